using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>Columns on a surface, and windows over a page.</summary>
public static class Panels
{
    /// <summary>Wider than any window, so that a veil reaches its edges.</summary>
    private const float Everywhere = 20_000;

    public static Node Card(params IEnumerable<Node?> children) => Column(Space.Row, children).Padded(44).On(Surfaces.Wood);

    public static Node Well(params IEnumerable<Node?> children) =>
        Column(Space.Tight, children).Padded(Space.Row).On(Surfaces.Well);

    public static Node Night(params IEnumerable<Node?> children) => Column(Space.Row, children).Padded(32).On(Surfaces.Night);

    public static Node Divider() => Art("look/divider", 480);

    /// <summary>A picture or an icon in the gold eight-pointed star.</summary>
    public static Node Seal(Node content, float size) => Art("look/seal", size).Add(content);

    /// <summary>Darkens what lies behind and takes its taps.</summary>
    public static Node Veil(Action? onTap = null) =>
        new Node().Floating().Sized(Everywhere).On(Palette.Scrim)
            .With(onTap is null ? new Blocker() : new Button(onTap) { ShowsFeedback = false });

    /// <summary>A wooden window that pops up over a veil, with a close button if <paramref name="onClose"/> is given.</summary>
    public static Node Window(string? title, Action? onClose, params IEnumerable<Node?> children) =>
        Popup(Card([
            title is null ? null : Texts.Heading(title).Padded(50, 0),
            title is null ? null : Divider().Spaced(top: -Space.Tight),
            .. children,
            onClose is null ? null : Buttons.Close(onClose).Pinned(Anchor.TopEnd, -24, -24),
        ]).Padded(56).Wide(940));

    /// <summary>Any content, popping up over a veil each time that it is shown.</summary>
    public static Node Popup(Node content) => Stack(Veil(), content.With(new PopIn())).Fill().Floating();
}
