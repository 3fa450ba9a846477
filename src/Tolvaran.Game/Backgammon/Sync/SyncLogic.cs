/*
 * Carries a match's whole state as plain data, which GameController passes to
 * GameLogic.SyncGameLogic at the start and at each later repair.
 */
using Backgammon.Logic;

namespace Backgammon.Sync;

/// <summary>The server's snapshot of a match.</summary>
public class SyncLogic
{
    /// <summary>
    /// Both sides start as default objects, not null, so they can be read before anything fills
    /// them.
    /// </summary>
    public SyncPlayer RedPlayer = new();
    public SyncPlayer BlackPlayer = new();
    public List<Logic.Cell> Cells = [];
    public int NumOfBlackPlayerPiecesOut;
    public int NumOfRedPlayerPiecesOut;
    public int NumOfRedPlayerHitPieces;
    public int NumOfBlackPlayerHitPieces;
    public int FirstDiceValue;
    public int SecondDiceValue;
    public bool RolledDouble;
    public bool RolledDice;
    public int MovesLeft;
    public int? PlayerStartCellIndex;
    public int PlayerTargetCellIndex;
}

public class SyncPlayer
{
    public bool IsMyTurn;
    public int PiecesAtHome;
    public CellColor PlayerColor;
    public int TimeOutRemaining;
}
