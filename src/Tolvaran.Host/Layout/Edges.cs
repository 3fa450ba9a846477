namespace Tolvaran.Host;

/// <summary>Room on four sides. Start is the side where reading begins.</summary>
public readonly record struct Edges(float Start = 0, float Top = 0, float End = 0, float Bottom = 0)
{
    public float Horizontal => Start + End;

    public float Vertical => Top + Bottom;

    public Vector2 Total => new(Horizontal, Vertical);

    internal Vector2 Leading => new(Start, Top);
}
