using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.Race;

// Counting the phrases that are sent, and the tab of the favourites.
public sealed partial class GamePlayChats
{
    private const int MostUsedCount = 10;

    /// <summary>The phrases that this player may send in this match, and so may find among the favourites.</summary>
    public readonly List<string> freaquentChats = [];

    public Node? frequentTabContent;
    public Node? thereIsNoChat;
    public bool hasFreaquentChat;

    /// <summary>The first step of building.</summary>
    public void CreatFreaquntChatTab(bool isCoop, Action<string> onClickAction)
    {
        this.onClickAction = onClickAction;
        foreach (var packId in Catalog.instance.GetChatPackIds().Where(id => id == BasicPack || Profile.HasChatPackage(id)))
            AddThisToFreaquentChat(packId);
        AddThisToFreaquentChat(SuggestedPack);
        if (isCoop)
            AddThisToFreaquentChat(CoOpPack);
        if (freaquentChats.Count == 0)
            return;

        var page = addTab(Localize.Get("Most Used"), MostUsedPack, First);
        (frequentTabContent, thereIsNoChat) = (ContentOf(page), page.Find("ThereIsNoChat"));
        UpdateFrequentTabChatData();
    }

    public void AddThisToFreaquentChat(int packId) => freaquentChats.AddRange(PhrasesOf(packId));

    public void OnChatClick(string chatName) => RecordOf(chatName)?.UseCount += 1;

    public void UpdateFrequentTabChatData()
    {
        if (frequentTabContent is null)
            return;
        var used = freaquentChats.Select(RecordOf).OfType<Chat>().Where(record => record.UseCount > 0);
        var favourites = used.OrderByDescending(record => record.UseCount).Take(MostUsedCount);
        frequentTabContent.DestroyChildren();
        frequentTabContent.Add(favourites.Select(record => PhraseButton(record.Name)));
        hasFreaquentChat = frequentTabContent.Children.Count > 0;
        thereIsNoChat?.Active = !hasFreaquentChat;
    }

    // Quitting destroys the panel too. The stored profile holds a copy of the counts, and the next start prefers that one.
    protected override void OnDestroy()
    {
        Profile.ChatsUseDatas.Save();
        Profile.Save();
    }

    private static Chat? RecordOf(string key) => Profile.ChatsUseDatas.chatsUseDatas.datas.Find(record => record.Name == key);
}
