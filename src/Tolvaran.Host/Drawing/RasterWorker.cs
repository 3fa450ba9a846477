using System.Collections.Concurrent;

namespace Tolvaran.Host;

/// <summary>
/// The threads that make rasters ahead of the frames that draw them, shared by all of them and taking them in the order
/// asked. Two, so that the large pictures that one scene asks for together are made side by side.
/// </summary>
internal sealed class RasterWorker : TaskScheduler
{
    private const int Threads = 2;

    private readonly BlockingCollection<Task> queue = [];

    private RasterWorker()
    {
        for (var i = 0; i < Threads; i++)
            new Thread(Work) { IsBackground = true, Name = "Rasters ahead" }.Start();
    }

    public static RasterWorker Shared { get; } = new();

    public override int MaximumConcurrencyLevel => Threads;

    /// <summary>Queues a raster. What it starts is scheduled as it would be on any other thread.</summary>
    public Task<SKImage> Make(Func<SKImage> render) =>
        Task.Factory.StartNew(render, CancellationToken.None, TaskCreationOptions.HideScheduler, this);

    protected override void QueueTask(Task task) => queue.Add(task);

    /// <summary>What is asked for ahead is made on these threads: a frame that needs it sooner waits for it.</summary>
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => queue.ToArray();

    private void Work()
    {
        foreach (var task in queue.GetConsumingEnumerable())
            TryExecuteTask(task);
    }
}
