/*
 * Builds the falling snow, blossom and leaves, the fireworks, and the pictures that lie along the
 * menu's buttons and bar. Weather and Ornaments each return one parent node and store its parts in
 * the menu's fields on the way, so that the parts can be shown one by one later. The particles
 * need no further driving, while Fireworks runs a loop that makes and destroys its own bursts.
 */
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.App;

/// <summary>The menu's seasonal decorations, all hidden until the server's settings ask for them.</summary>
internal static class SeasonLayout
{
    /// <summary>The top edges of the three play buttons and of the bottom bar, from the screen's centre.</summary>
    private static readonly float[] Ledges = [-100, 150, 400, 700];

    public static Node Weather(Menu menu) => Stack(
            Falling(Shapes.Glow, (14, 34), rate: 14).As(out menu.snowParticle),
            Falling(Sprite.Load("cosmetics/blossom"), (30, 50), rate: 3).As(out menu.springLeavesParticle),
            Falling(Sprite.Load("cosmetics/leaf"), (44, 72), rate: 1.7f).As(out menu.autumnLeavesParticle),
            new Node().Sized(900, 600).At(0, -560).With(new Fireworks()).Hidden().As(out menu.fireworkParticle))
        .Fill();

    public static Node Ornaments(Menu menu)
    {
        var ornaments = Stack(
            Ornament(150, 160, new Vector2(330, -165), out menu.grenade),
            Ornament(150, 160, new Vector2(-330, -172), out menu.sabze));
        foreach (var (i, y) in Ledges.Index())
        {
            // Blossom and leaves take opposite ends of a ledge and swap from one ledge to the
            // next. For i = 0 the blossom is at x -290 and the leaves at 290, both at y -106,
            // under snow 900 wide at y -94. For i = 3 the snow is 400 wide at (250, 694).
            var side = i % 2 == 0 ? -1 : 1;
            ornaments.Add(
                Ornament(i < 2 ? 900 : 400, 72, new Vector2(i < 2 ? 0 : side * 250, y + (i < 3 ? 6 : -6)), out menu.snow[i]),
                Ornament(320, 88, new Vector2(side * 290, y - 6), out menu.springImages[i]),
                Ornament(320, 88, new Vector2(side * -290, y - 6), out menu.leaves[i]));
        }

        return ornaments;
    }

    private static Node Ornament(float width, float height, Vector2 place, out Picture picture) =>
        new Node().Sized(width, height).At(place).With(new Picture(), out picture).Hidden();

    /// <summary>
    /// The flakes start 40 above the top edge, out of sight, and fall within 15 degrees of straight
    /// down.
    /// </summary>
    private static Node Falling(Sprite flake, (float, float) size, float rate) =>
        new Node().Sized(Extent.Fill, 1).Pinned(Anchor.Top, 0, -40).Hidden().With(new Particles
        {
            Sprite = flake,
            Size = size,
            Rate = rate,
            Lifetime = (11, 14),
            Speed = (110, 190),
            Direction = (75, 105),
            Spin = 90,
        });

    /// <summary>Lets off a burst every so often, anywhere in its node.</summary>
    private sealed class Fireworks : Component
    {
        private static readonly Color[] Colors = [Palette.Gold, Palette.Green, Palette.Error, Color.White];

        protected override void OnEnable() => Run(LetOff());

        private IEnumerable<Wait> LetOff()
        {
            while (true)
            {
                // An offset from the centre of the node: at 900 by 600, up to 450 sideways and 300
                // up or down.
                var place = new Vector2(Rng.Between(-0.5f, 0.5f), Rng.Between(-0.5f, 0.5f)) * Node.Size;
                var burst = new Node().At(place).With(new Particles
                {
                    Color = Colors[Rng.Shared.Next(Colors.Length)],
                    BurstWhenShown = 60,
                    Lifetime = (0.9f, 1.3f),
                    Speed = (260, 420),
                    Drag = 0.9f,
                    Gravity = new Vector2(0, 120),
                });
                Node.Add(burst);
                // Longer than the longest spark's 1.3 seconds, so a burst has faded before it is
                // destroyed.
                yield return Wait.Seconds(1.4f);
                burst.Destroy();
            }
        }
    }
}
