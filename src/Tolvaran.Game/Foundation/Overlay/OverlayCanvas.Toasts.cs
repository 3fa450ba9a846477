/*
 * Feeds invitations from InvitationManager's events through a queue to a single toast.
 * CheckToShowInvitation moves the queue on: it runs on each arrival, as the toast's
 * OnFinishedShowing callback, and after the banner hides on a reconnection. OnUpdate starts the
 * following and OnDestroy ends it.
 */
using Network.Socket.Model;
using Tolvaran.App;
using UI.CoOpFriendly;

namespace Tolvaran.Foundation;

// Received co-op invitations are announced one at a time.
public sealed partial class OverlayCanvas
{
    internal CoOpToast _coOpToast = null!;

    private Queue<CoFriendlyInvitationModel> _friendlyInvitationQueue = [];

    public void QueueToast(CoFriendlyInvitationModel model)
    {
        _friendlyInvitationQueue.Enqueue(model);
        CheckToShowInvitation();
    }

    public void RemoveToast(CoFriendlyInvitationModel model)
    {
        // A withdrawn invitation may still wait or already be on show. A Queue cannot drop an item
        // from its middle, so it is rebuilt in the same order.
        if (_friendlyInvitationQueue.Any(waiting => waiting.Id == model.Id))
            _friendlyInvitationQueue = new(_friendlyInvitationQueue.Where(waiting => waiting.Id != model.Id));
        else if (_coOpToast.Model?.Id == model.Id)
            HideToast();
    }

    public void CheckToShowInvitation()
    {
        // The toast is checked first, so nothing is dequeued, and lost, while another invitation
        // shows.
        if (_coOpToast.IsShowing || !_friendlyInvitationQueue.TryDequeue(out var next))
            return;
        _coOpToast.OnFinishedShowing = CheckToShowInvitation;
        _coOpToast.Show(next, Menu.Instance is null ? null : ViewInvitations);
    }

    /// <summary>For whoever is about to leave the menu.</summary>
    public void DisableToastViewButton()
    {
        if (_coOpToast.IsShowing)
            _coOpToast.HideButton();
    }

    private static void ViewInvitations()
    {
        // A page that is busy, like the turning wheel, could not finish out of sight.
        if (Menu.Instance is { IsInAnimation: false, PWF.Node.IsShown: false } menu)
            menu.openPWF();
    }

    private void HideToast()
    {
        if (_coOpToast.IsShowing)
            _coOpToast.Hide();
    }

    private void FollowInvitations()
    {
        // Unsubscribing first keeps a repeated call from queueing each invitation twice; removing
        // an absent handler does nothing.
        UnfollowInvitations();
        InvitationManager.Instance.OnInvitationReceived += QueueToast;
        InvitationManager.Instance.OnInvitationCanceled += RemoveToast;
    }

    private void UnfollowInvitations()
    {
        InvitationManager.Instance.OnInvitationReceived -= QueueToast;
        InvitationManager.Instance.OnInvitationCanceled -= RemoveToast;
    }
}
