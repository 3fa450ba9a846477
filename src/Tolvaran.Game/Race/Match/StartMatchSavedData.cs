using APIConnector;

namespace Tolvaran.Race;

/// <summary>What is kept of a running match, so that a later start of the game can offer to resume it.</summary>
public sealed class StartMatchSavedData
{
    public DateTime MatchStartTime;
    public GameController.SceneSetup SceneSetup = new();
    public NetworkHandler.StartGameParams StartGameParams = new();
}
