using System.Numerics;
using Farmstead.Engine.Physics;

namespace Farmstead.Engine.Tests.Physics;

/// <summary>Drives a body the way an arcade vehicle controller does: sets velocity and yaw rate every step.</summary>
internal sealed class Drive : Component
{
    /// <summary>World velocity along the ground.</summary>
    public Vector3 velocity;

    /// <summary>Speed along the body's own forward axis, added to <see cref="velocity"/>.</summary>
    public float speed;

    /// <summary>Yaw rate in radians per second.</summary>
    public float turnRate;

    protected internal override void FixedUpdate()
    {
        var body = GetComponent<Rigidbody>()!;
        var planar = velocity + (transform.forward * speed);
        body.velocity = new Vector3(planar.X, body.velocity.Y, planar.Z);
        body.angularVelocity = new Vector3(0f, turnRate, 0f);
    }
}
