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
/// What the tractor, harvester and horse rigs are built from alike: the player's vehicle on a
/// rigid body with its solid box and ground shadow, the engine's idle loop, the drive on its
/// wheels, the head-lights, and the seated driver with the chase camera.
/// </summary>
internal static class RigBody
{
    /// <summary>
    /// The vehicle <paramref name="name"/>, tagged "Player", standing at <paramref name="position"/>
    /// facing <paramref name="heading"/> degrees about Y, weighing <paramref name="mass"/> kg, solid
    /// in <paramref name="box"/> and casting a soft shadow of <paramref name="shadowSize"/>.
    /// </summary>
    public static GameObject Vehicle(string name, Vector3 position, float heading, float mass, (Vector3 Center, Vector3 Size) box, Vector2 shadowSize, float shadowOpacity, Vector2 shadowOffset = default)
    {
        var vehicle = new GameObject(name) { tag = FarmTags.Player };
        vehicle.transform.position = position;
        vehicle.transform.eulerAngles = new Vector3(0f, heading, 0f);

        var body = vehicle.AddComponent<Rigidbody>();
        body.mass = mass;
        ModelKit.Solid(vehicle, box.Center, box.Size);

        var shadow = vehicle.AddComponent<BlobShadow>();
        shadow.size = shadowSize;
        shadow.offset = shadowOffset;
        shadow.opacity = shadowOpacity;
        return vehicle;
    }

    /// <summary>The engine's idle loop, silent until the engine is started.</summary>
    public static AudioSource EngineSound(GameObject vehicle, float volume, float pitch = 1f)
    {
        var engine = vehicle.AddComponent<AudioSource>();
        engine.clip = GameAssets.Clip("EngineIdle");
        engine.loop = true;
        engine.playOnAwake = false;
        engine.volume = volume;
        engine.pitch = pitch;
        return engine;
    }

    /// <summary>The drive: the wheels it turns and steers, its engine's sounds and its top speed in km/h.</summary>
    public static FarmVehicle Drive(GameObject vehicle, AudioSource engine, Transform[] driveWheels, Transform[] steerWheels, float wheelRadius, float topSpeed)
    {
        var drive = vehicle.AddComponent<FarmVehicle>();
        drive.wheelTransforms = driveWheels;
        drive.frontWheels = steerWheels;
        drive.wheelRadius = wheelRadius;
        drive.engineSound = engine;
        drive.engineStartClip = GameAssets.Clip("EngineStart");
        drive.maxspeed = topSpeed;
        return drive;
    }

    public static VehicleHeadLights HeadLights(GameObject vehicle, IReadOnlyList<Light> lowBeams, IReadOnlyList<Light> highBeams)
    {
        var lights = vehicle.AddComponent<VehicleHeadLights>();
        lights.lowBeams.AddRange(lowBeams);
        lights.highBeams.AddRange(highBeams);
        return lights;
    }

    /// <summary>
    /// The farmer seated on <paramref name="seat"/> and the camera that chases the vehicle, aimed
    /// <paramref name="lookHeight"/> above it; the vehicle and its driver are hidden until the level
    /// shows the rig.
    /// </summary>
    public static (GameObject Driver, GameObject Camera, VehicleCamera Chase) Crew(GameObject vehicle, Transform seat, string driverName, string cameraName, float cameraDistance, float cameraHeight, float lookHeight, FarmMaterials m)
    {
        var seatTop = seat.localPosition + new Vector3(0f, 0.07f, 0.02f);
        var driver = FarmerFigure.BuildSeated(vehicle, driverName, seatTop, m);
        var (camera, chase) = ChaseCameraPrefab.Build(cameraName, vehicle.transform, cameraDistance, cameraHeight, lookHeight);
        vehicle.SetActive(false);
        driver.SetActive(false);
        return (driver, camera, chase);
    }
}
