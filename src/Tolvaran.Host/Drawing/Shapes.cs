namespace Tolvaran.Host;

/// <summary>Plain white sprites, made to be tinted.</summary>
public static class Shapes
{
    private static readonly SKColor Faded = SKColors.White.WithAlpha(0);

    public static Sprite Disc { get; } = new(new Vector2(64), canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawCircle(32, 32, 31.5f, paint);
    });

    /// <summary>A disc that fades towards its edge.</summary>
    public static Sprite Glow { get; } = Shaded(() => SKShader.CreateRadialGradient(
        new SKPoint(32, 32),
        32,
        [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(36), Faded],
        [0, 0.4f, 0.75f, 1],
        SKShaderTileMode.Clamp));

    /// <summary>An upright band of light that fades to both sides.</summary>
    public static Sprite Band { get; } = Shaded(() => SKShader.CreateLinearGradient(
        SKPoint.Empty, new SKPoint(64, 0), [Faded, SKColors.White.WithAlpha(190), Faded], SKShaderTileMode.Clamp));

    private static Sprite Shaded(Func<SKShader> create) => new(new Vector2(64), canvas =>
    {
        using var shader = create();
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, 64, 64, paint);
    });
}
