namespace Tolvaran.Host;

public sealed partial class Node
{
    private Vector2 slot;
    private Vector2 measured;
    private float measuredFor = float.NaN;
    private bool arranged;

    public Extent Width { get; set => Relayout(ref field, value); }

    public Extent Height { get; set => Relayout(ref field, value); }

    /// <summary>Bounds for a node that fits its content.</summary>
    public Vector2 MinSize { get; set => Relayout(ref field, value); }

    public Vector2 MaxSize { get; set => Relayout(ref field, value); } = new(float.PositiveInfinity);

    public Vector2 Anchor { get; set => Relayout(ref field, value); } = new(0.5f);

    /// <summary>Room around it. A negative margin lets it stick out of its parent.</summary>
    public Edges Margin { get; set => Relayout(ref field, value); }

    /// <summary>Room between its edge and its children or its text.</summary>
    public Edges Padding { get; set => Relayout(ref field, value); }

    public Flow Flow { get; set => Relayout(ref field, value); }

    public float Gap { get; set => Relayout(ref field, value); }

    public int Columns { get; set => Relayout(ref field, value); } = 1;

    /// <summary>Where a row's or column's children go when they leave room: 0 at the start, 0.5 centred, 1 at the end.</summary>
    public float Justify { get; set => Relayout(ref field, value); }

    /// <summary>Takes no room: it is anchored on the parent's whole rectangle, whatever the flow and padding.</summary>
    public bool Floats { get; set => Relayout(ref field, value); }

    /// <summary>May be larger than its parent when it fits its content, as what is scrolled must.</summary>
    public bool Overflows { get; set => Relayout(ref field, value); }

    /// <summary>Keeps this node and all under it left to right in every language.</summary>
    public bool NeverMirrored { get; set => Relayout(ref field, value); }

    /// <summary>The size that the last layout gave it.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether its content runs from right to left.</summary>
    public bool Mirrored => !NeverMirrored && (Parent?.Mirrored ?? Screen.RightToLeft);

    private bool InFlow => Active && !Floats;

    /// <summary>The size that it would take with this much width to use.</summary>
    public Vector2 Measure(float room)
    {
        room = Width.Units ?? Math.Min(Overflows && !Width.Fills ? float.PositiveInfinity : Math.Max(room, 0), MaxSize.X);
        if (Width.Units is { } width && Height.Units is { } height)
            return new Vector2(width, height);
        if (room == measuredFor)
            return measured;

        var inner = Math.Max(room - Padding.Horizontal, 0);
        var content = MeasureChildren(inner);
        foreach (var component in components)
        {
            if (component is Graphic { Enabled: true } graphic)
                content = Vector2.Max(content, graphic.Measure(inner));
        }

        var fitted = Vector2.Min(Vector2.Max(content + Padding.Total, MinSize), MaxSize);
        measuredFor = room;
        return measured = new Vector2(Width.Units ?? Math.Min(fitted.X, room), Height.Units ?? fitted.Y);
    }

    internal void InvalidateLayout()
    {
        if (IsShown)
            Engine.RequestDraw();
        for (var node = this; node is not null; node = node.Active ? node.Parent : null)
            (node.measuredFor, node.arranged) = (float.NaN, false);
    }

    internal void InvalidateAllLayout()
    {
        foreach (var node in Subtree(includeInactive: true))
            (node.measuredFor, node.arranged) = (float.NaN, false);
        InvalidateLayout();
        InvalidateGraphics();
    }

    internal void Arrange(Vector2 size)
    {
        if (arranged && size == Size)
            return;
        (Size, arranged) = (size, true);
        var inner = Vector2.Max(size - Padding.Total, Vector2.Zero);
        switch (Flow)
        {
            case Flow.Row:
                ArrangeRow(inner);
                break;
            case Flow.Column:
                ArrangeColumn(inner);
                break;
            case Flow.Grid:
                FlowGrid(inner.X, place: true);
                break;
        }

        foreach (var child in children)
        {
            if (child is { Active: true, Floats: true })
                Place(child, -Padding.Leading, size);
            else if (child.Active && Flow == Flow.Stack)
                Place(child, Vector2.Zero, inner);
        }
    }

    /// <summary>Puts a child into a cell, which is measured from the top start of the padded rectangle.</summary>
    private void Place(Node child, Vector2 corner, Vector2 cell)
    {
        var room = cell - child.Margin.Total;
        var size = child.Measure(room.X);
        if (child.Width.Fills)
            size.X = Math.Clamp(room.X, 0, child.MaxSize.X);
        if (child.Height.Fills)
            size.Y = Math.Clamp(room.Y, 0, child.MaxSize.Y);
        else if (child.Height.Units is null && !child.Overflows)
            size.Y = Math.Clamp(room.Y, 0, size.Y);

        child.slot = Padding.Leading + corner + child.Margin.Leading + (room - size) * child.Anchor + (size - Size) / 2;
        if (Mirrored)
            child.slot.X = -child.slot.X;
        child.Arrange(size);
    }

    /// <summary>The room that it takes in a cell of this width, margins included.</summary>
    private Vector2 Outer(float cell) => Measure(cell - Margin.Horizontal) + Margin.Total;

    private void Relayout<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        InvalidateLayout();
        foreach (var component in components)
            (component as Graphic)?.Invalidate();
    }
}
