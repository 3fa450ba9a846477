namespace Tolvaran.Host;

/// <summary>
/// The look of a rounded rectangle. Several colours make a gradient from top to bottom.
/// Make each style once and keep it.
/// </summary>
public sealed record BoxStyle
{
    public Color[] Fill { get; init; } = [Color.White];

    /// <summary>No more than half the height is used, so a large radius makes a pill.</summary>
    public float Radius { get; init; }

    public Color[] Rim { get; init; } = [];

    public float RimWidth { get; init; }

    /// <summary>A fine line that follows the edge, <see cref="InlayInset"/> inside it.</summary>
    public Color Inlay { get; init; }

    public float InlayInset { get; init; }

    /// <summary>How soft a shadow it casts below itself; 0 for none.</summary>
    public float Shadow { get; init; }

    /// <summary>A highlight on the upper half, by its opacity.</summary>
    public float Gloss { get; init; }

    /// <summary>How far the drawing reaches beyond the rectangle.</summary>
    internal float Reach => Shadow * 3.5f;

    internal void Paint(SKCanvas canvas, SKRect rect)
    {
        var radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        using var paint = new SKPaint { IsAntialias = true };
        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow);
            (paint.MaskFilter, paint.Color) = (blur, SKColors.Black.WithAlpha(120));
            canvas.DrawRoundRect(rect with { Top = rect.Top + Shadow, Bottom = rect.Bottom + Shadow }, radius, radius, paint);
            (paint.MaskFilter, paint.Color) = (null, SKColors.White);
        }

        Draw(Fill, RimWidth / 2);
        var clear = Color.White.WithAlpha(0);
        if (Gloss > 0)
            Draw([Color.White.WithAlpha(Gloss), clear, clear], RimWidth + rect.Height * 0.06f);
        paint.Style = SKPaintStyle.Stroke;
        if ((paint.StrokeWidth = RimWidth) > 0)
            Draw(Rim, RimWidth / 2);
        paint.StrokeWidth = 2;
        if (InlayInset > 0)
            Draw([Inlay], InlayInset);

        void Draw(Color[] colors, float inset)
        {
            SKColor[] stops = colors is [var only] ? [only, only] : [.. colors.Select(color => (SKColor)color)];
            var (top, bottom) = (new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom));
            using var shader = SKShader.CreateLinearGradient(top, bottom, stops, SKShaderTileMode.Clamp);
            paint.Shader = shader;
            var inner = Math.Max(radius - inset, 0);
            canvas.DrawRoundRect(SKRect.Inflate(rect, -inset, -inset), inner, inner, paint);
        }
    }
}
