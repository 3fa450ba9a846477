namespace Tolvaran.Foundation;

/// <summary>A stripe of light that sweeps across a control once, and is then gone.</summary>
public sealed class Bloomer : Component
{
    /// <summary>A new stripe on a node. It shows only inside the node's outline, if its picture or box tells one.</summary>
    public static Bloomer Create(Node parent)
    {
        var stripe = new Node().Sized(90, 600).Rotated(20).Hidden()
            .With(new Picture(Shapes.Band) { Stretch = true }).With(new Bloomer(), out var bloomer);
        var outline = parent.Get<Picture>()?.Sprite ?? parent.Get<Box>()?.Outline;
        var window = new Node("shine") { Clip = true, Mask = outline }.Fill().Floating();
        parent.Add(window.Add(stripe));
        return bloomer;
    }

    public void bloom(Node? parent, float time, bool destroyAfter)
    {
        Node.Active = true;
        Screen.LayOut();
        var startX = (parent ?? Node.Parent ?? Node).Rect.Right;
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

    protected override void OnDisable() => (Node.Parent is { Name: "shine" } window ? window : Node).Destroy();
}
