/*
 * Hands out shared loggers by tag and keeps the ordered table of patterns that sets their levels.
 * GetLogger works out a level when it creates a logger; later edits of the table go through
 * ChangeLevels, which works out the registered loggers' levels again. One lock guards both lists,
 * and nested calls such as ChangeLevels to GetLevel rely on its letting the same thread in again.
 * ULogger filters by level before it calls _HandleLog, which formats the line and picks the host's
 * log method.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace ULog;

/// <summary>The registry of tagged loggers, and the table of tag patterns that sets their levels.</summary>
public static class LogManager
{
    private static readonly Lock gate = new();
    private static readonly List<LevelConfig> levels = [];
    private static readonly List<ULogger> loggers = [];

    /// <summary>
    /// Read only while a level is worked out, so an existing logger takes up a new default at the
    /// next change to the table.
    /// </summary>
    public static LogLevel DefaultLogLevel { get; set; } = LogLevel.Trace;

    public static void SetLogLevel(string tagPattern, LogLevel level) => ChangeLevels(() =>
    {
        // Replacing in place keeps the entry's rank. With "Net*" set first and "Net.Http" second,
        // the tag Net.Http follows "Net*", even after "Net*" is set again.
        var index = levels.FindIndex(entry => entry.pattern == tagPattern);
        if (index >= 0)
            levels[index] = new LevelConfig(tagPattern, level);
        else
            levels.Add(new LevelConfig(tagPattern, level));
        return true;
    });

    public static void UnSetLogLevel(string tagPattern) =>
        ChangeLevels(() => levels.RemoveAll(entry => entry.pattern == tagPattern) > 0);

    public static void ClearLogLevelConfig() => ChangeLevels(() =>
    {
        levels.Clear();
        return true;
    });

    public static List<LevelConfig> GetLogLevelConfigs()
    {
        // A copy, so the caller can go through it without the lock.
        lock (gate)
            return [.. levels];
    }

    /// <summary>The entry that was set first decides, however narrow a later one is.</summary>
    public static LogLevel GetLevel(string tag)
    {
        lock (gate)
            return levels.Where(entry => entry.IsMatch(tag)).Select(entry => entry.level).FirstOrDefault(DefaultLogLevel);
    }

    public static ULogger GetLogger(string tag)
    {
        lock (gate)
        {
            // Search and insertion share one lock, so two threads asking for a new tag get the
            // same logger. Tags are compared with case, though patterns ignore it.
            var logger = loggers.Find(known => known.Tag == tag);
            if (logger is null)
                loggers.Add(logger = new ULogger(tag, GetLevel(tag)));
            return logger;
        }
    }

    public static ULogger GetLogger(Type type, string? id = null) =>
        GetLogger(string.IsNullOrEmpty(id) ? $"{type.FullName}" : $"{type.FullName}:{id}");

    public static ULogger GetLogger<T>(string? id = null) => GetLogger(typeof(T), id);

    /// <summary>
    /// A removed logger can still write, but table changes no longer reach it.
    /// </summary>
    public static bool RemoveLogger(ULogger logger)
    {
        lock (gate)
            return loggers.Remove(logger);
    }

    /// <summary>Writes one line to the host's log. Without a format the arguments are joined by blanks.</summary>
    public static void _HandleLog(LogLevel level, string tag, string? format, params object?[] args)
    {
        // None is the highest level and so passes any logger's threshold; it is stopped here.
        if (level == LogLevel.None)
            return;

        var culture = CultureInfo.InvariantCulture;
        var prefix = string.Format(culture, "{0}|{1}|{2} -> ", Clock.Provider.GetLocalNow().ToString("o", culture), level, tag);
        var line = prefix + (format is null ? string.Join(' ', args) : string.Format(culture, format, args));
        if (level == LogLevel.Error)
            Log.Error(line);
        else if (level == LogLevel.Warning)
            Log.Warning(line);
        else
            Log.Info(line);
    }

    /// <summary>Matches the whole text, ignoring case: "*" stands for any run of characters and "?" for one.</summary>
    public static bool isLike(string str, string pattern) => Regex.IsMatch(
        str,
        $@"\A{Regex.Escape(pattern).Replace(@"\*", ".*").Replace(@"\?", ".")}\z",
        RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.CultureInvariant);

    private static void ChangeLevels(Func<bool> change)
    {
        lock (gate)
        {
            // False means that nothing changed, as when UnSetLogLevel finds no such pattern, and
            // the loggers are left alone.
            if (!change())
                return;
            foreach (var logger in loggers)
                logger.Level = GetLevel(logger.Tag);
        }
    }
}
