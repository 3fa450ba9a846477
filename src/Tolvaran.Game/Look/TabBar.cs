using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>A dark track of choices, of which the chosen one is gold. It serves as tabs and as a switch between a few values.</summary>
public sealed class TabBar : Component
{
    private readonly List<Tab> tabs = [];

    public IReadOnlyList<Tab> Tabs => tabs;

    /// <summary>Setting it only moves the highlight; -1 highlights none.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < tabs.Count; i++)
            {
                tabs[i].Highlight.Enabled = i == value;
                tabs[i].Label.Color = i == value ? Palette.Brown : Palette.Cream;
            }
        }
    }

    /// <summary>A tap highlights its tab and then reports the tab's index.</summary>
    public static Node Create(out TabBar bar, Action<int>? onTap, params IEnumerable<string> labels)
    {
        var row = Row(0).Sized(Extent.Fill, 112).Padded(10).On(Surfaces.Track).With(new TabBar(), out bar);
        foreach (var label in labels)
            bar.Add(label, onTap);
        bar.Selected = 0;
        return row;
    }

    private void Add(string text, Action<int>? onTap)
    {
        var index = tabs.Count;
        var node = Stack(Texts.Strong(text).FontSize(42).Take(out Label label)).Fill().Padded(18, 0).With(new Box(Surfaces.Gold), out var highlight);
        node.Tappable(() =>
        {
            Selected = index;
            onTap?.Invoke(index);
        });
        tabs.Add(new Tab(node, node.Get<Button>()!, label, highlight));
        Node.Add(node);
    }

    public sealed record Tab(Node Node, Button Button, Label Label, Box Highlight);
}
