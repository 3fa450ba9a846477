namespace Tolvaran.Host;

/// <summary>A component that draws in its node's rectangle, under the node's children.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour of a text, or the tint that a picture is multiplied by.</summary>
    public Color Color { get; set => Redraw(ref field, value); } = Color.White;

    public Effect Effect { get; set => Redraw(ref field, value); }

    /// <summary>Whether it may draw far outside its rectangle, and so must be drawn even when that is out of view.</summary>
    protected internal virtual bool Unbounded => false;

    /// <summary>The size that its content needs with this much width to use.</summary>
    protected internal virtual Vector2 Measure(float room) => Vector2.Zero;

    /// <summary>Draws in the node's units, around its centre.</summary>
    protected internal abstract void Draw(Painter painter);

    protected bool Redraw<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return false;
        property = value;
        if (Owner is { IsShown: true })
            Engine.Invalidate();
        return true;
    }

    protected void Relayout<T>(ref T property, T value)
    {
        if (Redraw(ref property, value))
            Owner?.InvalidateLayout();
    }
}
