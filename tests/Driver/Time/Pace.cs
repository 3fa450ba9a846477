using System.Diagnostics;

namespace Tolvaran.Driver;

/// <summary>Moves the game's clock on a frame at a time, and decides how much real time each frame takes.</summary>
internal sealed class Pace(SteppedTime time)
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>Shorter stalls are made up for, which keeps the clocks of two processes together.</summary>
    private static readonly TimeSpan LongestCatchUp = TimeSpan.FromSeconds(1);

    private readonly Stopwatch real = Stopwatch.StartNew();
    private TimeSpan due;
    private long frames;

    /// <summary>Waits for the next frame of a game that runs at most this many times as fast as real time.</summary>
    public void NextFrame(double speed)
    {
        // Racing ahead of an answer that is on its way would set off time-outs, so work elsewhere holds the game to real time.
        SpinWait.SpinUntil(BackgroundWork.IsIdle, FrameTime);

        if (++frames % 60 == 0)
            BackgroundWork.WatchSockets();

        var now = real.Elapsed;
        due = double.IsInfinity(speed) || now - due > LongestCatchUp ? now : due + FrameTime / speed;
        if (due > now)
        {
            Thread.Sleep(due - now);
        }

        time.Advance(FrameTime);
    }
}
