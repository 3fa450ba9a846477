using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace Tolvaran.Shop;

/// <summary>
/// The shop page and its three tabs. Each tab is built afresh whenever it is opened; the cards of the dice tab's first opening
/// are made while the page stands.
/// </summary>
public sealed partial class ShopManager : Component
{
    public const int PieceTab = 0;
    public const int DiceTab = 1;
    public const int PackageTab = 2;

    private const float LowTab = 115;

    public RaisedTab[] tabs = [];
    public Node[] containers = [];
    public CurrencyItem currency = null!;
    public Picture BackGroundImage = null!;
    public Sprite? BrownWoodSprite;
    public Sprite? BlueWoodSprite;

    private static UserProfile Profile => UserProfile.instance;

    public void OpenTab(int tabIndex)
    {
        // The menu ignores a push while another page is sliding.
        Menu.Instance.pushMenu(Node);
        if (Node.IsShown)
            initTab(tabIndex);
    }

    public void initTab(int tabIndex)
    {
        AudioManager.PlayClick();
        if (Menu.Instance.CheckForceReload())
            return;

        BackGroundImage.Sprite = tabIndex == PackageTab ? BlueWoodSprite : BrownWoodSprite;
        RaisedTab.Choose(tabs, tabIndex, LowTab);
        foreach (var container in containers)
            container.Active = false;
        containers[tabIndex].Active = true;

        if (tabIndex == PieceTab)
            initPiece();
        else if (tabIndex == DiceTab)
            initDice();
        else
            GetShopPackages();
    }

    protected override void OnStart()
    {
        ReadDiceAhead();
        Run(MakeDiceAhead());

        // A button from the server can open the page by its name alone, without choosing a tab.
        if (!containers.Any(container => container.Active))
            initTab(PackageTab);
    }

    protected override void OnUpdate() => updateCustomizationAcceptButton();

    protected override void OnDestroy() => DropCardsAhead();
}
