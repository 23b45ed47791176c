/*
 * Turns a local radius and centre into a world-space sphere: setting the radius marks the shape
 * dirty, and ComputeShape builds the WorldShape from the object's matrix.
 */
using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>A sphere whose radius grows with the largest axis of its object's world scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeDirty();
        }
    }

    internal override WorldShape ComputeShape(Matrix4x4 m, Quaternion rotation)
    {
        var sx = new Vector3(m.M11, m.M12, m.M13).Length();
        var sy = new Vector3(m.M21, m.M22, m.M23).Length();
        var sz = new Vector3(m.M31, m.M32, m.M33).Length();
        // The matrix row lengths are the axis scales, so scale (1, 3, 2) turns radius 0.5 into
        // 1.5; a negative radius counts as positive.
        var r = MathF.Abs(_radius) * MathF.Max(sx, MathF.Max(sy, sz));
        return WorldShape.Sphere(Vector3.Transform(center, m), r);
    }
}
