namespace Farmstead.Game.Tests.Scenes.Novice;

/// <summary>A small seeded number stream (SplitMix64), so a seed always plays the same game.</summary>
internal sealed class NoviceRandom(int seed)
{
    private ulong _state = (ulong)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }

    public float Range(float min, float max) => min + ((max - min) * Next());

    /// <summary>Standard normal (Box-Muller).</summary>
    public float Gaussian()
    {
        var u = MathF.Max(Next(), 1e-6f);
        var v = Next();
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(2f * MathF.PI * v);
    }
}
