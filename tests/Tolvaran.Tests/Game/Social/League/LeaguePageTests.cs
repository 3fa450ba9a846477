/*
 * Exercises the opened league page: its groups, members and golden tabs, the claiming of prizes,
 * and what happens when the league ends or expires. The helpers build on one another: OpenPage
 * joins and opens, OpenGolden moves on to the golden tab, and ClaimGolden also takes a prize in a
 * league that is already over. The answers come from the standing field and from Board, and both
 * are serialized when they are sent, so a test alters standing before the answer that should carry
 * it. AssertEarned closes the claim tests by checking the balance and the analytics.
 */
using APIConnector;
using Kiv.Common;
using Tolvaran.Foundation;
using UI.League;
using static APIConnector.LeagueDTOs;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Social.League;

public sealed class LeaguePageTests : LeagueTest
{
    /// <summary>
    /// Five seconds past the league's end, which the sample sets at two hours.
    /// </summary>
    private const int UntilEnded = 2 * 3600 + 5;

    /// <summary>The player is one of the Blues. Group 9 is none of the league's.</summary>
    private readonly PlayerLeagueDataDTO standing = new()
    {
        Score = 4,
        GroupId = 2,
        Bests = ["{0}", "Retry"],
        Groups =
        [
            new() { Id = 1, Rank = 1, Score = 30, Size = 6 },
            new() { Id = 2, Rank = 2, Score = 20, Size = 5 },
            new() { Id = 9, Rank = 3 },
        ],
    };

    /// <summary>
    /// The names "{0}" and "Retry" look like a format placeholder and a text key, and must still be
    /// shown letter for letter.
    /// </summary>
    [Fact]
    public void The_groups_tab_shows_what_matches_the_league_and_no_name_is_taken_for_a_key()
    {
        League.Rules!.GoldenLeaderBoard!.Active = false;
        var page = OpenPage();
        var rows = page._groupsView._leaderboardContainer.Children;

        // Group 9 has no counterpart in the league and gets no row. A coin prize is shown as its
        // amount, another prize by its name.
        Assert.Equal([["1", "Reds", "30", "6", "25,000"], ["2", "Blues", "20", "5", "A Gem"]], rows.Select(TextsOf));
        Assert.Equal([true, false], rows.Select(row => row.Get<LeagueLeaderboardItem>()!._coinIcon.Active));
        Assert.Equal(["{0}", "Retry", "Nobody yet"], page._groupsView._myLeagueTopUsers.Select(slot => slot.Text));
        // With the golden leaderboard inactive its tab is missing altogether.
        Assert.Equal(["Groups", "Members"], TextsOf(page._tabController.Node));

        standing.Bests = ["Sara"];
        // The tab was filled moments ago, so only the bypass makes it ask again.
        page.ShowGroups(bypassTimer: true);
        Answer(LEAGUE_GET_DATA, standing);
        // The shorter list has to clear the slots that held names before, not just overwrite the
        // first.
        Assert.Equal(["Sara", "Nobody yet", "Nobody yet"], page._groupsView._myLeagueTopUsers.Select(slot => slot.Text));
    }

    [Fact]
    public void A_tab_is_fetched_again_after_ten_seconds_or_a_failure_and_the_page_on_every_opening()
    {
        var page = OpenPage();
        page.ShowMembers();
        Refuse(LEAGUE_GET_GROUPS_LEADERBOARD, "Busy");
        Reply("Busy", "Retry");
        Answer(LEAGUE_GET_GROUPS_LEADERBOARD, Board(myRank: 2));
        page.ShowGroups(bypassTimer: false);
        page.ShowMembers();
        // The two requests are the refused one and its retry. Going back and forth between the
        // tabs afterwards adds none, since both answers are fresh.
        Assert.Equal((2, 0), (TakeRequests(LEAGUE_GET_GROUPS_LEADERBOARD), TakeRequests(LEAGUE_GET_DATA)));

        var view = page._membersView;
        var rows = view._content.FindAll<LeagueLeaderboardMemberItem>().ToList();
        var (plain, mine) = (LeagueLeaderboardMemberItem._backgroundColors, LeagueLeaderboardMemberItem._isMyProfileColor);
        // Plain rows alternate by position, and the player's row keeps its place in that count:
        // rows 0 and 2 take the first colour, row 3 the second, and row 1 the player's own.
        Assert.Equal([plain[0], mine, plain[0], plain[1]], rows.Take(4).Select(row => row._backgroundImage.Color));
        // Board gives rank 1 no gems and rank 2 one gem, and a count of zero hides the picture.
        Assert.Equal([false, true], rows.Take(2).Select(row => row._gemImage.Node.Active));
        // Board calls this player P2, so the name in the pinned row does not come from the answer.
        // The score is 10 - 2.
        Assert.Equal(["2", "Me", "8"], TextsOf(view._clientItem.Node));

        PressBack();
        TapButton();
        Assert.Equal(1, TakeRequests(LEAGUE_GET_DATA));
        Answer(LEAGUE_GET_DATA, standing);

        // Ten seconds make the members' answer stale, so the tab asks again and can be refused.
        Seconds(10);
        page.ShowMembers();
        Refuse(LEAGUE_GET_GROUPS_LEADERBOARD, "Busy");
        Reply("Busy", "Cancel");
        Seconds(0.5);
        // Cancel closes the page, and the loading state and the back lock have to be released
        // along with it.
        Assert.Equal((null, false, 0), (Page, IsLoading, Menu.LockBack));
    }

    /// <summary>
    /// Group 9 is not among the league's groups, so there are no members to show even though the
    /// board was answered. The groups tab then asks for its data anew, which is the one request
    /// counted.
    /// </summary>
    [Fact]
    public void The_members_of_an_unknown_group_fall_back_on_the_groups_tab()
    {
        standing.GroupId = 9;
        var page = OpenPage();
        page.ShowMembers();
        Answer(LEAGUE_GET_GROUPS_LEADERBOARD, Board(myRank: 1));

        Assert.Equal((true, 1), (page._groupsView.Node.Active, TakeRequests(LEAGUE_GET_DATA)));
    }

    [Fact]
    public void The_golden_tab_shows_medals_and_prizes_by_rank()
    {
        // Rank 6 lies outside the prizes, which keeps the player's own row from having one.
        var view = OpenGolden(OpenPage(), myRank: 6)._goldenView;
        var slots = view._leagueGoldenPrizes.Where(slot => slot.Node.Active);
        var rows = view._content.FindAll<LeagueLeaderboardGoldenItem>().ToList();

        Assert.Equal(
            [("5,000", "shop/coins-5"), ("A Die", "shop/coins-4"), ("A Shape", "pieces/shapes/royal")],
            slots.Select(slot => (slot.texts[0].Text, slot.images[0].Sprite!.Name)));
        // Medals reach down to rank 5, further than the prizes, which stop at rank 3.
        Assert.Equal([true, true, true, true, true, false], rows.Select(row => row._rankImage.Node.Active));
        // A coin prize fills the text and the coin icon, another prize only its picture, and rank
        // 4 has neither.
        Assert.Equal(
            [("5,000", true, false), ("", false, true), ("", false, true), ("", false, false)],
            rows.Take(4).Select(row => (row._coinPrizeText.Text, row._coinIcon.Active, row._prizeImage.Node.Active)));
        Assert.Empty(view.Node.FindAll<Button>());
    }

    /// <summary>
    /// A claim may bring coins or none, and has to end in the same claimed state both times.
    /// </summary>
    [Theory]
    [InlineData(300)]
    [InlineData(0)]
    public void The_end_offers_the_group_prize_on_the_players_group_until_it_is_claimed(int coins)
    {
        var page = OpenPage();
        Pass(UntilEnded);
        Seconds(3);
        // The page notices the end by itself and asks for the final standing once.
        Assert.Equal((1, "League has ended"), (TakeRequests(LEAGUE_GET_DATA), TextsOf(page.Node.Find("countdown")!)[0]));
        Answer(LEAGUE_GET_DATA, standing);

        // The claim is the only button in the groups tab, and it sits in the row of group 2, the
        // player's.
        var claim = Assert.Single(page._groupsView.Node.FindAll<Button>());
        Assert.Contains("Blues", TextsOf(claim.Node.Parent!));
        claim.Tapped!();
        Refuse(LEAGUE_CLAIM_GROUP_PRIZE, "Busy");
        Assert.False(IsLoading);
        Reply("Busy", "Retry");
        Answer(LEAGUE_CLAIM_GROUP_PRIZE, new LeaguePrizeClaimResult { AddedCoin = coins, Description = "Well done" });
        // The claim is stored as soon as the server confirms it, but the balance stays at 1000
        // until the message is dismissed.
        Assert.Equal((State.Claimed, 1000, false), (Cached!.CurrentLeagueState, Profile.coins, IsLoading));
        Reply("Well done");
        Answer(LEAGUE_GET_DATA, standing);

        Assert.Empty(page._groupsView.Node.FindAll<Button>());
        AssertEarned(coins, "league_group");
    }

    [Theory]
    [InlineData(1, "5000", 5000)]
    [InlineData(3, "A Shape", 0)]
    public void A_golden_prize_is_presented_as_what_it_is_and_collected_once(int rank, string shown, int coins)
    {
        var page = ClaimGolden(rank);
        var panel = page._goldenClaimPanel;
        // Back must not dismiss the prize panel, since its button is what hands over the coins.
        PressBack();
        Assert.Equal((shown, coins > 0, true), (panel._coinPrizeText.Text, panel._coinIcon.Active, panel.Node.IsShown));
        Assert.Equal((State.Claimed, 1000, false), (Cached!.GoldenLeaderBoardState, Profile.coins, IsLoading));

        // Collecting also reloads the golden tab, whose answer no longer leads to a claim button.
        panel._button.Tapped!();
        Answer(LEAGUE_GET_GOLDEN_LEADERBOARD, Board(rank));

        Assert.Empty(page._goldenView.Node.FindAll<Button>());
        AssertEarned(coins, "league_golden");
    }

    [Fact]
    public void A_golden_claim_without_a_prize_leaves_the_page_usable()
    {
        // Rank 5 can claim, but prizes exist only for ranks 1 to 3, so no panel opens.
        Assert.False(ClaimGolden(rank: 5)._goldenClaimPanel.Node.Active);
        AssertEarned(0, "league_golden");
    }

    [Fact]
    public void The_expiry_closes_the_page_even_under_a_prize_and_drops_the_league()
    {
        ClaimGolden(rank: 1);
        // ClaimGolden leaves half an hour until the expiry, so an hour goes past it while the
        // prize is still uncollected.
        Pass(3600);
        Seconds(1.1);
        Reply("No active league available at the moment", "Ok");
        Seconds(0.5);

        // The balance of 6000 is the 1000 at the start plus the prize of 5000: closing the page
        // from under the panel does not lose the coins.
        Assert.Equal((null, false, false, 6000), (Page, Entry._leagueButton.Active, Menu.IsInAnimation, Profile.coins));
        Assert.False(Config.HasPref("ACTIVE_LEAGUE") || Config.HasPref("CURRENT_GROUP_ID"));
    }

    /// <summary>
    /// Builds six rows in which rank n scores 10 - n and holds n - 1 gems, and gives the row at
    /// myRank the player's id. The rank must lie between 1 and 6, because it also indexes the list.
    /// </summary>
    private static LeagueDTOs.LeagueLeaderBoardModel Board(int myRank)
    {
        List<LeaderboardUserProfile> rows =
        [
            .. Enumerable.Range(1, 6).Select(rank => new LeaderboardUserProfile
            {
                userId = rank == myRank ? "me" : $"p{rank}",
                displayName = $"P{rank}",
                rank = rank,
                score = 10 - rank,
                gem = rank - 1,
            }),
        ];
        return new() { ClientData = rows[myRank - 1], LeaderBoardData = rows };
    }

    /// <summary>
    /// Joining beforehand makes the tap open the page instead of the first panel. The page's own
    /// fetch is answered and forgotten, so tests count only what they cause themselves.
    /// </summary>
    private LeagueController OpenPage()
    {
        League.IsJoin = true;
        OfferAndLoad();
        TapButton();
        Answer(LEAGUE_GET_DATA, standing);
        ForgetRequests();
        return Page!;
    }

    private LeagueController OpenGolden(LeagueController page, int myRank)
    {
        page.ShowGolden(bypassTimer: false);
        Answer(LEAGUE_GET_GOLDEN_LEADERBOARD, Board(myRank));
        return page;
    }

    /// <summary>
    /// Sets the league to have ended six minutes ago and to expire in thirty, the span in which
    /// prizes can be claimed. The dates must be set before OpenPage offers the league.
    /// </summary>
    private LeagueController ClaimGolden(int rank)
    {
        (League.Fix, League.End, League.Expire) = (InHours(-0.2), InHours(-0.1), InHours(0.5));
        var page = OpenGolden(OpenPage(), rank);
        var claim = Assert.Single(page._goldenView.Node.FindAll<Button>());
        var row = claim.Node.FindAbove<LeagueLeaderboardGoldenItem>()!;
        Assert.Equal([$"{rank}", $"P{rank}", $"{10 - rank}", "Claim"], TextsOf(row.Node));
        claim.Tapped!();
        Answer(LEAGUE_CLAIM_GOLDEN_PRIZE, new LeagueGoldenClaimPrize { Rank = rank, Description = "Bravo" });
        return page;
    }

    /// <summary>
    /// The player starts with 1000 coins. A prize without coins must leave that balance and send no
    /// earning event, while one with coins sends exactly one, naming its channel.
    /// </summary>
    private void AssertEarned(int coins, string channel)
    {
        AssertAtRest(Page!._currencyItem, 1000 + coins);
        string[] expected = coins == 0 ? [] : [$"earned_coins:count:{coins}coin_earn_channel:{channel}segment:s1"];
        Assert.Equal(expected, DesignEvents().Where(name => name.StartsWith("earned_coins")));
    }
}
