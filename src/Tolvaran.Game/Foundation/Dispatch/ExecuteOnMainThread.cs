using System.Collections.Concurrent;

namespace Tolvaran.Foundation;

/// <summary>Runs, once a frame and in order, the actions that any thread has queued.</summary>
public sealed class ExecuteOnMainThread : Component
{
    public static readonly ConcurrentQueue<Action?> RunOnMainThread = new();

    protected override void OnCreate() => Node.KeepAcrossScenes();

    /// <summary>An action that throws ends this frame's drain; the rest wait for the next frame.</summary>
    protected override void OnUpdate()
    {
        while (RunOnMainThread.TryDequeue(out var action))
            action?.Invoke();
    }
}
