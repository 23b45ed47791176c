using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>
/// Exact overlap, penetration and ray tests between world shapes. Penetration normals always point
/// the way the first shape must move to get out of the second.
/// </summary>
internal static class ShapeTests
{
    /// <summary>Edge-cross axes must beat the best face axis by this much to be chosen, so resting boxes push straight up.</summary>
    private const float EdgeAxisBias = 1e-3f;

    /// <summary>
    /// True when <paramref name="a"/> and <paramref name="b"/> overlap or come within <paramref name="skin"/>;
    /// <paramref name="depth"/> is the least penetration (negative inside the skin gap).
    /// </summary>
    public static bool Test(in WorldShape a, in WorldShape b, float skin, out Vector3 normal, out float depth)
    {
        if (a.IsSphere && b.IsSphere)
        {
            return SphereSphere(a, b, skin, out normal, out depth);
        }

        if (a.IsSphere)
        {
            return SphereBox(a, b, skin, out normal, out depth);
        }

        if (b.IsSphere)
        {
            var hit = SphereBox(b, a, skin, out normal, out depth);
            normal = -normal;
            return hit;
        }

        return BoxBox(a, b, skin, out normal, out depth);
    }

    private static bool SphereSphere(in WorldShape a, in WorldShape b, float skin, out Vector3 normal, out float depth)
    {
        var d = a.Center - b.Center;
        var distSq = d.LengthSquared();
        var reach = a.Radius + b.Radius;
        normal = Vector3.UnitY;
        depth = 0f;
        if (distSq > (reach + skin) * (reach + skin))
        {
            return false;
        }

        var dist = MathF.Sqrt(distSq);
        if (dist > 1e-6f)
        {
            normal = d / dist;
        }

        depth = reach - dist;
        return true;
    }

    private static bool SphereBox(in WorldShape sphere, in WorldShape box, float skin, out Vector3 normal, out float depth)
    {
        var p = box.ToLocal(sphere.Center);
        var q = Vector3.Clamp(p, -box.Half, box.Half);
        normal = Vector3.UnitY;
        depth = 0f;
        if (q == p)
        {
            // The centre is inside the box: leave through the nearest face.
            var best = float.MaxValue;
            for (var i = 0; i < 3; i++)
            {
                var c = Component(p, i);
                var gap = Component(box.Half, i) - MathF.Abs(c);
                if (gap < best)
                {
                    best = gap;
                    normal = c < 0f ? -box.Axis(i) : box.Axis(i);
                }
            }

            depth = sphere.Radius + best;
            return true;
        }

        var diff = sphere.Center - box.ToWorld(q);
        var dist = diff.Length();
        if (dist > sphere.Radius + skin)
        {
            return false;
        }

        normal = dist > 1e-6f ? diff / dist : Vector3.UnitY;
        depth = sphere.Radius - dist;
        return true;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, float skin, out Vector3 normal, out float depth)
    {
        var d = a.Center - b.Center;
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            if (!TryAxis(a, b, d, a.Axis(i), skin, 0f, ref normal, ref depth) ||
                !TryAxis(a, b, d, b.Axis(i), skin, 0f, ref normal, ref depth))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var lengthSq = axis.LengthSquared();
                if (lengthSq < 1e-6f)
                {
                    // Parallel edges: the face axes already cover this direction.
                    continue;
                }

                if (!TryAxis(a, b, d, axis / MathF.Sqrt(lengthSq), skin, EdgeAxisBias, ref normal, ref depth))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool TryAxis(in WorldShape a, in WorldShape b, Vector3 d, Vector3 axis, float skin, float bias, ref Vector3 normal, ref float depth)
    {
        var ra = Reach(a, axis);
        var rb = Reach(b, axis);
        var dist = Vector3.Dot(d, axis);
        var overlap = ra + rb - MathF.Abs(dist);
        if (overlap < -skin)
        {
            return false;
        }

        if (overlap + bias < depth)
        {
            depth = overlap;
            normal = dist < 0f ? -axis : axis;
        }

        return true;
    }

    private static float Reach(in WorldShape box, Vector3 axis) =>
        (MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.Half.X) +
        (MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.Half.Y) +
        (MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.Half.Z);

    /// <summary>Where a ray from outside first enters the shape; a ray that starts inside does not hit it.</summary>
    public static bool Ray(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        return shape.IsSphere
            ? RaySphere(shape, origin, direction, maxDistance, out distance, out normal)
            : RayBox(shape, origin, direction, maxDistance, out distance, out normal);
    }

    private static bool RaySphere(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var m = origin - s.Center;
        var c = m.LengthSquared() - (s.Radius * s.Radius);
        if (c <= 0f)
        {
            return false;
        }

        var b = Vector3.Dot(m, direction);
        if (b > 0f)
        {
            return false;
        }

        var disc = (b * b) - c;
        if (disc < 0f)
        {
            return false;
        }

        distance = -b - MathF.Sqrt(disc);
        if (distance > maxDistance)
        {
            return false;
        }

        var n = origin + (direction * distance) - s.Center;
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -direction;
        return true;
    }

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var o = box.ToLocal(origin);
        var dir = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var inside = true;
        for (var i = 0; i < 3; i++)
        {
            var oi = Component(o, i);
            var di = Component(dir, i);
            var h = Component(box.Half, i);
            if (MathF.Abs(oi) > h)
            {
                inside = false;
            }

            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(oi) > h)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-h - oi) / di;
            var t2 = (h - oi) / di;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            if (t1 > enter)
            {
                enter = t1;
                enterAxis = i;
            }

            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }

        if (inside || enterAxis < 0 || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        distance = enter;
        var axis = box.Axis(enterAxis);
        normal = Component(dir, enterAxis) > 0f ? -axis : axis;
        return true;
    }

    /// <summary>
    /// Where a sphere of <paramref name="radius"/> swept from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/> first touches the shape: the distance its centre travels, and the
    /// shape's outward normal at the touch. A sphere that starts touching the shape does not hit it.
    /// </summary>
    public static bool SphereCast(in WorldShape shape, Vector3 origin, float radius, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        if (shape.IsSphere)
        {
            var grown = WorldShape.Sphere(shape.Center, shape.Radius + radius);
            return RaySphere(grown, origin, direction, maxDistance, out distance, out normal);
        }

        return SphereBox(shape, origin, radius, direction, maxDistance, out distance, out normal);
    }

    /// <summary>
    /// The swept sphere against a box, exact at the rounded edges and corners: a ray against the box
    /// grown by the radius finds where to look, then the centre walks along the ray by its true
    /// distance from the box (which can never step past the first touch) until it touches.
    /// </summary>
    private static bool SphereBox(in WorldShape box, Vector3 origin, float radius, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        const float Touch = 1e-4f;
        distance = 0f;
        normal = Vector3.UnitY;
        var o = box.ToLocal(origin);
        var dir = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var grown = box.Half + new Vector3(radius);
        if (!Slabs(o, dir, grown, out var enter, out var exit) || exit < 0f)
        {
            return false;
        }

        var t = MathF.Max(0f, enter);
        var gap = Gap(o, box.Half) - radius;
        if (gap <= Touch)
        {
            // Already touching at the start.
            return false;
        }

        for (var i = 0; i < 48 && t <= maxDistance && t <= exit; i++)
        {
            gap = Gap(o + (dir * t), box.Half) - radius;
            if (gap <= Touch)
            {
                distance = t;
                var p = o + (dir * t);
                var outward = p - Vector3.Clamp(p, -box.Half, box.Half);
                var local = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : -dir;
                normal = (box.AxisX * local.X) + (box.AxisY * local.Y) + (box.AxisZ * local.Z);
                return true;
            }

            t += gap;
        }

        return false;
    }

    /// <summary>Distance from a point in a box's own axes to the box of half sizes <paramref name="half"/> (0 inside).</summary>
    private static float Gap(Vector3 p, Vector3 half) => (p - Vector3.Clamp(p, -half, half)).Length();

    /// <summary>The span of the ray inside the box of half sizes <paramref name="half"/>, in the box's own axes.</summary>
    private static bool Slabs(Vector3 o, Vector3 dir, Vector3 half, out float enter, out float exit)
    {
        enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var oi = Component(o, i);
            var di = Component(dir, i);
            var h = Component(half, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(oi) > h)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-h - oi) / di;
            var t2 = (h - oi) / di;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }

        return true;
    }

    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        if (shape.IsSphere)
        {
            var d = point - shape.Center;
            return d.LengthSquared() <= shape.Radius * shape.Radius ? point : shape.Center + (Vector3.Normalize(d) * shape.Radius);
        }

        return shape.ToWorld(Vector3.Clamp(shape.ToLocal(point), -shape.Half, shape.Half));
    }

    private static float Component(Vector3 v, int i) => i switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
