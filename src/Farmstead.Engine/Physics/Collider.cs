using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>
/// Base of the box and sphere colliders. A solid collider stops bodies; a trigger reports
/// Enter/Stay/Exit to its object (and its body's object) instead. The world-space shape is cached
/// until the transform or a shape value changes.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private int _shapeVersion;
    private bool _shapeDirty = true;
    internal WorldShape shape;

    /// <summary>Assigned by the physics world the first time it sees this collider; orders trigger pairs.</summary>
    internal int physicsId;

    /// <summary>Bumped each time the collider leaves the simulation, so its old trigger pairs are forgotten without Exit.</summary>
    internal int disableEpoch;

    /// <summary>The body this collider moves with during the current step.</summary>
    internal Rigidbody? stepBody;

    /// <summary>Position in this step's list of live colliders.</summary>
    internal int liveIndex;

    public bool isTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeDirty();
        }
    }

    /// <summary>The nearest rigid body on this object or an ancestor, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                var body = t.gameObject.GetComponent<Rigidbody>();
                if (body is not null)
                {
                    return body;
                }
            }

            return null;
        }
    }

    /// <summary>The world-space axis-aligned box around the collider.</summary>
    public Bounds bounds
    {
        get
        {
            RefreshShape();
            return Bounds.FromMinMax(shape.Min, shape.Max);
        }
    }

    /// <summary>The point on (or inside) the collider nearest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        RefreshShape();
        return ShapeTests.ClosestPoint(shape, position);
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        RefreshShape();
        if (ray.direction != Vector3.Zero && ShapeTests.Ray(shape, ray.origin, ray.direction, maxDistance, out var distance, out var normal))
        {
            hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
            return true;
        }

        hit = default;
        return false;
    }

    /// <summary>In the simulation: enabled, on an object active in the hierarchy, not destroyed.</summary>
    internal bool IsLive => enabled && !destroyed && gameObject.activeInHierarchy;

    protected void MarkShapeDirty() => _shapeDirty = true;

    internal void RefreshShape()
    {
        var t = transform;
        if (!_shapeDirty && t.version == _shapeVersion)
        {
            return;
        }

        shape = ComputeShape(t.localToWorldMatrix, t.rotation);
        _shapeVersion = t.version;
        _shapeDirty = false;
    }

    /// <summary>The world shape for an object whose local-to-world matrix is <paramref name="m"/>.</summary>
    internal abstract WorldShape ComputeShape(Matrix4x4 m, Quaternion rotation);

    /// <summary>A world axis of the matrix and its scale; a collapsed axis falls back to the rotation's.</summary>
    internal static Vector3 AxisOf(Vector3 row, Vector3 unit, Quaternion rotation, out float scale)
    {
        scale = row.Length();
        return scale > 1e-9f ? row / scale : Vector3.Transform(unit, rotation);
    }

    protected internal override void OnDisable()
    {
        // Leaving the simulation drops its trigger pairs silently; coming back starts them afresh.
        disableEpoch++;
    }
}
