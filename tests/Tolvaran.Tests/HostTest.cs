using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Tolvaran.Tests;

/// <summary>
/// Gives a test a fresh host, an empty player's folder and a clock that moves only with the frames. The host is one for each
/// process, so these tests run one at a time. An unhandled exception in a callback fails the test.
/// </summary>
[Collection(nameof(HostTest))]
public abstract class HostTest : IDisposable
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly SynchronizationContext? runnerContext = SynchronizationContext.Current;
    private int unhandledTaken;

    /// <param name="time">The clock to run on instead of <see cref="Time"/>, for tests over real sockets.</param>
    protected HostTest(TimeProvider? time = null)
    {
        Folders.Use(Folder);
        Engine.Start(time ?? Time, seed: 1);
        Screen.Resize(540, 960);
        Tolvaran.Foundation.Localize.LoadStoredLanguage();
        Log.Written += log.Enqueue;
    }

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 6, 1, 12, 0, 0, TimeSpan.Zero));

    protected string Folder { get; } = Directory.CreateTempSubdirectory("tolvaran-test-").FullName;

    protected IReadOnlyCollection<LogEntry> Logged => log;

    public virtual void Dispose()
    {
        Engine.Quit();
        Log.Written -= log.Enqueue;
        SynchronizationContext.SetSynchronizationContext(runnerContext);

        // A closing socket may still write a line, which would put the file back into the folder being deleted.
        Log.Open(null);
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(TakeUnhandled());
    }

    /// <summary>Puts a node on the screen.</summary>
    protected static Node Show(Node node)
    {
        Screen.Root.Add(node);
        Screen.LayOut();
        return node;
    }

    /// <summary>Puts a component on the screen, on a node of its own.</summary>
    protected static T Show<T>(T component) where T : Component => Show(new Node()).Attach(component);

    /// <summary>Presses and lets go at a node's centre, whatever lies there.</summary>
    protected static void Tap(Node node)
    {
        var pixel = Screen.ToPixels(node.ScreenPosition);
        Input.PointerDown(pixel);
        Input.PointerUp(pixel);
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Time.Advance(FrameTime);
            Engine.Tick();
        }
    }

    protected void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    /// <summary>Runs frames, leaving the clock alone, until other threads have brought a condition about.</summary>
    protected static void Until(Func<bool> condition)
    {
        var deadline = Environment.TickCount64 + 60_000;
        for (Engine.Tick(); !condition(); Engine.Tick())
        {
            Assert.True(Environment.TickCount64 < deadline, "The condition never came true.");
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames until a task is done. Use it in place of await, which would leave the main thread.</summary>
    protected static T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    protected static void Await(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>The unhandled exceptions since the last call; those taken no longer fail the test.</summary>
    protected List<Exception> TakeUnhandled()
    {
        var fresh = log.Where(entry => entry.Level == Severity.Unhandled).Skip(unhandledTaken)
            .Select(entry => entry.Exception!).ToList();
        unhandledTaken += fresh.Count;
        return fresh;
    }
}

[CollectionDefinition(nameof(HostTest))]
public sealed class HostTestCollection;
