using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A two-wheeled wooden farm cart on an object whose origin is on the ground under the middle of its
/// axle, facing +Z: a plank bed with low sides and a driver's bench at the front, two big spoked
/// wheels on pivots that spin about X, and two shafts reaching forward for a horse to stand between.
/// A cart left standing rests its shafts on a prop.
/// </summary>
public static class CartModel
{
    public const float WheelRadius = 0.62f;

    /// <summary>How far ahead of the axle the shafts end, where they meet the horse's collar.</summary>
    public const float ShaftReach = 2.95f;

    /// <summary>Half the distance between the shafts: a horse's barrel fits between them.</summary>
    public const float ShaftHalfGap = 0.46f;

    /// <summary>The cart bed as a solid box (local centre and size).</summary>
    public static readonly (Vector3 Center, Vector3 Size) BedBox = (new Vector3(0f, 0.75f, -0.15f), new Vector3(2.1f, 1.5f, 2.2f));

    public static CartParts Build(GameObject parent, string name, Vector3 localPosition, float localHeading, FarmMaterials m, bool propped = false)
    {
        var root = Group(parent, name, localPosition, new Vector3(0f, localHeading, 0f));
        var wood = m.Wood;
        var dark = m.Paint("Cart dark wood", Color.FromHex("#5A3B22"));
        var iron = m.DarkMetal;
        var paint = m.Paint("Cart green", Color.FromHex("#3F6B3A"));

        var bed = Group(root, "Bed", new Vector3(0f, 0.95f, -0.15f));
        Box(bed, "Floor", Vector3.Zero, new Vector3(1.56f, 0.08f, 2.1f), wood);
        Box(bed, "FrontBoard", new Vector3(0f, 0.3f, 1.02f), new Vector3(1.56f, 0.52f, 0.07f), paint);
        Box(bed, "TailBoard", new Vector3(0f, 0.2f, -1.02f), new Vector3(1.56f, 0.34f, 0.07f), paint);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            Box(bed, "Side" + s, new Vector3(side * 0.76f, 0.2f, 0f), new Vector3(0.07f, 0.34f, 2.1f), paint);
            Box(bed, "Rail" + s, new Vector3(side * 0.77f, 0.4f, 0f), new Vector3(0.09f, 0.05f, 2.14f), dark);
            Box(bed, "Runner" + s, new Vector3(side * 0.5f, -0.09f, 0.2f), new Vector3(0.12f, 0.1f, 2.5f), dark);
            for (var i = 0; i < 3; i++)
            {
                Box(bed, $"Stake{s}{i + 1}", new Vector3(side * 0.8f, 0.2f, -0.8f + (i * 0.8f)), new Vector3(0.05f, 0.4f, 0.08f), dark);
            }

            // The shaft runs from under the bed forward along the horse's flank, rising a little to its collar.
            var shaftStart = new Vector3(side * 0.5f, 0.85f, 0.4f);
            var shaftEnd = new Vector3(side * ShaftHalfGap, 1.15f, ShaftReach);
            RiderFigure.Limb(root, "Shaft" + s, shaftStart, shaftEnd, 0.08f, dark);
            Sphere(root, "ShaftTip" + s, shaftEnd, new Vector3(0.1f, 0.1f, 0.1f), iron);
        }

        Box(bed, "Bench", new Vector3(0f, 0.42f, 0.72f), new Vector3(1.3f, 0.08f, 0.36f), dark);
        Box(bed, "BenchBack", new Vector3(0f, 0.62f, 0.54f), new Vector3(1.3f, 0.3f, 0.05f), dark);
        var seat = Group(bed, "Seat", new Vector3(0f, 0.46f, 0.72f));
        var load = Group(bed, "Load", new Vector3(0f, 0.04f, -0.35f));

        CylinderX(root, "Axle", new Vector3(0f, WheelRadius, 0f), 0.09f, 2.1f, iron);
        var wheels = new[] { Wheel(root, "WheelL", -1.0f, wood, dark, iron), Wheel(root, "WheelR", 1.0f, wood, dark, iron) };

        if (propped)
        {
            // A trestle holds the shafts level while no horse stands between them.
            var prop = Group(root, "ShaftProp", new Vector3(0f, 0f, ShaftReach - 0.35f));
            Box(prop, "Bar", new Vector3(0f, 1.0f, 0f), new Vector3(1.1f, 0.08f, 0.1f), dark);
            foreach (var side in new[] { -1f, 1f })
            {
                Box(prop, side < 0 ? "LegL" : "LegR", new Vector3(side * 0.45f, 0.5f, 0f), new Vector3(0.08f, 1.0f, 0.08f), dark, new Vector3(0f, 0f, side * 8f));
            }
        }

        CastShadows(root);
        return new CartParts(root, wheels, bed.transform, seat.transform, load.transform);
    }

    /// <summary>Sacks of seed or grain stacked in the cart's bed, under <paramref name="load"/>.</summary>
    public static GameObject Sacks(Transform load, string name, FarmMaterials m)
    {
        var sacks = Group(load.gameObject, name);
        var hessian = m.Paint("Sack", Color.FromHex("#D9C08C"));
        var tie = m.Paint("Sack tie", Color.FromHex("#8A6A3A"));
        var spots = new[]
        {
            new Vector3(-0.38f, 0.2f, -0.45f), new Vector3(0.38f, 0.2f, -0.45f), new Vector3(-0.38f, 0.2f, 0.2f),
            new Vector3(0.38f, 0.2f, 0.2f), new Vector3(0f, 0.52f, -0.12f), new Vector3(-0.05f, 0.2f, 0.78f),
        };
        for (var i = 0; i < spots.Length; i++)
        {
            var sack = Group(sacks, $"Sack{i + 1}", spots[i], new Vector3(0f, (i * 37f) % 30f - 15f, 90f));
            Part(sack, "Bag", PrimitiveType.Capsule, Vector3.Zero, new Vector3(0.42f, 0.7f, 0.36f), hessian);
            Cylinder(sack, "Tie", new Vector3(0f, 0.3f, 0f), 0.16f, 0.07f, tie);
        }

        CastShadows(sacks);
        return sacks;
    }

    /// <summary>A spoked wheel on a pivot at the axle's end: iron tyre, felloe segments, twelve spokes, hub.</summary>
    private static Transform Wheel(GameObject root, string name, float x, Material wood, Material dark, Material iron)
    {
        var wheel = Group(root, name, new Vector3(x, WheelRadius, 0f));
        const int segments = 16;
        var segmentLength = 2f * MathF.PI * WheelRadius / segments * 1.08f;
        for (var i = 0; i < segments; i++)
        {
            var angle = i * 360f / segments;
            var r = angle * MathF.PI / 180f;
            var at = new Vector3(0f, MathF.Cos(r) * (WheelRadius - 0.04f), MathF.Sin(r) * (WheelRadius - 0.04f));
            Box(wheel, $"Tyre{i + 1}", at, new Vector3(0.11f, 0.08f, segmentLength), iron, new Vector3(angle, 0f, 0f));
            var inner = new Vector3(0f, MathF.Cos(r) * (WheelRadius - 0.12f), MathF.Sin(r) * (WheelRadius - 0.12f));
            Box(wheel, $"Felloe{i + 1}", inner, new Vector3(0.09f, 0.1f, segmentLength * 0.85f), dark, new Vector3(angle, 0f, 0f));
        }

        for (var i = 0; i < 12; i++)
        {
            var angle = i * 30f;
            var r = angle * MathF.PI / 180f;
            var at = new Vector3(0f, MathF.Cos(r) * WheelRadius * 0.45f, MathF.Sin(r) * WheelRadius * 0.45f);
            Box(wheel, $"Spoke{i + 1}", at, new Vector3(0.05f, WheelRadius * 0.85f, 0.05f), wood, new Vector3(angle, 0f, 0f));
        }

        CylinderX(wheel, "Hub", Vector3.Zero, 0.24f, 0.22f, dark);
        CylinderX(wheel, "HubCap", new Vector3(MathF.Sign(x) * 0.12f, 0f, 0f), 0.14f, 0.04f, iron);
        return wheel.transform;
    }
}
