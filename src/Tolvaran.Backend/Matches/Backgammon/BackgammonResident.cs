using Backgammon.Logic;

namespace Tolvaran.Backend.Matches.Backgammon;

/// <summary>
/// A resident's play: it looks two moves ahead, and likes hitting, making points and leaving no piece alone in reach.
/// </summary>
internal static class BackgammonResident
{
    private const int MovesAhead = 2;

    // Worth, in steps of one piece.
    private const double BorneOff = 8, AtHome = 1, OpponentOnBar = 5, MadePoint = 2.5, MadeHomePoint = 4.5;

    /// <summary>
    /// Grows with the square of a piece's way, so the hindmost get going before the others are buried deep at home.
    /// </summary>
    private const double Straggling = 0.012;

    /// <summary>The side on turn must have a legal move.</summary>
    public static (int Source, int Die) Choose(GameLogic state) =>
        state.GetLegalMoves().MaxBy(move => Worth(state, move, MovesAhead));

    private static double Worth(GameLogic before, (int Source, int Die) move, int depth)
    {
        var after = new GameLogic();
        after.SyncGameLogic(before.GetSnapshot());
        after.Play(move.Source, move.Die);
        var further = depth > 1 ? after.GetLegalMoves() : [];
        return further.Count > 0
            ? further.Max(then => Worth(after, then, depth - 1))
            : Standing(after.GameBoard, after.PlayerOnTurn, after.PlayerAt(1 - after.PlayerTurnIndex));
    }

    private static double Standing(Board board, Player own, Player other)
    {
        var worth = StepsLeft(board, other) - StepsLeft(board, own)
            + BorneOff * board.PiecesOut(own.PlayerColor) + OpponentOnBar * board.GameHitBar.CountOf(other.PlayerColor);
        var attackers = Stacks(board, other).Select(stack => other.StepsToExit(stack.Index)).ToList();
        foreach (var (index, count) in Stacks(board, own).Where(stack => Board.IsPoint(stack.Index)))
        {
            var atHome = own.IsInHomeCellIndex(index);
            worth += count * ((atHome ? AtHome : 0) - Straggling * Math.Pow(own.StepsToExit(index), 2));

            // Once every opposing piece has passed a point, it neither blocks nor is in danger.
            var distances = attackers.Select(steps => steps - other.StepsToExit(index)).Where(distance => distance > 0).ToList();
            if (distances.Count == 0)
            {
                continue;
            }

            var loss = Board.PointCount - own.StepsToExit(index) + OpponentOnBar;
            worth += count > 1 ? (atHome ? MadeHomePoint : MadePoint) : -loss * Math.Min(distances.Sum(ChanceOfThrowing), 0.7);
        }

        return worth;
    }

    private static double ChanceOfThrowing(int distance) => distance <= Dice.Faces ? 0.36 : distance <= 2 * Dice.Faces ? 0.1 : 0;

    private static int StepsLeft(Board board, Player side) =>
        Stacks(board, side).Sum(stack => stack.Count * side.StepsToExit(stack.Index));

    /// <summary>Where a side has pieces, the bar included.</summary>
    private static IEnumerable<(int Index, int Count)> Stacks(Board board, Player side) => board.Cells
        .Select((cell, index) => (Index: index, Count: cell.CellOwnerColor == side.PlayerColor ? cell.NumberOfPieces : 0))
        .Append((Index: side.BarIndex, Count: board.GameHitBar.CountOf(side.PlayerColor)))
        .Where(stack => stack.Count > 0);
}
