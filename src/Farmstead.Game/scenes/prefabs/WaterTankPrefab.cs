using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The water tank, built from shapes: a square tank of milky see-through plastic in a galvanised
/// cage on a steel skid with four legs, its filling hatch on top, carried on the tractor's
/// three-point linkage (a fixed joint) with a spray bar across the back. The water inside shows
/// through the walls and rises and falls with <see cref="TankWater"/>.
/// </summary>
public static class WaterTankPrefab
{
    /// <summary>Side of the square tank.</summary>
    public const float TankSide = 1.9f;

    /// <summary>Height of the tank's floor and of its top above the ground when it stands.</summary>
    public const float FloorHeight = 0.47f;

    public const float TopHeight = 2f;

    /// <summary>Width of the spray bar across the back.</summary>
    public const float SprayWidth = 3.2f;

    /// <summary>Where the spray bar runs, behind the tank's middle, and how high.</summary>
    public const float SprayBack = 1.2f;

    public const float SprayHeight = 0.5f;

    public const int Nozzles = 7;

    /// <summary>Length of one wet patch: the tank leaves one every 8.3 metres, so they join into one wet trail.</summary>
    public const float PatchLength = 8.6f;

    /// <summary>Width of the wet strip the spray bar leaves.</summary>
    public const float PatchWidth = 4f;

    public static readonly ImplementShape Shape = new(
        Hitch: new Vector3(0f, 0.5f, 1.3f),
        Work: (new Vector3(0f, 1.1f, 0f), new Vector3(2.3f, 2f, 2.3f)),
        Solid: (new Vector3(0f, 1.2f, 0f), new Vector3(2.1f, 1.7f, 2.1f)),
        CarriedHeight: TractorModel.HitchHeight - 0.5f);

    /// <summary>The hatch on top, in the tank's own space: where water poured in must fall.</summary>
    public static readonly Vector3 Hatch = new(0f, TopHeight, 0f);

    /// <summary>
    /// How far behind the tractor's nose the tank's hatch rides, in metres: a filling point that
    /// stops the tractor by its nose puts the hatch this far back, under the pour.
    /// </summary>
    public static float HatchBehindNose
    {
        get
        {
            var nose = TractorModel.BodyBox.Center.Z + (TractorModel.BodyBox.Size.Z / 2f);
            return nose + TractorModel.HitchBack + (Shape.Hitch.Z - Hatch.Z);
        }
    }

    private static readonly Lazy<Material> Skid = new(() => FarmWorkMaterials.ImplementPaint(Color.FromHex("#3C6E47")));
    private static readonly Lazy<Material> Cage = new(() => FarmWorkMaterials.ImplementPaint(Color.FromHex("#B8BEC4")));
    private static readonly Lazy<Material> Walls = new(() => new Material("Tank walls") { color = new Color(0.96f, 0.97f, 0.95f, 0.42f), transparent = true, doubleSided = true });
    private static readonly Lazy<Material> WaterBody = new(() => new Material("Tank water") { color = Color.FromHex("#2F8FD8"), emission = new Color(0.03f, 0.1f, 0.18f) });

    /// <summary>
    /// The tank on the linkage of <paramref name="tractor"/>, empty: its water, the spray bar's
    /// jets (shown while it waters, and only with water in it) and a spawner whose wet patches, tagged
    /// "waterFields", lie on <paramref name="field"/>.
    /// </summary>
    public static WaterTankParts BuildHitched(GameObject tractor, FieldParts field, FarmMaterials m)
    {
        var jets = new List<GameObject>();
        GameObject? water = null;
        var towed = TowedImplementPrefab.Hitch(tractor, "WaterTank", FarmTags.LandWatering, TowJoint.Fixed, Shape, root => water = BuildModel(root, m, jets));
        var level = towed.Root.AddComponent<TankWater>();
        level.water = water!.transform;
        level.fullHeight = TopHeight - FloorHeight - 0.08f;
        level.floorHeight = FloorHeight;
        var spray = towed.Root.AddComponent<WorkingSpray>();
        spray.jets.AddRange(jets);
        spray.tank = level;
        var jet = FarmWorkMaterials.FallingWater(1f, 1f);
        var scroll = towed.Root.AddComponent<TextureScroll>();
        scroll.material = jet;
        scroll.speed = new Vector2(0f, 2f);
        foreach (var fan in jets)
        {
            var renderer = fan.GetComponent<MeshRenderer>()!;
            renderer.sharedMaterial = jet;
            renderer.castShadow = false;
        }

        water.GetComponent<MeshRenderer>()!.castShadow = false;

        var spawner = FieldPrefab.AddPatchSpawner(
            towed.Root.transform,
            new Vector3(0f, 0f, -SprayBack - (PatchLength / 2f)),
            Quaternion.Identity,
            field,
            PatchWidth,
            PatchLength,
            FarmTags.WaterFields,
            FarmWorkMaterials.WetPatch(PatchWidth, PatchLength));
        return new WaterTankParts(towed, level, spray, spawner, towed.Root.transform.Find("WaterTankModel/Hatch")!);
    }

    /// <summary>The tank waiting empty on its legs, its linkage frame over <paramref name="hitchAt"/>, facing <paramref name="heading"/>; tagged "attachWater".</summary>
    public static GameObject BuildWaiting(Vector3 hitchAt, float heading, FarmMaterials m) =>
        TowedImplementPrefab.Waiting("WaitingWaterTank", FarmTags.AttachWater, hitchAt, heading, Shape, root => BuildModel(root, m, jets: null).SetActive(false));

    /// <summary>The tank's model on <paramref name="root"/>; returns the water body, its height one metre until the level sets it.</summary>
    private static GameObject BuildModel(GameObject root, FarmMaterials m, List<GameObject>? jets)
    {
        var model = Group(root, "WaterTankModel");
        var skid = Skid.Value;
        var cage = Cage.Value;
        const float half = TankSide / 2f;
        Box(model, "Skid", new Vector3(0f, FloorHeight - 0.08f, 0f), new Vector3(TankSide + 0.15f, 0.14f, TankSide + 0.15f), skid);
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            Box(model, $"Leg{x}_{z}", new Vector3(x * (half - 0.02f), (FloorHeight - 0.1f) / 2f, z * (half - 0.02f)), new Vector3(0.1f, FloorHeight - 0.1f, 0.1f), skid);
        }

        // The linkage frame at the front: two uprights, the top-link bracket and the lower-arm pins.
        var hitch = Shape.Hitch;
        foreach (var side in new[] { -1f, 1f })
        {
            Box(model, side < 0 ? "FrameLeft" : "FrameRight", new Vector3(side * 0.45f, 0.95f, half + 0.12f), new Vector3(0.1f, 1.1f, 0.1f), skid);
            SeedDrillPrefab.Beam(model, side < 0 ? "LowerArmLeft" : "LowerArmRight", new Vector3(side * 0.45f, 0.5f, half + 0.12f), new Vector3(side * 0.4f, hitch.Y, hitch.Z), 0.08f, m.DarkMetal);
        }

        Box(model, "FrameTop", new Vector3(0f, 1.5f, half + 0.12f), new Vector3(1f, 0.1f, 0.1f), skid);
        SeedDrillPrefab.Beam(model, "TopLink", new Vector3(0f, 1.5f, half + 0.12f), new Vector3(0f, 1.35f, hitch.Z + 0.05f), 0.07f, m.DarkMetal);

        var water = Box(model, "TankWater", new Vector3(0f, FloorHeight + 0.5f, 0f), new Vector3(TankSide - 0.1f, 1f, TankSide - 0.1f), WaterBody.Value);
        var wallHeight = TopHeight - FloorHeight;
        Box(model, "TankWalls", new Vector3(0f, FloorHeight + (wallHeight / 2f), 0f), new Vector3(TankSide, wallHeight, TankSide), Walls.Value);
        Cylinder(model, "Hatch", new Vector3(0f, TopHeight + 0.03f, 0f), 0.5f, 0.08f, m.DarkMetal);
        Cylinder(model, "HatchLid", new Vector3(0f, TopHeight + 0.28f, -0.27f), 0.5f, 0.04f, m.DarkMetal, new Vector3(-70f, 0f, 0f));

        // The cage: bars up each side and bands round at three heights.
        for (var i = 0; i < 4; i++)
        {
            var along = -half + (i * TankSide / 3f);
            foreach (var side in new[] { -1f, 1f })
            {
                Box(model, $"BarX{i}{side}", new Vector3(along, FloorHeight + (wallHeight / 2f), side * (half + 0.02f)), new Vector3(0.04f, wallHeight, 0.04f), cage);
                Box(model, $"BarZ{i}{side}", new Vector3(side * (half + 0.02f), FloorHeight + (wallHeight / 2f), along), new Vector3(0.04f, wallHeight, 0.04f), cage);
            }
        }

        foreach (var y in new[] { FloorHeight + 0.05f, FloorHeight + (wallHeight / 2f), TopHeight - 0.02f })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                Box(model, $"BandX{y}{side}", new Vector3(0f, y, side * (half + 0.03f)), new Vector3(TankSide + 0.06f, 0.04f, 0.04f), cage);
                Box(model, $"BandZ{y}{side}", new Vector3(side * (half + 0.03f), y, 0f), new Vector3(0.04f, 0.04f, TankSide + 0.06f), cage);
            }
        }

        // The outlet and the spray bar across the back.
        CylinderZ(model, "Outlet", new Vector3(0f, FloorHeight + 0.1f, -half - 0.12f), 0.12f, 0.25f, m.DarkMetal);
        Cylinder(model, "Valve", new Vector3(0f, FloorHeight + 0.2f, -half - 0.2f), 0.08f, 0.14f, m.Paint("Valve red", Color.FromHex("#C62828")));
        SeedDrillPrefab.Beam(model, "Downpipe", new Vector3(0f, FloorHeight + 0.1f, -half - 0.22f), new Vector3(0f, SprayHeight, -SprayBack), 0.07f, m.DarkMetal);
        CylinderX(model, "SprayBar", new Vector3(0f, SprayHeight, -SprayBack), 0.08f, SprayWidth, m.Steel);
        for (var i = 0; i < Nozzles; i++)
        {
            var x = ((i + 0.5f) / Nozzles - 0.5f) * SprayWidth;
            Cone(model, $"Nozzle{i}", new Vector3(x, SprayHeight - 0.06f, -SprayBack), 0.07f, 0.08f, m.DarkMetal, new Vector3(180f, 0f, 0f));
            if (jets is not null)
            {
                const float top = SprayHeight - 0.09f;
                const float bottom = 0.02f;
                var fan = Part(model, $"WaterJet{i}", PrimitiveType.Cone, new Vector3(x, (top + bottom) / 2f, -SprayBack - 0.05f), new Vector3(0.55f, top - bottom, 0.2f), m.DarkMetal, new Vector3(-8f, 0f, 0f));
                jets.Add(fan);
            }
        }

        return water;
    }
}
