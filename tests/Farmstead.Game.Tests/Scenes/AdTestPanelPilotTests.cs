using Farmstead.Engine.Hosting;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Level;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The second ad network's test panel, played through its two buttons and the ads' own close button.</summary>
public sealed class AdTestPanelPilotTests : IDisposable
{
    private readonly HeadlessHost _host;

    public AdTestPanelPilotTests()
    {
        GameStatics.Reset();
        _host = new HeadlessHost(new Engine.BuildList().Add(AdTestPanelScene.Name, AdTestPanelScene.Build));
        AdNetworkSimulation.For(_host.World).LoadLatencySeconds = 0.5f;
        _host.LoadScene(AdTestPanelScene.Name);
        _host.StepFrames(1);
    }

    public void Dispose()
    {
        _host.Dispose();
        GameStatics.Reset();
    }

    private string Label => _host.TextOf("AdTestResult");

    private HouseAdScreen Showing => HouseAdScreen.Showing ?? throw new InvalidOperationException("no ad on screen");

    [Fact]
    public void Pilot_shows_both_videos_from_the_panel_and_the_label_tells_each_outcome()
    {
        // Before the network has loaded anything, both buttons say so.
        _host.Click("RewardVideoBtn");
        Assert.Equal("REWARD VIDEO NOT READY!", Label);
        _host.Click("VideoBtn");
        Assert.Equal("VIDEO NOT READY!", Label);
        Assert.Null(HouseAdScreen.Showing);

        _host.StepSeconds(1f);
        _host.Click("RewardVideoBtn");
        Assert.Equal("OK", Label);
        Assert.Equal(HouseAdKind.RewardedVideo, Showing.Kind);
        _host.RunUntil(() => Showing.IsWatched, 7f, "the rewarded video running to its end");
        _host.Click("HouseAdClose");
        Assert.Equal("OK", Label);
        _host.StepFrames(1);
        Assert.Equal("Show video ok", Label);

        // The placement loads again after its video; skipped early, it reports why.
        _host.StepSeconds(1f);
        _host.Click("RewardVideoBtn");
        _host.StepSeconds(1f);
        _host.Click("HouseAdClose");
        _host.StepFrames(1);
        Assert.Equal("msg: Skipped", Label);

        // The plain video can be skipped once its wait is over; it reports to nobody.
        _host.StepSeconds(1f);
        _host.Click("VideoBtn");
        Assert.Equal("OK", Label);
        Assert.Equal(HouseAdKind.SkippableVideo, Showing.Kind);
        Assert.Equal("second", Showing.Network);
        _host.RunUntil(() => Showing.CanClose, 3f, "the plain video's skip button");
        _host.Click("HouseAdClose");
        _host.StepFrames(2);
        Assert.Null(HouseAdScreen.Showing);
        Assert.Equal("OK", Label);
    }
}
