/*
 * Sends friendly match invitations and the replies to them. A newly created invitation is handed
 * to InvitationManager to follow, and fetched ones are merged there before the caller gets them.
 * Cancelling, responding and finalizing share AskForOk, which turns a text answer into success or
 * an error.
 */
using APIConnector;
using KivAPIConnector;
using Newtonsoft.Json.Linq;
using VeskKit.Models;

namespace VESKAPIConnector;

public partial class VESKApiConnector
{
    /// <summary>Invites each user to the seat of their team index. Seat 0 is always the local player's.</summary>
    public override void RequestFriendlyMatch(List<GamePlayUserProfile> users, Action<ApiException?, MatchInvitation?> onResult)
    {
        // The array reaches to the highest team index: users at 1 and 3 give four seats, with seat
        // 2 left null. DefaultIfEmpty supplies 0 for an empty list, which leaves just the player's
        // seat. Indexes must not be negative, and of two users with the same index the later one
        // stays.
        var participants = new string?[users.Select(user => user.teamIndex).DefaultIfEmpty().Max() + 1];
        users.ForEach(user => participants[user.teamIndex] = user.userId);
        // Written after the loop so that it wins over any user whose team index is 0.
        participants[0] = Profile.userId;
        var request = JObject.FromObject(new { matchId = MatchId.friendly, participants });
        Send<MatchInvitation?>(
            "requestFriendlyMatch",
            (ok, fail) => Server.RequestFriendlyMatch(request, ok, fail),
            invitation =>
            {
                // A null answer is no error: it reaches the caller as null, and there is nothing
                // to follow.
                if (invitation is not null)
                {
                    InvitationManager.Instance.Follow(invitation);
                }

                onResult(null, invitation);
            },
            error => onResult(error, null));
    }

    /// <summary>The open invitations that others have sent to the player.</summary>
    public override void GetInvitations(Action<ApiException?, List<MatchInvitation>?> onResult) =>
        Ask("GetInvitations", onResult, (ok, fail) =>
            Server.GetMatchInvitation(listed => ok(listed is null ? [] : InvitationManager.Instance.Merge([.. listed])), fail));

    public void CancelMatchInvitation(string invitationId, Action<ApiException?, bool>? onResult) =>
        AskForOk("cancelInvitation", onResult, (ok, fail) =>
            Server.CancelFriendlyMatch(JObject.FromObject(new { invitationId }), ok, fail));

    /// <summary>
    /// Accepting and declining are the same request, told apart by the accept flag.
    /// </summary>
    public void RespondMatchInvitation(string invitationId, bool accept, Action<ApiException?, bool>? onResult) =>
        AskForOk("", onResult, (ok, fail) =>
            Server.RespondFriendlyMatch(JObject.FromObject(new { invitationId, accept }), ok, fail));

    public void FinalizeMatchInvitation(string invitationId, Action<ApiException?, bool>? onResult) =>
        AskForOk("finalizeInvitation", onResult, (ok, fail) =>
            Server.FinalizeInvitation(JObject.FromObject(new { invitationId }), ok, fail));

    /// <summary>Sends a request whose success is the text "OK". Any other text is a refusal.</summary>
    private static void AskForOk(string label, Action<ApiException?, bool>? onResult, Sender<string> send) =>
        Ask(label, onResult, (ok, fail) => send(
            text =>
            {
                // The comparison is exact, so "ok" would be a refusal too. The refused text is
                // itself handed on as the error.
                if (text == "OK")
                {
                    ok(true);
                }
                else
                {
                    fail(text);
                }
            },
            fail));
}
