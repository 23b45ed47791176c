using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The game's scenes in build order. The level scenes sit at build indices 6 to 13 and 15 (level
/// index 0 to 8); the menus load the others by name. A scene without a builder is listed so that
/// names and indices stay fixed; asking for it is logged as not built yet.
/// </summary>
public static class GameScenes
{
    public const string Splash = "0Splash";
    public const string Title = "0Title";
    public const string MainMenu = "1MainMenu";
    public const string Garage = "2Garage";
    public const string CropSelection = "3.0CropSel";
    public const string LevelsSelection = "3.1LevelsSelection";
    public const string Level1Petrol = "5Level1Petrol";
    public const string Level2Cultivator = "6Level2Cultivator";
    public const string Level3Horse = "7Level3Horse";
    public const string Level4SeedDrill = "8Level4SeedDrill";
    public const string Level5Sprayer = "9Level5Sprayer";
    public const string Level6Horse = "10Level6Horse";
    public const string Level7Water = "11Level7water";
    public const string Level8Harvester = "12Level8Harvester";
    public const string Level8LoadWheat = "13Level8LoadWheat";
    public const string Level9Petrol = "14Level9Petrol";
    public const string ControlSelection = "3.2controlSelection";

    private static readonly Lazy<BuildList> Shared = new(Create);

    /// <summary>The build list the game runs with (one shared instance).</summary>
    public static BuildList BuildList => Shared.Value;

    /// <summary>A new build list: every scene by index and name, with the builders that exist so far.</summary>
    public static BuildList Create()
    {
        GameTexts.Register();
        return Scenes();
    }

    private static BuildList Scenes() => new BuildList()
        .Add(Splash, SplashScene.Build)
        .Add(Title, TitleScene.Build)
        .Add(MainMenu, MainMenuScene.Build)
        .Add(Garage, GarageScene.Build)
        .Add(CropSelection, CropSelectionScene.Build)
        .Add(LevelsSelection, LevelSelectionScene.Build)
        .Add(Level1Petrol, Level1PetrolScene.Build)
        .Add(Level2Cultivator, Level2CultivatorScene.Build)
        .Add(Level3Horse, Level3HorseScene.Build)
        .Add(Level4SeedDrill, Level4SeedDrillScene.Build)
        .Add(Level5Sprayer, Level5SprayerScene.Build)
        .Add(Level6Horse, Level6HorseScene.Build)
        .Add(Level7Water, Level7WaterScene.Build)
        .Add(Level8Harvester, Level8HarvesterScene.Build)
        .Add(Level8LoadWheat, Level8LoadWheatScene.Build)
        .Add(Level9Petrol, Level9PetrolScene.Build)
        .Add(ControlSelection, ControlSelectionScene.Build)
        // Developer scenes, after every scene the game loads.
        .Add(VillageScene.Name, VillageScene.Build)
        .Add(FadeDemoScene.Name, FadeDemoScene.Build);

}
