using APIConnector;
using NextKivCore.Common;
using Tolvaran.Backend.Core;

namespace Tolvaran.Tests.Backend;

/// <summary>A player's end of a room channel. It reads, and answers pings, only while the test waits on it.</summary>
public sealed class WireRoom : IDisposable
{
    private readonly RoomUserSession session = new(TimeProvider.System);
    private readonly Queue<string> outgoing = [];
    private readonly Queue<NetworkHandler.NetworkMessage> incoming = [];
    private readonly Func<Task<WireSocket>> open;

    private WireRoom(string address, string token)
    {
        open = () => WireSocket.OpenAsync(address, token);
        session.SetupClient();
        session.OnSend = packet => outgoing.Enqueue(packet.Serialize());
        session.OnMessage = (text, _) => incoming.Enqueue(Wire.Read<NetworkHandler.NetworkMessage>(text));
    }

    public WireSocket Socket { get; private set; } = null!;

    public static async Task<WireRoom> JoinAsync(string address, string token)
    {
        var room = new WireRoom(address, token);
        await room.ConnectAsync(room.session.sessionId);
        return room;
    }

    /// <summary>
    /// Cuts the connection, losing whatever was on its way, and connects again without a word as the game does.
    /// </summary>
    public Task ReconnectAsync()
    {
        Socket.Dispose();
        return ConnectAsync(null);
    }

    public Task SendAsync(NetworkHandler.GameEvent cmd, object? meta = null, long turnId = 0, bool reliable = true)
    {
        session.SendMessage(Wire.Write(new { cmd, meta, turnId }), reliable);
        return FlushAsync();
    }

    public async Task<NetworkHandler.NetworkMessage> ReceiveAsync()
    {
        while (incoming.Count == 0)
        {
            await ReadAsync();
        }

        return incoming.Dequeue();
    }

    /// <summary>The next message of a kind; those before it are dropped.</summary>
    public async Task<NetworkHandler.NetworkMessage> ReceiveAsync(NetworkHandler.GameEvent cmd)
    {
        var message = await ReceiveAsync();
        return message.cmd == cmd ? message : await ReceiveAsync(cmd);
    }

    /// <summary>
    /// Waits until the room has dealt with everything sent so far, and takes all that it has said.
    /// Call it before advancing the clock, or to show that something was not sent.
    /// </summary>
    public async Task<List<NetworkHandler.NetworkMessage>> DrainAsync()
    {
        session.SendPing();
        await FlushAsync();
        while (await ReadAsync() != NetworkRoomPacket.TYPE_PONG)
        {
        }

        List<NetworkHandler.NetworkMessage> said = [.. incoming];
        incoming.Clear();
        return said;
    }

    /// <summary>Takes in all that the room says until it closes the socket, and gives that with the reason.</summary>
    public async Task<(List<NetworkHandler.NetworkMessage> Said, string? Reason)> HearOutAsync()
    {
        while (await Socket.TryReceiveAsync() is { } text)
        {
            session.HandlePacket(new NetworkRoomPacket(text));
        }

        List<NetworkHandler.NetworkMessage> said = [.. incoming];
        incoming.Clear();
        return (said, Socket.ClosedWith);
    }

    public void Dispose() => Socket.Dispose();

    private async Task ConnectAsync(string? opening)
    {
        Socket = await open();
        if (opening is not null)
        {
            await Socket.SendAsync(opening);
        }

        Assert.Equal(NetworkRoomPacket.TYPE_ACCEPT, await ReadAsync());
        Assert.Equal(NetworkRoomPacket.TYPE_PING, await ReadAsync());
    }

    private async Task<char> ReadAsync()
    {
        var packet = new NetworkRoomPacket(await Socket.ReceiveAsync());
        session.HandlePacket(packet);
        await FlushAsync();
        return packet.type;
    }

    private async Task FlushAsync()
    {
        while (outgoing.TryDequeue(out var text))
        {
            await Socket.SendAsync(text);
        }
    }
}
