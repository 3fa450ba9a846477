namespace Tolvaran.Host;

/// <summary>A drag so far. Points are in units of the screen's box.</summary>
public readonly record struct Drag(Vector2 Start, Vector2 Position, Vector2 Step)
{
    public Vector2 Total => Position - Start;

    public bool IsHorizontal => Math.Abs(Total.X) > Math.Abs(Total.Y);
}

/// <summary>Takes the pointer in its node's rectangle, and so keeps it from everything drawn behind.</summary>
public abstract class PointerTarget : Component
{
    /// <summary>Takes only the ellipse inside the rectangle.</summary>
    public bool Round { get; set; }

    /// <summary>Whether a tap on it would do something now.</summary>
    public virtual bool IsTappable => false;

    protected internal virtual void OnHover(bool over) { }

    protected internal virtual void OnPress(Vector2 point) { }

    /// <summary>The press is over: let go, or turned into a drag.</summary>
    protected internal virtual void OnRelease() { }

    protected internal virtual void OnTap() { }

    /// <summary>A drag goes to the nearest target, from the pressed one upwards, that wants it.</summary>
    protected internal virtual bool WantsDrag(Drag drag) => false;

    protected internal virtual void OnDragBegin(Drag drag) { }

    protected internal virtual void OnDrag(Drag drag) { }

    protected internal virtual void OnDragEnd(Drag drag) { }

    /// <summary>Returns whether it used the turn of the wheel; if not, the next target upwards is asked.</summary>
    protected internal virtual bool OnWheel(float distance) => false;

    internal bool Contains(Vector2 local) =>
        Round ? (local / (Node.Size / 2)).LengthSquared() <= 1 : Node.Rect.Contains(local.X, local.Y);
}
