using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>
/// The deployment's identifiers at the two ad networks. Each comes from the settings store key
/// "Ads.&lt;Name&gt;" when present, else from <c>&lt;data folder&gt;/ads.json</c> (an object with the same
/// names), else the house build's own value. The values are never written to the log.
/// </summary>
public sealed record AdIdentifiers(
    string AppId,
    string BannerUnitId,
    string InterstitialUnitId,
    string RewardedVideoUnitId,
    string SecondNetworkGameId)
{
    public const string FileName = "ads.json";

    /// <summary>What the house build uses when nothing else is configured.</summary>
    public static AdIdentifiers HouseDefaults { get; } = new(
        "farmstead-house-app",
        "farmstead-house-banner",
        "farmstead-house-interstitial",
        "farmstead-house-rewarded-video",
        "farmstead-house-game");

    /// <summary>The identifiers of the running world's deployment.</summary>
    public static AdIdentifiers Current => WorldLocal<AdIdentifiers>.For(FirstNetwork.CallingWorld(), Load);

    public static AdIdentifiers Load(World world)
    {
        var fromFile = SettingsJsonFile.ReadStrings(Path.Combine(DataFolder.Of(world), FileName), world.Log, "using the built-in ad identifiers");
        string Pick(string name, string fallback)
        {
            var key = "Ads." + name;
            if (world.Settings.HasKey(key))
            {
                var stored = world.Settings.GetString(key, "");
                if (stored.Length > 0)
                {
                    return stored;
                }
            }

            return fromFile.TryGetValue(name, out var value) && value.Length > 0 ? value : fallback;
        }

        var d = HouseDefaults;
        return new AdIdentifiers(
            Pick(nameof(AppId), d.AppId),
            Pick(nameof(BannerUnitId), d.BannerUnitId),
            Pick(nameof(InterstitialUnitId), d.InterstitialUnitId),
            Pick(nameof(RewardedVideoUnitId), d.RewardedVideoUnitId),
            Pick(nameof(SecondNetworkGameId), d.SecondNetworkGameId));
    }

    // The identifiers are the deployment's business: keep them out of ToString and so out of any log line.
    public override string ToString() => "AdIdentifiers { (values withheld) }";
}
