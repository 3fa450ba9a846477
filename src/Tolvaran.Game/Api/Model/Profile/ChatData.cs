using Newtonsoft.Json;

namespace APIConnector;

/// <summary>How often the player has used each quick-chat phrase.</summary>
public class ChatData
{
    public const int LatestVersion = 1;

    private const string PreferenceKey = "ChatUseData";
    private const string SeedAsset = "chat/ChatUseData.json";

    private ChatsUseDatas? counts;

    /// <summary>Loaded on first use, so that merely making, reading or writing a profile never touches the preferences.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public ChatsUseDatas chatsUseDatas
    {
        get => counts ?? Load();
        set => counts = value;
    }

    public bool ShouldSerializechatsUseDatas() => counts is not null;

    /// <summary>Takes the seed's list of phrases, keeping the counts of those already known.</summary>
    public void Update() => Update(Assets.Text(SeedAsset) ?? "");

    internal void Update(string seedJson)
    {
        var known = chatsUseDatas.datas;
        var seed = Parse(seedJson);
        foreach (var phrase in seed.datas)
        {
            phrase.UseCount = known.Find(old => old.Name == phrase.Name)?.UseCount ?? phrase.UseCount;
        }

        seed.Version = LatestVersion;
        counts = seed;
        Save();
    }

    public void Save() => Preferences.Set(PreferenceKey, JsonConvert.SerializeObject(chatsUseDatas));

    private ChatsUseDatas Load()
    {
        counts = Preferences.Has(PreferenceKey) ? Parse(Preferences.GetString(PreferenceKey)) : new ChatsUseDatas();
        if (counts.Version < LatestVersion)
        {
            Update();
        }

        return counts;
    }

    private static ChatsUseDatas Parse(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<ChatsUseDatas>(json) is { datas: not null } parsed ? parsed : new();
        }
        catch (JsonException error)
        {
            Log.Warning("Could not read the chat use counts: " + error.Message);
            return new ChatsUseDatas();
        }
    }
}

public class ChatsUseDatas
{
    public int Version;
    public List<Chat> datas = [];
}

public class Chat
{
    /// <summary>The phrase's text key.</summary>
    public string Name = "";

    public int UseCount;
}
