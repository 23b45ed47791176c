using Farmstead.Engine;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Level;

/// <summary>
/// What the level components ask of the loaded scene's name and the saved crop. All tests are
/// case-sensitive substring tests on the name, as the level scenes are named ("12Level8Harvester",
/// "7Level3Horse", ...).
/// </summary>
public static class LevelScene
{
    public const string HarvesterMark = "Harvester";

    public const string HorseMark = "Horse";

    /// <summary>Name of the scene running now.</summary>
    public static string Name => SceneManager.GetActiveScene().name ?? string.Empty;

    public static bool IsHarvesterScene => Name.Contains(HarvesterMark, StringComparison.Ordinal);

    public static bool IsHorseScene => Name.Contains(HorseMark, StringComparison.Ordinal);

    /// <summary>The corn harvest level: a harvester scene played with "Crop" = "Corn", watched rather than driven.</summary>
    public static bool IsCornHarvest => IsHarvesterScene && SavedProgress.Crop == PrefsValues.Corn;
}
