namespace ULog;

public enum LogLevel
{
    Trace = 0,
    Debug = 1,
    Info = 2,
    Warning = 3,
    Error = 4,
    None = 5,
}

/// <summary>The level for every tag that <paramref name="pattern"/> matches.</summary>
public readonly record struct LevelConfig(string pattern, LogLevel level)
{
    public bool IsMatch(string tag) => LogManager.isLike(tag, pattern);
}
