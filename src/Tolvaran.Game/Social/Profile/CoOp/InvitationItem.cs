/*
 * Shows a received invitation with its sender, entry fee and remaining time, and passes the
 * player's answer to the caller's actions. Initialize must come before the first update, which
 * reads the creation time. After that the row lives until a button is tapped or OnUpdate finds the
 * time has run out.
 */
using APIConnector;
using Network.Socket.Model;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace UI.CoOpFriendly;

/// <summary>The row of a received co-op invitation. It removes itself once it is answered or has expired.</summary>
public sealed class InvitationItem : Component
{
    /// <summary>
    /// Counted from the invitation's creation, not from when the row appears: one created at
    /// 12:00:00 goes at 12:05:00, however late it was listed.
    /// </summary>
    private static readonly TimeSpan _expirationTime = TimeSpan.FromSeconds(300);

    internal Label _usernameText = null!, _timerText = null!, _descriptionText = null!;
    internal Button _joinButton = null!, _rejectButton = null!;

    private DateTime _creationTime;

    public void Initialize(
        CoFriendlyInvitationModel model,
        Action<CoFriendlyInvitationModel>? joinAction,
        Action<CoFriendlyInvitationModel>? rejectAction)
    {
        // The fee comes from the current co-op event, not from the invitation; without an event it
        // reads 0.
        var entryFee = PlayOnline.CoOpFriendlyEvent?.match.entry ?? 0;
        _usernameText.Text = model.SenderUserName ?? "";
        _descriptionText.Text = Localize.Get("Enter co-op friendly game by paying <color=white> {0} coins", entryFee);
        (_joinButton.Tapped, _rejectButton.Tapped) = (() => Answer(joinAction), () => Answer(rejectAction));
        _creationTime = model.Created_At;

        void Answer(Action<CoFriendlyInvitationModel>? action)
        {
            // The row goes right after the action is called, without waiting for its outcome. A
            // null action just removes the row.
            action?.Invoke(model);
            Node.Destroy();
        }
    }

    protected override void OnUpdate()
    {
        var expiry = _creationTime + _expirationTime;
        _timerText.Text = Invitation.TimeLeft(expiry);
        // Expiry removes only the row and calls neither action.
        if (expiry <= ApiConnector.CurrentUtc)
            Node.Destroy();
    }
}
