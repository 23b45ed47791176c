using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>
/// The second ad network's client, served as house ads. After <see cref="Initialize"/> each placement
/// loads and becomes ready; a shown placement loads again after the video. Results arrive on the frame
/// loop, at the next frame after the player closes the video: <see cref="ShowResult.Finished"/> when
/// it was watched to its end, <see cref="ShowResult.Skipped"/> when closed early, and
/// <see cref="ShowResult.Failed"/> when it could not be shown at all.
/// </summary>
public static class Advertisement
{
    /// <summary>The placement asked for when none is named: a video that can be skipped after a short wait.</summary>
    public const string DefaultPlacement = "video";

    /// <summary>A video that must be watched to its end to count as finished.</summary>
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>A desktop serves house ads everywhere.</summary>
    public static bool isSupported => true;

    public static bool isInitialized => State.Initialized;

    public static bool testMode => State.TestMode;

    public static void Initialize(string gameId, bool testMode = false) => State.Initialize(gameId, testMode);

    /// <summary>Whether the default placement has a video ready.</summary>
    public static bool IsReady() => State.IsReady(DefaultPlacement);

    public static bool IsReady(string placementId) => State.IsReady(placementId);

    public static void Show() => Show(DefaultPlacement, null);

    public static void Show(string placementId) => Show(placementId, null);

    public static void Show(string placementId, ShowOptions? options) => State.Show(placementId, options?.resultCallback);

    private static SecondNetwork State => SecondNetwork.Of(World.Current);
}
