using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>
/// The one place that reports what players do to the outside services. Every event is a static call; the component only
/// drains the queue to the mobile service and follows the app's pause and quit. Main thread only.
/// </summary>
public sealed partial class AnalyticsHandler : Component
{
    /// <summary>Meant to restrict events to the mobile service. Nothing consults it.</summary>
    public const bool ShouldOnlyUseMobileAnalytics = false;

    private static readonly DesignEventManager _designEventManager = new();
    private static readonly Queue<Action> MobileAnalyticsQueue = [];

    private static bool sessionStarted;
    private static DateTime sessionStartDate;
    private static DateTime? lastLoginAttemptTime;

    private bool paused;

    public static AnalyticsHandler? instance { get; private set; }

    /// <summary>The attribution service's name for the sign-up event, which differs between the app's editions.</summary>
    public static string registerSlug => RegisterSlugOf(Device.AppId);

    private static string? PlayerSegment => UserProfile.instance.segment;

    /// <summary>Makes a hub, which takes the place of any earlier one.</summary>
    public static AnalyticsHandler Create()
    {
        var node = new Node("AnalyticsHandler");
        node.KeepAcrossScenes();
        return node.Attach(new AnalyticsHandler());
    }

    /// <summary>Queues a call to the mobile service, which gets one call in each frame once it is ready.</summary>
    public static void wrapMobileAnalytics(Action action) => MobileAnalyticsQueue.Enqueue(action);

    public static void Register(string? userId)
    {
        Log.Info("Reporting the sign-up to the attribution service.");
        OutsideServices.Attribution.NewEvent(registerSlug, [new("user_id", userId)]);
    }

    public static void GetAttributionUserData()
    {
        Log.Info("Asking the attribution service where this install came from.");
        OutsideServices.Attribution.SetAttributionListener(AttributionTrackerDataListener);
    }

    public static void AttributionTrackerDataListener(AttributionData attribution)
    {
        Log.Info("The attribution has arrived.");
        var (source, campaign, adSet) = attribution;
        QueueUserProperty("tracker_source", source);
        QueueUserProperty("tracker_campaign", campaign);
        QueueUserProperty("tracker_ad_group", adSet);
        ApiConnector.Instance.SendTrackerData(source, campaign, adSet, (error, _) =>
            Log.Info(error is null ? "Tracker Data Has Been Sent" : "Tracker Data Doesnt Sent Becouse: " + error));
    }

    public static void OnLoginAttempt()
    {
        ToMobile("login_attempt");
        lastLoginAttemptTime = Clock.UtcNow;
        _designEventManager.OnLoginAttempt();
    }

    public static void OnLoginSuccess()
    {
        var loginTime = (long)(Clock.UtcNow - lastLoginAttemptTime ?? TimeSpan.Zero).TotalMilliseconds;
        ToMobile("login_success", ("loginTime", loginTime));
        _designEventManager.OnLoginSuccess($"{loginTime}");
    }

    internal static string RegisterSlugOf(string appId)
    {
        var settings = JObject.Parse(Assets.Text("attribution.json")!);
        return (string)settings[appId == (string?)settings["mainEditionId"] ? "mainEditionSlug" : "otherEditionSlug"]!;
    }

    /// <summary>Puts the statics back as a new process has them.</summary>
    internal static void Forget()
    {
        MobileAnalyticsQueue.Clear();
        (instance, sessionStarted, lastLoginAttemptTime) = (null, false, null);
    }

    protected override void OnCreate()
    {
        instance?.Node.Destroy();
        instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        // The host tells of a return from the background, but not of the first start.
        if (!paused)
        {
            startSession();
        }

        Run(Utils.DoAfterCondition(Identify, () => !string.IsNullOrEmpty(UserProfile.instance.userId)));
    }

    protected override void OnUpdate()
    {
        if (ApiConnector.messagingServiceReady && MobileAnalyticsQueue.TryDequeue(out var call))
        {
            call();
        }
    }

    protected override void OnPause(bool paused)
    {
        this.paused = paused;
        if (paused)
        {
            endSession();
        }
        else
        {
            startSession();
        }
    }

    protected override void OnQuit() => endSession();

    private static void Identify()
    {
        OutsideServices.HostAnalytics.SetUserId(UserProfile.instance.userId);
        Log.Info("### Analytics initialized!");
        wrapMobileAnalytics(() =>
        {
            OutsideServices.MobileAnalytics.SetUserId(UserProfile.instance.userId);
            OutsideServices.MobileAnalytics.SetUserProperty("segment", PlayerSegment);
        });
        _designEventManager.Init(UserProfile.instance.userId);
        Log.Info("Game analytics has been started.");
    }

    private static void QueueUserProperty(string name, string value) => wrapMobileAnalytics(() =>
    {
        Log.Info($"{name} = {value}");
        OutsideServices.MobileAnalytics.SetUserProperty(name, value);
    });

    private static void startSession()
    {
        if (sessionStarted)
        {
            return;
        }

        (sessionStarted, sessionStartDate) = (true, ApiConnector.CurrentUtc);
        ToHost("session_start");
        _designEventManager.StartSession();
    }

    private static void endSession()
    {
        if (!sessionStarted)
        {
            return;
        }

        sessionStarted = false;
        var minutes = (int)MathF.Ceiling((float)(ApiConnector.CurrentUtc - sessionStartDate).TotalMinutes);
        ToHost("session_stop", ("minutes", minutes), Segment);
        _designEventManager.EndSession($"{minutes}", PlayerSegment);
    }
}
