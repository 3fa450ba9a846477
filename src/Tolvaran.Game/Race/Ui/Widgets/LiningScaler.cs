namespace Tolvaran.Race;

/// <summary>Places and scales a decoration once, by the screen's shape: the taller it is, the nearer to the maxima.</summary>
public sealed class LiningScaler : Component
{
    public float MinRatio = 0.5625f;
    public float MaxRatio = 0.75f;
    public Vector2 MinPos;
    public Vector2 MaxPos;
    public float MinScale = 1;
    public float MaxScale = 1;

    protected override void OnStart()
    {
        var ratio = (float)Screen.Width / Screen.Height;
        var tallness = MinRatio == MaxRatio ? 0 : Math.Clamp((ratio - MaxRatio) / (MinRatio - MaxRatio), 0, 1);
        Node.At(Vector2.Lerp(MinPos, MaxPos, tallness)).Scaled(float.Lerp(MinScale, MaxScale, tallness));
    }
}
