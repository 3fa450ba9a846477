namespace Tolvaran.Host;

/// <summary>
/// Paints a large change on several threads, each into its own rows of the window's pixels. The graphics are not made to
/// be drawn on several threads at once, so the change is recorded once on the main thread and the record is played.
/// </summary>
internal sealed class Bands
{
    private readonly SKPictureRecorder recorder = new();
    private readonly Action<int> playBand;
    private readonly RendererOptions options;
    private (nint Start, SKImageInfo Info, SKSurface? Surface)[] kept = [];
    private SKPicture? picture;

    public Bands(RendererOptions options) => (this.options, playBand) = (options, PlayBand);

    /// <summary>
    /// A change that paints the pictures of a list's rows and fewer graphics than this besides is painted on one thread: a
    /// list that scrolls is mostly those pictures, which one thread copies about as soon as several and for less, since
    /// waking the others costs more than it saves.
    /// </summary>
    private const int FewestShared = 8;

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
        (painter.GraphicsPainted, painter.RowsPainted) = (0, 0);
        foreach (var part in parts)
            painter.Paint(canvas, steps, part);
        picture = recorder.EndRecording();

        // The surfaces are made here: Skia's wrappers are not made to be made on several threads at once.
        var count = options.LastSplit = painter is { RowsPainted: > 0, GraphicsPainted: < FewestShared } ? 1 : options.Bands;
        if (kept.Length != options.Bands)
            Release(options.Bands);
        var (top, bottom) = ((int)bounds.Top, (int)MathF.Ceiling(bounds.Bottom));
        var rows = (bottom - top + count - 1) / count;
        for (var band = 0; band < count; band++)
        {
            var (from, to) = (top + band * rows, Math.Min(bottom, top + (band + 1) * rows));
            var start = pixels.GetPixels() + from * pixels.RowBytes;
            var info = pixels.Info.WithSize(pixels.Width, Math.Max(to - from, 0));
            if (kept[band] is var (keptStart, keptInfo, surface) && (keptStart, keptInfo) == (start, info))
                continue;
            surface?.Dispose();
            kept[band] = (start, info, info.Height > 0 ? SKSurface.Create(info, start, pixels.RowBytes) : null);
            kept[band].Surface?.Canvas.Translate(0, -from);
        }

        if (count == 1)
            PlayBand(0);
        else
            Parallel.For(0, count, playBand);
        picture.Dispose();
        picture = null;
    }

    private void Release(int count)
    {
        foreach (var (_, _, surface) in kept)
            surface?.Dispose();
        kept = new (nint, SKImageInfo, SKSurface?)[count];
    }

    private void PlayBand(int band) => kept[band].Surface?.Canvas.DrawPicture(picture);
}
