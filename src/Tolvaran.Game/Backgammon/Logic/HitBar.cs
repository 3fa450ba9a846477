namespace Backgammon.Logic;

/// <summary>The pieces that were hit and wait to come in again.</summary>
public sealed class HitBar
{
    public int NumOfRedPieces;
    public int NumOfBlackPieces;

    public int CountOf(CellColor color) => Counter(color);

    public void AddPiece(CellColor color) => Counter(color)++;

    public void RemovePiece(CellColor color) => Counter(color)--;

    private ref int Counter(CellColor color) => ref color == CellColor.Red ? ref NumOfRedPieces : ref NumOfBlackPieces;
}
