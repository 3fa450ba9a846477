/*
 * Builds tweens that take a property of a node or graphic from its value at the start to a target.
 * They go through To, which makes the node their owner, so that StopTweens and the node's
 * destruction reach them. Starting one does not stop another: two on the same property both write
 * it.
 */
namespace Tolvaran.Host;

/// <summary>The common tweens. Each starts from the value it finds when it begins, and ends with its node.</summary>
public static class Tweens
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        To(node, seconds, () => node.Position, (from, t) => node.Position = Vector2.Lerp(from, position, t));

    /// <summary>Moves at a steady number of units a second.</summary>
    public static Tween MoveAtSpeed(this Node node, Vector2 position, float speed) =>
        node.MoveTo(position, Vector2.Distance(node.Position, position) / speed).Ease(Ease.Linear);

    /// <summary>Moves through the points along a smooth path.</summary>
    public static Tween MoveAlong(this Node node, IReadOnlyList<Vector2> points, float seconds) =>
        To(node, seconds, () => new Spline([node.Position, .. points]), (path, t) => node.Position = path.At(t));

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        To(node, seconds, () => node.Scale, (from, t) => node.Scale = Vector2.Lerp(from, scale, t));

    /// <summary>
    /// Lerps the plain number, not the shorter way round: 350 to 10 turns back through 340 degrees.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        To(node, seconds, () => node.Rotation, (from, t) => node.Rotation = float.Lerp(from, degrees, t));

    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        To(node, seconds, () => node.Alpha, (from, t) => node.Alpha = float.Lerp(from, alpha, t));

    /// <summary>
    /// Reads the colour anew at each step and replaces its alpha, so a tint changed meanwhile is
    /// kept.
    /// </summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        To(graphic.Node, seconds, () => graphic.Color.A,
            (from, t) => graphic.Color = graphic.Color.WithAlpha(float.Lerp(from, alpha, t)));

    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        To(graphic.Node, seconds, () => graphic.Color, (from, t) => graphic.Color = Color.Lerp(from, color, t));

    /// <summary>
    /// Passes over tweens handed to a sequence, which drives them itself.
    /// </summary>
    public static void StopTweens(this Node node) => Tween.StopAll(node);

    private static Tween To<T>(Node owner, float seconds, Func<T> read, Action<T, float> write) =>
        new Tween(seconds, () =>
        {
            // Runs once, at the first step after any delay; the tween keeps the result, so later
            // loops reuse this start.
            var from = read();
            return t => write(from, t);
        }).OwnedBy(owner);
}
