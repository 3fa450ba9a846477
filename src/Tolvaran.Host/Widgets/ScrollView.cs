namespace Tolvaran.Host;

/// <summary>Lets the wheel and dragging move its <see cref="Content"/> inside its node.</summary>
public class ScrollView : PointerTarget
{
    private const float Friction = 3.5f;

    /// <summary>How near to an end it counts as being there, in units.</summary>
    private const float Stuck = 0.5f;

    /// <summary>How long after it last moved its rows are still drawn from pictures of their own, in seconds.</summary>
    private const double KeepsRowsFor = 0.5;

    private float offset;
    private double movedAt = double.NegativeInfinity;
    private float velocity;
    private float wheelLeft;
    private float draggedThisFrame;
    private bool dragging;
    private bool keptRows;

    public ScrollView(Node content, bool horizontal = false)
    {
        (Content, Horizontal) = (content, horizontal);
        content.Overflows = true;
        content.Anchor = horizontal ? Anchor.Start : Anchor.Top;
    }

    public Node Content { get; }

    public bool Horizontal { get; }

    /// <summary>How far it is scrolled from its start, in units.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            (velocity, wheelLeft) = (0, 0);
            Screen.LayOut();
            MoveTo(value);
        }
    }

    /// <summary>The greatest offset.</summary>
    public float Range => Math.Max(Along(Content.Size + Content.Margin.Total + Node.Padding.Total - Node.Size), 0);

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float Progress
    {
        get => Range > 0 ? offset / Range : 0;
        set
        {
            Screen.LayOut();
            Offset = value * Range;
        }
    }

    /// <summary>
    /// Whether it moves, or has only just stopped, so that its rows are best drawn from pictures of their own and moved as
    /// they are. At rest they are drawn as they stand, which costs nothing while nothing changes.
    /// </summary>
    internal bool KeepsRows => Clock.Time - movedAt <= KeepsRowsFor;

    /// <summary>Whether it is being dragged, or the wheel or a fling still carries it.</summary>
    internal bool Moves { get; private set; }

    /// <summary>The way that the content moves on screen as the offset grows.</summary>
    private Vector2 Direction => Horizontal ? new Vector2(Node.Mirrored ? 1 : -1, 0) : new Vector2(0, -1);

    /// <summary>Makes a node that fills its room and scrolls the content.</summary>
    public static Node Around(Node content, bool horizontal = false) => new ScrollView(content, horizontal).Mount();

    /// <summary>Scrolls so that a node of the content is as near to the middle as it can be.</summary>
    public void Reveal(Node node) => Offset -= Vector2.Dot(node.PositionIn(Node), Direction);

    protected override void OnDisable() => (dragging, velocity, wheelLeft) = (false, 0, 0);

    protected override void OnUpdate()
    {
        if (dragging)
        {
            if (Clock.Delta > 0)
                velocity = float.Lerp(velocity, draggedThisFrame / Clock.Delta, 0.4f);
            draggedThisFrame = 0;
            return;
        }

        velocity = Math.Abs(velocity) < 20 ? 0 : velocity * MathF.Exp(-Friction * Clock.Delta);
        var wheeled = Math.Abs(wheelLeft) < 1 ? wheelLeft : wheelLeft * Math.Min(Clock.Delta * 18, 1);
        wheelLeft -= wheeled;
        MoveTo(offset + velocity * Clock.Delta + wheeled);

        // Once its rows are no longer drawn from their pictures, a frame draws them as they stand, though nothing else changes.
        if (keptRows && !KeepsRows)
            Engine.RequestDraw();
        keptRows = KeepsRows;
    }

    protected override void OnLaidOut() => MoveTo(offset);

    protected internal override void OnPress(Vector2 point) => velocity = 0;

    protected internal override bool WantsDrag(Drag drag) => Range > 0 && drag.IsHorizontal == Horizontal;

    protected internal override void OnDragBegin(Drag drag) => (dragging, velocity, wheelLeft) = (true, 0, 0);

    protected internal override void OnDrag(Drag drag)
    {
        var step = Vector2.Dot(Node.FromScreen(drag.Position) - Node.FromScreen(drag.Position - drag.Step), Direction);
        draggedThisFrame += step;
        MoveTo(offset + step);
    }

    protected internal override void OnDragEnd(Drag drag) => dragging = false;

    /// <remarks>One that is already at its end leaves the turn to a list around it.</remarks>
    protected internal override bool OnWheel(float distance)
    {
        var target = offset + wheelLeft;
        if (distance > 0 ? target >= Range - Stuck : target <= Stuck)
            return false;
        wheelLeft = Math.Clamp(wheelLeft + distance, -offset, Math.Max(Range - offset, 0));
        return true;
    }

    private protected Node Mount() =>
        new Node { Clip = true, Width = Extent.Fill, Height = Horizontal ? Extent.Fit : Extent.Fill }.Add(Content).With(this);

    /// <remarks>
    /// While it moves, the content moves by whole pixels, so that rows drawn from pictures of their own (see
    /// <see cref="DrawList"/>) are only moved. At rest it stands exactly where its offset puts it.
    /// </remarks>
    private void MoveTo(float value)
    {
        offset = Math.Clamp(value, 0, Range);
        var moved = Moves;
        Moves = dragging || velocity != 0 || wheelLeft != 0;
        if (Moves)
            movedAt = Clock.Time;
        else if (moved)
            Input.LookAgain();
        Content.Position = Moves ? Vector2.Round(Direction * offset * Screen.Scale) / Screen.Scale : Direction * offset;
    }

    private float Along(Vector2 size) => Horizontal ? size.X : size.Y;
}
