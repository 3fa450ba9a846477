using System.Globalization;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Race;

/// <summary>Asks for a line of chat in a bar at the foot of the screen.</summary>
public static class TextInput
{
    /// <summary>Rooms drop a longer line.</summary>
    public const int MaxLength = 160;

    private const int KeyboardLimit = 250;
    private const string BarName = "textInput";

    /// <summary>Hands over the line, or null if the player cancels. Nothing is handed over if the bar is taken away.</summary>
    public static IEnumerable<Wait> GetText(string placeholder, Action<string?> onEnd)
    {
        string? line = null;
        var answered = false;
        var bar = Bar(placeholder, text => (line, answered) = (text, true), out var field);
        Screen.Root.Add(bar);
        field.Focus();

        yield return Wait.Until(() => answered || Input.BackPressed || bar.IsDestroyed);
        if (bar.IsDestroyed)
            yield break;
        bar.Destroy();
        onEnd(line);
    }

    /// <summary>Takes the bar away, and tells whether it was open.</summary>
    internal static bool Dismiss()
    {
        var bar = Screen.Root.Children.FirstOrDefault(node => node.Name == BarName);
        bar?.Destroy();
        return bar is not null;
    }

    /// <summary>The start of a text, never ending in half a character.</summary>
    internal static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    /// <summary>Emoji have no picture in the font, and piled-up marks would run out of a balloon.</summary>
    private static bool IsAllowed(char letter) => char.GetUnicodeCategory(letter) is not (
        UnicodeCategory.NonSpacingMark or UnicodeCategory.Surrogate
        or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol);

    private static Node Bar(string placeholder, Action<string?> answer, out TextField field)
    {
        var entry = Inputs.Text(placeholder, out var line, KeyboardLimit).Named("message");
        field = line;
        line.Submitted = answer;
        line.Changed = typed =>
        {
            var kept = Cut(string.Concat(typed.Where(IsAllowed)), MaxLength);
            if (kept != typed)
                line.Text = kept;
        };

        // The veil is faint, since the match goes on behind it.
        return Stack(
            Panels.Veil(() => answer(null)).Faded(0.3f),
            Row(Space.Row, entry, Buttons.Round(Icons.Send, () => answer(line.Text), 112, Surfaces.Jade).Named("send"))
                .Wide(1032).Padded(Space.Row).On(Surfaces.Plank).Pinned(Anchor.Bottom, y: Space.Row)
                .With(new Blocker()).With(new PopIn())).Fill().Named(BarName);
    }
}
