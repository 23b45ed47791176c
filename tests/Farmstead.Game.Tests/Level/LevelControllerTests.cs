/*
 * Checks that the controller's rig operations switch exactly the right scene objects, that the
 * driving overlay is hidden soon after start, and which vehicle becomes active. A level fixture
 * loads the scene, a rig fixture fills it with hidden rigs, and one stepped frame starts the
 * controller before a test body runs. Tests then call operations directly and compare activeSelf
 * flags, or step further frames where the outcome depends on a vehicle having started.
 */
using Farmstead.Engine;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

public sealed class LevelControllerTests : IDisposable
{
    /// <summary>
    /// Created by the field initializer, so the scene is loaded before the constructor body builds
    /// rigs in it.
    /// </summary>
    private readonly LevelFixture _f = new();
    private readonly RigFixture _rigs;

    public LevelControllerTests()
    {
        _rigs = new RigFixture(_f);
        // Lets the controller start, which registers GameController.instance. The rigs are still
        // hidden, so their vehicles have not started yet.
        _f.Host.StepFrames(1);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each row holds an operation, the object names it must show and those it must hide. An object
    /// in neither list must keep its state, so a row has to name every object its operation
    /// changes.
    /// </summary>
    public static TheoryData<string, string[], string[]> Operations => new()
    {
        { nameof(GameController.activeTractorOnly), ["driveUI", "Tractor", "TractorDriver", "TractorCam"], [] },
        { nameof(GameController.activeTractorTrolly), ["driveUI", "tractorTrolly", "TracTrolyDriver", "tractorTrollyCam"], [] },
        { nameof(GameController.activeTractorCultivator), ["driveUI", "tractorCultivator", "TracCultDriver", "tractorCultivatorCam"], [] },
        { nameof(GameController.activeTractorSprayer), ["driveUI", "tractorSprayer", "TracSprayDriver", "tractorSprayerCam"], [] },
        { nameof(GameController.activeTractorWaterTank), ["driveUI", "tractorWaterTank", "TracWaterDriver", "tractorWaterTankCam"], [] },
        { nameof(GameController.activeTractorSeedDrill), ["driveUI", "tractorSeedDrill", "TracDrillDriver", "tractorSeedDrillCam"], [] },
        { nameof(GameController.activeHarvester), ["driveUI", "harvester", "HarvesterDriver", "harvesterCam"], [] },
        { nameof(GameController.activeHorseMan), ["driveUI", "horseDriver", "horseCam"], [] },
        { nameof(GameController.activeCart), ["horseCart", "farmerOnCart", "driveUI"], ["horseDriver"] },
        { nameof(GameController.deActiveUiAndTractor), [], ["TractorCam", "driveUI", "Tractor", "TractorDriver"] },
        { nameof(GameController.deActiveTractor), [], ["TractorCam", "Tractor", "TractorDriver"] },
        { nameof(GameController.deActivateUI), [], ["driveUI"] },
        { nameof(GameController.ActivateUI), ["driveUI"], [] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_rig_operation_shows_and_hides_exactly_its_objects(string operation, string[] shown, string[] hidden)
    {
        // Start from the bare tractor and the horse rider showing, so hides are visible.
        _rigs.Controller.activeTractorOnly();
        // The rider is built hidden, so without this call the hide expected of activeCart would
        // pass unnoticed.
        _rigs.Controller.activeHorseMan();
        // The overlay starts off only for ActivateUI, whose effect is to show it; elsewhere it
        // starts on so that hiding it can be seen.
        _rigs.Controller.driveUI!.SetActive(operation != nameof(GameController.ActivateUI));
        // Taken after the setup and before the operation. Keying by name needs unique names, as
        // ToDictionary throws on a duplicate.
        var before = AllRigObjects().ToDictionary(o => o.name, o => o.activeSelf);

        typeof(GameController).GetMethod(operation)!.Invoke(_rigs.Controller, null);

        foreach (var obj in AllRigObjects())
        {
            // For activeCart, horseDriver was shown but is listed as hidden, so false is expected;
            // horseCam is in neither list and was shown, so it must stay shown.
            var expected = shown.Contains(obj.name) || (!hidden.Contains(obj.name) && before[obj.name]);
            Assert.True(expected == obj.activeSelf, $"{operation}: '{obj.name}' should be {(expected ? "shown" : "hidden")}");
        }
    }

    [Fact]
    public void The_controller_registers_on_start_and_hides_the_driving_controls_a_tenth_of_a_second_in()
    {
        Assert.Same(_rigs.Controller, GameController.instance);
        _rigs.Controller.activeTractorOnly();
        Assert.True(_rigs.Controller.driveUI!.activeSelf);

        // Comes on top of the frame already stepped in the constructor.
        _f.Seconds(0.1f);

        Assert.False(_rigs.Controller.driveUI.activeSelf, "DelayHide hides a rig's overlay shown in the first 0.1 s");
        Assert.True(_rigs.Controller.Tractor!.activeSelf, "the rig itself stays");
    }

    [Fact]
    public void Only_the_cultivator_rig_rebinds_the_dashboard_and_each_first_shown_rig_becomes_the_active_vehicle()
    {
        var c = _rigs.Controller;
        c.activeTractorOnly();
        // A vehicle becomes active when it starts, which takes a frame after its rig is shown; the
        // dashboard binding is checked without one.
        _f.Host.StepFrames(1);
        Assert.Same(RigFixture.VehicleOf(c.Tractor), Vehicle.ActiveVehicle);
        Assert.Null(c.dashboard!.vehicle);

        c.deActiveUiAndTractor();
        c.activeTractorCultivator();
        var cultivator = RigFixture.VehicleOf(c.tractorCultivator);
        Assert.Same(cultivator, c.dashboard.vehicle);
        _f.Host.StepFrames(1);
        Assert.Same(cultivator, Vehicle.ActiveVehicle);

        // This operation hides nothing, so the cultivator rig stays shown beside the sprayer, yet
        // the vehicle started last is the active one.
        c.activeTractorSprayer();
        _f.Host.StepFrames(1);
        Assert.Same(RigFixture.VehicleOf(c.tractorSprayer), Vehicle.ActiveVehicle);
        Assert.Same(cultivator, c.dashboard.vehicle);

        // Showing a rig again does not start its vehicle again, so the active vehicle stays.
        c.activeTractorCultivator();
        _f.Host.StepFrames(1);
        Assert.Same(RigFixture.VehicleOf(c.tractorSprayer), Vehicle.ActiveVehicle);
    }

    /// <summary>
    /// Objects compared by the theory. A new rig must be added here as well, or unwanted changes to
    /// it go undetected.
    /// </summary>
    private IEnumerable<GameObject> AllRigObjects()
    {
        var c = _rigs.Controller;
        return new[]
        {
            c.driveUI, c.Tractor, c.TractorCam, c.TractorDriver, c.tractorTrolly, c.tractorTrollyCam, c.TracTrolyDriver,
            c.tractorCultivator, c.tractorCultivatorCam, c.TracCultDriver, c.tractorSprayer, c.tractorSprayerCam, c.TracSprayDriver,
            c.tractorWaterTank, c.tractorWaterTankCam, c.TracWaterDriver, c.tractorSeedDrill, c.tractorSeedDrillCam, c.TracDrillDriver,
            c.harvester, c.harvesterCam, c.HarvesterDriver, c.horseCart, c.farmerOnCart, c.horseDriver, c.horseCam,
        }.Select(o => o!);
    }
}
