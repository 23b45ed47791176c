using Farmstead.Packages.Ads;

namespace Farmstead.Game.Promo;

/// <summary>
/// The first network's event handlers. They run on the network's own thread: the load handlers
/// only set flags and counters for the per-frame update, and what touches an ad object is posted to
/// the frame loop. The rewarded video's reward and close run the slots the entry points filled; the
/// request behind them takes the caller's callback to the frame loop.
/// </summary>
public partial class AdmobScript
{
    public void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        isBarLoadError = false;
        updateLastLoadBarTime = true;
        barFailedCount = 0;
    }

    public void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        isBarLoadError = true;
        updateLastLoadBarTime = true;
        barFailedCount++;
    }

    public void HandleOnAdOpened(object? sender, EventArgs args)
    {
    }

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
    }

    public void HandleOnAdLeavingApplication(object? sender, EventArgs args) => OnFrameLoop(() =>
    {
        if (ReferenceEquals(sender, bannerView))
        {
            DestroyBanner();
        }
    });

    public void HandleOnInterstitialAdLoaded(object? sender, EventArgs args)
    {
        isSpotoLoadError = false;
        updateLastLoadSpotTime = true;
        spotFailedCount = 0;
    }

    public void HandleOnInterstitialAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        isSpotoLoadError = true;
        updateLastLoadSpotTime = true;
        spotFailedCount++;
    }

    public void HandleOnInterstitialAdOpened(object? sender, EventArgs args)
    {
    }

    /// <summary>A closed interstitial is used up: the next one is made and loads at once.</summary>
    public void HandleOnInterstitialAdClosed(object? sender, EventArgs args) => OnFrameLoop(RequestInterstitial);

    public void HandleOnInterstitialAdLeavingApplication(object? sender, EventArgs args) => OnFrameLoop(() =>
    {
        // Only the interstitial the player left from; a newer one made meanwhile stays.
        if (ReferenceEquals(sender, interstitial))
        {
            DestoryInterstitial();
        }
    });

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args)
    {
        isVideoLoadError = false;
        updateLastLoadVideoTime = true;
        videoFailedCount = 0;
    }

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        isVideoLoadError = true;
        updateLastLoadVideoTime = true;
        videoFailedCount++;
    }

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args)
    {
    }

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args)
    {
    }

    public void HandleRewardBasedVideoRewarded(object? sender, Reward args) => onRewardFunc?.Invoke();

    /// <summary>Reports to the caller first; the reload waits 10 s from the update that stamps the close.</summary>
    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        onCloseFunc?.Invoke();
        isVideoClosed = true;
        updateVideoCloseTime = true;
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args)
    {
    }
}
