using System.Collections.Concurrent;

namespace Tolvaran.Host;

/// <summary>Brings the continuations of code that awaits on the main thread back to it.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted so far. What that posts waits, so a yielding loop cannot hold the frame.</summary>
    public void Drain()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Engine.Guard(static item => item.Callback(item.State), work);
    }
}
