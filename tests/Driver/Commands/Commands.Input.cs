namespace Tolvaran.Driver;

internal sealed partial class Commands
{
    private const int DragFrames = 12;

    /// <summary>Waits until a control can be tapped, and gives the pixel for it.</summary>
    private Vector2 Reach(string what)
    {
        var selector = new Selector(what);
        var approach = new Approach(selector.Targets);
        stage.Until(approach.IsReady, () =>
            !selector.Nodes().Any() ? "nothing has that name or whole text"
            : !selector.Targets().Any() ? "it is there, but disabled or not a control"
            : $"it is out of reach behind {Input.TargetAt(Sight.CentreOf(selector.Targets().First().Node))?.Node}");
        return approach.Aim;
    }

    private void Where(string what)
    {
        var pixel = Reach(what);
        Console.WriteLine($"{pixel.X:F0},{pixel.Y:F0}");
    }

    private void TapAt(Vector2 pixel)
    {
        Input.PointerDown(pixel);
        Input.PointerUp(pixel);
        Input.PointerLeave();
        stage.Frame();
    }

    private void Drag(Vector2[] points)
    {
        if (points is not [var from, var to])
            throw new FormatException("A drag goes from one point to another, as in 400,480 100,480.");
        Input.PointerDown(from);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            Input.PointerMove(Vector2.Lerp(from, to, (float)frame / DragFrames));
            stage.Frame();
        }

        Input.PointerUp(to);
        Input.PointerLeave();
        stage.Frame();
    }

    /// <summary>Turns the wheel over the largest list in reach, by a distance in units of the screen's box.</summary>
    private void Scroll(float distance)
    {
        stage.Until(() => Approach.ScrollViews().Any(), () => "nothing can be scrolled");
        var view = Approach.ScrollViews().First();
        Input.Wheel(Sight.CentreOf(view.Node), distance / Input.WheelStep);
        Input.PointerLeave();
        for (var before = float.NaN; view.Offset != before; stage.Frame())
            before = view.Offset;
    }

    private void Type(string text)
    {
        stage.Until(() => Input.Focus is not null, () => "no field has the keyboard: tap one first");
        foreach (var letter in text.EnumerateRunes())
            Input.Type(letter.ToString());
        stage.Frame();
    }

    private void Press(string name)
    {
        if (!Enum.TryParse<Key>(name, ignoreCase: true, out var key))
            throw new FormatException($"The keys are {string.Join(", ", Enum.GetNames<Key>())}.");

        // A player reaches for the key once a page has come to rest; until then the menus ignore it.
        if (key == Key.Back)
            stage.Run(TimeSpan.FromSeconds(1));
        Input.Press(key);
        stage.Frame();
    }
}
