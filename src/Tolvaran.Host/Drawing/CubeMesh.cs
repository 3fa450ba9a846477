namespace Tolvaran.Host;

/// <summary>
/// The triangles of a rounded cube from -1 to 1. Seen from the front, x runs right, y down and z towards the viewer.
/// </summary>
internal sealed class CubeMesh
{
    private const int BevelSteps = 3;
    private const int Side = 2 * (BevelSteps + 1);
    private const int VertexCount = 6 * Side * Side;

    /// <summary>Keeps the neighbouring cells of the sheet from bleeding in along the edges.</summary>
    private const float SheetInset = 0.975f;

    private static readonly Dictionary<float, CubeMesh> Meshes = [];
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.35f, -0.65f, 0.67f));
    private static readonly Vector3 Halfway = Vector3.Normalize(Light + Vector3.UnitZ);
    private static readonly ushort[] Triangles = [.. ListTriangles()];

    private static readonly SKPoint[] Points = new SKPoint[VertexCount];
    private static readonly SKColor[] Shades = new SKColor[VertexCount];
    private static readonly ushort[] Visible = new ushort[Triangles.Length];

    private readonly (Vector3 Place, Vector3 Normal, float Curvature)[] vertices = new (Vector3, Vector3, float)[VertexCount];
    private readonly SKPoint[] sheetPoints = new SKPoint[VertexCount];

    private CubeMesh(float roundness)
    {
        var core = new Vector3(1 - roundness);
        for (var i = 0; i < VertexCount; i++)
        {
            var face = i / (Side * Side);
            var flat = new Vector3(GridLine(i % Side, roundness), GridLine(i / Side % Side, roundness), 1);
            var centre = Vector3.Clamp(flat, -core, core);
            var normal = Vector3.Normalize(flat - centre);
            var toFace = Quaternion.Inverse(Cube.Facing(face));
            vertices[i] =
                (Vector3.Transform(centre + normal * roundness, toFace), Vector3.Transform(normal, toFace), 1 - normal.Z);
            sheetPoints[i] = new SKPoint(face % 3 + (1 + flat.X * SheetInset) / 2, face / 3 + (1 + flat.Y * SheetInset) / 2);
        }
    }

    public static CubeMesh Of(float roundness) =>
        Meshes.TryGetValue(roundness, out var mesh) ? mesh : Meshes[roundness] = new CubeMesh(Math.Clamp(roundness, 0.01f, 1));

    /// <summary>
    /// The triangles that face the viewer, on a sheet of 3 by 2 units. Their colours are the light, to be overlaid:
    /// mid-grey leaves the sheet as it is.
    /// </summary>
    public SKVertices Project(Matrix4x4 turn)
    {
        for (var i = 0; i < VertexCount; i++)
        {
            var place = Vector3.Transform(vertices[i].Place, turn);
            Points[i] = new SKPoint(place.X, place.Y);
            Shades[i] = Shade(Vector3.Transform(vertices[i].Normal, turn), vertices[i].Curvature);
        }

        var count = 0;
        for (var i = 0; i < Triangles.Length; i += 3)
        {
            var (first, second) =
                (Points[Triangles[i + 1]] - Points[Triangles[i]], Points[Triangles[i + 2]] - Points[Triangles[i]]);
            if (first.X * second.Y <= first.Y * second.X)
                continue;
            Array.Copy(Triangles, i, Visible, count, 3);
            count += 3;
        }

        Visible.AsSpan(count).Clear();
        return SKVertices.CreateCopy(SKVertexMode.Triangles, Points, sheetPoints, Shades, Visible);
    }

    private static SKColor Shade(Vector3 normal, float curvature)
    {
        var glint = curvature * MathF.Pow(Math.Max(Vector3.Dot(normal, Halfway), 0), 8) * 0.7f;
        var level = 0.365f + 0.165f * Vector3.Dot(normal, Light) + glint;
        var dimness = Math.Max(0.5f - level, 0);
        // Shadows lean to brown, which keeps ivory and gold from turning grey.
        return new Color(level + dimness * 0.15f, level, level - dimness * 0.25f);
    }

    /// <summary>
    /// A face is one flat quad with a few narrow strips along each side, which cover half of each rounded edge.
    /// </summary>
    private static float GridLine(int index, float roundness) =>
        index <= BevelSteps
            ? -GridLine(Side - 1 - index, roundness)
            : 1 - roundness + roundness * MathF.Tan(MathF.PI / 4 * (index - BevelSteps - 1) / BevelSteps);

    private static IEnumerable<ushort> ListTriangles() =>
        from corner in Enumerable.Range(0, VertexCount)
        where corner % Side < Side - 1 && corner / Side % Side < Side - 1
        from step in new[] { 0, 1, Side + 1, 0, Side + 1, Side }
        select (ushort)(corner + step);
}
