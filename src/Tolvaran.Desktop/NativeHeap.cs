using System.Runtime.InteropServices;

namespace Tolvaran.Desktop;

/// <summary>
/// Tunes the C library's allocator on Linux, which holds the pixels of art and textures. By default it would, after the
/// first large block is freed, serve large blocks from its heap too, which the pixels of past scenes then leave full of holes.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;

    /// <summary>Blocks from this size up are mapped apart, and go back to the system as soon as they are freed.</summary>
    private const int MappedFrom = 128 * 1024;

    private static bool configured;

    public static void Configure()
    {
        if (configured || !OperatingSystem.IsLinux())
            return;
        configured = true;
        try
        {
            if (mallopt(MmapThresholdOption, MappedFrom) == 1)
                Scenes.Loaded += GiveBackLater;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library manages its memory in its own way.
        }
    }

    /// <summary>Once the first frame of a scene has let go of the textures of the last, the free pages go back.</summary>
    private static void GiveBackLater() => Engine.Post(static () =>
    {
        GC.WaitForPendingFinalizers();
        malloc_trim(0);
    });

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
