using System.Numerics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Assets;

/// <summary>
/// Shapes the engine's primitives lack, made once per process: the triangular prism that closes a
/// gable end under a pitched roof.
/// </summary>
public static class FarmMeshes
{
    private static readonly Lazy<Mesh> PrismMesh = new(MakePrism);

    /// <summary>
    /// A triangular prism 1 wide (X, from -0.5 to 0.5) with its base at y = 0 and its ridge at y = 1,
    /// 1 deep (Z, from -0.5 to 0.5). Scaled (width, rise, depth) it is a gable or a whole roof body.
    /// </summary>
    public static Mesh Prism => PrismMesh.Value;

    private static Mesh MakePrism()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();

        Vector3 a0 = new(-0.5f, 0f, -0.5f), b0 = new(0.5f, 0f, -0.5f), c0 = new(0f, 1f, -0.5f);
        Vector3 a1 = new(-0.5f, 0f, 0.5f), b1 = new(0.5f, 0f, 0.5f), c1 = new(0f, 1f, 0.5f);

        Face([a0, c0, b0], -Vector3.UnitZ);
        Face([a1, b1, c1], Vector3.UnitZ);
        Face([a0, a1, c1, c0], Vector3.Normalize(new Vector3(-1f, 0.5f, 0f)));
        Face([b0, c0, c1, b1], Vector3.Normalize(new Vector3(1f, 0.5f, 0f)));
        Face([a0, b0, b1, a1], -Vector3.UnitY);

        var mesh = new Mesh("Prism")
        {
            vertices = [.. positions],
            normals = [.. normals],
            uv = [.. uvs],
            triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;

        // A flat face; its triangles are wound so that they face along the normal, as the engine's
        // own shapes are (the cross product of the first two edges points out of the face).
        void Face(Vector3[] corners, Vector3 normal)
        {
            var first = positions.Count;
            foreach (var p in corners)
            {
                positions.Add(p);
                normals.Add(normal);
                // Planar mapping: end faces by X/Y, slopes and floor by Z along one axis.
                uvs.Add(MathF.Abs(normal.Z) > 0.5f ? new Vector2(p.X + 0.5f, p.Y) : new Vector2(p.Z + 0.5f, MathF.Abs(normal.Y) > 0.9f ? p.X + 0.5f : p.Y));
            }

            for (var i = 1; i + 1 < corners.Length; i++)
            {
                int a = first, b = first + i, c = first + i + 1;
                var facing = Vector3.Dot(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]), normal);
                if (facing > 0f)
                {
                    triangles.AddRange([a, b, c]);
                }
                else
                {
                    triangles.AddRange([a, c, b]);
                }
            }
        }
    }
}
