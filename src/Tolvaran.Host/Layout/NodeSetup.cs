namespace Tolvaran.Host;

/// <summary>Chainable settings for layouts. Each returns the node.</summary>
public static class NodeSetup
{
    public static Node With(this Node node, Component component) => node.Attach(component).Node;

    /// <summary>Attaches a component and hands it out.</summary>
    public static Node With<T>(this Node node, T component, out T attached) where T : Component =>
        node.With(attached = component);

    /// <summary>Hands out the node itself.</summary>
    public static Node As(this Node node, out Node self) => self = node;

    /// <summary>Hands out the first component of a type on the node or under it.</summary>
    public static Node Take<T>(this Node node, out T component) where T : class
    {
        component = node.Find<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{node} holds no {typeof(T).Name}.");
        return node;
    }

    /// <summary>Sets up the first component of a type on the node or under it.</summary>
    public static Node Set<T>(this Node node, Action<T> setUp) where T : class
    {
        node.Take(out T component);
        setUp(component);
        return node;
    }

    public static Node Named(this Node node, string name) => node.After(node.Name = name);

    public static Node Hidden(this Node node, bool hidden = true) => node.After(node.Active = !hidden);

    public static Node Sized(this Node node, Extent width, Extent height) => node.Wide(width).Tall(height);

    public static Node Sized(this Node node, float side) => node.Sized(side, side);

    public static Node Wide(this Node node, Extent width) => node.After(node.Width = width);

    public static Node Tall(this Node node, Extent height) => node.After(node.Height = height);

    public static Node Fill(this Node node) => node.Sized(Extent.Fill, Extent.Fill);

    public static Node FillWidth(this Node node) => node.Wide(Extent.Fill);

    public static Node FillHeight(this Node node) => node.Tall(Extent.Fill);

    public static Node AtLeast(this Node node, float width = 0, float height = 0) =>
        node.After(node.MinSize = new Vector2(width, height));

    public static Node AtMost(this Node node, float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
        node.After(node.MaxSize = new Vector2(width, height));

    public static Node At(this Node node, float x, float y) => node.At(new Vector2(x, y));

    public static Node At(this Node node, Vector2 position) => node.After(node.Position = position);

    public static Node Anchored(this Node node, Vector2 anchor) => node.After(node.Anchor = anchor);

    /// <summary>Pins it to a side or corner of its parent, this far inside (negative: outside). It takes no room there.</summary>
    public static Node Pinned(this Node node, Vector2 anchor, float x = 0, float y = 0) =>
        node.Floating().Anchored(anchor).Spaced(x, y, x, y);

    public static Node Floating(this Node node) => node.After(node.Floats = true);

    public static Node Padded(this Node node, float all) => node.Padded(all, all);

    public static Node Padded(this Node node, float x, float y) => node.Padded(x, y, x, y);

    public static Node Padded(this Node node, float start, float top, float end, float bottom) =>
        node.After(node.Padding = new Edges(start, top, end, bottom));

    /// <summary>Sets its margins.</summary>
    public static Node Spaced(this Node node, float start = 0, float top = 0, float end = 0, float bottom = 0) =>
        node.After(node.Margin = new Edges(start, top, end, bottom));

    /// <summary>Centres the children of a row or column, or the last row of a grid.</summary>
    public static Node Centered(this Node node) => node.After(node.Justify = 0.5f);

    public static Node Scaled(this Node node, float scale) => node.After(node.Scale = new Vector2(scale));

    public static Node Rotated(this Node node, float degrees) => node.After(node.Rotation = degrees);

    public static Node Faded(this Node node, float alpha) => node.After(node.Alpha = alpha);

    public static Node Ordered(this Node node, int order) => node.After(node.Order = order);

    public static Node Clipped(this Node node) => node.After(node.Clip = true);

    public static Node LeftToRight(this Node node) => node.After(node.NeverMirrored = true);

    /// <summary>Tints the first graphic on the node or under it.</summary>
    public static Node Tinted(this Node node, Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

    private static Node After<T>(this Node node, T _) => node;
}
