using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.League;

/// <summary>What the league's layouts share.</summary>
internal static class LeagueParts
{
    public const float RowGap = 14;

    /// <summary>Room for a picture that comes later.</summary>
    public static Node Image(float width, float height, out Picture picture) =>
        new Node().Sized(width, height).With(new Picture(), out picture);

    public static Node Image(float side, out Picture picture) => Image(side, side, out picture);

    /// <summary>A group's picture in a laurel wreath.</summary>
    public static Node Crest(float size, out Picture picture) =>
        Stack(
                Art(Shapes.Glow, size).Tinted(Palette.Frame.WithAlpha(0.35f)),
                Art("awards/laurel", size),
                Image(size * 0.68f, out picture).At(0, -size * 0.04f))
            .Sized(size);

    public static Sprite MedalOf(int rank) => Sprite.Load(rank <= 3 ? $"awards/medal-{rank}" : $"league/medal-{rank}");

    /// <summary>A medal with its rank on it.</summary>
    public static Node Medal(int rank, float size) =>
        Art(MedalOf(rank), size).Add(Texts.Heading($"{rank}").FontSize(size * 0.36f).Tinted(Palette.Brown));

    /// <summary>A small icon with a figure after it.</summary>
    public static Node Figure(Sprite icon, out Label value, float size = 34) =>
        Row(10, Icons.Show(icon, size, Palette.Cream), Texts.Strong().FontSize(size).Take(out value));

    /// <summary>Rows that scroll in the room that is left.</summary>
    public static Node List(out Node rows) => Page.Scroll(Column(RowGap).As(out rows));
}
