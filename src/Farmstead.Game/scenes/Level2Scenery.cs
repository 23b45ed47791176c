/*
 * Sets out the static surroundings of the level once, from fixed coordinates and the shared
 * numbers in Level2Layout. Build is the entry point: it lays the ground, then the dirt surfaces,
 * then the buildings, and calls one helper for each remaining group. The helpers hang their parts
 * on the "Scenery" root, while the two crops are separate objects handed back to the caller for
 * switching. Nothing is random: the uneven woods and reeds come from sines and remainders of the
 * loop index, so the farm looks the same on each run.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;
using static Farmstead.Game.Scenes.Level2Layout;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The farm around the cultivator level's tasks: grass, dirt lanes and yard, the barn, the farmhouse
/// with its well, the fenced field, a neighbour's crop (wheat or corn, as the player's crop), a pond,
/// hay bales and trees out to the hazy horizon.
/// </summary>
public static class Level2Scenery
{
    /// <summary>Builds the scenery; returns the two crop sets the crop manager switches between.</summary>
    public static (GameObject WheatCrop, GameObject CornCrop) Build(FarmMaterials m)
    {
        // Centred on (0, 20), the same point the ring of woods in Trees is drawn around. The ring
        // reaches at most 151 m out, which keeps it well within the 440 m ground.
        GroundPrefab.Build(m, new Vector3(0f, 0f, 20f), 440f);
        var root = new GameObject("Scenery");

        // Overlapping dirt surfaces need different lifts, or they would flicker where they lie at
        // the same height. The explicit ones run from 0.015 to 0.018, so a new surface crossing
        // these needs a value of its own.
        GroundPrefab.Patch(m, "Farmyard", "DirtRoad", new Vector2(-14f, 5f), new Vector2(18f, 18f), lift: 0.015f, parent: root.transform);
        GroundPrefab.Patch(m, "ToolYard", "DirtRoad", new Vector2(-2f, -8f), new Vector2(14f, 13f), lift: 0.016f, parent: root.transform);
        GroundPrefab.Strip(m, "YardTrack", "DirtRoad", new Vector2(-1f, -2f), new Vector2(-1f, 13f), 5f, lift: 0.017f, parent: root.transform);
        GroundPrefab.Strip(m, "YardLane", "DirtRoad", new Vector2(-5f, 14f), new Vector2(13f, 14f), 5f, parent: root.transform);
        // Takes its ends from the layout because ImplementStand places its fence and bales from
        // the same SpurEnd.
        GroundPrefab.Strip(m, "StandSpur", "DirtRoad", SpurStart, SpurEnd, 5f, lift: 0.0165f, parent: root.transform);
        // Starts at z = 11.5, the south edge of the 5 m wide yard lane centred on z = 14, and ends
        // a metre inside the gate line at z = 30.
        GroundPrefab.Strip(m, "FieldLane", "DirtRoad", new Vector2(10f, 11.5f), new Vector2(10f, 31f), 5f, lift: 0.018f, parent: root.transform);
        GroundPrefab.Strip(m, "HousePath", "DirtRoad", new Vector2(-30.5f, 12f), new Vector2(-23f, 12f), 2.4f, parent: root.transform);
        // Runs south along x = -1. Trees keeps its gap in the woods around that same x, so moving
        // the road means changing the test there too.
        GroundPrefab.Strip(m, "FarmRoad", "DirtRoad", new Vector2(-1f, -14f), new Vector2(-1f, -190f), 5f, parent: root.transform);

        BarnPrefab.Build(m, "Barn", BarnPosition, BarnHeading);
        FarmhousePrefab.Build(m, "Farmhouse", FarmhousePosition, 90f);
        WellPrefab.Build(root, "Well", WellPosition, 20f, m);
        FieldFence(root, m);
        ImplementStand(root, m);
        Pond(root, m);
        HayBales(root, m);
        Trees(root, m);
        FlowerBeds(root, m);

        var wheat = Crop(m, "WheatCrop", "Wheat", 1.1f);
        var corn = Crop(m, "CornCrop", "Corn", 2.1f);
        // Both crops fill the same block of ground, so just one may be active at a time; wheat is
        // the one showing until the caller switches.
        corn.SetActive(false);
        return (wheat, corn);
    }

    /// <summary>
    /// Walks the fence corner to corner from the layout's limits and leaves the south side open
    /// between the two GateSpan values. Both of those are X coordinates, not an X and a Z: the
    /// south runs go from -6 to 7 and from 13 to 30.
    /// </summary>
    private static void FieldFence(GameObject root, FarmMaterials m)
    {
        var fence = Group(root, "FieldFence");
        var (min, max) = (FenceMin, FenceMax);
        FencePrefab.Line(fence, "FenceSouthWest", min, new Vector2(GateSpan.X, min.Y), m);
        FencePrefab.Line(fence, "FenceSouthEast", new Vector2(GateSpan.Y, min.Y), new Vector2(max.X, min.Y), m);
        FencePrefab.Line(fence, "FenceEast", new Vector2(max.X, min.Y), max, m);
        FencePrefab.Line(fence, "FenceNorth", max, new Vector2(min.X, max.Y), m);
        FencePrefab.Line(fence, "FenceWest", new Vector2(min.X, max.Y), min, m);
        var post = m.Paint("Gate post", Color.FromHex("#7A5230"));
        foreach (var x in new[] { GateSpan.X, GateSpan.Y })
        {
            Box(fence, $"GatePost{x}", new Vector3(x, 0.9f, min.Y), new Vector3(0.3f, 1.8f, 0.3f), post);
        }

        // The open gate swung back along the fence.
        var gate = Group(fence, "Gate", new Vector3(GateSpan.X, 0f, min.Y), new Vector3(0f, -80f, 0f));
        // The bars are 3 m long and centred 1.5 m along local Z, so the leaf turns about its end
        // at the post. At -80 degrees it points west and slightly north, its free end near (4.05,
        // 30.5), clear of the opening.
        foreach (var y in new[] { 0.35f, 0.75f, 1.15f })
        {
            Box(gate, $"GateBar{y}", new Vector3(0f, y, 1.5f), new Vector3(0.06f, 0.1f, 3f), m.WhiteTrim);
        }

        // Tilted 15 degrees, the 3.2 m brace rises about 0.41 m either side of its middle, from
        // 0.34 to 1.16, and so joins the lowest and highest bars.
        Box(gate, "GateBrace", new Vector3(0f, 0.75f, 1.5f), new Vector3(0.05f, 0.08f, 3.2f), m.WhiteTrim, new Vector3(15f, 0f, 0f));
    }

    /// <summary>
    /// The end of the spur where implements are left: a fence across it, so it reads as a standing
    /// place rather than a lane into nowhere, with a few square bales stacked beside it.
    /// </summary>
    private static void ImplementStand(GameObject root, FarmMaterials m)
    {
        var stand = Group(root, "ImplementStand");
        var heading = DetachHeading * Mathf.Deg2Rad;
        // A heading counts clockwise from north, hence sine for X and cosine for Z. For 310
        // degrees this gives about (-0.77, 0.64), north-west, and across is the right-hand side of
        // that. DetachHeading must stay in line with SpurStart to SpurEnd, or the fence stands
        // skewed to the dirt.
        var along = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
        var across = new Vector2(along.Y, -along.X);
        var stop = SpurEnd + along;
        // Nine metres of fence, one metre past the spur's end, overlap the 5 m wide dirt by 2 m on
        // either side.
        FencePrefab.Line(stand, "StandFence", stop - (across * 4.5f), stop + (across * 4.5f), m);
        // At 4.2 m from the middle line the stack stands off the dirt, whose edge is at 2.5 m. Two
        // bales lie 1.2 m apart and the third rests on top, halfway between them.
        var bales = SpurEnd - (along * 2f) + (across * 4.2f);
        HayBalePrefab.Square(stand, "StandBale1", new Vector3(bales.X, 0.3f, bales.Y), DetachHeading, m);
        HayBalePrefab.Square(stand, "StandBale2", new Vector3(bales.X - (along.X * 1.2f), 0.3f, bales.Y - (along.Y * 1.2f)), DetachHeading + 4f, m);
        HayBalePrefab.Square(stand, "StandBale3", new Vector3(bales.X - (along.X * 0.6f), 0.9f, bales.Y - (along.Y * 0.6f)), DetachHeading + 85f, m);
    }

    /// <summary>A neighbour's crop east of the field: a block of standing stalks as tall as the crop grows.</summary>
    private static GameObject Crop(FarmMaterials m, string name, string texture, float height)
    {
        var crop = new GameObject(name);
        var centre = new Vector3(48f, 0f, 50f);
        var size = new Vector2(22f, 40f);
        crop.transform.position = centre;
        // The texture shows stalks from the side, ears at the top: one repeat up each side, small repeats on top.
        Flat(crop, "Top", new Vector3(0f, height, 0f), size, m.Textured(texture, new Vector2(size.X / 1.2f, size.Y / 1.2f)));
        // Dividing the length by the height keeps each repeat as wide as it is tall: 40 m of wheat
        // at 1.1 m takes about 36 repeats, corn at 2.1 m about 19.
        var side = m.Textured(texture, new Vector2(size.Y / height, 1f));
        var front = m.Textured(texture, new Vector2(size.X / height, 1f));
        foreach (var s in new[] { -1f, 1f })
        {
            Box(crop, s < 0 ? "SideWest" : "SideEast", new Vector3(s * size.X / 2f, height / 2f, 0f), new Vector3(0.05f, height, size.Y), side);
            Box(crop, s < 0 ? "SideSouth" : "SideNorth", new Vector3(0f, height / 2f, s * size.Y / 2f), new Vector3(size.X, height, 0.05f), front);
        }

        return crop;
    }

    private static void Pond(GameObject root, FarmMaterials m)
    {
        var pond = Group(root, "Pond", new Vector3(32f, 0f, 6f));
        Cylinder(pond, "Bank", new Vector3(0f, 0.02f, 0f), 15f, 0.04f, m.Paint("Pond bank", Color.FromHex("#8C7A55")));
        Part(pond, "Water", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(13.5f, 0.04f, 10f), m.Water);
        var reed = m.Paint("Reeds", Color.FromHex("#4E7A2C"));
        for (var i = 0; i < 14; i++)
        {
            // Seven steps of 0.9 rad make 6.3, just over a full turn, so reeds 8 to 14 stand about
            // a tenth of a metre from reeds 1 to 7, each pair with two different heights.
            var a = i * 0.9f;
            Cylinder(pond, $"Reed{i + 1}", new Vector3(MathF.Cos(a) * 6.6f, 0.5f, MathF.Sin(a) * 4.9f), 0.07f, 1.0f + (i % 3 * 0.25f), reed);
        }

        // The sides of this box, 6 m and 4.25 m from the middle, lie inside the ring of reeds at
        // 6.6 m and 4.9 m.
        Solid(pond, new Vector3(0f, 0.5f, 0f), new Vector3(12f, 1f, 8.5f));
    }

    private static void HayBales(GameObject root, FarmMaterials m)
    {
        var bales = Group(root, "HayBales");
        foreach (var (at, yaw) in new[]
        {
            (new Vector3(-22.5f, 0f, -5.5f), 0f), (new Vector3(-22.5f, 0f, -8f), 10f), (new Vector3(-24.5f, 0f, -6.8f), 95f),
            (new Vector3(21f, 0f, 21f), 30f), (new Vector3(23.5f, 0f, 22.5f), 80f), (new Vector3(19f, 0f, 24f), 5f),
            (new Vector3(-12f, 0f, 74f), 60f), (new Vector3(34f, 0f, 28f), 15f),
        })
        {
            // The number is read before the bale is added, so the names start at Bale1.
            HayBalePrefab.Round(bales, $"Bale{bales.transform.childCount + 1}", at, yaw, m);
        }

        HayBalePrefab.Square(bales, "SquareBale1", new Vector3(7.5f, 0.3f, -13f), 0f, m);
        HayBalePrefab.Square(bales, "SquareBale2", new Vector3(7.5f, 0.3f, -11.8f), 5f, m);
        HayBalePrefab.Square(bales, "SquareBale3", new Vector3(7.5f, 0.9f, -12.4f), 85f, m);
    }

    private static void Trees(GameObject root, FarmMaterials m)
    {
        var trees = Group(root, "Trees");
        (float X, float Z, float H)[] leafy =
        [
            (-41f, 4f, 8f), (-39f, 21f, 9f), (-27f, 23f, 7f), (-44f, 13f, 7.5f),
            (-14f, 40f, 9f), (-15f, 56f, 8f), (-13f, 66f, 10f), (-10f, 79f, 8.5f), (6f, 81f, 9.5f), (21f, 80f, 8f), (37f, 78f, 9f),
            (64f, 34f, 9f), (66f, 56f, 8f), (63f, 73f, 10f), (24f, 4f, 7f), (40f, -6f, 9f), (18f, -14f, 8f),
            (8f, -26f, 9f), (-10f, -34f, 8f), (26f, 40f, 0f),
        ];
        foreach (var (x, z, h) in leafy)
        {
            // A height of 0 switches an entry off; the last one, at (26, 40), lies inside the
            // fenced field.
            if (h > 0f)
            {
                TreePrefab.Leafy(trees, $"Tree{trees.transform.childCount + 1}", new Vector3(x, 0f, z), h, m);
            }
        }

        foreach (var (x, z) in new[] { (-24f, -23f), (-16f, -25f), (-8f, -22f), (-31f, -15f), (-34f, -4f) })
        {
            TreePrefab.Pine(trees, $"Pine{trees.transform.childCount + 1}", new Vector3(x, 0f, z), 10f, m);
        }

        // A ring of woods far out, so the farm sits in a clearing rather than on the edge of the world.
        for (var i = 0; i < 48; i++)
        {
            var angle = i * MathF.Tau / 48f;
            // The two waves keep the radius between 99 m and 151 m, so the ring has no visible
            // circle.
            var radius = 125f + (17f * MathF.Sin(i * 2.7f)) + (9f * MathF.Cos(i * 1.3f));
            var at = new Vector3(MathF.Sin(angle) * radius, 0f, 20f + (MathF.Cos(angle) * radius));
            // The Z limit confines the gap to the south, where the road leaves. Only i = 24 falls
            // in it, at x = 0 and z near -130; its neighbours are already more than 12 m off to
            // the side.
            if (MathF.Abs(at.X + 1f) < 8f && at.Z < -60f)
            {
                // Leave the farm road's way out open.
                continue;
            }

            var height = 11f + (3f * MathF.Sin(i * 1.9f));
            var name = $"Woods{i + 1}";
            // The discard is there because C# does not accept a bare conditional expression as a
            // statement.
            _ = i % 3 == 0 ? TreePrefab.Pine(trees, name, at, height + 2f, m) : TreePrefab.Leafy(trees, name, at, height, m);
        }
    }

    private static void FlowerBeds(GameObject root, FarmMaterials m)
    {
        var beds = Group(root, "FlowerBeds");
        Color[] colours = [Color.FromHex("#E9506B"), Color.FromHex("#F4C430"), Color.FromHex("#F7F3E8"), Color.FromHex("#9B59D0")];
        var soil = m.Paint("Bed soil", Color.FromHex("#5A3E28"));
        // The beds lie 3.8 m either side of the house path, which runs along z = 12.
        foreach (var z in new[] { 8.2f, 15.8f })
        {
            var bed = Group(beds, $"Bed{z}", new Vector3(-29.6f, 0f, z));
            Box(bed, "Soil", new Vector3(0f, 0.08f, 0f), new Vector3(1.2f, 0.16f, 2.6f), soil);
            for (var i = 0; i < 8; i++)
            {
                // Odd and even flowers form two rows 0.5 m apart, staggered by 0.3 m. The paint's
                // name carries the same index as its colour, so no name stands for two colours.
                Sphere(bed, $"Flower{i}", new Vector3((i % 2 * 0.5f) - 0.25f, 0.28f, -1.05f + (i * 0.3f)), new Vector3(0.3f, 0.25f, 0.3f), m.Paint($"Flower {i % colours.Length}", colours[i % colours.Length]));
            }
        }
    }
}
