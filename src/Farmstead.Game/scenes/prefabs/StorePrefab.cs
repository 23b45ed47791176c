/*
 * Builds a static grain store from primitive shapes under one group, and works out where loads
 * should be dropped in front of it. Build places the group at the spot's ground point and heading,
 * so the parts are laid out in local metres with the floor at y 0 and the door facing +Z. DropZone
 * applies the same heading and ground point to a fixed local offset, so both must be given the
 * same Spot to agree.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The grain store: a long shed of green sheet walls under a grey pitched roof, its wide door open on
/// a raised loading dock with sacks stacked on it, facing along its heading. Loads are dropped in
/// front of the dock (<see cref="DropZone"/>).
/// </summary>
public static class StorePrefab
{
    public const float Width = 12f;
    public const float Depth = 9f;
    public const float WallHeight = 4.2f;
    public const float RoofRise = 2.2f;

    /// <summary>The drop zone in front of the dock, in the store's space, and its size (X across, Y along).</summary>
    public static readonly Vector3 DropZoneLocal = new(0f, 0f, (Depth / 2f) + 5.5f);

    /// <summary>
    /// Around DropZoneLocal (z = 4.5 + 5.5 = 10) a six-metre square spans z 7 to 13, just clear of
    /// the dock's front edge at 6.7.
    /// </summary>
    public static readonly Vector2 DropZoneSize = new(6f, 6f);

    /// <summary>
    /// Turns the offset by the heading before adding the ground point: heading 90 gives Ground +
    /// (10, 0, 0). Build's parent plays no part, so the result is in the same space as spot.Ground.
    /// </summary>
    public static Vector3 DropZone(Spot spot) => spot.Ground + Vector3.Transform(DropZoneLocal, EulerAngles.ToQuaternion(0f, spot.Heading, 0f));

    public static GameObject Build(GameObject parent, Spot spot, FarmMaterials m)
    {
        var store = Group(parent, "GrainStore", spot.Ground, new Vector3(0f, spot.Heading, 0f));
        var sheet = m.Paint("Store sheet", Color.FromHex("#5E8C4A"));
        var trim = m.WhiteTrim;
        var roof = m.Paint("Store roof", Color.FromHex("#8A9096"));
        const float halfW = Width / 2f;
        const float halfD = Depth / 2f;
        const float doorWidth = 5f;
        const float doorHeight = 3.4f;

        Box(store, "BackWall", new Vector3(0f, WallHeight / 2f, -halfD), new Vector3(Width, WallHeight, 0.25f), sheet);
        Box(store, "WallLeft", new Vector3(-halfW, WallHeight / 2f, 0f), new Vector3(0.25f, WallHeight, Depth), sheet);
        Box(store, "WallRight", new Vector3(halfW, WallHeight / 2f, 0f), new Vector3(0.25f, WallHeight, Depth), sheet);
        // Wall left on each side of the door: (12 - 5) / 2 = 3.5, so each front piece runs from x
        // 2.5 to 6.
        var pier = (Width - doorWidth) / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            Box(store, side < 0 ? "FrontLeft" : "FrontRight", new Vector3(side * (halfW - (pier / 2f)), WallHeight / 2f, halfD), new Vector3(pier, WallHeight, 0.25f), sheet);
            Box(store, side < 0 ? "DoorTrimLeft" : "DoorTrimRight", new Vector3(side * ((doorWidth / 2f) + 0.08f), doorHeight / 2f, halfD + 0.14f), new Vector3(0.16f, doorHeight, 0.06f), trim);
            // The sliding door pushed aside along the wall.
            Box(store, side < 0 ? "DoorLeft" : "DoorRight", new Vector3(side * ((doorWidth / 2f) + 1.4f), doorHeight / 2f, halfD + 0.25f), new Vector3(2.6f, doorHeight - 0.1f, 0.08f), m.Paint("Store door", Color.FromHex("#D9D2BE")));
        }

        Box(store, "Lintel", new Vector3(0f, (WallHeight + doorHeight) / 2f, halfD), new Vector3(doorWidth, WallHeight - doorHeight, 0.25f), sheet);
        Box(store, "DoorTrimTop", new Vector3(0f, doorHeight + 0.08f, halfD + 0.14f), new Vector3(doorWidth + 0.3f, 0.16f, 0.06f), trim);
        // A dark panel just behind the front wall fills the doorway, hiding the empty shed.
        Box(store, "Dark", new Vector3(0f, doorHeight / 2f, halfD - 0.3f), new Vector3(doorWidth, doorHeight, 0.05f), m.Paint("Store inside", Color.FromHex("#2C2A26")));
        foreach (var z in new[] { halfD, -halfD })
        {
            var gable = Group(store, z > 0 ? "GableFront" : "GableBack", new Vector3(0f, WallHeight, z));
            var renderer = gable.AddComponent<Engine.Rendering.MeshRenderer>();
            renderer.mesh = FarmMeshes.Prism;
            renderer.sharedMaterial = sheet;
            gable.transform.localScale = new Vector3(Width, RoofRise, 0.25f);
        }

        // Half the span and the rise give a 6.39 m slope; the extra 0.5 carries the sheets past
        // the walls and makes them overlap under the ridge.
        var slope = MathF.Sqrt((halfW * halfW) + (RoofRise * RoofRise)) + 0.5f;
        var pitch = MathF.Atan2(RoofRise, halfW) * Mathf.Rad2Deg;
        foreach (var side in new[] { -1f, 1f })
        {
            // The roll is negative on the right and positive on the left, so each sheet's outer
            // edge tips down, by about 20 degrees.
            Box(store, side < 0 ? "RoofLeft" : "RoofRight", new Vector3(side * ((halfW / 2f) + 0.15f), WallHeight + (RoofRise / 2f) + 0.1f, 0f), new Vector3(slope, 0.14f, Depth + 1f), roof, new Vector3(0f, 0f, -side * pitch));
        }

        Box(store, "Ridge", new Vector3(0f, WallHeight + RoofRise + 0.15f, 0f), new Vector3(0.3f, 0.16f, Depth + 1.1f), trim);
        // One block fills the whole footprint, open doorway included.
        Solid(store, new Vector3(0f, WallHeight / 2f, 0f), new Vector3(Width, WallHeight, Depth));

        // The loading dock along the front, with sacks waiting on it.
        Box(store, "Dock", new Vector3(0f, 0.45f, halfD + 1.1f), new Vector3(Width - 1f, 0.9f, 2.2f), m.Paint("Dock concrete", Color.FromHex("#A7A299")));
        // Repeats the dock box's centre and size; change both together.
        Solid(store, new Vector3(0f, 0.45f, halfD + 1.1f), new Vector3(Width - 1f, 0.9f, 2.2f));
        var sack = m.Paint("Sack", Color.FromHex("#D8C497"));
        for (var i = 0; i < 7; i++)
        {
            // Sacks 0 to 3 start at x -4.4 and 4 to 6 at 3.4, where i % 4 restarts the 0.65
            // spacing. These positions are fixed and do not follow Width.
            var x = (i < 4 ? -4.4f : 3.4f) + (i % 4 * 0.65f);
            Sphere(store, $"Sack{i + 1}", new Vector3(x, 1.12f, halfD + 1.4f + (i % 2 * 0.35f)), new Vector3(0.6f, 0.45f, 0.85f), sack);
        }

        Sphere(store, "SackTop", new Vector3(-3.8f, 1.5f, halfD + 1.55f), new Vector3(0.6f, 0.45f, 0.85f), sack);
        CastShadows(store);
        return store;
    }
}
