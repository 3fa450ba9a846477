using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tolvaran.Desktop;

/// <summary>Skia drawing straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia) : IWindowSurface
{
    private const int StencilBits = 8;

    /// <summary>How many windows' worth of textures are kept. Skia's own limit would hoard those of every past scene.</summary>
    private const int WindowsCached = 16;

    private const int BackBufferAge = 0x20F4;

    private readonly BufferAge? age = BufferAge.Find();
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private bool drawnBefore;

    /// <summary>
    /// What a buffer holds after the window has changed its size is not known. OpenGL drawn by the processor leaves the
    /// back buffer as it was at each swap, but does not say so through GLX.
    /// </summary>
    public int Age => !drawnBefore ? 0 : age?.Query() ?? (DrawnByProcessor ? 1 : 0);

    /// <summary>The graphics card paints what the window shows.</summary>
    public SKPixmap? Pixels => null;

    /// <summary>Whether OpenGL is drawn by the processor, as Mesa's rasterisers that stand in for a card draw it.</summary>
    public bool DrawnByProcessor { get; } = IsDrawnByProcessor();

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null where the machine has no OpenGL that Skia can use.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
        {
            return null;
        }

        // GLX answers any name with an address, and Skia would then call EGL functions that are not there.
        var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, skia);
    }

    public SKCanvas Begin(SKSizeI size)
    {
        drawnBefore = true;
        if (surface is null || target?.Size != size)
        {
            drawnBefore = false;
            DropSurface();
            skia.SetResourceCacheLimit(WindowsCached * 4L * size.Width * size.Height);
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, frameBuffer);
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface.Canvas;
    }

    public void Present(IReadOnlyList<SKRect>? painted)
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurface();

        // Cached images may outlive the context; abandoning it keeps them from calling into OpenGL when they are collected.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    /// <summary>
    /// Asks GLX how many frames ago the back buffer was drawn, where it can tell. Only a buffer that holds a known frame
    /// may be painted in part.
    /// </summary>
    private sealed class BufferAge(
        nint display, delegate* unmanaged<nint, nint, int, uint*, void> query, delegate* unmanaged<nint> drawable)
    {
        public static BufferAge? Find()
        {
            var (currentDisplay, extensions) = (Address("glXGetCurrentDisplay"), Address("glXQueryExtensionsString"));
            var (query, drawable) = (Address("glXQueryDrawable"), Address("glXGetCurrentDrawable"));
            if (currentDisplay == 0 || extensions == 0 || query == 0 || drawable == 0)
                return null;
            var display = ((delegate* unmanaged<nint>)currentDisplay)();
            var names = display == 0
                ? null
                : Marshal.PtrToStringAnsi(((delegate* unmanaged<nint, int, nint>)extensions)(display, 0));
            return names?.Split(' ').Contains("GLX_EXT_buffer_age") == true
                ? new BufferAge(
                    display, (delegate* unmanaged<nint, nint, int, uint*, void>)query, (delegate* unmanaged<nint>)drawable)
                : null;
        }

        public int Query()
        {
            uint frames = 0;
            query(display, drawable(), BackBufferAge, &frames);
            return (int)frames;
        }

        /// <summary>
        /// Looked up in GLX itself: where SDL draws through EGL, it answers these names with addresses that crash, and GLX's
        /// own functions find no display of theirs.
        /// </summary>
        private static nint Address(string name) =>
            NativeLibrary.TryLoad("libGL.so.1", out var glx) && NativeLibrary.TryGetExport(glx, name, out var found) ? found : 0;
    }

    private static bool IsDrawnByProcessor()
    {
        const int Renderer = 0x1F01;
        var getString = (delegate* unmanaged<int, nint>)SDL_GL_GetProcAddress("glGetString");
        var name = getString == null ? null : Marshal.PtrToStringAnsi(getString(Renderer));
        return name is not null && (name.StartsWith("llvmpipe", StringComparison.Ordinal) ||
            name.StartsWith("softpipe", StringComparison.Ordinal));
    }

    private void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
