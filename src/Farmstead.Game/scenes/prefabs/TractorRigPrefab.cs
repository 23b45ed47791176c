using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A tractor rig ready for the level controller: the tractor (a <see cref="FarmVehicle"/> on a rigid
/// body, tagged "Player", with its three cab bodies, head-lights, engine sound and ground shadow),
/// the farmer seated in it and the camera that chases it. The whole rig starts hidden.
/// </summary>
public static class TractorRigPrefab
{
    /// <summary>Top speed of a farm tractor, km/h.</summary>
    public const float TopSpeed = 28f;

    /// <param name="vehicleName">One of <see cref="VehicleNames"/>: the implement tractors start with their engine running by it.</param>
    /// <param name="position">Where the tractor stands, on the ground.</param>
    /// <param name="heading">Its heading in degrees about Y (0 faces +Z).</param>
    public static TractorRig Build(
        string vehicleName,
        string driverName,
        string cameraName,
        Vector3 position,
        float heading,
        FarmMaterials m,
        float cameraDistance = 8f,
        float cameraHeight = 3.5f)
    {
        var vehicle = new GameObject(vehicleName) { tag = FarmTags.Player };
        vehicle.transform.position = position;
        vehicle.transform.eulerAngles = new Vector3(0f, heading, 0f);

        var body = vehicle.AddComponent<Rigidbody>();
        body.mass = 3000f;
        ModelKit.Solid(vehicle, TractorModel.BodyBox.Center, TractorModel.BodyBox.Size);
        var parts = TractorModel.Build(vehicle, m);

        var shadow = vehicle.AddComponent<BlobShadow>();
        shadow.size = new Vector2(2.9f, 4.6f);
        shadow.opacity = 0.55f;

        var engine = vehicle.AddComponent<AudioSource>();
        engine.clip = GameAssets.Clip("EngineIdle");
        engine.loop = true;
        engine.playOnAwake = false;
        engine.volume = 0.6f;

        var drive = vehicle.AddComponent<FarmVehicle>();
        drive.greenCar = parts.GreenCar;
        drive.blueCar = parts.BlueCar;
        drive.openCar = parts.OpenCar;
        drive.wheelTransforms = parts.RearWheels;
        drive.frontWheels = parts.FrontWheels;
        drive.wheelRadius = TractorModel.RearWheelRadius;
        drive.engineSound = engine;
        drive.engineStartClip = GameAssets.Clip("EngineStart");
        drive.maxspeed = TopSpeed;
        drive.tuning.acceleration = 3f;
        drive.tuning.wheelbase = 2.3f;

        var lights = vehicle.AddComponent<VehicleHeadLights>();
        lights.lowBeams.AddRange(parts.LowBeams);
        lights.highBeams.AddRange(parts.HighBeams);

        var seatTop = parts.Seat.localPosition + new Vector3(0f, 0.07f, 0.02f);
        var driver = FarmerFigure.BuildSeated(vehicle, driverName, seatTop, m);

        // Aimed above the cab rather than at it, so the view reaches out over the farm ahead
        // instead of down at the ground right behind the tractor.
        var (cameraObject, chase) = ChaseCameraPrefab.Build(cameraName, vehicle.transform, cameraDistance, cameraHeight, lookHeight: 2.2f);

        vehicle.SetActive(false);
        driver.SetActive(false);
        return new TractorRig(vehicle, drive, driver, cameraObject, chase, lights, parts);
    }
}
