/*
 * Builds level frames from small descriptions and checks that rigs, HUD texts, the intro's
 * hand-over and instruction steps come out as described. Description supplies the common level
 * data, and LevelHarness.Frame turns it into a running scene whose controller, built parts and
 * host the tests inspect. Rigs start hidden and are shown either by a controller operation or by
 * the end of the intro, so the tests check the state on both sides of that change.
 */
using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes.Kit;

/// <summary>The level frame built from a description: rigs in their slots, the numbers on the HUD, the intro's hand-over, steps.</summary>
public sealed class LevelFrameTests
{
    private static readonly RigKind[] TractorKinds =
    [
        RigKind.BareTractor, RigKind.TrolleyTractor, RigKind.CultivatorTractor, RigKind.SprayerTractor, RigKind.WaterTankTractor, RigKind.SeedDrillTractor,
    ];

    /// <summary>
    /// Without rigs of its own, a test gets all six tractor kinds, spaced 10 m apart along X from 0
    /// to 50 so that they do not stand in each other. A test that passes rigs gets only those, and
    /// must choose a start rig that is among them.
    /// </summary>
    private static LevelDescription Description(StartRig start = StartRig.BareTractor, params RigPlan[] rigs) => new()
    {
        LevelNumber = 7,
        Reward = 1234,
        Countdown = 200f,
        Title = "A test of the frame",
        Rigs = rigs.Length > 0 ? rigs : [.. TractorKinds.Select((k, i) => new RigPlan(k, new Vector3(i * 10f, 0f, -30f)))],
        StartRig = start,
        Intro = Level2Layout.Intro,
        FirstPanel = "Start here.",
        Farm = new FarmLayout(),
    };

    /// <summary>
    /// Pairs each kind with the controller method that shows it. Using nameof makes a renamed
    /// method a compile error here instead of a failed lookup at run time.
    /// </summary>
    public static TheoryData<RigKind, string> ShowOperations => new()
    {
        { RigKind.BareTractor, nameof(GameController.activeTractorOnly) },
        { RigKind.TrolleyTractor, nameof(GameController.activeTractorTrolly) },
        { RigKind.CultivatorTractor, nameof(GameController.activeTractorCultivator) },
        { RigKind.SprayerTractor, nameof(GameController.activeTractorSprayer) },
        { RigKind.WaterTankTractor, nameof(GameController.activeTractorWaterTank) },
        { RigKind.SeedDrillTractor, nameof(GameController.activeTractorSeedDrill) },
    };

    [Theory]
    [MemberData(nameof(ShowOperations))]
    public void Each_tractor_rig_stands_hidden_in_its_slot_and_its_show_operation_shows_that_rig_alone(RigKind kind, string show)
    {
        using var level = LevelHarness.Frame(LevelHarness.PlainLevelScene, Description());
        var rig = level.Built.Rig(kind);
        var (vehicle, driver, camera) = RigSlots.Names(kind);
        Assert.Equal((vehicle, driver, camera), (rig.Vehicle!.name, rig.Driver!.name, rig.Camera!.name));
        // Checked before the operation runs; otherwise a rig that was visible from the start would
        // look as if the operation had shown it.
        Assert.All(level.Built.Rigs.Values, r => Assert.False(r.Vehicle!.activeSelf || r.Camera!.activeSelf, $"{r.Kind} shows before the level shows it"));

        // The method is found by name, which needs it to be public, and is invoked without
        // arguments.
        typeof(GameController).GetMethod(show)!.Invoke(level.Controller, null);

        Assert.True(rig.Vehicle.activeSelf && rig.Driver.activeInHierarchy && rig.Camera.activeSelf, $"{show} shows the {kind} rig");
        // The other rigs are checked too, because two visible tractors would pass the check above.
        Assert.All(level.Built.Rigs.Values.Where(r => r.Kind != kind), r => Assert.False(r.Vehicle!.activeSelf, $"{show} also shows {r.Kind}"));
        // The active vehicle is read only after a frame has run with the rig shown.
        level.Host.StepFrames(1);
        Assert.Same(rig.Drive, Vehicle.ActiveVehicle);
    }

    [Fact]
    public void The_description_s_numbers_reach_the_countdown_the_completion_panel_and_the_title_card()
    {
        using var level = LevelHarness.Frame(LevelHarness.PlainLevelScene, Description());
        var host = level.Host;

        // The countdown starts at 200 and may already have run for a moment while the scene
        // loaded, so up to one second less is accepted.
        Assert.InRange(LevelsTimer.instance!.levelTime, 199f, 200f);
        Assert.Equal("1234", host.TextOf("RewardText"));
        Assert.Equal("Level 7", host.TextOf("LevelText"));
        Assert.Equal("Level 7", host.TextOf("CardTitle"));
        Assert.Equal("A test of the frame", host.TextOf("CardSubtitle"));
        Assert.Equal("Start here.", host.TextOf("gotPetrolDlg"));
        var finish = host.Require("LevelCompTrig");
        Assert.False(finish.activeSelf, "the finish waits hidden for the level's last panel");
        // The finish is read through the object itself, since it is hidden at this stage but must
        // already stand in the parking bay.
        Assert.Equal(FarmPlan.ParkingBay.Centre, finish.transform.position);
    }

    [Fact]
    public void Skipping_the_intro_hands_over_the_bare_tractor_bound_to_the_dashboard_with_the_first_panel()
    {
        using var level = LevelHarness.Frame(LevelHarness.PlainLevelScene, Description());
        level.SkipIntro();

        var bare = level.Built.Rig(RigKind.BareTractor);
        Assert.True(bare.Vehicle!.activeSelf && level.Host.IsShown("gotPetrolDlg") && level.Host.IsShown("handPointer"));
        // The dashboard must be bound to this very rig, or it would show the figures of another
        // vehicle.
        Assert.Same(bare.Drive, level.Built.Controls.Dashboard.vehicle);
        Assert.False(level.Host.IsShown("skipBtn"));
    }

    [Fact]
    public void A_harvester_start_shows_the_harvester_rig_built_by_its_own_builder_when_the_intro_hands_over()
    {
        // Stands in for a real harvester builder: it returns a rig whose vehicle, driver and
        // camera are bare hidden objects at the planned position, which is enough to see whether
        // the frame shows them.
        static LevelRig Harvester(Game.Assets.FarmMaterials m, RigPlan plan) =>
            new(RigKind.Harvester, LevelHarnessTestRigs.Hidden("harvester", plan.Position), LevelHarnessTestRigs.Hidden("HarvesterDriver", plan.Position), LevelHarnessTestRigs.Hidden("harvesterCam", plan.Position));

        var description = Description(StartRig.Harvester, new RigPlan(RigKind.Harvester, new Vector3(5f, 0f, 5f)) { Build = Harvester });
        using var level = LevelHarness.Frame(LevelHarness.PlainLevelScene, description);

        // Here the intro plays to its end instead of being skipped, so the hand-over is also
        // tested on its timed path.
        level.Host.RunUntil(() => level.Host.IsShown("gotPetrolDlg"), 16f, "the intro's hand-over");
        Assert.True(level.Controller.harvester!.activeSelf && level.Controller.harvesterCam!.activeSelf);
    }

    [Fact]
    public void A_step_s_button_runs_its_handler_then_each_switch_in_order()
    {
        var pressed = new List<string>();
        InstructionPanel panel = null!;
        // The step is added while the frame is being built, and its panel is kept for use
        // afterwards. The first action is the handler and the rest are the switches; each records
        // its name when it runs.
        using var level = LevelHarness.Frame(LevelHarness.PlainLevelScene, Description(), frame =>
            panel = frame.Step("testStep", "Do the next job.", () => pressed.Add("handler"), () => pressed.Add("arrows"), () => pressed.Add("more")));
        level.SkipIntro();
        // Shown by hand, because nothing in this test leads the level to the step.
        panel.Root.SetActive(true);

        level.Host.Click("testStepBtn");

        // Comparing the whole list checks the order and also that each action ran once.
        Assert.Equal(["handler", "arrows", "more"], pressed);
        Assert.Equal("Do the next job.", panel.Message.text);
    }

    [Fact]
    public void A_rig_that_is_not_a_tractor_without_a_builder_fails_the_scene_s_build_with_an_error_naming_it()
    {
        // A horse rider has no Build function here and is not one of the tractor kinds, so the
        // frame cannot make it.
        var description = Description(StartRig.HorseRider, new RigPlan(RigKind.HorseRider, Vector3.Zero));
        using var level = LevelHarness.Frame(LevelHarness.PlainLevelScene, description);

        // The failure appears as an error in the host's log and is not thrown at the test, so the
        // log is searched for the message naming the rig.
        Assert.Contains(level.Host.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("HorseRider rig needs its own builder", StringComparison.Ordinal));
    }
}

/// <summary>Plain hidden objects standing in for a rig's parts.</summary>
internal static class LevelHarnessTestRigs
{
    /// <summary>
    /// The object is left inactive because the frame expects rig parts to stay hidden until the
    /// level shows them.
    /// </summary>
    public static GameObject Hidden(string name, Vector3 at)
    {
        var obj = new GameObject(name);
        obj.transform.position = at;
        obj.SetActive(false);
        return obj;
    }
}
