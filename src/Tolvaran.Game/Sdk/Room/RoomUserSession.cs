using static NextKivCore.Common.NetworkRoomPacket;

namespace NextKivCore.Common;

/// <summary>
/// The reliable session of a room channel, for either end: numbered messages, cumulative acknowledgements, resending on request
/// and time-outs. It touches no socket and has no lock; its owner makes one call at a time and sends what comes out.
/// </summary>
public sealed class RoomUserSession(TimeProvider clock)
{
    /// <summary>The most unacknowledged messages kept. Older ones are given up, and the peer is told to skip them.</summary>
    public const int backPressure = 100;

    private readonly Queue<NetworkRoomPacket> sendQ = new();
    private long lastSentPing = clock.GetTimestamp();
    private long lastReceive = clock.GetTimestamp();
    private bool server = true;

    public bool connected { get; private set; }

    public bool left { get; private set; }

    /// <summary>The number of the last reliable message sent.</summary>
    public long sendId { get; private set; }

    /// <summary>The number of the last reliable message received in order.</summary>
    public long recId { get; private set; }

    public string? sessionId { get; private set; }

    /// <summary>Some reliable message that was sent has not been acknowledged yet.</summary>
    public bool isOwing => sendQ.Count > 0;

    /// <summary>Milliseconds of silence after which the session counts as disconnected.</summary>
    public int pingTimeout { get; private set; } = 10_000;

    /// <summary>Milliseconds of silence after which the session is left.</summary>
    public int sessionTimeout { get; private set; } = 300_000;

    public Action<NetworkRoomPacket>? OnSend { get; set; }

    /// <summary>Gets the message, and whether it came reliably.</summary>
    public Action<string, bool>? OnMessage { get; set; }

    public Action? OnConnect { get; set; }

    public Action? OnDisconnect { get; set; }

    public Action? OnLeave { get; set; }

    public void SetupClient() => (server, sessionId) = (false, Guid.NewGuid().ToString("N"));

    public void SetupServer(int pingTimeout, int sessionTimeout) =>
        (server, this.pingTimeout, this.sessionTimeout) = (true, pingTimeout, sessionTimeout);

    public void SendMessage(string message, bool reliable)
    {
        if (!reliable)
        {
            SendPacket(Message(message));
            return;
        }
        var packet = ReliableMessage(recId, ++sendId, message);
        sendQ.Enqueue(packet);
        if (sendQ.Count > backPressure)
            sendQ.Dequeue();
        SendPacket(packet);
    }

    public void SendPacket(NetworkRoomPacket packet) => OnSend?.Invoke(packet);

    /// <summary>
    /// A server sends this straight after accepting a connection: it sets off the resending in both directions.
    /// </summary>
    public void SendPing()
    {
        SendPacket(Ping(recId, sendId));
        lastSentPing = clock.GetTimestamp();
    }

    public void HandlePacket(NetworkRoomPacket packet)
    {
        switch (packet.type)
        {
            case TYPE_REJECT when !server:
            case TYPE_LEAVE when server:
                leaveLocal();
                break;
            case TYPE_ACCEPT when !server:
                var settings = packet.GetDataDictionary();
                adoptSession(settings["sessionId"]);
                pingTimeout = int.Parse(settings["pingTimeout"]);
                sessionTimeout = int.Parse(settings["sessionTimeout"]);
                connect();
                break;
            case TYPE_DISCONNECT when server:
                disconnect();
                break;
            case TYPE_CONNECT when server:
                adoptSession(packet.data);
                connect();
                SendPacket(Accept(sessionId, pingTimeout, sessionTimeout));
                break;
            default:
                receive(packet);
                break;
        }
    }

    /// <summary>To be called several times within <see cref="pingTimeout"/>.</summary>
    public void UpdateTime()
    {
        var silence = clock.GetElapsedTime(lastReceive).TotalMilliseconds;
        if (server && clock.GetElapsedTime(lastSentPing).TotalMilliseconds >= pingTimeout / 2)
            SendPing();
        if (silence >= pingTimeout)
            disconnect();
        if (!left && silence >= sessionTimeout)
            Leave();
    }

    public void HandleClientConnect() => SendPacket(Connect(sessionId));

    public void HandleClientDisconnect() => disconnect();

    public void Leave()
    {
        SendPacket(NetworkRoomPacket.Leave());
        leaveLocal();
    }

    private void receive(NetworkRoomPacket packet)
    {
        lastReceive = clock.GetTimestamp();
        connect();
        while (packet.HasAckId() && sendQ.TryPeek(out var oldest) && oldest.msgId <= packet.ackId)
            sendQ.Dequeue();

        if (packet.type == TYPE_PING)
            SendPacket(Pong(recId, sendId));
        switch (packet.type)
        {
            case TYPE_RESEND:
                resend(packet.ackId);
                break;
            case TYPE_MESSAGE:
                OnMessage?.Invoke(packet.data ?? "", false);
                break;
            case TYPE_RELIABLE_MESSAGE when packet.msgId == recId + 1:
                recId = packet.msgId;
                OnMessage?.Invoke(packet.data ?? "", true);
                break;
            case TYPE_RELIABLE_MESSAGE or TYPE_PING or TYPE_PONG when packet.msgId > recId:
                SendPacket(Resend(recId));
                break;
            case TYPE_SKIP when packet.msgId > recId:
                recId = packet.msgId;
                break;
        }
    }

    private void resend(long peerHas)
    {
        if (!sendQ.TryPeek(out var oldest))
            SendPacket(Skip(recId, sendId));
        else if (oldest.msgId > peerHas + 1)
            SendPacket(Skip(recId, oldest.msgId - 1));
        foreach (var packet in sendQ.ToArray())
            SendPacket(ReliableMessage(recId, packet.msgId, packet.data));
    }

    private void adoptSession(string? id)
    {
        if (sessionId != null && sessionId != id)
            resetSession();
        sessionId = id;
    }

    private void resetSession()
    {
        (sendId, recId) = (0, 0);
        sendQ.Clear();
    }

    private void connect()
    {
        if (connected)
            return;
        connected = true;
        OnConnect?.Invoke();
    }

    private void disconnect()
    {
        if (!connected)
            return;
        connected = false;
        OnDisconnect?.Invoke();
    }

    private void leaveLocal()
    {
        if (left)
            return;
        left = true;
        OnLeave?.Invoke();
    }
}
