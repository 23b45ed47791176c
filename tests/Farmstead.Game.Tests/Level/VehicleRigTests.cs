/*
 * Checks how a level dresses its vehicles and starts their engines. The saved colour picks the
 * texture of a shared material and a static variant number, the variant picks the body that each
 * vehicle shows, and the vehicle's name decides whether its engine runs from the first frame. Each
 * test makes its own fixture, since the saved settings differ and must be stored before the
 * scene's objects run. witchCar is static and survives a scene load, which one test depends on.
 */
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

public sealed class VehicleRigTests : IDisposable
{
    private LevelFixture? _f;

    public void Dispose() => _f?.Dispose();

    /// <summary>
    /// Texture and variant are chosen separately: orange takes the red texture with variant 3, and
    /// blue the green texture with variant 2. Matching is by exact case, so "Red" counts as
    /// unknown.
    /// </summary>
    public static TheoryData<string?, string, int, string> Colours => new()
    {
        { PrefsValues.Red, "red", 1, "greenCar" },
        { PrefsValues.Green, "green", 1, "greenCar" },
        { PrefsValues.Orange, "red", 3, "openCar" },
        { PrefsValues.Blue, "green", 2, "blueCar" },
        // Anything else keeps the authored texture, and variant 0 shows the closed body.
        { null, "authored", 0, "greenCar" },
        { "Red", "authored", 0, "greenCar" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void The_tractor_colour_sets_the_shared_texture_and_every_rig_vehicle_shows_its_body(string? tractor, string texture, int variant, string body)
    {
        _f = tractor is null ? new LevelFixture() : new LevelFixture(LevelFixture.CultivatorLevel, (PrefsKeys.Tractor, tractor));
        // The starting texture has a name of its own, so a material left untouched can be told
        // from one set to red or green.
        var authored = new Texture2D(1, 1, name: "authored");
        var material = new Material("tractor body") { mainTexture = authored };
        _f.Build(() =>
        {
            var selection = new GameObject("tractorSelection").AddComponent<tractorSelection>();
            selection.tractorMaterial = material;
            selection.redtractor = new Texture2D(1, 1, name: "red");
            selection.greentractor = new Texture2D(1, 1, name: "green");
        });
        var rigs = new RigFixture(_f);
        _f.Host.StepFrames(1);

        Assert.Equal(texture, material.mainTexture!.name);
        Assert.Equal(variant, tractorSelection.witchCar);

        rigs.Controller.activeTractorOnly();
        rigs.Controller.activeTractorSprayer();
        _f.Host.StepFrames(1);
        foreach (var vehicle in new[] { rigs.Controller.Tractor!, rigs.Controller.tractorSprayer! })
        {
            // Every active body is collected and compared with a list of one, so a second body
            // left showing fails too. activeSelf is the body's own flag and tells the choice even
            // when the vehicle's rig is hidden.
            var shown = new[] { "greenCar", "blueCar", "openCar" }.Where(n => vehicle.transform.Find(n)!.gameObject.activeSelf).ToArray();
            Assert.Equal([body], shown);
        }
    }

    [Fact]
    public void A_level_with_an_unknown_colour_keeps_the_variant_of_the_level_before()
    {
        _f = new LevelFixture(LevelFixture.CultivatorLevel, (PrefsKeys.Tractor, PrefsValues.Orange));
        // Replaces the level's scene with the colour selection alone, so both loads below run
        // nothing but that.
        _f.SceneBuilders[LevelFixture.CultivatorLevel] = () => new GameObject("tractorSelection").AddComponent<tractorSelection>();
        _f.Host.LoadScene(LevelFixture.CultivatorLevel);
        _f.Host.StepFrames(1);
        Assert.Equal(3, tractorSelection.witchCar);

        // An unknown colour writes no variant, so the 3 left by orange stays. With no level before
        // it the result would be 0, as in the last rows of Colours.
        _f.Host.Settings.SetString(PrefsKeys.Tractor, "purple");
        _f.Host.LoadScene(LevelFixture.CultivatorLevel);
        _f.Host.StepFrames(1);
        Assert.Equal(3, tractorSelection.witchCar);
    }

    public static TheoryData<string, bool> EngineAtFirstStart => new()
    {
        { VehicleNames.Tractor, false },
        { VehicleNames.Harvester, false },
        { VehicleNames.TractorCultivator, true },
        { VehicleNames.TractorTrolly, true },
        { VehicleNames.TractorSprayer, true },
        { VehicleNames.TractorWaterTank, true },
        { VehicleNames.TractorSeedDrill, true },
        { VehicleNames.Horse, true },
    };

    [Theory]
    [MemberData(nameof(EngineAtFirstStart))]
    public void The_implement_tractors_and_the_horse_start_with_the_engine_running_and_the_rest_with_it_off(string vehicleName, bool running)
    {
        _f = new LevelFixture();
        // The objects differ only in the name handed to Obj, so the name alone must decide the
        // engine's state.
        var vehicle = _f.Build(() =>
        {
            var body = LevelFixture.Obj(vehicleName);
            body.AddComponent<Engine.Physics.Rigidbody>();
            return body.AddComponent<FarmVehicle>();
        });

        _f.Host.StepFrames(1);

        Assert.Equal(running, vehicle.engineRunning);
        Assert.False(vehicle.engineStarting, "no start routine, no start sound");
        Assert.Same(vehicle, Vehicle.ActiveVehicle);
    }

    [Fact]
    public void StartEngineFtn_makes_the_engine_run_one_second_of_game_time_later()
    {
        _f = new LevelFixture();
        var vehicle = _f.Build(() =>
        {
            var body = LevelFixture.Obj(VehicleNames.Tractor);
            body.AddComponent<Engine.Physics.Rigidbody>();
            return body.AddComponent<FarmVehicle>();
        });
        _f.Host.StepFrames(1);

        vehicle.StartEngineFtn();
        // 0.9 s falls short of the one second delay and 0.9 + 0.15 = 1.05 s lies past it, which
        // brackets the delay with some room for frame steps.
        _f.Seconds(0.9f);
        Assert.False(vehicle.engineRunning);
        Assert.True(vehicle.engineStarting);
        _f.Seconds(0.15f);
        Assert.True(vehicle.engineRunning);
    }
}
