namespace Tolvaran.Host;

/// <summary>Runs the frames. Whoever owns the window (or a test) calls it, always from the same thread.</summary>
public static class Engine
{
    private static readonly List<Component> Running = [];
    private static readonly Queue<Component> Starting = [];
    private static readonly List<Component> LayingOutLast = [];
    private static readonly Renderer Renderer = new();
    private static MainThread mainThread = new();

    /// <summary>Whether the picture has changed since it was last drawn.</summary>
    public static bool NeedsDraw { get; private set; }

    public static bool Paused { get; private set; }

    public static bool QuitRequested { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Starts afresh with an empty tree, and makes the calling thread the main thread.</summary>
    public static void Start(TimeProvider time, int? seed = null)
    {
        Screen.Root.DestroyChildren();
        Clock.Reset(time);
        Rng.Reset(seed);
        Running.ForEach(component => component.Listed = false);
        Running.Clear();
        Starting.Clear();
        Routine.StopAll();
        Tween.StopAll();
        Scenes.Reset();
        Mixer.Reset();
        Input.Reset();
        (Paused, QuitRequested, NeedsDraw) = (false, false, true);
        SynchronizationContext.SetSynchronizationContext(mainThread = new MainThread());
    }

    /// <summary>Runs one frame of everything but drawing.</summary>
    public static void Tick()
    {
        SynchronizationContext.SetSynchronizationContext(mainThread);
        Clock.BeginFrame();
        Input.BeginFrame();
        mainThread.Drain();
        StartComponents();
        Broadcast(static component => component.Update());
        Routine.ResumeAll(endOfFrame: false);
        Tween.AdvanceAll();
        Routine.ResumeAll(endOfFrame: true);
        Scenes.LoadPending();
        StartComponents();
        Screen.LayOut();
        LayOutComponents();
        Screen.LayOut();
        Running.RemoveAll(static component => !(component.Listed = component.IsRunning));
    }

    /// <param name="age">
    /// How many frames ago the picture already on the canvas was drawn here, if the canvas keeps one; 0 when unknown.
    /// </param>
    /// <param name="pixels">The canvas's pixels, where it is the processor's and they can be reached.</param>
    /// <returns>The parts of the canvas that were painted, or null where all of it was.</returns>
    public static IReadOnlyList<SKRect>? Draw(SKCanvas canvas, int age = 0, SKPixmap? pixels = null)
    {
        Screen.LayOut();
        NeedsDraw = false;
        return Renderer.Draw(canvas, age, pixels);
    }

    /// <summary>Asks for the whole window to be painted anew.</summary>
    public static void Invalidate()
    {
        Renderer.InvalidateAll();
        RequestDraw();
    }

    /// <summary>Runs an action on the main thread in the next frame. Safe on any thread.</summary>
    public static void Post(Action action) => mainThread.Post(static state => ((Action)state!)(), action);

    public static void Pause(bool paused)
    {
        if (Paused == paused)
            return;
        Paused = paused;
        Invalidate();
        Broadcast(component => component.Pause(paused));
    }

    public static void Focus(bool focused) => Broadcast(component => component.Focus(focused));

    /// <summary>Asks the window's owner to end the program.</summary>
    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every component that the program ends, then destroys the tree.</summary>
    public static void Quit()
    {
        Broadcast(static component => component.Quit());
        Scenes.Close();
        Screen.Root.DestroyChildren();
        mainThread.Drain();
        Renderer.Release();
    }

    internal static void ForgetPastScenes() => Renderer.ForgetPastScenes();

    /// <summary>Asks for a picture, in which only what has moved or changed is painted anew.</summary>
    internal static void RequestDraw() => NeedsDraw = true;

    /// <summary>Runs a callback whose failure must not end the frame.</summary>
    internal static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal static void Guard(Action? callback) => Guard(static action => action?.Invoke(), callback);

    internal static void Enlist(Component component)
    {
        if (!component.Started)
            Starting.Enqueue(component);
        if (!component.Listed)
            Running.Add(component);
        component.Listed = true;
    }

    private static void StartComponents()
    {
        while (Starting.TryDequeue(out var component))
            Guard(static starting => starting.Start(), component);
    }

    private static void LayOutComponents()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is not { IsRunning: true } component)
                continue;
            if (component.IsLaidOutLast)
                LayingOutLast.Add(component);
            else
                Guard(static laidOut => laidOut.LaidOut(), component);
        }

        foreach (var component in LayingOutLast)
        {
            if (component.IsRunning)
                Guard(static laidOut => laidOut.LaidOut(), component);
        }

        LayingOutLast.Clear();
    }

    private static void Broadcast(Action<Component> call)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].IsRunning)
                Guard(call, Running[i]);
        }
    }
}
