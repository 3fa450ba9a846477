/*
 * Collects samples between Begin and End, which must be called in pairs on one thread because the
 * allocation counter belongs to the current thread.
 */
using System.Diagnostics;

namespace Tolvaran.Driver;

/// <summary>Measures frames: the times of those that were drawn, and what the main thread allocates in each.</summary>
internal sealed class FrameMeter
{
    private readonly List<double> drawn = [];
    private readonly List<long> allocated = [];
    private long began, bytes;

    public long MedianBytes => Percentile(allocated, 50);

    public void Begin() => (bytes, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    public void End(bool wasDrawn)
    {
        var (time, grown) = (Stopwatch.GetElapsedTime(began), GC.GetAllocatedBytesForCurrentThread() - bytes);
        // Undrawn frames count here too, so the two lists can differ in length.
        allocated.Add(grown);
        if (wasDrawn)
            drawn.Add(time.TotalMilliseconds);
    }

    public override string ToString() =>
        $"drawn {drawn.Count} p50 {Percentile(drawn, 50):F2} p99 {Percentile(drawn, 99):F2} " +
        $"longest {drawn.DefaultIfEmpty().Max():F2} allocated {allocated.Sum()}";

    /// <summary>
    /// The index rounds down: four values at 50 give index 2, the third smallest. An empty list
    /// gives 0.
    /// </summary>
    private static T? Percentile<T>(List<T> values, int share) => values.Order().ElementAtOrDefault(values.Count * share / 100);
}
