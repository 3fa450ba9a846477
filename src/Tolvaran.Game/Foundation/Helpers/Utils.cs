namespace Tolvaran.Foundation;

/// <summary>Small stateless helpers: timed routines, waits, time stamps and the texts of remaining times.</summary>
public static partial class Utils
{
    public static void UpdateValue<TKey, TValue>(this IDictionary<TKey, TValue> dct, TKey key, TValue val) => dct[key] = val;

    public static TValue Get<TKey, TValue>(this IDictionary<TKey, TValue> dct, TKey key, TValue defaultValue) =>
        dct.TryGetValue(key, out var value) ? value : defaultValue;
}
