using System.Numerics;

namespace Farmstead.Engine;

/// <summary>An axis-aligned box in world space, as colliders report their reach.</summary>
public record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 extents
    {
        readonly get => size * 0.5f;
        set => size = value * 2f;
    }

    public readonly Vector3 min => center - extents;

    public readonly Vector3 max => center + extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>True when the point lies inside or on the surface.</summary>
    public readonly bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    /// <summary>True when the two boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds other)
    {
        var aLo = min;
        var aHi = max;
        var bLo = other.min;
        var bHi = other.max;
        return aLo.X <= bHi.X && aHi.X >= bLo.X && aLo.Y <= bHi.Y && aHi.Y >= bLo.Y && aLo.Z <= bHi.Z && aHi.Z >= bLo.Z;
    }

    /// <summary>Grows the box so it contains <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point)
    {
        var lo = Vector3.Min(min, point);
        var hi = Vector3.Max(max, point);
        center = (lo + hi) * 0.5f;
        size = hi - lo;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);
}
