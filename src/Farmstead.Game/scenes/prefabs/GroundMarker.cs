using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The look of a place the player must drive to: a bright outline on the ground, corner posts and a
/// faint see-through column above it, so it can be found from the far side of the farm.
/// </summary>
public static class GroundMarker
{
    private const float LineWidth = 0.3f;
    private const float PostHeight = 1.6f;

    /// <summary>
    /// Adds "Marker" under <paramref name="parent"/>: a <paramref name="size"/> (x across, y along)
    /// outline whose local origin is on the ground at the parent's centre, plus a glow column
    /// <paramref name="glowHeight"/> metres tall (none when 0).
    /// </summary>
    public static GameObject Build(Transform parent, Vector2 size, Color color, float glowHeight = 3f)
    {
        var marker = new GameObject("Marker");
        marker.transform.SetParent(parent, false);
        var line = FarmWorkMaterials.ZoneOutline(color);
        var halfX = size.X / 2f;
        var halfZ = size.Y / 2f;
        Piece(marker, "EdgeFront", new Vector3(0f, 0.05f, halfZ), new Vector3(size.X + LineWidth, 0.06f, LineWidth), line);
        Piece(marker, "EdgeBack", new Vector3(0f, 0.05f, -halfZ), new Vector3(size.X + LineWidth, 0.06f, LineWidth), line);
        Piece(marker, "EdgeLeft", new Vector3(-halfX, 0.05f, 0f), new Vector3(LineWidth, 0.06f, size.Y), line);
        Piece(marker, "EdgeRight", new Vector3(halfX, 0.05f, 0f), new Vector3(LineWidth, 0.06f, size.Y), line);
        var corner = 0;
        foreach (var x in new[] { -halfX, halfX })
        {
            foreach (var z in new[] { -halfZ, halfZ })
            {
                Piece(marker, $"Post{++corner}", new Vector3(x, PostHeight / 2f, z), new Vector3(0.18f, PostHeight, 0.18f), line);
            }
        }

        if (glowHeight > 0f)
        {
            Piece(marker, "Glow", new Vector3(0f, glowHeight / 2f, 0f), new Vector3(size.X, glowHeight, size.Y), FarmWorkMaterials.ZoneGlow(color));
        }

        return marker;
    }

    private static void Piece(GameObject marker, string name, Vector3 position, Vector3 scale, Material material)
    {
        var piece = Primitives.CreateObject(PrimitiveType.Box, name);
        piece.transform.SetParent(marker.transform, false);
        piece.transform.localPosition = position;
        piece.transform.localScale = scale;
        piece.GetComponent<MeshRenderer>()!.sharedMaterial = material;
    }
}
