/*
 * Starts the game in a process of its own and measures it through its log, its processor time and
 * its memory, with xdotool as the player's hand. The constructor launches it, and Dispose must
 * follow, since that is what kills it. Times count from just before the launch, so the runtime's
 * own start is included.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tolvaran.Bench;

/// <summary>The program as a player starts it, watched from outside.</summary>
internal sealed class RealGame : IDisposable
{
    private const int TimestampLength = 23;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly string log;
    private readonly DateTime launched;
    private readonly Process process;

    public RealGame(string dataFolder, string backendFolder)
    {
        log = Path.Combine(dataFolder, "game.log");
        // A log left by an earlier launch would satisfy TimeUntilLogged at once.
        File.Delete(log);
        var program = typeof(Desktop.RunningGame).Assembly.Location;
        launched = DateTime.UtcNow;
        process = Process.Start(
            new ProcessStartInfo("dotnet", [program, "--data", dataFolder, "--backend", backendFolder])
            {
                RedirectStandardError = true,
            })!;
        // Keeps the error pipe drained, because a full one would block the game.
        process.BeginErrorReadLine();
    }

    public long Memory => Fresh.WorkingSet64;

    private Process Fresh
    {
        get
        {
            process.Refresh();
            return process;
        }
    }

    public TimeSpan TimeUntilLogged(string message)
    {
        for (; DateTime.UtcNow - launched < Patience; Thread.Sleep(100))
        {
            // The time comes from the line's own stamp, so looking every 100 ms costs no accuracy.
            // The stamp must be in UTC, like the launch time it is compared with.
            if (File.Exists(log) && File.ReadLines(log).FirstOrDefault(line => line.EndsWith(message)) is { } found)
                return DateTime.Parse(found[..TimestampLength], CultureInfo.InvariantCulture) - launched;
        }

        throw new TimeoutException($"The game never logged \"{message}\"");
    }

    /// <summary>Lets it settle, then watches it for ten seconds.</summary>
    public double ShareOfCore()
    {
        Thread.Sleep(TimeSpan.FromSeconds(5));
        var (used, watch) = (Fresh.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(10));
        // Processor time over elapsed time: 1.5 s used in 10 s is 0.15, and several busy threads
        // can exceed 1.
        return (Fresh.TotalProcessorTime - used) / watch.Elapsed;
    }

    public void Click(string x, string y) => OnWindow("mousemove", "--window", "%1", x, y, "click", "1");

    /// <summary>Without a window manager, a window is minimised by taking it off the screen.</summary>
    public void Minimise() => OnWindow("windowunmap", "%1");

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void OnWindow(params string[] command)
    {
        string[] findWindow = ["search", "--all", "--onlyvisible", "--pid", $"{process.Id}", "--name", "."];
        using var tool = Process.Start("xdotool", [.. findWindow, .. command]);
        tool.WaitForExit();
    }
}
