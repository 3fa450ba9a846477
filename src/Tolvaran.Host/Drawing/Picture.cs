/*
 * Draws a sprite centred on its node's origin, in one of five ways: sliced, as a dial, with a
 * sweeping shine, flipped, or plainly. Draw returns early when nothing would show, then takes an
 * image from the shared raster choice and hands it to the one method that fits. Except when
 * sliced, a sprite that is not ready leaves the frame without it and asks for another. ArtToRaster
 * applies the same tests and sizes as Draw, so a change to one must be matched in the other.
 */
namespace Tolvaran.Host;

/// <summary>Draws a sprite in its node's rectangle, keeping its proportions unless it is told to stretch.</summary>
public sealed class Picture(Sprite? sprite = null) : Graphic
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private RasterChoice raster;
    /// <summary>
    /// The shader reads from the image beside it, so the pair is replaced together when the raster
    /// changes.
    /// </summary>
    private (SKImage Image, SKShader Shader)? dial;

    public Picture(string path) : this(Sprite.Load(path)) { }

    public Sprite? Sprite { get; set => Relayout(ref field, value); } = sprite;

    public bool Stretch { get; set => Redraw(ref field, value); }

    /// <summary>When above 0, corners of this size (in the sprite's units) keep their shape and the rest stretches.</summary>
    public float Slice { get; set => Redraw(ref field, value); }

    /// <summary>Flips it for right-to-left languages, as arrows need.</summary>
    public bool Directional { get; set => Redraw(ref field, value); }

    /// <summary>The share that is shown, clockwise from the top.</summary>
    public float RadialFill { get; set => Redraw(ref field, value); } = 1;

    /// <summary>How far a band of light has swept across it. There is none at 0 and at 1.</summary>
    public float Shine { get; set => Redraw(ref field, value); }

    /// <summary>
    /// Never asks for more than the sprite's own size: 200 by 100 in a room of 50 gives 50 by 25.
    /// </summary>
    protected internal override Vector2 Measure(float room) =>
        Sprite is null || Stretch || Slice > 0 ? Vector2.Zero : Sprite.Size * Math.Min(1, room / Sprite.Size.X);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite || RadialFill <= 0 || Node.Size.X * Node.Size.Y <= 0)
            return;
        if (Slice > 0)
        {
            DrawSliced(painter, sprite);
            return;
        }

        var size = DrawnSize(sprite);
        if (!sprite.IsReady(size * painter.PixelsPerUnit))
        {
            painter.DrawAgain();
            return;
        }

        var target = new SKRect(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);
        var image = raster.For(painter, sprite, size);
        // The first match wins, so a partly filled dial shows neither shine nor flip, and a
        // shining picture is not flipped.
        if (RadialFill < 1)
            DrawDial(painter, image, target);
        else if (Shine is > 0 and < 1)
            DrawShining(painter, image, target);
        else if (Directional && Node.Mirrored)
            DrawFlipped(painter, image, target);
        else
            painter.DrawSharp(image, target, Color);
    }

    internal override (Sprite Sprite, Vector2 Pixels)? ArtToRaster(Vector2 pixelsPerUnit)
    {
        if (Sprite is not { } sprite || RadialFill <= 0 || Node.Size.X * Node.Size.Y <= 0)
            return null;
        var pixels = (Slice > 0 ? sprite.Size : DrawnSize(sprite)) * pixelsPerUnit;
        return raster.WouldRest(pixels) && sprite.Cached(pixels) is null && !sprite.IsComing(pixels) ? (sprite, pixels) : null;
    }

    /// <summary>The size at which a picture that keeps the sprite's proportions draws it in a room of this size.</summary>
    public static Vector2 Fitted(Sprite sprite, Vector2 room) =>
        sprite.Size * Math.Min(room.X / sprite.Size.X, room.Y / sprite.Size.Y);

    private Vector2 DrawnSize(Sprite sprite) => Stretch ? Node.Size : Fitted(sprite, Node.Size);

    private void DrawSliced(Painter painter, Sprite sprite)
    {
        var image = raster.For(painter, sprite, sprite.Size);
        var scale = image.Width / sprite.Size.X;
        var corner = (int)(Slice * scale);
        var target = Node.Rect;
        // Drawing in image pixels keeps corners their size. With a scale of 2, a slice of 10 is 20
        // image pixels, which this halves back to 10 units, while the doubled target returns to
        // the node's rectangle.
        painter.Canvas.Scale(1 / scale);
        painter.Canvas.DrawImageNinePatch(
            image,
            new SKRectI(corner, corner, image.Width - corner, image.Height - corner),
            new SKRect(target.Left * scale, target.Top * scale, target.Right * scale, target.Bottom * scale),
            SKFilterMode.Linear,
            painter.ImageBrush(Color));
    }

    private void DrawFlipped(Painter painter, SKImage image, SKRect target)
    {
        // The target is centred on the origin, so it mirrors in place. DrawSharp would reset the
        // canvas matrix and lose the flip.
        painter.Canvas.Scale(-1, 1);
        painter.DrawImage(image, target, Color);
    }

    private void DrawDial(Painter painter, SKImage image, SKRect target)
    {
        if (dial?.Image != image)
            dial = (image, image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Smooth));
        var brush = painter.ImageBrush(Color);
        brush.Shader = dial.Value.Shader;
        // The shader works in image pixels, so the canvas is mapped to put the image's corners on
        // the target's.
        painter.Canvas.Translate(target.Left, target.Top);
        painter.Canvas.Scale(target.Width / image.Width, target.Height / image.Height);
        // Half-axes of three quarters of the image's sides take in its corners, since 2 × (0.5 /
        // 0.75)² is about 0.89, below 1.
        var oval = SKRect.Inflate(SKRect.Create(image.Width, image.Height), image.Width / 4f, image.Height / 4f);
        painter.Canvas.DrawArc(oval, -90, 360 * RadialFill, useCenter: true, brush);
        // The brush is shared, so a shader left on it would reach later images.
        brush.Shader = null;
    }

    private void DrawShining(Painter painter, SKImage image, SKRect target)
    {
        // In a layer of its own, SrcATop lights only the picture's pixels, not what lies behind.
        var saved = painter.Canvas.SaveLayer(target, null);
        painter.DrawImage(image, target, Color);
        // Taken after the image is drawn, because DrawImage sets the same shared brush.
        var brush = painter.ImageBrush(Color.White);
        brush.BlendMode = SKBlendMode.SrcATop;
        var band = SKRect.Inflate(target, -target.Width * 0.2f, target.Height / 2);
        // At 0.25 the band is half a width left of the middle, at 0.5 on it.
        band.Offset((Shine * 2 - 1) * target.Width, 0);
        painter.Canvas.RotateDegrees(25);
        painter.Canvas.DrawImage(Shapes.Band.Raster(Shapes.Band.Size), band, Smooth, brush);
        brush.BlendMode = SKBlendMode.SrcOver;
        painter.Canvas.RestoreToCount(saved);
    }
}
