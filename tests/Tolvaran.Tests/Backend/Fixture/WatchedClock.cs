using Microsoft.Extensions.Time.Testing;

namespace Tolvaran.Tests.Backend;

/// <summary>
/// A clock that moves only when it is advanced, counts the timers that stand for each wait, and can refuse to set the next
/// timer of a wait, as a fault in a turn would.
/// </summary>
public sealed class WatchedClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    private readonly List<Watched> standing = [];
    private readonly HashSet<TimeSpan> refused = [];

    /// <summary>Has the next timer of this wait fail to be set.</summary>
    public void Refuse(TimeSpan wait)
    {
        lock (standing)
        {
            refused.Add(wait);
        }
    }

    /// <summary>How many timers of this wait are set and neither rung nor cancelled.</summary>
    public int Standing(TimeSpan wait)
    {
        lock (standing)
        {
            return standing.Count(timer => timer.Wait == wait && !timer.Rung);
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        lock (standing)
        {
            if (refused.Remove(dueTime))
            {
                throw new InvalidOperationException($"No timer of {dueTime} can be set now");
            }
        }

        Watched? timer = null;
        var inner = base.CreateTimer(
            given =>
            {
                timer!.Rung = period == Timeout.InfiniteTimeSpan;
                callback(given);
            },
            state,
            dueTime,
            period);
        timer = new Watched(this, inner, dueTime);
        lock (standing)
        {
            standing.Add(timer);
        }

        return timer;
    }

    private sealed class Watched(WatchedClock clock, ITimer timer, TimeSpan wait) : ITimer
    {
        public TimeSpan Wait => wait;

        public bool Rung { get; set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            Rung = false;
            return timer.Change(dueTime, period);
        }

        public void Dispose()
        {
            lock (clock.standing)
            {
                clock.standing.Remove(this);
            }

            timer.Dispose();
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
