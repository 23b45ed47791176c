using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The combine harvester built from shapes on a vehicle object whose origin is on the ground under
/// the machine, facing +Z: a tall red body on big front drive wheels and small rear steering
/// wheels, the glazed cab up front over the feeder (low enough for the barn's door), the grain tank behind it with the unloading
/// auger folded along its side, the engine and straw spreader at the back, and the cutting head
/// (<see cref="HeaderModel"/>) on its mount at the front of the feeder.
/// </summary>
public static class HarvesterModel
{
    public static readonly Color PaintColor = Color.FromHex("#B8261C");

    /// <summary>Radius of the drive wheels, which sets the spin of the wheel models.</summary>
    public const float DriveWheelRadius = 0.85f;

    public const float SteerWheelRadius = 0.55f;

    /// <summary>The drive axle, metres ahead of the origin: the axle that rolls straight while the machine turns.</summary>
    public const float DriveAxleZ = 1.0f;

    /// <summary>The steering axle at the back, metres ahead of the origin (behind it).</summary>
    public const float SteerAxleZ = -3.0f;

    /// <summary>
    /// The pivot the feeder and the cutting head swing about, at the feeder's upper end under the
    /// cab (vehicle space): swung down, the head drops to the ground more than it tips.
    /// </summary>
    public static readonly Vector3 FeederPivot = new(0f, 2.2f, 1.6f);

    /// <summary>Where the head hangs on the feeder's lower end, from the pivot.</summary>
    public static readonly Vector3 HeadOnFeeder = new(0f, -0.8f, 2.0f);

    /// <summary>The head's nose-up tilt on the feeder, so that swung down to cut it lies nearly level.</summary>
    public const float HeadTilt = -8f;

    /// <summary>The solid box of the machine's body for physics (local centre and size), wheels included.</summary>
    public static readonly (Vector3 Center, Vector3 Size) BodyBox = (new Vector3(0f, 1.65f, -0.55f), new Vector3(3.5f, 3.3f, 6.9f));

    public static HarvesterParts Build(GameObject vehicle, FarmMaterials m)
    {
        var paint = m.Paint("Harvester paint", PaintColor);
        var cream = m.WhiteTrim;
        var model = Group(vehicle, "Model");

        Box(model, "Frame", new Vector3(0f, 0.95f, -0.6f), new Vector3(2.2f, 0.35f, 6.2f), m.DarkMetal);
        Box(model, "Body", new Vector3(0f, 1.85f, -0.95f), new Vector3(2.8f, 1.5f, 5.3f), paint);
        Box(model, "BodyTop", new Vector3(0f, 2.64f, -0.95f), new Vector3(2.6f, 0.1f, 5.1f), paint);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            Box(model, "Stripe" + s, new Vector3(side * 1.41f, 2.22f, -0.95f), new Vector3(0.03f, 0.2f, 5.1f), cream);
            Box(model, "Louvre" + s, new Vector3(side * 1.41f, 1.68f, -2.55f), new Vector3(0.03f, 0.7f, 1.5f), m.DarkMetal);
            for (var i = 0; i < 4; i++)
            {
                Box(model, $"LouvreBar{s}{i + 1}", new Vector3(side * 1.425f, 1.43f + (i * 0.17f), -2.55f), new Vector3(0.03f, 0.05f, 1.45f), m.Steel);
            }

            Box(model, "Fender" + s, new Vector3(side * 1.62f, 1.82f, 1.0f), new Vector3(0.7f, 0.08f, 1.95f), paint);
            Box(model, "Step" + s, new Vector3(side * 1.3f, 1.05f, 1.9f), new Vector3(0.5f, 0.05f, 0.3f), m.DarkMetal);
        }

        // The grain tank over the body, its lid a shade darker, and the unloading auger folded along the left.
        Box(model, "GrainTank", new Vector3(0f, 3.12f, -1.2f), new Vector3(2.75f, 0.95f, 2.9f), paint);
        Box(model, "TankRim", new Vector3(0f, 3.62f, -1.2f), new Vector3(2.85f, 0.08f, 3.0f), cream);
        Box(model, "TankLid", new Vector3(0f, 3.67f, -1.2f), new Vector3(2.55f, 0.05f, 2.7f), m.DarkMetal);
        CylinderZ(model, "UnloadAuger", new Vector3(-1.55f, 3.3f, -0.7f), 0.32f, 4.9f, paint);
        Cylinder(model, "AugerSpout", new Vector3(-1.55f, 3.05f, 1.75f), 0.28f, 0.5f, m.DarkMetal);
        Box(model, "AugerRest", new Vector3(-1.45f, 2.92f, 0.9f), new Vector3(0.2f, 0.55f, 0.12f), m.DarkMetal);

        // The engine at the back, with its exhaust and the straw spreader under it.
        Box(model, "EngineHood", new Vector3(0f, 2.92f, -3.25f), new Vector3(2.4f, 0.6f, 1.1f), paint);
        Box(model, "Radiator", new Vector3(0f, 2.0f, -3.62f), new Vector3(2.2f, 1.1f, 0.06f), m.DarkMetal);
        for (var i = 0; i < 5; i++)
        {
            Box(model, $"RadiatorBar{i + 1}", new Vector3(0f, 1.55f + (i * 0.22f), -3.66f), new Vector3(2.1f, 0.05f, 0.03f), m.Steel);
        }

        Box(model, "RearBumper", new Vector3(0f, 1.3f, -3.7f), new Vector3(2.7f, 0.14f, 0.14f), cream);
        var tail = m.Paint("Tail lamp", Color.FromHex("#9E1A14"));
        foreach (var side in new[] { -1f, 1f })
        {
            Box(model, side < 0 ? "TailLampL" : "TailLampR", new Vector3(side * 1.22f, 1.3f, -3.79f), new Vector3(0.22f, 0.12f, 0.04f), tail);
            Box(model, side < 0 ? "RearPillarL" : "RearPillarR", new Vector3(side * 1.28f, 2.0f, -3.62f), new Vector3(0.14f, 1.2f, 0.1f), paint);
        }

        Cylinder(model, "AirIntake", new Vector3(-0.7f, 3.42f, -3.1f), 0.34f, 0.4f, m.DarkMetal);
        Cylinder(model, "AirIntakeCap", new Vector3(-0.7f, 3.64f, -3.1f), 0.4f, 0.05f, m.Steel);
        Cylinder(model, "Exhaust", new Vector3(0.85f, 3.6f, -3.2f), 0.14f, 0.8f, m.DarkMetal);
        Box(model, "StrawSpreader", new Vector3(0f, 1.05f, -3.75f), new Vector3(1.9f, 0.4f, 0.5f), m.DarkMetal);

        // The cab over the feeder.
        Box(model, "CabBase", new Vector3(0f, 2.72f, 1.15f), new Vector3(2.05f, 0.18f, 1.9f), m.DarkMetal);
        var glass = m.CabGlass;
        Box(model, "CabFront", new Vector3(0f, 3.45f, 2.05f), new Vector3(1.86f, 1.3f, 0.04f), glass);
        Box(model, "CabBack", new Vector3(0f, 3.45f, 0.25f), new Vector3(1.86f, 1.3f, 0.04f), glass);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            Box(model, "CabSide" + s, new Vector3(side * 0.97f, 3.45f, 1.15f), new Vector3(0.04f, 1.3f, 1.76f), glass);
            foreach (var z in new[] { 0.25f, 2.05f })
            {
                Box(model, $"CabPost{s}{(z > 1f ? "F" : "B")}", new Vector3(side * 0.97f, 3.45f, z), new Vector3(0.09f, 1.35f, 0.09f), m.DarkMetal);
            }

            // The ladder up the front left to the cab door.
            if (side < 0)
            {
                foreach (var z in new[] { 1.55f, 1.95f })
                {
                    Box(model, $"LadderRail{(z < 1.7f ? "B" : "F")}", new Vector3(-1.55f, 1.75f, z), new Vector3(0.05f, 1.75f, 0.05f), m.Steel);
                }

                for (var i = 0; i < 5; i++)
                {
                    Box(model, $"LadderRung{i + 1}", new Vector3(-1.55f, 1.1f + (i * 0.36f), 1.75f), new Vector3(0.04f, 0.04f, 0.42f), m.Steel);
                }
            }
        }

        Box(model, "CabRoof", new Vector3(0f, 4.16f, 1.15f), new Vector3(2.2f, 0.16f, 2.1f), m.RoofWhite);
        var cushion = Box(model, "SeatCushion", new Vector3(0f, 3.0f, 0.95f), new Vector3(0.52f, 0.14f, 0.48f), m.Seat);
        Box(model, "SeatBack", new Vector3(0f, 3.3f, 0.68f), new Vector3(0.52f, 0.5f, 0.1f), m.Seat);
        Cylinder(model, "SteeringColumn", new Vector3(0f, 3.1f, 1.6f), 0.06f, 0.7f, m.DarkMetal, new Vector3(-30f, 0f, 0f));
        Cylinder(model, "SteeringWheel", new Vector3(0f, 3.38f, 1.42f), 0.42f, 0.04f, m.DarkMetal, new Vector3(-55f, 0f, 0f));

        var drive = new[]
        {
            Wheel(vehicle, "WheelFL", new Vector3(-1.62f, DriveWheelRadius, DriveAxleZ), DriveWheelRadius * 2f, 0.62f, m),
            Wheel(vehicle, "WheelFR", new Vector3(1.62f, DriveWheelRadius, DriveAxleZ), DriveWheelRadius * 2f, 0.62f, m),
        };

        // The rear axle steers; behind the drive axle, its wheels turn the other way from the turn.
        var rearAxle = Group(vehicle, "RearAxle", new Vector3(0f, 0f, SteerAxleZ));
        CylinderX(rearAxle, "Axle", new Vector3(0f, SteerWheelRadius, 0f), 0.18f, 2.4f, m.DarkMetal);
        var steer = new[]
        {
            Wheel(rearAxle, "WheelRL", new Vector3(-1.3f, SteerWheelRadius, 0f), SteerWheelRadius * 2f, 0.42f, m),
            Wheel(rearAxle, "WheelRR", new Vector3(1.3f, SteerWheelRadius, 0f), SteerWheelRadius * 2f, 0.42f, m),
        };

        var lampGlass = m.LampLens;
        var low = new List<Light>();
        var high = new List<Light>();
        foreach (var side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * 0.75f, 4.02f, 2.2f);
            Box(model, side < 0 ? "RoofLampL" : "RoofLampR", at, new Vector3(0.3f, 0.14f, 0.06f), lampGlass);
            low.Add(Lamp(model, side < 0 ? "LowBeamL" : "LowBeamR", at, pitch: 18f, range: 30f, angle: 70f, intensity: 1.7f));
            high.Add(Lamp(model, side < 0 ? "HighBeamL" : "HighBeamR", at, pitch: 6f, range: 60f, angle: 36f, intensity: 2.4f));
        }

        CastShadows(model);

        // The mount's Y axis runs across the machine, so turning the feeder about its own Y swings it
        // (and the head on it) up and down.
        var mount = Group(vehicle, "FeederMount", FeederPivot, new Vector3(0f, 0f, 90f));
        var feeder = Group(mount, "Feeder", Vector3.Zero, new Vector3(0f, 0f, -90f));
        var slope = MathF.Atan2(-HeadOnFeeder.Y, HeadOnFeeder.Z) * Mathf.Rad2Deg;
        var length = new Vector2(HeadOnFeeder.Y, HeadOnFeeder.Z).Length();
        Box(feeder, "FeederHouse", HeadOnFeeder / 2f, new Vector3(1.35f, 0.9f, length + 0.3f), paint, new Vector3(slope, 0f, 0f));
        Box(feeder, "FeederBelly", (HeadOnFeeder / 2f) + new Vector3(0f, -0.47f, 0f), new Vector3(1.2f, 0.1f, length), m.DarkMetal, new Vector3(slope, 0f, 0f));
        CastShadows(feeder);
        var head = HeaderModel.Build(feeder, "CuttingHead", HeadOnFeeder, new Vector3(HeadTilt, 0f, 0f), m);
        return new HarvesterParts(drive, steer, cushion.transform, feeder, head, low, high);
    }

    /// <summary>A wheel pivot (spun about its X axis by the vehicle) with tyre, rim and hub.</summary>
    private static Transform Wheel(GameObject parent, string name, Vector3 at, float diameter, float width, FarmMaterials m)
    {
        var pivot = Group(parent, name, at);
        CylinderX(pivot, "Tyre", Vector3.Zero, diameter, width, m.Tyre);
        CylinderX(pivot, "Rim", Vector3.Zero, diameter * 0.58f, width + 0.02f, m.Rim);
        CylinderX(pivot, "Hub", Vector3.Zero, diameter * 0.18f, width + 0.06f, m.DarkMetal);
        Box(pivot, "Spoke", Vector3.Zero, new Vector3(width + 0.04f, diameter * 0.54f, 0.08f), m.DarkMetal);
        CastShadows(pivot);
        return pivot.transform;
    }

    private static Light Lamp(GameObject parent, string name, Vector3 at, float pitch, float range, float angle, float intensity)
    {
        var go = Group(parent, name, at, new Vector3(pitch, 0f, 0f));
        var light = go.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = HeadLampsPrefab.LampColor;
        light.range = range;
        light.spotAngle = angle;
        light.intensity = intensity;
        light.enabled = false;
        return light;
    }
}
