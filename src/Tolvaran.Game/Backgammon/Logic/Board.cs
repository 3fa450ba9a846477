namespace Backgammon.Logic;

/// <summary>The points, the bar and the counts of pieces borne off.</summary>
public sealed class Board
{
    public const int PointCount = 24;
    public const int PiecesPerSide = 15;

    /// <summary>Where a piece on the bar starts from: just before its side's first point.</summary>
    public const int RedBarIndex = -1, BlackBarIndex = PointCount;

    /// <summary>By point number. Empty until a snapshot or one of the initialisers fills it.</summary>
    public List<Cell> Cells = [];

    public int RedPlayerPiecesOutNum;
    public int BlackPlayerPiecesOutNum;

    public HitBar GameHitBar { get; } = new();

    /// <summary>False for a source on the bar, and for a target that means bearing off.</summary>
    public static bool IsPoint(int index) => index is >= 0 and < PointCount;

    public static int BarIndexOf(CellColor color) => color == CellColor.Red ? RedBarIndex : BlackBarIndex;

    public static int DirectionOf(CellColor color) => color == CellColor.Red ? 1 : -1;

    public static CellColor OpponentOf(CellColor color) => color == CellColor.Red ? CellColor.Black : CellColor.Red;

    public ref int PiecesOut(CellColor color) =>
        ref color == CellColor.Red ? ref RedPlayerPiecesOutNum : ref BlackPlayerPiecesOutNum;

    /// <summary>
    /// Where a side may start a move: only the bar while it has a piece there, else its points in ascending order.
    /// </summary>
    public List<int> GetPlayerCells(CellColor playerCollor) => GameHitBar.CountOf(playerCollor) > 0
        ? [BarIndexOf(playerCollor)]
        : [.. Enumerable.Range(0, PointCount).Where(point => Cells[point].CellOwnerColor == playerCollor)];

    /// <summary>The opening position.</summary>
    public void InitializeBoard() => Place(red: [(0, 2), (11, 5), (16, 3), (18, 5)], black: [(5, 5), (7, 3), (12, 5), (23, 2)]);

    /// <summary>Both sides at home, ready to bear off.</summary>
    public void FakeInitializeBoard() =>
        Place(red: [(20, 5), (21, 3), (22, 5), (23, 2)], black: [(0, 2), (1, 3), (2, 5), (5, 5)]);

    public void Place((int Point, int Count)[] red, (int Point, int Count)[] black)
    {
        Cells = [.. Enumerable.Range(0, PointCount).Select(_ => new Cell())];
        foreach (var (point, count) in red)
            Cells[point] = new Cell(count, CellColor.Red);
        foreach (var (point, count) in black)
            Cells[point] = new Cell(count, CellColor.Black);
    }
}
