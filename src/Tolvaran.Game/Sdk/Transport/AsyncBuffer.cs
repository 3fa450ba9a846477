using System.Threading.Channels;

namespace VeskKit.Utils;

/// <summary>A queue that any thread may fill, for one consumer who waits for the next item.</summary>
public sealed class AsyncBuffer<T>
{
    private Channel<T> q = Channel.CreateUnbounded<T>();

    public void Enqueue(T item) => q.Writer.TryWrite(item);

    public ValueTask<T> DequeueAsync(CancellationToken cancellationToken = default) => q.Reader.ReadAsync(cancellationToken);

    /// <summary>Empties the queue, and cancels the wait of its consumer.</summary>
    public void Clear() =>
        Interlocked.Exchange(ref q, Channel.CreateUnbounded<T>()).Writer.Complete(new OperationCanceledException());
}
