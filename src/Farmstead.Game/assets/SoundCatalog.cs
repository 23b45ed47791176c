namespace Farmstead.Game.Assets;

/// <summary>Every generated sound by name, for the start-up cache and the sound tests.</summary>
public static class SoundCatalog
{
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("ButtonClick", ProceduralSounds.ButtonClick),
        new("CountdownTick", ProceduralSounds.CountdownTick),
        new("CoinChime", ProceduralSounds.CoinChime),
        new("LevelComplete", ProceduralSounds.LevelComplete),
        new("LevelFailed", ProceduralSounds.LevelFailed),
        new("EngineIdle", ProceduralSounds.EngineIdle),
        new("EngineStart", ProceduralSounds.EngineStart),
        new("HorseHooves", ProceduralSounds.HorseHooves),
        new("HorseNeigh", ProceduralSounds.HorseNeigh),
        new("WaterPour", ProceduralSounds.WaterPour),
        new("CropCutting", ProceduralSounds.CropCutting),
        new("BackgroundMusic", ProceduralSounds.BackgroundMusic),
    ];
}
