/*
 * Keeps a loaded ad ready for each of two placements and plays them on request. Initialize creates
 * the slots and starts their loads; Show plays a ready slot through the world's shared director,
 * and closing the ad reports the result and loads that slot again. A failed load schedules its own
 * retry, so callers poll IsReady and never ask for a load.
 */
using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>The second network's client state for one run: set up or not, and one load slot per placement.</summary>
internal sealed class SecondNetwork
{
    public const string Name = "second";

    private readonly World _world;
    private readonly Dictionary<string, HouseAdSlot> _placements = new(StringComparer.Ordinal);

    private SecondNetwork(World world) => _world = world;

    public bool Initialized { get; private set; }

    public bool TestMode { get; private set; }

    public static SecondNetwork Of(World world) => WorldLocal<SecondNetwork>.For(world, static w => new SecondNetwork(w));

    public void Initialize(string gameId, bool testMode)
    {
        // A repeated call changes nothing: the first call's test mode stays and no second set of
        // loads starts.
        if (Initialized)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(gameId))
        {
            _world.Log.Warning("Ads: the second network was set up without a game identifier");
        }

        Initialized = true;
        TestMode = testMode;
        _world.Log.Info(testMode ? "Ads: second network ready (house ads, test mode)" : "Ads: second network ready (house ads)");
        foreach (var placement in new[] { Advertisement.DefaultPlacement, Advertisement.RewardedPlacement })
        {
            // The slot gets no name, so it logs no failure itself; Reload writes that line with
            // the retry delay.
            var slot = new HouseAdSlot(_world);
            _placements[placement] = slot;
            Reload(placement, slot);
        }
    }

    /// <summary>
    /// The null test must precede the lookup, since a dictionary throws on a null key.
    /// </summary>
    public bool IsReady(string? placementId) =>
        Initialized && placementId is not null && _placements.TryGetValue(placementId, out var slot) && slot.IsLoaded;

    public void Show(string? placementId, Action<ShowResult>? resultCallback)
    {
        var director = HouseAdDirector.Of(_world);
        if (!IsReady(placementId))
        {
            _world.Log.Warning($"Ads: placement '{placementId}' is not ready");
            Report(director, resultCallback, ShowResult.Failed);
            return;
        }

        var slot = _placements[placementId!];
        var kind = placementId == Advertisement.RewardedPlacement ? HouseAdKind.RewardedVideo : HouseAdKind.SkippableVideo;
        // No reward callback is passed: the result is settled on closing, from whether the video
        // was watched to its end.
        var screen = director.Show(kind, Name, null, watched =>
        {
            Report(director, resultCallback, watched ? ShowResult.Finished : ShowResult.Skipped);
            Reload(placementId!, slot);
        });
        if (screen is null)
        {
            _world.Log.Warning($"Ads: placement '{placementId}' not shown, another ad is on screen");
            Report(director, resultCallback, ShowResult.Failed);
            return;
        }

        // Used up only after the director accepts the ad, so a refused show leaves the load ready
        // for another try.
        slot.Consume();
    }

    /// <summary>Real seconds before a placement whose load failed tries again.</summary>
    private const float RetrySeconds = 10f;

    /// <summary>
    /// Success needs no action because IsReady reads the slot. Each failure queues another attempt,
    /// so with a 1 s load latency, failures would come about 11 s apart until one fills.
    /// </summary>
    private void Reload(string placement, HouseAdSlot slot) =>
        slot.Load(() => { }, message =>
        {
            _world.Log.Info($"Ads: placement '{placement}' did not load ({message}); trying again in {RetrySeconds} s");
            HouseAdDirector.Of(_world).Schedule(RetrySeconds, () => Reload(placement, slot));
        });

    // The result always comes on a later frame, from the frame loop, never inside the show call itself.
    private static void Report(HouseAdDirector director, Action<ShowResult>? callback, ShowResult result)
    {
        if (callback is not null)
        {
            director.RunNextFrame(() => callback(result));
        }
    }
}
