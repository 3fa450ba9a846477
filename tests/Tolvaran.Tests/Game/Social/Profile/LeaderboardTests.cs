/*
 * Exercises the ranking pages: the weekly, global, friends and clan tabs, and the separate page
 * for events. Most tests open a page, answer its request with JSON put together from the Rival and
 * Me records, and compare the rows that appear. How long an answer is kept is tested by moving the
 * clock between two visits to a tab. Clan rankings do not use that request but come from
 * ClanManager, which one test replaces and Dispose sets back.
 */
using APIConnector;
using Newtonsoft.Json;
using Tolvaran.Foundation;
using Tolvaran.Social;
using Tolvaran.Tests.Game.Api;
using Tolvaran.Tests.Game.App;
using VeskKit;
using static APIConnector.TempTrophies.TempBuyableItemType;

namespace Tolvaran.Tests.Game.Social;

public sealed class LeaderboardTests : MenuTest
{
    private const string Rival = """{"userId":"r","username":"Rival","rank":1,"wins":9,"score":500}""";
    /// <summary>
    /// Has no score, unlike the rival, so a record with a missing field is read as well.
    /// </summary>
    private const string Me = """{"userId":"me","username":"Me","rank":2,"wins":7}""";

    public override void Dispose()
    {
        // The manager is a singleton, so a replaced one would otherwise reach later tests.
        ClanManager.Instance = new ClanManager();
        base.Dispose();
    }

    /// <summary>
    /// The JSON library learns a ranking's records on another thread while its request is out, and the answer's frame learns
    /// none of them.
    /// </summary>
    [Fact]
    public void A_rankings_records_are_learnt_while_its_request_is_out()
    {
        var learning = new LearningResolver();
        // Must be in place before the page opens, because the records are learnt as soon as the
        // request goes out.
        JsonConvert.DefaultSettings = () => new JsonSerializerSettings { ContractResolver = learning };
        // Types that were learnt earlier in the same process would be skipped and never reach this
        // resolver.
        RecordsAhead.Forget();

        var board = Open<LeaderboardController>("Leaderboard");
        // The background work has to be finished before the answer arrives, or the main thread
        // might learn the records itself.
        Await(WorkAhead.Idle);
        Answer(MethodType.GET_LEADERBOARD, $$"""{"topUsers":[{{Rival}}],"aroundUsers":[{{Rival}},{{Me}}],"prizes":[5]}""");

        Type[] records = [typeof(TolvaranLeaderboard), typeof(LeaderboardUserProfile), typeof(List<LeaderboardUserProfile>)];
        Assert.Equal(["1", "Rival", "9"], Texts(board.leaderboardContainer).Take(3));
        // False means that the type was learnt off the main thread.
        Assert.All(records, type => Assert.Contains((false, type), learning.Learnt));
        Assert.DoesNotContain(learning.Learnt, learnt => learnt.OnMainThread && records.Contains(learnt.Type));
    }

    [Fact]
    public void An_answer_is_reused_for_a_minute_and_an_error_is_a_row_that_is_not_kept()
    {
        var board = Open<LeaderboardController>("Leaderboard");
        Refuse(MethodType.GET_LEADERBOARD, "Closed");
        Assert.Equal(["Closed"], Texts(board.leaderboardContainer));

        board.initTab(LeaderboardController.WeeklyTab);
        // An error is not kept, so opening the tab again sends a new request straight away.
        Assert.Equal((true, 1), (IsLoading, Menu.LockBack));
        Answer(MethodType.GET_LEADERBOARD, $$"""{"topUsers":[{{Rival}}]}""");
        // After 59 seconds the answer is still used. One more second makes a full minute, and the
        // tab asks again.
        Pass(59);
        board.initTab(LeaderboardController.WeeklyTab);
        Assert.Equal((false, 0), (IsLoading, Menu.LockBack));
        Assert.Equal(["1", "Rival", "9"], Texts(board.leaderboardContainer));

        Pass(1);
        board.initTab(LeaderboardController.WeeklyTab);
        Assert.True(IsLoading);
    }

    /// <summary>
    /// A single neighbour is left out, so the first case has no gap row. In the second the gap and
    /// both neighbours follow, and the rank of 0 is shown as blank, which leaves just "own".
    /// </summary>
    [Theory]
    [InlineData(Me, "1 2own")]
    [InlineData(Rival + """,{"userId":"me","rank":0}""", "1 2own gap 1 own")]
    public void The_own_row_is_highlighted_and_neighbours_need_to_be_two(string around, string expected)
    {
        var board = Open<LeaderboardController>("Leaderboard");
        Answer(MethodType.GET_LEADERBOARD, $$"""{"topUsers":[{{Rival}},{{Me}}],"aroundUsers":[{{around}}]}""");
        var rows = board.leaderboardContainer.FindAll<LeaderboardItem>().ToList();
        var looks = rows.Select(row => row.separator.Active ? "gap" : row.rank.Text + (row.highlight.Active ? "own" : ""));
        Assert.Equal(expected, string.Join(' ', looks));
        // The rival stands first among the neighbours too, yet only the top row carries the mark
        // of the first place.
        Assert.Equal(rows[0], Assert.Single(rows, row => row.rank1.Active));
        Assert.DoesNotContain(rows, row => row.darkener.Active);
    }

    /// <summary>
    /// The rows in view come with the answer and the others a few a frame after, in order; a list that is emptied or filled
    /// anew meanwhile takes none of the old ones. The rankings that were answered are shown again at once from what was kept.
    /// </summary>
    [Fact]
    public void The_rows_out_of_view_follow_a_few_a_frame_but_never_into_a_list_emptied_or_filled_anew()
    {
        var board = Open<LeaderboardController>("Leaderboard");
        var forty = Enumerable.Range(1, 40).Select(rank => $"P{rank}").ToList();
        var players = forty.Select((name, i) => $$"""{"userId":"{{name}}","username":"{{name}}","rank":{{i + 1}},"wins":1}""");
        Answer(MethodType.GET_LEADERBOARD, $$"""{"topUsers":[{{string.Join(',', players)}}]}""");
        var first = Names(board);
        // Some rows but not all forty must be there in the same frame as the answer.
        Assert.InRange(first.Count, 2, 39);
        Assert.Equal(forty[..first.Count], first);

        Frames(10);
        Assert.Equal(forty, Names(board));

        board.initTab(LeaderboardController.GlobalTab);
        Answer(MethodType.GET_LEADERBOARD, $$"""{"topUsers":[{{string.Join(',', players)}}]}""");
        // Leaves the global tab while most of its rows are still to come. P40 would be the last of
        // them, so its absence shows that they were dropped.
        board.initTab(LeaderboardController.FriendsTab);
        Frames(10);
        Assert.DoesNotContain("P40", Names(board));

        // Both rankings were answered less than a minute ago, so neither waits for a request. The
        // second fill starts before the first is complete, and the exact list proves that no row
        // was doubled or mixed in.
        board.initTab(LeaderboardController.WeeklyTab);
        board.initTab(LeaderboardController.GlobalTab);
        Frames(10);
        Assert.Equal(forty, Names(board));
    }

    /// <summary>
    /// Below a day the time is shown in hours, minutes and seconds: 3725.5 is 1 hour, 2 minutes and
    /// 5 seconds, and the half second absorbs the frame that passes. From a day on only whole days
    /// count, so 47 hours are 1 and 49 are 2.
    /// </summary>
    [Theory]
    [InlineData(3725.5, "01:02:05")]
    [InlineData(47 * 3600, "1 Day")]
    [InlineData(49 * 3600, "2 Days")]
    public void The_week_counts_down_and_shows_three_of_the_prizes(double seconds, string expected)
    {
        // There is one prize more than there are labels, and the fourth must be left out without
        // an error.
        Catalog.instance.leaderboardPrizes = new() { [1] = 50, [2] = 30, [3] = 10, [4] = 5 };
        var board = Open<LeaderboardController>("Leaderboard");
        Answer(MethodType.GET_LEADERBOARD, $$"""{"nextReset":{{InSeconds(seconds)}}}""");
        Frames();
        Assert.Equal(expected, board.timerText.Text);
        Assert.Equal(["50", "30", "10"], board.prizes.Select(prize => prize.Text));
    }

    [Fact]
    public void The_server_can_hide_the_weekly_prizes()
    {
        // The setting arrives with the menu's load, so it has to be given before the page is
        // opened.
        LoadMenu("""{"hideWeeklyPrize":true}""");
        Assert.False(Open<LeaderboardController>("Leaderboard").weeklyPrizeContainer.Active);
    }

    /// <summary>
    /// Two friends with 8 wins share rank 2, and the next one is fourth because the shared place
    /// still counts twice.
    /// </summary>
    [Fact]
    public void Friends_with_equal_wins_share_a_rank() => Assert.Equal(
        [(10, 1), (8, 2), (8, 2), (5, 4)],
        LeaderboardController.RankByWins([new() { wins = 8 }, new() { wins = 5 }, new() { wins = 10 }, new() { wins = 8 }])
            .Select(row => (row.wins, row.rank)));

    [Fact]
    public void Any_number_of_events_and_prizes_fits()
    {
        var now = ApiConnector.CurrentUtc;
        // Six events, of which the first has no ranking, so five tabs are expected to run.
        EventGame.Manager.data = [.. Enumerable.Range(0, 6).Select(i => new EventGame { id = 10 + i, haveleaderBoard = i > 0 })];
        (EventGame.Manager.data[5].prizes, EventGame.Manager.data[5].finishDate) = ([4, 3, 2, 1], now.AddHours(2));
        EventGame.Manager.data[5].matchId = (int)MatchId.scoreEvent;
        var board = Show(LeaderboardLayout.BuildForEvents(() => { }).Hidden(false)).Get<LeaderboardController>()!;
        Answer(MethodType.GET_LEADERBOARD, "{}");
        Assert.Equal(5, board.tabs.Count(tab => tab.IsRunning));
        // The event shown first has neither prizes nor a finish date set, which gives 1000 in each
        // slot and an end that has already passed.
        Assert.Equal(["1000", "1000", "1000", "Event ended"], board.prizes.Append(board.timerText).Select(label => label.Text));

        // The last event has four prizes for three slots, two hours left and the match id that
        // turns its title to scores.
        board.tabs[5].button.Tapped!();
        Answer(MethodType.GET_LEADERBOARD, $$"""{"topUsers":[{{Rival}}]}""");
        Assert.Equal(
            ["4", "3", "2", "02:00:00", "Leaderboard based on score"],
            board.prizes.Append(board.timerText).Append(board.eventTitle).Select(label => label.Text));
        Assert.Contains("Rival", Texts(board.leaderboardContainer));
    }

    [Fact]
    public void The_event_page_says_when_no_event_has_a_ranking()
    {
        Assert.Contains(
            "No event has a ranking right now", Texts(Show(LeaderboardLayout.BuildForEvents(() => { }).Hidden(false))));
        // With no ranking to ask for, the page must not be left waiting for an answer.
        Assert.False(IsLoading);
    }

    [Fact]
    public void A_single_event_ranking_is_asked_for_every_time_and_replaces_its_rows()
    {
        var board = Show(LeaderboardLayout.BuildForEvents(() => { }).Hidden(false)).Get<LeaderboardController>()!;
        // The same event is opened twice in a row. The second answer finds a request to serve, so
        // nothing was kept, and the single row shows that the first player was removed.
        foreach (var (player, name) in new[] { (Rival, "Rival"), (Me, "Me") })
        {
            board.initEventLeaderboard(12);
            Answer(MethodType.GET_LEADERBOARD, $$"""{"topUsers":[{{player}}]}""");
            Assert.Equal(name, Assert.Single(board.leaderboardContainer.FindAll<LeaderboardItem>()).displayName.Text);
        }
    }

    [Fact]
    public void A_clan_ranking_is_kept_for_eleven_minutes_or_until_its_season_ends_and_its_chests_open()
    {
        // The season ends in fifteen minutes, later than the eleven an answer is kept, so both
        // limits can be crossed one after the other.
        var service = new RankedClans(VeskClient.Utc.AddMinutes(15));
        ClanManager.Instance = service;
        var board = Open<LeaderboardController>("Leaderboard");
        Answer(MethodType.GET_LEADERBOARD, "{}");
        board.initTab(LeaderboardController.ClanTab);
        Assert.Equal(["1", "Falcons", "40"], Texts(board.clanLeaderboardContainer));

        // The first prize of this chest is a die, which is shown as a cube.
        board.Chest1Button.Tapped!();
        Assert.NotNull(board.Chest1Button.Node.Find<Cube>());
        board.Chest2Button.Tapped!();
        // Opening the second chest closes the first one's tooltip, so a single one is left.
        Assert.Equal("300", Assert.Single(board.Node.FindAll<LeaderboardChestPrizeTooltipController>()).CoinAmount.Text);
        // The ranking holds prizes for two chests only, which leaves the third locked.
        Assert.False(board.Chest3Button.Interactable);
        Pass(15.1);
        Assert.Null(board.Node.Find<LeaderboardChestPrizeTooltipController>());

        // With the 15.1 seconds already passed, 640 more make 655.1, still below the 660 of eleven
        // minutes. Another 10 make 665.1, and the tab asks again.
        foreach (var (seconds, requests) in new[] { (640, 1), (10, 2) })
        {
            Pass(seconds);
            board.initTab(LeaderboardController.ClanTab);
            Assert.Equal(requests, service.Requests);
        }

        // This brings the total to about 965 seconds, past the season's end at 900. The last
        // answer is only some 300 seconds old, so the third request is due to the season and is
        // sent without the tab being opened again.
        Pass(300);
        Seconds(10.1);
        Assert.Equal((3, 0), (service.Requests, Menu.LockBack));
    }

    private static List<string> Names(LeaderboardController board) =>
        [.. board.leaderboardContainer.FindAll<LeaderboardItem>().Select(row => row.displayName.Text)];

    private static IEnumerable<string> Texts(Node node) => node.FindAll<Label>().Select(label => label.Text);

    /// <summary>
    /// Answers within the call with one clan and counts how often it is asked. The season's end is
    /// fixed when it is created, so a later request gets the same date.
    /// </summary>
    private sealed class RankedClans(DateTime end) : ClanManager
    {
        public int Requests { get; private set; }

        public override void GetClanLeaderboard(Action<VeskKit.Models.ApiException?, TolvaranClanLeaderboard?> onResult)
        {
            Requests++;
            onResult(null, new TolvaranClanLeaderboard
            {
                endDate = end,
                topClans = [new() { clan = new() { name = "Falcons" }, rank = 1, wins = 40 }],
                prizes = new()
                {
                    [1] = [new() { type = Die, id = 3 }, new() { type = Coin, id = 900 }],
                    [2] = [new() { type = Coin, id = 300 }],
                },
            });
        }
    }
}
