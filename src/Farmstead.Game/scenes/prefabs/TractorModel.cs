using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The farm tractor built from shapes on a vehicle object whose origin is on the ground under the
/// tractor's middle, facing +Z: chassis, bonnet with grille and head-lamps, big rear and small front
/// wheels, exhaust, fenders, seat and steering wheel, and three cab bodies of which the vehicle shows
/// one: a closed cab ("greenCar"), a closed cab with a round roof and beacon ("blueCar") and an open
/// seat under a roll bar ("openCar"). Every painted part uses the scene's one shared tractor material.
/// </summary>
public static class TractorModel
{
    /// <summary>Height of the hitch pin above the ground.</summary>
    public const float HitchHeight = 0.6f;

    /// <summary>Distance of the hitch pin behind the tractor's origin.</summary>
    public const float HitchBack = 1.75f;

    /// <summary>Radius of the rear wheels, which set the spin of the wheel models.</summary>
    public const float RearWheelRadius = 0.8f;

    /// <summary>The driven rear axle, metres ahead of the origin (behind it): the axle that rolls straight in a turn.</summary>
    public const float RearAxleZ = -0.8f;

    /// <summary>The steered front axle, metres ahead of the origin.</summary>
    public const float FrontAxleZ = 1.5f;

    /// <summary>The solid box of the tractor's body for physics (local centre and size).</summary>
    public static readonly (Vector3 Center, Vector3 Size) BodyBox = (new Vector3(0f, 0.85f, 0.15f), new Vector3(2.3f, 1.7f, 3.9f));

    public static TractorParts Build(GameObject vehicle, FarmMaterials m)
    {
        var paint = m.TractorPaint;
        var model = Group(vehicle, "Model");

        Box(model, "Chassis", new Vector3(0f, 0.78f, 0.35f), new Vector3(0.8f, 0.4f, 3.4f), m.DarkMetal);
        Box(model, "Bonnet", new Vector3(0f, 1.32f, 1.0f), new Vector3(0.95f, 0.72f, 1.9f), paint);
        Box(model, "BonnetTop", new Vector3(0f, 1.7f, 1.0f), new Vector3(0.8f, 0.08f, 1.85f), paint);
        Box(model, "Grille", new Vector3(0f, 1.26f, 1.96f), new Vector3(0.84f, 0.6f, 0.04f), m.DarkMetal);
        for (var i = 0; i < 4; i++)
        {
            Box(model, $"GrilleBar{i + 1}", new Vector3(0f, 1.04f + (i * 0.13f), 1.985f), new Vector3(0.78f, 0.035f, 0.02f), m.Steel);
        }

        Box(model, "Gearbox", new Vector3(0f, 1.05f, -0.7f), new Vector3(1.1f, 0.7f, 1.2f), paint);
        Box(model, "Platform", new Vector3(0f, 1.42f, -0.72f), new Vector3(1.5f, 0.08f, 1.4f), m.DarkMetal);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            Box(model, "Fender" + s, new Vector3(side * 1.0f, 1.7f, -0.8f), new Vector3(0.62f, 0.08f, 1.5f), paint);
            Box(model, "FenderSkirt" + s, new Vector3(side * 1.3f, 1.5f, -0.8f), new Vector3(0.06f, 0.36f, 1.3f), paint);
            Box(model, "Step" + s, new Vector3(side * 0.68f, 0.95f, -0.05f), new Vector3(0.35f, 0.05f, 0.3f), m.DarkMetal);
        }

        Box(model, "SeatCushion", new Vector3(0f, 1.62f, -0.85f), new Vector3(0.52f, 0.14f, 0.48f), m.Seat);
        Box(model, "SeatBack", new Vector3(0f, 1.92f, -1.12f), new Vector3(0.52f, 0.5f, 0.1f), m.Seat);
        Cylinder(model, "SteeringColumn", new Vector3(0f, 1.8f, -0.2f), 0.06f, 0.7f, m.DarkMetal, new Vector3(-35f, 0f, 0f));
        Cylinder(model, "SteeringWheel", new Vector3(0f, 2.08f, -0.38f), 0.42f, 0.04f, m.DarkMetal, new Vector3(-55f, 0f, 0f));

        Cylinder(model, "Exhaust", new Vector3(0.3f, 2.12f, 1.5f), 0.1f, 0.9f, m.DarkMetal);
        Cylinder(model, "ExhaustCap", new Vector3(0.3f, 2.6f, 1.5f), 0.14f, 0.06f, m.Steel);
        Cylinder(model, "AirIntake", new Vector3(-0.3f, 1.95f, 1.45f), 0.12f, 0.5f, m.Steel);

        CylinderX(model, "RearAxle", new Vector3(0f, RearWheelRadius, RearAxleZ), 0.22f, 1.7f, m.DarkMetal);
        CylinderX(model, "FrontAxle", new Vector3(0f, 0.48f, FrontAxleZ), 0.12f, 1.4f, m.DarkMetal);
        Box(model, "Drawbar", new Vector3(0f, HitchHeight, -1.52f), new Vector3(0.2f, 0.1f, 0.5f), m.DarkMetal);
        var hitch = Group(vehicle, "Hitch", new Vector3(0f, HitchHeight, -HitchBack));

        var rear = new[]
        {
            Wheel(vehicle, "WheelRL", new Vector3(-1.0f, RearWheelRadius, RearAxleZ), RearWheelRadius * 2f, 0.5f, m),
            Wheel(vehicle, "WheelRR", new Vector3(1.0f, RearWheelRadius, RearAxleZ), RearWheelRadius * 2f, 0.5f, m),
        };
        var front = new[]
        {
            Wheel(vehicle, "WheelFL", new Vector3(-0.82f, 0.48f, FrontAxleZ), 0.96f, 0.32f, m),
            Wheel(vehicle, "WheelFR", new Vector3(0.82f, 0.48f, FrontAxleZ), 0.96f, 0.32f, m),
        };

        var lamps = Group(vehicle, "HeadLamps");
        var lensOff = m.Paint("Lamp glass", Color.FromHex("#CFCBBE"));
        var tailOff = m.Paint("Tail lamp", Color.FromHex("#6E1A14"));
        var tailOn = m.Glow("Tail lamp lit", Color.FromHex("#FF3B26"));
        var glows = new List<MeshRenderer>();
        var low = new List<Light>();
        var high = new List<Light>();
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            var at = new Vector3(side * 0.3f, 1.5f, 1.99f);
            Cylinder(lamps, "LampHousing" + s, at - new Vector3(0f, 0f, 0.02f), 0.22f, 0.08f, m.Steel, new Vector3(90f, 0f, 0f));
            Sphere(lamps, "LampLens" + s, at + new Vector3(0f, 0f, 0.03f), new Vector3(0.18f, 0.18f, 0.06f), lensOff);
            glows.Add(Glowing(Sphere(lamps, "LampLit" + s, at + new Vector3(0f, 0f, 0.035f), new Vector3(0.19f, 0.19f, 0.065f), m.LampLens)));
            low.Add(Lamp(lamps, "LowBeam" + s, at, pitch: 9f, range: 28f, angle: 60f, intensity: 1.6f));
            high.Add(Lamp(lamps, "HighBeam" + s, at, pitch: 2f, range: 55f, angle: 32f, intensity: 2.4f));

            // Tail lamps at the back of the fenders, the lamps the chase camera sees.
            var tail = new Vector3(side * 1.12f, 1.6f, -1.56f);
            Box(lamps, "TailLamp" + s, tail, new Vector3(0.2f, 0.14f, 0.05f), tailOff);
            glows.Add(Glowing(Box(lamps, "TailLampLit" + s, tail - new Vector3(0f, 0f, 0.005f), new Vector3(0.21f, 0.15f, 0.05f), tailOn)));
        }

        var glow = lamps.AddComponent<LampGlow>();
        glow.lamp = low[0];
        glow.glows.AddRange(glows);

        var green = ClosedCab(vehicle, "greenCar", paint, domedRoof: false, m);
        var blue = ClosedCab(vehicle, "blueCar", paint, domedRoof: true, m);
        var open = OpenCab(vehicle, "openCar", paint, m);

        return new TractorParts(green, blue, open, rear, front, low, high, vehicle.transform.Find("Model/SeatCushion")!, hitch.transform);
    }

    /// <summary>A lit lens, hidden until its lamp is switched on.</summary>
    private static MeshRenderer Glowing(GameObject lens)
    {
        var renderer = lens.GetComponent<MeshRenderer>()!;
        renderer.enabled = false;
        return renderer;
    }

    /// <summary>A wheel pivot (spun about its X axis by the vehicle) carrying tyre, rim and hub.</summary>
    private static Transform Wheel(GameObject vehicle, string name, Vector3 at, float diameter, float width, FarmMaterials m)
    {
        var pivot = Group(vehicle, name, at);
        CylinderX(pivot, "Tyre", Vector3.Zero, diameter, width, m.Tyre);
        CylinderX(pivot, "Rim", Vector3.Zero, diameter * 0.6f, width + 0.02f, m.Rim);
        CylinderX(pivot, "Hub", Vector3.Zero, diameter * 0.2f, width + 0.06f, m.DarkMetal);
        // A spoke across the rim, so the wheel is seen to turn.
        Box(pivot, "Spoke", Vector3.Zero, new Vector3(width + 0.04f, diameter * 0.56f, 0.07f), m.DarkMetal);
        return pivot.transform;
    }

    private static Light Lamp(GameObject parent, string name, Vector3 at, float pitch, float range, float angle, float intensity)
    {
        var go = Group(parent, name, at, new Vector3(pitch, 0f, 0f));
        var light = go.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = new Color(1f, 0.95f, 0.82f);
        light.range = range;
        light.spotAngle = angle;
        light.intensity = intensity;
        light.enabled = false;
        return light;
    }

    /// <summary>A glazed cab: a flat roof in the body colour, or a white domed roof with an amber beacon.</summary>
    private static GameObject ClosedCab(GameObject vehicle, string name, Material frame, bool domedRoof, FarmMaterials m)
    {
        var cab = Group(vehicle, name);
        foreach (var x in new[] { -0.72f, 0.72f })
        {
            foreach (var z in new[] { 0.02f, -1.42f })
            {
                Box(cab, $"Post{(x < 0 ? "L" : "R")}{(z > 0 ? "F" : "B")}", new Vector3(x, 2.13f, z), new Vector3(0.08f, 1.42f, 0.08f), frame);
            }
        }

        if (domedRoof)
        {
            Sphere(cab, "DomeRoof", new Vector3(0f, 2.86f, -0.7f), new Vector3(1.9f, 0.34f, 1.95f), m.RoofWhite);
            Cylinder(cab, "Beacon", new Vector3(0.5f, 3.08f, -1.15f), 0.16f, 0.16f, m.Beacon);
        }
        else
        {
            Box(cab, "Roof", new Vector3(0f, 2.87f, -0.7f), new Vector3(1.72f, 0.12f, 1.78f), frame);
        }

        Box(cab, "WindscreenFrame", new Vector3(0f, 1.5f, 0.02f), new Vector3(1.44f, 0.1f, 0.06f), frame);
        Box(cab, "Windscreen", new Vector3(0f, 2.17f, 0.02f), new Vector3(1.36f, 1.24f, 0.03f), m.CabGlass);
        Box(cab, "RearWindow", new Vector3(0f, 2.17f, -1.42f), new Vector3(1.36f, 1.24f, 0.03f), m.CabGlass);
        foreach (var x in new[] { -0.72f, 0.72f })
        {
            Box(cab, x < 0 ? "DoorL" : "DoorR", new Vector3(x, 2.2f, -0.7f), new Vector3(0.03f, 1.1f, 1.36f), m.CabGlass);
            Box(cab, x < 0 ? "MirrorL" : "MirrorR", new Vector3(x * 1.22f, 2.45f, 0.05f), new Vector3(0.05f, 0.22f, 0.14f), m.DarkMetal);
        }

        Box(cab, "WorkLights", new Vector3(0f, 2.95f, 0.12f), new Vector3(0.9f, 0.08f, 0.06f), m.LampLens);
        return cab;
    }

    private static GameObject OpenCab(GameObject vehicle, string name, Material frame, FarmMaterials m)
    {
        var cab = Group(vehicle, name);
        foreach (var x in new[] { -0.7f, 0.7f })
        {
            Cylinder(cab, x < 0 ? "RollBarL" : "RollBarR", new Vector3(x, 2.2f, -1.35f), 0.09f, 1.56f, frame);
        }

        CylinderX(cab, "RollBarTop", new Vector3(0f, 2.96f, -1.35f), 0.09f, 1.49f, frame);
        Box(cab, "Dashboard", new Vector3(0f, 1.72f, 0.0f), new Vector3(0.9f, 0.28f, 0.12f), frame);
        return cab;
    }
}
