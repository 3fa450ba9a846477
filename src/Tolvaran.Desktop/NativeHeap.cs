using System.Runtime.InteropServices;

namespace Tolvaran.Desktop;

/// <summary>
/// Gives back to the system, on Linux, the pages that the C library's allocator keeps free. The pixels of art and textures
/// live there, and those of a past scene leave its heaps full of holes that it would otherwise hold on to.
/// </summary>
internal static partial class NativeHeap
{
    private static bool watching;

    public static void Configure()
    {
        if (watching || !OperatingSystem.IsLinux())
            return;
        watching = true;
        Scenes.Loaded += GiveBackLater;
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
}
