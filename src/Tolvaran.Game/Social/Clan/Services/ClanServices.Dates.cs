/*
 * Words a clan screen's times: the age arms are tried from the top, so 90 minutes passes the first
 * three and reads "1 Hours ago", and a time ahead of the server's clock reads "Just now".
 */
using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.Social;

public sealed partial class ClanServices
{
    /// <summary>How long ago a message was written, by the server's clock.</summary>
    public string GetChatCreatedDate(DateTime time) => (ApiConnector.CurrentUtc - time) switch
    {
        { TotalSeconds: <= 5 } => Localize.Get("Just now"),
        { TotalMinutes: < 1 } => Localize.Get("Moments ago"),
        { TotalHours: < 1 } age => Localize.Get("{0} Minutes ago", age.Minutes),
        { TotalDays: < 1 } age => Localize.Get("{0} Hours ago", age.Hours),
        var age => Localize.Get("{0} Days ago", age.Days),
    };

    public string GetClanCreatedDate(DateTime time) => time.ToCalendarDate();
}
