using System.Runtime.InteropServices;
using SkiaSharp;
using Tolvaran.Desktop;
using Tolvaran.Tests.Desktop;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Host;

public sealed class DrawingTests : HostTest
{
    /// <summary>Pixels that no frame painted.</summary>
    private static readonly SKColor Unpainted = SKColors.Magenta;

    /// <summary>Large changes are split into a fixed number of bands: a small machine's count would split nothing.</summary>
    private readonly RendererOptions options = new() { Bands = 4 };

    private readonly Renderer renderer;

    private TestWindow shown;

    public DrawingTests()
    {
        renderer = new Renderer(options);
        shown = new TestWindow(Kind.Raster, 540, 960, renderer);
    }

    /// <summary>
    /// How the window is painted: on the processor where its pixels cannot be reached, on the processor into its pixels,
    /// through OpenGL, or through OpenGL where the window never tells how many frames ago its buffer was drawn, as with a
    /// graphics card on many machines.
    /// </summary>
    public enum Kind
    {
        Raster,
        Processor,
        OpenGl,
        OpenGlAgeUnknown,
    }

    public override void Dispose()
    {
        renderer.Release();
        base.Dispose();
        shown.Dispose();
    }

    /// <summary>
    /// A window that hands back a frame it holds is painted where that frame is out of date and nowhere else: where a light
    /// changed its brightness in this frame, and where the frames since the one held changed too. Three frames ago, all
    /// of the window was new. What was painted is told, for a window that is sent only that. A window that cannot tell
    /// which frame it holds is sent all of a picture that is kept for it, painted where it changed.
    /// </summary>
    [Theory]
    [InlineData(Kind.Raster, 1, false, false)]
    [InlineData(Kind.Raster, 2, true, false)]
    [InlineData(Kind.Raster, 3, true, true)]
    [InlineData(Kind.Processor, 2, true, false)]
    [OpenGlData(Kind.OpenGl, 1, false, false)]
    [OpenGlData(Kind.OpenGl, 2, true, false)]
    [OpenGlData(Kind.OpenGl, 3, true, true)]
    [OpenGlData(Kind.OpenGlAgeUnknown, 1, true, true)]
    public void A_window_that_keeps_its_picture_is_painted_only_where_it_is_out_of_date(
        Kind kind, int age, bool shineRepainted, bool allRepainted)
    {
        var light = Art(Shapes.Glow, 300).At(-200, -500);
        var shine = Art(Shapes.Disc, 100).At(300, 600);
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), light, shine, Art(Shapes.Disc, 200)));
        Open(kind);
        shown.Draw(0);
        shine.Get<Picture>()!.Color = Color.Rgb(0xFFD060);
        shown.Draw(1);

        shown.Canvas.Clear(Unpainted);
        light.Get<Picture>()!.Color = Color.White.WithAlpha(0.55f);
        var painted = shown.Draw(age);

        var (lit, shone) = (Pixels(light), Pixels(shine));
        Assert.Equal(!allRepainted, painted is not null);
        Assert.Equal(0, PaintedBeyond(painted));
        Assert.Equal(0, Untouched(lit));
        Assert.Equal(shineRepainted, Untouched(shone) == 0);
        var picture = shown.Picture;
        var outside = Enumerable.Range(0, Screen.Height).SelectMany(y => Enumerable.Range(0, Screen.Width)
            .Where(x => !Near(lit, x, y) && !Near(shone, x, y)).Select(x => picture.GetPixel(x, y) == Unpainted));
        Assert.Equal([!allRepainted], outside.Distinct());
        AssertLooksRepaintedWhole(kind);
    }

    /// <summary>
    /// Each part that changed is painted, however far apart they lie: small ones, which OpenGL is handed as pictures that
    /// the processor painted, and large ones, which the processor paints in bands over all the rows between them.
    /// </summary>
    [Theory]
    [InlineData(Kind.Raster, 120)]
    [InlineData(Kind.Processor, 120)]
    [InlineData(Kind.Processor, 330)]
    [OpenGlData(Kind.OpenGl, 120)]
    [OpenGlData(Kind.OpenGl, 330)]
    public void Each_part_that_changed_in_a_frame_is_painted(Kind kind, float half)
    {
        static Node Light(float x, float y, float half) =>
            new Node().Sized(2 * half, 2 * half).At(x, y).With(new Box()).Tinted(Color.Rgb(0x406080));
        var (top, middle, bottom) = (Light(-300, -600, half), Light(350, 0, 100), Light(250, 650, half));
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), top, middle, bottom));
        Open(kind);
        shown.Draw(0);

        shown.Canvas.Clear(Unpainted);
        top.Tinted(Color.Rgb(0xFFD060));
        bottom.Tinted(Color.Rgb(0x60C0FF));
        var painted = shown.Draw(1);

        Assert.NotNull(painted);
        Assert.True(painted.Count >= 2, $"{painted.Count} part painted");
        Assert.Equal(0, PaintedBeyond(painted));
        Assert.Equal(0, Untouched(Pixels(top)) + Untouched(Pixels(bottom)));
        var still = Pixels(middle);
        Assert.Equal(still.Width * still.Height, Untouched(still));
        AssertLooksRepaintedWhole(kind);
    }

    [Theory]
    [InlineData(Kind.Raster)]
    [InlineData(Kind.Processor)]
    [OpenGlData(Kind.OpenGl)]
    [OpenGlData(Kind.OpenGlAgeUnknown)]
    public void A_window_is_painted_whole_after_a_frame_that_was_drawn_elsewhere(Kind kind)
    {
        var light = Art(Shapes.Glow, 300).At(-200, -500);
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), light));
        Open(kind);
        using var elsewhere = SKSurface.Create(new SKImageInfo(540, 960));
        shown.Draw(0);
        light.Get<Picture>()!.Color = Color.White.WithAlpha(0.55f);
        renderer.Draw(elsewhere.Canvas);

        shown.Canvas.Clear(Unpainted);
        shown.Draw(1);

        Assert.Equal(0, Untouched(new SKRectI(0, 0, 540, 960)));
    }

    /// <summary>
    /// A window of another size is painted whole, and then in parts again, with pictures of the new size where OpenGL is
    /// handed parts that the processor painted.
    /// </summary>
    [Theory]
    [InlineData(Kind.Raster)]
    [InlineData(Kind.Processor)]
    [OpenGlData(Kind.OpenGl)]
    public void A_resized_window_is_painted_whole_and_then_in_parts(Kind kind)
    {
        var corner = new Node().Sized(200, 200).At(420, 800).With(new Box()).Tinted(Color.Rgb(0x406080));
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), corner));
        Open(kind);
        shown.Draw(0);
        shown.Draw(1);

        Screen.Resize(720, 1100);
        Open(kind);
        shown.Canvas.Clear(Unpainted);
        Assert.Null(shown.Draw(0));
        Assert.Equal(0, Untouched(new SKRectI(0, 0, 720, 1100)));
        shown.Canvas.Clear(Unpainted);
        corner.Tinted(Color.Rgb(0xFFD060));
        var painted = shown.Draw(1);

        Assert.NotNull(painted);
        Assert.Equal(0, Untouched(Pixels(corner)));
        Assert.Equal(0, PaintedBeyond(painted));
        AssertLooksRepaintedWhole(kind, within: Pixels(corner));
    }

    /// <summary>
    /// Under a graphic that covers the window with opaque pixels of its own, as the backdrop does, the window is not
    /// cleared first: a list that scrolls over it would clear all that it moves for nothing. Under a cover that is faded,
    /// or tinted so that it lets through what lies under it, or under anything that comes before it, the window is cleared.
    /// The cover here paints nothing, so what is left where it stands tells whether the window was cleared.
    /// </summary>
    [Theory]
    [InlineData(Kind.Raster, 1f, 1f, false, false)]
    [InlineData(Kind.Processor, 1f, 1f, false, false)]
    [InlineData(Kind.Raster, 0.5f, 1f, false, true)]
    [InlineData(Kind.Raster, 1f, 0.5f, false, true)]
    [InlineData(Kind.Processor, 1f, 1f, true, true)]
    public void Nothing_is_cleared_under_a_graphic_that_covers_the_window(
        Kind kind, float alpha, float opacity, bool somethingBefore, bool cleared)
    {
        var cover = new Node().Fill().With(new Cover { Color = Color.White.WithAlpha(opacity) });
        cover.Alpha = alpha;
        Show(Stack(somethingBefore ? Art(Shapes.Disc, 20).At(-250, -450) : null, cover).Fill());
        Open(kind);
        shown.Canvas.Clear(Unpainted);
        shown.Draw(0);

        var middle = shown.Picture.GetPixel(270, 480);
        Assert.Equal(cleared ? SKColors.Black : Unpainted, middle);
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
        var dots = Enumerable.Range(0, 120).Select(i => new Node().Sized(40, 40).At(-250 + i % 10 * 55, -400 + i / 10 * 70)
            .With(new Box()).Tinted(Color.Rgb(0x3070A0)));
        masked.Add(tinted, new Node().Fill().With(new Label("أÇg " + new string('W', 40))));
        var back = Show(Stack(new Node().Fill().With(new Box(new BoxStyle { Radius = 40, Shadow = 12 })), Stack(dots), masked));
        Open(Kind.Processor);
        using var single = new SKBitmap(540, 960);
        using var singleCanvas = new SKCanvas(single);
        var (painted, differences, splits) = (new List<IReadOnlyList<SKRect>?>(), new List<int>(), new List<int>());
        void Draw(int age)
        {
            painted.Add(shown.Draw(age));
            splits.Add(options.LastSplit);
            renderer.InvalidateAll();
            renderer.Draw(singleCanvas);
            differences.Add(single.Bytes.Zip(shown.Picture.Bytes, (a, b) => Math.Abs(a - b)).Max());
        }

        Draw(0);

        // The picture drawn on the other canvas left this window behind; once it is whole again, only the tint is new.
        shown.Draw(1);
        tinted.Tinted(Color.Rgb(0x60C0FF));
        Draw(1);
        var blurred = Art(Shapes.Disc, 700).At(-100, 150);
        blurred.Effect = Effect.Blur;
        back.Add(blurred);
        Draw(1);

        Assert.All(differences, difference => Assert.InRange(difference, 0, 2));
        Assert.All(splits, split => Assert.Equal(options.Bands, split));
        Assert.Null(painted[0]);
        Assert.InRange(painted[1]!.Sum(part => part.Width * part.Height), 0.15f * 540 * 960, 0.6f * 540 * 960);
    }

    /// <summary>
    /// A change over most of the window, as a list that scrolls below a page's title makes, is painted where it is: the
    /// title above it is left as it stands, and the window is sent only the change.
    /// </summary>
    [Theory]
    [InlineData(Kind.Raster)]
    [InlineData(Kind.Processor)]
    [OpenGlData(Kind.OpenGl)]
    public void A_change_over_most_of_the_window_leaves_the_rest_alone(Kind kind)
    {
        var title = new Node().Sized(1080, 300).At(0, -810).With(new Box()).Tinted(Color.Rgb(0x406080));
        var list = new Node().Sized(1080, 1600).At(0, 160).With(new Box()).Tinted(Color.Rgb(0x305070));
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), title, list));
        Open(kind);
        shown.Draw(0);

        shown.Canvas.Clear(Unpainted);
        list.Tinted(Color.Rgb(0x60C0FF));
        var painted = shown.Draw(1);

        Assert.NotNull(painted);
        Assert.Equal(0, PaintedBeyond(painted));
        Assert.Equal(0, Untouched(Pixels(list)));
        var above = SKRectI.Inflate(Pixels(title), 0, -4);
        Assert.Equal(above.Width * above.Height, Untouched(above));
        AssertLooksRepaintedWhole(kind, within: Pixels(list));
    }

    /// <summary>
    /// A large change is split into all the bands, whether it draws a few graphics or many, unless it is mostly the pictures
    /// of a list's rows.
    /// </summary>
    [Fact]
    public void A_large_change_is_split_into_all_the_bands_unless_it_is_mostly_the_pictures_of_rows()
    {
        var list = new Node().Sized(1080, 1600).At(0, 160).With(new Box()).Tinted(Color.Rgb(0x305070));
        var cell = Enumerable.Range(0, 240)
            .Select(i => new Node().Sized(80, 70).At(-480 + i % 12 * 87, -580 + i / 12 * 80).With(new Box())).ToList();
        var cells = Stack(cell);
        cells.Active = false;
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), list, cells));
        Open(Kind.Processor);
        shown.Draw(0);

        shown.Canvas.Clear(Unpainted);
        list.Tinted(Color.Rgb(0x60C0FF));
        shown.Draw(1);
        Assert.Equal(options.Bands, options.LastSplit);
        Assert.Equal(0, Untouched(Pixels(list)));
        AssertLooksRepaintedWhole(Kind.Processor, within: Pixels(list));

        shown.Canvas.Clear(Unpainted);
        cells.Active = true;
        shown.Draw(1);
        Assert.Equal(options.Bands, options.LastSplit);
        Assert.Equal(0, cell.Sum(one => Untouched(Pixels(one))));
        AssertLooksRepaintedWhole(Kind.Processor, within: Pixels(list));
    }

    /// <summary>
    /// A large change that moves from frame to frame, as a light circling a board makes, is painted in all the bands
    /// without garbage: the bands' surfaces and the threads' work are kept, whatever rows the change covers. Once the lists
    /// have grown in a first round of the same moves, down and back up, a frame makes only Skia's wrapper of its record. The
    /// median is held, as the benchmark reports it: the thread pool, which the whole process shares, now and then grows its
    /// queue or adds a thread on the thread that asks it for work, and tests beside this one ask it too.
    /// </summary>
    [Fact]
    public void A_large_change_that_moves_is_painted_in_bands_without_garbage()
    {
        var column = Column(10, [.. Enumerable.Range(0, 12).Select(_ => new Node().Sized(900, 60).With(new Box()))]);
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), column));
        Open(Kind.Processor);
        shown.Draw(0);
        var allocated = new List<long>();
        for (var frame = 0; frame < 40; frame++)
        {
            column.Position = new Vector2(0, 15 * Math.Abs(frame % 20 - 10));
            var before = GC.GetAllocatedBytesForCurrentThread();
            shown.Draw(1);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(options.Bands, options.LastSplit);
        }

        var round = allocated.Skip(20).Order().ToList();
        Assert.InRange(round[round.Count / 2], 0, 128);
    }

    /// <summary>
    /// A blur behind a dialog is painted in every frame, and Skia would keep each frame's result. What the C library's
    /// allocator has handed out is measured where it tells; elsewhere the memory that the process holds.
    /// </summary>
    [Fact]
    public void Blurring_frame_after_frame_keeps_nothing_in_memory()
    {
        var blurred = Art(Shapes.Disc, 1000);
        blurred.Effect = Effect.Blur;
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), blurred));
        using var canvas = new SKCanvas(shown.Picture);
        SKGraphics.PurgeResourceCache();
        Engine.Draw(canvas);
        var before = CHeap.InUse;
        for (var frame = 0; frame < 150; frame++)
            Engine.Draw(canvas);

        Assert.InRange(CHeap.InUse - before, long.MinValue, 48L << 20);
    }

    /// <summary>The pixels of a node's rectangle.</summary>
    private static SKRectI Pixels(Node node)
    {
        var (centre, half) = (Screen.ToPixels(node.ScreenPosition), node.Size * Screen.Scale / 2);
        return SKRectI.Round(new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y));
    }

    /// <summary>Within the rim that the host adds around what a picture may touch, for smoothing.</summary>
    private static bool Near(SKRectI area, int x, int y) => SKRectI.Inflate(area, 4, 4).Contains(x, y);

    private void Open(Kind kind)
    {
        shown.Dispose();
        shown = new TestWindow(kind, Screen.Width, Screen.Height, renderer);
    }

    private int Untouched(SKRectI area)
    {
        var picture = shown.Picture;
        area.Intersect(new SKRectI(0, 0, picture.Width, picture.Height));
        return Enumerable.Range(area.Top, area.Height)
            .Sum(y => Enumerable.Range(area.Left, area.Width).Count(x => picture.GetPixel(x, y) == Unpainted));
    }

    /// <summary>Pixels that a frame changed outside the parts it says it painted.</summary>
    private int PaintedBeyond(IReadOnlyList<SKRect>? painted)
    {
        var picture = shown.Picture;
        return Enumerable.Range(0, picture.Height).Sum(y => Enumerable.Range(0, picture.Width).Count(x =>
            painted?.Any(part => part.Contains(x + 0.5f, y + 0.5f)) == false && picture.GetPixel(x, y) != Unpainted));
    }

    /// <summary>
    /// Where the window was painted, it shows what the same state painted whole on the same window shows, give or take the
    /// rounding of a colour. Parts that OpenGL is handed from the processor may differ in one pixel in a thousand more,
    /// on smoothed edges.
    /// </summary>
    private void AssertLooksRepaintedWhole(Kind kind, SKRectI? within = null)
    {
        using var inParts = shown.Picture.Copy();
        renderer.InvalidateAll();
        shown.Draw(0);
        var whole = shown.Picture;
        var area = within ?? new SKRectI(0, 0, whole.Width, whole.Height);
        var differing = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var (a, b) = (inParts.GetPixel(x, y), whole.GetPixel(x, y));
                var difference = Math.Max(
                    Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                differing += a != Unpainted && difference > 2 ? 1 : 0;
            }
        }

        Assert.InRange(differing, 0, kind is Kind.OpenGl or Kind.OpenGlAgeUnknown ? area.Width * area.Height / 1000 : 0);
    }

    /// <summary>Stands for a graphic that covers the window with opaque pixels, but paints none.</summary>
    private sealed class Cover : Graphic
    {
        protected internal override bool CoversWindow => true;

        protected internal override void Draw(Painter painter) { }
    }

    /// <summary>A window of one kind, and the picture that it shows.</summary>
    private sealed unsafe class TestWindow : IDisposable
    {
        private readonly SKBitmap picture;
        private readonly SKCanvas? raster;
        private readonly SKPixmap? pixels;
        private readonly SDL.SDL_Window* window;
        private readonly GlSurface? card;
        private readonly Renderer renderer;
        private readonly bool toldAge;

        public TestWindow(Kind kind, int width, int height, Renderer renderer)
        {
            (this.renderer, toldAge) = (renderer, kind != Kind.OpenGlAgeUnknown);
            picture = new SKBitmap(width, height);
            if (kind is Kind.OpenGl or Kind.OpenGlAgeUnknown)
            {
                window = OffscreenGl.NewWindow(width, height, openGl: true);
                card = GlSurface.TryCreate(window);
                Assert.NotNull(card);
                Canvas = card.Begin(new SKSizeI(width, height));
            }
            else
            {
                Canvas = raster = new SKCanvas(picture);
            }

            pixels = kind == Kind.Processor ? picture.PeekPixels() : null;
        }

        public SKCanvas Canvas { get; }

        /// <summary>What the window shows now.</summary>
        public SKBitmap Picture
        {
            get
            {
                card?.Present(null);
                if (card is not null)
                    OffscreenGl.ReadFrameBuffer(picture);
                return picture;
            }
        }

        public IReadOnlyList<SKRect>? Draw(int age)
        {
            card?.Begin(picture.Info.Size);
            Screen.LayOut();
            var painted = renderer.Draw(Canvas, toldAge ? age : 0, pixels);
            card?.Present(painted);
            return painted;
        }

        public void Dispose()
        {
            card?.Dispose();
            if (window != null)
                SDL.SDL3.SDL_DestroyWindow(window);
            raster?.Dispose();
            pixels?.Dispose();
            picture.Dispose();
        }
    }

    /// <summary>The C library's allocator, where it is one that tells how much it has handed out.</summary>
    private static unsafe class CHeap
    {
        private static readonly delegate* unmanaged<Usage> Report =
            NativeLibrary.TryLoad("libc", typeof(CHeap).Assembly, null, out var library) &&
            NativeLibrary.TryGetExport(library, "mallinfo2", out var report)
                ? (delegate* unmanaged<Usage>)report
                : null;

        /// <summary>The bytes handed out and not had back, in all of its arenas; else the bytes that the process holds.</summary>
        public static long InUse => Report == null ? Environment.WorkingSet : (long)Report().InUse;

        [StructLayout(LayoutKind.Sequential)]
        private struct Usage
        {
            public nuint Arena, FreeChunks, FastChunks, Mapped, MappedBytes, MostUsed, FastFree, InUse, Free, Trimmable;
        }
    }
}
