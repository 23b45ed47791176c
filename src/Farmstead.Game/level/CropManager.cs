using Farmstead.Engine;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Level;

/// <summary>
/// Shows the scenery set of the saved crop when the level starts. In the corn harvest level the sets
/// stay as authored and the intro selects them later, through <see cref="instance"/>.
/// </summary>
public sealed class CropManager : Component
{
    /// <summary>Set only in harvester scenes played with corn; never cleared.</summary>
    public static CropManager? instance;

    public GameObject?[] cornObjs = [];

    public GameObject?[] wheatObjs = [];

    /// <summary>Wheat: corn hidden, then wheat shown; corn: corn shown, then wheat hidden; other crops: nothing.</summary>
    public void cropObjsSel()
    {
        var crop = SavedProgress.Crop;
        if (crop == PrefsValues.Wheat)
        {
            SetAll(cornObjs, false);
            SetAll(wheatObjs, true);
        }
        else if (crop == PrefsValues.Corn)
        {
            SetAll(cornObjs, true);
            SetAll(wheatObjs, false);
        }
    }

    protected override void Start()
    {
        if (!LevelScene.IsHarvesterScene)
        {
            cropObjsSel();
            return;
        }

        var crop = SavedProgress.Crop;
        if (crop == PrefsValues.Corn)
        {
            instance = this;
        }
        else if (crop == PrefsValues.Wheat)
        {
            cropObjsSel();
        }
    }

    private static void SetAll(GameObject?[] objects, bool active)
    {
        foreach (var obj in objects)
        {
            if (obj.IsAlive())
            {
                obj!.SetActive(active);
            }
        }
    }
}
