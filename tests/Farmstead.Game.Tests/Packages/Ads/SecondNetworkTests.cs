/*
 * Exercises the second ad network, whose placements load by themselves after initialisation and
 * report through one result callback per show. Unlike an event raised on a bridge thread, the
 * callback here arrives on the thread that steps the frames, so stepping the host is enough and no
 * extra waiting is needed. Results are collected with their thread id. The load latency is one
 * second, which the tests step past before showing anything.
 */
using Farmstead.Engine.Hosting;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Packages.Ads;

public sealed class SecondNetworkTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<(ShowResult Result, int Thread)> _results = new();

    public SecondNetworkTests()
    {
        // Set before Initialize, because initialising is what starts the placements loading.
        AdNetworkSimulation.LoadLatencySeconds = 1f;
        Advertisement.Initialize(AdIdentifiers.Current.SecondNetworkGameId, testMode: false);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Placements_become_ready_after_the_load_latency()
    {
        Assert.False(Advertisement.IsReady(Advertisement.RewardedPlacement));
        _host.StepSeconds(0.8f);
        Assert.False(Advertisement.IsReady());
        // 0.8 s + 0.4 s = 1.2 s, which passes the one-second latency.
        _host.StepSeconds(0.4f);
        Assert.True(Advertisement.IsReady());
        Assert.True(Advertisement.IsReady("rewardedVideo"));
        Assert.False(Advertisement.IsReady("noSuchPlacement"));
    }

    [Fact]
    public void A_rewarded_video_watched_to_its_end_finishes_on_the_frame_loop_after_the_close()
    {
        _host.StepSeconds(1.2f);
        Advertisement.Show(Advertisement.RewardedPlacement, Options());
        // Showing uses up the loaded ad at once, so the placement is not ready while its own video
        // plays.
        Assert.False(Advertisement.IsReady(Advertisement.RewardedPlacement));
        _host.StepSeconds(5.1f);

        Assert.True(HouseAdScreen.Showing!.Close());
        // Close does not call back directly; the result is delivered by the next frame.
        Assert.Empty(_results);
        _host.StepFrames(1);
        Assert.Equal([(ShowResult.Finished, Environment.CurrentManagedThreadId)], _results);

        _host.StepSeconds(1.2f);
        Assert.True(Advertisement.IsReady(Advertisement.RewardedPlacement), "the placement loads again");
    }

    [Fact]
    public void A_plain_video_can_be_skipped_after_its_wait_and_reports_skipped()
    {
        _host.StepSeconds(1.2f);
        Advertisement.Show(Advertisement.DefaultPlacement, Options());
        _host.StepSeconds(1f);
        // At 1 s the skip is refused. The 1.1 s stepped below brings the total to 2.1 s, when it
        // is allowed.
        Assert.False(HouseAdScreen.Showing!.Close());
        _host.StepSeconds(1.1f);
        Assert.True(HouseAdScreen.Showing!.Close());
        _host.StepFrames(1);
        Assert.Equal([ShowResult.Skipped], _results.Select(r => r.Result));
    }

    [Fact]
    public void A_placement_that_is_not_ready_fails_at_the_next_frame_and_shows_nothing()
    {
        // No time has been stepped, so the placement is still loading. The failure comes through
        // the callback on a later frame, not as an exception.
        Advertisement.Show(Advertisement.RewardedPlacement, Options());
        Assert.Null(HouseAdScreen.Showing);
        _host.StepFrames(2);
        Assert.Equal([ShowResult.Failed], _results.Select(r => r.Result));
    }

    private ShowOptions Options() =>
        new() { resultCallback = r => _results.Add((r, Environment.CurrentManagedThreadId)) };
}
