using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>The lines of a list.</summary>
public static class Rows
{
    /// <summary>A wooden plank with things side by side. Give one of them the full width.</summary>
    public static Node Plank(params IEnumerable<Node?> children) =>
        Row(Space.Row, children).Sized(Extent.Fill, Space.RowHeight).Padded(28, 0).On(Surfaces.Plank);

    /// <summary>A plank with an icon and a name, which ends in a value, a switch or else an arrow.</summary>
    public static Node Setting(Sprite icon, string name, Action? onTap, Node? value = null)
    {
        var row = Plank(
            Stack(Icons.Show(icon, 60)).Sized(104).On(Surfaces.Well),
            Texts.Strong(name).AtStart(),
            value ?? Icons.Show(Icons.Forward, 56));
        return onTap is null ? row : row.Tappable(onTap);
    }

    /// <summary>The small heading over a group of rows.</summary>
    public static Node Section(string title) =>
        Row(Space.Row, Texts.Heading(title).FontSize(44), new Node().Sized(Extent.Fill, 2).On(Palette.Frame.WithAlpha(0.35f)))
            .FillWidth().Padded(8, 0);
}
