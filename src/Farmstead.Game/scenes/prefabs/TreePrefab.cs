using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Trees of the farm: round leafy ones (trunk and clustered crowns) and tall pines (stacked cones).
/// Their trunks are solid, and so are their crowns, high above a tractor's cab: nothing drives into
/// them, but a chase camera behind a tree is pulled in front of its crown instead of looking at leaves.
/// </summary>
public static class TreePrefab
{
    /// <summary>A leafy tree of about <paramref name="height"/> metres standing at <paramref name="ground"/>.</summary>
    public static GameObject Leafy(GameObject parent, string name, Vector3 ground, float height, FarmMaterials m)
    {
        var tree = Group(parent, name, ground, new Vector3(0f, ground.X * 37f % 360f, 0f));
        tree.isStatic = true;
        var s = height / 7f;
        Cylinder(tree, "Trunk", new Vector3(0f, 1.6f * s, 0f), 0.45f * s, 3.2f * s, m.Bark);
        Cylinder(tree, "Branch", new Vector3(0.35f * s, 3.2f * s, 0f), 0.2f * s, 1.4f * s, m.Bark, new Vector3(0f, 0f, -35f));
        var leaves = m.Foliage;
        var dark = m.Textured("Foliage", Vector2.One, new Color(0.78f, 0.86f, 0.78f));
        Sphere(tree, "Crown", new Vector3(0f, 4.6f * s, 0f), new Vector3(3.8f, 3.3f, 3.8f) * s, leaves).GetComponent<MeshRenderer>()!.castShadow = true;
        Sphere(tree, "CrownL", new Vector3(-1.1f * s, 4.0f * s, 0.4f * s), new Vector3(2.6f, 2.3f, 2.6f) * s, dark);
        Sphere(tree, "CrownR", new Vector3(1.0f * s, 4.2f * s, -0.5f * s), new Vector3(2.7f, 2.4f, 2.7f) * s, dark);
        Sphere(tree, "CrownTop", new Vector3(0.2f * s, 5.9f * s, 0.1f * s), new Vector3(2.3f, 2.0f, 2.3f) * s, leaves);
        Solid(tree, new Vector3(0f, 1.5f * s, 0f), new Vector3(0.6f * s, 3f * s, 0.6f * s));
        // A ball in each clump of leaves, nine tenths of its width: the side clumps reach well past the main one,
        // and a camera that clears only the middle would stand in the leaves beside it.
        Crown(tree, new Vector3(0f, 4.6f * s, 0f), 1.7f * s);
        Crown(tree, new Vector3(-1.1f * s, 4.0f * s, 0.4f * s), 1.15f * s);
        Crown(tree, new Vector3(1.0f * s, 4.2f * s, -0.5f * s), 1.2f * s);
        Crown(tree, new Vector3(0.2f * s, 5.9f * s, 0.1f * s), 1.0f * s);
        return tree;
    }

    /// <summary>A pine of about <paramref name="height"/> metres.</summary>
    public static GameObject Pine(GameObject parent, string name, Vector3 ground, float height, FarmMaterials m)
    {
        var tree = Group(parent, name, ground);
        tree.isStatic = true;
        var s = height / 9f;
        Cylinder(tree, "Trunk", new Vector3(0f, 1.2f * s, 0f), 0.4f * s, 2.4f * s, m.Bark);
        var needles = m.Textured("Foliage", Vector2.One, new Color(0.62f, 0.78f, 0.66f));
        for (var i = 0; i < 3; i++)
        {
            var width = (3.6f - (i * 0.9f)) * s;
            Cone(tree, $"Tier{i + 1}", new Vector3(0f, (3.2f + (i * 1.9f)) * s, 0f), width, 3.2f * s, needles);
        }

        tree.transform.Find("Tier1")!.GetComponent<MeshRenderer>()!.castShadow = true;
        Solid(tree, new Vector3(0f, 1.2f * s, 0f), new Vector3(0.5f * s, 2.4f * s, 0.5f * s));
        for (var i = 0; i < 3; i++)
        {
            // A ball inside each cone's lower half, clear of the cab under the lowest branches.
            Crown(tree, new Vector3(0f, (2.9f + (i * 1.9f)) * s, 0f), (1.25f - (i * 0.3f)) * s);
        }

        return tree;
    }

    /// <summary>A solid ball for a tree's crown, on an unscaled object of its own so its radius reads in metres.</summary>
    private static void Crown(GameObject tree, Vector3 at, float radius)
    {
        var crown = Group(tree, "CrownSolid", at);
        crown.AddComponent<Farmstead.Engine.Physics.SphereCollider>().radius = radius;
    }
}
