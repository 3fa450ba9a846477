using Newtonsoft.Json;

namespace Tolvaran.Race;

/// <summary>
/// Where the rules' cells lie on a board's picture, measured from its centre. The board generator writes the figures.
/// </summary>
public sealed class CellManager
{
    public Vector2[] CellPoints = [];
    public TeamPoints[] teamPoints = [];

    public CellManager() => Load(hexagonal: false);

    public sealed record TeamPoints(Vector2[] EndPoints, Vector2[] BasePoints);

    /// <summary>How wide a piece is on this board.</summary>
    public float PieceSize { get; private set; }

    public void Load(bool hexagonal)
    {
        var plan =
            JsonConvert.DeserializeObject<Plan>(Assets.Text($"art/race/boards/{(hexagonal ? "hexagon" : "cross")}.json")!)!;
        PieceSize = plan.PieceSize;
        CellPoints = Points(plan.Cells);
        teamPoints = [.. plan.Ends.Zip(plan.Bases, (ends, bases) => new TeamPoints(Points(ends), Points(bases)))];
    }

    public Vector2 GetCellPosition(int teamIndex, GameLogic.Cell cell) => cell switch
    {
        { baseCell: true } => teamPoints[teamIndex].BasePoints[cell.indexes[0]],
        { endCell: true } => teamPoints[teamIndex].EndPoints[cell.indexes[0] - CellPoints.Length],
        _ => GetCellPosition(cell.indexes[0]),
    };

    public Vector2 GetCellPosition(int cellIndex) => CellPoints[cellIndex];

    /// <summary>Nudges the ring, as an aid when lining it up with a new picture.</summary>
    public void corrector() => CellPoints = [.. CellPoints.Select(point => point with { Y = point.Y + 0.01f })];

    private static Vector2[] Points(float[][] pairs) => [.. pairs.Select(pair => new Vector2(pair))];

    private sealed record Plan(float PieceSize, float[][] Cells, float[][][] Ends, float[][][] Bases);
}
