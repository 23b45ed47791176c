/*
 * Plays the harvest level from its intro to the completion panel in two long runs, one per crop.
 * The wheat run goes through the HarvestLevel helpers in the order a player meets the steps, and
 * each helper expects the game as the one before left it. It crosses from the harvester scene to
 * the load-wheat scene on the way, and the money comes at the end of the second. The corn run has
 * no driving: it hires one worker and lets the countdown finish the level.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The harvest level played headlessly through the buttons and keys a player uses: the wheat through both scenes, and the corn.</summary>
public sealed class HarvestLevelPilotTests
{
    [Fact]
    public void Pilot_harvests_the_wheat_then_loads_it_unloads_it_at_the_store_and_completes_the_level()
    {
        using var level = HarvestLevel.Harvester(HarvestLevel.WheatPlayer);
        var host = level.Host;

        // StartHarvester clicks this panel away, so its text has to be checked before that call.
        host.RunUntil(() => host.IsShown("gotPetrolDlg"), 16f, "the intro handing over the harvester with the first panel");
        Assert.True(host.IsShown("Message") && !host.IsShown("MessageLater") && !host.IsShown("MessageCorn"), "the first visit's text");
        level.StartHarvester();
        Assert.True(host.IsShown("goHarvest"), "the arrows lead to the field");
        level.Harvest();
        Assert.Equal(100f, LandChecker.harvestCount);
        Assert.Equal("100%", host.TextOf("ShowCult"));
        Assert.False(host.IsShown("WheatField"), "the last patch hides the field");

        level.LeaveTheHead();
        Assert.True(host.IsShown("ParkedHead"), "the cutting head lies on its trolley");
        Assert.False(host.IsShown("CuttingHead"));
        level.Park(() => level.SceneName != GameScenes.Level8Harvester, "the finish carrying on to the load-wheat scene");
        // Read before WaitForScene steps the new scene's first frame, while the timer still stands
        // for the harvest. More than a third must remain, so the pilot has used less than two
        // thirds of the time.
        var harvestLeft = LevelsTimer.instance!.levelTime;
        Assert.True(harvestLeft > Level8Layout.LevelTime / 3f, $"{harvestLeft:0} s of {Level8Layout.LevelTime} left for the harvest");
        Assert.False(GamePlayUI.instance!.isLevelCompleted, "a first harvest does not complete the level");

        level.WaitForScene(GameScenes.Level8LoadWheat);
        // The count is static and stood at 100 a scene earlier, so zero here shows that it was
        // reset on the way.
        Assert.Equal(0f, LandChecker.harvestCount);
        host.RunUntil(() => host.IsShown("gotPetrolDlg"), 16f, "the load-wheat intro handing over the tractor");
        Assert.Equal(secondLoadText.FirstWheat, host.TextOf("gotPetrolDlg"));
        level.HitchTrolley();
        level.LoadAndUnload();
        Assert.False(host.IsShown("FieldSacks"));
        Assert.False(host.IsShown("TrolleyBags"), "the bags came off at the store");
        level.LeaveTrolleyAndPark();

        var loadLeft = LevelsTimer.instance!.levelTime;
        Assert.True(loadLeft > Level8LoadWheatLayout.LevelTime / 3f, $"{loadLeft:0} s of {Level8LoadWheatLayout.LevelTime} left for the loading");
        // The wheat player's 5000 plus the load-wheat reward alone; finishing the harvest scene
        // paid nothing.
        Assert.Equal(5000 + Level8LoadWheatLayout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(8, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));
        Assert.True(host.IsShown("NextBtn"), "the completion panel's next button");
    }

    [Fact]
    public void Pilot_hires_one_worker_for_cash_in_the_corn_harvest_and_the_level_completes_when_the_shortened_countdown_runs_out()
    {
        using var level = HarvestLevel.Harvester(HarvestLevel.CornPlayer);
        var host = level.Host;

        level.WatchTheCornIntro();
        var timer = LevelsTimer.instance!;
        var before = timer.levelTime;
        // Leaves room for the few seconds the countdown has run by the time the first worker
        // starts.
        Assert.InRange(before, 590f, 595f);
        host.Click("HirePickerBtn");
        // One hire makes two workers and halves the time left: 592 s becomes 296 s.
        Assert.Equal(before / 2f, timer.levelTime, 0.5f);
        Assert.Equal(4000, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(1, host.Settings.GetInt(PrefsKeys.PickerNum));
        host.StepSeconds(1f);
        // The first worker starts without being hired, so one hire sets Picker1 and Picker2 going
        // and leaves Picker3 idle.
        Assert.True(host.Require("Picker1").GetComponent<farmerPickSetter>()!.once && host.Require("Picker2").GetComponent<farmerPickSetter>()!.once);
        Assert.False(host.Require("Picker3").GetComponent<farmerPickSetter>()!.once);

        // The wait is the halved time plus 5 s, so a countdown that had not been shortened would
        // time out here.
        host.RunUntil(() => host.IsShown("CompletePanel"), (before / 2f) + 5f, "the countdown running out");
        Assert.Equal("100%", host.TextOf("ShowCult"));
        // Hiring took 1000 of the 5000, and the reward is added to what was left.
        Assert.Equal(4000 + Level8Layout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(8, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Corn));
    }
}
