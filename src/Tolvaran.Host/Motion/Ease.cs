namespace Tolvaran.Host;

/// <summary>Turns the share of time that has passed into the share of the way that is done.</summary>
public delegate float Easing(float t);

public static class Ease
{
    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Out(InQuad);
    public static readonly Easing InOutQuad = InOut(InQuad);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = Out(InCubic);
    public static readonly Easing InOutCubic = InOut(InCubic);
    public static readonly Easing InSine = t => 1 - MathF.Cos(t * MathF.PI / 2);
    public static readonly Easing InOutSine = InOut(InSine);
    public static readonly Easing InBack = t => t * t * (2.70158f * t - 1.70158f);
    public static readonly Easing OutBack = Out(InBack);

    /// <summary>Rises from 0 to 1 and falls back, with a period of 2.</summary>
    public static float PingPong(double x) => (float)(1 - Math.Abs(x - 2 * Math.Floor(x / 2) - 1));

    private static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    private static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
