/*
 * Checks the static entry points of AdmobScript against a manager whose ad events the test raises
 * by hand. The constructor builds the persistent objects, and Register then makes a
 * ScriptedManager the current AdmobScript.Instance; tests that skip Register cover the case of no
 * manager. A request installs handlers on the manager, the test calls onRewardFunc, onCloseFunc or
 * m_OnCloseAdCallback in the order it wants, and Record collects what reaches the caller in
 * _reported. That list shows both the result and how often it was reported.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Level;

namespace Farmstead.Game.Tests.Promo;

public sealed class AdEntryPointTests : IDisposable
{
    private readonly LevelFixture _f = new(LevelFixture.CultivatorLevel);
    private readonly List<bool> _reported = new();

    public AdEntryPointTests()
    {
        _f.Build(() => PersistentObjectsPrefab.Build(null, null));
        _f.Host.StepFrames(1);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>A manager whose networks the test plays by hand.</summary>
    private sealed class ScriptedManager : AdmobScript
    {
        public bool ready = true;
        public int shows;
        public int checks;

        /// <summary>
        /// The base Start is left out on purpose of the script: nothing AdmobScript does there
        /// runs, so events come only from the test.
        /// </summary>
        protected override void Start()
        {
        }

        public override bool IsRewardVideoReady() => ready;

        /// <summary>
        /// Claims success without opening an ad, so a request stays open until the test raises its
        /// close.
        /// </summary>
        public override bool ShowRewardVideo()
        {
            shows++;
            return true;
        }

        /// <summary>
        /// Counted apart from IsRewardVideoReady, so that checks rises only for calls made through
        /// this method.
        /// </summary>
        public override bool CheckRewardVideoReady()
        {
            checks++;
            return ready;
        }
    }

    private ScriptedManager Register(bool ready = true)
    {
        var manager = _f.Build(() => new GameObject("AdManager").AddComponent<ScriptedManager>());
        manager.ready = ready;
        // The static calls look the manager up here, so a request made before this assignment
        // would not reach it.
        AdmobScript.Instance = manager;
        return manager;
    }

    private void Record(bool earned) => _reported.Add(earned);

    /// <summary>
    /// Visibility is tested first, so the text is read only while the notice is up.
    /// </summary>
    private bool NoticeShown => _f.Host.IsShown("NoticeText") && _f.Host.TextOf("NoticeText") == "VIDEO IS NOT READY!";

    [Fact]
    public void Before_any_ad_manager_a_video_request_shows_the_notice_and_never_reports()
    {
        AdmobScript.s_ShowRewardVideo(Record);
        Assert.True(NoticeShown);

        AdmobScript.s_ShowInterstitial(0.5f);
        AdmobScript.s_ShowInterstitialOrVideo(0.5f, Record);
        Assert.False(AdmobScript.s_IsVideoReady());
        // Two seconds go well past the 0.5 s delay, so a request that was wrongly kept would have
        // had time to act.
        _f.Seconds(2f);
        Assert.Empty(_reported);
    }

    [Fact]
    public void A_destroyed_manager_counts_as_none()
    {
        var manager = Register();
        Component.Destroy(manager.gameObject);
        _f.Host.StepFrames(1);

        // The destroyed manager's ready field is still true, so the refusal can only come from its
        // being destroyed.
        AdmobScript.s_ShowRewardVideo(Record);

        Assert.True(NoticeShown);
        Assert.Equal(0, manager.shows);
    }

    [Fact]
    public void A_manager_without_a_video_ready_refuses_with_the_notice()
    {
        var manager = Register(ready: false);

        AdmobScript.s_ShowRewardVideo(Record);

        Assert.True(NoticeShown);
        Assert.Equal(0, manager.shows);
        // A refused request must leave no close handler behind, or a later close could report to a
        // caller that was already turned down.
        Assert.Null(manager.onCloseFunc);
    }

    [Fact]
    public void An_interstitial_is_due_in_real_time_and_a_later_request_replaces_the_due_time()
    {
        var manager = Register();
        // With game time almost stopped, a due time that is right to four decimals can only have
        // been taken from the real clock.
        Time.timeScale = 0.000001f;

        AdmobScript.s_ShowInterstitial(0.5f);
        var first = Time.realtimeSinceStartup;
        Assert.True(manager.bShowInterstitial);
        Assert.Equal(first + 0.5f, manager.fShowInterstitial, 4);

        _f.Seconds(0.2f);
        AdmobScript.s_ShowInterstitial(0.5f);
        Assert.Equal(Time.realtimeSinceStartup + 0.5f, manager.fShowInterstitial, 4);
        // The second request comes about 0.2 s later, so its due time is near first + 0.7; had the
        // first one been kept, it would still be first + 0.5.
        Assert.True(manager.fShowInterstitial > first + 0.65f);
    }

    /// <summary>
    /// The text selects the event order in the test's switch. The expected value is a list, so a
    /// late reward that added a second report would fail as well as one that changed the result.
    /// </summary>
    public static TheoryData<string, bool[]> FirstNetworkOrders => new()
    {
        { "reward then close", [true] },
        { "close without reward", [false] },
        { "close then late reward", [false] },
    };

    [Theory]
    [MemberData(nameof(FirstNetworkOrders))]
    public void The_first_network_reports_whether_the_reward_came_before_the_close(string order, bool[] expected)
    {
        var manager = Register();
        AdmobScript.s_ShowRewardVideo(Record);
        Assert.Equal(1, manager.shows);

        switch (order)
        {
            case "reward then close":
                manager.onRewardFunc!();
                manager.onCloseFunc!();
                break;
            case "close without reward":
                manager.onCloseFunc!();
                break;
            default:
                manager.onCloseFunc!();
                manager.onRewardFunc!();
                break;
        }

        // No frame is stepped before this check: a close raised on the test's own thread reports
        // at once.
        Assert.Equal(expected, _reported);
        Assert.False(NoticeShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_second_network_relays_its_result_once(bool watched)
    {
        var manager = Register();
        AdmobScript.s_ShowRewardVideo(Record);

        // This network delivers its result in one call, with no separate reward event before the
        // close.
        manager.m_OnCloseAdCallback!(watched);

        Assert.Equal([watched], _reported);
    }

    [Fact]
    public void A_new_request_replaces_the_handlers_of_the_last_one()
    {
        var manager = Register();
        var older = new List<bool>();
        AdmobScript.s_ShowRewardVideo(older.Add);
        AdmobScript.s_ShowRewardVideo(Record);

        manager.onRewardFunc!();
        manager.onCloseFunc!();

        Assert.Empty(older);
        Assert.Equal([true], _reported);
    }

    [Fact]
    public void A_close_raised_on_the_network_thread_reaches_the_caller_on_the_frame_loop()
    {
        var manager = Register();
        int? callbackThread = null;
        AdmobScript.s_ShowRewardVideo(earned =>
        {
            callbackThread = Environment.CurrentManagedThreadId;
            Record(earned);
        });

        var network = new Thread(() =>
        {
            manager.onRewardFunc!();
            manager.onCloseFunc!();
        });
        network.Start();
        // Join makes sure both events have been raised before the list is checked, so its being
        // empty shows that the close was held for the frame loop and not merely late.
        network.Join();
        Assert.Empty(_reported);

        _f.Host.StepFrames(1);

        Assert.Equal([true], _reported);
        Assert.Equal(_f.Host.World.MainThread.MainThreadId, callbackThread);
    }

    [Fact]
    public void Interstitial_or_video_shows_the_video_on_draws_up_to_51_and_otherwise_schedules_the_interstitial()
    {
        var manager = Register();
        var sawVideo = false;
        var sawInterstitial = false;
        for (var seed = 0; seed < 40; seed++)
        {
            // Seeding twice with the same number reveals the draw first and then lets the entry
            // point take that same draw. A draw of 51 must show the video and 52 must schedule the
            // interstitial.
            Randomness.InitState(seed);
            var draw = Randomness.Range(0, 100);
            Randomness.InitState(seed);
            var showsBefore = manager.shows;
            // Cleared for each seed, or the flag from an earlier interstitial would be read as
            // this call's result.
            manager.bShowInterstitial = false;

            AdmobScript.s_ShowInterstitialOrVideo(0.5f, Record);

            var video = manager.shows > showsBefore;
            Assert.True(video == (draw <= 51), $"draw {draw}: video {video}");
            Assert.Equal(!video, manager.bShowInterstitial);
            sawVideo |= video;
            sawInterstitial |= !video;
        }

        // Without this, forty seeds that all fell on one side would pass while leaving the other
        // branch untried.
        Assert.True(sawVideo && sawInterstitial, "both branches were drawn");
    }

    [Fact]
    public void Interstitial_or_video_with_no_video_ready_schedules_the_interstitial_and_shows_no_notice()
    {
        var manager = Register(ready: false);

        // The draw is not seeded, so the outcome has to be the same whichever branch it picks.
        AdmobScript.s_ShowInterstitialOrVideo(0.5f, null);

        Assert.True(manager.bShowInterstitial);
        Assert.Equal(0, manager.shows);
        Assert.False(_f.Host.IsShown("NoticeText"));
    }

    /// <summary>
    /// With a count of 3, three calls pass without a check and the fourth makes one, then the cycle
    /// starts again and ends at call 8. Zero and negative counts check on every call.
    /// </summary>
    [Theory]
    [InlineData(3, 8, new[] { 4, 8 })]
    [InlineData(0, 3, new[] { 1, 2, 3 })]
    [InlineData(-2, 2, new[] { 1, 2 })]
    public void The_readiness_check_runs_on_every_count_plus_first_call(int count, int calls, int[] checkedAt)
    {
        var manager = Register();
        var seen = new List<int>();
        for (var call = 1; call <= calls; call++)
        {
            var before = manager.checks;
            AdmobScript.s_CheckVideoReady(count);
            if (manager.checks > before)
            {
                seen.Add(call);
            }
        }

        Assert.Equal(checkedAt, seen);
    }

    [Fact]
    public void The_check_counter_resets_also_without_a_manager()
    {
        // With a count of 1 these two calls make one full cycle, so the counter must be back at 0
        // even though there was no manager to ask.
        AdmobScript.s_CheckVideoReady(1);
        AdmobScript.s_CheckVideoReady(1);
        Assert.Equal(0, AdmobScript.VideoCheckCount);
    }
}
