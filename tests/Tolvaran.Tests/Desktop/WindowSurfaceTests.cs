using SDL;
using SkiaSharp;
using Tolvaran.Desktop;
using static SDL.SDL3;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Tests.Desktop;

public sealed unsafe class WindowSurfaceTests : HostTest
{
    /// <summary>
    /// The processor paints straight into the pixels that SDL keeps for the window: frame after frame in several parts, and
    /// after a change of size into the new pixels that SDL makes, they hold what the same state painted whole shows.
    /// </summary>
    [Fact]
    public void A_raster_window_shows_what_a_repaint_shows_after_frames_of_several_parts_and_a_resize()
    {
        static Node Light(float x, float y) => new Node().Sized(300, 300).At(x, y).With(new Box()).Tinted(Color.Rgb(0x406080));
        var (top, bottom) = (Light(-300, -600), Light(250, 650));
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), top, bottom, Art(Shapes.Disc, 200)));
        var window = OffscreenGl.NewWindow(540, 960, openGl: false);
        var surface = new RasterSurface(window);
        try
        {
            var ages = new List<int>();
            IReadOnlyList<SKRect>? Frame()
            {
                var canvas = surface.Begin(new SKSizeI(Screen.Width, Screen.Height));
                ages.Add(surface.Age);
                var painted = Engine.Draw(canvas, surface.Age, surface.Pixels);
                surface.Present(painted);
                return painted;
            }

            Frame();
            top.Tinted(Color.Rgb(0xFFD060));
            bottom.Tinted(Color.Rgb(0x60C0FF));
            Assert.InRange(Frame()?.Count ?? 0, 2, 6);
            AssertShowsRepaint(window);

            SDL_SetWindowSize(window, 600, 800);
            Screen.Resize(600, 800);
            Frame();
            top.Tinted(Color.Rgb(0x406080));
            bottom.Tinted(Color.Rgb(0x406080));
            Assert.InRange(Frame()?.Count ?? 0, 2, 6);
            AssertShowsRepaint(window);

            Assert.Equal([0, 1, 0, 1], ages);
        }
        finally
        {
            surface.Dispose();
            SDL_DestroyWindow(window);
        }
    }

    /// <summary>
    /// Through OpenGL, each frame is drawn at the age that the window's surface tells: the buffer's age where OpenGL tells
    /// it, else what the surface knows of the OpenGL that draws it. Frame after frame in several parts, and after a change
    /// of size, the window shows what the same state painted whole on it shows, give or take smoothed edges.
    /// </summary>
    [OpenGlFact]
    public void An_opengl_window_drawn_at_the_age_its_surface_tells_shows_what_a_repaint_shows()
    {
        static Node Light(float x, float y) => new Node().Sized(300, 300).At(x, y).With(new Box()).Tinted(Color.Rgb(0x406080));
        var (top, bottom) = (Light(-300, -600), Light(250, 650));
        Show(Stack(new Node().Fill().With(new Box()).Tinted(Color.Rgb(0x204050)), top, bottom, Art(Shapes.Disc, 200)));
        var window = OffscreenGl.NewWindow(540, 960, openGl: true);
        var surface = GlSurface.TryCreate(window);
        Assert.NotNull(surface);
        try
        {
            var ages = new List<int>();
            SKBitmap Frame()
            {
                var canvas = surface.Begin(new SKSizeI(Screen.Width, Screen.Height));
                ages.Add(surface.Age);
                surface.Present(Engine.Draw(canvas, surface.Age, surface.Pixels));
                var shown = new SKBitmap(Screen.Width, Screen.Height);
                OffscreenGl.ReadFrameBuffer(shown);
                return shown;
            }

            void AssertShowsRepaint(SKBitmap inParts)
            {
                Engine.Invalidate();
                using var whole = Frame();
                using (inParts)
                    Assert.InRange(Differing(inParts, whole), 0, whole.Width * whole.Height / 1000);
            }

            Frame().Dispose();
            top.Tinted(Color.Rgb(0xFFD060));
            bottom.Tinted(Color.Rgb(0x60C0FF));
            AssertShowsRepaint(Frame());
            top.Tinted(Color.Rgb(0x406080));
            AssertShowsRepaint(Frame());

            SDL_SetWindowSize(window, 600, 800);
            Screen.Resize(600, 800);
            Frame().Dispose();
            bottom.Tinted(Color.Rgb(0x406080));
            AssertShowsRepaint(Frame());

            Assert.Equal([0, 0], ages.Where((_, i) => i is 0 or 5));
        }
        finally
        {
            surface.Dispose();
            SDL_DestroyWindow(window);
        }
    }

    /// <summary>The window's pixels match, within a colour's rounding, the same state painted whole on one thread.</summary>
    private static void AssertShowsRepaint(SDL_Window* window)
    {
        var pixels = SDL_GetWindowSurface(window);
        Assert.True(pixels->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var info = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var shown = new SKPixmap(info, pixels->pixels, pixels->pitch);
        using var whole = new SKBitmap(info);
        using (var canvas = new SKCanvas(whole))
        {
            Engine.Invalidate();
            Engine.Draw(canvas);
        }

        using var shownCopy = new SKBitmap(info);
        shown.ReadPixels(shownCopy.Info, shownCopy.GetPixels(), shownCopy.RowBytes);
        Assert.Equal(0, Differing(shownCopy, whole));
    }

    /// <summary>How many pixels of two pictures differ by more than a colour's rounding.</summary>
    private static int Differing(SKBitmap a, SKBitmap b)
    {
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (one, other) = (a.GetPixel(x, y), b.GetPixel(x, y));
                var difference = Math.Max(Math.Abs(one.Red - other.Red),
                    Math.Max(Math.Abs(one.Green - other.Green), Math.Abs(one.Blue - other.Blue)));
                differing += difference > 2 ? 1 : 0;
            }
        }

        return differing;
    }
}
