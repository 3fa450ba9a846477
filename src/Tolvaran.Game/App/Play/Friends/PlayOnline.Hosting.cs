/*
 * Turns the selected friends into a hosted match. updateSelectionHint keeps the start button and
 * its text in step with the selection, and startPlayWithFriends checks the conditions, covers the
 * menu, requests the match and accepts the resulting invitation as room owner. Both depend on
 * selectedUserItems, whose rows carry their seats.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.App;

// Choosing friends for a match, and inviting them.
public sealed partial class PlayOnline
{
    /// <summary>
    /// Seats for guests. The host comes on top, so a full game has four players.
    /// </summary>
    internal const int Seats = 3;

    public Label PWFHintText = null!;
    public Node startPWFButton = null!;
    public Node startPWFButtonBoundry = null!;

    /// <summary>In the order of their seats.</summary>
    public List<UserItem> selectedUserItems { get; } = [];

    /// <summary>Which seats are taken. Seat i is team i + 1, since the host is team 0.</summary>
    public bool[] invitedSeats =>
        [.. Enumerable.Range(0, Seats).Select(seat => selectedUserItems.Exists(row => row.selectionIndex == seat))];

    private static Match FriendlyMatch => TableMatch(MatchId.friendly);

    /// <summary>
    /// Has to be called after each change of the selection. With two friends selected the text
    /// speaks of a 3 player game, and the third makes the button bloom.
    /// </summary>
    public void updateSelectionHint()
    {
        var count = selectedUserItems.Count;
        startPWFButton.Active = count > 0;
        PWFHintText.Text = count > 0
            ? Localize.Get("Start {0} player game with {1} coins", count + 1, FriendlyMatch.entry)
            : Localize.Get("To start you have to select at least one of your friends");
        if (count == Seats)
            Menu.Instance.bloomEffect(startPWFButtonBoundry, 0.5f);
    }

    public void startPlayWithFriends()
    {
        var menu = Menu.Instance;
        var pending = Localize.Get("You have a pending invitation, please accept or reject that before hosting a game");
        // The order decides which message the player sees: a pending invitation first, then a
        // forced reload, the mode's availability, the coins and the number of friends.
        if (!EntryChecks.Require(menu.invitations.Count == 0, pending) || menu.CheckForceReload())
            return;
        AudioManager.PlayClick();
        if (!EntryChecks.IsAvailable(FriendlyMatch.active) || !EntryChecks.CanPay(FriendlyMatch)
            || !EntryChecks.Require(selectedUserItems.Count is >= 1 and <= Seats,
                Localize.Get("Please choose 1 to 3 of your friends")))
            return;

        // The seat, not the place in the list, sets the team: selectionIndex 2 becomes team 3 even
        // if that friend is the only one selected.
        var guests = selectedUserItems.ConvertAll(row =>
            GamePlayUserProfile.CreateFromProfile(row.info, row.selectionIndex + 1, isCpu: false, isLocalTeam: false));
        menu.CoverForMatch(TransitionHelper, () => ApiConnector.Instance.RequestFriendlyMatch(guests, (error, invitation) =>
        {
            // The page may have been destroyed while the request was under way.
            if (IsDestroyed)
                return;
            OverlayCanvas.instance.touchBlocker.Active = false;
            if (error is not null)
                Dialog.OpenDefault(error.Message);
            // The invitation is touched only when there is no error. If it is accepted the cover
            // stays for the match, otherwise the menu is uncovered again.
            if (error is not null || !acceptInvitation(invitation!, isRoomOwner: true))
                menu.Uncover(TransitionHelper);
        }));
    }
}
