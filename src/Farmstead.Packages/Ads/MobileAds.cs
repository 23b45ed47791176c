using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>The first ad network's client: set up once per run with the application identifier.</summary>
public static class MobileAds
{
    /// <summary>Whether <see cref="Initialize"/> has run in this run of the game.</summary>
    public static bool IsInitialized => FirstNetwork.Of(FirstNetwork.CallingWorld()).Initialized;

    public static void Initialize(string appId)
    {
        var world = FirstNetwork.CallingWorld();
        var network = FirstNetwork.Of(world);
        if (string.IsNullOrWhiteSpace(appId))
        {
            world.Log.Warning("Ads: the first network was set up without an application identifier");
        }

        if (!network.Initialized)
        {
            network.Initialized = true;
            world.Log.Info("Ads: first network ready (house ads)");
        }
    }
}
