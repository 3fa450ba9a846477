namespace Tolvaran.Host;

/// <summary>
/// Picks the pixels to draw a sprite with. While its size on screen is changing a raster of about the right size is
/// stretched; once it rests, the exact one is made.
/// </summary>
public struct RasterChoice
{
    private Vector2 lastSize;

    /// <summary>Whether drawing at this size would make the exact raster, where there is none yet.</summary>
    internal readonly bool WouldRest(Vector2 pixels) => lastSize == pixels || lastSize == default;

    public SKImage For(Painter painter, Sprite sprite, Vector2 size)
    {
        var pixels = size * painter.PixelsPerUnit;
        var resting = lastSize == pixels || lastSize == default;
        lastSize = pixels;
        if ((resting ? sprite.Raster(pixels) : sprite.Cached(pixels)) is { } exact)
            return exact;
        painter.DrawAgain();
        return sprite.RasterNear(pixels);
    }
}
