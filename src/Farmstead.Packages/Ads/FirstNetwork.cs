using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>The first network's client state for one run: set up or not, and its one rewarded video.</summary>
internal sealed class FirstNetwork
{
    public const string Name = "first";

    private RewardBasedVideoAd? _rewardedVideo;

    private FirstNetwork(World world) => World = world;

    public World World { get; }

    public bool Initialized { get; set; }

    public RewardBasedVideoAd RewardedVideo => _rewardedVideo ??= new RewardBasedVideoAd(World);

    public static FirstNetwork Of(World world) => WorldLocal<FirstNetwork>.For(world, static w => new FirstNetwork(w));

    /// <summary>Raises an ad event on the bridge thread, as the phone's ad library would.</summary>
    public static void Raise(World world, Action raise) => AdBridge.Shared.Post(raise, world);

    /// <summary>
    /// The world an ad call belongs to: the calling thread's, or on the bridge thread the world whose
    /// event is being raised, so a handler can make and load the next ad as the game's does.
    /// </summary>
    public static World CallingWorld() =>
        World.HasCurrent ? World.Current
        : AdBridge.RaisingFor ?? throw new InvalidOperationException("Ads: called from a thread that runs no game and is not the ad bridge");

    /// <summary>Runs <paramref name="call"/> now on the main thread, or posts it there from any other thread.</summary>
    public static void OnMainThread(World world, Action call)
    {
        if (world.MainThread.IsMainThread)
        {
            call();
        }
        else
        {
            world.MainThread.Post(call);
        }
    }
}
