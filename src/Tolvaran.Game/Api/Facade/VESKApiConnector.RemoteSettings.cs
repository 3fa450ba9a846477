/*
 * Keeps the remote settings as one JSON object in the preferences, so the last fetched values stay
 * readable while a fetch runs or fails. refreshRemoteSettings replaces the whole object on success
 * and then raises OnRemoteSettingsUpdated; on failure it schedules itself again.
 */
using Kiv.Common;
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;

namespace VESKAPIConnector;

public partial class VESKApiConnector
{
    private const string RemoteSettingsKey = "KivApiConnector.RemoteSettings";
    private const float RemoteSettingsRetrySeconds = 30;

    private bool refreshingRemoteSettings;
    private Routine? remoteSettingsRetry;

    public JObject remoteSettings
    {
        get => Config.GetPref(RemoteSettingsKey, new JObject());
        set => Config.SetPref(RemoteSettingsKey, value);
    }

    /// <summary>
    /// The default stands in for a missing key only; a key stored with a JSON null returns that
    /// null token.
    /// </summary>
    public override JToken GetRemoteSettings(string key, JToken defaultValue) => remoteSettings[key] ?? defaultValue;

    /// <summary>Fetches and stores the remote settings, trying again every 30 seconds until that succeeds.</summary>
    public void refreshRemoteSettings()
    {
        if (refreshingRemoteSettings)
        {
            return;
        }

        refreshingRemoteSettings = true;
        // Ends a retry that is still waiting, so a refresh started elsewhere does not leave a
        // second one to follow.
        remoteSettingsRetry?.Stop();
        Send<JObject>(
            "GetRemoteSetting",
            (ok, fail) => Server.GetRemoteSetting(ok, fail),
            settings =>
            {
                refreshingRemoteSettings = false;
                remoteSettings = settings;
                OnRemoteSettingsUpdated?.Invoke();
            },
            error =>
            {
                // Must be cleared before the retry runs, or the guard at the top would turn it
                // away.
                refreshingRemoteSettings = false;
                Log.Warning(string.Format("Problem in fetching remote settings, retrying in 30 seconds: {0}", error));
                remoteSettingsRetry = Run(Utils.DoDelayed(RemoteSettingsRetrySeconds, refreshRemoteSettings));
            });
    }
}
