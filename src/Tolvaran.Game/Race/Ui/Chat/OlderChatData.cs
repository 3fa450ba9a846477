using Newtonsoft.Json;

namespace UI.Model;

/// <summary>The phrase counts in their first form, without a version. The game itself uses the profile's record.</summary>
public sealed class ChatData
{
    private const string PreferenceKey = "ChatUseData";

    public ChatsUseDatas chatsUseDatas;

    public ChatData()
    {
        if (!Preferences.Has(PreferenceKey))
            Preferences.Set(PreferenceKey, Assets.Text("chat/ChatUseData.json") ?? "");
        chatsUseDatas = Kiv.Common.Config.ReadJson(PreferenceKey, new ChatsUseDatas());
    }

    public void Save() => Preferences.Set(PreferenceKey, JsonConvert.SerializeObject(chatsUseDatas));
}

public sealed class ChatsUseDatas
{
    public List<Chat> datas = [];
}

public sealed class Chat
{
    public string Name = "";
    public int UseCount;
}
