/*
 * Exercises the first ad network's rewarded video and interstitial from load to close. Loading and
 * watching advance with the host's frames, while the ad events are raised on a separate bridge
 * thread and recorded in a queue with the thread they came from. Most tests therefore use Settle,
 * which steps the host and then waits for the bridge, before they look at the events. The load
 * latency is set to 0.5 s for each test, and the waits are chosen around that figure.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Packages.Ads;

public sealed class FirstNetworkTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Concurrent because the bridge thread adds entries while the test thread reads them.
    /// </summary>
    private readonly ConcurrentQueue<(string Name, int Thread)> _events = new();
    /// <summary>
    /// Taken on the thread that creates the test, which is also the one that steps the frames, so
    /// bridge events can be told apart from it.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// The host field is initialised before this body runs, so the simulation settings are changed
    /// while a host exists.
    /// </summary>
    public FirstNetworkTests()
    {
        AdNetworkSimulation.LoadLatencySeconds = 0.5f;
        MobileAds.Initialize(AdIdentifiers.Current.AppId);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_rewarded_video_watched_to_the_end_reports_every_step_in_order_from_the_bridge_thread()
    {
        var video = RecordedVideo();
        video.LoadAd(new AdRequest.Builder().Build(), AdIdentifiers.Current.RewardedVideoUnitId);
        // 0.4 s is inside the 0.5 s latency; the 0.2 s added below makes 0.6 s and completes the
        // load.
        Settle(0.4f);
        Assert.False(video.IsLoaded());
        Assert.Empty(_events);

        Settle(0.2f);
        Assert.True(video.IsLoaded());
        video.Show();
        Assert.False(video.IsLoaded(), "one load serves one show");
        var screen = Assert.IsType<HouseAdScreen>(HouseAdScreen.Showing);
        Assert.Equal(HouseAdKind.RewardedVideo, screen.Kind);

        // Longer than the whole video, so the close that follows counts as watched to the end.
        Settle(5.1f);
        Assert.True(screen.IsWatched);
        // Goes through the button on the screen instead of calling Close, so the wiring of that
        // button is covered as well.
        PressClose();
        Settle(0.1f);

        Assert.Equal(["loaded", "opening", "started", "rewarded", "closed"], _events.Select(e => e.Name));
        // No handler may run on the thread that steps the frames; code that handles these events
        // has to hop to the main thread itself.
        Assert.All(_events, e => Assert.NotEqual(_mainThread, e.Thread));
        Assert.Null(HouseAdScreen.Showing);
        Assert.Null(_host.Find("House ad"));
    }

    [Fact]
    public void A_video_closed_before_its_end_is_closed_without_a_reward()
    {
        var video = RecordedVideo();
        video.LoadAd(new AdRequest.Builder().Build(), "unit");
        Settle(0.6f);
        video.Show();
        Settle(1f);
        Assert.True(HouseAdScreen.Showing!.Close());
        // Waits beyond the point where the video would have ended, to prove that no late reward
        // follows an early close.
        Settle(6f);

        Assert.Equal(["loaded", "opening", "started", "closed"], _events.Select(e => e.Name));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_load_that_does_not_fill_fails_and_the_ad_cannot_be_shown(float fillRate, bool forceFailure)
    {
        // Either setting is enough to fail a load: a fill rate of 0 without forcing, or forcing
        // with a fill rate of 1.
        AdNetworkSimulation.FillRate = fillRate;
        AdNetworkSimulation.ForceFailure = forceFailure;
        var video = RecordedVideo();
        video.LoadAd(new AdRequest.Builder().Build(), "unit");
        Settle(1f);

        Assert.Equal(["failed"], _events.Select(e => e.Name));
        Assert.False(video.IsLoaded());
        // Showing an ad that did not load is ignored: it neither throws nor opens a screen.
        video.Show();
        Assert.Null(HouseAdScreen.Showing);
    }

    [Fact]
    public void An_interstitial_covers_the_game_and_can_be_closed_only_after_its_wait()
    {
        var ad = new InterstitialAd(AdIdentifiers.Current.InterstitialUnitId);
        ad.OnAdLoaded += (_, _) => Record("loaded");
        ad.OnAdOpening += (_, _) => Record("opening");
        ad.OnAdClosed += (_, _) => Record("closed");
        ad.LoadAd(new AdRequest.Builder().Build());
        Settle(0.6f);
        ad.Show();
        _host.StepFrames(1);

        var screen = HouseAdScreen.Showing!;
        // A refused close returns false and leaves the screen up, as the raycast below still hits
        // it.
        Assert.False(screen.Close());
        var hit = _host.World.Ui.Raycast(new Vector2(100f, 100f));
        // The hit object's root is the ad, so a press at this point reaches the ad and not the
        // game beneath it.
        Assert.Equal("House ad", hit!.transform.root.name);

        // Together with the single frame above this passes the wait, and the same call that was
        // refused now succeeds.
        Settle(2.1f);
        Assert.True(screen.Close());
        Settle(0.1f);
        Assert.Equal(["loaded", "opening", "closed"], _events.Select(e => e.Name));
    }

    [Fact]
    public void A_close_handler_on_the_bridge_thread_can_make_and_load_the_next_interstitial()
    {
        InterstitialAd? next = null;
        var first = new InterstitialAd("unit");
        first.OnAdClosed += (_, _) =>
        {
            // Runs on the bridge thread, so creating and loading an ad must work away from the
            // main thread.
            next = new InterstitialAd("unit");
            next.OnAdLoaded += (_, _) => Record("next loaded");
            next.LoadAd(new AdRequest.Builder().Build());
        };
        first.LoadAd(new AdRequest.Builder().Build());
        Settle(0.6f);
        first.Show();
        Settle(2.1f);
        HouseAdScreen.Showing!.Close();
        Settle(0.1f);
        Assert.NotNull(next);
        // Only 0.1 s has passed since the close, less than the 0.5 s latency, so the new ad exists
        // but is still loading.
        Assert.False(next!.IsLoaded());

        Settle(0.6f);
        Assert.True(next.IsLoaded());
        Assert.Equal(["next loaded"], _events.Select(e => e.Name));
    }

    [Fact]
    public void A_destroyed_ad_reports_nothing_more_and_a_newer_load_replaces_an_older_one()
    {
        var ad = new InterstitialAd("unit");
        ad.OnAdLoaded += (_, _) => Record("loaded");
        ad.LoadAd(new AdRequest.Builder().Build());
        Settle(0.2f);
        // The first load would finish at 0.5 s, but this one starts at 0.2 s and replaces it. Only
        // one "loaded" arrives, though the total of 1.2 s is enough for both.
        ad.LoadAd(new AdRequest.Builder().Build());
        Settle(1f);
        Assert.Equal(["loaded"], _events.Select(e => e.Name));

        ad.LoadAd(new AdRequest.Builder().Build());
        ad.Destroy();
        Settle(1f);
        // Still the one event from before: destroying the ad cancelled the load that was pending.
        Assert.Single(_events);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void With_the_bridge_awaited_each_frame_a_handler_posting_to_the_main_thread_lands_at_a_fixed_frame()
    {
        // Without this the bridge thread could post its work before or after the next frame drains
        // the queue, and the frame checked below would vary.
        AdNetworkSimulation.Settings.WaitForBridgeEachFrame = true;
        AdNetworkSimulation.LoadLatencySeconds = 0f;
        var queue = _host.World.MainThread;
        var loadedOnMainThread = false;
        var ad = new InterstitialAd("unit");
        // Stores whether the posted action really runs on the main thread, so the flag stays false
        // if it runs anywhere else.
        ad.OnAdLoaded += (_, _) => queue.Post(() => loadedOnMainThread = queue.IsMainThread);

        ad.LoadAd(new AdRequest.Builder().Build());
        // The first frame delivers the load and waits for the bridge; the next one drains the posted work.
        _host.StepFrames(1);
        Assert.False(loadedOnMainThread);
        _host.StepFrames(1);
        Assert.True(loadedOnMainThread);
    }

    /// <summary>
    /// Subscribes to every step, including failure and leaving the application, so that an event
    /// nobody expected spoils the exact lists the tests compare.
    /// </summary>
    private RewardBasedVideoAd RecordedVideo()
    {
        var video = RewardBasedVideoAd.Instance;
        video.OnAdLoaded += (_, _) => Record("loaded");
        video.OnAdFailedToLoad += (_, _) => Record("failed");
        video.OnAdOpening += (_, _) => Record("opening");
        video.OnAdStarted += (_, _) => Record("started");
        video.OnAdRewarded += (_, _) => Record("rewarded");
        video.OnAdClosed += (_, _) => Record("closed");
        video.OnAdLeavingApplication += (_, _) => Record("left");
        return video;
    }

    /// <summary>
    /// Reads the thread id inside the handler, so it is the id of the thread that raised the event.
    /// </summary>
    private void Record(string name) => _events.Enqueue((name, Environment.CurrentManagedThreadId));

    private void PressClose() => _host.Require("House ad").transform.FindDeep("HouseAdClose")!.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>Steps real time, then lets the bridge thread finish what it was handed.</summary>
    private void Settle(float seconds)
    {
        _host.StepSeconds(seconds);
        // The limit is five seconds of real time, so a stuck bridge fails the test instead of
        // hanging the run.
        Assert.True(AdNetworkSimulation.WaitForBridge(TimeSpan.FromSeconds(5)), "the bridge thread kept working");
    }
}
