using SkiaSharp;

namespace Tolvaran.Desktop;

/// <summary>A way to get a drawn frame into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Gives the canvas for a frame of this size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    void Present();
}
