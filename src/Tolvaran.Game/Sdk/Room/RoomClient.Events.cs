using Tolvaran.Foundation;

namespace VeskKit.Internal;

public sealed partial class RoomClient
{
    public event Action? OnConnect;

    public event Action? OnDisconnect;

    /// <summary>The room is gone, has turned the session away, or has been silent for the whole session time-out.</summary>
    public event Action? OnRoomNotFound;

    public event Action? OnRoomJoinReject;

    public event Action? OnAuthorizationFailed;

    /// <summary>A message, and whether it came reliably.</summary>
    public event Action<string, bool>? OnMessage;

    /// <summary>The servers are moving: a text for a match that has a tip box, and the seconds to show it for.</summary>
    public event Action<string, float>? OnServerNotice;

    private static void raise(Action report) => ExecuteOnMainThread.RunOnMainThread.Enqueue(report);

    private void invokeConnect()
    {
        if (IsConnected)
            return;
        logger.Debug("RoomClient: Connected");
        IsConnected = true;
        raise(() => OnConnect?.Invoke());
    }

    private void invokeDisconnect()
    {
        ForceClose();
        if (!IsConnected)
            return;
        logger.Debug("RoomClient: Disconnected");
        IsConnected = false;
        raise(() => OnDisconnect?.Invoke());
    }

    private void invokeRoomNotFound()
    {
        logger.Debug("RoomClient: Room not found");
        IsConnected = false;
        raise(() =>
        {
            OnRoomNotFound?.Invoke();
            if (onParted is not null)
                Dispose();
        });
    }

    private void invokeRoomJoinReject()
    {
        logger.Debug("RoomClient: Room join rejected");
        raise(() => OnRoomJoinReject?.Invoke());
    }

    private void invokeAuthorizationFailed()
    {
        logger.Debug("RoomClient: Authorization failed");
        raise(() => OnAuthorizationFailed?.Invoke());
    }

    private void invokeMessage(string message, bool reliable)
    {
        logger.Trace("RoomClient: Message ({0}) -> {1}", reliable ? "Reliable" : "Unreliable", message);
        raise(() => OnMessage?.Invoke(message, reliable));
    }
}
