namespace Farmstead.Game.Assets;

/// <summary>Every generated sound by name, for the start-up cache and the sound tests.</summary>
public static class SoundCatalog
{
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
    ];
}
