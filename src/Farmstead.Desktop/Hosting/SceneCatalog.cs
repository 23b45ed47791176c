using Farmstead.Desktop.Demo;
using Farmstead.Engine;
using Farmstead.Game.Scenes;

namespace Farmstead.Desktop.Hosting;

/// <summary>The build list the executable starts from: the game's scenes, then the developer scenes.</summary>
internal static class SceneCatalog
{
    /// <summary>
    /// The game's build list (its own developer scenes last) with the desktop's developer scenes
    /// appended, so they stay reachable with --scene without moving any game index.
    /// </summary>
    public static BuildList Default { get; } = WithDeveloperScenes(GameScenes.Create());

    /// <summary>The scene to start at without --scene: build scene 0, the splash.</summary>
    public static SceneDefinition? FirstScene(BuildList list) => list.ByIndex(0);

    private static BuildList WithDeveloperScenes(BuildList list)
    {
        foreach (var scene in DemoScenes.BuildList.Scenes)
        {
            list.Add(scene.Name, scene.Build);
        }

        return list;
    }
}
