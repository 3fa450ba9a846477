/*
 * Lets two friends team up, from the invitation to the outcome of the host's search. Requests go
 * out through Ask and Send, while the friend's moves arrive as pushed text that
 * CoFriendlyInvitationListener turns into one of the invitation events. Those events need
 * SubCoFriendlyListeners to have been called. A guest's wait for the outcome uses separate
 * readers, held in outcomeListeners until they report or are stopped.
 */
using APIConnector;
using Network.Socket.Model;
using UI.CoOpFriendly;
using VeskKit.Models;

namespace VESKAPIConnector;

// Two friends play as one side: the host invites and then searches, while the guest only listens for the outcome.
public partial class VESKApiConnector
{
    private const string _coFriendlyInvitationMessage = "CoFriendlyInvitationMessage";
    /// <summary>
    /// In milliseconds, so an invitation request waits 10 seconds.
    /// </summary>
    private const int CoFriendlyInvitationTimeoutMs = 10_000;

    /// <summary>
    /// Being in this list means "has not reported yet": a listener may report only if it can still
    /// remove itself.
    /// </summary>
    private readonly List<PushReader> outcomeListeners = [];

    public event Action<CoFriendlyInvitationModel>? OnInvitationReceived;
    public event Action<CoFriendlyInvitationModel>? OnInvitationCanceled;
    public event Action<CoFriendlyInvitationModel>? OnInvitationRejected;
    public event Action<InvitationUserProfile>? OnInvitationConfirm;

    /// <summary>
    /// Calling this again on the same channel changes nothing. After the SDK client's channel has
    /// been replaced, another call moves the reader to the new one.
    /// </summary>
    public override void SubCoFriendlyListeners() => coFriendlyReader.Attach();

    public override void RemoveCoFriendlyListeners() => coFriendlyReader.Detach();

    public override void SendCoFriendlyInvitation(
        string friendUserId, Action<ApiException?, CoFriendlyInvitationModel?> onResult) =>
        Ask("SendCoFriendlyInvitation", onResult, (ok, fail) =>
            Server.SendCoFriendlyInvitation(friendUserId, ok, fail, hasTimeOut: true, CoFriendlyInvitationTimeoutMs));

    public override void CancelCoFriendlyInvitation(CancelInvitationDTO invitation, Action<ApiException?, bool> onResult) =>
        Ask("CancelCoFriendlyInvitation", onResult, (ok, fail) => Server.CancelCoFriendlyInvitation(invitation, ok, fail));

    public override void RejectCoFriendlyInvitation(string requestId, Action<ApiException?, bool> onResult) =>
        Ask("RejectCoFriendlyInvitation", onResult, (ok, fail) => Server.RejectCoFriendlyInvitation(requestId, ok, fail));

    /// <summary>
    /// The guest may already be listening for the outcome at this point, which is why the failure
    /// path ends that wait before it answers.
    /// </summary>
    public override void ConfirmCoFriendlyInvitation(string requestId, Action<ApiException?, InvitationUserProfile?> onResult) =>
        Send<InvitationUserProfile>(
            "ConfirmCoFriendlyInvitation",
            (ok, fail) => Server.ConfirmCoFriendlyInvitation(requestId, ok, fail),
            host => onResult(null, host),
            error =>
            {
                // No search follows, and a listener left behind would take the result of the player's next match.
                StopListeningToCoFriendlyMmResult();
                onResult(error, null);
            });

    public override void GetCoFriendlyInvitations(
        string userId, Action<ApiException?, List<CoFriendlyInvitationModel>?> onResult) =>
        Ask("GetCoFriendlyInvitations", onResult, (ok, fail) => Server.GetCoFriendlyInvitations(userId, ok, fail));

    /// <summary>
    /// Uses the id that the answer to RequestMatch stored, so the host's search must have been
    /// answered first.
    /// </summary>
    public override void CancelCoFriendlyMatchmaking(Action<ApiException?, bool> onResult) =>
        Ask("CancelCoFriendlyMatchmaking", onResult, (ok, fail) =>
            Server.CancelCoFriendlyMatchmaking(currentTrackerId, ok, fail));

    /// <summary>Reports the outcome of the host's search to the guest, once.</summary>
    public void StartListenToCoFriendlyMmResult(
        Action<NetworkMatch> onMatchMakeComplete, Action onMatchMakeAbort, Action onMatchMakeCanceled)
    {
        // Declared before it is built because the lambda refers to the listener itself. It is set
        // by the time any text arrives, as Attach comes last.
        PushReader? listener = null;
        listener = new PushReader(text =>
        {
            var message = PushReader.Parse(text);
            // The body is read before the listener is removed. If it is unreadable, PushReader
            // logs the error and the listener stays on. The "is var" pattern matches anything and
            // only names the value.
            Action? report = message.type switch
            {
                "RequestMatchResult" when PushReader.Read<NetworkMatch>(message.body) is var formed =>
                    () => onMatchMakeComplete(formed),
                "RequestMatchAbort" => onMatchMakeAbort,
                "CancelMatchMaking" => onMatchMakeCanceled,
                _ => null,
            };
            // Remove is false once the listener has reported or been stopped, so an abort that
            // follows a result does nothing.
            if (report is not null && outcomeListeners.Remove(listener!))
            {
                // Detached before the report, so a callback that starts listening again does not
                // leave this one active.
                listener!.Detach();
                report();
            }
        });
        // Added before attaching, because an outcome heard by a listener outside the list is
        // dropped.
        outcomeListeners.Add(listener);
        listener.Attach();
    }

    /// <summary>For a guest who leaves before the outcome has come.</summary>
    public void StopListeningToCoFriendlyMmResult()
    {
        outcomeListeners.ForEach(listener => listener.Detach());
        outcomeListeners.Clear();
    }

    private void CoFriendlyInvitationListener(string message)
    {
        var push = PushReader.Parse(message);
        if (push.type != _coFriendlyInvitationMessage)
        {
            return;
        }

        var body = PushReader.Read<CoFriendlyInvitationMessageData>(push.body);
        // Handled apart from the rest because Data holds a user profile here, and an invitation
        // model in the other cases.
        if (body.InvitationMessageType == CoFriendlyInvitationMessageType.ConfirmRequest)
        {
            OnInvitationConfirm?.Invoke(PushReader.Read<InvitationUserProfile>(body.Data));
            return;
        }

        // An unknown kind throws an ArgumentException, one of the types PushReader catches and
        // logs.
        var subscribers = body.InvitationMessageType switch
        {
            CoFriendlyInvitationMessageType.SendRequest => OnInvitationReceived,
            CoFriendlyInvitationMessageType.CancelRequest => OnInvitationCanceled,
            CoFriendlyInvitationMessageType.RejectRequest => OnInvitationRejected,
            _ => throw new ArgumentOutOfRangeException(nameof(message), body.InvitationMessageType, "Unknown co-op message."),
        };
        // Without subscribers the argument is not evaluated, so Data is not even parsed.
        subscribers?.Invoke(PushReader.Read<CoFriendlyInvitationModel>(body.Data));
    }
}
