/*
 * Assembles the farmhouse from primitive shapes under one root object and returns that root. Build
 * places the root first and then adds walls, roof, chimney, porch, windows and flower boxes in
 * coordinates local to it, so position and heading move the house as a whole. Window makes one
 * framed, shuttered window, which Build repeats on all four walls. Wall and roof placement derives
 * from the four size constants, while many smaller details use fixed offsets.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The farmhouse: cream plastered walls, a red tile roof with a chimney, a green door under a small
/// porch roof, white-framed windows and a flower box. Solid. Origin on the ground in the middle;
/// the front door faces +Z.
/// </summary>
public static class FarmhousePrefab
{
    /// <summary>
    /// Runs along X. Door, window, flower box and chimney X positions are literals, except on the
    /// side walls, so a new width does not spread them out.
    /// </summary>
    public const float Width = 10f;
    public const float Depth = 7f;
    public const float WallHeight = 3.4f;
    /// <summary>
    /// Height from wall top to ridge, which puts the ridge at 3.4 + 2.6 = 6 m.
    /// </summary>
    public const float RoofRise = 2.6f;

    public static GameObject Build(FarmMaterials m, string name, Vector3 position, float heading)
    {
        var house = new GameObject(name) { isStatic = true };
        house.transform.position = position;
        house.transform.eulerAngles = new Vector3(0f, heading, 0f);
        const float halfW = Width / 2f;
        const float halfD = Depth / 2f;

        // One texture repeat per 3 m, about 3.33 by 1.13 repeats here; the gables use the same
        // ratio so the plaster keeps its scale.
        var walls = m.Textured("FarmhouseWall", new Vector2(Width / 3f, WallHeight / 3f));
        Box(house, "Walls", new Vector3(0f, WallHeight / 2f, 0f), new Vector3(Width, WallHeight, Depth), walls);
        Box(house, "Plinth", new Vector3(0f, 0.25f, 0f), new Vector3(Width + 0.1f, 0.5f, Depth + 0.1f), m.Stone);
        Solid(house, new Vector3(0f, WallHeight / 2f, 0f), new Vector3(Width + 0.4f, WallHeight, Depth + 0.4f));

        // The roof runs along the house (ridge along X): the gables are its short sides.
        foreach (var x in new[] { -halfW, halfW })
        {
            // The quarter turn lays the prism's local X along the house's Z, which is why Depth is
            // its X scale below and 0.2 its thickness.
            var gable = Group(house, x < 0 ? "GableL" : "GableR", new Vector3(x, WallHeight, 0f), new Vector3(0f, 90f, 0f));
            var renderer = gable.AddComponent<MeshRenderer>();
            renderer.mesh = FarmMeshes.Prism;
            renderer.sharedMaterial = m.Textured("FarmhouseWall", new Vector2(Depth / 3f, RoofRise / 3f));
            gable.transform.localScale = new Vector3(Depth, RoofRise, 0.2f);
        }

        // Rafter length by Pythagoras plus 0.6 m of overhang: sqrt(3.5² + 2.6²) + 0.6 is about
        // 4.96 m.
        var slope = MathF.Sqrt((halfD * halfD) + (RoofRise * RoofRise)) + 0.6f;
        // Angle of the rafter above horizontal, about 36.6 degrees.
        var pitch = MathF.Atan2(RoofRise, halfD) * Mathf.Rad2Deg;
        var tiles = m.Textured("RoofTiles", new Vector2((Width + 1f) / 2.2f, slope / 2.2f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Halfway up the rise and halfway out, then nudged up and outward. The slabs still
            // just cross at the ridge, and their eaves reach about 0.4 m past the walls.
            var centre = new Vector3(0f, WallHeight + (RoofRise / 2f) + 0.1f, side * ((halfD / 2f) + 0.18f));
            Box(house, side < 0 ? "RoofBack" : "RoofFront", centre, new Vector3(Width + 1f, 0.16f, slope), tiles, new Vector3(side * pitch, 0f, 0f));
        }

        // Centred at ridge height, its base at 5.2 m stays buried in the back slope.
        Box(house, "Chimney", new Vector3(2.8f, WallHeight + RoofRise, -0.8f), new Vector3(0.7f, 1.6f, 0.7f), m.Paint("Brick", Color.FromHex("#A14A32")));
        Box(house, "ChimneyCap", new Vector3(2.8f, WallHeight + RoofRise + 0.82f, -0.8f), new Vector3(0.85f, 0.1f, 0.85f), m.Stone);

        var door = m.Paint("Door green", Color.FromHex("#2F7A4B"));
        // The front face, at halfD + 0.06, stands just ahead of the plinth (halfD + 0.05) and the
        // frame (halfD + 0.03), so neither covers the door.
        Box(house, "Door", new Vector3(0f, 1.1f, halfD + 0.03f), new Vector3(1.1f, 2.1f, 0.06f), door);
        Box(house, "DoorFrame", new Vector3(0f, 1.15f, halfD + 0.01f), new Vector3(1.35f, 2.3f, 0.04f), m.WhiteTrim);
        Sphere(house, "DoorKnob", new Vector3(0.38f, 1.1f, halfD + 0.08f), new Vector3(0.08f, 0.08f, 0.05f), m.Rim);
        Box(house, "PorchRoof", new Vector3(0f, 2.55f, halfD + 0.7f), new Vector3(2.4f, 0.1f, 1.4f), m.Paint("Porch roof", Color.FromHex("#8C3B28")), new Vector3(-12f, 0f, 0f));
        foreach (var x in new[] { -1.05f, 1.05f })
        {
            Box(house, x < 0 ? "PorchPostL" : "PorchPostR", new Vector3(x, 1.2f, halfD + 1.3f), new Vector3(0.12f, 2.4f, 0.12f), m.WhiteTrim);
        }

        Box(house, "Doorstep", new Vector3(0f, 0.1f, halfD + 0.5f), new Vector3(1.8f, 0.2f, 1f), m.Stone);

        foreach (var x in new[] { -3.2f, -1.8f, 1.8f, 3.2f })
        {
            Window(house, $"WindowFront{x}", new Vector3(x, 1.9f, halfD + 0.03f), 0f, m);
        }

        foreach (var x in new[] { -2.5f, 2.5f })
        {
            // Turned 180 degrees because a window's front is its local +Z; the side windows turn
            // 90 degrees either way for the same reason.
            Window(house, $"WindowBack{x}", new Vector3(x, 1.9f, -halfD - 0.03f), 180f, m);
        }

        Window(house, "WindowSideL", new Vector3(-halfW - 0.03f, 1.9f, 0f), -90f, m);
        Window(house, "WindowSideR", new Vector3(halfW + 0.03f, 1.9f, 0f), 90f, m);

        var flowers = m.Paint("Flowers", Color.FromHex("#E9506B"));
        foreach (var x in new[] { -3.2f, 3.2f })
        {
            // The top, at 1.3 m, meets the lower edge of the outer front windows (1.9 - 0.6).
            Box(house, $"FlowerBox{x}", new Vector3(x, 1.2f, halfD + 0.15f), new Vector3(1.0f, 0.2f, 0.25f), m.Wood);
            Sphere(house, $"Flowers{x}", new Vector3(x, 1.35f, halfD + 0.15f), new Vector3(0.9f, 0.22f, 0.22f), flowers);
        }

        return house;
    }

    private static void Window(GameObject house, string name, Vector3 at, float yaw, FarmMaterials m)
    {
        var window = Group(house, name, at, new Vector3(0f, yaw, 0f));
        Box(window, "Frame", Vector3.Zero, new Vector3(1.0f, 1.2f, 0.05f), m.WhiteTrim);
        // Each layer's front lies further out, frame 0.025, pane 0.035 and bars 0.05, so the
        // smaller parts show in front of the larger.
        Box(window, "Pane", new Vector3(0f, 0f, 0.01f), new Vector3(0.82f, 1.02f, 0.05f), m.Paint("Window glass", Color.FromHex("#5E8FB5")));
        Box(window, "Mullion", new Vector3(0f, 0f, 0.03f), new Vector3(0.05f, 1.02f, 0.04f), m.WhiteTrim);
        Box(window, "Transom", new Vector3(0f, 0.1f, 0.03f), new Vector3(0.82f, 0.05f, 0.04f), m.WhiteTrim);
        var shutter = m.Paint("Shutters", Color.FromHex("#2F7A4B"));
        Box(window, "ShutterL", new Vector3(-0.72f, 0f, 0f), new Vector3(0.4f, 1.2f, 0.05f), shutter);
        Box(window, "ShutterR", new Vector3(0.72f, 0f, 0f), new Vector3(0.4f, 1.2f, 0.05f), shutter);
    }
}
