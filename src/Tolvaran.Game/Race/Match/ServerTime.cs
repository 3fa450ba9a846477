using APIConnector;

namespace Tolvaran.Race;

/// <summary>The server-corrected clock, in the form in which the rules take their time.</summary>
internal sealed class ServerTime : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(ApiConnector.CurrentUtc.Ticks, TimeSpan.Zero);
}
