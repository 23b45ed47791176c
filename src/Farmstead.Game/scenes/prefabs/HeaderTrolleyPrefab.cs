using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The low trolley the harvester's cutting head is left on for the road: a long flat bed on four
/// small wheels with a drawbar and two cradles, standing where the detach zone is, and the head
/// lying across its cradles, hidden until the harvester leaves it there.
/// </summary>
public static class HeaderTrolleyPrefab
{
    public const float Length = 7.2f;

    /// <summary>Builds "HeaderTrolley" at <paramref name="at"/> (on the ground), its length along <paramref name="heading"/>; returns it and the parked head.</summary>
    public static (GameObject Trolley, GameObject ParkedHead) Build(Vector3 at, float heading, FarmMaterials m)
    {
        var trolley = new GameObject("HeaderTrolley") { isStatic = true };
        trolley.transform.position = at;
        trolley.transform.eulerAngles = new Vector3(0f, heading, 0f);
        var paint = m.ImplementOrange;
        const float half = Length / 2f;

        Box(trolley, "Bed", new Vector3(0f, 0.62f, 0f), new Vector3(1.5f, 0.12f, Length), paint);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(trolley, side < 0 ? "RailL" : "RailR", new Vector3(side * 0.72f, 0.72f, 0f), new Vector3(0.08f, 0.1f, Length), m.DarkMetal);
            foreach (var end in new[] { -1f, 1f })
            {
                var name = (side < 0 ? "L" : "R") + (end < 0 ? "B" : "F");
                var wheel = Group(trolley, "Wheel" + name, new Vector3(side * 0.85f, 0.32f, end * (half - 0.9f)));
                CylinderX(wheel, "Tyre", Vector3.Zero, 0.64f, 0.26f, m.Tyre);
                CylinderX(wheel, "Rim", Vector3.Zero, 0.36f, 0.28f, m.Rim);
            }
        }

        foreach (var z in new[] { -1.8f, 1.8f })
        {
            Box(trolley, z < 0 ? "CradleB" : "CradleF", new Vector3(0f, 0.85f, z), new Vector3(1.4f, 0.35f, 0.25f), m.DarkMetal);
        }

        Box(trolley, "Drawbar", new Vector3(0f, 0.5f, half + 0.7f), new Vector3(0.14f, 0.12f, 1.5f), m.DarkMetal, new Vector3(8f, 0f, 0f));
        Cylinder(trolley, "Jack", new Vector3(0f, 0.25f, half + 1.1f), 0.1f, 0.5f, m.Steel);
        CastShadows(trolley);
        ModelKit.Solid(trolley, new Vector3(0f, 0.5f, 0f), new Vector3(1.8f, 1f, Length));

        // The head across the cradles, its cutter bar to the trolley's right.
        var parked = HeaderModel.Build(trolley, "ParkedHead", new Vector3(-0.2f, 1.62f, 0f), new Vector3(0f, 90f, 0f), m).Root;
        parked.SetActive(false);
        return (trolley, parked);
    }
}
