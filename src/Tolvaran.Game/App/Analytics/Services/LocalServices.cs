/*
 * Implements the outside services on this device alone, which OutsideServices uses by default.
 * Calls that report something become lines in an EventFile, named after the service. The methods
 * that take a listener call it before they return, so the caller must be ready for the answer at
 * that point.
 */
namespace Tolvaran.App;

internal sealed class LocalAnalytics(string service) : IHostAnalytics, IMobileAnalytics
{
    private readonly EventFile file = new(service);

    public void SetUserId(string? userId) => file.Write("user", userId);

    /// <summary>
    /// The line's name is the property's name, and its value sits under the key "value".
    /// </summary>
    public void SetUserProperty(string name, string? value) => file.Write("property", name, [new("value", value)]);

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => file.Write("event", name, parameters);
}

internal sealed class LocalGameAnalytics : IGameAnalytics
{
    private readonly EventFile file = new("game");

    public void SetCustomUserId(string? userId) => file.Write("user", userId);

    /// <summary>There is no system prompt to show, so the question stays open.</summary>
    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener) => listener.ATTListenerNotDetermined();

    /// <summary>
    /// The app's version goes in the line's name field, so the file shows which version each start
    /// belonged to.
    /// </summary>
    public void Initialize() => file.Write("start", Device.AppVersion);

    public void NewDesignEvent(string id) => file.Write("event", id);
}

internal sealed class LocalAttribution : IAttribution
{
    private readonly EventFile file = new("attribution");

    public void NewEvent(string slug, IReadOnlyList<EventParameter> attributes) => file.Write("event", slug, attributes);

    /// <summary>No campaign brings a player to a local install.</summary>
    public void SetAttributionListener(Action<AttributionData> listener) => listener(new AttributionData("organic", "", ""));
}

internal sealed class LocalPushMessaging : IPushMessaging
{
    private const string TokenKey = "LocalPushMessaging.Token";

    private readonly EventFile file = new("push");

    /// <summary>
    /// Reports success without a check, as nothing here depends on other software.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependencies() => Task.FromResult(DependencyStatus.Available);

    /// <summary>
    /// The token is 32 hexadecimal digits, made at the first request and then kept in the
    /// preferences, so later starts get the same one. Clearing the preferences, as
    /// EnvironmentSelectionPanel does, leads to a new token. The listener is called once and not
    /// kept.
    /// </summary>
    public void OnTokenReceived(Action<string> listener)
    {
        if (!Preferences.Has(TokenKey))
        {
            Preferences.Set(TokenKey, Guid.NewGuid().ToString("N"));
        }

        listener(Preferences.GetString(TokenKey));
    }

    public Task Subscribe(string topic)
    {
        file.Write("topic", topic);
        return Task.CompletedTask;
    }
}
