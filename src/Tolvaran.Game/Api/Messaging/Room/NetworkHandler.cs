using VeskKit.Models;

namespace APIConnector;

/// <summary>A match's end of the room protocol: listeners by game event, and the senders. It lives for one match.</summary>
public partial class NetworkHandler : Component
{
    private readonly Dictionary<GameEvent, NetworkEventDelegate> listeners = [];

    /// <summary>Nothing measures it yet, so it stays 0.</summary>
    public int latencyMs;

    public NetworkMatch networkMatch = new();

    /// <summary>The handler made last.</summary>
    public static NetworkHandler? instance { get; private set; }

    public static void Create<T>(NetworkMatch nmatch) where T : NetworkHandler, new()
    {
        instance = new T { networkMatch = nmatch };
        var node = new Node(nameof(NetworkHandler));
        node.Attach(instance);
        Screen.Root.Add(node);
    }

    public void AddListener(GameEvent type, NetworkEventDelegate action) =>
        listeners[type] = listeners.GetValueOrDefault(type) + action;

    public void RemoveAllListenersForEvent(GameEvent type) => listeners.Remove(type);

    public void RemoveAllListeners() => listeners.Clear();

    public void Dispose()
    {
        RemoveAllListeners();
        Node.Destroy();
    }

    public virtual void Init(Action<ApiException?, bool> onResult) { }

    public virtual void HandleDieRoll() { }

    public virtual void HandleMove(int pieceIndex) { }

    public virtual void HandleMoveFinished() { }

    public virtual void HandleTimeout() { }

    public virtual void HandleChat(string msg) { }

    public virtual void RequestSync() { }

    public virtual void RequestRecover() { }

    public virtual void RequestLeave() { }

    public virtual void SendBackgammonMessages(GameEvent gameEvent, string message) { }

    protected virtual void OnApplicationPause(bool pause) { }

    protected sealed override void OnPause(bool paused) => OnApplicationPause(paused);

    /// <summary>A listener that throws ends this event, but not the match.</summary>
    protected void invokeListener(GameEvent type, BaseEventParams parameters)
    {
        try
        {
            listeners.GetValueOrDefault(type)?.Invoke(type, parameters);
        }
        catch (Exception error)
        {
            Log.Error("Exception in invokeListener: " + error);
        }
    }
}
