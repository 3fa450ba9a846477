/*
 * Keeps the profile's friend list in step with the server, and sends user searches, player reports
 * and online checks. GetFriends fills the list, while AddFriend and RemoveFriend share
 * EditFriends, which alters the local copy only after the server has accepted. The other methods
 * leave the profile alone.
 */
using APIConnector;
using Newtonsoft.Json.Linq;
using VeskKit.Models;

namespace VESKAPIConnector;

public partial class VESKApiConnector
{
    /// <summary>Fills the profile's friend list, unless it is loaded and no friend was added during a match.</summary>
    public override void GetFriends(Action<ApiException?, bool> onResult)
    {
        // An empty list counts as loaded, so a player without friends is also answered from the
        // profile.
        if (Profile is { friends: not null, hasAddedFriendInGame: false })
        {
            onResult(null, true);
            return;
        }

        Send<List<BasicUserProfile>>(
            "GetFriends",
            (ok, fail) => Server.GetFriends(ok, fail),
            friends =>
            {
                // Replaces the whole list object, so a reference taken earlier no longer follows
                // the profile.
                Profile.friends = friends;
                Profile.Save();
                onResult(null, true);
            },
            error => onResult(error, false));
    }

    public override void AddFriend(BasicUserProfile user, Action<ApiException?, bool> onResult) => EditFriends(
        "AddFriend", new() { add = true, friendId = user.userId }, onResult, () => (Profile.friends ??= []).Add(user));

    /// <summary>
    /// Takes out all entries with this id, duplicates included, and does nothing to a list that was
    /// never loaded.
    /// </summary>
    public override void RemoveFriend(string userId, Action<ApiException?, bool> onResult) => EditFriends(
        "removeFriend",
        new() { add = false, friendId = userId },
        onResult,
        () => Profile.friends?.RemoveAll(friend => friend.userId == userId));

    public override void SearchUsers(
        string keyword, int page, int pageSize, Action<ApiException?, List<BasicUserProfile>?> onResult)
    {
        var request = new SearchUsersRequest { keyword = keyword, page = page, pageSize = pageSize };
        Ask("searchUser", onResult, (ok, fail) => Server.SearchUsers(request, ok, fail));
    }

    public override Task ReportPlayer(
        string userId, string reportedUserId, string? roomId, DateTime reportOn, Action<ApiException?, bool> onResult)
    {
        var report = JObject.FromObject(new { userId, reportedUserId, roomId, reportOn });
        // Any successful answer counts as true, whatever it contains.
        Ask("reportChat", onResult, (ok, fail) => Server.ReportChat(report, _ => ok(true), fail));
        // The task is complete before the server has answered, so awaiting it says nothing about
        // the report. Only onResult does.
        return Task.CompletedTask;
    }

    protected override void refreshFriendsOnlineStatus(
        Dictionary<string, FriendStatus> onlineStats, Action<ApiException?, Dictionary<string, FriendStatus>?> onResult) =>
        Ask("GetFriendsOnline", onResult, (ok, fail) => Server.GetFriendsOnline(ok, fail, 0));

    private static void EditFriends(
        string label, EditFriendRequest request, Action<ApiException?, bool> onResult, Action editList) =>
        Send(
            label,
            (ok, fail) => Server.EditFriends(request, ok, fail),
            () =>
            {
                // Runs after acceptance, so a refused edit leaves the list unchanged, and before
                // the callback, so the caller already sees the new list.
                editList();
                Profile.Save();
                onResult(null, true);
            },
            error => onResult(error, false));
}
