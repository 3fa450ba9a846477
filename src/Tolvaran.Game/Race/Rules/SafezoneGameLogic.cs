using APIConnector;

namespace Tolvaran.Race;

/// <summary>What the safe-zone rules ask of a board view.</summary>
public interface IShieldFeedback
{
    /// <summary>Shows that the shield on a main cell has stopped a capture.</summary>
    void InstatiateShieldFeedBack(int cellIndex);
}

/// <summary>The race rules plus one: a piece standing in a safe zone of its own team cannot be captured.</summary>
public sealed class SafezoneGameLogic(
    int[] teamIndexes,
    int turnTime,
    bool isCoOp,
    int pieceCount,
    TimeProvider clock,
    Random chance,
    SafeZone safeZone,
    IShieldFeedback? boardManager = null) : GameLogic(teamIndexes, turnTime, isCoOp, pieceCount, clock, chance)
{
    public readonly SafeZoneController safeZoneController = new(safeZone);

    public bool IsInSafeZone(int teamIndex, int targetCellIndex) => safeZoneController.IsInSafeZone(teamIndex, targetCellIndex);

    public override bool isMoveAllowed(int moveCount, Piece piece)
    {
        if (!base.isMoveAllowed(moveCount, piece))
        {
            return false;
        }

        var occupant = piece.getTargetCell(moveCount)!.currentPiece;
        if (occupant is null || safeZoneController.IsThisMoveAvalaible(occupant.team.teamIndex, occupant.Step))
        {
            return true;
        }

        boardManager?.InstatiateShieldFeedBack(occupant.currentCell.indexes[0]);
        return false;
    }
}
