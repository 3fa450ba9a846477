namespace Tolvaran.Host;

/// <summary>
/// A sprite's pixels at the sizes that it is drawn at, and those being made for frames to come. Main thread only, like the
/// rasters themselves.
/// </summary>
internal sealed class Rasters(Sprite sprite)
{
    private const int LargestSide = 4096;
    private const int SizesKept = 8;

    /// <summary>Those that hold rasters, or are making them.</summary>
    private static readonly HashSet<Rasters> Holding = [];

    /// <summary>Counts the scenes, so that a raster knows the last one that drew it.</summary>
    private static int scene;

    private readonly List<(SKImage Image, int Scene)> made = [];

    /// <summary>The rasters being made on other threads for a frame to come.</summary>
    private readonly List<(SKSizeI Pixels, Task<SKImage> Image, int Scene)> coming = [];

    /// <summary>How many sizes it holds pixels for.</summary>
    public int Count => made.Count;

    /// <summary>Its pixels at this size.</summary>
    public SKImage Exact(Vector2 pixels)
    {
        if ((Cached(pixels) ?? Arrived(PixelSize(pixels), waiting: true)) is { } image)
            return image;
        Keep(sprite.Render(Pixels(pixels.X), Pixels(pixels.Y)));
        return made[^1].Image;
    }

    /// <summary>Its pixels at about this size, for something whose size keeps changing.</summary>
    public SKImage Near(Vector2 pixels)
    {
        var wanted = Math.Max(pixels.X / sprite.Size.X, pixels.Y / sprite.Size.Y) * sprite.Size;
        for (var i = 0; i < made.Count; i++)
        {
            if (Serves(made[i].Image, wanted))
                return Use(i);
        }

        var longer = Math.Max(wanted.X, wanted.Y);
        return Exact(wanted / longer * BitOperations.RoundUpToPowerOf2((uint)Math.Max(longer * 0.8f, 8)));
    }

    public SKImage? Cached(Vector2 pixels)
    {
        for (var i = 0; i < made.Count; i++)
        {
            if (made[i].Image.Width == Pixels(pixels.X) && made[i].Image.Height == Pixels(pixels.Y))
                return Use(i);
        }

        return coming.Count > 0 ? Arrived(PixelSize(pixels), waiting: false) : null;
    }

    /// <summary>
    /// Starts making its pixels at this size on the <see cref="RasterWorker"/>, for a frame to come that will draw it so.
    /// That frame takes them if they are made, and otherwise waits for the rest of the work rather than doing it again. Art
    /// alone can be rasterised away from the main thread, and bitmaps; anything else is left for its frame.
    /// </summary>
    public void MakeAhead(Vector2 pixels)
    {
        var size = PixelSize(pixels);
        if (!(sprite.IsArt || sprite.ShownWhenMade) || Cached(pixels) is not null || IsComing(pixels))
            return;
        var image = RasterWorker.Shared.Make(() =>
        {
            Tally.RasterisedAhead(sprite);
            return sprite.Render(size.Width, size.Height);
        });
        coming.Add((size, image, scene));
        Holding.Add(this);
    }

    /// <summary>
    /// Whether it can be drawn at this size now. A sprite shown once it is made cannot until its first raster is made, which
    /// this starts making ahead.
    /// </summary>
    public bool IsReady(Vector2 pixels)
    {
        if (!sprite.ShownWhenMade || made.Count > 0 || Cached(pixels) is not null)
            return true;
        MakeAhead(pixels);
        return false;
    }

    /// <summary>Whether a raster of this size is being made, or made and not yet taken.</summary>
    public bool IsComing(Vector2 pixels) => coming.Exists(raster => raster.Pixels == PixelSize(pixels));

    /// <summary>Rasterises art at several sizes at once, on several threads, for the frame that needs them.</summary>
    public static void MakeSideBySide(List<(Sprite Sprite, Vector2 Pixels)> wanted)
    {
        var images = new SKImage[wanted.Count];
        Parallel.For(0, wanted.Count, i =>
        {
            var (sprite, pixels) = wanted[i];
            images[i] = sprite.Render(Pixels(pixels.X), Pixels(pixels.Y));
        });
        for (var i = 0; i < wanted.Count; i++)
            wanted[i].Sprite.Rasters.Keep(images[i]);
    }

    /// <summary>
    /// Called as a scene begins. Rasters that neither of the two scenes before it drew are let go: most art belongs to one
    /// scene, and a player who goes back and forth between two keeps theirs. Without this, every size of every piece, die
    /// and picture that a past match showed would be kept for good.
    /// </summary>
    public static void ForgetPastScenes()
    {
        scene++;
        Holding.RemoveWhere(rasters =>
        {
            rasters.made.RemoveAll(raster => raster.Scene < scene - 2);
            rasters.coming.RemoveAll(raster => raster.Scene < scene - 2);
            return rasters.made.Count == 0 && rasters.coming.Count == 0;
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
        if (made.Count == SizesKept)
            made.RemoveAt(0);
        made.Add((image, scene));
        Holding.Add(this);
    }

    private SKImage Use(int index)
    {
        made[index] = made[index] with { Scene = scene };
        return made[index].Image;
    }

    private static bool Serves(SKImage raster, Vector2 pixels) =>
        raster.Width >= pixels.X * 0.75f && raster.Height >= pixels.Y * 0.75f && raster.Width <= pixels.X * 2.5f + 8;

    internal static int Pixels(float size) => Math.Clamp((int)MathF.Round(size), 1, LargestSide);

    private static SKSizeI PixelSize(Vector2 pixels) => new(Pixels(pixels.X), Pixels(pixels.Y));
}
