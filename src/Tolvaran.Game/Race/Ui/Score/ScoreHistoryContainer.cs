using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>How one team came by its points: for each reason, what it is worth times how often it happened.</summary>
public sealed class ScoreHistoryContainer : Component
{
    public static readonly string[] Reasons = ["Roll-6", "Roll-1", "Hit", "Piece-In", "Piece-End"];

    /// <summary>One for each reason, then one for all other points.</summary>
    public readonly Label[] ScoreItems = new Label[Reasons.Length + 1];

    public void Init(Dictionary<string, int> history, Dictionary<string, int> actionScores, int otherScore)
    {
        // Digits that touch a Latin letter would not be shown in their Persian form.
        var times = Localize.CurrentLanguage == Localize.Language.persian ? '×' : 'x';
        foreach (var (label, reason) in ScoreItems.Zip(Reasons))
            label.Text = $"{actionScores.GetValueOrDefault(reason)}{times}{history[reason]}";
        ScoreItems[^1].Text = $"{otherScore}";
    }
}
