/*
 * Covers the harvest level where the outcome depends on earlier steps: repeated visits, a restart,
 * moving the cutting head, and hiring in the corn harvest. Each test builds its own HarvestLevel
 * from a wheat or corn player's settings, uses its helpers to reach the moment of interest, then
 * checks the shown UI, the saved settings and the scene objects. The harvest count, the head's
 * down flag and the current timer are reached through statics, so they are read at the point in
 * the run where they matter. A few tests set positions, counts or gas directly to skip play that
 * is not under test.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Ads;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The harvest level's two scenes in the flows where their order matters: the visit rule, a restart, the corn harvest's watching and hiring.</summary>
public sealed class HarvestLevelScenarioTests
{
    /// <summary>
    /// Loops through three harvester visits. The first two go on to the load-wheat scene and return
    /// through the pause panel; the third must complete the level where it is, so the loop breaks
    /// before the scene change.
    /// </summary>
    [Fact]
    public void From_a_main_menu_start_the_harvest_goes_to_the_load_wheat_scene_twice_and_completes_on_the_third_harvester_visit()
    {
        using var level = HarvestLevel.Harvester(HarvestLevel.WheatPlayer);
        var host = level.Host;
        var harvesterTexts = new List<string>();
        var loadHints = new List<string>();

        for (var visit = 1; visit <= 3; visit++)
        {
            level.SkipIntro();
            // MessageLater is tested first, and "none" records that neither text was up, so a
            // missing message shows in the final list comparison.
            harvesterTexts.Add(host.IsShown("MessageLater") ? "later" : host.IsShown("Message") ? "first" : "none");
            level.DriveStraightOntoTheFinish();
            if (visit == 3)
            {
                break;
            }

            // With wheat left the finish darkens the screen and a second later the loading begins.
            Assert.True(fadeInOut.instance!.fadeout);
            Assert.False(host.IsShown("GamePlayGUI"));
            level.WaitForScene(GameScenes.Level8LoadWheat);
            loadHints.Add(host.TextOf("gotPetrolDlg"));

            // The pause panel's way back, for the wheat still standing.
            host.Click("PauseBtn");
            host.Click("HarvesterBtn");
            level.WaitForScene(GameScenes.Level8Harvester);
            // Leaving from the pause panel must not carry the stopped clock into the next scene.
            // Checked before the advert, which may stop the game again.
            Assert.Equal(1f, Time.timeScale);

            // The pause asked for an advert half a second on; it comes up over the harvester.
            level.CloseTheComingAdvert();
            // A patch counts when it and its parents are active, so this holds just when the whole
            // field stands.
            Assert.Equal(CropPatchFieldPrefab.PatchesPerSide * CropPatchFieldPrefab.PatchesPerSide, host.World.AllObjects.Count(o => o.activeInHierarchy && o.GetComponent<harvesterChecker>() is not null));
        }

        host.RunUntil(() => host.IsShown("CompletePanel"), 2f, "the third harvester visit completing the level");
        Assert.Equal(GameScenes.Level8Harvester, level.SceneName);
        // The later text belongs to the second visit alone; the third, which completes the level,
        // shows the first text again.
        Assert.Equal(["first", "later", "first"], harvesterTexts);
        Assert.Equal([secondLoadText.FirstWheat, secondLoadText.LaterWheat], loadHints);
        // The reward is paid once over the three visits, and the two broken-off loading visits add
        // nothing.
        Assert.Equal(5000 + Level8Layout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
    }

    [Fact]
    public void A_restarted_harvest_stands_full_again_and_counts_from_nothing()
    {
        using var level = HarvestLevel.Harvester(HarvestLevel.WheatPlayer);
        var host = level.Host;
        level.SkipIntro();
        // OfType drops the nulls from objects without the component, and ToList fixes the choice
        // of thirty before the loop starts hiding them.
        var patches = host.World.AllObjects.Select(o => o.GetComponent<harvesterChecker>()).OfType<harvesterChecker>().Take(30).ToList();
        foreach (var patch in patches)
        {
            patch.gameObject.SetActive(false);
        }

        // The patches were hidden directly and not cut by the head, so the count is set by hand to
        // match the thirty missing.
        LandChecker.harvestCount = 30f;
        host.Click("PauseBtn");
        host.Click("PauseRestartBtn");
        host.StepFrames(2);

        Assert.Equal(0f, LandChecker.harvestCount);
        Assert.Equal(100, host.World.AllObjects.Count(o => o.activeInHierarchy && o.GetComponent<harvesterChecker>() is not null));
    }

    /// <summary>
    /// Follows one press down and one press up. The flag and the bar's height are checked
    /// separately, because the head takes time to travel.
    /// </summary>
    [Fact]
    public void The_lowering_button_comes_with_the_harvester_and_the_reel_turns_only_while_the_head_is_down()
    {
        using var level = HarvestLevel.Harvester(HarvestLevel.WheatPlayer);
        var host = level.Host;
        level.SkipIntro();
        Assert.False(host.IsShown("cultivatorDownBtn"), "the head hides its buttons as it starts");
        host.Click("gotPetrolDlgBtn");
        Assert.True(host.IsShown("cultivatorDownBtn"));

        var reel = host.FindAny("Reel")!.transform;
        var still = reel.localRotation;
        host.StepSeconds(1f);
        // A full second with the head up must leave the reel exactly where it was.
        Assert.Equal(still, reel.localRotation);

        host.Click("cultivatorDownBtn");
        Assert.True(host.IsShown("cultivatorUpBtn"));
        host.RunUntil(() => H_headMove.isharvestDown, 2f, "the head going down");
        // The flag can turn before the bar has come to rest, so the height is measured three
        // seconds later.
        host.StepSeconds(3f);
        var bar = host.FindAny("CutterBar")!.transform;
        Assert.InRange(bar.position.Y, 0f, 0.25f);
        var turning = reel.localRotation;
        // Two samples two frames apart are enough to show the reel turning.
        host.StepFrames(2);
        Assert.NotEqual(turning, reel.localRotation);

        host.Click("cultivatorUpBtn");
        host.StepFrames(1);
        // Raising is not instant: the flag must outlast the press by at least a frame and drop
        // later, within the next wait's 3 s.
        Assert.True(H_headMove.isharvestDown, "still down a frame after the press");
        host.RunUntil(() => !H_headMove.isharvestDown, 3f, "the head coming up");
        host.StepSeconds(3f);
        Assert.InRange(bar.position.Y, 0.8f, 1.3f);
    }

    [Fact]
    public void Driving_with_the_head_down_the_chase_camera_looks_over_the_cab_onto_the_crop_just_ahead_of_the_head()
    {
        using var level = HarvestLevel.Harvester(HarvestLevel.WheatPlayer);
        var host = level.Host;
        level.SkipIntro();
        level.StartHarvester();
        host.Click("cultivatorDownBtn");
        // Gas is set on the vehicle itself, with no steering, so that five seconds of straight
        // driving let the chase camera take its driving position.
        level.Active.gasInput = 1f;
        host.StepSeconds(5f);

        // The camera's sight line just over the front edge of the cab roof meets the ground here: the
        // ground between the cutter bar and that point is hidden behind the cab.
        var harvester = level.Active.transform;
        // The points are all turned into the harvester's own space, where Y is height and Z is
        // distance ahead, so its place and heading in the world drop out.
        var eye = harvester.InverseTransformPoint(host.Require("harvesterCam").transform.position);
        var roof = host.FindAny("CabRoof")!.transform;
        // Half a unit up and half a unit forward in the roof's own space is the middle of the top
        // front edge of a unit cube.
        var roofEdge = harvester.InverseTransformPoint(roof.TransformPoint(new Vector3(0f, 0.5f, 0.5f)));
        var bar = harvester.InverseTransformPoint(host.FindAny("CutterBar")!.transform.position);
        // Also keeps the divisor below positive; with the eye level with the edge or lower, the
        // sight line would never come down to the ground.
        Assert.True(eye.Y > roofEdge.Y, $"the camera ({eye.Y:0.0} m) is above the cab roof ({roofEdge.Y:0.0} m)");
        // Similar triangles, with the bar's height as the ground. With the eye at height 5 and Z
        // -6, the edge at height 3 and Z 1, and the bar at height 0, the line lands at 1 + 7 * 3 /
        // 2 = 11.5.
        var seenFrom = roofEdge.Z + ((roofEdge.Z - eye.Z) * (roofEdge.Y - bar.Y) / (eye.Y - roofEdge.Y));
        Assert.True(seenFrom - bar.Z < Level8Layout.PatchSize, $"the ground shows from {seenFrom - bar.Z:0.00} m ahead of the cutter bar, more than a patch");
    }

    [Fact]
    public void A_harvester_cutting_straight_across_from_the_field_lane_into_the_detach_zone_passes_the_head_trolley()
    {
        using var level = HarvestLevel.Harvester(HarvestLevel.WheatPlayer);
        var host = level.Host;
        level.SkipIntro();
        level.StartHarvester();

        // At the foot of the field lane, pointed straight at the middle of the zone, as a player who can see it drives.
        var from = new Vector3(10f, 0.1f, 14f);
        // The Y of this Vector2 holds the world's Z, as in the distance check below.
        var zone = new Vector2(Level8Layout.DetachZone.X, Level8Layout.DetachZone.Z);
        // X comes first in Atan2, so 0 degrees faces +Z and 90 faces +X: a zone straight toward -X
        // gives -90.
        var heading = MathF.Atan2(zone.X - from.X, zone.Y - from.Z) * Mathf.Rad2Deg;
        var harvester = level.Active.transform;
        harvester.position = from;
        harvester.eulerAngles = new Vector3(0f, heading, 0f);
        // The body gets the same pose as the transform, so physics and scene agree from the first
        // step.
        level.Active.rigidbody!.position = from;
        level.Active.rigidbody.rotation = harvester.rotation;
        host.StepFrames(1);

        // Nothing steers after this, so coming within 1.5 m of the middle shows that the straight
        // line is clear of the head trolley.
        host.Input.SetKey(KeyCode.UpArrow, true);
        host.RunUntil(
            () => Vector2.Distance(new Vector2(harvester.position.X, harvester.position.Z), zone) < 1.5f,
            20f,
            "the harvester reaching the middle of the detach zone");
    }

    /// <summary>
    /// Checks first that the driving controls and the rig stay away, then that the camera button
    /// steps through the viewpoints and ends in a tour.
    /// </summary>
    [Fact]
    public void In_the_corn_harvest_nobody_drives_and_the_camera_button_tours_the_field()
    {
        using var level = HarvestLevel.Harvester(HarvestLevel.CornPlayer);
        var host = level.Host;
        host.StepFrames(2);
        Assert.False(host.IsShown("GasBtn") || host.IsShown("BrakeBtn") || host.IsShown("LeftBtn") || host.IsShown("RightBtn"), "no pedals or steering from the start");

        level.WatchTheCornIntro();
        Assert.False(host.IsShown("EngineOnBtn") || host.IsShown("ChangeControlBtn"), "no engine or control-mode buttons");
        Assert.Equal(ControllerType.Keyboard, VehicleSettings.Instance.controllerType);
        Assert.False(host.IsShown(VehicleNames.Harvester), "no rig is handed over");
        Assert.False(host.IsShown("WheatField"));
        Assert.True(host.IsShown("CornField") && host.IsShown("pickerDlg") && host.IsShown("CameraBtn"));
        Assert.True(host.IsShown("CornCaption") && !host.IsShown("ProgressCaption"));
        Assert.True(host.IsShown("CutSceneCam"), "the intro camera stays on to watch through");
        Assert.False(host.IsShown("cultivatorDownBtn"), "no head to lower");

        var camera = host.Require("CutSceneCam").transform;
        host.Click("CameraBtn");
        // The camera travels to its viewpoint, so it gets four seconds to arrive before its
        // position is compared.
        host.StepSeconds(4f);
        Assert.True(Vector3.Distance(Level8Layout.CornViewpoints[0], camera.position) < 0.5f, $"at the first viewpoint, not {camera.position}");
        // The dot product of two unit vectors is the cosine of the angle between them; above 0.999
        // means within about 2.6 degrees of the target.
        Assert.True(Vector3.Dot(camera.forward, Vector3.Normalize(Level8Layout.CornLookTarget - camera.position)) > 0.999f, "facing the corn");

        // Three more presses reach the last viewpoint; the fifth starts the tour round them.
        for (var i = 0; i < 4; i++)
        {
            host.Click("CameraBtn");
        }

        host.StepSeconds(4f);
        Assert.True(Vector3.Distance(Level8Layout.CornViewpoints[0], camera.position) < 0.5f, $"the tour starts at the first viewpoint, not {camera.position}");
        // Eight seconds into the tour: the camera leaves the first viewpoint at about five and has
        // some three seconds to reach the second.
        host.StepSeconds(4f);
        Assert.True(Vector3.Distance(Level8Layout.CornViewpoints[1], camera.position) < 0.5f, $"five seconds on it moves to the second, not {camera.position}");
    }

    [Fact]
    public void A_corn_worker_hired_for_a_video_watched_to_its_end_works_and_is_saved()
    {
        using var level = new HarvestLevel(GameScenes.Level8Harvester, static ads => ads.WaitForBridgeEachFrame = true, HarvestLevel.CornPlayer);
        var host = level.Host;
        level.WatchTheCornIntro();
        // Taken before the video, as the countdown may or may not run while it plays.
        var before = LevelsTimer.instance!.levelTime;

        var video = AdCloser.WatchRewardedVideo(host, "PickerVideoBtn");

        Assert.Equal(1, host.Settings.GetInt(PrefsKeys.PickerNum));
        // The cash is untouched, because the video paid for this worker.
        Assert.Equal(5000, host.Settings.GetInt(PrefsKeys.Cash));
        // The upper bound is the halved time with the clock stopped during the video, the lower
        // one takes off the video's whole length and a second more. With 592 s before and a 30 s
        // video, the range is 265 to 296.
        Assert.InRange(LevelsTimer.instance!.levelTime, (before / 2f) - video.VideoSeconds - 1f, before / 2f);
        Assert.True(host.Require("Picker2").GetComponent<farmerPickSetter>()!.startWorking);
    }

    [Fact]
    public void With_no_video_ready_the_pickers_notice_shows_and_then_the_get_cash_dialog_opens()
    {
        // Forced failure leaves no video to show, so the button has to take its fallback path.
        using var level = new HarvestLevel(GameScenes.Level8Harvester, static ads => ads.ForceFailure = true, HarvestLevel.CornPlayer);
        var host = level.Host;
        level.WatchTheCornIntro();

        host.Click("PickerVideoBtn");
        Assert.True(host.IsShown("PickerNoVideo"));
        // The notice gives way to the dialog by itself, and the game stands still under it with no
        // worker saved.
        host.RunUntil(() => host.IsShown("InappDlg"), 3f, "the get-cash dialog");
        Assert.False(host.IsShown("PickerNoVideo"));
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
        Assert.Equal(0, host.Settings.GetInt(PrefsKeys.PickerNum));
    }

    [Fact]
    public void A_player_with_three_workers_hired_starts_the_corn_harvest_with_all_four_and_a_quarter_of_the_time_and_no_offer()
    {
        // The spread keeps the corn player's settings and adds three saved hires, as if made on an
        // earlier visit.
        using var level = HarvestLevel.Harvester([.. HarvestLevel.CornPlayer, (PrefsKeys.PickerNum, 3)]);
        var host = level.Host;
        level.WatchTheCornIntro();
        // Four workers divide the countdown by four: the 590 to 595 s seen with one worker come to
        // about 148 s.
        Assert.InRange(LevelsTimer.instance!.levelTime, 140f, 150f);
        Assert.False(host.IsShown("pickerDlg"));
        // The workers get two frames to start before their flags are read.
        host.StepFrames(2);
        Assert.All(Enumerable.Range(1, 4), n => Assert.True(host.Require($"Picker{n}").GetComponent<farmerPickSetter>()!.once));
    }
}
