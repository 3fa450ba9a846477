/*
 * Plays backgammon matches against residents and between two games, through the tutorial, cut
 * connections, silent rooms, departures and missed turns. Most tests bring players to the events
 * page with AtTheEvents, which gets the tutorial out of the way, and then start a match by tapping
 * the event. Finish plays a match out and reports the winner. Results are checked in three places:
 * the screen, the backend's books and the game.log in the player's data folder, where the game
 * notes whether its board agreed with the state.
 */
using System.Text.RegularExpressions;

namespace Tolvaran.Tests.Journeys;

public sealed class BackgammonJourneys : Journey
{
    /// <summary>
    /// A win brings 360 - 200 = 160 coins net and a loss costs 200, so one match from 2,000 ends at
    /// 2,160 or 1,800.
    /// </summary>
    private const int StartingCoins = 2000, Fee = 200, Prize = 360;

    /// <summary>What the game logs of playing either side, a hit, an entry, a blocked turn, a double and bearing off.</summary>
    private static readonly string[] Happenings =
    [
        "Player => .*\"PlayerIndex\":0", "Player => .*\"PlayerIndex\":1", "CLICKED HIT BAR", "cellIndex:(-1|24) ",
        "No moves this turn", @"dice values are : (\d) & \1", "CLICKED OUT CELL", "Was in sync",
    ];

    [Fact]
    public void The_tutorial_comes_first_and_then_whole_matches_against_residents_from_either_side()
    {
        var player = AsPro(NewPlayer(), "Mitra").Tap("online", "events", "backgammonEvent").Wait("fifteen pieces");
        player.Tap("next", "next", "next").Wait("lone piece").Sleep(3).Tap("next", "next").Wait("your tray").Sleep(4)
            .Tap("close");
        player.Tap("backgammonInfo").Wait("fifteen pieces").Back();

        // Dice and sides are left to chance, so matches go on until the log has shown all the
        // happenings. The running total carries over from match to match.
        for (long coins = StartingCoins; Happenings.Any(happening => !Regex.IsMatch(LogOf(player), happening));)
        {
            var won = Finish(player.Tap("backgammonEvent").Wait("Your color is"));
            // The assignment yields the new total, which is the amount to check: from 2,000, a win
            // passes 2,160 and a loss after it 1,960.
            AssertCoins(player, coins += (won ? Prize : 0) - Fee);
        }
    }

    [Fact]
    public async Task Two_games_chat_and_play_a_whole_match_against_each_other()
    {
        // Residents stay away long enough for the two players to meet, and no turn runs out while
        // they chat. The seed must be edited before the first player starts the backend.
        EditSeed("match-times.json", times => (times["residentsJoinAfter"], times["backgammonTurn"]) = ("00:10:00", "00:10:00"));
        var mitra = AtTheEvents(NewPlayerInCompany(), "Mitra");
        Player[] players = [mitra, AtTheEvents(NewPlayerInCompany(), "Omid")];
        // The first player gets as far as the color before the second has tapped the event, so the
        // names are awaited in a second pass, when both have joined.
        Array.ForEach(players, player => player.Do("timeout 120").Tap("backgammonEvent").Wait("Your color is"));
        Array.ForEach(players, player => player.Wait("Mitra", "Omid").Gone("Your color is"));
        mitra.Tap("chat", "Good luck!");
        players[1].Wait("Good luck!");

        // Both must play at the same time, since each one's moves depend on the other's. One after
        // the other, the first would wait for an opponent who never moves.
        var won = await Task.WhenAll(players.Select(player => Task.Run(() => Finish(player.Do("speed 12")))));

        Assert.NotEqual(won[0], won[1]);
        Assert.All([0, 1], i => AssertCoins(players[i], StartingCoins - Fee + (won[i] ? Prize : 0)));
    }

    [Fact]
    public void A_cut_connection_recovers_at_any_moment_and_leaving_is_counted()
    {
        var player = AtTheEvents(NewPlayer(), "Mitra").Tap("backgammonEvent").Wait("Roll");
        // The counts add up within one match, so the line is cut after 0, 1, 2, 3, 8 and 20 taps,
        // from before the first roll to well into the game.
        foreach (var taps in new[] { 0, 1, 1, 1, 5, 12 })
        {
            // Reconnecting takes real time, which a racing clock would turn into missed turns.
            player.Do($"play {taps}").Do("speed 2").Do("cut").Wait("Trying to reconnect").Gone("Trying to reconnect")
                .Do("speed fast");
        }

        player.Do("play 20").Tap("back", "Leave").Wait("Safe Zone");

        AssertCoins(player, StartingCoins - Fee);
        // A departure costs the fee without a prize and is counted apart from ordinary losses.
        Assert.Equal(1, Books.RecordOf(player).Left);
        Assert.DoesNotContain("Was not in sync", LogOf(player));
        Assert.DoesNotContain("OnNetworkMessage => :Timeout", LogOf(player));
    }

    [Fact]
    public void A_leave_sent_into_a_broken_line_still_arrives_and_the_win_that_came_first_reaches_the_counter()
    {
        EditSeed("match-times.json", times => (times["residentsJoinAfter"], times["backgammonTurn"]) = ("00:10:00", "00:10:00"));
        var mitra = AtTheEvents(NewPlayerInCompany("--relay"), "Mitra");
        Player[] players = [mitra, AtTheEvents(NewPlayerInCompany(), "Omid")];
        Array.ForEach(players, player => player.Do("timeout 120").Tap("backgammonEvent").Wait("Your color is"));
        Array.ForEach(players, player => player.Wait("Mitra", "Omid").Gone("Your color is"));

        // Mitra leaves first, but her line to the room is down, so Omid's departure is the one
        // that counts and she wins. Once the line is calm, her counter must rise to 2000 - 200 +
        // 360 = 2160.
        mitra.Do("room down 15").Tap("back", "Leave").Wait("Safe Zone");
        players[1].Tap("back", "Leave").Wait("Safe Zone");
        mitra.Do("room calm").Wait($"{StartingCoins - Fee + Prize}");

        AssertCoins(mitra, StartingCoins - Fee + Prize);
        AssertCoins(players[1], StartingCoins - Fee);
        Assert.Equal((1, 1), (Books.RecordOf(mitra).Won, Books.RecordOf(players[1]).Left));
    }

    [Fact]
    public void A_room_that_takes_the_game_and_never_answers_is_given_up()
    {
        // The room is deafened before the match is requested, and the driver's timeout is raised
        // because the game takes a while to give up.
        var player = AtTheEvents(NewPlayer("--relay"), "Mitra").Do("room deafen 120").Do("timeout 90");

        player.Tap("backgammonEvent").Wait("The game has ended").Tap("Ok").Wait("Safe Zone");

        AssertCoins(player, StartingCoins - Fee);
    }

    [Fact]
    public void Three_time_outs_end_the_match()
    {
        // Nobody plays for this player, so turns of five seconds run out by themselves until the
        // match ends as a loss.
        EditSeed("match-times.json", times => times["backgammonTurn"] = "00:00:05");
        var player = AtTheEvents(NewPlayer(), "Mitra").Tap("backgammonEvent").Do("timeout 120");

        Assert.False(player.LeaveFinishedRace());

        Assert.Equal(3, Regex.Count(LogOf(player), "OnNetworkMessage => :Timeout"));
        AssertCoins(player, StartingCoins - Fee);
    }

    private static string LogOf(Player player) => File.ReadAllText(Path.Combine(player.DataFolder, "game.log"));

    /// <summary>Plays to the end, during which the board must have agreed with the state after every turn.</summary>
    private static bool Finish(Player player)
    {
        var won = player.Play().LeaveFinishedRace();
        Assert.DoesNotContain("Was not in sync", LogOf(player));
        return won;
    }

    /// <summary>
    /// The first tap on the event opens the tutorial instead of a match. Backing out of it here
    /// means that the next tap starts a match.
    /// </summary>
    private Player AtTheEvents(Player player, string name) =>
        AsPro(player, name).Tap("online", "events", "backgammonEvent").Wait("fifteen pieces").Back();
}
