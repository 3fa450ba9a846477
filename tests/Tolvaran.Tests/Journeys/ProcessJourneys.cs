/*
 * Kills and restarts the game and runs two windows on one backend. The tests compare what can be
 * seen before and after: the settings page, the game's clock, and the write time of endpoint.json,
 * which changes when another window takes over the hosting. The last test checks the driver, whose
 * failure message must carry the screen's text.
 */
using Xunit.Sdk;

namespace Tolvaran.Tests.Journeys;

/// <summary>The game as a process: killed, started again, and sharing a backend with another.</summary>
public sealed class ProcessJourneys : Journey
{
    [Fact]
    public void A_killed_game_comes_back_with_its_settings_and_its_clock()
    {
        var player = NewPlayer("--advance", "3d").Tap("OK", "Settings", "Sound");
        var (settings, before) = (player.Sleep(1).See(), player.Now());
        // Makes sure the sound really is off; otherwise equal pages after the restart would prove
        // little.
        Assert.Equal(["Sound", "Off"], settings.SkipWhile(text => text != "Sound").Take(2));

        player.Kill().Start().Tap("Settings").Sleep(1);

        Assert.Equal(settings, player.See());
        // A restart that lost the three-day advance would give a difference of about minus three
        // days, outside this range.
        Assert.InRange(player.Now() - before, TimeSpan.Zero, TimeSpan.FromHours(1));
    }

    [Fact]
    public void A_second_window_joins_the_backend_and_takes_it_over_when_the_first_is_killed()
    {
        var endpoint = Path.Combine(BackendFolder, "endpoint.json");
        var first = NewPlayerInCompany().Tap("OK").Wait("Play online");
        var hostedAt = File.GetLastWriteTimeUtc(endpoint);
        var second = NewPlayerInCompany().Tap("OK").Wait("Play online");
        // An unchanged write time shows that the second window joined the running backend.
        Assert.Equal(hostedAt, File.GetLastWriteTimeUtc(endpoint));

        first.Kill();

        second.Until(() => File.GetLastWriteTimeUtc(endpoint) != hostedAt);
        second.Tap("Settings").Wait("Language").Quit();
    }

    [Fact]
    public void A_step_that_cannot_be_done_fails_and_shows_the_screen()
    {
        var player = NewPlayer().Tap("OK").Wait("Play online").Do("timeout 1");

        var failure = Assert.Throws<XunitException>(() => player.Tap("No such button"));

        Assert.Contains("Play online", failure.Message);
    }
}
