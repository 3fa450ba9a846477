namespace Tolvaran.Host;

/// <summary>One step of a picture: a graphic, or the start or end of a node that clips, masks or blurs all under it.</summary>
/// <param name="Bounds">The pixels that a graphic may touch.</param>
internal readonly record struct DrawStep(
    Node Node, Graphic? Graphic, Matrix3x2 ToPixels, SKRect Bounds, float Alpha = 1, Effect Effect = default, bool Ends = false);

/// <summary>Flattens the tree into steps from back to front, and finds what differs from the picture before.</summary>
internal sealed class DrawList
{
    private List<DrawStep> previous = [];
    private long number;

    public List<DrawStep> Steps { get; private set; } = [];

    public Damage Damage { get; } = new();

    public void Update()
    {
        (previous, Steps) = (Steps, previous);
        Steps.Clear();
        number++;
        Visit(Screen.Root, Screen.BoxToPixels, 1, Effect.None, SKRect.Create(Screen.Width, Screen.Height));
        foreach (var step in previous)
        {
            if (step.Graphic is { } graphic && graphic.LastDrawn.Picture != number)
                Damage.Add(step.Bounds);
        }

        previous.Clear();
    }

    private static SKRect Map(SKRect rect, in Matrix3x2 m)
    {
        var centre = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), m);
        var x = (Math.Abs(m.M11 * rect.Width) + Math.Abs(m.M21 * rect.Height)) / 2;
        var y = (Math.Abs(m.M12 * rect.Width) + Math.Abs(m.M22 * rect.Height)) / 2;
        return new SKRect(centre.X - x, centre.Y - y, centre.X + x, centre.Y + y);
    }

    private void Visit(Node node, Matrix3x2 matrix, float alpha, Effect effect, SKRect view)
    {
        alpha *= Math.Min(node.Alpha, 1);
        if (!node.Active || alpha <= 0.002f || node.Scale.X * node.Scale.Y == 0)
            return;
        matrix = node.ToParent * matrix;
        if (node.Effect is not (Effect.None or Effect.Blur))
            effect = node.Effect;
        else if (node.Feedback > 1 && effect == Effect.None)
            effect = Effect.Bright;

        var confines = node.Clip || node.Mask is not null;
        if (confines && (view = SKRect.Intersect(view, Map(node.Rect, matrix))).IsEmpty)
            return;
        var groups = confines || node.Effect == Effect.Blur;
        if (groups)
            Steps.Add(new DrawStep(node, null, matrix, view, Effect: node.Effect));

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, Color.A: > 0 } graphic)
                Add(graphic, matrix, alpha, graphic.Effect == Effect.None ? effect : graphic.Effect, view);
        }

        foreach (var child in node.DrawOrder)
            Visit(child, matrix, alpha, effect, view);
        if (groups)
            Steps.Add(new DrawStep(node, null, matrix, view, Ends: true));

        // A blur spreads every change beyond its bounds.
        if (node.Effect == Effect.Blur)
            Damage.AddAll();
    }

    private void Add(Graphic graphic, in Matrix3x2 matrix, float alpha, Effect effect, SKRect view)
    {
        var reach = graphic.Reach;
        var bounds = SKRect.Intersect(view, SKRect.Inflate(Map(reach, matrix), 2, 2));
        if (reach.IsEmpty || bounds.IsEmpty)
            return;

        var step = new DrawStep(graphic.Node, graphic, matrix, bounds, alpha, effect);
        var (picture, before, size) = graphic.LastDrawn;
        var stayed = picture == number - 1;
        if (!stayed || graphic.Changed || before != step || size != graphic.Node.Size)
        {
            Damage.Add(stayed ? before.Bounds : default);
            Damage.Add(bounds);
        }

        if (effect == Effect.Blur)
            Damage.AddAll();
        (graphic.LastDrawn, graphic.Changed) = ((number, step, graphic.Node.Size), false);
        Steps.Add(step);
    }
}
