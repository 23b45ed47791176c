using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Level;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Promo;

/// <summary>
/// A headless run with the real ad manager of the persistent objects and the house-ad clients of both
/// networks behind it, from a fresh run's static state. Two scenes each hold the persistent objects,
/// as every scene of the game does. The first network still raises its events on its own thread; each
/// frame waits for them, so they land at a fixed frame.
/// </summary>
internal sealed class AdManagerFixture : IDisposable
{
    public const string FarmScene = "Farm";
    public const string OtherScene = "Other";

    /// <summary>Real seconds from a load request to its result, shorter than the game's so runs stay short.</summary>
    public const float Latency = 0.5f;

    /// <param name="before">Runs after the statics are reset and before the scene (and its manager) starts: set thresholds or the ad mode here.</param>
    /// <param name="ads">How the house ads behave from the first load on.</param>
    public AdManagerFixture(Action? before = null, Action<AdSimulationSettings>? ads = null, float frameSeconds = 1f / 60f)
    {
        GameStatics.Reset();
        var list = new BuildList()
            .Add(FarmScene, () => PersistentObjectsPrefab.Build(null, null))
            .Add(OtherScene, () => PersistentObjectsPrefab.Build(null, null));
        Host = new HeadlessHost(list, frameSeconds: frameSeconds);
        Ads = AdNetworkSimulation.For(Host.World);
        Ads.WaitForBridgeEachFrame = true;
        Ads.LoadLatencySeconds = Latency;
        ads?.Invoke(Ads);
        before?.Invoke();
        Host.LoadScene(FarmScene);
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    public AdSimulationSettings Ads { get; }

    public AdmobScript Manager => AdmobScript.Instance!;

    public static HouseAdScreen? Showing => HouseAdScreen.Showing;

    /// <summary>Steps until every first ad has loaded on both networks.</summary>
    public void LetAdsLoad() => Host.StepSeconds(Latency + 0.3f);

    /// <summary>Presses the ad's close (or skip) button as a player would.</summary>
    public void PressClose() => Host.Click("HouseAdClose");

    /// <summary>Steps until the video on screen has run to its end.</summary>
    public void WatchToTheEnd() => Host.RunUntil(() => Showing is { IsWatched: true }, Ads.VideoSeconds + 1f, "the video running to its end");

    /// <summary>Seeds the shared generator so that its next number from 0 to 99 is <paramref name="draw"/>.</summary>
    public static void SeedNextDraw(int draw)
    {
        for (var seed = 0; ; seed++)
        {
            if (new RandomSource(seed).Range(0, 100) == draw)
            {
                Randomness.InitState(seed);
                return;
            }
        }
    }

    /// <summary>The first network's rewarded video is shown and closed, so it is not loaded until its reload.</summary>
    public void UseUpFirstNetworkVideo()
    {
        Manager.rewardBasedVideo!.Show();
        Host.StepFrames(1);
        PressClose();
        Host.StepFrames(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
