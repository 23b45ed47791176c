using Farmstead.Engine;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Promo;

/// <summary>
/// A thin layer over the second ad network's client. It sets the network up when it starts, answers
/// whether a video is ready, shows a plain video from the placement "video" and a rewarded one from
/// "rewardedVideo", and reports how the rewarded one ended. The ad manager adds one to its own
/// persistent object and uses it as its second network; the test panel drives one directly.
/// </summary>
public sealed class QzPlovenAds : Component
{
    public const string VideoPlacement = "video";
    public const string RewardedVideoPlacement = "rewardedVideo";

    /// <summary>Test mode passed to the network's set-up.</summary>
    public static bool isTest;

    /// <summary>The game's identifier at the second network; unset, the deployment's own (settings store or ads.json).</summary>
    public static string? gameId;

    /// <summary>Shows the plain video when the client has its default placement ready.</summary>
    public bool ShowVideoAd()
    {
        // The readiness asked is the default placement's, while the show names "video".
        if (!Advertisement.IsReady())
        {
            return false;
        }

        Advertisement.Show(VideoPlacement);
        return true;
    }

    public bool IsVideoAdReady() => Advertisement.IsReady();

    /// <summary>
    /// Shows the rewarded video when it is ready and reports its end to <paramref name="callback"/>
    /// (on the frame loop, as the client delivers it); false and no report when it is not ready.
    /// </summary>
    public bool ShowRewardVideo(QzPlovenAdsCallback? callback)
    {
        if (!Advertisement.IsReady(RewardedVideoPlacement))
        {
            return false;
        }

        var options = new ShowOptions
        {
            resultCallback = result => callback?.Invoke(result == ShowResult.Finished, result.ToString()),
        };
        Advertisement.Show(RewardedVideoPlacement, options);
        return true;
    }

    public bool IsRewardVideoReady() => Advertisement.IsReady(RewardedVideoPlacement);

    protected override void Start()
    {
        if (Advertisement.isSupported)
        {
            Advertisement.Initialize(gameId ?? AdIdentifiers.Current.SecondNetworkGameId, isTest);
        }
    }
}
