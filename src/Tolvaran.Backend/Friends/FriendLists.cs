/*
 * Answers requests for friend lists, their statuses, player search and chat reports from two
 * tables, friends and reports, that refer to players. Map ties each request type to its handler,
 * which runs inside a turn, so no other turn comes between a check and the write after it. No list
 * is kept in memory: Of reads it afresh, both for the requests that show it and for the checks in
 * Add. A friendship is one row in one direction, so the other player's list stays as it was.
 */
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Players;

namespace Tolvaran.Backend.Friends;

/// <summary>
/// Finding, keeping and reporting other players. A friend list is its owner's alone: adding someone needs no consent.
/// </summary>
internal sealed class FriendLists(World world) : Area(world)
{
    public const int Limit = 100;

    private const int LargestPage = 50;

    /// <summary>
    /// Of sorts by rowid, so friends must stay a table that has one; WITHOUT ROWID would break the
    /// order.
    /// </summary>
    public override string[] Schema =>
    [
        """
        CREATE TABLE friends (userId TEXT REFERENCES players, friendId TEXT REFERENCES players, PRIMARY KEY (userId, friendId));
        CREATE TABLE reports (
            userId TEXT REFERENCES players, reportedId TEXT REFERENCES players, reportedAt TEXT NOT NULL,
            PRIMARY KEY (userId, reportedId));
        """,
    ];

    public override void Map(Routes routes)
    {
        routes.On(MethodType.GET_FRIENDS, request => Of(request.UserId).Select(friend => friend.ToProfile()));
        routes.On(MethodType.CHECK_FRIEND_STATUS, request =>
            Of(request.UserId).ToDictionary(friend => friend.UserId, friend => Get<Presence>().StatusOf(friend.UserId)));
        routes.On(MethodType.SEARCH_USERS, Search);
        routes.On(MethodType.EDIT_FRIENDS, Edit);
        routes.On(MethodType.CHAT_REPORT, request => Report(request.UserId, request.Read<string>("reportedUserId")));
    }

    /// <summary>In the order in which they were added.</summary>
    public List<Player> Of(string userId) => Db.All<Player>(
        "SELECT p.* FROM friends f JOIN players p ON p.userId = f.friendId WHERE f.userId = @userId ORDER BY f.rowid",
        new { userId });

    public void Add(string userId, string? friendId)
    {
        var friends = Of(userId);
        Refusal.If(Get<Roster>()[friendId].UserId == userId, "You cannot add yourself");

        // The game appends a row for every success, so a repeat must not be one.
        Refusal.If(friends.Exists(friend => friend.UserId == friendId), "This player is already your friend");
        // The count is taken before the insert: 99 friends leave room for one more, 100 do not.
        Refusal.If(friends.Count >= Limit, "Your friend list is full");
        Db.Execute("INSERT INTO friends VALUES (@userId, @friendId)", new { userId, friendId });
    }

    private void Edit(Request request)
    {
        var edit = request.Read<EditFriendRequest>();
        if (edit.add)
        {
            Add(request.UserId, edit.friendId);
        }
        else
        {
            // Removing somebody who is not on the list deletes no row and still succeeds.
            Db.Execute(
                "DELETE FROM friends WHERE userId = @UserId AND friendId = @friendId", new { request.UserId, edit.friendId });
        }
    }

    /// <summary>Finds by a part of the name or by referral code; the closest names come first.</summary>
    private IEnumerable<BasicUserProfile> Search(Request request)
    {
        var search = request.Read<SearchUsersRequest>();
        var key = Written.KeyOf(search.keyword ?? "");
        // Sizes of 0 and 500 become 1 and 50. SQLite takes a negative LIMIT as none, so the lower
        // bound matters too.
        var size = Math.Clamp(search.pageSize, 1, LargestPage);
        var byCode = Get<Roster>().FindByReferralCode(key)?.UserId;
        // A player found by code alone has instr 0 and so precedes the name matches, which start
        // at 1. Pages count from 0, and skip is a long because page 50,000,000 of 50 overflows an
        // int.
        var found = Db.All<Player>(
            """
            SELECT * FROM players WHERE userId <> @UserId AND @key <> '' AND (instr(nameKey, @key) OR userId = @byCode)
            ORDER BY instr(nameKey, @key), length(nameKey), number LIMIT @size OFFSET @skip
            """,
            new { request.UserId, key, byCode, size, skip = (long)search.page * size });
        return found.Select(player => player.ToProfile());
    }

    private bool Report(string userId, string reportedId)
    {
        var reported = Get<Roster>()[reportedId].UserId;
        // The key is the pair of players, so a repeated report replaces the earlier one and keeps
        // only the latest time.
        Db.Execute("INSERT OR REPLACE INTO reports VALUES (@userId, @reported, @Now)", new { userId, reported, Now });
        return true;
    }
}
