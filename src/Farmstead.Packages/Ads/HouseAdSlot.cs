using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>
/// The load state of one ad: whether it is loaded, loading or destroyed. A new load replaces one
/// still under way (only the newest reports), and a destroyed ad reports nothing more. Whether a
/// load fills is settled when it is asked for, on the frame loop, from the world's simulation settings.
/// </summary>
internal sealed class HouseAdSlot
{
    private readonly World _world;
    private readonly string? _what;
    private int _generation;
    private volatile bool _loaded;

    /// <param name="what">Names the ad in the log line of a failed load; none for an ad whose owner logs its own.</param>
    public HouseAdSlot(World world, string? what = null)
    {
        _world = world;
        _what = what;
    }

    public World World => _world;

    public bool IsLoaded => _loaded;

    public bool IsLoading { get; private set; }

    public bool IsDestroyed { get; private set; }

    public HouseAdDirector Director => HouseAdDirector.Of(_world);

    public void Load(Action onLoaded, Action<string> onFailed)
    {
        if (IsDestroyed)
        {
            _world.Log.Warning("Ads: a destroyed ad was asked to load");
            return;
        }

        var settings = AdNetworkSimulation.For(_world);
        var generation = ++_generation;
        _loaded = false;
        IsLoading = true;
        var failure = Outcome(settings);
        Director.Schedule(settings.LoadLatencySeconds, () =>
        {
            if (generation != _generation || IsDestroyed)
            {
                return;
            }

            IsLoading = false;
            _loaded = failure is null;
            if (failure is null)
            {
                onLoaded();
            }
            else
            {
                if (_what is not null)
                {
                    _world.Log.Info($"Ads: {_what} did not load ({failure})");
                }

                onFailed(failure);
            }
        });
    }

    /// <summary>A shown ad is used up until it is loaded again.</summary>
    public void Consume() => _loaded = false;

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoading = false;
        _loaded = false;
        _generation++;
    }

    /// <summary>Null when the load fills, else the failure's message.</summary>
    private string? Outcome(AdSimulationSettings settings)
    {
        if (settings.ForceFailure)
        {
            return "Network error";
        }

        // Only a real chance draws, so a game with full fill keeps its random sequence to itself.
        var fills = settings.FillRate >= 1f || (settings.FillRate > 0f && _world.Random.NextFloat() < settings.FillRate);
        return fills ? null : "No fill";
    }
}
