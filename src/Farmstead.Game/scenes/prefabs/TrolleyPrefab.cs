using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The farm trolley: a two-wheeled trailer with a plank-sided bed and an A-frame drawbar. It stands
/// hitched from the start to the trolley rig's tractor (hidden until the rig swap shows it in front
/// of the trolley), so the trolley the player drives up to is the one that is then towed. Around it
/// while it waits lies the zone tagged "attachTrolly" that the bare tractor touches; its sacks lie
/// hidden on the bed until the load is taken on.
/// </summary>
public static class TrolleyPrefab
{
    /// <summary>The hitch eye in the trolley's space (its origin on the ground under the axle).</summary>
    public static readonly Vector3 HitchEye = new(0f, TractorModel.HitchHeight, 3.3f);

    public const float BedLength = 4.2f;

    public const float BedWidth = 2.2f;

    /// <summary>Builds the trolley hitched behind <paramref name="tractor"/> (the trolley rig's tractor, at its resting pose).</summary>
    public static TrolleyParts Build(TractorRig tractor, FarmMaterials m)
    {
        var vehicle = tractor.Vehicle.transform;
        var hitch = tractor.Parts.Hitch.position;
        var heading = vehicle.eulerAngles.Y;
        var turn = EulerAngles.ToQuaternion(0f, heading, 0f);

        var trolley = new GameObject("Trolley") { tag = FarmTags.LandTrolly };
        trolley.transform.position = hitch - Vector3.Transform(HitchEye, turn);
        trolley.transform.rotation = turn;
        var body = trolley.AddComponent<Rigidbody>();
        body.mass = 1400f;
        Solid(trolley, new Vector3(0f, 0.8f, -0.1f), new Vector3(BedWidth + 0.3f, 1.6f, BedLength + 0.2f));
        var shadow = trolley.AddComponent<BlobShadow>();
        shadow.size = new Vector2(2.8f, 4.8f);
        shadow.opacity = 0.5f;
        Model(trolley, m);

        var bags = Bags(trolley, m);
        var joint = TowHitch.Attach(tractor.Vehicle.GetComponent<Rigidbody>()!, body, tractor.Parts.Hitch.localPosition, HitchEye);

        var waiting = ZonePrefab.Build("WaitingTrolley", trolley.transform.position, new Vector2(BedWidth + 2f, BedLength + 5f), heading);
        waiting.tag = FarmTags.AttachTrolly;
        waiting.transform.position += Vector3.Transform(new Vector3(0f, 0f, 0.9f), turn);
        return new TrolleyParts(trolley, joint, bags, waiting);
    }

    private static void Model(GameObject trolley, FarmMaterials m)
    {
        var paint = m.Paint("Trolley paint", Color.FromHex("#2F6E3A"));
        var boards = m.Wood;
        const float halfL = BedLength / 2f;
        const float halfW = BedWidth / 2f;
        var model = Group(trolley, "Model");
        Box(model, "Chassis", new Vector3(0f, 0.72f, 0f), new Vector3(1.1f, 0.16f, BedLength - 0.4f), m.DarkMetal);
        Box(model, "Bed", new Vector3(0f, 0.88f, -0.1f), new Vector3(BedWidth, 0.14f, BedLength), paint);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            Box(model, "Side" + s, new Vector3(side * (halfW - 0.03f), 1.24f, -0.1f), new Vector3(0.07f, 0.6f, BedLength), boards);
            Box(model, "SideRail" + s, new Vector3(side * (halfW - 0.02f), 1.56f, -0.1f), new Vector3(0.1f, 0.07f, BedLength + 0.04f), paint);
            Box(model, "Mudguard" + s, new Vector3(side * (halfW + 0.2f), 1.0f, 0f), new Vector3(0.4f, 0.06f, 1.3f), paint);
            var wheel = Group(trolley, "Wheel" + s, new Vector3(side * (halfW + 0.2f), 0.5f, 0f));
            CylinderX(wheel, "Tyre", Vector3.Zero, 1f, 0.34f, m.Tyre);
            CylinderX(wheel, "Rim", Vector3.Zero, 0.6f, 0.36f, m.Rim);
            CylinderX(wheel, "Hub", Vector3.Zero, 0.18f, 0.4f, m.DarkMetal);
            Box(model, "Drawbar" + s, new Vector3(side * 0.32f, 0.68f, halfL + 0.35f), new Vector3(0.1f, 0.1f, 1.6f), m.DarkMetal, new Vector3(0f, -side * 14f, 0f));
        }

        foreach (var end in new[] { -1f, 1f })
        {
            Box(model, end < 0 ? "Tailboard" : "Headboard", new Vector3(0f, 1.24f, -0.1f + (end * (halfL - 0.03f))), new Vector3(BedWidth, 0.6f, 0.07f), boards);
        }

        CylinderX(model, "Axle", new Vector3(0f, 0.5f, 0f), 0.12f, BedWidth + 0.3f, m.DarkMetal);
        Cylinder(model, "HitchEye", HitchEye, 0.2f, 0.06f, m.Steel);
        CastShadows(trolley);
    }

    /// <summary>Two rows of sacks of grain lying along the bed, and a second layer on top.</summary>
    private static GameObject Bags(GameObject trolley, FarmMaterials m)
    {
        var bags = Group(trolley, "TrolleyBags");
        var n = 0;
        for (var layer = 0; layer < 2; layer++)
        {
            var rows = layer == 0 ? 6 : 4;
            for (var row = 0; row < rows; row++)
            {
                foreach (var side in new[] { -0.5f, 0.5f })
                {
                    var z = -0.1f + ((row - ((rows - 1) / 2f)) * 0.62f);
                    GrainSacksPrefab.Sack(bags, $"Sack{++n}", new Vector3(side, 1.18f + (layer * 0.4f), z), 90f + ((n * 11f) % 16f) - 8f, m);
                }
            }
        }

        CastShadows(bags);
        bags.SetActive(false);
        return bags;
    }
}
