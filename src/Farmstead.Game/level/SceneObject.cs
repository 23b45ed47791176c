using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// Showing and hiding the scene objects a component was given. "Shown" is the object's own switch
/// (<see cref="GameObject.activeSelf"/>), which is what the components toggle; a reference that was
/// never set, or whose object is gone, is skipped, so one missing panel never stops a whole step.
/// </summary>
internal static class SceneObject
{
    public static void Show(GameObject? obj) => Set(obj, true);

    public static void Hide(GameObject? obj) => Set(obj, false);

    public static void Set(GameObject? obj, bool shown)
    {
        if (obj.IsAlive())
        {
            obj!.SetActive(shown);
        }
    }

    /// <summary>Set, alive and switched on.</summary>
    public static bool IsShown(GameObject? obj) => obj.IsAlive() && obj!.activeSelf;
}
