using Tolvaran.Foundation;

namespace Tolvaran.Shop;

/// <summary>One provider of rewarded videos. This base serves those that are not connected: it never has an ad.</summary>
public class BaseVideoAdHandler : Component
{
    /// <summary>The name of the <see cref="APIConnector.VideoAdProvider"/> that it serves.</summary>
    public string Provider = "";

    public static T Create<T>(string provider) where T : BaseVideoAdHandler, new()
    {
        var node = new Node(typeof(T).Name);
        node.KeepAcrossScenes();
        return node.Attach(new T { Provider = provider });
    }

    public virtual void Init() => Log.Info("BaseVideoAdProvider.Init");

    public virtual void RequestAd(float timeout, Action<bool> onResult) => onResult(false);

    /// <summary>Answers whether the video was watched and, if not, why.</summary>
    public virtual void Play(Action<bool, string?> onResult) => onResult(false, Localize.Get("Not implemented"));
}

public sealed class TestVideoAdHandler : BaseVideoAdHandler
{
    public override void Init() => Log.Info("Initialized TestVideoAdHandler");

    public override void RequestAd(float timeout, Action<bool> onResult) => onResult(true);

    public override void Play(Action<bool, string?> onResult) => onResult(true, null);
}

/// <summary>The game's side of a network whose library is not included. The chain never builds it.</summary>
public sealed class AdColonyVideoAdHandler : BaseVideoAdHandler
{
    internal Action<bool, string?>? _callback;

    public override void Init() { }

    public override void RequestAd(float timeout, Action<bool> onResult) { }

    public override void Play(Action<bool, string?> onResult) { }

    public void invokeCallback(bool isSuccess, string? errorMsg) =>
        Interlocked.Exchange(ref _callback, null)?.Invoke(isSuccess, errorMsg);
}

/// <summary>
/// The game's side of a network that loads its ads ahead and whose library is not included. The chain never builds it.
/// </summary>
public sealed class TaplighVideoAdHandler : BaseVideoAdHandler
{
    internal Action<bool, string?>? _callback;
    internal string _ad = "";

    private bool HasAd => _ad.Length > 0;

    public override void Init() => _ad = "";

    public override void RequestAd(float timeout, Action<bool> onResult)
    {
        Log.Info("requesting ad from tapligh");
        var deadline = Clock.Time + timeout;
        Run(Utils.DoAfterCondition(() => onResult(HasAd), () => HasAd || Clock.Time >= deadline));
    }

    public override void Play(Action<bool, string?> onResult)
    {
        if (!HasAd)
            onResult(false, Localize.Get("Something went wrong, please try again"));
    }

    public void invokeCallback(bool isSuccess, string? errorMsg)
    {
        if (Interlocked.Exchange(ref _callback, null) is { } callback)
            callback(isSuccess, errorMsg);
        else
            Log.Info("Tapligh callback is null");
    }
}
