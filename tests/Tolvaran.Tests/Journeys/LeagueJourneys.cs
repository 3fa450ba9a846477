/*
 * Takes one newcomer through a whole league: joining, winning once, claiming both prizes, and
 * finding them gone after a restart. The test is one long sequence, because its later checks rest
 * on the win and the clock skips before them. OpenLeague gets past the loading screen, and
 * Standing gathers the values that show the newcomer's place.
 */
namespace Tolvaran.Tests.Journeys;

public sealed class LeagueJourneys : Journey
{
    private const int FirstGroupPrize = 1500;
    private const int FirstGoldenPrize = 10_000;

    [Fact]
    public void A_league_is_joined_a_win_moves_the_rank_and_both_prizes_are_claimed_once()
    {
        // Among residents who never win, one win takes a newcomer from the last place to the first.
        EditSeed("league.json", league => league["bestResidentWins"] = 0);
        // One piece a side keeps the races short, because the loop below may need several.
        EditSeed("catalog.json", catalog => catalog["matches"]!["0"]!["pieceCount"] = 1);
        var player = AsPro(NewPlayer(), "Mitra");

        OpenLeague(player.Wait("Simorgh Cup", "Ends in 6 day")).Tap("Tell me more", "Join the league");
        Assert.Equal(("5", "0", "Your rank in group: 9"), Standing(player));
        player.Tap("Rules").Wait("Friendly matches").Back().Gone("Friendly matches").Back().Tap("online");

        // LeaveFinishedRace tells whether the race was won, so a loss leads to another try and
        // exactly one win is counted.
        while (!player.Tap("rookieTable").Play().LeaveFinishedRace())
            player.Wait("Rookie");
        Assert.Equal(("1", "1", "Your rank in group: 1"), Standing(OpenLeague(player.Tap("back"))));
        Assert.DoesNotContain("Claim", player.Tap("GoldenTab").Wait("10,000").See());

        // Lost races cost an unknown number of fees, so the prizes are checked against this
        // reading: 1,500 more, then another 10,000.
        var coins = Books.CoinsOf(player);
        OpenLeague(player.Skip(TimeSpan.FromDays(7)).Wait("League has ended", "Play online"));
        player.Tap("claimGroup").Wait("Your group finished in place 1").Tap("OK");
        AssertCoins(player, coins += FirstGroupPrize);
        player.Tap("GoldenTab", "claimGolden").Wait("place 1 of the whole league").Tap("Collect");
        AssertCoins(player, coins += FirstGoldenPrize);

        OpenLeague(player.Restart());
        Assert.DoesNotContain("Claim", player.Wait("1,500").See());
        Assert.DoesNotContain("Claim", player.Tap("GoldenTab").Wait("Your place").See());
        AssertCoins(player, coins);

        player.Skip(TimeSpan.FromHours(31)).Wait("Caravan Cup", "Starts in");
        player.Tap("league").Wait("The league is yet to be started");
    }

    /// <summary>The button answers with "Loading assets..." until the league's pictures have come.</summary>
    private static Player OpenLeague(Player player)
    {
        // The header taps once; each check waits half a second before it reads the screen.
        for (player.Tap("league"); player.Sleep(0.5).See().Contains("Loading assets...");)
            player.Tap("Retry");
        return player;
    }

    /// <summary>
    /// The third value is on another tab, so the first two are read before that tap, and the player
    /// is left on the members tab.
    /// </summary>
    private static (string GroupRank, string Wins, string Place) Standing(Player player) =>
    (
        player.Wait("Falcons").Read("groupRank"),
        player.Read("contribution"),
        player.Tap("MembersTab").Wait("Your rank in group").Read("rankInGroup")
    );
}
