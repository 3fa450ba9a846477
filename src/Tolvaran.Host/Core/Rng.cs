namespace Tolvaran.Host;

/// <summary>The one source of chance, so that a seeded run can be repeated. Main thread only.</summary>
public static class Rng
{
    public static Random Shared { get; private set; } = new();

    /// <summary>A number from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    public static float Between(float min, float max) => min + (max - min) * Shared.NextSingle();

    internal static void Reset(int? seed) => Shared = seed is { } value ? new Random(value) : new Random();
}
