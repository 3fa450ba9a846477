/*
 * Covers the online page: its four tables, the event buttons with their countdowns, and the way
 * back out of it. The constructor sets a pro player with 100 coins and a catalog whose fees lie
 * around that balance. Events come from the shared list behind EventGame.Manager, so AddEvent has
 * to run before OpenPage or OpenEvents. Tests then tap a table or button and look at the dialog,
 * the scene or the labels.
 */
using APIConnector;
using Kiv.Common;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Race;

namespace Tolvaran.Tests.Game.App;

public class OnlinePageTests : MenuTest
{
    /// <summary>
    /// The fee colour expected when the player cannot afford a table or an event.
    /// </summary>
    private static readonly Color Red = new(1, 0, 0);

    public OnlinePageTests()
    {
        (Profile.isPro, Profile.coins, Profile.tutorialStep) = (true, 100, 1);
        // Pairs the tables in order with their fees: against 100 coins, 50 and 100 can be paid and
        // 101 is one coin short. The co-op table, the last, is switched off, and every table
        // except id 0 is for pros.
        foreach (var (id, entry) in PlayOnline.Tables.Zip([50, 100, 101, 50]))
            Catalog.instance.matches[id] = new() { active = id != MatchId.coOp, entry = entry, proRequired = id != 0 };
    }

    [Theory]
    [InlineData(true, "open open red grey", "In co-op match")]
    [InlineData(false, "open grey grey grey", "With 1 more online games")]
    public void Tables_show_who_may_sit_at_them(bool isPro, string looks, string hint)
    {
        (Profile.isPro, Profile.wins, Profile.loses) = (isPro, 1, 1);

        // One win and one loss make two games, from which the hint tells a player who is not pro
        // that one more is needed.
        var page = OpenPage();

        // A table counts as grey only if both its effect and its fee are grey. One that is greyed
        // by half reads as red or open and fails the comparison.
        Assert.Equal(looks, string.Join(' ', page.MMTableContainers.Zip(page.entryFees, (table, fee) =>
            table.Effect == Effect.Grey && fee.Color == Color.Grey ? "grey" : fee.Color == Red ? "red" : "open")));
        Assert.StartsWith(hint, page.hintText.Text);
    }

    [Theory]
    [InlineData(false, 3, "You are not yet a pro Tolvari")]
    [InlineData(true, 3, "This game mode is currently not available")]
    [InlineData(true, 2, "Not enough coins")]
    public void A_table_that_refuses_says_why_and_leaves_the_page_usable(bool isPro, int slot, string refusal)
    {
        // Slot 3 is both switched off and for pros, so the first two cases show that the pro check
        // comes first. Slot 2 costs 101 coins, one more than the player has.
        Profile.isPro = isPro;

        Tap(OpenPage().MMTableContainers[slot]);

        AssertRefused(refusal);
    }

    [Theory]
    [InlineData("99.0", false, "In order to play this event you need to update your game.")]
    [InlineData("0.1", false, "This game mode is currently not available")]
    [InlineData(null, true, "Not enough coins")]
    public void An_event_is_checked_for_version_then_publication_then_coins(string? minVersion, bool published, string refusal)
    {
        // The first case fails all three checks, the second passes the version and fails two, and
        // the third fails only on coins. The refusal shown therefore proves the order of the
        // checks. The fee is red in every case, since 101 is above the balance.
        var game = AddEvent(1002);
        (game.minVersion, game.published, game.match.entry) = (minVersion, published, 101);
        var button = OpenEvents().QuickModeButton;
        Assert.Equal(Red, button.EntryText.Color);

        Tap(button.Node);

        AssertRefused(refusal);
    }

    [Fact]
    public void A_button_starts_the_last_unexpired_event_of_its_kind()
    {
        // The event 1010 expired a second ago and 4242 belongs to no button, so only the quick
        // mode button is left.
        AddEvent(1010).expiryDate = ApiConnector.CurrentUtc.AddSeconds(-1);
        AddEvent(4242);
        AddEvent(1002);
        // Of two running events with the same id the one added last is played; Assert.Same tells
        // them apart although their ids are equal.
        var later = AddEvent(1002);
        var page = OpenEvents();
        Assert.Equal([page.QuickModeButton], page.Node.FindAll<EventButton>());

        Tap(page.QuickModeButton.Node);
        Seconds(0.6);

        Assert.Same(later, GameController.sceneSetup!.eventGame);
    }

    [Fact]
    public void Backgammon_is_explained_before_it_is_first_played()
    {
        // An empty scene is enough, because the test only asks which scene is current.
        Scenes.Register("backgammonScene", () => new Node());
        AddEvent(1012);
        var button = OpenEvents().BackgammonButton.Node;

        // The first tap opens the tutorial and stores that it was seen; only the second tap, after
        // going back, starts the game. The preference must be unset when the test begins.
        Tap(button);
        Assert.True(Menu.TopPage == Menu.backgammonTutorialMenu && Config.GetPref("BACKGAMMON_SEEN", false));
        PressBack();
        Tap(button);
        Seconds(0.6);

        Assert.Equal("backgammonScene", Scenes.Current);
    }

    /// <summary>
    /// The largest whole unit is shown and the rest is cut off: 49 hours read as 2 days, 5.5 hours
    /// as 5 hours, and 90 seconds as 1. The texts are compared to the letter, units included.
    /// </summary>
    [Theory]
    [InlineData(49 * 3600, 99 * 3600, "Event starts in 2 days", false)]
    [InlineData(5.5 * 3600, 99 * 3600, "Event starts in 5 hours", false)]
    [InlineData(-1, 25 * 3600, "Event ends in 1 day", true)]
    [InlineData(-1, 90, "Event ends in 1 minutes", true)]
    [InlineData(-1, 45.5, "Event ends in 45 second", true)]
    [InlineData(-9, -1, "Event ended", false)]
    public void A_button_counts_down_and_is_grey_outside_its_dates(double startsIn, double endsIn, string timer, bool open)
    {
        AddEvent(1011, startsIn, endsIn);

        var button = OpenPage().SafeZoneButton;

        Assert.Equal((timer, open), (button.TimerText.Text.Read(), button.PlayButton.Interactable));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(30, false)]
    public void An_event_that_starts_opens_by_itself_within_a_day_and_else_on_the_next_visit(int hours, bool opensByItself)
    {
        AddEvent(1011, hours * 3600, 99 * 3600);
        var button = OpenPage().SafeZoneButton;

        // Moves the time to the start of the event, then gives the open page just over a second to
        // notice. A button that was 5 hours away opens, and one that was 30 hours away stays shut
        // until the page is visited again.
        Pass(hours * 3600);
        Seconds(1.1);
        Assert.Equal(opensByItself, button.PlayButton.Interactable);

        // The button from the first visit is read after the second, which relies on the menu
        // reusing the same page object.
        PressBack();
        OpenPage();
        Assert.True(button.PlayButton.Interactable && button.PlayButton.Node.Effect == Effect.None);
    }

    [Fact]
    public void The_title_and_the_timer_take_turns()
    {
        AddEvent(1011);
        var button = OpenPage().SafeZoneButton;

        var (title, timer) = (button.TitleText, button.TimerText);
        // Counted from the opened page, the title is in view at 9 seconds, the timer at 12, the
        // title at 15 and the timer at 36. The label in view is the one at position zero, and the
        // other must be away from it.
        foreach (var (wait, inView) in new[] { (9, title), (3, timer), (3, title), (21, timer) })
        {
            Seconds(wait);
            Assert.Equal([inView], new[] { title, timer }.Where(label => label.Node.Position == Vector2.Zero));
        }
    }

    [Fact]
    public void Back_closes_the_ranking_then_the_events_then_the_page()
    {
        AddEvent(1010).haveleaderBoard = true;
        var page = OpenEvents();
        // A plain hidden node stands in for the ranking page, as only its being active matters
        // here.
        page.eventLeaderboardPage = Show(new Node().Hidden());
        Tap(page.EventSliderAnimationController.LeaderboardButton);
        Assert.True(page.eventLeaderboardPage.Active);

        PressBack();
        // The button names the list it leads to, so "Main Games" means the events are in view and
        // "Event Games" means the tables are.
        Assert.Equal((false, "Main Games"), (page.eventLeaderboardPage.Active, page._eventButtonText.Text));
        PressBack();
        Frames(3);
        Assert.Equal((Vector2.Zero, "Event Games", page.Node),
            (page.NormalGames.Position, page._eventButtonText.Text, Menu.TopPage));
        PressBack();
        Assert.Same(Menu.main, Menu.TopPage);
    }

    [Fact]
    public void The_pro_prize_is_counted_up_from_the_balance_before_it()
    {
        var page = OpenPage();
        page.becomingAProDialogue.Active = true;

        // The balance of 100 is taken as already holding the prize: claiming closes the dialog and
        // sets the counter to 0, from where it climbs to 100.
        page.claimBecomingProPrize();

        Assert.Equal(("0", false), (page.MMCurrency.coinText.Text, page.becomingAProDialogue.Active));
        Seconds(2);
        Assert.Equal("100", page.MMCurrency.coinText.Text);
    }

    /// <summary>
    /// Both offsets are seconds from now, so the defaults give an event that began a second ago and
    /// ends in an hour. The expiry date is set apart from the finish, nine days on, so an ended
    /// event can still keep its button.
    /// </summary>
    private static EventGame AddEvent(int matchId, double startsIn = -1, double endsIn = 3600)
    {
        var now = ApiConnector.CurrentUtc;
        var game = new EventGame { matchId = matchId, published = true, match = { id = matchId }, expiryDate = now.AddDays(9) };
        (game.startDate, game.finishDate) = (now.AddSeconds(startsIn), now.AddSeconds(endsIn));
        EventGame.Manager.data.Add(game);
        return game;
    }

    /// <summary>
    /// Besides the reason, checks that the touch blocker and the transition are gone; either of
    /// them left active would keep the page from being used.
    /// </summary>
    private void AssertRefused(string refusal)
    {
        Seconds(1);
        Assert.Contains(refusal, DialogTexts);
        Assert.False(OverlayCanvas.instance.touchBlocker.Active || Menu.emptyTransition.Node.Active);
    }

    private PlayOnline OpenPage() => Open<PlayOnline>("MatchMaking");

    private PlayOnline OpenEvents()
    {
        var page = OpenPage();
        Tap(page.Node.Find("events")!);
        Seconds(0.6);
        return page;
    }
}
