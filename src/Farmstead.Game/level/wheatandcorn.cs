using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Level;

/// <summary>Shows the wheat or the corn picture of a level by the saved crop, when it starts.</summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class wheatandcorn : Component
#pragma warning restore CS8981
{
    public GameObject? wheatTex;

    public GameObject? cornTex;

    /// <summary>Kept for the scene; not used.</summary>
    public Text? myText;

    /// <summary>Kept for the scene; not used.</summary>
    public string[] wheatText = [];

    /// <summary>Kept for the scene; not used.</summary>
    public string[] cornText = [];

    protected override void Start()
    {
        var crop = SavedProgress.Crop;
        if (crop == PrefsValues.Wheat)
        {
            Set(wheatTex, true);
            Set(cornTex, false);
        }
        else if (crop == PrefsValues.Corn)
        {
            Set(wheatTex, false);
            Set(cornTex, true);
        }
    }

    private static void Set(GameObject? obj, bool active)
    {
        if (obj.IsAlive())
        {
            obj!.SetActive(active);
        }
    }
}
