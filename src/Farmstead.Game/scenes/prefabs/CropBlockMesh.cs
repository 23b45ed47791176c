using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A block of standing crop as one open-bottomed box: <paramref name="width"/> across (X),
/// <paramref name="depth"/> along (Z), standing <paramref name="height"/> tall from its origin on the
/// ground. Its texture coordinates are in repeats of a crop texture: the sides show the stalks once
/// from the ground to the top and the top the ears, so blocks laid side by side join without seams
/// when the width and depth are whole multiples of the repeat. A <paramref name="tint"/> colours the
/// block, its sides a shade darker than its top, as stalks in the crop's own shadow are.
/// </summary>
public static class CropBlockMesh
{
    /// <summary>How much darker the sides are than the top.</summary>
    public const float SideShade = 0.86f;

    public static Mesh Build(string name, float width, float depth, float height, float repeatMetres, Color? tint = null)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        float x = width / 2f, z = depth / 2f;
        float across = width / repeatMetres, along = depth / repeatMetres;

        Face([new(-x, height, -z), new(-x, height, z), new(x, height, z), new(x, height, -z)], Vector3.UnitY, [new(0f, 0f), new(0f, along), new(across, along), new(across, 0f)]);
        Face([new(-x, 0f, z), new(x, 0f, z), new(x, height, z), new(-x, height, z)], Vector3.UnitZ, [new(0f, 0f), new(across, 0f), new(across, 1f), new(0f, 1f)]);
        Face([new(x, 0f, -z), new(-x, 0f, -z), new(-x, height, -z), new(x, height, -z)], -Vector3.UnitZ, [new(0f, 0f), new(across, 0f), new(across, 1f), new(0f, 1f)]);
        Face([new(x, 0f, z), new(x, 0f, -z), new(x, height, -z), new(x, height, z)], Vector3.UnitX, [new(0f, 0f), new(along, 0f), new(along, 1f), new(0f, 1f)]);
        Face([new(-x, 0f, -z), new(-x, 0f, z), new(-x, height, z), new(-x, height, -z)], -Vector3.UnitX, [new(0f, 0f), new(along, 0f), new(along, 1f), new(0f, 1f)]);

        var mesh = new Mesh(name)
        {
            vertices = [.. positions],
            normals = [.. normals],
            uv = [.. uvs],
            triangles = [.. triangles],
        };
        if (tint is { } colour)
        {
            var side = new Color(colour.r * SideShade, colour.g * SideShade, colour.b * SideShade, colour.a);
            mesh.colors = [.. normals.Select(n => n.Y > 0.5f ? colour : side)];
        }

        return mesh;

        // A quad wound so that it faces along its normal, as the engine's own shapes are.
        void Face(Vector3[] corners, Vector3 normal, Vector2[] uv)
        {
            var first = positions.Count;
            for (var i = 0; i < 4; i++)
            {
                positions.Add(corners[i]);
                normals.Add(normal);
                uvs.Add(uv[i]);
            }

            var facing = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), normal);
            int[] quad = facing > 0f ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
            foreach (var q in quad)
            {
                triangles.Add(first + q);
            }
        }
    }
}
