using Newtonsoft.Json.Linq;
using Tolvaran.Host;

namespace Tolvaran.Gallery;

/// <summary>The ways in which a start can go other than straight to the menu.</summary>
internal sealed class StartTour : Tour
{
    private const string UnfinishedMatch =
        "You have an unfinished ongoing match, do you want to continue where you left off?";

    /// <summary>Two of the news, with their texts and so their translations, sent as notices.</summary>
    private const string PrizeNotices = """
        [
          { "id": "gift", "createdAt": "@founded-1h", "title": "A gift for our readers",
            "message": "Thank you for stopping by. A purse of coins is waiting for you.",
            "buttons": [{ "text": "Take the gift", "behaviour": "CallApi",
                          "data": { "method": "post", "url": "/general/notices/gift", "data": {} } }] },
          { "id": "pro", "createdAt": "@founded-2h", "title": "A prize for every pro",
            "message": "Finish three online games and link your account, and the pro prize is yours.",
            "buttons": [{ "text": "Get the prize", "behaviour": "Custom", "data": { "actionName": "claimProPrize" } }] }
        ]
        """;

    protected override void Walk()
    {
        // No backend can start while a file stands where its folder should be.
        File.WriteAllText(BackendFolder, "");
        Arrive().Wait("Retry").Shot("no-connection").Tap("Play Offline").Shot("offline-only")
            .Player.Quit();
        File.Delete(BackendFolder);

        Arrive("--dev-panel").Shot("developer-panel").Player.Quit();

        // Without its event channel the start waits for the initial data, at real pace for the pictures.
        Arrive("--relay").Do("speed 1", "events down 20").Shot("getting-data", after: 2).Player.Quit();

        // The server closes the event channel so when another window logs in to the same account.
        Arrive("--relay").Tap("OK").Wait("Play online").Do("events close DUPLICATE").Wait("Play Offline")
            .Shot("opened-elsewhere").Player.Quit();

        ResumeAMatch();
        OpenPrizeNotices();

        var config = JObject.Parse(Assets.Text("VeskConfig.json")!);
        config["homeRegion"] = false;
        File.WriteAllText(BackendFolder + ".json", config.ToString());
        var abroad = Arrive("--config", BackendFolder + ".json").Do("where region").Shot("region")
            .Tap("region").Shot("region-list")
            .Tap("Saudi Arabia", "Continue", "OK", "settings", "languages").Shot("language-list").Player.Quit();

        EditSeed("settings.json", settings => settings["blockedAccounts"] = new JArray(abroad.UserId()));
        Visit(abroad.Start()).Wait("Play Offline").Shot("blocked", after: 5).Player.Quit();

        EditSeed("settings.json", settings => settings["oldestClientVersion"] = "99.0.0");
        Arrive().Wait("Update").Shot("update");
    }

    /// <summary>A match outlives its game only while another window keeps the backend running.</summary>
    private void ResumeAMatch()
    {
        StopTheTurnClock();
        var host = ArriveInCompany("Guilan").Player;
        var player = ArriveInCompany("Golnar").Tap("online", "rookieTable").Do("turn").Player;
        Visit(player.Kill().Start()).Wait(UnfinishedMatch).Shot("unfinished-match", after: 0.5)
            .Tap("Yes").Do("turn").Shot("resumed-match").Player.Quit();
        host.Quit();
    }

    /// <summary>Notices that come at start-up, carrying a gift and the pro prize, in the news's own words.</summary>
    private void OpenPrizeNotices()
    {
        var pro = ArriveAsPro().Player.Quit();
        EditSeed("notices.json", notices => ((JArray)notices).ReplaceAll(JArray.Parse(PrizeNotices).Children()));
        // The texts come from the backend, so their translations are not the driver's to know: the dialogs' rows of buttons
        // lead the way instead, each holding one button.
        Visit(pro.Start()).Do("where buttons").Shot("gift-notice").Tap("buttons")
            .Wait("Successful Operation!").Shot("gift-taken").Tap("OK")
            .Do("where buttons").Shot("prize-notice").Tap("buttons").Wait("Play online").Player.Quit();
        EditSeed("notices.json", _ => { });
    }
}

internal sealed class RecoveryTour : Tour
{
    protected override void Walk() => Arrive()
        .Tap("OK", "profile", "Recover another account").Shot("question")
        .Tap("Yes").Wait("Recover your account").Shot("methods")
        .Tap("Recover with Phone").Shot("phone").Back()
        .Tap("Recover with Email").Type("pro@example").Enter().Shot("bad-address")
        .Tap("OK", "address").Type("pro@example.invalid").Shot("email")
        .Tap("Send code").Wait("outbox.txt").Shot("code")
        .Type("0").Tap("Verify").Shot("bad-code");
}
