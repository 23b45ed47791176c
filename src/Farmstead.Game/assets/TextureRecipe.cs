namespace Farmstead.Game.Assets;

/// <summary>
/// One texture the game can generate: its name (the cache key), the generator, whether it
/// repeats seamlessly (ground, walls, bark) and whether it relies on transparency (UI, icons).
/// </summary>
public sealed record TextureRecipe(string Name, Func<PixelImage> Generate, bool Tileable, bool Transparent);
