using VeskKit.Models;

namespace APIConnector;

public partial class ApiConnector
{
    private static readonly TimeSpan FriendsStatusLifetime = TimeSpan.FromSeconds(10);

    private Dictionary<string, FriendStatus> friendsStatusCache = [];
    private DateTime lastFriendsStatusRefresh;

    /// <summary>Each friend's status by user id. For the same friends, the server is asked at most every ten seconds.</summary>
    public void GetFriendsOnlineStatus(Action<ApiException?, Dictionary<string, FriendStatus>?> onResult)
    {
        var friends = Profile.friends ?? [];
        if (friends.Count > 0 && IsStatusCacheFreshFor(friends))
        {
            onResult(null, friendsStatusCache);
            return;
        }

        // A new map, because earlier callers may still be showing the old one.
        friendsStatusCache = [];
        if (friends.Count == 0)
        {
            onResult(null, friendsStatusCache);
            return;
        }

        refreshFriendsOnlineStatus(friendsStatusCache, (error, statuses) =>
        {
            if (error is null)
            {
                lastFriendsStatusRefresh = CurrentUtc;
                friendsStatusCache = statuses ?? [];
            }

            onResult(error, error is null ? friendsStatusCache : null);
        });
    }

    private bool IsStatusCacheFreshFor(List<BasicUserProfile> friends) =>
        friendsStatusCache.Count == friends.Count
        && lastFriendsStatusRefresh + FriendsStatusLifetime >= CurrentUtc
        && friends.All(friend => friendsStatusCache.ContainsKey(friend.userId));
}
