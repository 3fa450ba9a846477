using System.Runtime.InteropServices;

namespace Tolvaran.Host;

/// <summary>
/// The rows of scrolling lists that are drawn from pictures of their own: which row each picture is of, the row whose steps
/// are being collected, and which pictures are out of date or no longer drawn.
/// </summary>
internal sealed class KeptRows(Damage damage)
{
    /// <summary>After this many pictures in a row in which it changed, a graphic is drawn over its row's picture.</summary>
    private const int Restless = 3;

    private readonly Dictionary<Node, KeptPicture> kept = [];
    private readonly List<Node> leftBehind = [];

    /// <summary>How many clips, masks and blurs of the row being collected the current step is inside.</summary>
    private int depth;

    /// <summary>The picture of the row whose steps are being collected, if any.</summary>
    public KeptPicture? Collecting { get; private set; }

    public Dictionary<Node, KeptPicture>.ValueCollection Pictures => kept.Values;

    /// <summary>
    /// An upright node no larger than the room that it scrolls in is worth a picture of its own while it is in view. One
    /// that is larger is not, but what it holds may be.
    /// </summary>
    public static bool Fits(Node node, in Matrix3x2 matrix, SKRect room)
    {
        if (matrix is not { M12: 0, M21: 0, M11: > 0, M22: > 0 })
            return false;
        var rect = DrawList.Map(node.Rect, matrix);
        return rect.Width <= room.Width && rect.Height <= room.Height && SKRect.Inflate(rect, 2, 2).IntersectsWith(room);
    }

    /// <summary>Starts collecting the steps of a row, into the picture that it had if it had one.</summary>
    public KeptPicture Begin(Node node)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(kept, node, out _);
        var picture = slot ??= new KeptPicture();
        picture.Begin();
        (Collecting, depth) = (picture, 0);
        return picture;
    }

    public void EnterGroup() => depth++;

    public void LeaveGroup() => depth--;

    /// <summary>A row that blurs spreads beyond its own pixels, and is drawn as it stands instead.</summary>
    public void Refuse() => Collecting!.Refused = true;

    /// <summary>Collects the start or end of a group.</summary>
    public void Collect(in DrawStep step) => Collecting!.Parts.Add((step, default));

    /// <summary>Collects a graphic into the row's picture, or over it where it changes in frame after frame.</summary>
    /// <returns>Whether it is in the picture itself.</returns>
    public bool Collect(Graphic graphic, in DrawStep step)
    {
        var picture = Collecting!;
        graphic.ChangedInARow = graphic.Changed ? graphic.ChangedInARow + 1 : 0;
        if (graphic.ChangedInARow >= Restless)
        {
            picture.Refused |= depth > 0;
            picture.Over.Add((graphic, step.ToPixels, step.Alpha, step.Effect, picture.Parts.Count));
            return false;
        }

        picture.Stale |= graphic.Changed;
        picture.Parts.Add((step, graphic.Node.Size));
        return true;
    }

    /// <summary>Ends collecting a row, and tells the step that draws its picture in the window, seen within a view.</summary>
    /// <param name="number">The number of the picture of the window being made.</param>
    /// <returns>Null if the row cannot be kept, and must be drawn as it stands.</returns>
    public DrawStep? End(Node node, SKRect view, long number)
    {
        var picture = Collecting!;
        Collecting = null;
        foreach (var over in picture.Over)
        {
            var bounds = SKRect.Inflate(DrawList.Map(over.Graphic.Reach, over.ToPixels), 2, 2);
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
            return null;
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
            damage.Add(stayed ? before.Bounds : default);
            damage.Add(step.Bounds);
        }

        picture.LastDrawn = (number, step);
        return step;
    }

    /// <summary>Lets go of the pictures of rows that the window's picture of this number no longer draws.</summary>
    public void LetGo(long number)
    {
        foreach (var (node, picture) in kept)
        {
            if (picture.LastDrawn.Picture != number)
                leftBehind.Add(node);
        }

        foreach (var node in leftBehind)
        {
            var picture = kept[node];
            if (picture.LastDrawn.Picture == number - 1)
                damage.Add(picture.LastDrawn.Step.Bounds);
            picture.Dispose();
            kept.Remove(node);
        }

        leftBehind.Clear();
    }

    /// <summary>Paints the rows' pictures that are out of date, before the window is painted from them.</summary>
    public void Paint(Painter painter)
    {
        foreach (var picture in kept.Values)
            picture.Paint(painter);
    }
}
