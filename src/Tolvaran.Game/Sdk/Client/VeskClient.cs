using Tolvaran.Foundation;
using ULog;
using VeskKit.Internal;
using VeskKit.Models;

namespace VeskKit;

/// <summary>
/// The way into the SDK: it owns the modules, checks the version and keeps the server's time. It outlives scenes.
/// </summary>
public sealed partial class VeskClient : Component, IDisposable
{
    private const string OldVersionError = "old-client-version";

    private static readonly ULogger logger = LogManager.GetLogger<VeskClient>();
    private static VeskClient? _instance;
    private static TimeSpan utcOffset;

    private readonly JsonHttp httpClient = new(logger, TimeSpan.FromSeconds(60));
    private Action? _onComingToForegroundOnce;
    private bool _firstReplyFromServerReceived;
    private Task? versionCheck;

    public static VeskClient Instance => _instance ??= Create();

    /// <summary>The client if there is one, without making one.</summary>
    public static VeskClient? Current => _instance;

    /// <summary>The server's time, as last measured over HTTP.</summary>
    public static DateTime Utc => Clock.UtcNow + utcOffset;

    public static string Platform =>
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux";

    /// <summary>How the SDK has the app start over, as it must when the server has ended the login.</summary>
    public static Action RestartApp { get; set; } = () => Scenes.Load("loadingScene");

    // The modules exist as soon as InitializeAsync has been called, before it completes.
    public Authentication Authentication { get; private set; } = null!;

    public Leaderboard Leaderboard { get; private set; } = null!;

    public VeskRemoteSettings RemoteSettings { get; private set; } = null!;

    public Notices Notices { get; private set; } = null!;

    public EventPush EventPush { get; private set; } = null!;

    public QuorbexGameCenter gameCenter { get; private set; } = null!;

    /// <summary>Run at teardown. Each living room client has its disposal here.</summary>
    public List<Action> DestroyCallbacks { get; } = [];

    /// <summary>Only the first call does the work and can fail; later ones complete at once.</summary>
    public Task InitializeAsync()
    {
        if (Authentication is not null)
            return Task.CompletedTask;
        VeskData.Load();
        _firstReplyFromServerReceived = false;
        EventPush?.Dispose();
        gameCenter = new QuorbexGameCenter();
        Authentication = new Authentication(this, gameCenter);
        Leaderboard = new Leaderboard(this);
        RemoteSettings = new VeskRemoteSettings(this);
        Notices = new Notices(this);
        EventPush = new EventPush(this);
        return versionCheck = CheckVersionAsync();
    }

    /// <summary>
    /// Waits for the version check, whoever began it, and tells whether the server wants a newer app. Never fails.
    /// </summary>
    public async Task<bool> IsOutdatedAsync()
    {
        try
        {
            await (versionCheck ?? InitializeAsync());
            return false;
        }
        catch (ApiException error)
        {
            return error.Name == OldVersionError;
        }
    }

    /// <summary>Never fails: without an answer the last offset stays.</summary>
    public async Task SyncTime()
    {
        try
        {
            var t0 = Clock.UtcNow;
            var server = await ApiGetAsync<DateTime>("/core/general/utc", ignoreAuth: true);
            var rtt = Clock.UtcNow - t0;

            // The stamp is half a round trip old by the time it arrives.
            utcOffset = Internal.Utils.AsUtc(server) + rtt / 2 - (t0 + rtt);
        }
        catch (ApiException error)
        {
            Log.Info("Failed to sync time : " + error.Message);
        }
    }

    public RoomClient CreateRoomClient(string url) => new(this, url);

    public Task WaitForComingToForground()
    {
        var returned = new TaskCompletionSource();
        _onComingToForegroundOnce += returned.SetResult;
        return returned.Task;
    }

    public void Dispose() => Node.Destroy();

    protected override void OnCreate()
    {
        if (Device.DeepLink is { Length: > 0 } link)
            OnDeepLink(link);
        Device.DeepLinkActivated += OnDeepLink;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;
        logger.Swallow(SyncTime());
        Interlocked.Exchange(ref _onComingToForegroundOnce, null)?.Invoke();
    }

    protected override void OnDestroy()
    {
        Device.DeepLinkActivated -= OnDeepLink;
        httpClient.Dispose();
        EventPush?.Dispose();
        _onComingToForegroundOnce = null;
        foreach (var callback in DestroyCallbacks.ToArray())
            logger.Swallow(callback);
        DestroyCallbacks.Clear();
        if (_instance == this)
            _instance = null;
    }

    private static VeskClient Create()
    {
        LogManager.SetLogLevel("VeskKit.*", Config.Instance.logLevel);
        var node = new Node("VeskClient");
        node.KeepAcrossScenes();
        return node.Attach(new VeskClient());
    }

    private static void OnDeepLink(string url) => Log.Warning("DEEP LINK ARRIVED" + Secrets.HideAddress(url));

    private async Task CheckVersionAsync()
    {
        try
        {
            var body = new { version = Device.AppVersion };
            if (await ApiPostAsync<string>("/core/general/check-version", body, ignoreAuth: true) == "OldVersion")
                throw new ApiException(-1, OldVersionError, Localize.Get("Please update your app to continue"));
        }
        catch (ApiException error) when (error.StatusCode == -1)
        {
            Log.Info(Localize.Get("Connection failed, please check your Internet connection"));
            throw;
        }
        _firstReplyFromServerReceived = true;
        logger.Swallow(SyncTime());
    }
}
