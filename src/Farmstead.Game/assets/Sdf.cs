namespace Farmstead.Game.Assets;

/// <summary>
/// Signed distances to simple 2-D shapes (negative inside), in whatever units the caller uses.
/// Icons and scattered details are built from these and combined with min/max.
/// </summary>
internal static class Sdf
{
    public static float Length(float x, float y) => MathF.Sqrt((x * x) + (y * y));

    public static float Circle(float x, float y, float radius) => Length(x, y) - radius;

    /// <summary>A box of half-size (hw, hh) centred on the origin with rounded corners of radius r.</summary>
    public static float RoundedBox(float x, float y, float hw, float hh, float r)
    {
        float qx = MathF.Abs(x) - hw + r;
        float qy = MathF.Abs(y) - hh + r;
        float outside = Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    /// <summary>Approximate distance to an axis-aligned ellipse; good enough for edges a pixel wide.</summary>
    public static float Ellipse(float x, float y, float rx, float ry)
    {
        float k0 = Length(x / rx, y / ry);
        float k1 = Length(x / (rx * rx), y / (ry * ry));
        if (k1 < 1e-6f)
        {
            return -MathF.Min(rx, ry);
        }

        return k0 * (k0 - 1f) / k1;
    }

    public static float Segment(float px, float py, float ax, float ay, float bx, float by, float radius) =>
        TaperedSegment(px, py, ax, ay, bx, by, radius, radius);

    public static float TaperedSegment(float px, float py, float ax, float ay, float bx, float by, float ra, float rb)
    {
        float dx = bx - ax;
        float dy = by - ay;
        float lenSq = (dx * dx) + (dy * dy);
        float t = lenSq > 0f ? Math.Clamp((((px - ax) * dx) + ((py - ay) * dy)) / lenSq, 0f, 1f) : 0f;
        return Length(px - (ax + (dx * t)), py - (ay + (dy * t))) - (ra + ((rb - ra) * t));
    }

    /// <summary>Distance to a closed polygon given as x0, y0, x1, y1, ...</summary>
    public static float Polygon(float px, float py, ReadOnlySpan<float> xy)
    {
        int n = xy.Length / 2;
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float ax = xy[j * 2];
            float ay = xy[(j * 2) + 1];
            float bx = xy[i * 2];
            float by = xy[(i * 2) + 1];
            float d = Segment(px, py, ax, ay, bx, by, 0f);
            best = MathF.Min(best, d);
            if ((by > py) != (ay > py) && px < ((ax - bx) * (py - by) / (ay - by)) + bx)
            {
                inside = !inside;
            }
        }

        return inside ? -best : best;
    }

    /// <summary>
    /// A ring of radius r and half-thickness t, open around the direction (dirX, dirY) by
    /// a gap of half-angle gapHalf (radians); the ends are rounded.
    /// </summary>
    public static float Arc(float x, float y, float r, float t, float dirX, float dirY, float gapHalf)
    {
        float angle = MathF.Atan2(y, x) - MathF.Atan2(dirY, dirX);
        angle = MathF.Abs(MathF.IEEERemainder(angle, MathF.Tau));
        if (angle >= gapHalf)
        {
            return MathF.Abs(Length(x, y) - r) - t;
        }

        float baseAngle = MathF.Atan2(dirY, dirX);
        float e1 = baseAngle + gapHalf;
        float e2 = baseAngle - gapHalf;
        float d1 = Length(x - (MathF.Cos(e1) * r), y - (MathF.Sin(e1) * r));
        float d2 = Length(x - (MathF.Cos(e2) * r), y - (MathF.Sin(e2) * r));
        return MathF.Min(d1, d2) - t;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Subtract(float a, float b) => MathF.Max(a, -b);

    public static float Intersect(float a, float b) => MathF.Max(a, b);
}
