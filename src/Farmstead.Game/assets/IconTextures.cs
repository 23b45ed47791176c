/*
 * Draws the interface icons from signed distance functions: a shape takes a point in pixels, y
 * down, and returns a distance that is negative inside. Subtracting a number from that distance
 * therefore grows the shape, which is how edges are thickened and the outline is made.
 * Single-shape icons fold their parts into one function and hand it to IconPainter.Glyph; the
 * hand, arrow and coin drive an IconPainter themselves, where layer order decides what covers
 * what. Each call paints on a fresh canvas, so no state is shared.
 */
namespace Farmstead.Game.Assets;

/// <summary>
/// 128x128 UI icons. Glyphs are white with a dark outline so they read on any button colour and
/// can still be tinted; the coin keeps its gold.
/// </summary>
public static class IconTextures
{
    /// <summary>A pointing hand, index finger up (fingertip near the top centre), for tutorials.</summary>
    public static PixelImage HandPointer()
    {
        var p = new IconPainter();
        ColorF skin = ColorF.White;
        const float line = 5f;
        // Index finger and palm are one union so that no outline cuts between them. The folded
        // fingers and thumb must come later, because their thinner 3.5 pixel outlines are what
        // separates them from the palm.
        p.Layer((x, y) => Sdf.Union(
            Sdf.Segment(x, y, 50f, 18f, 50f, 72f, 11f),
            Sdf.RoundedBox(x - 70f, y - 90f, 32f, 22f, 14f)), skin, line);
        p.Layer((x, y) => Sdf.Segment(x, y, 71f, 64f, 71f, 76f, 9.5f), skin, line * 0.7f);
        p.Layer((x, y) => Sdf.Segment(x, y, 88f, 67f, 88f, 79f, 9f), skin, line * 0.7f);
        p.Layer((x, y) => Sdf.Segment(x, y, 103f, 74f, 103f, 86f, 7.5f), skin, line * 0.7f);
        p.Layer((x, y) => Sdf.Segment(x, y, 46f, 100f, 26f, 78f, 9.5f), skin, line * 0.7f);
        return p.ToImage();
    }

    /// <summary>A chunky arrow pointing up, for guiding the player to a target.</summary>
    public static PixelImage Arrow()
    {
        var p = new IconPainter();
        float[] arrow = [64f, 14f, 108f, 58f, 82f, 58f, 82f, 112f, 46f, 112f, 46f, 58f, 20f, 58f];
        // Growing the polygon by 4 moves its edges out and rounds its corners: the tip at y = 14
        // reaches 10, and the outline takes it to 6, still on the canvas.
        p.Layer((x, y) => Sdf.Polygon(x, y, arrow) - 4f, ColorF.White, IconPainter.GlyphOutlineWidth, IconPainter.GlyphOutline);
        return p.ToImage();
    }

    /// <summary>A gold coin with a raised star.</summary>
    public static PixelImage Coin()
    {
        var p = new IconPainter();
        const float c = 64f;
        // The star reaches 27 above its centre but only about 21.8 below, so a centre 1 pixel
        // lower balances it better on the coin.
        float[] star = IconPainter.StarPoints(c, c + 1f, 27f, 12f);
        ColorF rim = ColorF.Hex(0xC98A12);
        p.Layer((x, y) => Sdf.Circle(x - c, y - c, 56f), rim, 3.5f, ColorF.Hex(0x6B4206));
        // Covers the rim disc out to radius 47, leaving a ring from 47 to 56 in the rim colour.
        // The gradient runs along x + y, from light at 40 to dark at 180.
        p.Shaded((x, y) => Sdf.Circle(x - c, y - c, 47f), (x, y) =>
            ColorF.Lerp(ColorF.Hex(0xFFE06A), ColorF.Hex(0xF2A91C), Math.Clamp((x + y - 40f) / 140f, 0f, 1f)));
        p.Layer((x, y) => MathF.Abs(Sdf.Circle(x - c, y - c, 40f)) - 1.5f, ColorF.Hex(0xD9961A));
        // Sampling at x - 1.5, y - 2 shifts the star right and down, so this darker copy shows as
        // a shadow once the bright star covers it.
        p.Layer((x, y) => Sdf.Polygon(x - 1.5f, y - 2f, star) - 1f, ColorF.Hex(0xB87A0E, 0.8f));
        p.Layer((x, y) => Sdf.Polygon(x, y, star) - 1f, ColorF.Hex(0xFFEB94));
        p.Layer((x, y) => Sdf.Arc(x - c, y - c, 51f, 2.2f, 0.5f, 0.7f, 2.3f), ColorF.White.WithAlpha(0.55f));
        return p.ToImage();
    }

    public static PixelImage Pause() => IconPainter.Glyph((x, y) => Sdf.Union(
        Sdf.RoundedBox(x - 45f, y - 64f, 12f, 38f, 6f),
        Sdf.RoundedBox(x - 83f, y - 64f, 12f, 38f, 6f)));

    /// <summary>A clockwise circular arrow.</summary>
    public static PixelImage Restart()
    {
        const float c = 64f;
        const float radius = 36f;
        float gapDir = -MathF.PI / 3f;
        const float gapHalf = 0.62f;
        // The arc runs clockwise from the far side of the gap and stops here, about -1.67 radians,
        // just left of the top. The head's tip lies 20 ahead along the tangent, inside the gap,
        // and its base 4 behind, overlapping the stroke.
        float endAngle = gapDir - gapHalf;
        float ex = c + (MathF.Cos(endAngle) * radius);
        float ey = c + (MathF.Sin(endAngle) * radius);
        // Clockwise on screen (y down) is the direction of increasing angle.
        float tx = -MathF.Sin(endAngle);
        float ty = MathF.Cos(endAngle);
        float nx = MathF.Cos(endAngle);
        float ny = MathF.Sin(endAngle);
        float[] head =
        [
            ex + (tx * 20f), ey + (ty * 20f),
            ex + (nx * 19f) - (tx * 4f), ey + (ny * 19f) - (ty * 4f),
            ex - (nx * 19f) - (tx * 4f), ey - (ny * 19f) - (ty * 4f),
        ];
        return IconPainter.Glyph((x, y) => Sdf.Union(
            Sdf.Arc(x - c, y - c, radius, 9f, MathF.Cos(gapDir), MathF.Sin(gapDir), gapHalf),
            Sdf.Polygon(x, y, head) - 2f));
    }

    public static PixelImage Home()
    {
        float[] roof = [64f, 16f, 112f, 60f, 16f, 60f];
        return IconPainter.Glyph((x, y) =>
        {
            float house = Sdf.Union(Sdf.Polygon(x, y, roof) - 3f, Sdf.RoundedBox(x - 64f, y - 86f, 32f, 28f, 4f));
            house = Sdf.Union(house, Sdf.RoundedBox(x - 92f, y - 34f, 7f, 14f, 2f));
            // The door is cut after the parts are joined, and reaches y = 115, past the wall's
            // bottom at 114, so no sill is left.
            return Sdf.Subtract(house, Sdf.RoundedBox(x - 64f, y - 98f, 10f, 17f, 3f));
        });
    }

    /// <summary>
    /// Both arcs are centred on the cone's mouth at x = 66. Their gap faces left, 2.25 radians to
    /// either side, which leaves about 1.78 radians of wave on the right.
    /// </summary>
    public static PixelImage SoundOn() => IconPainter.Glyph((x, y) => Sdf.Union(
        Speaker(x, y),
        Sdf.Union(
            Sdf.Arc(x - 66f, y - 64f, 22f, 5f, -1f, 0f, 2.25f),
            Sdf.Arc(x - 66f, y - 64f, 38f, 5f, -1f, 0f, 2.25f))));

    public static PixelImage SoundOff() => IconPainter.Glyph((x, y) => Sdf.Union(
        Speaker(x, y),
        Sdf.Union(
            Sdf.Segment(x, y, 80f, 50f, 108f, 78f, 5.5f),
            Sdf.Segment(x, y, 108f, 50f, 80f, 78f, 5.5f))));

    /// <summary>A headlamp with its beams pointing left, as on a dashboard.</summary>
    public static PixelImage Headlights() => IconPainter.Glyph((x, y) =>
    {
        // The term 62 - x is negative only right of x = 62, so the intersection keeps the right
        // half of the ellipse as a flat-backed lamp.
        float lamp = Sdf.Intersect(Sdf.Ellipse(x - 62f, y - 64f, 46f, 38f), 62f - x);
        float beams = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            // Dipped beams: each ray slopes slightly down, away from the lamp.
            float by = 37f + (i * 18f);
            beams = Sdf.Union(beams, Sdf.Segment(x, y, 16f, by + 5f, 42f, by, 3.5f));
        }

        return Sdf.Union(lamp, beams);
    });

    /// <summary>An ignition key, for starting the engine.</summary>
    public static PixelImage EngineKey() => IconPainter.Glyph((x, y) =>
    {
        // Drawn along a horizontal axis, then turned 40 degrees so the key leans as if held.
        const float angle = -0.7f;
        float dx = x - 64f;
        float dy = y - 64f;
        // The sample point is turned, not the key, so the key appears turned the opposite way: its
        // bow at the upper left, its teeth at the lower right.
        float kx = (dx * MathF.Cos(angle)) - (dy * MathF.Sin(angle)) + 64f;
        float ky = (dx * MathF.Sin(angle)) + (dy * MathF.Cos(angle)) + 64f;
        float head = Sdf.Subtract(Sdf.Circle(kx - 32f, ky - 64f, 24f), Sdf.Circle(kx - 28f, ky - 64f, 9f));
        float shaft = Sdf.RoundedBox(kx - 80f, ky - 64f, 32f, 7.5f, 3f);
        float teeth = Sdf.Union(Sdf.RoundedBox(kx - 92f, ky - 76f, 5f, 8f, 2f), Sdf.RoundedBox(kx - 106f, ky - 74f, 5f, 6f, 2f));
        return Sdf.Union(head, Sdf.Union(shaft, teeth));
    });

    public static PixelImage Camera() => IconPainter.Glyph((x, y) =>
    {
        float body = Sdf.Union(Sdf.RoundedBox(x - 64f, y - 72f, 48f, 32f, 10f), Sdf.RoundedBox(x - 50f, y - 38f, 17f, 9f, 4f));
        body = Sdf.Subtract(body, Sdf.Circle(x - 64f, y - 74f, 22f));
        body = Sdf.Subtract(body, Sdf.Circle(x - 97f, y - 54f, 4.5f));
        // The lens goes in after the cut, or the cut would erase it. Radii 13 and 22 leave a 9
        // pixel ring, of which the two outlines take 8.
        return Sdf.Union(body, Sdf.Circle(x - 64f, y - 74f, 13f));
    });

    /// <summary>Skip-forward: a play triangle against a bar.</summary>
    public static PixelImage Next()
    {
        float[] triangle = [34f, 28f, 34f, 100f, 84f, 64f];
        return IconPainter.Glyph((x, y) => Sdf.Union(Sdf.Polygon(x, y, triangle) - 5f, Sdf.RoundedBox(x - 98f, y - 64f, 8f, 38f, 4f)));
    }

    private static float Speaker(float x, float y)
    {
        // The shape is evaluated for each sampled pixel, so the constant points sit in a span
        // instead of a new array per call.
        ReadOnlySpan<float> cone = [44f, 50f, 66f, 28f, 66f, 100f, 44f, 78f];
        return Sdf.Union(Sdf.RoundedBox(x - 34f, y - 64f, 12f, 14f, 3f), Sdf.Polygon(x, y, cone) - 2f);
    }
}
