using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// White sprites for the drive demo's on-screen controls, tinted by their images: a rounded pill for
/// buttons, a steering wheel, and an arrow for the steering buttons. Painted once, from code.
/// </summary>
internal static class DriveTextures
{
    private static Sprite? _pill;
    private static Sprite? _wheel;
    private static Sprite? _arrowLeft;
    private static Sprite? _arrowRight;

    /// <summary>A nine-sliced box with 12 px rounded corners.</summary>
    public static Sprite Pill => _pill ??= MakePill(32, 12f);

    /// <summary>A wheel rim with three spokes and a hub, centred; the top spoke is marked so the turn shows.</summary>
    public static Sprite Wheel => _wheel ??= MakeWheel(256);

    public static Sprite ArrowLeft => _arrowLeft ??= MakeArrow(64, pointsRight: false);

    public static Sprite ArrowRight => _arrowRight ??= MakeArrow(64, pointsRight: true);

    private static Sprite MakePill(int size, float radius)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = MathF.Max(0f, MathF.Max(radius - (x + 0.5f), (x + 0.5f) - (size - radius)));
                var dy = MathF.Max(0f, MathF.Max(radius - (y + 0.5f), (y + 0.5f) - (size - radius)));
                Put(rgba, size, x, y, 255, Mathf.Clamp01(radius - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f));
            }
        }

        return new Sprite(new Texture2D(size, size, rgba, "drive-pill"), border: new Vector4(radius), name: "drive-pill");
    }

    private static Sprite MakeWheel(int size)
    {
        var rgba = new byte[size * size * 4];
        var c = size / 2f;
        var outer = c - 2f;
        var inner = outer * 0.78f;
        var hub = outer * 0.22f;
        var spokeHalf = outer * 0.07f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f - c, y + 0.5f - c);
                var r = p.Length();
                var rim = Band(r, inner, outer);
                var centre = Edge(hub - r);
                // Spokes at the top (y < 0 on screen), lower left and lower right; they reach into the rim.
                var spokes = 0f;
                var top = 0f;
                foreach (var degrees in new[] { -90f, 30f, 150f })
                {
                    var a = degrees * Mathf.Deg2Rad;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    var along = Vector2.Dot(p, dir);
                    var across = MathF.Abs((p.X * dir.Y) - (p.Y * dir.X));
                    var s = along > 0f && r < inner + 2f ? Edge(spokeHalf - across) : 0f;
                    spokes = MathF.Max(spokes, s);
                    if (degrees < 0f)
                    {
                        top = s;
                    }
                }

                // The top of the rim carries a pale marker, as real wheels do, so the angle reads at a glance.
                var marker = rim > 0f && p.Y < 0f && MathF.Abs(p.X) < outer * 0.12f ? 1f : 0f;
                var alpha = MathF.Max(rim, MathF.Max(centre, spokes));
                var shade = marker > 0f || top > 0.5f ? 255 : 205;
                Put(rgba, size, x, y, (byte)shade, alpha);
            }
        }

        return new Sprite(new Texture2D(size, size, rgba, "drive-wheel"), name: "drive-wheel");
    }

    private static Sprite MakeArrow(int size, bool pointsRight)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // A triangle whose point is at 80% of the width, its base at 25%.
                var u = (pointsRight ? x + 0.5f : size - (x + 0.5f)) / size;
                var v = MathF.Abs(((y + 0.5f) / size) - 0.5f);
                var half = (0.8f - u) / 0.55f * 0.32f;
                var inside = u >= 0.25f && u <= 0.8f ? Edge((half - v) * size) : 0f;
                Put(rgba, size, x, y, 255, inside);
            }
        }

        return new Sprite(new Texture2D(size, size, rgba, pointsRight ? "drive-arrow-right" : "drive-arrow-left"), name: pointsRight ? "drive-arrow-right" : "drive-arrow-left");
    }

    /// <summary>Coverage of a pixel whose signed distance inside an edge is <paramref name="d"/>.</summary>
    private static float Edge(float d) => Mathf.Clamp01(d + 0.5f);

    private static float Band(float r, float inner, float outer) => MathF.Min(Edge(r - inner), Edge(outer - r));

    private static void Put(byte[] rgba, int size, int x, int y, byte shade, float alpha)
    {
        var i = ((y * size) + x) * 4;
        rgba[i] = shade;
        rgba[i + 1] = shade;
        rgba[i + 2] = shade;
        rgba[i + 3] = (byte)MathF.Round(Mathf.Clamp01(alpha) * 255f);
    }
}
