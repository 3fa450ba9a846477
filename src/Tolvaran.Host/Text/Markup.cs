using System.Text.RegularExpressions;

namespace Tolvaran.Host;

/// <summary>A stretch of text, in a colour of its own or in its label's.</summary>
internal readonly record struct TextSpan(string Text, Color? Color = null);

/// <summary>Reads <c>&lt;color=#RRGGBB&gt;</c> tags. One left open lasts to the end; anything else is plain text.</summary>
public static partial class Markup
{
    /// <summary>Makes a text safe to put inside markup: it looks the same, but no tag in it is obeyed.</summary>
    public static string Escape(string text) => text.Replace("<", "<\u2060");

    internal static List<TextSpan> Parse(string text)
    {
        List<TextSpan> spans = [];
        Stack<Color?> open = [];
        var from = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            AddUpTo(tag.Index);
            from = tag.Index + tag.Length;
            if (tag.Groups[1].Success)
                open.Push(Color.TryParse(tag.Groups[1].ValueSpan, out var color) ? color : Named(tag.Groups[1].Value));
            else
                open.TryPop(out _);
        }

        AddUpTo(text.Length);
        return spans;

        void AddUpTo(int end)
        {
            if (end > from)
                spans.Add(new TextSpan(text[from..end], open.TryPeek(out var color) ? color : null));
        }
    }

    private static Color? Named(string name) => name switch
    {
        "white" => Color.White,
        "red" => Color.Rgb(0xFF6C7B),
        "green" => Color.Rgb(0x3EED80),
        "yellow" => Color.Rgb(0xF6D15E),
        _ => null,
    };

    [GeneratedRegex("""<color="?(#?\w+)"?>|</color>""")]
    private static partial Regex Tag();
}
