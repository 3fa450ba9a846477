using System.Collections.Concurrent;
using SkiaSharp;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Host;

/// <summary>What a page or a match needs is made before its first frame, or beside it, and not in its way.</summary>
public sealed class PreparationTests : HostTest
{
    private const string Circle =
        """<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><circle cx="5" cy="5" r="R"/></svg>""";

    [Fact]
    public void All_art_is_read_ahead_on_other_threads()
    {
        var paths = ArtPaths();

        Await(ArtFolder.Shipped.PrepareAll());
        var before = Tally.ArtReadOnThisThread;
        paths.ForEach(path => Sprite.Load(path));

        Assert.InRange(paths.Count, 100, int.MaxValue);
        Assert.Equal(before, Tally.ArtReadOnThisThread);
        Assert.Equal(ArtFolder.ReadersFor(Environment.ProcessorCount), Tally.ReadAhead(ArtFolder.Shipped).Length);
    }

    /// <summary>A picture that cannot be read is told where it is shown: the reading ahead goes on past it to the rest.</summary>
    [Fact]
    public void Art_that_cannot_be_read_keeps_none_of_the_rest_from_being_read_ahead()
    {
        var root = Directory.CreateDirectory(Path.Combine(Folder, "art")).FullName;
        string[] pieces = ["a", "broken", "c", "d", "e", "f"];
        foreach (var (piece, size) in pieces.Select((piece, i) => (piece, i + 2)))
            File.WriteAllText(Path.Combine(root, $"{piece}.svg"), piece == "broken" ? "<svg" : Circle.Replace("R", $"{size}"));
        var art = new ArtFolder(root);

        Await(art.PrepareAll());
        var before = Tally.ArtReadOnThisThread;
        var readable = pieces.Where(piece => piece != "broken").Select(art.Load).ToList();

        Assert.Equal(before, Tally.ArtReadOnThisThread);
        Assert.Equal(["a", "c", "d", "e", "f"], readable.Select(sprite => sprite.Name));
        Assert.ThrowsAny<Exception>(() => art.Load("broken"));
    }

    /// <summary>Each thread takes every so many pieces in turn, so all read at once from the first to the last.</summary>
    [Theory]
    [InlineData(2, 12, new[] { 6, 6 })]
    [InlineData(3, 7, new[] { 3, 2, 2 })]
    public void Art_is_read_on_several_threads_side_by_side(int readers, int pieces, int[] readByEach)
    {
        var art = new ArtFolder(Assets.PathOf("art"));
        var paths = ArtPaths().Take(pieces).ToList();

        Await(art.ReadAll(paths, readers));
        var before = Tally.ArtReadOnThisThread;
        paths.ForEach(path => art.Load(path));

        Assert.Equal(readByEach, Tally.ReadAhead(art));
        Assert.Equal(before, Tally.ArtReadOnThisThread);
    }

    /// <summary>A second thread where the machine has cores to spare, and never more than two.</summary>
    [Fact]
    public void The_art_has_a_second_reader_only_beside_cores_to_spare() =>
        Assert.Equal([1, 1, 1, 2, 2, 2], new[] { 1, 2, 4, 8, 15, 64 }.Select(ArtFolder.ReadersFor));

    private static List<string> ArtPaths()
    {
        var folder = Assets.PathOf("art");
        return [.. Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file)[..^".svg".Length].Replace('\\', '/'))];
    }

    /// <summary>
    /// The rasters that a frame needs are made side by side, on several threads, before any of it is painted: what is
    /// painted first finds them made.
    /// </summary>
    [Fact]
    public void A_frame_that_needs_many_rasters_makes_them_before_it_paints()
    {
        var art = Enumerable.Range(0, 6).Select(number => Sprite.FromSvg(Circle.Replace("R", $"{2 + number}"))).ToList();
        var first = new Probe(() => art.Count(sprite => sprite.RasterCount > 0));
        Show(Stack(new Node().Fill().With(first), Column(10, [.. art.Select(sprite => Art(sprite, 150))])));
        using var window = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);

        Assert.Equal(art.Count, first.Seen);
        Assert.All(art, sprite => Assert.Equal(1, sprite.RasterCount));
    }

    /// <summary>
    /// Art rasterised ahead at the size that a frame draws it is taken by that frame, among others that it makes side by
    /// side, and is made once.
    /// </summary>
    [Fact]
    public void A_frame_takes_the_raster_that_was_made_ahead_for_it()
    {
        var art = Enumerable.Range(0, 3).Select(number => Sprite.FromSvg(Circle.Replace("R", $"{2 + number}"))).ToList();
        art[1].RasteriseAhead(Picture.Fitted(art[1], new Vector2(150)) * Screen.Scale);
        Show(Column(10, [.. art.Select(sprite => Art(sprite, 150))]));
        using var window = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);

        Assert.Equal([(1, 0), (1, 1), (1, 0)], art.Select(Tally.Rasters));
        Assert.All(art, sprite => Assert.Equal(1, sprite.RasterCount));
    }

    /// <summary>A frame that needs a raster while it is still being made waits for it, and has the same pixels.</summary>
    [Fact]
    public void A_raster_that_is_asked_for_before_it_is_made_ahead_is_waited_for()
    {
        var blurred = string.Concat(Enumerable.Range(0, 40).Select(i =>
            $"""<circle cx="{i * 25}" cy="{1000 - i * 25}" r="{50 + i}" fill="#{i * 6:x2}80c0" filter="url(#soft)"/>"""));
        var svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="1000" height="1000">
            <defs><filter id="soft"><feGaussianBlur stdDeviation="30"/></filter></defs>{blurred}</svg>
            """;
        var (ahead, plain) = (Sprite.FromSvg(svg), Sprite.FromSvg(svg));
        var pixels = new Vector2(1000, 1000);

        ahead.RasteriseAhead(pixels);
        var image = ahead.Raster(pixels);

        Assert.Equal((1, 1), Tally.Rasters(ahead));
        Assert.Same(image, ahead.Raster(pixels));
        Assert.Equal(Pixels(plain.Raster(pixels)), Pixels(image));
    }

    /// <summary>
    /// However many rasters are asked for ahead, as a list of downloaded pictures asks, they share the few threads that the
    /// host keeps for them, and none is made on the main thread.
    /// </summary>
    [Fact]
    public void Rasters_made_ahead_share_a_few_threads()
    {
        var threads = new ConcurrentBag<Thread>();
        var pixels = new Vector2(20);
        var art = Enumerable.Range(0, 12)
            .Select(_ => new Sprite(pixels, _ => threads.Add(Thread.CurrentThread)) { IsArt = true }).ToList();

        art.ForEach(sprite => sprite.RasteriseAhead(pixels));
        art.ForEach(sprite => sprite.Raster(pixels));

        Assert.Equal(art.Count, threads.Count);
        Assert.InRange(threads.Distinct().Count(), 1, 2);
        Assert.DoesNotContain(Thread.CurrentThread, threads);
    }

    /// <summary>
    /// A bitmap from elsewhere can be far larger than it is drawn, and its first raster takes long: no frame waits for it.
    /// It is made on a thread of its own, once, and shown from the first frame after it is made, as it is drawn later.
    /// </summary>
    [Fact]
    public void A_bitmap_is_shown_once_its_pixels_are_made_on_a_thread_of_its_own()
    {
        using var source = new SKBitmap(900, 400);
        using (var painting = new SKCanvas(source))
        {
            painting.Clear(SKColors.Teal);
            using var gold = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
            painting.DrawCircle(450, 200, 150, gold);
        }

        using var image = SKImage.FromBitmap(source);
        var sprite = Sprite.FromImage(image);
        Show(Art(sprite, 900));
        using var window = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);
        var first = window.Pixels;

        var pixels = new Vector2(900, 400) * Screen.Scale;
        var made = sprite.Raster(pixels);
        Engine.Draw(canvas);

        Assert.Equal((1, 1), Tally.Rasters(sprite));
        Assert.Same(made, sprite.Raster(pixels));
        Assert.DoesNotContain(SKColors.Gold, first);
        Assert.Equal(SKColors.Gold, window.GetPixel(270, 480));

        // Where it was drawn already, it is drawn at once again.
        Show(Art(sprite, 900));
        Engine.Draw(canvas);
        Assert.Equal(SKColors.Gold, window.GetPixel(270, 480));
        Assert.Equal((1, 1), Tally.Rasters(sprite));
    }

    private static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    /// <summary>Draws nothing, and notes what it sees when it is drawn.</summary>
    private sealed class Probe(Func<int> look) : Graphic
    {
        public int Seen { get; private set; } = -1;

        protected internal override void Draw(Painter painter) => Seen = look();
    }
}
