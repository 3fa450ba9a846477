/*
 * Walks a returning player through the start-up chain: login, initial data, notices, packages,
 * dice, wheel and the search for an unfinished match. The facade plays the server and can fail or
 * hold one named request, and it lists what was asked. Start stores a saved match if one is wanted
 * and opens the init scene, then the tests answer dialogs by their button texts and check the
 * scene that follows.
 */
using APIConnector;
using SkiaSharp;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Race;
using VeskKit;
using Config = Kiv.Common.Config;

namespace Tolvaran.Tests.Game.App;

/// <summary>The init scene of a player who has logged in before.</summary>
public sealed class StartUpChainTests : InitSceneTest
{
    private static bool HasSavedMatch => Config.GetPref<StartMatchSavedData>(GameController.MATCH_START_DATA) is not null;

    [Theory]
    [InlineData("notices")]
    [InlineData("packages")]
    [InlineData("dice")]
    [InlineData("wheel")]
    [InlineData("room")]
    public void AfterTheInitialDataAFailureStopsTheChainAndLeavesOnlyOfflinePlay(string request)
    {
        Facade.Failing = request;
        // The match of five minutes ago is needed for the room request to be made at all, and it
        // must survive offline play. The failed request being the last one asked proves that the
        // chain stopped there.
        Start(savedMatchAge: 5);

        Assert.Equal([$"No {request}.", "Play Offline"], DialogTexts);
        Assert.Equal((request, false), (Facade.Asked[^1], OverlayCanvas.instance.loadingPage.Active));
        Tap("Play Offline");
        Assert.Equal(("menuScene", true, true), (Scene, Menu.offlineOnly, HasSavedMatch));
    }

    [Theory]
    [InlineData(true, "menuScene")]
    [InlineData(false, "loadingScene")]
    public void TheInitialDataIsAskedForAgainOnlyWhileTheLoginHolds(bool loggedIn, string next)
    {
        // Unlike the later requests, the initial data can be tried again. If the login has been
        // lost by then, the game starts over through the loading scene instead of asking.
        Facade.Failing = "data";
        Start();
        Assert.Equal(["No data.", "Play Offline", "Try again"], DialogTexts);

        (Facade.Failing, Facade.LoggedIn) = (null, loggedIn);
        Tap("Try again");
        Assert.Equal(next, Scene);
    }

    /// <summary>The device's clock would judge each of these the other way.</summary>
    [Theory]
    [InlineData(60, 30, false)]
    [InlineData(61, 0, false)]
    [InlineData(59.99, -30, true)]
    [InlineData(-5, 0, true)]
    public void OnlyAMatchStartedLessThanAnHourAgoIsLookedFor(double minutesAgo, int serverAheadMinutes, bool looks)
    {
        // Must come before Start, which dates the match by the server's clock. With the server 30
        // minutes ahead, a match 60 minutes old looks 30 minutes old to the device; 30 minutes
        // behind, one of 59.99 looks like 89.99. Exactly 60 is already too old, and a start five
        // minutes in the future still counts.
        InitSceneFacade.SetServerClockAhead(TimeSpan.FromMinutes(serverAheadMinutes));
        Start(savedMatchAge: minutesAgo, until: () => Dialog.StackCount > 0 || Scene == "menuScene");

        Assert.Equal((looks, looks, !looks), (Facade.Asked.Contains("room"), HasSavedMatch, Scene == "menuScene"));
    }

    [Fact]
    public void NoticesComeBeforeTheUnfinishedMatchAndCanOnlyBeClosed()
    {
        // The button asks for a reload, yet tapping it only closes the notice and brings the next
        // one, which has no buttons of its own and gets an OK.
        var reload = new RemoteButton { text = "Restart", behaviour = RemoteButton.BehaviourType.Reload };
        Facade.Notices = [new() { title = "First", buttons = [reload] }, new() { title = "Second" }];
        Start(savedMatchAge: -5);

        Assert.Equal(["First", "Restart"], DialogTexts);
        Tap("Restart");
        Assert.Equal(["Second", "OK"], DialogTexts);
        Tap("OK");
        Assert.StartsWith("You have an unfinished ongoing match", DialogTexts[0]);
        Assert.Equal(("initScene", true), (Scene, HasSavedMatch));

        // Declining the match also deletes its saved data, so it is not offered again at the next
        // start.
        Tap("No");
        Assert.Equal(("menuScene", false), (Scene, HasSavedMatch));
    }

    [Fact]
    public void AnAccountOpenedElsewhereIsToldSoAndNotTakenBackByItself()
    {
        const string openedElsewhere =
            "This account has been opened on another device or in another window. Start the game again to play online here.";
        var auth = VeskClient.Instance.Authentication;
        // With login prevented, Retry has to end in the same dialog, and offline play must not log
        // the account in either.
        auth.PreventLogin = true;
        auth.Logout(invokeCallback: true, keepSocket: false, loginAfter: false);
        OpenInitScene(until: () => Dialog.StackCount > 0 || Scene == "menuScene");
        Assert.Equal([openedElsewhere, "Retry", "Play Offline"], DialogTexts);

        Tap("Retry");
        Until(() => Dialog.StackCount > 0);
        Assert.Equal([openedElsewhere, "Retry", "Play Offline"], DialogTexts);
        Tap("Play Offline");
        Assert.Equal(("menuScene", true, false), (Scene, Menu.offlineOnly, auth.IsLoggedIn));
    }

    [Fact]
    public void TheStatusReadsAboveTheLoadingPageWhileTheDataIsAwaited()
    {
        // Holding the data back keeps the loading page up, so that its picture can be drawn
        // together with the status text.
        Facade.HoldsData = true;
        Start(until: () => OverlayCanvas.instance.loadingPage.Active);
        Seconds(1);
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Engine.Draw(canvas);

        var status =
            Screen.Root.FindAll<Label>().Single(label => label.Text.StartsWith("Getting data", StringComparison.Ordinal));
        var middle = Screen.ToPixels(status.Node.ScreenPosition);
        // The second argument of Range is a count, so this scans 80 by 16 pixels around the
        // label's middle. A brightest red of at least 230 means the letters are not dimmed by the
        // loading page.
        var brightest = Enumerable.Range(-40, 80).SelectMany(x => Enumerable.Range(-8, 16), (x, y) =>
            bitmap.GetPixel((int)middle.X + x, (int)middle.Y + y).Red).Max();
        Assert.InRange(brightest, 230, 255);
    }

    /// <param name="savedMatchAge">In minutes, by the server's clock. Without it no match was running.</param>
    /// <param name="until">What to wait for; by default, a dialog.</param>
    private void Start(double? savedMatchAge = null, Func<bool>? until = null)
    {
        if (savedMatchAge is { } age)
        {
            // A negative age puts the start into the future. The data is stored before the scene
            // opens, because start-up reads it from there.
            var saved = new StartMatchSavedData { MatchStartTime = ApiConnector.CurrentUtc.AddMinutes(-age) };
            Config.SetPref(GameController.MATCH_START_DATA, saved);
        }

        OpenInitScene(until);
    }
}
