using System.Net.WebSockets;
using ULog;
using VeskKit.Utils;

namespace VeskKit.Internal;

/// <summary>How the event channel and the room channels connect, and reconnect.</summary>
internal static class Reconnection
{
    /// <summary>How long servers are given to move.</summary>
    public static readonly TimeSpan MovePause = TimeSpan.FromSeconds(7);

    public static async Task OpenAsync(WebSocketAdapter adapter, string url, Authentication authentication, TimeSpan pingTimeout)
    {
        adapter.headers["Authorization"] = "Bearer " + await authentication.GetTokenAsync();
        adapter.headers["X-Language"] = "english";
        adapter.headers["ClientVersion"] = Device.AppVersion;
        adapter.headers["Compressed"] = "true";
        adapter.readTimeout = pingTimeout;
        await adapter.ConnectAsync(url);
    }

    /// <summary>Losing a connection is everyday life; anything else deserves a warning.</summary>
    public static void LogFailure(ULogger logger, Exception error) => logger.Log(
        error is TimeoutException or WebSocketException or OperationCanceledException or ObjectDisposedException
            ? LogLevel.Trace
            : LogLevel.Warning,
        error);

    public static TimeSpan BackOff(int fails) => TimeSpan.FromMilliseconds(500 * Math.Min(fails, 10));

    /// <summary>Ends early, and without an error, when the channel is stopped.</summary>
    public static async Task Pause(TimeSpan length, CancellationToken stop) =>
        await Clock.Delay(length, stop)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);

    /// <summary>A worker-thread timer that waits for its schedule.</summary>
    public static ITimer IdleTimer(Action tick) =>
        Clock.Provider.CreateTimer(_ => tick(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

    public static void Stop(this ITimer timer) => timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
}
