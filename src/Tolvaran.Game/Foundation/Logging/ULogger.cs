/*
 * Filters messages by level and passes the rest to LogManager._HandleLog. The methods named after
 * a level, and Swallow, go through the Log overloads, while LogJson does its own check and calls
 * the handler directly. LogManager creates and shares the loggers, and sets Level again when its
 * table changes.
 */
using Newtonsoft.Json;

namespace ULog;

/// <summary>
/// A tagged logger. A first argument that is a string is a composite format, so outside text belongs in the arguments:
/// <c>log.Info("Received {0}", json)</c>.
/// </summary>
public sealed class ULogger : IDisposable
{
    /// <summary>
    /// The table's level. It is kept up to date beneath an override, so setting OverrideLevel back
    /// to null brings the latest one into force.
    /// </summary>
    private LogLevel level;

    internal ULogger(string tag, LogLevel level) => (Tag, this.level) = (tag, level);

    public string Tag { get; set; }

    /// <summary>When set, holds whatever the level table says.</summary>
    public LogLevel? OverrideLevel { get; set; }

    public LogLevel Level
    {
        get => OverrideLevel ?? level;
        // Does not touch the override: with OverrideLevel at Error, setting Debug here still reads
        // back as Error.
        set => level = value;
    }

    public bool IsTraceEnabled => IsLevelEnabled(LogLevel.Trace);
    public bool IsDebugEnabled => IsLevelEnabled(LogLevel.Debug);
    public bool IsInfoEnabled => IsLevelEnabled(LogLevel.Info);
    public bool IsWarningEnabled => IsLevelEnabled(LogLevel.Warning);
    public bool IsErrorEnabled => IsLevelEnabled(LogLevel.Error);

    /// <summary>
    /// With Level at Warning (3), Error (4) passes and Info (2) does not.
    /// </summary>
    public bool IsLevelEnabled(LogLevel level) => level >= Level;

    public void Log(LogLevel level, string? format, params object?[] args)
    {
        if (IsLevelEnabled(level))
            LogManager._HandleLog(level, Tag, format, args);
    }

    /// <summary>
    /// Naming the format argument binds this to the overload above; the null makes the handler join
    /// the arguments by blanks.
    /// </summary>
    public void Log(LogLevel level, params object?[] args) => Log(level, format: null, args);

    public void LogJson(LogLevel level, params object?[]? args)
    {
        // The level is checked before serializing, which spares that work for a dropped message.
        // Each argument becomes its own JSON text: 1 and "a" give 1 "a".
        if (args is { Length: > 0 } && IsLevelEnabled(level))
            LogManager._HandleLog(level, Tag, null, [.. args.Select(arg => JsonConvert.SerializeObject(arg))]);
    }

    /// <summary>
    /// Trace("x {0}", 5) binds here and writes "x 5"; Trace(5, "x") binds to the next overload and
    /// writes "5 x".
    /// </summary>
    public void Trace(string format, params object?[] args) => Log(LogLevel.Trace, format, args);
    public void Trace(params object?[] args) => Log(LogLevel.Trace, args);

    public void Debug(string format, params object?[] args) => Log(LogLevel.Debug, format, args);
    public void Debug(params object?[] args) => Log(LogLevel.Debug, args);

    public void Info(string format, params object?[] args) => Log(LogLevel.Info, format, args);
    public void Info(params object?[] args) => Log(LogLevel.Info, args);

    public void Warning(string format, params object?[] args) => Log(LogLevel.Warning, format, args);
    public void Warning(params object?[] args) => Log(LogLevel.Warning, args);

    public void Warn(string format, params object?[] args) => Log(LogLevel.Warning, format, args);
    public void Warn(params object?[] args) => Log(LogLevel.Warning, args);

    public void Error(string format, params object?[] args) => Log(LogLevel.Error, format, args);
    public void Error(params object?[] args) => Log(LogLevel.Error, args);

    /// <summary>Runs the action and logs what it throws instead of passing it on.</summary>
    public void Swallow(LogLevel level, Action action)
    {
        try
        {
            // Only what is thrown before the action returns is caught; a running task belongs in
            // the Task overload.
            action();
        }
        catch (Exception error)
        {
            // Passed as an argument, not a format, so braces in the error's text are written as
            // they are.
            Log(level, error);
        }
    }

    public void Swallow(Action action) => Swallow(LogLevel.Error, action);

    /// <summary>Logs the task's error, should it fault.</summary>
    public void Swallow(LogLevel level, Task task) => task.ContinueWith(
        faulted => Log(level, faulted.Exception),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    public void Swallow(Task task) => Swallow(LogLevel.Error, task);

    /// <summary>
    /// Only unregisters. The logger is shared, so other holders also stop getting level changes,
    /// and the next GetLogger for the tag creates a new one.
    /// </summary>
    public void Dispose() => LogManager.RemoveLogger(this);
}
