using System.Runtime.InteropServices;
using SkiaSharp;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Host;

public sealed class DrawingTests : HostTest
{
    /// <summary>Pixels that no frame painted.</summary>
    private static readonly SKColor Unpainted = SKColors.Magenta;

    private readonly SKBitmap window = new(540, 960);

    public override void Dispose()
    {
        window.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A window that hands back a frame it holds is painted where that frame is out of date and nowhere else: where a light
    /// changed its brightness in this frame, and where the frames since the one held changed too. Three frames ago, all
    /// of the window was new. What was painted is told, for a window that is sent only that.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    public void A_window_that_keeps_its_picture_is_painted_only_where_it_is_out_of_date(
        int age, bool shineRepainted, bool allRepainted)
    {
        var light = Art(Shapes.Glow, 300).At(-200, -500);
        var shine = Art(Shapes.Disc, 100).At(300, 600);
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), light, shine, Art(Shapes.Disc, 200)));
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);
        shine.Get<Picture>()!.Color = Color.Rgb(0xFFD060);
        Engine.Draw(canvas, age: 1);

        canvas.Clear(Unpainted);
        light.Get<Picture>()!.Color = Color.White.WithAlpha(0.55f);
        var painted = Engine.Draw(canvas, age);

        var (lit, shone) = (Pixels(light), Pixels(shine));
        Assert.Equal(!allRepainted, painted is not null);
        var beyondPainted = Enumerable.Range(0, window.Height).Sum(y => Enumerable.Range(0, window.Width)
            .Count(x => painted?.Any(part => part.Contains(x + 0.5f, y + 0.5f)) == false && window.GetPixel(x, y) != Unpainted));
        Assert.Equal(0, beyondPainted);
        Assert.Equal(0, Untouched(lit));
        Assert.Equal(shineRepainted, Untouched(shone) == 0);
        var outside = Enumerable.Range(0, window.Height).SelectMany(y => Enumerable.Range(0, window.Width)
            .Where(x => !Near(lit, x, y) && !Near(shone, x, y)).Select(x => window.GetPixel(x, y) == Unpainted));
        Assert.Equal([!allRepainted], outside.Distinct());
    }

    [Fact]
    public void A_window_is_painted_whole_after_a_frame_that_was_drawn_elsewhere()
    {
        var light = Art(Shapes.Glow, 300).At(-200, -500);
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), light));
        using var canvas = new SKCanvas(window);
        using var elsewhere = SKSurface.Create(new SKImageInfo(540, 960));
        Engine.Draw(canvas);
        light.Get<Picture>()!.Color = Color.White.WithAlpha(0.55f);
        Engine.Draw(elsewhere.Canvas);

        canvas.Clear(Unpainted);
        Engine.Draw(canvas, age: 1);

        Assert.Equal(0, Untouched(new SKRectI(0, 0, 540, 960)));
    }

    /// <summary>
    /// Where the processor paints the window and its pixels can be reached, large changes are painted on several threads,
    /// each in its own rows; what blurs, masks or clips across their edges must come out as it does on one, give or take
    /// the rounding of a colour.
    /// </summary>
    [Fact]
    public void A_window_painted_in_bands_on_several_threads_looks_as_one_painted_on_one()
    {
        var masked = new Node().Sized(600, 900).At(150, -300).Rotated(20);
        masked.Mask = Shapes.Disc;
        var tinted = new Node().Fill().With(new Box()).Tinted(Color.Rgb(0xE0A030));
        masked.Add(tinted, new Node().Fill().With(new Label("أÇg " + new string('W', 40))));
        var back = Show(Stack(new Node().Fill().With(new Box(new BoxStyle { Radius = 40, Shadow = 12 })), masked));
        using var single = new SKBitmap(540, 960);
        using var singleCanvas = new SKCanvas(single);
        using var bands = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        var (painted, differences) = (new List<IReadOnlyList<SKRect>?>(), new List<int>());
        void Draw(int age)
        {
            painted.Add(Engine.Draw(canvas, age, bands));
            Engine.Invalidate();
            Engine.Draw(singleCanvas);
            differences.Add(single.Bytes.Zip(window.Bytes, (a, b) => Math.Abs(a - b)).Max());
        }

        Draw(0);

        // The picture drawn on the other canvas left this window behind; once it is whole again, only the tint is new.
        Engine.Draw(canvas, 1, bands);
        tinted.Tinted(Color.Rgb(0x60C0FF));
        Draw(1);
        var blurred = Art(Shapes.Disc, 700).At(-100, 150);
        blurred.Effect = Effect.Blur;
        back.Add(blurred);
        Draw(1);

        Assert.All(differences, difference => Assert.InRange(difference, 0, 2));
        Assert.Null(painted[0]);
        Assert.InRange(painted[1]!.Sum(part => part.Width * part.Height), 0.15f * 540 * 960, 0.6f * 540 * 960);
    }

    /// <summary>A blur behind a dialog is painted in every frame, and Skia would keep each frame's result.</summary>
    [Fact]
    public void Blurring_frame_after_frame_keeps_nothing_in_memory()
    {
        var blurred = Art(Shapes.Disc, 1000);
        blurred.Effect = Effect.Blur;
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), blurred));
        using var canvas = new SKCanvas(window);
        SKGraphics.PurgeResourceCache();
        Engine.Draw(canvas);
        var before = NativeHeap.InUse;
        for (var frame = 0; frame < 150; frame++)
            Engine.Draw(canvas);

        Assert.InRange(NativeHeap.InUse - before, long.MinValue, 48L << 20);
    }

    /// <summary>The pixels of a node's rectangle.</summary>
    private static SKRectI Pixels(Node node)
    {
        var (centre, half) = (Screen.ToPixels(node.ScreenPosition), node.Size * Screen.Scale / 2);
        return SKRectI.Round(new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y));
    }

    /// <summary>Within the rim that the host adds around what a picture may touch, for smoothing.</summary>
    private static bool Near(SKRectI area, int x, int y) => SKRectI.Inflate(area, 4, 4).Contains(x, y);

    private int Untouched(SKRectI area) =>
        Enumerable.Range(area.Top, area.Height).Sum(y => Enumerable.Range(area.Left, area.Width).Count(x => window.GetPixel(x, y) == Unpainted));

    private static class NativeHeap
    {
        /// <summary>The bytes that the C library's allocator has handed out and not had back, in all of its arenas.</summary>
        public static long InUse => (long)mallinfo2().InUse;

        [DllImport("libc")]
        private static extern Usage mallinfo2();

        [StructLayout(LayoutKind.Sequential)]
        private struct Usage
        {
            public nuint Arena, FreeChunks, FastChunks, Mapped, MappedBytes, MostUsed, FastFree, InUse, Free, Trimmable;
        }
    }
}
