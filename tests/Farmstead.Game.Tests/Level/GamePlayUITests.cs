/*
 * Exercises the in-level interface: its start-up, back key, pause, completion and failure panels,
 * scene changes, and the sound, light, engine, steering and camera buttons. Tests call the
 * interface's methods directly through the fixture in _f, then read back panels by name, saved
 * settings, the time scale, the listener's volume and the number of clicks played. Open builds a
 * level, lets it begin and clears the click count; tests that need to act before or during
 * start-up build LevelUiFixture themselves and step it. Settings meant to affect the start must be
 * passed to the fixture's constructor, before the first frame.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Physics;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

/// <summary>
/// Buttons and panels are found by object name through IsShown, so renaming one in the level
/// interface means changing the strings here too.
/// </summary>
public sealed class GamePlayUITests : IDisposable
{
    /// <summary>
    /// Taken from LevelPause so that the comparisons below follow the game's own value for stopped
    /// time.
    /// </summary>
    private const float Stopped = LevelPause.StoppedTimeScale;

    private LevelUiFixture _f = null!;

    public void Dispose() => _f?.Dispose();

    private LevelUiFixture Open(string scene = LevelUiFixture.CultivatorLevel, bool withVehicle = true, Action<SettingsStore>? settings = null)
    {
        // Lets a test open a second level: the earlier fixture is released before the new one is
        // built.
        _f?.Dispose();
        _f = new LevelUiFixture(scene, withVehicle, settings);
        _f.Begin();
        // TakeClicks returns the clicks so far and sets the count back to zero. Draining it here
        // means a test counts only the clicks that it causes itself.
        _f.TakeClicks();
        return _f;
    }

    // ---- start ----

    [Theory]
    [InlineData("SoundOn", 1f, true, false)]
    [InlineData("SoundOff", 0f, false, true)]
    [InlineData("soundon", 0.3f, true, true)]
    [InlineData(null, 0.3f, true, true)]
    public void The_sound_setting_is_applied_when_the_level_starts(string? sounds, float volume, bool onShown, bool offShown)
    {
        _f = new LevelUiFixture(settings: s =>
        {
            // A null row leaves the key unsaved, which tests a player who has never touched the
            // sound setting.
            if (sounds is not null)
            {
                s.SetString(PrefsKeys.Sounds, sounds);
            }
        });
        // Set after the level is built but before its first frame. A volume still at 0.3
        // afterwards shows that the setting was not recognised: the match is case-sensitive, so
        // "soundon" behaves like a missing value and leaves both buttons shown.
        AudioListener.volume = 0.3f;
        _f.Host.StepFrames(1);

        Assert.Equal(volume, AudioListener.volume, 3);
        Assert.Equal(onShown, _f.IsShown("SoundOnBtn"));
        Assert.Equal(offShown, _f.IsShown("SoundOffBtn"));
    }

    [Fact]
    public void Starting_sets_the_instance_lets_time_run_and_turns_the_music_down()
    {
        _f = new LevelUiFixture();
        // Time is stopped beforehand, as a level left from its pause or end panel leaves it, so
        // the check for 1 proves that the start sets it running.
        Time.timeScale = Stopped;
        _f.Host.StepFrames(1);

        Assert.Same(_f.Ui, GamePlayUI.instance);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(GamePlayUI.LevelMusicVolume, _f.ClickSource.volume, 4);
    }

    [Theory]
    [InlineData(LevelUiFixture.CultivatorLevel, true, false, true)]
    [InlineData(LevelUiFixture.HorseLevel, false, true, false)]
    public void A_tractor_level_starts_with_the_engine_on_button_and_a_horse_level_without_the_hand(
        string scene, bool engineOnShown, bool engineOffShown, bool handShown)
    {
        Open(scene);
        Assert.Equal(engineOnShown, _f.IsShown("EngineOnBtn"));
        Assert.Equal(engineOffShown, _f.IsShown("EngineOffBtn"));
        Assert.Equal(handShown, _f.IsShown("handPointer"));
    }

    /// <summary>
    /// Steering is not applied in the horse level, where both flags end up false as they do for
    /// Buttons. The controller type becomes Keyboard only for the harvester level with Corn; either
    /// one without the other stays Mobile.
    /// </summary>
    [Theory]
    [InlineData(LevelUiFixture.CultivatorLevel, "Wheat", "Tilt", ControllerType.Mobile, true, false)]
    [InlineData(LevelUiFixture.CultivatorLevel, "Wheat", "Steering", ControllerType.Mobile, false, true)]
    [InlineData(LevelUiFixture.HorseLevel, "Wheat", "Steering", ControllerType.Mobile, false, false)]
    [InlineData(LevelUiFixture.CultivatorLevel, "Wheat", "Buttons", ControllerType.Mobile, false, false)]
    [InlineData(LevelUiFixture.HarvesterLevel, "Corn", "Tilt", ControllerType.Keyboard, true, false)]
    [InlineData(LevelUiFixture.HarvesterLevel, "Wheat", "Tilt", ControllerType.Mobile, true, false)]
    [InlineData(LevelUiFixture.CultivatorLevel, "Corn", "Steering", ControllerType.Mobile, false, true)]
    public void The_saved_control_mode_reaches_the_vehicle_controller_half_a_second_in(
        string scene, string crop, string mode, ControllerType type, bool accelerometer, bool wheel)
    {
        _f = new LevelUiFixture(scene, settings: s =>
        {
            s.SetString(PrefsKeys.Crop, crop);
            s.SetString(PrefsKeys.ControlMode, mode);
        });
        var settings = VehicleSettings.Instance;
        settings.controllerType = ControllerType.Mobile;
        settings.useAccelerometerForSteering = false;
        // The wheel flag starts on and the tilt flag off, whatever mode is saved. Both are still
        // so at 0.4 s and have taken the saved mode by 0.6 s, which brackets the half-second
        // delay.
        settings.useSteeringWheelForSteering = true;
        _f.Host.StepSeconds(0.4f);
        Assert.True(settings.useSteeringWheelForSteering && !settings.useAccelerometerForSteering, "applied before 0.5 s");

        _f.Host.StepSeconds(0.2f);
        Assert.Equal(type, settings.controllerType);
        Assert.Equal(accelerometer, settings.useAccelerometerForSteering);
        Assert.Equal(wheel, settings.useSteeringWheelForSteering);
        // Applying the mode must not rewrite it: a horse level ignores Steering, but the player's
        // choice has to survive for the next tractor level.
        Assert.Equal(mode, _f.Host.Settings.GetString(PrefsKeys.ControlMode));
    }

    [Fact]
    public void An_unknown_control_mode_changes_nothing()
    {
        // Lower-case "tilt" is not a known mode, as the names are matched exactly, so both
        // steering flags keep their values.
        _f = new LevelUiFixture(settings: s => s.SetString(PrefsKeys.ControlMode, "tilt"));
        var settings = VehicleSettings.Instance;
        settings.useSteeringWheelForSteering = true;
        _f.Begin();
        Assert.True(settings.useSteeringWheelForSteering);
        Assert.False(settings.useAccelerometerForSteering);
    }

    [Fact]
    public void A_pause_within_the_first_half_second_holds_the_control_mode_back()
    {
        _f = new LevelUiFixture(settings: s => s.SetString(PrefsKeys.ControlMode, "Tilt"));
        _f.Host.StepSeconds(0.2f);
        _f.Ui.PauseFtn();
        // The pause comes 0.2 s into the half second. Two stopped seconds must not use up the
        // remaining 0.3 s, which the 0.4 s after the resume then cover.
        _f.Host.StepSeconds(2f);
        Assert.False(VehicleSettings.Instance.useAccelerometerForSteering);

        _f.Ui.ResumeFtn();
        _f.Host.StepSeconds(0.4f);
        Assert.True(VehicleSettings.Instance.useAccelerometerForSteering);
    }

    // ---- back key ----

    public enum Opened
    {
        Nothing,
        Pause,
        Complete,
        Fail,
        GetCash,
        TimeOver,
        /// <summary>
        /// Completion called while the game is already paused; the back key must obey the
        /// completion and not close the pause panel beneath it.
        /// </summary>
        CompleteOverPause,
        InterfaceHidden,
    }

    /// <summary>
    /// With nothing open the key pauses; over the pause panel or the get-cash dialog it closes that
    /// and lets time run. End panels and the time-over dialog ignore it and keep time stopped, and
    /// with the driving interface hidden it does not pause.
    /// </summary>
    [Theory]
    [InlineData(Opened.Nothing, true, false)]
    [InlineData(Opened.Pause, false, true)]
    [InlineData(Opened.Complete, false, false)]
    [InlineData(Opened.Fail, false, false)]
    [InlineData(Opened.CompleteOverPause, false, false)]
    [InlineData(Opened.GetCash, false, true)]
    [InlineData(Opened.TimeOver, false, false)]
    [InlineData(Opened.InterfaceHidden, false, true)]
    public void The_back_key_closes_the_topmost_thing_open(Opened opened, bool pauses, bool timeRunsAfter)
    {
        Open(settings: s => s.SetString(PrefsKeys.Sounds, PrefsValues.SoundOn));
        switch (opened)
        {
            case Opened.Pause:
                _f.Ui.PauseFtn();
                break;
            case Opened.Complete:
                _f.Ui.LevelCompleteFtn();
                break;
            case Opened.Fail:
                _f.Ui.LevelFailFtn();
                break;
            case Opened.CompleteOverPause:
                _f.Ui.PauseFtn();
                _f.Ui.LevelCompleteFtn();
                break;
            case Opened.GetCash:
                _f.Ui.openInappsDlg();
                break;
            case Opened.TimeOver:
                // The time-over state is set up by hand, with time stopped and the dialog shown,
                // because no interface method is called for it here.
                Time.timeScale = Stopped;
                _f.TimeOverDialog.SetActive(true);
                break;
            case Opened.InterfaceHidden:
                _f.Ui.GamePlayGUI!.SetActive(false);
                break;
        }

        var before = Snapshot();
        _f.PressBackKey();
        var after = Snapshot();

        // The panel has to appear because of the key press. In the rows where it was open
        // beforehand, this is false even if it stays open.
        Assert.Equal(pauses, after.Pause && !before.Pause);
        Assert.Equal(timeRunsAfter, Time.timeScale == 1f);
        switch (opened)
        {
            case Opened.Pause:
                Assert.False(after.Pause);
                Assert.True(after.Gui);
                break;
            case Opened.GetCash:
                Assert.False(after.GetCash);
                Assert.True(_f.IsShown("PauseBtn"));
                break;
            case Opened.Complete or Opened.Fail or Opened.CompleteOverPause or Opened.TimeOver:
                Assert.Equal(before, after);
                break;
        }
    }

    [Fact]
    public void The_back_key_acts_when_it_is_released_not_while_it_is_held()
    {
        Open();
        // The raw key state is set here in place of PressBackKey, so that holding and releasing
        // can be checked apart from each other.
        _f.Host.Input.SetKey(KeyCode.Escape, true);
        _f.Host.StepFrames(5);
        Assert.False(_f.IsShown("PausePanel"));

        _f.Host.Input.SetKey(KeyCode.Escape, false);
        _f.Host.StepFrames(1);
        Assert.True(_f.IsShown("PausePanel"));
        Assert.Equal(Stopped, Time.timeScale);
    }

    [Fact]
    public void Two_back_key_presses_pause_and_resume()
    {
        Open(settings: s => s.SetString(PrefsKeys.Sounds, PrefsValues.SoundOn));
        _f.PressBackKey();
        Assert.True(_f.IsShown("PausePanel"));
        _f.PressBackKey();
        Assert.False(_f.IsShown("PausePanel"));
        Assert.True(_f.IsShown("GamePlayGUI"));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1f, AudioListener.volume);
    }

    /// <summary>
    /// A tuple compares by value, which lets a single Assert.Equal show that a key press changed
    /// none of these panels.
    /// </summary>
    private (bool Pause, bool Complete, bool Fail, bool GetCash, bool Gui) Snapshot() =>
        (_f.IsShown("PausePanel"), _f.IsShown("CompletePanel"), _f.IsShown("FailPanel"), _f.IsShown("InappDlg"), _f.IsShown("GamePlayGUI"));

    // ---- pause, resume ----

    [Theory]
    [InlineData("SoundOn", 1f)]
    [InlineData("SoundOff", 0f)]
    [InlineData("odd", 0f)]
    public void Pause_stops_and_silences_the_game_and_resume_restores_the_sound_setting(string sounds, float volumeAfterResume)
    {
        Open(settings: s => s.SetString(PrefsKeys.Sounds, sounds));
        _f.Ui.PauseFtn();
        Assert.Equal(Stopped, Time.timeScale);
        Assert.Equal(0f, AudioListener.volume);
        Assert.True(_f.IsShown("PausePanel"));
        Assert.False(_f.IsShown("GamePlayGUI"));
        Assert.Equal(1, _f.TakeClicks());

        _f.Ui.ResumeFtn();
        Assert.Equal(1f, Time.timeScale);
        // Only an exact SoundOn brings the sound back. Pause has already set the volume to 0, and
        // an unknown setting such as "odd" ends there after the resume.
        Assert.Equal(volumeAfterResume, AudioListener.volume);
        Assert.False(_f.IsShown("PausePanel"));
        Assert.True(_f.IsShown("GamePlayGUI"));
        Assert.Equal(1, _f.TakeClicks());
    }

    [Fact]
    public void Pause_completion_and_failure_each_ask_for_an_interstitial_half_a_real_second_later()
    {
        Open();
        var ads = FakeAdManager.Install(_f.Host);
        foreach (var end in new Action[] { _f.Ui.PauseFtn, _f.Ui.LevelFailFtn, _f.Ui.LevelCompleteFtn })
        {
            // The three calls run on the same interface, so the request is cleared before each
            // one; otherwise the first call would make the other two pass.
            ads.bShowInterstitial = false;
            end();
            Assert.True(ads.bShowInterstitial);
            // The due time is on the real clock because each of these calls stops game time, and a
            // delay counted in game time would never run out.
            Assert.Equal(Time.realtimeSinceStartup + GamePlayUI.InterstitialDelay, ads.fShowInterstitial, 4);
        }
    }

    [Fact]
    public void Without_an_ad_manager_the_interface_works_on()
    {
        Open();
        _f.Ui.PauseFtn();
        _f.Ui.ResumeFtn();
        _f.Ui.LevelFailFtn();
        Assert.True(_f.IsShown("FailPanel"));
    }

    // ---- completion and failure ----

    [Theory]
    [InlineData("Wheat", 3, 3, 4, false)]
    [InlineData("Wheat", 2, 3, 3, false)]
    [InlineData("Corn", 0, null, 1, false)]
    [InlineData("Corn", 5, null, null, false)]
    [InlineData("Wheat", 7, 7, 8, false)]
    [InlineData("Wheat", 8, 8, 8, true)]
    [InlineData("Corn", 2, 8, 8, true)]
    [InlineData("rice", 0, 0, 1, false)]
    public void Completion_unlocks_the_next_level_of_the_crop_and_corn_after_the_last(
        string crop, int currentLevel, int? unlockedBefore, int? unlockedAfter, bool cornUnlocked)
    {
        // Each crop has its own counter. It rises only when the level just finished equals it: 3
        // at 3 gives 4, a replay of 2 at 3 stays 3, and a missing counter acts as 0. A counter
        // already at 8 stays there and unlocks corn, whichever level was played.
        var key = "UnlockLevels" + crop;
        Open(settings: s =>
        {
            s.SetString(PrefsKeys.Crop, crop);
            s.SetInt(PrefsKeys.CurrentLevel, currentLevel);
            // The pattern matches only when there is a value, so a null row leaves the key absent.
            if (unlockedBefore is { } u)
            {
                s.SetInt(key, u);
            }
        });

        _f.Ui.LevelCompleteFtn();

        var store = _f.Host.Settings;
        // HasKey is checked because reading the number alone would not tell a missing counter from
        // a saved 0.
        Assert.Equal(unlockedAfter is not null, store.HasKey(key));
        if (unlockedAfter is { } after)
        {
            Assert.Equal(after, store.GetInt(key));
        }

        Assert.Equal(cornUnlocked, store.GetString(PrefsKeys.UnLockCorn) == "true");
        var otherCrop = crop == "Wheat" ? "UnlockLevelsCorn" : "UnlockLevelsWheat";
        Assert.False(store.HasKey(otherCrop));
    }

    [Fact]
    public void Completion_stops_the_game_shows_the_panel_and_pays_the_reward_text()
    {
        Open(settings: s => s.SetInt(PrefsKeys.Cash, 1000));
        // The reward is read from the displayed text, so changing the text changes the payment:
        // 1000 + 2500 = 3500.
        _f.Ui.rewardCashText!.text = "2500";
        _f.Ui.LevelCompleteFtn();

        Assert.Equal(3500, _f.Host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(Stopped, Time.timeScale);
        Assert.Equal(0f, AudioListener.volume);
        Assert.True(_f.IsShown("CompletePanel"));
        Assert.False(_f.IsShown("GamePlayGUI"));
        // The cash display is refreshed once per frame, and it has to do so even though completion
        // has just stopped time.
        _f.Host.StepFrames(1);
        Assert.Equal("3500", _f.Ui.cashText!.text);
    }

    [Fact]
    public void A_second_completion_pays_again_and_reads_the_raised_counter()
    {
        Open(settings: s =>
        {
            s.SetString(PrefsKeys.Crop, "Wheat");
            s.SetInt(PrefsKeys.CurrentLevel, 7);
            s.SetInt("UnlockLevelsWheat", 7);
        });
        _f.Ui.LevelCompleteFtn();
        Assert.Equal(2000, _f.Host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(8, _f.Host.Settings.GetInt("UnlockLevelsWheat"));
        Assert.False(_f.Host.Settings.HasKey(PrefsKeys.UnLockCorn));

        // The first call finds the counter at 7 and raises it to 8 without unlocking corn. This
        // call finds 8, so it unlocks corn and leaves the counter alone. The corn check thus
        // depends on the value before the raise.
        _f.Ui.LevelCompleteFtn();

        Assert.Equal(4000, _f.Host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal("true", _f.Host.Settings.GetString(PrefsKeys.UnLockCorn));
        Assert.Equal(8, _f.Host.Settings.GetInt("UnlockLevelsWheat"));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("12.5")]
    public void A_reward_text_that_is_not_a_whole_number_pays_nothing_and_is_reported(string reward)
    {
        Open(settings: s =>
        {
            s.SetInt(PrefsKeys.Cash, 100);
            s.SetString(PrefsKeys.Crop, "Wheat");
        });
        // A bad reward skips only the payment. The panel still opens and the level counter still
        // goes from 0 to 1, so a wrong text cannot block the player's progress.
        _f.Ui.rewardCashText!.text = reward;
        _f.Ui.LevelCompleteFtn();

        Assert.Equal(100, _f.Host.Settings.GetInt(PrefsKeys.Cash));
        Assert.True(_f.Host.Log.Contains("is not a whole number"));
        Assert.True(_f.IsShown("CompletePanel"));
        Assert.Equal(1, _f.Host.Settings.GetInt("UnlockLevelsWheat"));
    }

    [Fact]
    public void Cash_near_the_top_of_the_range_does_not_wrap_negative()
    {
        // The reward is larger than the 10 left in the range, so a plain int addition would wrap
        // to a negative number; the sum is held at int.MaxValue.
        Open(settings: s => s.SetInt(PrefsKeys.Cash, int.MaxValue - 10));
        _f.Ui.LevelCompleteFtn();
        Assert.Equal(int.MaxValue, _f.Host.Settings.GetInt(PrefsKeys.Cash));
    }

    [Fact]
    public void Failure_stops_the_game_and_shows_its_panel_over_the_driving_interface()
    {
        Open();
        _f.Ui.LevelFailFtn();
        Assert.Equal(Stopped, Time.timeScale);
        Assert.Equal(0f, AudioListener.volume);
        Assert.True(_f.IsShown("FailPanel"));
        // Failure differs from completion and pause here: the driving interface stays visible
        // behind the panel, and no click is played.
        Assert.True(_f.IsShown("GamePlayGUI"));
        Assert.Equal(0, _f.TakeClicks());
    }

    // ---- get-cash dialog ----

    [Fact]
    public void The_get_cash_dialog_stops_the_game_while_open_and_lets_it_run_when_closed()
    {
        Open(settings: s => s.SetString(PrefsKeys.Sounds, PrefsValues.SoundOn));
        _f.Ui.openInappsDlg();
        Assert.True(_f.IsShown("InappDlg"));
        Assert.False(_f.IsShown("PauseBtn"));
        Assert.Equal(Stopped, Time.timeScale);
        Assert.Equal(0f, AudioListener.volume);

        _f.Ui.closeInappsDlg();
        Assert.False(_f.IsShown("InappDlg"));
        Assert.True(_f.IsShown("PauseBtn"));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1f, AudioListener.volume);
        // This one check covers both opening and closing, since the count has not been drained
        // since Open.
        Assert.Equal(0, _f.TakeClicks());
    }

    // ---- scene changes ----

    [Theory]
    [InlineData(0, GamePlayUI.LevelsSelectionScene)]
    [InlineData(1, GamePlayUI.LevelsSelectionScene)]
    [InlineData(7, GamePlayUI.LevelsSelectionScene)]
    [InlineData(8, GamePlayUI.CropSelectionScene)]
    [InlineData(9, GamePlayUI.LevelsSelectionScene)]
    public void Next_leads_to_the_level_selection_or_after_the_last_level_to_the_crop_selection(int levelIndex, string scene)
    {
        // Only index 8 leads to the crop selection. Index 9 goes to the level selection, so the
        // test is for that exact value and not for 8 and above.
        Open(settings: s => s.SetInt(PrefsKeys.CurrentLevel, levelIndex));
        _f.Ui.NextFtn();
        _f.Host.StepFrames(1);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Menu_and_restart_load_their_scene_and_leave_time_stopped()
    {
        Open();
        _f.Ui.LevelCompleteFtn();
        _f.Ui.RestartFtn();
        Assert.Equal(1, _f.TakeClicks());
        // The load takes effect on the next frame, so the old interface is still the fixture's
        // current one here and can be kept for comparison.
        var oldUi = _f.Ui;
        _f.Host.StepFrames(1);
        Assert.Equal(LevelUiFixture.CultivatorLevel, SceneManager.GetActiveScene().name);
        Assert.NotSame(oldUi, _f.Ui);
        Assert.False(oldUi.IsAlive());

        // The first frame built the reloaded scene; this one lets its new interface start before
        // it is paused.
        _f.Host.StepFrames(1);
        _f.Ui.PauseFtn();
        _f.Ui.MenuFtn();
        _f.Host.StepFrames(1);
        Assert.Equal(GamePlayUI.MainMenuScene, SceneManager.GetActiveScene().name);
        // Leaving for the menu does not restart time or sound, so a scene loaded this way begins
        // stopped and silent unless it changes that itself.
        Assert.Equal(Stopped, Time.timeScale);
        Assert.Equal(0f, AudioListener.volume);
    }

    [Fact]
    public void A_scene_that_is_not_built_yet_is_logged_and_the_level_stays()
    {
        Open();
        SceneManager.LoadScene(LevelUiFixture.UnbuiltScene);
        _f.Host.StepFrames(1);
        Assert.Equal(LevelUiFixture.CultivatorLevel, SceneManager.GetActiveScene().name);
        Assert.True(_f.Host.Log.Contains("not built yet"));
    }

    // ---- sound ----

    [Theory]
    [InlineData(true, "SoundOff", 0f, false, true)]
    [InlineData(false, "SoundOn", 1f, true, false)]
    public void The_sound_buttons_save_the_setting_and_swap(bool pressSoundOn, string saved, float volume, bool onShown, bool offShown)
    {
        Open();
        if (pressSoundOn)
        {
            // The button's name gives the current state and not the action: pressing the sound-on
            // button turns the sound off and saves SoundOff, and the other one does the reverse.
            _f.Ui.soundOnFtn();
        }
        else
        {
            _f.Ui.soundOffFtn();
        }

        Assert.Equal(saved, _f.Host.Settings.GetString(PrefsKeys.Sounds));
        Assert.Equal(volume, AudioListener.volume);
        Assert.Equal(onShown, _f.IsShown("SoundOnBtn"));
        Assert.Equal(offShown, _f.IsShown("SoundOffBtn"));
        Assert.Equal(1, _f.TakeClicks());
    }

    // ---- head-lights ----

    [Fact]
    public void The_head_light_buttons_step_on_high_beam_off_and_switch_the_lamps()
    {
        Open();
        Assert.False(_f.LowBeam!.enabled);
        Assert.False(_f.HighBeam!.enabled);

        _f.Ui.headLightOnFtn();
        // The button left showing is the one for the next step, so after low beam the high-beam
        // button appears, and after high beam the off button. Low beam stays lit together with
        // high beam.
        AssertLights(shown: "headLightOnHighBeam", low: true, high: false, HeadLightMode.LowBeam);
        _f.Ui.headLightHighBeamFtn();
        AssertLights(shown: "headLightOff", low: true, high: true, HeadLightMode.HighBeam);
        _f.Ui.headLightOffFtn();
        AssertLights(shown: "headLightOn", low: false, high: false, HeadLightMode.Off);
    }

    private void AssertLights(string shown, bool low, bool high, HeadLightMode mode)
    {
        // Goes through all three buttons so that a leftover one is caught too: exactly one may be
        // visible at a time.
        foreach (var button in new[] { "headLightOn", "headLightOnHighBeam", "headLightOff" })
        {
            Assert.Equal(button == shown, _f.IsShown(button));
        }

        Assert.Equal(low, _f.LowBeam!.enabled);
        Assert.Equal(high, _f.HighBeam!.enabled);
        Assert.Equal(mode, _f.Ui.headLightMode);
    }

    [Fact]
    public void A_rig_shown_later_takes_the_head_lights_as_the_player_left_them()
    {
        Open();
        _f.Tractor!.gameObject.SetActive(false);
        _f.Ui.headLightOnFtn();
        _f.Ui.headLightHighBeamFtn();
        // The buttons are pressed while the rig is inactive, so its lamps stay off. They have to
        // take up the mode when the rig is activated, with no further press.
        Assert.False(_f.HighBeam!.isOn);

        _f.Tractor.gameObject.SetActive(true);
        Assert.True(_f.LowBeam!.isOn);
        Assert.True(_f.HighBeam.isOn);
    }

    // ---- engine ----

    [Fact]
    public void Engine_on_starts_the_engine_which_runs_one_second_later_and_swaps_the_buttons()
    {
        Open();
        Assert.False(_f.Tractor!.engineRunning);
        _f.Ui.EngineOn();
        Assert.True(_f.IsShown("EngineOffBtn"));
        Assert.False(_f.IsShown("EngineOnBtn"));
        Assert.False(_f.IsShown("handPointer"));
        Assert.Equal(1, _f.TakeClicks());

        _f.Host.StepSeconds(0.9f);
        Assert.False(_f.Tractor.engineRunning);
        // The engine is still starting at 0.9 s, so this press is ignored: the buttons do not swap
        // and no click is played. The start carries on and has finished by 1.1 s.
        _f.Ui.EngineOff();
        Assert.True(_f.IsShown("EngineOffBtn"));
        Assert.Equal(0, _f.TakeClicks());

        _f.Host.StepSeconds(0.2f);
        Assert.True(_f.Tractor.engineRunning);
        _f.Ui.EngineOff();
        Assert.False(_f.Tractor.engineRunning);
        Assert.True(_f.IsShown("EngineOnBtn"));
        Assert.False(_f.IsShown("EngineOffBtn"));
        Assert.Equal(1, _f.TakeClicks());
    }

    [Fact]
    public void Without_a_vehicle_the_engine_buttons_stay_as_they_are()
    {
        // With no vehicle to act on, the buttons must not swap, or they would show an engine state
        // that does not exist.
        Open(withVehicle: false);
        _f.Ui.EngineOn();
        Assert.True(_f.IsShown("EngineOnBtn"));
        Assert.False(_f.IsShown("EngineOffBtn"));
        _f.Ui.EngineOff();
        Assert.True(_f.IsShown("EngineOnBtn"));
    }

    [Fact]
    public void A_vehicle_left_over_from_an_earlier_scene_is_not_started()
    {
        Open();
        // Kept because the fixture's tractor belongs to the new scene after the restart, while the
        // active vehicle still refers to this one.
        var oldTractor = _f.Tractor!;
        _f.Ui.RestartFtn();
        _f.Host.StepFrames(1);

        // The new scene is built but its tractor has not started: the active vehicle is the old, destroyed one.
        Assert.Same(oldTractor, Vehicle.ActiveVehicle);
        _f.Ui.EngineOn();
        Assert.True(_f.Host.Log.Contains("no vehicle to start yet"));
        Assert.False(oldTractor.engineStarting);
    }

    [Fact]
    public void Brake_freezes_the_active_vehicle()
    {
        Open();
        _f.Ui.brakeTractor();
        // Braking here means making the body kinematic, the same way the paid fuel station holds
        // the tractor.
        Assert.True(_f.Tractor!.rigidbody!.isKinematic);
    }

    // ---- control mode ----

    [Theory]
    [InlineData(false, true, false, false, true, "Steering")]
    [InlineData(false, false, true, false, false, "Buttons")]
    [InlineData(false, false, false, true, false, "Tilt")]
    [InlineData(true, true, false, false, false, "Buttons")]
    [InlineData(true, false, false, true, false, "Tilt")]
    [InlineData(true, false, true, false, true, null)]
    public void The_control_switch_steps_the_mode(bool horse, bool accelerometer, bool wheel, bool nextAccelerometer, bool nextWheel, string? saved)
    {
        Open();
        var settings = VehicleSettings.Instance;
        // Starts from Keyboard so that the later check proves that a press always switches the
        // controller to Mobile.
        settings.controllerType = ControllerType.Keyboard;
        settings.useAccelerometerForSteering = accelerometer;
        settings.useSteeringWheelForSteering = wheel;
        // Removes the saved mode so that null afterwards means the press saved nothing. That is
        // the horse row that starts with the wheel on: the horse switch knows only Tilt and
        // Buttons and leaves the flags as they were.
        _f.Host.Settings.DeleteKey(PrefsKeys.ControlMode);

        if (horse)
        {
            _f.Ui.ChangeHorseControlFtn();
        }
        else
        {
            _f.Ui.ChangeControlFtn();
        }

        Assert.Equal(ControllerType.Mobile, settings.controllerType);
        Assert.Equal(nextAccelerometer, settings.useAccelerometerForSteering);
        Assert.Equal(nextWheel, settings.useSteeringWheelForSteering);
        Assert.Equal(saved, _f.Host.Settings.HasKey(PrefsKeys.ControlMode) ? _f.Host.Settings.GetString(PrefsKeys.ControlMode) : null);
        Assert.Equal(1, _f.TakeClicks());
    }

    [Fact]
    public void Pressing_the_tractor_switch_three_times_comes_back_to_the_start()
    {
        // Starting from Tilt, the tractor switch goes to Steering, then Buttons, then Tilt again.
        // The mode must already have been applied by Open, since the switch steps from the current
        // flags.
        Open(settings: s => s.SetString(PrefsKeys.ControlMode, "Tilt"));
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            _f.Ui.ChangeControlFtn();
            seen.Add(_f.Host.Settings.GetString(PrefsKeys.ControlMode));
        }

        Assert.Equal(["Steering", "Buttons", "Tilt"], seen);
    }

    // ---- detach, cash, rate ----

    [Theory]
    [InlineData(3f, 2f, 7f, 4f)]
    [InlineData(8f, 3.5f, 12f, 5.5f)]
    [InlineData(13f, 6f, 17f, 8f)]
    public void Detach_pulls_the_chase_camera_back_and_up_from_where_it_was_and_clicks(float distance, float height, float backTo, float upTo)
    {
        Open();
        _f.ChaseCamera!.distance = distance;
        _f.ChaseCamera.height = height;
        _f.Ui.detachBtnFtn();
        // The move is relative to where the camera stands: 4 further back and 2 higher, so 3
        // becomes 7 and 2 becomes 4. The other rows rule out a fixed target position.
        Assert.Equal(backTo, _f.ChaseCamera.distance);
        Assert.Equal(upTo, _f.ChaseCamera.height);
        Assert.Equal(1, _f.TakeClicks());
    }

    [Fact]
    public void Detach_releases_the_towed_implement_of_the_rig_enabled_last()
    {
        Open();
        ConfigurableJoint joint = null!;
        _f.Host.Build(() =>
        {
            var cultivator = new GameObject("Cultivator");
            cultivator.AddComponent<Rigidbody>();
            joint = cultivator.AddComponent<ConfigurableJoint>();
            // The joint ties the implement to the tractor's body; detaching clears this link, and
            // the joint itself stays in place.
            joint.connectedBody = _f.Tractor!.rigidbody;
            cultivator.AddComponent<backBodyDetach>().joint = joint;
        });
        // Gives the new detach component a frame to come into play before the button looks for an
        // implement to release.
        _f.Host.StepFrames(1);

        _f.Ui.detachBtnFtn();
        Assert.Null(joint.connectedBody);
    }

    [Fact]
    public void Detach_without_a_towed_implement_still_moves_the_camera()
    {
        Open();
        _f.Ui.detachBtnFtn();
        Assert.True(_f.Host.Log.Contains("no towed implement"));
        Assert.True(_f.ChaseCamera!.distance >= GamePlayUI.DetachCameraDistance);
    }

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 1500)]
    [InlineData(5, 3000)]
    [InlineData(9, 5000)]
    [InlineData(10, 2000)]
    [InlineData(0, 2000)]
    [InlineData(-3, 2000)]
    public void AddCash_grants_the_fixed_reward_of_a_level_number(int level, int grant)
    {
        Open(settings: s => s.SetInt(PrefsKeys.Cash, 100));
        // Levels 1 to 9 follow 1000 plus 500 for each level above the first in the rows tested, so
        // 5 gives 3000 and 9 gives 5000. Numbers outside that range, zero and negatives included,
        // give 2000.
        _f.Ui.AddCash(level);
        Assert.Equal(100 + grant, _f.Host.Settings.GetInt(PrefsKeys.Cash));
    }

    [Fact]
    public void The_cash_display_follows_the_saved_cash_every_frame()
    {
        Open(settings: s => s.SetInt(PrefsKeys.Cash, 5000));
        Assert.Equal("5000", _f.Ui.cashText!.text);
        // Written straight to the saved settings, past the interface, so the new text can only
        // come from the display reading the store again on the next frame.
        _f.Host.Settings.SetInt(PrefsKeys.Cash, 4250);
        _f.Host.StepFrames(1);
        Assert.Equal("4250", _f.Ui.cashText.text);
    }

    [Fact]
    public void The_rate_button_opens_the_store_page_even_without_the_click_player()
    {
        Open();
        var opened = new List<string>();
        // Replacing the opener records the address and keeps the test from launching a browser.
        _f.Host.World.Application.UrlOpener = opened.Add;
        // The click player is optional: without it the page must still open, only with no click
        // counted.
        ButtonClick.instance = null;
        _f.Ui.RateUsFtn();
        Assert.Equal([GamePlayUI.RateUsAddress], opened);
        Assert.Equal(0, _f.TakeClicks());
    }

    [Fact]
    public void A_level_interface_with_missing_parts_reports_them_and_does_not_crash()
    {
        _f = new LevelUiFixture();
        // The parts are removed before the first frame, because the report of missing parts is
        // made as the interface starts.
        _f.Ui.PausePanel = null;
        _f.Ui.cashText = null;
        _f.Host.StepFrames(1);
        Assert.True(_f.Host.Log.Contains("missing PausePanel, cashText"));
        _f.PressBackKey();
        // The pause still takes hold with no panel to show, and the resume below still lets time
        // run, so a missing part costs only its own display.
        Assert.Equal(Stopped, Time.timeScale);
        _f.Ui.ResumeFtn();
        Assert.Equal(1f, Time.timeScale);
    }
}
