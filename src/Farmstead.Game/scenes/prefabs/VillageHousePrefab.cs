/*
 * Assembles each village house from simple shapes and hands it back as a VillageHouse record. The
 * five public builders follow one path: they place a root group and turn it by the heading, let
 * Body make the walls with collider and picture, then hang roof, windows and props on the root in
 * its own space. A fresh list of panes goes through each Window call and ends up in the record, so
 * the caller can reach the glass later. Positions on walls and roof derive from each builder's
 * local sizes, but many offsets along a wall are plain numbers that do not follow when a size
 * changes.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Scenery;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The village's five houses, each its own kind: the baker's cottage, the forge, the weaver's
/// two-storey house, the shop and the potter's round hut. Each has a selectable body: the walls
/// carry the house's one solid collider (walls and roof), a <see cref="Residential"/> with its
/// information picture, and their own material, which the selection tints. Origin on the ground in
/// the middle; the front door faces +Z.
/// </summary>
public static class VillageHousePrefab
{
    /// <summary>
    /// These names go through Card to the picture's sprite name. The body objects carry names of
    /// their own, such as "BakerCottage", so changing a text here does not rename anything in the
    /// scene.
    /// </summary>
    public const string BakeryName = "Baker's Cottage";
    public const string ForgeName = "The Forge";
    public const string WeaverName = "Weaver's House";
    public const string ShopName = "Village Shop";
    public const string PotterName = "Potter's Hut";

    /// <summary>The glass of every village window by day.</summary>
    public static Material DayGlass(FarmMaterials m) => m.Paint("Village window glass", Color.FromHex("#5E8FB5"));

    /// <summary>The glass of a window with the lamp lit inside.</summary>
    public static Material LitGlass(FarmMaterials m) => m.Glow("Village window lit", Color.FromHex("#FFC866"));

    /// <summary>An information picture: the painted card, named after the house so its caption can say which.</summary>
    public static Sprite Card(string texture, string houseName) => new(GameAssets.Texture(texture), name: houseName);

    /// <summary>
    /// The cottage is 7 wide along X and 5.5 deep along Z, with its ridge at 3 + 2.3 = 5.3. A
    /// wall's face lies at half the width or depth from the root, which is why positions start from
    /// w / 2 or d / 2.
    /// </summary>
    public static VillageHouse Bakery(GameObject parent, string name, Vector3 position, float heading, FarmMaterials m)
    {
        const float w = 7f, d = 5.5f, h = 3f, rise = 2.3f;
        var root = Group(parent, name, position, new Vector3(0f, heading, 0f));
        // Window fills this list as a side effect, and the record at the end holds the same list.
        var panes = new List<MeshRenderer>();
        var house = Body(root, "BakerCottage", new Vector3(w, h, d), rise, m.Textured("FarmhouseWall", new Vector2(2f, 1f)), Card("CardBakery", BakeryName));
        GableRoof(root, w, d, h, rise, m.Textured("RoofTiles", new Vector2(3f, 1.6f)), m.Textured("FarmhouseWall", new Vector2(2f, 0.8f)));
        // The shaft runs from 4.1 to 5.7: its foot is hidden below the slope, which is about 4.5
        // high at z = -0.9, and its top clears the ridge by 0.4.
        Chimney(root, new Vector3(1.8f, h + rise - 0.4f, -0.9f), 1.6f, m.Paint("Brick", Color.FromHex("#A14A32")), m);
        Door(root, 0f, d / 2f, m.Paint("Door green", Color.FromHex("#2F7A4B")), m);
        // The extra 0.03 lifts the frame, 0.05 thick, just off the wall, so the two surfaces do
        // not coincide. The yaw must match the wall: 0 faces front, 90 faces +X and 180 faces the
        // back.
        Window(root, "WindowFrontL", new Vector3(-2.2f, 1.7f, (d / 2f) + 0.03f), 0f, m, panes);
        Window(root, "WindowFrontR", new Vector3(2.2f, 1.7f, (d / 2f) + 0.03f), 0f, m, panes);
        Window(root, "WindowSide", new Vector3((w / 2f) + 0.03f, 1.7f, 0f), 90f, m, panes);
        Window(root, "WindowBack", new Vector3(0f, 1.7f, (-d / 2f) - 0.03f), 180f, m, panes);

        // The baker's sign: a loaf on a board under an iron bracket by the door.
        var sign = Group(root, "Sign", new Vector3(-1.1f, 2.45f, (d / 2f) + 0.45f));
        // Half a unit long and centred 0.2 behind the sign's origin, the bracket ends exactly on
        // the front wall, 0.45 back.
        Box(sign, "Bracket", new Vector3(0f, 0.2f, -0.2f), new Vector3(0.04f, 0.04f, 0.5f), m.DarkMetal);
        Box(sign, "Board", Vector3.Zero, new Vector3(0.06f, 0.4f, 0.5f), m.Wood);
        // The board is thin along X, so it stands at right angles to the wall. The loaf sits on
        // its +X face only, the side towards the door.
        Sphere(sign, "Loaf", new Vector3(0.05f, 0f, 0f), new Vector3(0.08f, 0.2f, 0.36f), m.Paint("Loaf", Color.FromHex("#C98A3E")));
        Bench(root, new Vector3(2.2f, 0f, (d / 2f) + 0.7f), 0f, m);
        // Hangs below the left front window: the box ends at 1.1, just under the frame's lower
        // edge at 1.125.
        FlowerBox(root, new Vector3(-2.2f, 1.0f, (d / 2f) + 0.15f), m);
        return new VillageHouse(root, house, panes);
    }

    /// <summary>
    /// Unlike the other houses, the forge gets no Door call; its entrance is made of flat shapes
    /// laid on the front wall.
    /// </summary>
    public static VillageHouse Forge(GameObject parent, string name, Vector3 position, float heading, FarmMaterials m)
    {
        const float w = 7.5f, d = 6f, h = 3.2f, rise = 2f;
        var root = Group(parent, name, position, new Vector3(0f, heading, 0f));
        var panes = new List<MeshRenderer>();
        var stone = m.Textured("StoneWall", new Vector2(2.5f, 1.1f));
        var house = Body(root, "Forge", new Vector3(w, h, d), rise, stone, Card("CardForge", ForgeName));
        var slate = m.Paint("Slate", Color.FromHex("#4C5766"));
        GableRoof(root, w, d, h, rise, slate, m.Textured("StoneWall", new Vector2(2.5f, 0.7f)));
        Chimney(root, new Vector3(-2.3f, h + rise - 0.2f, -0.6f), 2.4f, m.Textured("StoneWall", new Vector2(0.4f, 0.8f)), m);

        // The wide smithy door stands open on the glowing hearth.
        Box(root, "Doorway", new Vector3(0.4f, 1.15f, (d / 2f) + 0.02f), new Vector3(2.2f, 2.3f, 0.04f), m.Paint("Smithy dark", Color.FromHex("#2A201A")));
        Box(root, "Lintel", new Vector3(0.4f, 2.38f, (d / 2f) + 0.06f), new Vector3(2.5f, 0.18f, 0.12f), m.Wood);
        Sphere(root, "Hearth", new Vector3(0.4f, 0.55f, (d / 2f) + 0.03f), new Vector3(1f, 0.55f, 0.06f), m.Glow("Forge fire", Color.FromHex("#FF8A2A")));
        Window(root, "WindowFront", new Vector3(-2.4f, 1.8f, (d / 2f) + 0.03f), 0f, m, panes);
        Window(root, "WindowSide", new Vector3((-w / 2f) - 0.03f, 1.8f, 0.8f), -90f, m, panes);

        // A lean-to on two posts over the anvil and the quenching barrel.
        var shed = Group(root, "LeanTo", new Vector3((w / 2f) + 1.2f, 0f, 0.5f));
        // The turn of -12 degrees about Z lowers the outer edge. Above the posts, at x = 1.1, the
        // slab's middle is about 2.32 high, so the post tops at 2.3 end inside it; change the tilt
        // and the posts together.
        Box(shed, "Roof", new Vector3(0f, 2.55f, 0f), new Vector3(2.6f, 0.1f, 3.6f), slate, new Vector3(0f, 0f, -12f));
        foreach (var z in new[] { -1.6f, 1.6f })
        {
            Box(shed, z < 0 ? "PostBack" : "PostFront", new Vector3(1.1f, 1.15f, z), new Vector3(0.14f, 2.3f, 0.14f), m.Wood);
        }

        Box(shed, "Block", new Vector3(0f, 0.3f, 0.4f), new Vector3(0.5f, 0.6f, 0.5f), m.Wood);
        Box(shed, "Anvil", new Vector3(0f, 0.72f, 0.4f), new Vector3(0.3f, 0.24f, 0.62f), m.DarkMetal);
        // The 90 degree turn about X lays the cone down with its point towards +Z. Its base starts
        // at z = 0.69, slightly inside the anvil's end at 0.71, so no gap shows.
        Cone(shed, "AnvilHorn", new Vector3(0f, 0.74f, 0.86f), 0.2f, 0.34f, m.DarkMetal, new Vector3(90f, 0f, 0f));
        Cylinder(shed, "Barrel", new Vector3(0.3f, 0.45f, -1f), 0.7f, 0.9f, m.Wood);
        // The barrel's top is at 0.9; the thin disc is centred there and rises 0.01 above it,
        // which keeps the water visible.
        Cylinder(shed, "BarrelWater", new Vector3(0.3f, 0.9f, -1f), 0.6f, 0.02f, m.Water);
        // One block for the whole lean-to, from the house wall out to 2.4, so the space under the
        // roof cannot be entered.
        Solid(shed, new Vector3(0f, 1.2f, 0f), new Vector3(2.4f, 2.4f, 3.4f));
        return new VillageHouse(root, house, panes);
    }

    /// <summary>
    /// The walls are a single 5.6 high body; the two storeys exist only as window rows at 1.6 and
    /// 4.2.
    /// </summary>
    public static VillageHouse Weaver(GameObject parent, string name, Vector3 position, float heading, FarmMaterials m)
    {
        const float w = 6.5f, d = 6f, h = 5.6f, rise = 2.6f;
        var root = Group(parent, name, position, new Vector3(0f, heading, 0f));
        var panes = new List<MeshRenderer>();
        var house = Body(root, "WeaverHouse", new Vector3(w, h, d), rise, m.Textured("TimberFrame", new Vector2(2f, 2f)), Card("CardWeaver", WeaverName));
        // Stands out 0.05 beyond the walls on each side, so the stone covers their lowest 0.4
        // without sharing a surface with them.
        Box(root, "Plinth", new Vector3(0f, 0.2f, 0f), new Vector3(w + 0.1f, 0.4f, d + 0.1f), m.Stone);
        GableRoof(root, w, d, h, rise, m.Textured("RoofTiles", new Vector2(3f, 1.8f), new Color(0.72f, 0.6f, 0.52f)), m.Textured("TimberFrame", new Vector2(2f, 0.9f)));
        Door(root, 0f, d / 2f, m.Paint("Door oak", Color.FromHex("#6E3B1E")), m);
        // No window at x = 0 here, because the door takes that place; the upper row has one above
        // it.
        foreach (var x in new[] { -2f, 2f })
        {
            Window(root, $"WindowDown{x}", new Vector3(x, 1.6f, (d / 2f) + 0.03f), 0f, m, panes);
        }

        foreach (var x in new[] { -2f, 0f, 2f })
        {
            Window(root, $"WindowUp{x}", new Vector3(x, 4.2f, (d / 2f) + 0.03f), 0f, m, panes);
        }

        Window(root, "WindowBack", new Vector3(0f, 4.2f, (-d / 2f) - 0.03f), 180f, m, panes);

        // Dyed cloth drying on a line from the house to a post.
        var line = Group(root, "ClothLine", new Vector3((w / 2f) + 0.1f, 0f, 1.5f));
        Box(line, "Post", new Vector3(3f, 1.1f, 0f), new Vector3(0.1f, 2.2f, 0.1f), m.Wood);
        Box(line, "Line", new Vector3(1.5f, 2.1f, 0f), new Vector3(3f, 0.02f, 0.02f), m.Paint("Rope", Color.FromHex("#B59A68")));
        var colours = new[] { Color.FromHex("#C9412E"), Color.FromHex("#2F5C9E"), Color.FromHex("#E8B830") };
        for (var i = 0; i < colours.Length; i++)
        {
            // The index in the name keeps the three colours apart as materials. It counts from 0,
            // while the object names below count from 1.
            var cloth = m.Get($"Cloth {i}", () => new Material { color = colours[i], doubleSided = true });
            // Cloths 0.7 wide at steps of 0.9 hang 0.2 apart, at x = 0.5, 1.4 and 2.3. Their top
            // edge, 1.65 + 0.45 = 2.1, meets the line.
            Box(line, $"Cloth{i + 1}", new Vector3(0.5f + (i * 0.9f), 1.65f, 0f), new Vector3(0.7f, 0.9f, 0.02f), cloth);
        }

        return new VillageHouse(root, house, panes);
    }

    public static VillageHouse Shop(GameObject parent, string name, Vector3 position, float heading, FarmMaterials m)
    {
        const float w = 8f, d = 6f, h = 3.4f, rise = 1.8f;
        var root = Group(parent, name, position, new Vector3(0f, heading, 0f));
        var panes = new List<MeshRenderer>();
        var walls = m.Textured("FarmhouseWall", new Vector2(2.4f, 1f), Color.FromHex("#A9CDE6"));
        var house = Body(root, "VillageShop", new Vector3(w, h, d), rise, walls, Card("CardShop", ShopName));
        GableRoof(root, w, d, h, rise, m.Textured("RoofTiles", new Vector2(3.4f, 1.4f)), m.Textured("FarmhouseWall", new Vector2(2.4f, 0.6f), Color.FromHex("#A9CDE6")));

        // The shop window under a striped awning, the door at the right.
        var front = (d / 2f) + 0.03f;
        Box(root, "ShopWindowFrame", new Vector3(-1.3f, 1.5f, front), new Vector3(3.4f, 1.6f, 0.05f), m.WhiteTrim);
        // This pane is too wide for Window, so it is built and added to the list by hand; without
        // that it would be missing from the record's panes. The 0.01 brings the glass in front of
        // its frame.
        panes.Add(Box(root, "ShopWindow", new Vector3(-1.3f, 1.5f, front + 0.01f), new Vector3(3.1f, 1.35f, 0.05f), DayGlass(m)).GetComponent<MeshRenderer>()!);
        var red = m.Paint("Awning red", Color.FromHex("#D23A2E"));
        var white = m.Paint("Awning white", Color.FromHex("#F7F3E8"));
        for (var i = 0; i < 6; i++)
        {
            // Six strips of 0.62 set edge to edge run from -3.16 to 0.56, centred on the shop
            // window at x = -1.3 and 0.16 wider than its frame at each end. The step must equal
            // the strip width.
            Box(root, $"Awning{i + 1}", new Vector3(-2.85f + (i * 0.62f), 2.55f, front + 0.55f), new Vector3(0.62f, 0.06f, 1.2f), i % 2 == 0 ? red : white, new Vector3(-18f, 0f, 0f));
        }

        Door(root, 2.4f, d / 2f, m.Paint("Door blue", Color.FromHex("#2F5C9E")), m);
        Box(root, "SignBoard", new Vector3(-1.3f, 3.05f, front + 0.02f), new Vector3(3f, 0.5f, 0.06f), m.Paint("Sign green", Color.FromHex("#2E6B3A")));
        Window(root, "WindowSide", new Vector3((w / 2f) + 0.03f, 1.7f, 0f), 90f, m, panes);

        // Crates of apples and cabbages out front.
        var crate = m.Wood;
        // The fruit's name serves three times: for the crate group, the paint and the single
        // pieces.
        foreach (var (x, fruit, colour) in new[] { (-2.3f, "Apples", "#E2452F"), (-0.7f, "Cabbages", "#7DB33A") })
        {
            var box = Group(root, "Crate" + fruit, new Vector3(x, 0f, front + 1.4f));
            Box(box, "Crate", new Vector3(0f, 0.25f, 0f), new Vector3(1f, 0.5f, 0.6f), crate);
            var produce = m.Paint(fruit, Color.FromHex(colour));
            for (var i = 0; i < 3; i++)
            {
                // Each piece spans 0.43 to 0.67 in height, so it sits partly sunk below the
                // crate's top at 0.5.
                Sphere(box, $"{fruit}{i + 1}", new Vector3(-0.3f + (i * 0.3f), 0.55f, 0f), new Vector3(0.28f, 0.24f, 0.28f), produce);
            }

            Solid(box, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.6f));
        }

        return new VillageHouse(root, house, panes);
    }

    /// <summary>
    /// The only round house: Body gets a cylinder, and cones and cylinders replace GableRoof. Its
    /// collider is still a box round the walls.
    /// </summary>
    public static VillageHouse Potter(GameObject parent, string name, Vector3 position, float heading, FarmMaterials m)
    {
        const float diameter = 6f, h = 2.6f, rise = 3.4f;
        var root = Group(parent, name, position, new Vector3(0f, heading, 0f));
        var panes = new List<MeshRenderer>();
        var walls = m.Textured("FarmhouseWall", new Vector2(4f, 0.8f), Color.FromHex("#E0B070"));
        var house = Body(root, "PotterHut", new Vector3(diameter, h, diameter), rise, walls, Card("CardPotter", PotterName), PrimitiveType.Cylinder);
        // The cone is 3.8 high about a middle of 4.1, so it runs from 2.2, which is 0.4 below the
        // wall top, up to 6.0, exactly h + rise, where the collider ends too. The added 1.2 gives
        // eaves of 0.6 all round.
        Cone(root, "Thatch", new Vector3(0f, h + (rise / 2f) - 0.2f, 0f), diameter + 1.2f, rise + 0.4f, m.Textured("Thatch", new Vector2(5f, 1.5f)));
        Cylinder(root, "ThatchTop", new Vector3(0f, h + rise - 0.05f, 0f), 0.35f, 0.5f, m.Textured("Thatch", new Vector2(1f, 0.5f)));
        Door(root, 0f, diameter / 2f, m.Paint("Door oak", Color.FromHex("#6E3B1E")), m);
        // The yaw of 45 degrees either way turns each window outwards along the diagonal it stands
        // on.
        Window(root, "WindowL", new Vector3(-2.02f, 1.5f, 2.02f), -45f, m, panes, small: true);
        Window(root, "WindowR", new Vector3(2.02f, 1.5f, 2.02f), 45f, m, panes, small: true);

        // Pots drying by the door, and the kiln behind.
        var clay = m.Paint("Terracotta", Color.FromHex("#B5562E"));
        foreach (var (x, z, s) in new[] { (1.6f, 3.6f, 0.5f), (2.2f, 3.3f, 0.38f), (2.0f, 3.9f, 0.6f), (-1.7f, 3.7f, 0.45f) })
        {
            // Half the height as Y stands each pot on the ground whatever its size. The object is
            // named by its x, so two pots with the same x would share a name.
            Sphere(root, $"Pot{x}", new Vector3(x, s * 0.5f, z), new Vector3(s * 0.8f, s, s * 0.8f), clay);
        }

        var kiln = m.Paint("Kiln clay", Color.FromHex("#C7825A"));
        // A ball centred at 0.2 and 1.8 high reaches down to -0.7, so only a dome 1.1 high shows
        // above the ground.
        Sphere(root, "Kiln", new Vector3(-2.6f, 0.2f, -3.4f), new Vector3(1.6f, 1.8f, 1.6f), kiln);
        Cylinder(root, "KilnFlue", new Vector3(-2.6f, 1.2f, -3.4f), 0.3f, 0.5f, kiln);
        // The kiln has no group of its own, so its block is given in the root's space and repeats
        // the kiln's x and z; move them together.
        Solid(root, new Vector3(-2.6f, 0.5f, -3.4f), new Vector3(1.6f, 1f, 1.6f));
        return new VillageHouse(root, house, panes);
    }

    /// <summary>
    /// The house's body: its walls as one shape of <paramref name="size"/> standing on the ground,
    /// with one solid collider up to the ridge (so a click on the roof picks the house too) and the
    /// <see cref="Residential"/> that holds its picture.
    /// </summary>
    private static Residential Body(GameObject root, string name, Vector3 size, float roofRise, Material walls, Sprite card, PrimitiveType shape = PrimitiveType.Box)
    {
        var body = Part(root, name, shape, new Vector3(0f, size.Y / 2f, 0f), size, walls);
        // Read back from the finished part, since the collider below is measured in the body's
        // scaled space and must undo this scale.
        var scaleY = body.transform.localScale.Y;
        var collider = body.AddComponent<Engine.Physics.BoxCollider>();
        // In the body's scaled space: from the ground up to the ridge.
        collider.center = new Vector3(0f, roofRise / 2f / scaleY, 0f);
        // For the cottage, walls of 3 and a rise of 2.3 give a box 5.3 high centred at 1.5 + 1.15
        // = 2.65, so it spans 0 to 5.3. X and Z stay 1 and take their size from the body's own
        // scale.
        collider.size = new Vector3(1f, (size.Y + roofRise) / scaleY, 1f);
        var house = body.AddComponent<Residential>();
        house.houseSprite = card;
        return house;
    }

    /// <summary>A pitched roof along the house (ridge along X) with gable ends, overhanging a little.</summary>
    private static void GableRoof(GameObject root, float width, float depth, float wallHeight, float rise, Material roof, Material gable)
    {
        var halfD = depth / 2f;
        foreach (var x in new[] { -width / 2f, width / 2f })
        {
            // The quarter turn makes the prism's X run along the house's Z, which is why depth is
            // the X of the scale below.
            var end = Group(root, x < 0 ? "GableL" : "GableR", new Vector3(x, wallHeight, 0f), new Vector3(0f, 90f, 0f));
            var renderer = end.AddComponent<MeshRenderer>();
            renderer.mesh = FarmMeshes.Prism;
            renderer.sharedMaterial = gable;
            end.transform.localScale = new Vector3(depth, rise, 0.12f);
        }

        // The length of the slope from ridge to wall top, plus 0.5 for the overhang. For the
        // cottage that is the root of 2.75² + 2.3², about 3.59, so 4.09, at a pitch of about 39.9
        // degrees.
        var slope = MathF.Sqrt((halfD * halfD) + (rise * rise)) + 0.5f;
        var pitch = MathF.Atan2(rise, halfD) * Mathf.Rad2Deg;
        foreach (var side in new[] { -1f, 1f })
        {
            // The middle of the slope, pushed up and outwards so the slab lies on the gables
            // instead of cutting through them. On the cottage the slabs still cross slightly at
            // the ridge, and the eaves end about 0.33 beyond the wall.
            var centre = new Vector3(0f, wallHeight + (rise / 2f) + 0.08f, side * ((halfD / 2f) + 0.14f));
            // A positive turn about X lowers the +Z edge, so the front slab takes +pitch and the
            // back slab -pitch.
            Box(root, side < 0 ? "RoofBack" : "RoofFront", centre, new Vector3(width + 0.8f, 0.14f, slope), roof, new Vector3(side * pitch, 0f, 0f));
        }
    }

    /// <summary>
    /// The position is the shaft's middle, not its foot, so a taller chimney also grows downwards.
    /// </summary>
    private static void Chimney(GameObject root, Vector3 at, float height, Material material, FarmMaterials m)
    {
        Box(root, "Chimney", at, new Vector3(0.7f, height, 0.7f), material);
        Box(root, "ChimneyCap", at + new Vector3(0f, (height / 2f) + 0.05f, 0f), new Vector3(0.85f, 0.1f, 0.85f), m.Stone);
    }

    /// <summary>
    /// Expects the Z of the wall's face as front and adds its own offsets: the leaf ends 0.055 out,
    /// ahead of the frame at 0.03, leaving a white border of 0.125 at the sides and top.
    /// </summary>
    private static void Door(GameObject root, float x, float front, Material colour, FarmMaterials m)
    {
        Box(root, "DoorFrame", new Vector3(x, 1.1f, front + 0.01f), new Vector3(1.3f, 2.25f, 0.04f), m.WhiteTrim);
        Box(root, "Door", new Vector3(x, 1.05f, front + 0.03f), new Vector3(1.05f, 2.1f, 0.05f), colour);
        Box(root, "Doorstep", new Vector3(x, 0.08f, front + 0.45f), new Vector3(1.6f, 0.16f, 0.8f), m.Stone);
    }

    /// <summary>A white frame with its pane; the pane joins <paramref name="panes"/> to be lit at night.</summary>
    private static void Window(GameObject root, string name, Vector3 at, float yaw, FarmMaterials m, List<MeshRenderer> panes, bool small = false)
    {
        // The pane is 0.16 smaller than this each way, which leaves a border of 0.08: 0.84 by 0.99
        // for the normal window, 0.54 by 0.64 for the small one.
        var size = small ? new Vector2(0.7f, 0.8f) : new Vector2(1f, 1.15f);
        var window = Group(root, name, at, new Vector3(0f, yaw, 0f));
        Box(window, "Frame", Vector3.Zero, new Vector3(size.X, size.Y, 0.05f), m.WhiteTrim);
        panes.Add(Box(window, "Pane", new Vector3(0f, 0f, 0.015f), new Vector3(size.X - 0.16f, size.Y - 0.16f, 0.05f), DayGlass(m)).GetComponent<MeshRenderer>()!);
        // A single upright bar. Frame, pane and bar each reach 0.015 further out than the one
        // before, so none hides the next.
        Box(window, "Cross", new Vector3(0f, 0f, 0.035f), new Vector3(0.05f, size.Y - 0.16f, 0.04f), m.WhiteTrim);
    }

    private static void Bench(GameObject root, Vector3 at, float yaw, FarmMaterials m)
    {
        var bench = Group(root, "Bench", at, new Vector3(0f, yaw, 0f));
        Box(bench, "Seat", new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.08f, 0.4f), m.Wood);
        foreach (var x in new[] { -0.65f, 0.65f })
        {
            // The legs end at 0.44, inside the seat that starts at 0.41, so they join without a
            // gap.
            Box(bench, $"Leg{x}", new Vector3(x, 0.22f, 0f), new Vector3(0.08f, 0.44f, 0.36f), m.Wood);
        }
    }

    private static void FlowerBox(GameObject root, Vector3 at, FarmMaterials m)
    {
        Box(root, "FlowerBox", at, new Vector3(1.0f, 0.2f, 0.25f), m.Wood);
        // Centred 0.15 above the box's middle, the flattened ball sinks into the wood and shows
        // 0.16 above its rim.
        Sphere(root, "Flowers", at + new Vector3(0f, 0.15f, 0f), new Vector3(0.9f, 0.22f, 0.22f), m.Paint("Flowers", Color.FromHex("#E9506B")));
    }
}
