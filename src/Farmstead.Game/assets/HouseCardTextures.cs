namespace Farmstead.Game.Assets;

/// <summary>
/// The village houses' information pictures: a small painting of each house in a wooden frame, with
/// a blank name plate along the bottom on which the game writes the house's name in the player's
/// language. 256x320, rounded (clear) corners.
/// </summary>
public static class HouseCardTextures
{
    public const int Width = 256;
    public const int Height = 320;

    /// <summary>The painting's area inside the frame (left, top, right, bottom pixels).</summary>
    public static readonly (int Left, int Top, int Right, int Bottom) Picture = (18, 18, 238, 238);

    /// <summary>The name plate under the painting (left, top, right, bottom pixels).</summary>
    public static readonly (int Left, int Top, int Right, int Bottom) NamePlate = (26, 252, 230, 302);

    private const float Ground = 196f;

    /// <summary>The baker's cottage: cream walls, red tiles, smoking chimney and a loaf on its sign.</summary>
    public static PixelImage Bakery() => Card(301, c =>
    {
        Gabled(c, 56f, 200f, 62f, 46f, ColorF.Hex(0xEFE3C8), ColorF.Hex(0xC4583A));
        Chimney(c, 168f, 110f, ColorF.Hex(0xA14A32));
        Door(c, 118f, ColorF.Hex(0x2F7A4B));
        Window(c, 78f, 158f);
        Window(c, 160f, 158f);
        // The baker's sign: a loaf on a board hung from a bracket.
        c.Stroke(200f, 140f, 218f, 140f, 1.5f, 1.5f, ColorF.Hex(0x3B2414), wrap: false);
        Box(c, 204f, 144f, 222f, 160f, ColorF.Hex(0xB9864F));
        c.Ellipse(213f, 152f, 7f, 4f, 0f, ColorF.Hex(0xC98A3E), wrap: false);
    });

    /// <summary>The forge: grey stone walls, a slate roof, a tall chimney and the hearth glowing in the doorway.</summary>
    public static PixelImage Forge() => Card(302, c =>
    {
        Gabled(c, 50f, 190f, 70f, 40f, ColorF.Hex(0x9A948A), ColorF.Hex(0x4C5766));
        Chimney(c, 70f, 96f, ColorF.Hex(0x7D7A74));
        // The wide open door with the fire inside.
        Box(c, 104f, 150f, 150f, Ground, ColorF.Hex(0x2A201A));
        c.Disc(127f, 184f, 12f, ColorF.Hex(0xFF8A2A, 0.9f), wrap: false, softness: 6f);
        c.Disc(127f, 186f, 6f, ColorF.Hex(0xFFD35C), wrap: false, softness: 3f);
        Window(c, 70f, 152f);
        // The anvil outside.
        Box(c, 168f, 184f, 190f, 190f, ColorF.Hex(0x2E3236));
        Box(c, 175f, 190f, 183f, Ground, ColorF.Hex(0x2E3236));
    });

    /// <summary>The weaver's house: two storeys of white plaster and dark beams, with cloth drying outside.</summary>
    public static PixelImage Weaver() => Card(303, c =>
    {
        Box(c, 64f, 104f, 192f, Ground, ColorF.Hex(0xF4EFE2));
        foreach (float x in (ReadOnlySpan<float>)[64f, 106f, 150f, 192f])
        {
            c.Stroke(x, 104f, x, Ground, 2.5f, 2.5f, ColorF.Hex(0x4A3020), wrap: false);
        }

        c.Stroke(64f, 150f, 192f, 150f, 2.5f, 2.5f, ColorF.Hex(0x4A3020), wrap: false);
        c.Stroke(64f, 104f, 192f, 104f, 2.5f, 2.5f, ColorF.Hex(0x4A3020), wrap: false);
        Roof(c, 54f, 202f, 104f, 52f, ColorF.Hex(0x8A4A2C));
        Door(c, 116f, ColorF.Hex(0x6E3B1E));
        Window(c, 84f, 126f);
        Window(c, 170f, 126f);
        Window(c, 128f, 126f);
        Window(c, 84f, 170f);
        Window(c, 170f, 170f);
        // A line of dyed cloth.
        c.Stroke(198f, 158f, 232f, 162f, 1f, 1f, ColorF.Hex(0x6B5B45), wrap: false);
        Box(c, 202f, 160f, 212f, 178f, ColorF.Hex(0xC9412E));
        Box(c, 216f, 161f, 226f, 176f, ColorF.Hex(0x2F5C9E));
    });

    /// <summary>The village shop: pale blue boards, a striped awning and crates of produce at the door.</summary>
    public static PixelImage Shop() => Card(304, c =>
    {
        Gabled(c, 54f, 202f, 66f, 36f, ColorF.Hex(0x9CC4DE), ColorF.Hex(0xB8502F));
        for (float y = 134f; y < Ground; y += 8f)
        {
            c.Stroke(54f, y, 202f, y, 0.6f, 0.6f, ColorF.Hex(0x6F97B3), wrap: false);
        }

        // The awning over the shop window, in red and white stripes.
        for (int i = 0; i < 9; i++)
        {
            float x = 70f + (i * 13f);
            Polygon(c, [x, 146f, x + 13f, 146f, x + 15f, 160f, x + 2f, 160f], i % 2 == 0 ? ColorF.Hex(0xD23A2E) : ColorF.Hex(0xF7F3E8));
        }

        Box(c, 76f, 164f, 140f, 186f, ColorF.Hex(0x5E8FB5));
        Door(c, 152f, ColorF.Hex(0x2F5C9E));
        Box(c, 70f, 186f, 92f, Ground, ColorF.Hex(0x9A6A3A));
        foreach ((float x, uint colour) in (ReadOnlySpan<(float, uint)>)[(75f, 0xE2452F), (81f, 0xF28C28), (87f, 0xE2452F)])
        {
            c.Disc(x, 185f, 3.5f, ColorF.Hex(colour), wrap: false);
        }

        Box(c, 96f, 188f, 116f, Ground, ColorF.Hex(0x9A6A3A));
        c.Disc(101f, 187f, 3.5f, ColorF.Hex(0x7DB33A), wrap: false);
        c.Disc(109f, 187f, 3.5f, ColorF.Hex(0x7DB33A), wrap: false);
    });

    /// <summary>The potter's hut: a round ochre hut under a tall thatched cone, pots drying by the door.</summary>
    public static PixelImage Potter() => Card(305, c =>
    {
        Box(c, 72f, 150f, 184f, 192f, ColorF.Hex(0xD9A659));
        c.Ellipse(128f, 192f, 56f, 5f, 0f, ColorF.Hex(0xD9A659), wrap: false);
        Polygon(c, [58f, 152f, 128f, 70f, 198f, 152f], ColorF.Hex(0xC9A14F));
        for (float x = 70f; x < 190f; x += 9f)
        {
            c.Stroke(128f, 74f, x, 150f, 0.7f, 0.9f, ColorF.Hex(0x9E7A36), wrap: false);
        }

        c.Ellipse(128f, 152f, 70f, 8f, 0f, ColorF.Hex(0xA4823C), wrap: false);
        Door(c, 118f, ColorF.Hex(0x6E3B1E));
        foreach ((float x, float r) in (ReadOnlySpan<(float, float)>)[(170f, 8f), (186f, 6f), (200f, 9f)])
        {
            c.Ellipse(x, Ground - r, r * 0.8f, r, 0f, ColorF.Hex(0xB5562E), wrap: false);
            Box(c, x - (r * 0.45f), Ground - (r * 2f) - 2f, x + (r * 0.45f), Ground - (r * 2f) + 1f, ColorF.Hex(0x8F4222));
        }
    });

    /// <summary>A framed card: sky, hills and meadow, the house painted by <paramref name="house"/>, a tree, the name plate.</summary>
    private static PixelImage Card(uint seed, Action<PixelCanvas> house)
    {
        var c = new PixelCanvas(Width, Height);
        ColorF frame = ColorF.Hex(0x5E3617);
        ColorF frameLight = ColorF.Hex(0x8A5A2E);
        c.FillShape(0f, 0f, Width, Height, (x, y) => Sdf.RoundedBox(x - (Width / 2f), y - (Height / 2f), (Width / 2f) - 1f, (Height / 2f) - 1f, 18f), frame, wrap: false);
        c.FillShape(4f, 4f, Width - 4f, Height - 4f, (x, y) => MathF.Abs(Sdf.RoundedBox(x - (Width / 2f), y - (Height / 2f), (Width / 2f) - 6f, (Height / 2f) - 6f, 14f)) - 1.2f, frameLight, wrap: false);

        var (left, top, right, bottom) = Picture;
        ColorF[] sky = [ColorF.Hex(0x4F92E0), ColorF.Hex(0x9DCBF0), ColorF.Hex(0xE3F1FA)];
        ColorF grassNear = ColorF.Hex(0x5E9A3A);
        ColorF grassFar = ColorF.Hex(0x86B552);
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                float t = (y - top) / (Ground - 40f - top);
                ColorF p = ColorF.Ramp(t, sky);
                // Two rows of hills, the nearer greener.
                float far = 150f + (10f * MathF.Sin((x * 0.035f) + seed)) + (6f * MathF.Sin(x * 0.09f));
                float near = 172f + (8f * MathF.Sin((x * 0.05f) + (seed * 0.7f)));
                if (y > far)
                {
                    p = ColorF.Hex(0x9CBF7A);
                }

                if (y > near)
                {
                    p = grassFar;
                }

                if (y > Ground)
                {
                    p = ColorF.Lerp(grassFar, grassNear, (y - Ground) / (bottom - Ground));
                    p = p.Shade(0.92f + (Noise.Hash01(x, y, seed) * 0.14f));
                }

                c.Set(x, y, p);
            }
        }

        // A soft cloud and the sun.
        c.Disc(196f, 44f, 14f, ColorF.Hex(0xFFF2B0), wrap: false, softness: 3f);
        foreach ((float x, float y, float r) in (ReadOnlySpan<(float, float, float)>)[(60f, 54f, 12f), (76f, 48f, 15f), (94f, 55f, 11f)])
        {
            c.Disc(x, y, r, ColorF.White.WithAlpha(0.9f), wrap: false, softness: 2f);
        }

        // A tree at the left edge of the painting.
        c.Stroke(34f, Ground, 34f, 150f, 3.5f, 2.5f, ColorF.Hex(0x6B4A2E), wrap: false);
        c.Disc(34f, 138f, 20f, ColorF.Hex(0x4E8A34), wrap: false);
        c.Disc(26f, 148f, 13f, ColorF.Hex(0x3F7A2A), wrap: false);
        c.Disc(42f, 126f, 12f, ColorF.Hex(0x5E9E3E), wrap: false);

        // The house's shadow on the grass, then the house.
        c.Ellipse(128f, Ground + 3f, 84f, 6f, 0f, ColorF.Black.WithAlpha(0.2f), wrap: false, softness: 4f);
        house(c);

        // The picture's inner edge, and the name plate.
        c.FillShape(left - 3f, top - 3f, right + 3f, bottom + 3f, (x, y) => MathF.Abs(Sdf.RoundedBox(x - ((left + right) / 2f), y - ((top + bottom) / 2f), (right - left) / 2f, (bottom - top) / 2f, 3f)) - 1.5f, ColorF.Hex(0x3B2414), wrap: false);
        var (pl, pt, pr, pb) = NamePlate;
        c.FillShape(pl, pt, pr, pb, (x, y) => Sdf.RoundedBox(x - ((pl + pr) / 2f), y - ((pt + pb) / 2f), (pr - pl) / 2f, (pb - pt) / 2f, 8f), ColorF.Hex(0x3B2414), wrap: false);
        c.FillShape(pl, pt, pr, pb, (x, y) => Sdf.RoundedBox(x - ((pl + pr) / 2f), y - ((pt + pb) / 2f), ((pr - pl) / 2f) - 3f, ((pb - pt) / 2f) - 3f, 6f), ColorF.Hex(0x4A2A12), wrap: false);
        return c.ToImage();
    }

    /// <summary>A house front: walls from <paramref name="left"/> to <paramref name="right"/> rising <paramref name="wall"/> from the ground, under a gable <paramref name="rise"/> high.</summary>
    private static void Gabled(PixelCanvas c, float left, float right, float wall, float rise, ColorF walls, ColorF roof)
    {
        Box(c, left + 6f, Ground - wall, right - 6f, Ground, walls);
        Roof(c, left, right, Ground - wall, rise, roof);
    }

    private static void Roof(PixelCanvas c, float left, float right, float eaves, float rise, ColorF roof)
    {
        float mid = (left + right) / 2f;
        Polygon(c, [left - 4f, eaves + 4f, mid, eaves - rise, right + 4f, eaves + 4f], roof);
        // Rows of tiles: darker lines across the roof.
        for (float y = eaves - rise + 10f; y < eaves + 2f; y += 9f)
        {
            float half = (y - (eaves - rise)) / (rise + 4f) * ((right - left) / 2f + 4f);
            c.Stroke(mid - half + 2f, y, mid + half - 2f, y, 0.8f, 0.8f, roof.Shade(0.72f), wrap: false);
        }
    }

    private static void Chimney(PixelCanvas c, float x, float top, ColorF brick)
    {
        Box(c, x - 6f, top, x + 6f, top + 34f, brick);
        Box(c, x - 8f, top - 3f, x + 8f, top + 2f, ColorF.Hex(0x8F897F));
        foreach ((float dx, float dy, float r) in (ReadOnlySpan<(float, float, float)>)[(2f, -10f, 5f), (6f, -22f, 7f), (12f, -36f, 9f)])
        {
            c.Disc(x + dx, top + dy, r, ColorF.Hex(0xDDDDDD, 0.7f), wrap: false, softness: 3f);
        }
    }

    private static void Door(PixelCanvas c, float left, ColorF colour)
    {
        Box(c, left - 2f, Ground - 40f, left + 22f, Ground, ColorF.Hex(0xF4F1E8));
        Box(c, left, Ground - 38f, left + 20f, Ground, colour);
        c.Disc(left + 15f, Ground - 19f, 1.6f, ColorF.Hex(0xF2C230), wrap: false);
    }

    private static void Window(PixelCanvas c, float centreX, float centreY)
    {
        Box(c, centreX - 11f, centreY - 12f, centreX + 11f, centreY + 12f, ColorF.Hex(0xF4F1E8));
        Box(c, centreX - 9f, centreY - 10f, centreX + 9f, centreY + 10f, ColorF.Hex(0x5E8FB5));
        c.Stroke(centreX, centreY - 10f, centreX, centreY + 10f, 1f, 1f, ColorF.Hex(0xF4F1E8), wrap: false);
        c.Stroke(centreX - 9f, centreY, centreX + 9f, centreY, 1f, 1f, ColorF.Hex(0xF4F1E8), wrap: false);
        c.Disc(centreX - 4f, centreY - 5f, 2.5f, ColorF.White.WithAlpha(0.35f), wrap: false);
    }

    private static void Box(PixelCanvas c, float left, float top, float right, float bottom, ColorF colour) =>
        c.FillShape(left, top, right, bottom, (x, y) => Box(x, y, left, top, right, bottom), colour, wrap: false);

    private static float Box(float x, float y, float left, float top, float right, float bottom) =>
        Sdf.RoundedBox(x - ((left + right) / 2f), y - ((top + bottom) / 2f), (right - left) / 2f, (bottom - top) / 2f, 0.5f);

    private static void Polygon(PixelCanvas c, float[] xy, ColorF colour)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < xy.Length; i += 2)
        {
            minX = MathF.Min(minX, xy[i]);
            maxX = MathF.Max(maxX, xy[i]);
            minY = MathF.Min(minY, xy[i + 1]);
            maxY = MathF.Max(maxY, xy[i + 1]);
        }

        c.FillShape(minX, minY, maxX, maxY, (x, y) => Sdf.Polygon(x, y, xy), colour, wrap: false);
    }
}
