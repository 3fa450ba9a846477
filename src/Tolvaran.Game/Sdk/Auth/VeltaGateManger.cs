using VeskKit.Internal;

namespace VeltaGate;

/// <summary>The client of the region gateway, which knows the servers of each region.</summary>
public sealed class VeltaGateManger
{
    private readonly AccountHttp http = new();

    public string? ApiUrl => Config.Instance.GetVeltaGateUrl();

    public Task<CheckRegionRespond> CheckRegion(CheckRegionRequest checkRegionRequest) =>
        CallApi<CheckRegionRespond>(HttpMethod.Post, checkRegionRequest);

    private Task<T> CallApi<T>(HttpMethod method, object? body) => http.CallAsync<T>(method, () => ApiUrl, body);
}
