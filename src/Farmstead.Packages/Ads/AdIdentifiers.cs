using System.Text.Json;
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
        var fromFile = ReadFile(Path.Combine(DataFolder.Of(world), FileName), world.Log);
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

    private static Dictionary<string, string> ReadFile(string path, Log log)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return values;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"{path} is not a JSON object; using the built-in ad identifiers");
                return values;
            }

            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                {
                    values[property.Name] = property.Value.GetString() ?? "";
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            // The message of a JSON error can quote the file, so only its kind is logged.
            log.Error($"{path} cannot be read ({ex.GetType().Name}); using the built-in ad identifiers");
        }

        return values;
    }
}
