namespace Tolvaran.Host;

public sealed partial class Node
{
    /// <summary>
    /// How far it is moved from where the layout puts it. A node left at the default anchor sits at its parent's centre,
    /// so on a board this is simply its place. Never mirrored.
    /// </summary>
    public Vector2 Position { get; set => Redraw(ref field, value); }

    public Vector2 Scale { get; set => Redraw(ref field, value); } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set => Redraw(ref field, value); }

    /// <summary>The point that scaling and rotation leave in place, from (0, 0) at the top left to (1, 1).</summary>
    public Vector2 Pivot { get; set => Redraw(ref field, value); } = new(0.5f);

    /// <summary>The opacity of this node and everything under it.</summary>
    public float Alpha { get; set => Redraw(ref field, value); } = 1;

    /// <summary>Applies to this node's graphics and all under it.</summary>
    public Effect Effect { get; set => Redraw(ref field, value); }

    /// <summary>Shows, and lets the pointer reach, only what lies inside its rectangle.</summary>
    public bool Clip { get; set => Redraw(ref field, value); }

    /// <summary>Shows this node and everything under it only where the sprite, stretched over its rectangle, is opaque.</summary>
    public Sprite? Mask
    {
        get;
        set
        {
            field = value;
            InvalidateGraphics();
        }
    }

    /// <summary>Its centre in units of the screen's box.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen(Vector2.Zero);
        set
        {
            var from = ScreenPosition;
            Position += Parent is null ? value - from : Parent.FromScreen(value) - Parent.FromScreen(from);
        }
    }

    /// <summary>Its rectangle in its own units, around its centre.</summary>
    public SKRect Rect => new(-Size.X / 2, -Size.Y / 2, Size.X / 2, Size.Y / 2);

    /// <summary>The part of <see cref="Rect"/> inside its padding.</summary>
    public SKRect ContentRect =>
        SKRect.Create(
            Rect.Left + (Mirrored ? Padding.End : Padding.Start),
            Rect.Top + Padding.Top,
            Size.X - Padding.Horizontal,
            Size.Y - Padding.Vertical);

    /// <summary>The extra scale of a hovered or pressed control, kept apart so that it never fights a tween.</summary>
    internal float Feedback { get; set => Redraw(ref field, value); } = 1;

    internal Matrix3x2 ToParent => Feedback == 1 ? ToParentAtRest : Matrix3x2.CreateScale(Feedback) * ToParentAtRest;

    /// <summary>Without the feedback, so that a control does not shrink away from under the pointer.</summary>
    internal Matrix3x2 ToParentAtRest
    {
        get
        {
            var shift = Matrix3x2.CreateTranslation(slot + Position);
            if (Scale == Vector2.One && Rotation == 0)
                return shift;
            var pivot = (Pivot - new Vector2(0.5f)) * Size;
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot);
            return Matrix3x2.CreateScale(Scale, pivot) * turn * shift;
        }
    }

    private Matrix3x2 ToBox => Parent is null ? ToParentAtRest : ToParentAtRest * Parent.ToBox;

    /// <summary>Converts a point from this node's units, measured from its centre, to those of the screen's box.</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        Screen.LayOut();
        return Vector2.Transform(point, ToBox);
    }

    public Vector2 FromScreen(Vector2 point)
    {
        Screen.LayOut();
        return Matrix3x2.Invert(ToBox, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;
    }

    /// <summary>Where this node's centre lies in another node's units.</summary>
    public Vector2 PositionIn(Node other) => other.FromScreen(ScreenPosition);

    /// <summary>For a change that leaves every graphic as and where it was, such as one of order.</summary>
    private void InvalidateGraphics()
    {
        if (!IsShown)
            return;
        foreach (var graphic in FindAll<Graphic>())
            graphic.Invalidate();
    }

    private void Redraw<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        if (IsShown)
            Engine.RequestDraw();
    }
}
