/*
 * Builds a fresh cultivator level for each case, skips its intro, taps one button and judges the
 * result from the game's state two frames later.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Menus;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>Clicks so quick that the button is down and up again before the next frame, on the level's real buttons.</summary>
public sealed class QuickTapTests
{
    [Theory]
    [InlineData("gotPetrolDlgBtn", "the first panel closes")]
    [InlineData("ChangeControlBtn", "the control mode steps once, to Tilt")]
    [InlineData("EngineOnBtn", "the engine starts and the stop button shows")]
    [InlineData("SoundOnBtn", "the sound goes off")]
    [InlineData("PauseBtn", "the pause panel opens")]
    public void A_click_pressed_and_released_within_one_frame_acts_once(string button, string effect)
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.SkipIntro();
        if (button != "gotPetrolDlgBtn")
        {
            // The first case needs this panel open for its own tap; the others have it closed by
            // an ordinary click beforehand.
            host.Click("gotPetrolDlgBtn");
        }

        host.StepFrames(1);
        host.Tap(button);
        host.StepFrames(2);

        // The control mode must read exactly Tilt, so a tap that stepped it twice would fail. The
        // engine case looks for starting, not running. PauseBtn falls to the default arm, and so
        // would any new button added without an arm of its own.
        var done = button switch
        {
            "gotPetrolDlgBtn" => !host.IsShown("gotPetrolDlg"),
            "ChangeControlBtn" => host.Settings.GetString(PrefsKeys.ControlMode) == PrefsValues.Tilt && Vehicle.Settings.useAccelerometerForSteering,
            "EngineOnBtn" => level.Active.engineStarting && host.IsShown("EngineOffBtn") && !host.IsShown("EngineOnBtn"),
            "SoundOnBtn" => host.Settings.GetString(PrefsKeys.Sounds) == PrefsValues.SoundOff && host.IsShown("SoundOffBtn"),
            _ => host.IsShown("PausePanel") && Time.timeScale < 0.001f,
        };
        Assert.True(done, $"{effect} after one quick tap on {button}");
    }
}
