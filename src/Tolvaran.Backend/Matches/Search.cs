using VeskKit.Models;

namespace Tolvaran.Backend.Matches;

/// <summary>A table that is filling up.</summary>
internal sealed class Search(Match match)
{
    public Match Match => match;

    public List<GamePlayUserProfile> Players { get; } = [];

    /// <summary>The next thing that happens unless a person comes first: a resident sits down, or the match is formed.</summary>
    public IDisposable? NextStep { get; set; }

    /// <summary>Two friends search as one, and sit opposite each other.</summary>
    public bool IsForPairs => match.id == (int)MatchId.co_op_friendly;

    public int[] FreeSeats => [.. Enumerable.Range(0, Game.Of(match).Seats).Except(Players.Select(player => player.teamIndex))];

    private string Id { get; } = Guid.NewGuid().ToString("N");

    public TolvaranMatchMakingTracker Tracker(DateTime now) => new()
    {
        id = Id,
        expiry = now.AddSeconds(match.preMatchSeconds),
        participants =
        [
            .. Players.Select(player =>
                new MatchParticipant<GamePlayUserProfile>
                {
                    userId = player.userId,
                    playerIndex = player.teamIndex,
                    metaData = player,
                }),
        ],
    };
}
