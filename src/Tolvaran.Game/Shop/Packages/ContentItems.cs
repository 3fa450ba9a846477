/*
 * Shows one content of a package as a picture or a turning die, with a caption where its kind has
 * one. Show in the base class does the shared work from a type and an id; BundleItem and
 * SpecialItem call it first and then set the texts that differ for them. What the id means depends
 * on the type: it picks the art of a shape, a sigil or a die, but is the amount itself for coins.
 */
using APIConnector.ShopDTO;
using APIConnector.ShopDTO.Enum;
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

/// <summary>One of the things in a package: its picture and, for some kinds, a name or a number under it.</summary>
public abstract class ContentItem : Component
{
    private const float DieSize = 150;

    public Picture itemImage = null!;
    public Label itemNameText = null!;
    public Node itemNameBackground = null!;
    public Node dieContainer = null!;

    /// <summary>A short text on the picture's corner.</summary>
    internal Label Corner = null!;

    /// <summary>
    /// The switch yields sprite and caption together. A null caption also hides its background, and
    /// a type that is not listed keeps the sprite it had.
    /// </summary>
    protected void Show(StoreContentType type, int id)
    {
        (itemImage.Sprite, var name) = type switch
        {
            StoreContentType.Shape => (ResourceManager.LoadShape(id), null),
            StoreContentType.Sigil => (ResourceManager.LoadSigil(id), null),
            StoreContentType.Gem => (ResourceManager.LoadGem(id), OfferTexts.Counted(id)),
            StoreContentType.Die => (null, DiceNames.GetDiceName(id)),
            StoreContentType.ClanShape => (ResourceManager.LoadClanShape(id), null),
            StoreContentType.ClanSigil => (ResourceManager.LoadClanSigil(id), null),
            StoreContentType.ClanGem => (null, OfferTexts.Counted(id)),
            StoreContentType.Coin => (ResourceManager.LoadCoinPack(4), id.Grouped()),
            StoreContentType.PremiumWheelOfFortune => (Sprite.Load("shop/wheel"), OfferTexts.Counted(id)),
            StoreContentType.ClanTicket => (ResourceManager.LoadClanTicket(id), OfferTexts.Counted(id)),
            _ => (itemImage.Sprite, (string?)null),
        };
        (itemNameBackground.Active, itemNameText.Text) = (name is not null, name);

        // A sigil fills only the middle of its picture.
        itemImage.Node.Scaled(type == StoreContentType.Sigil ? 1.8f : 1);
        // A die has a null sprite from the switch, so the model is shown instead of a picture.
        if (type == StoreContentType.Die)
            ShowDie(id);
    }

    private void ShowDie(int id)
    {
        var die = ShowcaseDie.Create(id, DieSize);
        dieContainer.Add(die.Node);
        // Turns at once, where a die in the dice tab waits until its card is made active.
        die.showCaseRoll(true);
    }
}

public sealed class BundleItem : ContentItem
{
    public Label countText => Corner;

    public void Init(StoreContent content)
    {
        Show(content.Type, content.Id);
        if (content.Type is StoreContentType.Coin or StoreContentType.PremiumWheelOfFortune)
            countText.Text = Localize.Get("x{0}", content.Count);
        // Must come after Show, which has just written the id there as a count.
        if (content.Type == StoreContentType.PremiumWheelOfFortune)
            itemNameText.Text = Localize.Get("Premium Wheel of Fortune");
    }

    /// <summary>
    /// A pack outside 1 to 5 becomes 1, so 9 gives 1 here, where the clamp in CoinPackagePrefab
    /// gives 5.
    /// </summary>
    public void SetCoinPackSprite(int pack) => itemImage.Sprite = ResourceManager.LoadCoinPack(pack is >= 1 and <= 5 ? pack : 1);
}

public sealed class SpecialItem : ContentItem
{
    public Label wofText => Corner;

    public void Init(StoreContentType type, int id)
    {
        Show(type, id);
        // Only this kind writes the corner text; for the others Init leaves it untouched.
        if (type == StoreContentType.PremiumWheelOfFortune)
            wofText.Text = Localize.Get("WOF");
    }
}
