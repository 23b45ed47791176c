using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>Holds this body at the pose it had relative to the connected body when they were joined (front tools, loaders).</summary>
public sealed class FixedJoint : Joint
{
    private Vector3 _relativePosition;
    private Quaternion _relativeRotation = Quaternion.Identity;

    private protected override void Bind(Rigidbody own, Rigidbody target)
    {
        var inverse = Quaternion.Inverse(target.transform.rotation);
        _relativePosition = Vector3.Transform(own.transform.position - target.transform.position, inverse);
        _relativeRotation = Quaternion.Normalize(inverse * own.transform.rotation);
    }

    private protected override void Place(Rigidbody own, Rigidbody target, out Vector3 position, out Quaternion rotation)
    {
        var t = target.transform;
        rotation = Quaternion.Normalize(t.rotation * _relativeRotation);
        position = t.position + Vector3.Transform(_relativePosition, t.rotation);
    }
}
