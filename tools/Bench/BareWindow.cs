using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tolvaran.Bench;

/// <summary>
/// What a window of SDL and Skia costs with no game in it: a gradient, 120 circles and two paragraphs, redrawn whole in
/// every frame, at the game's size and through the same OpenGL. The game's figures are read against it.
/// </summary>
internal static unsafe class BareWindow
{
    private const int Width = 540, Height = 960, Frames = 300, Circles = 120, StencilBits = 8;

    private const string Paragraph =
        "Four teams race their pieces around the board, and a six lets a piece out of its base. A piece that lands on " +
        "another sends it home, unless it stands on a safe cell. The first team to bring all of its pieces home wins.";

    /// <summary>The median time that a frame takes, and how much of a core redrawing it 60 times a second takes.</summary>
    public static (double MedianMilliseconds, double ShareOfCore) Measure()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"No display: {SDL_GetError()}");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = SDL_CreateWindow("bare", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var gl = SDL_GL_CreateContext(window);
        SDL_GL_SetSwapInterval(1);
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        using var skia = GRContext.CreateGl(functions);
        using var target = new GRBackendRenderTarget(
            Width, Height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        using var surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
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
            SDL_Event happening;
            while (SDL_PollEvent(&happening)) { }
            var started = clock.Elapsed;
            Draw(surface.Canvas, brush, font, lines, frame);
            skia.Flush();
            SDL_GL_SwapWindow(window);
            times.Add((clock.Elapsed - started).TotalMilliseconds);
            var due = TimeSpan.FromSeconds((frame + 1) / 60.0) - clock.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }

        process.Refresh();
        var share = (process.TotalProcessorTime - used) / clock.Elapsed;
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return (times.Order().ElementAt(Frames / 2), share);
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
