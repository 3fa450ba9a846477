/*
 * Opens another member's card and carries out what it offers: role change, kick, report and
 * friendship. FillPlayerCard chooses the actions from the player's rights and the friend list,
 * with null for one not offered, and runs again once a role has changed. The report and friend
 * calls go straight to ApiConnector, so Awaited wraps them to add the loading page and the check
 * for out-of-date answers.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Social;
using VeskKit.Models;

namespace UI.Clan;

// Another member's card, and what can be done from it.
public sealed partial class ClanController
{
    public void ShowPlayerCard(PlayerCardViewModel card)
    {
        if (card.UserId == Profile.userId)
            return;
        _playerCardView.Show();
        FillPlayerCard(card, HasKickAccess() && CanKickMember(card.UserId));
    }

    private void FillPlayerCard(PlayerCardViewModel card, bool canKick)
    {
        var (add, remove) = FriendActions(card.UserId);
        _playerCardView.Initialize(
            card, HasChangeAccessAccess() ? ChangeAccessAction : null, canKick ? KickAction : null, ReportAction, add, remove);
        UpdateReportButton(card.UserId);
    }

    private (Action<BasicUserProfile>? Add, Action<BasicUserProfile>? Remove) FriendActions(string userId) =>
        IsMyFriend(userId) ? (null, RemoveFriendAction) : (AddFriendAction, null);

    private void UpdateReportButton(string userId) => _playerCardView.UpdateReportButton(!Profile.IsUserReported(userId, true));

    private void ViewPlayerAction(string userId) => Services.GetPlayer(userId, Then<PlayerCardViewModel>(ShowPlayerCard));

    private void ChangeAccessAction(PlayerCardViewModel card)
    {
        // Switches between two roles: a Member becomes CoLeader, and any other role becomes
        // Member.
        var role = card.Role == ClanRole.Member ? ClanRole.CoLeader : ClanRole.Member;
        Services.ChangeAccess(card.UserId, role, Then<bool>(_ =>
        {
            card.Role = role;
            // Judged by the new role, not by user id, because the member list may hold the old one
            // until the push.
            FillPlayerCard(card, HasKickAccess() && CanKickMember(role));
        }));
    }

    private void KickAction(string userId, string username, bool skipConfirmation)
    {
        // Checked again at the tap, since the player's role or the member list may have changed
        // while the card was open.
        if (HasKickAccess() && CanKickMember(userId))
            Confirm(Localize.Get("Are you sure you want to kick user {0} from the clan?", username), skipConfirmation, Kick);

        void Kick() => Services.Kick(userId, Then<bool>(_ => _playerCardView.Hide()));
    }

    private void ReportAction(string userId)
    {
        Dialog.OpenDefaultYesNo(Localize.Get("Do you really want to report this user ?"), () =>
            ApiConnector.Instance.ReportPlayer(Profile.userId, userId, $"{Profile.clan_id}", Clock.LocalNow, Awaited(Reported)));

        void Reported()
        {
            OverlayCanvas.instance.showMessage(Localize.Get("Report submitted"));
            if (!Profile.IsUserMuted(userId))
                Profile.MuteUser(userId);
            // Must precede UpdateReportButton, which asks the profile whether this user is
            // reported.
            Profile.ReportUser(userId, ApiConnector.CurrentUtc, true);
            Profile.Save();
            UpdateReportButton(userId);
        }
    }

    private void AddFriendAction(BasicUserProfile player) =>
        ApiConnector.Instance.AddFriend(player, Awaited(() => UpdateFriendStatus(player)));

    private void RemoveFriendAction(BasicUserProfile player) =>
        ApiConnector.Instance.RemoveFriend(player.userId, Awaited(() => UpdateFriendStatus(player)));

    private void UpdateFriendStatus(BasicUserProfile player)
    {
        // Looks the friend list up again, so the card offers the opposite action once the list has
        // changed.
        var (add, remove) = FriendActions(player.userId);
        _playerCardView.UpdateFriendStatus(player, add, remove);
    }

    /// <summary>For the calls that go straight to the facade, which shows no loading page.</summary>
    private Action<ApiException?, bool> Awaited(Action onSuccess) => ClanServices.Loading(Then<bool>(_ => onSuccess()));
}
