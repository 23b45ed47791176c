namespace Farmstead.Game.Assets;

/// <summary>One sound the game can generate: its name (the cache key) and the generator.</summary>
public sealed record SoundRecipe(string Name, Func<PcmSound> Generate);
