using System.Runtime.InteropServices;

namespace Tolvaran.Desktop;

/// <summary>
/// Gives back to the system, on Linux, the pages that the C library's allocator keeps free. The pixels of art and textures
/// live there, and those of a past scene leave its heaps full of holes that it would otherwise hold on to.
/// </summary>
internal static partial class NativeHeap
{
    private const int MapThreshold = -3;

    /// <summary>
    /// From this size a block has pages of its own, which go back to the system as soon as it is freed. Left to itself, the
    /// allocator raises that size to the largest block freed so far, and the layers that frames paint and let go would
    /// then come from its heaps and leave them full of holes.
    /// </summary>
    private const int OwnPagesFrom = 256 << 10;

    private static bool watching;

    public static void Configure()
    {
        if (watching || !OperatingSystem.IsLinux())
            return;
        watching = true;
        Scenes.Loaded += GiveBackLater;
        try
        {
            mallopt(MapThreshold, OwnPagesFrom);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library manages its memory in its own way.
        }
    }

    /// <summary>Once the first frame of a scene has let go of the textures of the last, the free pages go back.</summary>
    private static void GiveBackLater() => Engine.Post(static () =>
    {
        GC.WaitForPendingFinalizers();
        try
        {
            malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library manages its memory in its own way.
        }
    });

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
