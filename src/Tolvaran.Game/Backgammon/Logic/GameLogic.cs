using Backgammon.Logic.Enum;

namespace Backgammon.Logic;

/// <summary>
/// One match: the sides, the board, the throw and whose turn it is. It applies what it is told without judging it.
/// </summary>
public sealed partial class GameLogic
{
    private readonly Dictionary<MoveType, Action<int>> _moveActions;

    public GameLogic() => _moveActions = new()
    {
        [MoveType.NormalMove] = UpdateNormalMove,
        [MoveType.PieceOutMove] = UpdatePieceOutMove,
        [MoveType.PieceInMove] = _ => UpdatePieceInMove(),
        [MoveType.HitMove] = UpdateHitMove,
        [MoveType.PieceInAndHitMove] = _ => UpdatePieceInAndHitMove(),
    };

    public RedPlayer RedPlayer { get; } = new("Red Player", CellColor.Red);
    public BlackPlayer BlackPlayer { get; } = new("Black Player", CellColor.Black);
    public Board GameBoard { get; } = new();
    public Dice GameDice { get; } = new();
    public bool RolledDice { get; private set; }

    /// <summary>Moves of one die each: 2 after a throw, 4 after a double.</summary>
    public int MovesLeft { get; private set; }

    /// <summary>Set only while a move is being applied.</summary>
    public int? PlayerStartCellIndex { get; private set; }

    /// <summary>The target of the move last given to <see cref="GetMoveType"/>.</summary>
    public int PlayerTargetCellIndex { get; private set; }

    public Player PlayerOnTurn => RedPlayer.IsMyTurn ? RedPlayer : BlackPlayer;
    public int PlayerTurnIndex => PlayerOnTurn.PlayerIndex;
    public bool HasRedPlayerPieceOut => GameBoard.GameHitBar.NumOfRedPieces > 0;
    public bool HasBlackPlayerPieceOut => GameBoard.GameHitBar.NumOfBlackPieces > 0;

    public Player PlayerAt(int playerIndex) => playerIndex == 0 ? RedPlayer : BlackPlayer;

    public void DiceRolled(int diceOneValue, int diceTwoValue)
    {
        GameDice.RolledDice(diceOneValue, diceTwoValue);
        RolledDice = true;
    }

    public void UpdateMovesLeft() => MovesLeft = GameDice.RolledDouble ? 4 : 2;

    /// <summary>A double keeps its values; only <see cref="MovesLeft"/> counts its moves.</summary>
    public void ResetDiceNumber(int diceValue)
    {
        if (GameDice.RolledDouble)
            return;
        if (GameDice.FirstDice == diceValue)
            GameDice.ResetFirstDice();
        else
            GameDice.ResetSecondDice();
    }

    public void SwapTurns() =>
        (RedPlayer.IsMyTurn, BlackPlayer.IsMyTurn, RolledDice) = (!RedPlayer.IsMyTurn, !BlackPlayer.IsMyTurn, false);

    public void ResetMovesLeft() => MovesLeft = 0;

    /// <summary>The points, or the bar, from which the side on turn can move with the dice as they lie.</summary>
    public List<int> GetSelectableCells()
    {
        var player = PlayerOnTurn;
        if (player.HasHittenPiece(GameBoard.GameHitBar))
            return player.GetAvailablePieceInMoves(GameBoard, GameDice).Count > 0 ? [player.BarIndex] : [];
        var sources = GetAvailableCellsMove(player);
        return player.CanHavePieceOutMove(GameBoard) ? [.. player.HomePoints.Intersect(sources)] : sources;
    }

    public List<int> GetAvailableTargetCells(int cellIndex) => GetAvailableCellMoves(PlayerOnTurn, cellIndex);

    /// <summary>A double gives its target twice. A target off the board means bearing off.</summary>
    public List<int> GetAvailableCellMoves(Player player, int cellIndex) =>
    [
        .. GameDice.Unused
            .Select(die => player.TargetOf(cellIndex, die))
            .Where(target => player.IsAvailableMoveForTargetCell(GameBoard, target, cellIndex)),
    ];

    public List<int> GetAvailableCellsMove(Player player) =>
        GameBoard.GetPlayerCells(player.PlayerColor).FindAll(source => GetAvailableCellMoves(player, source).Count > 0);

    /// <summary>Everything that the side on turn may play now. None before the throw, and none once the turn is spent.</summary>
    public List<(int Source, int Die)> GetLegalMoves() => MovesLeft == 0 ? [] :
    [
        .. from source in GetSelectableCells()
           from target in GetAvailableTargetCells(source).Distinct()
           select (source, Math.Abs(target - source)),
    ];
}
