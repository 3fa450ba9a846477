namespace Tolvaran.Host;

/// <summary>A component that draws in its node's rectangle, under the node's children.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour of a text, or the tint that a picture is multiplied by.</summary>
    public Color Color { get; set => Redraw(ref field, value); } = Color.White;

    public Effect Effect { get; set => Redraw(ref field, value); }

    /// <summary>All that it may draw on, in the node's units. Only this is painted anew when it changes.</summary>
    protected internal virtual SKRect Reach => Node.Rect;

    /// <summary>Its look has changed since the last picture.</summary>
    internal bool Changed { get; set; }

    /// <summary>In how many pictures in a row its look had changed, while it was in a row that is drawn whole.</summary>
    internal int ChangedInARow { get; set; }

    /// <summary>The last picture that it was in, and how it stood there.</summary>
    internal (long Picture, DrawStep Step, Vector2 Size) LastDrawn { get; set; } = (-1, default, default);

    /// <summary>Asks for it to be drawn anew.</summary>
    protected internal void Invalidate()
    {
        Changed = true;
        if (Owner is { IsShown: true })
            Engine.RequestDraw();
    }

    /// <summary>
    /// The art that its next drawing will rasterise, at that many pixels, if it will; so that a frame that needs many
    /// rasters can make them side by side first.
    /// </summary>
    internal virtual (Sprite Sprite, Vector2 Pixels)? ArtToRaster(Vector2 pixelsPerUnit) => null;

    /// <summary>
    /// Whether it paints every pixel of the window opaquely, unless it is faded, so that nothing under it need be cleared.
    /// </summary>
    protected internal virtual bool CoversWindow => false;

    /// <summary>The size that its content needs with this much width to use.</summary>
    protected internal virtual Vector2 Measure(float room) => Vector2.Zero;

    /// <summary>Draws in the node's units, around its centre.</summary>
    protected internal abstract void Draw(Painter painter);

    protected bool Redraw<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return false;
        property = value;
        Invalidate();
        return true;
    }

    protected void Relayout<T>(ref T property, T value)
    {
        if (Redraw(ref property, value))
            Owner?.InvalidateLayout();
    }
}
