namespace Tolvaran.Backend.Matches;

/// <summary>The waits around a match that its catalog entry does not give.</summary>
/// <param name="ResidentsJoinAfter">How long a search keeps its seats for people.</param>
/// <param name="ResidentsAnswerAfter">Long enough for the inviter's match scene to have loaded, or it misses the answer.</param>
/// <param name="TimeToConnect">How long a formed match waits for its players.</param>
internal sealed record MatchTimes(
    TimeSpan ResidentsJoinAfter,
    TimeSpan ResidentsAnswerAfter,
    TimeSpan FriendlyInvitation,
    TimeSpan TimeToConnect,
    TimeSpan RaceTurn,
    TimeSpan BackgammonTurn);
