using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The red tractor barn: plank walls on three sides and around a wide open front, a pitched tile
/// roof with white trim, a concrete floor with a painted parking bay, and a hay loft door. The walls
/// are solid. Its origin is on the floor in the middle; the open front faces +Z.
/// </summary>
public static class BarnPrefab
{
    /// <summary>Across the front: room for the farm's wide door with a pier either side for the open door leaves.</summary>
    public const float Width = 14f;
    public const float Depth = 12f;
    public const float WallHeight = 5f;
    public const float RoofRise = 3.2f;

    /// <summary>Height of the open front; its width is the farm's layout value.</summary>
    public const float OpeningHeight = 4.3f;

    /// <summary>The painted parking bay in the barn's space: its centre on the floor and its size.</summary>
    public static readonly (Vector3 Center, Vector2 Size) ParkingBay = (new Vector3(0f, 0f, -1.2f), new Vector2(4.4f, 7f));

    private const float Wall = 0.3f;

    /// <summary>
    /// Builds the barn <paramref name="name"/> on the ground at <paramref name="position"/>, its open
    /// front (<paramref name="doorWidth"/> wide, at most the front wall less a metre) facing along
    /// <paramref name="heading"/>.
    /// </summary>
    public static GameObject Build(FarmMaterials m, string name, Vector3 position, float heading, float doorWidth)
    {
        var opening = new Vector2(Math.Clamp(doorWidth, 2f, Width - 1f), OpeningHeight);
        var barn = new GameObject(name) { isStatic = true };
        barn.transform.position = position;
        barn.transform.eulerAngles = new Vector3(0f, heading, 0f);

        var boards = m.Textured("BarnBoards", new Vector2(Width / 3f, WallHeight / 3f));
        var sideBoards = m.Textured("BarnBoards", new Vector2(Depth / 3f, WallHeight / 3f));
        var frontBoards = m.Textured("BarnBoards", new Vector2((Width - opening.X) / 6f, WallHeight / 3f));
        var gableBoards = m.Textured("BarnBoards", new Vector2(Width / 3f, RoofRise / 3f));
        const float halfW = Width / 2f;
        const float halfD = Depth / 2f;
        const float wallY = WallHeight / 2f;

        WallPanel(barn, "BackWall", new Vector3(0f, wallY, -halfD), new Vector3(Width, WallHeight, Wall), boards);
        WallPanel(barn, "WallL", new Vector3(-halfW, wallY, 0f), new Vector3(Wall, WallHeight, Depth), sideBoards);
        WallPanel(barn, "WallR", new Vector3(halfW, wallY, 0f), new Vector3(Wall, WallHeight, Depth), sideBoards);
        var pier = (Width - opening.X) / 2f;
        WallPanel(barn, "FrontL", new Vector3(-halfW + (pier / 2f), wallY, halfD), new Vector3(pier, WallHeight, Wall), frontBoards);
        WallPanel(barn, "FrontR", new Vector3(halfW - (pier / 2f), wallY, halfD), new Vector3(pier, WallHeight, Wall), frontBoards);
        var lintel = WallHeight - opening.Y;
        WallPanel(barn, "Lintel", new Vector3(0f, opening.Y + (lintel / 2f), halfD), new Vector3(opening.X, lintel, Wall), frontBoards);

        // White trim round the opening and the corners: the classic barn look.
        Box(barn, "TrimTop", new Vector3(0f, opening.Y + 0.08f, halfD + 0.17f), new Vector3(opening.X + 0.3f, 0.16f, 0.06f), m.WhiteTrim);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(barn, side < 0 ? "TrimL" : "TrimR", new Vector3(side * ((opening.X / 2f) + 0.08f), opening.Y / 2f, halfD + 0.17f), new Vector3(0.16f, opening.Y, 0.06f), m.WhiteTrim);
            Box(barn, side < 0 ? "CornerFL" : "CornerFR", new Vector3(side * (halfW + 0.05f), wallY, halfD + 0.05f), new Vector3(0.22f, WallHeight, 0.22f), m.WhiteTrim);
            Box(barn, side < 0 ? "CornerBL" : "CornerBR", new Vector3(side * (halfW + 0.05f), wallY, -halfD - 0.05f), new Vector3(0.22f, WallHeight, 0.22f), m.WhiteTrim);
            // The open barn doors, swung back flat against the piers (solid, so the chase camera never
            // hides behind one), each folded to the pier's width.
            var leaf = MathF.Min(3f, pier - 0.3f);
            var doorAt = new Vector3(side * ((opening.X / 2f) + 0.25f + (leaf / 2f)), opening.Y / 2f, halfD + 0.3f);
            var door = Box(barn, side < 0 ? "DoorL" : "DoorR", doorAt, new Vector3(leaf, opening.Y - 0.1f, 0.1f), frontBoards);
            Box(door, "Brace", Vector3.Zero, new Vector3(1.05f, 0.05f, 1.5f), m.WhiteTrim, new Vector3(0f, 0f, side * 52f));
            Solid(Group(barn, (side < 0 ? "DoorL" : "DoorR") + "Solid", doorAt), Vector3.Zero, new Vector3(leaf, opening.Y - 0.1f, 0.12f));
        }

        foreach (var z in new[] { halfD, -halfD })
        {
            Gable(barn, z > 0 ? "GableFront" : "GableBack", new Vector3(0f, WallHeight, z), gableBoards);
        }

        Box(barn, "LoftDoor", new Vector3(0f, WallHeight + 1.1f, halfD + 0.17f), new Vector3(1.6f, 1.7f, 0.06f), m.WhiteTrim);
        Box(barn, "LoftDoorInset", new Vector3(0f, WallHeight + 1.1f, halfD + 0.2f), new Vector3(1.3f, 1.4f, 0.04f), boards);

        var slope = MathF.Sqrt((halfW * halfW) + (RoofRise * RoofRise)) + 0.7f;
        var pitch = MathF.Atan2(RoofRise, halfW) * Mathf.Rad2Deg;
        var tiles = m.Textured("RoofTiles", new Vector2(slope / 2.5f, (Depth + 1.2f) / 2.5f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Each slope's centre lies half-way up the roof, a little out past the wall for the eaves.
            var centre = new Vector3(side * ((halfW / 2f) + 0.2f), WallHeight + (RoofRise / 2f) - 0.02f, 0f);
            Box(barn, side < 0 ? "RoofL" : "RoofR", centre + new Vector3(0f, 0.12f, 0f), new Vector3(slope, 0.18f, Depth + 1.2f), tiles, new Vector3(0f, 0f, -side * pitch));
        }

        Box(barn, "Ridge", new Vector3(0f, WallHeight + RoofRise + 0.2f, 0f), new Vector3(0.35f, 0.2f, Depth + 1.3f), m.WhiteTrim);

        // The loft under the roof, eaves and gables included, is solid too: a chase camera behind a
        // rig standing in front of the barn stops at the gable instead of sitting in the loft and
        // showing the player the boards from inside.
        Solid(Group(barn, "RoofSolid", new Vector3(0f, WallHeight + ((RoofRise + 0.4f) / 2f), 0f)), Vector3.Zero, new Vector3(Width + 0.8f, RoofRise + 0.4f, Depth + 1.2f));

        var floor = m.Paint("Barn floor", Color.FromHex("#9C968C"));
        Flat(barn, "Floor", new Vector3(0f, 0.025f, 0f), new Vector2(Width - 0.2f, Depth - 0.2f), floor);
        var line = m.Paint("Bay paint", Color.FromHex("#F1D54B"));
        var (bay, baySize) = ParkingBay;
        foreach (var side in new[] { -1f, 1f })
        {
            Flat(barn, side < 0 ? "BayLineL" : "BayLineR", bay + new Vector3(side * baySize.X / 2f, 0.035f, 0f), new Vector2(0.15f, baySize.Y), line);
        }

        Flat(barn, "BayLineBack", bay + new Vector3(0f, 0.035f, -baySize.Y / 2f), new Vector2(baySize.X + 0.15f, 0.15f), line);

        // Hay stacked in a back corner and a workbench on the other side.
        for (var i = 0; i < 3; i++)
        {
            HayBalePrefab.Square(barn, $"LoftBale{i + 1}", new Vector3(-4.3f, 0.3f + (i * 0.6f), -4.6f + (i % 2 * 0.3f)), 0f, m);
        }

        HayBalePrefab.Square(barn, "LoftBale4", new Vector3(-4.3f, 0.3f, -3.4f), 0f, m);
        var bench = Group(barn, "Workbench", new Vector3(4.6f, 0f, -4.5f));
        Box(bench, "Top", new Vector3(0f, 0.9f, 0f), new Vector3(1.0f, 0.08f, 2.2f), m.Wood);
        foreach (var (x, z) in new[] { (-0.4f, -1f), (0.4f, -1f), (-0.4f, 1f), (0.4f, 1f) })
        {
            Box(bench, $"Leg{x}{z}", new Vector3(x, 0.45f, z), new Vector3(0.08f, 0.9f, 0.08f), m.Wood);
        }

        var lamp = Group(barn, "BarnLamp", new Vector3(0f, WallHeight - 0.4f, -1f));
        Sphere(lamp, "Bulb", Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), m.LampLens);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.85f, 0.6f);
        light.range = 9f;
        light.intensity = 0.8f;
        return barn;
    }

    /// <summary>A wall panel that the tractor cannot drive through.</summary>
    private static void WallPanel(GameObject barn, string name, Vector3 at, Vector3 size, Material material)
    {
        Box(barn, name, at, size, material);
        // The collider sits on an unscaled object of its own, so its size reads in metres.
        Solid(Group(barn, name + "Solid", at), Vector3.Zero, size);
    }

    private static void Gable(GameObject barn, string name, Vector3 at, Material material)
    {
        var gable = Group(barn, name, at);
        var renderer = gable.AddComponent<MeshRenderer>();
        renderer.mesh = FarmMeshes.Prism;
        renderer.sharedMaterial = material;
        gable.transform.localScale = new Vector3(Width, RoofRise, Wall);
    }
}
