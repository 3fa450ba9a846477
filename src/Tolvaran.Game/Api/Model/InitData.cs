/*
 * Pairs what the client reports about itself at start-up with the server's answer, which brings
 * the profile, offers, events and settings together. Both print themselves through DebugText, so
 * the text of an answer includes the whole profile and catalog.
 */
using Tolvaran.Foundation;
using VeskKit.Internal;

namespace APIConnector;

public class InitDataRequest
{
    public string? platform;
    public string? app;
    public string? uuid;
    public string? clientVersion;
    public int catalogVersion;
    public string? region;
    public Localize.Language language;

    public override string ToString() => DebugText.Of(this);
}

/// <summary>All that the game needs from the server to reach its menu.</summary>
public class InitData
{
    public UserProfile? profile;
    public DateTime serverTime;
    public List<Notice>? notices;

    /// <summary>Null when the client's own is up to date.</summary>
    public Catalog? catalog;

    public string? BaseDownloadUrl;
    public QuorbexGameCenter.DUVProfile? duvProfile;
    public int friendsLimit;
    public List<BasePackage>? specialPackages;
    public List<BasePackage>? customPackages;
    public List<EventGame>? events;
    public ClanDTOs.ClanSetting? ClanSetting;
    public string? PendingRoomId;
    public int PendingVersion;
    public string? Region;
    /// <summary>
    /// Json.NET leaves a field alone when the JSON lacks it, so ten seconds holds unless the server
    /// sends another value.
    /// </summary>
    public TimeSpan PendingRoomTimeout = TimeSpan.FromSeconds(10);

    public override string ToString() => DebugText.Of(this);
}
