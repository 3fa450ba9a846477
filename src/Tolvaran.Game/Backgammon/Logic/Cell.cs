namespace Backgammon.Logic;

/// <summary>A side. Its number is also its player index in the match.</summary>
public enum CellColor { Red, Black }

/// <summary>One point of the board.</summary>
public class Cell
{
    public int NumberOfPieces;

    /// <summary>Null for an empty point.</summary>
    public CellColor? CellOwnerColor;

    public Cell() { }

    public Cell(int numOfCheckers, CellColor color) => (NumberOfPieces, CellOwnerColor) = (numOfCheckers, color);
}
