using System.Numerics;
using Raylib_cs;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Copies an engine mesh into raylib buffers in the mirrored space (see <see cref="GlSpace"/>):
/// z negated, triangle corners reversed, texture v turned so row 0 of an image is its top.
/// Meshes beyond raylib's 16-bit indices are drawn unindexed.
/// </summary>
internal static unsafe class MeshUploader
{
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    // Every mesh of a new scene passes through here in its first frame: compiled optimised at once.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static Raylib_cs.Mesh Upload(EngineMesh source)
    {
        var positions = source.vertices;
        var normals = source.normals;
        var uv = source.uv;
        var colors = source.colors;
        var triangles = source.triangles;
        var indexed = positions.Length <= MaxIndexedVertices;
        var count = indexed ? positions.Length : triangles.Length;

        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = triangles.Length / 3,
            Vertices = Alloc<float>(count * 3),
            Normals = Alloc<float>(count * 3),
            TexCoords = Alloc<float>(count * 2),
            Colors = colors is null ? null : Alloc<byte>(count * 4),
        };

        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : triangles[(i / 3 * 3) + Corner(i % 3)];
            var p = positions[v];
            mesh.Vertices[(i * 3) + 0] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = -p.Z;
            var n = normals.Length == positions.Length ? normals[v] : Vector3.UnitY;
            mesh.Normals[(i * 3) + 0] = n.X;
            mesh.Normals[(i * 3) + 1] = n.Y;
            mesh.Normals[(i * 3) + 2] = -n.Z;
            var t = uv.Length == positions.Length ? uv[v] : Vector2.Zero;
            mesh.TexCoords[(i * 2) + 0] = t.X;
            mesh.TexCoords[(i * 2) + 1] = 1f - t.Y;
            if (colors is not null)
            {
                var (r, g, b, a) = colors[v].ToBytes();
                mesh.Colors[(i * 4) + 0] = r;
                mesh.Colors[(i * 4) + 1] = g;
                mesh.Colors[(i * 4) + 2] = b;
                mesh.Colors[(i * 4) + 3] = a;
            }
        }

        if (indexed)
        {
            mesh.Indices = Alloc<ushort>(triangles.Length);
            for (var i = 0; i < triangles.Length; i++)
            {
                mesh.Indices[i] = (ushort)triangles[(i / 3 * 3) + Corner(i % 3)];
            }
        }

        Raylib.UploadMesh(ref mesh, false);

        // The GPU has its copy; raylib draws from the buffers and needs of these arrays only the
        // indices (to know a mesh is indexed). The rest would be a third copy of every mesh.
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        return mesh;
    }

    /// <summary>Corner order a, c, b: the reversal that the Z mirror needs.</summary>
    private static int Corner(int k) => k == 0 ? 0 : 3 - k;

    // raylib frees these arrays itself when the mesh is unloaded, so they come from its allocator.
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(Math.Max(1, count) * sizeof(T)));
}
