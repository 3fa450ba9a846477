using Svg.Skia;

namespace Tolvaran.Host;

/// <summary>Vector art, a bitmap or drawing code that can be drawn at any size. It is rasterised once for each size.</summary>
public sealed class Sprite
{
    private const long LargestBitmap = 32_000_000;

    private readonly Action<SKCanvas> paint;

    /// <param name="size">The size of the drawing in its own units.</param>
    /// <param name="paint">Draws it from (0, 0) to that size.</param>
    public Sprite(Vector2 size, Action<SKCanvas> paint)
    {
        (Size, this.paint) = (size, paint);
        Rasters = new(this);
    }

    public Vector2 Size { get; }

    /// <summary>Whether it is an SVG, or other drawing that can be rasterised on any thread.</summary>
    internal bool IsArt { get; init; }

    /// <summary>
    /// Whether it is a bitmap, which can be rasterised on any thread too. It comes from elsewhere, a download or a file,
    /// and can be far larger than it is drawn, so no frame waits for its pixels: it is shown once they are made.
    /// </summary>
    internal bool ShownWhenMade { get; private init; }

    /// <summary>The path that it was loaded by, if any.</summary>
    public string Name { get; private init; } = "";

    /// <summary>Its pixels at the sizes that it is drawn at.</summary>
    internal Rasters Rasters { get; }

    /// <summary>How many sizes it holds pixels for.</summary>
    internal int RasterCount => Rasters.Count;

    /// <summary>A piece of the shipped art: see <see cref="ArtFolder.Load"/>.</summary>
    public static Sprite Load(string path) => ArtFolder.Shipped.Load(path);

    /// <summary>Like <see cref="Load"/>, but null when there is no such art.</summary>
    public static Sprite? Find(string path) => ArtFolder.Shipped.Find(path);

    /// <summary>Only for our own art: an SVG can refer to other files.</summary>
    public static Sprite FromSvg(string source, string name = "")
    {
        Tally.ArtRead();
        var svg = new SKSvg();
        var picture = svg.FromSvg(source) ?? throw new InvalidDataException($"\"{name}\" is not an SVG.");
        var size = new Vector2(picture.CullRect.Width, picture.CullRect.Height);
        return new Sprite(size, canvas => canvas.DrawPicture(picture)) { Name = name, IsArt = true };
    }

    /// <summary>A PNG, JPEG or WebP, or null when the bytes are no whole image.</summary>
    public static Sprite? Decode(byte[] bytes, string name = "") =>
        DecodeImage(bytes) is { } image ? FromImage(image, name) : null;

    /// <inheritdoc cref="Decode"/>
    public static SKImage? DecodeImage(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = bytes.Length == 0 ? null : SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > LargestBitmap)
            return null;
        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        return SKImage.FromBitmap(bitmap);
    }

    public static Sprite FromImage(SKImage image, string name = "")
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        var size = new Vector2(image.Width, image.Height);
        return new Sprite(size, canvas => canvas.DrawImage(image, 0, 0, sampling)) { Name = name, ShownWhenMade = true };
    }

    /// <summary>A PNG of its natural size.</summary>
    public byte[] EncodePng()
    {
        using var image = Render(Rasters.Pixels(Size.X), Rasters.Pixels(Size.Y));
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Draws it as vectors, to compose another sprite from it.</summary>
    public void PaintInto(SKCanvas canvas, SKRect target)
    {
        var saved = canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / Size.X, target.Height / Size.Y);
        paint(canvas);
        canvas.RestoreToCount(saved);
    }

    /// <inheritdoc cref="Rasters.Exact"/>
    public SKImage Raster(Vector2 pixels) => Rasters.Exact(pixels);

    /// <inheritdoc cref="Rasters.Near"/>
    public SKImage RasterNear(Vector2 pixels) => Rasters.Near(pixels);

    /// <inheritdoc cref="Rasters.MakeAhead"/>
    public void RasteriseAhead(Vector2 pixels) => Rasters.MakeAhead(pixels);

    /// <inheritdoc cref="Rasters.IsReady"/>
    internal bool IsReady(Vector2 pixels) => Rasters.IsReady(pixels);

    /// <inheritdoc cref="Rasters.IsComing"/>
    internal bool IsComing(Vector2 pixels) => Rasters.IsComing(pixels);

    internal SKImage? Cached(Vector2 pixels) => Rasters.Cached(pixels);

    /// <summary>Paints a raster of this size: on any thread for art and bitmaps, on the main thread for the rest.</summary>
    internal SKImage Render(int width, int height)
    {
        Tally.Rasterised(this);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        PaintInto(surface.Canvas, SKRect.Create(width, height));
        return surface.Snapshot();
    }
}
