using Farmstead.Game.Promo;

namespace Farmstead.Game.Tests.Promo;

/// <summary>The ad manager's timers: retries after failed loads, and the rewarded video's reload after a close.</summary>
public sealed class AdLoadRetryTests
{
    /// <summary>A coarse frame: the retries span minutes of real time.</summary>
    private const float Frame = 0.1f;

    public static TheoryData<string> Kinds => new() { "interstitial", "rewarded video" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_failed_load_is_retried_30_s_after_its_failure_until_it_has_failed_eleven_times(string kind)
    {
        using var f = new AdManagerFixture(ads: a => a.ForceFailure = true, frameSeconds: Frame);
        Func<int> failures = kind == "interstitial" ? () => f.Manager.spotFailedCount : () => f.Manager.videoFailedCount;
        var failedAt = new List<float>();
        var last = 0;
        for (var t = 0f; t < 420f; t += Frame)
        {
            f.Host.StepFrames(1);
            if (failures() != last)
            {
                last = failures();
                failedAt.Add(Engine.Time.realtimeSinceStartup);
            }
        }

        // The first load and ten retries; each retry starts 30 s after the update that stamped the failure.
        Assert.Equal(11, failedAt.Count);
        Assert.Equal(11, failures());
        var gaps = failedAt.Zip(failedAt.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, AdmobScript.RetrySeconds + AdManagerFixture.Latency, AdmobScript.RetrySeconds + AdManagerFixture.Latency + (3 * Frame)));
        Assert.True(Engine.Time.realtimeSinceStartup - failedAt[^1] > 60f, "no timed retry followed the eleventh failure");

        // A show request still starts a fresh load at once.
        if (kind == "interstitial")
        {
            AdmobScript.s_ShowInterstitial(0f);
        }
        else
        {
            AdmobScript.s_CheckVideoReady(0);
        }

        f.Host.StepSeconds(AdManagerFixture.Latency + (2 * Frame));
        Assert.Equal(12, failures());
    }

    [Fact]
    public void A_success_sets_the_failure_count_back_and_ends_the_retries()
    {
        using var f = new AdManagerFixture(ads: a => a.ForceFailure = true, frameSeconds: Frame);
        f.Host.StepSeconds(AdManagerFixture.Latency + 1f);
        Assert.Equal(1, f.Manager.spotFailedCount);
        Assert.True(f.Manager.isSpotoLoadError);

        f.Ads.ForceFailure = false;
        f.Host.StepSeconds(AdmobScript.RetrySeconds + 1f);

        Assert.Equal(0, f.Manager.spotFailedCount);
        Assert.False(f.Manager.isSpotoLoadError);
        Assert.True(f.Manager.interstitial!.IsLoaded());
        Assert.True(AdmobScript.s_IsVideoReady(), "the second network's video, retried by its own client");
    }

    [Fact]
    public void A_closed_rewarded_video_loads_again_10_s_after_the_update_that_stamped_the_close()
    {
        using var f = new AdManagerFixture(before: () => AdmobScript.s_mode = QzAdMode.AdmobOnly, frameSeconds: Frame);
        f.LetAdsLoad();
        AdmobScript.s_ShowRewardVideo(null);
        f.Host.StepFrames(1);
        f.PressClose();
        f.Host.StepFrames(2);
        var stamped = f.Manager.lastVideoCloseTime;
        Assert.True(f.Manager.isVideoClosed);

        f.Host.RunUntil(() => !f.Manager.isVideoClosed, 12f, "the reload after the close");
        Assert.InRange(Engine.Time.realtimeSinceStartup - stamped, AdmobScript.ReloadAfterCloseSeconds, AdmobScript.ReloadAfterCloseSeconds + Frame + 0.01f);
        Assert.False(f.Manager.IsRewardVideoReady_Admob());
        f.Host.StepSeconds(AdManagerFixture.Latency + Frame);
        Assert.True(f.Manager.IsRewardVideoReady_Admob());
    }

    [Fact]
    public void A_video_request_between_the_close_and_the_reload_loads_at_once_and_no_reload_follows()
    {
        using var f = new AdManagerFixture(frameSeconds: Frame);
        f.LetAdsLoad();
        f.UseUpFirstNetworkVideo();
        f.Host.StepSeconds(3f);

        // Mix: the first network has none, so it starts a load and the second network serves.
        AdmobScript.s_ShowRewardVideo(null);
        f.Host.StepFrames(1);
        Assert.Equal("second", AdManagerFixture.Showing!.Network);
        Assert.False(f.Manager.isVideoClosed);
        f.Host.StepSeconds(AdManagerFixture.Latency + Frame);
        Assert.True(f.Manager.IsRewardVideoReady_Admob());

        // Past the time the reload would have come, the loaded video is still the same load.
        for (var t = 0f; t < 12f; t += Frame)
        {
            f.Host.StepFrames(1);
            Assert.True(f.Manager.IsRewardVideoReady_Admob(), "no reload replaced the loaded video");
        }
    }
}
