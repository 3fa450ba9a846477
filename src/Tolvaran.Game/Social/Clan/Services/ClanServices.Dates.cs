using System.Globalization;
using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.Social;

public sealed partial class ClanServices
{
    private static readonly PersianCalendar SolarHijri = new();

    /// <summary>How long ago a message was written, by the server's clock.</summary>
    public string GetChatCreatedDate(DateTime time) => (ApiConnector.CurrentUtc - time) switch
    {
        { TotalSeconds: <= 5 } => Localize.Get("Just now"),
        { TotalMinutes: < 1 } => Localize.Get("Moments ago"),
        { TotalHours: < 1 } age => Localize.Get("{0} Minutes ago", age.Minutes),
        { TotalDays: < 1 } age => Localize.Get("{0} Hours ago", age.Hours),
        var age => Localize.Get("{0} Days ago", age.Days),
    };

    /// <summary>A founding date. One that the server left out lies before the Persian calendar's first day.</summary>
    public string GetClanCreatedDate(DateTime time) =>
        Localize.CurrentLanguage == Localize.Language.persian && time >= SolarHijri.MinSupportedDateTime
            ? $"{SolarHijri.GetYear(time)}-{SolarHijri.GetMonth(time)}-{SolarHijri.GetDayOfMonth(time)}"
            : time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
