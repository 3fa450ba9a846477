using System.Runtime.InteropServices;

namespace Tolvaran.Desktop;

/// <summary>
/// Gives back to the system, on Linux, the pages that the C library's allocator keeps free. The pixels of art and textures
/// live there, and those of a past scene leave its heaps full of holes that it would otherwise hold on to.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int MapThreshold = -3;

    /// <summary>
    /// From this size a block has pages of its own, which go back to the system as soon as it is freed. Left to itself, the
    /// allocator raises that size to the largest block freed so far, and the layers that frames paint and let go would
    /// then come from its heaps and leave them full of holes.
    /// </summary>
    private const int OwnPagesFrom = 256 << 10;

    private static delegate* unmanaged<nuint, int> trim;

    public static void Configure()
    {
        if (OperatingSystem.IsLinux())
            Configure("libc");
    }

    /// <summary>
    /// Takes charge of the allocator of the given C library. Another C library, or none by that name, manages its memory
    /// in its own way and is left to it.
    /// </summary>
    /// <returns>Whether the library has the allocator that this knows.</returns>
    internal static bool Configure(string library)
    {
        if (!NativeLibrary.TryLoad(library, typeof(NativeHeap).Assembly, null, out var handle))
            return false;
        if (!NativeLibrary.TryGetExport(handle, "mallopt", out var setOption) ||
            !NativeLibrary.TryGetExport(handle, "malloc_trim", out var trimmer))
        {
            NativeLibrary.Free(handle);
            return false;
        }

        if (trim != null)
            return true;
        ((delegate* unmanaged<int, int, int>)setOption)(MapThreshold, OwnPagesFrom);
        trim = (delegate* unmanaged<nuint, int>)trimmer;
        Scenes.Loaded += GiveBackLater;
        return true;
    }

    /// <summary>
    /// Once the first frame of a scene has let go of the textures of the last, the free pages go back, on a thread of the pool,
    /// so that waiting for the finalizers and trimming take nothing of the frames that set up a match.
    /// </summary>
    internal static void GiveBackLater() => Engine.Post(static () => GiveBack(after: ArtFolder.Shipped.Prepared));

    /// <summary>
    /// The art that is read as the menu first stands leaves free pages in each reader's heap; so while it is read, the pages
    /// go back once it has been.
    /// </summary>
    internal static Task GiveBack(Task? after) => (after ?? Task.CompletedTask).ContinueWith(
        static _ =>
        {
            GC.WaitForPendingFinalizers();
            trim(0);
        },
        CancellationToken.None,
        TaskContinuationOptions.None,
        TaskScheduler.Default);
}
