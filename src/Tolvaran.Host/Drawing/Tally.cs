using System.Runtime.CompilerServices;

namespace Tolvaran.Host;

/// <summary>
/// Counts of work that leaves no trace of its own in pixels or state: an SVG read twice, a raster made again, a colour filter
/// made where none is needed, a text shaped again. Only tests read them, to tell that such work is done once and where it
/// belongs.
/// </summary>
internal static class Tally
{
    private static readonly ConditionalWeakTable<object, Counts> Counted = [];

    private static readonly ConditionalWeakTable<ArtFolder, int[]> ReadByEach = [];

    private static int filtersMade;

    /// <summary>How many SVGs were read on the calling thread.</summary>
    [field: ThreadStatic]
    public static int ArtReadOnThisThread { get; private set; }

    /// <summary>How many texts were shaped on the calling thread, which is the dear part of a text.</summary>
    [field: ThreadStatic]
    public static int ShapedOnThisThread { get; private set; }

    /// <summary>How many colour filters were made.</summary>
    public static int FiltersMade => Volatile.Read(ref filtersMade);

    /// <summary>How many rasters of a sprite were made, on any thread, and how many of those ahead of their frame.</summary>
    public static (int All, int Ahead) Rasters(Sprite sprite) =>
        Counted.TryGetValue(sprite, out var counts) ? (Volatile.Read(ref counts.All), Volatile.Read(ref counts.Ahead)) : (0, 0);

    /// <summary>How many times a box was painted apart, to be copied in the frames after.</summary>
    public static int PaintedApart(Box box) => Counted.TryGetValue(box, out var counts) ? counts.Apart : 0;

    /// <summary>
    /// How many pieces each thread of the last reading of a folder on threads of their own read, that no other thread had
    /// read before it, in the order of the first piece that each took.
    /// </summary>
    public static int[] ReadAhead(ArtFolder art) => ReadByEach.TryGetValue(art, out var read) ? [.. read] : [];

    public static void ArtRead() => ArtReadOnThisThread++;

    public static void ReadingAhead(ArtFolder art, int readers) => ReadByEach.AddOrUpdate(art, new int[readers]);

    public static void ReadAhead(ArtFolder art, int reader, int pieces)
    {
        if (ReadByEach.TryGetValue(art, out var read))
            read[reader] = pieces;
    }

    public static void Shaped() => ShapedOnThisThread++;

    public static void FilterMade() => Interlocked.Increment(ref filtersMade);

    public static void Rasterised(Sprite sprite) => Interlocked.Increment(ref Counted.GetOrCreateValue(sprite).All);

    public static void RasterisedAhead(Sprite sprite) => Interlocked.Increment(ref Counted.GetOrCreateValue(sprite).Ahead);

    public static void PaintedApartOnce(Box box) => Counted.GetOrCreateValue(box).Apart++;

    private sealed class Counts
    {
        public int All;
        public int Ahead;
        public int Apart;
    }
}
