using Farmstead.Desktop.Demo;
using Farmstead.Engine;

namespace Farmstead.Desktop.Hosting;

/// <summary>The build list the executable starts from.</summary>
internal static class SceneCatalog
{
    /// <summary>
    /// Swap in the game's build list here once it exists (one line); until then the desktop's own
    /// demo scenes stand in.
    /// </summary>
    public static BuildList Default => DemoScenes.BuildList;
}
