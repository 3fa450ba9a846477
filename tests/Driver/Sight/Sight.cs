namespace Tolvaran.Driver;

/// <summary>What a player looking at the screen can read and reach.</summary>
internal static class Sight
{
    private const float Faintest = 0.05f;

    /// <summary>Where a tap is tried, as shares of a node's size: the centre, then around it in case that is covered.</summary>
    private static readonly Vector2[] Aims = [new(0, 0), new(0, -0.3f), new(0, 0.3f), new(-0.3f, 0), new(0.3f, 0)];

    /// <summary>The shown nodes, from back to front.</summary>
    public static List<Node> Nodes()
    {
        List<Node> nodes = [];
        Collect(Screen.Root);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.Children.Where(child => child.Active).OrderBy(child => child.Order))
                Collect(child);
        }
    }

    /// <summary>The nodes whose text can be read. What lies behind a dialog or the loading page cannot.</summary>
    public static IEnumerable<Node> Readable()
    {
        var nodes = Nodes();
        return nodes.Skip(nodes.FindLastIndex(IsCurtain)).Where(node => TextOf(node) is { Length: > 0 } && IsInView(node));
    }

    public static IEnumerable<string> Texts() => Readable().Select(node => TextOf(node)!);

    /// <summary>The controls that can be tapped now, each with a pixel that reaches it.</summary>
    public static IEnumerable<(PointerTarget Target, Vector2 Aim)> Reachable() =>
        from target in Nodes().Select(TappableOn).OfType<PointerTarget>()
        let aim = AimAt(target)
        where aim is not null
        select (target, aim.Value);

    /// <summary>What each of them answers to: its node's name, else its first text.</summary>
    public static IEnumerable<string> Tappable() =>
        from node in Reachable().Select(control => control.Target.Node)
        select node.Subtree().Select(TextOf).Prepend(node.Name).FirstOrDefault(text => text?.Length > 0) ?? Unnamed(node);

    /// <summary>A node's own text on one line, or null when it shows none.</summary>
    public static string? TextOf(Node node)
    {
        var text = node.Get<Label>() is { Enabled: true, Color.A: > Faintest } label ? label.PlainText
            : node.Get<TextField>() is { } input ? input.Text.Length > 0 ? input.Text : input.Placeholder
            : null;
        return text is null ? null : Phrase.Plain(text);
    }

    public static PointerTarget? TappableOn(Node node) =>
        node.Components.OfType<PointerTarget>().LastOrDefault(target => target is { IsRunning: true, IsTappable: true });

    /// <summary>A pixel at which a press really reaches the target, or null when there is none.</summary>
    public static Vector2? AimAt(PointerTarget target) =>
        Aims.Select(share => (Vector2?)Screen.ToPixels(target.Node.ToScreen(share * target.Node.Size)))
            .FirstOrDefault(pixel => IsInWindow(pixel!.Value) && Input.TargetAt(pixel.Value) == target);

    /// <summary>Whether a press on a scroll view would land in it, and not on something in front.</summary>
    public static bool IsReachable(ScrollView view) => Input.TargetAt(CentreOf(view.Node))?.Node.IsInside(view.Node) == true;

    public static Vector2 CentreOf(Node node) => Screen.ToPixels(node.ScreenPosition);

    public static IEnumerable<Node> Upwards(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    private static string Unnamed(Node node) => $"({CentreOf(node).X:F0},{CentreOf(node).Y:F0})";

    private static bool IsInWindow(Vector2 pixel) =>
        pixel.X >= 0 && pixel.Y >= 0 && pixel.X < Screen.Width && pixel.Y < Screen.Height;

    private static bool IsInView(Node node) =>
        Opacity(node) > Faintest
        && IsInWindow(CentreOf(node))
        && Upwards(node).All(above => above.Scale.X * above.Scale.Y != 0 && (!above.Clip || Holds(above, node.ScreenPosition)));

    private static float Opacity(Node node) => Upwards(node).Aggregate(1f, (alpha, above) => alpha * above.Alpha);

    private static bool Holds(Node node, Vector2 screenPoint) =>
        node.FromScreen(screenPoint) is var local && node.Rect.Contains(local.X, local.Y);

    /// <summary>Something that takes the pointer all over the screen, and shows that it does.</summary>
    private static bool IsCurtain(Node node) =>
        node.Get<PointerTarget>() is { IsRunning: true } and not (ScrollView or DragArea)
        && FillsScreen(node)
        && node.FindAll<Graphic>().Any(graphic => FillsScreen(graphic.Node) && graphic.Color.A * Opacity(graphic.Node) > 0.3f);

    private static bool FillsScreen(Node node)
    {
        var corner = new Vector2(Screen.BoxWidth, Screen.BoxHeight) * 0.49f;
        return node.Size.X * node.Size.Y > 0 && Holds(node, corner) && Holds(node, -corner);
    }
}
