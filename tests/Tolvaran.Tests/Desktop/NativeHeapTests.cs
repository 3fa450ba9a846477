using Tolvaran.Desktop;

namespace Tolvaran.Tests.Desktop;

public sealed class NativeHeapTests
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
}
