/*
 * Takes two friends from an invitation to a shared match. The host subscribes to the guest's
 * answer in AwaitGuest, and a yes starts the online search in InvitationConfirmed. The guest
 * confirms in JoinHost and then waits for the outcome under a deadline. A rejected, expired or
 * aborted set-up goes through EndCoOpSetUp, which gives the reason, and then LeaveCoOpSetUp, which
 * returns to the menu. Both do nothing once cancelCallbacks is set, and otherwise stop the
 * listening first.
 */
using APIConnector;
using Network.Socket.Model;
using Tolvaran.Foundation;
using UI.CoOpFriendly;
using VESKAPIConnector;
using VeskKit.Models;

namespace Tolvaran.Race;

// A co-op match with a friend: the host waits for the answer and then searches for both, while the guest only listens.
public sealed partial class GameController
{
    /// <summary>
    /// The guest has no way out, so an outcome that was lost with the connection must not be waited for for ever.
    /// </summary>
    private const int LongestGuestWaitSeconds = 90;

    /// <summary>
    /// Set only for the guest. It stays null for the host, hence the null checks where it is
    /// stopped.
    /// </summary>
    private Routine? searchDeadline;

    public MatchmakingView _coOpMatchMaker = null!;

    private static InvitationManager CoOpInvitations => InvitationManager.Instance;

    public void InitCoOpFriendly(bool isHost, CoFriendlyInvitationModel invitation)
    {
        InitGeneral();
        if (isHost)
            AwaitGuest(invitation);
        else
            JoinHost(invitation);
        FinalizeInit();
        // Comes last, when AwaitGuest has subscribed and the scene is finalized. An answer raised
        // before the subscription would have found no handler here.
        if (isHost)
            CoOpInvitations.RepeatAnswer();
    }

    public void InvitationConfirmed(InvitationUserProfile friend)
    {
        // Dropped first, so that a second answer cannot start a second search. The cancel button
        // now has a search to cancel instead of an invitation to withdraw, and finalizing is
        // skipped because InitCoOpFriendly does it.
        UnsubscribeCoOpEvents();
        _coOpMatchMaker.FriendJoined(friend);
        _coOpMatchMaker.SetCancelButtonAction(CancelCoOpFriendlyMatchmaking);
        InitOnlineGame(skipFinalize: true);
    }

    public void InvitationRejected(CoFriendlyInvitationModel invitation) => EndCoOpSetUp(Localize.Get("Request Rejected"));

    public void InvitationTimedOut() => EndCoOpSetUp(Localize.Get("Request timed out"));

    /// <summary>
    /// The player leaves only when the cancelling succeeds; after an error the search panel stays
    /// as it was.
    /// </summary>
    public void CancelCoOpFriendlyMatchmaking()
    {
        OverlayCanvas.setLoading(true);
        CoOpInvitations.CancelMatchmaking(
            () =>
            {
                OverlayCanvas.setLoading(false);
                LeaveCoOpSetUp();
            },
            error =>
            {
                OverlayCanvas.setLoading(false);
                ShowError(error);
            });
    }

    public void UnsubscribeCoOpEvents()
    {
        CoOpInvitations.OnInvitationConfirmed -= InvitationConfirmed;
        CoOpInvitations.OnInvitationRejected -= InvitationRejected;
    }

    private void AwaitGuest(CoFriendlyInvitationModel invitation)
    {
        CoOpInvitations.OnInvitationConfirmed += InvitationConfirmed;
        CoOpInvitations.OnInvitationRejected += InvitationRejected;
        var withdrawal = new CancelInvitationDTO { FriendId = invitation.FriendId, RequestId = invitation.Id };
        _coOpMatchMaker.Show(invitation);
        _coOpMatchMaker.SetCancelButtonAction(() => CoOpInvitations.CancelInvitation(withdrawal, LeaveCoOpSetUp, ShowError));
    }

    private void JoinHost(CoFriendlyInvitationModel invitation)
    {
        _coOpMatchMaker.SetCancelButtonAction(null);
        searchDeadline = After(LongestGuestWaitSeconds, OnAborted);
        // Listening starts before the confirmation is sent, so that a quick outcome is not missed.
        // If neither outcome comes within 90 seconds, the deadline ends the wait with the same
        // message as an aborted search.
        CoOpInvitations.StartListenToMatchMakeResult(OnFormed, OnAborted, () => EndCoOpSetUp(Localize.Get("Game canceled")));
        CoOpInvitations.ConfirmInvitation(invitation.Id, OnConfirmed, error => EndCoOpSetUp(error));

        void OnConfirmed(InvitationUserProfile host)
        {
            if (!cancelCallbacks)
                _coOpMatchMaker.FriendJoined(host, InvitationUserProfile.Of(UserProfile.instance));
        }

        void OnFormed(NetworkMatch formed)
        {
            // Without this the deadline would still fire and report that no opponent was found,
            // although the match has been formed.
            searchDeadline?.Stop();
            SeatAroundLocalPlayer(formed.participants);
            OnSearchEnded(null, formed);
        }

        void OnAborted() => EndCoOpSetUp(Localize.Get("No opponent found"), Localize.Get("Ok"));
    }

    /// <summary>Says why there will be no match. The server has let go of the player, so there is nothing to cancel.</summary>
    private void EndCoOpSetUp(string? reason, string? buttonText = null)
    {
        if (cancelCallbacks)
            return;
        // Done before the dialog opens, so that the deadline or a late answer cannot raise another
        // one over it.
        StopListeningForCoOp();
        Dialog.OpenDefault(reason, buttonText ?? Localize.Get("Main menu"), LeaveCoOpSetUp);
    }

    private void LeaveCoOpSetUp()
    {
        if (cancelCallbacks)
            return;
        StopListeningForCoOp();
        _leaveResponse = true;
        GoToMainMenuSadeh();
    }

    /// <summary>
    /// May run twice, from EndCoOpSetUp and again when its dialog is closed; removing a handler
    /// that is already gone has no effect.
    /// </summary>
    private void StopListeningForCoOp()
    {
        searchDeadline?.Stop();
        _coOpMatchMaker.StopTimer();
        UnsubscribeCoOpEvents();
        (ApiConnector.Instance as VESKApiConnector)?.StopListeningToCoFriendlyMmResult();
    }

    private static void ShowError(ApiException error) => Dialog.OpenDefault(error.Message);
}
