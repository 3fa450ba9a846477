using APIConnector;

namespace Backgammon.Models;

/// <summary>The request for a move of one die, from a point or from the bar.</summary>
public sealed record MoveDto(string? UserId, int CellIndex, int DiceValue);

/// <summary>What the controller knows of its match.</summary>
public sealed class SceneSetup(EventGame eventGame)
{
    public readonly EventGame eventGame = eventGame;
    public readonly Match match = eventGame.match;

    /// <summary>By team index; a seat is null until matchmaking names its player.</summary>
    public readonly GamePlayUserProfile?[] teams = new GamePlayUserProfile?[2];

    public int localTeamIndex;
    public NetworkMatch? networkMatch;
}

/// <summary>A participant in the older form, from before gems.</summary>
public sealed record NetworkPlayer(
    string? UserId, string? UserName, int SigilId, int DiceId, int FrameId, bool IsMyTurn, int PlayerIndex);
