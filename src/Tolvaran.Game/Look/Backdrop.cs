/*
 * Keeps a gradient with star outlines in one shared sprite and covers the window with it. Draw
 * rebuilds the sprite only when Screen.Size changes. Paint fills the gradient first, then strokes
 * over it the path text that Star produces.
 */
using SkiaSharp;

namespace Tolvaran.Look;

/// <summary>The deep teal ground with its faint star tiling. It covers the window, wherever its node is.</summary>
public sealed class Backdrop : Graphic
{
    private const float Tile = 180;

    private static Sprite? ground;

    protected override SKRect Reach => SKRect.Inflate(Node.Rect, Screen.Size.X * 2, Screen.Size.Y * 2);

    protected override bool CoversWindow => true;

    /// <summary>Puts the ground behind every scene.</summary>
    public static void Install() => new Node("backdrop").Ordered(Layers.Backdrop).With(new Backdrop()).KeepAcrossScenes();

    protected override void Draw(Painter painter)
    {
        var size = Screen.Size;
        // A missing sprite also counts as a different size, so the first draw creates it.
        if (ground?.Size != size)
            ground = new Sprite(size, canvas => Paint(canvas, size));
        painter.CoverWindow(ground.Raster(new Vector2(Screen.Width, Screen.Height)), Color);
    }

    private static void Paint(SKCanvas canvas, Vector2 size)
    {
        SKColor[] glow = [Color.Rgb(0x2F6B79), Palette.Teal, Color.Rgb(0x0F2A31)];
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(0.5f, 0.42f), 0.8f, glow, [0, 0.55f, 1], SKShaderTileMode.Clamp, SKMatrix.CreateScale(size.X, size.Y));
        using var fill = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawPaint(fill);

        using var line = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 3, IsAntialias = true };
        line.Color = Palette.Frame.WithAlpha(0.09f);
        // The outer radius of 90 is half of Tile, so neighbouring stars touch at their tips.
        using var stars = SKPath.ParseSvgPathData(Star(90, 69, 0) + Star(44, 26, 22.5f));
        var reach = size / 2 / Tile;
        // Centres lie half a tile off the middle, which keeps the grid symmetric: a width of 1080
        // gives a reach of 3 and x from -2.5 to 2.5, six columns.
        for (var x = -MathF.Ceiling(reach.X) + 0.5f; x < reach.X + 0.5f; x++)
        {
            for (var y = -MathF.Ceiling(reach.Y) + 0.5f; y < reach.Y + 0.5f; y++)
            {
                canvas.Save();
                canvas.Translate(size.X / 2 + x * Tile, size.Y / 2 + y * Tile);
                canvas.DrawPath(stars, line);
                canvas.Restore();
            }
        }
    }

    private static string Star(float outer, float inner, float turn)
    {
        return $"M{string.Join('L', Enumerable.Range(0, 16).Select(Corner))}z";

        string Corner(int index)
        {
            // Sixteen corners, 22.5 degrees apart, alternate between the radii to form eight
            // points; negating the cosine puts corner 0 at the top when turn is 0.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(turn + index * 22.5f));
            var radius = index % 2 == 0 ? outer : inner;
            return $"{sin * radius:F2} {-cos * radius:F2}";
        }
    }
}
