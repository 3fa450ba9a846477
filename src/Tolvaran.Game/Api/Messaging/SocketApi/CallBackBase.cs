using Tolvaran.Foundation;

namespace APIConnector;

/// <summary>A request that waits for its answer.</summary>
public abstract class CallBackBase
{
    public MethodType Type;
    public Action<string?>? OnError;

    private CancellationTokenSource? _timer;
    private Action<MethodType>? onElapsed;

    internal enum Progress { AwaitingConnection, Sent, ConnectionEnded }

    public Action OnResponse => MessageRecieved;

    internal Progress State { get; set; }

    internal static string TimedOutText => Localize.Get("Request timed out");

    /// <summary>The time-out counts whole seconds: what is left of a second is dropped.</summary>
    public virtual void StartTimoutTimer(int milisecond, Action<MethodType>? onElapsed)
    {
        StopTimer();
        this.onElapsed = onElapsed;
        _timer = new CancellationTokenSource();
        RunTimer(TimeSpan.FromSeconds(Math.Max(milisecond / 1000, 0)), _timer.Token).LogExceptions();
    }

    public void MessageRecieved()
    {
        Log.Info("Message recieved!");
        StopTimer();
    }

    public void Timer_Elapsed()
    {
        try
        {
            OnError?.Invoke(TimedOutText);
        }
        finally
        {
            onElapsed?.Invoke(Type);
            StopTimer();
        }
    }

    internal void StopTimer()
    {
        _timer?.Cancel();
        _timer = null;
    }

    // Not a tween: a match that snaps to a snapshot finishes all tweens at once, which must not time requests out.
    private async Task RunTimer(TimeSpan duration, CancellationToken stopped)
    {
        await Clock.Delay(duration, stopped).ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing
            | ConfigureAwaitOptions.ForceYielding);
        if (!stopped.IsCancellationRequested)
        {
            Timer_Elapsed();
        }
    }
}

public abstract class CallBackBase<TResult>(Action<TResult> callback) : CallBackBase
{
    public Action<TResult> CallBack = callback;
}

/// <summary>A request whose answer only says that it was done.</summary>
public abstract class ResultlessCallBack(Action callback) : CallBackBase
{
    public Action CallBack = callback;
}
