using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Packages.Ads;

/// <summary>
/// The house ads' artwork, painted in code once per run: white shapes that the images tint (a disc,
/// a ring, a rounded box, a tyre with its spokes, a cloud), and the sky's gradient. Edges are
/// anti-aliased from the distance to the shape, so they stay smooth at any size on screen.
/// </summary>
internal static class HouseAdArt
{
    private const int Size = 128;

    private static readonly Lazy<Sprite> DiscSprite = new(() => Paint("house-ad-disc", Size, Size, (x, y) => Coverage(Size / 2f - Distance(x, y, Size / 2f, Size / 2f))));

    private static readonly Lazy<Sprite> RingSprite = new(() => Paint("house-ad-ring", Size, Size, (x, y) =>
    {
        var d = Distance(x, y, Size / 2f, Size / 2f);
        return Coverage(Math.Min((Size / 2f) - d, d - (Size / 2f) + 12f));
    }));

    private static readonly Lazy<Sprite> RoundedSprite = new(() => RoundedBox("house-ad-rounded", 48, 16f));

    private static readonly Lazy<Sprite> PillSprite = new(() => RoundedBox("house-ad-pill", 64, 31f));

    private static readonly Lazy<Sprite> WheelSprite = new(() => PaintColour("house-ad-wheel", Size, Size, WheelColour));

    private static readonly Lazy<Sprite> HillSprite = new(() => Paint("house-ad-hill", 512, 128, (x, y) =>
    {
        // The top half of an ellipse as wide as the sprite and twice as tall.
        var nx = (x - 256f) / 256f;
        var top = 128f * (1f - MathF.Sqrt(Math.Max(0f, 1f - (nx * nx))));
        return Coverage(y - top);
    }));

    private static readonly Lazy<Sprite> CloudSprite = new(() => Paint("house-ad-cloud", 192, 96, CloudAlpha));

    private static readonly Lazy<Sprite> SkySprite = new(() => Gradient("house-ad-sky", Color.FromHex("#5DA9E9"), Color.FromHex("#CFEFFF")));

    /// <summary>A filled circle.</summary>
    public static Sprite Disc => DiscSprite.Value;

    /// <summary>A circle's outline, an eighth of its width thick.</summary>
    public static Sprite Ring => RingSprite.Value;

    /// <summary>A box with 16-pixel round corners, drawn sliced.</summary>
    public static Sprite Rounded => RoundedSprite.Value;

    /// <summary>A box with fully round ends (buttons, tags), drawn sliced.</summary>
    public static Sprite Pill => PillSprite.Value;

    /// <summary>A tyre in its own colours (draw it untinted): dark tread, light rim, hub and four spokes, so turning shows.</summary>
    public static Sprite Wheel => WheelSprite.Value;

    /// <summary>A hill's rounded top, flat along the bottom.</summary>
    public static Sprite Hill => HillSprite.Value;

    public static Sprite Cloud => CloudSprite.Value;

    /// <summary>Sky blue at the top fading to a pale horizon.</summary>
    public static Sprite Sky => SkySprite.Value;

    private static (Color Colour, float Alpha) WheelColour(float x, float y)
    {
        const float c = Size / 2f;
        var d = Distance(x, y, c, c);
        var inside = Coverage(c - d);
        var tread = new Color(0.15f, 0.15f, 0.15f);
        var rim = new Color(0.78f, 0.78f, 0.76f);
        var metal = new Color(0.62f, 0.62f, 0.6f);
        var angle = MathF.Atan2(y - c, x - c);

        // Notches around the tread, a light rim ring, four spokes and the hub.
        var notch = d > c * 0.86f && MathF.Cos(angle * 16f) > 0.6f ? 0.08f : 0f;
        var colour = Color.Lerp(tread, new Color(0.05f, 0.05f, 0.05f), notch * 10f);
        colour = Color.Lerp(colour, rim, Coverage(Math.Min(d - (c * 0.5f), (c * 0.64f) - d)));
        if (d < c * 0.52f)
        {
            colour = Color.Lerp(new Color(0.3f, 0.3f, 0.3f), metal, Coverage(4f - (MathF.Abs(MathF.Sin(angle * 2f)) * d)));
        }

        colour = Color.Lerp(colour, rim, Coverage((c * 0.16f) - d));
        return (colour, inside);
    }

    private static float CloudAlpha(float x, float y)
    {
        // Three overlapping puffs on a flat base.
        var a = 34f - Distance(x, y, 56f, 56f);
        var b = 44f - Distance(x, y, 100f, 46f);
        var c = 30f - Distance(x, y, 146f, 60f);
        var baseBox = Math.Min(Math.Min(y - 50f, 86f - y), Math.Min(x - 30f, 166f - x));
        return Coverage(Math.Max(Math.Max(a, b), Math.Max(c, baseBox)));
    }

    private static Sprite RoundedBox(string name, int size, float radius)
    {
        var sprite = Paint(name, size, size, (x, y) =>
        {
            var dx = Math.Max(0f, Math.Max(radius - x, x - (size - radius)));
            var dy = Math.Max(0f, Math.Max(radius - y, y - (size - radius)));
            return Coverage(radius - MathF.Sqrt((dx * dx) + (dy * dy)));
        });
        return new Sprite(sprite.texture, border: new Vector4(radius), name: name);
    }

    private static Sprite Gradient(string name, Color top, Color bottom)
    {
        const int height = 64;
        var rgba = new byte[height * 4];
        for (var y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (height - 1f));
            rgba[(y * 4) + 0] = Byte(c.r);
            rgba[(y * 4) + 1] = Byte(c.g);
            rgba[(y * 4) + 2] = Byte(c.b);
            rgba[(y * 4) + 3] = 255;
        }

        return new Sprite(new Texture2D(1, height, rgba, name) { wrapMode = TextureWrapMode.Clamp }, name: name);
    }

    /// <summary>A white shape whose alpha is <paramref name="alpha"/> at each pixel centre.</summary>
    private static Sprite Paint(string name, int width, int height, Func<float, float, float> alpha) =>
        PaintColour(name, width, height, (x, y) => (Color.white, alpha(x, y)));

    /// <summary>A picture in its own colours: <paramref name="pixel"/> gives colour and alpha at each pixel centre.</summary>
    private static Sprite PaintColour(string name, int width, int height, Func<float, float, (Color Colour, float Alpha)> pixel)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (colour, alpha) = pixel(x + 0.5f, y + 0.5f);
                var i = ((y * width) + x) * 4;
                rgba[i] = Byte(colour.r);
                rgba[i + 1] = Byte(colour.g);
                rgba[i + 2] = Byte(colour.b);
                rgba[i + 3] = Byte(alpha);
            }
        }

        return new Sprite(new Texture2D(width, height, rgba, name) { wrapMode = TextureWrapMode.Clamp }, name: name);
    }

    private static float Distance(float x, float y, float cx, float cy) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));

    /// <summary>How much of a pixel lies inside, from its signed distance to the edge (positive inside).</summary>
    private static float Coverage(float insideDistance) => Math.Clamp(insideDistance + 0.5f, 0f, 1f);

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
