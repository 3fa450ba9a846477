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
    /// For the same reason a header that has not fully come is held back: the socket would read the close given after it
    /// as the rest of that header.
    /// </remarks>
    private sealed class Connection(Stream inner) : Stream
    {
        private const byte Mask = 0b1000_0000;
        private const byte CloseCode = 0x8;
        private const int LongestHeader = 14;
        private static readonly byte[] ProtocolError = [0x88, 0x02, 0x03, 0xEA];

        // A masked close frame without a body, as a client sends it.
        private static readonly byte[] ClientClose = [0x88, 0x80, 0x00, 0x00, 0x00, 0x00];

        private readonly SemaphoreSlim writing = new(1, 1);
        private readonly byte[] header = new byte[LongestHeader];
        private readonly byte[] incoming = new byte[4096 + LongestHeader];
        private int headerLength;
        private long payloadLeft;
        private bool isBreached;
        private bool isCloseSent;
        private bool isCloseHanded;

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
                if (isCloseHanded)
                {
                    return 0;
                }

                if (isBreached)
                {
                    await WriteAsync(ProtocolError, cancel);
                    ClientClose.CopyTo(incoming, 0);
                    (from, to, isCloseHanded) = (0, ClientClose.Length, true);
                    break;
                }

                // What was held back of a header goes on in front of the bytes that follow it.
                var held = headerLength;
                header.AsSpan(0, held).CopyTo(incoming);
                var count = await inner.ReadAsync(incoming.AsMemory(held, incoming.Length - LongestHeader), cancel);
                if (count == 0)
                {
                    return 0;
                }

                headerLength = 0;
                (from, to) = (0, Scan(incoming.AsSpan(0, held + count)));
            }

            var taken = Math.Min(buffer.Length, to - from);
            incoming.AsSpan(from, taken).CopyTo(buffer.Span);
            from += taken;
            return taken;
        }

        public override int Read(byte[] buffer, int offset, int count) =>
            ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

        /// <summary>
        /// Writes a frame, unless a close has gone: nothing follows that, not a frame that waited, nor a second close. The
        /// socket writes each frame at once, so a write begins with a frame's header and the 1002 never lands inside another.
        /// </summary>
        public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancel = default)
        {
            await writing.WaitAsync(cancel);
            try
            {
                if (!isCloseSent)
                {
                    await inner.WriteAsync(buffer, cancel);
                    isCloseSent = buffer.Length > 0 && (buffer.Span[0] & 0x0F) == CloseCode;
                }
            }
            finally
            {
                writing.Release();
            }
        }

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

        /// <summary>Follows the frames through bytes that have just come in.</summary>
        /// <returns>
        /// How many of them may go on: all, or those before a frame that is not masked, or before a header that is not yet whole.
        /// </returns>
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

            return headerLength > 0 ? start : bytes.Length;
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
