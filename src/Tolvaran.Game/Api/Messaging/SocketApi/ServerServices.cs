using Tolvaran.Foundation;
using VeskKit;
using VeskKit.Internal;
using static APIConnector.CallBackBase;

namespace APIConnector;

/// <summary>
/// The request side of the socket API. Requests carry no id, so an answer goes to the oldest waiting request of its code: an
/// entry that can no longer be answered has to leave the list, or it would take another's answer. Main thread only.
/// </summary>
public sealed partial class ServerServices : IServerServices
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan ClockRequestSpan = TimeSpan.FromSeconds(3);

    private readonly Func<RestSocketModel, Task?> transmit;
    private EventPush? eventPush;

    /// <param name="transmit">Its task ends once the request is sent and fails if it is dropped; null without a channel.</param>
    internal ServerServices(Func<RestSocketModel, Task?>? transmit = null) => this.transmit = transmit ?? SendOverCurrentChannel;

    public static ServerServices Instance { get; } = new();

    /// <summary>The waiting requests, oldest first.</summary>
    public List<CallBackBase> CallBacks { get; } = [];

    /// <summary>The server may have done something of which the game has not heard. Whoever catches up clears this.</summary>
    internal bool HasLostAnAnswer { get; set; }

    public static List<KeyValuePair<string, string>> GetHeader()
    {
        var language = Localize.CurrentLanguage.ToString();
        return [new("Language", language), new("lang", language)];
    }

    public void OnTimout(MethodType type)
    {
        if (CallBacks.Find(entry => entry.Type == type) is { } oldest)
        {
            CallBacks.Remove(oldest);
        }
    }

    /// <summary>Removes the entry that an answer is for. One whose connection has ended is the last to be considered.</summary>
    internal CallBackBase? Take(MethodType type)
    {
        var ofType = CallBacks.FindAll(entry => entry.Type == type);
        var taken = ofType.Find(entry => entry.State == Progress.Sent) ?? ofType.FirstOrDefault();
        return taken is not null && CallBacks.Remove(taken) ? taken : null;
    }

    internal void ConnectionEnded()
    {
        foreach (var entry in CallBacks.FindAll(entry => entry.State == Progress.Sent))
        {
            entry.State = Progress.ConnectionEnded;
            GiveUpLater(entry).LogExceptions();
        }
    }

    /// <summary>There is no telling whose answer an unreadable message was, so nobody may wait for ever any more.</summary>
    internal void MessageUnreadable()
    {
        HasLostAnAnswer = true;
        ConnectionEnded();
    }

    private void Send(MethodType type, object? data, CallBackBase entry, Action<string?> onError, bool hasTimeOut, int miliSecond)
    {
        var sending = transmit(new RestSocketModel { type = type, header = GetHeader(), data = data });
        entry.Type = type;
        entry.OnError = onError;
        if (hasTimeOut)
        {
            entry.StartTimoutTimer(miliSecond, OnTimout);
        }

        CallBacks.Add(entry);
        (sending is null ? GiveUpLater(entry) : Follow(entry, sending)).LogExceptions();
    }

    private Task SendAsync(
        MethodType type, object? data, CallBackBase entry, Action<string?> onError, bool hasTimeOut, int miliSecond)
    {
        Send(type, data, entry, onError, hasTimeOut, miliSecond);
        return Task.CompletedTask;
    }

    /// <summary>For the requests that never time out, whatever their caller asks.</summary>
    private void SendUntimed(
        MethodType type, object? data, CallBackBase entry, Action<string?> onError, bool hasTimeOut, int miliSecond)
    {
        Send(type, data, entry, onError, hasTimeOut, miliSecond);
        entry.OnResponse();
    }

    private async Task SendAndLinger(
        MethodType type, object? data, CallBackBase entry, Action<string?> onError, bool hasTimeOut, int miliSecond)
    {
        Send(type, data, entry, onError, hasTimeOut, miliSecond);
        await Clock.Delay(ClockRequestSpan);
    }

    /// <summary>The SDK client is replaced after offline play and account changes, and its channel with it.</summary>
    private Task? SendOverCurrentChannel(RestSocketModel request)
    {
        var channel = VeskClient.Current?.EventPush;
        if (channel != eventPush)
        {
            eventPush?.OnDisconnect -= ConnectionEnded;
            eventPush?.OnUnreadable -= MessageUnreadable;
            ConnectionEnded();
            eventPush = channel;
            eventPush?.OnDisconnect += ConnectionEnded;
            eventPush?.OnUnreadable += MessageUnreadable;
        }

        return eventPush?.Send(request);
    }

    private async Task Follow(CallBackBase entry, Task sending)
    {
        try
        {
            await sending;
            entry.State = Progress.Sent;
        }
        catch (Exception error)
        {
            Log.Warning($"The request {entry.Type} was dropped: {error.Message}");
            GiveUp(entry);
        }
    }

    private async Task GiveUpLater(CallBackBase entry)
    {
        await Clock.Delay(Patience);
        GiveUp(entry);
    }

    private void GiveUp(CallBackBase entry)
    {
        if (CallBacks.Remove(entry))
        {
            entry.StopTimer();
            entry.OnError?.Invoke(TimedOutText);
        }
    }
}
