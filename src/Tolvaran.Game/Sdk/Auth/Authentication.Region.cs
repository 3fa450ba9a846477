using VeltaGate;

namespace VeskKit.Internal;

public sealed partial class Authentication
{
    private readonly VeltaGateManger _veltaGateManger = new();

    /// <summary>Whether the app runs in its home-region mode.</summary>
    public bool IsInParadise => Config.Instance.homeRegion;

    public string Region => VeltaRegion.Current;

    private CheckRegionRequest _checkRegionRequest =>
        new() { Region = Region, TimeZone = Clock.Provider.LocalTimeZone.BaseUtcOffset.ToString() };

    public void SetRegionLocally(string region) => VeltaRegion.Current = region.ToLowerInvariant();

    /// <summary>Asks the gateway for the region's servers and switches to them; false when it names none.</summary>
    public async Task<bool> CheckRegion()
    {
        var answer = await _veltaGateManger.CheckRegion(_checkRegionRequest);
        if (Region.Length == 0 && !string.IsNullOrEmpty(answer.Region))
            SetRegionLocally(answer.Region);
        if (answer.BaseUrl is not { BaseApi: { } api, GameCenterApi: { } accounts } servers)
            return false;
        Config.Instance.SetRegionSettings(api, accounts, servers.SupportUrl, servers.EnableChat);
        return true;
    }
}
