using APIConnector;
using APIConnector.ShopDTO;
using Network.Socket.Model;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Race;

namespace Tolvaran.Shop;

/// <summary>The card of one die: to be bought, to be equipped, or the one in use.</summary>
public sealed class DiceShopItem : Component
{
    private const float ModelSize = 76;

    /// <summary>The die is shown at this many times its size, times the card's ratio.</summary>
    private const float ModelScale = 3;

    public Node _discountObj = null!;
    public Label _discountText = null!;
    public Node normalCard = null!;
    public Node selectedCard = null!;
    public Label infoText = null!;
    public Label buttonPrice = null!;
    public Node button = null!;
    public Node equipButton = null!;
    public Node dieContainer = null!;

    private Vector2 initScale;
    private ShopManager shopManager = null!;
    private StoreDiceDTO _dicePackage = null!;

    public DieController? dieModel { get; private set; }

    /// <summary>Its die is turning.</summary>
    public bool activated { get; private set; }

    public int id => _dicePackage.DiceId;

    private static UserProfile Profile => UserProfile.instance;

    private bool IsCurrent => shopManager.currentDice == this;

    private PurchaseDiceRequest Purchase => new() { DiceId = id, UserId = Profile.userId };

    public static string getName(int id) => DiceNames.GetDiceName(id);

    /// <summary>Builds the card for an offer, or finishes one that was made for that offer before the tab was opened.</summary>
    public void init(StoreDiceDTO offer, ShopManager shop, float ratio)
    {
        if (!IsFor(offer))
            Make(offer);
        (_dicePackage, shopManager, initScale) = (offer, shop, new Vector2(ModelScale * ratio));
        updateVisual();
    }

    /// <summary>
    /// Makes what the card shows of its offer: the die, its name, its price and any discount. None of it depends on the shop
    /// or the player, so it can be done before the tab is opened.
    /// </summary>
    internal void Make(StoreDiceDTO offer)
    {
        _dicePackage = offer;
        dieModel = ShowcaseDie.Create(id, ModelSize);
        dieContainer.Add(dieModel.Node.Hidden());
        buttonPrice.Text = offer.Price.Grouped();
        infoText.Text = getName(id);
        HandleDiscount();
    }

    internal bool IsFor(StoreDiceDTO offer) =>
        dieModel is not null && (id, _dicePackage.Price, _dicePackage.Discount) == (offer.DiceId, offer.Price, offer.Discount);

    /// <summary>Rasterises the faces of a die that a card of this ratio is to show, as its first picture would.</summary>
    internal static void PrepareFaces(int dieId, float ratio) =>
        ShowcaseDie.PrepareFaces(dieId, ModelSize * ModelScale * ratio * Screen.Scale);

    public void updateVisual()
    {
        (selectedCard.Active, normalCard.Active) = (IsCurrent, !IsCurrent);
        if (IsCurrent)
            DisablePromotion();

        // The server may equip a die that the player has yet to be given.
        if (Profile.die == id && !Profile.HasDie(id))
            ApiConnector.Instance.BuyDie(Purchase, ShowButtons);
        else
            ShowButtons();
    }

    public void toggleActive()
    {
        if (dieModel is { Node.Active: true })
            setAcitve(!activated);
    }

    public void setAcitve(bool state)
    {
        if (state)
            shopManager.animatedDice?.setAcitve(false);
        (activated, shopManager.animatedDice) = (state, state ? this : null);
        dieModel?.showCaseRoll(state);
    }

    public void buy()
    {
        if (!Catalog.instance.dice.ContainsKey(id))
            return;
        if (Profile.coins < _dicePackage.Price)
        {
            Menu.Instance.showNotEnoughCoin(justSwitchTab: true);
            return;
        }

        Dialog.OpenDefaultYesNo(
            Localize.Get("Do you want to buy this dice?"),
            () => ApiConnector.Instance.BuyDie(Purchase, Bought, ShopManager.ShowRefusal));

        void Bought()
        {
            shopManager.currency.AnimateChange(Profile.coins + _dicePackage.Price, Profile.coins, null);
            EquipDie();
        }
    }

    public void EquipDie()
    {
        ApiConnector.Instance.EquipDie(id);
        var previous = shopManager.currentDice;
        shopManager.currentDice = this;
        updateVisual();
        previous?.updateVisual();
    }

    public void HandleDiscount()
    {
        _discountObj.Active = _dicePackage.Discount > 0;
        _discountText.Text = OfferTexts.Sale(_dicePackage.Discount);
    }

    public void DisablePromotion() => _discountObj.Active = false;

    /// <summary>
    /// A die is shown whole while any of its well is in the list's view, where the list's edge cuts it as it cuts the card,
    /// and not at all once the well has left.
    /// </summary>
    protected override void OnLaidOut()
    {
        var viewPort = shopManager?.diceShopViewPort;
        if (dieModel is null || viewPort is null)
            return;
        var inView = Math.Abs(dieContainer.PositionIn(viewPort).Y) < (viewPort.Size.Y + dieContainer.Size.Y) / 2;
        (dieModel.Node.Scale, dieModel.Node.Active) = (initScale, inView);
    }

    private void ShowButtons()
    {
        var owned = Profile.HasDie(id);
        (button.Active, equipButton.Active) = (!owned, owned && !IsCurrent);
        if (owned)
            DisablePromotion();
    }
}
