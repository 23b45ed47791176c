using Farmstead.Engine;

namespace Farmstead.Packages;

/// <summary>
/// The deployment's store and analytics values: the store's web host, the game's store identifier
/// (web rating page), the identifier the market rating link opens, the maker's name and numeric
/// identifier on the store, and the product identifier analytics files the game under. Each comes
/// from <c>&lt;data folder&gt;/promo.json</c> (an object with these names) when it is set there, else
/// it is Farmstead's own value.
/// </summary>
public sealed record PromoSettings(
    string StoreWebHost,
    string GameStoreId,
    string BundleId,
    string DeveloperName,
    string DeveloperId,
    string AnalyticsProductId)
{
    public const string FileName = "promo.json";

    /// <summary>Farmstead's own values.</summary>
    public static PromoSettings Defaults { get; } = new(
        "play.google.com",
        "com.farmstead.tractorfarming",
        "com.farmstead.tractorfarming",
        "FarmsteadGames",
        "7311865200041827416",
        "farmstead-desktop");

    /// <summary>The values of the running world's deployment (read once per run).</summary>
    public static PromoSettings Current => WorldLocal<PromoSettings>.For(World.Current, Load);

    /// <summary>The store's web page of the game: where the rate buttons send the player.</summary>
    public string WebRatingLink => $"https://{StoreWebHost}/store/apps/details?id={Uri.EscapeDataString(GameStoreId)}";

    /// <summary>The store's web page of the maker's other games.</summary>
    public string WebDeveloperLink => $"https://{StoreWebHost}/store/apps/dev?id={Uri.EscapeDataString(DeveloperId)}";

    public static PromoSettings Load(World world)
    {
        var path = Path.Combine(DataFolder.Of(world), FileName);
        var values = SettingsJsonFile.ReadStrings(path, world.Log, "using Farmstead's own store and analytics values");
        string Pick(string name, string fallback) => values.TryGetValue(name, out var value) && value.Length > 0 ? value : fallback;
        var d = Defaults;
        return new PromoSettings(
            Pick(nameof(StoreWebHost), d.StoreWebHost),
            Pick(nameof(GameStoreId), d.GameStoreId),
            Pick(nameof(BundleId), d.BundleId),
            Pick(nameof(DeveloperName), d.DeveloperName),
            Pick(nameof(DeveloperId), d.DeveloperId),
            Pick(nameof(AnalyticsProductId), d.AnalyticsProductId));
    }
}
