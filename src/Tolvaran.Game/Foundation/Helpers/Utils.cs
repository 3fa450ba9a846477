namespace Tolvaran.Foundation;

/// <summary>Small stateless helpers: timed routines, waits, time stamps and the texts of remaining times.</summary>
public static partial class Utils
{
    public static void UpdateValue<TKey, TValue>(this IDictionary<TKey, TValue> dct, TKey key, TValue val) => dct[key] = val;

    public static TValue Get<TKey, TValue>(this IDictionary<TKey, TValue> dct, TKey key, TValue defaultValue) =>
        dct.TryGetValue(key, out var value) ? value : defaultValue;

    public static void DestroyChildren(Node input) => input.DestroyChildren();

    /// <summary>Draws a guide cross. The duration counts only together with a colour.</summary>
    public static void DebugDrawX(Vector2 point, Color? color = null, float? duration = null, float len = 0.5f)
    {
        var (centre, falling, rising) = (new Vector3(point, 0), new Vector3(len, -len, 0), new Vector3(len, len, 0));
        var seconds = color is null ? null : duration;
        GizmosUtil.Draw(new GuideLine(centre - falling, centre + falling, color, seconds));
        GizmosUtil.Draw(new GuideLine(centre + rising, centre - rising, color, seconds));
    }
}
