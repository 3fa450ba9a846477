/*
 * Builds the node trees of three package cards: a single offer, a bundle and a special package.
 * Each Build creates the card component first, then stores labels and nodes in its fields through
 * Take, As and out arguments while the tree is put together. In the coin and bundle cards, parts
 * that only some offers need start hidden, and the card's init method shows them. Those fields are
 * the link between layout and behaviour, so a part removed here leaves its field null for the
 * card's code.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;
using static Tolvaran.Shop.PackageParts;

namespace Tolvaran.Shop;

internal static class CoinCardLayout
{
    public static Node Build(out CoinPackagePrefab card)
    {
        // Indices 0 to 5 matter: the free card shows 0 and coin offers show 1 to 5. The array must
        // be filled before the tree below, which stacks its nodes in one place.
        card = new CoinPackagePrefab { _icons = [.. Enumerable.Range(0, 6).Select(CoinPack)] };
        // The price and the free banner both belong to the tree. The banner starts hidden, and
        // ShowFree swaps the two.
        return Card(card,
                Window(card, out card._saleDiscountPercentageText,
                    Stack(card._icons).Fill(),
                    Art("shop/wheel", 180).Hidden().As(out card._wofIcon),
                    Count(out card._countText)),
                Stack(
                        Pills.Amount(size: 42).Take(out card._goldAmountText).Hidden().As(out card._coinPrize),
                        Texts.Number().FontSize(30).Wrapped().Take(out card._prizeNoGoldText))
                    .Sized(Extent.Fill, 70).Spaced(top: 12),
                OldPrice(card, out card._realPriceText),
                Price(out card._priceText).As(out card._priceContainerObj),
                Stack(Texts.Of(Localize.Get("Free"), Buttons.OnGold with { Size = 40 }))
                    .Sized(Extent.Fill, 72).On(Surfaces.Gold).Hidden().As(out card._freeCoinBannerObj))
            .Add(Texts.Number().FontSize(26).WithMarkup().Take(out card._expiryDateText).Pinned(Anchor.Bottom, y: -22)
                .Hidden().As(out card._expiryDate));
    }

    /// <summary>
    /// The argument is both the number of the picture and its index in _icons. It starts hidden
    /// because the pictures overlap until the card picks one.
    /// </summary>
    private static Node CoinPack(int size) => Art(ResourceManager.LoadCoinPack(size), 0).Fill().AtMost(230, 230).Hidden();
}

internal static class BundleCardLayout
{
    public static Node Build(out BundlePackagePrefab card)
    {
        // Created before the tree, because Slots writes into its _bundleItems and _rowItems arrays
        // while the tree's arguments are evaluated.
        card = new BundlePackagePrefab();
        return Card(card,
            Texts.Heading().FontSize(42).Tall(66).Spaced(top: 14).Take(out card._titleText),
            Window(card, out card._promotionUpText,
                Column(0, Slots(card, 0), Slots(card, 1)).Padded(Space.Tight, 0, Space.Tight, 30),
                Icons.Show(Icons.Plus, 44).At(0, -15).As(out card._plusIconObj)),
            Row(Space.Tight, OldPrice(card, out card._promotionDownText).Wide(190),
                Texts.Caption().FontSize(26).Tinted(Palette.Green).Take(out card._youSaveAmountText)
                    .Hidden().As(out card._youSaveGO))
                .Spaced(top: 16),
            Price(out card._priceText).As(out card._priceContainerObj));
    }

    /// <summary>
    /// Row 0 makes slots 0 and 1, row 1 makes slots 2 and 3, which is the order in which contents
    /// are dealt out. Each slot starts hidden, so a row with a single content shows just one.
    /// </summary>
    private static Node Slots(BundlePackagePrefab card, int row) =>
        Row(Space.Tight,
                Item(new BundleItem(), out card._bundleItems[2 * row]).Hidden(),
                Item(new BundleItem(), out card._bundleItems[2 * row + 1]).Hidden())
            .FillWidth().As(out card._rowItems[row]);
}

internal static class SpecialCardLayout
{
    public static Node Build(out SpecialPackagePrefab card)
    {
        card = new SpecialPackagePrefab { customPackageTemplateSprite = Sprite.Load("shop/special-backing") };
        // The discount tag and the old price are made ahead of the tree, since each is placed in a
        // different row of it and both are also listed in SaleObjects, where the card can reach
        // them as a group.
        var discount = Pills.Tag().Take(out card.saleDiscountText);
        var oldPrice = Struck(out card.realPriceText, 36);
        card.SaleObjects = [discount, oldPrice];
        return Stack(
                Column(Space.Tight,
                        Row(Space.Tight,
                                Texts.Heading().FontSize(50).AtStart().Take(out card.specialPackageText),
                                Pills.Tag(color: Color.Rgb(0x116A30)).Take(out card.specialForYouText)
                                    .As(out card.specialForYouObj),
                                discount)
                            .Sized(Extent.Fill, 70).Padded(8, 0),
                        Stack(Backing(null).Take(out card.templateImage),
                            Row(Space.Row).Centered().Fill().Padded(40, 0).As(out card.container)).Fill(),
                        Row(Space.Row,
                                Column(-12,
                                    Texts.Caption().FontSize(28).AtStart().Take(out card.limitedTimeText),
                                    Texts.Number().FontSize(42).AtStart().Take(out card.offerTimerText)),
                                oldPrice,
                                Price(out card.price).Sized(300, 84))
                            .Sized(Extent.Fill, 96).Padded(8, 0))
                    .Fill().Padded(34, 28).On(Surfaces.Wood))
            .Padded(0, 12).With(card);
    }
}
