/*
 * Paints small RGBA textures pixel by pixel into a byte array and wraps each finished array in a
 * Texture2D. Both painters write through Put, which fixes the buffer layout. The grass colours
 * come from Noise, which blends lattice values supplied by Hash. No random state is kept, so the
 * same arguments give the same pixels on each run.
 */
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Demo;

/// <summary>Textures for the demo scenes, painted from code.</summary>
internal static class DemoTextures
{
    /// <summary>A two-colour checker with a red corner square, so a mirrored or flipped mapping shows.</summary>
    public static Texture2D Checker(int size = 64, int cells = 8)
    {
        var rgba = new byte[size * size * 4];
        // Integer division: 64 / 8 gives cells 8 pixels wide. A cells value above size would give
        // 0 here, and the divisions in the loop would throw.
        var cell = size / cells;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dark = ((x / cell) + (y / cell)) % 2 == 0;
                // Covers cell (0, 0), which would otherwise be dark because (0 + 0) % 2 is 0.
                var corner = x < cell && y < cell;
                var (r, g, b) = corner ? ((byte)210, (byte)40, (byte)40) : dark ? ((byte)60, (byte)70, (byte)90) : ((byte)235, (byte)230, (byte)215);
                Put(rgba, size, x, y, r, g, b);
            }
        }

        return new Texture2D(size, size, rgba, "checker") { filterMode = FilterMode.Point };
    }

    /// <summary>Grass: green with value noise blotches and light blades.</summary>
    public static Texture2D Grass(int size = 128)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The weights add up to 1 and each term lies in 0 to 1, so n does too. The highest
                // green is then 0.45 + 0.22 + 0.12 = 0.79, or 201 as a byte, so the casts below
                // cannot overflow.
                var n = (0.6f * Noise(x, y, 16, size)) + (0.3f * Noise(x, y, 6, size)) + (0.1f * Hash(x, y));
                var blade = Hash(x * 3, y) > 0.93f ? 0.12f : 0f;
                var r = 0.22f + (0.10f * n) + blade;
                var g = 0.45f + (0.22f * n) + blade;
                var b = 0.16f + (0.06f * n);
                Put(rgba, size, x, y, (byte)(r * 255), (byte)(g * 255), (byte)(b * 255));
            }
        }

        return new Texture2D(size, size, rgba, "grass");
    }

    private static void Put(byte[] rgba, int size, int x, int y, byte r, byte g, byte b)
    {
        // Rows follow one another with four bytes a pixel: at size 64, pixel (2, 1) starts at (64
        // + 2) * 4 = 264.
        var i = ((y * size) + x) * 4;
        rgba[i] = r;
        rgba[i + 1] = g;
        rgba[i + 2] = b;
        rgba[i + 3] = 255;
    }

    /// <summary>
    /// Scrambles a coordinate pair into a repeatable value from 0 to 1. The products are meant to
    /// wrap on overflow, hence the unchecked.
    /// </summary>
    private static float Hash(int x, int y)
    {
        var h = unchecked((uint)((x * 374761393) + (y * 668265263)));
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    /// <summary>Value noise that tiles across <paramref name="size"/> pixels.</summary>
    private static float Noise(int x, int y, int period, int size)
    {
        var cells = Math.Max(1, size / period);
        var fx = (float)x / period;
        var fy = (float)y / period;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = fx - x0, ty = fy - y0;
        // Smoothstep easing flattens the blend at lattice points so cell edges don't show as
        // creases: 0.25 becomes 0.156, while 0, 0.5 and 1 stay put.
        tx = tx * tx * (3 - (2 * tx));
        ty = ty * ty * (3 - (2 * ty));
        // Wraps lattice indices into 0 to cells - 1. With size 128 and period 16 there are 8
        // cells, so index 8 reads cell 0 and the right edge blends towards the left one.
        float At(int cx, int cy) => Hash(((cx % cells) + cells) % cells, ((cy % cells) + cells) % cells);
        var top = At(x0, y0) + ((At(x0 + 1, y0) - At(x0, y0)) * tx);
        var bottom = At(x0, y0 + 1) + ((At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx);
        return top + ((bottom - top) * ty);
    }
}
