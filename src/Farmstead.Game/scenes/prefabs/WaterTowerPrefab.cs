using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The farm's water tower: a wooden tank with iron hoops and a cone roof on four braced steel legs,
/// a ladder up one leg and a filling spout swung out over the place beside it where a water tank is
/// filled (<see cref="FillBay"/>, on its right seen along its heading).
/// </summary>
public static class WaterTowerPrefab
{
    /// <summary>Where a vehicle stands under the spout, in the tower's space.</summary>
    public static readonly Vector3 FillBayLocal = new(4.6f, 0f, 0f);

    public static readonly Vector2 FillBaySize = new(4.6f, 7f);

    private const float LegHeight = 6f;
    private const float TankHeight = 3.4f;
    private const float TankDiameter = 4f;

    /// <summary>Height of the spout's mouth above the ground, where poured water leaves it.</summary>
    public const float SpoutHeight = LegHeight - 0.65f;

    public static Vector3 FillBay(Spot spot) => spot.Ground + Vector3.Transform(FillBayLocal, EulerAngles.ToQuaternion(0f, spot.Heading, 0f));

    public static GameObject Build(GameObject parent, Spot spot, FarmMaterials m)
    {
        var tower = Group(parent, "WaterTower", spot.Ground, new Vector3(0f, spot.Heading, 0f));
        var iron = m.Paint("Tower iron", Color.FromHex("#5B6168"));
        var staves = m.Textured("WoodPlanks", new Vector2(3f, 1.2f));
        foreach (var (x, z) in new[] { (-1.4f, -1.4f), (-1.4f, 1.4f), (1.4f, -1.4f), (1.4f, 1.4f) })
        {
            var leg = Box(tower, $"Leg{x}_{z}", new Vector3(x * 1.1f, LegHeight / 2f, z * 1.1f), new Vector3(0.22f, LegHeight + 0.1f, 0.22f), iron);
            // Splayed a little outward at the foot.
            leg.transform.localEulerAngles = new Vector3(z * -2.2f, 0f, x * 2.2f);
            Solid(Group(tower, $"LegSolid{x}_{z}", new Vector3(x * 1.15f, LegHeight / 2f, z * 1.15f)), Vector3.Zero, new Vector3(0.35f, LegHeight, 0.35f));
        }

        foreach (var y in new[] { 2f, 4f })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                Box(tower, $"BraceX{y}{side}", new Vector3(0f, y, side * 1.52f), new Vector3(3.1f, 0.1f, 0.1f), iron);
                Box(tower, $"BraceZ{y}{side}", new Vector3(side * 1.52f, y, 0f), new Vector3(0.1f, 0.1f, 3.1f), iron);
            }
        }

        Cylinder(tower, "Deck", new Vector3(0f, LegHeight + 0.05f, 0f), TankDiameter + 0.6f, 0.12f, m.Wood);
        Cylinder(tower, "Tank", new Vector3(0f, LegHeight + (TankHeight / 2f) + 0.1f, 0f), TankDiameter, TankHeight, staves);
        foreach (var y in new[] { 0.5f, 1.7f, 2.9f })
        {
            Cylinder(tower, $"Hoop{y}", new Vector3(0f, LegHeight + 0.1f + y, 0f), TankDiameter + 0.06f, 0.1f, iron);
        }

        Cone(tower, "Roof", new Vector3(0f, LegHeight + TankHeight + 0.85f, 0f), TankDiameter + 0.5f, 1.5f, m.Paint("Tower roof", Color.FromHex("#7E3325")));

        // The ladder up the leg away from the bay.
        for (var i = 0; i < 14; i++)
        {
            Box(tower, $"Rung{i}", new Vector3(-1.75f, 0.4f + (i * 0.43f), 0f), new Vector3(0.05f, 0.05f, 0.5f), iron);
        }

        foreach (var z in new[] { -0.25f, 0.25f })
        {
            Box(tower, $"Rail{z}", new Vector3(-1.75f, LegHeight / 2f, z), new Vector3(0.06f, LegHeight, 0.06f), iron);
        }

        // The spout: a pipe out of the tank's foot, swung over the bay, with its mouth turned down.
        var pipe = m.Paint("Spout pipe", Color.FromHex("#3F4448"));
        CylinderX(tower, "SpoutArm", new Vector3(FillBayLocal.X / 2f + 0.6f, LegHeight + 0.45f, 0f), 0.32f, FillBayLocal.X - 0.6f, pipe);
        Cylinder(tower, "SpoutMouth", new Vector3(FillBayLocal.X, LegHeight - 0.1f, 0f), 0.36f, 1.1f, pipe);
        Cylinder(tower, "SpoutValve", new Vector3(FillBayLocal.X - 0.8f, LegHeight + 0.8f, 0f), 0.14f, 0.5f, m.Paint("Valve red", Color.FromHex("#C62828")));
        CastShadows(tower);
        return tower;
    }
}
