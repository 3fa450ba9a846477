using System.Buffers;
using System.Text;
using System.Text.RegularExpressions;
using static Tolvaran.Host.BidiClasses;

namespace Tolvaran.Host;

/// <summary>Questions about the writing system of a text.</summary>
public static partial class Script
{
    private const char FirstStrongIsolate = '\u2068';
    private const char PopDirectionalIsolate = '\u2069';
    private const char PopDirectionalFormatting = '\u202C';

    /// <summary>What can act beyond a value: marks that embed, override or isolate, and the ends of lines and paragraphs.</summary>
    private static readonly SearchValues<char> Reaching = SearchValues.Create(
        "\u202A\u202B\u202C\u202D\u202E\u2066\u2067\u2068\u2069\u2028\u2029\n\r\u001C\u001D\u001E\u0085");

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

    /// <summary>
    /// Sets a value apart inside a text of our own: it runs in its own direction, and the text around it runs as if the value
    /// were not there. The marks draw nothing.
    /// </summary>
    public static string Isolated(string? value) => $"{FirstStrongIsolate}{KeptInside(value ?? "")}{PopDirectionalIsolate}";

    /// <summary>
    /// A value whose own marks of direction cannot reach out of it. A closing mark that closes nothing inside it would close
    /// our isolation, so it goes; what it leaves open is closed at its end, since an open isolate would take our closing mark
    /// and hold the rest of the text. A line or paragraph separator would end the isolation with the paragraph, and put the
    /// value on lines of its own, so it stands as a space.
    /// </summary>
    private static string KeptInside(string value)
    {
        if (!value.AsSpan().ContainsAny(Reaching))
            return value;

        var kept = new StringBuilder(value.Length + 4);
        var open = new Stack<char>();
        foreach (var letter in value)
        {
            if (letter is >= '\u202A' and <= '\u202E' and not PopDirectionalFormatting)
            {
                open.Push(PopDirectionalFormatting);
            }
            else if (letter is >= '\u2066' and <= '\u2068')
            {
                open.Push(PopDirectionalIsolate);
            }
            else if (letter is PopDirectionalFormatting or PopDirectionalIsolate)
            {
                // An embedding ends only inside the isolate that holds it; an isolate's end ends the embeddings inside it.
                if (letter == PopDirectionalFormatting ? !open.TryPeek(out var last) || last != letter : !open.Contains(letter))
                    continue;

                while (open.Pop() != letter)
                {
                    // The embeddings that the isolate holds end with it.
                }
            }
            else if (letter == '\u2028' || Of(letter) == B)
            {
                kept.Append(' ');
                continue;
            }

            kept.Append(letter);
        }

        while (open.TryPop(out var closing))
            kept.Append(closing);

        return kept.ToString();
    }

    /// <summary>The text without the marks that <see cref="Isolated"/> adds, for what leaves the game.</summary>
    public static string WithoutIsolates(string text) =>
        text.Replace(FirstStrongIsolate.ToString(), "").Replace(PopDirectionalIsolate.ToString(), "");

    /// <summary>
    /// A text of our own keeps the language's direction: in a right-to-left language a sentence runs that way even if it opens
    /// with a Latin name, and elsewhere it runs the way of its first strong letter. Values set apart do not count.
    /// </summary>
    internal static bool RunsRightToLeft(string text) =>
        Screen.RightToLeft ? FindStrong(text, rightToLeft: true) == true : FindStrong(text) == true;

    /// <summary>
    /// Cuts a text that someone wrote into stretches of whole lines, each line running the way of its first strong letter.
    /// A line without one runs as the line before it, and as a left-to-right one if it is the first. The line ends between
    /// stretches belong to neither.
    /// </summary>
    internal static List<(int Start, int End, bool RightToLeft)> Directions(string text)
    {
        List<(int Start, int End, bool RightToLeft)> stretches = [];
        var (start, rightToLeft) = (0, false);
        for (var from = 0; from <= text.Length;)
        {
            var end = LineEnd(text, from);
            if (FindStrong(text.AsSpan(from, end - from)) is { } runsRightToLeft)
            {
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

    /// <summary>
    /// Whether the first strong character, by the bidirectional classes, runs from the right; with
    /// <paramref name="rightToLeft"/>, whether there is a strong character of that direction at all. Marks of direction are
    /// strong, and what stands between an isolate's opening and its end is skipped, as the bidirectional algorithm does.
    /// </summary>
    private static bool? FindStrong(ReadOnlySpan<char> text, bool? rightToLeft = null)
    {
        var depth = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            switch (Of(rune.Value))
            {
                case LRI or RLI or FSI:
                    depth++;
                    break;
                case PDI when depth > 0:
                    depth--;
                    break;
                case var strong and (L or R or AL) when depth == 0:
                    if (rightToLeft is null || rightToLeft == (strong != L))
                        return strong != L;
                    break;
            }
        }

        return null;
    }

    /// <summary>The index of the line end at or after <paramref name="from"/>, or the text's length.</summary>
    private static int LineEnd(string text, int from)
    {
        for (var i = from; i < text.Length; i++)
        {
            if (text[i] == '\u2028' || Of(text[i]) == B)
                return i;
        }

        return text.Length;
    }

    private static char ToPersian(char letter) => char.IsAsciiDigit(letter) ? (char)(letter - '0' + '\u06F0') : letter;

    [GeneratedRegex("[A-Za-z0-9@._]+")]
    private static partial Regex LatinWord();
}
