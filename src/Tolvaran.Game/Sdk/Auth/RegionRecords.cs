/*
 * Shapes the question and answer of the region gateway, which Authentication.CheckRegion sends and
 * applies.
 */
namespace VeltaGate;

public class CheckRegionRequest
{
    public string? Region;

    /// <summary>The device's standard offset from UTC, as [-]hh:mm:ss.</summary>
    public string? TimeZone;
}

public class CheckRegionRespond
{
    public string? Region;
    public RegionSettings? BaseUrl;
}

/// <summary>
/// Applied only when BaseApi and GameCenterApi are both present.
/// </summary>
public class RegionSettings
{
    public string? BaseApi;
    public string? GameCenterApi;
    public string? SupportUrl;
    public bool EnableChat;
}
