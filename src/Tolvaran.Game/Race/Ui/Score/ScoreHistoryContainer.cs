namespace Tolvaran.Race;

/// <summary>How one team came by its points: for each reason, what it is worth times how often it happened.</summary>
public sealed class ScoreHistoryContainer : Component
{
    public static readonly string[] Reasons = ["Roll-6", "Roll-1", "Hit", "Piece-In", "Piece-End"];

    /// <summary>One for each reason, then one for all other points.</summary>
    public readonly Label[] ScoreItems = new Label[Reasons.Length + 1];

    public void Init(Dictionary<string, int> history, Dictionary<string, int> actionScores, int otherScore)
    {
        foreach (var (label, reason) in ScoreItems.Zip(Reasons))
            label.Text = $"{Figure(actionScores.GetValueOrDefault(reason))}x{Figure(history[reason])}";
        ScoreItems[^1].Text = Figure(otherScore);
    }

    /// <summary>A label leaves digits that touch a Latin letter as they are, so these get their Persian form here.</summary>
    private static string Figure(int number) =>
        string.Concat($"{number}".Select(c => Screen.PersianDigits && char.IsAsciiDigit(c) ? (char)('۰' + c - '0') : c));
}
