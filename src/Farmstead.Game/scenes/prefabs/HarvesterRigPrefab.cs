using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The harvester rig for the level controller: the combine (a <see cref="FarmVehicle"/> named
/// "harvester" on a heavy rigid body, tagged "Player", engine off at the start), the farmer in its
/// cab and a chase camera set back far enough to see the whole cutting head. The head is tagged
/// "harvester" with a trigger box round its cutter bar (what the crop patches, the field zone and
/// the detach zone test) and a solid that meets fences and posts but stays clear of the ground.
/// The whole rig starts hidden.
/// </summary>
public static class HarvesterRigPrefab
{
    /// <summary>Top speed of the harvester, km/h.</summary>
    public const float TopSpeed = 18f;

    /// <summary>The feeder's angle about its pivot when the head is lowered to cut: the cutter bar a hand above the ground.</summary>
    public const float HeadDownAngle = -16f;

    /// <summary>The head's angle when raised for the road.</summary>
    public const float HeadUpAngle = 0f;

    public static HarvesterRig Build(Vector3 position, float heading, FarmMaterials m, float cameraDistance = 16f, float cameraHeight = 9f)
    {
        var vehicle = RigBody.Vehicle(VehicleNames.Harvester, position, heading, 9000f, HarvesterModel.BodyBox, new Vector2(3.8f, 7.4f), 0.42f, shadowOffset: new Vector2(0f, -0.4f));
        var parts = HarvesterModel.Build(vehicle, m);
        var engine = RigBody.EngineSound(vehicle, 0.7f, pitch: 0.8f);

        var drive = RigBody.Drive(vehicle, engine, parts.DriveWheels, parts.SteerWheels, HarvesterModel.DriveWheelRadius, TopSpeed);
        drive.tuning.acceleration = 2.2f;

        // It steers with its rear wheels about the drive axle, and at its walking-pace top speed keeps
        // most of its lock, so it turns round in a field's headland as a combine does.
        drive.tuning.wheelbase = HarvesterModel.DriveAxleZ - HarvesterModel.SteerAxleZ;
        drive.tuning.fixedAxle = HarvesterModel.DriveAxleZ;
        drive.tuning.maxSteerAngle = 42f;
        drive.tuning.highSpeedSteerFactor = 0.7f;

        RigBody.HeadLights(vehicle, parts.LowBeams, parts.HighBeams);

        var headObject = parts.Head.Root;
        headObject.tag = FarmTags.Harvester;
        ZonePrefab.AddTo(headObject, new Vector3(0f, -0.25f, 0.95f), new Vector3(HeaderModel.Width, 1f, 1.8f));
        var headSolid = Group(headObject, "HeadSolid", Vector3.Zero);
        Solid(headSolid, new Vector3(0f, 0.1f, 0.7f), new Vector3(HeaderModel.Width, 0.5f, 1.4f));
        var head = parts.Feeder.AddComponent<H_headMove>();
        head.rotationAngle = HeadUpAngle;
        var reel = parts.Head.Reel.AddComponent<reelerRotate>();

        var (driver, cameraObject, chase) = RigBody.Crew(vehicle, parts.Seat, "HarvesterDriver", "harvesterCam", cameraDistance, cameraHeight, lookHeight: 3f, m);
        return new HarvesterRig(vehicle, drive, driver, cameraObject, chase, head, reel, parts);
    }

    /// <summary>The rig for a level's description: the harvester standing where <paramref name="plan"/> says.</summary>
    public static LevelRig ForLevel(FarmMaterials m, RigPlan plan)
    {
        var rig = Build(plan.Position, plan.Heading, m, plan.CameraDistance, plan.CameraHeight);
        return new LevelRig(RigKind.Harvester, rig.Vehicle, rig.Driver, rig.Camera) { Harvester = rig };
    }
}
