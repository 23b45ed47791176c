namespace Farmstead.Game.Assets;

/// <summary>
/// 128x128 icons of the menus: white glyphs with a dark outline (tinted by the buttons), and the
/// coloured crop pictures of the crop cards.
/// </summary>
public static class MenuIcons
{
    private const float C = 64f;

    /// <summary>A cog with eight teeth.</summary>
    public static PixelImage Settings() => IconPainter.Glyph((x, y) =>
    {
        float dx = x - C;
        float dy = y - C;
        float angle = MathF.Atan2(dy, dx);
        // Teeth: the radius steps out where the cosine of eight times the angle is high.
        float teeth = Math.Clamp((MathF.Cos(angle * 8f) - 0.2f) * 3f, 0f, 1f);
        float ring = Sdf.Length(dx, dy) - (40f + (teeth * 12f));
        return Sdf.Subtract(ring, Sdf.Circle(dx, dy, 17f));
    });

    /// <summary>A five-pointed star, for rating the game.</summary>
    public static PixelImage Star()
    {
        float[] star = IconPainter.StarPoints(C, C + 4f, 52f, 22f);
        return IconPainter.Glyph((x, y) => Sdf.Polygon(x, y, star) - 3f);
    }

    /// <summary>An open door with an arrow leaving through it.</summary>
    public static PixelImage Exit() => IconPainter.Glyph((x, y) =>
    {
        float frame = Sdf.Subtract(Sdf.RoundedBox(x - 46f, y - 64f, 28f, 46f, 4f), Sdf.RoundedBox(x - 46f, y - 64f, 18f, 36f, 2f));
        float arrowShaft = Sdf.Segment(x, y, 52f, 64f, 96f, 64f, 6f);
        float[] head = [116f, 64f, 92f, 42f, 92f, 86f];
        return Sdf.Union(frame, Sdf.Union(arrowShaft, Sdf.Polygon(x, y, head) - 2f));
    });

    /// <summary>A bold plus, for getting more cash.</summary>
    public static PixelImage Plus() => IconPainter.Glyph((x, y) => Sdf.Union(
        Sdf.RoundedBox(x - C, y - C, 13f, 42f, 5f),
        Sdf.RoundedBox(x - C, y - C, 42f, 13f, 5f)));

    /// <summary>Three dots in a row: more.</summary>
    public static PixelImage More() => IconPainter.Glyph((x, y) => Sdf.Union(
        Sdf.Circle(x - 28f, y - C, 12f),
        Sdf.Union(Sdf.Circle(x - C, y - C, 12f), Sdf.Circle(x - 100f, y - C, 12f))));

    /// <summary>A padlock, shut.</summary>
    public static PixelImage Lock()
    {
        var p = new IconPainter();
        p.Layer((x, y) => Sdf.Arc(x - C, y - 54f, 24f, 7f, 0f, 1f, 1.45f), ColorF.White, IconPainter.GlyphOutlineWidth, IconPainter.GlyphOutline);
        p.Layer((x, y) => Sdf.RoundedBox(x - C, y - 82f, 38f, 30f, 8f), ColorF.Hex(0xF2B632), IconPainter.GlyphOutlineWidth, IconPainter.GlyphOutline);
        p.Layer((x, y) => Sdf.Union(Sdf.Circle(x - C, y - 76f, 8f), Sdf.RoundedBox(x - C, y - 90f, 3.5f, 10f, 2f)), IconPainter.Ink);
        return p.ToImage();
    }

    /// <summary>A tick mark.</summary>
    public static PixelImage Tick() => IconPainter.Glyph((x, y) => Sdf.Union(
        Sdf.Segment(x, y, 22f, 66f, 50f, 94f, 10f),
        Sdf.Segment(x, y, 50f, 94f, 106f, 34f, 10f)));

    /// <summary>A screen with a play triangle: a rewarded video.</summary>
    public static PixelImage Video()
    {
        float[] play = [52f, 42f, 52f, 86f, 88f, 64f];
        return IconPainter.Glyph((x, y) => Sdf.Union(
            Sdf.Subtract(Sdf.RoundedBox(x - C, y - C, 50f, 38f, 10f), Sdf.RoundedBox(x - C, y - C, 40f, 28f, 5f)),
            Sdf.Polygon(x, y, play) - 2f));
    }

    /// <summary>A play triangle.</summary>
    public static PixelImage Play()
    {
        float[] triangle = [38f, 22f, 38f, 106f, 104f, 64f];
        return IconPainter.Glyph((x, y) => Sdf.Polygon(x, y, triangle) - 6f);
    }

    /// <summary>A globe with its meridian and parallels: the language.</summary>
    public static PixelImage Globe() => IconPainter.Glyph((x, y) =>
    {
        float dx = x - C;
        float dy = y - C;
        float rim = MathF.Abs(Sdf.Circle(dx, dy, 44f)) - 5f;
        float meridian = MathF.Abs(Sdf.Ellipse(dx, dy, 18f, 44f)) - 4f;
        float equator = Sdf.RoundedBox(dx, dy, 44f, 4f, 2f);
        float parallels = Sdf.Union(Sdf.RoundedBox(dx, dy - 22f, 38f, 3.5f, 2f), Sdf.RoundedBox(dx, dy + 22f, 38f, 3.5f, 2f));
        float lines = Sdf.Intersect(Sdf.Union(meridian, Sdf.Union(equator, parallels)), Sdf.Circle(dx, dy, 44f));
        return Sdf.Union(rim, lines);
    });

    /// <summary>A phone tipped to one side between two curved arrows: steering by tilting.</summary>
    public static PixelImage Tilt() => IconPainter.Glyph((x, y) =>
    {
        const float angle = 0.35f;
        float dx = x - C;
        float dy = y - C;
        float px = (dx * MathF.Cos(angle)) + (dy * MathF.Sin(angle));
        float py = (-dx * MathF.Sin(angle)) + (dy * MathF.Cos(angle));
        float phone = Sdf.Subtract(Sdf.RoundedBox(px, py, 20f, 36f, 6f), Sdf.RoundedBox(px, py - 2f, 13f, 26f, 2f));
        float arcs = Sdf.Union(
            Sdf.Arc(dx, dy, 52f, 4.5f, 0f, 1f, 2.2f),
            Sdf.Arc(dx, dy, 52f, 4.5f, 0f, -1f, 2.2f));
        return Sdf.Union(phone, arcs);
    });

    /// <summary>A three-spoke steering wheel.</summary>
    public static PixelImage Wheel() => IconPainter.Glyph((x, y) =>
    {
        float dx = x - C;
        float dy = y - C;
        float rim = MathF.Abs(Sdf.Circle(dx, dy, 42f)) - 7f;
        float hub = Sdf.Circle(dx, dy, 13f);
        float spokes = Sdf.Union(Sdf.RoundedBox(dx, dy + 2f, 40f, 5f, 2f), Sdf.Segment(dx, dy, 0f, 0f, 0f, 40f, 5f));
        return Sdf.Union(rim, Sdf.Union(hub, spokes));
    });

    /// <summary>Left and right arrow buttons with a pedal: driving by on-screen buttons.</summary>
    public static PixelImage Pads()
    {
        float[] left = [14f, 64f, 44f, 40f, 44f, 88f];
        float[] right = [78f, 40f, 78f, 88f, 108f, 64f];
        return IconPainter.Glyph((x, y) => Sdf.Union(
            Sdf.Union(Sdf.Polygon(x, y, left) - 3f, Sdf.Polygon(x, y, right) - 3f),
            Sdf.RoundedBox(x - 61f, y - 64f, 9f, 28f, 4f)));
    }

    /// <summary>A tractor seen from the side: big rear wheel, small front wheel, cab and exhaust.</summary>
    public static PixelImage Tractor() => IconPainter.Glyph((x, y) =>
    {
        float body = Sdf.Union(Sdf.RoundedBox(x - 76f, y - 66f, 30f, 12f, 4f), Sdf.RoundedBox(x - 46f, y - 44f, 18f, 26f, 4f));
        body = Sdf.Subtract(body, Sdf.RoundedBox(x - 46f, y - 38f, 10f, 12f, 2f));
        float exhaust = Sdf.RoundedBox(x - 90f, y - 42f, 4f, 14f, 2f);
        float rear = Sdf.Subtract(Sdf.Circle(x - 40f, y - 86f, 26f), Sdf.Circle(x - 40f, y - 86f, 9f));
        float front = Sdf.Subtract(Sdf.Circle(x - 98f, y - 96f, 16f), Sdf.Circle(x - 98f, y - 96f, 5f));
        return Sdf.Union(Sdf.Union(body, exhaust), Sdf.Union(rear, front));
    });

    /// <summary>Ripe wheat: three golden ears on their stalks.</summary>
    public static PixelImage WheatCrop()
    {
        var p = new IconPainter();
        ColorF stalk = ColorF.Hex(0xB8892E);
        ColorF grain = ColorF.Hex(0xF2C14E);
        ColorF grainEdge = ColorF.Hex(0x8A5F14);
        foreach (var (bx, tx, ty) in new[] { (52f, 30f, 16f), (64f, 64f, 8f), (76f, 98f, 16f) })
        {
            p.Layer((x, y) => Sdf.Segment(x, y, bx, 122f, tx, ty + 8f, 2.5f), stalk, 2f, ColorF.Hex(0x5E4212));
            // The ear: pairs of grains down the top of the stalk, each pair a little apart.
            float len = Sdf.Length(tx - bx, ty - 122f);
            float ux = (tx - bx) / len;
            float uy = (ty - 122f) / len;
            for (int i = 0; i < 5; i++)
            {
                float cx = tx - (ux * (8f + (i * 9f)));
                float cy = ty - (uy * (8f + (i * 9f)));
                foreach (var side in new[] { -1f, 1f })
                {
                    float gx = cx + (side * -uy * 6f);
                    float gy = cy + (side * ux * 6f);
                    p.Layer((x, y) => Sdf.Ellipse(x - gx, y - gy, 5f, 7.5f), grain, 2f, grainEdge);
                }
            }

            // Awns above the ear.
            p.Layer((x, y) => Sdf.Segment(x, y, tx, ty, tx + (ux * 14f), ty + (uy * 14f), 1.2f), grain);
        }

        return p.ToImage();
    }

    /// <summary>A corn cob in its green husk.</summary>
    public static PixelImage CornCrop()
    {
        var p = new IconPainter();
        ColorF husk = ColorF.Hex(0x5C9A2E);
        ColorF huskDark = ColorF.Hex(0x2F5A16);
        p.Layer((x, y) => Sdf.Ellipse(x - 64f, y - 58f, 22f, 44f), ColorF.Hex(0xF4C430), 3f, ColorF.Hex(0x8A6010));
        // Kernel rows: darker lines across the cob.
        p.Layer((x, y) =>
        {
            float rows = MathF.Abs(((y - 14f) % 9f) - 4.5f) - 0.9f;
            return Sdf.Intersect(rows, Sdf.Ellipse(x - 64f, y - 58f, 18f, 40f));
        }, ColorF.Hex(0xD99E1E));
        p.Layer((x, y) => Sdf.Intersect(MathF.Abs(x - 64f) - 0.9f, Sdf.Ellipse(x - 64f, y - 58f, 18f, 40f)), ColorF.Hex(0xD99E1E));
        float[] leftLeaf = [64f, 120f, 26f, 96f, 18f, 40f, 44f, 84f, 58f, 104f];
        float[] rightLeaf = [64f, 120f, 102f, 96f, 110f, 46f, 84f, 84f, 70f, 104f];
        p.Layer((x, y) => Sdf.Polygon(x, y, leftLeaf) - 1f, husk, 3f, huskDark);
        p.Layer((x, y) => Sdf.Polygon(x, y, rightLeaf) - 1f, husk.Shade(0.85f), 3f, huskDark);
        p.Layer((x, y) => Sdf.Segment(x, y, 64f, 14f, 58f, 4f, 1.5f), ColorF.Hex(0xC9A35A));
        return p.ToImage();
    }

    /// <summary>A rice plant: green blades with drooping golden grain heads.</summary>
    public static PixelImage RiceCrop()
    {
        var p = new IconPainter();
        ColorF blade = ColorF.Hex(0x4F8F2A);
        foreach (var (tx, ty) in new[] { (30f, 40f), (52f, 22f), (78f, 24f), (100f, 44f) })
        {
            p.Layer((x, y) => Sdf.Segment(x, y, 64f, 120f, tx, ty, 3f), blade, 2f, ColorF.Hex(0x24501A));
        }

        foreach (var (hx, hy, dir) in new[] { (52f, 22f, -1f), (78f, 24f, 1f) })
        {
            for (int i = 0; i < 6; i++)
            {
                float gx = hx + (dir * (6f + (i * 5f)));
                float gy = hy + 6f + (i * 7f);
                p.Layer((x, y) => Sdf.Ellipse(x - gx, y - gy, 4f, 6f), ColorF.Hex(0xE8C66A), 1.5f, ColorF.Hex(0x8A6A22));
            }
        }

        p.Layer((x, y) => Sdf.RoundedBox(x - 64f, y - 118f, 40f, 6f, 3f), ColorF.Hex(0x6FA8DC), 2f, ColorF.Hex(0x2F5F8A));
        return p.ToImage();
    }

    /// <summary>Cotton: white bolls in their brown cups on a stem.</summary>
    public static PixelImage CottonCrop()
    {
        var p = new IconPainter();
        p.Layer((x, y) => Sdf.Union(Sdf.Segment(x, y, 64f, 122f, 64f, 70f, 4f), Sdf.Union(Sdf.Segment(x, y, 64f, 92f, 34f, 60f, 3f), Sdf.Segment(x, y, 64f, 84f, 96f, 54f, 3f))), ColorF.Hex(0x6B4A2A), 2f, ColorF.Hex(0x3A2614));
        foreach (var (bx, by, r) in new[] { (34f, 50f, 20f), (96f, 46f, 20f), (64f, 40f, 24f) })
        {
            p.Layer((x, y) => Sdf.Ellipse(x - bx, y - by - (r * 0.6f), r * 0.9f, r * 0.5f), ColorF.Hex(0x7A5230), 2f, ColorF.Hex(0x3A2614));
            for (int i = 0; i < 4; i++)
            {
                float a = (i / 4f * MathF.PI * 2f) + 0.4f;
                float lx = bx + (MathF.Cos(a) * r * 0.45f);
                float ly = by + (MathF.Sin(a) * r * 0.35f);
                p.Layer((x, y) => Sdf.Circle(x - lx, y - ly, r * 0.55f), ColorF.Hex(0xFBFAF5), 2f, ColorF.Hex(0xA8A49A));
            }
        }

        return p.ToImage();
    }
}
