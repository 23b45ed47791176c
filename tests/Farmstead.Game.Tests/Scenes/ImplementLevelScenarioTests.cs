/*
 * Plays three implement levels through a headless host and checks what a player would see:
 * hitching, field work, filling the tank, leaving the implement and restarting. Each test builds
 * its own ImplementLevel and disposes it at the end, so tests share no fields. The harness calls
 * must follow the level's own order: StartDriving and Attach, or HitchUp, come first, then
 * DriveIntoField and WorkField, then ReturnToDetachZone and Detach. Drives end on a condition,
 * either a state of the level or the predicate that Elapsed returns, and the checks then read the
 * live scene objects.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Ads;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The seed drill, sprayer and water levels' own steps in their real scenes, driven and pressed as a player does.</summary>
public sealed class ImplementLevelScenarioTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes the plan's name and Plan turns
    /// it back into the plan object.
    /// </summary>
    [Theory]
    [InlineData(nameof(ImplementLevel.SeedDrill))]
    [InlineData(nameof(ImplementLevel.Sprayer))]
    [InlineData(nameof(ImplementLevel.Water))]
    public void Hitching_swaps_in_the_rig_with_its_implement_and_the_speed_read_out_follows_it(string plan)
    {
        using var level = new ImplementLevel(Plan(plan));
        var host = level.Host;
        level.StartDriving();
        level.Attach();

        var rig = level.RigVehicle.GetComponent<Vehicle>()!;
        Assert.Same(rig, Vehicle.ActiveVehicle);
        Assert.Same(rig, host.FindComponent<Dashboard>()!.vehicle);
        var detach = level.RigVehicle.GetComponent<backBodyDetach>()!;
        // The implement hangs on one of two joint fields, so whichever is set is used; the cast
        // gives both sides of ?? a common type. A connected body equal to the rig's own body shows
        // that the implement is really coupled and not just displayed.
        Assert.Same(rig.rigidbody, ((Joint?)detach.joint ?? detach.fixJoint)!.connectedBody);
        Assert.False(level.Tractor.activeSelf);

        host.Click("gotoLandInstBtn");
        // Elapsed(3f) ends this drive by time, not by arrival, so the rig is still moving when its
        // speed is read below.
        level.Driver.Through("a few metres", level.Elapsed(3f), 5f, [.. Plan(plan).IntoField.Path]);
        Assert.True(level.Active.speed > 5f, "the rig drives off with its implement");
        // The read-out shows whole numbers, so a speed of 12.4 must read "12". No frame may run
        // between reading the speed and the text, or the two could differ.
        Assert.Equal(MathF.Round(level.Active.speed), float.Parse(host.TextOf("SpeedText"), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Sowing_leaves_no_patches_and_the_sown_strips_grow_with_the_percentage()
    {
        using var level = new ImplementLevel(ImplementLevel.SeedDrill);
        var host = level.Host;
        level.HitchUp();
        level.DriveIntoField();
        // Laps repeat until the level's percentage reaches 20, which leaves the field partly sown
        // for the checks that follow.
        level.Driver.Laps("a fifth of the field", () => level.Field.cultLand >= 20f, 60f, Level4Layout.FieldLap);

        Assert.Empty(GameObject.FindGameObjectsWithTag(FarmTags.CultFields));
        Assert.Empty(GameObject.FindGameObjectsWithTag(FarmTags.WaterFields));
        var sown = host.Require("SeedLand").GetComponent<FieldSweep>()!;
        Assert.True(sown.gameObject.activeSelf);
        // The two figures use different scales: cultLand runs in percent and covered is a
        // fraction, so 20 percent must match 0.20. The comparison is made to two decimals.
        Assert.Equal(level.Field.cultLand / 100f, sown.covered, 2);
        // The object for the finished field must still be hidden, because only about a fifth is
        // sown.
        Assert.False(host.IsShown("WholeSownField"));
    }

    [Fact]
    public void The_sprayer_mists_the_crop_while_it_works_and_its_wet_patches_lie_in_the_field_until_they_dry_on_the_way_back()
    {
        using var level = new ImplementLevel(ImplementLevel.Sprayer);
        var host = level.Host;
        level.StartDriving();
        level.Attach();
        var spray = level.Host.FindComponent<WorkingSpray>()!;
        host.Click("gotoLandInstBtn");
        // Four seconds on the lane keep the rig out of the field, so this checks that being
        // hitched and moving is not enough to start the spray.
        level.Driver.Through("the lane to the field", level.Elapsed(4f), 6f, [.. Level5Layout.IntoField.Path]);
        Assert.False(spray.spraying, "no spray on the lane");

        level.DriveIntoField();
        level.Driver.Laps("a lap of spraying", level.Elapsed(20f), 25f, Level5Layout.FieldLap);
        Assert.True(spray.spraying, "the boom mists the crop while the sprayer works");
        var patches = GameObject.FindGameObjectsWithTag(FarmTags.WaterFields);
        Assert.NotEmpty(patches);
        var field = Level5Layout.Field;
        foreach (var patch in patches)
        {
            // A patch is treated as a unit square about its origin, so its corners lie at plus and
            // minus 0.5 in local x and z. TransformPoint applies the patch's turn and size, which
            // catches a rotated patch whose corner pokes out although its centre is well inside.
            foreach (var x in new[] { -0.5f, 0.5f })
            {
                foreach (var z in new[] { -0.5f, 0.5f })
                {
                    var corner = patch.transform.TransformPoint(new Vector3(x, 0f, z));
                    // The bounds are the field's centre plus or minus half its size, with a
                    // centimetre allowed for rounding. The field is described in two dimensions,
                    // so its Y is compared with the world's Z.
                    Assert.InRange(corner.X, field.Centre.X - (field.Size.X / 2f) - 0.01f, field.Centre.X + (field.Size.X / 2f) + 0.01f);
                    Assert.InRange(corner.Z, field.Centre.Y - (field.Size.Y / 2f) - 0.01f, field.Centre.Y + (field.Size.Y / 2f) + 0.01f);
                }
            }
        }

        // Near the end of the work: the film goes with the completion, the patches with the come-back button.
        level.Field.cultLand = 99.9f;
        // Only a tenth of a percent is left, so a short stretch of work completes the field.
        level.WorkField(20f);
        Assert.False(spray.spraying);
        Assert.False(host.IsShown("SprayLand"));
        // Completion must end the spraying and hide the film but leave the patches lying; they go
        // only after the come-back button, once a frame has run.
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag(FarmTags.WaterFields));
        host.Click("comeBackInstPanelBtn");
        host.StepFrames(1);
        Assert.Empty(GameObject.FindGameObjectsWithTag(FarmTags.WaterFields));
    }

    [Fact]
    public void The_barrier_keeps_an_unfilled_tank_out_of_the_field()
    {
        using var level = new ImplementLevel(ImplementLevel.Water);
        var host = level.Host;
        level.HitchUp();

        // Round the filling point on the grass, then at the gate.
        var gate = Level7Layout.Field.Gate;
        // The last waypoint lies six metres beyond the gate, so the driver keeps pushing against
        // the barrier. The drive is meant to end on the 30 seconds, not on arrival, and the next
        // figure is set slightly higher so that the condition can come true first.
        level.Driver.Through("the closed gate", level.Elapsed(30f), 31f, new Vector2(-6f, -36f), new Vector2(-6f, -56f), new Vector2(gate.X - 6f, gate.Y), Level7Layout.Field.InsideGate(6f));

        Assert.False(host.FindComponent<fillWaterTrig>()!.tandWaterfall!.activeSelf, "the tank went round the tower unfilled");
        Assert.True(host.IsShown("frontBlock"));
        // The approach comes from lower X, so a position below the gate's X means the tractor is
        // still outside.
        Assert.True(level.Active.transform.position.X < gate.X, $"the tractor stays outside the gate ({level.Active.transform.position.X:0.0})");
        Assert.False(host.IsShown("LandTrig"), "the field zone is shut");
        // Exactly zero is expected: a tractor that had slipped into the field and worked any of it
        // would leave a positive percentage.
        Assert.Equal(0f, level.Field.cultLand);
    }

    [Fact]
    public void At_the_tower_the_stream_fills_the_tank_through_its_hatch_stops_when_it_is_full_and_the_panel_opens_the_field()
    {
        using var level = new ImplementLevel(ImplementLevel.Water);
        var host = level.Host;
        level.HitchUp();
        Assert.True(host.IsShown("wateringArrows") && !host.IsShown("attachArrows"), "the arrows lead to the tower");

        // The level holds the rig by making its body kinematic, so that flag is the sign that the
        // stop has been reached.
        level.Drive("the stop under the spout", Level7Layout.ToTower, () => level.Active.rigidbody!.isKinematic, 30f);
        // Taken in the moment the rig is held, this is the start for the filling time measured
        // below.
        var entry = host.World.Time.time;
        var fill = host.FindComponent<fillWaterTrig>()!;
        var stream = fill.tandWaterfall!.GetComponent<PourInto>()!;
        Assert.True(fill.tandWaterfall.activeSelf);
        Assert.False(host.IsShown("wateringArrows"));
        var hatch = stream.target!.position;
        var spout = stream.source;
        // Only X and Z are compared, since the water falls from the spout to the hatch and their
        // heights differ.
        Assert.True(Vector2.Distance(new Vector2(hatch.X, hatch.Z), new Vector2(spout.X, spout.Z)) < 1.2f, $"the hatch ({hatch}) stands under the spout ({spout})");

        var tank = host.FindComponent<TankWater>()!;
        host.RunUntil(() => tank.level >= 1f, 2.5f, "the tank filling");
        host.RunUntil(() => !fill.tandWaterfall.activeSelf, 2.5f, "the stream stopping");
        // The stream must close about four seconds after the stop. The two waits above would
        // together allow up to five seconds, so this range is the stricter check, with a little
        // room for frame steps.
        Assert.InRange(host.World.Time.time - entry, 3.9f, 4.2f);

        host.RunUntil(() => host.IsShown("instFillWater"), 3.5f, "the panel after the filling");
        // The rig stays held while the panel is up; pressing the panel's button is what frees it,
        // as the last check of this test shows.
        Assert.True(level.Active.rigidbody!.isKinematic);
        host.Click("instFillWaterBtn");
        Assert.False(host.IsShown("frontBlock"));
        Assert.True(host.IsShown("LandTrig") && host.IsShown("fieldArrows"));
        Assert.False(host.Require("fillTrig").transform.Find("Marker")!.gameObject.activeSelf, "the stop's outline goes once the tank is full");
        Assert.False(level.Active.rigidbody.isKinematic);
    }

    [Fact]
    public void The_empty_tank_is_left_standing_on_the_road_and_the_tractor_drives_home_without_it()
    {
        using var level = new ImplementLevel(ImplementLevel.Water);
        var host = level.Host;
        level.HitchUp();
        // Waiting for the panel instead of the stop makes sure the filling is over before the
        // button is pressed.
        level.Drive("the tower", Level7Layout.ToTower, () => host.IsShown("instFillWater"), 40f);
        host.Click("instFillWaterBtn");
        level.DriveIntoField();
        level.Field.cultLand = 99.9f;
        level.WorkField(20f);
        level.ReturnToDetachZone();
        level.Detach();

        var tank = host.Require("WaterTank");
        // Read straight after detaching and before the tractor moves, so it serves as the
        // reference for both distance checks below.
        var left = tank.transform.position;
        level.Driver.Through("away from the tank", level.Elapsed(6f), 7f, [.. Level7Layout.ToBarn.Path]);

        // The tank keeps its joint component after detaching; only the link to the tractor's body
        // is cleared.
        Assert.Null(tank.GetComponent<FixedJoint>()!.connectedBody);
        Assert.True(Vector3.Distance(left, tank.transform.position) < 0.2f, "the tank stays where it was left");
        Assert.True(Vector3.Distance(level.Active.transform.position, left) > 12f, "the tractor drives on alone");
        Assert.Equal(0f, host.FindComponent<TankWater>()!.level);
        // The zone's size is two-dimensional, so its Y is the extent along world Z, and half of it
        // is allowed on either side of the centre.
        Assert.InRange(left.Z, Level7Layout.DetachZone.Z - (Level7Layout.DetachZoneSize.Y / 2f), Level7Layout.DetachZone.Z + (Level7Layout.DetachZoneSize.Y / 2f));
    }

    [Fact]
    public void A_restarted_water_level_fills_its_tank_again()
    {
        using var level = new ImplementLevel(ImplementLevel.Water);
        var host = level.Host;
        level.HitchUp();
        level.Drive("the tower", Level7Layout.ToTower, () => host.IsShown("instFillWater"), 40f);

        host.Click("PauseBtn");
        host.Click("PauseRestartBtn");
        // The pause asked for an advert; the player closes it when it comes.
        var quiet = level.Elapsed(2f);
        // CloseWhenAllowed stands first because it acts as well as answers: it must run at each
        // check to close an advert that has come up. The two quiet seconds stop the wait from
        // passing before a late advert has had time to appear.
        host.RunUntil(() => !AdCloser.CloseWhenAllowed(host) && HouseAdScreen.Showing is null && quiet(), 30f, "the restarted level running without an advert");
        level.HitchUp();
        level.Drive("the tower after the restart", Level7Layout.ToTower, () => host.IsShown("instFillWater"), 40f);
        // The tank is looked up again here instead of being kept from before the restart, so the
        // level read is that of the restarted scene.
        Assert.Equal(1f, host.FindComponent<TankWater>()!.level);
    }

    [Theory]
    [InlineData(nameof(ImplementLevel.SeedDrill))]
    [InlineData(nameof(ImplementLevel.Sprayer))]
    [InlineData(nameof(ImplementLevel.Water))]
    public void The_detach_button_stands_clear_of_the_driving_controls_and_the_camera_then_backs_off_to_show_the_implement_left_behind(string plan)
    {
        using var level = new ImplementLevel(Plan(plan));
        var host = level.Host;
        level.StartDriving();
        level.Attach();
        host.Click("gotoLandInstBtn");
        // Only the water level shuts the field behind a barrier, which opens with the button of
        // the filling panel, so the tower has to come first.
        if (plan == nameof(ImplementLevel.Water))
        {
            level.Drive("the tower", Level7Layout.ToTower, () => host.IsShown("instFillWater"), 40f);
            host.Click("instFillWaterBtn");
        }

        level.DriveIntoField();
        level.Field.cultLand = 99.9f;
        level.WorkField(20f);
        level.ReturnToDetachZone();
        var button = host.Require("DetachBtn").GetComponent<RectTransform>()!.ScreenRect;
        // Controls that are not on screen are skipped, since a hidden one cannot be covered by the
        // button.
        foreach (var control in new[] { "Dashboard", "GasBtn", "BrakeBtn", "LeftBtn", "RightBtn", "SteeringWheel" }.Where(host.IsShown))
        {
            Assert.False(button.Overlaps(host.Require(control).GetComponent<RectTransform>()!.ScreenRect), $"the detach button overlaps {control}");
        }

        // Single also checks the setup: it throws unless exactly one enabled camera follows the
        // active rig.
        var chase = host.World.Track<VehicleCamera>().Single(c => c.isActiveAndEnabled && c.target == level.Active.transform);
        // The values are copied now because chase is a live object whose distance and height
        // change on detaching.
        var before = (chase.distance, chase.height);
        var detach = level.RigVehicle.GetComponent<backBodyDetach>()!;
        // The joint sits on the implement and points to the tractor, so its transform is the
        // implement's. It is fetched while the two are still coupled.
        var implement = ((Joint?)detach.joint ?? detach.fixJoint)!.transform;
        level.Detach();
        Assert.True(chase.distance > before.distance && chase.height > before.height, $"the camera moved from {before} to ({chase.distance}, {chase.height})");

        host.StepSeconds(2.5f);
        var camera = chase.GetComponent<Camera>()!;
        // The point lies half a metre above the implement's origin. A positive Z means in front of
        // the camera, and screen y grows downwards, so a value below controlsTop is above the
        // driving controls in the picture.
        var seen = camera.WorldToScreenPoint(implement.position + new Vector3(0f, 0.5f, 0f));
        var controlsTop = host.Require("Dashboard").GetComponent<RectTransform>()!.ScreenRect.y;
        Assert.True(seen.Z > 0f && seen.X is > 0f and < 1280f && seen.Y > 0f && seen.Y < controlsTop, $"the {implement.name} shows at {seen}, the driving controls start at y {controlsTop}");
    }

    /// <summary>
    /// Any name without an arm of its own yields the water plan, so a further level added to the
    /// theories needs an arm here too.
    /// </summary>
    private static ImplementLevelPlan Plan(string name) => name switch
    {
        nameof(ImplementLevel.SeedDrill) => ImplementLevel.SeedDrill,
        nameof(ImplementLevel.Sprayer) => ImplementLevel.Sprayer,
        _ => ImplementLevel.Water,
    };
}
