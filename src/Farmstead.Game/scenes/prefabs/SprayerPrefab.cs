using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The field sprayer, built from shapes: a white tank on a two-wheeled chassis with its drawbar,
/// and behind it a ten-metre boom on a mast, a nozzle every half metre. Trailed on a hitch. Hitched
/// (<see cref="BuildHitched"/>), it mists the crop under the boom while it works a field and leaves
/// wet patches behind; waiting (<see cref="BuildWaiting"/>), it stands with its boom out on the farm.
/// </summary>
public static class SprayerPrefab
{
    /// <summary>Width of the boom, end to end.</summary>
    public const float BoomWidth = 10f;

    /// <summary>How far behind the sprayer's middle the boom runs across.</summary>
    public const float BoomBack = 1.85f;

    /// <summary>Height of the nozzles above the ground.</summary>
    public const float NozzleHeight = 0.85f;

    public const int Nozzles = 20;

    /// <summary>
    /// Length of one wet patch along the way. The sprayer leaves one every 30 ÷ speed seconds, which
    /// is 8.3 metres of ground at any speed, so the patches join into one wet trail.
    /// </summary>
    public const float PatchLength = 8.6f;

    public static readonly ImplementShape Shape = new(
        Hitch: new Vector3(0f, TractorModel.HitchHeight, 2.8f),
        Work: (new Vector3(0f, 1f, -0.2f), new Vector3(2.2f, 2f, 3.8f)),
        Solid: (new Vector3(0f, 1.25f, -0.2f), new Vector3(2.1f, 1.5f, 3.4f)));

    private static readonly Lazy<Material> Chassis = new(() => FarmWorkMaterials.ImplementPaint(Color.FromHex("#E48A1E")));
    private static readonly Lazy<Material> TankWhite = new(() => FarmWorkMaterials.ImplementPaint(Color.FromHex("#F1F0EA")));
    private static readonly Lazy<Material> Lid = new(() => FarmWorkMaterials.ImplementPaint(Color.FromHex("#F2C230")));

    /// <summary>
    /// The sprayer hitched to <paramref name="tractor"/>, its nozzles' mist shown while it works
    /// and a spawner whose wet patches, tagged "waterFields", lie on <paramref name="field"/>.
    /// </summary>
    public static SprayerParts BuildHitched(GameObject tractor, FieldParts field, FarmMaterials m)
    {
        var jets = new List<GameObject>();
        var towed = TowedImplementPrefab.Hitch(tractor, "Sprayer", FarmTags.LandSprayer, TowJoint.Trailer, Shape, root =>
        {
            BuildModel(root, m, jets);
            var wheels = root.AddComponent<RollingWheels>();
            wheels.wheels = [root.transform.Find("SprayerModel/WheelLeft")!, root.transform.Find("SprayerModel/WheelRight")!];
            wheels.radius = 0.55f;
        });
        var spray = towed.Root.AddComponent<WorkingSpray>();
        spray.jets.AddRange(jets);
        var mist = SprayMist(towed.Root);
        foreach (var jet in jets)
        {
            var renderer = jet.GetComponent<MeshRenderer>()!;
            renderer.sharedMaterial = mist;
            renderer.castShadow = false;
        }

        // The patch's front edge lies under the boom; the patch reaches back over the ground just sprayed.
        var spawner = FieldPrefab.AddPatchSpawner(
            towed.Root.transform,
            new Vector3(0f, 0f, -BoomBack - (PatchLength / 2f)),
            Quaternion.Identity,
            field,
            BoomWidth,
            PatchLength,
            FarmTags.WaterFields,
            FarmWorkMaterials.WetPatch(BoomWidth, PatchLength));
        return new SprayerParts(towed, spray, spawner);
    }

    /// <summary>The sprayer waiting to be hitched, its drawbar on its jack over <paramref name="hitchAt"/>, facing <paramref name="heading"/>; tagged "attachSprayer".</summary>
    public static GameObject BuildWaiting(Vector3 hitchAt, float heading, FarmMaterials m) =>
        TowedImplementPrefab.Waiting("WaitingSprayer", FarmTags.AttachSprayer, hitchAt, heading, Shape, root =>
        {
            BuildModel(root, m, jets: null);
            Box(root, "Jack", new Vector3(0f, Shape.Hitch.Y / 2f, Shape.Hitch.Z - 0.3f), new Vector3(0.09f, Shape.Hitch.Y, 0.09f), m.DarkMetal);
        });

    /// <summary>The mist's material, its texture drifting down the fans.</summary>
    private static Material SprayMist(GameObject root)
    {
        var mist = FarmWorkMaterials.FallingWater(1f, 1.5f);
        mist.color = new Color(0.92f, 0.97f, 1f, 0.8f);
        var scroll = root.AddComponent<TextureScroll>();
        scroll.material = mist;
        scroll.speed = new Vector2(0f, 2.5f);
        return mist;
    }

    private static void BuildModel(GameObject root, FarmMaterials m, List<GameObject>? jets)
    {
        var chassis = Chassis.Value;
        var model = Group(root, "SprayerModel");
        SeedDrillPrefab.Beam(model, "Drawbar", Shape.Hitch, new Vector3(0f, 0.72f, 1.3f), 0.14f, chassis);
        Cylinder(model, "HitchEye", Shape.Hitch, 0.16f, 0.08f, m.DarkMetal);
        Box(model, "Chassis", new Vector3(0f, 0.78f, -0.1f), new Vector3(0.9f, 0.16f, 3f), chassis);
        CylinderX(model, "Axle", new Vector3(0f, 0.55f, -0.5f), 0.1f, 1.9f, m.DarkMetal);
        foreach (var side in new[] { -1f, 1f })
        {
            var pivot = Group(model, side < 0 ? "WheelLeft" : "WheelRight", new Vector3(side * 0.98f, 0.55f, -0.5f));
            CylinderX(pivot, "Tyre", Vector3.Zero, 1.1f, 0.24f, m.Tyre);
            CylinderX(pivot, "Rim", Vector3.Zero, 0.62f, 0.26f, m.Rim);
            Box(pivot, "Spoke", Vector3.Zero, new Vector3(0.28f, 0.58f, 0.06f), m.DarkMetal);
            Box(model, side < 0 ? "MudguardLeft" : "MudguardRight", new Vector3(side * 0.98f, 1.2f, -0.5f), new Vector3(0.34f, 0.05f, 1.25f), chassis);
        }

        // The tank: a rounded white drum with its filling lid, a sight tube and the clean-water tank in front.
        var white = TankWhite.Value;
        CylinderZ(model, "Tank", new Vector3(0f, 1.5f, -0.15f), 1.3f, 2f, white);
        Sphere(model, "TankFront", new Vector3(0f, 1.5f, 0.85f), new Vector3(1.3f, 1.3f, 0.55f), white);
        Sphere(model, "TankBack", new Vector3(0f, 1.5f, -1.15f), new Vector3(1.3f, 1.3f, 0.55f), white);
        Cylinder(model, "TankLid", new Vector3(0f, 2.17f, -0.15f), 0.46f, 0.1f, Lid.Value);
        Cylinder(model, "SightTube", new Vector3(0.66f, 1.5f, 0.3f), 0.06f, 0.9f, m.Clear("Sight tube", new Color(0.6f, 0.85f, 1f, 0.6f)));
        Box(model, "CleanWaterTank", new Vector3(0f, 1.1f, 1.3f), new Vector3(0.8f, 0.45f, 0.3f), m.Paint("Clean water tank", Color.FromHex("#8FC5E8")));
        Box(model, "Pump", new Vector3(0f, 0.62f, 0.6f), new Vector3(0.35f, 0.25f, 0.3f), m.DarkMetal);

        // The boom: a mast at the back and two arms out to the ends, a top chord sloping down to each tip.
        var boom = Group(model, "Boom", new Vector3(0f, 0f, -BoomBack));
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "Left" : "Right";
            Box(boom, "Mast" + s, new Vector3(side * 0.35f, 1.15f, 0.08f), new Vector3(0.1f, 1.1f, 0.1f), chassis);
            Box(boom, "BottomChord" + s, new Vector3(side * (BoomWidth / 4f), NozzleHeight + 0.1f, 0f), new Vector3(BoomWidth / 2f, 0.08f, 0.08f), chassis);
            SeedDrillPrefab.Beam(boom, "TopChord" + s, new Vector3(side * 0.3f, 1.6f, 0f), new Vector3(side * (BoomWidth / 2f), NozzleHeight + 0.2f, 0f), 0.07f, chassis);
            for (var i = 1; i <= 4; i++)
            {
                var x = side * (BoomWidth / 2f) * (i / 5f);
                var top = 1.6f - ((1.6f - (NozzleHeight + 0.2f)) * (i / 5f));
                Box(boom, $"Strut{s}{i}", new Vector3(x, (NozzleHeight + 0.1f + top) / 2f, 0f), new Vector3(0.05f, top - NozzleHeight - 0.1f, 0.05f), chassis);
            }

            Box(boom, "TipGuard" + s, new Vector3(side * ((BoomWidth / 2f) + 0.05f), NozzleHeight, 0f), new Vector3(0.06f, 0.4f, 0.3f), m.DarkMetal);
        }

        Box(boom, "SprayLine", new Vector3(0f, NozzleHeight + 0.02f, -0.06f), new Vector3(BoomWidth, 0.04f, 0.04f), m.DarkMetal);
        for (var i = 0; i < Nozzles; i++)
        {
            var x = ((i + 0.5f) / Nozzles - 0.5f) * BoomWidth;
            Cone(boom, $"Nozzle{i}", new Vector3(x, NozzleHeight - 0.03f, -0.06f), 0.06f, 0.08f, m.DarkMetal, new Vector3(180f, 0f, 0f));
            if (jets is not null)
            {
                // A flat fan from the nozzle down to the crop; the fans overlap so the mist is one sheet.
                const float top = NozzleHeight - 0.07f;
                const float bottom = 0.03f;
                var fan = Part(boom, $"SprayFan{i}", PrimitiveType.Cone, new Vector3(x, (top + bottom) / 2f, -0.06f), new Vector3(0.75f, top - bottom, 0.22f), m.DarkMetal);
                jets.Add(fan);
            }
        }
    }
}
