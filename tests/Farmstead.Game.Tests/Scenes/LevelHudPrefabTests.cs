/*
 * Builds the level interface in a small headless scene, with a countdown and a motionless tractor,
 * and presses its buttons by name. The constructor registers empty menu scenes so that leaving the
 * level has somewhere to go, then loads the level, which runs BuildLevel and fills the shared
 * fields. Tests act through the host or directly on the interface, then read texts, visibility,
 * saved settings and the active scene. The later tests measure the layout: button sizes, text
 * sizes, overlaps and screen edges.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Level;
using Farmstead.Packages.Localisation;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The level interface as the prefab builds it, pressed through its real buttons.</summary>
public sealed class LevelHudPrefabTests : IDisposable
{
    private const string Level = "6Level2Cultivator";
    private readonly HeadlessHost _host;
    /// <summary>
    /// These fields are set by BuildLevel while the scene loads, not by the constructor itself.
    /// Loading the level again would replace them.
    /// </summary>
    private LevelHud _hud = null!;
    private LevelsTimer _timer = null!;
    private FarmVehicle _tractor = null!;

    public LevelHudPrefabTests()
    {
        // Static game state outlives a host, so it is cleared before the scene is built and again
        // in Dispose. Otherwise one test's clock or singletons could reach the next.
        GameStatics.Reset();
        var list = new BuildList()
            .Add(GamePlayUI.MainMenuScene, static () => { })
            .Add(GamePlayUI.CropSelectionScene, static () => { })
            .Add(GamePlayUI.LevelsSelectionScene, static () => { })
            .Add(Level, BuildLevel);
        _host = new HeadlessHost(list);
        // Settings are saved before the scene loads, so that the interface finds them when it
        // wakes; the cash read-out then shows 1200.
        _host.Settings.SetString(PrefsKeys.Sounds, PrefsValues.SoundOn);
        _host.Settings.SetInt(PrefsKeys.Cash, 1200);
        _host.LoadScene(Level);
        _host.StepSeconds(0.6f);
    }

    public void Dispose()
    {
        _host.Dispose();
        GameStatics.Reset();
    }

    private void BuildLevel()
    {
        _hud = LevelHudPrefab.Build(new LevelHudOptions(LevelNumber: 2, Reward: 2000));
        _timer = new GameObject("LevelTimer").AddComponent<LevelsTimer>();
        _timer.levelTime = 90f;
        _hud.ConnectTimer(_timer);
        var body = new GameObject("Tractor");
        // A kinematic body is not moved by gravity or forces, so the tractor stays put without any
        // ground under it.
        body.AddComponent<Rigidbody>().isKinematic = true;
        _tractor = body.AddComponent<FarmVehicle>();
        HeadLampsPrefab.Build(body, new Vector3(-0.6f, 1f, 2f), new Vector3(0.6f, 1f, 2f));
    }

    [Fact]
    public void Every_field_of_the_level_interface_is_wired()
    {
        var ui = _hud.Ui;
        // GetFields returns the public fields only, and the filter drops statics and constants. A
        // public field added to GamePlayUI later is therefore checked without touching this test.
        foreach (var field in typeof(GamePlayUI).GetFields().Where(f => !f.IsStatic && !f.IsLiteral))
        {
            Assert.True(field.GetValue(ui) is not null, $"{field.Name} is not wired");
        }

        // Being in this list is what keeps the back key from opening the pause panel over the
        // time-over dialog.
        Assert.Contains(_hud.TimeOver.Root, ui.backKeyBlockers);
        Assert.Same(_hud.TimeText, _timer.timeText);
    }

    [Fact]
    public void The_read_outs_show_cash_level_and_countdown()
    {
        Assert.Equal("1200", _host.TextOf("CashText"));
        Assert.Equal("Level 2", _host.TextOf("LevelText"));
        // The constructor has run 0.6 s of the 90, which leaves 89.4, shown as 1:29 with the
        // fraction dropped.
        Assert.Equal("1:29", _host.TextOf("TimeText"));
        Assert.Equal("2000", _host.TextOf("RewardText"));
    }

    [Fact]
    public void Pause_resume_and_the_back_key_through_the_real_buttons()
    {
        _host.Click("PauseBtn");
        Assert.True(_host.IsShown("PausePanel"));
        Assert.False(_host.IsShown("PauseBtn"));
        _host.Click("ResumeBtn");
        Assert.False(_host.IsShown("PausePanel"));
        Assert.Equal(1f, Time.timeScale);

        // The back key has to open the same panel as the button, and only after a resume, since
        // the first half left it closed.
        _host.TapKey(KeyCode.Escape);
        Assert.True(_host.IsShown("PausePanel"));
        _host.Click("PauseMenuBtn");
        // The new scene becomes active on a following frame, so one is stepped before its name is
        // read.
        _host.StepFrames(1);
        Assert.Equal(GamePlayUI.MainMenuScene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_dialog_keeps_the_pointer_from_the_hud_under_it()
    {
        _hud.Ui.LevelFailFtn();
        var pause = _hud.PauseButton.GetComponent<RectTransform>()!.ScreenRect;
        // Clicking at the middle of the pause button, rather than by its name, lets the pointer
        // hit whatever lies on top there. The fail panel must take the click.
        var hit = _host.ClickAt(new Vector2(pause.x + (pause.width / 2f), pause.y + (pause.height / 2f)));
        Assert.Equal("FailPanel", hit?.name);
        Assert.False(_host.IsShown("PausePanel"));
    }

    [Fact]
    public void Sound_head_lights_engine_and_control_switch_through_the_real_buttons()
    {
        _host.Click("SoundOnBtn");
        Assert.Equal(PrefsValues.SoundOff, _host.Settings.GetString(PrefsKeys.Sounds));
        _host.Click("SoundOffBtn");
        Assert.True(_host.IsShown("SoundOnBtn"));

        var lamps = _tractor.GetComponent<VehicleHeadLights>()!;
        // The lamps go round three states: low beams, high beams, then off. Each press uses the
        // button for the next state.
        _host.Click("headLightOn");
        Assert.True(lamps.lowBeams.All(l => l.isOn) && lamps.highBeams.All(l => !l.isOn));
        _host.Click("headLightOnHighBeam");
        Assert.True(lamps.highBeams.All(l => l.isOn));
        _host.Click("headLightOff");
        Assert.True(lamps.lowBeams.Concat(lamps.highBeams).All(l => !l.isOn));

        _host.Click("EngineOnBtn");
        // The engine needs about a second to start, while the stop below takes effect at once.
        _host.StepSeconds(1.1f);
        Assert.True(_tractor.engineRunning);
        _host.Click("EngineOffBtn");
        Assert.False(_tractor.engineRunning);

        // Tilt steering is set directly in the vehicle settings, and a frame must pass before the
        // label follows. The press then has to change both the label and the saved mode.
        VehicleSettings.Instance.useAccelerometerForSteering = true;
        _host.StepFrames(1);
        Assert.Equal("Tilt", _host.TextOf("ChangeControlBtn"));
        _host.Click("ChangeControlBtn");
        _host.StepFrames(1);
        Assert.Equal("Steering", _host.TextOf("ChangeControlBtn"));
        Assert.Equal(PrefsValues.Steering, _host.Settings.GetString(PrefsKeys.ControlMode));
    }

    [Fact]
    public void Completion_pays_the_shown_reward_and_next_leaves_the_level()
    {
        _hud.Ui.LevelCompleteFtn();
        // The 1200 at the start plus the 2000 reward passed to the prefab.
        Assert.Equal(3200, _host.Settings.GetInt(PrefsKeys.Cash));
        _host.Click("NextBtn");
        _host.StepFrames(1);
        Assert.Equal(GamePlayUI.LevelsSelectionScene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Running_out_of_time_offers_a_video_that_buys_sixty_seconds()
    {
        // The fake manager holds the video open until FinishVideo is called, so the test decides
        // when it ends and whether the reward was earned.
        var ads = FakeAdManager.Install(_host, videoReady: true);
        _timer.levelTime = 0.6f;
        _host.StepFrames(10);
        Assert.True(_host.IsShown("TimeOverDialog"));
        // With the time-over dialog up, the back key must do nothing; a pause panel here would lie
        // over an unanswered question.
        _host.TapKey(KeyCode.Escape);
        Assert.False(_host.IsShown("PausePanel"));

        _host.Click("WatchVideoTimeBtn");
        Assert.Equal(1, ads.videosShown);
        ads.FinishVideo(earned: true);
        Assert.False(_host.IsShown("TimeOverDialog"));
        // Compared to one decimal place.
        Assert.Equal(60f, _timer.levelTime, 1);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Declining_more_time_fails_the_level()
    {
        _timer.levelTime = 0.6f;
        _host.StepFrames(10);
        // Declining has to close the dialog and show the fail panel in its place, whose restart
        // button then leads back to the same level.
        _host.Click("DeclineTimeBtn");
        Assert.False(_host.IsShown("TimeOverDialog"));
        Assert.True(_host.IsShown("FailPanel"));
        _host.Click("FailRestartBtn");
        _host.StepFrames(1);
        Assert.Equal(Level, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_get_cash_dialog_pays_750_for_a_watched_video_and_says_when_there_is_none()
    {
        _hud.Ui.openInappsDlg();
        _host.StepFrames(1);
        Assert.True(_host.IsShown("InappDlg"));
        // No ad manager has been installed yet, so the press can only bring up the notice and pays
        // nothing.
        _host.Click("InappVideoBtn");
        Assert.True(_host.IsShown("InappNoVideo"));
        Assert.Equal(1200, _host.Settings.GetInt(PrefsKeys.Cash));

        var ads = FakeAdManager.Install(_host, videoReady: true);
        _host.Click("InappVideoBtn");
        // A video closed before the reward was earned pays nothing. The next one is earned, and
        // 1200 + 750 gives 1950.
        ads.FinishVideo(earned: false);
        Assert.Equal(1200, _host.Settings.GetInt(PrefsKeys.Cash));
        _host.Click("InappVideoBtn");
        ads.FinishVideo(earned: true);
        Assert.Equal(1950, _host.Settings.GetInt(PrefsKeys.Cash));

        _host.Click("InappCloseBtn");
        Assert.False(_host.IsShown("InappDlg"));
        Assert.True(_host.IsShown("PauseBtn"));
        Assert.Equal(1f, Time.timeScale);
        // The closing gets 0.4 s to play out before the dialog's animations are checked to be
        // enabled again.
        _host.StepSeconds(0.4f);
        Assert.All(_hud.GetCash.Dialog.uiAnims, a => Assert.True(a.enabled));
    }

    [Fact]
    public void Every_button_is_big_enough_to_press_and_every_panel_fits_the_screen()
    {
        ShowEverything();
        // ScreenRect is in screen pixels, so dividing by the scale gives canvas units, in which
        // the 180 by 64 minimum is set. The 0.01 absorbs rounding. The on-screen check uses the
        // pixels undivided.
        var scale = _hud.Canvas.scaleFactor;
        foreach (var button in _hud.Canvas.gameObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            var r = button.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(r.width / scale >= 180f - 0.01f && r.height / scale >= 64f - 0.01f, $"{button.name} is {r.width / scale}x{r.height / scale}");
            AssertOnScreen(button.name, r);
        }

        foreach (var name in new[] { "PauseBox", "CompleteBox", "FailBox", "TimeOverBox", "InappBox", "InappNoVideo", "TimeNoVideo" })
        {
            AssertOnScreen(name, _host.Require(name).GetComponent<RectTransform>()!.ScreenRect);
        }
    }

    [Fact]
    public void Panel_texts_are_large_and_hud_widgets_shown_together_do_not_overlap()
    {
        foreach (var title in _hud.Canvas.gameObject.GetComponentsInChildren<Text>(includeInactive: true).Where(t => t.name == "Title"))
        {
            Assert.InRange(title.fontSize, 40, 48);
        }

        foreach (var root in new[] { _hud.Pause.Root, _hud.Complete.Root, _hud.Failed.Root, _hud.TimeOver.Root, _hud.GetCash.Root })
        {
            foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
            {
                Assert.True(text.fontSize >= 28, $"{root.name}/{text.name} is {text.fontSize} px");
            }
        }

        var shown = HudWidgets().Where(w => w.activeInHierarchy).ToList();
        // The minimum count keeps the overlap check from passing on an empty or nearly empty list.
        Assert.True(shown.Count >= 8);
        for (var i = 0; i < shown.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a widget with itself; eight
            // widgets make 28 pairs.
            for (var j = i + 1; j < shown.Count; j++)
            {
                var a = shown[i].GetComponent<RectTransform>()!.ScreenRect;
                var b = shown[j].GetComponent<RectTransform>()!.ScreenRect;
                Assert.False(a.Overlaps(b), $"{shown[i].name} overlaps {shown[j].name}");
            }
        }
    }

    [Fact]
    public void Labels_follow_the_chosen_language()
    {
        LocalizationManager.CurrentLanguage = LocalizationManager.Hindi;
        // The pause panel must be open, because this search for its title skips inactive objects.
        _hud.Ui.PauseFtn();
        Assert.Equal("खेल रुका हुआ है", _hud.Pause.Root.GetComponentsInChildren<Text>().Single(t => t.name == "Title").text);
        Assert.Equal("फिर शुरू करें", _host.TextOf("ResumeBtn"));
        Assert.Equal("स्तर 2", _host.TextOf("LevelText"));
        // Switching back has to relabel texts that are already on the screen, without building the
        // interface again.
        LocalizationManager.CurrentLanguage = LocalizationManager.English;
        Assert.Equal("Resume", _host.TextOf("ResumeBtn"));
    }

    [Fact]
    public void The_corn_hiding_and_the_camera_button_are_wired_when_asked_for()
    {
        LevelHud hud = null!;
        ifcorn hiding = null!;
        // A second interface is built beside the one from the constructor, this time with the
        // camera button. The first was built without that option, so its button must be null.
        _host.Build(() =>
        {
            hud = LevelHudPrefab.Build(new LevelHudOptions(LevelNumber: 8, Reward: 4000, CameraButton: true));
            hiding = new GameObject("ifcorn").AddComponent<ifcorn>();
        });
        hud.ConnectCornHiding(hiding);
        Assert.NotNull(hud.CameraButton);
        Assert.Null(hiding.cam);
        Assert.Same(hud.ControlModeButton.gameObject, hiding.changeControlBtn);
        Assert.Same(hud.ImplementUpButton.gameObject, hiding.up);
        Assert.Null(_hud.CameraButton);
    }

    /// <summary>
    /// Yields the direct children that draw something themselves and skips plain grouping objects.
    /// Hidden ones are included, so the caller filters by activeInHierarchy.
    /// </summary>
    private IEnumerable<GameObject> HudWidgets()
    {
        foreach (var child in _hud.GamePlayGUI.transform.Children)
        {
            if (child.gameObject.GetComponent<Graphic>() is not null)
            {
                yield return child.gameObject;
            }
        }
    }

    /// <summary>
    /// The two no-video notices are switched on separately, because opening their dialogs does not
    /// show them.
    /// </summary>
    private void ShowEverything()
    {
        foreach (var root in new[] { _hud.Pause.Root, _hud.Complete.Root, _hud.Failed.Root, _hud.TimeOver.Root, _hud.GetCash.Root, _hud.TimeOver.NoVideoNotice, _hud.GetCash.NoVideoNotice })
        {
            root.SetActive(true);
        }
    }

    /// <summary>
    /// Edges count as inside: a right edge at exactly 1280 passes.
    /// </summary>
    private static void AssertOnScreen(string name, Rect r) =>
        Assert.True(r.x >= 0f && r.y >= 0f && r.xMax <= 1280f && r.yMax <= 720f, $"{name} at {r} leaves the 1280x720 screen");
}
