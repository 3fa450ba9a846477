/*
 * Shows one player at a time and keeps the card's buttons in line with the local profile. init
 * stores the player and refreshes the chat, friend and report controls; initClanCard first
 * switches the card to its clan form and then calls init. Friend requests and reports are answered
 * later, so they hold on to the player they were made for, while the refreshes that follow read
 * whoever is on the card by then. Each init takes a lock on the menu's back key, and close gives
 * it back.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>Another player's card: mute them, add them as a friend, or report them.</summary>
public sealed class PlayerCard : Component
{
    public PieceStyler piece = null!;
    public Label displayName = null!;
    public Picture addToFriends = null!;
    public Label addToFriendsText = null!;
    public Picture chatIcon = null!;
    public Sprite chatOn = null!;
    public Sprite chatOff = null!;
    public Label ChatToggleButtonText = null!;
    public Label ClanName = null!;
    public Label PromoteButtonLabel = null!;
    public Button PromoteButton = null!;
    public Button AddToFriendButton = null!;
    public Button FireButton = null!;
    public Node ReportButton = null!;
    /// <summary>
    /// Starts as an empty profile, so the checks below have an object to read before init.
    /// </summary>
    public GamePlayUserProfile currentProfile = new();
    public bool isClanCard;

    /// <summary>Lets the scene take away its shade.</summary>
    public Action? Closed;

    /// <summary>Kept by player, since the card may show someone else by the time that an answer comes.</summary>
    private readonly HashSet<string> friendRequests = [];

    public bool pendingFriend => friendRequests.Contains(currentProfile.userId);

    private static UserProfile Me => UserProfile.instance;

    /// <summary>
    /// A missing friends list counts as zero friends.
    /// </summary>
    private static bool HasRoomForAFriend => (Me.friends?.Count ?? 0) < ApiConnector.FriendsLimit;

    private bool IsFriendOrAsked => pendingFriend || Me.IsFriendsWith(currentProfile.userId);

    public void init(GamePlayUserProfile profile, bool isReportable)
    {
        currentProfile = profile;
        displayName.Text = profile.displayName;
        piece.setStyle(profile);
        RefreshChatIcon();
        RefreshFriendButton();
        RefreshReportButton(isReportable);
        Menu.Instance?.LockBack += 1;
    }

    /// <summary>The card of a fellow clan member, on which promoting and firing take the place of muting.</summary>
    public void initClanCard(GamePlayUserProfile profile, Action? promoteAction, Action? fireAction, bool isReportable)
    {
        // Set before init runs, because the chat and report refreshes both depend on it.
        isClanCard = true;
        (PromoteButton.Tapped, FireButton.Tapped) = (promoteAction, fireAction);
        PromoteButton.Node.Active = FireButton.Node.Active = true;
        // The tap area is an ancestor of the icon, so the whole mute choice is hidden, not just
        // its picture.
        chatIcon.Node.FindAbove<Button>()!.Node.Active = false;
        init(profile, isReportable);
    }

    public void close()
    {
        Menu.Instance?.LockBack -= 1;
        Node.Active = false;
        Closed?.Invoke();
    }

    public void toggleChat()
    {
        // Remove tells whether the player was muted: if so, they are now unmuted, and if not, they
        // are muted here.
        if (!Me.mutedUsers.Remove(currentProfile.userId))
            Me.MuteUser(currentProfile.userId);
        RefreshChatIcon();
    }

    public void addAsFriend()
    {
        if (IsFriendOrAsked || !HasRoomForAFriend)
            return;
        // Kept in a local, because currentProfile may be another player when the answer comes.
        var player = currentProfile;
        friendRequests.Add(player.userId);
        RefreshFriendButton();
        ApiConnector.Instance.AddFriend(player, (error, _) =>
        {
            // Taken off on failure too, so that the player can be asked again; it must precede the
            // refresh, which reads this set.
            friendRequests.Remove(player.userId);
            // A later failure does not erase an earlier success.
            Me.hasAddedFriendInGame |= error is null;
            Dialog.OpenDefault(error?.Message ?? Localize.Get("{0} added as friend", player.username));
            RefreshFriendButton();
        });
    }

    public void Report() => Dialog.OpenDefaultYesNo(Localize.Get("Do you really want to report this user ?"), SendReport);

    private void SendReport()
    {
        var reported = currentProfile.userId;
        // A report from a clan card names the clan's id in place of a match room, which may not
        // exist there.
        var roomId = isClanCard ? $"{Me.clan_id}" : GameController.sceneSetup?.networkMatch?.roomId;
        _ = ApiConnector.Instance.ReportPlayer(Me.userId, reported, roomId, Clock.LocalNow, (error, _) =>
        {
            if (error is null)
                RecordReport(reported);
            else
                Dialog.OpenDefault(error.Message);
            RefreshReportButton(isReportable: true);
            RefreshChatIcon();
            Me.Save();
        });
    }

    private void RecordReport(string userId)
    {
        OverlayCanvas.instance.showMessage(Localize.Get("Report submitted"));
        // A report mutes the player as well, unless they are muted already.
        if (!Me.IsUserMuted(userId))
            Me.MuteUser(userId);
        Me.ReportUser(userId, ApiConnector.CurrentUtc, isClanCard);
    }

    private void RefreshChatIcon()
    {
        // The clan card hides this choice. Elsewhere the icon and text show what a tap will do,
        // not the present state: a muted player gets the "on" icon.
        if (isClanCard)
            return;
        (chatIcon.Sprite, ChatToggleButtonText.Text) = Me.IsUserMuted(currentProfile.userId)
            ? (chatOn, Localize.Get("Unmute chat"))
            : (chatOff, Localize.Get("Mute chat"));
    }

    private void RefreshFriendButton()
    {
        AddToFriendButton.Interactable = !IsFriendOrAsked && HasRoomForAFriend;
        // Grey means already a friend or asked, white means free to add, red means that the
        // friends list is full. Grey is tested first, so an existing friend stays grey even with a
        // full list.
        addToFriends.Color = IsFriendOrAsked ? Color.Grey : HasRoomForAFriend ? Color.White : new Color(1, 0, 0, 1);
        addToFriendsText.Node.Alpha = AddToFriendButton.Interactable ? 1 : 0.45f;
    }

    private void RefreshReportButton(bool isReportable) =>
        ReportButton.Active = isReportable && !Me.IsUserReported(currentProfile.userId, isClanCard);
}
