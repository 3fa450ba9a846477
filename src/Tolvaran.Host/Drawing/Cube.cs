namespace Tolvaran.Host;

/// <summary>
/// A lit cube with rounded edges that stays inside its node however it is turned. While it rests it is one cached image;
/// only a turning cube is drawn from triangles.
/// </summary>
/// <param name="sheet">The six faces in two rows of three. <see cref="Body"/> shows where it is transparent.</param>
/// <param name="roundness">The radius of the edges, as a share of half a side.</param>
public sealed class Cube(Sprite sheet, float roundness) : Graphic
{
    /// <summary>Half a side, as a share of the node's size.</summary>
    private const float HalfSide = 0.3f;

    /// <summary>Triangles have jagged edges, so the resting image is drawn larger and scaled down.</summary>
    private const float Oversampling = 2;

    /// <summary>A face's pixels in the sheet, as a share of the node's. A face is smaller, and mostly seen aslant.</summary>
    private const float FaceDetail = 0.8f;

    /// <summary>In pixels. A cube that grows from nothing is spared a new raster of its sheet at every step.</summary>
    private const float SmallestFace = 100;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKPaint RestBrush = new();
    private static readonly Quaternion[] Facings =
        [Euler(270, 0, 0), Euler(0, 0, 0), Euler(0, 270, 0), Euler(0, 90, 0), Euler(0, 180, 0), Euler(90, 0, 0)];

    /// <summary>A resting image takes milliseconds to make, so cubes that come to rest together take turns, a frame each.</summary>
    private static long lastRestPicture = -1;

    private (Quaternion Turn, Color Body, float Pixels) lastDrawn;
    private SKImage? resting;
    private (SKImage Image, Color Body, SKShader Shader)? surface;

    public Sprite Sheet => sheet;

    public Quaternion Rotation { get; set => Redraw(ref field, value); } = Quaternion.Identity;

    /// <summary>How the viewer looks at it; without any, straight at the front face. See <see cref="ViewFrom"/>.</summary>
    public Quaternion View { get; set => Redraw(ref field, value); } = Quaternion.Identity;

    public Color Body { get; set => Redraw(ref field, value); } = Color.White;

    /// <summary>The opacity of the soft shadow under it.</summary>
    public float Shadow { get; set => Redraw(ref field, value); } = 0.6f;

    /// <summary>The face, from 0 to 5, that is turned most to the front.</summary>
    public int FrontFace =>
        Enumerable.Range(0, 6).MaxBy(face => Vector3.Transform(Vector3.UnitZ, Rotation * Quaternion.Inverse(Facings[face])).Z);

    /// <summary>The rotation that brings a face to the front, upright. Faces whose numbers add up to 5 are opposite.</summary>
    public static Quaternion Facing(int face) => Facings[face];

    /// <summary>A turn about z, then x, then y, in degrees.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <summary>
    /// A view in which the front face is the top: turned by <paramref name="twist"/> and leaning back, in degrees.
    /// </summary>
    public static Quaternion ViewFrom(float lean, float twist) => Euler(lean, 0, twist);

    /// <summary>The shadow lies well outside the node.</summary>
    protected internal override SKRect Reach => SKRect.Inflate(Node.Rect, Node.Size.X * 0.17f, Node.Size.Y * 0.3f);

    protected override void OnDestroy() => DropResting();

    protected internal override void Draw(Painter painter)
    {
        var size = Math.Min(Node.Size.X, Node.Size.Y);
        var pixels = size * painter.PixelsPerUnit.X;
        if (pixels < 1)
            return;
        painter.Canvas.Scale(size);
        DrawShadow(painter);

        var now = (Turn: Quaternion.Normalize(View * Rotation), Body, Pixels: pixels);
        var last = lastDrawn;
        lastDrawn = now;
        if ((last.Turn, last.Body) != (now.Turn, Body) || resting?.Width < pixels * 1.3f)
            DropResting();
        if (resting is null && (last != now || lastRestPicture == LastDrawn.Picture))
        {
            DrawSolid(painter.Canvas, painter.ImageBrush(Color), now.Turn, pixels);
            // One more frame, to swap in the finer image if this was the last step.
            Invalidate();
            return;
        }

        painter.DrawImage(resting ??= RenderResting(now.Turn, pixels), new SKRect(-0.5f, -0.5f, 0.5f, 0.5f), Color);
    }

    private void DrawShadow(Painter painter)
    {
        if (Shadow <= 0)
            return;
        var up = Vector3.Transform(Vector3.UnitZ, View);
        var (centre, half) = (0.07f - up.Y * HalfSide, 0.1f + 0.46f * up.Z);
        var image = Shapes.Glow.Raster(new Vector2(64));
        painter.DrawImage(image, new SKRect(-0.6f, centre - half, 0.66f, centre + half), Color.Black.WithAlpha(Shadow));
    }

    private SKImage RenderResting(Quaternion turn, float pixels)
    {
        lastRestPicture = LastDrawn.Picture;
        var side = (int)Math.Min(MathF.Ceiling(pixels * Oversampling), 2048);
        using var target = SKSurface.Create(new SKImageInfo(side, side));
        target.Canvas.Scale(side);
        target.Canvas.Translate(0.5f, 0.5f);
        DrawSolid(target.Canvas, RestBrush, turn, pixels);
        return target.Snapshot();
    }

    private void DropResting()
    {
        resting?.Dispose();
        resting = null;
    }

    /// <summary>Draws it into a square of one unit that is this many pixels wide.</summary>
    private void DrawSolid(SKCanvas canvas, SKPaint brush, Quaternion rotation, float pixels)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        canvas.Scale(HalfSide);
        DrawOutline(canvas, brush, turn, 1 / (pixels * HalfSide));
        using var triangles = CubeMesh.Of(roundness).Project(turn);
        brush.Shader = SurfaceShader(pixels);
        canvas.DrawVertices(triangles, SKBlendMode.Overlay, brush);
        brush.Shader = null;
    }

    /// <summary>A smooth rim behind the triangles, along the six edges that have a visible face on one side only.</summary>
    private void DrawOutline(SKCanvas canvas, SKPaint brush, Matrix4x4 turn, float pixel)
    {
        var plain = brush.Color;
        brush.Color = ((SKColor)(Body * 0.62f)).WithAlpha(plain.Alpha);
        brush.IsAntialias = true;
        var radius = roundness + 0.8f * pixel;
        ReadOnlySpan<Vector3> axes = [turn.X.AsVector3(), turn.Y.AsVector3(), turn.Z.AsVector3()];
        for (var i = 0; i < 6; i++)
        {
            var (along, near, far) = (axes[i % 3], axes[(i + 1) % 3], axes[(i + 2) % 3]);
            var middle = (near * (near.Z < 0 ? -1 : 1) - far * (far.Z < 0 ? -1 : 1)) * (i < 3 ? 1 : -1);
            var reach = along.AsVector2().Length() * (1 - roundness) + radius;

            // A rounded rectangle, because a line with round ends would be drawn as a path, which is far slower.
            canvas.Save();
            canvas.Translate(middle.X * (1 - roundness), middle.Y * (1 - roundness));
            canvas.RotateRadians(MathF.Atan2(along.Y, along.X));
            canvas.DrawRoundRect(new SKRect(-reach, -radius, reach, radius), radius, radius, brush);
            canvas.Restore();
        }

        (brush.IsAntialias, brush.Color) = (false, plain);
    }

    /// <summary>The pixels that a cube this many pixels wide asks of its sheet of faces, three faces by two.</summary>
    public static Vector2 SheetPixels(float pixels) => new Vector2(3, 2) * Math.Max(pixels * FaceDetail, SmallestFace);

    private SKShader SurfaceShader(float pixels)
    {
        var image = sheet.RasterNear(SheetPixels(pixels));
        if (surface is { } known && known.Image == image && known.Body == Body)
            return known.Shader;
        surface?.Shader.Dispose();
        var toCells = SKMatrix.CreateScale(3f / image.Width, 2f / image.Height);
        using var body = SKShader.CreateColor(Body.WithAlpha(1));
        using var faces = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, toCells);
        surface = (image, Body, SKShader.CreateCompose(body, faces));
        return surface.Value.Shader;
    }
}
