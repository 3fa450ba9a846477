namespace Tolvaran.Foundation;

public static partial class Utils
{
    /// <summary>
    /// Polls the condition on a worker thread, so it may only read what is safe there. A condition that throws counts as met.
    /// </summary>
    /// <param name="frequency">Milliseconds between two polls.</param>
    /// <param name="timeout">Milliseconds until the wait fails with a <see cref="TimeoutException"/>; -1 for never.</param>
    public static async Task WaitUntil(Func<bool> condition, int frequency = 25, int timeout = -1)
    {
        using var finished = new CancellationTokenSource();
        var stop = finished.Token;
        var poller = Task.Run(async () =>
        {
            while (!condition())
                await Clock.Delay(frequency, stop);
        });
        var first = await Task.WhenAny(poller, Clock.Delay(timeout, stop));
        finished.Cancel();
        if (first != poller)
            throw new TimeoutException();
        _ = poller.Exception;
    }

    public static Task WaitWhile(Func<bool> condition, int frequency = 25, int timeout = -1) =>
        WaitUntil(() => !condition(), frequency, timeout);

    /// <summary>Logs the task's errors, should it fault. For tasks that nobody awaits.</summary>
    public static Task LogExceptions(this Task task)
    {
        task.ContinueWith(
            faulted =>
            {
                foreach (var error in faulted.Exception!.Flatten().InnerExceptions)
                    Log.Info("Exception in Task \n" + error.Message + "\n" + error.StackTrace);
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return task;
    }
}
