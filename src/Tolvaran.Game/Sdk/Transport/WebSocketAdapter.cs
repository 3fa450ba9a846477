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

    private static readonly ULogger logger = LogManager.GetLogger<WebSocketAdapter>();

    private readonly ClientWebSocket socket = new();

    /// <summary>Texts to send; null asks the writer to close the connection.</summary>
    private readonly AsyncBuffer<string?> writeBuffer = new();
    private readonly TaskCompletionSource disposeTaskSource = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Whoever sets this first must dispose the socket: the writer, or a Dispose that comes before it.</summary>
    private bool socketClaimed;

    public Dictionary<string, string> headers { get; } = [];

    public TimeSpan connectTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Plain mode only. A silent compressed connection is for its owner to end.</summary>
    public TimeSpan readTimeout { get; set; } = TimeSpan.FromSeconds(60);

    public TimeSpan sendTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Runs on the thread that called <see cref="Process"/>, and never after <see cref="Dispose"/>.</summary>
    public Action<string>? OnMessage { get; set; }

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
        var compressed = headers.GetValueOrDefault("Compressed") == "true";
        var reader = runReader(compressed);
        var writer = Task.Run(() => runWriter(compressed));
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

    private async Task<string?> runReader(bool compressed)
    {
        var buffer = new byte[compressed ? CompressedFrameSize : bufferSize];
        try
        {
            while (await read(buffer, compressed) is { } message)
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

    /// <summary>The next whole message, or null at a close frame.</summary>
    private async Task<string?> read(byte[] buffer, bool compressed)
    {
        using var message = new MemoryStream();
        WebSocketReceiveResult frame;
        do
        {
            var receiving = socket.ReceiveAsync(buffer, CancellationToken.None);
            frame = await (compressed ? receiving : receiving.WithTimeout(readTimeout)).ConfigureAwait(false);
            if (frame.MessageType == WebSocketMessageType.Close)
                return null;
            message.Write(buffer, 0, frame.Count);
            if (message.Length > LargestMessage)
                throw new InvalidDataException($"A message is longer than {LargestMessage} bytes.");
        }
        while (!frame.EndOfMessage);

        var bytes = message.ToArray();
        return Encoding.UTF8.GetString(compressed ? new DeflateCompression(LargestMessage).Decompress(bytes) : bytes);
    }

    private void invokeMessage(string message)
    {
        if (!IsDisposed)
            logger.Swallow(() => OnMessage?.Invoke(message));
    }

    private async Task runWriter(bool compressed)
    {
        try
        {
            while (await writeBuffer.DequeueAsync() is { } text && socket.State == WebSocketState.Open)
                await write(Encoding.UTF8.GetBytes(text), compressed);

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

    private async Task write(byte[] text, bool compressed)
    {
        var (bytes, type, frameSize) = compressed
            ? (new DeflateCompression().Compress(text), WebSocketMessageType.Binary, CompressedFrameSize)
            : (text, WebSocketMessageType.Text, bufferSize);
        for (var offset = 0; offset < bytes.Length; offset += frameSize)
        {
            var frame = new ArraySegment<byte>(bytes, offset, Math.Min(frameSize, bytes.Length - offset));
            var sending = socket.SendAsync(frame, type, offset + frameSize >= bytes.Length, CancellationToken.None);
            await (compressed ? sending : sending.WithTimeout(sendTimeout));
        }
    }
}
