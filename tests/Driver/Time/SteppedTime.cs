/*
 * Hands out timers that compare their due ticks with a shared counter instead of the system's
 * clock. Advance moves the counter and sweeps the armed timers under one lock, which Change takes
 * too, so no other thread can re-arm a timer halfway through a sweep. Due callbacks are queued to
 * the thread pool and run outside that lock.
 */
namespace Tolvaran.Driver;

/// <summary>Time that moves only when told to. As with the system's clock, its timers fire on the thread pool.</summary>
internal sealed class SteppedTime(DateTimeOffset start) : TimeProvider
{
    private readonly Lock gate = new();
    private readonly HashSet<SteppedTimer> armed = [];
    private long ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves on. A repeating timer fires once however many of its periods the step covers.</summary>
    public void Advance(TimeSpan step)
    {
        lock (gate)
        {
            Volatile.Write(ref ticks, ticks + step.Ticks);
            armed.RemoveWhere(static timer => !timer.FireIfDue());
        }
    }

    private sealed class SteppedTimer(SteppedTime time, TimerCallback callback, object? state) : ITimer, IThreadPoolWorkItem
    {
        private long due;
        private long interval;
        private volatile bool disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (time.gate)
            {
                time.armed.Remove(this);
                (due, interval) = (time.ticks + dueTime.Ticks, period.Ticks);
                // An infinite due time leaves the timer disarmed. A zero one queues the callback
                // at once, and the timer is then armed only if it repeats.
                if (!disposed && dueTime != Timeout.InfiniteTimeSpan && FireIfDue())
                {
                    time.armed.Add(this);
                }

                return !disposed;
            }
        }

        /// <summary>Tells whether the timer is still to fire at a later time.</summary>
        public bool FireIfDue()
        {
            if (due > time.ticks)
            {
                return true;
            }

            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            // Keeps the beat unless the step passed the next firing too: due at 10 with interval
            // 10, it is next due at 20 if the time is 15, but at 45 if it is 35.
            due = due + interval > time.ticks ? due + interval : time.ticks + interval;
            return interval > 0;
        }

        public void Execute()
        {
            if (!disposed)
            {
                callback(state);
            }
        }

        public void Dispose()
        {
            // Set before Change, which then cannot arm the timer, and seen by Execute if a
            // callback is already queued.
            disposed = true;
            Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
