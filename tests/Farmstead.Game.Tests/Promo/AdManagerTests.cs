/*
 * Runs the real AdmobScript with simulated clients of both ad networks and checks which network
 * serves a request, what the caller hears, and how a showing ad pauses and mutes the game. Each
 * test owns an AdManagerFixture; modes and thresholds go into its before callback, because the
 * manager has already started when the constructor returns. The usual path is to let the ads load,
 * make a request through a static AdmobScript method, step a frame, look at Showing and close the
 * ad. An interstitial also depends on a random draw made in that frame, so SeedNextDraw comes
 * right before the step.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Promo;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Promo;

public sealed class AdManagerTests
{
    private const string First = "first";
    private const string Second = "second";

    [Fact]
    public void The_first_manager_persists_with_the_second_network_beside_it_and_a_later_copy_removes_itself()
    {
        using var f = new AdManagerFixture();
        var manager = f.Manager;
        Assert.NotNull(manager.m_QzPlovenAds);
        Assert.Same(manager.gameObject, manager.m_QzPlovenAds!.gameObject);

        // The second scene holds the persistent objects too, so loading it creates another manager
        // that has to give way to the first.
        SceneManager.LoadScene(AdManagerFixture.OtherScene);
        f.Host.StepFrames(3);

        Assert.Same(manager, AdmobScript.Instance);
        Assert.True(manager.IsAlive());
        // Destroyed objects are filtered out, since the removed copy may still be listed.
        Assert.Single(f.Host.World.AllObjects, o => o.name == "AdManager" && !o.isDestroyed);
        Assert.Single(f.Host.World.Track<QzPlovenAds>(), q => q.IsAlive());
        f.LetAdsLoad();
        Assert.True(AdmobScript.s_IsVideoReady(), "the first manager keeps serving");
    }

    /// <summary>
    /// The draw is not seeded, so each threshold has to settle the matter alone: -1 lies below a
    /// draw that starts at 0, and 99 admits every draw from 0 to 99.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(99, true)]
    public void A_banner_is_made_only_on_a_draw_at_or_below_its_threshold_so_never_by_default(int threshold, bool made)
    {
        using var f = new AdManagerFixture(before: () => AdmobScript.s_showAdBar = threshold);
        f.Host.StepSeconds(3f);

        Assert.Equal(made, f.Manager.bannerView is not null);
        Assert.Equal(made, f.Host.Find("House banner") is not null);
        Assert.False(f.Manager.isBarLoadError);
    }

    /// <summary>
    /// 85 and 86 sit on either side of the limit, while 0 and 99 are the ends of the draw's range.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(85, true)]
    [InlineData(86, false)]
    [InlineData(99, false)]
    public void A_loaded_interstitial_shows_on_draws_up_to_85_and_in_mix_a_failed_draw_does_not_ask_the_second_network(int draw, bool shown)
    {
        using var f = new AdManagerFixture();
        f.LetAdsLoad();
        AdmobScript.s_ShowInterstitial(0f);
        // A delay of 0 makes the interstitial due in the next frame, which is also where the draw
        // is taken; a number drawn between the seeding and the step would shift the result.
        AdManagerFixture.SeedNextDraw(draw);
        f.Host.StepFrames(1);

        Assert.Equal(shown, AdManagerFixture.Showing is not null);
        if (shown)
        {
            Assert.Equal((HouseAdKind.Interstitial, First), (AdManagerFixture.Showing!.Kind, AdManagerFixture.Showing.Network));
        }

        Assert.True(Advertisement.IsReady(QzPlovenAds.VideoPlacement), "the second network's video was not used");
        Assert.False(f.Manager.bShowInterstitial, "a scheduled interstitial is tried once");
    }

    /// <summary>
    /// Each row gives the mode, whether the first network keeps its loaded interstitial, and the
    /// network expected to serve, with null for no ad. In Mix the second network steps in only when
    /// the first has nothing loaded.
    /// </summary>
    public static TheoryData<QzAdMode, bool, string?> InterstitialOrders => new()
    {
        { QzAdMode.Mix, true, First },
        { QzAdMode.Mix, false, Second },
        { QzAdMode.AdmobOnly, false, null },
        { QzAdMode.PlovenAdOnly, true, Second },
    };

    [Theory]
    [MemberData(nameof(InterstitialOrders))]
    public void An_interstitial_comes_from_the_networks_in_the_order_of_the_ad_mode(QzAdMode mode, bool firstLoaded, string? network)
    {
        using var f = new AdManagerFixture(before: () => AdmobScript.s_mode = mode);
        f.LetAdsLoad();
        if (!firstLoaded)
        {
            // Throws away the interstitial that LetAdsLoad has just loaded, so the first network
            // has none to offer.
            f.Manager.DestoryInterstitial();
        }

        AdmobScript.s_ShowInterstitial(0f);
        // A draw of 0 is within the limit, which leaves the mode and the load state to decide the
        // outcome.
        AdManagerFixture.SeedNextDraw(0);
        f.Host.StepFrames(1);

        Assert.Equal(network, AdManagerFixture.Showing?.Network);
        if (!firstLoaded)
        {
            // Asking the first network for one it does not have makes a new one, which loads.
            Assert.NotNull(f.Manager.interstitial);
            f.Host.StepSeconds(AdManagerFixture.Latency + 0.1f);
            Assert.True(f.Manager.interstitial!.IsLoaded());
        }
    }

    [Fact]
    public void Leaving_the_game_from_an_interstitial_destroys_it_and_the_next_one_falls_to_the_second_network()
    {
        using var f = new AdManagerFixture();
        f.LetAdsLoad();
        AdmobScript.s_ShowInterstitial(0f);
        AdManagerFixture.SeedNextDraw(10);
        f.Host.StepFrames(1);
        // Kept so that the end of the test can tell the abandoned interstitial from whatever the
        // manager holds by then.
        var left = f.Manager.interstitial;

        AdManagerFixture.Showing!.LeaveApplication();
        f.Host.StepFrames(2);

        Assert.Null(f.Manager.interstitial);
        Assert.Null(AdManagerFixture.Showing);
        Assert.Equal(1f, Time.timeScale);
        // The manager has no interstitial at this point and a new one needs the load latency, so
        // the request in the next frame falls to the second network.
        AdmobScript.s_ShowInterstitial(0f);
        AdManagerFixture.SeedNextDraw(10);
        f.Host.StepFrames(1);
        Assert.Equal((HouseAdKind.SkippableVideo, Second), (AdManagerFixture.Showing!.Kind, AdManagerFixture.Showing.Network));
        Assert.NotSame(left, f.Manager.interstitial);
    }

    /// <summary>
    /// Each row gives the mode, whether the first network's video is loaded, whether the second
    /// network's wrapper exists, and the network expected to serve. Null means that neither may
    /// serve and the notice must appear.
    /// </summary>
    public static TheoryData<QzAdMode, bool, bool, string?> VideoOrders => new()
    {
        { QzAdMode.Mix, true, true, First },
        { QzAdMode.Mix, false, true, Second },
        { QzAdMode.Mix, true, false, First },
        { QzAdMode.Mix, false, false, null },
        { QzAdMode.AdmobOnly, false, true, null },
        { QzAdMode.PlovenAdOnly, true, true, Second },
        { QzAdMode.PlovenAdOnly, true, false, null },
    };

    [Theory]
    [MemberData(nameof(VideoOrders))]
    public void A_rewarded_video_comes_from_the_networks_in_the_order_of_the_ad_mode(QzAdMode mode, bool firstLoaded, bool secondPresent, string? network)
    {
        using var f = new AdManagerFixture(before: () => AdmobScript.s_mode = mode);
        f.LetAdsLoad();
        if (!firstLoaded)
        {
            // The used video reloads only 10 s after its close, so the first network has none when
            // the request below is made.
            f.UseUpFirstNetworkVideo();
        }

        if (!secondPresent)
        {
            // A missing wrapper counts as a second network that never has a video.
            Component.Destroy(f.Manager.m_QzPlovenAds);
            // The frame lets the destruction finish before readiness is asked for.
            f.Host.StepFrames(1);
        }

        Assert.Equal(network is not null, AdmobScript.s_IsVideoReady());
        var reported = new List<bool>();
        AdmobScript.s_ShowRewardVideo(reported.Add);
        f.Host.StepFrames(1);

        Assert.Equal(network, AdManagerFixture.Showing?.Network);
        Assert.Equal(network is null, f.Host.IsShown("NoticeText"));
        if (network is not null && !firstLoaded && mode != QzAdMode.PlovenAdOnly)
        {
            // The first network was asked and had none: its load started at once.
            f.Host.StepSeconds(AdManagerFixture.Latency + 0.1f);
            Assert.True(f.Manager.IsRewardVideoReady_Admob());
        }
    }

    public static TheoryData<QzAdMode, bool> VideoEndings => new()
    {
        { QzAdMode.AdmobOnly, true },
        { QzAdMode.AdmobOnly, false },
        { QzAdMode.PlovenAdOnly, true },
        { QzAdMode.PlovenAdOnly, false },
    };

    [Theory]
    [MemberData(nameof(VideoEndings))]
    public void The_caller_hears_once_on_the_frame_loop_whether_the_video_ran_to_its_end(QzAdMode mode, bool watched)
    {
        using var f = new AdManagerFixture(before: () => AdmobScript.s_mode = mode);
        f.LetAdsLoad();
        var calls = new List<(bool Earned, int Thread, float TimeScale)>();
        // The time scale is captured inside the callback, so the expected 1 shows that the ad had
        // already given game time back when the caller was told.
        AdmobScript.s_ShowRewardVideo(earned => calls.Add((earned, Environment.CurrentManagedThreadId, Time.timeScale)));
        f.Host.StepFrames(1);

        if (watched)
        {
            f.WatchToTheEnd();
        }
        else
        {
            // Closed half-way: the close button forfeits the reward.
            f.Host.StepSeconds(f.Ads.VideoSeconds / 2f);
        }

        f.PressClose();
        f.Host.StepSeconds(1f);

        Assert.Equal([(watched, f.Host.World.MainThread.MainThreadId, 1f)], calls);
        // Twelve more seconds cover the 10 s reload of the first network's video, which must not
        // report to the old caller again.
        f.Host.StepSeconds(12f);
        Assert.Single(calls);
    }

    [Fact]
    public void Two_videos_in_a_row_report_in_order_each_to_its_own_caller()
    {
        // In Mix the second network's video would make s_IsVideoReady true straight away, and the
        // wait below would not prove that the first network had reloaded.
        using var f = new AdManagerFixture(before: () => AdmobScript.s_mode = QzAdMode.AdmobOnly);
        f.LetAdsLoad();
        var reports = new List<string>();
        AdmobScript.s_ShowRewardVideo(earned => reports.Add("first " + earned));
        f.Host.StepFrames(1);
        f.PressClose();

        // The reload waits 10 s after the close; the second request finds the video loaded again.
        f.Host.RunUntil(AdmobScript.s_IsVideoReady, 12f, "the rewarded video loaded again");
        AdmobScript.s_ShowRewardVideo(earned => reports.Add("second " + earned));
        f.Host.StepFrames(1);
        f.WatchToTheEnd();
        f.PressClose();
        f.Host.StepFrames(3);

        Assert.Equal(["first False", "second True"], reports);
    }

    [Fact]
    public void A_video_that_ends_after_its_scene_was_left_reports_to_nobody()
    {
        using var f = new AdManagerFixture();
        f.LetAdsLoad();
        var reported = new List<bool>();
        AdmobScript.s_ShowRewardVideo(reported.Add);
        f.Host.StepFrames(1);
        f.WatchToTheEnd();

        // The back key closes the ad in the same frame in which a scene change is under way.
        f.Host.Input.SetKey(Input.BackKey, true);
        f.Host.StepFrames(1);
        // The release and the scene load are both requested with no step between them, so the next
        // frame handles the two together.
        f.Host.Input.SetKey(Input.BackKey, false);
        SceneManager.LoadScene(AdManagerFixture.OtherScene);
        f.Host.StepFrames(3);

        Assert.Null(AdManagerFixture.Showing);
        Assert.Empty(reported);
        // The log line shows that the result arrived and was dropped, which an empty list alone
        // could not tell from a close that never happened.
        Assert.True(f.Host.Log.Contains("after its scene was left"));
    }

    /// <summary>
    /// Each row is the time scale and volume before the ad: running, paused and muted, running but
    /// muted, and values in between. The last row catches a restore that simply sets both to 1.
    /// </summary>
    public static TheoryData<float, float> GameStates => new()
    {
        { 1f, 1f },
        { 0.000001f, 0f },
        { 1f, 0f },
        { 0.5f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(GameStates))]
    public void A_showing_ad_holds_the_game_still_and_silent_and_gives_both_back_as_they_were(float timeScale, float volume)
    {
        using var f = new AdManagerFixture();
        f.LetAdsLoad();
        Time.timeScale = timeScale;
        AudioListener.volume = volume;

        AdmobScript.s_ShowInterstitial(0f);
        AdManagerFixture.SeedNextDraw(0);
        f.Host.StepFrames(1);
        Assert.NotNull(AdManagerFixture.Showing);
        Assert.Equal((0.000001f, 0f), (Time.timeScale, AudioListener.volume));
        Assert.True(f.Host.Input.CapturedByOverlay, "the keys belong to the ad");

        // The close button must come up although the time scale is 0.000001, so its delay can't be
        // counted in game time. The extra 0.1 s is a margin.
        f.Host.StepSeconds(f.Ads.CloseDelaySeconds + 0.1f);
        Assert.Equal((0.000001f, 0f), (Time.timeScale, AudioListener.volume));
        f.PressClose();

        // Both values are checked as soon as the click returns, while the release of the keys is
        // checked one frame later.
        Assert.Equal((timeScale, volume), (Time.timeScale, AudioListener.volume));
        f.Host.StepFrames(1);
        Assert.False(f.Host.Input.CapturedByOverlay);
    }

    [Fact]
    public void What_the_game_sets_while_an_ad_is_up_waits_until_the_ad_closes()
    {
        using var f = new AdManagerFixture();
        f.LetAdsLoad();
        // The game starts paused and muted, unlike the values set under the ad, so the final check
        // can tell a restore of the old state from the newer one.
        Time.timeScale = 0.000001f;
        AudioListener.volume = 0f;
        AdmobScript.s_ShowInterstitial(0f);
        AdManagerFixture.SeedNextDraw(0);
        f.Host.StepFrames(1);

        // A resume that reaches the game under the ad (a fade giving the sound back, say).
        Time.timeScale = 1f;
        AudioListener.volume = 1f;
        f.Host.StepFrames(1);
        // After one frame the ad's own values are in force again, and the 1s written by the game
        // are held until the close.
        Assert.Equal((0.000001f, 0f), (Time.timeScale, AudioListener.volume));

        f.Host.StepSeconds(f.Ads.CloseDelaySeconds + 0.1f);
        f.PressClose();
        Assert.Equal((1f, 1f), (Time.timeScale, AudioListener.volume));
    }

    [Fact]
    public void The_back_key_closes_the_ad_once_its_close_button_is_up_and_the_game_never_sees_it()
    {
        using var f = new AdManagerFixture();
        BackKeyWatcher seen = null!;
        f.Host.Build(() => seen = new GameObject("BackKeyWatcher").AddComponent<BackKeyWatcher>());
        f.LetAdsLoad();
        AdmobScript.s_ShowInterstitial(0f);
        AdManagerFixture.SeedNextDraw(0);
        f.Host.StepFrames(1);

        // The close button is not up yet, so this tap must neither close the ad nor reach the
        // game.
        f.Host.TapKey(Input.BackKey);
        Assert.NotNull(AdManagerFixture.Showing);
        f.Host.StepSeconds(f.Ads.CloseDelaySeconds);
        f.Host.TapKey(Input.BackKey);
        Assert.Null(AdManagerFixture.Showing);
        Assert.Equal(0, seen.backKeys);

        // With no ad showing, the same key must be counted; this proves that the watcher works and
        // that the zero above means the taps were withheld.
        f.Host.TapKey(Input.BackKey);
        Assert.Equal(1, seen.backKeys);
    }

    /// <summary>
    /// Reads the key's release through Input as a game component would, so it counts only what the
    /// ad lets through.
    /// </summary>
    private sealed class BackKeyWatcher : Component
    {
        public int backKeys;

        protected override void Update()
        {
            if (Input.GetKeyUp(Input.BackKey))
            {
                backKeys++;
            }
        }
    }
}
