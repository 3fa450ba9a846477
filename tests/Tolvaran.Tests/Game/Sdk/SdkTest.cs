/*
 * Sets up the state that each SDK test starts from and puts the shared parts back afterwards.
 * RestartApp, VeskData.Instance and Config are static, so the constructor replaces them and
 * Dispose restores or reloads them for whichever test runs next. The clock notes each timer
 * created on it. Elapse relies on that: it moves the time on only once the code under test has
 * begun the expected wait, so a test can't run ahead of it.
 */
using Microsoft.Extensions.Time.Testing;
using Tolvaran.Foundation;
using ULog;
using VeskKit;
using VeskKit.Internal;

namespace Tolvaran.Tests.Game.Sdk;

/// <summary>A fresh SDK that logs everything, on a clock that moves only when the test lets a wait elapse.</summary>
public abstract class SdkTest : HostTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the delegate as it was
    /// before the body replaces it.
    /// </summary>
    private readonly Action restartApp = VeskClient.RestartApp;
    private readonly WatchedTime clock;

    protected SdkTest()
        : this(new WatchedTime())
    {
    }

    private SdkTest(WatchedTime clock)
        : base(clock)
    {
        this.clock = clock;
        Localize.CurrentLanguage = Localize.Language.english;
        VeskClient.RestartApp = () => Restarts++;
        VeskData.Instance = new VeskData();
        Config.Load().GetCurrentProfile().logLevel = LogLevel.Trace;
        ExecuteOnMainThread.RunOnMainThread.Clear();
        Show(new ExecuteOnMainThread());
    }

    protected static VeskClient Client => VeskClient.Instance;

    protected static Authentication Auth => Client.Authentication;

    protected static Config.ConfigProfile Profile => Config.Instance.GetCurrentProfile();

    protected new FakeTimeProvider Time => clock;

    protected int Restarts { get; private set; }

    protected string LogText => string.Join('\n', Logged.Select(entry => entry.Message));

    public override void Dispose()
    {
        base.Dispose();
        VeskClient.RestartApp = restartApp;
        VeskData.Instance = new VeskData();
        Config.Load();
        LogManager.ClearLogLevelConfig();
    }

    /// <summary>Waits until the code has begun a wait of exactly this length, and lets it pass.</summary>
    protected void Elapse(int milliseconds)
    {
        // TakeWait removes the wait that it finds, so two waits of equal length begun at the same
        // moment take two calls.
        Until(() => clock.TakeWait(milliseconds));
        clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
    }

    protected bool IsLogged(string text) => Logged.Any(entry => entry.Message.Contains(text));

    private sealed class WatchedTime() : FakeTimeProvider(new DateTimeOffset(2030, 6, 1, 12, 0, 0, TimeSpan.Zero))
    {
        private readonly List<(DateTimeOffset Began, TimeSpan Length)> waits = [];

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = base.CreateTimer(callback, state, dueTime, period);
            var wait = (GetUtcNow(), dueTime);
            // Lets a timer be created on one thread while the test polls TakeWait on another.
            lock (waits)
                waits.Add(wait);
            return timer;
        }

        public bool TakeWait(int milliseconds)
        {
            // The start has to match as well as the length, so a wait begun before the clock last
            // moved is not found.
            var wait = (GetUtcNow(), TimeSpan.FromMilliseconds(milliseconds));
            lock (waits)
                return waits.Remove(wait);
        }
    }
}
