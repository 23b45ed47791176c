namespace Farmstead.Game.Assets;

/// <summary>
/// A tiny deterministic stream of numbers for scattering details (pebbles, stars, bubbles):
/// the same seed always places them in the same spots.
/// </summary>
internal sealed class SeededSequence
{
    private readonly uint _seed;
    private int _index;

    public SeededSequence(uint seed)
    {
        _seed = seed;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => Noise.Hash01(_index++, 0x51ED, _seed);

    public float Range(float min, float max) => min + ((max - min) * Next());

    /// <summary>Uniform integer in [min, max).</summary>
    public int Int(int min, int max) => min + (int)(Next() * (max - min));
}
