using Tolvaran.Foundation;

namespace Tolvaran.Race;

// The small board effects that the pieces and the die ask for.
public sealed partial class GameController
{
    private const int FlashFrames = 30;

    public readonly List<CellHighlighter> cellHighlighterPool = [];

    /// <summary>The nodes that are wobbling.</summary>
    public readonly HashSet<Node> jollies = [];

    private Routine? shake;

    /// <summary>A wobble of four phases, each this many frames long. It never runs twice on one node.</summary>
    public IEnumerable<Wait> jollyEffect(Node go, float offset, Action? action, int frames)
    {
        if (!jollies.Add(go))
        {
            yield return Wait.Frame;
            yield break;
        }

        var start = go.Scale.X;
        float[] stops = [start, start + offset, start - offset, start + offset / 2, start];
        for (var i = 1; i < stops.Length; i++)
            yield return Wait.For(Motion.Scale(go, stops[i - 1], stops[i], Motion.Frames(frames)));
        action?.Invoke();
        jollies.Remove(go);
    }

    public void shakeBoard()
    {
        shake?.Stop();
        shake = Run(shakeBoardHorizontally());
    }

    public IEnumerable<Wait> shakeBoardHorizontally() => Motion.Shake(boardManager.Node, magnitude: 9);

    public void highlightCell(float x, float y, int forTeamIndex)
    {
        var flash = getFromPool();
        flash.Node.At(x, y);
        flash.highlight(forTeamIndex, FlashFrames);
    }

    /// <summary>A cell flash that is not in use.</summary>
    public CellHighlighter getFromPool()
    {
        if (cellHighlighterPool.Find(flash => !flash.Node.Active) is { } free)
            return free;
        cellHighlighterPool.Add(CellHighlighter.Create());
        boardManager.underPieces.Add(cellHighlighterPool[^1].Node);
        return cellHighlighterPool[^1];
    }
}
