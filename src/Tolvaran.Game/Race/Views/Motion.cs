using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>Small movements that the match's views share.</summary>
internal static class Motion
{
    /// <summary>The seconds that this many frames take at the full frame rate.</summary>
    public static float Frames(int count) => count / 60f;

    /// <summary>
    /// Up to half the magnitude either way. Not from <see cref="Rng"/>: the frame rate must not change a seeded game.
    /// </summary>
    public static float Jitter(float magnitude) => (Random.Shared.NextSingle() - 0.5f) * magnitude;

    public static IEnumerable<Wait> Scale(Node node, float from, float to, float seconds) =>
        Utils.DoOverTime(seconds, progress => node.Scaled(float.Lerp(from, to, progress)), () => node.Scaled(to));

    /// <summary>Lets a node wander sideways for a moment, trembling up and down too if asked, and puts it back.</summary>
    public static IEnumerable<Wait> Shake(Node node, float magnitude, bool vertical = false)
    {
        var home = node.Position;
        return Utils.DoOverTime(0.2f, _ => Nudge(Jitter(magnitude)), () => node.Position = home);

        void Nudge(float by) => node.At(node.Position.X + by, home.Y + (vertical ? by : 0));
    }
}
