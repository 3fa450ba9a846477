namespace Tolvaran.Host;

/// <summary>
/// Brings the window up to date. While little changes it paints only the changes, which matters where a processor stands in
/// for the graphics card: into the window itself where the window hands back a frame that it knows, and otherwise into a
/// picture of its own that is then copied whole.
/// </summary>
internal sealed class Renderer
{
    /// <summary>The oldest frame that a window may hand back, for one that swaps between this many buffers.</summary>
    private const int FramesRemembered = 3;

    /// <summary>
    /// Up to this share of the window, a graphics card is given parts that the processor painted, for it pays more for each
    /// of its draws than for the pixels. Beyond it the card is the quicker painter.
    /// </summary>
    private const float LargestPatchedShare = 0.35f;

    /// <summary>
    /// From this share of the window, a processor's window is painted on several threads, each in its own band of rows:
    /// below it, waking them costs more than it saves.
    /// </summary>
    private const float SmallestSharedShare = 0.15f;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly DrawList list = new();
    private readonly Painter painter = new();
    private readonly RendererOptions options;
    private readonly Bands bands;
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>What each of the last frames painted, the last first; all of the window where it says so.</summary>
    private readonly (List<SKRect> Parts, bool Whole)[] recent =
        [.. Enumerable.Range(0, FramesRemembered).Select(_ => (new List<SKRect>(), true))];

    private readonly List<(Sprite Sprite, Vector2 Pixels)> wanted = [];
    private readonly Damage stale = new();
    private readonly List<SKRect> whole = [default];
    private (SKSurface Surface, GRRecordingContext? Context, SKSizeI Size)? kept;
    private (SKBitmap Bitmap, SKCanvas Canvas)? patches;
    private bool keptIsCurrent, sceneChanged;

    /// <summary>The canvas of the last frame. A frame drawn on another canvas leaves the window behind.</summary>
    private nint lastCanvas;

    public Renderer(RendererOptions? options = null) => bands = new Bands(this.options = options ?? new RendererOptions());

    public void InvalidateAll() => list.Damage.AddAll();

    /// <summary>
    /// A graphics card keeps a texture of each picture that it was given, up to a limit that the art of past scenes would
    /// fill. Those textures are let go before the next frame.
    /// </summary>
    public void ForgetPastScenes() => sceneChanged = true;

    /// <param name="window">The window's canvas.</param>
    /// <param name="age">How many frames ago the picture on that canvas was drawn here; 0 if it is not known.</param>
    /// <param name="pixels">The window's pixels, where the processor paints them and they can be reached.</param>
    /// <returns>The parts of the window that were painted, or null where it was painted whole.</returns>
    public IReadOnlyList<SKRect>? Draw(SKCanvas window, int age = 0, SKPixmap? pixels = null)
    {
        if (sceneChanged && window.Context is GRContext card)
            card.PurgeUnlockedResources(scratchResourcesOnly: false);
        sceneChanged = false;
        list.Update(keepsRows: options.KeepsRows && window.Context is null);
        RasteriseSideBySide();
        list.PaintKept(painter);
        var damage = list.Damage;
        if (window.Handle != lastCanvas && age > 0)
            damage.AddAll();
        lastCanvas = window.Handle;
        var changed = damage.IsWhole ? damage : StaleSince(age);
        if (changed is null)
            PaintKept(window, damage);
        else if (changed.IsWhole)
            PaintWhole(window, pixels);
        else
            PaintInPlace(window, changed, pixels);
        var painted = changed is { IsWhole: false } ? changed.Parts : null;

        // Skia keeps what each blur made, up to 128 MB, in case the same layer is blurred again; no layer ever is.
        if (painter.Blurred)
            SKGraphics.PurgeResourceCache();
        painter.Blurred = false;
        Remember(damage);
        damage.Clear();
        return painted;
    }

    /// <summary>
    /// The first frame of a page or a match needs many rasters at once, which take longer than all the rest of it; they
    /// are made side by side before it is painted.
    /// </summary>
    private void RasteriseSideBySide()
    {
        wanted.Clear();
        foreach (var step in list.Steps)
            Want(step);
        foreach (var picture in list.KeptPictures)
        {
            for (var i = 0; picture.Stale && i < picture.Steps.Count; i++)
                Want(picture.Steps[i]);
        }

        if (wanted.Count > 1)
            Rasters.MakeSideBySide(wanted);
    }

    private void Want(in DrawStep step)
    {
        var perUnit = new Vector2(step.ToPixels.X.Length(), step.ToPixels.Y.Length());
        if (step.Graphic?.ArtToRaster(perUnit) is not { Sprite.IsArt: true } art)
            return;
        foreach (var (sprite, pixels) in wanted)
        {
            if (sprite == art.Sprite && Vector2.Round(pixels) == Vector2.Round(art.Pixels))
                return;
        }

        wanted.Add(art);
    }

    /// <summary>Lets go of the pictures kept for the window, which must not outlive it.</summary>
    public void Release()
    {
        kept?.Surface.Dispose();
        (kept, keptIsCurrent) = (null, false);
    }

    private void PaintWhole(SKCanvas window, SKPixmap? pixels)
    {
        keptIsCurrent = false;
        whole[0] = SKRect.Create(Screen.Width, Screen.Height);
        if (pixels is null)
            painter.Paint(window, list.Steps, whole[0]);
        else
            bands.Paint(pixels, painter, list.Steps, whole);
    }

    /// <summary>Paints the window's own picture where it is out of date.</summary>
    private void PaintInPlace(SKCanvas window, Damage changed, SKPixmap? pixels)
    {
        Release();
        float area = 0;
        foreach (var part in changed.Parts)
            area += part.Width * part.Height;
        if (pixels is not null && area >= SmallestSharedShare * Screen.Width * Screen.Height)
        {
            bands.Paint(pixels, painter, list.Steps, changed.Parts);
            return;
        }

        if (window.Context is null || area > LargestPatchedShare * Screen.Width * Screen.Height)
        {
            foreach (var part in changed.Parts)
                painter.Paint(window, list.Steps, part);
            return;
        }

        var (bitmap, canvas) = Patches();
        foreach (var part in changed.Parts)
        {
            painter.Paint(canvas, list.Steps, part);
            var patch = SKRectI.Round(part);
            var info = new SKImageInfo(patch.Width, patch.Height, bitmap.ColorType, bitmap.AlphaType);
            var start = bitmap.GetPixels() + patch.Top * bitmap.RowBytes + patch.Left * bitmap.BytesPerPixel;
            using var image = SKImage.FromPixels(info, start, bitmap.RowBytes);
            window.Save();
            window.ResetMatrix();
            window.DrawImage(image, patch.Left, patch.Top, Exact, copy);
            window.Restore();
        }
    }

    private void PaintKept(SKCanvas window, Damage damage)
    {
        var surface = KeptFor(window);
        if (!keptIsCurrent)
            painter.Paint(surface.Canvas, list.Steps, SKRect.Create(Screen.Width, Screen.Height));
        for (var i = 0; keptIsCurrent && i < damage.Parts.Count; i++)
            painter.Paint(surface.Canvas, list.Steps, damage.Parts[i]);
        keptIsCurrent = true;
        surface.Draw(window, 0, 0, copy);
    }

    /// <summary>What has changed since the frame that a canvas of this age holds, or null if that is not known.</summary>
    private Damage? StaleSince(int age)
    {
        if (age < 1 || age > FramesRemembered)
            return null;
        stale.Clear();
        foreach (var part in list.Damage.Parts)
            stale.Add(part);
        for (var frame = 0; frame < age - 1; frame++)
        {
            if (recent[frame].Whole)
                stale.AddAll();
            foreach (var part in recent[frame].Parts)
                stale.Add(part);
        }

        return stale;
    }

    private void Remember(Damage damage)
    {
        var oldest = recent[^1].Parts;
        Array.Copy(recent, 0, recent, 1, recent.Length - 1);
        oldest.Clear();
        if (!damage.IsWhole)
            oldest.AddRange(damage.Parts);
        recent[0] = (oldest, damage.IsWhole);
    }

    /// <summary>Pixels of the window's size to paint parts in. A graphics card reads them as it draws.</summary>
    private (SKBitmap Bitmap, SKCanvas Canvas) Patches()
    {
        if (patches is { } known && known.Bitmap.Width == Screen.Width && known.Bitmap.Height == Screen.Height)
            return known;
        patches?.Canvas.Dispose();
        patches?.Bitmap.Dispose();
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        patches = (bitmap, new SKCanvas(bitmap));
        return patches.Value;
    }

    private SKSurface KeptFor(SKCanvas window)
    {
        var (context, info) = (window.Context, new SKImageInfo(Screen.Width, Screen.Height));
        if (kept is { } known && known.Context == context && known.Size == info.Size)
            return known.Surface;
        Release();
        kept = (context is null ? SKSurface.Create(info) : SKSurface.Create(context, budgeted: true, info), context, info.Size);
        return kept.Value.Surface;
    }
}
