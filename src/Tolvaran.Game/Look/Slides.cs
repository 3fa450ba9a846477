using Tolvaran.Foundation;

namespace Tolvaran.Look;

/// <summary>Gives nodes their way in and out: afterwards <c>node.Get&lt;TransitionHelper&gt;()</c> slides them.</summary>
public static class Slides
{
    private const float Seconds = 0.32f;

    /// <summary>A whole page, which comes from the side where reading ends, or from the other one.</summary>
    public static Node Sliding(this Node page, bool fromStart = false) =>
        page.SlidingFrom(new Vector2(Screen.RightToLeft == fromStart ? Screen.BoxWidth : -Screen.BoxWidth, 0));

    /// <summary>A node that comes from an offset, fading in on its way.</summary>
    public static Node SlidingFrom(this Node node, Vector2 away) =>
        node.With(TransformManager.Through(Seconds, Curve.Settle, node.Position + away), out var mover)
            .With(new FadeWithDistance(node.Position, away.Length()))
            .With(new TransitionHelper { allTransforms = [mover] });

    private sealed class FadeWithDistance(Vector2 home, float distance) : Component
    {
        protected override void OnLaidOut() =>
            Node.Alpha = Math.Max(1 - 1.6f * Vector2.Distance(Node.Position, home) / distance, 0);
    }
}
