using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>What a ray cast struck. Only meaningful when the cast returned true.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Collider collider { get; }

    /// <summary>World point where the ray entered the collider.</summary>
    public Vector3 point { get; }

    /// <summary>Outward surface normal at <see cref="point"/>.</summary>
    public Vector3 normal { get; }

    /// <summary>Distance from the ray's origin to <see cref="point"/>.</summary>
    public float distance { get; }

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
