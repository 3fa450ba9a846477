using SkiaSharp;

namespace Tolvaran.Desktop;

/// <summary>A way to get a drawn frame into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>How many frames ago the picture in the next frame's canvas was drawn, or 0 when that is unknown.</summary>
    int Age { get; }

    /// <summary>The canvas's pixels, where the processor paints them.</summary>
    SKPixmap? Pixels { get; }

    /// <summary>Gives the canvas for a frame of this size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    /// <param name="painted">The parts of the frame that were painted, or null where all of it was.</param>
    void Present(IReadOnlyList<SKRect>? painted);
}
