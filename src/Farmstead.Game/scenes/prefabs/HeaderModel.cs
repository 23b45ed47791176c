using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The harvester's cutting head, built from its pivot at the top of its back wall, facing +Z: a wide
/// trough with end plates and pointed crop dividers, the cutter bar along its front lip, the cross
/// auger inside it and the reel of bats on two arms above it. The reel's own Y axis runs across
/// the head, so turning the reel about it rolls the bats over the crop.
/// </summary>
public static class HeaderModel
{
    /// <summary>Width of the head across, metres.</summary>
    public const float Width = 6.4f;

    /// <summary>How far the cutter bar lies in front of the pivot, and below it.</summary>
    public const float BarForward = 1.72f;

    public const float BarBelow = 0.58f;

    /// <summary>The reel's axle in the head's space, and the radius of its bats.</summary>
    public static readonly Vector3 ReelCentre = new(0f, 0.3f, 1.2f);

    public const float ReelRadius = 0.5f;

    public static HeaderParts Build(GameObject parent, string name, Vector3 localPosition, Vector3 localEuler, FarmMaterials m)
    {
        var head = Group(parent, name, localPosition, localEuler);
        var paint = m.Paint("Harvester paint", HarvesterModel.PaintColor);
        var inside = m.Paint("Header inside", Color.FromHex("#5A1712"));
        var bats = m.Paint("Reel bats", Color.FromHex("#F2C230"));
        const float half = Width / 2f;

        Box(head, "Floor", new Vector3(0f, -0.56f, 0.85f), new Vector3(Width, 0.07f, 1.75f), inside);
        Box(head, "BackWall", new Vector3(0f, -0.12f, 0f), new Vector3(Width, 0.9f, 0.1f), paint);
        Box(head, "TopBeam", new Vector3(0f, 0.36f, 0.04f), new Vector3(Width + 0.1f, 0.16f, 0.24f), paint);
        Box(head, "Stripe", new Vector3(0f, 0.2f, 0.09f), new Vector3(Width - 0.4f, 0.1f, 0.2f), m.WhiteTrim);
        Box(head, "CutterBar", new Vector3(0f, -BarBelow, BarForward), new Vector3(Width - 0.2f, 0.05f, 0.12f), m.Steel);
        CylinderX(head, "Auger", new Vector3(0f, -0.28f, 0.5f), 0.5f, Width - 0.4f, m.Steel);
        CylinderX(head, "AugerFlight", new Vector3(0f, -0.28f, 0.5f), 0.62f, 0.9f, m.DarkMetal);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            Box(head, "EndPlate" + s, new Vector3(side * half, -0.15f, 0.8f), new Vector3(0.07f, 0.86f, 1.7f), paint);
            Box(head, "EndSkid" + s, new Vector3(side * half, -0.55f, 1.0f), new Vector3(0.12f, 0.1f, 1.6f), m.DarkMetal);
            Cone(head, "Divider" + s, new Vector3(side * (half - 0.05f), -0.45f, 2.05f), 0.34f, 0.8f, paint, new Vector3(100f, 0f, 0f));
            Box(head, "ReelArm" + s, new Vector3(side * (half - 0.25f), 0.34f, 0.62f), new Vector3(0.1f, 0.12f, 1.25f), paint, new Vector3(-2f, 0f, 0f));
        }

        // The reel's Y axis lies across the head: shaft and bats along it, spokes out from it.
        var reel = Group(head, "Reel", ReelCentre, new Vector3(0f, 0f, 90f));
        Cylinder(reel, "Shaft", Vector3.Zero, 0.12f, Width - 0.5f, m.DarkMetal);
        const int batCount = 6;
        for (var i = 0; i < batCount; i++)
        {
            var a = i * 360f / batCount;
            var r = a * Mathf.Deg2Rad;
            var outward = new Vector3(MathF.Cos(r), 0f, MathF.Sin(r));
            Box(reel, $"Bat{i + 1}", outward * ReelRadius, new Vector3(0.06f, Width - 0.6f, 0.13f), bats, new Vector3(0f, -a, 0f));
            foreach (var y in new[] { -(half - 0.45f), 0f, half - 0.45f })
            {
                Box(reel, $"Spoke{i + 1}{(y < 0 ? "L" : y > 0 ? "R" : "M")}", (outward * ReelRadius / 2f) + new Vector3(0f, y, 0f), new Vector3(ReelRadius, 0.04f, 0.04f), m.DarkMetal, new Vector3(0f, -a, 0f));
            }
        }

        CastShadows(head);
        return new HeaderParts(head, reel);
    }
}
