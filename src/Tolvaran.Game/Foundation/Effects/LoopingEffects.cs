namespace Tolvaran.Foundation;

/// <summary>Pulses a graphic's opacity.</summary>
public sealed class FadeEffect : Component
{
    public Graphic? target;
    public float minAlpha;
    public float maxAlpha = 1;
    public float speed = 1;

    protected override void OnUpdate() =>
        target?.Color = target.Color.WithAlpha(float.Lerp(minAlpha, maxAlpha, Ease.PingPong(Clock.Time * speed)));
}

/// <summary>Spins its node.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees anticlockwise for each sixtieth of a second.</summary>
    public float DegreeStep = -0.1f;

    protected override void OnUpdate() => Node.Rotation = (Node.Rotation - DegreeStep * 60 * Clock.Delta) % 360;
}

/// <summary>Pulses its node's scale.</summary>
public sealed class ScaleEffect : Component
{
    public Vector2 minScale = Vector2.One;
    public Vector2 maxScale = Vector2.One;
    public float speed = 1;

    protected override void OnUpdate() => Node.Scale = Vector2.Lerp(minScale, maxScale, Ease.PingPong(Clock.Time * speed));
}

/// <summary>Drifts its node along a vector: to and fro, or jumping back to the start.</summary>
public sealed class TraverseEffect : Component
{
    public bool pingPong = true;
    public Vector2 moveVector = new(-1, 0);
    public float speed = 1;
    public Vector2 startPos;

    protected override void OnStart() => startPos = Node.Position;

    protected override void OnUpdate()
    {
        var x = Clock.Time * speed;
        Node.Position = startPos + moveVector * (pingPong ? Ease.PingPong(x) : (float)(x - Math.Floor(x)));
    }
}
