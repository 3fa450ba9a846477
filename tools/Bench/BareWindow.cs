using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tolvaran.Bench;

/// <summary>
/// What a window of SDL and Skia costs with no game in it: a gradient, 120 circles and two paragraphs, redrawn whole in
/// every frame at the game's size. It goes to the screen the way the game's frames go there, through OpenGL or, where
/// OpenGL is drawn by the processor, by Skia on the processor into the window's pixels; and a frame is timed as the game's
/// are, from the reading of input to the picture's hand-over. The game's figures are read against it.
/// </summary>
internal static unsafe class BareWindow
{
    private const int Width = 540, Height = 960, Frames = 300, Circles = 120, StencilBits = 8, GlRenderer = 0x1F01;

    private const string Paragraph =
        "Four teams race their pieces around the board, and a six lets a piece out of its base. A piece that lands on " +
        "another sends it home, unless it stands on a safe cell. The first team to bring all of its pieces home wins.";

    /// <summary>The median time that a frame takes, and how much of a core redrawing it 60 times a second takes.</summary>
    public static (double MedianMilliseconds, double ShareOfCore, string Path) Measure()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"No display: {SDL_GetError()}");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = SDL_CreateWindow("bare", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var gl = SDL_GL_CreateContext(window);
        if (IsDrawnByProcessor())
        {
            SDL_GL_DestroyContext(gl);
            SDL_DestroyWindow(window);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = SDL_CreateWindow("bare", Width, Height, 0);
            var pixels = SDL_GetWindowSurface(window);
            var info = new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var raster = SKSurface.Create(info, pixels->pixels, pixels->pitch);
            var onProcessor = Run(window, raster.Canvas, () => SDL_UpdateWindowSurface(window));
            SDL_DestroyWindow(window);
            SDL_Quit();
            return (onProcessor.Median, onProcessor.Share, "Skia on the processor");
        }

        SDL_GL_SetSwapInterval(1);
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        using var skia = GRContext.CreateGl(functions);
        using var target = new GRBackendRenderTarget(
            Width, Height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        using var surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        var throughGl = Run(window, surface.Canvas, () =>
        {
            skia.Flush();
            SDL_GL_SwapWindow(window);
        });
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return (throughGl.Median, throughGl.Share, "OpenGL");
    }

    private static (double Median, double Share) Run(SDL_Window* window, SKCanvas canvas, Action present)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "assets/fonts/Vazirmatn-Medium.ttf"));
        using var font = new SKFont(typeface, 26);
        using var brush = new SKPaint { IsAntialias = true };
        var lines = Wrap(font, Paragraph, Width - 80);

        SDL_ShowWindow(window);
        var times = new List<double>();
        var (process, clock) = (Process.GetCurrentProcess(), Stopwatch.StartNew());
        var used = process.TotalProcessorTime;
        for (var frame = 0; frame < Frames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            SDL_Event happening;
            while (SDL_PollEvent(&happening)) { }
            Draw(canvas, brush, font, lines, frame);
            present();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            var due = TimeSpan.FromSeconds((frame + 1) / 60.0) - clock.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }

        process.Refresh();
        return (times.Order().ElementAt(Frames / 2), (process.TotalProcessorTime - used) / clock.Elapsed);
    }

    /// <summary>Tells OpenGL that a processor draws, as the game does, by the renderer's name.</summary>
    private static bool IsDrawnByProcessor()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString == null ? null : Marshal.PtrToStringAnsi((nint)getString(GlRenderer));
        return name is not null && (name.StartsWith("llvmpipe", StringComparison.Ordinal) ||
            name.StartsWith("softpipe", StringComparison.Ordinal));
    }

    private static void Draw(SKCanvas canvas, SKPaint brush, SKFont font, List<string> lines, int frame)
    {
        using var gradient = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, Height), [new SKColor(0x1F4E5A), new SKColor(0x0F2A31)], SKShaderTileMode.Clamp);
        brush.Shader = gradient;
        canvas.DrawPaint(brush);
        brush.Shader = null;
        var random = new Random(frame);
        for (var i = 0; i < Circles; i++)
        {
            brush.Color = new SKColor((uint)random.Next() | 0x80000000);
            canvas.DrawCircle(random.Next(Width), random.Next(Height), random.Next(8, 40), brush);
        }

        brush.Color = SKColors.White;
        for (var paragraph = 0; paragraph < 2; paragraph++)
        {
            for (var line = 0; line < lines.Count; line++)
                canvas.DrawText(lines[line], 40, 120 + paragraph * 400 + line * 36, SKTextAlign.Left, font, brush);
        }
    }

    private static List<string> Wrap(SKFont font, string text, float width)
    {
        var lines = new List<string> { "" };
        foreach (var word in text.Split(' '))
        {
            var longer = lines[^1].Length == 0 ? word : $"{lines[^1]} {word}";
            if (font.MeasureText(longer) > width && lines[^1].Length > 0)
                lines.Add(word);
            else
                lines[^1] = longer;
        }

        return lines;
    }
}
