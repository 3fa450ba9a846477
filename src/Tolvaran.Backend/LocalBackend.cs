using Tolvaran.Backend.Hosting;

namespace Tolvaran.Backend;

/// <summary>The backend of one folder: either run by this process, or joined because another one runs it.</summary>
public sealed class LocalBackend : IAsyncDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(25);

    private RunningBackend? running;

    private LocalBackend(BackendEndpoint endpoint, RunningBackend? running)
    {
        Endpoint = endpoint;
        IsHost = running is not null;
        this.running = running;
    }

    public BackendEndpoint Endpoint { get; }

    /// <summary>False when the backend was joined. Disposing it then leaves it running.</summary>
    public bool IsHost { get; }

    internal World World => running?.World ?? throw new InvalidOperationException("This process does not run the backend.");

    /// <summary>Works on pool threads, so it needs neither the caller's thread nor its frames.</summary>
    public static Task<LocalBackend> StartOrJoinAsync(BackendOptions options) => Task.Run(async () =>
    {
        var folder = new BackendFolder(options.Folder);

        // Another process is waited for in real time, however the game's clock runs.
        var began = TimeProvider.System.GetTimestamp();
        while (TimeProvider.System.GetElapsedTime(began) < LongestWait)
        {
            if (await TryStartOrJoinAsync(folder, options) is { } backend)
            {
                return backend;
            }

            await Task.Delay(RetryPause, TimeProvider.System);
        }

        throw new IOException($"Another process holds the backend's folder {folder.Root} but does not serve it.");
    });

    public ValueTask DisposeAsync() =>
        Interlocked.Exchange(ref running, null) is { } stopping ? new ValueTask(Task.Run(stopping.StopAsync)) : default;

    private static async Task<LocalBackend?> TryStartOrJoinAsync(BackendFolder folder, BackendOptions options)
    {
        // A starter keeps the door until its endpoint is published, so nobody can read the one that a killed backend left.
        using var door = folder.TryLock("start.lock");
        if (door is null)
        {
            return null;
        }

        if (folder.TryLock("backend.lock") is not { } ownership)
        {
            return folder.ReadEndpoint() is { } endpoint ? new LocalBackend(endpoint, null) : null;
        }

        var started = await RunningBackend.StartAsync(folder, ownership, options);
        return new LocalBackend(started.World.Endpoint, started);
    }
}
