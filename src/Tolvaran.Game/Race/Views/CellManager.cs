using Newtonsoft.Json;
using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>
/// Where the rules' cells lie on a board's picture, measured from its centre. The board generator writes the figures.
/// </summary>
public sealed class CellManager
{
    /// <summary>The plans of the two kinds of board, each read once in a run.</summary>
    private static readonly Task<Plan>?[] Plans = new Task<Plan>?[2];

    public Vector2[] CellPoints = [];
    public TeamPoints[] teamPoints = [];

    public CellManager() => Load(hexagonal: false);

    public sealed record TeamPoints(Vector2[] EndPoints, Vector2[] BasePoints);

    /// <summary>How wide a piece is on this board.</summary>
    public float PieceSize { get; private set; }

    /// <summary>
    /// Starts reading both plans on threads of their own, which no waiting thread can take over. The first reading in a run
    /// takes long, and a match's scene needs a plan in its first frame, so a match begins this as its scene starts to load.
    /// </summary>
    public static void ReadAhead()
    {
        lock (Plans)
        {
            for (var kind = 0; kind < Plans.Length; kind++)
            {
                var hexagonal = kind == 1;
                Plans[kind] ??= WorkAhead.OnOwnThread(() => Read(hexagonal));
            }
        }
    }

    /// <summary>Puts the plans back as a new process has them, none read.</summary>
    internal static void Forget()
    {
        lock (Plans)
            Array.Clear(Plans);
    }

    public void Load(bool hexagonal)
    {
        var plan = PlanOf(hexagonal);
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

    /// <summary>The plan as read ahead, waited for if it is still being read; read here if nothing asked for it ahead.</summary>
    private static Plan PlanOf(bool hexagonal)
    {
        Task<Plan> plan;
        lock (Plans)
            plan = Plans[hexagonal ? 1 : 0] ??= Task.FromResult(Read(hexagonal));
        return plan.GetAwaiter().GetResult();
    }

    private static Plan Read(bool hexagonal)
    {
        var file = $"art/race/boards/{(hexagonal ? "hexagon" : "cross")}.json";
        return JsonConvert.DeserializeObject<Plan>(Assets.Text(file) ?? throw new FileNotFoundException($"There is no {file}."))!;
    }

    internal sealed record Plan(float PieceSize, float[][] Cells, float[][][] Ends, float[][][] Bases);
}
