/*
 * Declares the facade's match operations: searching for, joining and leaving a match, and two
 * kinds of invitation. Every body is empty, so no callback and no change of state comes from here;
 * the VESKApiConnector that Initialize creates gives the behaviour through its overrides. For
 * friendly matches, KivMatchInvitation answers a single invitation, while InvitationManager keeps
 * them by id and applies the server's pushes.
 */
using Network.Socket.Model;
using UI.CoOpFriendly;
using VeskKit.Models;

namespace APIConnector;

public partial class ApiConnector
{
    /// <summary>Searches for a match. <paramref name="onUpdate"/> gets the seconds left and the players found so far.</summary>
    public virtual void RequestMatch(
        EventGame? eventGame,
        Match match,
        Action<ApiException?, NetworkMatch?> onResult,
        Action<int, List<GamePlayUserProfile>>? onUpdate = null)
    { }

    public virtual void RequestEventMatch(
        int matchId, Action<ApiException?, NetworkMatch?> onResult, Action<int, List<GamePlayUserProfile>>? onUpdate = null)
    { }

    public virtual void RemoveRequestMatchCallBack() { }
    public virtual void JoinMatch(NetworkMatch nmatch, Action<ApiException?, string?> onResult) { }
    public virtual void LeaveMatchMaking(Action<ApiException?, bool>? onResult) { }
    public virtual void CheckRecoveryRoom(Action<ApiException?, CheckRecoveryRoomRespond?> onResult) { }

    /// <summary>
    /// The invitation has to be in InvitationManager.InvitationMap before its pushes arrive,
    /// because an update, finish or cancel for an unknown id is ignored.
    /// </summary>
    public virtual void RequestFriendlyMatch(
        List<GamePlayUserProfile> users, Action<ApiException?, MatchInvitation?> onResult)
    { }

    /// <summary>
    /// InvitationManager.UpdateInvitation calls this at once and again on each matchInvitationNew
    /// push. It logs an error and skips a null list.
    /// </summary>
    public virtual void GetInvitations(Action<ApiException?, List<MatchInvitation>?> onResult) { }

    /// <summary>Has no effect: an invitation is withdrawn through its own <see cref="MatchInvitation.Cancel"/>.</summary>
    public virtual void CancelFriendlyMatch(Action<ApiException?, bool>? onResult) { }

    public virtual void SubCoFriendlyListeners() { }
    public virtual void RemoveCoFriendlyListeners() { }

    public virtual void SendCoFriendlyInvitation(
        string friendUserId, Action<ApiException?, CoFriendlyInvitationModel?> onResult)
    { }

    public virtual void CancelCoFriendlyInvitation(CancelInvitationDTO invitation, Action<ApiException?, bool> onResult) { }
    public virtual void RejectCoFriendlyInvitation(string requestId, Action<ApiException?, bool> onResult) { }
    public virtual void ConfirmCoFriendlyInvitation(string requestId, Action<ApiException?, InvitationUserProfile?> onResult) { }

    public virtual void GetCoFriendlyInvitations(
        string userId, Action<ApiException?, List<CoFriendlyInvitationModel>?> onResult)
    { }

    public virtual void CancelCoFriendlyMatchmaking(Action<ApiException?, bool> onResult) { }
}
