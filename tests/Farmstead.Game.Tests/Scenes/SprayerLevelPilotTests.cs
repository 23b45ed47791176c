/*
 * Plays the sprayer plan through ImplementLevel, from the intro to the parked tractor, with
 * asserts between the stages. Each stage leaves the scene as the next one expects it, so the calls
 * depend on their order. The closing asserts read what the finished level leaves behind: the
 * settings, the completion panel and the countdown.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The whole sprayer level, played headlessly through the buttons and keys a player uses.</summary>
public sealed class SprayerLevelPilotTests
{
    [Fact]
    public void Pilot_plays_the_sprayer_level_from_intro_to_completion()
    {
        using var level = new ImplementLevel(ImplementLevel.Sprayer);
        var host = level.Host;

        level.StartDrivingFromIntro();

        level.Attach();
        host.Click("gotoLandInstBtn");
        level.DriveIntoField();
        // Stops lapping once at least one object carries the WaterFields tag, so the next assert
        // sees the field while spraying is still under way, before WorkField finishes it.
        level.Driver.Laps("the first wet patch", () => GameObject.FindGameObjectsWithTag(FarmTags.WaterFields).Length > 0, 10f, ImplementLevel.Sprayer.FieldLap);
        Assert.True(host.IsShown("SprayLand"), "the crop shows its spray from the first step");
        level.WorkField();
        Assert.Equal("100%", host.TextOf("ShowCult"));
        Assert.False(host.IsShown("SprayLand"), "the spray's film goes when the work is done");
        level.ReturnToDetachZone();
        Assert.Empty(GameObject.FindGameObjectsWithTag(FarmTags.WaterFields));
        level.Detach();
        level.Park();

        // The sum is exact, so a reward that is missing or paid twice fails here.
        Assert.Equal(5000 + Level5Layout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(5, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));
        Assert.True(host.IsShown("NextBtn"), "the completion panel's next button");
        // Driven the way the arrows show, the level ends with a good part of its countdown to spare.
        Assert.True(LevelsTimer.instance!.levelTime >= Level5Layout.LevelTime * 0.3f, $"{LevelsTimer.instance.levelTime:0} s of {Level5Layout.LevelTime} s left");
    }
}
