using System.Runtime.CompilerServices;

namespace Tolvaran.Host;

/// <summary>A change over game time. It begins in the next frame, so it can be set up by chained calls first.</summary>
public class Tween
{
    public const int Forever = -1;

    private static readonly List<Tween> All = [];

    private readonly Func<Action<float>>? prepare;
    private Action<float>? apply;
    private Easing easing = Host.Ease.OutQuad;
    private Action? onFinished;
    private TaskCompletionSource<bool>? ended;
    private Node? owner;
    private float delay;
    private float elapsed;
    private int loops = 1;
    private int pass;
    private bool yoyo;
    private bool driven;
    private double? realStart;

    /// <param name="seconds">How long one pass takes.</param>
    /// <param name="prepare">Called when the tween begins, to read its start; returns what applies the eased progress.</param>
    public Tween(float seconds, Func<Action<float>>? prepare)
    {
        (Duration, this.prepare) = (seconds, prepare);
        All.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    internal float Duration { get; private protected set; }

    /// <summary>The whole time it takes; an endless loop counts once.</summary>
    internal float Length => delay + Duration * Math.Max(loops, 1);

    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        new(seconds, () => t => set(float.Lerp(from, to, t)));

    /// <summary>A delayed call.</summary>
    public static Tween After(float seconds, Action action) => new Tween(seconds, null).Then(action);

    public static Sequence Sequence() => new();

    /// <summary>Finishes every running tween, endless ones included, and returns how many there were.</summary>
    public static int FinishAll()
    {
        var running = All.FindAll(tween => tween is { IsRunning: true, driven: false, owner: not { IsDestroyed: true } });
        running.ForEach(tween => Engine.Guard(tween.Finish));
        return running.Count;
    }

    public static void StopAll()
    {
        foreach (var tween in All.ToArray())
            tween.Stop();
    }

    /// <summary>Stops the tweens that belong to a node, leaving it as it is.</summary>
    public static void StopAll(Node node) =>
        All.FindAll(tween => tween.owner == node && !tween.driven).ForEach(tween => tween.Stop());

    public Tween Ease(Easing value)
    {
        easing = value;
        return this;
    }

    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays it a number of times; with <paramref name="yoyo"/> every second pass runs backwards.</summary>
    public Tween Loop(int count = Forever, bool yoyo = false)
    {
        (loops, this.yoyo) = (count, yoyo);
        return this;
    }

    /// <summary>Adds an action for when it finishes. A stopped tween runs none.</summary>
    public Tween Then(Action action)
    {
        onFinished += action;
        return this;
    }

    /// <summary>Stops it when the node is destroyed.</summary>
    public Tween OwnedBy(Node node)
    {
        owner = node;
        return this;
    }

    public Tween InRealTime()
    {
        realStart = Clock.RealTime;
        return this;
    }

    /// <summary>Jumps to the end and runs what follows it.</summary>
    public void Finish()
    {
        if (loops == Forever)
            loops = pass + (yoyo && pass % 2 == 0 ? 2 : 1);
        Seek(float.MaxValue);
    }

    /// <summary>Ends it where it is.</summary>
    public void Stop() => End(finished: false);

    /// <summary>Awaiting gives true when it finished, and false when it was stopped.</summary>
    public TaskAwaiter<bool> GetAwaiter() => Ended.Task.GetAwaiter();

    private TaskCompletionSource<bool> Ended =>
        ended ??= new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);

    internal static void AdvanceAll()
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i] is { IsRunning: true, driven: false } tween)
                tween.Advance();
        }

        All.RemoveAll(static tween => !tween.IsRunning || tween.driven);
    }

    /// <summary>Hands it over to a sequence, which seeks it from now on.</summary>
    internal void Drive() => driven = true;

    internal void Rewind()
    {
        (IsRunning, pass) = (true, 0);
        BeginPass();
    }

    internal void Seek(float time)
    {
        if (owner is { IsDestroyed: true })
            Stop();
        if (!IsRunning || time < delay)
            return;

        var passes = Duration > 0 ? (time - delay) / Duration : Math.Max(loops, 1);
        var done = (loops != Forever && (passes >= loops || time >= Length)) || Duration <= 0;
        var current = done ? Math.Max(loops, 1) - 1 : (int)passes;
        if (current > pass)
        {
            Show(1);
            pass = current;
            BeginPass();
        }

        Show(done ? 1 : passes - current);
        if (done && IsRunning)
        {
            End(finished: true);
            onFinished?.Invoke();
        }
    }

    private protected virtual void BeginPass() { }

    private protected virtual void Apply(float progress) =>
        (apply ??= prepare?.Invoke())?.Invoke(progress is 0 or 1 ? progress : easing(progress));

    private void Show(float progress) => Apply(yoyo && pass % 2 == 1 ? 1 - progress : progress);

    private void Advance()
    {
        try
        {
            Seek(elapsed = realStart is { } start ? (float)(Clock.RealTime - start) : elapsed + Clock.Delta);
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    private void End(bool finished)
    {
        IsRunning = false;
        Ended.TrySetResult(finished);
    }
}
