/*
 * Checks that the game tells the player when a folder cannot be used, and can be played on
 * regardless. Run picks a folder and a way to spoil it from the seed, lets a first start fill the
 * folders, spoils one while the game is closed, and starts again. It then waits for the message
 * that belongs to that folder.
 */
namespace Tolvaran.Stress;

/// <summary>Makes the player's or the backend's folder unwritable in one of several ways, and starts the game.</summary>
internal sealed class FolderTrial : Trial
{
    /// <summary>
    /// Two folders times the four entries of Ways; a new entry adds two cases.
    /// </summary>
    public const int Cases = 8;

    private const UnixFileMode Writing = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private static readonly (string Name, Action<string> Spoil)[] Ways =
    [
        ("is a file", folder => File.WriteAllText(Remove(folder), "")),
        ("has folders for files", folder => Array.ForEach(Files(folder), file => MakeEmptyFolder(file))),
        ("is read-only", folder => Permit(folder, writing: false)),
        ("is empty and read-only", folder => Permit(MakeEmptyFolder(folder), writing: false)),
    ];

    public override string Run(int seed)
    {
        // Even seeds spoil the backend's folder, odd ones the player's, and half the seed picks
        // the way. Seed 5 gives the player's folder and 5 / 2 = 2, "is read-only".
        var (ofBackend, (way, spoil)) = (seed % 2 == 0, Ways[seed / 2 % Ways.Length]);
        if (way.EndsWith("read-only") && (Environment.IsPrivilegedProcess || OperatingSystem.IsWindows()))
            return "skipped, since permissions do not hold this user back";

        var player = NewPlayer().Tap("OK").Wait("Play online").Quit();
        var folder = ofBackend ? BackendFolder : player.DataFolder;
        spoil(folder);
        player.Start();
        if (ofBackend)
            player.Tap("Play Offline").Wait("server cannot start").Tap("messageBox > close", "start").Sleep(10);
        else
            PastWelcome(player).Wait("cannot be saved").Tap("messageBox > close", "shop").Do($"monkey 200 {seed}").Do("home");
        player.Quit();
        // Gives the owner the right to write back, so that the folder can be cleared away
        // afterwards.
        Permit(folder, writing: true);
        return $"the {(ofBackend ? "backend" : "player")}'s folder {way}";
    }

    /// <summary>A player whose files are gone is welcomed again.</summary>
    private static Player PastWelcome(Player player) => player.Sleep(5).See().Contains("OK") ? player.Tap("OK") : player;

    private static string[] Files(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories);

    private static string MakeEmptyFolder(string path) => Directory.CreateDirectory(Remove(path)).FullName;

    private static string Remove(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        // File.Delete passes over a missing file, so Remove copes with a folder, a file or nothing
        // at this path.
        File.Delete(path);
        return path;
    }

    private static void Permit(string folder, bool writing)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder))
            return;
        // Clears all three write bits, then gives back the owner's alone if asked: 775 becomes
        // 555, and 755 once writing is restored.
        foreach (var path in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder))
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~Writing | (writing ? UnixFileMode.UserWrite : 0));
    }
}
