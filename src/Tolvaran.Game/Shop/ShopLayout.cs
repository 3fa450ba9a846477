/*
 * Builds the shop page around a ShopManager: a strip of three tabs above three containers, for
 * pieces, dice and packages. The helpers store the nodes they make in the manager's fields, and
 * tapping a tab calls its initTab. The containers start hidden, and the dice and package lists are
 * created empty. The manager is attached once the whole tree is in place.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Shop;

internal static class ShopLayout
{
    public static Node Build()
    {
        var shop = new ShopManager();
        (shop.BrownWoodSprite, shop.BlueWoodSprite) = (Sprite.Load("shop/wood-brown"), Sprite.Load("shop/wood-blue"));
        // Kept in the same order as shop.tabs below: piece, dice, packages. A new tab needs an
        // entry in both.
        shop.containers = [PieceTab(shop).Hidden(), DiceTab(shop).Hidden(), PackageTab(shop).Hidden()];
        var header = Page.Header(Localize.Get("Shop"), () => Menu.Instance.popMenu(shop.Node),
            CoinCounter.Make(out shop.currency));
        shop.tabs =
        [
            RaisedTab.Stacked(Icons.Star, Localize.Get("Piece"), () => shop.initTab(ShopManager.PieceTab)),
            RaisedTab.Stacked(Icons.Die, Localize.Get("Dice"), () => shop.initTab(ShopManager.DiceTab)),
            RaisedTab.Stacked(Icons.Gift, Localize.Get("Packages"), () => shop.initTab(ShopManager.PackageTab)),
        ];
        // The wood picture is added after the page's content, so its order of -1 is what keeps it
        // behind. The containers spread in here are the same nodes that the manager holds.
        return Page.Framed(header, [RaisedTab.Strip(shop.tabs, out _), .. shop.containers])
            .Add(Art(shop.BrownWoodSprite, Screen.BoxWidth).Pinned(Anchor.Top).Ordered(-1).Take(out shop.BackGroundImage))
            .With(shop);
    }

    private static Node PieceTab(ShopManager shop)
    {
        // Has to come before the shelves: Pieces.Make fills shop.piece, whose shape, sigil and gem
        // pictures the shelves take as their previews.
        var preview =
            Stack(Art(Shapes.Glow, 560).Tinted(Palette.Frame.WithAlpha(0.3f)).Floating(), Pieces.Make(240, out shop.piece));
        // The out arguments below write straight into the shop's own selectorScrolls, which must
        // already have room for three: shape at 0, sigil at 1 and gem at 2.
        var (piece, scrolls) = (shop.piece, shop.selectorScrolls);
        // The accept button and the "Selected" mark share one stack of fixed height, so showing
        // either of them does not shift the shelves. Both start hidden.
        return Column(32,
                preview.Fill(),
                Shelf(Localize.Get("Shape"), PiecePartType.Shape, piece.shape!, out scrolls[0]),
                Shelf(Localize.Get("Sigil"), PiecePartType.Sigil, piece.sigil!, out scrolls[1]),
                Shelf(Localize.Get("Gem"), PiecePartType.Gem, piece.gem!, out scrolls[2]),
                Stack(AcceptButton(shop).Hidden(), Selected().As(out shop.selectedPieceText).Hidden()).Tall(Space.ButtonHeight))
            .Fill();
    }

    /// <summary>
    /// Links one row of choices to the part of the large piece that it changes, by giving the
    /// scroll that part's picture as its only preview. The title pill is pinned 24 units above the
    /// plank's top edge.
    /// </summary>
    private static Node Shelf(string title, PiecePartType type, Picture preview, out SelectorScroll scroll)
    {
        var shelf = Stack(SelectorLayout.Build(type, out scroll)).FillWidth().Padded(20, 36, 20, 20).On(Surfaces.Plank);
        scroll.PreviewImage = [preview];
        return shelf.Add(Stack(Texts.Number(title).FontSize(32)).Tall(54).AtLeast(190).Padded(30, 0).On(Surfaces.Pill)
            .Pinned(Anchor.Top, y: -24));
    }

    /// <summary>
    /// The caption is blank here, and it and the coin are handed to the shop separately, so either
    /// can be changed without rebuilding the button.
    /// </summary>
    private static Node AcceptButton(ShopManager shop) =>
        Buttons.Primary("", shop.acceptCustomization).Take(out shop.acceptButtonText)
            .Add(Icons.Coin(62).As(out shop.acceptButtonCoinIcon)).AtLeast(520).Named("accept").As(out shop.acceptButton);

    /// <summary>What stands in for the button of the piece or die in use.</summary>
    public static Node Selected() =>
        Row(Space.Tight, Icons.Show(Icons.Check, 46, Palette.Green),
            Texts.Strong(Localize.Get("Selected")).FontSize(42).Tinted(Palette.Green));

    /// <summary>
    /// The grid and the scrolling node around it go into separate fields: entries belong in
    /// diceShopContainer, not in the view port.
    /// </summary>
    private static Node DiceTab(ShopManager shop) =>
        Scrolling(Grid(2, 28).As(out shop.diceShopContainer)).As(out shop.diceShopViewPort);

    private static Node PackageTab(ShopManager shop) =>
        Scrolling(Column(0).As(out shop.ContainerTransform)).As(out shop.ViewPort);

    /// <summary>A list that runs on to the foot of the screen.</summary>
    private static Node Scrolling(Node list) => Page.Scroll(list).Spaced(-Space.Row, -Space.Tight, -Space.Row, -Space.Section);
}
