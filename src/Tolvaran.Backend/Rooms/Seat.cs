using NextKivCore.Common;
using Tolvaran.Backend.Channels;
using VeskKit.Internal;

namespace Tolvaran.Backend.Rooms;

/// <summary>One person's place in a room: the reliable session, which outlives any number of sockets.</summary>
internal sealed class Seat(World world, Room room, string userId)
{
    // Only the client times these out. On loopback a lost peer shows as a closed socket, and the turn clock deals with the idle.
    private const int PingTimeoutMs = 20_000;
    private const int SessionTimeoutMs = 300_000;

    private static readonly TimeSpan PingPeriod = TimeSpan.FromSeconds(4);

    private RoomUserSession? session;
    private Link? link;
    private IDisposable? nextPing;
    private bool resumed;
    private bool turnedAway;

    public string UserId => userId;

    public bool IsReleased { get; private set; }

    public bool IsConnected => link is not null;

    public bool HasSession => session is not null;

    private string TurnAwayReason => room.IsFinished ? CloseReason.RoomNotFound : CloseReason.Reject;

    public void Release() => IsReleased = true;

    /// <summary>Holds for later connections too, since the player may be cut off just now.</summary>
    public void TurnAway()
    {
        turnedAway = true;
        link?.Close(TurnAwayReason);
    }

    /// <summary>Sends when the turn's writes are safe, so that nobody hears of what a failed turn did.</summary>
    public void Send(string message) => world.AfterCommit(() => session?.SendMessage(message, reliable: true));

    /// <param name="sessionId">Null when the client named none, which continues the session it had.</param>
    public void Attach(Link socket, string? sessionId)
    {
        var resumes = session is not null && (sessionId is null || sessionId == session.sessionId);
        if (turnedAway || (IsReleased && !resumes))
        {
            socket.Close(TurnAwayReason);
            return;
        }

        link?.Close(CloseReason.ForceClose);
        link = socket;
        Greet(resumes, sessionId ?? session?.sessionId ?? Guid.NewGuid().ToString("N"));
    }

    /// <summary>
    /// A session id came after the socket had been taken for a reconnection: this is a restarted game after all.
    /// It has adopted the id it was greeted with, so the id stays and only the numbering starts again.
    /// </summary>
    public void Restart(Link socket)
    {
        if (socket != link || !resumed)
        {
            return;
        }

        if (IsReleased)
        {
            socket.Close(TurnAwayReason);
        }
        else
        {
            Greet(resumes: false, session!.sessionId!);
        }
    }

    public void Receive(Link socket, NetworkRoomPacket packet)
    {
        if (socket != link)
        {
            return;
        }

        if (packet.type is NetworkRoomPacket.TYPE_LEAVE or NetworkRoomPacket.TYPE_DISCONNECT)
        {
            socket.Close(Link.Normal);
        }
        else if (packet.type != NetworkRoomPacket.TYPE_CONNECT)
        {
            session!.HandlePacket(packet);
        }
    }

    public void Detach(Link socket)
    {
        if (socket != link)
        {
            return;
        }

        link = null;
        nextPing?.Dispose();
        if (!IsReleased)
        {
            room.OnDisconnected(userId);
        }
    }

    /// <summary>Breaks the connection as a failing network would, which the client answers by connecting again.</summary>
    public void Cut() => link?.Cut();

    private void Greet(bool resumes, string sessionId)
    {
        resumed = resumes;
        if (!resumes)
        {
            session = new RoomUserSession(world.Time) { OnSend = packet => link?.Send(packet.Serialize()), OnMessage = Deliver };
            session.SetupServer(PingTimeoutMs, SessionTimeoutMs);
        }

        // No client's connect packet ever gets through, so it is played here. The ping sets off resending in both directions.
        session!.HandlePacket(NetworkRoomPacket.Connect(sessionId));
        Ping();
        if (!IsReleased)
        {
            room.OnConnected(userId, newSession: !resumes);
        }
    }

    private void Ping()
    {
        session!.SendPing();
        nextPing?.Dispose();

        // The ping goes out at once, whatever becomes of the turn, so a ring again after an undone turn sends the next ping,
        // as the next period would.
        nextPing = world.After(PingPeriod, Ping);
    }

    private void Deliver(string text, bool reliable)
    {
        try
        {
            if (!IsReleased)
            {
                room.OnMessage(userId, Wire.Accept<NetworkHandler.NetworkMessage>(text));
            }
        }
        catch (Refusal)
        {
            world.Db.Rollback();
            link?.Close(Link.BadMessage);
        }
    }
}
