/*
 * Runs the lobby of a friendly match. InitFriendlyGame seats the invited, shows their answers and
 * hooks the invitation's callbacks, which drive the rest. The sender gets a countdown and a button
 * for starting early, while a guest accepts at once and gets the countdown when that succeeds.
 * OnFriendlyMatchFormed ends the lobby by storing the match and connecting to it;
 * OnInvitationFailed ends it with an error.
 */
using APIConnector;
using Tolvaran.Foundation;
using VeskKit.Models;
using static APIConnector.MatchInvitation;

namespace Tolvaran.Race;

// The lobby of a friendly match: the invited sit at the board with their answers until the server forms the match.
public sealed partial class GameController
{
    public void InitFriendlyGame()
    {
        var invitation = Setup.friendlyInvitation!;
        OnUsersInfoChanged(invitation.participants);
        invitation.HandleNobodyJoined();
        // At first a player without a recorded status counts as pending, and the local player and
        // the sender as accepted.
        ShowAnswers(invitation, player => player.local || player.userId == invitation.sender.userId
            ? Status.Accepted
            : invitation.participantsStatus.GetValueOrDefault(player.userId, Status.Pending));
        invitation.OnUserResponse = OnUserAnswered;
        // Once the statuses have changed, a player who is missing from them counts as rejected, no
        // longer as pending.
        invitation.OnParticipantsStatusChanged = () =>
            ShowAnswers(invitation, player => invitation.participantsStatus.GetValueOrDefault(player.userId, Status.Rejected));
        invitation.OnReadyToStart = OnFriendlyMatchFormed;
        invitation.OnFailed = OnInvitationFailed;

        if (invitation.sender.isCurrentProfile())
        {
            CountDownTo(invitation.expirationTime);
            earlyStartButton.Tapped = () => StartEarly(invitation);
        }
        else
        {
            setStatus(Localize.Get("Please wait"));
            invitation.Accept((error, _) => OnAcceptAnswered(error, invitation));
        }

        FinalizeInit();
    }

    /// <summary>The sender may start once somebody has accepted, as long as there is anybody to start without.</summary>
    public void updateEarlyStartButton()
    {
        // A formed match makes the invitation null here, which makes the conditions below false
        // and hides the button.
        var invitation = Setup.networkMatch is null ? Setup.friendlyInvitation : null;
        var accepted = invitation?.participantsStatus.Values.Count(status => status == Status.Accepted);
        // With four participants, the button shows at two or three acceptances. At one there is
        // nobody to play with yet, and at four nobody is left to start without.
        earlyStartButton.Node.Active =
            invitation?.sender.isCurrentProfile() == true && accepted > 1 && accepted != invitation.participants.Count;
    }

    private void ShowAnswers(MatchInvitation invitation, Func<GamePlayUserProfile, Status> answerOf)
    {
        if (cancelCallbacks)
            return;
        foreach (var player in invitation.participants)
        {
            boardManager.teams[player.teamIndex].SetStatus(answerOf(player) switch
            {
                Status.Accepted => "",
                Status.Rejected when !gameStarted => Localize.Get("Rejected"),
                _ => Localize.Get("Waiting for response"),
            });
        }

        updateEarlyStartButton();
    }

    private void OnUserAnswered(bool accepted, GamePlayUserProfile user)
    {
        if (cancelCallbacks)
            return;
        boardManager.teams[user.teamIndex].SetStatus(accepted || gameStarted ? "" : Localize.Get("Rejected"));
        updateEarlyStartButton();
    }

    private void OnAcceptAnswered(ApiException? error, MatchInvitation invitation)
    {
        // The match may be formed before this answer arrives, and then no countdown is started.
        // The failure path checks cancelCallbacks for itself.
        if (error is not null)
            OnInvitationFailed(error);
        else if (!cancelCallbacks && Setup.networkMatch is null)
            CountDownTo(invitation.expirationTime);
    }

    private void StartEarly(MatchInvitation invitation)
    {
        // Blocks a second tap while the request is under way. Success hides the button, and the
        // match itself arrives through OnReadyToStart; an error makes the button usable again.
        earlyStartButton.Interactable = false;
        invitation.EarlyStart((error, _) =>
        {
            if (cancelCallbacks)
                return;
            if (error is null)
            {
                earlyStartButton.Node.Active = false;
                return;
            }

            earlyStartButton.Interactable = true;
            Dialog.OpenDefault(error.Message);
        });
    }

    private void OnFriendlyMatchFormed(NetworkMatch formed)
    {
        if (cancelCallbacks)
            return;
        earlyStartButton.Node.Active = false;
        // Clears the corner of every team, so that no lobby answer is left when the players are
        // seated anew.
        Array.ForEach(boardManager.teams, team => team.SetStatus(""));
        SeatAroundLocalPlayer(formed.participants);
        // Must precede ConnectToMatch, which does nothing without a networkMatch. It also keeps
        // updateEarlyStartButton from showing the button again.
        Setup.networkMatch = formed;
        ConnectToMatch();
    }

    private void OnInvitationFailed(ApiException error)
    {
        if (cancelCallbacks)
            return;
        earlyStartButton.Node.Active = false;
        FailSetUp(error);
    }
}
