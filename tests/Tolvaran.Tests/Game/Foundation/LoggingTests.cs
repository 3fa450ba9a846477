/*
 * Tests the logging library: tag patterns, level settings, line format, swallowed errors and the
 * lifetime of loggers. LogManager keeps loggers and level settings in static state, so Dispose
 * clears both after each test. Lines narrows the host's log to entries from tags beginning with
 * "Probe.".
 */
using ULog;

namespace Tolvaran.Tests.Game.Foundation;

public sealed class LoggingTests : HostTest
{
    private readonly ULogger logger = LogManager.GetLogger("Probe.Room.Client");

    private List<LogEntry> Lines => [.. Logged.Where(entry => entry.Message.Contains("|Probe."))];

    public override void Dispose()
    {
        logger.Dispose();
        LogManager.ClearLogLevelConfig();
        base.Dispose();
    }

    /// <summary>
    /// The star stands for any run of characters and the question mark for exactly one, without
    /// regard to case. A dot is only a dot, so "Room..lient" does not match.
    /// </summary>
    [Theory]
    [InlineData("probe.*", true)]
    [InlineData("Probe.Room.?lient", true)]
    [InlineData("Probe", false)]
    [InlineData("Probe.Room.Client?", false)]
    [InlineData("Probe.Room..lient", false)]
    public void PatternsCoverTheWholeTag(string pattern, bool matches) =>
        Assert.Equal(matches, LogManager.isLike(logger.Tag, pattern));

    [Fact]
    public void TheFirstMatchingEntryDecidesAndKeepsItsPlace()
    {
        LogManager.SetLogLevel("Probe.*", LogLevel.Error);
        LogManager.SetLogLevel("Probe.Room.*", LogLevel.Debug);
        LogManager.SetLogLevel("Probe.*", LogLevel.Warning);
        Assert.Equal(LogLevel.Warning, logger.Level);
        // Setting a pattern again changes its level where it stands. Had it moved to the end,
        // "Probe.Room.*" would match first and the level would be Debug.
        Assert.Equal([new("Probe.*", LogLevel.Warning), new("Probe.Room.*", LogLevel.Debug)], LogManager.GetLogLevelConfigs());

        LogManager.UnSetLogLevel("Probe.*");
        Assert.Equal(LogLevel.Debug, logger.Level);
        Assert.Equal(
            (false, true, true, true),
            (logger.IsTraceEnabled, logger.IsDebugEnabled, logger.IsInfoEnabled, logger.IsWarningEnabled));

        logger.OverrideLevel = LogLevel.None;
        LogManager.ClearLogLevelConfig();
        // An override outranks the settings, so clearing them does not bring the level back.
        Assert.False(logger.IsErrorEnabled);
    }

    [Fact]
    public void LinesThatPassCarryTimeLevelAndTag()
    {
        logger.Level = LogLevel.Info;
        logger.Debug("dropped");
        logger.Log(LogLevel.None, "dropped");
        logger.Info(1, null, "a");
        logger.Warn("got {0}", "{5}");
        logger.LogJson(LogLevel.Error, "a", new[] { 1 });

        // The null between 1 and "a" is written as nothing, which leaves two blanks.
        Assert.Equal("2030-06-01T12:00:00.0000000+00:00|Info|Probe.Room.Client -> 1  a", Lines[0].Message);
        // The value "{5}" comes out untouched, so text that was put in is not formatted a second
        // time.
        Assert.Equal(
            [(Severity.Warning, "got {5}"), (Severity.Error, "\"a\" [1]")],
            Lines.Skip(1).Select(line => (line.Level, line.Message.Split(" -> ")[1])));
    }

    [Fact]
    public void SwallowedErrorsAreLogged()
    {
        logger.Swallow(() => throw new InvalidOperationException("{first}"));
        logger.Swallow(Task.FromException(new InvalidOperationException("second")));
        logger.Swallow(Task.CompletedTask);

        // Exactly two lines may appear: the completed task logs nothing, and the braces in the
        // first message are not taken for a placeholder.
        Assert.Collection(
            Lines, line => Assert.Contains("{first}", line.Message), line => Assert.Contains("second", line.Message));
    }

    [Fact]
    public void ATagHasOneLoggerUntilItIsDisposed()
    {
        Assert.Same(logger, LogManager.GetLogger(logger.Tag));
        // The logger is disposed here and again when the test ends, so Dispose has to bear being
        // called twice.
        logger.Dispose();
        using var next = LogManager.GetLogger(logger.Tag);
        Assert.NotSame(logger, next);
    }
}
