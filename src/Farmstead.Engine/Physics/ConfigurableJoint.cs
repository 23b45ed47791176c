using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>
/// A trailer hitch: this body's <see cref="Joint.anchor"/> sits on the connected body's
/// <see cref="Joint.connectedAnchor"/>, the body stays level (no pitch or roll) and, unless
/// <see cref="angularYMotion"/> locks it, swings about the hitch so it trails behind like a trailer.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private float _lockedYaw;

    public ConfigurableJointMotion angularYMotion { get; set; } = ConfigurableJointMotion.Free;

    /// <summary>Largest swing either way, in degrees, when <see cref="angularYMotion"/> is Limited.</summary>
    public float angularYLimit { get; set; } = 90f;

    private protected override void Bind(Rigidbody own, Rigidbody target) =>
        _lockedYaw = WrapAngle(YawOf(own.transform.rotation) - YawOf(target.transform.rotation));

    private protected override void Place(Rigidbody own, Rigidbody target, out Vector3 position, out Quaternion rotation)
    {
        var t = own.transform;
        var hitch = target.transform.TransformPoint(connectedAnchor);
        var offset = anchor * t.lossyScale;
        var targetYaw = YawOf(target.transform.rotation);
        var yaw = YawOf(t.rotation);
        if (angularYMotion == ConfigurableJointMotion.Locked)
        {
            yaw = targetYaw + _lockedYaw;
        }
        else
        {
            // The body turns to face the hitch from where it stands, so it is dragged round like a trailer.
            var toHitch = hitch - t.position;
            var reachSq = (toHitch.X * toHitch.X) + (toHitch.Z * toHitch.Z);
            var offsetSq = (offset.X * offset.X) + (offset.Z * offset.Z);
            if (reachSq > 1e-8f && offsetSq > 1e-8f)
            {
                yaw = MathF.Atan2(toHitch.X, toHitch.Z) - MathF.Atan2(offset.X, offset.Z);
            }

            if (angularYMotion == ConfigurableJointMotion.Limited)
            {
                var limit = Mathf.Clamp(angularYLimit, 0f, 180f) * Mathf.Deg2Rad;
                yaw = targetYaw + Mathf.Clamp(WrapAngle(yaw - targetYaw), -limit, limit);
            }
        }

        rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, WrapAngle(yaw));
        position = hitch - Vector3.Transform(offset, rotation);
    }
}
