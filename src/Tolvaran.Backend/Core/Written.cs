using System.Globalization;
using System.Text;

namespace Tolvaran.Backend.Core;

/// <summary>What a player writes for others to read: a name, or a clan's description.</summary>
internal static class Written
{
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
    /// The form in which names are compared: as they look, without the letters that draw nothing, so that two names told
    /// apart by them alone are one. Persian and Arabic keyboards type yeh and kaf as different characters.
    /// </summary>
    public static string KeyOf(string name) =>
        string.Concat(name.EnumerateRunes().Where(letter => !IsHidden(letter)).Select(letter => letter.ToString()))
            .Trim().ToLowerInvariant().Replace('ي', 'ی').Replace('ك', 'ک').Replace('İ', 'i');

    /// <summary>
    /// Whether a letter draws nothing but acts on what stands beside it, or ends a line: a control character, a line or
    /// paragraph separator, or one of Unicode's format characters, among which are the marks that embed, override or
    /// isolate a direction. Such a mark can turn the text around it, or end the isolation that sets a value apart inside our
    /// own texts; others hide in a name that looks like another's. The zero-width non-joiner and joiner stay, since Persian
    /// and Arabic words are written with them.
    /// </summary>
    private static bool IsHidden(Rune letter) => Rune.GetUnicodeCategory(letter) switch
    {
        UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
        UnicodeCategory.Format => letter.Value is not (0x200C or 0x200D),
        _ => false,
    };

    /// <summary>
    /// Half of a pair of surrogates is no letter, and the replacement character is what a broken text is left with: the JSON
    /// reader, and the decoding of the frames before it, put it in the place of such a half.
    /// </summary>
    private static void CheckWhole(string text) =>
        Refusal.If(text.EnumerateRunes().Contains(Rune.ReplacementChar), "The request could not be understood");
}
