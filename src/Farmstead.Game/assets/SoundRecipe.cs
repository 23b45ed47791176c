namespace Farmstead.Game.Assets;

/// <summary>
/// One sound the game can generate: its name (the cache key), the generator, and its length, which
/// the generator keeps to (mono, at <see cref="Synth.Rate"/>), so a clip knows how long it is
/// before anything is made.
/// </summary>
public sealed record SoundRecipe(string Name, Func<PcmSound> Generate, double Seconds)
{
    public int FrameCount => Synth.Samples(Seconds);
}
