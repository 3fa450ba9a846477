using SkiaSharp;
using Tolvaran.Look;

namespace Tolvaran.Foundation;

/// <summary>
/// Lets the banner, which lives across the top of the screen, carry a short message wherever it hides none of the page's
/// controls: it shrinks to its text and goes into free room, where neither a control nor a text nor a picture lies, if there is
/// any, else wherever no control and the fewest texts and pictures lie, and of those places to the nearest to its home. It
/// keeps its place while that stays clear, so that it does not wander as a page moves under it, and moves as soon as a control
/// comes beneath it.
/// </summary>
/// <param name="banner">The banner, which lies inside this node, at its home when this node is not moved.</param>
internal sealed class BannerPlace(Node banner) : Component
{
    /// <summary>How far apart the places tried are, in the box's units.</summary>
    private const float Step = 12;

    /// <summary>The room kept between the banner and a control, and between the banner and the box's edges.</summary>
    private const float Margin = 16;

    /// <summary>A control or a picture that takes more of the box than this is a page's background, which anything may lie on.</summary>
    private const float LargestControl = 0.5f * Screen.BoxWidth * Screen.BoxHeight;

    private readonly List<SKRect> controls = [];
    private readonly List<SKRect> texts = [];
    private readonly List<SKRect> rowControls = [];
    private readonly List<SKRect> rowTexts = [];
    private readonly Extent width = banner.Width;
    private bool placed;

    /// <summary>Whether it carries a message, which moves, rather than the connection's state, which stays at home.</summary>
    public bool Moves
    {
        get;
        set
        {
            field = value;
            (placed, Node.Position, banner.Width) = (false, Vector2.Zero, value ? Extent.Fit : width);
        }
    }

    /// <summary>What it must not hide may still fade in or scroll in this frame.</summary>
    protected override bool LaysOutLast => true;

    protected override void OnLaidOut()
    {
        if (!banner.Active || !Moves)
        {
            (placed, Node.Position) = (false, Vector2.Zero);
            return;
        }

        if (placed && !Engine.NeedsDraw)
            return;
        controls.Clear();
        texts.Clear();
        Collect(Screen.Root, new SKRect(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue), 1);

        // Where the banner stands once it has slid in, and where it would stand unmoved.
        var rest = OnScreen(banner);
        rest.Offset(-banner.Position.X, -banner.Position.Y);
        var home = rest;
        home.Offset(-Node.Position.X, -Node.Position.Y);
        if (placed && Hidden(rest, controls) == 0)
            return;

        var (best, bestCost) = (Vector2.Zero, (Controls: float.MaxValue, Texts: int.MaxValue, Distance: float.MaxValue));
        var (room, edge) = (Screen.BoxWidth / 2 - Margin - home.Right, Screen.BoxHeight / 2 - Margin - home.Bottom);

        // Rows and sides are tried from home outwards, so the search may end at the first free room beyond the best one.
        for (var down = 0f; down <= edge && !BeyondFreeRoom(down); down += Step)
        {
            var row = home;
            row.Offset(0, down);
            Across(row, controls, rowControls);
            Across(row, texts, rowTexts);
            for (var aside = 0f; aside <= room && !BeyondFreeRoom(aside); aside += Step)
            {
                foreach (var across in (ReadOnlySpan<float>)[aside, -aside])
                {
                    var place = row;
                    place.Offset(across, 0);
                    var cost = (Hidden(place, rowControls), Touched(place, rowTexts), new Vector2(across, down).Length());
                    if (cost.CompareTo(bestCost) < 0)
                        (best, bestCost) = (new Vector2(across, down), cost);
                }
            }
        }

        Node.Position = best;
        placed = true;

        bool BeyondFreeRoom(float distance) => bestCost is (0, 0, var nearest) && distance > nearest;
    }

    /// <summary>A picture that shows something, as a coin or an icon does, rather than a panel's surface or a backing.</summary>
    private static bool IsArt(Component component) =>
        component is Picture { Enabled: true, Sprite: not null, Stretch: false, Slice: 0 };

    /// <summary>Those of the rectangles that reach into the band of a row of places.</summary>
    private static void Across(SKRect row, List<SKRect> rects, List<SKRect> reaching)
    {
        reaching.Clear();
        foreach (var rect in rects)
        {
            if (rect.Top < row.Bottom && rect.Bottom > row.Top)
                reaching.Add(rect);
        }
    }

    private static float Hidden(SKRect place, List<SKRect> rects)
    {
        var hidden = 0f;
        foreach (var rect in rects)
        {
            var both = SKRect.Intersect(place, rect);
            if (!both.IsEmpty)
                hidden += both.Width * both.Height;
        }

        return hidden;
    }

    /// <summary>How many of the rectangles it reaches into: a text half hidden is as lost as one wholly hidden.</summary>
    private static int Touched(SKRect place, List<SKRect> rects)
    {
        var touched = 0;
        foreach (var rect in rects)
        {
            if (place.IntersectsWith(rect))
                touched++;
        }

        return touched;
    }

    private static SKRect OnScreen(Node node)
    {
        var (corner, opposite) = (node.ToScreen(new Vector2(node.Rect.Left, node.Rect.Top)),
            node.ToScreen(new Vector2(node.Rect.Right, node.Rect.Bottom)));
        return new SKRect(corner.X, corner.Y, opposite.X, opposite.Y).Standardized;
    }

    /// <summary>
    /// Gathers what is seen of the controls and texts below the overlay, which holds this node, as far as the views that clip
    /// them let them be seen. A page that paints a backdrop of its own, as one opened over another does, hides all that is
    /// drawn before it where the same views let it paint.
    /// </summary>
    private void Collect(Node node, SKRect clip, float alpha)
    {
        alpha *= node.Alpha;
        if (node == Node.Parent || alpha < 0.05f || node.Scale.X * node.Scale.Y == 0)
            return;
        var rect = SKRect.Intersect(OnScreen(node), clip);
        if (node.Clip && rect.IsEmpty)
            return;
        if (node.Clip)
            clip = rect;
        if (!rect.IsEmpty)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                var component = node.Components[i];
                if (component is Backdrop { Enabled: true, Color.A: >= 1 } && alpha >= 1)
                {
                    controls.RemoveAll(control => clip.Contains(SKRect.Inflate(control, -Margin, -Margin)));
                    texts.RemoveAll(clip.Contains);
                    continue;
                }

                var small = rect.Width * rect.Height < LargestControl;
                if (component is PointerTarget { IsRunning: true, IsTappable: true } && small)
                    controls.Add(SKRect.Inflate(rect, Margin, Margin));
                else if (component is Label { Enabled: true, Text.Length: > 0 } || (small && IsArt(component)))
                    texts.Add(rect);
            }
        }

        var children = node.ChildrenFromBack;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                Collect(children[i], clip, alpha);
        }
    }
}
