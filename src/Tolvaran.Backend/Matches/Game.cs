using Tolvaran.Backend.Matches.Backgammon;
using Tolvaran.Backend.Matches.Race;
using Tolvaran.Race;

namespace Tolvaran.Backend.Matches;

/// <summary>All that matchmaking and invitations know of a game: how many it seats, and the room it is played in.</summary>
internal sealed record Game(int Seats, Func<World, Lineup, MatchRoom> CreateRoom)
{
    public static Game Of(Match match) => match.id switch
    {
        global::Backgammon.GameController.MatchId => new(2, (world, lineup) => new BackgammonRoom(world, lineup)),
        _ => new(GameLogic.TeamCount, (world, lineup) => new RaceRoom(world, lineup)),
    };
}

/// <summary>Who is to play what. Each player carries the index of their team.</summary>
internal sealed record Lineup(Match Match, List<GamePlayUserProfile> Players);
