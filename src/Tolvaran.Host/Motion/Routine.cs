/*
 * Runs iterators as routines, each on a stack of enumerators so that steps can yield further
 * steps. Start lists a routine and runs its first step at once. ResumeAll then steps the listed
 * ones whose wait is over, and drops those that no longer run.
 */
namespace Tolvaran.Host;

/// <summary>An iterator that is stepped over frames. Start one with <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private static readonly List<Routine> All = [];

    private readonly Stack<IEnumerator<Wait>> calls = new();
    private readonly Component owner;
    private readonly int span;
    private Wait wait;
    private long steppedIn;

    private Routine(Component owner) => (this.owner, span) = (owner, owner.Span);

    public bool IsRunning => calls.Count > 0 && owner.Span == span && !owner.IsDestroyed && owner.Node.IsShown;

    public void Stop() => calls.Clear();

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner);
        routine.calls.Push(steps.GetEnumerator());
        All.Add(routine);
        routine.Resume(first: true);
        return routine;
    }

    internal static void ResumeAll(bool endOfFrame)
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var routine = All[i];
            // Start may have stepped it in this frame already, so the ordinary pass skips it; an
            // end-of-frame wait can end in the frame that began it.
            if (routine.wait.IsEndOfFrame == endOfFrame && (endOfFrame || routine.steppedIn != Clock.Frame))
                routine.Resume(first: false);
        }

        All.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void StopAll() => All.Clear();

    private void Resume(bool first)
    {
        try
        {
            if (!IsRunning)
                Stop();
            else if (first || wait.IsOver)
                Step();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    private void Step()
    {
        steppedIn = Clock.Frame;
        while (IsRunning)
        {
            var steps = calls.Peek();
            if (!steps.MoveNext())
            {
                // The step may have called Stop and emptied the stack, where Pop would throw.
                calls.TryPop(out _);
                continue;
            }

            wait = steps.Current;
            // A step can stop its own routine, and pushing inner after that would set it running
            // again.
            if (wait.Steps is not { } inner || !IsRunning)
                return;
            calls.Push(inner.GetEnumerator());
        }
    }
}
