using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>A box turned with its object and scaled by its world scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in local space.</summary>
    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeDirty();
        }
    }

    internal override WorldShape ComputeShape(Matrix4x4 m, Quaternion rotation)
    {
        var ax = AxisOf(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX, rotation, out var sx);
        var ay = AxisOf(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY, rotation, out var sy);
        var az = AxisOf(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ, rotation, out var sz);
        var half = Vector3.Abs(_size * new Vector3(sx, sy, sz)) * 0.5f;
        return WorldShape.Box(Vector3.Transform(center, m), ax, ay, az, half);
    }
}
