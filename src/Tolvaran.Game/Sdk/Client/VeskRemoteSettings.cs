using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;

namespace VeskKit.Internal;

/// <summary>Remote settings over REST, kept in the state file.</summary>
public sealed class VeskRemoteSettings(VeskClient client)
{
    private long sequence;

    /// <summary>Setting it fetches that set, and the id changes once the set has arrived.</summary>
    public string CurrentId
    {
        get => VeskData.Instance.remoteSettingsId ?? "default";
        set => SyncAsync(value).LogExceptions();
    }

    public Task SyncAsync() => SyncAsync(CurrentId);

    public async Task SyncAsync(string id)
    {
        var mine = ++sequence;
        var settings = await client.ApiGetAsync<JObject>("/core/general/remote-settings/" + Endpoints.Segment(id));
        if (mine != sequence)
            return;
        VeskData.Instance.remoteSettingsId = id;
        VeskData.Instance.remoteSettings = settings ?? [];
        VeskData.Save();
    }

    public T? Get<T>(string key, T? defaultValue = default) =>
        VeskData.Instance.remoteSettings.TryGetValue(key, out var value) ? value.ToObject<T>() : defaultValue;

    public IEnumerable<KeyValuePair<string, JToken?>> GetAll()
    {
        foreach (var setting in VeskData.Instance.remoteSettings)
            yield return setting;
    }
}
