using System.Globalization;
using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>The server's dates and texts, as the player's language writes them.</summary>
internal static class LocalizedValues
{
    private static readonly PersianCalendar SolarHijri = new();

    /// <summary>A date that the server left out lies before the Persian calendar's first day, and stays Gregorian.</summary>
    public static string ToCalendarDate(this DateTime time) =>
        Localize.CurrentLanguage == Localize.Language.persian && time >= SolarHijri.MinSupportedDateTime
            ? $"{SolarHijri.GetYear(time)}-{SolarHijri.GetMonth(time)}-{SolarHijri.GetDayOfMonth(time)}"
            : time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>A text that lacks the current language is shown in English, or else in any.</summary>
    public static string InCurrentLanguage(this Dictionary<string, string>? texts) =>
        texts?.GetValueOrDefault($"{Localize.CurrentLanguage}")
        ?? texts?.GetValueOrDefault(nameof(Localize.Language.english))
        ?? texts?.Values.FirstOrDefault()
        ?? "";
}
