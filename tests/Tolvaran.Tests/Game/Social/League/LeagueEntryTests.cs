/*
 * Exercises the league button of the main menu, from the fetch and its cache through the gates and
 * panels to the join. A test first shapes the League it inherits, then has it served by Offer or
 * OfferAndLoad, and then taps the button or lets time run. Changes to League have to come before
 * the offer, because the answer is serialized at that moment. Outcomes are read from the counted
 * requests, the dialogs on screen, the button itself and the stored preferences.
 */
using System.Net;
using System.Net.Sockets;
using APIConnector;
using AssetLoader;
using Kiv.Common;
using UI.League;
using static APIConnector.LeagueDTOs;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Social.League;

public sealed class LeagueEntryTests : LeagueTest
{
    [Fact]
    public void The_cache_serves_its_own_player_until_the_league_expires()
    {
        League.IsJoin = true;
        OfferAndLoad();
        Entry.UpdateGroupId(2);

        LoadMenu();
        // Width 2 is the picture of group 2, so a member sees the group's picture and not the
        // league's icon, which is 5 wide.
        Until(() => Entry._leagueIcon.Sprite?.Size.X == 2);
        Assert.Equal(0, TakeRequests(LEAGUE_GET_ACTIVE));
        // The league ends two hours after the sample was built, and the little time spent since
        // then brings the whole minutes down to 59.
        Assert.Equal(["Cup", "Ends in 1 hour(s) and 59 minute(s)"], TextsOf(Entry._leagueButton));

        // The cached league belongs to the user who fetched it, so another user id makes it void
        // although it has hours left.
        Profile.userId = "somebody else";
        AssertFetchedAnew();

        // Answering the fetch still outstanding fills the cache for the new user, so that the next
        // miss can only come from the expiry: four hours pass, and the league had three.
        Answer(LEAGUE_GET_ACTIVE, League);
        Entry.UpdateGroupId(2);
        Time.Advance(TimeSpan.FromHours(4));
        AssertFetchedAnew();

        void AssertFetchedAnew()
        {
            LoadMenu();
            // The new request is left unanswered, so the nulls prove that the old league is
            // dropped before a replacement arrives. The stored group goes with it.
            Assert.Equal((1, null, null), (TakeRequests(LEAGUE_GET_ACTIVE), Entry.ActiveLeague, Cached));
            Assert.False(Config.HasPref("CURRENT_GROUP_ID"));
        }
    }

    /// <summary>
    /// Id 0 stands for no league even with three hours left, and a real id is refused when its
    /// expiry lies six minutes back.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(7, -0.1)]
    public void An_empty_or_expired_answer_is_no_league(int id, double expiresInHours)
    {
        (League.Id, League.Expire) = (id, InHours(expiresInHours));
        Offer();

        // The preference key exists although it reads back as null: the answer is stored even when
        // it holds no league.
        Assert.Equal((null, null, true), (Entry.ActiveLeague, Cached, Config.HasPref("ACTIVE_LEAGUE")));
    }

    [Fact]
    public void Outside_the_home_region_no_league_is_asked_for()
    {
        VeskKit.Internal.Config.Instance.homeRegion = false;
        // The menu opened during setup has already asked, and that request must not be counted
        // here.
        ForgetRequests();
        LoadMenu();

        Assert.Equal(0, TakeRequests(LEAGUE_GET_ACTIVE));
    }

    [Theory]
    [InlineData(LEAGUE_GET_ACTIVE)]
    [InlineData(LEAGUE_JOIN)]
    public void The_fetch_and_the_automatic_join_are_silently_tried_five_times(MethodType request)
    {
        // NoAction makes the menu send the join by itself once the league is offered, without a
        // tap.
        League.Rules!.Join!.Type = JoinType.NoAction;
        ForgetRequests();
        if (request == LEAGUE_JOIN)
            Offer();
        else
            LoadMenu();

        // A refusal is followed by the next attempt between 2.9 and 3.1 seconds later. The first
        // request counts as an attempt, so after the fifth refusal nothing more is sent.
        for (var attempt = 1; attempt <= 5; attempt++)
        {
            Assert.Equal(1, TakeRequests(request));
            Refuse(request);
            Seconds(2.9);
            Assert.Equal(0, TakeRequests(request));
            Seconds(0.2);
        }

        Assert.Equal((0, false), (TakeRequests(request), IsLoading));
        Assert.Empty(DialogTexts);
    }

    [Fact]
    public void While_the_icon_is_on_its_way_a_join_leaves_the_button_alone_and_the_page_stays_shut()
    {
        // The listener never accepts or answers, so the download started against it neither
        // succeeds nor fails while the test runs.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // The address has to be in place before the offer starts the download. The name "slow" has
        // no picture in the cache folder, unlike "icon", so it must be fetched.
        AssetDownloader.BASE_DOWNLOAD_URL = $"http://{silent.LocalEndpoint}/";
        (League.Rules!.Join!.Type, League.Assets![0].URL) = (JoinType.NoAction, "slow");
        Offer();
        var icon = Entry._leagueIcon.Sprite;

        // The answer to a join is the bare number of the group the player was put in, and it is
        // stored as CURRENT_GROUP_ID.
        Answer(LEAGUE_JOIN, 2);

        Assert.Equal((icon, true, 2), (Entry._leagueIcon.Sprite, Cached!.IsJoin, Config.GetPref<int>("CURRENT_GROUP_ID")));
        TapButton();
        Reply("Loading assets...", "Retry");
        // Retry finds the icon still missing, so the same dialog is back instead of the page.
        Assert.Equal(["Loading assets...", "Retry", "Cancel"], DialogTexts);
    }

    [Fact]
    public void The_gates_refuse_in_their_order_members_too()
    {
        // All the gates are closed at once, so the order of the messages is the order of the
        // checks. IsJoin is already true, which shows that membership skips none of these.
        League.Rules!.Join = new Join { IsProRequired = true, HasTelephoneRequired = true, HasEmailRequired = true };
        (League.IsJoin, League.Start) = (true, InHours(0.5));
        OfferAndLoad();
        Assert.StartsWith("Starts in", TextsOf(Entry._leagueButton)[1]);

        Refused("You need to be a pro Tolvari to join the league", "OK");
        Profile.isPro = true;
        Refused("In order to participate in Cup League, connect your account to your phone number.", "Cancel");
        Profile.duvProfile = new() { phone = "0912" };
        Refused("In order to participate in Cup League, connect your account to your Email.", "Cancel");
        Profile.duvProfile.email = "me@example.invalid";
        Refused("The league is yet to be started", "OK");

        // An hour and a half is past the start at 0.5 and the fixing at 1 hour, yet before the end
        // at 2. Only a player who has not joined is turned away in that span.
        Pass(1.5 * 3600);
        Entry.ActiveLeague!.IsJoin = false;
        Refused("You can no longer join this league", "OK");
        Entry.ActiveLeague.IsJoin = true;
        TapButton();
        Assert.NotNull(Page);

        void Refused(string text, string button)
        {
            TapButton();
            Reply(text, button);
        }
    }

    [Fact]
    public void The_panels_lead_to_one_join_and_only_its_success_to_the_page()
    {
        OfferAndLoad();
        TapButton();
        foreach (var text in new[] { "Panel 1", "Panel 2", "Panel 3" })
        {
            // Inactive nodes are searched too, so a single match means the previous panel is gone
            // and not merely hidden.
            var panel = Assert.Single(Menu.Node.FindAll<LeagueDialog>(includeInactive: true));
            Assert.Equal((text, 0), (panel._text.Text, TakeRequests(LEAGUE_JOIN)));
            panel._button.Tapped!();
        }

        Refuse(LEAGUE_JOIN, "Not now");
        Assert.Equal((null, false, false), (Page, Cached!.IsJoin, IsLoading));
        // Yes sends the join a second time, which is the request the next line answers.
        Reply("Not now", "Yes");
        Answer(LEAGUE_JOIN, 1);

        // Group 1 has the picture of width 1, so the button changes together with the membership.
        Assert.Equal((Page!.Node, true, 1f), (Menu.TopPage, Cached!.IsJoin, Entry._leagueIcon.Sprite!.Size.X));
    }

    /// <summary>A page opened over a panel, as an invitation's message opens one, hides it; back shows the same panel.</summary>
    [Fact]
    public void A_panel_under_a_page_comes_back_with_back()
    {
        OfferAndLoad();
        TapButton();
        var panel = Assert.Single(Menu.Node.FindAll<LeagueDialog>());
        Menu.pushMenu(Menu.offlineMenu);
        // Half a second lets the page's opening animation finish before visibility is checked.
        Seconds(0.5);
        Assert.False(panel.Node.IsShown);

        PressBack();
        Assert.Equal((panel.Node, true), (Menu.TopPage, panel.Node.IsShown));
        panel._button.Tapped!();
        Assert.Equal("Panel 2", Assert.Single(Menu.Node.FindAll<LeagueDialog>(includeInactive: true))._text.Text);
    }

    /// <summary>
    /// OfferAndLoad forgets the join that a NoAction league sends on arrival, so the one counted
    /// here comes from the tap. A WithAction league without panels has no way to a join and logs
    /// that instead.
    /// </summary>
    [Theory]
    [InlineData(JoinType.WithAction, 0)]
    [InlineData(JoinType.NoAction, 1)]
    public void Without_panels_only_an_automatic_league_is_joined_by_the_button(JoinType type, int joins)
    {
        (League.Rules!.Panels, League.Rules.Join!.Type) = ([], type);
        OfferAndLoad();
        TapButton();

        Assert.Equal(joins, TakeRequests(LEAGUE_JOIN));
        Assert.Equal(joins == 0, Logged.Any(entry => entry.Message.StartsWith("Can't have a league with no panels")));
    }
}
