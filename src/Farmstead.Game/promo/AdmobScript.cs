using Farmstead.Engine;

namespace Farmstead.Game.Promo;

/// <summary>
/// The ad manager's class and the game's only way into the ad layer: five static entry points that
/// find the one live manager through <see cref="Instance"/> and do nothing (or show a notice) when
/// there is none. Screens ask for an interstitial after a delay in real time, or for a rewarded video
/// whose end is reported to an <see cref="OnCloseAdCallback"/>.
/// </summary>
/// <remarks>
/// The manager's own side (start, loading, retries, the per-frame showing on the two networks) is in
/// the other part of this class and registers <see cref="Instance"/> when the first manager starts;
/// until then every request takes its no-manager branch and a rewarded video shows
/// "VIDEO IS NOT READY!".
/// </remarks>
public partial class AdmobScript : Component
{
    /// <summary>The notice shown when a rewarded video is asked for and none can be shown.</summary>
    public const string VideoNotReadyText = "VIDEO IS NOT READY!";

    /// <summary>A caller's close callback: true when the rewarded video was watched to its reward.</summary>
    public delegate void OnCloseAdCallback(bool bSuccess);

    /// <summary>The manager's reward and close handler slots.</summary>
    public delegate void CallbackFunc();

    /// <summary>The registered manager; "live" when set and not destroyed.</summary>
    public static AdmobScript? Instance;

    /// <summary>Interstitial show threshold out of 100; the video share of <see cref="s_ShowInterstitialOrVideo"/> is 0.6 of it.</summary>
    public static int s_showInterstitial = 85;

    /// <summary>Calls of <see cref="s_CheckVideoReady"/> since its last check.</summary>
    public static int VideoCheckCount;

    /// <summary>Run by the first network's reward event of a rewarded video.</summary>
    public CallbackFunc? onRewardFunc;

    /// <summary>Run by the first network's close event of a rewarded video.</summary>
    public CallbackFunc? onCloseFunc;

    /// <summary>Run by the second network's show result of a rewarded video, with its success flag.</summary>
    public OnCloseAdCallback? m_OnCloseAdCallback;

    /// <summary>An interstitial is pending.</summary>
    public bool bShowInterstitial;

    /// <summary>Real time since start at which the pending interstitial is due.</summary>
    public float fShowInterstitial;

    private static AdmobScript? LiveInstance => Instance.IsAlive() ? Instance : null;

    /// <summary>Schedules one interstitial <paramref name="time"/> seconds of real time from now (a later call replaces the due time).</summary>
    public static void s_ShowInterstitial(float time)
    {
        var manager = LiveInstance;
        if (manager is null)
        {
            return;
        }

        manager.bShowInterstitial = true;
        manager.fShowInterstitial = Time.realtimeSinceStartup + time;
    }

    /// <summary>
    /// Shows a rewarded video and reports its end to <paramref name="closeCallback"/>. With no manager
    /// or no video ready the notice "VIDEO IS NOT READY!" shows instead, and the callback never runs.
    /// </summary>
    public static void s_ShowRewardVideo(OnCloseAdCallback? closeCallback)
    {
        var request = new RewardVideoRequest(closeCallback);
        var manager = LiveInstance;
        if (manager is null || !manager.IsRewardVideoReady())
        {
            BubbleInfoVrel.s_ShowText(VideoNotReadyText);
            return;
        }

        manager.Install(request);
        _ = manager.ShowRewardVideo();
    }

    /// <summary>
    /// With a video ready, shows it at once on 52 of 100 draws (by the default threshold); otherwise
    /// schedules the interstitial as <see cref="s_ShowInterstitial"/>. Shows no notice.
    /// </summary>
    public static void s_ShowInterstitialOrVideo(float time, OnCloseAdCallback? closeCallback)
    {
        var manager = LiveInstance;
        if (manager is not null && manager.IsRewardVideoReady())
        {
            var draw = Randomness.Range(0, 100);
            var threshold = (int)(s_showInterstitial * 0.6f);
            if (draw <= threshold)
            {
                manager.Install(new RewardVideoRequest(closeCallback));
                _ = manager.ShowRewardVideo();
                return;
            }
        }

        s_ShowInterstitial(time);
    }

    /// <summary>Counts calls; on every (<paramref name="count"/> + 1)th the manager checks readiness (and loads a video if none is).</summary>
    public static void s_CheckVideoReady(int count)
    {
        VideoCheckCount++;
        if (VideoCheckCount > count)
        {
            VideoCheckCount = 0;
            _ = LiveInstance?.CheckRewardVideoReady();
        }
    }

    /// <summary>A live manager exists and has a rewarded video ready.</summary>
    public static bool s_IsVideoReady() => LiveInstance?.IsRewardVideoReady() ?? false;

    // Each slot holds one handler; a new request replaces all three at once.
    private void Install(RewardVideoRequest request)
    {
        onRewardFunc = request.MarkReward;
        onCloseFunc = request.ReportClose;
        m_OnCloseAdCallback = request.RelayResult;
    }
}
