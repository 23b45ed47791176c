using Farmstead.Desktop.Demo;
using Farmstead.Engine;
using Farmstead.Game.Scenes;

namespace Farmstead.Desktop.Hosting;

/// <summary>The build list the executable starts from: the game's scenes, then the desktop's own demo scenes.</summary>
internal static class SceneCatalog
{
    /// <summary>Where the game starts while the scenes before it (splash, title, menus) are not built yet.</summary>
    public const string InterimStartScene = GameScenes.Level2Cultivator;

    /// <summary>
    /// The game's build list with the renderer's showcase scenes ("Showcase", "Dusk") appended after
    /// the game's own, so they stay reachable with --scene without moving any game index.
    /// </summary>
    public static BuildList Default { get; } = WithDemoScenes(GameScenes.Create());

    /// <summary>
    /// The scene to start at without --scene: build index 0, or while that is not built yet the first
    /// playable level, with a line saying so.
    /// </summary>
    public static SceneDefinition? FirstScene(BuildList list, TextWriter log)
    {
        var first = list.ByIndex(0);
        if (first?.Build is not null)
        {
            return first;
        }

        var interim = list.ByName(InterimStartScene);
        log.WriteLine($"Farmstead: build scene 0 \"{first?.Name}\" is not built yet; starting at \"{InterimStartScene}\" instead.");
        return interim;
    }

    private static BuildList WithDemoScenes(BuildList list)
    {
        foreach (var scene in DemoScenes.BuildList.Scenes)
        {
            list.Add(scene.Name, scene.Build);
        }

        return list;
    }
}
