namespace Tolvaran.Host;

/// <summary>A smooth curve through keys in order of time. Outside them it is exactly the nearest key's value.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    /// <summary>From 0 to 1, slow at both ends.</summary>
    public static Curve Smooth { get; } = new(new Key(0, 0), new Key(1, 1));

    /// <summary>From 0 to 1, fast at first and settling gently.</summary>
    public static Curve Settle { get; } = new(new Key(0, 0, 2.8f), new Key(1, 1));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time >= to.Time)
                continue;
            var span = to.Time - from.Time;
            var t = (time - from.Time) / span;
            var bulge = span * t * (1 - t) * (from.Slope * (1 - t) - to.Slope * t);
            return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bulge;
        }

        return keys[^1].Value;
    }

    public readonly record struct Key(float Time, float Value, float Slope = 0);
}
