namespace Tolvaran.Host;

/// <summary>Who and what is running. Each player's folder counts as a device of its own.</summary>
public static class Device
{
    public const string AppId = "com.tolvaran.game";
    public const string AppName = "Tolvaran";

    private const string IdKey = "device-id";

    private static readonly Lock Gate = new();
    private static string? id;

    /// <summary>Raised on the main thread when the game is asked to open a link of its own.</summary>
    public static event Action<string>? DeepLinkActivated;

    public static string AppVersion { get; } = typeof(Device).Assembly.GetName().Version!.ToString(3);

    /// <summary>The latest deep link, for code that starts listening after it came.</summary>
    public static string? DeepLink { get; private set; }

    /// <summary>Random and made on first use. It signs a guest in, so it is kept with the secrets.</summary>
    public static string Id
    {
        get
        {
            lock (Gate)
            {
                return id ??= KeyStore.Get(IdKey) is { Length: > 0 } stored ? stored : CreateId();
            }
        }
    }

    public static void ActivateDeepLink(string url)
    {
        DeepLink = url;
        DeepLinkActivated?.Invoke(url);
    }

    internal static void Unload()
    {
        lock (Gate)
        {
            (id, DeepLink) = (null, null);
        }
    }

    private static string CreateId()
    {
        var created = Guid.NewGuid().ToString("N");
        KeyStore.Set(IdKey, created);
        return created;
    }
}
