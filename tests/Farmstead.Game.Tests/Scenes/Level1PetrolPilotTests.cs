/*
 * Plays the first level from its intro to one of three ends: fuel bought with cash, fuel refused
 * and the level failed, or fuel bought after a rewarded video. Each test opens the scene with its
 * own starting cash, and DriveToThePump takes it to the buy-fuel dialog. FuelAndPark then carries
 * the two winning runs on to the completion panel, so it must be called with that dialog still up.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Ads;
using static Farmstead.Game.Scenes.Level1Layout;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The first level played headlessly through the buttons and keys a player uses: each way through the fuel dialog.</summary>
public sealed class Level1PetrolPilotTests
{
    /// <summary>
    /// No unlock count is written here, so the count the tests read at the end comes from the level
    /// itself.
    /// </summary>
    private static (string Key, object Value)[] NewPlayer(int cash) =>
    [
        (PrefsKeys.Cash, cash), (PrefsKeys.Crop, PrefsValues.Wheat), (PrefsKeys.CurrentLevel, 0),
        (PrefsKeys.Sounds, PrefsValues.SoundOn), (PrefsKeys.Tractor, PrefsValues.Red),
    ];

    /// <summary>From the intro to the tractor stopped at the pump with the buy-fuel dialog up.</summary>
    private static void DriveToThePump(LevelHarness level)
    {
        var host = level.Host;
        host.RunUntil(() => host.IsShown("gotPetrolDlg"), 16f, "the intro handing over the tractor with the first panel");
        host.Click("gotPetrolDlgBtn");
        Assert.True(host.IsShown("attachArrows"), "the arrows lead to the fuel station");
        host.Click("EngineOnBtn");
        host.RunUntil(() => level.Active.engineRunning, 3f, "the engine starting");
        // The drive ends on the frame the dialog shows, not at the end of the route. Forty seconds
        // is the limit for getting there.
        level.Drive("the fuel station", ToStation, () => host.IsShown("BuyFuel"), 40f);
        // A visible dialog does not prove that the game clock has stopped, so this waits for the
        // stop before a test presses anything.
        host.RunUntil(() => Time.timeScale == LevelPause.StoppedTimeScale, 1f, "the tractor stopped at the pump");
    }

    /// <summary>From the purchase to the completion panel: the pump, the come-back panel and the loop round to the barn.</summary>
    private static void FuelAndPark(LevelHarness level)
    {
        var host = level.Host;
        host.Click("BuyFuelBtn");
        // The extra second leaves room for the panel to appear after the tank has filled.
        host.RunUntil(() => host.IsShown("comeBackInstPanel"), FuelingPanelPrefab.FillSeconds + 1f, "the full tank and the come-back panel");
        host.Click("comeBackInstPanelBtn");
        Assert.True(host.IsShown("comeBackArrows") && !host.IsShown("attachArrows"), "the arrows now lead back to the barn");
        level.Drive("the barn's parking bay", ToBarn, () => host.IsShown("CompletePanel"), 90f);
    }

    [Fact]
    public void Pilot_buys_fuel_with_cash_and_parks_in_the_barn()
    {
        using var level = LevelHarness.Scene(GameScenes.Level1Petrol, NewPlayer(5000));
        DriveToThePump(level);
        FuelAndPark(level);

        var host = level.Host;
        // The purchase and the reward both go through the saved cash, so one sum checks that each
        // was applied once.
        Assert.Equal(5000 - FuelingTractor.FuelPrice + Level1Layout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(1, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));
        Assert.True(host.IsShown("NextBtn"));
        // A player who knows the way has a fair margin left on the countdown.
        var left = Game.Level.LevelsTimer.instance!.levelTime;
        Assert.True(left > LevelTime / 3f, $"{left:0} s of {LevelTime} left");
    }

    [Fact]
    public void Pilot_short_of_cash_finds_no_video_ready_declines_and_the_level_fails()
    {
        // Every ad request is made to fail before the scene's ad manager asks for its first one,
        // so no video can be ready. The 1500 cash is below the fuel price.
        using var level = LevelHarness.Scene(GameScenes.Level1Petrol, static ads => ads.ForceFailure = true, NewPlayer(1500));
        DriveToThePump(level);
        var host = level.Host;

        host.Click("BuyFuelBtn");
        Assert.True(host.IsShown("NoCashWatchVideo"));
        host.Click("FuelWatchVideoBtn");
        host.StepFrames(1);
        Assert.Equal(AdmobScript.VideoNotReadyText, host.TextOf("NoticeText"));
        // The refusal must leave the dialog open, since the player still needs its decline button.
        Assert.True(host.IsShown("NoticeText") && host.IsShown("NoCashWatchVideo"));

        host.Click("FuelNoThanksBtn");
        host.RunUntil(() => host.IsShown("FailPanel"), 2f, "the failed level");

        // Failing costs nothing and unlocks nothing.
        Assert.Equal(1500, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(0, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));
        host.Click("FailRestartBtn");
        host.StepFrames(2);
        Assert.Equal(GameScenes.Level1Petrol, host.World.Scenes.ActiveScene.name);
        // The restarted level must run at normal speed, although the dialog had stopped the clock.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Pilot_short_of_cash_watches_a_video_for_the_fuel_and_finishes()
    {
        // The first network's events land at a fixed frame, as they would on a quiet phone.
        using var level = LevelHarness.Scene(GameScenes.Level1Petrol, static ads => ads.WaitForBridgeEachFrame = true, NewPlayer(1500));
        DriveToThePump(level);
        var host = level.Host;
        host.Click("BuyFuelBtn");

        AdCloser.WatchRewardedVideo(host, "FuelWatchVideoBtn");

        // The video adds 500 to the 1500 at the start.
        Assert.Equal(2000, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.False(host.IsShown("NoCashWatchVideo"));
        Assert.True(host.IsShown("BuyFuel"), "back at the dialog to buy with the cash");
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);

        FuelAndPark(level);
        // The 2000 in hand pays for the fuel exactly, so only the reward is left.
        Assert.Equal(Level1Layout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
    }
}
