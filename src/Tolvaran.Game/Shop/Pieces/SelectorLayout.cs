/*
 * Builds the nodes of a part carousel and of its tiles. Build creates the SelectorScroll and wires
 * the arrows and the drag area to it; the scroll then calls Tile for each id as it fills its own
 * strip. Tile sets the fields of a new CustomizeItem, whose art is loaded later by SetLive.
 */
using APIConnector;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Shop;

public static class SelectorLayout
{
    private const float Height = 256;
    private const float PictureSize = 160;

    /// <summary>A carousel of the full width, between its two arrows. It runs the way that the language reads.</summary>
    public static Node Build(PiecePartType type, out SelectorScroll scroll)
    {
        scroll = new SelectorScroll(type);
        var dragArea =
            new DragArea { OnlyHorizontal = true, Began = scroll.OnBeginDrag, Moved = scroll.OnDrag, Ended = scroll.OnEndDrag };
        // The Chosen box is a sibling of the strip, so it stays in the middle while the tiles
        // glide past.
        return Row(16,
                Buttons.Round(Icons.Back, scroll.ScrollLeft, 92).Named($"previous {type}"),
                Stack(new Node().Sized(192, Height - 20).On(Surfaces.Chosen), new Node().With(scroll))
                    .Sized(Extent.Fill, Height).Clipped().On(Surfaces.Well).With(dragArea),
                Buttons.Round(Icons.Forward, scroll.ScrollRight, 92).Named($"next {type}"))
            .FillWidth();
    }

    internal static Node Tile(PiecePartType type, out CustomizeItem item)
    {
        item = new CustomizeItem(type) { gemArrange = Sprite.Load("shop/gem-setting") };
        var size = item.isClanItem ? 250 : PictureSize;
        var pictures = Stack(Art((Sprite?)null, size).Take(out item.image), Art((Sprite?)null, size).Take(out item.gemImage));
        item.priceTag = Row(6, Icons.Coin(38), Texts.Of("", Buttons.OnGold).FontSize(32).FillWidth().Take(out item.priceText))
            .Sized(160, 56).Padded(10, 0, 18, 0).On(Surfaces.Gold).Tappable(item.OpenConfirmationDialog);
        // Hidden until SetLive shows the tiles near the selection.
        item.content = Column(0, pictures.Sized(size, size - 8), item.priceTag).Centered().Fill().Hidden();
        var tile = Stack(item.content).Sized(size, Height).Floating().With(item);
        // Grows the picture from 160 to 260, so it must come after the image has been made and
        // sized.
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
