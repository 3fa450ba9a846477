namespace Tolvaran.Host;

/// <summary>A Catmull-Rom path through points, on which each stretch takes time by its length.</summary>
public sealed class Spline
{
    private readonly Vector2[] points;
    private readonly float[] reached;

    public Spline(Vector2[] points)
    {
        this.points = points;
        reached = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            reached[i] = reached[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public float Length => reached[^1];

    /// <summary>The point at a share of the way, from 0 to 1.</summary>
    public Vector2 At(float share)
    {
        var distance = Math.Max(share, 0) * Length;
        var next = 1;
        while (next < points.Length && reached[next] <= distance)
            next++;
        if (next == points.Length)
            return points[^1];

        var t = (distance - reached[next - 1]) / (reached[next] - reached[next - 1]);
        var (a, b) = (points[Math.Max(next - 2, 0)], points[next - 1]);
        var (c, d) = (points[next], points[Math.Min(next + 1, points.Length - 1)]);
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
