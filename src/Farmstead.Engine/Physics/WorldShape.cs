/*
 * Box and Sphere build a shape whose Min and Max already enclose it, and ShapeTests reads it for
 * overlap and ray tests, using ToLocal and ToWorld to work in a box's own axes. TriggerTracker
 * calls ReachOverlaps first and runs the exact test only on pairs that pass. The fields are
 * mutable, so whoever moves Center must move Min and Max by the same amount, as Translate does.
 */
using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>
/// A collider's shape in world space for one step: an oriented box (centre, unit axes, half sizes) or a
/// sphere, plus its axis-aligned reach for cheap rejection.
/// </summary>
internal struct WorldShape
{
    public bool IsSphere;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        // Each world extent sums the absolute parts of the three scaled axes: half sizes of 1
        // turned 45 degrees about Y reach about 1.41 along X and Z.
        var reach = (Vector3.Abs(axisX) * half.X) + (Vector3.Abs(axisY) * half.Y) + (Vector3.Abs(axisZ) * half.Z);
        return new WorldShape
        {
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            Half = half,
            Min = center - reach,
            Max = center + reach,
        };
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var reach = new Vector3(radius);
        return new WorldShape
        {
            IsSphere = true,
            Center = center,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            Half = reach,
            Radius = radius,
            Min = center - reach,
            Max = center + reach,
        };
    }

    public void Translate(Vector3 delta)
    {
        Center += delta;
        Min += delta;
        Max += delta;
    }

    public readonly bool ReachOverlaps(in WorldShape other, float skin) =>
        Min.X <= other.Max.X + skin && Max.X >= other.Min.X - skin &&
        Min.Y <= other.Max.Y + skin && Max.Y >= other.Min.Y - skin &&
        Min.Z <= other.Max.Z + skin && Max.Z >= other.Min.Z - skin;

    /// <summary>The point of this box written in its own axes, relative to its centre.</summary>
    public readonly Vector3 ToLocal(Vector3 worldPoint)
    {
        // Dot products undo the box's rotation only while the axes are unit length and
        // perpendicular; ToWorld is the inverse under the same condition.
        var d = worldPoint - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    public readonly Vector3 Axis(int i) => i switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };
}
