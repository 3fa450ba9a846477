using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tolvaran.Desktop;

/// <summary>Skia drawing on the processor, for machines without OpenGL. SDL copies the pixels to the window.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? bitmap;
    private SKCanvas? canvas;
    private SDL_Surface* pixels;
    private bool drawnBefore;

    /// <summary>The bitmap keeps the last frame, unless it was made anew for this one.</summary>
    public int Age => drawnBefore ? 1 : 0;

    /// <summary>Lets SDL read a BGRA bitmap in place. The bitmap must outlive the result.</summary>
    public static SDL_Surface* Wrap(SKBitmap bitmap) => SDL_CreateSurfaceFrom(
        bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);

    public SKCanvas Begin(SKSizeI size)
    {
        drawnBefore = true;
        if (canvas is null || bitmap?.Info.Size != size)
        {
            Dispose();
            bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(bitmap);
            pixels = Wrap(bitmap);
            SDL_SetSurfaceBlendMode(pixels, SDL_BlendMode.SDL_BLENDMODE_NONE);
            drawnBefore = false;
        }

        return canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        SDL_DestroySurface(pixels);
        canvas?.Dispose();
        bitmap?.Dispose();
    }
}
