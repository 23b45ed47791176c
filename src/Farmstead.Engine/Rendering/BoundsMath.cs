using System.Numerics;

namespace Farmstead.Engine.Rendering;

/// <summary>Box sums the renderers need: the box around a mesh and a box carried into world space.</summary>
internal static class BoundsMath
{
    /// <summary>The box around every point; an empty set gives a zero box at the origin.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var lo = points[0];
        var hi = points[0];
        foreach (var p in points[1..])
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }

        return Bounds.FromMinMax(lo, hi);
    }

    /// <summary>The world box around a local box carried by <paramref name="m"/> (row-vector matrix).</summary>
    public static Bounds Transformed(Bounds local, in Matrix4x4 m)
    {
        // Arvo's method: the new half sizes are the absolute matrix applied to the old ones.
        var c = Vector3.Transform(local.center, m);
        var e = local.extents;
        var x = (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z);
        var y = (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z);
        var z = (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, new Vector3(x, y, z) * 2f);
    }
}
