using System.IO.Compression;
using System.Net.WebSockets;
using System.Text;

namespace Tolvaran.Tests.Backend;

/// <summary>A compressed WebSocket that is read only when the test asks.</summary>
public sealed class WireSocket : IDisposable
{
    private readonly ClientWebSocket socket = new();

    public static async Task<WireSocket> OpenAsync(string url, string token)
    {
        var wire = new WireSocket();
        wire.socket.Options.Proxy = null;
        wire.socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        wire.socket.Options.SetRequestHeader("Compressed", "true");
        await wire.socket.ConnectAsync(new Uri($"ws{url["http".Length..]}"), default);
        return wire;
    }

    public Task SendAsync(string text)
    {
        var bytes = new MemoryStream();
        using (var deflater = new DeflateStream(bytes, CompressionMode.Compress))
        {
            deflater.Write(Encoding.UTF8.GetBytes(text));
        }

        return SendAsync(bytes.ToArray());
    }

    public Task SendAsync(byte[] bytes) => socket.SendAsync(bytes, WebSocketMessageType.Binary, true, default);

    /// <summary>The next message. Fails if the backend closes the socket instead.</summary>
    public async Task<string> ReceiveAsync() =>
        await TryReceiveAsync() ?? throw new InvalidOperationException($"The socket was closed: {socket.CloseStatusDescription}");

    /// <summary>Reads on until the backend closes the socket, and gives its reason.</summary>
    public async Task<string?> CloseReasonAsync()
    {
        while (await TryReceiveAsync() is not null)
        {
        }

        socket.Abort();
        return socket.CloseStatusDescription;
    }

    /// <summary>The reason that the backend gave when it closed the socket.</summary>
    public string? ClosedWith => socket.CloseStatusDescription;

    /// <summary>Drops the connection without a word.</summary>
    public void Dispose() => socket.Dispose();

    /// <summary>The next message, or null when the backend closes the socket instead.</summary>
    public async Task<string?> TryReceiveAsync()
    {
        var (message, buffer) = (new MemoryStream(), new byte[4096]);
        WebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(buffer, default).WaitAsync(TestBackend.Patience);
            message.Write(buffer, 0, part.Count);
        }
        while (!part.EndOfMessage);

        message.Position = 0;
        using var reader = new StreamReader(new DeflateStream(message, CompressionMode.Decompress));
        return part.MessageType == WebSocketMessageType.Close ? null : reader.ReadToEnd();
    }
}
