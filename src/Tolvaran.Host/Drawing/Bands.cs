namespace Tolvaran.Host;

/// <summary>
/// Paints a large change on several threads, each into its own rows of the window's pixels. The graphics are not made to
/// be drawn on several threads at once, so the change is recorded once on the main thread and the record is played.
/// </summary>
internal sealed class Bands
{
    private static readonly int Count = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    private readonly SKPictureRecorder recorder = new();
    private readonly (nint Start, SKImageInfo Info, SKSurface? Surface)[] kept = new (nint, SKImageInfo, SKSurface?)[Count];
    private readonly Action<int> playBand;
    private SKPicture? picture;

    public Bands() => playBand = PlayBand;

    public void Paint(SKPixmap pixels, Painter painter, List<DrawStep> steps, List<SKRect> parts)
    {
        var bounds = parts[0];
        foreach (var part in parts)
            bounds.Union(part);

        // The bands write to the pixels' memory directly, where nothing stops a row beyond the last.
        bounds.Intersect(SKRect.Create(pixels.Width, pixels.Height));
        if (bounds.IsEmpty)
            return;
        var canvas = recorder.BeginRecording(bounds, useRTree: true);
        foreach (var part in parts)
            painter.Paint(canvas, steps, part);
        picture = recorder.EndRecording();

        // The surfaces are made here: Skia's wrappers are not made to be made on several threads at once.
        var (top, bottom) = ((int)bounds.Top, (int)MathF.Ceiling(bounds.Bottom));
        var rows = (bottom - top + Count - 1) / Count;
        for (var band = 0; band < Count; band++)
        {
            var (from, to) = (top + band * rows, Math.Min(bottom, top + (band + 1) * rows));
            var (start, info) = (pixels.GetPixels() + from * pixels.RowBytes, pixels.Info.WithSize(pixels.Width, Math.Max(to - from, 0)));
            if (kept[band] is var (keptStart, keptInfo, surface) && (keptStart, keptInfo) == (start, info))
                continue;
            surface?.Dispose();
            kept[band] = (start, info, info.Height > 0 ? SKSurface.Create(info, start, pixels.RowBytes) : null);
            kept[band].Surface?.Canvas.Translate(0, -from);
        }

        Parallel.For(0, Count, playBand);
        picture.Dispose();
        picture = null;
    }

    private void PlayBand(int band) => kept[band].Surface?.Canvas.DrawPicture(picture);
}
