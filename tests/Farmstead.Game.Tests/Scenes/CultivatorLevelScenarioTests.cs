/*
 * Checks the cultivator level's chain one step at a time: attaching, working the field, finishing
 * it, detaching, parking, running out of time, pausing, and the layout of the job panels. Each
 * test builds a fresh CultivatorLevel and uses its helpers to reach the step in question, or sets
 * a value such as cultLand or levelTime to skip the long stretch before it. Delays are measured in
 * world time from the frame where a condition first holds, with ranges wide enough for frame
 * rounding. The two comparers at the end allow small differences between vectors.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The cultivator level's steps in the real scene, driven and pressed as a player does.</summary>
public sealed class CultivatorLevelScenarioTests
{
    [Fact]
    public void Touching_the_waiting_cultivator_freezes_and_fades_then_swaps_the_rig_at_3_s_and_sends_to_the_field_at_4_s()
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        var waiting = host.Require("WaitingCultivator");
        var bareBody = level.Tractor.GetComponent<Rigidbody>()!;

        // The drive ends on the frame the body turns kinematic, so the time read next is the zero
        // point for the 3 s and 4 s checks below.
        level.Drive("the waiting cultivator", Level2Layout.ToCultivator, () => bareBody.isKinematic, 40f);
        var touch = host.World.Time.time;
        Assert.True(fadeInOut.instance!.fadeout, "the screen fades out at the touch");
        Assert.False(level.Controller.driveUI!.activeSelf, "the driving controls hide at the touch");
        Assert.True(waiting.activeSelf && level.Tractor.activeSelf && !level.CultivatorTractor.activeSelf);

        // Stopping just short of 3 s proves that the swap is not early; the range after it proves
        // that it is not late.
        host.RunUntil(() => host.World.Time.time >= touch + 2.9f, 4f, "2.9 s after the touch");
        Assert.True(level.Tractor.activeSelf, "the bare tractor is still there just before 3 s");

        host.RunUntil(() => level.CultivatorTractor.activeSelf, 0.3f, "the cultivator rig at 3 s");
        Assert.InRange(host.World.Time.time - touch, 2.95f, 3.1f);
        Assert.False(waiting.activeSelf, "the waiting cultivator goes with the swap");
        Assert.False(level.Tractor.activeSelf || level.Controller.TractorCam!.activeSelf, "the bare tractor's rig is hidden");
        Assert.True(level.Controller.TracCultDriver!.activeInHierarchy && level.Controller.tractorCultivatorCam!.activeSelf);
        Assert.True(level.Controller.driveUI.activeSelf && fadeInOut.instance.fadein);
        // The rig was only just switched on, so it gets one frame to run before the active vehicle
        // and the dashboard are read.
        host.StepFrames(1);
        Assert.Same(level.CultivatorTractor.GetComponent<Vehicle>(), Vehicle.ActiveVehicle);
        Assert.True(Vehicle.ActiveVehicle!.engineRunning, "the implement tractor starts with its engine running");
        Assert.Same(Vehicle.ActiveVehicle, host.FindComponent<Dashboard>()!.vehicle);
        Assert.False(host.IsShown("gotoLandInst"));

        host.RunUntil(() => host.IsShown("gotoLandInst"), 1.2f, "the field panel at 4 s");
        Assert.InRange(host.World.Time.time - touch, 3.95f, 4.1f);
        // The new rig must not roll away while the player reads the panel. Pressing the panel's
        // button is what frees it.
        Assert.True(Vehicle.ActiveVehicle.rigidbody!.isKinematic, "the new rig waits frozen behind the panel");

        host.Click("gotoLandInstBtn");
        Assert.False(Vehicle.ActiveVehicle.rigidbody.isKinematic);
        Assert.False(host.IsShown("gotoLandInst"));
        Assert.True(host.IsShown("fieldArrows") && !host.IsShown("attachArrows"), "the arrows now lead to the field");
    }

    [Fact]
    public void The_field_counts_work_only_with_the_cultivator_lowered_and_the_tractor_faster_than_2_kmh()
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        level.Attach();
        host.Click("gotoLandInstBtn");

        // Ends when the progress label appears, which shows that the rig is inside the field. The
        // zero progress checked below is therefore due to the raised cultivator and not to being
        // outside.
        level.Drive("the field with the cultivator raised", Level2Layout.IntoField, () => host.IsShown("ShowCult"), 30f);
        level.Driver.Laps("3 s of driving raised", level.Elapsed(3f), 10f, Level2Layout.FieldLap);
        Assert.Equal(0f, level.Field.cultLand);
        Assert.Equal("00%", host.TextOf("ShowCult"));
        Assert.True(host.IsShown("ProgressImg"), "the label's background shows with it");

        host.Click("cultivatorDownBtn");
        host.RunUntil(() => CultvtrMove.isCultvtDown, 3f, "the cultivator coming down");
        // Caps the speed below the 2 km/h limit while the cultivator stays down, so that speed is
        // the only condition left unmet.
        level.Active.maxspeed = 1.5f;
        level.Driver.Laps("slowing to walking pace", level.Elapsed(3f), 10f, Level2Layout.FieldLap);
        Assert.True(level.Active.speed <= 2f, $"the tractor crawls ({level.Active.speed:0.0} km/h)");
        // Taken after 3 s of slowing down, because the field may still count work until the speed
        // has dropped below the limit. From here on the value must not change at all, hence the
        // exact comparison.
        var crawled = level.Field.cultLand;
        level.Driver.Laps("3 s at walking pace", level.Elapsed(3f), 10f, Level2Layout.FieldLap);
        Assert.Equal(crawled, level.Field.cultLand);

        level.Active.maxspeed = TractorRigPrefab.TopSpeed;
        level.Driver.Laps("4 s of real work", level.Elapsed(4f), 10f, Level2Layout.FieldLap);
        // The range covers all work since the cultivator came down, including the little done
        // while slowing, and not just the last 4 s.
        Assert.InRange(level.Field.cultLand, 2f, 6f);
        Assert.Equal(LandChecker.FormatProgress(level.Field.cultLand), host.TextOf("ShowCult"));
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag(FarmTags.CultFields));

        host.Click("cultivatorUpBtn");
        // The flag clears at the press but holds again until the body has risen past 2 degrees.
        var hinge = host.Require("Cultivator").transform;
        // Waits a degree beyond the threshold so that the flag is read when it can no longer flip
        // back. Progress is sampled only afterwards, as work could still count until then.
        host.RunUntil(() => hinge.localEulerAngles.Z >= CultvtrMove.DownBelowDegrees + 1f, 3f, "the cultivator rising clear");
        Assert.False(CultvtrMove.isCultvtDown);
        var raised = level.Field.cultLand;
        level.Driver.Laps("2 s raised again", level.Elapsed(2f), 10f, Level2Layout.FieldLap);
        Assert.Equal(raised, level.Field.cultLand);
    }

    [Fact]
    public void At_100_percent_the_tractor_is_frozen_behind_the_fade_and_called_back_a_second_later()
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        level.Attach();
        level.BeginWork();
        // Most of the field is done; the last half per cent is driven.
        level.Field.cultLand = 99.5f;

        level.Driver.Laps("the completion", () => LandChecker.goBackToGarage, 10f, Level2Layout.FieldLap);
        var done = host.World.Time.time;
        Assert.Equal("100%", host.TextOf("ShowCult"));
        Assert.True(level.Active.rigidbody!.isKinematic && fadeInOut.instance!.fadeout);
        Assert.False(level.Controller.driveUI!.activeSelf);
        // The worked strips are still there at this moment. They go only when the whole cultivated
        // field replaces them, behind the fade, as checked below.
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag(FarmTags.CultFields));

        host.RunUntil(() => host.IsShown("comeBackInstPanel"), 1.2f, "the come-back panel a second later");
        Assert.InRange(host.World.Time.time - done, 0.95f, 1.1f);
        host.StepFrames(1);
        Assert.True(host.IsShown("WholeCultivatedField"), "the whole field shows cultivated");
        Assert.Empty(GameObject.FindGameObjectsWithTag(FarmTags.CultFields));
        Assert.True(level.Controller.driveUI.activeSelf && level.Active.rigidbody.isKinematic);
        // The detach zone stays closed until the panel is acknowledged, and the tractor stays
        // frozen as long. One press opens the zone, closes the field, frees the tractor and
        // changes the arrows.
        Assert.False(host.IsShown("DetachTrig"));

        host.Click("comeBackInstPanelBtn");
        Assert.True(host.IsShown("DetachTrig") && !host.IsShown("LandTrig"));
        Assert.False(level.Active.rigidbody.isKinematic);
        Assert.True(host.IsShown("unttachArrows") && !host.IsShown("fieldArrows"));
    }

    [Fact]
    public void In_the_detach_zone_the_cultivator_is_left_standing_and_the_way_to_the_barn_opens()
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        level.Attach();
        level.BeginWork();
        // Leaves a tenth of a per cent to drive, so the level's own completion still runs but
        // within seconds.
        level.Field.cultLand = 99.9f;
        level.Driver.Laps("the come-back panel", () => host.IsShown("comeBackInstPanel"), 10f, Level2Layout.FieldLap);

        level.ReturnToDetachZone();
        // The helper returns when the detach button shows, so this marks the entry into the zone.
        // The freeze is expected about one second later.
        var entered = host.World.Time.time;
        Assert.True(host.IsShown("detachHandPointer"), "a hand points at the detach button");
        host.RunUntil(() => level.Active.rigidbody!.isKinematic, 1.2f, "the tractor freezing in the zone");
        Assert.InRange(host.World.Time.time - entered, 0.9f, 1.1f);
        Assert.False(host.IsShown("detachHandPointer"));

        var body = host.Require("Cultivator").transform;
        var leftAt = body.position;
        host.Click("DetachBtn");
        // With no parent the cultivator no longer follows the tractor, and its mover is switched
        // off so that it cannot turn the body any more.
        Assert.Null(body.parent);
        Assert.Equal(detachChecker.DetachedCultivatorEuler, body.eulerAngles, new EulerComparer(0.01f));
        Assert.False(body.GetComponent<CultvtrMove>()!.enabled);
        // Set down at its fixed heading, it still trails straight back from where it hung: the spur
        // to the zone runs the way that heading needs, so it does not swing round under the tractor.
        var trailing = body.right.Xz();
        var behind = -level.Active.transform.forward.Xz();
        // The arc cosine of the dot product of two unit vectors is the angle between them. A dot
        // of 0.94 is about 20 degrees and passes, while 0.87 is about 30 degrees and fails.
        Assert.InRange(MathF.Acos(Vector2.Dot(Vector2.Normalize(trailing), Vector2.Normalize(behind))) * Mathf.Rad2Deg, 0f, 25f);
        Assert.True(host.IsShown("intstPanelGoGarage") && !host.IsShown("DetachBtn"));
        Assert.False(host.IsShown("LevelCompTrig"));

        host.Click("intstPanelGoGarageBtn");
        host.StepFrames(1);
        Assert.True(host.IsShown("LevelCompTrig") && host.IsShown("parkArrows"));
        Assert.False(level.Active.rigidbody!.isKinematic);
        Assert.False(host.IsShown("cultivatorDownBtn") || host.IsShown("cultivatorUpBtn"), "no raising or lowering once the cultivator is left");

        // Three seconds of driving separate the two: the cultivator may shift by 0.2 at most,
        // while the tractor has to end more than 4 away from it.
        level.Driver.Through("away from the cultivator", level.Elapsed(3f), 5f, Level2Layout.ToBarn.Path[0]);
        Assert.Equal(leftAt.Xz(), body.position.Xz(), new Vector2Comparer(0.2f));
        Assert.True(Vector3.Distance(body.position, level.Active.transform.position) > 4f, "the tractor drove off without it");
    }

    /// <summary>
    /// In these cases the counter rises by one only when the level played equals it and it is below
    /// 8: 1 played at 1 gives 2, but 0 played at 1 leaves 1. At 8 it stays put and corn opens
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, false)] // the highest unlocked level: the next one opens
    [InlineData(0, 1, 1, false)] // an earlier level played again: nothing opens
    [InlineData(7, 7, 8, false)] // raising the counter to 8 does not unlock corn yet
    [InlineData(8, 8, 8, true)] // with every wheat level open, corn unlocks
    public void Parking_in_the_barn_pays_the_reward_and_unlocks_by_the_saved_progress(int currentLevel, int unlockedBefore, int unlockedAfter, bool cornUnlocked)
    {
        // The scene is the cultivator level in every case; the saved level number only steers what
        // gets unlocked.
        using var level = new CultivatorLevel(
            (PrefsKeys.Cash, 2500), (PrefsKeys.Crop, PrefsValues.Wheat), (PrefsKeys.CurrentLevel, currentLevel),
            (PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat, unlockedBefore));
        var host = level.Host;
        level.StartDriving();
        // The park panel's button reveals the finish; here the bare tractor drives straight to it.
        host.Require("LevelCompTrig").SetActive(true);

        // The points lead along z = -3 to x = 4, over to z = -10, and then straight towards lower
        // x into the barn, so the tractor is lined up before it enters.
        level.Driver.Through("the barn's parking bay", () => host.IsShown("CompletePanel"), 40f, new(-1f, -3f), new(4f, -3f), new(3f, -10f), new(-6f, -10f), new(-16f, -10f));

        // The exact sum also catches a reward that is paid twice.
        Assert.Equal(2500 + Level2Layout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(unlockedAfter, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));
        // Any saved value other than PrefsValues.True counts as still locked.
        Assert.Equal(cornUnlocked, host.Settings.GetString(PrefsKeys.UnLockCorn) == PrefsValues.True);
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
        Assert.False(host.IsShown("GamePlayGUI"));
        Assert.Equal(Level2Layout.Reward.ToString(System.Globalization.CultureInfo.InvariantCulture), host.TextOf("RewardText"));
    }

    [Fact]
    public void When_the_countdown_runs_out_declining_more_time_fails_the_level_and_restart_plays_it_again()
    {
        // With a fill rate of zero no request ever gets an ad, which forces the not-ready branch
        // of the watch button.
        using var level = new CultivatorLevel(ads => ads.FillRate = 0f, CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        // The last argument is a tolerance in seconds: the clock may already have lost up to 20 s
        // by the time driving starts.
        Assert.Equal(Level2Layout.LevelTime, LevelsTimer.instance!.levelTime, 20f);
        LevelsTimer.instance.levelTime = 2f;

        host.RunUntil(() => host.IsShown("TimeOverDialog"), 3f, "the time-over dialog");
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
        Assert.False(level.Controller.driveUI!.activeSelf);

        // No ad network fills a video: the notice says so and the dialog stays.
        host.Click("WatchVideoTimeBtn");
        host.StepFrames(1);
        Assert.True(host.IsShown("NoticeText") && host.TextOf("NoticeText") == "VIDEO IS NOT READY!");
        Assert.True(host.IsShown("TimeOverDialog"));

        host.Click("DeclineTimeBtn");
        Assert.True(host.IsShown("FailPanel") && !host.IsShown("TimeOverDialog"));
        // The player began with 5000 and one unlocked level, so failing neither pays, costs nor
        // unlocks anything.
        Assert.Equal(5000, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(1, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));

        // Kept to prove that the restart builds a new controller; the scene's name alone would be
        // the same without any reload.
        var firstController = GameController.instance;
        host.Click("FailRestartBtn");
        host.StepFrames(3);
        Assert.Equal(GameScenes.Level2Cultivator, host.World.Scenes.ActiveScene.name);
        Assert.NotSame(firstController, GameController.instance);
        Assert.Equal(1f, Time.timeScale);
        // A click-sound object that outlived the reload beside a new one would make two here.
        Assert.Single(host.World.AllObjects, o => o.name == "ButtonClick" && !o.isDestroyed);
        Assert.False(host.IsShown("FailPanel"));
        Assert.DoesNotContain(host.Log.Recent, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_back_key_pauses_the_running_level_and_resumes_it()
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();

        host.TapKey(Input.BackKey);
        Assert.True(host.IsShown("PausePanel") && !host.IsShown("GamePlayGUI"));
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
        // The same key works both ways, depending on whether the pause panel is up.
        host.TapKey(Input.BackKey);
        Assert.False(host.IsShown("PausePanel"));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_job_panels_sit_low_between_the_driving_controls_and_leave_the_view_ahead_clear()
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.SkipIntro();
        var controls = new[] { "LeftBtn", "RightBtn", "BrakeBtn", "GasBtn" }.Select(n => (n, Rect: host.Require(n).GetComponent<RectTransform>()!.ScreenRect)).ToList();
        foreach (var name in new[] { "gotPetrolDlg", "gotoLandInst", "comeBackInstPanel", "intstPanelGoGarage" })
        {
            // The panels are measured although most of them are hidden at this point. Screen y
            // grows downwards, so on a screen 1080 high a panel must start at 540 or lower down
            // and end by 1080.
            var panel = host.Require(name).GetComponent<RectTransform>()!.ScreenRect;
            // Below the middle of the screen, where the tractor and the farm ahead of it are.
            Assert.True(panel.y >= host.World.Screen.height / 2f && panel.yMax <= host.World.Screen.height, $"{name} at {panel}");
            foreach (var (control, rect) in controls)
            {
                Assert.False(panel.Overlaps(rect), $"{name} covers {control}");
            }
        }
    }

    /// <summary>
    /// Compares each angle by the shorter way round, so 359.998 and 0.003 differ by 0.005 and count
    /// as equal, where plain subtraction would give almost 360.
    /// </summary>
    private sealed class EulerComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) =>
            MathF.Abs(Mathf.DeltaAngle(a.X, b.X)) <= tolerance && MathF.Abs(Mathf.DeltaAngle(a.Y, b.Y)) <= tolerance && MathF.Abs(Mathf.DeltaAngle(a.Z, b.Z)) <= tolerance;

        /// <summary>
        /// Vectors that are equal within a tolerance must share a hash, and no hash of their
        /// components guarantees that, so a constant is returned.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>
    /// Measures the straight distance and not each axis: with a tolerance of 0.2, an offset of 0.15
    /// on both axes is about 0.21 and fails.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
