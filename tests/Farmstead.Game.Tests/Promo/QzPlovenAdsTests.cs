/*
 * Runs the ad client against a simulated ad network: its state after starting, the result a
 * rewarded video reports, a show that fails and the wait for the next load. The constructor leaves
 * videos loaded before each test. Tests then show an ad, close it through HouseAdScreen.Showing,
 * step frames and compare what Record collected.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Promo;
using Farmstead.Game.Tests.Level;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Promo;

public sealed class QzPlovenAdsTests : IDisposable
{
    private readonly LevelFixture _f = new();
    private readonly List<(bool Success, string Message)> _results = new();
    private readonly QzPlovenAds _ads;

    public QzPlovenAdsTests()
    {
        // Set before the component is added so that its first loads use this latency; the
        // one-second step below then outlasts the 0.5 s load.
        AdNetworkSimulation.For(_f.Host.World).LoadLatencySeconds = 0.5f;
        _ads = _f.Build(() => new GameObject("PlovenAds").AddComponent<QzPlovenAds>());
        _f.Host.StepSeconds(1f);
    }

    public void Dispose() => _f.Dispose();

    private void Record(bool success, string message) => _results.Add((success, message));

    [Fact]
    public void Starting_sets_the_network_up_with_the_deployment_identifier_and_test_mode()
    {
        Assert.True(Advertisement.isInitialized);
        Assert.False(Advertisement.testMode);
        Assert.True(_ads.IsVideoAdReady());
        Assert.True(_ads.IsRewardVideoReady());
    }

    [Theory]
    [InlineData(true, "Finished")]
    [InlineData(false, "Skipped")]
    public void A_rewarded_video_reports_whether_it_was_watched_and_how_it_ended(bool watched, string message)
    {
        Assert.True(_ads.ShowRewardVideo(Record));
        // Closing after 5.2 s counts as watched to the end, closing after 1 s as skipped.
        _f.Host.StepSeconds(watched ? 5.2f : 1f);
        Assert.True(HouseAdScreen.Showing!.Close());
        // Closing does not call back at once; the result arrives on the next frame.
        Assert.Empty(_results);
        _f.Host.StepFrames(1);

        Assert.Equal([(watched, message)], _results);
    }

    [Fact]
    public void A_rewarded_video_that_cannot_be_shown_reports_failed()
    {
        // Another ad is already on screen when the client comes to show it.
        Assert.True(_ads.ShowVideoAd());
        // The request is accepted even though it cannot be shown, so the failure comes only
        // through the callback, and the first ad stays on screen.
        Assert.True(_ads.ShowRewardVideo(Record));
        _f.Host.StepFrames(1);

        Assert.Equal([(false, "Failed")], _results);
        Assert.Equal(HouseAdKind.SkippableVideo, HouseAdScreen.Showing!.Kind);
    }

    [Fact]
    public void A_video_without_a_callback_shows_and_then_nothing_is_ready_until_it_loads_again()
    {
        Assert.True(_ads.ShowRewardVideo(null));
        Assert.Equal(HouseAdKind.RewardedVideo, HouseAdScreen.Showing!.Kind);
        Assert.True(HouseAdScreen.Showing.Close());
        _f.Host.StepFrames(1);

        Assert.False(_ads.IsRewardVideoReady());
        Assert.False(_ads.ShowRewardVideo(Record));
        Assert.Null(HouseAdScreen.Showing);
        // Still shorter than the 0.5 s load, so no new video is ready, and the refused request
        // must not have called Record.
        _f.Host.StepSeconds(0.2f);
        Assert.Empty(_results);
    }
}
