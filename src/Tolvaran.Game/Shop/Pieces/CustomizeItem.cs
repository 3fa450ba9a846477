using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

/// <summary>One tile of a carousel: a part's picture and, until it is bought, a price tag that buys it.</summary>
public sealed class CustomizeItem(PiecePartType type) : Component
{
    private const float SigilGrowth = 100;

    public readonly PiecePartType itemType = type;
    public Label priceText = null!;
    public Node priceTag = null!;
    public Picture image = null!;
    public Picture gemImage = null!;

    /// <summary>The bare rim that a gem is shown on.</summary>
    public Sprite? gemArrange;

    public int itemId;
    public int price;
    public Action? buyDone;

    /// <summary>Holds everything that the tile shows.</summary>
    internal Node content = null!;

    public bool isClanItem => itemType is PiecePartType.ClanSigil or PiecePartType.ClanGem or PiecePartType.ClanShape;

    public Node imageRectTransform => image.Node;

    public bool imageLoaded { get; private set; }

    /// <summary>The profile decides; setting it only makes the tile look again.</summary>
    public bool Unlocked
    {
        get => price == 0 || UserProfile.instance.HasPiecePart(itemType, itemId);
        set => updateUI();
    }

    public void updateUI()
    {
        priceText.Text = price.Grouped();
        priceTag.Active = !Unlocked;
    }

    public void updateImage()
    {
        if (imageLoaded)
            return;
        imageLoaded = true;
        image.Sprite = itemType == PiecePartType.Gem ? gemArrange : ArtOf(itemType, itemId);
        if (itemType == PiecePartType.Sigil)
            image.Color = ColorSetter.GetColor(ColorPallete.frameYellow);
        gemImage.Sprite = itemType == PiecePartType.Gem ? ArtOf(itemType, itemId) : null;
        (image.Enabled, gemImage.Enabled) = (image.Sprite is not null, gemImage.Sprite is not null);
    }

    /// <summary>The part's own picture: for a gem the gem, which its tile shows on a bare rim.</summary>
    internal static Sprite? ArtOf(PiecePartType type, int id) => type switch
    {
        PiecePartType.Shape => ResourceManager.LoadShape(id),
        PiecePartType.Sigil => ResourceManager.LoadSigil(id),
        PiecePartType.Gem => ResourceManager.LoadGem(id),
        PiecePartType.ClanSigil => ResourceManager.LoadClanSigil(id),
        PiecePartType.ClanShape => ResourceManager.LoadClanShape(id),
        _ => null,
    };

    public void unloadImageAsset() => (image.Sprite, gemImage.Sprite, imageLoaded) = (null, null, false);

    /// <summary>A sigil fills only the middle of its picture.</summary>
    public void ScaleUpImage() => imageRectTransform.Sized(imageRectTransform.Width.Units!.Value + SigilGrowth);

    public void OpenConfirmationDialog()
    {
        if (price > UserProfile.instance.coins)
            Menu.Instance.showNotEnoughCoin(justSwitchTab: true);
        else
            openYesNoDialog(Localize.Get("Do you want to get this item with {0} coins?", price), BuyItem);
    }

    public void BuyItem()
    {
        if (!isClanItem && Node.FindAbove<ShopManager>() is { } shop)
        {
            updateUI();
            shop.assignIfApplicable();
            var before = UserProfile.instance.coins;
            ApiConnector.Instance.BuyPiecePart(itemType, itemId, Bought, ShopManager.ShowRefusal);

            void Bought()
            {
                shop.currency.AnimateChange(before, UserProfile.instance.coins, null);
                updateUI();
            }
        }

        buyDone?.Invoke();
    }

    public void openYesNoDialog(string message, Action onYes) => Dialog.OpenDefaultYesNo(message, onYes);

    /// <summary>Only the tiles near the selection show anything or hold a picture.</summary>
    internal void SetLive(bool live)
    {
        content.Active = live;
        if (live)
        {
            updateUI();
            updateImage();
        }
        else
        {
            unloadImageAsset();
        }
    }

    protected override void OnEnable() => updateUI();

    protected override void OnDisable() => unloadImageAsset();
}
