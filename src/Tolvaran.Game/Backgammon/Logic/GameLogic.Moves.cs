/*
 * Works out what a move of the side on turn amounts to and changes the board, bar and borne-off
 * counts to match. Play runs the whole path: GetMoveType notes the target and names the kind of
 * move, MoveUpdateGameLogic picks the handler for that kind from _moveActions, and the used die is
 * cleared last. The handlers share PlayerTargetCellIndex, so classifying has to come first.
 */
using Backgammon.Logic.Enum;

namespace Backgammon.Logic;

// Classifying a move of the side on turn, and applying it.
public sealed partial class GameLogic
{
    private CellColor Mover => PlayerOnTurn.PlayerColor;

    /// <summary>Classifies a legal move, applies it and uses its die up.</summary>
    public MoveType Play(int cellIndex, int diceValue)
    {
        var moveType = GetMoveType(cellIndex, diceValue);
        MoveUpdateGameLogic(moveType, cellIndex);
        ResetDiceNumber(diceValue);
        return moveType;
    }

    /// <summary>Also notes the move's target, for <see cref="MoveUpdateGameLogic"/>.</summary>
    public MoveType GetMoveType(int cellIndex, int diceValue)
    {
        var target = PlayerTargetCellIndex = PlayerOnTurn.TargetOf(cellIndex, diceValue);
        if (!Board.IsPoint(target))
            return MoveType.PieceOutMove;
        var hits = GameBoard.Cells[target].CellOwnerColor == Board.OpponentOf(Mover);
        if (cellIndex == PlayerOnTurn.BarIndex)
            return hits ? MoveType.PieceInAndHitMove : MoveType.PieceInMove;
        return hits ? MoveType.HitMove : MoveType.NormalMove;
    }

    /// <summary>Must follow the <see cref="GetMoveType"/> of the same move.</summary>
    public void MoveUpdateGameLogic(MoveType moveType, int fromCellIndex) => _moveActions[moveType](fromCellIndex);

    private void UpdateNormalMove(int source) => SetPlayerFinalMove(source, hit: false);

    private void UpdateHitMove(int source) => SetPlayerFinalMove(source, hit: true);

    private void UpdatePieceInMove() => SetPlayerFinalMove(PlayerOnTurn.BarIndex, hit: false);

    private void UpdatePieceInAndHitMove() => SetPlayerFinalMove(PlayerOnTurn.BarIndex, hit: true);

    /// <summary>
    /// The piece is lifted before the home count is taken, so PiecesAtHome no longer includes it.
    /// </summary>
    private void UpdatePieceOutMove(int source)
    {
        Lift(source);
        GameBoard.PiecesOut(Mover)++;
        EndMove();
        PlayerOnTurn.UpdatePiecesAtHome(GameBoard);
    }

    /// <summary>
    /// A hit leaves the target's count alone: the single opposing piece goes to the bar and the
    /// mover's piece replaces it, so 1 stays 1 and only the owner changes.
    /// </summary>
    private void SetPlayerFinalMove(int source, bool hit)
    {
        Lift(source);
        var target = GameBoard.Cells[PlayerTargetCellIndex];
        if (hit)
            GameBoard.GameHitBar.AddPiece(Board.OpponentOf(Mover));
        else
            target.NumberOfPieces++;
        target.CellOwnerColor = Mover;
        EndMove();
    }

    /// <summary>
    /// An emptied point must lose its owner, because GetMoveType looks at the owner alone and would
    /// otherwise take a landing there for a hit.
    /// </summary>
    private void Lift(int source)
    {
        PlayerStartCellIndex = source;
        if (!Board.IsPoint(source))
            GameBoard.GameHitBar.RemovePiece(Mover);
        else if (--GameBoard.Cells[source].NumberOfPieces == 0)
            GameBoard.Cells[source].CellOwnerColor = null;
    }

    private void EndMove()
    {
        PlayerStartCellIndex = null;
        MovesLeft--;
    }
}
