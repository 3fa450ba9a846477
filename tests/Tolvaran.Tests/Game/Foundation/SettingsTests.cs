/*
 * Checks that settings reach the disk as JSON, that a wrongly typed read does no harm, and that
 * offline games are given back in time. Values go in through one layer and are read through
 * another, on the test's own folder and clock.
 */
using Kiv.Common;

namespace Tolvaran.Tests.Game.Foundation;

public sealed class SettingsTests : HostTest
{
    [Fact]
    public void PrefixedValuesAreSavedAtOnceAsJson()
    {
        new PrefHandler("News.").Set("title", "hello");
        Folders.Use(Folder);

        // The handler's prefix and "Kiv." both go before the name, and the quotes are part of the
        // stored JSON.
        Assert.Equal("\"hello\"", Preferences.GetString("Kiv.News.title"));
        Assert.Equal("hello", Config.GetPref("News.title", ""));
        Config.RemovePref("News.title");
        Assert.False(Config.HasPref("News.title"));
    }

    [Fact]
    public void AValueOfAnotherTypeGivesTheDefaultAndStays()
    {
        Config.SetPref("when", Clock.UtcNow);

        Assert.Equal(4, Config.GetPref("when", 4));
        Assert.Contains(Logged, entry => entry.Level == Severity.Warning);
        Assert.Equal(Clock.UtcNow, Config.GetPref<DateTime>("when"));
    }

    [Fact]
    public void OfflineGamesComeBackSixHoursAfterTheFirst()
    {
        Assert.Equal((3, TimeSpan.Zero), Allowance());
        foreach (var left in new[] { 2, 1, 0, 0 })
        {
            Legacy.Config.useOfflineGameTicket();
            Time.Advance(TimeSpan.FromHours(1));
            Assert.Equal(left, Allowance().Games);
        }

        // The first game was 4 hours ago, so 2 of the 6 remain. The fourth call, made with none
        // left, did not start the wait again.
        Assert.Equal((0, TimeSpan.FromHours(2)), Allowance());
        Time.Advance(TimeSpan.FromHours(2));
        Assert.Equal((3, TimeSpan.Zero), Allowance());

        // A time stamp cut off in the middle cannot be parsed and reads as no games used.
        Preferences.Set("Config.LOffG", "\"2026-0");
        Assert.Equal((3, TimeSpan.Zero), Allowance());

        static (int Games, TimeSpan Wait) Allowance() =>
            (Legacy.Config.getRemainingOfflineGames(), Legacy.Config.getNextOfflineAvailableTime());
    }
}
