/*
 * Tests the leaderboards: what each one counts, and how the end of a week pays prizes and resets
 * the count. Results are recorded straight into the Roster instead of being played, boards are
 * read over the wire, and balances come from the Wallet inside the backend. Time moves only
 * through Backend.Time, so the order of recording, advancing and checking decides which week a
 * result falls in.
 */
using APIConnector;
using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;

namespace Tolvaran.Tests.Backend.Leaderboards;

public sealed class RankingTests : BackendTest
{
    private const int Table = 1, Friendly = 100, QuickEvent = 1002, ScoreEvent = 1010;

    [Fact]
    public async Task Each_board_counts_its_own_measure_among_the_residents()
    {
        using var player = await Backend.ConnectAsync();
        Record(player, Table, Outcome.Won, times: 20);
        Record(player, Table, Outcome.Lost);
        Record(player, Friendly, Outcome.Won);
        Record(player, QuickEvent, Outcome.Won, times: 2);
        Record(player, ScoreEvent, Outcome.Lost, score: 90);
        Record(player, ScoreEvent, Outcome.Won, score: 150);
        Record(player, ScoreEvent, Outcome.Left, score: 70);

        // Of 24 recorded wins (20 + 1 + 2 + 1) the global and weekly boards count 23. "Event:1"
        // adds up scores, 90 + 150 = 240, without the 70 of the match that was left. "Event:3"
        // counts the two quick wins, and "Event:2" has nothing, so the player has no rank there.
        foreach (var (name, wins) in new[] { ("global", 23), ("weekly", 23), ("Event:1", 240), ("Event:2", 0), ("Event:3", 2) })
        {
            var board = await BoardAsync(player, name);
            // The player may be among the top rows or the rows around them, but must not appear in
            // both.
            var own = Assert.Single(board.topUsers!.Concat(board.aroundUsers!), row => row.userId == player.UserId);
            Assert.Equal((name, wins, wins > 0), (name, own.wins, own.rank > 0));
            Assert.Equal(Enumerable.Range(1, 20), board.topUsers!.Select(row => row.rank));
            Assert.Equal(board.topUsers!.Select(row => row.wins).OrderDescending(), board.topUsers!.Select(row => row.wins));
            Assert.Equal((new DateTime(2030, 1, 7), name == "global" ? 0 : 3), (board.nextReset, board.prizes!.Count));
        }

        await player.RefusalAsync(MethodType.GET_LEADERBOARD, new { name = "Event:4" });
    }

    /// <summary>
    /// A closing that the disk refuses, at a statement or at its COMMIT, or that a fault undoes, is tried again, and pays
    /// once; the closing that it planned for the next week comes too, and pays once.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(DiskRefuses.AtAStatement, false)]
    [InlineData(DiskRefuses.AtTheCommit, false)]
    [InlineData(DiskRefuses.ReadOnly, false)]
    [InlineData(null, true)]
    public async Task The_end_of_the_week_pays_the_first_three_and_starts_the_board_afresh(DiskRefuses? refused, bool fault)
    {
        List<WireClient> players = [];
        // The two with 15 wins tie, and the one recorded first is expected to take second place.
        foreach (var wins in new[] { 16, 15, 15, 14 })
        {
            players.Add(await Backend.ConnectAsync());
            Record(players[^1], Table, Outcome.Won, times: wins);
        }

        // Read from the first player but used as the baseline for all four, which holds because
        // new accounts start with equal coins.
        var before = await players[0].CoinsAsync();
        Backend.RefuseWrites(refused);
        Backend.FailStatements(fault);
        // From Wednesday noon, 4.5 days lead exactly to Monday 7 January at midnight, when the
        // week closes. The refusal or fault is in force during this step alone, so the first
        // closing fails and a later try can succeed.
        Backend.Time.Advance(TimeSpan.FromDays(4.5));
        Backend.RefuseWrites(refused, false);
        Backend.FailStatements(false);
        Assert.Equal(refused is null && !fault ? 5000 : 0, CoinsOf(players[0]) - before);
        // A refused disk is tried again after RetryPause, a fault within LongestPause. Where
        // nothing failed, the extra time must not bring a second payment.
        Backend.Time.Advance(fault ? World.LongestPause : World.RetryPause);
        Assert.Equal([5000, 3000, 1500, 0], players.Select(player => CoinsOf(player) - before));
        Assert.Equal(
            "You finished at rank 2 and won 3000 coins.", (string?)(await players[1].PushAsync("NewInboxMessage"))["body"]);

        var board = await BoardAsync(players[0], "weekly");
        Assert.Equal((new DateTime(2030, 1, 14), 0), (board.nextReset, board.aroundUsers![^1].wins));
        // A fault in a statement is reported once, while a refusing disk is not reported as a
        // fault.
        Assert.Equal(fault ? 1 : 0, Backend.TakeFaults().Count);

        Record(players[3], Table, Outcome.Won, times: 20);
        Backend.Time.Advance(TimeSpan.FromDays(7));
        // Leaves time for a further closing, which would show up as a second payment in the
        // balances.
        Backend.Time.Advance(World.LongestPause);
        Assert.Equal([5000, 3000, 1500, 5000], players.Select(player => CoinsOf(player) - before));
        players.ForEach(player => player.Dispose());
    }

    [Fact]
    public async Task A_round_that_ended_while_the_backend_was_stopped_is_paid_once()
    {
        using var player = await Backend.ConnectAsync();
        // The match is lost, so it adds a score but no win, and the 4000 coins come from the score
        // event alone.
        Record(player, ScoreEvent, Outcome.Lost, score: 9000);
        var before = CoinsOf(player);
        await Backend.StopAsync();
        // Twenty days pass several week ends, yet the one round with a score must pay once. The
        // restart that follows would expose a second payment.
        Backend.Time.Advance(TimeSpan.FromDays(20));
        await Backend.StartAsync();
        await Backend.RestartAsync();
        Assert.Equal(before + 4000, CoinsOf(player));
    }

    private static Task<TolvaranLeaderboard> BoardAsync(WireClient player, string name) =>
        player.CallAsync<TolvaranLeaderboard>(MethodType.GET_LEADERBOARD, new { name });

    private long CoinsOf(WireClient player) => Backend.With((Wallet wallet) => wallet.Balance(player.UserId));

    private void Record(WireClient player, int matchId, Outcome outcome, int times = 1, int score = 0)
    {
        for (var i = 0; i < times; i++)
        {
            Backend.With((Roster roster) => roster.Record(new MatchResult(player.UserId, matchId, outcome, default, score)));
        }
    }
}
