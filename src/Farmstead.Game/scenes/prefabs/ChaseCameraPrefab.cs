using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>The camera of a vehicle rig: it chases the vehicle from behind and above. Built hidden, with the rig.</summary>
public static class ChaseCameraPrefab
{
    /// <summary>
    /// A camera <paramref name="name"/> chasing <paramref name="vehicle"/> from <paramref name="distance"/>
    /// behind and <paramref name="height"/> above, looking at a point <paramref name="lookHeight"/> over
    /// the vehicle's origin. It stands in its place behind the vehicle already, so the first frame it
    /// shows is not a swoop from elsewhere.
    /// </summary>
    public static (GameObject Camera, VehicleCamera Chase) Build(string name, Transform vehicle, float distance, float height, float lookHeight)
    {
        var cameraObject = new GameObject(name);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.2f;
        camera.farClipPlane = 600f;
        var chase = cameraObject.AddComponent<VehicleCamera>();
        chase.target = vehicle;
        chase.distance = distance;
        chase.height = height;
        chase.lookHeight = lookHeight;
        var position = vehicle.position;
        var back = Vector3.Transform(-Vector3.UnitZ, vehicle.rotation) * distance;
        cameraObject.transform.position = position + back + new Vector3(0f, height, 0f);
        cameraObject.transform.LookAt(position + new Vector3(0f, lookHeight, 0f));
        cameraObject.SetActive(false);
        return (cameraObject, chase);
    }
}
