/*
 * Plays the timed fuel level in one run: wait out the intro, drive to the pump, stand there until
 * the fuelling panel comes, and let the full tank complete the level. Nothing is bought on the
 * way. The closing checks cover the cash, the unlocks and the time left on the countdown.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using static Farmstead.Game.Scenes.Level9Layout;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The timed fuel level played headlessly through the buttons and keys a player uses.</summary>
public sealed class Level9PetrolPilotTests
{
    [Fact]
    public void Pilot_drives_to_the_village_pump_stands_until_the_tank_is_full_and_the_level_completes()
    {
        using var level = LevelHarness.Scene(
            GameScenes.Level9Petrol,
            (PrefsKeys.Cash, 3000), (PrefsKeys.Crop, PrefsValues.Wheat), (PrefsKeys.CurrentLevel, 8),
            (PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat, 8), (PrefsKeys.Sounds, PrefsValues.SoundOn));
        var host = level.Host;

        host.RunUntil(() => host.IsShown("gotPetrolDlg"), 16f, "the intro handing over the tractor with the first panel");
        host.Click("gotPetrolDlgBtn");
        host.Click("EngineOnBtn");
        host.RunUntil(() => level.Active.engineRunning, 3f, "the engine starting");
        level.Drive("the pump", ToStation, () => host.IsShown("fuelTrigImg"), 40f);

        // Brake to a stand in the pump lane, and wait there.
        host.Input.SetKey(KeyCode.Space, true);
        // Space is held until the tractor is almost still, then released. The next check makes
        // sure that braking did not carry it out of the lane.
        host.RunUntil(() => level.Active.speed < 0.3f, 5f, "the tractor standing at the pump");
        host.Input.SetKey(KeyCode.Space, false);
        Assert.True(host.IsShown("fuelTrigImg"), "still in the pump lane");
        // Eleven seconds allow one more than the ten the tractor has to stand.
        host.RunUntil(() => host.IsShown("fuelingPanel"), 11f, "the fuelling panel after ten seconds at the pump");
        host.RunUntil(() => host.IsShown("CompletePanel"), FuelingPanelPrefab.FillSeconds + 1f, "the completion on a full tank");

        // The fuel takes nothing from the cash here, so the reward is added to the full 3000.
        Assert.Equal(3000 + Reward, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(PrefsValues.True, host.Settings.GetString(PrefsKeys.UnLockCorn));
        // The wheat count stays at the 8 it began with, while corn is unlocked.
        Assert.Equal(8, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));
        var left = Game.Level.LevelsTimer.instance!.levelTime;
        Assert.True(left > LevelTime / 3f, $"{left:0} s of {LevelTime} left");
        // The upper bound catches a countdown that hardly ran or a level that completed too early.
        Assert.True(left < LevelTime - 30f, $"{left:0} s of {LevelTime} left: the level took less than half a minute");
    }
}
