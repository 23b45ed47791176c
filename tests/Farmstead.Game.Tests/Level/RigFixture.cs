/*
 * Builds the rigs that the controller tests switch on and off, and hands out the wired controller.
 * The constructor does all its work inside the level's Build callback, so the level fixture must
 * already have loaded its scene. Rig makes a vehicle, camera and driver for each machine, while
 * the horse gets only a rider and a camera.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

/// <summary>
/// A level controller with every rig of the design built hidden (vehicles carry a
/// <see cref="FarmVehicle"/> with its three bodies), a shown driving overlay and a dashboard.
/// </summary>
internal sealed class RigFixture
{
    public RigFixture(LevelFixture level)
    {
        level.Build(() =>
        {
            var ground = new GameObject("Ground");
            // Centred at -0.5 with a height of 1, the box has its top face at y = 0, the level the
            // vehicles stand on.
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);

            var c = new GameObject("GameController").AddComponent<GameController>();
            c.driveUI = LevelFixture.Obj("driveUI");
            c.dashboard = new GameObject("Dashboard").AddComponent<Dashboard>();
            (c.Tractor, c.TractorCam, c.TractorDriver) = Rig(VehicleNames.Tractor, "TractorCam", "TractorDriver");
            (c.tractorTrolly, c.tractorTrollyCam, c.TracTrolyDriver) = Rig(VehicleNames.TractorTrolly, "tractorTrollyCam", "TracTrolyDriver");
            (c.tractorCultivator, c.tractorCultivatorCam, c.TracCultDriver) = Rig(VehicleNames.TractorCultivator, "tractorCultivatorCam", "TracCultDriver");
            (c.tractorSprayer, c.tractorSprayerCam, c.TracSprayDriver) = Rig(VehicleNames.TractorSprayer, "tractorSprayerCam", "TracSprayDriver");
            (c.tractorWaterTank, c.tractorWaterTankCam, c.TracWaterDriver) = Rig(VehicleNames.TractorWaterTank, "tractorWaterTankCam", "TracWaterDriver");
            (c.tractorSeedDrill, c.tractorSeedDrillCam, c.TracDrillDriver) = Rig(VehicleNames.TractorSeedDrill, "tractorSeedDrillCam", "TracDrillDriver");
            (c.harvester, c.harvesterCam, c.HarvesterDriver) = Rig(VehicleNames.Harvester, "harvesterCam", "HarvesterDriver");
            (c.horseCart, _, c.farmerOnCart) = Rig(VehicleNames.HorseCart, "unusedCartCam", "farmerOnCart");
            // No vehicle component here, so VehicleOf cannot be used on the horse.
            c.horseDriver = LevelFixture.Obj("horseDriver", active: false);
            c.horseCam = LevelFixture.Obj("horseCam", active: false);
            Controller = c;
        });
    }

    /// <summary>
    /// Set inside the Build callback and read by tests straight after construction, so it relies on
    /// that callback having run by then.
    /// </summary>
    public GameController Controller { get; private set; } = null!;

    public static FarmVehicle VehicleOf(GameObject? rigVehicle) => rigVehicle!.GetComponent<FarmVehicle>()!;

    private static (GameObject Vehicle, GameObject Cam, GameObject Driver) Rig(string vehicle, string cam, string driver)
    {
        // Hidden before its components are added, so the vehicle starts only once an operation
        // shows the rig; the active-vehicle test depends on that.
        var body = LevelFixture.Obj(vehicle, active: false);
        // Half of the 1.5 collider height, so the box rests on the ground when physics begins.
        body.transform.position = new Vector3(0f, 0.75f, 0f);
        body.AddComponent<Rigidbody>();
        body.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 4f);
        var v = body.AddComponent<FarmVehicle>();
        // These child names repeat in every rig, so they could not join a list keyed by name.
        v.greenCar = LevelFixture.Obj("greenCar", parent: body);
        v.blueCar = LevelFixture.Obj("blueCar", parent: body);
        v.openCar = LevelFixture.Obj("openCar", parent: body);
        // Camera and driver are not children of the vehicle, so hiding it leaves them as they are
        // and an operation must switch each one itself.
        return (body, LevelFixture.Obj(cam, active: false), LevelFixture.Obj(driver, active: false));
    }
}
