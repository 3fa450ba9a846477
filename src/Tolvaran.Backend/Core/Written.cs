namespace Tolvaran.Backend.Core;

/// <summary>What a player writes for others to read: a name, or a clan's description.</summary>
internal static class Written
{
    /// <summary>
    /// Whether a text holds a letter that draws nothing but acts on what stands beside it: a control character, or a mark that
    /// embeds, overrides or isolates a direction. Such a mark can turn the text around it, or end the isolation that sets a
    /// value apart inside our own texts.
    /// </summary>
    /// <param name="lines">Whether the text may have lines, as a description does: then a line break is no mark.</param>
    public static bool HasHiddenMarks(string text, bool lines = false) =>
        text.Any(letter => (char.IsControl(letter) && !(lines && letter == '\n')) || IsDirectionMark(letter));

    private static bool IsDirectionMark(char letter) => letter is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';
}
