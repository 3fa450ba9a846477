namespace Tolvaran.Race;

/// <summary>
/// The client's side of a score match. The race rules are unchanged and the server awards the points; this keeps the score
/// panels, which hold the table, in step with what the server says.
/// </summary>
public sealed class ScoreGameLogic(
    int[] teamIndexes,
    int turnTime,
    bool isCoOp,
    int pieceCount,
    TimeProvider clock,
    Random chance,
    ScoreGameController scoreGameUI) : GameLogic(teamIndexes, turnTime, isCoOp, pieceCount, clock, chance)
{
    public int[] Scores => scoreGameUI.Scores;

    public void Init() => scoreGameUI.Init(teams.Select(team => team is not null));

    /// <summary>
    /// Also arrives when a match is resumed, so the scores that come with it are shown at once, with the crown on the leader
    /// that the server names.
    /// </summary>
    public void InitValues(Dictionary<string, int> values, int remainTimer, Dictionary<string, int>? teamScores, int leader)
    {
        scoreGameUI.InitValues(values);
        SyncTimer(remainTimer);
        SyncScores(teamScores);
        scoreGameUI.ShowAllScores(leader);
    }

    public void StartTimer(int timerSeconds) => scoreGameUI.StartTimer(timerSeconds);

    public void SyncTimer(int remainTime) => StartTimer(remainTime);

    /// <summary>
    /// Takes the server's scores, by user id, and notes each difference that no message explained. Nothing shown changes: a
    /// team's text waits for its own next score.
    /// </summary>
    public void SyncScores(Dictionary<string, int>? teamScores)
    {
        foreach (var (userId, score) in teamScores ?? [])
        {
            if (GameController.GetTeamIndex(userId) is not { } team || Scores[team] == score)
                continue;
            scoreGameUI.otherScores[team] = Math.Abs(score - Scores[team]);
            Scores[team] = score;
        }
    }

    public void TeamScore(int team, int amount, string reason, int remainTimer, Dictionary<string, int>? teamScores)
    {
        scoreGameUI.TeamScore(team, amount, reason);
        SyncTimer(remainTimer);
        SyncScores(teamScores);
    }

    public void SetCrown(int index) => scoreGameUI.SetCrown(index);

    public void OpenPlayerScoreHistory(int teamIndex) => scoreGameUI.OpenPlayerScoreHistory(teamIndex);
}
