using System.Globalization;
using System.Text;

namespace Tolvaran.Backend.Core;

/// <summary>What a player writes for others to read: a name, or a clan's description.</summary>
internal static class Written
{
    /// <summary>
    /// The letters that Unicode gives the property Default_Ignorable_Code_Point, as DerivedCoreProperties.txt of Unicode 15.0
    /// lists them: they draw as nothing, or as a blank, where they do nothing else. .NET has no such property. Beside format
    /// characters they take in the variation selectors, the combining grapheme joiner and the Hangul fillers.
    /// </summary>
    private static readonly (int First, int Last)[] Ignorable =
    [
        (0x00AD, 0x00AD), (0x034F, 0x034F), (0x061C, 0x061C), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x180B, 0x180F),
        (0x200B, 0x200F), (0x202A, 0x202E), (0x2060, 0x206F), (0x3164, 0x3164), (0xFE00, 0xFE0F), (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0), (0xFFF0, 0xFFF8), (0x1BCA0, 0x1BCA3), (0x1D173, 0x1D17A), (0xE0000, 0xE0FFF),
    ];

    public static void CheckName(string name)
    {
        CheckWhole(name);
        Refusal.If(name.EnumerateRunes().Any(IsHidden), "A name cannot have invisible characters or line breaks");
    }

    /// <summary>A description may have lines, but only by line feeds, which every part of the game breaks at.</summary>
    public static void CheckDescription(string description)
    {
        CheckWhole(description);
        Refusal.If(
            description.EnumerateRunes().Any(letter => letter.Value != '\n' && IsHidden(letter)),
            "A description cannot have invisible characters");
    }

    /// <summary>
    /// The form in which names are compared: as they look, without the letters that draw nothing, the joiners among them, so
    /// that two names told apart by them alone are one. Persian and Arabic keyboards type yeh and kaf as different characters.
    /// </summary>
    public static string KeyOf(string name)
    {
        var shown = name.EnumerateRunes().Where(letter => !IsHidden(letter) && !IsIgnorable(letter));
        return string.Concat(shown.Select(letter => letter.ToString()))
            .Trim().ToLowerInvariant().Replace('ي', 'ی').Replace('ك', 'ک').Replace('İ', 'i');
    }

    /// <summary>
    /// Whether a letter draws nothing but acts on what stands beside it, or ends a line: a control character, a line or
    /// paragraph separator, one of Unicode's format characters, among which are the marks that embed, override or isolate a
    /// direction, or another letter that Unicode lets a font ignore. Such a mark can turn the text around it, or end the
    /// isolation that sets a value apart inside our own texts; others hide in a name that looks like another's. The
    /// zero-width non-joiner and joiner stay, since Persian and Arabic words are written with them.
    /// </summary>
    private static bool IsHidden(Rune letter) =>
        letter.Value is not (0x200C or 0x200D)
        && (IsIgnorable(letter) || Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);

    private static bool IsIgnorable(Rune letter) =>
        Ignorable.Any(range => letter.Value >= range.First && letter.Value <= range.Last);

    /// <summary>
    /// Half of a pair of surrogates is no letter, and the replacement character is what a broken text is left with: the JSON
    /// reader, and the decoding of the frames before it, put it in the place of such a half.
    /// </summary>
    private static void CheckWhole(string text) =>
        Refusal.If(text.EnumerateRunes().Contains(Rune.ReplacementChar), "The request could not be understood");
}
