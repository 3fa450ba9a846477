using Tolvaran.Driver;

namespace Tolvaran.Tests.Journeys;

/// <summary>Tables and events, against residents.</summary>
public sealed class OnlineRaceJourneys : Journey
{
    private const int StartingCoins = 2000;
    private const int RookieFee = 50;
    private const int RookiePrize = 160;

    [Fact]
    public void A_table_takes_its_fee_and_pays_its_prize_alike_on_both_sides()
    {
        EditSeed("catalog.json", catalog => catalog["matches"]!["0"]!["pieceCount"] = 1);
        var player = AtTheTables(NewPlayer());

        // Chance decides a match, so short ones are played until both endings have been seen.
        var (won, lost) = (0, 0);
        while (won == 0 || lost == 0)
        {
            player.Tap("rookieTable").Wait("Your color is", "Game starts in");
            (won, lost) = Finish(player) ? (won + 1, lost) : (won, lost + 1);
            AssertCoins(player, StartingCoins - (won + lost) * RookieFee + won * RookiePrize);
            Assert.Equal((won, lost, 0), Books.RecordOf(player));
        }
    }

    /// <summary>All three are played on the hexagonal board.</summary>
    [Theory]
    [InlineData("quickEvent", 100, 320)]
    [InlineData("scoreEvent", 200, 640)]
    [InlineData("safeEvent", 200, 640)]
    public void An_event_is_played_to_its_end(string button, int fee, int prize)
    {
        var player = AsPro(NewPlayer(), "Mitra").Tap("online", "events", button).Do("play 20");
        Assert.Equal(button == "quickEvent" ? 2 : 4, Board(player)[0].Length);
        if (button == "scoreEvent")
            Assert.Contains(Enumerable.Range(0, 4), team => player.Read($"score{team}") != "0");

        var won = Finish(player);

        AssertCoins(player.Wait("Safe Zone"), StartingCoins - fee + (won ? prize : 0));
    }

    [Fact]
    public void A_co_op_table_introduces_the_sides_and_is_played_to_its_end()
    {
        EditSeed("catalog.json", catalog => catalog["matches"]!["101"]!["pieceCount"] = 1);
        var player = AsPro(NewPlayer(), "Mitra").Tap("online", "coopTable").Wait("Your team", "Finding a teammate")
            .Gone("Finding");

        var won = Finish(player.Gone("Your team"));

        AssertCoins(player, StartingCoins - 200 + (won ? 360 : 0));
    }

    [Fact]
    public void Leaving_a_search_is_free_and_leaving_a_match_costs_its_fee()
    {
        EditSeed("match-times.json", times => times["residentsJoinAfter"] = "00:00:15");
        var player = AtTheTables(NewPlayer()).Tap("rookieTable").Wait("Waiting for opponents").Back().Tap("Leave").Sleep(30);
        AssertCoins(player, StartingCoins);

        player.Tap("rookieTable").Do("play 1").Tap("back", "Leave");

        AssertCoins(player, StartingCoins - RookieFee);
        Assert.Equal((0, 1, 1), Books.RecordOf(player));
    }

    [Fact]
    public void Three_time_outs_end_in_the_kick()
    {
        var player = AtTheTables(NewPlayer()).Tap("rookieTable").Do("timeout 300").Wait("Time's up!");

        // The reason shows while the doors close, and the tables come back without a tap.
        player.Do("timeout 30").Gone("Time's up!").Do("where rookieTable");

        AssertCoins(player, StartingCoins - RookieFee);
        Assert.Equal((0, 1, 1), Books.RecordOf(player));
    }

    [Fact]
    public void A_cut_connection_comes_back_and_the_match_goes_on()
    {
        var player = AsPro(NewPlayer(), "Mitra").Tap("online", "events", "quickEvent");
        foreach (var taps in new[] { 1, 3, 6 })
        {
            // The banner is brief, and reconnecting takes real time, which a racing clock would turn into missed turns.
            player.Do($"play {taps}").Do("speed 0.1").Do("cut").Wait("Trying to reconnect");
            player.Do("speed 2").Gone("Trying to reconnect").Do("speed fast").Do("turn").Do("board");
        }

        var won = Finish(player);

        AssertCoins(player, StartingCoins - 100 + (won ? 320 : 0));
        Assert.Equal(0, Books.RecordOf(player).Left);
    }

    [Fact]
    public void A_room_that_takes_the_game_and_never_answers_is_given_up_and_its_fee_still_counted()
    {
        // The backend hears the game, so the match starts and takes the fee that the game never hears of.
        var player = AtTheTables(NewPlayer("--relay")).Do("room deafen 120").Do("timeout 90");

        player.Tap("rookieTable").Wait("Waiting for game to start").Wait("Room Not Found!");

        AssertCoins(player.Do("home"), StartingCoins - RookieFee);
    }

    [Fact]
    public void A_killed_game_resumes_with_the_same_board_and_no_second_fee()
    {
        // The backend runs in another window, and the turn waits however long the restart takes.
        EditSeed("match-times.json", times => times["raceTurn"] = "00:10:00");
        NewPlayerInCompany().Tap("OK");
        var player = AtTheTables(NewPlayerInCompany()).Tap("rookieTable");
        while (Board(player.Do("turn")).All(team => team.All(step => step < 1)))
            player.Do("play 1");

        var before = Board(player);
        player.Kill().Start().Wait("You have an unfinished ongoing match").Tap("Yes").Do("turn");

        Assert.Equal(before, Board(player));
        player.Do("play 2").Tap("back", "Leave");
        AssertCoins(player, StartingCoins - RookieFee);
    }

    /// <summary>A newcomer's first tap on a table shows the tutorial instead.</summary>
    private static Player AtTheTables(Player newcomer) => newcomer.Tap("OK", "online", "rookieTable").Wait("How to play").Back();

    private static int[][] Board(Player player) =>
        [.. player.Ask("board")[0].Split(Protocol.Separator).Select(team => team.Split(' ').Select(int.Parse).ToArray())];

    private static bool Finish(Player player) => player.Play().LeaveFinishedRace();
}
