/*
 * Starts the game under ordinary and broken conditions and checks what the player then meets. Many
 * tests prepare their condition before a start: they edit seed files, damage or store saved data,
 * or put a file where the backend's folder belongs. Where identity matters, the user id is
 * compared across restarts. NewPlayerAbroad serves the region and gateway tests with a game
 * started from a changed configuration.
 */
using Newtonsoft.Json.Linq;

namespace Tolvaran.Tests.Journeys;

public sealed class StartUpJourneys : Journey
{
    private const string MainPage = "Tables and event games";

    [Fact]
    public void AFreshStartSeesTheTutorialPlaysATableAndIsTheSamePlayerNextTime()
    {
        EditSeed("catalog.json", catalog => catalog["matches"]!["0"]!["pieceCount"] = 1);
        var player = NewPlayer().Wait("Welcome to Tolvaran!").Tap("OK", "online", "rookieTable").Wait("Race your four pieces");
        // Four taps on next reach the tutorial's last page; after done, the same table button
        // opens a match.
        player.Tap("next", "next", "next", "next").Wait("exact throw").Tap("done", "rookieTable").Wait("Game starts in");
        player.Play().LeaveFinishedRace();
        var id = player.UserId();

        // The tutorial has been seen, so the first tap on the table now leads straight to a match.
        player.Restart().Wait(MainPage).Tap("online", "rookieTable").Wait("Game starts in");
        Assert.Equal(id, player.UserId());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGuestWhoseStateAndKeysAreDamagedIsToldOfTheNewGuestAndOneWithItsKeysIsTheSame(bool keysToo)
    {
        var player = NewPlayer().Tap("OK").Wait(MainPage);
        var former = player.UserId();
        // The files are damaged only after the game has quit, so that it cannot write over the
        // damage.
        player.Quit();
        // The state file is damaged in both cases, the keys only in one. Intact keys are enough to
        // get the same guest back.
        var keys = keysToo ? Directory.GetFiles(Path.Combine(player.DataFolder, "keys")) : [];
        Array.ForEach([Path.Combine(player.DataFolder, ".vesk"), .. keys], file => File.WriteAllText(file, "damaged"));

        player.Start();
        if (keysToo)
            player.Wait("could not be read, so you now play as a new guest").Tap("OK").Wait("Welcome").Tap("OK");
        player.Wait(MainPage).Restart().Wait(MainPage);

        // Damaged keys must give a new id and intact ones the former id, so the inequality has to
        // equal keysToo.
        Assert.Equal(keysToo, former != player.UserId());
    }

    [Fact]
    public void WithNoBackendOfflinePlayWorksAndGoingBackFindsTheBackendOnceItIsUp()
    {
        // No backend can start while a file stands where its folder should be.
        File.WriteAllText(BackendFolder, "");
        var player = NewPlayer().Tap("Retry").Wait("Retry").Tap("Play Offline", "messageBox > close", "start")
            .Wait("Race your four pieces");
        // The first start showed the tutorial, so this one opens a match.
        player.Back().Tap("start").Do("play 2").Back().Tap("Leave").Wait("Retry").Tap("Play Offline");
        player.Back().Wait("Do you want to close the game?").Tap("No");

        File.Delete(BackendFolder);
        // With the file gone the backend can make its folder, and going back from offline play
        // connects to it.
        player.Tap("back", "OK").Wait(MainPage);
    }

    [Fact]
    public void TheMenuRidesOutARestartOfTheBackend()
    {
        // The first window hosts the backend, so the order of these two starts decides which one
        // has to be killed below.
        var host = NewPlayerInCompany().Tap("OK").Wait(MainPage);
        var player = NewPlayerInCompany().Tap("OK").Wait(MainPage);

        // Holding the door keeps the second game from starting a backend of its own until the banner has been seen.
        using (File.Open(Path.Combine(BackendFolder, "start.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            host.Kill();
            player.Wait("Disconnected!");
        }

        // The week's board starts from a head start that changes with the date; the all-time one does not.
        player.Do("timeout 120").Gone("Disconnected!").Tap("leaderboard", "All time").Wait("Ayşe");
    }

    [Fact]
    public void NoticesComeOneAtATimeAndTheirButtonsWorkBeforeThereIsAMenu()
    {
        // The notices are dated one to four hours before the same moment, so from newest to oldest
        // they run Bare, Prize, Gift, Last. Bare has no button of its own, and the others have one
        // of a different behaviour each.
        EditSeed("notices.json", notices => ((JArray)notices).ReplaceAll(JArray.Parse("""
            [
              { "id": "a", "createdAt": "@founded-1h", "title": "Bare", "message": "", "buttons": [] },
              { "id": "b", "createdAt": "@founded-2h", "title": "Prize", "message": "",
                "buttons": [{ "text": "Claim", "behaviour": "Custom", "data": { "actionName": "claimProPrize" } }] },
              { "id": "c", "createdAt": "@founded-3h", "title": "Gift", "message": "",
                "buttons": [{ "text": "Take", "behaviour": "CallApi",
                              "data": { "method": "POST", "url": "/general/notices/gift" } }] },
              { "id": "d", "createdAt": "@founded-4h", "title": "Last", "message": "",
                "buttons": [{ "text": "Go", "behaviour": "GoToMenu", "data": { "path": "Settings" } }] }
            ]
            """).Children()));

        // The taps work through the notices in that order, with an OK for each result in between,
        // and Go ends on the settings page.
        var player = NewPlayer().Wait("Bare").Tap("OK", "Claim", "OK", "Take").Wait("Successful Operation!").Tap("OK", "Go");
        player.Wait("Low battery mode").Back().Wait(MainPage);
    }

    [Theory]
    [InlineData("oldestClientVersion")]
    [InlineData("remoteSettings.minAllowedVersion")]
    public void AnOldGameCanOnlyBeUpdated(string setting)
    {
        // SelectToken follows a dotted path, so one line reaches both the top-level setting and
        // the nested one. Requiring 99.0.0 makes the running game count as too old.
        EditSeed("settings.json", settings => settings.SelectToken(setting)!.Replace("99.0.0"));

        var player = NewPlayer().Tap("Update").Wait("you need to update the game");
        // Single requires exactly one opened link and returns it for the check.
        Assert.Contains("download", Assert.Single(player.Ask("links")));
    }

    [Fact]
    public void ABlockedAccountCanOnlyPlayOffline()
    {
        // The id to block exists only once the guest has been made, so the game runs once and
        // quits before the setting is written.
        var player = NewPlayer().Tap("OK").Wait(MainPage).Quit();
        EditSeed("settings.json", settings => settings["blockedAccounts"] = new JArray(player.UserId()));

        Assert.DoesNotContain("Try again", player.Start().Wait("مسدود شده است").See());
        player.Tap("Play Offline", "back").Wait("مسدود شده است");
    }

    [Theory]
    [InlineData(-61)]
    [InlineData(-5)]
    public void AMatchThatNoLongerRunsIsForgotten(int minutes)
    {
        const string key = "Kiv.MATCH_START_DATA";
        var player = NewPlayer().Tap("OK").Wait(MainPage);
        // The start lies 61 or 5 minutes back on the game's own clock, which may differ from the
        // real one.
        var saved = new JObject { ["MatchStartTime"] = player.Now().AddMinutes(minutes) };

        // The entry is stored while the game is stopped, so that the next start finds it; by the
        // main page it must have been removed.
        player.Quit().Store(key, saved.ToString()).Start().Wait(MainPage);
        Assert.False(player.Preferences().ContainsKey(key));
    }

    [Fact]
    public void TheOtherRegionModeRunsThroughGatewayAndPickerInArabicAndTurkish()
    {
        var player = NewPlayerAbroad().Tap("region", "Saudi Arabia", "Continue", "OK");
        player.Tap("settings", "languages", "العربية", "OK").Wait("الطاولات والفعاليات");
        // Leaving with back instead of OK drops the choice of English, so the page is still in
        // Arabic.
        player.Tap("settings", "languages", "English", "back").Wait("الطاولات والفعاليات");
        player.Tap("settings", "languages", "Türkçe", "OK").Wait("Masalar ve etkinlikler");

        // The region is remembered, so the picker does not come again.
        player.Restart().Wait(MainPage);
    }

    [Fact]
    public void AGatewayThatIsDownCanBePlayedWithoutAndAskedAgain()
    {
        File.WriteAllText(BackendFolder, "");
        var player = NewPlayerAbroad().Tap("Retry", "Play Offline", "messageBox > close", "back").Wait("Retry");

        // Until this point a plain file in the folder's place has kept the backend down; now Retry
        // can succeed.
        File.Delete(BackendFolder);
        player.Tap("Retry", "Continue", "OK", "settings");
    }

    [Fact]
    public void TheDeveloperPanelBootsTheOldPlayerOrANewOne()
    {
        var player = NewPlayer("--dev-panel").Tap("DevOldUser", "OK").Wait(MainPage);
        var old = player.UserId();

        Assert.NotEqual(old, player.Restart().Tap("DevNewUser", "OK").Wait(MainPage).UserId());
        // The old player is still there after a start as a new one, so the new one has not
        // replaced it.
        Assert.Equal(old, player.Restart().Tap("DevOldUser").Wait(MainPage).UserId());
    }

    private Player NewPlayerAbroad()
    {
        // The configuration is a copy of the game's own with only homeRegion changed. It is
        // written beside the backend folder and not in it, so it works even while a plain file
        // takes that folder's place.
        var config = JObject.Parse(Assets.Text("VeskConfig.json")!);
        config["homeRegion"] = false;
        var file = BackendFolder + ".config.json";
        File.WriteAllText(file, config.ToString());
        return NewPlayer("--config", file);
    }
}
