using System.Diagnostics;
using APIConnector;
using Tolvaran.Tests.Backend;

namespace Tolvaran.Bench;

/// <summary>
/// Times the backend's turns as a player meets them: a request on the event channel until its reply, from a client in the same
/// process. The backend's folder is a temporary one, so TMPDIR chooses the disk whose flushes are timed.
/// </summary>
internal static class Turns
{
    /// <summary>Enough for the runtime to compile the turn's code fully before it is timed.</summary>
    private const int Warming = 2000;

    private const int Timed = 5000;

    public static async Task MeasureAsync()
    {
        await using var backend = new TestBackend();
        await backend.StartAsync();
        using var player = await backend.ConnectAsync();
        await TimeAsync("a turn that writes", step => player.CallAsync(MethodType.UPDATE_TUTORIAL_STEP, new { step }));
        await TimeAsync("a turn that only reads", _ => player.CallAsync(MethodType.GET_REMOTE_SETTINGS));
    }

    private static async Task TimeAsync(string what, Func<int, Task> turn)
    {
        for (var warming = 0; warming < Warming; warming++)
        {
            await turn(warming);
        }

        var times = new double[Timed];
        var all = Stopwatch.StartNew();
        for (var timed = 0; timed < Timed; timed++)
        {
            var one = Stopwatch.StartNew();
            await turn(timed);
            times[timed] = one.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        var (median, p99) = (times[Timed / 2], times[Timed * 99 / 100]);
        Console.WriteLine($"{what,-32}{median:F3} ms, p99 {p99:F3} ms, {Timed / all.Elapsed.TotalSeconds:F0} a second");
    }
}
