using System.Runtime.CompilerServices;
using Tolvaran.Desktop;

namespace Tolvaran.Tests.Desktop;

public sealed class NativeHeapTests : HostTest
{
    /// <summary>
    /// A machine whose C library is not found by that name, as on Windows and macOS, keeps its own
    /// way with memory, and the game starts all the same.
    /// </summary>
    [Fact]
    public void A_C_library_that_is_not_found_is_left_to_itself() => Assert.False(NativeHeap.Configure("no-such-c-library"));

    [Fact]
    public void The_C_library_of_Linux_is_taken_in_charge()
    {
        if (OperatingSystem.IsLinux())
            Assert.True(NativeHeap.Configure("libc"));
    }

    /// <summary>
    /// The pages go back beside the frames after a scene has loaded: no frame waits for the finalizers that the last scene
    /// left, here one that is held for seconds.
    /// </summary>
    [Fact]
    public void The_free_pages_go_back_beside_the_frames()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(NativeHeap.Configure("libc"));
        var (finalizing, release) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        LeaveSlowFinalizer(finalizing, release);
        GC.Collect();
        Assert.True(finalizing.Wait(TimeSpan.FromSeconds(30)));
        using var letGo = new Timer(_ => release.Set(), null, TimeSpan.FromSeconds(5), Timeout.InfiniteTimeSpan);

        NativeHeap.GiveBackLater();
        Frames(2);
        var heldUp = release.IsSet;
        release.Set();

        Assert.False(heldUp);
    }

    /// <summary>While the art is being read, the pages that it leaves go back once it has been read, and not before.</summary>
    [Fact]
    public void The_pages_go_back_once_the_art_has_been_read()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(NativeHeap.Configure("libc"));
        var reading = new TaskCompletionSource();

        var back = NativeHeap.GiveBack(after: reading.Task);
        var early = Await(Task.WhenAny(back, Task.Delay(300))) == back;
        reading.SetResult();
        Await(back);

        Assert.False(early);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LeaveSlowFinalizer(ManualResetEventSlim finalizing, ManualResetEventSlim release) =>
        _ = new SlowFinalizer(finalizing, release);

    /// <summary>
    /// Holds the finalizers' thread until it is let go. The events are never disposed, as it may still wait on one.
    /// </summary>
    private sealed class SlowFinalizer(ManualResetEventSlim finalizing, ManualResetEventSlim release)
    {
        ~SlowFinalizer()
        {
            finalizing.Set();
            release.Wait();
        }
    }
}
