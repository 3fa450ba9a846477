using System.Globalization;

namespace Tolvaran.Foundation;

public static partial class Utils
{
    private static readonly DateTime Epoch = new(1970, 1, 1);

    public static DateTime TimeStampToDateTime(long sec) => Epoch.AddSeconds(sec);

    public static DateTime TimeStampMillisecondsToDateTime(long ms) => Epoch.AddMilliseconds(ms);

    public static long ToTimeStamp(this DateTime dt) => (dt - Epoch).Ticks / TimeSpan.TicksPerSecond;

    public static long ToTimeStampMilliseconds(this DateTime dt) => (dt - Epoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The span in a date-time format such as "mm:ss". A negative span reads as zero.</summary>
    public static string ToFormattedString(this TimeSpan ts, string format) =>
        new DateTime(Math.Max(ts.Ticks, 0)).ToString(format, CultureInfo.InvariantCulture);

    /// <summary>The remaining time in its largest whole unit; empty below a minute.</summary>
    public static string GetShopExpirationDatesString(TimeSpan timeSpan) => timeSpan switch
    {
        { Days: > 1 } => Localize.Get("{0} Days", timeSpan.Days),
        { Days: 1 } => Localize.Get("{0} Day", 1),
        { Hours: > 1 } => Localize.Get("{0} Hours", timeSpan.Hours),
        { Hours: 1 } => Localize.Get("{0} Hour", 1),
        { Minutes: > 1 } => Localize.Get("{0} Minutes", timeSpan.Minutes),
        { Minutes: 1 } => Localize.Get("{0} Minute", 1),
        _ => "",
    };

    /// <summary>The remaining time in two units. Below an hour the running minute or second is counted too.</summary>
    public static string GetLeagueTimesToString(TimeSpan timeSpan) => timeSpan switch
    {
        { Days: > 0 } => Localize.Get("{0} day(s) and {1} hour(s)", timeSpan.Days, timeSpan.Hours),
        { Hours: > 0 } => Localize.Get("{0} hour(s) and {1} minute(s)", timeSpan.Hours, timeSpan.Minutes),
        { Minutes: > 0 } => Localize.Get("{0} minute(s)", timeSpan.Minutes + 1),
        _ => Localize.Get("{0} second(s)", timeSpan.Seconds + 1),
    };
}
