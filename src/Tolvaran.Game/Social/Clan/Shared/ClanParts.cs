using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;
using static Tolvaran.Host.Nodes;

namespace UI.Clan;

/// <summary>The pieces of layout that several clan pages use.</summary>
internal static class ClanParts
{
    /// <summary>
    /// More than a clan's description may have, so that the player is told the rule instead of being cut short.
    /// </summary>
    private const int LongestTypedDescription = 300;

    private static readonly BoxStyle Shaded =
        Surfaces.Plank with { Fill = [Color.White, new Color(0.7f, 0.68f, 0.68f)], RimWidth = 0 };
    private static readonly BoxStyle GoldRim = Surfaces.Plank with { Fill = [Color.Clear], Shadow = 0 };
    private static readonly BoxStyle Lamp =
        new() { Radius = 99, Rim = [new Color(0.12f, 0.12f, 0.12f)], RimWidth = 5, Gloss = 0.5f };

    /// <summary>A plank whose wood takes a colour while its rim stays gold.</summary>
    public static Node Plank(out Box wood, params IEnumerable<Node?> children) =>
        Row(Space.Row, children).Sized(Extent.Fill, Space.RowHeight).Padded(28, 0).With(new Box(Shaded), out wood).On(GoldRim);

    public static Node Badge(float size, out Picture badge) => new Node().Sized(size).With(new Picture(), out badge);

    public static Node BadgeSelector(out SelectorScroll selector) => SelectorLayout.Build(PiecePartType.ClanShape, out selector);

    /// <summary>A dot to be tinted, on the lower corner of an avatar.</summary>
    public static Node StatusDot(out Box dot) =>
        new Node().Sized(40).With(new Box(Lamp), out dot).Pinned(Anchor.BottomEnd, -8, -8);

    public static Node Role(out RoleMark mark, float fontSize = 34)
    {
        mark = new RoleMark();
        return Row(Space.Tight, Badge(fontSize * 1.4f, out mark._icon), Texts.Number().FontSize(fontSize).Take(out mark._text))
            .With(mark);
    }

    public static Node Type(out TypeMark mark, TextStyle style)
    {
        mark = new TypeMark();
        return Row(8,
                Icons.Show(Icons.Lock, style.Size * 1.1f, style.Color).As(out mark._lock),
                Texts.Of("", style).Take(out mark._text))
            .With(mark);
    }

    /// <summary>An icon and a number in a hollow, at the end of a row.</summary>
    public static Node Count(Node icon, out Label number) =>
        Row(Space.Tight, icon, Texts.Number().FontSize(42).Take(out number)).Centered().Tall(88).AtLeast(170).Padded(22, 0)
            .On(Surfaces.Well);

    public static Node Trophy(float size) => Art("clans/trophy", size);

    public static Node Description(out Label text) =>
        new Node().On(Surfaces.Well).With(new Label("", Texts.CaptionStyle), out text)
            .Wrapped().Literal().Written().AtLeast(height: 96).AtMost(height: 340).Padded(Space.Row, 18);

    public static Node DescriptionInput(out TextField input) =>
        Inputs.Text(Localize.Get("Clan description"), out input, LongestTypedDescription, lines: 5).Named("description");

    /// <summary>A text field with a round gold-rimmed button after it.</summary>
    public static Node Prompt(Node field, Node button) => Row(Space.Row, field, button).FillWidth();

    /// <summary>Buttons that share a line among those of them that are shown.</summary>
    public static Node Choices(params Node[] buttons) =>
        Row(Space.Row, buttons.Select(button => button.FillWidth().Padded(32, 0))).FillWidth();

    /// <summary>What an empty list shows in its middle.</summary>
    public static Node Notice(Sprite icon, string text, out Node notice) =>
        States.Empty(icon, text).Floating().Hidden().As(out notice);
}
