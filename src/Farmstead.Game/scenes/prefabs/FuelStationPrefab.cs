using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The farm's fuel station: a concrete pump island with two red diesel pumps, each with its hose
/// hanging in a loop to the nozzle in its holster, a white canopy with a red band on four posts, a
/// price board on a pole and the storage tank on its cradle behind. The tractor pulls up in the lane
/// on the island's right (seen along the station's heading), where <see cref="Bay"/> lies.
/// </summary>
public static class FuelStationPrefab
{
    /// <summary>The lane beside the island where a vehicle stands to fill up, in the station's space.</summary>
    public static readonly Vector3 BayLocal = new(3.3f, 0f, 0f);

    /// <summary>Size of the pump lane (X across, Y along): room for a tractor with some to spare.</summary>
    public static readonly Vector2 BaySize = new(4.6f, 8f);

    private const float CanopyHeight = 5.2f;

    private static readonly Color PumpRed = Color.FromHex("#C62828");

    /// <summary>Where a vehicle stands to fill up at the station at <paramref name="spot"/>, on the ground.</summary>
    public static Vector3 Bay(Spot spot) => spot.Ground + Vector3.Transform(BayLocal, EulerAngles.ToQuaternion(0f, spot.Heading, 0f));

    public static GameObject Build(GameObject parent, Spot spot, FarmMaterials m)
    {
        var station = Group(parent, "FuelStation", spot.Ground, new Vector3(0f, spot.Heading, 0f));
        var concrete = m.Paint("Concrete", Color.FromHex("#B8B4AC"));
        var kerb = m.Paint("Kerb stripe", Color.FromHex("#F2C230"));
        var red = m.Paint("Pump red", PumpRed);
        var white = m.WhiteTrim;
        var black = m.DarkMetal;

        // The forecourt slab under the island and the lane, and the island itself.
        Box(station, "Forecourt", new Vector3(1.6f, 0.02f, 0f), new Vector3(9f, 0.04f, 11f), concrete);
        Box(station, "Island", new Vector3(0f, 0.12f, 0f), new Vector3(1.4f, 0.24f, 5f), concrete);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(station, side < 0 ? "KerbLeft" : "KerbRight", new Vector3(side * 0.72f, 0.13f, 0f), new Vector3(0.06f, 0.22f, 5f), kerb);
        }

        Solid(station, new Vector3(0f, 1f, 0f), new Vector3(1.4f, 2f, 5f));
        foreach (var z in new[] { -1.3f, 1.3f })
        {
            Pump(station, z < 0 ? "PumpRear" : "PumpFront", new Vector3(0f, 0.24f, z), red, white, black, m);
        }

        // Canopy posts stand clear of the lane on both sides.
        foreach (var (x, z) in new[] { (-2.2f, -4.2f), (-2.2f, 4.2f), (6.2f, -4.2f), (6.2f, 4.2f) })
        {
            var post = Group(station, $"CanopyPost{x}_{z}", new Vector3(x, 0f, z));
            Box(post, "Post", new Vector3(0f, CanopyHeight / 2f, 0f), new Vector3(0.3f, CanopyHeight, 0.3f), white);
            Box(post, "Foot", new Vector3(0f, 0.4f, 0f), new Vector3(0.42f, 0.8f, 0.42f), kerb);
            Solid(post, new Vector3(0f, CanopyHeight / 2f, 0f), new Vector3(0.4f, CanopyHeight, 0.4f));
        }

        Box(station, "CanopyRoof", new Vector3(2f, CanopyHeight + 0.25f, 0f), new Vector3(9.4f, 0.5f, 9.6f), white);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(station, side < 0 ? "BandRear" : "BandFront", new Vector3(2f, CanopyHeight + 0.25f, side * 4.82f), new Vector3(9.45f, 0.34f, 0.06f), red);
            Box(station, side < 0 ? "BandLeft" : "BandRight", new Vector3(2f + (side * 4.72f), CanopyHeight + 0.25f, 0f), new Vector3(0.06f, 0.34f, 9.65f), red);
        }

        var lamp = m.Glow("Canopy lamp", new Color(1f, 0.97f, 0.88f));
        foreach (var z in new[] { -2.5f, 0f, 2.5f })
        {
            Box(station, $"CanopyLamp{z}", new Vector3(2.5f, CanopyHeight - 0.02f, z), new Vector3(1.6f, 0.05f, 0.35f), lamp);
        }

        // The price board on its pole, out front where the lane starts.
        var sign = Group(station, "PriceSign", new Vector3(-3.6f, 0f, 6.4f));
        Cylinder(sign, "Pole", new Vector3(0f, 2.2f, 0f), 0.2f, 4.4f, m.Steel);
        Box(sign, "Board", new Vector3(0f, 4.3f, 0f), new Vector3(0.25f, 1.6f, 1.8f), red);
        Box(sign, "Panel", new Vector3(0.14f, 4.1f, 0f), new Vector3(0.04f, 0.8f, 1.4f), white);
        Cylinder(sign, "Drop", new Vector3(0.17f, 4.55f, 0f), 0.35f, 0.04f, m.Paint("Fuel drop", Color.FromHex("#F2C230")), new Vector3(0f, 0f, 90f));
        Solid(sign, new Vector3(0f, 2.2f, 0f), new Vector3(0.3f, 4.4f, 0.3f));

        // The storage tank on its cradle behind the island.
        var tank = Group(station, "StorageTank", new Vector3(-4.6f, 0f, 0f));
        var tankBody = CylinderZ(tank, "Tank", new Vector3(0f, 1.5f, 0f), 2f, 5.5f, m.Paint("Tank green", Color.FromHex("#3D6B3A")));
        tankBody.GetComponent<MeshRenderer>()!.castShadow = true;
        foreach (var z in new[] { -2.75f, 2.75f })
        {
            Sphere(tank, $"TankEnd{z}", new Vector3(0f, 1.5f, z), new Vector3(2f, 2f, 0.7f), m.Paint("Tank green", Color.FromHex("#3D6B3A")));
        }

        foreach (var z in new[] { -1.8f, 1.8f })
        {
            Box(tank, $"Cradle{z}", new Vector3(0f, 0.35f, z), new Vector3(1.8f, 0.7f, 0.3f), black);
        }

        Box(tank, "Ladder", new Vector3(1.05f, 1.3f, 2.2f), new Vector3(0.05f, 2.4f, 0.4f), m.Steel);
        Solid(tank, new Vector3(0f, 1.3f, 0f), new Vector3(2.2f, 2.6f, 6.8f));
        CastShadows(station);
        return station;
    }

    /// <summary>A pump facing the lane (+X), with a glowing display, a nozzle in its holster and the hose hanging in a loop.</summary>
    private static void Pump(GameObject station, string name, Vector3 at, Material red, Material white, Material black, FarmMaterials m)
    {
        var pump = Group(station, name, at);
        Box(pump, "Body", new Vector3(0f, 0.95f, 0f), new Vector3(0.7f, 1.9f, 1.1f), red);
        Box(pump, "Head", new Vector3(0f, 2.05f, 0f), new Vector3(0.76f, 0.34f, 1.16f), white);
        Box(pump, "Base", new Vector3(0f, 0.08f, 0f), new Vector3(0.8f, 0.16f, 1.2f), black);
        var display = m.Glow("Pump display", Color.FromHex("#9FE870"));
        foreach (var side in new[] { -1f, 1f })
        {
            Box(pump, side < 0 ? "DisplayBack" : "Display", new Vector3(side * 0.36f, 1.45f, 0f), new Vector3(0.03f, 0.36f, 0.7f), display);
            Box(pump, side < 0 ? "StripeBack" : "Stripe", new Vector3(side * 0.36f, 0.9f, 0f), new Vector3(0.03f, 0.12f, 1.1f), white);
        }

        // The holster on the lane side, and the hose from the body's foot up to it in a sagging loop.
        Box(pump, "Holster", new Vector3(0.4f, 1.25f, 0.32f), new Vector3(0.12f, 0.3f, 0.2f), black);
        var nozzle = Group(pump, "Nozzle", new Vector3(0.48f, 1.32f, 0.32f), new Vector3(0f, 0f, -30f));
        Box(nozzle, "Grip", Vector3.Zero, new Vector3(0.1f, 0.26f, 0.08f), black);
        CylinderX(nozzle, "Spout", new Vector3(0.14f, 0.1f, 0f), 0.05f, 0.26f, m.Steel);
        var hose = m.Paint("Hose", Color.FromHex("#1C1C1C"));
        Vector3[] loop = [new(0.38f, 1.6f, -0.35f), new(0.62f, 1.0f, -0.3f), new(0.78f, 0.55f, -0.05f), new(0.74f, 0.5f, 0.3f), new(0.6f, 0.85f, 0.45f), new(0.5f, 1.2f, 0.36f)];
        for (var i = 0; i + 1 < loop.Length; i++)
        {
            Tube(pump, $"Hose{i + 1}", loop[i], loop[i + 1], 0.09f, hose);
        }
    }

    /// <summary>A round tube from <paramref name="from"/> to <paramref name="to"/> in the parent's space.</summary>
    private static void Tube(GameObject parent, string name, Vector3 from, Vector3 to, float diameter, Material material)
    {
        var along = to - from;
        var tube = Cylinder(parent, name, (from + to) / 2f, diameter, along.Length() + (diameter * 0.8f), material);
        // The cylinder stands along Y; turn Y onto the tube's direction.
        tube.transform.localRotation = Engine.Transform.LookRotation(along, Vector3.UnitY) * EulerAngles.ToQuaternion(90f, 0f, 0f);
    }
}
