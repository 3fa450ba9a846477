using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>The views of a score match; the arrays go by team index.</summary>
public abstract class ScoreGameUIComponents : Component
{
    public readonly Label[] ScoresText = new Label[GameLogic.TeamCount];
    public readonly Node[] Crowns = new Node[GameLogic.TeamCount];
    public readonly ScoreHistoryContainer[] ScoreHistoryContainers = new ScoreHistoryContainer[GameLogic.TeamCount];
    public Node ScoreCanvas = null!;
    public Label Timer = null!;
}

/// <summary>
/// The score table and its panels: each team's points and their history, the leader's crown, and the countdown.
/// </summary>
public sealed class ScoreGameController : ScoreGameUIComponents
{
    private const float HistorySeconds = 5;

    public int[] Scores = [];

    /// <summary>For each team, how often it has scored for each reason.</summary>
    public List<Dictionary<string, int>> ScoreHistory = [];

    /// <summary>What each reason is worth.</summary>
    public Dictionary<string, int> ActionScores = [];

    /// <summary>For each team, the last correction by the server that no scoring message explained.</summary>
    public int[] otherScores = [];

    private Routine? timer;
    private Routine? hideContainerRoutine;

    private bool _isContainerActive => hideContainerRoutine is { IsRunning: true };

    public void Init(IEnumerable<bool> seatsTaken)
    {
        ScoreCanvas.Active = true;
        (Scores, otherScores) = (new int[GameLogic.TeamCount], new int[GameLogic.TeamCount]);
        ScoreHistory = [.. Scores.Select(_ => ScoreHistoryContainer.Reasons.ToDictionary(reason => reason, _ => 0))];
        foreach (var (label, taken) in ScoresText.Zip(seatsTaken))
            label.Node.Parent!.Active = taken;
    }

    public void InitValues(Dictionary<string, int> values) => ActionScores = values;

    /// <summary>Starts the countdown afresh. It only informs: the server ends the match.</summary>
    public void StartTimer(int seconds)
    {
        timer?.Stop();
        timer = Run(CountDown(Clock.RealTime + seconds));
    }

    /// <summary>A team that draws level with the leader takes the crown.</summary>
    public void TeamScore(int team, int amount, string reason)
    {
        if (ScoreHistory[team].ContainsKey(reason))
            ScoreHistory[team][reason]++;
        if (Scores[team] + amount >= Scores.Max())
            SetCrown(team);
        Scores[team] += amount;
        ScoresText[team].Text = $"{Scores[team]}";
    }

    /// <summary>
    /// Of the teams level at the top, the server's leader is the one that got there last, which the table cannot tell; a
    /// leader that is not at the top is not believed.
    /// </summary>
    public void ShowAllScores(int leader)
    {
        foreach (var (label, score) in ScoresText.Zip(Scores))
            label.Text = $"{score}";
        if (Scores.Max() is > 0 and var top)
            SetCrown(Scores.ElementAtOrDefault(leader) == top ? leader : Array.IndexOf(Scores, top));
    }

    public void SetCrown(int index)
    {
        foreach (var (team, crown) in Crowns.Index())
            crown.Active = team == index;
    }

    /// <summary>Opens a team's history for a few seconds, or closes the one that is open.</summary>
    public void OpenPlayerScoreHistory(int teamIndex)
    {
        if (_isContainerActive)
        {
            CloseHistories();
            return;
        }

        ScoreHistoryContainers[teamIndex].Node.Active = true;
        ScoreHistoryContainers[teamIndex].Init(ScoreHistory[teamIndex], ActionScores, otherScores[teamIndex]);
        hideContainerRoutine = Run(Utils.DoDelayed(HistorySeconds, CloseHistories));
    }

    private void CloseHistories()
    {
        hideContainerRoutine?.Stop();
        Array.ForEach(ScoreHistoryContainers, history => history.Node.Active = false);
    }

    private IEnumerable<Wait> CountDown(double end)
    {
        for (var shown = -1; shown != 0;)
        {
            var left = (int)Math.Max(0, end - Clock.RealTime);
            if (left != shown)
                Timer.Text = TimeSpan.FromSeconds(shown = left).ToString(@"mm\:ss");
            yield return Wait.Frame;
        }
    }
}
