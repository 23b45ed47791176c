using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>A block of standing crop: stalks up each side and ears across the top, as tall as the crop grows.</summary>
public static class CropPrefab
{
    public const float WheatHeight = 1.1f;

    public const float CornHeight = 2.1f;

    /// <summary>Builds <paramref name="name"/> over <paramref name="plot"/> with the crop texture <paramref name="texture"/>.</summary>
    public static GameObject Build(FarmMaterials m, string name, string texture, float height, CropPlot plot)
    {
        var crop = new GameObject(name) { isStatic = true };
        var size = plot.Size;
        crop.transform.position = new Vector3(plot.Centre.X, 0f, plot.Centre.Y);
        // The texture shows stalks from the side, ears at the top: one repeat up each side, small repeats on top.
        Flat(crop, "Top", new Vector3(0f, height, 0f), size, m.Textured(texture, new Vector2(size.X / 1.2f, size.Y / 1.2f)));
        var side = m.Textured(texture, new Vector2(size.Y / height, 1f));
        var front = m.Textured(texture, new Vector2(size.X / height, 1f));
        foreach (var s in new[] { -1f, 1f })
        {
            Box(crop, s < 0 ? "SideWest" : "SideEast", new Vector3(s * size.X / 2f, height / 2f, 0f), new Vector3(0.05f, height, size.Y), side);
            Box(crop, s < 0 ? "SideSouth" : "SideNorth", new Vector3(0f, height / 2f, s * size.Y / 2f), new Vector3(size.X, height, 0.05f), front);
        }

        return crop;
    }
}
