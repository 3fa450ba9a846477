/*
 * Drives the video ad chain and its network handlers on test time. The chain tests set the
 * provider list in the catalog and collect each outcome through Play, while the handler tests
 * bypass the wrapper and work on a handler's own fields and methods.
 */
using APIConnector;
using Tolvaran.Shop;
using Tolvaran.Tests.Game.Api;

namespace Tolvaran.Tests.Game.Shop;

public class VideoAdTests : FacadeTest
{
    private readonly List<(string? Error, VideoAdProvider Provider, bool Watched)> answers = [];

    [Fact]
    public void The_first_provider_with_an_ad_plays_it_and_only_one_video_plays_at_a_time()
    {
        Catalog.instance.videoAdProviders = [VideoAdProvider.Tapsell, VideoAdProvider.Network2, VideoAdProvider.Test];
        VideoAdWrapper.Init();
        // A second Init must not add the handlers again. Tapsell gets no handler, so two of the
        // three providers remain.
        VideoAdWrapper.Init();
        Assert.Equal(["Network2", "Test"], VideoAdWrapper.handlers.Select(handler => handler.Provider));

        Play();
        Play();
        Frames(3);
        // The second call's refusal comes first, because it is given while the first video still
        // runs. Network2 had no ad to offer, so the chain moved on to Test.
        Assert.Equal([("A video is already playing", VideoAdProvider.None, false), (null, VideoAdProvider.Test, true)], answers);
        Assert.False(VideoAdWrapper.isPlaying);
    }

    [Fact]
    public void An_empty_chain_has_no_video()
    {
        Catalog.instance.videoAdProviders = [VideoAdProvider.Tapsell];
        Play();
        Assert.Equal([("No video ad is available", VideoAdProvider.None, false)], answers);
    }

    [Fact]
    public void A_network_that_loads_ahead_waits_for_its_ad_until_the_time_is_up()
    {
        var handler = BaseVideoAdHandler.Create<TaplighVideoAdHandler>("Network3");
        List<bool> found = [];
        handler.RequestAd(2, found.Add);
        Seconds(1.9);
        Assert.Empty(found);
        Seconds(0.2);

        handler.RequestAd(2, found.Add);
        handler._ad = "ad";
        // Waiting past the two-second limit shows that no late timeout adds a third entry after
        // the ad was found.
        Seconds(3);
        Assert.Equal([false, true], found);
    }

    [Fact]
    public void A_networks_result_is_passed_on_once()
    {
        List<string?> results = [];
        var first = new AdColonyVideoAdHandler { _callback = (_, message) => results.Add(message) };
        var second = new TaplighVideoAdHandler { _callback = first._callback };
        // Both handlers share one callback but each drops its own second result, so "late" is
        // never recorded.
        foreach (var message in new[] { "early", "late" })
        {
            first.invokeCallback(false, message);
            second.invokeCallback(false, message);
        }

        Assert.Equal(["early", "early"], results);
    }

    private void Play() =>
        VideoAdWrapper.PlayVideo((error, provider, watched) => answers.Add((error?.Message, provider, watched)));
}
