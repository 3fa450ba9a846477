namespace Tolvaran.Race;

/// <summary>The particle effects of a match, each on a node that takes no room.</summary>
internal static class Sparks
{
    private static readonly Color[] Golds = [Color.Rgb(0xfff0b8), Color.Rgb(0xfacc6d), Color.White];

    private static Sprite Spark => Sprite.Load("race/spark");

    /// <summary>Flies apart once, each time its node is shown.</summary>
    public static Node Burst(int count, float speed, Color? color = null) => On(20, new Particles
    {
        Sprite = Spark,
        Colors = color is { } tint ? [tint, Color.White] : Golds,
        BurstWhenShown = count,
        Speed = (speed * 0.4f, speed),
        Size = (22, 46),
        Lifetime = (0.45f, 0.9f),
        Drag = 3,
        Spin = 240,
        EndScale = 0.3f,
    });

    /// <summary>Small stars that come and go over an area.</summary>
    public static Node Twinkle(float side, float rate) => On(side, new Particles
    {
        Sprite = Spark,
        Colors = Golds,
        Rate = rate,
        Size = (16, 34),
        Speed = (5, 30),
        Spin = 90,
        EndScale = 0.4f,
    });

    /// <summary>Soft lights that drift outwards from behind something.</summary>
    public static Node Aura(float side, float rate) =>
        On(side, new Particles { Rate = rate, Size = (24, 48), Speed = (70, 130), EndScale = 0.3f });

    public static Node Flames(Color color, float side) => On(side * 0.5f, new Particles
    {
        Colors = [color, Color.Lerp(color, Golds[0], 0.5f)],
        Emitting = false,
        Rate = 60,
        Direction = (250, 290),
        Speed = (side * 0.5f, side),
        Size = (side * 0.25f, side * 0.45f),
        Lifetime = (0.35f, 0.65f),
        EndScale = 0.15f,
    });

    /// <summary>Thrown up and falling back; its owner sets the rate and plays it.</summary>
    public static Node Fountain(Color color, float side) => On(side * 0.3f, new Particles
    {
        Sprite = Spark,
        Colors = [color, Color.White],
        Emitting = false,
        Direction = (200, 340),
        Speed = (side, side * 2.4f),
        Gravity = new Vector2(0, side * 4),
        Size = (side * 0.1f, side * 0.24f),
        Spin = 300,
    });

    /// <summary>What sifts down between the doors as they part.</summary>
    public static Node Dust() => On(60, new Particles
    {
        Colors = [Golds[0].WithAlpha(0.5f)],
        Emitting = false,
        Rate = 90,
        Speed = (60, 320),
        Gravity = new Vector2(0, 220),
        Size = (10, 36),
        Lifetime = (0.7f, 1.4f),
    }).Tall(Screen.BoxHeight);

    private static Node On(float side, Particles particles) => new Node().Sized(side).Floating().With(particles);
}
