using System.Runtime.ExceptionServices;

namespace Tolvaran.Host;

/// <summary>
/// Paints a large change on several threads, each into its own rows of the window's pixels. The graphics are not made to
/// be drawn on several threads at once, so the change is recorded once on the main thread and the record is played.
/// </summary>
/// <remarks>
/// A frame makes nothing that it lets go: each band keeps a surface over all of the window's pixels and clips it to its
/// rows, which follow the change, and the threads of the pool are asked through work items that are kept too.
/// </remarks>
internal sealed class Bands
{
    private readonly SKPictureRecorder recorder = new();
    private readonly RendererOptions options;
    private readonly CountdownEvent played = new(0);
    private readonly Helper[] helpers;
    private (nint Start, SKImageInfo Info) keptFor;
    private (SKSurface Surface, SKCanvas Canvas, SKRect Rows)[] kept = [];
    private SKPicture? picture;
    private ExceptionDispatchInfo? failure;

    /// <summary>
    /// How many bands are still to be taken, by whichever thread comes first: the one that takes it plays the band of the
    /// count it leaves. A thread that comes too late, even from a frame before, leaves it below 0 and finds nothing.
    /// </summary>
    private int untaken;

    public Bands(RendererOptions options)
    {
        this.options = options;
        helpers = [.. Enumerable.Range(1, options.Bands - 1).Select(_ => new Helper(this))];
    }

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
        var window = (pixels.GetPixels(), pixels.Info);
        if (window != keptFor || kept.Length != options.Bands)
            Keep(pixels);
        var (top, bottom) = ((int)bounds.Top, (int)MathF.Ceiling(bounds.Bottom));
        var rows = (bottom - top + count - 1) / count;
        for (var band = 0; band < count; band++)
            kept[band].Rows = new SKRect(0, top + band * rows, pixels.Width, Math.Min(bottom, top + (band + 1) * rows));

        played.Reset(count);
        Interlocked.Exchange(ref untaken, count);
        for (var helper = 0; helper < count - 1; helper++)
            ThreadPool.UnsafeQueueUserWorkItem(helpers[helper], preferLocal: false);
        PlayWhatIsLeft();
        played.Wait();
        picture.Dispose();
        picture = null;
        if (Interlocked.Exchange(ref failure, null) is { } failed)
            failed.Throw();
    }

    private void Keep(SKPixmap pixels)
    {
        foreach (var (surface, _, _) in kept)
            surface.Dispose();
        keptFor = (pixels.GetPixels(), pixels.Info);
        kept = new (SKSurface, SKCanvas, SKRect)[options.Bands];
        foreach (ref var band in kept.AsSpan())
        {
            band.Surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
            band.Canvas = band.Surface.Canvas;
        }
    }

    /// <summary>
    /// Plays bands until none is left. The main thread does so too, so that a frame never waits on a pool whose threads are
    /// all busy elsewhere.
    /// </summary>
    private void PlayWhatIsLeft()
    {
        for (int band; (band = Interlocked.Decrement(ref untaken)) >= 0;)
        {
            var (_, canvas, rows) = kept[band];
            try
            {
                if (!rows.IsEmpty)
                    Play(canvas, rows);
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(exception), null);
            }
            finally
            {
                played.Signal();
            }
        }
    }

    /// <summary>
    /// Plays the record into a band's rows. The band's canvas is kept for the frames after, so it is given back unclipped
    /// whatever happens here.
    /// </summary>
    private void Play(SKCanvas canvas, SKRect rows)
    {
        var unclipped = canvas.Save();
        try
        {
            canvas.ClipRect(rows);
            canvas.DrawPicture(picture);
        }
        finally
        {
            canvas.RestoreToCount(unclipped);
        }
    }

    /// <summary>Asks a thread of the pool to play bands; one for each band beyond the main thread's.</summary>
    private sealed class Helper(Bands bands) : IThreadPoolWorkItem
    {
        public void Execute() => bands.PlayWhatIsLeft();
    }
}
