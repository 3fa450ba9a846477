namespace Tolvaran.Host;

/// <summary>Walks the tree and gives each graphic a canvas in its node's units, with the opacity and effect it inherits.</summary>
public sealed class Painter
{
    /// <summary>How far a shadow may reach beyond its node, in units of the box.</summary>
    private const float Overhang = 48;

    private static readonly Painter Shared = new();
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKPaint brush = new() { IsAntialias = true };
    private readonly SKPaint imageBrush = new();
    private readonly SKPaint maskBrush = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint blurBrush = new() { ImageFilter = SKImageFilter.CreateBlur(8, 8) };
    private Matrix3x2 toPixels;
    private float alpha;
    private Effect effect;

    private Painter() { }

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Pixels for each unit of the node being drawn, along its two axes.</summary>
    public Vector2 PixelsPerUnit => new(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());

    /// <summary>A paint for shapes and text in a colour. It is shared: undo anything else that you set on it.</summary>
    public SKPaint Brush(Color color)
    {
        brush.Color = color.WithAlpha(Math.Min(color.A, 1) * alpha);
        brush.ColorFilter = Tints.Filter(SKColors.White, effect);
        return brush;
    }

    /// <summary>A paint that multiplies an image by a tint. It is shared, like <see cref="Brush"/>.</summary>
    public SKPaint ImageBrush(Color tint)
    {
        imageBrush.Color = Color.White.WithAlpha(Math.Min(tint.A, 1) * alpha);
        imageBrush.ColorFilter = Tints.Filter(tint.WithAlpha(1), effect);
        return imageBrush;
    }

    public void DrawImage(SKImage image, SKRect target, Color tint) => DrawImage(image, SKRect.Create(image.Width, image.Height), target, tint);

    public void DrawImage(SKImage image, SKRect source, SKRect target, Color tint) =>
        Canvas.DrawImage(image, source, target, Smooth, ImageBrush(tint));

    /// <summary>Like <c>DrawImage</c>, but an upright image of just the right size is copied pixel for pixel, which is sharper and faster.</summary>
    internal void DrawSharp(SKImage image, SKRect target, Color tint)
    {
        var pixels = ToSkia(toPixels).MapRect(target);
        if (toPixels is not { M12: 0, M21: 0, M11: > 0, M22: > 0 } || Math.Abs(pixels.Width - image.Width) > 1 || Math.Abs(pixels.Height - image.Height) > 1)
        {
            DrawImage(image, target, tint);
            return;
        }

        Canvas.ResetMatrix();
        Canvas.DrawImage(image, MathF.Round(pixels.MidX - image.Width / 2f), MathF.Round(pixels.MidY - image.Height / 2f), Exact, ImageBrush(tint));
        Canvas.SetMatrix(ToSkia(toPixels));
    }

    /// <summary>Copies an image of the window's size onto the window, wherever the node is.</summary>
    public void CoverWindow(SKImage image, Color tint)
    {
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, 0, 0, Exact, ImageBrush(tint));
    }

    internal static void Paint(SKCanvas canvas)
    {
        Shared.Canvas = canvas;
        canvas.Clear(SKColors.Black);
        var saved = canvas.Save();
        Shared.Paint(Screen.Root, Screen.BoxToPixels, 1, Effect.None, SKRect.Create(Screen.Width, Screen.Height));
        canvas.RestoreToCount(saved);
    }

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private static SKRect Bounds(SKRect rect, in Matrix3x2 m)
    {
        var x = Math.Abs(m.M11 * rect.Right) + Math.Abs(m.M21 * rect.Bottom);
        var y = Math.Abs(m.M12 * rect.Right) + Math.Abs(m.M22 * rect.Bottom);
        return new SKRect(m.M31 - x, m.M32 - y, m.M31 + x, m.M32 + y);
    }

    private void Paint(Node node, Matrix3x2 matrix, float opacity, Effect inherited, SKRect view)
    {
        opacity *= Math.Min(node.Alpha, 1);
        if (!node.Active || opacity <= 0.002f || node.Scale.X * node.Scale.Y == 0)
            return;
        matrix = node.ToParent * matrix;
        if (node.Effect is not (Effect.None or Effect.Blur))
            inherited = node.Effect;
        else if (node.Feedback > 1 && inherited == Effect.None)
            inherited = Effect.Bright;

        var bounds = Bounds(node.Rect, matrix);
        var inView = SKRect.Inflate(bounds, Overhang * Screen.Scale, Overhang * Screen.Scale).IntersectsWith(view);
        var confined = node.Clip || node.Mask is not null;
        if (confined && !inView)
            return;
        var saved = confined || node.Effect == Effect.Blur ? BeginGroup(node, matrix) : 0;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, Color.A: > 0 } graphic && (inView || graphic.Unbounded))
                Paint(graphic, matrix, opacity, inherited);
        }

        foreach (var child in node.DrawOrder)
            Paint(child, matrix, opacity, inherited, confined ? SKRect.Intersect(view, bounds) : view);
        if (saved > 0)
            EndGroup(node, matrix, saved);
    }

    private void Paint(Graphic graphic, in Matrix3x2 matrix, float opacity, Effect inherited)
    {
        (toPixels, alpha, effect) = (matrix, opacity, graphic.Effect == Effect.None ? inherited : graphic.Effect);
        Canvas.SetMatrix(ToSkia(matrix));
        var saved = effect == Effect.Blur ? Canvas.SaveLayer(SKRect.Inflate(graphic.Node.Rect, Overhang, Overhang), blurBrush) : 0;
        Engine.Guard(static drawn => drawn.Draw(Shared), graphic);
        if (saved > 0)
            Canvas.RestoreToCount(saved);
    }

    private int BeginGroup(Node node, in Matrix3x2 matrix)
    {
        var saved = Canvas.Save();
        Canvas.SetMatrix(ToSkia(matrix));
        if (node.Clip || node.Mask is not null)
            Canvas.ClipRect(node.Rect);
        if (node.Mask is not null || node.Effect == Effect.Blur)
            Canvas.SaveLayer(SKRect.Inflate(node.Rect, Overhang, Overhang), node.Effect == Effect.Blur ? blurBrush : null);
        return saved;
    }

    private void EndGroup(Node node, in Matrix3x2 matrix, int saved)
    {
        if (node.Mask is { } mask)
        {
            toPixels = matrix;
            Canvas.SetMatrix(ToSkia(matrix));
            Canvas.DrawImage(mask.RasterNear(node.Size * PixelsPerUnit), SKRect.Inflate(node.Rect, 1 / PixelsPerUnit.X, 1 / PixelsPerUnit.Y), Smooth, maskBrush);
        }

        Canvas.RestoreToCount(saved);
    }
}
