namespace Backgammon.Logic;

/// <summary>
/// One side, which answers every question of the rules for its own colour. A move always uses one die, and nothing obliges a
/// side to use both dice or the larger one.
/// </summary>
public abstract class Player(string name, CellColor color)
{
    public const int TimeOutsAllowed = 3;
    private const int HomeSize = 6;

    public int TimeOutRemaining = TimeOutsAllowed;

    public bool IsMyTurn { get; set; }
    public int PiecesAtHome { get; set; }
    public CellColor PlayerColor { get; set; } = color;
    public string Name { get; set; } = name;
    public int PlayerIndex => (int)PlayerColor;
    public int BarIndex => Board.BarIndexOf(PlayerColor);

    /// <summary>The home points, from the far end towards the exit.</summary>
    public IEnumerable<int> HomePoints => Enumerable.Range(0, HomeSize).Select(step => TargetOf(Exit, step - HomeSize));

    /// <summary>The target that bears a piece off exactly.</summary>
    protected abstract int Exit { get; }

    public int TargetOf(int source, int die) => source + Board.DirectionOf(PlayerColor) * die;

    /// <summary>The die that would bear a piece off exactly from here; 0 or less beyond the board.</summary>
    public int StepsToExit(int index) => (Exit - index) * Board.DirectionOf(PlayerColor);

    public bool HasAvailableMoves(Board gameBoard, Dice gameDice) =>
        GetAvailableMoves(gameBoard, gameDice).Count + GetAvailablePieceHitMoves(gameBoard, gameDice).Count > 0;

    public bool HasAvailablePieceOutMoves(Board gameBoard, Dice gameDice) =>
        GetAvailablePieceOutMoves(gameBoard, gameDice).Count > 0;

    public List<(int Source, int Target)> GetAvailableMoves(Board gameBoard, Dice gameDice) =>
        MovesWhere(IsAvailableFinalMove, gameBoard, gameDice);

    public List<(int Source, int Target)> GetAvailablePieceHitMoves(Board gameBoard, Dice gameDice) =>
        MovesWhere(IsAvailableFinalHitMove, gameBoard, gameDice);

    /// <summary>A double lists its entry twice.</summary>
    public List<(int Source, int Target)> GetAvailablePieceInMoves(Board gameBoard, Dice gameDice) =>
        [.. MovesFrom(BarIndex, gameDice.Unused, IsAvailableFinalMove, gameBoard)];

    public List<(int Source, int Target)> GetAvailablePieceInAndHitMoves(Board gameBoard, Dice gameDice) =>
        [.. MovesFrom(BarIndex, gameDice.Unused, IsAvailableFinalHitMove, gameBoard)];

    /// <summary>What can be played while bearing off, moves inside the home board included.</summary>
    public List<(int Source, int Die)> GetAvailablePieceOutMoves(Board gameBoard, Dice gameDice) =>
    [
        .. from point in HomePoints.Order()
           from die in gameDice.Unused.Distinct()
           where IsAvailableMoveForCell(gameBoard, point) && IsAvailableFinalPieceOutMove(point, die, gameBoard)
           select (point, die),
    ];

    public bool IsAvailableMoveForCell(Board gameBoard, int index) =>
        gameBoard.Cells[index].CellOwnerColor == PlayerColor && !HasHittenPiece(gameBoard.GameHitBar);

    public bool IsAvailableFinalMove(Board gameBoard, int fromIndex, int toIndex, int cubeNumber) =>
        toIndex == TargetOf(fromIndex, cubeNumber) && IsOpen(gameBoard.Cells[toIndex]);

    public bool IsAvailableFinalHitMove(Board gameBoard, int fromIndex, int toIndex, int cubeNumber) =>
        IsAvailableFinalMove(gameBoard, fromIndex, toIndex, cubeNumber) && IsOpposing(gameBoard.Cells[toIndex]);

    /// <summary>Does not ask whether the side may bear off at all.</summary>
    public bool IsAvailableFinalPieceOutMove(int fromIndex, int cubeNumber, Board gameBoard) =>
        CanReach(gameBoard, fromIndex, TargetOf(fromIndex, cubeNumber));

    public bool HasHittenPiece(HitBar hitBar) => hitBar.CountOf(PlayerColor) > 0;

    public bool IsAvailableMoveForTargetCell(Board gameBoard, int targetCellIndex, int cellIndex) =>
        (Board.IsPoint(targetCellIndex) || CanHavePieceOutMove(gameBoard)) && CanReach(gameBoard, cellIndex, targetCellIndex);

    public bool IsInHomeCellIndex(int cellIndex) => StepsToExit(cellIndex) is >= 1 and <= HomeSize;

    public bool CanHavePieceOutMove(Board gameBoard) => gameBoard.GetPlayerCells(PlayerColor).TrueForAll(IsInHomeCellIndex);

    public void UpdatePiecesAtHome(Board gameBoard) => PiecesAtHome = HomePoints
        .Select(point => gameBoard.Cells[point])
        .Where(cell => cell.CellOwnerColor == PlayerColor)
        .Sum(cell => cell.NumberOfPieces);

    private bool IsOpposing(Cell cell) => cell.CellOwnerColor == Board.OpponentOf(PlayerColor);

    private bool IsOpen(Cell cell) => !IsOpposing(cell) || cell.NumberOfPieces == 1;

    /// <summary>In this game a piece of either colour on a farther home point forbids overshooting the exit.</summary>
    private bool CanReach(Board board, int source, int target) => Board.IsPoint(target)
        ? IsOpen(board.Cells[target])
        : target == Exit
            || HomePoints.All(point => StepsToExit(point) <= StepsToExit(source) || board.Cells[point].NumberOfPieces == 0);

    private List<(int, int)> MovesWhere(LandingTest test, Board board, Dice dice) => HasHittenPiece(board.GameHitBar)
        ? [.. MovesFrom(BarIndex, dice.Unused, test, board)]
        : [.. board.GetPlayerCells(PlayerColor).SelectMany(source => MovesFrom(source, dice.Unused.Distinct(), test, board))];

    private IEnumerable<(int, int)> MovesFrom(int source, IEnumerable<int> dice, LandingTest test, Board board) =>
        from die in dice
        let target = TargetOf(source, die)
        where Board.IsPoint(target) && test(board, source, target, die)
        select (source, target);

    private delegate bool LandingTest(Board board, int source, int target, int die);
}

/// <summary>Moves up the points. It is drawn, and called, blue.</summary>
public sealed class RedPlayer(string name, CellColor color) : Player(name, color)
{
    protected override int Exit => Board.PointCount;
}

/// <summary>Moves down the points. It is drawn, and called, red.</summary>
public sealed class BlackPlayer(string name, CellColor color) : Player(name, color)
{
    protected override int Exit => -1;
}
