using System.Collections.Concurrent;

namespace Tolvaran.Host;

/// <summary>
/// The SVGs of a folder, each read once and shared, by its path there without the ending. Safe on any thread: a thread that
/// asks for a piece that another is reading takes it as soon as it is read.
/// </summary>
public sealed class ArtFolder(string root)
{
    private readonly ConcurrentDictionary<string, Lazy<Sprite>> loaded = new();

    private Task? prepared;

    /// <summary>The art that is shipped with the program.</summary>
    public static ArtFolder Shipped { get; } = new(Assets.PathOf("art"));

    /// <summary>The reading of all the art, once it has begun.</summary>
    public Task? Prepared => prepared;

    public Sprite Load(string path) => Find(path) ?? throw new FileNotFoundException($"There is no art named \"{path}\".");

    /// <summary>Like <see cref="Load"/>, but null when there is no such art.</summary>
    public Sprite? Find(string path)
    {
        if (loaded.TryGetValue(path, out var known))
            return known.Value;
        var file = Path.Combine(root, $"{path}.svg");
        return File.Exists(file) && File.ReadAllText(file) is var svg
            ? loaded.GetOrAdd(path, new Lazy<Sprite>(() => Sprite.FromSvg(svg, path))).Value
            : null;
    }

    /// <summary>Lets a piece of art be read from its file again, as in a run that has not read it yet.</summary>
    internal void Forget(string path) => loaded.TryRemove(path, out _);

    /// <summary>
    /// Reads all of the folder on threads of their own, once, so that a page or a match that is shown later waits for none
    /// of its art to be read.
    /// </summary>
    public Task PrepareAll()
    {
        lock (loaded)
            return prepared ??= Task.Run(() => ReadAll(Paths(), ReadersFor(Environment.ProcessorCount)));
    }

    /// <summary>
    /// A second reader where the machine has cores to spare; more gain little, since the collections that the reading
    /// brings on stop every thread alike.
    /// </summary>
    internal static int ReadersFor(int processors) => Math.Clamp(processors / 4, 1, 2);

    /// <summary>Reads the art of these paths on threads of their own, each taking every so many of them in turn.</summary>
    internal Task ReadAll(IReadOnlyList<string> paths, int readers)
    {
        Tally.ReadingAhead(this, readers);
        return Task.WhenAll(Enumerable.Range(0, readers).Select(first => Task.Factory.StartNew(
            () =>
            {
                var before = Tally.ArtReadOnThisThread;
                for (var i = first; i < paths.Count; i += readers)
                {
                    try
                    {
                        Find(paths[i]);
                    }
                    catch (Exception)
                    {
                        // Art that cannot be read fails again, and is told, where it is shown.
                    }
                }

                Tally.ReadAhead(this, first, Tally.ArtReadOnThisThread - before);
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default)));
    }

    private List<string> Paths()
    {
        var files = Directory.Exists(root) ? Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories) : [];
        return [.. files.Order(StringComparer.Ordinal)
            .Select(file => Path.GetRelativePath(root, file)[..^".svg".Length].Replace('\\', '/'))];
    }
}
