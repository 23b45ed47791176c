using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Scenery;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The farm of every level: grass out to the woods, the farmyard with the barn, the farmhouse and its
/// well, the dirt lanes, the pond, trees, hay bales and flower beds (<see cref="FarmPlan"/>), and
/// what a level adds or moves (<see cref="FarmLayout"/>): its fenced fields with their gates, its own
/// lanes, implement stands, the fuel station, the water tower, the grain store and the road to the
/// village, and the crop plots of the player's crop.
/// </summary>
public static class FarmBuilder
{
    /// <summary>Each lane lies a hair above the one before, so crossing lanes never flicker.</summary>
    private const float LaneLift = 0.017f;
    private const float LaneLiftStep = 0.0005f;

    /// <summary>
    /// Width of open ground kept along a level's ways: a horse and cart or a tractor and implement
    /// that overshoots a turn by a rig's length still keeps clear of bales and trunks.
    /// </summary>
    public const float WayWidth = 14f;

    /// <param name="ways">The legs the level's arrows lead along, kept clear of trees and bales <see cref="WayWidth"/> wide.</param>
    public static FarmParts Build(FarmMaterials m, FarmLayout layout, IReadOnlyList<CropPlot> crops, IReadOnlyList<Route>? ways = null)
    {
        GroundPrefab.Build(m, FarmPlan.GroundCentre, FarmPlan.GroundSize);
        var root = new GameObject("Scenery") { isStatic = true };
        var clear = Clearance(layout, crops, ways ?? []);

        GroundPrefab.Patch(m, "Farmyard", "DirtRoad", FarmPlan.Farmyard.Centre, FarmPlan.Farmyard.Size, lift: 0.015f, parent: root.transform);
        GroundPrefab.Patch(m, "ToolYard", "DirtRoad", FarmPlan.ToolYard.Centre, FarmPlan.ToolYard.Size, lift: 0.016f, parent: root.transform);
        var lift = LaneLift;
        LaneStrip(m, root, "YardTrack", FarmPlan.YardTrack, ref lift);
        LaneStrip(m, root, "YardLane", FarmPlan.YardLane, ref lift);
        LaneStrip(m, root, "HousePath", FarmPlan.HousePath, ref lift);
        LaneStrip(m, root, "FarmRoad", FarmPlan.FarmRoad, ref lift);
        for (var i = 0; i < layout.Lanes.Count; i++)
        {
            LaneStrip(m, root, $"Lane{i + 1}", layout.Lanes[i], ref lift);
        }

        var barn = BarnPrefab.Build(m, "Barn", FarmPlan.BarnPosition, FarmPlan.BarnHeading, FarmPlan.BarnDoorWidth);
        FarmhousePrefab.Build(m, "Farmhouse", FarmPlan.FarmhousePosition, FarmPlan.FarmhouseHeading);
        WellPrefab.Build(root, "Well", FarmPlan.WellPosition, 20f, m);
        Pond(root, m);

        for (var i = 0; i < layout.Fields.Count; i++)
        {
            FieldFence(root, $"FieldFence{(i == 0 ? string.Empty : (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))}", layout.Fields[i], m);
        }

        foreach (var stand in layout.Stands)
        {
            Stand(root, stand, ref lift, m);
        }

        if (layout.FuelStation is { } fuel)
        {
            FuelStationPrefab.Build(root, fuel, m);
        }

        if (layout.WaterPoint is { } water)
        {
            WaterTowerPrefab.Build(root, water, m);
        }

        if (layout.Store is { } store)
        {
            StorePrefab.Build(root, store, m);
        }

        VillageParts? villageParts = null;
        if (layout.VillageEdge is { } village)
        {
            VillageRoad(root, village, ref lift, m);
            villageParts = Village(village, m);
        }

        HayBales(root, m, clear);
        Trees(root, m, clear);
        FlowerBeds(root, m);

        var wheat = new List<GameObject>();
        var corn = new List<GameObject>();
        for (var i = 0; i < crops.Count; i++)
        {
            var suffix = i == 0 ? string.Empty : (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            wheat.Add(CropPrefab.Build(m, "WheatCrop" + suffix, "Wheat", CropPrefab.WheatHeight, crops[i]));
            var cornCrop = CropPrefab.Build(m, "CornCrop" + suffix, "Corn", CropPrefab.CornHeight, crops[i]);
            cornCrop.SetActive(false);
            corn.Add(cornCrop);
        }

        return new FarmParts(root, barn, wheat, corn, villageParts);
    }

    private static FarmClearance Clearance(FarmLayout layout, IReadOnlyList<CropPlot> crops, IReadOnlyList<Route> ways)
    {
        var clear = new FarmClearance();
        foreach (var way in ways)
        {
            var path = way.Path;
            for (var i = 1; i < path.Count; i++)
            {
                clear.Strip(path[i - 1], path[i], WayWidth);
            }
        }

        foreach (var field in layout.Fields)
        {
            clear.Rectangle(field.FenceMin - new Vector2(2f), field.FenceMax + new Vector2(2f));
        }

        foreach (var lane in layout.Lanes)
        {
            clear.Strip(lane.From, lane.To, lane.Width + 3f);
        }

        foreach (var stand in layout.Stands)
        {
            clear.Strip(stand.From, stand.To, Lane.DefaultWidth + 8f);
        }

        foreach (var at in layout.WaitingImplements)
        {
            clear.Circle(at, 6f);
        }

        foreach (var spot in new[] { layout.FuelStation, layout.WaterPoint, layout.Store })
        {
            if (spot is { } s)
            {
                clear.Circle(s.At, 12f);
            }
        }

        if (layout.VillageEdge is { } village)
        {
            clear.Strip(village.At, VillageRoadEnd(village), 10f);
            var (centre, heading) = VillagePlace(village);
            var along = new Vector2(MathF.Cos(heading * Mathf.Deg2Rad), -MathF.Sin(heading * Mathf.Deg2Rad));
            clear.Strip(centre + (along * VillagePrefab.ExtentMin.X), centre + (along * VillagePrefab.ExtentMax.X), VillagePrefab.ExtentMax.Y - VillagePrefab.ExtentMin.Y);
        }

        foreach (var crop in crops)
        {
            clear.Rectangle(crop.Centre - (crop.Size / 2f) - new Vector2(1f), crop.Centre + (crop.Size / 2f) + new Vector2(1f));
        }

        return clear;
    }

    private static void LaneStrip(FarmMaterials m, GameObject root, string name, Lane lane, ref float lift)
    {
        GroundPrefab.Strip(m, name, "DirtRoad", lane.From, lane.To, lane.Width, lift: lift, parent: root.transform);
        lift += LaneLiftStep;
    }

    /// <summary>The fence a metre round the field, the gate gap with its two posts, and the gate swung open along the fence.</summary>
    private static void FieldFence(GameObject root, string name, FieldPlot field, FarmMaterials m)
    {
        if (field.GateWidth < FieldPlot.MinGateWidth)
        {
            throw new InvalidOperationException(
                $"The gate of the field at {field.Centre} is {field.GateWidth} m wide; the farm's gates are at least {FieldPlot.MinGateWidth} m, so a tractor and its implement pass without fuss.");
        }

        var fence = Group(root, name);
        var (min, max) = (field.FenceMin, field.FenceMax);
        Vector2[] corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        string[] sides = ["South", "East", "North", "West"];
        var gateSide = field.GateSide switch
        {
            FieldSide.South => 0,
            FieldSide.East => 1,
            FieldSide.North => 2,
            _ => 3,
        };
        var half = field.GateWidth / 2f;
        Vector2 postA = default, postB = default;
        for (var i = 0; i < 4; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 4]);
            if (i != gateSide)
            {
                FencePrefab.Line(fence, "Fence" + sides[i], from, to, m);
                continue;
            }

            var along = Vector2.Normalize(to - from);
            var gate = field.Gate;
            // The two runs either side of the gap, each named from the corner it starts at.
            postA = gate - (along * half);
            postB = gate + (along * half);
            if (Vector2.Dot(postA - from, along) > 0.5f)
            {
                FencePrefab.Line(fence, "Fence" + sides[i] + "A", from, postA, m);
            }

            if (Vector2.Dot(to - postB, along) > 0.5f)
            {
                FencePrefab.Line(fence, "Fence" + sides[i] + "B", postB, to, m);
            }
        }

        foreach (var at in new[] { postA, postB })
        {
            GatePost(fence, $"GatePost{at.X:0.#}_{at.Y:0.#}", at, m);
        }

        // Hinged on the first post, it lies along the fence, turned a little into the field.
        var swing = Route.Heading((Vector2.Normalize(postA - postB) * MathF.Cos(10f * Mathf.Deg2Rad)) + (field.Inward * MathF.Sin(10f * Mathf.Deg2Rad)));
        var gateLeaf = Group(fence, "Gate", new Vector3(postA.X, 0f, postA.Y), new Vector3(0f, swing, 0f));
        var leaf = MathF.Min(3f, field.GateWidth * 0.5f);
        foreach (var y in new[] { 0.35f, 0.75f, 1.15f })
        {
            Box(gateLeaf, $"GateBar{y}", new Vector3(0f, y, leaf / 2f), new Vector3(0.06f, 0.1f, leaf), m.WhiteTrim);
        }

        Box(gateLeaf, "GateBrace", new Vector3(0f, 0.75f, leaf / 2f), new Vector3(0.05f, 0.08f, leaf + 0.2f), m.WhiteTrim, new Vector3(15f, 0f, 0f));
    }

    /// <summary>
    /// A gate post that stands out from the white fence and the grass, from a tractor's seat and from
    /// the chase camera alike: taller than the fence, signal red with white bands and a dark cap. Solid.
    /// </summary>
    private static void GatePost(GameObject fence, string name, Vector2 at, FarmMaterials m)
    {
        const float height = 2.4f;
        var post = Group(fence, name, new Vector3(at.X, 0f, at.Y));
        Box(post, "Post", new Vector3(0f, height / 2f, 0f), new Vector3(0.34f, height, 0.34f), m.Paint("Gate post", Color.FromHex("#D9381E")));
        foreach (var y in new[] { 1.45f, 1.95f })
        {
            Box(post, $"Band{y}", new Vector3(0f, y, 0f), new Vector3(0.37f, 0.18f, 0.37f), m.WhiteTrim);
        }

        Box(post, "Cap", new Vector3(0f, height + 0.05f, 0f), new Vector3(0.42f, 0.1f, 0.42f), m.DarkMetal);
        Solid(post, new Vector3(0f, height / 2f, 0f), new Vector3(0.34f, height, 0.34f));
    }

    /// <summary>
    /// The spur where implements are left: dirt up to a fence across its end, so it reads as a
    /// standing place rather than a lane into nowhere, with a few square bales stacked beside it.
    /// </summary>
    private static void Stand(GameObject root, ImplementStand stand, ref float lift, FarmMaterials m)
    {
        var group = Group(root, "ImplementStand");
        GroundPrefab.Strip(m, "StandSpur", "DirtRoad", stand.From, stand.To, Lane.DefaultWidth, lift: lift, parent: group.transform);
        lift += LaneLiftStep;
        var along = Vector2.Normalize(stand.To - stand.From);
        var across = new Vector2(along.Y, -along.X);
        var stop = stand.To + along;
        FencePrefab.Line(group, "StandFence", stop - (across * 4.5f), stop + (across * 4.5f), m);
        var bales = stand.To - (along * 2f) + (across * 4.2f);
        var heading = stand.Heading;
        HayBalePrefab.Square(group, "StandBale1", new Vector3(bales.X, 0.3f, bales.Y), heading, m);
        HayBalePrefab.Square(group, "StandBale2", new Vector3(bales.X - (along.X * 1.2f), 0.3f, bales.Y - (along.Y * 1.2f)), heading + 4f, m);
        HayBalePrefab.Square(group, "StandBale3", new Vector3(bales.X - (along.X * 0.6f), 0.9f, bales.Y - (along.Y * 0.6f)), heading + 85f, m);
    }

    /// <summary>The road to the village: a lane out past the woods, with a signpost where it leaves the farm.</summary>
    private static void VillageRoad(GameObject root, Spot edge, ref float lift, FarmMaterials m)
    {
        var end = VillageRoadEnd(edge);
        GroundPrefab.Strip(m, "VillageRoad", "DirtRoad", edge.At, end, Lane.DefaultWidth + 1f, lift: lift, parent: root.transform);
        lift += LaneLiftStep;
        var along = Vector2.Normalize(end - edge.At);
        var side = edge.At + (along * 4f) + (new Vector2(along.Y, -along.X) * 4.2f);
        var sign = Group(root, "VillageSign", new Vector3(side.X, 0f, side.Y), new Vector3(0f, edge.Heading, 0f));
        Cylinder(sign, "Pole", new Vector3(0f, 1.3f, 0f), 0.14f, 2.6f, m.Wood);
        Box(sign, "Board", new Vector3(0f, 2.2f, 0.35f), new Vector3(0.08f, 0.45f, 1.3f), m.WhiteTrim);
        Cone(sign, "Point", new Vector3(0f, 2.2f, 1.15f), 0.5f, 0.3f, m.WhiteTrim, new Vector3(90f, 0f, 0f)).transform.localScale = new Vector3(0.08f, 0.3f, 0.45f);
    }

    /// <summary>
    /// The village down the road: its square <see cref="VillageDistance"/> along it, its lane running
    /// on along the road, its herd at the far end. Its houses, herd and parked tractor are switched off
    /// while the player is far from them.
    /// </summary>
    private static VillageParts Village(Spot edge, FarmMaterials m)
    {
        var (centre, heading) = VillagePlace(edge);
        var village = VillagePrefab.Build(null, "Village", new Vector3(centre.X, 0f, centre.Y), heading, m);
        var culling = village.Root.AddComponent<villObjChecker>();
        culling.tractor = village.Tractor;
        culling.animals = village.Animals;
        culling.house1 = village.House1;
        culling.house2 = village.House2;
        return village;
    }

    /// <summary>How far down the road from the farm's edge the village square lies.</summary>
    public const float VillageDistance = 75f;

    /// <summary>Where the village's square is and how the village is turned: its lane (local X) along the road.</summary>
    public static (Vector2 Centre, float Heading) VillagePlace(Spot edge)
    {
        var heading = edge.Heading * Mathf.Deg2Rad;
        var along = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
        return (edge.At + (along * VillageDistance), edge.Heading - 90f);
    }

    private static Vector2 VillageRoadEnd(Spot edge)
    {
        var heading = edge.Heading * Mathf.Deg2Rad;
        return edge.At + (new Vector2(MathF.Sin(heading), MathF.Cos(heading)) * 120f);
    }

    private static void Pond(GameObject root, FarmMaterials m)
    {
        var pond = Group(root, "Pond", new Vector3(FarmPlan.PondCentre.X, 0f, FarmPlan.PondCentre.Y));
        Cylinder(pond, "Bank", new Vector3(0f, 0.02f, 0f), 15f, 0.04f, m.Paint("Pond bank", Color.FromHex("#8C7A55")));
        Part(pond, "Water", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(13.5f, 0.04f, 10f), m.Water);
        var reed = m.Paint("Reeds", Color.FromHex("#4E7A2C"));
        for (var i = 0; i < 14; i++)
        {
            var a = i * 0.9f;
            Cylinder(pond, $"Reed{i + 1}", new Vector3(MathF.Cos(a) * 6.6f, 0.5f, MathF.Sin(a) * 4.9f), 0.07f, 1.0f + (i % 3 * 0.25f), reed);
        }

        Solid(pond, new Vector3(0f, 0.5f, 0f), new Vector3(12f, 1f, 8.5f));
    }

    private static void HayBales(GameObject root, FarmMaterials m, FarmClearance clear)
    {
        var bales = Group(root, "HayBales");
        foreach (var (at, yaw) in new[]
        {
            (new Vector3(-22.5f, 0f, -5.5f), 0f), (new Vector3(-22.5f, 0f, -8f), 10f), (new Vector3(-24.5f, 0f, -6.8f), 95f),
            (new Vector3(21f, 0f, 21f), 30f), (new Vector3(23.5f, 0f, 22.5f), 80f), (new Vector3(19f, 0f, 24f), 5f),
            (new Vector3(-12f, 0f, 74f), 60f), (new Vector3(34f, 0f, 28f), 15f),
        })
        {
            if (clear.IsClear(new Vector2(at.X, at.Z), 1f))
            {
                HayBalePrefab.Round(bales, $"Bale{bales.transform.childCount + 1}", at, yaw, m);
            }
        }

        if (clear.IsClear(new Vector2(7.5f, -12.4f), 1.5f))
        {
            HayBalePrefab.Square(bales, "SquareBale1", new Vector3(7.5f, 0.3f, -13f), 0f, m);
            HayBalePrefab.Square(bales, "SquareBale2", new Vector3(7.5f, 0.3f, -11.8f), 5f, m);
            HayBalePrefab.Square(bales, "SquareBale3", new Vector3(7.5f, 0.9f, -12.4f), 85f, m);
        }
    }

    private static void Trees(GameObject root, FarmMaterials m, FarmClearance clear)
    {
        var trees = Group(root, "Trees");
        (float X, float Z, float H)[] leafy =
        [
            (-41f, 4f, 8f), (-39f, 21f, 9f), (-27f, 23f, 7f), (-44f, 13f, 7.5f),
            (-14f, 40f, 9f), (-15f, 56f, 8f), (-13f, 66f, 10f), (-10f, 79f, 8.5f), (6f, 81f, 9.5f), (21f, 80f, 8f), (37f, 78f, 9f),
            (64f, 34f, 9f), (66f, 56f, 8f), (63f, 73f, 10f), (24f, 4f, 7f), (40f, -6f, 9f), (18f, -14f, 8f),
            (8f, -26f, 9f), (-10f, -34f, 8f),
        ];
        foreach (var (x, z, h) in leafy)
        {
            if (clear.IsClear(new Vector2(x, z), 2.5f))
            {
                TreePrefab.Leafy(trees, $"Tree{trees.transform.childCount + 1}", new Vector3(x, 0f, z), h, m);
            }
        }

        foreach (var (x, z) in new[] { (-24f, -23f), (-16f, -25f), (-8f, -22f), (-31f, -15f), (-34f, -4f) })
        {
            if (clear.IsClear(new Vector2(x, z), 2.5f))
            {
                TreePrefab.Pine(trees, $"Pine{trees.transform.childCount + 1}", new Vector3(x, 0f, z), 10f, m);
            }
        }

        // A ring of woods far out, so the farm sits in a clearing rather than on the edge of the world.
        for (var i = 0; i < 48; i++)
        {
            var angle = i * MathF.Tau / 48f;
            var radius = 125f + (17f * MathF.Sin(i * 2.7f)) + (9f * MathF.Cos(i * 1.3f));
            var at = new Vector3(MathF.Sin(angle) * radius, 0f, 20f + (MathF.Cos(angle) * radius));
            if ((MathF.Abs(at.X - FarmPlan.FarmRoad.From.X) < 8f && at.Z < -60f) || !clear.IsClear(new Vector2(at.X, at.Z), 4f))
            {
                // Leave the farm road's way out (and the level's own roads) open.
                continue;
            }

            var height = 11f + (3f * MathF.Sin(i * 1.9f));
            var name = $"Woods{i + 1}";
            _ = i % 3 == 0 ? TreePrefab.Pine(trees, name, at, height + 2f, m) : TreePrefab.Leafy(trees, name, at, height, m);
        }
    }

    private static void FlowerBeds(GameObject root, FarmMaterials m)
    {
        var beds = Group(root, "FlowerBeds");
        Color[] colours = [Color.FromHex("#E9506B"), Color.FromHex("#F4C430"), Color.FromHex("#F7F3E8"), Color.FromHex("#9B59D0")];
        var soil = m.Paint("Bed soil", Color.FromHex("#5A3E28"));
        foreach (var z in new[] { 8.2f, 15.8f })
        {
            var bed = Group(beds, $"Bed{z}", new Vector3(-29.6f, 0f, z));
            Box(bed, "Soil", new Vector3(0f, 0.08f, 0f), new Vector3(1.2f, 0.16f, 2.6f), soil);
            for (var i = 0; i < 8; i++)
            {
                Sphere(bed, $"Flower{i}", new Vector3((i % 2 * 0.5f) - 0.25f, 0.28f, -1.05f + (i * 0.3f)), new Vector3(0.3f, 0.25f, 0.3f), m.Paint($"Flower {i % colours.Length}", colours[i % colours.Length]));
            }
        }
    }
}
