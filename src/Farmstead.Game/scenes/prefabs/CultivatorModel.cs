using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A tine cultivator built from shapes: a drawbar to the hitch eye, a square frame with two rows of
/// spring tines and a crumbler roller behind. The model's origin lies on the ground under the hitch
/// eye and the implement trails behind it, along -Z.
/// </summary>
public static class CultivatorModel
{
    /// <summary>How far the implement reaches behind its hitch eye.</summary>
    public const float Length = 2.6f;

    public const float Width = 2.7f;

    /// <summary>The part of the cultivator that works the soil, in the model's space (for its trigger).</summary>
    public static readonly (Vector3 Center, Vector3 Size) WorkingBox = (new Vector3(0f, 0.4f, -1.5f), new Vector3(2.8f, 0.8f, 1.9f));

    public static GameObject Build(GameObject parent, string name, FarmMaterials m, Vector3 localPosition = default, Vector3 localEuler = default)
    {
        var root = Group(parent, name, localPosition, localEuler);
        const float y = TractorModel.HitchHeight;
        var paint = m.ImplementOrange;

        Cylinder(root, "HitchEye", new Vector3(0f, y, 0f), 0.16f, 0.08f, m.DarkMetal);
        Box(root, "Drawbar", new Vector3(0f, y, -0.5f), new Vector3(0.14f, 0.12f, 1.0f), paint);
        foreach (var side in new[] { -1f, 1f })
        {
            // Braces from the drawbar out to the frame's front corners.
            Box(root, side < 0 ? "BraceL" : "BraceR", new Vector3(side * 0.6f, y, -0.72f), new Vector3(0.1f, 0.1f, 1.3f), paint, new Vector3(0f, side * 58f, 0f));
            Box(root, side < 0 ? "RailL" : "RailR", new Vector3(side * 1.28f, y, -1.45f), new Vector3(0.12f, 0.12f, 1.02f), paint);
            Box(root, side < 0 ? "RollerArmL" : "RollerArmR", new Vector3(side * 1.28f, 0.42f, -2.15f), new Vector3(0.08f, 0.08f, 0.65f), paint, new Vector3(-25f, 0f, 0f));
        }

        Box(root, "FrontBar", new Vector3(0f, y, -1.0f), new Vector3(2.7f, 0.12f, 0.12f), paint);
        Box(root, "RearBar", new Vector3(0f, y, -1.9f), new Vector3(2.7f, 0.12f, 0.12f), paint);

        var tine = 0;
        foreach (var (z, xs) in new[] { (-1.0f, new[] { -1.05f, -0.52f, 0f, 0.52f, 1.05f }), (-1.9f, new[] { -0.78f, -0.26f, 0.26f, 0.78f }) })
        {
            foreach (var x in xs)
            {
                tine++;
                Box(root, $"Tine{tine}", new Vector3(x, 0.36f, z - 0.04f), new Vector3(0.06f, 0.5f, 0.06f), m.Steel, new Vector3(-10f, 0f, 0f));
                Box(root, $"TineFoot{tine}", new Vector3(x, 0.09f, z + 0.02f), new Vector3(0.08f, 0.05f, 0.24f), m.DarkMetal, new Vector3(25f, 0f, 0f));
            }
        }

        CylinderX(root, "Roller", new Vector3(0f, 0.22f, -2.42f), 0.42f, 2.5f, m.Steel);
        for (var i = 0; i < 6; i++)
        {
            CylinderX(root, $"RollerRing{i + 1}", new Vector3(-1.05f + (i * 0.42f), 0.22f, -2.42f), 0.46f, 0.05f, m.DarkMetal);
        }

        return root;
    }
}
