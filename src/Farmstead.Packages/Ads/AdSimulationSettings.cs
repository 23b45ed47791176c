using System.Text.Json;
using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>
/// How the house ads behave in one run: how often a load fills, how long it takes, and how long an
/// ad keeps the player. A desktop reaches no ad network, so these stand in for the network's mood;
/// tests set them to make every load succeed, fail or take its time, and a tester can set them in the
/// data folder's ads.json (numbers "FillRate", "LoadLatencySeconds", "CloseDelaySeconds",
/// "VideoSeconds" and true or false "ForceFailure") to watch failed loads being retried.
/// </summary>
public sealed class AdSimulationSettings
{
    private float _fillRate = 1f;
    private float _loadLatency = 1f;
    private float _closeDelay = 2f;
    private float _videoSeconds = 5f;

    /// <summary>Share of loads that fill, 0..1. Only a rate strictly between 0 and 1 draws from the shared random generator.</summary>
    public float FillRate
    {
        get => _fillRate;
        set => _fillRate = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Real seconds from a load request to its result.</summary>
    public float LoadLatencySeconds
    {
        get => _loadLatency;
        set => _loadLatency = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Every load fails, whatever the fill rate.</summary>
    public bool ForceFailure { get; set; }

    /// <summary>Real seconds before an interstitial (or a skippable video) can be closed.</summary>
    public float CloseDelaySeconds
    {
        get => _closeDelay;
        set => _closeDelay = float.IsFinite(value) ? Math.Max(0f, value) : 2f;
    }

    /// <summary>Real seconds a video runs before it counts as watched.</summary>
    public float VideoSeconds
    {
        get => _videoSeconds;
        set => _videoSeconds = float.IsFinite(value) ? Math.Max(0f, value) : 5f;
    }

    /// <summary>
    /// When set, a frame that hands events to the first network's bridge thread waits (up to a second)
    /// until they have run. They still run on that thread; a headless test just sees them at a fixed frame.
    /// </summary>
    public bool WaitForBridgeEachFrame { get; set; }

    /// <summary>The defaults with whatever <paramref name="path"/> (an ads.json) sets; a bad file is logged and left out.</summary>
    public static AdSimulationSettings Load(string path, Log log)
    {
        var settings = new AdSimulationSettings();
        if (SettingsJsonFile.ReadObject(path, log, "the house ads keep their usual behaviour") is not { } root)
        {
            return settings;
        }

        if (Number(root, nameof(FillRate)) is { } fill)
        {
            settings.FillRate = fill;
        }

        if (Number(root, nameof(LoadLatencySeconds)) is { } latency)
        {
            settings.LoadLatencySeconds = latency;
        }

        if (Number(root, nameof(CloseDelaySeconds)) is { } close)
        {
            settings.CloseDelaySeconds = close;
        }

        if (Number(root, nameof(VideoSeconds)) is { } video)
        {
            settings.VideoSeconds = video;
        }

        if (root.TryGetProperty(nameof(ForceFailure), out var fail) && fail.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            settings.ForceFailure = fail.GetBoolean();
        }

        log.Info("Ads: house ads behave as " + path + " sets");
        return settings;
    }

    private static float? Number(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : null;
}
