using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Every table of the game's texts, handed to the localisation package once per run. Each screen
/// keeps its texts in a table of its own beside its builder; a text that several screens show
/// ("Back", "Yes") lives in <see cref="CommonTexts"/>. A new table is added to <see cref="Tables"/>.
/// </summary>
public static class GameTexts
{
    private static readonly Lazy<IReadOnlyList<string>> Registered = new(RegisterAll);

    /// <summary>The tables, one per screen or family of screens.</summary>
    public static IReadOnlyList<IReadOnlyList<GameText>> Tables { get; } =
    [
        CommonTexts.All,
        TitleTexts.All,
        MainMenuTexts.All,
        GarageTexts.All,
        CropSelectionTexts.All,
        LevelSelectionTexts.All,
        ControlSelectionTexts.All,
        LevelHudTexts.All,
        PersistentObjectsTexts.All,
        FarmTaskTexts.All,
        FuelStationTexts.All,
        Level1PetrolTexts.All,
        Level2CultivatorTexts.All,
        Level3HorseTexts.All,
        Level6HorseTexts.All,
        Level4SeedDrillTexts.All,
        Level5SprayerTexts.All,
        Level7WaterTexts.All,
        Level8HarvesterTexts.All,
        Level8LoadWheatTexts.All,
        SceneryTexts.All,
        Level9PetrolTexts.All,
    ];

    /// <summary>
    /// English texts that two tables translate differently (the first table's translation is used).
    /// Empty in a sound build; a test keeps it so.
    /// </summary>
    public static IReadOnlyList<string> Conflicts => Registered.Value;

    /// <summary>Makes sure the package has the game's tables; cheap after the first call.</summary>
    public static void Register() => _ = Registered.Value;

    private static IReadOnlyList<string> RegisterAll()
    {
        var conflicts = new List<string>();
        foreach (var table in Tables)
        {
            conflicts.AddRange(LocalizationManager.AddTranslations(LocalizationManager.Hindi, table.Select(static t => KeyValuePair.Create(t.English, t.Hindi))));
            conflicts.AddRange(LocalizationManager.AddTranslations(LocalizationManager.Arabic, table.Select(static t => KeyValuePair.Create(t.English, t.Arabic))));
            conflicts.AddRange(LocalizationManager.AddTranslations(LocalizationManager.Urdu, table.Select(static t => KeyValuePair.Create(t.English, t.Urdu))));
        }

        return conflicts.Distinct(StringComparer.Ordinal).ToList();
    }
}
