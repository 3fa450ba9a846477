using System.Collections.Concurrent;
using Topten.RichTextKit;

namespace Tolvaran.Host;

public enum FontWeight
{
    Medium = 500,
    Bold = 700,
    Black = 900,
}

/// <summary>The shipped font family: one file for each weight, named for it.</summary>
internal sealed class Fonts : FontMapper
{
    /// <summary>All text is shaped at this size and scaled when drawn, so that a change of size never shapes it again.</summary>
    public const float ShapedSize = 64;

    private static readonly ConcurrentDictionary<FontWeight, SKTypeface> Typefaces = new();
    private static readonly ConcurrentDictionary<SKTypeface, SKFont> Sized = new();

    public static Fonts Mapper { get; } = new();

    public static SKFont Of(SKTypeface typeface) => Sized.GetOrAdd(typeface, face => new SKFont(face, ShapedSize)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    });

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        Typefaces.GetOrAdd(
            (FontWeight)style.FontWeight,
            weight => SKTypeface.FromFile(Assets.PathOf(Assets.List("fonts", $"*-{weight}.ttf").First())));
}
