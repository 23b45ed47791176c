/*
 * Builds the well in one pass from simple shapes placed in its own space, where y = 0 is the
 * ground, so moving or turning the root carries everything along. The trough is a child group with
 * its own axes. Each of the two gets one plain Solid box instead of one per visible part.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>The yard's stone well with its little roof, bucket and crank, and a water trough beside it. Solid.</summary>
public static class WellPrefab
{
    public static GameObject Build(GameObject parent, string name, Vector3 ground, float heading, FarmMaterials m)
    {
        var well = Group(parent, name, ground, new Vector3(0f, heading, 0f));
        well.isStatic = true;
        Cylinder(well, "Wall", new Vector3(0f, 0.45f, 0f), 1.7f, 0.9f, m.Stone);
        Cylinder(well, "Rim", new Vector3(0f, 0.92f, 0f), 1.8f, 0.08f, m.Paint("Rim stone", Color.FromHex("#8F897F")));
        Cylinder(well, "Water", new Vector3(0f, 0.8f, 0f), 1.4f, 0.04f, m.Water);
        foreach (var x in new[] { -0.8f, 0.8f })
        {
            Box(well, x < 0 ? "PostL" : "PostR", new Vector3(x, 1.45f, 0f), new Vector3(0.14f, 1.9f, 0.14f), m.Wood);
        }

        CylinderX(well, "Crank", new Vector3(0f, 1.7f, 0f), 0.12f, 1.7f, m.Wood);
        // Spans y 1.0 to 1.7, from the crank's axis into the bucket, whose top is at 1.13; move
        // the three together.
        Cylinder(well, "Rope", new Vector3(0f, 1.35f, 0f), 0.03f, 0.7f, m.Paint("Rope", Color.FromHex("#B59A68")));
        Cylinder(well, "Bucket", new Vector3(0f, 0.98f, 0f), 0.3f, 0.3f, m.Steel);
        var roof = m.Paint("Well roof", Color.FromHex("#8C3B28"));
        foreach (var side in new[] { -1f, 1f })
        {
            // The opposite 35-degree tilts drop the outer edges to about y 2.2 and bring the inner
            // ones together near z = 0 as the ridge.
            Box(well, side < 0 ? "RoofA" : "RoofB", new Vector3(0f, 2.55f, side * 0.45f), new Vector3(2.0f, 0.08f, 1.2f), roof, new Vector3(side * 35f, 0f, 0f));
        }

        // As wide as the rim and 1.2 high, so the upper posts and roof lie outside it.
        Solid(well, new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 1.2f, 1.8f));

        // The quarter turn lays the 2.2 length along the well's x, from 1.1 to 3.3, clear of the
        // well's box ending at 0.9.
        var trough = Group(well, "Trough", new Vector3(2.2f, 0f, 0f), new Vector3(0f, 90f, 0f));
        Box(trough, "Base", new Vector3(0f, 0.1f, 0f), new Vector3(0.9f, 0.2f, 2.2f), m.Wood);
        foreach (var x in new[] { -0.42f, 0.42f })
        {
            Box(trough, x < 0 ? "SideL" : "SideR", new Vector3(x, 0.4f, 0f), new Vector3(0.08f, 0.6f, 2.2f), m.Wood);
        }

        foreach (var z in new[] { -1.07f, 1.07f })
        {
            Box(trough, z < 0 ? "EndA" : "EndB", new Vector3(0f, 0.4f, z), new Vector3(0.9f, 0.6f, 0.08f), m.Wood);
        }

        // Reaches 0.01 into each wall, so no gap shows at the edges.
        Box(trough, "Water", new Vector3(0f, 0.6f, 0f), new Vector3(0.78f, 0.04f, 2.08f), m.Water);
        Solid(trough, new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.7f, 2.2f));
        return well;
    }
}
