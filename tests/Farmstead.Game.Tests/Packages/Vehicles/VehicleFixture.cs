using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

/// <summary>A flat ground box and one or more box-bodied vehicles standing on it, facing +Z.</summary>
internal sealed class VehicleFixture : IDisposable
{
    public VehicleFixture()
    {
        GameStatics.Reset();
        Host.Build(() =>
        {
            var ground = new GameObject("Ground");
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
        });
    }

    public HeadlessHost Host { get; } = new();

    public Vehicle AddVehicle(string name = "Car", Vector3? at = null, Action<Vehicle>? setup = null) =>
        AddVehicle<Vehicle>(name, at, setup);

    public T AddVehicle<T>(string name = "Car", Vector3? at = null, Action<T>? setup = null) where T : Vehicle, new()
    {
        T vehicle = null!;
        Host.Build(() =>
        {
            var body = new GameObject(name);
            body.transform.position = at ?? new Vector3(0f, 0.75f, 0f);
            body.AddComponent<Rigidbody>().mass = 1500f;
            body.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 4f);
            vehicle = body.AddComponent<T>();
            vehicle.maxspeed = 40f;
            vehicle.runEngineAtAwake = true;
            setup?.Invoke(vehicle);
        });
        return vehicle;
    }

    public GameObject AddWall(float z)
    {
        GameObject wall = null!;
        Host.Build(() =>
        {
            wall = new GameObject("Wall");
            wall.transform.position = new Vector3(0f, 1f, z);
            wall.AddComponent<BoxCollider>().size = new Vector3(20f, 2f, 1f);
        });
        return wall;
    }

    public void Hold(KeyCode key, bool down = true) => Host.Input.SetKey(key, down);

    /// <summary>Steps frames for this long, calling <paramref name="each"/> after every frame.</summary>
    public void Drive(float seconds, Action? each = null)
    {
        var frames = (int)MathF.Ceiling(seconds / Host.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrames(1);
            each?.Invoke();
        }
    }

    /// <summary>Heading about +Y in degrees, positive turning right.</summary>
    public static float Heading(Vehicle v)
    {
        var f = v.transform.forward;
        return MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
    }

    /// <summary>The heading a wheel model rolls along, square to its axle, in degrees like <see cref="Heading"/>.</summary>
    public static float Rolling(Transform wheel)
    {
        var axle = wheel.right;
        return MathF.Atan2(-axle.Z, axle.X) * Mathf.Rad2Deg;
    }

    /// <summary>The heading from one point to another on the ground, in degrees like <see cref="Heading"/>.</summary>
    public static float Bearing(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * Mathf.Rad2Deg;

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
