namespace Farmstead.Packages.Ads;

/// <summary>
/// How the house ads behave in one run: how often a load fills, how long it takes, and how long an
/// ad keeps the player. A desktop reaches no ad network, so these stand in for the network's mood;
/// tests set them to make every load succeed, fail or take its time.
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
}
