namespace Farmstead.Engine;

/// <summary>Random ranges from the world's shared generator.</summary>
public static class Randomness
{
    public static float value => World.Current.Random.NextFloat();

    /// <summary>A float in [min, max] inclusive.</summary>
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);

    /// <summary>An integer in [min, max): the maximum is exclusive.</summary>
    public static int Range(int min, int max) => World.Current.Random.Range(min, max);

    public static void InitState(int seed) => World.Current.Random.Reseed(seed);
}
