namespace Tolvaran.Driver;

/// <summary>Finds the texts on screen that deserve a second look.</summary>
internal static class Proofreader
{
    private const float SmallestShare = 0.72f;

    public static List<string> Doubts() =>
    [
        .. from label in Sight.Readable().Select(node => node.Get<Label>()).OfType<Label>()
           let doubt = DoubtAbout(label)
           where doubt is not null
           select $"{doubt}: {Phrase.Plain(label.PlainText)}",
    ];

    private static string? DoubtAbout(Label label) =>
        label.Shrink < SmallestShare ? $"drawn at {label.Shrink * label.FontSize:F0} instead of {label.FontSize:F0}"
        : Screen.RightToLeft && LooksUntranslated(label) ? "in Latin letters"
        : null;

    /// <summary>Labels that keep their digits hold names, codes and players' own words, which nobody translates.</summary>
    private static bool LooksUntranslated(Label label) =>
        !label.preserveNumbers && label.PlainText.Any(char.IsAsciiLetter) && !Script.HasRightToLeft(label.PlainText);
}
