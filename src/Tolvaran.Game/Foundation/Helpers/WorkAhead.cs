namespace Tolvaran.Foundation;

/// <summary>
/// Work done on other threads for frames to come, such as reading art or learning records, which no frame waits for
/// unless it needs the result. Its errors are logged.
/// </summary>
public static class WorkAhead
{
    private static readonly Lock Gate = new();
    private static int running;
    private static TaskCompletionSource idle = Idling();

    /// <summary>All the work begun so far, done. Tests wait for it before they watch what the main thread does alone.</summary>
    internal static Task Idle
    {
        get
        {
            lock (Gate)
                return idle.Task;
        }
    }

    /// <summary>Runs the work on a thread of the pool.</summary>
    public static Task Run(Action work) => Track(Task.Run(work));

    /// <summary>
    /// Runs the work on a thread of its own. A thread that waits for work on the pool may do it itself, if no other thread
    /// has taken it up yet; this work is never done by the thread that waits for it.
    /// </summary>
    public static Task OnOwnThread(Action work) =>
        Track(Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>Like <see cref="OnOwnThread(Action)"/>, for work with a result.</summary>
    public static Task<T> OnOwnThread<T>(Func<T> work) =>
        Track(Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    private static TTask Track<TTask>(TTask task) where TTask : Task
    {
        lock (Gate)
        {
            if (running++ == 0)
                idle = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }

        task.LogExceptions().ContinueWith(
            _ =>
            {
                lock (Gate)
                {
                    if (--running == 0)
                        idle.SetResult();
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return task;
    }

    private static TaskCompletionSource Idling()
    {
        var done = new TaskCompletionSource();
        done.SetResult();
        return done;
    }
}
