using System.Runtime.CompilerServices;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// A texture's whole mip chain worked out on the CPU, each level the average of 2x2 texels of the one
/// above, levels one after another as GL takes them in a single upload. On a software rasteriser
/// asking GL to make the levels costs a blit pass per level (milliseconds for a small texture, and a
/// shader compiled on first use), which all fell on the first frame.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels of a full chain for a texture of this size (down to 1x1).</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(1, Math.Max(width, height))));

    /// <summary>
    /// The levels of straight-alpha RGBA <paramref name="rgba"/> (<paramref name="width"/> by
    /// <paramref name="height"/>), level 0 first: each level's sides are half the last one's, rounded
    /// down, never below 1 (a side of 1 is averaged with itself; of an odd side the last texel is left
    /// out, as a 2x2 box filter does).
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height, out int levels)
    {
        levels = Levels(width, height);
        var total = 0;
        for (var level = 0; level < levels; level++)
        {
            total += Math.Max(1, width >> level) * Math.Max(1, height >> level) * 4;
        }

        var chain = new byte[total];
        rgba[..(width * height * 4)].CopyTo(chain);
        var from = 0;
        for (var level = 1; level < levels; level++)
        {
            var (pw, ph) = (Math.Max(1, width >> (level - 1)), Math.Max(1, height >> (level - 1)));
            var to = from + (pw * ph * 4);
            Halve(chain, from, pw, ph, to, Math.Max(1, width >> level), Math.Max(1, height >> level));
            from = to;
        }

        return chain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(byte[] chain, int from, int pw, int ph, int to, int w, int h)
    {
        for (var y = 0; y < h; y++)
        {
            var y0 = Math.Min(ph - 1, y * 2);
            var y1 = Math.Min(ph - 1, (y * 2) + 1);
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(pw - 1, x * 2);
                var x1 = Math.Min(pw - 1, (x * 2) + 1);
                var a = from + (((y0 * pw) + x0) * 4);
                var b = from + (((y0 * pw) + x1) * 4);
                var c = from + (((y1 * pw) + x0) * 4);
                var d = from + (((y1 * pw) + x1) * 4);
                var o = to + (((y * w) + x) * 4);
                for (var k = 0; k < 4; k++)
                {
                    chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
                }
            }
        }
    }
}
