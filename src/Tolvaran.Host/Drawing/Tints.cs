namespace Tolvaran.Host;

/// <summary>Colour filters and tinted strips, kept so that drawing a frame makes none.</summary>
internal static class Tints
{
    private const float Dark = 0.45f;
    private const float Bright = 1.1f;

    private const int Capacity = 1024;
    private const int StripsKept = 64;

    private static readonly Dictionary<(uint, Effect), SKColorFilter> Filters = [];

    private static readonly Dictionary<(SKImage Strip, Color Tint, Effect Effect), SKImage> Strips = [];

    public static SKColorFilter? Filter(SKColor tint, Effect effect)
    {
        if (tint == SKColors.White && effect is Effect.None or Effect.Blur)
            return null;
        if (Filters.TryGetValue(((uint)tint, effect), out var filter))
            return filter;
        if (Filters.Count == Capacity)
            Empty(Filters);
        return Filters[((uint)tint, effect)] = Create(new Vector3(tint.Red, tint.Green, tint.Blue) / 255, effect);
    }

    /// <summary>What an effect multiplies each colour by, for one that only makes it darker or brighter.</summary>
    public static float? Brightness(Effect effect) => effect switch
    {
        Effect.None or Effect.Blur => 1,
        Effect.Dark => Dark,
        Effect.Bright => Bright,
        _ => null,
    };

    /// <summary>
    /// A box's strip with its tint and the brightness of its effect multiplied in. On the processor a colour filter costs
    /// more than the rest of the drawing, in every frame that draws the box; this costs once. A colour is brightened only as
    /// far as its opacity, as the filter does.
    /// </summary>
    public static SKImage Strip(SKImage strip, Color tint, Effect effect)
    {
        if (Strips.TryGetValue((strip, tint, effect), out var tinted))
            return tinted;
        if (Strips.Count == StripsKept)
            Empty(Strips);

        using var pixels = new SKBitmap(strip.Width, strip.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        strip.ReadPixels(pixels.Info, pixels.GetPixels());
        var colour = (SKColor)tint;
        var scale = Brightness(effect)!.Value / 255;
        var (red, green, blue) = (colour.Red * scale, colour.Green * scale, colour.Blue * scale);
        var bytes = pixels.GetPixelSpan();
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var alpha = bytes[i + 3];
            bytes[i] = (byte)Math.Min(MathF.Round(bytes[i] * red), alpha);
            bytes[i + 1] = (byte)Math.Min(MathF.Round(bytes[i + 1] * green), alpha);
            bytes[i + 2] = (byte)Math.Min(MathF.Round(bytes[i + 2] * blue), alpha);
        }

        pixels.SetImmutable();
        return Strips[(strip, tint, effect)] = SKImage.FromBitmap(pixels);
    }

    /// <summary>A paint or a picture that took what a full cache kept holds it still, so only the cache's hold on it ends.</summary>
    private static void Empty<TKey, TValue>(Dictionary<TKey, TValue> cache)
        where TKey : notnull
        where TValue : IDisposable
    {
        foreach (var kept in cache.Values)
            kept.Dispose();
        cache.Clear();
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

        tint *= Brightness(effect)!.Value;
        return SKColorFilter.CreateColorMatrix([tint.X, 0, 0, 0, 0, 0, tint.Y, 0, 0, 0, 0, 0, tint.Z, 0, 0, 0, 0, 0, 1, 0]);
    }
}
