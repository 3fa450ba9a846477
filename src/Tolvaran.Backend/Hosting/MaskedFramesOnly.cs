using System.Buffers.Binary;
using Microsoft.AspNetCore.Http.Features;

namespace Tolvaran.Backend.Hosting;

/// <summary>Gives each WebSocket a connection that ends at the first frame from the client that is not masked.</summary>
internal sealed class MaskedFramesOnly(IHttpUpgradeFeature upgrade) : IHttpUpgradeFeature
{
    public bool IsUpgradableRequest => upgrade.IsUpgradableRequest;

    public async Task<Stream> UpgradeAsync() => new Connection(await upgrade.UpgradeAsync());

    /// <summary>
    /// Follows the frames that come in, because the server's socket takes unmasked ones as well. It lets the frames before
    /// such a frame through, closes with 1002 as a breach of the protocol, and then hands the socket a close from the client.
    /// </summary>
    /// <remarks>
    /// The socket must see a close, not the end of the stream: it would take that end for a broken connection, and an
    /// aborted socket resets the connection when it is disposed, which can throw away the 1002 before it has been sent.
    /// </remarks>
    private sealed class Connection(Stream inner) : Stream
    {
        private const byte Mask = 0b1000_0000;
        private const int LongestHeader = 14;
        private static readonly byte[] ProtocolError = [0x88, 0x02, 0x03, 0xEA];

        // A masked close frame without a body, as a client sends it.
        private static readonly byte[] ClientClose = [0x88, 0x80, 0x00, 0x00, 0x00, 0x00];

        private readonly SemaphoreSlim writing = new(1, 1);
        private readonly byte[] header = new byte[LongestHeader];
        private readonly byte[] incoming = new byte[4096];
        private int headerLength;
        private long payloadLeft;
        private bool isBreached;
        private bool isClosed;

        // The bytes from "from" to "to" have been looked at and can go on.
        private int from;
        private int to;

        public override bool CanRead => true;

        public override bool CanWrite => true;

        public override bool CanSeek => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
        {
            while (from == to)
            {
                if (isClosed)
                {
                    return 0;
                }

                if (isBreached)
                {
                    await WriteAsync(ProtocolError, isLast: true, cancel);
                    ClientClose.CopyTo(incoming, 0);
                    (from, to) = (0, ClientClose.Length);
                    break;
                }

                var count = await inner.ReadAsync(incoming, cancel);
                if (count == 0)
                {
                    return 0;
                }

                (from, to) = (0, Scan(incoming.AsSpan(0, count)));
            }

            var taken = Math.Min(buffer.Length, to - from);
            incoming.AsSpan(from, taken).CopyTo(buffer.Span);
            from += taken;
            return taken;
        }

        public override int Read(byte[] buffer, int offset, int count) =>
            ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

        /// <summary>The socket writes each frame at once, so the closing frame never lands inside another.</summary>
        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancel = default) =>
            WriteAsync(buffer, isLast: false, cancel);

        public override void Write(byte[] buffer, int offset, int count) =>
            WriteAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

        public override Task FlushAsync(CancellationToken cancel) => inner.FlushAsync(cancel);

        public override void Flush() => inner.Flush();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
                writing.Dispose();
            }

            base.Dispose(disposing);
        }

        /// <summary>Writes a frame, unless the connection is closed. Nothing follows the last, not even a frame that waited.</summary>
        private async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, bool isLast, CancellationToken cancel)
        {
            await writing.WaitAsync(cancel);
            try
            {
                if (!isClosed)
                {
                    await inner.WriteAsync(buffer, cancel);
                    isClosed = isLast;
                }
            }
            finally
            {
                writing.Release();
            }
        }

        /// <summary>Follows the frames through bytes that have just come in.</summary>
        /// <returns>How many of them may go on: all, or those before a frame that is not masked.</returns>
        private int Scan(ReadOnlySpan<byte> bytes)
        {
            var start = 0;
            for (var at = 0; at < bytes.Length; at++)
            {
                if (payloadLeft > 0)
                {
                    var skipped = (int)Math.Min(payloadLeft, bytes.Length - at);
                    (payloadLeft, at) = (payloadLeft - skipped, at + skipped - 1);
                    continue;
                }

                if (headerLength == 0)
                {
                    start = at;
                }

                header[headerLength++] = bytes[at];
                if (headerLength == 2 && (header[1] & Mask) == 0)
                {
                    isBreached = true;
                    return start;
                }

                if (headerLength > 2 && headerLength == HeaderLength())
                {
                    payloadLeft = PayloadLength();
                    headerLength = 0;
                }
            }

            return bytes.Length;
        }

        private int HeaderLength() => 2 + (header[1] & 0x7F) switch { 126 => 2, 127 => 8, _ => 0 } + 4;

        private long PayloadLength() => (header[1] & 0x7F) switch
        {
            126 => BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(2)),
            127 => (long)Math.Min(BinaryPrimitives.ReadUInt64BigEndian(header.AsSpan(2)), long.MaxValue),
            var length => length,
        };
    }
}
