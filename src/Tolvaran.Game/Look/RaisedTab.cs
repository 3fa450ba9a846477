using Tolvaran.Foundation;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>A tab that stands on a gold rule, taller and brighter while it is the chosen one.</summary>
public sealed class RaisedTab : Component
{
    private const float Low = 100;
    private const float High = 150;
    private const float Radius = 30;

    private static readonly Color Dimmed = new(0.85f, 0.85f, 0.85f);
    private static readonly BoxStyle Wood = Surfaces.Plank with { Radius = Radius, Shadow = 0, RimWidth = 5 };
    private static readonly BoxStyle Dark = Surfaces.Night with { Radius = Radius, Fill = [Color.Rgb(0x081C22)] };
    private static readonly BoxStyle Rule = Surfaces.Gold with { RimWidth = 0, Shadow = 3 };

    public Box face = null!;
    public Label title = null!;
    public Picture icon = null!;
    public Button button = null!;

    /// <summary>A tab whose icon appears over its title when it is chosen.</summary>
    public static RaisedTab Stacked(Sprite icon, string title, Action? onTap) => Make(Flow.Column, icon, title, onTap);

    /// <summary>A low tab with its icon beside its title.</summary>
    public static RaisedTab Inline(Sprite icon, string title, Action? onTap) => Make(Flow.Row, icon, title, onTap);

    /// <param name="row">Takes further tabs.</param>
    public static Node Strip(IEnumerable<RaisedTab> tabs, out Node row, float height = High) => Column(0,
        Row(8, tabs.Select(tab => tab.Node)).Sized(Extent.Fill, height).Padded(14, 0).As(out row),
        new Node().Sized(Extent.Fill, 6).On(Rule));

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

    public void Show(bool chosen, float height, ColorPallete ink)
    {
        (face.Style, face.Color) = chosen ? (Wood, Color.White) : (Dark, Dimmed);
        Node.Height = height;
        title.Color = icon.Color = ColorSetter.GetColor(ink);
    }

    private static RaisedTab Make(Flow flow, Sprite icon, string title, Action? onTap)
    {
        var tab = new RaisedTab();
        var content = new Node { Flow = flow, Gap = flow == Flow.Row ? Space.Tight : 0 }.Add(
            Icons.Show(icon, 52).Take(out tab.icon),
            Texts.Strong(title).FontSize(40).Take(out tab.title));

        // The face reaches below the tab and is cut off there, so only its upper corners are round.
        Stack(new Node().Fill().Floating().Spaced(bottom: -Radius).With(new Box(Dark), out tab.face), content)
            .Sized(Extent.Fill, Low).Padded(14, 6, 14, 0).Anchored(Anchor.Bottom).Clipped()
            .Tappable(onTap).Take(out tab.button).With(tab);
        return tab;
    }
}
