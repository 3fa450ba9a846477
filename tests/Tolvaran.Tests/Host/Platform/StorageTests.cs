/*
 * Checks what is kept on disk for a player: preferences, secrets and the device id, all found
 * through Folders.Data. Folders.Use switches the folder, and going back to an earlier one plays
 * the part of a restart, so what is read afterwards must come from files.
 */
namespace Tolvaran.Tests.Host.Platform;

public sealed class StorageTests : HostTest
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static string PreferencesFile => Path.Combine(Folders.Data, "preferences.json");

    [Fact]
    public void Preferences_secrets_and_the_device_id_outlast_a_restart_and_belong_to_one_folder()
    {
        var (home, id) = (Folders.Data, Device.Id);
        Preferences.Set("name", "شیرین");
        Preferences.Set("count", 7);
        Preferences.Set("volume", 0.25f);
        Preferences.Set("dropped", 1);
        Preferences.Delete("dropped");
        Preferences.Save();
        // The name contains a path step, yet the secret must stay with its folder and be found
        // again under the same name.
        KeyStore.Set("../token", "secret");

        Folders.Use(Path.Combine(home, "neighbour"));
        Assert.Equal((false, null), (Preferences.Has("name"), KeyStore.Get("../token")));
        Assert.NotEqual(id, Device.Id);

        Folders.Use(home);
        Assert.Equal("شیرین", Preferences.GetString("name"));
        Assert.Equal((7, 0.25f), (Preferences.GetInt("count"), Preferences.GetFloat("volume")));
        // The fallback is returned for a deleted key and also for one that holds text instead of a
        // number.
        Assert.Equal((-1, -1), (Preferences.GetInt("dropped", -1), Preferences.GetInt("name", -1)));
        Assert.Equal((id, "secret"), (Device.Id, KeyStore.Get("../token")));
        foreach (var secret in Directory.GetFiles(Path.Combine(home, "keys")))
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(secret) == OwnerOnly);
    }

    [Fact]
    public void The_players_folder_is_closed_to_others_even_when_it_was_open_to_them()
    {
        if (OperatingSystem.IsWindows())
            return;

        var player = Directory.CreateDirectory(Path.Combine(Folders.Data, "shared"), (UnixFileMode)0b_111_101_101).FullName;
        Folders.Use(player);

        // The folder starts as rwxr-xr-x and must end as rwx for its owner alone; without the
        // execute bit the owner could not enter it.
        Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(player));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{ "count": 7""")]
    [InlineData("[7]")]
    [InlineData("""{ "count": 7, "count": 8 }""")]
    public void Unreadable_preferences_are_set_aside(string damaged)
    {
        File.WriteAllText(PreferencesFile, damaged);
        // Using the same folder again makes the preferences be read anew from the damaged file.
        Folders.Use(Folders.Data);

        Assert.False(Preferences.Has("count"));
        Assert.Equal(damaged, File.ReadAllText(PreferencesFile + ".unreadable"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_loses_nothing_while_the_game_runs()
    {
        var blocker = Path.Combine(Folders.Data, "a file");
        File.WriteAllText(blocker, "");
        // A path below an ordinary file can never become a folder, so writing fails whatever
        // rights the user has.
        Folders.Use(Path.Combine(blocker, "player"));

        Preferences.Set("count", 7);
        Preferences.Save();

        Assert.Equal(7, Preferences.GetInt("count"));
        Assert.False(KeyStore.Set("token", "secret"));
        Assert.Equal(Device.Id, Device.Id);
    }
}
