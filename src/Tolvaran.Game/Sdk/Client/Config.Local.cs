namespace VeskKit.Internal;

/// <summary>Where the local backend listens, and the certificate that it shows.</summary>
public sealed record LocalServers(string ApiUrl, string GamecenterUrl, string GatewayUrl, string CertificateSha256);

public sealed partial class Config
{
    /// <summary>The profile whose servers are the local backend.</summary>
    public const string LocalProfileKey = "Dev";

    private Task<LocalServers>? locating;
    private LocalServers? located;

    /// <summary>
    /// Finds or starts the local backend. While the local profile is in force it is awaited, on the main thread and never
    /// twice at once, before each request and each attempt to connect, so that a backend which moved is followed. A failure
    /// fails that request.
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    public Func<Task<LocalServers>>? LocateLocalBackend { get; set; }

    /// <summary>Brings the addresses of the profile in force up to date.</summary>
    internal async Task LocateServersAsync()
    {
        var profile = GetCurrentProfile();
        if (profile.key != LocalProfileKey || LocateLocalBackend is null)
            return;
        if (locating is not { IsCompleted: false })
            locating = LocateLocalBackend();
        var servers = await locating;

        // Only news is applied, so that what the region gateway said stays in force.
        if (servers == located)
            return;
        located = servers;
        (profile.apiUrl, profile.gamecenterUrl, profile.veltaGateUrl, profile.certificateSha256) = servers;
    }
}
