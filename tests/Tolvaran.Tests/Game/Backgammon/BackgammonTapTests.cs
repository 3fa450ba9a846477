using Backgammon.Logic;
using static Tolvaran.Tests.Game.Position;

namespace Tolvaran.Tests.Game;

/// <summary>Presses on the board go to the point whose mark or pieces lie under them.</summary>
public sealed class BackgammonTapTests : BackgammonSceneTest
{
    /// <summary>
    /// With dice of 1 and 2 each side can move from three points, and the targets next to the centre carry stacks that are
    /// squeezed together, so that their marks stand at the inner end of the points, beside the picked one.
    /// </summary>
    private const string RedStacks = "0x2 1x6 2x7", BlackStacks = "23x2 22x6 21x7";

    /// <summary>
    /// As <see cref="RedStacks"/>, but the target next to the tallest source holds five pieces, so that its mark stands a
    /// full space from its top piece and beside the picked piece, which is drawn larger.
    /// </summary>
    private const string RedCrowds = "0x3 1x7 2x5", BlackCrowds = "23x3 22x7 21x5";

    [Theory]
    [InlineData(CellColor.Red, 540, 960)]
    [InlineData(CellColor.Black, 540, 960)]
    [InlineData(CellColor.Red, 1280, 720)]
    [InlineData(CellColor.Black, 1280, 720)]
    public void EveryPartOfATargetsMarkAndPiecesMovesThereAndThePickedPiecesCancel(CellColor own, int width, int height)
    {
        Screen.Resize(width, height);
        Start(Of(RedStacks, BlackStacks, own), own);
        ThrowAndGet(1, 2);
        var wrong = new List<string>();
        foreach (var source in Match.State.GetSelectableCells().Distinct())
        {
            Pick(source);
            var picked = Board._cells[source];
            foreach (var target in Board._cells.Where(cell => cell.IsTarget).Select(cell => cell.Index).ToList())
            {
                var mark = Board._cells[target].MarkPosition;
                var spots = Compass.Select(step => mark + step * 0.8f * global::Backgammon.BoardLayout.MarkSize / 2)
                    .Concat(Board._cells[target].Pieces.Select(piece => piece.Node.Position)).ToList();
                foreach (var (index, spot) in spots.Index())
                {
                    var done = Press(spot);
                    if (done != $"move {source} {Math.Abs(target - source)}")
                        wrong.Add($"{source} to {target}, spot {index}: {done}");
                    Snapshot(Of(RedStacks, BlackStacks, own, 1, 2));
                    Pick(source);
                }
            }

            foreach (var place in picked.Pieces.Select(piece => piece.Node.Position).ToList())
            {
                if (Press(place) != "cancel")
                    wrong.Add($"a piece of {source}: not cancelled");
                Pick(source);
            }

            Tap($"point {source}");
        }

        Assert.Empty(wrong);
    }

    /// <summary>
    /// Near the centre the crowded points' pieces and marks reach into their neighbours' wedges, and there what lies under the
    /// press decides, whichever wedge it lies in: a mark, drawn over everything, even over another point's piece; else, of
    /// the pieces that cover the place, the one whose centre is nearest; and a piece alone at its rim, nine tenths of its
    /// radius from its centre, where the rim reaches into another point's wedge.
    /// </summary>
    [Theory]
    [InlineData(CellColor.Red)]
    [InlineData(CellColor.Black)]
    public void WhereMarksAndPiecesReachIntoAnotherWedgeWhatLiesUnderThePressDecides(CellColor own)
    {
        Start(Of(RedCrowds, BlackCrowds, own), own);
        ThrowAndGet(1, 2);
        var (wrong, pressed) = (new List<string>(), new HashSet<string>());
        foreach (var source in Match.State.GetSelectableCells().Distinct())
        {
            Pick(source);
            foreach (var (kind, spot, point) in Overlaps().ToList())
            {
                pressed.Add(kind);
                var expected = point == source ? "cancel"
                    : Board._cells[point].IsTarget ? $"move {source} {Math.Abs(point - source)}"
                    : "nothing";
                var done = Press(spot);
                if (done != expected)
                    wrong.Add($"picked {source}, {kind} of {point}, in the wedge of {WedgeOf(spot)}: {done}, not {expected}");
                if (done.StartsWith("move"))
                    Snapshot(Of(RedCrowds, BlackCrowds, own, 1, 2));
                if (done != "nothing")
                    Pick(source);
            }

            Tap($"point {source}");
        }

        Assert.Empty(wrong);
        Assert.Equal(["a mark over a piece", "a piece's rim", "two pieces"], pressed.Order());
    }

    /// <summary>Places on the board, in world units, where marks and pieces meet, with the point that each belongs to.</summary>
    private IEnumerable<(string Kind, Vector2 Spot, int Point)> Overlaps()
    {
        var marks = Board._cells.Where(cell => cell.IsTarget)
            .Select(cell => (Place: cell.MarkPosition, Radius: global::Backgammon.BoardLayout.MarkSize / 2, Point: cell.Index))
            .ToList();
        var pieces = Board._cells.SelectMany(cell => cell.Pieces.Select(piece =>
            (Place: piece.Node.Position, Radius: global::Backgammon.BoardLayout.PieceSize / 2 * piece.Node.Scale.X,
                Point: cell.Index))).ToList();
        bool Under((Vector2 Place, float Radius, int Point) disc, Vector2 spot) =>
            Vector2.Distance(disc.Place, spot) <= disc.Radius;
        bool NearestOver(Vector2 spot, (Vector2 Place, float Radius, int Point) piece) =>
            pieces.Where(other => Under(other, spot)).MinBy(other => Vector2.Distance(other.Place, spot)) == piece;

        foreach (var piece in pieces)
        {
            var outwards = Vector2.Normalize(piece.Place - global::Backgammon.BoardManager.Center);
            foreach (var side in (float[])[1, -1])
            {
                var rim = piece.Place + side * new Vector2(-outwards.Y, outwards.X) * 0.9f * piece.Radius;
                if (!marks.Any(mark => Under(mark, rim)) && pieces.Count(other => Under(other, rim)) == 1 &&
                    WedgeOf(rim) != piece.Point)
                    yield return ("a piece's rim", rim, piece.Point);
            }

            foreach (var other in pieces.Where(other => other.Point != piece.Point))
            {
                var spot = Vector2.Lerp(piece.Place, other.Place, 0.45f);
                if (Under(other, spot) && NearestOver(spot, piece) && !marks.Any(mark => Under(mark, spot)))
                    yield return ("two pieces", spot, piece.Point);
            }
        }

        foreach (var mark in marks)
        {
            foreach (var piece in pieces.Where(piece => piece.Point != mark.Point))
            {
                var spot = mark.Place + Vector2.Normalize(piece.Place - mark.Place) * 0.9f * mark.Radius;
                if (Under(piece, spot) && marks.Count(other => Under(other, spot)) == 1 &&
                    !pieces.Any(own => own.Point == mark.Point && Under(own, spot)))
                    yield return ("a mark over a piece", spot, mark.Point);
            }
        }
    }

    /// <summary>The point whose wedge of the board holds a place.</summary>
    private int WedgeOf(Vector2 place)
    {
        var towards = Vector2.Normalize(place - global::Backgammon.BoardManager.Center);
        return Board._cells
            .MaxBy(cell => Vector2.Dot(towards, Vector2.Normalize(cell.Node.Position - global::Backgammon.BoardManager.Center)))!
            .Index;
    }

    private static readonly Vector2[] Compass = [Vector2.Zero, Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private void Pick(int source)
    {
        Tap($"point {source}");
        Seconds(0.2);
        Assert.Equal(source, Match.SelectedCell?.Index);
    }

    /// <summary>Presses a place on the board, in world units, and tells what came of it.</summary>
    private string Press(Vector2 place)
    {
        var (picked, sent) = (Match.SelectedCell, Sent.Count);
        var pixel = Screen.ToPixels(Board.Node.ToScreen(place));
        Input.PointerDown(pixel);
        Input.PointerUp(pixel);
        Frames();
        return Sent.Count > sent ? Describe(Sent[^1])
            : Match.SelectedCell is null ? "cancel"
            : Match.SelectedCell == picked ? "nothing" : $"picked {Match.SelectedCell.Index}";
    }

    private static string Describe(string move)
    {
        var meta = Newtonsoft.Json.Linq.JObject.Parse(move[(move.IndexOf(' ') + 1)..]);
        return $"move {meta["CellIndex"]} {meta["DiceValue"]}";
    }
}
