using Tolvaran.Foundation;

namespace Tolvaran.Race;

// Teams that drop out of a running match.
public sealed partial class GameController
{
    /// <summary>Sends a team's pieces home on screen and, unless that is all that is wanted, takes it out of the model.</summary>
    public void kickTeam(int teamIndex, bool visualOnly)
    {
        if (!visualOnly && gameLogic?.teams[teamIndex] is not null)
            Rules.kickTeam(teamIndex);
        boardManager.RemoveSafeZones(teamIndex);
        foreach (var piece in boardManager.teams[teamIndex].pieces)
            RunMove(movePieceToBase(piece));
    }

    private void OnTeamLeft(int teamIndex)
    {
        ShowTeamGone(teamIndex);
        kickTeam(teamIndex, visualOnly: false);
    }

    private void ShowTeamGone(int teamIndex)
    {
        RetireTeam(teamIndex, Localize.Get("Left the game"), seconds: 20);
        shouldBeConnectedState = true;
    }

    /// <summary>Says why a team is out, and clears its corner after a while.</summary>
    private void RetireTeam(int teamIndex, string status, float seconds)
    {
        boardManager.teams[teamIndex].SetStatus(status);
        After(seconds, () =>
        {
            boardManager.teams[teamIndex].SetStatus("");
            boardManager.SetTeamActive(teamIndex, false);
        });
    }

    /// <summary>The loss is settled at once, and the player goes back while the doors close over the reason.</summary>
    private void OnLocalTeamKicked()
    {
        if (gameEnded)
            return;
        SettleLeave();
        EndMatch();
        boardManager.SyncTeamGems(Setup.localTeamIndex, GameLogic.maxWarnings);
        Dialog.OpenDefault(Localize.Get("Time's up! You cannot continue playing this match"));
        GoToMainMenu(false);
    }
}
