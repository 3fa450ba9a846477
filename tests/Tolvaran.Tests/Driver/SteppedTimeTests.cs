/*
 * Checks that timers on `SteppedTime` fire only as `Advance` moves its clock: two delays, a
 * repeating timer and a disposed one.
 */
using Tolvaran.Driver;

namespace Tolvaran.Tests.Driver;

public sealed class SteppedTimeTests
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public async Task Timers_fire_once_when_their_time_has_come()
    {
        var time = new SteppedTime(DateTimeOffset.UnixEpoch);
        var fired = new SemaphoreSlim(0);
        var (soon, later) = (Task.Delay(Second, time), Task.Delay(TimeSpan.FromDays(2), time));
        using var repeating = time.CreateTimer(_ => fired.Release(), null, Second, Second);
        // Had this disposed timer fired, its 100 permits would spoil the final count of 0.
        time.CreateTimer(_ => fired.Release(100), null, Second, Second).Dispose();

        // The day-long last step spans many periods yet must give one permit, and stops short of
        // the two-day delay.
        foreach (var step in new[] { Second, Second, TimeSpan.FromDays(1) })
        {
            time.Advance(step);
            Assert.True(await fired.WaitAsync(Patience));
        }

        await soon.WaitAsync(Patience);
        Assert.Equal((false, 0), (later.IsCompleted, fired.CurrentCount));
    }
}
