using Tolvaran.Foundation;
using ULog;
using VeskKit.Utils;

namespace VeskKit.Internal;

/// <summary>
/// The one lasting connection to the backend. It carries the socket API and pushed events, and reconnects by itself.
/// </summary>
public sealed partial class EventPush : IDisposable
{
    private static readonly ULogger logger = LogManager.GetLogger<EventPush>();

    private readonly VeskClient veskClient;
    private readonly ITimer timer;

    /// <summary>
    /// Ends a connection on which nothing has arrived for <see cref="pingTimeout"/>, not even an answer to a ping.
    /// </summary>
    private readonly ITimer silenceTimer;
    private Task? socketTask;
    private CancellationTokenSource? cancelSource;
    private WebSocketAdapter? socketAdapter;
    private TimeSpan pingTimeout = TimeSpan.FromMinutes(1);

    public EventPush(VeskClient client)
    {
        veskClient = client;
        OnApiDataRecieved += APIConnector.ClientServices.Instance.DataRecived;
        timer = Reconnection.IdleTimer(timerCallback);
        silenceTimer = Reconnection.IdleTimer(() => socketAdapter?.Dispose());
    }

    public event Action? OnConnect;

    /// <summary>Raised when a connection ends, whether it dropped or <see cref="StopSocket"/> ended it.</summary>
    public event Action? OnDisconnect;

    /// <summary>
    /// While <see cref="OnDisconnect"/> is raised: whether <see cref="StopSocket"/> ended the connection, as the game asked
    /// when it changes the account, rather than the network or the server.
    /// </summary>
    public bool WasStopped { get; private set; }

    public bool IsConnected { get; private set; }

    public bool IsConnect() => IsConnected;

    public void StartSocket()
    {
        if (socketTask is not null)
            return;
        cancelSource = new CancellationTokenSource();
        timer.Change(pingTimeout / 2, pingTimeout / 2);
        socketTask = runLoop(cancelSource.Token).LogExceptions();
    }

    public void StopSocket()
    {
        if (socketTask is null)
            return;
        socketTask = null;
        timer.Stop();
        invokeDisconnect(stopped: true);
        cancelSource?.Cancel();
        logger.Debug("Stopped event push socket");
    }

    /// <summary>Pairs each user id with whether that user has the channel open.</summary>
    public async Task<List<(string userId, bool online)>> CheckOnlineReceiversAsync(IEnumerable<string> userIds)
    {
        var receivers = new List<(string, bool)>();
        foreach (var batch in userIds.Chunk(100))
        {
            var online = await veskClient.ApiPostAsync<bool[]>("/core/general/events/check-online-receivers", batch);
            receivers.AddRange(batch.Zip(online ?? []));
        }
        return receivers;
    }

    public void Dispose()
    {
        StopSocket();
        OnEventReceived = null;
        timer.Dispose();
        silenceTimer.Dispose();
    }

    /// <summary>A stopped run may linger beside the next one, so once it is stopped it touches nothing that they share.</summary>
    private async Task runLoop(CancellationToken stop)
    {
        logger.Debug("Starting event push socket");
        var fails = 0;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var adapter = socketAdapter = new WebSocketAdapter { OnMessage = handleMessage };
                using var stopping = stop.Register(adapter.Dispose);
                await Config.Instance.LocateServersAsync();
                var url = Endpoints.getWebSocketUri(veskClient.GetEndpointAddress("/core/ws/event"));
                logger.Debug("EventPush: Connecting to {0}", url);
                await Reconnection.OpenAsync(adapter, url, veskClient.Authentication, pingTimeout);
                stop.ThrowIfCancellationRequested();

                fails = 0;
                invokeConnect();
                var reason = await adapter.Process();
                Log.Info("Socket close reason: " + reason);
                stop.ThrowIfCancellationRequested();
                await handleClose(reason, stop);
            }
            catch (Exception error)
            {
                Reconnection.LogFailure(logger, error);
            }
            if (!stop.IsCancellationRequested)
                invokeDisconnect();
            await Reconnection.Pause(Reconnection.BackOff(++fails), stop);
        }
    }

    private async Task handleClose(string? reason, CancellationToken stop)
    {
        invokeDisconnect();
        switch (reason)
        {
            case CloseReason.Duplicate:
                veskClient.Authentication.PreventLogin = true;
                veskClient.Authentication.LogoutAndRestart();
                break;
            case CloseReason.Unauthorized:
                veskClient.Authentication.LogoutAndRestart();
                break;
            case CloseReason.Move:
                await Reconnection.Pause(Reconnection.MovePause, stop);
                break;
        }
    }

    private void invokeConnect()
    {
        logger.Debug("EventPush: Connected");
        IsConnected = true;
        watchForSilence();
        sendWaitingRequests();
        ExecuteOnMainThread.RunOnMainThread.Enqueue(() => OnConnect?.Invoke());
    }

    private void invokeDisconnect(bool stopped = false)
    {
        if (!IsConnected)
            return;
        logger.Debug("EventPush: Disconnected");
        IsConnected = false;
        silenceTimer.Stop();
        ExecuteOnMainThread.RunOnMainThread.Enqueue(() =>
        {
            WasStopped = stopped;
            OnDisconnect?.Invoke();
        });
    }

    private void watchForSilence() => silenceTimer.Change(pingTimeout, Timeout.InfiniteTimeSpan);
}
