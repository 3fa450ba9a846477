/*
 * Fills the list of received invitations, first the friendly matches that Menu holds and then the
 * co-op ones from their manager. The manager's events lead to UpdateInvitations, which ignores the
 * model it gets and rebuilds the whole list. Accepting a friendly match starts it from here, while
 * a co-op row goes through StartEventMatch like any other event.
 */
using APIConnector;
using Network.Socket.Model;
using Tolvaran.Foundation;
using Tolvaran.Race;
using UI.CoOpFriendly;

namespace Tolvaran.App;

// The tab of invitations that the player has received.
public sealed partial class PlayOnline
{
    public Node invitationContainer = null!;
    public NotificationIcon notif = null!;
    public Label invTitleHint = null!;

    internal Func<InvitationItem> _coOpInvitationItem = null!;
    internal Node noInvitations = null!;

    private static InvitationManager CoOp => InvitationManager.Instance;

    /// <returns>Whether the match is starting.</returns>
    public bool acceptInvitation(MatchInvitation invitation, bool isRoomOwner)
    {
        if (Menu.Instance.CheckForceReload())
            return false;
        AudioManager.PlayClick();
        if (!EntryChecks.CanPay(FriendlyMatch))
            return false;
        OverlayCanvas.instance.DisableToastViewButton();
        GameController.StartFriendlyGame(invitation, isRoomOwner);
        return true;
    }

    public void UpdateInvitations(CoFriendlyInvitationModel model) => initInvitations();

    public void initInvitations()
    {
        // A hidden list is left alone, and so is the badge, which is set only at the end of a
        // rebuild.
        if (!invitationContainer.IsShown)
            return;
        invitationContainer.DestroyChildren();
        foreach (var invitation in Menu.Instance.invitations)
        {
            var row = InvitationRows.Friendly();
            row.Show(invitation, FriendlyMatch.entry, () => acceptInvitation(invitation, isRoomOwner: false),
                () => Reject(invitation));
            invitationContainer.Add(row.Node);
        }

        foreach (var invitation in CoOp.Invitations.OrderByDescending(invitation => invitation.Created_At))
        {
            var row = _coOpInvitationItem();
            row.Initialize(invitation, JoinCoOp, rejected => CoOp.RejectInvitation(rejected.Id, () => { }));
            invitationContainer.Add(row.Node);
        }

        notif.SetNumber(Menu.Instance.FriendlyNotificationCount);
    }

    // Co-op rows remove themselves.
    protected override void OnUpdate()
    {
        // PlayOnlineLayout sets isMatchMaking and builds no invitation nodes, so this check keeps
        // that page from touching null fields.
        if (!isMatchMaking)
            noInvitations.Active = invitationContainer.Children.Count == 0;
    }

    /// <summary>
    /// The invitation leaves the list only once the rejection is confirmed. On failure the list
    /// stays as it was and a dialog shows the message. Menu may be gone by the time the answer
    /// comes.
    /// </summary>
    private static void Reject(MatchInvitation invitation) => invitation.Reject((error, rejected) =>
    {
        if (!rejected)
        {
            Dialog.OpenDefault(error?.Message);
        }
        else if (Menu.Instance is { } menu)
        {
            menu.invitations.Remove(invitation);
            menu.updateInvitations(null);
            KivAPIConnector.InvitationManager.Instance.UpdateInvitation(menu.updateInvitations);
        }
    });

    /// <summary>
    /// With no such event on offer IndexOf gives -1, for which StartEventMatch finds no game and
    /// stops.
    /// </summary>
    private void JoinCoOp(CoFriendlyInvitationModel invitation) =>
        StartEventMatch(EventGame.Manager.data.IndexOf(CoOpFriendlyEvent!), isConfirm: true, invitation);

    private void FollowCoOpInvitations()
    {
        CoOp.OnInvitationReceived += UpdateInvitations;
        CoOp.OnInvitationCanceled += UpdateInvitations;
        CoOp.OnInvitationRejected += UpdateInvitations;
    }

    private void UnfollowCoOpInvitations()
    {
        CoOp.OnInvitationReceived -= UpdateInvitations;
        CoOp.OnInvitationCanceled -= UpdateInvitations;
        CoOp.OnInvitationRejected -= UpdateInvitations;
    }
}
