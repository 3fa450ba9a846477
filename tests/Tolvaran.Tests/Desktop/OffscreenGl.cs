using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tolvaran.Tests.Desktop;

/// <summary>
/// OpenGL without a display: SDL's offscreen windows, drawn through EGL, where Mesa's OpenGL drawn by the processor stands
/// in for a graphics card. SDL's video is made once for the whole run.
/// </summary>
internal static unsafe class OffscreenGl
{
    private static readonly Lazy<bool> Video = new(() =>
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen") && SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO));

    private static readonly Lazy<string?> Started = new(Start);
    private static SDL_Window* window;
    private static SDL_GLContextState* context;
    private static GRContext? skia;

    /// <summary>Why no OpenGL can be made here, or null where it can.</summary>
    public static string? Missing => Started.Value;

    /// <summary>Skia on a context of its own, made current on the calling thread.</summary>
    public static GRContext Skia
    {
        get
        {
            Assert.Null(Missing);
            SDL_GL_MakeCurrent(window, context);
            return skia!;
        }
    }

    /// <summary>A window of SDL's for a test of its own, which the test destroys.</summary>
    public static SDL_Window* NewWindow(int width, int height, bool openGl)
    {
        Assert.True(Video.Value, SDL_GetError());
        if (openGl)
            Assert.Null(Missing);
        var flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | (openGl ? SDL_WindowFlags.SDL_WINDOW_OPENGL : 0);
        var made = SDL_CreateWindow("test", width, height, flags);
        Assert.True(made != null, SDL_GetError());
        return made;
    }

    /// <summary>
    /// The pixels of the window's own frame buffer in the current context, top row first. Skia may have left a frame buffer
    /// of a picture of its own bound for reading, which is bound again after.
    /// </summary>
    public static void ReadFrameBuffer(SKBitmap into)
    {
        const int Rgba = 0x1908, Bytes = 0x1401, ForReading = 0x8CA8, BoundForReading = 0x8CAA, Window = 0;
        var read = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)SDL_GL_GetProcAddress("glReadPixels");
        var bind = (delegate* unmanaged<int, int, void>)SDL_GL_GetProcAddress("glBindFramebuffer");
        var get = (delegate* unmanaged<int, int*, void>)SDL_GL_GetProcAddress("glGetIntegerv");
        var info = new SKImageInfo(into.Width, into.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var (bottomUp, topDown) = (new byte[info.BytesSize], new byte[info.BytesSize]);
        int bound;
        get(BoundForReading, &bound);
        bind(ForReading, Window);
        fixed (byte* rows = bottomUp)
            read(0, 0, into.Width, into.Height, Rgba, Bytes, rows);
        bind(ForReading, bound);
        for (var y = 0; y < into.Height; y++)
            Array.Copy(bottomUp, (into.Height - 1 - y) * info.RowBytes, topDown, y * info.RowBytes, info.RowBytes);
        fixed (byte* rows = topDown)
        {
            using var pixels = new SKPixmap(info, (nint)rows);
            pixels.ReadPixels(into.Info, into.GetPixels(), into.RowBytes);
        }
    }

    private static string? Start()
    {
        if (!Video.Value)
            return $"SDL's offscreen video did not start: {SDL_GetError()}";
        Tolvaran.Desktop.GlSurface.RequestFormat();
        window = SDL_CreateWindow("test", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
            return $"no OpenGL context could be made without a display (EGL and Mesa are needed): {SDL_GetError()}";
        var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        skia = functions is null ? null : GRContext.CreateGl(functions);
        return skia is null ? "Skia cannot draw through this OpenGL" : null;
    }
}

/// <summary>A case that draws through OpenGL, skipped, with the reason, where no OpenGL can be made.</summary>
internal sealed class OpenGlDataAttribute(params object[] data) : Xunit.Sdk.DataAttribute
{
    public override string? Skip
    {
        get => OffscreenGl.Missing is { } missing ? $"Not drawn through OpenGL: {missing}" : null;
        set { }
    }

    public override IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) => [data];
}

/// <summary>A test that draws through OpenGL, skipped, with the reason, where no OpenGL can be made.</summary>
internal sealed class OpenGlFactAttribute : FactAttribute
{
    public OpenGlFactAttribute()
    {
        if (OffscreenGl.Missing is { } missing)
            Skip = $"Not drawn through OpenGL: {missing}";
    }
}
