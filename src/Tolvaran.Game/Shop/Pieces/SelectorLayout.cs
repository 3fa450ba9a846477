using APIConnector;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Shop;

public static class SelectorLayout
{
    private const float Height = 256;
    private const float PictureSize = 160;

    /// <summary>A carousel of the full width, between its two arrows. It runs left to right in every language.</summary>
    public static Node Build(PiecePartType type, out SelectorScroll scroll)
    {
        scroll = new SelectorScroll(type);
        var dragArea = new DragArea { OnlyHorizontal = true, Began = scroll.OnBeginDrag, Moved = scroll.OnDrag, Ended = scroll.OnEndDrag };
        return Row(16,
                Buttons.Round(Icons.Back, scroll.ScrollLeft, 92).Named($"previous {type}"),
                Stack(new Node().Sized(192, Height - 20).On(Surfaces.Chosen), new Node().With(scroll))
                    .Sized(Extent.Fill, Height).Clipped().On(Surfaces.Well).With(dragArea),
                Buttons.Round(Icons.Forward, scroll.ScrollRight, 92).Named($"next {type}"))
            .FillWidth().LeftToRight();
    }

    internal static Node Tile(PiecePartType type, out CustomizeItem item)
    {
        item = new CustomizeItem(type) { gemArrange = Sprite.Load("shop/gem-setting") };
        var size = item.isClanItem ? 250 : PictureSize;
        var tile = Stack(
                Column(0,
                        Stack(Art((Sprite?)null, size).Take(out item.image), Art((Sprite?)null, size).Take(out item.gemImage)).Sized(size, size - 8),
                        Row(6, Icons.Coin(38), Texts.Of("", Buttons.OnGold with { Size = 32 }).FillWidth().Take(out item.priceText))
                            .Sized(160, 56).Padded(10, 0, 18, 0).On(Surfaces.Gold).Tappable(item.OpenConfirmationDialog).As(out item.priceTag))
                    .Centered().Fill().Hidden().As(out item.content))
            .Sized(size, Height).Floating().With(item);
        if (type == PiecePartType.Sigil)
            item.ScaleUpImage();
        return tile.Scaled(type switch
        {
            PiecePartType.ClanGem => 0.5f,
            PiecePartType.ClanShape => 0.7f,
            _ => 1,
        });
    }
}
