namespace Farmstead.Game.Assets;

/// <summary>
/// Integer hashing and value noise for the generators. Everything here is a pure function of its
/// arguments, so every texture and sound comes out byte-identical on each start.
/// </summary>
internal static class Noise
{
    public static uint Mix(uint h)
    {
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }

    public static uint Hash(int x, int y, uint seed) =>
        Mix(((uint)x * 0x8DA6B343u) ^ ((uint)y * 0xD8163841u) ^ Mix(seed + 0x9E3779B9u));

    /// <summary>Uniform in [0, 1).</summary>
    public static float Hash01(int x, int y, uint seed) => (Hash(x, y, seed) >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [-1, 1).</summary>
    public static float HashSigned(int x, int y, uint seed) => (Hash01(x, y, seed) * 2f) - 1f;

    public static int Wrap(int value, int period)
    {
        int m = value % period;
        return m < 0 ? m + period : m;
    }

    public static float WrapF(float value, float period)
    {
        float m = value % period;
        return m < 0 ? m + period : m;
    }

    /// <summary>
    /// Smooth value noise in [0, 1] whose lattice repeats every <paramref name="periodX"/> by
    /// <paramref name="periodY"/> cells, so a texture sampled over whole periods tiles.
    /// </summary>
    public static float Value(float x, float y, int periodX, int periodY, uint seed)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        float sx = fx * fx * (3f - (2f * fx));
        float sy = fy * fy * (3f - (2f * fy));
        int ax = Wrap(x0, periodX);
        int bx = Wrap(x0 + 1, periodX);
        int ay = Wrap(y0, periodY);
        int by = Wrap(y0 + 1, periodY);
        float v00 = Hash01(ax, ay, seed);
        float v10 = Hash01(bx, ay, seed);
        float v01 = Hash01(ax, by, seed);
        float v11 = Hash01(bx, by, seed);
        float top = v00 + ((v10 - v00) * sx);
        float bottom = v01 + ((v11 - v01) * sx);
        return top + ((bottom - top) * sy);
    }

    /// <summary>
    /// Fractal value noise in [0, 1] over the unit square (u, v in [0, 1) tile units), tiling at
    /// the square's edges. <paramref name="cellsX"/> and <paramref name="cellsY"/> are the lattice
    /// cells across the first octave; each further octave doubles them.
    /// </summary>
    public static float Fbm(float u, float v, int cellsX, int cellsY, int octaves, uint seed, float gain = 0.5f)
    {
        float sum = 0f;
        float amplitude = 1f;
        float total = 0f;
        int px = cellsX;
        int py = cellsY;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(u * px, v * py, px, py, seed + (uint)(o * 1013)) * amplitude;
            total += amplitude;
            amplitude *= gain;
            px *= 2;
            py *= 2;
        }

        return sum / total;
    }

    /// <summary>Square-tile shorthand for <see cref="Fbm(float, float, int, int, int, uint, float)"/>.</summary>
    public static float Fbm(float u, float v, int cells, int octaves, uint seed, float gain = 0.5f) =>
        Fbm(u, v, cells, cells, octaves, seed, gain);

    /// <summary>Smooth 1-D value noise that repeats every <paramref name="period"/> units.</summary>
    public static float Value1(float t, int period, uint seed) => Value(t, 0.5f, period, 1, seed);
}
