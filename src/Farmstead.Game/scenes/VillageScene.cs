namespace Farmstead.Game.Scenes;

/// <summary>
/// "Village", a developer scene after the game's own: the live village seen through the overview
/// camera, with the day-night panel and the house pictures, as the main menu shows it behind its buttons.
/// </summary>
public static class VillageScene
{
    public const string Name = "Village";

    public static void Build() => SceneryViewPrefab.Build();
}
