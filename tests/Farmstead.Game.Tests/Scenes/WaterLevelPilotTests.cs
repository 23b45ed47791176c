/*
 * Plays the water plan through ImplementLevel, which differs from a plain field run by a stop at
 * the water tower before the field. The tank component found there is kept and read again after
 * the work, so one object shows both the full and the empty state. The closing asserts check the
 * saved cash and unlock value, the completion panel and the countdown.
 */
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The whole water level, played headlessly through the buttons and keys a player uses.</summary>
public sealed class WaterLevelPilotTests
{
    [Fact]
    public void Pilot_plays_the_water_level_from_intro_to_completion()
    {
        using var level = new ImplementLevel(ImplementLevel.Water);
        var host = level.Host;

        level.StartDrivingFromIntro();

        level.Attach();
        host.Click("gotoLandInstBtn");
        level.Drive("the water tower", Level7Layout.ToTower, () => host.IsShown("instFillWater"), 40f);
        var tank = host.FindComponent<TankWater>()!;
        // The tank already reads full when the panel appears, before its button is pressed.
        Assert.Equal(1f, tank.level);
        host.Click("instFillWaterBtn");
        Assert.False(host.IsShown("frontBlock"), "the barrier is gone");
        level.DriveIntoField();
        level.WorkField();
        Assert.Equal("100%", host.TextOf("ShowCult"));
        Assert.True(host.IsShown("WholeWateredField"), "the field is soaked all over when the work is done");
        // Compared without a tolerance: the tank must end at exactly zero, not merely near it.
        Assert.Equal(0f, tank.level);
        level.ReturnToDetachZone();
        level.Detach();
        level.Park();

        Assert.Equal(5000 + Level7Layout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(7, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));
        Assert.True(host.IsShown("NextBtn"), "the completion panel's next button");
        // Driven the way the arrows show, the level ends with a good part of its countdown to spare.
        Assert.True(LevelsTimer.instance!.levelTime >= Level7Layout.LevelTime * 0.3f, $"{LevelsTimer.instance.levelTime:0} s of {Level7Layout.LevelTime} s left");
    }
}
