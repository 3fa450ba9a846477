using System.Text.RegularExpressions;
using Tolvaran.Foundation;

namespace Tolvaran.Driver;

/// <summary>
/// A text that a command asks for. Case and the script of digits do not matter, and * stands for anything. An English text
/// also finds its translation, so one script serves every language.
/// </summary>
internal sealed partial class Phrase
{
    private readonly Regex part;
    private readonly Regex whole;

    public Phrase(string text)
    {
        string[] forms = Localize.HasKey(text) && !text.Contains('{') ? [text, Localize.Get(text)] : [text];
        var pattern = string.Join('|', forms.Select(form => Regex.Escape(Plain(form)).Replace(@"\*", ".*")));
        part = new Regex(pattern, RegexOptions.IgnoreCase);
        whole = new Regex($"^({pattern})$", RegexOptions.IgnoreCase);
    }

    /// <summary>On one line, with Latin digits and without the invisible marks that steer direction and markup.</summary>
    public static string Plain(string text) => Spaces().Replace(Marks().Replace(Script.ToLatinDigits(text), ""), " ").Trim();

    public bool IsIn(string text) => part.IsMatch(text);

    /// <summary>Whether it is the node's name or its whole text.</summary>
    public bool Names(Node node) => whole.IsMatch(node.Name) || (Sight.TextOf(node) is { } text && whole.IsMatch(text));

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"[\u200E\u200F\u202A-\u202E\u2060\u2066-\u2069]")]
    private static partial Regex Marks();
}
