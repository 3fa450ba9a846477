using System.Text.RegularExpressions;

namespace Tolvaran.Host;

/// <summary>Questions about the writing system of a text.</summary>
public static partial class Script
{
    public static bool IsRightToLeft(char letter) =>
        char.IsLetter(letter)
            && letter is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    public static bool HasRightToLeft(string text) => text.Any(IsRightToLeft);

    /// <summary>Numbers in Persian digits. Digits that are part of a Latin word, a name or an address stay as they are.</summary>
    public static string ToPersianDigits(string text) =>
        !text.AsSpan().ContainsAnyInRange('0', '9')
            ? text
            : LatinWord().Replace(text, word =>
                word.Value.Any(char.IsAsciiLetter) ? word.Value : string.Concat(word.Value.Select(ToPersian)));

    /// <summary>Persian and Arabic digits as 0 to 9.</summary>
    public static string ToLatinDigits(string text) =>
        string.Concat(text.Select(letter => char.IsDigit(letter) ? (char)('0' + char.GetNumericValue(letter)) : letter));

    /// <summary>In a right-to-left language a sentence runs that way even if it opens with a Latin name.</summary>
    internal static bool RunsRightToLeft(string text) =>
        Screen.RightToLeft ? HasRightToLeft(text) : IsRightToLeft(text.FirstOrDefault(char.IsLetter));

    /// <summary>
    /// Cuts a text that someone wrote into stretches of whole lines, each line running the way of its first strong letter.
    /// A line without letters runs as the line before it, and as a left-to-right one if it is the first. The line feeds
    /// between stretches belong to neither.
    /// </summary>
    internal static List<(int Start, int End, bool RightToLeft)> Directions(string text)
    {
        List<(int Start, int End, bool RightToLeft)> stretches = [];
        var (start, rightToLeft) = (0, false);
        for (var from = 0; from <= text.Length;)
        {
            var end = text.IndexOf('\n', from) is var feed and >= 0 ? feed : text.Length;
            if (FirstLetter(text.AsSpan(from, end - from)) is { } letter)
            {
                var runsRightToLeft = IsRightToLeft(letter);
                if (runsRightToLeft != rightToLeft && from > start)
                {
                    stretches.Add((start, from - 1, rightToLeft));
                    start = from;
                }

                rightToLeft = runsRightToLeft;
            }

            from = end + 1;
        }

        stretches.Add((start, text.Length, rightToLeft));
        return stretches;
    }

    private static char? FirstLetter(ReadOnlySpan<char> line)
    {
        foreach (var letter in line)
        {
            if (char.IsLetter(letter))
                return letter;
        }

        return null;
    }

    private static char ToPersian(char letter) => char.IsAsciiDigit(letter) ? (char)(letter - '0' + '\u06F0') : letter;

    [GeneratedRegex("[A-Za-z0-9@._]+")]
    private static partial Regex LatinWord();
}
