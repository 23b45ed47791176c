namespace Farmstead.Packages.Ads;

/// <summary>The kinds of house ad screen.</summary>
public enum HouseAdKind
{
    /// <summary>A still card; it can be closed after a short wait.</summary>
    Interstitial,

    /// <summary>A video the player watches to the end for a reward; closing it early earns nothing.</summary>
    RewardedVideo,

    /// <summary>A video that can be skipped after a short wait.</summary>
    SkippableVideo,
}
