namespace Farmstead.Game.Assets;

/// <summary>Farm buildings and fences: wood planks, red barn boards, roof tiles and plastered walls. Tileable, 256x256.</summary>
public static class BuildingTextures
{
    private const int Size = 256;
    private const int Board = 32;

    /// <summary>Warm brown horizontal planks with grain, butt joints and nails, for fences and floors.</summary>
    public static PixelImage WoodPlanks() => Boards(
        horizontal: true,
        light: ColorF.Hex(0xB9864F),
        dark: ColorF.Hex(0x8C5E34),
        gap: ColorF.Hex(0x3B2414),
        seed: 101);

    /// <summary>Red-painted vertical barn boards, a little weathered.</summary>
    public static PixelImage BarnBoards() => Boards(
        horizontal: false,
        light: ColorF.Hex(0xC2412F),
        dark: ColorF.Hex(0x96281F),
        gap: ColorF.Hex(0x4A1510),
        seed: 111);

    /// <summary>Terracotta roof tiles with rounded lower edges, each row overlapping the one below.</summary>
    public static PixelImage RoofTiles()
    {
        const int row = 32;
        const int width = 32;
        const float overhang = 9f;
        var canvas = new PixelCanvas(Size, Size);
        int rows = Size / row;
        int cols = Size / width;
        canvas.Fill((x, sy) =>
        {
            // Rows start half a row down so the tile edge crosses the middle of a tile row.
            int y = Noise.Wrap(sy + (row / 2), Size);
            int r = y / row;
            float ly = y - (r * row) + 0.5f;
            ColorF c = TileColour(x + 0.5f, ly + overhang, r, rows, cols);

            // The tile of the row above hangs over the top of this row; its rounded edge casts a
            // short shadow onto this one.
            int upper = Noise.Wrap(r - 1, rows);
            float du = TileDistance(x + 0.5f, ly + row + overhang, upper, cols, out _);
            float shadow = Math.Clamp(1f - (du / 5f), 0f, 1f);
            c = c.Shade(1f - (0.25f * shadow));
            float cover = Math.Clamp(0.5f - du, 0f, 1f);
            if (cover > 0f)
            {
                c = ColorF.Lerp(c, TileColour(x + 0.5f, ly + row + overhang, upper, rows, cols), cover);
            }

            return c;
        });
        return canvas.ToImage();

        ColorF TileColour(float px, float ty, int tileRow, int rowCount, int colCount)
        {
            float d = TileDistance(px, ty, tileRow, colCount, out int col);
            ColorF[] clay = [ColorF.Hex(0xC9603A), ColorF.Hex(0xB8502F), ColorF.Hex(0xD2703F), ColorF.Hex(0xBF5A36)];
            ColorF c = clay[(int)(Noise.Hash01(col, tileRow, 121) * clay.Length)];
            // Lit towards the lower edge, shaded under the row above.
            float t = Math.Clamp(ty / (row + overhang), 0f, 1f);
            c = c.Shade(0.72f + (0.38f * t));
            float grain = Noise.Fbm(px / Size, ty / Size / rowCount * rowCount, 16, 2, 122);
            c = c.Shade(0.93f + (grain * 0.14f));
            // A thin dark seam between neighbouring tiles.
            float edge = Math.Clamp(1f + d, 0f, 1f);
            return ColorF.Lerp(c, ColorF.Hex(0x5A2414), edge * 0.8f);
        }

        float TileDistance(float px, float ty, int tileRow, int colCount, out int col)
        {
            // Odd rows are shifted by half a tile, as tiles are laid.
            float shift = (tileRow % 2) * (width / 2f);
            float sx = Noise.WrapF(px + shift, Size);
            col = Noise.Wrap((int)(sx / width), colCount);
            float lx = sx - (col * width) - (width / 2f);
            float height = row + overhang;
            return Sdf.RoundedBox(lx, ty - (height / 2f), (width / 2f) - 0.5f, height / 2f, 13f);
        }
    }

    /// <summary>Cream farmhouse plaster with a soft, uneven finish.</summary>
    public static PixelImage FarmhouseWall()
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorF shade = ColorF.Hex(0xE2D3B2);
        ColorF mid = ColorF.Hex(0xEFE3C8);
        ColorF light = ColorF.Hex(0xF8F0DC);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            float broad = Noise.Fbm(u, v, 3, 3, 131);
            float trowel = Noise.Fbm(u, v, 12, 3, 132);
            float fleck = Noise.Hash01(x, y, 133);
            float t = (broad * 0.9f) + ((trowel - 0.5f) * 0.5f) + ((fleck - 0.5f) * 0.12f);
            return ColorF.Ramp(t, shade, mid, light);
        });
        return canvas.ToImage();
    }

    private static PixelImage Boards(bool horizontal, ColorF light, ColorF dark, ColorF gap, uint seed)
    {
        var canvas = new PixelCanvas(Size, Size);
        int count = Size / Board;
        canvas.Fill((px, py) =>
        {
            // Work in board space: "along" runs the length of a board, "across" over its width.
            // Shifted by half a board so the tile edge runs through the middle of a board, where
            // the wood continues, rather than along a gap.
            int along = horizontal ? px : py;
            int across = Noise.Wrap((horizontal ? py : px) + (Board / 2), Size);
            int board = across / Board;
            int inBoard = across - (board * Board);

            // Two butt joints per board, placed differently on each board, split it into two lengths.
            (int joint, int second) = Joints(board, seed);
            int fromJoint = Noise.Wrap(along - joint, Size);
            int fromSecond = Noise.Wrap(along - second, Size);
            int length = fromJoint < Noise.Wrap(second - joint, Size) ? 0 : 1;
            float tint = Noise.Hash01(board, length, seed + 1);
            ColorF c = ColorF.Lerp(dark, light, 0.35f + (tint * 0.55f));

            float ua = along / (float)Size;
            float uc = across / (float)Size;
            (float u, float v) = horizontal ? (ua, uc) : (uc, ua);
            float warp = Noise.Fbm(u, v, horizontal ? 3 : 24, horizontal ? 24 : 3, 3, seed + 2 + (uint)length);
            float rings = MathF.Sin((inBoard * 0.9f) + (warp * 22f) + (tint * 9f));
            float grain = Math.Clamp((rings * 0.5f) + 0.5f, 0f, 1f);
            c = c.Shade(0.86f + (0.14f * grain));
            float weather = Noise.Fbm(u, v, 6, 3, seed + 4);
            c = c.Shade(0.92f + (weather * 0.16f));

            // Bevelled edges: a lit upper edge, a shaded lower edge, a dark gap.
            if (inBoard < 2)
            {
                return gap;
            }

            if (inBoard == 2)
            {
                c = c.Shade(1.15f);
            }
            else if (inBoard >= Board - 2)
            {
                c = c.Shade(0.72f);
            }

            if (fromJoint == 0 || fromSecond == 0)
            {
                return gap;
            }

            if (fromJoint == 1 || fromJoint == Size - 1 || fromSecond == 1 || fromSecond == Size - 1)
            {
                c = c.Shade(0.7f);
            }

            return c;
        });

        ColorF nail = ColorF.Hex(0x3A3A3E);
        for (int board = 0; board < count; board++)
        {
            (int first, int second) = Joints(board, seed);
            foreach (int joint in (ReadOnlySpan<int>)[first, second])
            {
                foreach (int side in (ReadOnlySpan<int>)[-5, 5])
                {
                    foreach (int offset in (ReadOnlySpan<int>)[9, Board - 7])
                    {
                        float along = joint + side;
                        float across = (board * Board) + offset - (Board / 2);
                        (float x, float y) = horizontal ? (along, across) : (across, along);
                        canvas.Disc(x + 0.5f, y + 0.5f, 1.6f, ColorF.White.WithAlpha(0.25f), wrap: true);
                        canvas.Disc(x, y, 1.3f, nail, wrap: true);
                    }
                }
            }
        }

        return canvas.ToImage();
    }

    private static (int First, int Second) Joints(int board, uint seed)
    {
        int first = (int)(Noise.Hash01(board, 0, seed) * Size);
        int second = first + 96 + (int)(Noise.Hash01(board, 1, seed) * 64);
        return (first, Noise.Wrap(second, Size));
    }
}
