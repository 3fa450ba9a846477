namespace Tolvaran.Host;

/// <summary>Where the window (or a test) hands in the pointer and the keyboard. Pointer positions are in pixels.</summary>
public static class Input
{
    /// <summary>How far one notch of the wheel scrolls, in units of the box.</summary>
    public const float WheelStep = 140;

    private static PointerTarget? pressed;
    private static PointerTarget? dragged;
    private static Drag drag;
    private static Vector2? pointer;

    /// <summary>What was last told that the pointer is over it, which is not always what is under the pointer.</summary>
    private static PointerTarget? lit;

    /// <summary>Where the pointer stood when the hover was last looked for.</summary>
    private static Vector2? lookedFrom;

    private static bool backQueued, lookAgain;

    /// <summary>How many pixels a press must move to become a drag.</summary>
    public static int DragThreshold { get; set; } = 10;

    /// <summary>True for the one frame after the back key.</summary>
    public static bool BackPressed { get; private set; }

    public static PointerTarget? Hovered { get; private set; }

    /// <summary>The field that takes the keyboard.</summary>
    public static TextField? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            var lost = field;
            field = value;
            Engine.Invalidate();
            Engine.Guard(lost?.FocusLost);
        }
    }

    /// <summary>What a press at this pixel would reach.</summary>
    public static PointerTarget? TargetAt(Vector2 pixel)
    {
        Screen.LayOut();
        return TargetIn(Screen.Root, Screen.FromPixels(pixel));
    }

    public static void PointerDown(Vector2 pixel)
    {
        PointerCancel();
        PointerMove(pixel);
        var point = Screen.FromPixels(pixel);
        (pressed, drag) = (Hovered, new Drag(point, point, Vector2.Zero));
        if (pressed is not TextField)
            Focus = null;
        Tell(pressed, static target => target.OnPress(drag.Start));
    }

    public static void PointerMove(Vector2 pixel)
    {
        pointer = pixel;
        var point = Screen.FromPixels(pixel);
        drag = drag with { Position = point, Step = point - drag.Position };
        if (pressed is not null && drag.Total.Length() * Screen.Scale >= DragThreshold)
            BeginDrag(pressed);
        Tell(dragged, static target => target.OnDrag(drag));
        UpdateHover();
    }

    public static void PointerUp(Vector2 pixel)
    {
        var tapped = pressed == TargetAt(pixel) ? pressed : null;
        PointerCancel();
        Tell(tapped, static target => target.OnTap());
    }

    /// <summary>The pointer has left the window.</summary>
    public static void PointerLeave()
    {
        pointer = null;
        UpdateHover();
    }

    /// <summary>
    /// Turns the wheel; positive notches scroll towards the end of a list. The turn goes to the innermost list under the
    /// pointer that can still move that way.
    /// </summary>
    public static void Wheel(Vector2 pixel, float notches)
    {
        PointerMove(pixel);
        Engine.Guard(() => _ = Upwards(Hovered).Any(target => target.OnWheel(notches * WheelStep)));
    }

    public static void Type(string text) => Engine.Guard(() => Focus?.Insert(text));

    public static void Press(Key key, bool shift = false)
    {
        if (key == Key.Back)
            (backQueued, Focus) = (true, null);
        else
            Engine.Guard(() => Focus?.Press(key, shift));
    }

    internal static void Reset()
    {
        (pressed, dragged, pointer, lookedFrom, Hovered, lit, Focus) = (null, null, null, null, null, null, null);
        (backQueued, lookAgain, BackPressed, DragThreshold) = (false, false, false, 10);
    }

    /// <summary>Looks for what is under the pointer at the start of the next frame, as something came to rest there.</summary>
    internal static void LookAgain() => lookAgain = true;

    internal static void BeginFrame()
    {
        (BackPressed, backQueued) = (backQueued, false);

        // Things move under a resting pointer too, but a few looks a second are enough for that.
        if (Clock.Frame % 8 == 0 || lookAgain)
            UpdateHover();
        lookAgain = false;
    }

    private static void PointerCancel()
    {
        var (wasPressed, wasDragged) = (pressed, dragged);
        (pressed, dragged) = (null, null);
        Tell(wasPressed, static target => target.OnRelease());
        Tell(wasDragged, static target => target.OnDragEnd(drag));
    }

    private static void BeginDrag(PointerTarget from)
    {
        if (Upwards(from).FirstOrDefault(target => target.WantsDrag(drag)) is not { } taker)
            return;
        PointerCancel();
        Tell(dragged = taker, static target => target.OnDragBegin(drag));
    }

    /// <remarks>
    /// The rows that a list carries under a pointer that stands still do not light up one after another as they pass; what
    /// was lit lets go, and the row under the pointer lights up once the list rests or the pointer moves.
    /// </remarks>
    private static void UpdateHover()
    {
        var over = Hovered = pointer is { } pixel && dragged is null ? TargetAt(pixel) : null;
        if (over != lit && pointer == lookedFrom && Upwards(over).OfType<ScrollView>().Any(list => list.Moves))
            over = null;
        lookedFrom = pointer;
        if (over == lit)
            return;
        Tell(lit, static target => target.OnHover(false));
        Tell(lit = over, static target => target.OnHover(true));
    }

    private static IEnumerable<PointerTarget> Upwards(PointerTarget? from)
    {
        for (var node = from?.Node; node is not null; node = node.Parent)
        {
            foreach (var target in node.Components.OfType<PointerTarget>().Where(target => target.IsRunning).ToArray())
                yield return target;
        }
    }

    private static PointerTarget? TargetIn(Node node, Vector2 point)
    {
        if (!node.Active || !Matrix3x2.Invert(node.ToParentAtRest, out var toLocal))
            return null;
        point = Vector2.Transform(point, toLocal);
        if (node.Clip && !node.Rect.Contains(point.X, point.Y))
            return null;

        for (var i = node.DrawOrder.Count - 1; i >= 0; i--)
        {
            if (TargetIn(node.DrawOrder[i], point) is { } inner)
                return inner;
        }

        for (var i = node.Components.Count - 1; i >= 0; i--)
        {
            if (node.Components[i] is PointerTarget { IsRunning: true } target && target.Contains(point))
                return target;
        }

        return null;
    }

    private static void Tell(PointerTarget? target, Action<PointerTarget> call)
    {
        if (target is { IsRunning: true })
            Engine.Guard(call, target);
    }
}
