using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using ULog;

namespace VeskKit.Internal;

/// <summary>What the SDK keeps between runs, the login above all. Changes reach the enciphered file only through Save.</summary>
public sealed class VeskData
{
    private static readonly ULogger logger = LogManager.GetLogger<VeskData>();
    private static string? path;

    public string? userId;
    public string? token;
    public string? loginToken;
    public string? region;
    public bool isChatEnabled;
    public DateTime tokenExpiry;

    [JsonProperty(Required = Required.DisallowNull)]
    public JObject remoteSettings = [];

    public string? remoteSettingsId = "default";
    public string? clientVersion;

    [JsonProperty(Required = Required.DisallowNull)]
    public Dictionary<string, JToken> extra = [];

    private bool firstOpenAfterUpdate;

    public static VeskData Instance { get; internal set; } = new();

    /// <summary>The last load found a file that it could not read, and with it may have lost a login.</summary>
    public static bool WasUnreadable { get; internal set; }

    /// <summary>A missing or unreadable file is replaced by the record in force.</summary>
    public static void Load()
    {
        path = Path.Combine(Folders.Data, Config.Instance.dataFileName + Config.Instance.uuidPrefix).Replace('\\', '/');
        logger.Trace("Loading data from: {0}", path);
        WasUnreadable = false;
        try
        {
            if (File.Exists(path))
            {
                Instance = JsonConvert.DeserializeObject<VeskData>(StateFile.Read(path)) ?? new VeskData();
                if (Instance.clientVersion == Device.AppVersion)
                    return;
                (Instance.firstOpenAfterUpdate, Instance.clientVersion) = (true, Device.AppVersion);
            }
        }
        catch (Exception error)
        {
            Log.Warning("VeskData.Read: " + error);
            WasUnreadable = true;
        }
        Save();
    }

    /// <summary>A failure is logged, and the next save tries again.</summary>
    public static void Save() => logger.Swallow(() => StateFile.Write(
        path ?? throw new InvalidOperationException("The state cannot be saved before it has been loaded."),
        JsonConvert.SerializeObject(Instance)));

    public static void Clear()
    {
        Instance = new VeskData();
        Save();
    }

    public static void SetExtra(string key, object? value) =>
        Instance.extra[key] = value is null ? JValue.CreateNull() : JToken.FromObject(value);

    public static bool RemoveExtra(string key) => Instance.extra.Remove(key);

    public static bool HasExtra(string key) => Instance.extra.ContainsKey(key);

    public static T? GetExtra<T>(string key, T? defaultValue = default) =>
        Instance.extra.TryGetValue(key, out var value) ? value.ToObject<T>() : defaultValue;

    public bool IsFirstOpenAfterUpdate() => firstOpenAfterUpdate;
}
