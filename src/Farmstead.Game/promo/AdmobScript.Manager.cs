using System.Collections;
using Farmstead.Engine;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Promo;

/// <summary>
/// The ad manager itself: one persistent object that keeps an interstitial and a rewarded video
/// loaded on the first network, adds the second network's <see cref="QzPlovenAds"/> beside itself,
/// tries the networks in the order of <see cref="s_mode"/>, shows a loaded interstitial on
/// <see cref="s_showInterstitial"/> + 1 draws of 100, retries a failed load 30 s after it failed (while
/// that kind has failed 10 times or fewer in a row) and loads the rewarded video again 10 s after it
/// closed. The banner is made only on draws at or below <see cref="s_showAdBar"/>, so never by default.
/// </summary>
/// <remarks>
/// The first network raises its events on its own thread. Its load handlers only set flags and
/// counters; the per-frame update turns them into time stamps (real time) and retries, so no handler
/// reads the clock or draws a number. Handlers that touch the ad objects (the next interstitial after
/// a close, destroying an ad the player left the game from) are posted to the frame loop.
/// </remarks>
public partial class AdmobScript
{
    /// <summary>Real seconds after a failed load before it is tried again.</summary>
    public const float RetrySeconds = 30f;

    /// <summary>Real seconds after a rewarded video closed before the next one loads.</summary>
    public const float ReloadAfterCloseSeconds = 10f;

    /// <summary>Timed retries of a kind stop once it has failed more often than this in a row.</summary>
    public const int MaxRetriedFailures = 10;

    /// <summary>Set by the first manager that starts; only that one runs <see cref="RequireConfig"/>.</summary>
    public static bool requireConfig;

    /// <summary>Banner threshold: a banner is made only on a draw from 0 to 99 at or below it, so with -1 never.</summary>
    public static int s_showAdBar = -1;

    /// <summary>The order in which the networks are asked.</summary>
    public static QzAdMode s_mode = QzAdMode.Mix;

    public BannerView? bannerView;
    public InterstitialAd? interstitial;
    public RewardBasedVideoAd? rewardBasedVideo;

    // Written by the first network's handlers on its own thread, read and cleared by the frame loop.
    public volatile bool isBarLoadError;
    public volatile bool updateLastLoadBarTime;
    public float lastLoadBarTime;
    public volatile int barFailedCount;

    public volatile bool isVideoLoadError;
    public volatile bool updateLastLoadVideoTime;
    public float lastLoadVideoTime;
    public volatile int videoFailedCount;

    public volatile bool isVideoClosed;
    public volatile bool updateVideoCloseTime;
    public float lastVideoCloseTime;

    public volatile bool isSpotoLoadError;
    public volatile bool updateLastLoadSpotTime;
    public float lastLoadSpotTime;
    public volatile int spotFailedCount;

    /// <summary>The first network's application identifier (the deployment's, never logged).</summary>
    public string appId = "";

    public string adBarUnitId = "";
    public string adInterstitialUnitId = "";
    public string adRewardVideoUnitId = "";

    /// <summary>The second network, added beside the manager when it starts.</summary>
    public QzPlovenAds? m_QzPlovenAds;

    private MainThreadQueue? _frameLoop;
    private bool _subscribed;

    /// <summary>Replaces the banner, subject to the banner chance.</summary>
    public void RequestBanner()
    {
        DestroyBanner();
        if (Draw() > s_showAdBar)
        {
            return;
        }

        var banner = new BannerView(adBarUnitId, AdSize.Banner, AdPosition.BottomLeft);
        bannerView = banner;
        banner.OnAdLoaded += HandleOnAdLoaded;
        banner.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        banner.OnAdOpening += HandleOnAdOpened;
        banner.OnAdClosed += HandleOnAdClosed;
        banner.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        banner.LoadAd(NewRequest());
    }

    public void ShowBanner() => RequestBanner();

    public void HideBanner() => DestroyBanner();

    public void DestroyBanner()
    {
        var banner = bannerView;
        if (banner is not null)
        {
            banner.Destroy();
            bannerView = null;
        }
    }

    /// <summary>Replaces the interstitial with a new one and starts loading it.</summary>
    public void RequestInterstitial()
    {
        DestoryInterstitial();
        var ad = new InterstitialAd(adInterstitialUnitId);
        interstitial = ad;
        ad.OnAdLoaded += HandleOnInterstitialAdLoaded;
        ad.OnAdFailedToLoad += HandleOnInterstitialAdFailedToLoad;
        ad.OnAdOpening += HandleOnInterstitialAdOpened;
        ad.OnAdClosed += HandleOnInterstitialAdClosed;
        ad.OnAdLeavingApplication += HandleOnInterstitialAdLeavingApplication;
        ad.LoadAd(NewRequest());
    }

    public void DestoryInterstitial()
    {
        var ad = interstitial;
        if (ad is not null)
        {
            ad.Destroy();
            interstitial = null;
        }
    }

    /// <summary>Shows an interstitial now, by the network order.</summary>
    public void ShowInterstitial()
    {
        switch (s_mode)
        {
            case QzAdMode.Mix:
                if (!ShowInterstitial_Admob())
                {
                    _ = ShowInterstitial_PlovenAds();
                }

                break;
            case QzAdMode.AdmobOnly:
                _ = ShowInterstitial_Admob();
                break;
            case QzAdMode.PlovenAdOnly:
                _ = ShowInterstitial_PlovenAds();
                break;
        }
    }

    /// <summary>Schedules one interstitial <paramref name="time"/> real seconds from now, as <see cref="s_ShowInterstitial"/> does.</summary>
    public void ShowInterstitial(float time)
    {
        bShowInterstitial = true;
        fShowInterstitial = Time.realtimeSinceStartup + time;
    }

    /// <summary>
    /// The first network's interstitial, shown on a passing draw. False only when none is loaded (a new
    /// one is then asked for at once); a loaded one whose draw fails still counts as taken.
    /// </summary>
    public bool ShowInterstitial_Admob()
    {
        var ad = interstitial;
        if (ad is null || !ad.IsLoaded())
        {
            isSpotoLoadError = false;
            RequestInterstitial();
            return false;
        }

        if (Draw() <= s_showInterstitial)
        {
            ad.Show();
        }

        return true;
    }

    /// <summary>The second network's plain video as an interstitial, with its own draw; false when it has none ready.</summary>
    public bool ShowInterstitial_PlovenAds()
    {
        var second = LiveSecondNetwork;
        if (second is null || !second.IsVideoAdReady())
        {
            return false;
        }

        if (Draw() <= s_showInterstitial)
        {
            _ = second.ShowVideoAd();
        }

        return true;
    }

    /// <summary>Starts a load of the first network's rewarded video.</summary>
    public void RequestRewardedVideo()
    {
        var now = Time.realtimeSinceStartup;
        isVideoLoadError = false;
        lastLoadVideoTime = now;
        isVideoClosed = false;
        lastVideoCloseTime = now;
        rewardBasedVideo?.LoadAd(NewRequest(), adRewardVideoUnitId);
    }

    /// <summary>Shows a rewarded video by the network order; true when a network took it.</summary>
    public virtual bool ShowRewardVideo() => s_mode switch
    {
        QzAdMode.Mix => ShowRewardVideo_Admob() || ShowRewardVideo_PlovenAds(),
        QzAdMode.AdmobOnly => ShowRewardVideo_Admob(),
        QzAdMode.PlovenAdOnly => ShowRewardVideo_PlovenAds(),
        _ => false,
    };

    /// <summary>The first network's video when it is loaded; otherwise a load starts at once.</summary>
    public bool ShowRewardVideo_Admob()
    {
        if (IsRewardVideoReady_Admob())
        {
            rewardBasedVideo!.Show();
            return true;
        }

        RequestRewardedVideo();
        return false;
    }

    /// <summary>The second network's rewarded video; its result goes to <see cref="m_OnCloseAdCallback"/>.</summary>
    public bool ShowRewardVideo_PlovenAds()
    {
        var second = LiveSecondNetwork;
        return second is not null && second.ShowRewardVideo((bSuccess, _) => m_OnCloseAdCallback?.Invoke(bSuccess));
    }

    /// <summary>Whether a rewarded video can be shown now, by the network order.</summary>
    public virtual bool IsRewardVideoReady() => s_mode switch
    {
        QzAdMode.Mix => IsRewardVideoReady_Admob() || IsRewardVideoReady_PlovenAds(),
        QzAdMode.AdmobOnly => IsRewardVideoReady_Admob(),
        QzAdMode.PlovenAdOnly => IsRewardVideoReady_PlovenAds(),
        _ => false,
    };

    public bool IsRewardVideoReady_Admob() => rewardBasedVideo is not null && rewardBasedVideo.IsLoaded();

    public bool IsRewardVideoReady_PlovenAds() => LiveSecondNetwork?.IsRewardVideoReady() ?? false;

    /// <summary>As <see cref="IsRewardVideoReady"/>, and starts a first-network load when that video is wanted and not loaded.</summary>
    public virtual bool CheckRewardVideoReady()
    {
        switch (s_mode)
        {
            case QzAdMode.Mix:
                if (IsRewardVideoReady_Admob())
                {
                    return true;
                }

                RequestRewardedVideo();
                return IsRewardVideoReady_PlovenAds();
            case QzAdMode.AdmobOnly:
                if (IsRewardVideoReady_Admob())
                {
                    return true;
                }

                RequestRewardedVideo();
                return false;
            case QzAdMode.PlovenAdOnly:
                return IsRewardVideoReady_PlovenAds();
            default:
                return false;
        }
    }

    /// <summary>Waits one frame, then asks for the banner.</summary>
    public IEnumerator RequireConfig()
    {
        yield return null;
        RequestBanner();
    }

    protected override void Awake() => ReadIdentifiers();

    protected override void Start()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            // A copy brought by a later scene: the first manager keeps serving.
            Destroy(gameObject);
            return;
        }

        Instance = this;
        DontDestroyOnLoad(gameObject);
        _frameLoop = World.Current.MainThread;
        MobileAds.Initialize(appId);
        m_QzPlovenAds = gameObject.AddComponent<QzPlovenAds>();

        rewardBasedVideo = RewardBasedVideoAd.Instance;
        rewardBasedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
        rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        _subscribed = true;

        if (!requireConfig)
        {
            requireConfig = true;
            StartCoroutine(RequireConfig());
        }

        RequestInterstitial();
        RequestRewardedVideo();
    }

    protected override void Update()
    {
        var now = Time.realtimeSinceStartup;

        // Stamps first, so a retry counts from the first update after its event.
        if (updateLastLoadBarTime)
        {
            lastLoadBarTime = now;
            updateLastLoadBarTime = false;
        }

        if (updateLastLoadVideoTime)
        {
            lastLoadVideoTime = now;
            updateLastLoadVideoTime = false;
        }

        if (updateLastLoadSpotTime)
        {
            lastLoadSpotTime = now;
            updateLastLoadSpotTime = false;
        }

        if (updateVideoCloseTime)
        {
            updateVideoCloseTime = false;
            lastVideoCloseTime = now;
        }

        if (isBarLoadError && barFailedCount <= MaxRetriedFailures && now - lastLoadBarTime >= RetrySeconds)
        {
            lastLoadBarTime = now;
            isBarLoadError = false;
            RequestBanner();
        }

        if ((isVideoLoadError && videoFailedCount <= MaxRetriedFailures && now - lastLoadVideoTime >= RetrySeconds)
            || (isVideoClosed && now - lastVideoCloseTime >= ReloadAfterCloseSeconds))
        {
            RequestRewardedVideo();
        }

        if (isSpotoLoadError && spotFailedCount <= MaxRetriedFailures && now - lastLoadSpotTime >= RetrySeconds)
        {
            isSpotoLoadError = false;
            lastLoadSpotTime = now;
            RequestInterstitial();
        }

        if (bShowInterstitial && now >= fShowInterstitial)
        {
            // Cleared first: a scheduled interstitial is shown at most once.
            bShowInterstitial = false;
            ShowInterstitial();
        }
    }

    protected override void OnDestroy()
    {
        if (!_subscribed || rewardBasedVideo is null)
        {
            return;
        }

        // The client's video outlives any one manager; a gone manager must not be called by it.
        rewardBasedVideo.OnAdLoaded -= HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdOpening -= HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnAdStarted -= HandleRewardBasedVideoStarted;
        rewardBasedVideo.OnAdRewarded -= HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed -= HandleRewardBasedVideoClosed;
        rewardBasedVideo.OnAdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
        _subscribed = false;
    }

    private QzPlovenAds? LiveSecondNetwork => m_QzPlovenAds.IsAlive() ? m_QzPlovenAds : null;

    /// <summary>A number from 0 to 99, from the game's shared generator.</summary>
    private static int Draw() => Randomness.Range(0, 100);

    // Every load asks with a plain request: no keywords, targeting or test devices.
    private static AdRequest NewRequest() => new AdRequest.Builder().Build();

    private void ReadIdentifiers()
    {
        var ids = AdIdentifiers.Current;
        appId = ids.AppId;
        adBarUnitId = ids.BannerUnitId;
        adInterstitialUnitId = ids.InterstitialUnitId;
        adRewardVideoUnitId = ids.RewardedVideoUnitId;
    }

    /// <summary>Runs <paramref name="work"/> on the frame loop: now when already there, else at the start of the next frame.</summary>
    private void OnFrameLoop(Action work)
    {
        var loop = _frameLoop;
        if (loop is null || loop.IsMainThread)
        {
            work();
        }
        else
        {
            loop.Post(() =>
            {
                if (this.IsAlive())
                {
                    work();
                }
            });
        }
    }
}
