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
