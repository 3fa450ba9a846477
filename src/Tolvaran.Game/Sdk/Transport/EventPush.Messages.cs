using APIConnector;
using Newtonsoft.Json;
using NextKivCore.Common;
using Tolvaran.Foundation;
using static NextKivCore.Common.NetworkEventPacket;

namespace VeskKit.Internal;

public sealed partial class EventPush
{
    private static readonly TimeSpan LongestWaitToSend = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Requests made while disconnected. Their order is kept, because replies are matched to requests by order.
    /// </summary>
    private readonly List<(NetworkEventPacket packet, TaskCompletionSource sent)> waitingRequests = [];

    /// <summary>The data of each pushed event, through the main-thread queue.</summary>
    public event Action<string>? OnEventReceived;

    /// <summary>The data of each API reply, straight from the reader.</summary>
    public event Action<string>? OnApiDataRecieved;

    /// <summary>A message came that is no packet, or whose reply is no envelope. Straight from the reader.</summary>
    public event Action? OnUnreadable;

    /// <summary>
    /// Sends a socket API request now, or as soon as there is a connection. When none comes within 20 seconds the request is
    /// dropped for good, and the task fails with a <see cref="TimeoutException"/>.
    /// </summary>
    public async Task Send(RestSocketModel message)
    {
        var data = message.type == MethodType.REGISTER_FCM_TOKEN ? Secrets.Mask : JsonConvert.SerializeObject(message.data);
        Log.Info(string.Format("Socket Request Sending => Type : {0} | Data : {1}", message.type, Secrets.Hide(data)));
        var packet = API(veskClient.Authentication.UserId, message.Serialize());
        if (IsConnected)
        {
            send(packet);
            return;
        }

        var request = (packet, sent: new TaskCompletionSource());
        waitingRequests.Add(request);
        await Task.WhenAny(request.sent.Task, Clock.Delay(LongestWaitToSend));
        if (waitingRequests.Remove(request))
            throw new TimeoutException("The event channel did not connect.");
    }

    private void sendWaitingRequests()
    {
        var waiting = waitingRequests.ToList();
        waitingRequests.Clear();
        waiting.ForEach(request => send(request.packet));
        waiting.ForEach(request => request.sent.SetResult());
    }

    internal void handleMessage(string text)
    {
        watchForSilence();
        try
        {
            handlePacket(text);
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            OnUnreadable?.Invoke();
            throw;
        }
    }

    private void handlePacket(string text)
    {
        var packet = new NetworkEventPacket(text);
        switch (packet.type)
        {
            case TYPE_API:
                OnApiDataRecieved?.Invoke(packet.data!);
                break;
            case TYPE_EVENT:
                invokeCallback(packet.data!);
                break;
            case TYPE_ACKED_EVENT:
                invokeCallback(packet.data!);
                send(EventAck(packet.id));
                break;
            case TYPE_QUERY:
                invokeCallback(packet.data!);
                send(QueryAck(packet.id, veskClient.Authentication.UserId));
                break;
            case TYPE_QUERY_ACK:
                invokeCallback(packet.data!);
                send(Query(packet.id, veskClient.Authentication.UserId));
                break;
            case TYPE_PING:
                send(Pong());
                break;
            case TYPE_SETTINGS:
                applyPingTimeout(int.Parse(packet.GetDataDictionary()["timeout"]));
                break;
            case not TYPE_PONG when text.Length >= 2:
                invokeCallback(text);
                break;
        }
    }

    private void applyPingTimeout(int milliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(milliseconds);
        pingTimeout = TimeSpan.FromMilliseconds(milliseconds);
        socketAdapter?.readTimeout = pingTimeout;
        timer.Change(TimeSpan.FromSeconds(1), pingTimeout / 2);
        watchForSilence();
    }

    private void invokeCallback(string text) => ExecuteOnMainThread.RunOnMainThread.Enqueue(() => OnEventReceived?.Invoke(text));

    private void timerCallback() => send(Ping());

    private void send(NetworkEventPacket packet) => socketAdapter?.Send(packet.Serialize());
}
