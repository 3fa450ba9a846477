using System.Runtime.InteropServices;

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
    /// <summary>After this many pictures in a row in which it changed, a graphic is drawn over its row's picture.</summary>
    private const int Restless = 3;

    /// <summary>What a row's own clips are cut from: no clip at all, for its picture holds all of the row.</summary>
    private static readonly SKRect Everywhere = new(-1e7f, -1e7f, 1e7f, 1e7f);

    private readonly Dictionary<Node, KeptPicture> kept = [];
    private readonly List<Node> leftBehind = [];
    private List<DrawStep> previous = [];
    private KeptPicture? keeping;

    /// <summary>How many clips, masks and blurs of the row being kept the current step is inside.</summary>
    private int keptDepth;

    private long number;

    public List<DrawStep> Steps { get; private set; } = [];

    public Damage Damage { get; } = new();

    public Dictionary<Node, KeptPicture>.ValueCollection KeptPictures => kept.Values;

    /// <summary>
    /// Whether the rows of scrolling lists are drawn from pictures of their own. That saves the processor repainting each
    /// row whenever a list moves; a graphics card draws them quicker than it is given new pixels.
    /// </summary>
    public bool KeepsRows { get; set; }

    public void Update()
    {
        (previous, Steps) = (Steps, previous);
        Steps.Clear();
        number++;
        Visit(Screen.Root, Screen.BoxToPixels, 1, Effect.None, SKRect.Create(Screen.Width, Screen.Height), false, default);
        foreach (var step in previous)
        {
            if (step.Graphic is { } graphic && graphic.LastDrawn.Picture != number)
                Damage.Add(step.Bounds);
        }

        previous.Clear();
        foreach (var (node, picture) in kept)
        {
            if (picture.LastDrawn.Picture != number)
                leftBehind.Add(node);
        }

        foreach (var node in leftBehind)
        {
            var picture = kept[node];
            if (picture.LastDrawn.Picture == number - 1)
                Damage.Add(picture.LastDrawn.Step.Bounds);
            picture.Dispose();
            kept.Remove(node);
        }

        leftBehind.Clear();
    }

    /// <summary>Paints the rows' pictures that are out of date, before the window is painted from them.</summary>
    public void PaintKept(Painter painter)
    {
        foreach (var picture in kept.Values)
            picture.Paint(painter);
    }

    private static SKRect Map(SKRect rect, in Matrix3x2 m)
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

        if (!rowRoom.IsEmpty && keeping is null && inherited >= 1 && Fits(node, matrix, rowRoom) &&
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
            Emit(new DrawStep(node, null, matrix, view, Effect: node.Effect), default);
            keptDepth++;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, Color.A: > 0 } graphic)
                Add(graphic, matrix, alpha, graphic.Effect == Effect.None ? effect : graphic.Effect, view);
        }

        var scroll = KeepsRows && keeping is null ? node.Get<ScrollView>() : null;
        var room = isContent ? view : rowRoom;
        foreach (var child in node.DrawOrder)
            Visit(child, matrix, alpha, effect, view, scroll is { KeepsRows: true } && scroll.Content == child, room);
        if (groups)
        {
            keptDepth--;
            Emit(new DrawStep(node, null, matrix, view, Ends: true), default);
        }

        // A blur spreads every change beyond its bounds.
        if (node.Effect == Effect.Blur)
            SpreadEverywhere();
    }

    private void SpreadEverywhere()
    {
        Damage.AddAll();
        if (keeping is not null)
            keeping.Refused = true;
    }

    private void Emit(in DrawStep step, Vector2 size)
    {
        if (keeping is null)
            Steps.Add(step);
        else
            keeping.Parts.Add((step, size));
    }

    /// <summary>
    /// An upright node no larger than the room that it scrolls in is worth a picture of its own while it is in view. One
    /// that is larger is not, but what it holds may be.
    /// </summary>
    private static bool Fits(Node node, in Matrix3x2 matrix, SKRect room)
    {
        if (matrix is not { M12: 0, M21: 0, M11: > 0, M22: > 0 })
            return false;
        var rect = Map(node.Rect, matrix);
        return rect.Width <= room.Width && rect.Height <= room.Height && SKRect.Inflate(rect, 2, 2).IntersectsWith(room);
    }

    /// <summary>Draws a row from its picture, which is painted anew only if something in it has changed.</summary>
    /// <returns>False if the row cannot be kept, and must be drawn as it stands.</returns>
    private bool Keep(Node node, in Matrix3x2 matrix, float alpha, Effect effect, SKRect view)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(kept, node, out _);
        var picture = slot ??= new KeptPicture();
        picture.Begin();
        (keeping, keptDepth) = (picture, 0);
        VisitInside(node, matrix, alpha, effect, Everywhere, false, default);
        keeping = null;
        foreach (var over in picture.Over)
        {
            var bounds = SKRect.Inflate(Map(over.Graphic.Reach, over.ToPixels), 2, 2);
            for (var i = over.After; i < picture.Parts.Count && !picture.Refused; i++)
            {
                var (graphic, under) = (picture.Parts[i].Step.Graphic, picture.Parts[i].Step.Bounds);
                picture.Refused = graphic is not null && under.IntersectsWith(bounds);
            }
        }

        if (picture.Refused)
        {
            picture.Dispose();
            kept.Remove(node);
            return false;
        }

        var reach = picture.Settle();
        foreach (var (part, _) in picture.Parts)
        {
            if (part.Graphic is { } graphic)
                graphic.Changed = false;
        }

        var whole = SKRect.Intersect(view, reach);
        var step = new DrawStep(node, null, Matrix3x2.CreateTranslation(picture.Origin), whole, Kept: picture);
        var (last, before) = picture.LastDrawn;
        var stayed = last == number - 1;
        if (!stayed || picture.Stale || before != step)
        {
            Damage.Add(stayed ? before.Bounds : default);
            Damage.Add(step.Bounds);
        }

        picture.LastDrawn = (number, step);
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
        if (keeping is not null)
        {
            graphic.ChangedInARow = graphic.Changed ? graphic.ChangedInARow + 1 : 0;
            if (graphic.ChangedInARow >= Restless)
            {
                keeping.Refused |= keptDepth > 0;
                keeping.Over.Add((graphic, matrix, alpha, effect, keeping.Parts.Count));
                return;
            }

            keeping.Stale |= graphic.Changed;
            if (effect == Effect.Blur)
                SpreadEverywhere();
            keeping.Parts.Add((step, graphic.Node.Size));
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
