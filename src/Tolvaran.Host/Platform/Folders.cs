using System.Text;

namespace Tolvaran.Host;

/// <summary>The player's folder, and the one safe way to write a file.</summary>
public static class Folders
{
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerReadWrite | UnixFileMode.UserExecute;

    private static string? data;

    /// <summary>Until <see cref="Use"/> names one this is a scratch folder, so no test can touch a real player's files.</summary>
    public static string Data => LazyInitializer.EnsureInitialized(ref data, CreateScratch);

    /// <summary>Holds what can be fetched again.</summary>
    public static string Cache => Path.Combine(Data, "cache");

    /// <summary>Points the log, the preferences, the key store and the device id at one player's folder.</summary>
    public static void Use(string dataDir)
    {
        data = Path.GetFullPath(dataDir);
        Log.Open(Path.Combine(data, "game.log"));
        Preferences.Unload();
        Device.Unload();
        try
        {
            CreatePrivate(data);
            Directory.CreateDirectory(Cache);
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            Log.Error("The player's folder cannot be made", e);
        }
    }

    public static void Replace(string path, string text, bool ownerOnly = false) =>
        Replace(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <summary>Writes a new file and moves it over the old one, so a crash leaves one or the other whole.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var fresh = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerReadWrite;
        }

        try
        {
            using (var stream = new FileStream(fresh, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(fresh, path, overwrite: true);
        }
        finally
        {
            File.Delete(fresh);
        }
    }

    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Makes a folder that its owner alone can enter, and closes one that was already there to the others.</summary>
    public static void CreatePrivate(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        Directory.CreateDirectory(folder, OwnerOnlyFolder);
        KeepPrivate(folder);
    }

    /// <summary>
    /// Closes a file or folder that is there to all but its owner; a missing one stays missing. On Windows, what lies in a
    /// user's application data is that user's already.
    /// </summary>
    public static void KeepPrivate(string path)
    {
        if (OperatingSystem.IsWindows() || !Path.Exists(path))
        {
            return;
        }

        var rights = Directory.Exists(path) ? OwnerOnlyFolder : OwnerReadWrite;
        if (File.GetUnixFileMode(path) != rights)
        {
            File.SetUnixFileMode(path, rights);
        }
    }

    private static string CreateScratch() =>
        Directory.CreateTempSubdirectory("tolvaran-").CreateSubdirectory("cache").Parent!.FullName;
}
