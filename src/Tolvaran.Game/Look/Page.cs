using Tolvaran.Foundation;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>The frame of a menu page. Pages are clear: the backdrop behind all scenes shows through.</summary>
public static class Page
{
    /// <summary>A page with a back button and a title over a column of content. It slides in and out.</summary>
    public static Node Titled(string title, Action? onBack, params IEnumerable<Node?> content) =>
        Framed(Header(title, onBack), content);

    /// <summary>The same under a header of one's own.</summary>
    public static Node Framed(Node header, params IEnumerable<Node?> content) => Frame(header, content).Sliding();

    /// <summary>A page without a transition, which hides what lies under it.</summary>
    public static Node Covering(Node header, params IEnumerable<Node?> content) => Frame(header, content).With(new Backdrop());

    /// <summary>The back button, the title and, at the far end, a coin counter or another button.</summary>
    public static Node Header(string title, Action? onBack, Node? trailing = null) =>
        Row(Space.Row,
                onBack is null ? new Node().Sized(116) : Buttons.Back(onBack),
                Texts.Title(title).FillWidth(),
                trailing ?? new Node().Sized(116))
            .Sized(Extent.Fill, Space.HeaderHeight).Padded(38, 0);

    /// <summary>A column that scrolls in the room that is left, with space for its cards' shadows.</summary>
    public static Node Scroll(params IEnumerable<Node?> content) => Bleeding(ScrollView.Around(Column(Space.Row, content)));

    /// <summary>A recycling list in the room that is left.</summary>
    public static Node List(out ListView list, float gap = 18) => Bleeding(ListView.Create(out list, gap));

    private static Node Frame(Node header, IEnumerable<Node?> content) =>
        Column(0, header, Column(Space.Row, content).Fill().Padded(Space.Margin, 0, Space.Margin, Space.Section))
            .Fill().With(new Blocker());

    /// <summary>Clips a little outside the content's sides, so that shadows and badges are not shaved off.</summary>
    private static Node Bleeding(Node scroller) =>
        scroller.Spaced(start: -Space.Row, end: -Space.Row).Padded(Space.Row, Space.Tight, Space.Row, Space.Row);
}
