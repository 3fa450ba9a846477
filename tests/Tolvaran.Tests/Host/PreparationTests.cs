using SkiaSharp;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Host;

/// <summary>What a page or a match needs is made before its first frame, or beside it, and not in its way.</summary>
public sealed class PreparationTests : HostTest
{
    [Fact]
    public void All_art_is_read_ahead_on_another_thread()
    {
        var folder = Assets.PathOf("art");
        var paths = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file)[..^".svg".Length].Replace('\\', '/'))
            .ToList();

        Await(Sprite.PrepareAll());
        var before = Sprite.ParsedOnThisThread;
        paths.ForEach(path => Sprite.Load(path));

        Assert.InRange(paths.Count, 100, int.MaxValue);
        Assert.Equal(before, Sprite.ParsedOnThisThread);
    }

    /// <summary>
    /// The rasters that a frame needs are made side by side, on several threads, before any of it is painted: what is
    /// painted first finds them made.
    /// </summary>
    [Fact]
    public void A_frame_that_needs_many_rasters_makes_them_before_it_paints()
    {
        const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><circle cx="5" cy="5" r="R"/></svg>""";
        var art = Enumerable.Range(0, 6).Select(number => Sprite.FromSvg(Svg.Replace("R", $"{2 + number}"))).ToList();
        var first = new Probe(() => art.Count(sprite => sprite.RasterCount > 0));
        Show(Stack(new Node().Fill().With(first), Column(10, [.. art.Select(sprite => Art(sprite, 150))])));
        using var window = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);

        Assert.Equal(art.Count, first.Seen);
        Assert.All(art, sprite => Assert.Equal(1, sprite.RasterCount));
    }

    /// <summary>Draws nothing, and notes what it sees when it is drawn.</summary>
    private sealed class Probe(Func<int> look) : Graphic
    {
        public int Seen { get; private set; } = -1;

        protected internal override void Draw(Painter painter) => Seen = look();
    }
}
