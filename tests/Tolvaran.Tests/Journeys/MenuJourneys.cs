/*
 * Checks that the chosen language and muted sound outlive a restart, and that Back leads from the
 * opened pages to the main page again and finally to the question whether to close the game.
 */
namespace Tolvaran.Tests.Journeys;

public sealed class MenuJourneys : Journey
{
    private const string MainPage = "Tables and event games";

    [Fact]
    public void PersianAndMuteSurviveARestart()
    {
        var player = NewPlayer().Tap("OK", "settings", "Sound", "Language", "OK").Wait("میزها و رویدادها");

        Assert.Equal("خاموش", player.Restart().Tap("settings").Wait("فارسی").Read("soundState"));
    }

    [Fact]
    public void EscapeLeadsBackFromEveryPage()
    {
        string[] controls =
        [
            "online", "friends", "offline", "shop", "clan", "leaderboard", "news", "settings",
            "profile", "coins", "tutorial", "freeCoins", "wheel",
        ];
        var player = AsPro(NewPlayer(), "Mitra");
        // Gone proves that the page has opened before Back is pressed; otherwise the last Wait
        // could pass on a main page that was never left.
        foreach (var control in controls)
            player.Tap(control).Gone(MainPage).Do("where " + (control == "tutorial" ? "close" : "back")).Back().Wait(MainPage);

        player.Tap("video").Wait("No video ad is available").Tap("OK");
        player.Tap("settings", "About us").Wait("Our web site").Back().Wait("Low battery mode").Back().Wait(MainPage);
        player.Sleep(1).Back().Wait("Do you want to close the game?");
    }
}
