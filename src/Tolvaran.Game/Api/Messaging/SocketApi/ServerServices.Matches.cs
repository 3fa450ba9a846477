/*
 * Sends the requests about matches: matchmaking, rooms, friendly invitations, recovery and
 * co-friendly play. Most methods call Send and return nothing; the COFRIENDLY ones call SendAsync
 * and return a task that is already complete, so in both styles the result comes through callback
 * or onError. Entries wait in the shared CallBacks list, where an answer is matched by its code
 * and not by a tracker, room or request id. Overlapping calls with one code therefore rely on
 * answers arriving in the order of sending.
 */
using Network.Socket.Model;
using Newtonsoft.Json.Linq;
using UI.CoOpFriendly;
using VeskKit.Models;
using static APIConnector.MethodType;

namespace APIConnector;

public sealed partial class ServerServices
{
    public void RequestMatch(RequestMatch request, Action<TolvaranMatchMakingTracker> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(REQUEST_MATCH, request, new RequestMatchCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// A null trackerId is passed on as it is. Cancelling leaves a waiting REQUEST_MATCH entry in
    /// CallBacks, so the callback of that request may still run afterwards.
    /// </summary>
    public void CancelMatchMaking(string? trackerId, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CANCEL_MATCHMAKING, trackerId, new CancelRequestMatchMakingCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>The server has no use for it: nothing is sent.</summary>
    public void Track() { }

    /// <summary>
    /// Order alone tells two pending calls apart: ask for room A and then room B, and the first
    /// answer goes to A's callback, whichever room it describes.
    /// </summary>
    public void GetRoomURL(string roomId, Action<string> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(GET_ROOM_URL, roomId, new GetRoomURLCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Nothing here checks the fields of the token, so the caller must build the layout that the
    /// server expects.
    /// </summary>
    public void RequestFriendlyMatch(JToken data, Action<MatchInvitation> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(REQUEST_FRIENDLY_MATCH, data, new RequestFriendlyMatchCallBack(callback), onError, hasTimeOut, miliSecond);

    public void CancelFriendlyMatch(JToken data, Action<string> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CANCEL_FRIENDLY_MATCH, data, new CancelFriendlyMatchCallBack(callback), onError, hasTimeOut, miliSecond);

    public void RespondFriendlyMatch(JToken data, Action<string> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(RESPOND_FRIENDLY_MATCH, data, new RespondFriendlyMathCallBack(callback), onError, hasTimeOut, miliSecond);

    public void GetMatchInvitation(Action<IEnumerable<MatchInvitation>?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(GET_MATCH_INVITATIONS, "", new GetMathchInvitationsCallBack(callback), onError, hasTimeOut, miliSecond);

    public void FinalizeInvitation(JToken data, Action<string> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(FINALIZE_INVITATION, data, new FinalizeInvitationCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Both userId and the result may be null, so a handler must check the result before reading
    /// it.
    /// </summary>
    public void CheckRecoveryRoom(string? userId, Action<CheckRecoveryRoomRespond?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CHECK_RECOVERY_ROOM, userId, new CheckRecoveryRoomCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Awaiting the task does not wait for the answer, or even for the transmission: SendAsync
    /// returns Task.CompletedTask once Send has listed the entry. Code that needs the model belongs
    /// in callback.
    /// </summary>
    public Task SendCoFriendlyInvitation(string friendUserId, Action<CoFriendlyInvitationModel> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendAsync(COFRIENDLY_SEND_INVITATION, friendUserId, new CoFriendlySendInvitationCallBack(callback),
            onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Cancelling, rejecting and cancelling matchmaking share one callback class. That works
    /// because Send stamps the code on the new entry's Type, which is what Take compares, so the
    /// answer to a reject does not reach a waiting cancel.
    /// </summary>
    public Task CancelCoFriendlyInvitation(CancelInvitationDTO invitation, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendAsync(COFRIENDLY_CANCEL_INVITATION, invitation, new CoFriendlyInvitationCallBack(callback),
            onError, hasTimeOut, miliSecond);

    public Task RejectCoFriendlyInvitation(string requestId, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendAsync(COFRIENDLY_REJECT_INVITATION, requestId, new CoFriendlyInvitationCallBack(callback),
            onError, hasTimeOut, miliSecond);

    public Task ConfirmCoFriendlyInvitation(string requestId, Action<InvitationUserProfile> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendAsync(COFRIENDLY_CONFIRM_INVITATION, requestId, new CoFriendlyConfirmInvitationCallBack(callback),
            onError, hasTimeOut, miliSecond);

    public Task GetCoFriendlyInvitations(string userId, Action<List<CoFriendlyInvitationModel>> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendAsync(COFRIENDLY_GET_INVITATIONS, userId, new CoFriendlyGetInvitationCallBack(callback),
            onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Has a code apart from CANCEL_MATCHMAKING, so the two kinds of cancellation can be pending
    /// together without mixing their answers.
    /// </summary>
    public Task CancelCoFriendlyMatchmaking(string? trackerId, Action<bool> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendAsync(COFRIENDLY_CANCEL_MATCHMAKING, trackerId, new CoFriendlyInvitationCallBack(callback),
            onError, hasTimeOut, miliSecond);
}
