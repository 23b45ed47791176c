using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Tests.Level;

/// <summary>An ad manager without networks: a test says whether a video is ready and how it ends.</summary>
internal sealed class FakeAdManager : AdmobScript
{
    public bool videoReady;

    // No networks behind it: the test is the network.
    protected override void Start()
    {
    }

    public int videosShown;

    public override bool IsRewardVideoReady() => videoReady;

    public override bool ShowRewardVideo()
    {
        videosShown++;
        return true;
    }

    /// <summary>The shown video ends, as the second network reports it.</summary>
    public void FinishVideo(bool earned) => m_OnCloseAdCallback?.Invoke(earned);

    /// <summary>Registers a live manager in the host's current scene.</summary>
    public static FakeAdManager Install(HeadlessHost host, bool videoReady = false)
    {
        FakeAdManager manager = null!;
        host.Build(() => manager = new GameObject("AdManager").AddComponent<FakeAdManager>());
        manager.videoReady = videoReady;
        Instance = manager;
        return manager;
    }
}
