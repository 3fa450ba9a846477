using Tolvaran.App;
using Tolvaran.Foundation;
using VeskKit.Models;

namespace Tolvaran.Shop;

/// <summary>The way to rewarded videos. No ad network is connected, so there is never one to play.</summary>
public sealed class AdController : Component
{
    private static AdController? instance;

    /// <summary>The one live controller, made on first use.</summary>
    public static AdController Instance
    {
        get
        {
            if (instance is null)
            {
                var node = new Node("AdController");
                node.KeepAcrossScenes();
                node.Attach(new AdController());
            }

            return instance!;
        }
    }

    public bool IsRewardedAdReady => false;

    public void InitializeSdk() { }

    public void InitializeRewardedAds() { }

    public void LoadRewardedAd() { }

    /// <param name="onResult">Gets the error, the provider's name and whether the video was watched to its end.</param>
    public void PlayVideo(Action<ApiException?, string, bool> onResult)
    {
        onResult(new ApiException("Error", Localize.Get("No video ad is available")), "", false);
        AnalyticsHandler.RequestedVideoAd("no_ad_available");
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Destroy();
            return;
        }

        instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
