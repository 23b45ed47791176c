namespace Farmstead.Game.Assets;

/// <summary>The village's walls and roofs, and the cows' hide. Tileable, 256x256.</summary>
public static class VillageTextures
{
    private const int Size = 256;

    /// <summary>Straw thatch: long golden stalks laid in overlapping courses, darker where a course ends.</summary>
    public static PixelImage Thatch()
    {
        const int course = 32;
        var canvas = new PixelCanvas(Size, Size);
        ColorF dark = ColorF.Hex(0x8C6A2E);
        ColorF mid = ColorF.Hex(0xBF9848);
        ColorF light = ColorF.Hex(0xE2C173);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            // Stalks run down the roof: fine noise stretched along y, wobbling a little sideways.
            float wobble = Noise.Fbm(u, v, 8, 4, 2, 201) * 6f;
            float stalk = Noise.Value1((x + wobble) / Size * 96f, 96, 202);
            float streak = Noise.Fbm(u + (wobble / Size), v, 64, 4, 2, 203);
            int inCourse = Noise.Wrap(y + (int)(Noise.Value1(x / 32f, Size / 32, 204) * 8f), course);
            float depth = inCourse / (float)course;
            float t = (stalk * 0.45f) + (streak * 0.35f) + (depth * 0.35f);
            ColorF c = ColorF.Ramp(Math.Clamp(t, 0f, 1f), dark, mid, light);
            // The butt ends of the course above shade the top of each course.
            if (inCourse < 3)
            {
                c = c.Shade(0.7f + (inCourse * 0.08f));
            }

            float weather = Noise.Fbm(u, v, 3, 3, 205);
            return c.Shade(0.85f + (weather * 0.25f));
        });
        return canvas.ToImage();
    }

    /// <summary>Rough field-stone wall: grey and buff stones of many sizes in pale mortar.</summary>
    public static PixelImage StoneWall()
    {
        const int row = 32;
        var canvas = new PixelCanvas(Size, Size);
        ColorF mortar = ColorF.Hex(0xB9B2A4);
        ColorF[] stones = [ColorF.Hex(0x8F8A80), ColorF.Hex(0xA39A8A), ColorF.Hex(0x7D7A74), ColorF.Hex(0xB0A58F), ColorF.Hex(0x948C7C)];
        canvas.Fill((x, y) =>
        {
            int r = y / row;
            float ly = (y % row) - (row / 2f) + 0.5f;
            // Stones of a row have their own widths; rows are offset from each other.
            float shift = Noise.Hash01(r, 7, 211) * Size;
            float sx = Noise.WrapF(x + shift, Size);
            int width = 40 + (int)(Noise.Hash01(r, 8, 212) * 24f);
            int count = Math.Max(1, Size / width);
            float cell = Size / (float)count;
            int col = Math.Min(count - 1, (int)(sx / cell));
            float lx = sx - (col * cell) - (cell / 2f) + 0.5f;
            float jag = (Noise.Fbm(x / (float)Size, y / (float)Size, 16, 2, 213) - 0.5f) * 5f;
            float d = Sdf.RoundedBox(lx, ly, (cell / 2f) - 2.5f, (row / 2f) - 2.5f, 6f) + jag;
            ColorF stone = stones[(int)(Noise.Hash01(col, r, 214) * stones.Length)];
            float grain = Noise.Fbm(x / (float)Size, y / (float)Size, 24, 3, 215);
            stone = stone.Shade(0.82f + (grain * 0.3f));
            // Lit from above: the upper edge of each stone is lighter, the lower darker.
            stone = stone.Shade(1f - (ly / row * 0.25f));
            float edge = Math.Clamp(d + 1f, 0f, 1f);
            ColorF m = mortar.Shade(0.9f + (Noise.Hash01(x, y, 216) * 0.12f));
            return ColorF.Lerp(stone, m, edge);
        });
        return canvas.ToImage();
    }

    /// <summary>
    /// Timber framing: white lime plaster in panels between dark oak posts, rails and braces. One
    /// tile is one storey high and two panels wide.
    /// </summary>
    public static PixelImage TimberFrame()
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorF plasterDark = ColorF.Hex(0xE4DDCB);
        ColorF plaster = ColorF.Hex(0xF4EFE2);
        ColorF oak = ColorF.Hex(0x4A3020);
        ColorF oakLight = ColorF.Hex(0x634331);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            float t = (Noise.Fbm(u, v, 4, 3, 221) * 0.8f) + ((Noise.Hash01(x, y, 222) - 0.5f) * 0.1f);
            return ColorF.Ramp(Math.Clamp(t, 0f, 1f), plasterDark, plaster);
        });

        void Beam(float ax, float ay, float bx, float by, float half)
        {
            canvas.Stroke(ax, ay, bx, by, half, half, oak, wrap: true);
            canvas.Stroke(ax, ay - (half * 0.4f), bx, by - (half * 0.4f), half * 0.35f, half * 0.35f, oakLight, wrap: true);
        }

        // Posts at the tile edge and the middle, the sill along the edge, a mid rail, and braces.
        foreach (float px in (ReadOnlySpan<float>)[0f, 128f])
        {
            Beam(px, -8f, px, Size + 8f, 8f);
        }

        // The sill sits just inside the tile's top edge, so the tiles meet in plaster.
        Beam(-8f, 10f, Size + 8f, 10f, 8f);
        Beam(-8f, 150f, Size + 8f, 150f, 6f);
        Beam(10f, 142f, 118f, 20f, 5f);
        Beam(246f, 142f, 138f, 20f, 5f);

        // Grain along the beams is left to the light stroke; a little grime low down on the plaster.
        return canvas.ToImage();
    }

    /// <summary>A black-and-white cow's hide: white with large soft-edged black patches.</summary>
    public static PixelImage CowHide()
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorF white = ColorF.Hex(0xF1EEE6);
        ColorF black = ColorF.Hex(0x1E1C1B);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            float patch = Noise.Fbm(u, v, 3, 4, 231, gain: 0.45f);
            float edge = Math.Clamp((patch - 0.56f) * 14f, 0f, 1f);
            float hair = 0.94f + (Noise.Hash01(x, y, 232) * 0.08f);
            return ColorF.Lerp(white, black, edge).Shade(hair);
        });
        return canvas.ToImage();
    }
}
