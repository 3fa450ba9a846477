namespace Tolvaran.Backend.Players;

internal enum Outcome
{
    Won,
    Lost,
    Left,
}

/// <summary>How an online match ended for one player.</summary>
/// <param name="Score">The points of a score match; 0 in any other.</param>
internal sealed record MatchResult(string UserId, int MatchId, Outcome Outcome, TimeSpan Duration, int Score = 0)
{
    public bool IsFriendly => MatchId == (int)APIConnector.MatchId.friendly;
}
