using SkiaSharp;

namespace Tolvaran.Desktop;

/// <summary>A way to get a drawn frame into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Gives the canvas for a frame of this size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    void Present();

    /// <summary>How many frames ago the picture in the next frame's canvas was drawn, or 0 when that is unknown.</summary>
    int Age { get; }
}
