/*
 * Checks the rules of the game on bare positions, without a scene. Position.Of builds a state from
 * two texts, the side on turn and two dice; the tests then compare the listed moves, or play some
 * and compare the board. Points run from 0 to 23, Red moves upwards and Black downwards, and a
 * piece on the bar starts from -1 for Red and from 24 for Black.
 */
using Backgammon.Logic;
using Backgammon.Logic.Enum;
using static Backgammon.Logic.CellColor;

namespace Tolvaran.Tests.Game;

public sealed class BackgammonRulesTests
{
    /// <summary>
    /// Moves read as source+die. In the row with the empty result Black must enter at 24 - 3 = 21
    /// or 24 - 5 = 19, and two red pieces hold each, so not even the piece on 10 may move. In the
    /// row before the bar rows, Black's 4 bears off with the exact 5 but not with the 6, as Red's
    /// piece on 5 lies farther out.
    /// </summary>
    [Theory]
    [InlineData("0 5", "3x2 6", Red, 3, 1, "0+1 5+3 5+1")] // two close a point, one does not
    [InlineData("17 20", "0", Red, 6, 4, "17+6 17+4")] // nothing is borne off before all are home
    [InlineData("20 22", "0", Red, 6, 6, "20+6")] // only the farthest may overshoot
    [InlineData("20 22", "19", Red, 6, 2, "20+2 22+2")] // an opposing piece farther out forbids it too
    [InlineData("18 23", "0", Red, 6, 1, "18+6 18+1 23+1")] // an exact throw always bears off
    [InlineData("23", "4 1", Black, 6, 2, "4+6 4+2 1+2")]
    [InlineData("5", "4 1", Black, 6, 5, "4+5")]
    [InlineData("bar 10", "2x2", Red, 3, 5, "-1+5")] // the bar comes first
    [InlineData("21x2 19x2", "bar 10", Black, 3, 5, "")]
    [InlineData("21", "bar 3", Black, 3, 3, "24+3")]
    public void LegalMovesFollowThisGamesRules(string red, string black, CellColor turn, int first, int second, string moves) =>
        Assert.Equal(moves,
            string.Join(' ', Position.Of(red, black, turn, first, second).GetLegalMoves().Select(m => $"{m.Source}+{m.Die}")));

    [Theory]
    [InlineData("3", "9", Red, 3, 2, MoveType.NormalMove, "5", "9")]
    [InlineData("4x2", "9", Red, 4, 5, MoveType.HitMove, "4 9", "bar")]
    [InlineData("3", "bar bar", Black, 24, 2, MoveType.PieceInMove, "3", "bar 22")]
    [InlineData("22", "bar", Black, 24, 2, MoveType.PieceInAndHitMove, "bar", "22")]
    [InlineData("21 23", "0", Red, 21, 3, MoveType.PieceOutMove, "23", "0")]
    public void AMoveChangesTheBoardAndUsesItsDie(
        string red, string black, CellColor turn, int source, int die, MoveType type, string redAfter, string blackAfter)
    {
        var state = Position.Of(red, black, turn, 6, die);

        Assert.Equal(type, state.Play(source, die));

        Assert.Equal((redAfter, blackAfter), (state.Describe(Red), state.Describe(Black)));
        // A used die turns to zero and the other stays, which leaves one move.
        Assert.Equal((6, 0, 1), (state.GameDice.FirstDice, state.GameDice.SecondDice, state.MovesLeft));
        Assert.Equal((redAfter.Contains("bar"), blackAfter.Contains("bar")),
            (state.HasRedPlayerPieceOut, state.HasBlackPlayerPieceOut));
        Assert.Equal(type == MoveType.PieceOutMove ? 1 : 0, state.PlayerOnTurn.PiecesAtHome);
    }

    [Fact]
    public void ADoubleGivesFourMovesAndListsEntriesTwiceButBoardMovesOnce()
    {
        var state = Position.Of("bar 0", "3 4", Red, 4, 4);
        var (red, board, dice) = (state.RedPlayer, state.GameBoard, state.GameDice);
        // This list pairs a source with its target: -1 + 4 = 3, once for each die.
        Assert.Equal([(-1, 3), (-1, 3)], red.GetAvailablePieceInAndHitMoves(board, dice));
        // The piece on 0 may not move while another waits on the bar.
        Assert.False(red.IsAvailableMoveForCell(board, 0));

        state.Play(-1, 4);
        Assert.Equal([(0, 4), (3, 7)], red.GetAvailableMoves(board, dice));
        Assert.Equal([(0, 4)], red.GetAvailablePieceHitMoves(board, dice));

        // The piece that entered goes 3, 7, 11, 15; with the entry that makes four moves, and the
        // double is spent.
        Array.ForEach([3, 7, 11], source => state.Play(source, 4));
        Assert.Empty(state.GetLegalMoves());
    }

    [Fact]
    public void TheBearingOffListPairsSourcesWithDice()
    {
        var state = Position.Of("", "", Black, 6, 2);
        state.GameBoard.FakeInitializeBoard();

        // Here the second number is the die, not the target. The list also holds moves that stay
        // on the board: 2 with a 2 ends on 0, while 1 with a 2 and 5 with a 6 bear off exactly.
        Assert.Equal([(1, 2), (2, 2), (5, 6), (5, 2)],
            state.BlackPlayer.GetAvailablePieceOutMoves(state.GameBoard, state.GameDice));
        Assert.Equal([5, 2, 1], state.GetSelectableCells());
    }

    [Fact]
    public void SeededGamesAlwaysHoldFifteenPiecesASide()
    {
        HashSet<MoveType> seen = [];
        for (var seed = 0; seed < 200; seed++)
        {
            var random = new Random(seed);
            Position.PlayOut(random, state =>
            {
                var board = state.GameBoard;
                Assert.All([Red, Black], side =>
                    Assert.Equal(Board.PiecesPerSide, Position.InPlay(board, side) + board.PiecesOut(side)));
                // A point has an owner exactly when it holds pieces; either one without the other
                // fails.
                Assert.DoesNotContain(board.Cells, cell =>
                    cell.NumberOfPieces < 0 || (cell.NumberOfPieces == 0) != (cell.CellOwnerColor is null));
                var side = state.PlayerOnTurn;
                // A move is asked for only where one exists, so the pick below has something to
                // choose from.
                Assert.True(
                    side.HasAvailableMoves(board, state.GameDice) || side.HasAvailablePieceOutMoves(board, state.GameDice));

                var move = random.GetItems([.. state.GetLegalMoves()], 1)[0];
                seen.Add(state.GetMoveType(move.Source, move.Die));
                return move;
            });
        }

        // Shows that the random games reached five kinds of move, so the checks above did not run
        // on plain moves alone.
        Assert.Equal(5, seen.Count);
    }
}
