using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>The ground of a farm level and the flat surfaces laid on it (dirt roads, yards, fields).</summary>
public static class GroundPrefab
{
    /// <summary>Grass tiles every this many metres.</summary>
    public const float GrassTile = 8f;

    /// <summary>
    /// "Ground": a solid slab whose top is at y = 0 under a grass surface of <paramref name="size"/>
    /// metres square around <paramref name="center"/>.
    /// </summary>
    public static GameObject Build(FarmMaterials m, Vector3 center, float size)
    {
        var ground = new GameObject("Ground") { isStatic = true };
        ground.transform.position = center;
        Solid(ground, new Vector3(0f, -1f, 0f), new Vector3(size, 2f, size));
        Flat(ground, "Grass", Vector3.Zero, new Vector2(size, size), m.Textured("Grass", new Vector2(size / GrassTile, size / GrassTile)));
        return ground;
    }

    /// <summary>
    /// A flat strip of a ground texture from <paramref name="from"/> to <paramref name="to"/> (on the
    /// ground plane), <paramref name="width"/> wide, at <paramref name="lift"/> above the grass so it
    /// draws over it. The texture tiles every <paramref name="tile"/> metres.
    /// </summary>
    public static GameObject Strip(FarmMaterials m, string name, string texture, Vector2 from, Vector2 to, float width, float lift = 0.02f, float tile = 6f, Transform? parent = null)
    {
        var along = to - from;
        var length = along.Length();
        var mid = (from + to) / 2f;
        var yaw = MathF.Atan2(along.X, along.Y) * Mathf.Rad2Deg;
        var strip = new GameObject(name) { isStatic = true };
        if (parent is not null)
        {
            strip.transform.SetParent(parent, false);
        }

        strip.transform.position = new Vector3(mid.X, lift, mid.Y);
        strip.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        Flat(strip, "Surface", Vector3.Zero, new Vector2(width, length), m.Textured(texture, new Vector2(width / tile, length / tile)));
        return strip;
    }

    /// <summary>A rectangle of a ground texture centred on <paramref name="center"/> (X, Z), axis-aligned.</summary>
    public static GameObject Patch(FarmMaterials m, string name, string texture, Vector2 center, Vector2 size, float lift = 0.02f, float tile = 6f, Transform? parent = null) =>
        Strip(m, name, texture, new Vector2(center.X, center.Y - (size.Y / 2f)), new Vector2(center.X, center.Y + (size.Y / 2f)), size.X, lift, tile, parent);
}
