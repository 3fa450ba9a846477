using System.Diagnostics;
using Pair = (string Key, object? Value);

namespace Tolvaran.App;

public sealed partial class AnalyticsHandler
{
    private static Pair Segment => ("segment", WhenSent(() => PlayerSegment));

    /// <summary>A value that is read when a service is called, which for the mobile service may be much later.</summary>
    private static Func<object?> WhenSent(Func<object?> read) => read;

    /// <summary>Writes nothing, unless a developer builds with this symbol to follow the events in the log.</summary>
    [Conditional("TRACE_ANALYTICS")]
    private static void LogDebug(params string[] lines) => Log.Info(string.Join('\n', lines));

    private static void ToBoth(string name, params Pair[] pairs)
    {
        LogDebug([name, .. pairs.Select(pair => $"  {pair.Key}: {Read(pair.Value)}")]);
        ToMobile(name, pairs);
        ToHost(name, pairs);
    }

    private static void ToHost(string name, params Pair[] pairs) =>
        OutsideServices.HostAnalytics.LogEvent(name, Parameters(pairs, Read));

    private static void ToMobile(string name, params Pair[] pairs) =>
        wrapMobileAnalytics(() => OutsideServices.MobileAnalytics.LogEvent(name, Parameters(pairs, ForMobile)));

    private static EventParameter[] Parameters(Pair[] pairs, Func<object?, object?> convert) =>
        [.. pairs.Select(pair => new EventParameter(pair.Key, convert(pair.Value)))];

    private static object? Read(object? value) => value is Func<object?> read ? read() : value;

    private static object? ForMobile(object? value) => Read(value) switch
    {
        int whole => (long)whole,
        float fraction => (double)fraction,
        var word and (bool or Enum) => word.ToString(),
        var other => other,
    };

    /// <summary>True the first time on an install that this marker is asked for.</summary>
    private static bool IsFirst(string marker, Action<string> write)
    {
        if (Preferences.Has(marker))
        {
            return false;
        }

        write(marker);
        Preferences.Save();
        return true;
    }
}
