using APIConnector;
using Tolvaran.Foundation;
using VESKAPIConnector;

namespace Tolvaran.Race;

/// <summary>The quick-chat panel: a tab for each pack of phrases. This file builds and selects the tabs.</summary>
public sealed partial class GamePlayChats : Component
{
    public const int BasicPack = 0;
    public const int SuggestedPack = 5;
    public const int CoOpPack = 9;

    /// <summary>A tab's id only: there is no such pack.</summary>
    public const int MostUsedPack = 10;

    private const int First = -1;

    public Node tabHeaderContainer = null!;
    public Node tabPageContainer = null!;
    public ScrollView tabScrollbar = null!;

    /// <summary>Each header's page.</summary>
    public readonly Dictionary<Box, Node> tabPagesVectorMap = [];

    /// <summary>Each pack's header.</summary>
    public readonly Dictionary<int, Box> tabPagePackIdMap = [];

    public Box? currentTab;

    /// <summary>Sends a phrase, by its key.</summary>
    public Action<string>? onClickAction;

    public bool isCoop;

    private static UserProfile Profile => UserProfile.instance;

    public void InitCoopTab(Action<string> onClickAction)
    {
        (isCoop, this.onClickAction) = (true, onClickAction);
        AddPackTab(CoOpPack, First);
    }

    /// <summary>The last step of building: adds the catalog's packs and the suggested one, and picks a tab.</summary>
    public void InitGeneral(Action<string> onClickAction)
    {
        this.onClickAction = onClickAction;
        foreach (var packId in Catalog.instance.GetChatPackIds())
            OfferIfNotOwned(packId, AddPackTab(packId, First));
        CreateSuggestedChats();
        SelectTab(tabPagePackIdMap[hasFreaquentChat ? MostUsedPack : isCoop ? CoOpPack : BasicPack]);
    }

    public void CreateSuggestedChats() => AddPackTab(SuggestedPack, headerSiblingIndex: 4).SiblingIndex = 1;

    /// <summary>Adds a header, first for the index -1, and returns its empty page.</summary>
    public Node addTab(string title, int packId, int headerSiblingIndex)
    {
        var header = ChatLayout.Header(title, SelectTab);
        var page = ChatLayout.Page();
        tabPagePackIdMap.Add(packId, header);
        tabPagesVectorMap.Add(header, page);
        tabHeaderContainer.Add(header.Node);
        header.Node.SiblingIndex = Math.Max(headerSiblingIndex, 0);
        tabPageContainer.Add(page);
        return page;
    }

    public void SelectTab(Box header)
    {
        currentTab = header;
        foreach (var (tab, page) in tabPagesVectorMap)
        {
            var selected = page.Active = tab == header;
            tab.Color = selected ? Color.White : new Color(0.85f, 0.85f, 0.85f, 1);
            tab.Node.Height = selected ? 150 : 100;
            tab.Node.Take(out ColorSetter title);
            title.color = selected ? ColorPallete.UIText : ColorPallete.UITextDisable;
            title.Refresh();
        }
    }

    protected override void OnEnable()
    {
        UpdateFrequentTabChatData();
        RefreshOffers();
    }

    // The strip has no width to scroll by until it is first shown.
    protected override void OnStart() => tabScrollbar.Progress = 1;

    private static List<string> PhrasesOf(int packId) => [.. ResourceManager.LoadChatPackage(packId).Skip(1)];

    private static Node ContentOf(Node page) => page.Find<ScrollView>()!.Content;

    private Node AddPackTab(int packId, int headerSiblingIndex)
    {
        var page = addTab(Localize.Get(ResourceManager.LoadChatPackage(packId)[0]), packId, headerSiblingIndex);
        ContentOf(page).Add(PhrasesOf(packId).Select(PhraseButton));
        return page;
    }

    private Node PhraseButton(string key)
    {
        var button = ChatLayout.PhraseButton(out var parts).Named(key);
        parts.Init(key, OnChatClick, onClickAction);
        parts.texts[1].Text = key;
        if (Stickers.PictureOf(key) is not { } sticker)
        {
            parts.texts[0].Text = Localize.Get(key);
            return button;
        }

        parts.images[0].Sprite = sticker;
        return button.Hidden(ApiConnector.Instance is not VESKApiConnector);
    }
}
