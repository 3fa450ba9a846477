namespace Tolvaran.Host;

/// <summary>Colour filters, kept so that drawing a frame makes none.</summary>
internal static class Tints
{
    public const float Dark = 0.45f;
    public const float Bright = 1.1f;

    private const int Capacity = 1024;

    private static readonly Dictionary<(uint, Effect), SKColorFilter> Filters = [];

    public static SKColorFilter? Filter(SKColor tint, Effect effect)
    {
        if (tint == SKColors.White && effect is Effect.None or Effect.Blur)
            return null;
        if (Filters.TryGetValue(((uint)tint, effect), out var filter))
            return filter;
        if (Filters.Count == Capacity)
            Filters.Clear();
        return Filters[((uint)tint, effect)] = Create(new Vector3(tint.Red, tint.Green, tint.Blue) / 255, effect);
    }

    /// <summary>Always a matrix, so that the graphics driver has one program to compile for all of them.</summary>
    private static SKColorFilter Create(Vector3 tint, Effect effect)
    {
        Tally.FilterMade();
        if (effect == Effect.Grey)
        {
            var luma = tint * new Vector3(0.3f, 0.59f, 0.11f) * 0.85f;
            float[] row = [luma.X, luma.Y, luma.Z, 0, 0];
            return SKColorFilter.CreateColorMatrix([.. row, .. row, .. row, 0, 0, 0, 1, 0]);
        }

        tint *= effect switch
        {
            Effect.Dark => Dark,
            Effect.Bright => Bright,
            _ => 1,
        };
        return SKColorFilter.CreateColorMatrix([tint.X, 0, 0, 0, 0, 0, tint.Y, 0, 0, 0, 0, 0, tint.Z, 0, 0, 0, 0, 0, 1, 0]);
    }
}
