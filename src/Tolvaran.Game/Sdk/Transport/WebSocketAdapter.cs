using System.Net;
using System.Net.WebSockets;
using System.Text;
using ULog;
using VeskKit.Compression.Deflate;
using VeskKit.Internal;

namespace VeskKit.Utils;

/// <summary>
/// One WebSocket connection, used once: fill <see cref="headers"/>, connect, set <see cref="OnMessage"/>, then await
/// <see cref="Process"/>. With the header "Compressed" = "true" each message is raw DEFLATE in binary frames, otherwise text.
/// </summary>
public sealed class WebSocketAdapter : IDisposable
{
    private const int bufferSize = 409_600;
    private const int CompressedFrameSize = 2048;
    private const int LargestMessage = 32 << 20;

    private static readonly TimeSpan NoLimit = Timeout.InfiniteTimeSpan;
    private static readonly ULogger logger = LogManager.GetLogger<WebSocketAdapter>();

    private readonly ClientWebSocket socket = new();

    /// <summary>Texts to send; null asks the writer to close the connection.</summary>
    private readonly AsyncBuffer<string?> writeBuffer = new();
    private readonly TaskCompletionSource disposeTaskSource = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Whoever sets this first must dispose the socket: the writer, or a Dispose that comes before it.</summary>
    private bool socketClaimed;
    private byte[]? bufferCmpArraySegment;
    private byte[]? readBuffer;

    public Dictionary<string, string> headers { get; } = [];

    public TimeSpan connectTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Plain mode only. A silent compressed connection is for its owner to end.</summary>
    public TimeSpan readTimeout { get; set; } = TimeSpan.FromSeconds(60);

    public TimeSpan sendTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Runs on the thread that called <see cref="Process"/>, and never after <see cref="Dispose"/>.</summary>
    public Action<string>? OnMessage { get; set; }

    private bool IsCompressed => headers.GetValueOrDefault("Compressed") == "true";

    private bool IsDisposed => disposeTaskSource.Task.IsCompleted;

    public async Task ConnectAsync(string uri)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        socket.Options.Cookies = new CookieContainer();
        socket.Options.Proxy = Endpoints.Proxy;
        socket.Options.RemoteCertificateValidationCallback = Endpoints.IsTrusted;
        foreach (var (name, value) in headers)
            socket.Options.SetRequestHeader(name, value);
        await socket.ConnectAsync(new Uri(uri), CancellationToken.None).WithTimeout(connectTimeout);
    }

    /// <summary>Reads and writes until the connection ends, and returns the reason that the server gave, if any.</summary>
    public async Task<string?> Process()
    {
        ObjectDisposedException.ThrowIf(Interlocked.Exchange(ref socketClaimed, true), this);
        var reader = runReader(IsCompressed ? readCompressed : readUnCompressed);
        var writer = Task.Run(() => runWriter(IsCompressed ? writerCompressed : writerUnCompressed));
        await Task.WhenAny(disposeTaskSource.Task, Task.WhenAll(reader, writer));
        return reader.IsCompletedSuccessfully ? await reader : null;
    }

    /// <summary>Queues the text, from any thread and even before the connection is open.</summary>
    public void Send(string data) => writeBuffer.Enqueue(data);

    /// <summary>Safe on any thread. What was queued before is still written, and then the connection is closed.</summary>
    public void Dispose()
    {
        disposeTaskSource.TrySetResult();
        writeBuffer.Enqueue(null);
        if (!Interlocked.Exchange(ref socketClaimed, true))
            socket.Dispose();
    }

    private async Task<string?> runReader(Func<Task<string?>> read)
    {
        try
        {
            while (await read() is { } message)
                invokeMessage(message);
            return socket.CloseStatusDescription;
        }
        catch (TimeoutException)
        {
            logger.Trace("Read time-out");
        }
        catch (WebSocketException error)
        {
            logger.Trace("WebSocketException: Code {0} - {1}", error.WebSocketErrorCode, error);
        }
        catch (Exception error)
        {
            logger.Log(IsDisposed ? LogLevel.Trace : LogLevel.Warning, error);
        }
        finally
        {
            writeBuffer.Enqueue(null);
        }
        return null;
    }

    private async Task<string?> readCompressed() =>
        await receive(bufferCmpArraySegment ??= new byte[CompressedFrameSize], NoLimit).ConfigureAwait(false) is { } bytes
            ? Encoding.UTF8.GetString(new DeflateCompression(LargestMessage).Decompress(bytes))
            : null;

    private async Task<string?> readUnCompressed() =>
        await receive(readBuffer ??= new byte[bufferSize], readTimeout).ConfigureAwait(false) is { } bytes
            ? Encoding.UTF8.GetString(bytes)
            : null;

    /// <summary>The next whole message, or null at a close frame.</summary>
    private async Task<byte[]?> receive(byte[] buffer, TimeSpan timeout)
    {
        using var message = new MemoryStream();
        WebSocketReceiveResult frame;
        do
        {
            frame = await socket.ReceiveAsync(buffer, CancellationToken.None).WithTimeout(timeout).ConfigureAwait(false);
            if (frame.MessageType == WebSocketMessageType.Close)
                return null;
            message.Write(buffer, 0, frame.Count);
            if (message.Length > LargestMessage)
                throw new InvalidDataException($"A message is longer than {LargestMessage} bytes.");
        }
        while (!frame.EndOfMessage);
        return message.ToArray();
    }

    private void invokeMessage(string message)
    {
        if (!IsDisposed)
            logger.Swallow(() => OnMessage?.Invoke(message));
    }

    private async Task runWriter(Func<byte[], Task> write)
    {
        try
        {
            while (await writeBuffer.DequeueAsync() is { } text && socket.State == WebSocketState.Open)
                await write(Encoding.UTF8.GetBytes(text));

            // After the server's close frame the socket is no longer open, and that frame goes unanswered.
            if (socket.State == WebSocketState.Open)
                await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "normal", default).WithTimeout(sendTimeout);
        }
        catch (Exception error)
        {
            logger.Trace(error);
        }
        finally
        {
            socket.Dispose();
        }
    }

    private Task writerCompressed(byte[] text) =>
        sendInFrames(new DeflateCompression().Compress(text), WebSocketMessageType.Binary, CompressedFrameSize, NoLimit);

    private Task writerUnCompressed(byte[] text) => sendInFrames(text, WebSocketMessageType.Text, bufferSize, sendTimeout);

    private async Task sendInFrames(byte[] bytes, WebSocketMessageType type, int frameSize, TimeSpan timeout)
    {
        for (var offset = 0; offset < bytes.Length; offset += frameSize)
        {
            var frame = new ArraySegment<byte>(bytes, offset, Math.Min(frameSize, bytes.Length - offset));
            await socket.SendAsync(frame, type, offset + frameSize >= bytes.Length, CancellationToken.None).WithTimeout(timeout);
        }
    }
}
