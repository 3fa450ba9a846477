using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;
using VESKAPIConnector;
using VeskKit.Models;

namespace APIConnector;

/// <summary>
/// The one way from the screens and the matches to the backend. This base holds what needs no connection and declares the
/// service operations (in Operations/), which <see cref="VESKApiConnector"/> carries out. An operation's callback gets the error
/// first, null on success, and then the result, which is null, false or zero with an error. Main thread only.
/// </summary>
public partial class ApiConnector : Component
{
    private const int DefaultFriendsLimit = 100;

    private static readonly TimeSpan ForcedMessageInterval = TimeSpan.FromMinutes(5);

    /// <summary>Server time minus device time. Like the other statics, it outlives a replaced facade.</summary>
    private static TimeSpan utcOffset;

    private readonly List<Action> unpauseActions = [];
    private DateTime nextForcedMessageCheck = DateTime.MinValue;

    public enum PlatformEnum { bazaar, myket, googleplay, appstore, ios }

    public enum InitializeStatus { Ready, Error, OldClientVersion }

    /// <summary>The live facade. Null until the start-up has made one, so code that may run earlier checks.</summary>
    public static ApiConnector Instance { get; set; } = null!;

    /// <summary>The server's clock. Every date that the server sends is compared with this one.</summary>
    public static DateTime CurrentUtc
    {
        get => Clock.UtcNow + utcOffset;
        protected set => utcOffset = VeskKit.Internal.Utils.AsUtc(value) - Clock.UtcNow;
    }

    public static string Platform => "android";

    public static int FriendsLimit { get; set; } = DefaultFriendsLimit;

    public static string? debugURL { get; set; }

    /// <summary>Gets "Connected" or "Disconnected" when the event channel opens or drops.</summary>
    public Action<string>? OnConnectionStatusChange { get; set; }

    /// <summary>Local inbox messages have been added or removed.</summary>
    public Action? OnInboxMessagesChanged { get; set; }

    /// <summary>The server has announced a new friendly-match invitation.</summary>
    public Action? OnMatchInvitation { get; set; }

    public Action? OnRemoteSettingsUpdated { get; set; }

    public Action? OnLogout { get; set; }

    public Action? OnEconomyConflict { get; set; }

    /// <summary>A message that the main menu must show; empty when there is none.</summary>
    public string ForcedServerMessage { get; set; } = "";

    protected bool gotInitData { get; set; }

    protected static UserProfile Profile => UserProfile.instance;

    protected static bool InHomeRegion => VeskKit.Internal.Config.Instance.homeRegion;

    /// <summary>Replaces the facade by a new one, which is ready at once and connects with its first initial data.</summary>
    public static void Initialize(Action<ApiException?, InitializeStatus> onResult)
    {
        Instance?.Dispose();
        var node = new Node("ApiConnector");
        node.KeepAcrossScenes();
        Instance = node.Attach(new VESKApiConnector());
        Instance.instanceInit();
        onResult(null, InitializeStatus.Ready);
    }

    public static bool IsEmailValid(string? email) => emailRe.IsMatch(email ?? "");

    /// <summary>A mobile number: ten digits beginning with 9, with or without a national prefix.</summary>
    public static bool IsPhoneNumberValid(string? phoneNumber) => phoneRegex.IsMatch(phoneNumber ?? "");

    /// <summary>Runs the action once, when the app next returns from the background.</summary>
    public void DoAfterUnpause(Action? action)
    {
        if (action is not null)
        {
            unpauseActions.Add(action);
        }
    }

    public async void GetSpriteFromUrl(string? url, Action<ApiException?, Sprite?> onResult)
    {
        Sprite sprite;
        try
        {
            sprite = Sprite.FromImage(await WebImage.Download(url));
        }
        catch (Exception error) when (WebImage.IsFailure(error))
        {
            onResult(new ApiException("Error", Localize.Get("Unexpected Error")), null);
            return;
        }

        onResult(null, sprite);
    }

    public virtual void Dispose() => Node.Destroy();

    /// <summary>Puts the statics back as a new process has them.</summary>
    internal static void Forget() =>
        (Instance, utcOffset, FriendsLimit, messagingServiceReady) = (null!, TimeSpan.Zero, DefaultFriendsLimit, false);

    protected virtual void instanceInit() => Run(PollForcedMessage());

    protected void invokeConnectionStatusChanged(string type) => OnConnectionStatusChange?.Invoke(type);

    protected override void OnStart() => Run(Utils.DoAfterCondition(SetUpPushMessaging, () => isLoggedIn));

    protected sealed override void OnPause(bool paused) => OnApplicationPause(paused);

    protected virtual void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            return;
        }

        updateUtc();

        // An action may queue another, which then waits for the next return.
        var due = unpauseActions.ToArray();
        unpauseActions.Clear();
        foreach (var action in due)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Error(error.ToString());
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    [GeneratedRegex(@"^[a-zA-Z0-9_.+-]+@[a-zA-Z0-9-]+\.[a-zA-Z0-9-.]+\z")]
    private static partial Regex emailRe { get; }

    [GeneratedRegex(@"^(?:0|98|\+98|\+980|0098|098|00980)?(9\d{9})\z")]
    private static partial Regex phoneRegex { get; }

    private IEnumerable<Wait> PollForcedMessage()
    {
        while (true)
        {
            if (CurrentUtc >= nextForcedMessageCheck)
            {
                CheckForcedServerMessage(_ => { });
                nextForcedMessageCheck = CurrentUtc + ForcedMessageInterval;
            }

            yield return Wait.RealSeconds(1);
        }
    }

    public class BackgroundTask(string func, JToken? body, int tries = 10)
    {
        public string func = func;
        public JToken? body = body;
        public int triesLeft = tries;
    }

    public class TaskResult<T>
    {
        public T? Result;
    }
}
