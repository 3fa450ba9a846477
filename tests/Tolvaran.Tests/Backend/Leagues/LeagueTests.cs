/*
 * Checks the league from a client's side while a simulated clock carries the backend through a
 * season. ActiveAsync reads the season's timetable, and ReturnAfterAsync uses its End or Expire to
 * jump past that moment and come back as the player of "device". Matches aren't played: Record
 * writes their results straight into the roster, and the boards, prizes and states read over the
 * wire must follow from them. Joining has to come before the wins that are meant to score, and
 * claiming has to come after the end.
 */
using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;
using static APIConnector.LeagueDTOs;
using static APIConnector.MethodType;
using Board = APIConnector.LeagueDTOs.LeagueLeaderBoardModel;

namespace Tolvaran.Tests.Backend.Leagues;

public sealed class LeagueTests : BackendTest
{
    [Fact]
    public async Task A_season_outlasts_a_restart_and_the_next_one_follows_it_afresh()
    {
        using var before = await Backend.ConnectAsync("device");
        var groupId = await before.CallAsync<int>(LEAGUE_JOIN);
        // Read after joining, so that IsJoin is already true in the copy that is compared after
        // the restart.
        var first = await ActiveAsync(before);
        Assert.True(first.Show < first.Start && first.Start < first.Fix && first.Fix < first.End && first.End < first.Expire);

        Backend.Time.Advance(TimeSpan.FromHours(30));
        await Backend.RestartAsync();
        using var player = await Backend.ConnectAsync("device");
        // Comparing the written form covers every field that goes over the wire, dates and states
        // included, so thirty hours and a restart may change none of them.
        Assert.Equal(Wire.Write(first), Wire.Write(await ActiveAsync(player)));
        // A member who joins again gets the same group number back instead of a refusal or a new
        // group.
        Assert.Equal((true, groupId), (first.IsJoin, await player.CallAsync<int>(LEAGUE_JOIN)));

        using var later = await ReturnAfterAsync(first.Expire);
        var next = await ActiveAsync(later);
        // The next season is shown from the very moment the last one expires. A minute after that
        // it is visible but has not reached its Start, which is why joining is refused below.
        Assert.Equal((first.Id + 1, first.Expire, false), (next.Id, next.Show, next.IsJoin));
        Assert.Equal("The league has not started yet", await later.RefusalAsync(LEAGUE_JOIN));
    }

    [Fact]
    public async Task The_league_is_complete_in_texts_prizes_and_pictures()
    {
        using var player = await Backend.ConnectAsync();
        var league = await player.CallAsync(LEAGUE_GET_ACTIVE);
        var plan = JToken.Parse(Seeds.Shipped("league.json"));
        // The path gathers the values of these four properties at any depth of the plan, and the
        // list under "names" is added by hand. Each value is a key that must have a row in Texts.
        var texts = plan.SelectTokens("$..['name','text','button','rules']").Concat(plan["names"]!).Values<string>();

        Assert.Empty(texts.Except(Texts.Rows.Keys));
        Assert.Equal(league["Groups"]!.Count(), league["Prizes"]!["GroupPrizes"]!.Count());
        var pictures = league.SelectTokens("$..URL").Values<string>().OfType<string>().ToList();
        var baseUrl = (string)(await player.InitialDataAsync())["BaseDownloadUrl"]!;
        // The fixed count keeps the loop below from passing on an empty or shortened list, since
        // OfType has already dropped the null addresses.
        Assert.Equal(7, pictures.Count);
        foreach (var picture in pictures)
            Assert.NotNull(Sprite.Decode(await Backend.Http.GetByteArrayAsync(baseUrl + picture)));
    }

    [Theory]
    [InlineData("isProRequired", "You are not a pro player yet")]
    [InlineData("hasTelephoneRequired", "Link your account first")]
    [InlineData("hasEmailRequired", "Link your account first")]
    public async Task A_condition_of_joining_is_enforced(string condition, string refusal)
    {
        // The plan is edited before the restart, so that the backend comes up with this one
        // condition switched on. The new guest meets none of the three.
        Backend.EditSeed("league.json", plan => plan["join"]![condition] = true);
        await Backend.RestartAsync();
        using var guest = await Backend.ConnectAsync();

        Assert.Equal(refusal, await guest.RefusalAsync(LEAGUE_JOIN));
    }

    [Fact]
    public async Task Somebody_who_missed_the_joining_sees_and_claims_nothing()
    {
        // The early guest serves only to read the timetable. The late one connects as "device",
        // which is another account and has never joined.
        using var early = await Backend.ConnectAsync();
        using var late = await ReturnAfterAsync((await ActiveAsync(early)).End);

        Assert.Equal("It is too late to join this league", await late.RefusalAsync(LEAGUE_JOIN));
        foreach (var operation in new[] { LEAGUE_GET_DATA, LEAGUE_CLAIM_GROUP_PRIZE, LEAGUE_CLAIM_GOLDEN_PRIZE })
            Assert.Equal("You have not joined this league", await late.RefusalAsync(operation));
    }

    [Fact]
    public async Task Only_a_members_online_wins_before_the_end_score_and_the_first_already_moves_the_rank()
    {
        using var player = await Backend.ConnectAsync("device");
        // Three results that must not score surround the joining: a win before it, then a loss and
        // a friendly win after it. The board read next therefore still shows a score of 0 and the
        // last rank.
        Record(player, Outcome.Won);
        await player.CallAsync(LEAGUE_JOIN);
        Record(player, Outcome.Lost);
        Record(player, Outcome.Won, MatchId.friendly);
        var last = (await player.CallAsync<Board>(LEAGUE_GET_GROUPS_LEADERBOARD)).ClientData!;

        Record(player, Outcome.Won);

        var board = await player.CallAsync<Board>(LEAGUE_GET_GROUPS_LEADERBOARD);
        var data = await player.CallAsync<PlayerLeagueDataDTO>(LEAGUE_GET_DATA);
        var (rows, group) = (board.LeaderBoardData!, data.Groups!.Single(each => each.Id == data.GroupId));
        // Before the counted win the player has score 0 and stands last, so the rank equals the
        // number of rows. Afterwards the score is 1, from that win alone.
        Assert.Equal((0, rows.Count, 1), (last.score, last.rank, data.Score));
        // The upper bound is one less than the old rank, so a single win must overtake at least
        // one member.
        Assert.InRange(board.ClientData!.rank, 1, last.rank - 1);
        // The group's own score and size are the totals of its board, so the two answers must
        // agree with each other.
        Assert.Equal((rows.Sum(row => row.score), rows.Count), (group.Score, group.Size));
        Assert.Equal(rows.Take(3).Select(row => row.displayName), data.Bests);

        using var later = await ReturnAfterAsync((await ActiveAsync(player)).End);
        var final = await later.CallAsync(LEAGUE_GET_DATA);
        // This win falls a minute after the end. The five seconds give a late update time to show
        // itself before the two answers are compared as text.
        Record(later, Outcome.Won);
        Backend.Time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal($"{final}", $"{await later.CallAsync(LEAGUE_GET_DATA)}");
    }

    /// <summary>The residents never win here, so the player's group is first, and the rivals decide the golden place.</summary>
    [Theory]
    [InlineData(0, 10_000, false)]
    [InlineData(2, 0, true)]
    public async Task Each_prize_is_paid_after_the_end_and_once(int rivals, int goldenCoins, bool winsShape)
    {
        Backend.EditSeed("league.json", plan => plan["bestResidentWins"] = 0);
        await Backend.RestartAsync();
        // The rivals win once each, as the player does later, and rank ahead because they did so
        // first. With no rivals the player is 1st and gets 10,000 coins; with two the player is
        // 3rd and gets the shape instead.
        for (var i = 0; i < rivals; i++)
            (await JoinAndWinAsync(device: null)).Dispose();
        using var early = await JoinAndWinAsync("device");
        MethodType[] claims = [LEAGUE_CLAIM_GROUP_PRIZE, LEAGUE_CLAIM_GOLDEN_PRIZE];
        foreach (var claim in claims)
            Assert.Equal("The league has not ended yet", await early.RefusalAsync(claim));

        using var player = await ReturnAfterAsync((await ActiveAsync(early)).End);
        // The balance is taken before either claim, so that the sum checked at the end holds
        // exactly the two prizes.
        var (coins, data) = (await player.CoinsAsync(), await player.CallAsync<PlayerLeagueDataDTO>(LEAGUE_GET_DATA));
        var group = await player.CallAsync<LeaguePrizeClaimResult>(LEAGUE_CLAIM_GROUP_PRIZE);
        // The two prizes are claimed independently: after the first claim only the group's state
        // has changed to Claimed.
        Assert.Equal((State.Claimed, State.Closed), StatesOf(await ActiveAsync(player)));
        var golden = await player.CallAsync<LeagueGoldenClaimPrize>(LEAGUE_CLAIM_GOLDEN_PRIZE);

        foreach (var claim in claims)
            Assert.Equal("You have already claimed this reward", await player.RefusalAsync(claim));
        // For a group prize the Id is also the number of coins paid, which is what this comparison
        // relies on.
        Assert.Equal(data.Groups!.Single(each => each.Id == data.GroupId).Prize!.Id, group.AddedCoin);
        Assert.Equal(rivals + 1, golden.Rank);
        Assert.Equal(coins + group.AddedCoin + goldenCoins, await player.CoinsAsync());
        Assert.Equal((State.Claimed, State.Claimed), StatesOf(await ActiveAsync(player)));
        // A push without "ownedShapes" yields null here, and the comparison with true counts that
        // as not found.
        Assert.Equal(winsShape, player.Pushes.Exists(push => push.Body["ownedShapes"]?.Values<int>().Contains(11) == true));
    }

    [Fact]
    public async Task A_place_below_the_golden_board_has_no_golden_prize()
    {
        // The residents keep their shipped strength in this test, so one win is not enough to
        // reach the first ten places.
        using var early = await JoinAndWinAsync("device");
        using var player = await ReturnAfterAsync((await ActiveAsync(early)).End);

        var board = await player.CallAsync<Board>(LEAGUE_GET_GOLDEN_LEADERBOARD);

        // The board stops after ten rows, with ranks from 1 to 10 and no shared or skipped place,
        // while the player's own place is still reported beside it.
        Assert.Equal(Enumerable.Range(1, 10), board.LeaderBoardData!.Select(row => row.rank));
        Assert.True(board.ClientData!.rank > 10);
        Assert.Equal("Your place has no golden prize", await player.RefusalAsync(LEAGUE_CLAIM_GOLDEN_PRIZE));
    }

    private static Task<ActiveLeagueDTO> ActiveAsync(WireClient player) => player.CallAsync<ActiveLeagueDTO>(LEAGUE_GET_ACTIVE);

    /// <summary>
    /// The group's state comes first and the golden board's second, the order in which the tests
    /// write their expected pairs.
    /// </summary>
    private static (State, State) StatesOf(ActiveLeagueDTO league) => (league.CurrentLeagueState, league.GoldenLeaderBoardState);

    /// <summary>
    /// The result goes to the roster without a match being played. The default is match 0, which
    /// scores in the league, unlike MatchId.friendly.
    /// </summary>
    private void Record(WireClient player, Outcome outcome, MatchId match = 0) =>
        Backend.With((Roster roster) => roster.Record(new MatchResult(player.UserId, (int)match, outcome, TimeSpan.Zero)));

    private async Task<WireClient> JoinAndWinAsync(string? device)
    {
        var player = await Backend.ConnectAsync(device);
        // Joining must come first, because a win recorded before it does not score.
        await player.CallAsync(LEAGUE_JOIN);
        Record(player, Outcome.Won);
        return player;
    }

    /// <summary>Connects anew a minute after that moment, since no connection is kept through days of silence.</summary>
    private Task<WireClient> ReturnAfterAsync(DateTime moment)
    {
        // The clock is moved by the distance still left to a minute past the moment, so the moment
        // must not lie further back than that or the step would be negative. The account is the
        // one of "device", and a test that wants its own player back must have connected under
        // that name.
        Backend.Time.Advance(moment.AddMinutes(1) - Backend.Time.GetUtcNow().UtcDateTime);
        return Backend.ConnectAsync("device");
    }
}
