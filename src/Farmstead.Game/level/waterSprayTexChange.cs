using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// Clears the wet patches ("waterFields") that spraying and watering leave; after watering it also
/// shows the fully watered field in their place. Both operations are bound to scene events.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class waterSprayTexChange : Component
#pragma warning restore CS8981
{
    /// <summary>The fully watered field, hidden until <see cref="ChangeWaterTex"/>.</summary>
    public GameObject? wholeWaterTex;

    /// <summary>The patches the last <see cref="removeSprayTex"/> found and destroyed.</summary>
    public List<GameObject> sprayObj = [];

    /// <summary>The patches the last <see cref="ChangeWaterTex"/> found and destroyed.</summary>
    public List<GameObject> waterObj = [];

    /// <summary>Shows the fully watered field and removes every wet patch.</summary>
    public void ChangeWaterTex()
    {
        SceneObject.Show(wholeWaterTex);
        waterObj = RemoveAll(FarmTags.WaterFields);
    }

    /// <summary>Removes every wet patch and shows nothing in their place.</summary>
    public void removeSprayTex() => sprayObj = RemoveAll(FarmTags.WaterFields);

    private static List<GameObject> RemoveAll(string tag)
    {
        var found = GameObject.FindGameObjectsWithTag(tag).ToList();
        foreach (var patch in found)
        {
            Destroy(patch);
        }

        return found;
    }
}
