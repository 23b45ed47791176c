using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// Hitches a towed implement (trolley, cultivator, cart) to a vehicle with a configurable joint on the
/// implement, so it trails behind like a trailer; released, the implement stops and stays standing.
/// </summary>
public static class TowHitch
{
    /// <summary>
    /// Joins <paramref name="implement"/> to <paramref name="vehicle"/>: the implement's
    /// <paramref name="implementHitch"/> (its own local space) rides on the vehicle's
    /// <paramref name="vehicleHitch"/> (the vehicle's local space). Returns the joint, whose
    /// <see cref="Joint.connectedBody"/> set to null releases it again.
    /// </summary>
    public static ConfigurableJoint Attach(Rigidbody vehicle, Rigidbody implement, Vector3 vehicleHitch, Vector3 implementHitch)
    {
        var joint = implement.GetComponent<ConfigurableJoint>() ?? implement.gameObject.AddComponent<ConfigurableJoint>();
        joint.anchor = implementHitch;
        joint.connectedAnchor = vehicleHitch;
        joint.autoConfigureConnectedAnchor = false;
        joint.angularYMotion = ConfigurableJointMotion.Free;
        implement.constraints |= RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        joint.connectedBody = vehicle;
        return joint;
    }

    /// <summary>Lets go of the towed implement; it stays where it is.</summary>
    public static void Release(Joint? joint)
    {
        if (joint is not null && joint.IsAlive())
        {
            joint.connectedBody = null;
        }
    }
}
