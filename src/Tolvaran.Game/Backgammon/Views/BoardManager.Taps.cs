namespace Backgammon;

// Which point a press on the board is meant for.
public sealed partial class BoardManager
{
    /// <summary>Gives a press to the point under it, if that point may be tapped now.</summary>
    internal void Press(Vector2 point)
    {
        if (PointAt(Node.FromScreen(point)) is { IsSelectable: true } cell)
            cell.Click();
    }

    /// <summary>
    /// The point under a place in world units: a target's mark, drawn over everything, comes first; then the piece nearest to
    /// the place of those that cover it; then the point whose wedge of the board holds the place.
    /// </summary>
    public Cell PointAt(Vector2 place)
    {
        var marked = _cells.Where(cell => cell.IsTarget && cell.MarkCovers(place));
        var covering =
            from cell in _cells
            from piece in cell.Pieces
            let gap = Vector2.Distance(piece.Node.Position, place)
            where gap <= BoardLayout.PieceSize / 2 * piece.Node.Scale.X
            orderby gap
            select cell;
        return marked.MinBy(cell => Vector2.Distance(cell.MarkPosition, place))
            ?? covering.FirstOrDefault()
            ?? _cells.MaxBy(cell => Vector2.Dot(-TowardsCenter(cell.Node.Position), -TowardsCenter(place)))!;
    }
}
