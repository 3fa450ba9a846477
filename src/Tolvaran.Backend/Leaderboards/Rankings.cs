/*
 * Decides which boards exist at any moment, feeds them with match results and shows them to the
 * game. Contests derives the weekly board and the event boards from the clock and the catalog,
 * while Rounds stores their scores; the global board is read straight from the players' wins.
 * Start subscribes to recorded results and begins a chain of timers, each of which closes ended
 * rounds and sets the next.
 */
using APIConnector;
using Tolvaran.Backend.Catalogs;
using Tolvaran.Backend.Players;

namespace Tolvaran.Backend.Leaderboards;

/// <summary>The leaderboards: all-time wins, the week's wins, and one for each event that asks for it.</summary>
internal sealed class Rankings(World world) : Area(world)
{
    private const string Global = "global";
    private const string Weekly = "weekly";
    private const int TopLength = 20;
    private const int Neighbours = 2;

    public DateTime NextReset => Seeds.WeekOf(Now).AddDays(7);

    /// <summary>
    /// Built anew on each read, so its start, end and prizes follow the clock and the current
    /// catalog.
    /// </summary>
    private Contest WeeklyContest =>
        new(Weekly, Seeds.WeekOf(Now), NextReset,
            [.. Enumerable.Range(1, Rounds.RewardedRanks).Select(Catalog.GetLeaderboardPrize)]);

    private Catalog Catalog => Get<GameCatalog>().Current;

    /// <summary>
    /// An event with id 7 becomes the board "Event:7"; one without prizes gets an empty list.
    /// </summary>
    private IEnumerable<Contest> Contests => Get<GameCatalog>().Events
        .Where(game => game.haveleaderBoard)
        .Select(game => new Contest($"Event:{game.id}", game.startDate, game.finishDate, [.. game.prizes ?? []], game.matchId))
        .Prepend(WeeklyContest);

    public override void Map(Routes routes)
    {
        routes.On(MethodType.GET_LEADERBOARD, request => Board(request.Read<string>("name"), request.UserId));
        new RankingPaths(this).Map(routes);
    }

    public override void Start()
    {
        Get<Roster>().ResultRecorded += Count;
        CloseRounds();
    }

    /// <summary>A board's scores, best first. A name that is no board has none.</summary>
    public List<(string UserId, long Score)> Standings(string board)
    {
        // Equal wins are ordered by player number, which keeps the order stable between calls.
        if (board == Global)
        {
            return Db.All<(string, long)>("SELECT userId, wins FROM players ORDER BY wins DESC, number");
        }

        return Find(board) is { } contest ? Get<Rounds>().Standings(contest) : [];
    }

    private Contest? Find(string board) => Contests.FirstOrDefault(contest => contest.Board == board);

    /// <summary>Closes the rounds that have ended, and plans the next time.</summary>
    private void CloseRounds()
    {
        Get<Rounds>().CloseThoseEnded();
        // The weekly contest ends at NextReset, so there is an end to wait for even when no event
        // lies ahead; Min would throw on an empty sequence.
        World.After(Contests.Select(contest => contest.End).Where(end => end > Now).Min() - Now, CloseRounds);
    }

    private void Count(MatchResult result)
    {
        // The start is included and the end is not, so a result at the very moment of the end no
        // longer counts. One match may score on several boards.
        foreach (var contest in Contests.Where(contest => contest.Start <= Now && Now < contest.End))
        {
            if (contest.PointsFor(result) is > 0 and var points)
            {
                Get<Rounds>().Add(contest, result.UserId, points);
            }
        }
    }

    private TolvaranLeaderboard Board(string name, string askerId)
    {
        // Global has no contest, so it shows no prizes; any other unknown name is refused.
        var contest = name == Global ? null : Find(name) ?? throw Refusal.NotFound;
        // Rows without points are dropped before ranking, so they neither take a rank nor appear.
        var ranked = Standings(name).Where(row => row.Score > 0).Select((row, index) => (row.UserId, row.Score, Rank: index + 1))
            .ToList();
        // An index from 0, or -1 without a score. At 20, rank 21, the neighbours are indexes 18 to
        // 22; below 20 the asker is already in the top list and none are sent. At -1 the last two
        // rows come, followed by the asker.
        var own = ranked.FindIndex(row => row.UserId == askerId);

        // Who has not scored yet stands at the very end, without a rank.
        var around = own < 0
            ? ranked.TakeLast(Neighbours).Append((askerId, 0, 0))
            : ranked.Where((_, index) => own >= TopLength && Math.Abs(index - own) <= Neighbours);
        return new TolvaranLeaderboard
        {
            nextReset = NextReset,
            endDate = contest?.End ?? NextReset,
            prizes = [.. contest?.Prizes.Take(Rounds.RewardedRanks) ?? []],
            topUsers = [.. ranked.Take(TopLength).Select(Row)],
            aroundUsers = [.. around.Select(Row)],
        };
    }

    /// <summary>The game shows a row's wins, so they carry whatever the board measures.</summary>
    private LeaderboardUserProfile Row((string UserId, long Score, int Rank) standing)
    {
        var row = Get<Roster>()[standing.UserId].ToProfile<LeaderboardUserProfile>();
        row.rank = standing.Rank;
        row.wins = row.score = (int)standing.Score;
        return row;
    }
}
