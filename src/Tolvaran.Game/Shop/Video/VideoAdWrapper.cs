/*
 * Finds a rewarded video among the handlers made from the catalog's provider list, and has it
 * played. PlayVideo builds the chain on first use, then runs PlayFirstFound on the host, which
 * asks one handler at a time until one has an ad. isPlaying covers the whole span from the first
 * request to the answer, so a second call in that time gets an error at once.
 */
using APIConnector;
using Kiv.Common;
using Tolvaran.App;
using Tolvaran.Foundation;
using VeskKit.Models;

namespace Tolvaran.Shop;

/// <summary>Asks the catalog's video providers for an ad, one after the other, and plays the first that it finds.</summary>
public static class VideoAdWrapper
{
    /// <summary>
    /// In seconds and for each handler, not for the whole chain. The handler itself has to keep to
    /// it.
    /// </summary>
    private const float RequestTimeout = 2;

    internal static readonly List<BaseVideoAdHandler> handlers = [];

    private static MonoHost? host;

    /// <summary>The chain lasts as long as its host, which only the end of the program destroys.</summary>
    public static bool didInit => host is { IsDestroyed: false };

    public static bool isPlaying { get; private set; }

    public static void Init()
    {
        if (didInit)
            return;
        host = MonoHost.GetNew(nameof(VideoAdWrapper));
        host.Init();
        isPlaying = false;
        handlers.Clear();

        var providers = Catalog.instance.videoAdProviders;
        providers.Remove(VideoAdProvider.Tapsell);
        foreach (var provider in providers)
        {
            // Only the Test handler says that it has an ad. The base handler answers false at
            // once, so the search passes straight over it.
            var handler = provider == VideoAdProvider.Test
                ? BaseVideoAdHandler.Create<TestVideoAdHandler>(provider.ToString())
                : BaseVideoAdHandler.Create<BaseVideoAdHandler>(provider.ToString());
            handler.Init();
            handlers.Add(handler);
        }
    }

    public static void PlayVideo(Action<ApiException?, VideoAdProvider, bool> onResult)
    {
        Init();
        if (isPlaying)
        {
            onResult(new ApiException("Error", "A video is already playing"), VideoAdProvider.None, false);
            return;
        }

        isPlaying = true;
        host!.Run(PlayFirstFound((error, provider) =>
        {
            // Cleared before the caller hears of it, so that onResult can itself start the next
            // video.
            isPlaying = false;
            onResult(error, provider, error is null);
        }));
    }

    private static IEnumerable<Wait> PlayFirstFound(Action<ApiException?, VideoAdProvider> answer)
    {
        foreach (var handler in handlers)
        {
            Log.Info("Requesting ad from " + handler.Provider);
            AnalyticsHandler.RequestedVideoAd(handler.Provider);
            // Null means no answer yet, so a false also ends the wait. The wait has no limit of
            // its own: it relies on the handler to call back.
            bool? found = null;
            handler.RequestAd(RequestTimeout, result => found = result);
            yield return Wait.Until(() => found.HasValue);
            if (found != true)
                continue;

            Log.Info("Found ad from " + handler.Provider);
            var provider = Enum.Parse<VideoAdProvider>(handler.Provider);
            handler.Play((watched, reason) => answer(watched ? null : ApiException.CreateLocalError(reason ?? ""), provider));
            yield break;
        }

        answer(ApiException.CreateLocalError(Localize.Get("No video ad is available")), VideoAdProvider.None);
    }
}
