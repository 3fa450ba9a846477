/*
 * Checks friend search and friend lists by sending operations from connected players and comparing
 * the answers or refusals. Where a test needs accounts without a client, it reaches the backend's
 * own services through Backend.With. The backend comes from the base class and keeps its stored
 * state through a restart, so a second connection with the same device id finds the same account.
 */
using APIConnector;
using Tolvaran.Backend.Friends;
using Tolvaran.Backend.Players;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Backend.Friends;

public sealed class FriendTests : BackendTest
{
    [Fact]
    public async Task Search_finds_by_name_or_code_leaves_the_asker_out_and_knows_no_wildcards()
    {
        using var player = await Backend.ConnectAsync();
        using var other = await Backend.ConnectAsync();
        await player.CallAsync(EDIT_NAME, "Shirin Two");
        await other.CallAsync(EDIT_NAME, "Miss Shirin");
        async Task<IEnumerable<string?>> Search(object keyword, int page = 0, int pageSize = 20) =>
            (await player.CallAsync(SEARCH_USERS, new { keyword, page, pageSize })).Select(found => (string?)found["username"]);

        // "Shirin" is an account the test did not create. The asker, now "Shirin Two", matches as
        // well but must be missing, and the upper-case keyword shows that case is ignored.
        Assert.Equal(["Shirin", "Miss Shirin"], await Search("SHIR"));
        // Pages count from zero: with one hit to a page, page 1 holds the second of the two names
        // above.
        Assert.Equal(["Miss Shirin"], await Search("shir", page: 1, pageSize: 1));
        Assert.Equal(["Miss Shirin"], await Search((await other.ProfileAsync())["referralCode"]!));
        Assert.Empty(await Search("%"));
    }

    [Fact]
    public async Task Friends_are_kept_across_a_restart_and_each_has_a_status()
    {
        using var player = await Backend.ConnectAsync("device");
        using var person = await Backend.ConnectAsync();
        var picked = Backend.With((Residents residents) => residents.Pick(2));
        var (resident, removed) = (picked[0].UserId, picked[1].UserId);
        foreach (var friendId in new[] { person.UserId, removed, resident })
        {
            await player.CallAsync(EDIT_FRIENDS, new { add = true, friendId });
        }

        // Refused in turn: someone already on the list, the player's own id, and an id that no
        // account has.
        foreach (var friendId in new[] { person.UserId, player.UserId, "nobody" })
        {
            await player.RefusalAsync(EDIT_FRIENDS, new { add = true, friendId });
        }

        await player.CallAsync(EDIT_FRIENDS, new { add = false, friendId = removed });
        await Backend.RestartAsync();

        using var again = await Backend.ConnectAsync("device");
        Assert.Equal([person.UserId, resident], (await again.CallAsync(GET_FRIENDS)).Select(friend => (string?)friend["userId"]));
        // The restart cut both sockets and only the player came back, so the other person is
        // offline, while a resident is online without any connection.
        Assert.Equal(
            new() { [person.UserId] = FriendStatus.Offline, [resident] = FriendStatus.Online },
            await again.CallAsync<Dictionary<string, FriendStatus>>(CHECK_FRIEND_STATUS, 0));
    }

    [Fact]
    public async Task The_list_ends_at_its_limit()
    {
        using var player = await Backend.ConnectAsync();
        // One more than the limit: strangers[1..] fill the list exactly, and strangers[0] stays a
        // real account, so its refusal can only come from the full list.
        var strangers =
            Backend.With((Roster roster) => Enumerable.Range(0, FriendLists.Limit + 1).Select(_ => roster.Create()).ToList());
        Backend.With((FriendLists lists) => strangers[1..].ForEach(stranger => lists.Add(player.UserId, stranger)));

        Assert.Equal(
            "Your friend list is full", await player.RefusalAsync(EDIT_FRIENDS, new { add = true, friendId = strangers[0] }));
    }
}
