using System.Numerics;
using Farmstead.Engine.Physics;

namespace Farmstead.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures: ground, boxes, bodies and recorders.</summary>
internal static class PhysicsKit
{
    /// <summary>A large solid slab whose top is at y = 0, as every scene has.</summary>
    public static GameObject Ground()
    {
        var go = new GameObject("Ground") { tag = "Ground" };
        go.transform.position = new Vector3(0f, -0.5f, 0f);
        go.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
        return go;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, string tag = Tags.Untagged)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static Rigidbody Body(Collider collider, bool kinematic = false, bool gravity = true)
    {
        var body = collider.gameObject.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        body.useGravity = gravity;
        return body;
    }

    /// <summary>A level vehicle on the ground: dynamic, upright, driven by <see cref="Drive"/>.</summary>
    public static Rigidbody Vehicle(string name, Vector3 position, Vector3 size)
    {
        var body = Body(Box(name, position, size, tag: name));
        body.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        return body;
    }

    public static Vector3 Level(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Heading in degrees, 0 along +Z, positive toward +X.</summary>
    public static float Yaw(Transform t) => Yaw(t.rotation);

    /// <summary>Heading of the body's physics pose (its transform is drawn up to one step behind).</summary>
    public static float Yaw(Rigidbody body) => Yaw(body.rotation);

    public static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
    }

    /// <summary>A point given in the body's own axes, placed by its physics pose (unscaled bodies).</summary>
    public static Vector3 PointOn(Rigidbody body, Vector3 local) => body.position + Vector3.Transform(local, body.rotation);
}
