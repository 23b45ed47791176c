using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>Filled sacks of grain stacked on a pallet at the edge of a harvested field, waiting to be loaded.</summary>
public static class GrainSacksPrefab
{
    /// <summary>Length of a filled sack lying down.</summary>
    public const float SackLength = 0.9f;

    public static GameObject Build(string name, Vector3 at, float heading, FarmMaterials m)
    {
        var pile = new GameObject(name) { isStatic = true };
        pile.transform.position = at;
        pile.transform.eulerAngles = new Vector3(0f, heading, 0f);
        Box(pile, "Pallet", new Vector3(0f, 0.08f, 0f), new Vector3(2.2f, 0.16f, 2.6f), m.Wood);
        var n = 0;
        for (var layer = 0; layer < 2; layer++)
        {
            for (var row = 0; row < (layer == 0 ? 4 : 3); row++)
            {
                foreach (var side in new[] { -0.5f, 0.5f })
                {
                    var z = (row - (layer == 0 ? 1.5f : 1f)) * 0.58f;
                    Sack(pile, $"Sack{++n}", new Vector3(side, 0.41f + (layer * 0.42f), z), 90f + ((n * 7f) % 12f) - 6f, m);
                }
            }
        }

        CastShadows(pile);
        return pile;
    }

    /// <summary>One filled sack lying along <paramref name="yaw"/>: a plump burlap body tied off at one end.</summary>
    public static GameObject Sack(GameObject parent, string name, Vector3 at, float yaw, FarmMaterials m)
    {
        var burlap = m.Paint("Grain sack", Color.FromHex("#C9AE74"));
        var tie = m.Paint("Sack tie", Color.FromHex("#7A5A30"));
        var sack = Group(parent, name, at, new Vector3(0f, yaw, 0f));
        Part(sack, "Body", Farmstead.Engine.Rendering.PrimitiveType.Capsule, Vector3.Zero, new Vector3(0.5f, SackLength, 0.44f), burlap, new Vector3(90f, 0f, 0f));
        Cylinder(sack, "Neck", new Vector3(0f, 0.02f, (SackLength / 2f) - 0.02f), 0.16f, 0.12f, tie, new Vector3(90f, 0f, 0f));
        Sphere(sack, "Ear", new Vector3(0f, 0.03f, (SackLength / 2f) + 0.07f), new Vector3(0.2f, 0.14f, 0.12f), burlap);
        return sack;
    }
}
