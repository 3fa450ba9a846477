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
        invitation.OnUserResponse = (_, _) => ShowAnswers();
        invitation.OnParticipantsStatusChanged = ShowAnswers;
        invitation.OnReadyToStart = OnFriendlyMatchFormed;
        invitation.OnFailed = OnInvitationFailed;
        ShowAnswers();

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
        var invitation = Setup.friendlyInvitation;
        var accepted = invitation?.participantsStatus.Values.Count(status => status == Status.Accepted);
        earlyStartButton.Node.Active =
            invitation?.sender.isCurrentProfile() == true && accepted > 1 && accepted != invitation.participants.Count;
    }

    private void ShowAnswers()
    {
        if (cancelCallbacks || Setup is not { networkMatch: null, friendlyInvitation: { } invitation })
            return;
        var others = invitation.participants.Where(player => !player.local && player.userId != invitation.sender.userId);
        foreach (var player in others)
        {
            boardManager.teams[player.teamIndex].SetStatus(invitation.participantsStatus.GetValueOrDefault(player.userId) switch
            {
                Status.Accepted => "",
                Status.Rejected => Localize.Get("Rejected"),
                _ => Localize.Get("Waiting for response"),
            });
        }

        updateEarlyStartButton();
    }

    private void OnAcceptAnswered(ApiException? error, MatchInvitation invitation)
    {
        if (error is not null)
            OnInvitationFailed(error);
        else if (!cancelCallbacks && Setup.networkMatch is null)
            CountDownTo(invitation.expirationTime);
    }

    private void StartEarly(MatchInvitation invitation)
    {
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
        Array.ForEach(boardManager.teams, team => team.SetStatus(""));
        SeatAroundLocalPlayer(formed.participants);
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
