using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Tall ripe corn in rows, with walking room between them for the pickers: each row a band of
/// leaves taller than a man, tasselled along its top. All the rows are baked into one mesh (and the
/// tassels into another), so the whole field costs two draws.
/// </summary>
public static class CornFieldPrefab
{
    /// <summary>Width of one row of plants, metres.</summary>
    public const float RowWidth = 1.0f;

    /// <summary>Distance from one row's middle to the next: the aisle between them is this less a row.</summary>
    public const float RowPitch = 2.6f;

    public const float Height = CropPrefab.CornHeight;

    /// <summary>The middle of aisle <paramref name="aisle"/> (0 lies between the first two rows) across a field <paramref name="width"/> wide centred on x = <paramref name="centreX"/>.</summary>
    public static float AisleX(float centreX, float width, int aisle) => RowX(centreX, width, aisle) + (RowPitch / 2f);

    /// <summary>Rows that fit across <paramref name="width"/>.</summary>
    public static int Rows(float width) => Math.Max(1, (int)MathF.Floor(width / RowPitch));

    /// <summary>Length of one stretch of a row; the rows rise and dip a little from stretch to stretch.</summary>
    public const float StretchLength = 2f;

    /// <summary>Distance between two plants' tassels along a row.</summary>
    public const float PlantSpacing = 0.6f;

    /// <summary>Builds "CornField" over <paramref name="size"/> metres (rows along Z) centred on <paramref name="centre"/> (on the ground).</summary>
    public static GameObject Build(Vector3 centre, Vector2 size, FarmMaterials m)
    {
        var field = new GameObject("CornField") { isStatic = true };
        field.transform.position = centre;
        var rows = Rows(size.X);
        var stretches = Math.Max(1, (int)MathF.Round(size.Y / StretchLength));
        var stretch = CropBlockMesh.Build("CornStretch", RowWidth, StretchLength, 1f, StretchLength);
        var spike = Primitives.Box;
        var plants = new MeshCombiner();
        var tassels = new MeshCombiner();
        var gold = new Color(0.85f, 0.72f, 0.4f);
        var straw = new Color(0.72f, 0.58f, 0.3f);
        for (var r = 0; r < rows; r++)
        {
            var x = RowX(0f, size.X, r);
            for (var s = 0; s < stretches; s++)
            {
                var z = (-size.Y / 2f) + ((s + 0.5f) * StretchLength);
                var height = Height + ((Wobble(r, s) - 0.5f) * 0.35f);
                plants.Add(stretch, Matrix4x4.CreateScale(1f, height, 1f) * Matrix4x4.CreateTranslation(x, 0f, z));
                for (var p = 0; p < (int)(StretchLength / PlantSpacing); p++)
                {
                    var along = z - (StretchLength / 2f) + ((p + 0.5f) * PlantSpacing);
                    var jitter = (Wobble(r * 31 + p, s) - 0.5f) * 0.5f;
                    var top = height + 0.12f;
                    var colour = Wobble(p, r * 17 + s) > 0.5f ? gold : straw;
                    foreach (var lean in new[] { -25f, 25f })
                    {
                        var turn = Matrix4x4.CreateRotationZ(lean * Mathf.Deg2Rad) * Matrix4x4.CreateRotationY((r + p + s) * 0.7f);
                        tassels.Add(spike, Matrix4x4.CreateScale(0.05f, 0.34f, 0.05f) * turn * Matrix4x4.CreateTranslation(x + jitter, top, along), colour);
                    }
                }
            }
        }

        Baked(field, "CornRows", plants.Build("CornRows"), m.Textured("Corn", Vector2.One));
        Baked(field, "CornTassels", tassels.Build("CornTassels"), m.Paint("Corn tassel", Color.white));
        return field;
    }

    /// <summary>A fixed value in 0..1 for a pair of whole numbers, so the field looks the same each time it is built.</summary>
    private static float Wobble(int a, int b)
    {
        var h = unchecked((uint)((a * 73856093) ^ (b * 19349663)));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    private static float RowX(float centreX, float width, int row) => centreX - (Rows(width) * RowPitch / 2f) + (RowPitch / 2f) + (row * RowPitch);

    private static void Baked(GameObject field, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name);
        part.transform.SetParent(field.transform, false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.castShadow = true;
    }
}
