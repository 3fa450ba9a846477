namespace Tolvaran.Foundation;

/// <summary>A stripe of light that sweeps across a control once, and is then gone.</summary>
public sealed class Bloomer : Component
{
    /// <summary>
    /// A new stripe on a node. It shows only inside the outline that the node's picture or box tells, or else the first one
    /// inside it: an avatar is a node around its layers.
    /// </summary>
    public static Bloomer Create(Node parent)
    {
        var stripe = new Node().Sized(90, 600).Rotated(20).Hidden()
            .With(new Picture(Shapes.Band) { Stretch = true }).With(new Bloomer(), out var bloomer);
        var (owner, outline) = OutlineIn(parent) ?? (parent, null);
        var window = new Node("shine") { Clip = true, Mask = outline }.Fill().Floating();
        owner.Add(window.Add(stripe));
        return bloomer;
    }

    public void bloom(Node? parent, float time, bool destroyAfter)
    {
        Node.Active = true;
        Screen.LayOut();
        var startX = (Node.Parent is { Name: "shine" } window ? window : parent ?? Node.Parent ?? Node).Rect.Right;
        Run(Utils.DoOverTime(time, MoveTo, () =>
        {
            MoveTo(1);
            if (destroyAfter)
                Node.Destroy();
            else
                Node.Active = false;
        }));

        void MoveTo(float t) => Node.Position = Node.Position with { X = startX * (1 - 2 * t) };
    }

    public void test() => bloom(null, 1, false);

    /// <summary>
    /// The first node, from this one inwards, whose picture or box tells a shape; a plain box tells a rectangle.
    /// </summary>
    private static (Node Owner, Sprite? Outline)? OutlineIn(Node node)
    {
        if (node.Get<Picture>()?.Sprite is { } picture)
            return (node, picture);
        if (node.Get<Box>() is { } box)
            return (node, box.Outline);
        foreach (var child in node.Children)
        {
            if (OutlineIn(child) is { } found)
                return found;
        }

        return null;
    }

    protected override void OnDisable() => (Node.Parent is { Name: "shine" } window ? window : Node).Destroy();
}
