using Tolvaran.Backend.Players;

namespace Tolvaran.Backend.Leaderboards;

/// <summary>The present terms of a board that starts afresh from time to time.</summary>
/// <param name="Prizes">Coins, from the first rank down.</param>
/// <param name="MatchId">The only kind of match that counts; null when all but friendly ones do.</param>
internal sealed record Contest(string Board, DateTime Start, DateTime End, int[] Prizes, int? MatchId = null)
{
    public bool CountsPoints => MatchId == (int)APIConnector.MatchId.scoreEvent;

    public int PointsFor(MatchResult result)
    {
        if (result.IsFriendly || result.Outcome == Outcome.Left || (MatchId ?? result.MatchId) != result.MatchId)
        {
            return 0;
        }

        return CountsPoints ? result.Score : result.Outcome == Outcome.Won ? 1 : 0;
    }
}
