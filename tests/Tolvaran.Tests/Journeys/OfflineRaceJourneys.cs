/*
 * Plays offline races against bots and between two people on one device, and counts the three
 * tickets as they are spent and restored, with AtTheOfflinePage getting the tutorial out of the
 * way before each test.
 */
namespace Tolvaran.Tests.Journeys;

public class OfflineRaceJourneys : Journey
{
    [Fact]
    public void Four_teams_against_bots_are_played_to_the_end()
    {
        var player = AtTheOfflinePage().Tap("players4", "Start").Wait("Roll");
        // Four sides less the player's own leave three bots.
        Assert.Equal(3, player.See().Count(text => text == "Bot"));

        player.Play().Wait("Winner is").Tap("Main menu", "offline").Wait("2 offline games remaining");
    }

    [Fact]
    public void Two_people_share_the_device_and_play_to_the_end()
    {
        AtTheOfflinePage().Tap("Players on this device", "Start").Wait("Player 1")
            .Play().Wait("Winner is").Tap("Main menu").Wait("Play offline");
    }

    [Fact]
    public void Leaving_spends_the_ticket_and_three_tickets_come_back_after_six_hours()
    {
        // The three starts from here on use up all three tickets, although none of the matches is
        // finished.
        var player = AtTheOfflinePage().Tap("Start").Wait("Roll").Back().Tap("Stay").Do("play 3").Tap("back", "Leave");
        player.Tap("offline", "Start").Wait("Roll").Tap("back", "Leave");
        player.Tap("offline", "Start").Wait("Roll").Tap("tips").Wait("Tips off").Gone("Tips off").Tap("back", "Leave");

        // The text stops at 05:5 so that a remainder from 05:50 to 05:59 matches: the six hours
        // are running, but only minutes of them have passed.
        player.Tap("offline").Wait("Time remaining until next offline game: 05:5");
        player.Tap("Start").Wait("Offline mode is not available").Tap("OK");

        // Not all in one go: a menu that comes back six hours after its login starts the game afresh.
        player.Skip(TimeSpan.FromHours(5.9)).Do("timeout 600").Wait("3 offline games remaining").Tap("Start").Wait("Bot");
    }

    /// <summary>A new player's first start shows the tutorial instead of a match.</summary>
    private Player AtTheOfflinePage() =>
        NewPlayer().Tap("OK", "offline").Wait("3 offline games remaining").Tap("Start").Wait("How to play")
            .Tap("next", "next", "next", "next", "done");
}
