using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The harvest level played headlessly through the buttons and keys a player uses.</summary>
public sealed class HarvestLevelPilotTests
{
    [Fact]
    public void Pilot_harvests_the_wheat_and_hands_over_to_the_load_wheat_scene()
    {
        using var level = HarvestLevel.Harvester(HarvestLevel.WheatPlayer);
        var host = level.Host;
        level.StartHarvester();
        level.Harvest();
        Assert.Equal(100f, LandChecker.harvestCount);
        level.LeaveTheHead();
        level.Park(() => SceneManager.GetActiveScene().name == GameScenes.Level8LoadWheat, "the load-wheat scene");
        var left = LevelsTimer.instance!.levelTime;
        Assert.True(left > 0f, $"{left}");
        host.StepFrames(2);
        level.HitchTrolley();
        level.LoadAndUnload();
        level.LeaveTrolleyAndPark();
    }
}
