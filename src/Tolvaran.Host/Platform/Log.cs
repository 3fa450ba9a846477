namespace Tolvaran.Host;

public enum Severity
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nothing handled: always a bug, and it fails a test that hears of it.</summary>
    Unhandled,
}

public readonly record struct LogEntry(Severity Level, string Message, Exception? Exception = null);

/// <summary>The log file in the player's folder. Safe on any thread, and never throws for want of a disk.</summary>
public static class Log
{
    private const long LargestFile = 4 << 20;

    private static readonly Lock Gate = new();
    private static string? path;
    private static long written;

    /// <summary>Raised for each entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new(Severity.Info, message));

    public static void Warning(string message) => Write(new(Severity.Warning, message));

    public static void Error(string message) => Write(new(Severity.Error, message));

    /// <summary>Records a failure that the caller expected and has dealt with.</summary>
    public static void Error(string message, Exception cause) => Write(new(Severity.Error, $"{message}: {cause.Message}", cause));

    /// <summary>Records an exception that nothing handled.</summary>
    public static void Exception(Exception exception) => Write(new(Severity.Unhandled, exception.ToString(), exception));

    /// <summary>Turns to another file, or to none.</summary>
    internal static void Open(string? file)
    {
        lock (Gate)
        {
            path = file;
            written = LargestFile;
        }
    }

    private static void Write(LogEntry entry)
    {
        Append($"{Clock.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {entry.Level,-9} {entry.Message}\n");
        Written?.Invoke(entry);
    }

    private static void Append(string line)
    {
        lock (Gate)
        {
            if (path is null)
            {
                return;
            }

            try
            {
                if (written >= LargestFile)
                {
                    StartNewFile(path);
                }

                File.AppendAllText(path, line);
                written += line.Length;
            }
            catch (Exception e) when (Folders.IsDiskFailure(e))
            {
                // There is nowhere left to report this.
            }
        }
    }

    private static void StartNewFile(string file)
    {
        if (File.Exists(file))
        {
            File.Move(file, Path.ChangeExtension(file, ".previous.log"), overwrite: true);
        }

        written = 0;
    }
}
