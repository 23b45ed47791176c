using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The seed drill, built from shapes: an A-frame drawbar, a frame on two transport wheels, two seed
/// hoppers under yellow lids, a seed tube down to each of twelve coulter discs, press wheels behind
/// them and the row markers folded up at the ends. Three metres wide, trailed on a hitch. It comes
/// twice in a seed drill level: waiting on the farm (<see cref="BuildWaiting"/>) and hitched to the
/// tractor of the seed drill rig (<see cref="BuildHitched"/>), tagged "landSeedDrill".
/// </summary>
public static class SeedDrillPrefab
{
    public const float Width = 3f;

    /// <summary>Drill rows across the width, 25 cm apart.</summary>
    public const int Rows = 12;

    public static readonly ImplementShape Shape = new(
        Hitch: new Vector3(0f, TractorModel.HitchHeight, 1.9f),
        Work: (new Vector3(0f, 0.6f, 0f), new Vector3(Width + 0.2f, 1.2f, 1.7f)),
        Solid: (new Vector3(0f, 0.95f, 0f), new Vector3(Width, 1.1f, 1.3f)));

    private static readonly Lazy<Material> Paint = new(() => FarmWorkMaterials.ImplementPaint(Color.FromHex("#2E6DB4")));
    private static readonly Lazy<Material> Lid = new(() => FarmWorkMaterials.ImplementPaint(Color.FromHex("#F2C230")));
    private static readonly Lazy<Material> Tube = new(() => FarmWorkMaterials.ImplementPaint(Color.FromHex("#1E1F21")));

    /// <summary>The drill hitched to <paramref name="tractor"/>: it works the field it is in (no patches; the field's seed overlay shows the sowing).</summary>
    public static TowedImplementParts BuildHitched(GameObject tractor, FarmMaterials m)
    {
        var parts = TowedImplementPrefab.Hitch(tractor, "SeedDrill", FarmTags.LandSeedDrill, TowJoint.Trailer, Shape, root => BuildModel(root, m, waiting: false));
        return parts;
    }

    /// <summary>The drill waiting to be hitched, its drawbar on its jack over <paramref name="hitchAt"/>, facing <paramref name="heading"/>; tagged "attachSeedDrill".</summary>
    public static GameObject BuildWaiting(Vector3 hitchAt, float heading, FarmMaterials m) =>
        TowedImplementPrefab.Waiting("WaitingSeedDrill", FarmTags.AttachSeedDrill, hitchAt, heading, Shape, root => BuildModel(root, m, waiting: true));

    private static void BuildModel(GameObject root, FarmMaterials m, bool waiting)
    {
        var paint = Paint.Value;
        var model = Group(root, "SeedDrillModel");
        var hitch = Shape.Hitch;
        foreach (var side in new[] { -1f, 1f })
        {
            Beam(model, side < 0 ? "DrawbarLeft" : "DrawbarRight", hitch, new Vector3(side * 1.1f, 0.55f, 0.55f), 0.1f, paint);
            Box(model, side < 0 ? "SideRailLeft" : "SideRailRight", new Vector3(side * 1.5f, 0.55f, 0f), new Vector3(0.1f, 0.12f, 1.2f), paint);
            // Row markers folded up for the road.
            Box(model, side < 0 ? "MarkerArmLeft" : "MarkerArmRight", new Vector3(side * 1.58f, 1.15f, -0.45f), new Vector3(0.06f, 1.2f, 0.06f), paint);
            CylinderX(model, side < 0 ? "MarkerDiscLeft" : "MarkerDiscRight", new Vector3(side * 1.62f, 1.78f, -0.45f), 0.3f, 0.03f, m.Steel);
        }

        Cylinder(model, "HitchEye", hitch, 0.16f, 0.08f, m.DarkMetal);
        Box(model, "FrontBeam", new Vector3(0f, 0.55f, 0.55f), new Vector3(Width + 0.1f, 0.14f, 0.14f), paint);
        Box(model, "RearBeam", new Vector3(0f, 0.55f, -0.5f), new Vector3(Width + 0.1f, 0.14f, 0.14f), paint);

        // Two hoppers side by side, each narrower at its foot where the seed runs into the metering.
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "Left" : "Right";
            var x = side * 0.74f;
            Box(model, "HopperFoot" + s, new Vector3(x, 0.88f, 0f), new Vector3(1.36f, 0.36f, 0.55f), paint);
            Box(model, "Hopper" + s, new Vector3(x, 1.3f, 0f), new Vector3(1.44f, 0.5f, 0.95f), paint);
            Box(model, "HopperLid" + s, new Vector3(x, 1.58f, 0f), new Vector3(1.48f, 0.07f, 1.0f), Lid.Value);
            Box(model, "LidHandle" + s, new Vector3(x, 1.64f, -0.42f), new Vector3(0.4f, 0.04f, 0.06f), m.DarkMetal);
        }

        Box(model, "Walkway", new Vector3(0f, 0.72f, -0.62f), new Vector3(1.4f, 0.04f, 0.26f), m.Steel);

        var turning = new List<Transform>();
        foreach (var side in new[] { -1f, 1f })
        {
            var pivot = Group(model, side < 0 ? "WheelLeft" : "WheelRight", new Vector3(side * 1.74f, 0.38f, -0.05f));
            CylinderX(pivot, "Tyre", Vector3.Zero, 0.76f, 0.2f, m.Tyre);
            CylinderX(pivot, "Rim", Vector3.Zero, 0.44f, 0.22f, m.Rim);
            Box(pivot, "Spoke", Vector3.Zero, new Vector3(0.24f, 0.4f, 0.05f), m.DarkMetal);
            turning.Add(pivot.transform);
        }

        for (var i = 0; i < Rows; i++)
        {
            var x = ((i + 0.5f) / Rows - 0.5f) * (Width - 0.2f);
            Cylinder(model, $"SeedTube{i}", new Vector3(x, 0.5f, -0.28f), 0.045f, 0.5f, Tube.Value, new Vector3(-12f, 0f, 0f));
            var disc = Group(model, $"Coulter{i}", new Vector3(x, 0.2f, -0.38f));
            CylinderX(disc, "Disc", Vector3.Zero, 0.4f, 0.03f, m.Steel);
            Box(disc, "Mark", Vector3.Zero, new Vector3(0.035f, 0.3f, 0.04f), m.DarkMetal);
            turning.Add(disc.transform);
            CylinderX(model, $"PressWheel{i}", new Vector3(x, 0.13f, -0.8f), 0.26f, 0.08f, m.Tyre);
        }

        Box(model, "PressBar", new Vector3(0f, 0.3f, -0.72f), new Vector3(Width - 0.1f, 0.05f, 0.05f), paint);
        if (waiting)
        {
            // The drawbar rests on its jack until a tractor takes it.
            Box(model, "Jack", new Vector3(0f, hitch.Y / 2f, hitch.Z - 0.25f), new Vector3(0.09f, hitch.Y, 0.09f), m.DarkMetal);
            Box(model, "JackFoot", new Vector3(0f, 0.02f, hitch.Z - 0.25f), new Vector3(0.26f, 0.04f, 0.26f), m.DarkMetal);
        }
        else
        {
            var wheels = root.AddComponent<RollingWheels>();
            wheels.wheels = [.. turning];
            wheels.radius = 0.38f;
        }
    }

    /// <summary>A square bar from <paramref name="from"/> to <paramref name="to"/> in the parent's space.</summary>
    internal static void Beam(GameObject parent, string name, Vector3 from, Vector3 to, float thickness, Material material)
    {
        var along = to - from;
        var bar = Box(parent, name, (from + to) / 2f, new Vector3(thickness, thickness, along.Length()), material);
        bar.transform.localRotation = Transform.LookRotation(along, Vector3.UnitY);
    }
}
