namespace Tolvaran.Host;

/// <summary>One step of a picture: a graphic, or the start or end of a node that clips, masks or blurs all under it.</summary>
/// <param name="Bounds">The pixels that a graphic may touch.</param>
/// <param name="Kept">The picture of a row that is drawn as a whole, for a step that stands for all of it.</param>
internal readonly record struct DrawStep(
    Node Node,
    Graphic? Graphic,
    Matrix3x2 ToPixels,
    SKRect Bounds,
    float Alpha = 1,
    Effect Effect = default,
    bool Ends = false,
    KeptPicture? Kept = null);

/// <summary>Flattens the tree into steps from back to front, and finds what differs from the picture before.</summary>
internal sealed class DrawList
{
    /// <summary>What a row's own clips are cut from: no clip at all, for its picture holds all of the row.</summary>
    private static readonly SKRect Everywhere = new(-1e7f, -1e7f, 1e7f, 1e7f);

    private readonly KeptRows rows;
    private List<DrawStep> previous = [];
    private long number;

    /// <summary>Whether the rows of scrolling lists are drawn from pictures of their own in the picture being made.</summary>
    private bool keepsRows;

    public DrawList() => rows = new KeptRows(Damage);

    public List<DrawStep> Steps { get; private set; } = [];

    public Damage Damage { get; } = new();

    public Dictionary<Node, KeptPicture>.ValueCollection KeptPictures => rows.Pictures;

    /// <param name="keepsRows">
    /// Whether the rows of scrolling lists are drawn from pictures of their own. That saves the processor repainting each
    /// row whenever a list moves; a graphics card draws them quicker than it is given new pixels.
    /// </param>
    public void Update(bool keepsRows)
    {
        (previous, Steps) = (Steps, previous);
        Steps.Clear();
        number++;
        this.keepsRows = keepsRows;
        Visit(Screen.Root, Screen.BoxToPixels, 1, Effect.None, SKRect.Create(Screen.Width, Screen.Height), false, default);
        foreach (var step in previous)
        {
            if (step.Graphic is { } graphic && graphic.LastDrawn.Picture != number)
                Damage.Add(step.Bounds);
        }

        previous.Clear();
        rows.LetGo(number);
    }

    /// <summary>Paints the rows' pictures that are out of date, before the window is painted from them.</summary>
    public void PaintKept(Painter painter) => rows.Paint(painter);

    internal static SKRect Map(SKRect rect, in Matrix3x2 m)
    {
        var centre = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), m);
        var x = (Math.Abs(m.M11 * rect.Width) + Math.Abs(m.M21 * rect.Height)) / 2;
        var y = (Math.Abs(m.M12 * rect.Width) + Math.Abs(m.M22 * rect.Height)) / 2;
        return new SKRect(centre.X - x, centre.Y - y, centre.X + x, centre.Y + y);
    }

    /// <param name="isContent">Whether the node is what a scroll view moves.</param>
    /// <param name="rowRoom">For a node under what a scroll view moves, the room that it is seen in; else empty.</param>
    private void Visit(Node node, Matrix3x2 matrix, float alpha, Effect effect, SKRect view, bool isContent, SKRect rowRoom)
    {
        var inherited = alpha;
        alpha *= Math.Min(node.Alpha, 1);
        if (!node.Active || alpha <= 0.002f || node.Scale.X * node.Scale.Y == 0)
            return;
        matrix = node.ToParent * matrix;
        if (node.Effect is not (Effect.None or Effect.Blur))
            effect = node.Effect;
        else if (node.Feedback > 1 && effect == Effect.None)
            effect = Effect.Bright;

        if (!rowRoom.IsEmpty && rows.Collecting is null && inherited >= 1 && KeptRows.Fits(node, matrix, rowRoom) &&
            Keep(node, matrix, alpha, effect, view))
            return;
        VisitInside(node, matrix, alpha, effect, view, isContent, rowRoom);
    }

    private void VisitInside(Node node, Matrix3x2 matrix, float alpha, Effect effect, SKRect view, bool isContent, SKRect rowRoom)
    {
        var confines = node.Clip || node.Mask is not null;
        if (confines && (view = SKRect.Intersect(view, Map(node.Rect, matrix))).IsEmpty)
            return;
        var groups = confines || node.Effect == Effect.Blur;
        if (groups)
        {
            Emit(new DrawStep(node, null, matrix, view, Effect: node.Effect));
            rows.EnterGroup();
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, Color.A: > 0 } graphic)
                Add(graphic, matrix, alpha, graphic.Effect == Effect.None ? effect : graphic.Effect, view);
        }

        var scroll = keepsRows && rows.Collecting is null ? node.Get<ScrollView>() : null;
        var room = isContent ? view : rowRoom;
        foreach (var child in node.DrawOrder)
            Visit(child, matrix, alpha, effect, view, scroll is { KeepsRows: true } && scroll.Content == child, room);
        if (groups)
        {
            rows.LeaveGroup();
            Emit(new DrawStep(node, null, matrix, view, Ends: true));
        }

        // A blur spreads every change beyond its bounds.
        if (node.Effect == Effect.Blur)
            SpreadEverywhere();
    }

    private void SpreadEverywhere()
    {
        Damage.AddAll();
        if (rows.Collecting is not null)
            rows.Refuse();
    }

    private void Emit(in DrawStep step)
    {
        if (rows.Collecting is null)
            Steps.Add(step);
        else
            rows.Collect(step);
    }

    /// <summary>Draws a row from its picture, which is painted anew only if something in it has changed.</summary>
    /// <returns>False if the row cannot be kept, and must be drawn as it stands.</returns>
    private bool Keep(Node node, in Matrix3x2 matrix, float alpha, Effect effect, SKRect view)
    {
        var picture = rows.Begin(node);
        VisitInside(node, matrix, alpha, effect, Everywhere, false, default);
        if (rows.End(node, view, number) is not { } step)
            return false;
        if (!step.Bounds.IsEmpty)
            Steps.Add(step);
        foreach (var (graphic, toPixels, overAlpha, overEffect, _) in picture.Over)
            Add(graphic, toPixels, overAlpha, overEffect, view);
        return true;
    }

    private void Add(Graphic graphic, in Matrix3x2 matrix, float alpha, Effect effect, SKRect view)
    {
        var reach = graphic.Reach;
        var bounds = SKRect.Intersect(view, SKRect.Inflate(Map(reach, matrix), 2, 2));
        if (reach.IsEmpty || bounds.IsEmpty)
            return;

        var step = new DrawStep(graphic.Node, graphic, matrix, bounds, alpha, effect);
        if (rows.Collecting is not null)
        {
            if (rows.Collect(graphic, step) && effect == Effect.Blur)
                SpreadEverywhere();
            return;
        }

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
