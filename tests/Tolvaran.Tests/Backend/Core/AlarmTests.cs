using Tolvaran.Backend.Core;
using Tolvaran.Backend.Players;

namespace Tolvaran.Tests.Backend.Core;

/// <summary>When an alarm whose turn is undone rings again. The clock moves by small steps, so that a ring too soon shows.</summary>
public sealed class AlarmTests : BackendTest
{
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan Instant = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// A turn that the disk refuses rings again after the same short pause, and one that a fault undoes after a pause that
    /// doubles up to the longest, neither any sooner, until it is saved, and then no more. Each failure is written once for as
    /// long as it lasts, the fault with its trace, and its end once.
    /// </summary>
    [Theory]
    [InlineData("a full disk", "nothing is saved until there is room again.", "There is room on the disk again.", 10, 10, 10, 10)]
    [InlineData("a fault", "System.InvalidOperationException: the turn fails", "has run without it.", 10, 20, 40, 80, 160, 300, 300)]
    [InlineData("a failing COMMIT", "SQLite Error 19: 'constraint failed'.", "has run without it.", 10, 20, 40, 80, 160, 300)]
    public async Task An_undone_alarm_rings_again_after_its_pause_and_no_sooner_and_its_failure_is_written_once(
        string failure, string cause, string end, params int[] pauses)
    {
        var fault = failure == "a fault";
        using var player = await Backend.ConnectAsync();
        var before = await player.CoinsAsync();
        var (rings, failing) = (0, true);
        Backend.World.After(Tick, () =>
        {
            rings++;
            Backend.World.Get<Wallet>().Pay(player.UserId, 1);
            if (fault && failing)
            {
                throw new InvalidOperationException("the turn fails");
            }
        });
        Backend.FillDisk(failure == "a full disk");
        Backend.FailCommits(failure == "a failing COMMIT");
        Backend.Time.Advance(Tick);
        foreach (var pause in pauses.Select(seconds => TimeSpan.FromSeconds(seconds)))
        {
            var rung = rings;
            Backend.Time.Advance(pause - Instant);
            Assert.Equal(rung, rings);
            Backend.Time.Advance(Instant);
            Assert.Equal(rung + 1, rings);
        }

        (failing, var rang) = (false, rings);
        Backend.FillDisk(false);
        Backend.FailCommits(false);
        Backend.Time.Advance(TimeSpan.FromSeconds(pauses[^1]));
        for (var second = 0; second < 3600; second++)
        {
            Backend.Time.Advance(Tick);
        }

        Assert.Equal((rang + 1, before + 1), (rings, await player.CoinsAsync()));
        var log = Backend.Log.Split('\n');
        Assert.Single(log, line => line.EndsWith(cause, StringComparison.Ordinal));
        Assert.Single(log, line => line.EndsWith(end, StringComparison.Ordinal));
        Assert.Equal(fault ? 1 : 0, Backend.TakeFaults().Count);
    }

    /// <summary>
    /// A refusal is the turn's own answer, which it would give again, so a refused alarm ends, and so does an alarm that is
    /// kept from ringing again, whatever undid its turn.
    /// </summary>
    [Theory]
    [InlineData("a refusal", true)]
    [InlineData("a fault", false)]
    [InlineData("a full disk", false)]
    public void An_alarm_rings_once_in_an_hour_when_refused_or_kept_from_ringing_again(string failure, bool ringsAgain)
    {
        var world = Backend.World;
        var rings = 0;
        world.After(
            Tick,
            () =>
            {
                rings++;
                world.Db.Execute("UPDATE players SET coins = coins + 1 WHERE rowid = (SELECT MIN(rowid) FROM players)");
                _ = failure switch
                {
                    "a refusal" => throw new Refusal("This is not available"),
                    "a fault" => throw new InvalidOperationException("the turn fails"),
                    _ => 0,
                };
            },
            ringsAgain);
        Backend.FillDisk(failure == "a full disk");
        for (var second = 0; second < 3600; second++)
        {
            Backend.Time.Advance(Tick);
        }

        Backend.FillDisk(false);
        Backend.Time.Advance(World.LongestPause);
        Assert.Equal(1, rings);
        Assert.Equal(failure == "a full disk" ? 0 : 1, Backend.TakeFaults().Count);
    }
}
