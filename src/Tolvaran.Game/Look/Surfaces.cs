namespace Tolvaran.Look;

/// <summary>The materials that boxes are made of.</summary>
public static class Surfaces
{
    private const float Round = 999;

    private static readonly Color[] GoldSheen = [Color.Rgb(0xFFF0B8), Palette.Frame, Palette.Bronze];
    private static readonly Color[] WoodGrain = [Color.Rgb(0x7A4A28), Palette.Brown];
    private static readonly Color[] NightSky = [Color.Rgb(0x17404B), Palette.Night];

    /// <summary>Dark wood with a gold rim: cards, tiles and windows.</summary>
    public static readonly BoxStyle Wood = new()
    {
        Fill = WoodGrain,
        Radius = 40,
        Rim = GoldSheen,
        RimWidth = 7,
        Inlay = Palette.Frame.WithAlpha(0.28f),
        InlayInset = 20,
        Shadow = 8,
    };

    /// <summary>Wood with a fine rim, for rows in a list.</summary>
    public static readonly BoxStyle Plank = Wood with { Radius = 30, RimWidth = 4, InlayInset = 0, Shadow = 5 };

    /// <summary>A dark hollow in wood, behind a picture or a figure.</summary>
    public static readonly BoxStyle Well = new() { Fill = NightSky, Radius = 22 };

    /// <summary>A quiet dark panel on the page itself.</summary>
    public static readonly BoxStyle Night = new()
    {
        Fill = [Palette.Night.WithAlpha(0.82f)],
        Radius = 32,
        Rim = [Palette.Frame.WithAlpha(0.22f)],
        RimWidth = 2,
    };

    /// <summary>Marks the chosen card, or the player's own row.</summary>
    public static readonly BoxStyle Chosen = Plank with { Fill = [Color.Rgb(0x2F7F8F), Color.Rgb(0x17505E)], RimWidth = 6 };

    public static readonly BoxStyle Paper = new() { Fill = [Color.Rgb(0xFBF0D4), Palette.Cream], Radius = 28, Shadow = 4 };

    public static readonly BoxStyle Gold = new()
    {
        Fill = GoldSheen,
        Radius = Round,
        Rim = [Color.Rgb(0xFFF6D6), Color.Rgb(0xA9721C)],
        RimWidth = 2,
        Shadow = 5,
    };

    /// <summary>Wood in a gold ring: round buttons and second choices.</summary>
    public static readonly BoxStyle Knob = new() { Fill = WoodGrain, Radius = Round, Rim = GoldSheen, RimWidth = 6, Shadow = 6 };

    public static readonly BoxStyle Ruby = Knob with { Fill = [Color.Rgb(0xD8382B), Color.Rgb(0x8E1208)], RimWidth = 4 };

    public static readonly BoxStyle Jade = Ruby with { Fill = [Color.Rgb(0x2FAF62), Color.Rgb(0x116A30)] };

    /// <summary>A dark capsule with a bronze edge: counters and status lines.</summary>
    public static readonly BoxStyle Pill = new() { Fill = [Palette.Night], Radius = Round, Rim = [Palette.Bronze], RimWidth = 4 };

    /// <summary>The dark groove that tabs and switches slide in.</summary>
    public static readonly BoxStyle Track = new() { Fill = [Palette.Night], Radius = Round };

    public static readonly BoxStyle Field = Pill with { Radius = 28, RimWidth = 3 };

    public static readonly BoxStyle Badge = new() { Fill = [Palette.Red], Radius = Round, Rim = [Color.White], RimWidth = 3 };

    /// <summary>White, to be tinted.</summary>
    public static readonly BoxStyle Tag = new() { Radius = 14, Shadow = 3 };

    /// <summary>Draws a surface behind the node's children.</summary>
    public static Node On(this Node node, BoxStyle surface) => node.With(new Box(surface));

    public static Node On(this Node node, Color color) => node.With(new Box { Color = color });
}
