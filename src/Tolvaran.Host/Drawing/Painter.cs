namespace Tolvaran.Host;

/// <summary>Gives each graphic a canvas in its node's units, with the opacity and effect that it inherits.</summary>
public sealed class Painter
{
    private const float BlurReach = 48;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKPaint brush = new() { IsAntialias = true };
    private readonly SKPaint imageBrush = new();
    private readonly SKPaint keptBrush = new();
    private readonly SKPaint maskBrush = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint blurBrush = new() { ImageFilter = SKImageFilter.CreateBlur(8, 8) };
    private readonly Stack<int> groups = new();
    private DrawStep step;

    /// <summary>Where the canvas being painted begins in the window, in whole pixels.</summary>
    private Vector2 origin;

    internal Painter() { }

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The effect that the graphic being drawn inherits.</summary>
    internal Effect Effect => step.Effect;

    /// <summary>Whether the processor paints, and not a graphics card.</summary>
    internal bool OnProcessor { get; private set; }

    /// <summary>Whether anything was blurred since this was last cleared.</summary>
    internal bool Blurred { get; set; }

    /// <summary>How many graphics were painted since this was last cleared, not counting the pictures of rows.</summary>
    internal int GraphicsPainted { get; set; }

    /// <summary>How many pictures of rows were painted since this was last cleared.</summary>
    internal int RowsPainted { get; set; }

    /// <summary>Whether the graphic being drawn inherits no fading.</summary>
    internal bool Opaque => step.Alpha >= 1;

    /// <summary>From the units of the node being drawn to the pixels being painted.</summary>
    internal SKMatrix ToPixels => Matrix;

    /// <summary>Pixels for each unit of the node being drawn, along its two axes.</summary>
    public Vector2 PixelsPerUnit => new(step.ToPixels.X.Length(), step.ToPixels.Y.Length());

    private SKMatrix Matrix => ToSkia(step.ToPixels);

    /// <summary>A paint for shapes and text in a colour. It is shared: undo anything else that you set on it.</summary>
    public SKPaint Brush(Color color)
    {
        brush.Color = color.WithAlpha(Math.Min(color.A, 1) * step.Alpha);
        brush.ColorFilter = Tints.Filter(SKColors.White, step.Effect);
        return brush;
    }

    /// <summary>A paint that multiplies an image by a tint. It is shared, like <see cref="Brush"/>.</summary>
    public SKPaint ImageBrush(Color tint) => ImageBrush(tint, effectIncluded: false);

    public void DrawImage(SKImage image, SKRect target, Color tint) =>
        DrawImage(image, SKRect.Create(image.Width, image.Height), target, tint);

    public void DrawImage(SKImage image, SKRect source, SKRect target, Color tint) =>
        DrawImage(image, source, target, tint, effectIncluded: false);

    /// <param name="effectIncluded">Whether the image already shows the effect that the graphic inherits.</param>
    internal void DrawImage(SKImage image, SKRect source, SKRect target, Color tint, bool effectIncluded) =>
        Canvas.DrawImage(image, source, target, Smooth, ImageBrush(tint, effectIncluded));

    /// <summary>Copies an opaque image of the window's size onto the window, wherever the node is.</summary>
    public void CoverWindow(SKImage image, Color tint)
    {
        var paint = ImageBrush(tint);
        paint.BlendMode = paint.Color.Alpha == byte.MaxValue ? SKBlendMode.Src : SKBlendMode.SrcOver;
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, 0, 0, Exact, paint);
        paint.BlendMode = SKBlendMode.SrcOver;
    }

    /// <summary>Asks to draw the current graphic in the next frame too.</summary>
    internal void DrawAgain() => step.Graphic!.Invalidate();

    /// <summary>An upright image of just the right size is copied pixel for pixel, which is sharper and faster.</summary>
    /// <remarks>
    /// It is set on the pixel nearest to where it stands in the window, even in a picture that is kept for the window:
    /// a corner halfway between pixels goes to the even one, which in a picture whose first pixel is odd in the window
    /// would be a pixel apart.
    /// </remarks>
    /// <param name="effectIncluded">Whether the image already shows the effect that the graphic inherits.</param>
    internal void DrawSharp(SKImage image, SKRect target, Color tint, bool effectIncluded = false)
    {
        var pixels = Matrix.MapRect(target);
        var upright = step.ToPixels is { M12: 0, M21: 0, M11: > 0, M22: > 0 };
        if (!upright || Math.Abs(pixels.Width - image.Width) > 1 || Math.Abs(pixels.Height - image.Height) > 1)
        {
            DrawImage(image, SKRect.Create(image.Width, image.Height), target, tint, effectIncluded);
            return;
        }

        var (x, y) = (MathF.Round(pixels.MidX + origin.X - image.Width / 2f) - origin.X,
            MathF.Round(pixels.MidY + origin.Y - image.Height / 2f) - origin.Y);
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, x, y, Exact, ImageBrush(tint, effectIncluded));
        Canvas.SetMatrix(Matrix);
    }

    /// <summary>
    /// Paints what a graphic draws within a rectangle of pixels into pixels of their own, with the effect that it inherits,
    /// so that copying them there later shows what drawing it there would. It is painted where it stands in the canvas,
    /// since a picture stretched smoothly takes its samples by where it stands. It must not be faded: a faded copy rounds
    /// its colours otherwise.
    /// </summary>
    internal SKImage PaintApart(SKRectI pixels, Action<Painter> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Right, pixels.Bottom));
        var canvas = Canvas;
        Canvas = surface.Canvas;
        Canvas.SetMatrix(Matrix);
        draw(this);
        Canvas = canvas;
        using var whole = surface.Snapshot();
        return whole.Subset(pixels);
    }

    /// <summary>Copies what <see cref="PaintApart"/> painted back to its place, pixel for pixel.</summary>
    internal void CopyApart(SKImage image, SKPointI corner)
    {
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, corner.X, corner.Y, Exact, keptBrush);
        Canvas.SetMatrix(Matrix);
    }

    /// <summary>Paints one rectangle of the window afresh, or of a picture that is kept for it.</summary>
    /// <param name="origin">Where a picture kept for the window begins in it, in whole pixels.</param>
    internal void Paint(SKCanvas canvas, List<DrawStep> steps, SKRect area, SKColor? background = null, Vector2 origin = default)
    {
        (Canvas, OnProcessor, this.origin) = (canvas, canvas.Context is null, origin);
        var saved = canvas.Save();
        canvas.ClipRect(area);
        if (!CoveredFirst(steps, area))
            canvas.Clear(background ?? SKColors.Black);
        foreach (var next in steps)
        {
            if (!next.Bounds.IntersectsWith(area))
                continue;
            step = next;
            Canvas.SetMatrix(Matrix);
            if (step.Graphic is not null)
                PaintGraphic();
            else if (step.Kept is { } kept)
                PaintKept(kept);
            else if (step.Ends)
                EndGroup(step.Node);
            else
                BeginGroup(step.Node);
        }

        canvas.RestoreToCount(saved);
        (step, this.origin) = (default, default);
    }

    /// <summary>Whether the first graphic that paints in an area of the window covers all of it with opaque pixels.</summary>
    private static bool CoveredFirst(List<DrawStep> steps, SKRect area)
    {
        if (!SKRect.Create(Screen.Width, Screen.Height).Contains(area))
            return false;
        foreach (var next in steps)
        {
            if (next.Bounds.IntersectsWith(area))
                return next is { Graphic: { CoversWindow: true, Color.A: >= 1 }, Alpha: >= 1, Effect: not Effect.Blur };
        }

        return false;
    }

    private SKPaint ImageBrush(Color tint, bool effectIncluded)
    {
        imageBrush.Color = Color.White.WithAlpha(Math.Min(tint.A, 1) * step.Alpha);
        imageBrush.ColorFilter = Tints.Filter(tint.WithAlpha(1), effectIncluded ? Effect.None : step.Effect);
        return imageBrush;
    }

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private void PaintGraphic()
    {
        GraphicsPainted++;
        var saved = step.Effect == Effect.Blur ? BeginLayer(blurBrush) : 0;
        Engine.Guard(static painter => painter.step.Graphic!.Draw(painter), this);
        if (saved > 0)
            Canvas.RestoreToCount(saved);
    }

    private void PaintKept(KeptPicture kept)
    {
        RowsPainted++;
        if (kept.Image is { } image)
            Canvas.DrawImage(image, 0, 0, Exact, keptBrush);
    }

    private void BeginGroup(Node node)
    {
        groups.Push(Canvas.Save());
        if (node.Clip || node.Mask is not null)
            Canvas.ClipRect(node.Rect);
        if (node.Mask is not null || node.Effect == Effect.Blur)
            BeginLayer(node.Effect == Effect.Blur ? blurBrush : null);
    }

    private int BeginLayer(SKPaint? paint)
    {
        Blurred |= paint == blurBrush;
        return Canvas.SaveLayer(SKRect.Inflate(step.Node.Rect, BlurReach, BlurReach), paint);
    }

    private void EndGroup(Node node)
    {
        if (node.Mask is { } mask)
        {
            var overRim = SKRect.Inflate(node.Rect, 1 / PixelsPerUnit.X, 1 / PixelsPerUnit.Y);
            Canvas.DrawImage(mask.RasterNear(node.Size * PixelsPerUnit), overRim, Smooth, maskBrush);
        }

        Canvas.RestoreToCount(groups.Pop());
    }
}
