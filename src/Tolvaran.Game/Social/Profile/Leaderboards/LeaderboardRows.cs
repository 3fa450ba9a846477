using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Social;

/// <summary>Makes the rows of a ranking.</summary>
internal static class LeaderboardRows
{
    private const float Height = 128;

    private static readonly BoxStyle Plank = Surfaces.Plank with { RimWidth = 3 };
    private static readonly BoxStyle Shade = new() { Fill = [Color.Black.WithAlpha(0.22f)], Radius = Plank.Radius };

    /// <summary>Rows that the list's window cannot show are added this many a frame.</summary>
    private const int RowsAFrame = 4;

    /// <summary>
    /// Adds the rows that the list's window shows at once, and the others a few a frame after, so that the answer's frame
    /// neither makes nor lays out all of a ranking's rows. A list that is emptied or filled anew meanwhile takes none of the
    /// later ones.
    /// </summary>
    /// <param name="host">Adds the later rows, while it is shown.</param>
    /// <param name="dress">Gives a row its emblem, and tells what else it is to show.</param>
    public static void Fill<T>(
        Component host, Node list, List<T> top, List<T> around, Func<LeaderboardItem, T, LeaderboardItem.Entry> dress)
    {
        List<Func<Node>> rows =
            [.. top.Index().Select(entry => Later(row => row.ShowOnTop(dress(row, entry.Item), entry.Index)))];

        // The player alone is no neighbourhood.
        if (around.Count > 1)
        {
            rows.Add(Later(row => row.ShowSeparator()));
            rows.AddRange(around.Select(item => Later(row => row.Show(dress(row, item)))));
        }
        else if (top.Count == 0)
            rows.Add(() => States.Empty(Icons.Medal, Localize.Get("Nobody is ranked yet. Be the first!")));

        var inView = InView(list);
        list.Add(rows.Take(inView).Select(row => row()));
        if (rows.Count <= inView)
            return;
        var last = list.Children[^1];
        var later = rows[inView..].Select(row => (Action)(() => list.Add(last = row())));
        host.Run(Spread.AFewAFrame(later, RowsAFrame, () => list.Children is [.., var end] && end == last));
    }

    public static Node Error(string? text) => Make(row => row.ShowError(text));

    /// <summary>An error row under a seal, for a list that has nothing else to show.</summary>
    public static Node Unavailable(string? text) =>
        Column(Space.Section, Panels.Seal(Icons.Show(Icons.Shield, 104), 260), Error(text)).FillWidth().Padded(70, 200);

    private static Node Make(Action<LeaderboardItem> show)
    {
        var row = new LeaderboardItem();
        row.inside = Row(Space.Row,
                Layer(Surfaces.Chosen).As(out row.highlight),
                Layer(Shade).As(out row.darkener),
                Stack(
                        Medal(1).As(out row.rank1), Medal(2).As(out row.rank2), Medal(3).As(out row.rank3),
                        Texts.Heading().FontSize(44).Take(out row.rank))
                    .Sized(96),
                Pieces.Make(84, out row.pieace).Hidden(),
                Pieces.Badge(100, out row.clanBadge).Hidden(),
                Texts.Strong().FontSize(42).Tinted(Palette.Cream).ForName().AtStart().Take(out row.displayName),
                Row(10, Art("awards/trophy-win", 54), Texts.Number().FontSize(42).FillWidth().Take(out row.score))
                    .Sized(210, 76).Padded(16, 0, 20, 0).On(Surfaces.Track))
            .Sized(Extent.Fill, Height).Padded(20, 0, 26, 0).On(Plank);
        row.separator = Panels.Divider().Spaced(top: Space.Tight, bottom: Space.Tight).Hidden();
        var node = Stack(row.inside, row.separator).FillWidth().With(row);
        show(row);
        return node;
    }

    private static Func<Node> Later(Action<LeaderboardItem> show) => () => Make(show);

    /// <summary>How many rows the list's window shows at most: all of them while it has not been laid out.</summary>
    private static int InView(Node list) =>
        list.FindAbove<ScrollView>()?.Node.Size.Y is > 0 and var height ? (int)(height / Height) + 2 : int.MaxValue;

    private static Node Layer(BoxStyle style) => new Node().Fill().Floating().On(style).Hidden();

    private static Node Medal(int rank) => Art($"awards/medal-{rank}", 132).Floating().Hidden();
}
