/*
 * Plays both an upgradable HTTP connection and the stream it upgrades to, all in memory: reads
 * drain a queue of byte arrays, while writes gather in a separate buffer that reads never see.
 */
using Microsoft.AspNetCore.Http.Features;

namespace Tolvaran.Tests.Backend;

/// <summary>
/// A connection that hands out what a client sent in the pieces given, each piece to a read of its own, and keeps what is
/// written to it. After the last piece it has ended.
/// </summary>
public sealed class Pieces(IEnumerable<byte[]> pieces) : Stream, IHttpUpgradeFeature
{
    private readonly Queue<byte[]> left = new(pieces);
    private readonly MemoryStream written = new();
    /// <summary>
    /// The unread rest of the current piece; once it is empty, the next read dequeues another.
    /// </summary>
    private ReadOnlyMemory<byte> piece;

    public byte[] Written => written.ToArray();

    public bool IsUpgradableRequest => true;

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// Hands back this same object, so reads and writes after the upgrade use the same queue and
    /// buffer.
    /// </summary>
    public Task<Stream> UpgradeAsync() => Task.FromResult<Stream>(this);

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
    {
        if (piece.IsEmpty)
        {
            if (!left.TryDequeue(out var next))
            {
                return ValueTask.FromResult(0);
            }

            // A piece needs at least one byte, since a read that returns 0 means the end of a
            // stream.
            piece = next;
        }

        // A read stops at the end of its piece even with room to spare: pieces of 3 and 5 bytes,
        // read into 4, give 3, 4, 1 and then 0.
        var taken = Math.Min(buffer.Length, piece.Length);
        piece[..taken].CopyTo(buffer);
        piece = piece[taken..];
        return ValueTask.FromResult(taken);
    }

    /// <summary>
    /// ReadAsync has finished by the time it returns, so this wait does not block.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count) =>
        ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancel = default)
    {
        written.Write(buffer.Span);
        return ValueTask.CompletedTask;
    }

    public override void Write(byte[] buffer, int offset, int count) => written.Write(buffer, offset, count);

    /// <summary>
    /// Nothing to do, as each write is in memory at once.
    /// </summary>
    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
