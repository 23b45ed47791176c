namespace Farmstead.Engine;

/// <summary>The world's shared random generator (xoshiro128**), seedable so tests repeat.</summary>
public sealed class RandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public RandomSource(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        // SplitMix32 spreads a small seed over the whole state.
        var x = (uint)seed;
        _s0 = Mix(ref x);
        _s1 = Mix(ref x);
        _s2 = Mix(ref x);
        _s3 = Mix(ref x);
    }

    public uint NextUInt()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1].</summary>
    public float NextFloat() => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        return min + (int)(NextUInt() % (uint)(max - min));
    }

    private static uint Mix(ref uint x)
    {
        x += 0x9E3779B9;
        var z = x;
        z = (z ^ (z >> 16)) * 0x85EBCA6B;
        z = (z ^ (z >> 13)) * 0xC2B2AE35;
        return z ^ (z >> 16);
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));
}
