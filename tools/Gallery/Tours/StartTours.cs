using Newtonsoft.Json.Linq;
using Tolvaran.Host;

namespace Tolvaran.Gallery;

/// <summary>The ways in which a start can go other than straight to the menu.</summary>
internal sealed class StartTour : Tour
{
    protected override void Walk()
    {
        // No backend can start while a file stands where its folder should be.
        File.WriteAllText(BackendFolder, "");
        Arrive().Wait("Retry").Shot("no-connection").Tap("Play Offline").Shot("offline-only")
            .Player.Quit();
        File.Delete(BackendFolder);

        Arrive("--dev-panel").Shot("developer-panel").Player.Quit();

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
