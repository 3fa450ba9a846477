namespace Tolvaran.App;

/// <summary>The outside services that the game reports to. As shipped, each is a file in the player's folder.</summary>
public static class OutsideServices
{
    public static IHostAnalytics HostAnalytics { get; set; } = new LocalAnalytics("host");

    public static IMobileAnalytics MobileAnalytics { get; set; } = new LocalAnalytics("mobile");

    public static IGameAnalytics GameAnalytics { get; set; } = new LocalGameAnalytics();

    public static IAttribution Attribution { get; set; } = new LocalAttribution();

    public static IPushMessaging PushMessaging { get; set; } = new LocalPushMessaging();
}

/// <summary>One named value of an event.</summary>
public readonly record struct EventParameter(string Key, object? Value);

/// <summary>Takes values of any plain type.</summary>
public interface IHostAnalytics
{
    void SetUserId(string? userId);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);
}

/// <summary>Takes whole numbers, fractions and text only. It shares its start-up with push messaging.</summary>
public interface IMobileAnalytics
{
    void SetUserId(string? userId);

    void SetUserProperty(string name, string? value);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);
}

/// <summary>Knows an event by one text alone.</summary>
public interface IGameAnalytics
{
    void SetCustomUserId(string? userId);

    void RequestTrackingAuthorization(ITrackingAuthorizationListener listener);

    void Initialize();

    void NewDesignEvent(string id);
}

/// <summary>Hears what the player said to the system's question about tracking.</summary>
public interface ITrackingAuthorizationListener
{
    void ATTListenerNotDetermined();

    void ATTListenerRestricted();

    void ATTListenerDenied();

    void ATTListenerAuthorized();
}

/// <summary>Where an install came from.</summary>
public sealed record AttributionData(string AcquisitionSource, string AcquisitionCampaign, string AcquisitionAdSet);

public interface IAttribution
{
    void NewEvent(string slug, IReadOnlyList<EventParameter> attributes);

    void SetAttributionListener(Action<AttributionData> listener);
}

public enum DependencyStatus { Available, Unavailable }

public interface IPushMessaging
{
    Task<DependencyStatus> CheckAndFixDependencies();

    /// <summary>The listener gets this install's token as soon as there is one, and again whenever it changes.</summary>
    void OnTokenReceived(Action<string> listener);

    Task Subscribe(string topic);
}
