using System.Collections.Concurrent;
using Svg.Skia;

namespace Tolvaran.Host;

/// <summary>Vector art, a bitmap or drawing code that can be drawn at any size. It is rasterised once for each size.</summary>
public sealed class Sprite
{
    private const int LargestSide = 4096;
    private const int SizesKept = 8;
    private const long LargestBitmap = 32_000_000;

    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Loaded = new();

    /// <summary>The sprites that hold rasters. Main thread only, like the rasters themselves.</summary>
    private static readonly HashSet<Sprite> Rasterised = [];

    private static Task<int[]>? prepared;

    /// <summary>Counts the scenes, so that a raster knows the last one that drew it.</summary>
    private static int scene;

    private readonly Action<SKCanvas> paint;
    private readonly List<(SKImage Image, int Scene)> rasters = [];

    /// <summary>The rasters being made on other threads for a frame to come. Main thread only, like the rest.</summary>
    private readonly List<(SKSizeI Pixels, Task<SKImage> Image, int Scene)> coming = [];

    private int rendered, renderedAhead;

    /// <param name="size">The size of the drawing in its own units.</param>
    /// <param name="paint">Draws it from (0, 0) to that size.</param>
    public Sprite(Vector2 size, Action<SKCanvas> paint) => (Size, this.paint) = (size, paint);

    public Vector2 Size { get; }

    /// <summary>Whether it is an SVG, which can be rasterised on any thread.</summary>
    internal bool IsArt { get; private init; }

    /// <summary>
    /// Whether it is a bitmap, which can be rasterised on any thread too. It comes from elsewhere, a download or a file,
    /// and can be far larger than it is drawn, so no frame waits for its pixels: it is shown once they are made.
    /// </summary>
    internal bool ShownWhenMade { get; private init; }

    /// <summary>The path that it was loaded by, if any.</summary>
    public string Name { get; private init; } = "";

    /// <summary>An SVG of the art folder, by its path there without the ending. Safe on any thread.</summary>
    public static Sprite Load(string path) => Find(path) ?? throw new FileNotFoundException($"There is no art named \"{path}\".");

    /// <summary>Like <see cref="Load"/>, but null when there is no such art.</summary>
    public static Sprite? Find(string path)
    {
        if (Loaded.TryGetValue(path, out var known))
            return known.Value;
        return Assets.Text($"art/{path}.svg") is { } svg
            ? Loaded.GetOrAdd(path, new Lazy<Sprite>(() => FromSvg(svg, path))).Value
            : null;
    }

    /// <summary>Lets a piece of art be read from its file again, as in a run that has not read it yet.</summary>
    internal static void Forget(string path) => Loaded.TryRemove(path, out _);

    /// <summary>
    /// Reads all of the art folder on threads of their own, once in a run, so that a page or a match that is shown later
    /// waits for none of its art to be read. Any thread that loads art meanwhile takes it as soon as it is read.
    /// </summary>
    /// <returns>How many pieces each thread read.</returns>
    public static Task<int[]> PrepareAll()
    {
        lock (Loaded)
            return prepared ??= Task.Run(static () => ReadAll(ArtPaths(), ReadersFor(Environment.ProcessorCount)));
    }

    /// <summary>The reading of all the art, once it has begun.</summary>
    public static Task? Prepared => prepared;

    /// <summary>
    /// One thread alone took nearly two seconds to read the folder, and the pages and the match that a player opens first
    /// then read much of their art in their own frames. A second halves that where the machine has cores to spare; more
    /// gain little, since the collections that the reading brings on stop every thread alike.
    /// </summary>
    internal static int ReadersFor(int processors) => Math.Clamp(processors / 4, 1, 2);

    /// <summary>Reads the art of these paths on threads of their own, each taking every so many of them in turn.</summary>
    /// <returns>How many pieces each thread read, that no other thread had read before it.</returns>
    internal static Task<int[]> ReadAll(IReadOnlyList<string> paths, int readers) =>
        Task.WhenAll(Enumerable.Range(0, readers).Select(first => Task.Factory.StartNew(
            () =>
            {
                var before = ParsedOnThisThread;
                for (var i = first; i < paths.Count; i += readers)
                {
                    try
                    {
                        Find(paths[i]);
                    }
                    catch (Exception)
                    {
                        // Art that cannot be read fails again, and is told, where it is shown.
                    }
                }

                return ParsedOnThisThread - before;
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default)));

    private static string ArtPath(string file) => file[..^".svg".Length].Replace('\\', '/');

    private static List<string> ArtPaths()
    {
        var folder = Assets.PathOf("art");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories) : [];
        return [.. files.Order(StringComparer.Ordinal).Select(file => ArtPath(Path.GetRelativePath(folder, file)))];
    }

    /// <summary>Only for our own art: an SVG can refer to other files.</summary>
    public static Sprite FromSvg(string source, string name = "")
    {
        ParsedOnThisThread++;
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
        using var image = Render(Pixels(Size.X), Pixels(Size.Y));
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

    /// <summary>How many SVGs were read on the calling thread.</summary>
    [field: ThreadStatic]
    internal static int ParsedOnThisThread { get; private set; }

    /// <summary>How many sizes it holds pixels for.</summary>
    internal int RasterCount => rasters.Count;

    /// <summary>How many rasters of it were made, on any thread, and how many of those ahead of their frame.</summary>
    internal (int All, int Ahead) Rendered => (Volatile.Read(ref rendered), Volatile.Read(ref renderedAhead));

    /// <summary>Its pixels at this size.</summary>
    public SKImage Raster(Vector2 pixels)
    {
        if ((Cached(pixels) ?? Arrived(PixelSize(pixels), waiting: true)) is { } made)
            return made;
        Keep(Render(Pixels(pixels.X), Pixels(pixels.Y)));
        return rasters[^1].Image;
    }

    /// <summary>
    /// Starts making its pixels at this size on a thread of its own, for a frame to come that will draw it so. That frame
    /// takes them if they are made, and otherwise waits for the rest of the work rather than doing it again. Art alone can be
    /// rasterised away from the main thread, and bitmaps; anything else is left for its frame.
    /// </summary>
    public void RasteriseAhead(Vector2 pixels)
    {
        var size = PixelSize(pixels);
        if (!(IsArt || ShownWhenMade) || Cached(pixels) is not null || IsComing(pixels))
            return;
        var image = Task.Factory.StartNew(
            () =>
            {
                Interlocked.Increment(ref renderedAhead);
                return Render(size.Width, size.Height);
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
        coming.Add((size, image, scene));
        Rasterised.Add(this);
    }

    /// <summary>
    /// Whether it can be drawn at this size now. A sprite shown once it is made cannot until its first raster is made, which
    /// this starts on a thread of its own.
    /// </summary>
    internal bool IsReady(Vector2 pixels)
    {
        if (!ShownWhenMade || rasters.Count > 0 || Cached(pixels) is not null)
            return true;
        RasteriseAhead(pixels);
        return false;
    }

    /// <summary>Whether a raster of this size is being made, or made and not yet taken.</summary>
    internal bool IsComing(Vector2 pixels) => coming.Exists(raster => raster.Pixels == PixelSize(pixels));

    /// <summary>Rasterises art at several sizes at once, on several threads, for the frame that needs them.</summary>
    internal static void RasteriseSideBySide(List<(Sprite Sprite, Vector2 Pixels)> wanted)
    {
        var images = new SKImage[wanted.Count];
        Parallel.For(0, wanted.Count, i =>
        {
            var (sprite, pixels) = wanted[i];
            images[i] = sprite.Render(Pixels(pixels.X), Pixels(pixels.Y));
        });
        for (var i = 0; i < wanted.Count; i++)
            wanted[i].Sprite.Keep(images[i]);
    }

    /// <summary>Its pixels at about this size, for something whose size keeps changing.</summary>
    public SKImage RasterNear(Vector2 pixels)
    {
        var wanted = Math.Max(pixels.X / Size.X, pixels.Y / Size.Y) * Size;
        for (var i = 0; i < rasters.Count; i++)
        {
            if (Serves(rasters[i].Image, wanted))
                return Use(i);
        }

        var longer = Math.Max(wanted.X, wanted.Y);
        return Raster(wanted / longer * BitOperations.RoundUpToPowerOf2((uint)Math.Max(longer * 0.8f, 8)));
    }

    internal SKImage? Cached(Vector2 pixels)
    {
        for (var i = 0; i < rasters.Count; i++)
        {
            if (rasters[i].Image.Width == Pixels(pixels.X) && rasters[i].Image.Height == Pixels(pixels.Y))
                return Use(i);
        }

        return coming.Count > 0 ? Arrived(PixelSize(pixels), waiting: false) : null;
    }

    /// <summary>
    /// Called as a scene begins. Rasters that neither of the two scenes before it drew are let go: most art belongs to one
    /// scene, and a player who goes back and forth between two keeps theirs. Without this, every size of every piece, die
    /// and picture that a past match showed would be kept for good.
    /// </summary>
    internal static void ForgetPastScenes()
    {
        scene++;
        Rasterised.RemoveWhere(sprite =>
        {
            sprite.rasters.RemoveAll(raster => raster.Scene < scene - 2);
            sprite.coming.RemoveAll(raster => raster.Scene < scene - 2);
            return sprite.rasters.Count == 0 && sprite.coming.Count == 0;
        });
    }

    /// <summary>Takes a raster of this size that was made ahead; one still being made is waited for if that is asked.</summary>
    private SKImage? Arrived(SKSizeI size, bool waiting)
    {
        var index = coming.FindIndex(raster => raster.Pixels == size);
        if (index < 0 || !waiting && !coming[index].Image.IsCompleted)
            return null;
        var image = coming[index].Image;
        coming.RemoveAt(index);

        try
        {
            image.Wait();
        }
        catch (AggregateException)
        {
            // Art that could not be drawn there fails again on the main thread, where it is told.
            return null;
        }

        Keep(image.Result);
        return image.Result;
    }

    /// <summary>A caller may still be holding the oldest raster, so it is left to the collector.</summary>
    private void Keep(SKImage image)
    {
        if (rasters.Count == SizesKept)
            rasters.RemoveAt(0);
        rasters.Add((image, scene));
        Rasterised.Add(this);
    }

    private SKImage Use(int index)
    {
        rasters[index] = rasters[index] with { Scene = scene };
        return rasters[index].Image;
    }

    private static bool Serves(SKImage raster, Vector2 pixels) =>
        raster.Width >= pixels.X * 0.75f && raster.Height >= pixels.Y * 0.75f && raster.Width <= pixels.X * 2.5f + 8;

    private static int Pixels(float size) => Math.Clamp((int)MathF.Round(size), 1, LargestSide);

    private static SKSizeI PixelSize(Vector2 pixels) => new(Pixels(pixels.X), Pixels(pixels.Y));

    private SKImage Render(int width, int height)
    {
        Interlocked.Increment(ref rendered);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        PaintInto(surface.Canvas, SKRect.Create(width, height));
        return surface.Snapshot();
    }
}
