using Farmstead.Engine;
using Farmstead.Packages;

namespace Farmstead.Game.Promo;

/// <summary>
/// The promotion layer's market links: rate the game and the maker's other games, opened through
/// the platform's address opener (which hands a desktop's browser the store's web page).
/// </summary>
public static class QzGlobals
{
    public const string MarketRatingPrefix = "market://details?id=";

    public const string MarketDeveloperPrefix = "market://developer?id=";

    /// <summary>The store identifier the market rating link opens; the deployment's, taken when first used.</summary>
    public static string? BundleId;

    /// <summary>Opens the market rating page: the prefix and <see cref="BundleId"/>, joined as they are.</summary>
    public static void RateGame()
    {
        BundleId ??= PromoSettings.Current.BundleId;
        Application.OpenURL(MarketRatingPrefix + BundleId);
    }

    /// <summary>Opens the maker's page on the market.</summary>
    public static void MoreGame() => Application.OpenURL(MarketDeveloperPrefix + PromoSettings.Current.DeveloperName);
}
