using Tolvaran.Foundation;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>A tab in a dark track. The chosen one is a gold pill, taller than the others.</summary>
public sealed class RaisedTab : Component
{
    private const float Low = 100;
    private const float High = 150;
    private const float Inset = 10;

    private static readonly Color Dimmed = new(0.85f, 0.85f, 0.85f);
    private static readonly BoxStyle Idle = Surfaces.Track with { Fill = [Color.Rgb(0x143A44)], RimWidth = 2 };

    public Box face = null!;
    public Label title = null!;
    public Picture icon = null!;
    public Button button = null!;

    /// <summary>A tab whose icon appears over its title when it is chosen.</summary>
    public static RaisedTab Stacked(Sprite icon, string title, Action? onTap) => Make(Flow.Column, icon, title, onTap);

    /// <summary>A low tab with its icon beside its title.</summary>
    public static RaisedTab Inline(Sprite icon, string title, Action? onTap) => Make(Flow.Row, icon, title, onTap);

    /// <param name="row">Takes further tabs.</param>
    public static Node Strip(IEnumerable<RaisedTab> tabs, out Node row, float height = High) =>
        Row(Inset, tabs.Select(tab => tab.Node)).Sized(Extent.Fill, height + 2 * Inset).Padded(2 * Inset, Inset)
            .On(Surfaces.Track).As(out row);

    /// <summary>Raises one of the stacked tabs and lowers the others.</summary>
    public static void Choose(IReadOnlyList<RaisedTab> tabs, int index, float low = Low)
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            var chosen = i == index;
            tabs[i].Show(chosen, chosen ? High : low, chosen ? ColorPallete.UIText : ColorPallete.UITextDisable);
            tabs[i].icon.Node.Active = chosen || tabs[i].title.Text == "";
        }
    }

    /// <param name="ink">Outlines the tab. Its title is brown on the gold and cream on the dark, to be easy to read.</param>
    public void Show(bool chosen, float height, ColorPallete ink)
    {
        face.Style = (chosen ? Surfaces.Gold : Idle) with { Rim = [ColorSetter.GetColor(ink)] };
        face.Color = chosen ? Color.White : Dimmed;
        Node.Height = height;
        title.Color = icon.Color = chosen ? Palette.Brown : Palette.Cream;
    }

    private static RaisedTab Make(Flow flow, Sprite icon, string title, Action? onTap)
    {
        var tab = new RaisedTab();
        var content = new Node { Flow = flow, Gap = flow == Flow.Row ? Space.Tight : 0 }.Add(
            Icons.Show(icon, 52).Take(out tab.icon),
            Texts.Strong(title).FontSize(40).Take(out tab.title));

        Stack(content).Sized(Extent.Fill, Low).Padded(18, 0).With(new Box(Idle), out tab.face)
            .Tappable(onTap).Take(out tab.button).With(tab);
        return tab;
    }
}
