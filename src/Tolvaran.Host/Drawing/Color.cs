/*
 * Does colour arithmetic on unclamped floats, with alpha as a separate channel that is not
 * premultiplied; only the conversion to SKColor clamps and rounds, so results in between may pass
 * 1 without loss.
 */
using System.Globalization;

namespace Tolvaran.Host;

/// <summary>Channels from 0 to 1. They may lie outside that range, and are clamped when drawn.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Holds black, so Lerp from White darkens as it fades: halfway, all four channels are 0.5.
    /// </summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Rgb(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> code, out Color color)
    {
        code = code.TrimStart('#');
        var valid = uint.TryParse(code, NumberStyles.AllowHexSpecifier, null, out var bits) && code.Length is 6 or 8;
        // Set even when the result is false. With eight digits the lowest byte is alpha: 11223380
        // gives 0x112233 at 128/255.
        color = code.Length == 8 ? Rgb((int)(bits >> 8)).WithAlpha((bits & 255) / 255f) : Rgb((int)bits);
        return valid;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>
    /// Scales alpha too, so a darkened opaque colour turns translucent unless WithAlpha follows.
    /// </summary>
    public static Color operator *(Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A * factor);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator SKColor(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
