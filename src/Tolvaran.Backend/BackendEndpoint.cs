using Newtonsoft.Json;

namespace Tolvaran.Backend;

/// <summary>Where a running backend is reached: the content of endpoint.json.</summary>
public sealed record BackendEndpoint(
    [property: JsonProperty("apiUrl")] string ApiUrl,
    [property: JsonProperty("gamecenterUrl")] string GamecenterUrl,
    [property: JsonProperty("certificateSha256")] string CertificateSha256)
{
    internal const string GatewayPath = "/gate";

    [JsonIgnore]
    public string GatewayUrl => ApiUrl + GatewayPath;
}
