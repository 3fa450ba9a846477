using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Shop;

internal static class DiceCardLayout
{
    public const float CellWidth = 490;

    /// <summary>The height at the width that it was designed for; a card is this many times its ratio tall.</summary>
    public const float CellHeight = 486;

    private const float ButtonRow = 84;

    /// <summary>Gives a card the height of its ratio, the width that it gets against the one that it was designed for.</summary>
    public static Node Fitted(Node card, float ratio) => card.Tall(CellHeight * ratio);

    public static Node Build(out DiceShopItem card)
    {
        card = new DiceShopItem();
        return Column(4,
                new Node().Fill().Floating().On(Surfaces.Wood).As(out card.normalCard),
                Stack(ShopLayout.Selected().Tall(ButtonRow).Anchored(Anchor.Bottom)).Fill().Floating().Padded(32)
                    .On(Surfaces.Chosen).As(out card.selectedCard),
                Stack().Fill().On(Surfaces.Well).As(out card.dieContainer),
                Texts.Strong().FontSize(42).Tall(76).Take(out card.infoText),
                Stack(
                    Buttons.Price("", card.buy).Wide(320).Named("buy").Take(out card.buttonPrice).As(out card.button).Hidden(),
                    Buttons.Secondary(Localize.Get("Select"), card.EquipDie).Small().Wide(320).As(out card.equipButton).Hidden())
                    .Tall(ButtonRow),
                Pills.Tag().Pinned(Anchor.TopStart, 14, 44).Take(out card._discountText).As(out card._discountObj))
            .Padded(30, 30, 30, 32).Tappable(card.toggleActive).With(card);
    }
}
