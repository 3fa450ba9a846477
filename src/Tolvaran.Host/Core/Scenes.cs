namespace Tolvaran.Host;

/// <summary>Swaps whole trees at the end of a frame, so the code that asked for it runs to its end undisturbed.</summary>
public static class Scenes
{
    private static readonly List<(string Name, Func<Node> Build)> Known = [];
    private static (int Index, long Frame)? pending;
    private static TaskCompletionSource? loaded;
    private static bool closed;

    /// <summary>Follows each new scene, once the one before it has been let go.</summary>
    public static event Action? Loaded;

    /// <summary>The name of the scene that is showing.</summary>
    public static string Current { get; private set; } = "";

    /// <summary>Adds a scene under the next index, or replaces the one of that name.</summary>
    public static void Register(string name, Func<Node> build)
    {
        if (IndexOf(name) is >= 0 and var index)
            Known[index] = (name, build);
        else
            Known.Add((name, build));
    }

    public static void Load(string name) => Load(Require(name));

    public static void Load(int index) => pending = (index, Clock.Frame);

    /// <summary>Lets a frame be drawn first (a loading page, say), and completes once the new scene stands.</summary>
    public static Task LoadAsync(string name)
    {
        pending = (Require(name), Clock.Frame + 2);
        return (loaded ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
    }

    /// <summary>The first component of a type among the shown nodes.</summary>
    public static T? Find<T>() where T : class => Screen.Root.Find<T>();

    /// <summary>The frames that follow the end of the game must not raise a scene that was still on its way.</summary>
    internal static void Close() => closed = true;

    internal static void Reset()
    {
        closed = false;
        Known.Clear();
        (pending, loaded, Current) = (null, null, "");
    }

    internal static void LoadPending()
    {
        if (closed || pending is not { } next || next.Frame > Clock.Frame)
            return;
        var waiting = loaded;
        (pending, loaded) = (null, null);
        foreach (var node in Screen.Root.Children.Where(node => !node.KeptAcrossScenes).ToArray())
            node.Destroy();
        Rasters.ForgetPastScenes();
        Engine.ForgetPastScenes();
        Current = Known[next.Index].Name;
        Engine.Guard(
            static build => Screen.Root.Add(new Node(Current) { Clip = true }.Fill().Add(build())),
            Known[next.Index].Build);

        // The collector cannot see how many pixels hang on the few objects that a scene leaves behind, and would let them lie.
        // It marks beside the frames, since a full collection that stops the main thread would hold up the scene's first one.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        Log.Info($"Loaded {Current}.");
        Loaded?.Invoke();
        waiting?.SetResult();
    }

    private static int IndexOf(string name) =>
        Known.FindIndex(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static int Require(string name) =>
        IndexOf(name) is >= 0 and var index
            ? index
            : throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
}
