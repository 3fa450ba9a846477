using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

/// <summary>The quick-chat panel with its parts, and the balloons. Both games' scenes use them.</summary>
public static class ChatLayout
{
    private const float PanelWidth = 1032;
    private const float Gap = 16;
    private const float TileHeight = 150;
    private const int Rows = 4;
    private const float TailLength = 16;

    private static readonly Vector2 BalloonRoom = new(500, 220);
    private static readonly Color Ivory = Color.Rgb(0xFFF8E6);
    private static readonly TextStyle Words = new(36, FontWeight.Bold, Palette.Brown);
    private static readonly BoxStyle Speech = new() { Fill = [Ivory], Radius = 34, Shadow = 5 };
    private static readonly BoxStyle Tab = Surfaces.Plank with { Fill = [Color.Rgb(0x061419)], Radius = 26 };
    private static readonly BoxStyle Cover = new() { Fill = [Palette.Night.WithAlpha(0.62f)], Radius = 28 };

    /// <summary>The panel, hidden. Its scene dims what lies under it.</summary>
    public static Node Panel(out GamePlayChats chats, Action onClose)
    {
        chats = new GamePlayChats();

        // Packs line up leftwards from the favourites in every language. The headers' feet are tucked behind the card.
        var strip = Row(4).Tall(150).AtLeast(PanelWidth).Centered().Padded(30, 0).As(out chats.tabHeaderContainer);
        var headers = ScrollView.Around(strip, horizontal: true)
            .LeftToRight().Spaced(bottom: -22).Take(out chats.tabScrollbar);
        var pages = Stack().Sized(Extent.Fill, Rows * (TileHeight + Gap) + Gap).As(out chats.tabPageContainer);
        return Column(0,
                Buttons.Close(onClose).Anchored(Anchor.End).Spaced(end: 20, bottom: Space.Tight),
                headers,
                Panels.Card(pages).Padded(22).With(new Blocker()))
            .Wide(PanelWidth).Pinned(Anchor.Bottom, y: 36).With(new PopIn()).Hidden().With(chats);
    }

    /// <summary>A silent balloon that fills no more than 500 by 220 units.</summary>
    /// <param name="balloon">The component that shows a message in it.</param>
    /// <param name="tip">The point that its tail touches, from its parent's centre.</param>
    /// <param name="grows">The signs of the directions in which it extends from there.</param>
    public static Node Balloon(out ChatBalloon balloon, Vector2 tip, Vector2 grows)
    {
        const float tailInset = 96;
        balloon = new ChatBalloon();
        var corner = (Vector2.One - grows) / 2;
        var words = new Node()
            .With(new Label("", Words) { Wrap = true, MaxLines = 4, preserveNumbers = true }, out balloon.ChatText);
        var text = Bubble(words, tailInset).AtLeast(2 * tailInset).Padded(26, 14).Take(out balloon.BalloonImage);

        // A sticker is too tall for the gap by the corner buttons, so it stands further in and its tail points back at the seat.
        var sticker = Bubble(Art((Sprite?)null, 156, 156).Take(out balloon.img), 50).Padded(10).At(grows.X * 136, 0)
            .Named("sticker").As(out balloon.emojiBalloon);
        var origin = tip + grows * new Vector2(-tailInset, TailLength);
        return Stack(text, sticker).Sized(BalloonRoom.X, BalloonRoom.Y).At(origin + grows * BalloonRoom / 2).LeftToRight()
            .With(balloon);

        Node Bubble(Node content, float inset)
        {
            var tail = new Node().Sized(28).On(Ivory).Rotated(45).Pinned(corner, inset - 14, -12);
            var bubble = Stack(tail, content).Anchored(corner).On(Speech).With(new PopIn()).Hidden();
            bubble.Pivot = corner;
            return bubble;
        }
    }

    internal static Box Header(string title, Action<Box> onTap)
    {
        var header = new Box(Tab);
        Stack(Texts.Strong(title).FontSize(32).With(new ColorSetter()))
            .Tall(100).AtLeast(132).Padded(17, 0, 17, 16).Anchored(Anchor.Bottom).With(header).Tappable(Choose);
        return header;

        void Choose()
        {
            onTap(header);
            header.Node.FindAbove<ScrollView>()!.Reveal(header.Node);
        }
    }

    internal static Node Page() =>
        Stack(
            ScrollView.Around(Grid(3, Gap)).Padded(Gap),
            States.Empty(Icons.Chat, "").Take(out Label note).With(new ThereIsNoChatScript { text = note })
                .Named("ThereIsNoChat").Hidden(),
            Column(Space.Row, Panels.Seal(Icons.Show(Icons.Lock, 84), 200), Buttons.Primary("", null).Named("buy"))
                .Centered().Fill().Spaced(8, 8, 8, 8).On(Cover).With(new Blocker()).Named("locked").Hidden()).Fill().Hidden();

    internal static Node PhraseButton(out ReferenceHelper parts)
    {
        var tile = Stack(
            Texts.Of("", Words).Wrapped().Take(out Label words),
            Texts.Body().Hidden().Take(out Label key),
            Art((Sprite?)null, 138, 138).Floating().Take(out Picture sticker));
        parts = new ReferenceHelper { texts = [words, key], images = [sticker] };
        return tile.Sized(Extent.Fill, TileHeight).Padded(16, 10).On(Surfaces.Paper).Tappable(parts.OnClick).With(parts);
    }
}
