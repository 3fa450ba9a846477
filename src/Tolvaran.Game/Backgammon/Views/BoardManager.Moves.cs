/*
 * Animates a move that has already been judged legal, and moves the piece between the lists of
 * cells, bars and trays along the way. Move switches off taps on bars and trays, then starts
 * BearOff or MoveOnBoard as a routine. Both travel through NormalMove, which works out the points
 * passed; MoveOnBoard adds the entry from the bar and the Hit that its move type calls for. Only
 * the latest routine is remembered, so IsMoving is reliable only while moves are played one at a
 * time.
 */
using Backgammon.Logic;
using Backgammon.Logic.Enum;
using Tolvaran.Foundation;

namespace Backgammon;

// Playing one move as a chain of piece movements.
public sealed partial class BoardManager
{
    /// <summary>Above every stack and bar.</summary>
    private const int TravellingOrder = 2000;

    private const float ShakeMagnitude = 0.03f;
    private const float HitFxSeconds = 0.2f;

    internal Node _pieceHitFx = null!;

    private Routine? _moveRoutine;
    private Routine? _shakeRoutine;

    public bool IsMoving => _moveRoutine is { IsRunning: true };

    /// <summary>Plays a legal move. The caller waits for the end of one before it starts the next.</summary>
    public Routine Move(int cellIndex, int dieValue, MoveType moveType, int side, bool isReversed)
    {
        DisableHitBarsInteractable();
        DisableOutCellsInteractable();
        return _moveRoutine = Run(moveType == MoveType.PieceOutMove
            ? BearOff(_cells[cellIndex], side, GetOutCell(isReversed, side))
            : MoveOnBoard(cellIndex, dieValue, moveType, side, isReversed));
    }

    public void Shake()
    {
        _shakeRoutine?.Stop();
        _shakeRoutine = Run(Tolvaran.Race.Motion.Shake(Node, ShakeMagnitude));
    }

    public void PlayHitAnimation(Vector2 position)
    {
        _pieceHitFx.At(position).Active = true;
        Tween.After(HitFxSeconds, () => _pieceHitFx.Active = false).OwnedBy(Node);
    }

    private IEnumerable<Wait> MoveOnBoard(int source, int dieValue, MoveType moveType, int side, bool isReversed)
    {
        var direction = Board.DirectionOf((CellColor)side);
        var target = _cells[source + direction * dieValue];
        // Taken off before the mover lands: Lift takes the last piece, which after AddPiece would
        // be the mover itself.
        var victim = moveType is MoveType.HitMove or MoveType.PieceInAndHitMove ? Lift(target) : null;
        var ownBar = moveType is MoveType.PieceInMove or MoveType.PieceInAndHitMove ? GetHitBar(isReversed, side) : null;
        // For an entering piece, source is the bar's index, one step before the first point it can
        // reach. With a die of 4 it enters at source + direction and travels three points on; with
        // a 1 the entry point is already the target.
        var start = _cells[ownBar is null ? source : source + direction];
        // A piece on the bar is only looked up here and leaves the bar's list at the end of the
        // move, whereas one on a point is removed at once. The bar must hold a piece, or the
        // fallback would lift one from the entry point.
        var mover = ownBar?.GetLastPiece() ?? Lift(start);

        mover.SetLayerIndex(TravellingOrder);
        if (ownBar is not null)
            yield return Wait.For(mover.MoveIn(start));
        yield return Wait.For(NormalMove(mover, start, target, side));
        target.AddPiece(mover);

        if (victim is not null)
            yield return Wait.For(Hit(victim, GetHitBar(isReversed, 1 - side)));
        ownBar?.RemovePiece(mover);
    }

    private IEnumerable<Wait> Hit(Piece victim, HitBar bar)
    {
        PlayHitAnimation(victim.Node.Position);
        Shake();
        AudioManager.PlayHit();
        victim.SetLayerIndex(TravellingOrder);
        yield return Wait.For(victim.MoveToBar(bar));
        bar.AddPiece(victim);
    }

    private IEnumerable<Wait> BearOff(Cell source, int side, OutCell tray)
    {
        var mover = source.GetLastPiece()!;
        mover.SetLayerIndex(TravellingOrder);
        // The piece first runs to the last point on its way, 23 for side 0 and 0 for the other,
        // and goes to the tray from there. It stays in its source's list until that run ends.
        yield return Wait.For(NormalMove(mover, source, side == 0 ? _cells[^1] : _cells[0], side));
        source.RemovePiece(mover);
        yield return Wait.For(mover.MoveOut(tray));
        // The order is taken before the count goes up: 10 in an empty tray, 20 with one piece
        // there, so later pieces lie above earlier ones.
        mover.SetLayerIndex(10 * tray.PiecesCount + 10);
        tray.IncrementNumberOfPieces();
    }

    private IEnumerable<Wait> NormalMove(Piece piece, Cell from, Cell to, int side)
    {
        // Lists only the points strictly between the ends: from 11 to 14 the count is 2, giving 12
        // and 13. When both ends are the same point the difference is -1, and Math.Max keeps Range
        // from throwing.
        var between = Enumerable.Range(1, Math.Max(Math.Abs(to.Index - from.Index) - 1, 0))
            .Select(step => _cells[from.Index + step * Board.DirectionOf((CellColor)side)]);
        return piece.Move(from, between, to);
    }

    private static Piece Lift(Cell cell)
    {
        var piece = cell.GetLastPiece()!;
        cell.RemovePiece(piece);
        return piece;
    }
}
