using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tolvaran.Desktop;

/// <summary>
/// Skia drawing on the processor, for machines whose OpenGL is missing or is itself drawn by the processor. It paints
/// straight into the window's own pixels where SDL keeps them in Skia's order, and SDL sends on only the parts painted.
/// </summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private readonly List<SDL_Rect> parts = [];
    private SDL_Surface* target;

    /// <summary>
    /// What the window's pixels were when the canvas was made. SDL makes them anew when the window changes its size, and
    /// the new ones may come at the old address.
    /// </summary>
    private (nint Pixels, int Width, int Height, int Pitch) made;

    private SKSurface? surface;

    /// <summary>Pixels of the game's own, copied into a window that keeps its pixels in another order.</summary>
    private SKBitmap? own;

    private SDL_Surface* ownForSdl;

    private bool drawnBefore;

    /// <summary>The window's pixels keep the last frame, unless SDL made them anew for this one.</summary>
    public int Age => drawnBefore ? 1 : 0;

    public SKPixmap? Pixels { get; private set; }

    /// <summary>Lets SDL read a BGRA bitmap in place. The bitmap must outlive the result.</summary>
    public static SDL_Surface* Wrap(SKBitmap bitmap) => SDL_CreateSurfaceFrom(
        bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);

    public SKCanvas Begin(SKSizeI size)
    {
        var current = SDL_GetWindowSurface(window);
        drawnBefore = surface is not null && current == target && current != null && Layout(current) == made &&
            (own?.Info.Size ?? new SKSizeI(current->w, current->h)) == size;
        if (!drawnBefore)
            MakeSurface(current, size);
        return surface!.Canvas;
    }

    public void Present(IReadOnlyList<SKRect>? painted)
    {
        if (target == null)
            return;
        parts.Clear();
        foreach (var part in painted ?? [])
        {
            var whole = SKRectI.Round(part);
            parts.Add(new SDL_Rect { x = whole.Left, y = whole.Top, w = whole.Width, h = whole.Height });
        }

        if (own is not null && painted is null)
            SDL_BlitSurface(ownForSdl, null, target, null);
        for (var i = 0; own is not null && i < parts.Count; i++)
        {
            var area = parts[i];
            SDL_BlitSurface(ownForSdl, &area, target, &area);
        }

        if (painted is null)
        {
            SDL_UpdateWindowSurface(window);
            return;
        }

        fixed (SDL_Rect* first = CollectionsMarshal.AsSpan(parts))
            SDL_UpdateWindowSurfaceRects(window, first, parts.Count);
    }

    public void Dispose()
    {
        surface?.Dispose();
        Pixels?.Dispose();
        SDL_DestroySurface(ownForSdl);
        own?.Dispose();
        (surface, Pixels, own) = (null, null, null);
        ownForSdl = null;
    }

    private static (nint, int, int, int) Layout(SDL_Surface* pixels) => (pixels->pixels, pixels->w, pixels->h, pixels->pitch);

    private void MakeSurface(SDL_Surface* current, SKSizeI size)
    {
        Dispose();
        target = current;
        made = current == null ? default : Layout(current);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var inOrder = current != null && (current->w, current->h) == (size.Width, size.Height) && !SDL_MUSTLOCK(current) &&
            current->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        if (inOrder)
        {
            surface = SKSurface.Create(info, current->pixels, current->pitch);
        }
        else
        {
            own = new SKBitmap(info);
            ownForSdl = Wrap(own);
            SDL_SetSurfaceBlendMode(ownForSdl, SDL_BlendMode.SDL_BLENDMODE_NONE);
            surface = SKSurface.Create(info, own.GetPixels(), own.RowBytes);
        }

        Pixels = surface.PeekPixels();
    }
}
