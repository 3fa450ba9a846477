using System.Globalization;

namespace Tolvaran.Foundation;

/// <summary>The palette, and a component that paints something with one of its colours when asked to.</summary>
public sealed class ColorSetter : Component
{
    public static readonly IReadOnlyDictionary<ColorPallete, Color> Pallete = new Dictionary<ColorPallete, Color>
    {
        [ColorPallete.BGColor] = CodeToColor("24525e"),
        [ColorPallete.UIText] = CodeToColor("F6D15EFF"),
        [ColorPallete.UITextDark] = CodeToColor("54311B"),
        [ColorPallete.frameYellow] = CodeToColor("facc6d"),
        [ColorPallete.frameWhite] = CodeToColor("ffffff"),
        [ColorPallete.UITextDisable] = CodeToColor("A37D06"),
        [ColorPallete.notificationText] = CodeToColor("fdc51a"),
        [ColorPallete.disabledPiece] = CodeToColor("C8C8C8FF"),
        [ColorPallete.team0] = CodeToColor("00667f"),
        [ColorPallete.team1] = CodeToColor("116a00"),
        [ColorPallete.team2] = CodeToColor("6f0d7b"),
        [ColorPallete.team3] = CodeToColor("b9190b"),
        [ColorPallete.team0light] = CodeToColor("56d0f5"),
        [ColorPallete.team1light] = CodeToColor("3eed80"),
        [ColorPallete.team2light] = CodeToColor("f15aff"),
        [ColorPallete.team3light] = CodeToColor("ff6c7b"),
        [ColorPallete.TabUiTextDisable] = CodeToColor("7F6E67"),
    };

    public ColorPallete color;

    /// <summary>What is painted; the node's own graphic when there is none.</summary>
    public Component? target;

    public static Color GetColor(ColorPallete col, ColorPallete defaultColor = ColorPallete.BGColor) =>
        Pallete.TryGetValue(col, out var found) || Pallete.TryGetValue(defaultColor, out found) ? found : Color.White;

    public static ColorPallete GetColorSafe(ColorPallete colorId, ColorPallete defaultColor) => colorId;

    /// <summary>Reads RRGGBB. Further digits are ignored, so the colour is always opaque.</summary>
    public static Color CodeToColor(string rgbCode) =>
        Color.Rgb(int.Parse(rgbCode.AsSpan(0, 6), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));

    public static string ColorToCode(Color col, bool hasAlpha = false) =>
        Hex(col.R) + Hex(col.G) + Hex(col.B) + (hasAlpha ? Hex(col.A) : "");

    /// <summary>The light form doubles every channel, alpha included.</summary>
    public static Color getTeamColor(int index, bool light = false) =>
        index is >= 0 and <= 3
            ? Pallete[ColorPallete.team0 + index] * (light ? 2 : 1)
            : throw new ArgumentOutOfRangeException(nameof(index));

    public static Color GetBackgammonTeamColor(int index, bool light = false) => getTeamColor(index == 0 ? 0 : 3, light);

    public void Refresh()
    {
        switch (target ??= Node.Get<Graphic>())
        {
            // A trail is a stream of particles, each of which fades from here to nothing.
            case Particles trail:
                trail.Color = Pallete[color].WithAlpha(0.5f);
                break;
            case Graphic graphic:
                graphic.Color = Pallete[color];
                break;
        }
    }

    private static string Hex(float channel) => $"{(int)Math.Clamp(MathF.Round(channel * 255), 0, 255):X2}";
}
