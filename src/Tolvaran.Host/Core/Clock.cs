namespace Tolvaran.Host;

/// <summary>The one source of time. Nothing reads the system clock directly, so a test can run time as it likes.</summary>
public static class Clock
{
    /// <summary>A stalled frame moves game time on by no more than this, so that animations are not skipped.</summary>
    private const float LongestFrame = 0.1f;

    private static long origin = TimeProvider.System.GetTimestamp();
    private static double lastFrame;

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Provider.GetLocalNow().LocalDateTime;

    /// <summary>Seconds since the start. Safe on any thread, and runs on while the game is paused.</summary>
    public static double RealTime => Provider.GetElapsedTime(origin).TotalSeconds;

    /// <summary>Game time of the current frame, in seconds.</summary>
    public static double Time { get; private set; }

    /// <summary>Game time since the previous frame, in seconds.</summary>
    public static float Delta { get; private set; }

    public static long Frame { get; private set; }

    public static Task Delay(TimeSpan delay, CancellationToken cancel = default) => Task.Delay(delay, Provider, cancel);

    public static Task Delay(int milliseconds, CancellationToken cancel = default) =>
        Delay(TimeSpan.FromMilliseconds(milliseconds), cancel);

    internal static void Reset(TimeProvider provider)
    {
        Provider = provider;
        origin = provider.GetTimestamp();
        (lastFrame, Time, Delta, Frame) = (0, 0, 0, 0);
    }

    internal static void BeginFrame()
    {
        var now = RealTime;
        Delta = Math.Min((float)(now - lastFrame), LongestFrame);
        lastFrame = now;
        Time += Delta;
        Frame++;
    }
}
