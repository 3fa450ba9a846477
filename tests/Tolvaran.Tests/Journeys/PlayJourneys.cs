/*
 * Takes a player into a match at a public table and into one against a friend, and checks the
 * coins afterwards. The constructor shortens both kinds of match before a player is started. Since
 * chance decides a match, each test takes the result from LeaveFinishedRace and works out the
 * expected balance from it.
 */
namespace Tolvaran.Tests.Journeys;

/// <summary>From the play pages into matches against residents. One piece a side keeps the matches short.</summary>
public sealed class PlayJourneys : Journey
{
    /// <summary>
    /// xUnit makes a new instance for each test, so both tests start with these edits in place.
    /// </summary>
    public PlayJourneys() => EditSeed("catalog.json", catalog =>
    {
        catalog["matches"]!["0"]!["pieceCount"] = 1;
        catalog["matches"]!["100"]!["pieceCount"] = 1;
    });

    [Fact]
    public void A_fresh_player_sees_the_tutorial_plays_a_table_and_is_the_same_player_next_time()
    {
        var player = NewPlayer().Tap("OK", "online").Wait("With 3 more online games");
        player.Tap("rookieTable").Wait("How to play").Tap("next", "next", "next", "next", "done");
        player.Tap("proTable").Wait("You are not yet a pro").Tap("OK");

        var won = player.Tap("rookieTable").Play().LeaveFinishedRace();

        player.Restart().Tap("online").Wait("With 2 more online games");
        // A win gives 2000 - 50 + 160 = 2110, a loss 1950.
        AssertCoins(player, 2000 - 50 + (won ? 160 : 0));
    }

    [Fact]
    public void A_friend_is_found_added_played_and_removed()
    {
        var player = AsPro(NewPlayer(), "Mitra").Tap("friends").Wait("No friends yet");
        player.Tap("addFriend").Type("nobody at all").Enter().Wait("User not found").Back();
        player.Tap("addFriend").Type("dariu").Tap("search", "Dariush > Add").Gone("No friends yet");

        player.Tap("Dariush", "seat2").Wait("Start 2 player game with 20 coins").Tap("Start");
        var won = player.Play().LeaveFinishedRace();

        // The balance is 2020 after a win and 1980 after a loss.
        AssertCoins(player.Restart(), 2000 - 20 + (won ? 40 : 0));
        player.Tap("friends", "editFriends", "Dariush", "Yes").Wait("No friends yet");
    }
}
