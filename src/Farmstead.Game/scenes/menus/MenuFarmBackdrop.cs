using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The 3D farm behind the title and the selection screens, in one call: the farm on a summer morning
/// (barn, farmhouse, the fenced field half worked, crops, trees), the red tractor parked in the
/// yard, and a camera that looks on from one of a few viewpoints and slowly swings to and fro. The
/// main menu stands on the live village instead.
/// </summary>
public static class MenuFarmBackdrop
{
    /// <summary>Where the backdrop camera stands and what it looks at, and where the tractor is parked for it.</summary>
    public readonly record struct View(Vector3 Position, Vector3 LookAt, Vector3 TractorAt, float TractorHeading, float FieldOfView = 50f);

    /// <summary>Low across the field toward the farmhouse: the selection screens' view.</summary>
    public static readonly View Field = new(new Vector3(38f, 9f, 74f), new Vector3(0f, 2f, 30f), new Vector3(18f, 0f, 33f), 120f);

    /// <summary>Down the farm road toward the yard and the parked tractor: the title's view.</summary>
    public static readonly View Yard = new(new Vector3(6f, 7f, -42f), new Vector3(-4f, 2f, -2f), new Vector3(12.5f, 0f, -22f), 300f);

    /// <summary>Builds the farm and its camera (named "MenuCamera"); returns the camera.</summary>
    public static Camera Build(View view)
    {
        var m = new FarmMaterials();
        FarmLight.Morning.Apply();
        var farm = FarmBuilder.Build(m, Level2Layout.Farm, [Level2Layout.NeighbourCrop]);
        foreach (var corn in farm.CornCrops)
        {
            corn.SetActive(false);
        }

        var field = new GameObject("FieldWork");
        // The field as a player leaves it halfway through: worked on the near side, still to do beyond.
        GroundPrefab.Patch(m, "WorkedHalf", "CultivatedField", new Vector2(12f, 40f), new Vector2(34f, 18f), lift: 0.02f, parent: field.transform);
        GroundPrefab.Patch(m, "UnworkedHalf", "UnworkedField", new Vector2(12f, 59f), new Vector2(34f, 20f), lift: 0.02f, parent: field.transform);

        var tractor = new GameObject("ParkedTractor");
        tractor.transform.position = view.TractorAt;
        tractor.transform.eulerAngles = new Vector3(0f, view.TractorHeading, 0f);
        var parts = TractorModel.Build(tractor, m);
        parts.BlueCar.SetActive(false);
        parts.OpenCar.SetActive(false);
        var shadow = tractor.AddComponent<BlobShadow>();
        shadow.size = new Vector2(2.9f, 4.6f);
        shadow.opacity = 0.55f;

        var camera = new GameObject("MenuCamera");
        camera.transform.position = view.Position;
        camera.transform.LookAt(view.LookAt);
        var lens = camera.AddComponent<Camera>();
        lens.fieldOfView = view.FieldOfView;
        camera.AddComponent<BackdropDrift>().pivot = view.LookAt;
        return lens;
    }
}
