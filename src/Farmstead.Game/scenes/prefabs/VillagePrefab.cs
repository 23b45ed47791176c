/*
 * Builds a whole village as one hierarchy of game objects and hands back the pieces that need to
 * be reached afterwards, such as the lights, the night glass and the patrols. Build poses a root
 * and fills it group by group: ground, houses, square with lamps, paddock, trees, and then the
 * figures that move. Every moving figure goes through Walk, which lays its patrol points under one
 * shared group and adds its patrol to the list that Build returns. Patrol points, paths and trees
 * are given in village coordinates, while houses are placed relative to their row's group, so
 * moving a row leaves its paths and patrols behind.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Scenery;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The village beside the farm: a square with the well and four street lamps on a lane running
/// east to west, three houses on its north side (baker, weaver, shop) and two on its south side
/// (forge, potter), a paddock of cows, sheep and pigs to the east, hens by the bakery, a tractor
/// parked by the forge, and trees around. Villagers and animals walk their patrols. Its origin is
/// the middle of the square; the lane runs along local X.
/// </summary>
public static class VillagePrefab
{
    /// <summary>The village's extent around its origin (local X and Z), paddock included.</summary>
    public static readonly Vector2 ExtentMin = new(-40f, -24f);

    /// <summary>
    /// Y holds local Z here, as in the other Vector2 limits. The lane in Grounds spans the same X
    /// range: centred at 4 and 88 long, it runs from -40 to 48, so a change here needs the lane
    /// changed too.
    /// </summary>
    public static readonly Vector2 ExtentMax = new(48f, 26f);

    /// <summary>Where the paddock's fence runs (local X, Z).</summary>
    public static readonly Vector2 PaddockMin = new(27f, -11f);

    /// <summary>
    /// The fence, the pasture and the middle of the herd's group are all worked out from this pair.
    /// The trough, the bale and the grazing rounds are typed positions, so they have to be moved by
    /// hand when the fence moves.
    /// </summary>
    public static readonly Vector2 PaddockMax = new(46f, 11f);

    /// <summary>
    /// Makes everything in one pass and returns references to it. The root must have its parent and
    /// pose before the end of the method, because the returned bounds are worked out in world space
    /// from its transform.
    /// </summary>
    public static VillageParts Build(GameObject? parent, string name, Vector3 position, float heading, FarmMaterials m)
    {
        var root = new GameObject(name);
        if (parent is not null)
        {
            root.transform.SetParent(parent.transform, false);
        }

        // With no parent these are world values; otherwise they are relative to the parent.
        root.transform.localPosition = position;
        root.transform.localEulerAngles = new Vector3(0f, heading, 0f);
        // Sits at the village's origin without an offset, so every patrol point below it can be
        // written in village coordinates whichever group its walker belongs to.
        var points = Group(root, "PatrolPoints");
        var walkers = new List<PatrolBehavior>();
        var glass = new List<MeshRenderer>();

        Grounds(root, m);

        // Each group stands in the middle of what it holds, so the culling measures to the houses
        // (and to the herd), not to the square.
        var north = Group(root, "NorthHouses", new Vector3(0f, 0f, 12f));
        var south = Group(root, "SouthHouses", new Vector3(-3f, 0f, -12f));
        // House positions are relative to their row: the forge at -10 in a group at (-3, -12)
        // stands at (-13, -12) in the village, which is where its path in Grounds leads. The north
        // row is turned by 180 degrees and the south row is not, so both rows front the lane
        // between them.
        var houses = new List<VillageHouse>
        {
            VillageHousePrefab.Bakery(north, "Bakery", new Vector3(-15f, 0f, 0f), 180f, m),
            VillageHousePrefab.Weaver(north, "Weaving", new Vector3(0f, 0f, 1f), 180f, m),
            VillageHousePrefab.Shop(north, "Shop", new Vector3(15f, 0f, 0f), 180f, m),
            VillageHousePrefab.Forge(south, "Smithy", new Vector3(-10f, 0f, 0f), 0f, m),
            VillageHousePrefab.Potter(south, "Pottery", new Vector3(10f, 0f, 0f), 0f, m),
        };
        // Window panes go into the same list as the lanterns added further down, so whoever lights
        // the village at night has a single list of glass to go through.
        foreach (var house in houses)
        {
            glass.AddRange(house.WindowPanes);
        }

        var square = Group(root, "Square");
        WellPrefab.Build(square, "Well", Vector3.Zero, 15f, m);
        // The yaws differ by half a turn and a bench has its back on its -Z side, so the two
        // benches stand on opposite sides of the well and both face inwards.
        foreach (var (x, z, yaw) in new[] { (-4.5f, -3.2f, 20f), (4.6f, 3.1f, 200f) })
        {
            Bench(square, new Vector3(x, 0f, z), yaw, m);
        }

        var lamps = new List<Light>();
        foreach (var (x, z) in new[] { (-8f, 5f), (8f, 5f), (-8f, -5f), (8f, -5f) })
        {
            // The name is made before the light is added to the list, so the count gives Lamp1 to
            // Lamp4. Light and lantern are added in the same round, which keeps both lists in lamp
            // order.
            var (light, lantern) = LampPost(square, $"Lamp{lamps.Count + 1}", new Vector3(x, 0f, z), m);
            lamps.Add(light);
            glass.Add(lantern);
        }

        Paddock(root, m);
        // The middle of the paddock: (27 + 46) / 2 = 36.5 along X and 0 along Z. The animals are
        // children of this group, so switching it off takes the whole herd with it.
        var animals = Group(root, "Animals", new Vector3((PaddockMin.X + PaddockMax.X) / 2f, 0f, (PaddockMin.Y + PaddockMax.Y) / 2f));
        var tractor = ParkedTractor(root, new Vector3(-27f, 0f, -8f), 65f);
        Scenery(root, m);

        // Villagers: each walks a round of points; a point marked as passing is a corner of the way.
        Walk(walkers, points, "Baker", Villager(north, "Baker", new VillagerLook(Hex("#F4F1E8"), Hex("#6B4A2E"), Hex("#E7B48C"), Hex("#3B2A1E"), VillagerHeadwear.Cap, Hex("#F4F1E8")), 1.2f, m),
            1.2f, [(-15f, 8.3f, false), (-9f, 4f, true), (-2f, 1.8f, false), (-9f, 4f, true)], 3f, 7f);
        // The speed is given twice, to the figure for the length of its walk cycle and to the
        // patrol for its pace. The two have to agree, or the feet slide over the ground.
        Walk(walkers, points, "Weaver", Villager(north, "Weaver", new VillagerLook(Hex("#C9412E"), Hex("#2F5C9E"), Hex("#C98E63"), Hex("#1E1A16"), VillagerHeadwear.Scarf, Hex("#E8B830"), Skirt: true), 1.1f, m),
            1.1f, [(0f, 9.2f, false), (6f, 5.5f, true), (13f, 7.3f, false), (6f, 2.5f, true), (2.2f, -1.6f, false), (-1f, 5f, true)], 2f, 6f);
        Walk(walkers, points, "Elder", Villager(square, "Elder", new VillagerLook(Hex("#7A5A3A"), Hex("#4A4A52"), Hex("#E7B48C"), Hex("#D8D8D8"), VillagerHeadwear.None, Hex("#000000"), Stick: true), 0.7f, m),
            0.7f, [(-30f, 1.6f, false), (-12f, 1.6f, true), (-4.6f, -2.2f, false), (12f, -1.6f, true), (20f, -1.6f, false), (4f, 1.8f, true)], 3f, 8f);
        // The two children's points circle the well in the same direction but begin on opposite
        // sides, at X 3 and X -3. Only the last point of each round is a stop; the others are
        // marked as passing.
        Walk(walkers, points, "ChildA", Villager(square, "ChildA", new VillagerLook(Hex("#E8B830"), Hex("#2F5C9E"), Hex("#E7B48C"), Hex("#6B3A1E"), VillagerHeadwear.None, Hex("#000000"), Scale: 0.62f), 2f, m),
            2f, [(3f, 0f, true), (0f, 3f, true), (-3f, 0f, true), (0f, -3f, false)], 1f, 3f);
        Walk(walkers, points, "ChildB", Villager(square, "ChildB", new VillagerLook(Hex("#E9506B"), Hex("#7A3B22"), Hex("#C98E63"), Hex("#1E1A16"), VillagerHeadwear.None, Hex("#000000"), Skirt: true, Scale: 0.58f), 1.9f, m),
            1.9f, [(-3f, 0.5f, true), (0.5f, -3.2f, true), (3.2f, 0.5f, true), (0f, 3.3f, false)], 1f, 3f);
        Walk(walkers, points, "Farmer", Villager(square, "Farmer", new VillagerLook(Hex("#2E6B3A"), Hex("#2F5C9E"), Hex("#E7B48C"), Hex("#4A3325"), VillagerHeadwear.StrawHat, Hex("#E8C86A")), 1.3f, m),
            1.3f, [(18f, -1.8f, false), (25f, 0f, false), (20f, 2f, true), (9f, 2f, false)], 2f, 5f);
        // The smith belongs to the south row, so he is switched together with the forge, yet his
        // points are still village coordinates. Walk places him by world position, so (-12.6,
        // -8.2) becomes (-9.6, 3.8) within a group that stands at (-3, -12).
        Walk(walkers, points, "Smith", Villager(south, "Smith", new VillagerLook(Hex("#3A3A3E"), Hex("#4A3325"), Hex("#D9A07A"), Hex("#1E1A16"), VillagerHeadwear.None, Hex("#000000")), 1f, m),
            1f, [(-12.6f, -8.2f, false), (-8.5f, -9.2f, false)], 3f, 6f);
        Walk(walkers, points, "Potter", Villager(south, "Potter", new VillagerLook(Hex("#E0B070"), Hex("#6E3B1E"), Hex("#C98E63"), Hex("#1E1A16"), VillagerHeadwear.Scarf, Hex("#2E6B3A"), Skirt: true), 1f, m),
            1f, [(7f, -8.2f, false), (11.8f, -9.5f, true), (11.2f, -15.5f, false), (11.8f, -9.5f, true)], 3f, 6f);

        // Hens scratch about in front of the bakery.
        foreach (var (i, x, z) in new[] { (1, -19f, 7f), (2, -18f, 5.5f), (3, -20.5f, 5.8f) })
        {
            // Each hen gets three stops close to its own start. For the first, at (-19, 7), the
            // others are (-17.5, 6.2) and (-18.6, 8.2).
            var hen = AnimalFigure.Hen(north, $"Hen{i}", 0.45f, m);
            Walk(walkers, points, $"Hen{i}", hen, 0.45f, [(x, z, false), (x + 1.5f, z - 0.8f, false), (x + 0.4f, z + 1.2f, false)], 1f, 4f, shadow: 0.35f);
        }

        // The paddock's herd: cows, sheep and pigs wander between grazing spots.
        var rounds = new (float X, float Z)[][]
        {
            [(31f, 6f), (38f, 8f), (43f, 2f), (36f, -2f)],
            [(40f, -6f), (33f, -8f), (30f, -3f), (37f, 0f)],
            [(43f, 8f), (41f, -2f), (44f, -8f)],
            [(30f, 8f), (34f, 3f), (32f, -1f)],
            [(35f, -5f), (39f, -3f), (41f, -8f)],
            [(42f, 4f), (37f, 5f), (39f, 9f)],
            [(31f, -7f), (29f, -9f), (33f, -9f)],
            [(29f, 2f), (30f, -1f), (31.5f, 3f)],
            [(44f, -1f), (42f, 1f), (44.5f, 3f)],
        };
        // The index into the rounds decides the animal as well as its route: 0 to 2 are cows, 3 to
        // 6 sheep, 7 and 8 pigs. Adding or removing a round in the middle shifts the kinds of
        // those after it, so these limits and the name offsets below must change with the table.
        for (var i = 0; i < rounds.Length; i++)
        {
            var (kind, speed) = i < 3 ? ("Cow", 0.55f) : i < 7 ? ("Sheep", 0.6f) : ("Pig", 0.5f);
            // The offsets restart the numbering for each kind: index 3 gives Sheep1 and index 7
            // gives Pig1.
            var animal = kind switch
            {
                "Cow" => AnimalFigure.Cow(animals, $"Cow{i + 1}", speed, m),
                "Sheep" => AnimalFigure.Sheep(animals, $"Sheep{i - 2}", speed, m),
                _ => AnimalFigure.Pig(animals, $"Pig{i - 6}", speed, m),
            };
            // No grazing spot is marked as passing, so each of them is a stop, with a wait between
            // 4 and 10.
            var route = rounds[i].Select(p => (p.X, p.Z, false)).ToArray();
            Walk(walkers, points, animal.Figure.name, animal, speed, route, 4f, 10f, shadow: kind == "Cow" ? 1.6f : 1f);
        }

        // The extent is a rectangle in village space, so its four corners are taken to world space
        // and a box along the world axes is drawn round them. At a heading of 90 degrees the 88 by
        // 50 extent becomes 50 by 88; at 45 degrees the box grows to about 98 each way, more than
        // the village itself covers.
        var corners = new[] { ExtentMin, new Vector2(ExtentMin.X, ExtentMax.Y), ExtentMax, new Vector2(ExtentMax.X, ExtentMin.Y) }
            .Select(c => root.transform.TransformPoint(new Vector3(c.X, 0f, c.Y))).ToArray();
        // World Z goes into the Y of these vectors.
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Z));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Z));
        return new VillageParts(root, north, south, animals, tractor, houses, walkers, lamps, glass, min, max);
    }

    /// <summary>
    /// A villager of <paramref name="look"/>, for a level's own corner of the village world (a
    /// shop's customers, say): pair it with <see cref="Walk"/>.
    /// </summary>
    public static (GameObject Figure, AnimationClip WalkClip, AnimationClip[] IdleClips) Villager(GameObject parent, string name, VillagerLook look, float speed, FarmMaterials m) =>
        VillagerFigure.Build(parent, name, look, speed, m);

    /// <summary>
    /// Sets a figure walking its round: patrol points at local (x, z) of <paramref name="points"/>'
    /// parent, those marked as passing named "10" (no pause there), the figure placed on the first.
    /// </summary>
    public static PatrolBehavior Walk(List<PatrolBehavior> walkers, GameObject points, string name, (GameObject Figure, AnimationClip WalkClip, AnimationClip[] IdleClips) figure, float speed, (float X, float Z, bool Pass)[] route, float minWait, float maxWait, float shadow = 0.8f)
    {
        // Each walker has a group of its own, so its points are children 0, 1, 2 and so on in
        // route order, which the placing below relies on.
        var round = Group(points, name + "Round");
        var patrol = figure.Figure.AddComponent<PatrolBehavior>();
        for (var i = 0; i < route.Length; i++)
        {
            var (x, z, pass) = route[i];
            // Passing points in a round share one name, so names cannot tell them apart; the order
            // of patrolPoints is what describes the route.
            var point = Group(round, pass ? PatrolBehavior.NoPausePointName : $"{name}Stop{i + 1}", new Vector3(x, 0f, z));
            patrol.patrolPoints.Add(point.transform);
        }

        // The figure stands on its first point in the group's space, facing the second.
        var first = round.transform.GetChild(0).position;
        // World positions are used because the figure and its points usually have different
        // parents. The first child is read without a check, so a route needs at least one point.
        figure.Figure.transform.position = first;
        // With a single point there is nothing to face, and the figure keeps the rotation it was
        // built with.
        if (route.Length > 1)
        {
            figure.Figure.transform.LookAt(round.transform.GetChild(1).position);
        }

        patrol.patrolWalkSpeed = speed;
        patrol.patrolWalkAnimationList.Add(figure.WalkClip);
        patrol.patrolIdleAnimationList.AddRange(figure.IdleClips);
        patrol.delayAtPatrolPointMin = minWait;
        patrol.delayAtPatrolPointMax = maxWait;
        var blob = figure.Figure.AddComponent<BlobShadow>();
        // The shadow is a fifth longer than it is wide: the default of 0.8 gives 0.8 by 0.96, a
        // cow's 1.6 gives 1.6 by 1.92.
        blob.size = new Vector2(shadow, shadow * 1.2f);
        blob.opacity = 0.4f;
        walkers.Add(patrol);
        return patrol;
    }

    private static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Lays the flat surfaces at slightly different heights, so that overlapping ones do not
    /// flicker against each other. From the bottom up they are the pasture at 0.012, the lane at
    /// 0.013, the square at 0.015 and the paths at 0.016, counting this group's own 0.015.
    /// </summary>
    private static void Grounds(GameObject root, FarmMaterials m)
    {
        var grounds = Group(root, "Grounds", new Vector3(0f, 0.015f, 0f));
        Flat(grounds, "SquareStones", Vector3.Zero, new Vector2(24f, 17f), m.Textured("DirtRoad", new Vector2(4f, 3f), new Color(0.9f, 0.88f, 0.84f)));
        Flat(grounds, "Lane", new Vector3(4f, -0.002f, 0f), new Vector2(88f, 5f), m.Textured("DirtRoad", new Vector2(14f, 0.8f)));
        foreach (var (x, z, length) in new[] { (-15f, 9.5f, 4f), (0f, 10f, 3f), (15f, 9.5f, 4f), (-13f, -9.5f, 4f), (7f, -9.6f, 4f), (26f, 0f, 0f) })
        {
            // An entry with a length of zero lays no path.
            if (length > 0f)
            {
                Flat(grounds, $"Path{x}{z}", new Vector3(x, 0.001f, z), new Vector2(1.8f, length), m.Textured("DirtRoad", new Vector2(0.4f, 0.8f)));
            }
        }
    }

    private static void Bench(GameObject parent, Vector3 at, float yaw, FarmMaterials m)
    {
        var bench = Group(parent, "Bench", at, new Vector3(0f, yaw, 0f));
        // Parts are placed by their centres: the seat's top comes to 0.49 and the back stands at
        // -Z, so an unturned bench faces +Z.
        Box(bench, "Seat", new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.08f, 0.42f), m.Wood);
        Box(bench, "Back", new Vector3(0f, 0.75f, -0.19f), new Vector3(1.8f, 0.4f, 0.06f), m.Wood);
        foreach (var x in new[] { -0.75f, 0.75f })
        {
            Box(bench, $"Leg{x}", new Vector3(x, 0.22f, 0f), new Vector3(0.08f, 0.44f, 0.38f), m.DarkMetal);
        }
    }

    /// <summary>An iron lamp post with a lantern; its light and its lit glass come on at night.</summary>
    private static (Light Light, MeshRenderer Glass) LampPost(GameObject parent, string name, Vector3 at, FarmMaterials m)
    {
        var post = Group(parent, name, at);
        var iron = m.Paint("Lamp iron", Color.FromHex("#22262A"));
        Cylinder(post, "Base", new Vector3(0f, 0.2f, 0f), 0.32f, 0.4f, iron);
        Cylinder(post, "Post", new Vector3(0f, 1.8f, 0f), 0.12f, 3.2f, iron);
        Box(post, "LanternCap", new Vector3(0f, 3.75f, 0f), new Vector3(0.46f, 0.1f, 0.46f), iron);
        // The lantern is stacked without gaps: its foot ends at 3.29, where the glass begins, and
        // the glass reaches 3.71, just inside the cap. The light below hangs at 3.4, within the
        // glass.
        var glass = Box(post, "LanternGlass", new Vector3(0f, 3.5f, 0f), new Vector3(0.34f, 0.42f, 0.34f), VillageHousePrefab.DayGlass(m)).GetComponent<MeshRenderer>()!;
        Box(post, "LanternFoot", new Vector3(0f, 3.25f, 0f), new Vector3(0.4f, 0.08f, 0.4f), iron);
        Solid(post, new Vector3(0f, 1.8f, 0f), new Vector3(0.3f, 3.6f, 0.3f));
        var light = Group(post, "Light", new Vector3(0f, 3.4f, 0f)).AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.78f, 0.45f);
        light.intensity = 1.6f;
        light.range = 13f;
        // Lamps start dark. The light and its glass are returned together because both have to be
        // switched for the lamp to look lit.
        light.enabled = false;
        return (light, glass);
    }

    /// <summary>
    /// The fence runs round the paddock with each stretch starting where the last one ended, except
    /// for the gap from -1.8 to 1.8 on the west side, which lies on the lane.
    /// </summary>
    private static void Paddock(GameObject root, FarmMaterials m)
    {
        var paddock = Group(root, "Paddock");
        var (min, max) = (PaddockMin, PaddockMax);
        // The gate on the west side, towards the village, stands open.
        FencePrefab.Line(paddock, "FenceWestSouth", min, new Vector2(min.X, -1.8f), m);
        FencePrefab.Line(paddock, "FenceWestNorth", new Vector2(min.X, 1.8f), new Vector2(min.X, max.Y), m);
        FencePrefab.Line(paddock, "FenceNorth", new Vector2(min.X, max.Y), max, m);
        FencePrefab.Line(paddock, "FenceEast", max, new Vector2(max.X, min.Y), m);
        FencePrefab.Line(paddock, "FenceSouth", new Vector2(max.X, min.Y), min, m);
        // The group stands at the north end of the gap and acts as the hinge. The bars are 3.6
        // long and centred 1.8 away from it, so at a yaw of 0 they would close the gap exactly;
        // 125 degrees swings them clear.
        var gate = Group(paddock, "Gate", new Vector3(min.X, 0f, 1.8f), new Vector3(0f, 125f, 0f));
        foreach (var y in new[] { 0.4f, 0.8f })
        {
            Box(gate, $"GateBar{y}", new Vector3(0f, y, -1.8f), new Vector3(0.06f, 0.1f, 3.6f), m.Wood);
        }

        // A trough and hay for the herd.
        var trough = Group(paddock, "Trough", new Vector3(44f, 0f, -4f), new Vector3(0f, 90f, 0f));
        Box(trough, "Base", new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.6f, 2.4f), m.Wood);
        Box(trough, "Water", new Vector3(0f, 0.58f, 0f), new Vector3(0.66f, 0.04f, 2.26f), m.Water);
        Solid(trough, new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.6f, 2.4f));
        HayBalePrefab.Round(paddock, "PaddockBale", new Vector3(34f, 0f, 9.3f), 80f, m);
        GroundPatchUnder(paddock, m);
    }

    private static void GroundPatchUnder(GameObject paddock, FarmMaterials m)
    {
        var centre = (PaddockMin + PaddockMax) / 2f;
        var size = PaddockMax - PaddockMin;
        // The texture repeats once every 5 units, 3.8 by 4.4 times over this 19 by 22 pasture, so
        // the grass keeps its scale if the paddock is resized. The height keeps it just under the
        // lane, which runs in through the gate.
        Flat(paddock, "Pasture", new Vector3(centre.X, 0.012f, centre.Y), size, m.Textured("Grass", new Vector2(size.X / 5f, size.Y / 5f), new Color(0.86f, 0.92f, 0.78f)));
    }

    /// <summary>A red tractor parked by the forge. It has its own paint, so the player's choice of tractor colour does not repaint it.</summary>
    private static GameObject ParkedTractor(GameObject root, Vector3 at, float heading)
    {
        var tractor = Group(root, "ParkedTractor", at, new Vector3(0f, heading, 0f));
        var parts = TractorModel.Build(tractor, new FarmMaterials());
        // Both cars come with the model and are only made inactive, so they remain in the
        // hierarchy.
        parts.BlueCar.SetActive(false);
        parts.OpenCar.SetActive(false);
        Solid(tractor, TractorModel.BodyBox.Center, TractorModel.BodyBox.Size);
        var blob = tractor.AddComponent<BlobShadow>();
        blob.size = new Vector2(2.6f, 4.2f);
        return tractor;
    }

    private static void Scenery(GameObject root, FarmMaterials m)
    {
        var trees = Group(root, "Trees");
        foreach (var (x, z, h) in new[]
        {
            (-24f, 22f, 8f), (-8f, 24f, 9f), (8f, 23f, 7.5f), (23f, 21f, 8.5f), (-21f, -44f, 8f), (-2f, -46f, 9f),
            (17f, -43f, 7f), (-35f, 9f, 8.5f), (-38f, -7f, 7.5f), (21f, 12f, 6.5f),
        })
        {
            // The child count supplies the number, which works while each tree adds one child to
            // the group. The pines below carry on from the ten leafy trees, so the first of them
            // is Pine11.
            TreePrefab.Leafy(trees, $"Tree{trees.transform.childCount + 1}", new Vector3(x, 0f, z), h, m);
        }

        foreach (var (x, z) in new[] { (31f, 19f), (40f, 17f), (36f, -42f), (46f, -40f), (-30f, 20f) })
        {
            TreePrefab.Pine(trees, $"Pine{trees.transform.childCount + 1}", new Vector3(x, 0f, z), 10f, m);
        }

        var yard = Group(root, "Yard");
        HayBalePrefab.Round(yard, "Bale1", new Vector3(22f, 0f, 15f), 10f, m);
        HayBalePrefab.Round(yard, "Bale2", new Vector3(24f, 0f, 13.4f), 75f, m);
        HayBalePrefab.Square(yard, "Bale3", new Vector3(-22f, 0.3f, -14f), 5f, m);
        // Stacked on the bale before it: the same spot, 0.6 higher and turned 80 degrees across
        // it.
        HayBalePrefab.Square(yard, "Bale4", new Vector3(-22f, 0.9f, -14f), 85f, m);
        HandCart(yard, new Vector3(21f, 0f, 6.5f), 200f, m);
    }

    private static void HandCart(GameObject parent, Vector3 at, float yaw, FarmMaterials m)
    {
        var cart = Group(parent, "HandCart", at, new Vector3(0f, yaw, 0f));
        Box(cart, "Bed", new Vector3(0f, 0.75f, 0f), new Vector3(1.2f, 0.1f, 1.6f), m.Wood);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            Box(cart, $"Side{x}", new Vector3(x, 0.95f, 0f), new Vector3(0.06f, 0.35f, 1.6f), m.Wood);
            // A wheel 1 across with its centre at 0.5 just touches the ground. The factor 1.12
            // puts it at 0.672, so its inner face at 0.632 clears the side board, which ends at
            // 0.63.
            CylinderX(cart, $"Wheel{x}", new Vector3(x * 1.12f, 0.5f, -0.2f), 1f, 0.08f, m.Wood);
            Box(cart, $"Handle{x}", new Vector3(x * 0.8f, 0.8f, 1.3f), new Vector3(0.06f, 0.06f, 1.2f), m.Wood);
        }

        Box(cart, "Sacks", new Vector3(0f, 1f, 0.2f), new Vector3(0.9f, 0.4f, 0.8f), m.Paint("Sacking", Color.FromHex("#C8B48A")));
        // The solid box covers the bed, sides and wheels but ends at 0.9 along Z, so the handles,
        // which reach 1.9, stick out of it.
        Solid(cart, new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 1.2f, 1.8f));
    }
}
