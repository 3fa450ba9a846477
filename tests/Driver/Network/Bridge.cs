/*
 * Carries messages between the game and the backend over two sockets, with one pump for each
 * direction. A pump receives a whole message, unpacks it, lets the line's trouble hold or drop it,
 * and packs it again for the other side. RunAsync ends when both pumps have.
 */
using System.Net.WebSockets;
using System.Text;
using VeskKit.Compression.Deflate;

namespace Tolvaran.Driver;

/// <summary>One relayed WebSocket. Whatever ends one half of it ends the other.</summary>
internal sealed class Bridge(Line line, WebSocket game, WebSocket backend, Func<string, string> readdress)
{
    private static readonly DeflateCompression Deflate = new();

    private volatile bool ended;

    /// <summary>Whether the backend has said anything yet.</summary>
    public bool IsGreeted { get; private set; }

    public async Task RunAsync()
    {
        line.Bridge = this;
        await Task.WhenAll(PumpAsync(game, backend, ToBackendAsync), PumpAsync(backend, game, ToGameAsync));
        // A newer bridge may have taken the line meanwhile, and must stay.
        if (line.Bridge == this)
            line.Bridge = null;
    }

    public void Cut()
    {
        // Set before the aborts, so that a pump waking from a delay does not send into a dead
        // socket.
        ended = true;
        game.Abort();
        backend.Abort();
    }

    /// <summary>Closes the game's half as a server would. The game answers by hanging up.</summary>
    public Task CloseAsync(string reason)
    {
        // From here messages are dropped, but the pumps read on until the game's own close frame
        // arrives and is passed to the backend.
        ended = true;
        return game.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, reason, default);
    }

    private static Task SendAsync(WebSocket socket, string text) =>
        socket.SendAsync(Deflate.Compress(Encoding.UTF8.GetBytes(text)), WebSocketMessageType.Binary, true, default);

    /// <summary>Null at a close frame.</summary>
    private static async Task<string?> ReceiveAsync(WebSocket socket)
    {
        var (message, buffer) = (new MemoryStream(), new byte[4096]);
        WebSocketReceiveResult part;
        do
        {
            // One read may bring only a part: 10000 bytes need at least three. Only the whole can
            // be decompressed.
            part = await socket.ReceiveAsync(buffer, default);
            message.Write(buffer, 0, part.Count);
        }
        while (!part.EndOfMessage);

        return socket.CloseStatus is null ? Encoding.UTF8.GetString(Deflate.Decompress(message.ToArray())) : null;
    }

    private async Task PumpAsync(WebSocket from, WebSocket to, Func<string, Task> pass)
    {
        try
        {
            while (await ReceiveAsync(from) is { } text)
            {
                IsGreeted |= from == backend;
                // Waiting inside the loop holds back later messages too, which keeps their order.
                // The trouble is read again afterwards.
                if (line.Trouble == Trouble.Delay)
                    await line.Calm;
                if (line.Trouble != Trouble.Lose && !ended)
                    await pass(text);
            }

            await to.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, from.CloseStatusDescription, default);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // Aborting both sockets also ends the other pump's pending read.
            Cut();
        }
    }

    private Task ToBackendAsync(string text) => SendAsync(backend, text);

    private async Task ToGameAsync(string text)
    {
        // Only this direction goes silent; Lose drops both.
        if (line.Trouble == Trouble.Deafen)
            return;

        text = readdress(text);
        foreach (var heard in line.Noise?.Invoke(text) ?? [text])
            await SendAsync(game, heard);
    }
}
