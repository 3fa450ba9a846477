/*
 * Carries the whole match state between GameLogic and the SyncLogic that travels to and from the
 * server. IsPossible tests a snapshot's consistency, SyncGameLogic writes it over the present
 * state without testing it, and GetSnapshot builds a new one. A caller that cannot vouch for a
 * snapshot therefore has to ask IsPossible first.
 */
using Backgammon.Sync;

namespace Backgammon.Logic;

// To and from the server's snapshot.
public sealed partial class GameLogic
{
    /// <summary>Whether a match could be in this state.</summary>
    public static bool IsPossible(SyncLogic logic)
    {
        // The null and count patterns come first because the later terms read the players and
        // points. Exactly one side must be on turn, since PlayerOnTurn looks only at Red's flag
        // and SwapTurns flips both. An empty point may name any owner, as it adds nothing to a
        // side's sum.
        return logic is { RedPlayer: not null, BlackPlayer: not null, Cells.Count: Board.PointCount, MovesLeft: >= 0 and <= 4 }
            && logic is { FirstDiceValue: >= 0 and <= Dice.Faces, SecondDiceValue: >= 0 and <= Dice.Faces }
            && logic.RedPlayer.IsMyTurn != logic.BlackPlayer.IsMyTurn
            && logic.Cells.TrueForAll(cell => cell is { NumberOfPieces: 0 } or { NumberOfPieces: > 0, CellOwnerColor: not null })
            && HasAll(CellColor.Red, logic.NumOfRedPlayerHitPieces, logic.NumOfRedPlayerPiecesOut)
            && HasAll(CellColor.Black, logic.NumOfBlackPlayerHitPieces, logic.NumOfBlackPlayerPiecesOut);

        // Each side's pieces must add up: with 1 on the bar and 2 borne off, its points must hold
        // PiecesPerSide less 3. Summing as long keeps huge counts from overflowing.
        bool HasAll(CellColor side, long hit, long off) =>
            hit >= 0 && off >= 0 && logic.Cells.Where(cell => cell.CellOwnerColor == side).Sum(cell => (long)cell.NumberOfPieces)
                == Board.PiecesPerSide - hit - off;
    }

    /// <summary>Overwrites the state. The snapshot's points are taken over, not copied.</summary>
    public void SyncGameLogic(SyncLogic logic)
    {
        (RolledDice, MovesLeft) = (logic.RolledDice, logic.MovesLeft);
        (PlayerStartCellIndex, PlayerTargetCellIndex) = (logic.PlayerStartCellIndex, logic.PlayerTargetCellIndex);
        Load(RedPlayer, logic.RedPlayer);
        Load(BlackPlayer, logic.BlackPlayer);
        (GameDice.FirstDice, GameDice.SecondDice) = (logic.FirstDiceValue, logic.SecondDiceValue);
        // Cannot be derived from the dice, which both read 0 in a snapshot taken before the throw:
        // equal, yet no double.
        GameDice.RolledDouble = logic.RolledDouble;
        // From here on, moves change the very cells that the snapshot holds, so it no longer
        // records the moment it was taken.
        GameBoard.Cells = logic.Cells;
        GameBoard.RedPlayerPiecesOutNum = logic.NumOfRedPlayerPiecesOut;
        GameBoard.BlackPlayerPiecesOutNum = logic.NumOfBlackPlayerPiecesOut;
        GameBoard.GameHitBar.NumOfRedPieces = logic.NumOfRedPlayerHitPieces;
        GameBoard.GameHitBar.NumOfBlackPieces = logic.NumOfBlackPlayerHitPieces;
    }

    /// <summary>A snapshot that shares nothing with this state.</summary>
    public SyncLogic GetSnapshot() => new()
    {
        RedPlayer = Save(RedPlayer),
        BlackPlayer = Save(BlackPlayer),
        Cells = GameBoard.Cells.ConvertAll(cell => cell.CellOwnerColor is { } owner
            ? new Cell(cell.NumberOfPieces, owner) : new Cell()),
        NumOfRedPlayerPiecesOut = GameBoard.RedPlayerPiecesOutNum,
        NumOfBlackPlayerPiecesOut = GameBoard.BlackPlayerPiecesOutNum,
        NumOfRedPlayerHitPieces = GameBoard.GameHitBar.NumOfRedPieces,
        NumOfBlackPlayerHitPieces = GameBoard.GameHitBar.NumOfBlackPieces,
        FirstDiceValue = RolledDice ? GameDice.FirstDice : 0,
        SecondDiceValue = RolledDice ? GameDice.SecondDice : 0,
        RolledDouble = RolledDice && GameDice.RolledDouble,
        RolledDice = RolledDice,
        MovesLeft = MovesLeft,
        PlayerStartCellIndex = PlayerStartCellIndex,
        PlayerTargetCellIndex = PlayerTargetCellIndex,
    };

    /// <summary>
    /// Fills the existing player, because GameLogic keeps the same two player objects for its
    /// lifetime. The name is not part of a snapshot and stays.
    /// </summary>
    private static void Load(Player player, SyncPlayer saved) =>
        (player.IsMyTurn, player.PiecesAtHome, player.PlayerColor, player.TimeOutRemaining) =
        (saved.IsMyTurn, saved.PiecesAtHome, saved.PlayerColor, saved.TimeOutRemaining);

    private static SyncPlayer Save(Player player) => new()
    {
        IsMyTurn = player.IsMyTurn,
        PiecesAtHome = player.PiecesAtHome,
        PlayerColor = player.PlayerColor,
        TimeOutRemaining = player.TimeOutRemaining,
    };
}
