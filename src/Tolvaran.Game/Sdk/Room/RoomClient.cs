using NextKivCore.Common;
using Tolvaran.Foundation;
using ULog;
using VeskKit.Utils;

namespace VeskKit.Internal;

/// <summary>
/// The connection to one match's room. It reconnects until the room ends, and its session makes reliable messages arrive once and
/// in order across that. Subscribe, then <see cref="Init"/>; every event comes through the main-thread queue.
/// </summary>
public sealed partial class RoomClient : IDisposable
{
    private static readonly ULogger logger = LogManager.GetLogger<RoomClient>();

    /// <summary>How long a room that has never spoken is waited for. It has no session to keep, so it then counts as gone.</summary>
    private static readonly TimeSpan FirstContactLimit = TimeSpan.FromSeconds(30);

    private readonly VeskClient veskClient;
    private readonly CancellationTokenSource cancelSource = new();
    private readonly string url;

    /// <summary>Also the lock for every call into it, since the timer ticks on a worker thread.</summary>
    private readonly RoomUserSession session = new(Clock.Provider);
    private readonly ITimer timer;
    private WebSocketAdapter? socketAdapter;

    /// <summary>False while the servers are given time to move.</summary>
    private bool shouldListen = true;

    private long initAt;

    /// <summary>When the present connection opened, while nothing has come over it.</summary>
    private long? silentSince;

    private bool hasSpoken;

    /// <summary>Set while the room is kept only until the server has what was sent.</summary>
    private Action? onParted;

    public RoomClient(VeskClient client, string url)
    {
        veskClient = client;
        this.url = Endpoints.getWebSocketUri(url);
        timer = Reconnection.IdleTimer(() => withSession(tick));
        client.DestroyCallbacks.Add(Dispose);
    }

    public bool IsConnected { get; private set; }

    private TimeSpan PingTimeout => TimeSpan.FromMilliseconds(session.pingTimeout);

    public void Init()
    {
        session.OnConnect = invokeConnect;
        session.OnDisconnect = invokeDisconnect;
        session.OnSend = packet => sendToSocket(packet.Serialize());
        session.OnMessage = invokeMessage;
        session.OnLeave = invokeRoomNotFound;
        session.SetupClient();
        initAt = Clock.Provider.GetTimestamp();
        timer.Change(PingTimeout / 4, PingTimeout / 4);
        runLoop(cancelSource.Token).LogExceptions();
    }

    /// <summary>
    /// While disconnected, a reliable message waits for the server to ask for it and an unreliable one is lost.
    /// </summary>
    public void Send(string data, bool reliable) => withSession(() => session.SendMessage(data, reliable));

    /// <summary>Ends the present connection only; another follows.</summary>
    public void ForceClose() => socketAdapter?.Dispose();

    /// <summary>
    /// Stops the room once the server has acknowledged every reliable message, or the room has ended, so that a leave sent
    /// into a broken line still arrives. No event is raised from now on. <paramref name="parted"/> runs on the main thread at
    /// the end, unless nothing was owed and the room stopped at once.
    /// </summary>
    public void Part(Action parted)
    {
        (OnConnect, OnDisconnect, OnRoomNotFound, OnRoomJoinReject, OnAuthorizationFailed) = (null, null, null, null, null);
        (OnMessage, OnServerNotice) = (null, null);
        var isOwing = false;
        withSession(() => isOwing = session.isOwing && !session.left);
        if (!isOwing || cancelSource.IsCancellationRequested)
        {
            Dispose();
            return;
        }

        logger.Info("Keeping the room until it has what was sent");
        onParted = parted;
    }

    public void Dispose()
    {
        if (cancelSource.IsCancellationRequested)
            return;
        logger.Info("Stopping room socket");
        cancelSource.Cancel();
        veskClient.DestroyCallbacks.Remove(Dispose);
        timer.Dispose();
        if (Interlocked.Exchange(ref onParted, null) is { } parted)
            raise(parted);
    }

    private async Task runLoop(CancellationToken stop)
    {
        logger.Info("Starting room socket");
        var fails = 0;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                logger.Debug("RoomClient: Connecting to {0}", url);
                var isFirst = socketAdapter is null;
                using var adapter = socketAdapter = new WebSocketAdapter { OnMessage = handleMessage };
                using var stopping = stop.Register(adapter.Dispose);

                // The bare id opens the first connection. Later ones stay silent until the server speaks.
                if (isFirst)
                    sendToSocket(session.sessionId!, bypassIsConnected: true);
                await Reconnection.OpenAsync(adapter, url, veskClient.Authentication, PingTimeout);
                fails = 0;
                withSession(() =>
                {
                    silentSince = Clock.Provider.GetTimestamp();
                    session.HandleClientConnect();
                });
                handleClose(await adapter.Process());
            }
            catch (Exception error)
            {
                Reconnection.LogFailure(logger, error);
            }
            withSession(() =>
            {
                silentSince = null;
                session.HandleClientDisconnect();
            });
            await Reconnection.Pause(shouldListen ? Reconnection.BackOff(++fails) : Reconnection.MovePause, stop);
            shouldListen = true;
        }
    }

    private void handleClose(string? reason)
    {
        switch (reason)
        {
            // The seat has gone to another connection, which for this one is the end of the room too.
            case CloseReason.RoomNotFound or CloseReason.ForceClose:
                invokeRoomNotFound();
                Dispose();
                break;
            case CloseReason.Unauthorized:
                logger.Error("Unauthorized token");
                invokeAuthorizationFailed();
                Dispose();
                break;
            case CloseReason.Reject:
                invokeRoomJoinReject();
                Dispose();
                break;
            case CloseReason.Move:
                shouldListen = false;
                raise(() => OnServerNotice?.Invoke(Localize.Get("Servers are Updating"), Reconnection.MovePause.Seconds));
                break;
            case CloseReason.Duplicate:
                veskClient.Authentication.LogoutAndRestart();
                break;
        }
    }

    private void handleMessage(string text)
    {
        var packet = new NetworkRoomPacket(text);
        logger.Trace("RoomClient: Data received -> {0}", text);
        var isOwing = true;
        withSession(() =>
        {
            (silentSince, hasSpoken) = (null, true);
            session.HandlePacket(packet);
            isOwing = session.isOwing;
        });
        if (onParted is not null && !isOwing)
        {
            Dispose();
            return;
        }

        if (packet.type != NetworkRoomPacket.TYPE_ACCEPT)
            return;
        socketAdapter?.readTimeout = PingTimeout;
        timer.Change(TimeSpan.FromSeconds(1), PingTimeout / 4);
    }

    /// <summary>
    /// The session times out a room that has gone quiet. A connection that never says a word is ended here, so that another
    /// is tried, and a room that has not said one since it was opened is given up.
    /// </summary>
    private void tick()
    {
        session.UpdateTime();
        if (!hasSpoken && !session.left && Clock.Provider.GetElapsedTime(initAt) >= FirstContactLimit)
        {
            logger.Info("The room has not spoken since it was opened");
            session.Leave();
        }
        else if (silentSince is { } opened && Clock.Provider.GetElapsedTime(opened) >= PingTimeout)
        {
            logger.Debug("RoomClient: A connection stays silent");
            silentSince = null;
            socketAdapter?.Dispose();
        }
    }

    private void sendToSocket(string text, bool bypassIsConnected = false)
    {
        if (!IsConnected && !bypassIsConnected)
            return;
        logger.Trace("RoomClient: Sending to socket -> {0}", text);
        sendConnectSocket(text);
    }

    private void sendConnectSocket(string text) => socketAdapter?.Send(text);

    private void withSession(Action step)
    {
        lock (session)
            step();
    }
}
