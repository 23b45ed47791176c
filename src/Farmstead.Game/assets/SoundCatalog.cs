/*
 * Pairs each sound's name with the method that synthesises it and its declared length, so a caller
 * can list the sounds and know their durations before any samples are made.
 */
namespace Farmstead.Game.Assets;

/// <summary>Every generated sound by name, for the start-up cache and the sound tests.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// The methods are handed over uncalled, so listing them here renders nothing by itself. Each
    /// length is the constant its method sizes its buffer from, such as 0.7 s for CoinChime; a new
    /// entry must pair the two correctly, as the compiler accepts any double.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("ButtonClick", ProceduralSounds.ButtonClick, ProceduralSounds.ButtonClickSeconds),
        new("CountdownTick", ProceduralSounds.CountdownTick, ProceduralSounds.CountdownTickSeconds),
        new("CoinChime", ProceduralSounds.CoinChime, ProceduralSounds.CoinChimeSeconds),
        new("LevelComplete", ProceduralSounds.LevelComplete, ProceduralSounds.LevelCompleteSeconds),
        new("LevelFailed", ProceduralSounds.LevelFailed, ProceduralSounds.LevelFailedSeconds),
        new("EngineIdle", ProceduralSounds.EngineIdle, ProceduralSounds.EngineIdleSeconds),
        new("EngineStart", ProceduralSounds.EngineStart, ProceduralSounds.EngineStartSeconds),
        new("HorseHooves", ProceduralSounds.HorseHooves, ProceduralSounds.HorseHoovesSeconds),
        new("HorseNeigh", ProceduralSounds.HorseNeigh, ProceduralSounds.HorseNeighSeconds),
        new("WaterPour", ProceduralSounds.WaterPour, ProceduralSounds.WaterPourSeconds),
        new("CropCutting", ProceduralSounds.CropCutting, ProceduralSounds.CropCuttingSeconds),
        new("BackgroundMusic", ProceduralSounds.BackgroundMusic, ProceduralSounds.BackgroundMusicSeconds),
    ];
}
