/*
 * Builds backgammon states from short texts and turns them back into such texts, so that tests can
 * write and compare whole boards in a line. Of parses both sides, fills the bar, counts the rest
 * as borne off and optionally throws the dice. PlayOut uses the same start to run a complete game
 * with moves picked by the caller.
 */
using Backgammon.Logic;

namespace Tolvaran.Tests.Game;

/// <summary>
/// Backgammon positions in short: "20x2 22" is two pieces on point 20 and one on 22, and "bar" is one on the bar.
/// </summary>
internal static class Position
{
    public const string RedOpening = "0x2 11x5 16x3 18x5", BlackOpening = "5x5 7x3 12x5 23x2";

    /// <summary>The pieces not named are borne off. Dice of 0 are not thrown yet.</summary>
    public static GameLogic Of(string red, string black, CellColor turn = CellColor.Red, int first = 0, int second = 0)
    {
        var state = new GameLogic();
        state.GameBoard.Place(Points(red), Points(black));
        foreach (var (side, text) in new[] { (CellColor.Red, red), (CellColor.Black, black) })
        {
            // Each "bar" adds one piece, so "bar bar 3" puts two on the bar; Points skips these
            // words.
            foreach (var _ in text.Split(' ').Where(word => word == "bar"))
                state.GameBoard.GameHitBar.AddPiece(side);
            // This has to follow the placing and the bar, because InPlay counts both. A side
            // written as "20x2" has all but two of its pieces borne off.
            state.GameBoard.PiecesOut(side) = Board.PiecesPerSide - InPlay(state.GameBoard, side);
        }

        state.PlayerAt((int)turn).IsMyTurn = true;
        if (first > 0)
            state.Throw(first, second);
        return state;
    }

    public static void Throw(this GameLogic state, int first, int second)
    {
        state.DiceRolled(first, second);
        state.UpdateMovesLeft();
    }

    public static int InPlay(Board board, CellColor side) =>
        board.GameHitBar.CountOf(side) + board.Cells.Where(cell => cell.CellOwnerColor == side).Sum(cell => cell.NumberOfPieces);

    /// <summary>
    /// Writes the notation that Of reads: bar first, then points in rising order, with the count
    /// left out for a single piece. A side with nothing in play gives an empty text.
    /// </summary>
    public static string Describe(this GameLogic state, CellColor side) => string.Join(' ',
        Enumerable.Repeat("bar", state.GameBoard.GameHitBar.CountOf(side)).Concat(
            from point in state.GameBoard.Cells.Index()
            where point.Item.CellOwnerColor == side
            select point.Item.NumberOfPieces == 1 ? $"{point.Index}" : $"{point.Index}x{point.Item.NumberOfPieces}"));

    /// <summary>Plays a game from the opening to its end, and gives the winner.</summary>
    public static CellColor PlayOut(Random dice, Func<GameLogic, (int Source, int Die)> choose)
    {
        var state = Of(RedOpening, BlackOpening, (CellColor)dice.Next(2));
        for (; ; state.SwapTurns())
        {
            // A throw without a legal move skips the body and passes the turn, so choose is only
            // asked when at least one move exists. The win is checked after each single move,
            // since the last piece may leave before the throw is used up.
            for (state.Throw(dice.Next(1, 7), dice.Next(1, 7)); state.GetLegalMoves().Count > 0;)
            {
                var (source, die) = choose(state);
                state.Play(source, die);
                if (InPlay(state.GameBoard, state.PlayerOnTurn.PlayerColor) == 0)
                    return state.PlayerOnTurn.PlayerColor;
            }
        }
    }

    /// <summary>
    /// "5x2" gives (5, 2) and "22" gives (22, 1). Empty entries are dropped so that an empty text
    /// can stand for a side with no pieces.
    /// </summary>
    private static (int, int)[] Points(string text) =>
    [
        .. from word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
           where word != "bar"
           let parts = word.Split('x')
           select (int.Parse(parts[0]), parts is [_, var count] ? int.Parse(count) : 1),
    ];
}
