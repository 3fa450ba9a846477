using Tolvaran.Backend.Messages;
using Tolvaran.Backend.Players;

namespace Tolvaran.Backend.Leaderboards;

/// <summary>The scores of each week or run of an event, and the prizes at its end.</summary>
internal sealed class Rounds(World world) : Area(world)
{
    public const int RewardedRanks = 3;

    /// <summary>Few enough that a keen player can reach the top within the week.</summary>
    private const int MostResidentWins = 12;

    private const int PointsOfAMatch = 140;

    public override string[] Schema =>
    [
        """
        CREATE TABLE rounds (
            id INTEGER PRIMARY KEY, board TEXT NOT NULL, endsAt TEXT NOT NULL, prizes TEXT NOT NULL,
            closed INTEGER NOT NULL DEFAULT 0, UNIQUE (board, endsAt));
        CREATE TABLE roundScores (
            round INTEGER REFERENCES rounds, userId TEXT REFERENCES players, score INTEGER NOT NULL, reachedAt TEXT NOT NULL,
            PRIMARY KEY (round, userId));
        """,
    ];

    public List<(string UserId, long Score)> Standings(Contest contest) => Now < contest.Start ? [] : Standings(RoundOf(contest));

    public void Add(Contest contest, string userId, int points) => Add(RoundOf(contest), userId, points);

    /// <summary>Pays for every round that is over, also those that ended while the backend was not running.</summary>
    public void CloseThoseEnded()
    {
        var ended = Db.All<(long, string)>("SELECT id, prizes FROM rounds WHERE NOT closed AND endsAt <= @Now", new { Now });
        foreach (var (round, prizes) in ended)
        {
            Db.Execute("UPDATE rounds SET closed = 1 WHERE id = @round", new { round });
            foreach (var (index, (winner, coins)) in Standings(round).Zip(Wire.Read<int[]>(prizes)).Take(RewardedRanks).Index())
            {
                if (coins > 0 && !Get<Residents>().Contains(winner.UserId))
                {
                    Get<Wallet>().Grant(winner.UserId, coins);
                    Get<Inbox>().Send(
                        winner.UserId, "Ranking prize", "You finished at rank {0} and won {1} coins.", index + 1, coins);
                }
            }
        }
    }

    /// <summary>Of equal scores, the one that was reached first leads.</summary>
    private List<(string UserId, long Score)> Standings(long round) => Db.All<(string, long)>(
        "SELECT userId, score FROM roundScores WHERE round = @round ORDER BY score DESC, reachedAt, rowid", new { round });

    private void Add(long round, string userId, int points) => Db.Execute(
        """
        INSERT INTO roundScores VALUES (@round, @userId, @points, @Now)
        ON CONFLICT DO UPDATE SET score = score + @points, reachedAt = @Now
        """,
        new { round, userId, points, Now });

    private long RoundOf(Contest contest) =>
        Db.One<long?>("SELECT id FROM rounds WHERE board = @Board AND endsAt = @End", new { contest.Board, contest.End })
        ?? Open(contest);

    /// <summary>The residents begin with a head start, so that no board is ever bare.</summary>
    private long Open(Contest contest)
    {
        var round = Db.Insert(
            "INSERT INTO rounds (board, endsAt, prizes) VALUES (@Board, @End, @prizes)",
            new { contest.Board, contest.End, prizes = Wire.Write(contest.Prizes) });

        // Its own source, so that a look at a ranking does not change how the world's dice fall.
        var chance = new Random(HashOf(contest));
        foreach (var resident in Get<Residents>().All)
        {
            var wins = Math.Min((int)(Math.Pow(chance.NextDouble(), 2) * MostResidentWins) + 1, resident.Wins);
            if (wins > 0)
            {
                var score = contest.CountsPoints ? wins * PointsOfAMatch - chance.Next(PointsOfAMatch / 2) : wins;
                Add(round, resident.UserId, score);
            }
        }

        return round;

        static int HashOf(Contest contest) => DateOnly.FromDateTime(contest.End).DayNumber * 31 + (contest.MatchId ?? 0);
    }
}
