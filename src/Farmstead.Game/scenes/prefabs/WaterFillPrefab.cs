using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The filling point at the farm's water tower: the pour from the spout into a tank standing under
/// it, and the zone that stops the tank rig there. The rig comes in along the way it is given and is
/// stopped by its nose, so the zone lies that far past the spout that the tank's hatch is under the
/// pour when the nose reaches it; its outline on the ground shows where the tractor stops.
/// </summary>
public static class WaterFillPrefab
{
    public static readonly Color MarkerColor = Color.FromHex("#29B6F6");

    /// <summary>Depth of the stopping zone along the way in.</summary>
    public const float StopDepth = 2f;

    /// <summary>Height of a carried tank's hatch above the ground: where the pour ends.</summary>
    public static float HatchHeight => WaterTankPrefab.Hatch.Y + WaterTankPrefab.Shape.CarriedHeight;

    /// <summary>The middle of the stopping zone, for a rig coming in along <paramref name="heading"/> to the tower at <paramref name="tower"/>.</summary>
    public static Vector3 StopAt(Spot tower, float heading) =>
        WaterTowerPrefab.FillBay(tower) + Vector3.Transform(new Vector3(0f, 0f, WaterTankPrefab.HatchBehindNose + (StopDepth / 2f)), EulerAngles.ToQuaternion(0f, heading, 0f));

    public static WaterFillParts Build(Spot tower, float heading)
    {
        var zone = ZonePrefab.Build("fillTrig", StopAt(tower, heading), new Vector2(WaterTowerPrefab.FillBaySize.X, StopDepth), heading, MarkerColor, glowHeight: 2f);
        var fill = zone.AddComponent<fillWaterTrig>();
        fill.fillTrig = zone;
        var waterfall = Waterfall(WaterTowerPrefab.FillBay(tower));
        fill.tandWaterfall = waterfall;
        return new WaterFillParts(zone, fill, waterfall, waterfall.GetComponent<PourInto>()!);
    }

    /// <summary>
    /// A stream of running water from the spout's mouth down into the hatch of the tank below, with a
    /// splash where it lands. Built hidden; the scene gives its <see cref="PourInto"/> the hatch.
    /// </summary>
    private static GameObject Waterfall(Vector3 under)
    {
        var fall = new GameObject("tandWaterfall");
        fall.transform.position = new Vector3(under.X, 0f, under.Z);
        var water = FarmWorkMaterials.FallingWater(2f, 1.5f);
        var pour = fall.AddComponent<PourInto>();
        pour.source = new Vector3(under.X, WaterTowerPrefab.SpoutHeight, under.Z);
        pour.fallTo = new Vector3(under.X, HatchHeight, under.Z);
        foreach (var (name, width) in new[] { ("Column", 0.3f), ("Core", 0.16f) })
        {
            var column = Cylinder(fall, name, Vector3.Zero, width, 2f, water);
            column.GetComponent<MeshRenderer>()!.castShadow = false;
            pour.columns.Add(column.transform);
        }

        var splash = Sphere(fall, "Splash", Vector3.Zero, new Vector3(0.75f, 0.14f, 0.75f), new Material("Splash") { color = new Color(0.9f, 0.97f, 1f, 0.55f), transparent = true });
        splash.GetComponent<MeshRenderer>()!.castShadow = false;
        pour.splash = splash.transform;

        var scroll = fall.AddComponent<TextureScroll>();
        scroll.material = water;
        scroll.speed = new Vector2(0f, 1.8f);
        fall.SetActive(false);
        return fall;
    }
}
