using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using VeskKit.Compression.Deflate;

namespace Tolvaran.Backend.Channels;

/// <summary>What is said over one <see cref="Link"/>.</summary>
internal interface IConversation
{
    /// <summary>Takes one message. It is called outside any turn, and not again before it has returned.</summary>
    void Receive(string text);

    /// <summary>Called once, in a turn, when the socket has gone.</summary>
    void End();
}

/// <summary>One WebSocket that carries texts. Sending only queues, so a slow or hostile peer can hold up nobody else.</summary>
internal sealed class Link(WebSocket socket, bool compressed)
{
    // Beside the reasons of CloseReason. These two mean nothing to a client, which therefore connects again.
    public const string Normal = "normal";
    public const string BadMessage = "BAD-MESSAGE";

    private const int LargestMessage = 64 * 1024;
    private const int LongestBacklog = 2048;

    /// <summary>Clients answer no close frame, but hanging up at once could cost them the reason in it.</summary>
    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(10);
    private static readonly DeflateCompression Deflate = new(LargestMessage);

    private readonly Channel<string> outgoing = Channel.CreateBounded<string>(LongestBacklog);
    private string? closeReason;

    /// <summary>Whether the link is closing or closed, by either side. What it still brings is no longer heard.</summary>
    public bool IsClosed => Volatile.Read(ref closeReason) is not null;

    public void Send(string text)
    {
        if (!outgoing.Writer.TryWrite(text) && closeReason is null)
        {
            Cut();
        }
    }

    /// <summary>Closes after what is already queued. Nothing more is received.</summary>
    public void Close(string reason)
    {
        Interlocked.CompareExchange(ref closeReason, reason, null);
        outgoing.Writer.TryComplete();
    }

    /// <summary>Drops the connection without a word, as a broken network would.</summary>
    public void Cut() => ThreadPool.QueueUserWorkItem(_ => socket.Abort());

    /// <summary>Hands over every message until the connection ends.</summary>
    public async Task RunAsync(Action<string> receive, CancellationToken stopping)
    {
        using var hangUp = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var writing = Task.Run(async () =>
        {
            await UntilBrokenAsync(WriteAsync(hangUp.Token));
            hangUp.CancelAfter(CloseGrace);
        });
        await UntilBrokenAsync(ReadAsync(receive, hangUp.Token));
        Close(Normal);
        hangUp.CancelAfter(CloseGrace);
        await writing;
    }

    private static async Task UntilBrokenAsync(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception e) when (e is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // A peer may vanish at any moment; that is just the end of the conversation.
        }
    }

    private async Task ReadAsync(Action<string> receive, CancellationToken cancel)
    {
        var message = new ArrayBufferWriter<byte>();
        while (await socket.ReceiveAsync(message.GetMemory(4096), cancel) is { MessageType: not WebSocketMessageType.Close } part)
        {
            if (closeReason is not null)
            {
                continue;
            }

            message.Advance(part.Count);
            if (part.EndOfMessage || message.WrittenCount > LargestMessage)
            {
                if (Decode(message.WrittenSpan) is { } text)
                {
                    receive(text);
                }
                else
                {
                    Close(BadMessage);
                }

                message.ResetWrittenCount();
            }
        }
    }

    /// <summary>Null for a message that is too large, before or after inflating, or is no DEFLATE stream.</summary>
    private string? Decode(ReadOnlySpan<byte> message)
    {
        try
        {
            return message.Length > LargestMessage
                ? null
                : Encoding.UTF8.GetString(compressed ? Deflate.Decompress(message.ToArray()) : message);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private async Task WriteAsync(CancellationToken cancel)
    {
        await foreach (var text in outgoing.Reader.ReadAllAsync(cancel))
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            await (compressed
                ? socket.SendAsync(Deflate.Compress(bytes), WebSocketMessageType.Binary, true, cancel)
                : socket.SendAsync(bytes, WebSocketMessageType.Text, true, cancel));
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, closeReason, cancel);
    }
}
