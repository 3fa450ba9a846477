using Tolvaran.Backend;
using VeskKit.Internal;

namespace Tolvaran.Desktop;

/// <summary>The game's local backend: the one that runs in its folder, or else one started in this process.</summary>
internal sealed class BackendLink(BackendOptions options) : IDisposable
{
    private Task<LocalBackend>? latest;

    /// <summary>A joined backend is looked for anew each time, since the window that ran it may have closed.</summary>
    public Task<LocalBackend> Connect() =>
        latest is { IsCompleted: false } or { IsCompletedSuccessfully: true, Result.IsHost: true }
            ? latest
            : latest = LocalBackend.StartOrJoinAsync(options);

    public async Task<LocalServers> LocateAsync()
    {
        var found = (await Connect()).Endpoint;
        return new LocalServers(found.ApiUrl, found.GamecenterUrl, found.GatewayUrl, found.CertificateSha256);
    }

    public void Dispose()
    {
        if (latest is null)
            return;

        // A backend that failed to start has been reported by the request that needed it.
        Task.WaitAny(latest);
        if (latest.IsCompletedSuccessfully)
            latest.Result.DisposeAsync().AsTask().Wait();
    }
}
