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
        var vehicle = RigBody.Vehicle(vehicleName, position, heading, 3000f, TractorModel.BodyBox, new Vector2(2.9f, 4.6f), 0.55f);
        var parts = TractorModel.Build(vehicle, m);
        var engine = RigBody.EngineSound(vehicle, 0.6f);

        var drive = RigBody.Drive(vehicle, engine, parts.RearWheels, parts.FrontWheels, TractorModel.RearWheelRadius, TopSpeed);
        drive.greenCar = parts.GreenCar;
        drive.blueCar = parts.BlueCar;
        drive.openCar = parts.OpenCar;
        drive.tuning.acceleration = 3f;
        drive.tuning.wheelbase = TractorModel.FrontAxleZ - TractorModel.RearAxleZ;
        drive.tuning.fixedAxle = TractorModel.RearAxleZ;

        var lights = RigBody.HeadLights(vehicle, parts.LowBeams, parts.HighBeams);

        // Aimed above the cab rather than at it, so the view reaches out over the farm ahead
        // instead of down at the ground right behind the tractor.
        var (driver, cameraObject, chase) = RigBody.Crew(vehicle, parts.Seat, driverName, cameraName, cameraDistance, cameraHeight, lookHeight: 2.2f, m);
        return new TractorRig(vehicle, drive, driver, cameraObject, chase, lights, parts);
    }
}
