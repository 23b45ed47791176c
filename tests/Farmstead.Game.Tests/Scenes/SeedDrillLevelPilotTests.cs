using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The whole seed drill level, played headlessly through the buttons and keys a player uses.</summary>
public sealed class SeedDrillLevelPilotTests
{
    [Fact]
    public void Pilot_plays_the_seed_drill_level_from_intro_to_completion()
    {
        using var level = new ImplementLevel(ImplementLevel.SeedDrill);
        var host = level.Host;

        level.StartDrivingFromIntro();

        level.Attach();
        Assert.False(host.IsShown("WaitingSeedDrill"), "the waiting drill goes with the swap");
        host.Click("gotoLandInstBtn");
        level.DriveIntoField();
        Assert.True(host.IsShown("SeedLand"), "the field shows its sowing from the first step");
        level.WorkField();
        Assert.Equal("100%", host.TextOf("ShowCult"));
        Assert.True(host.IsShown("WholeSownField"), "the sown field sprouts when the work is done");
        level.ReturnToDetachZone();
        level.Detach();
        level.Park();

        Assert.Equal(5000 + Level4Layout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(4, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));
        Assert.True(host.IsShown("NextBtn"), "the completion panel's next button");
        // Driven the way the arrows show, the level ends with a good part of its countdown to spare.
        Assert.True(LevelsTimer.instance!.levelTime >= Level4Layout.LevelTime * 0.3f, $"{LevelsTimer.instance.levelTime:0} s of {Level4Layout.LevelTime} s left");
    }
}
