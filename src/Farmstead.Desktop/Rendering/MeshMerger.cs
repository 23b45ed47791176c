using System.Numerics;
using Farmstead.Engine;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Bakes meshes into one world-space mesh: corners moved by each part's matrix, normals by its
/// inverse transpose, triangles of a mirrored part turned so they still face out. The result is
/// split into pieces small enough for 16-bit indices.
/// </summary>
internal sealed class MeshMerger
{
    /// <summary>Most vertices in one piece (raylib draws 16-bit indices).</summary>
    public const int PieceVertices = 60000;

    private readonly List<(EngineMesh Mesh, Matrix4x4 ToWorld)> _parts = new();
    private readonly List<EngineMesh> _done = new();
    private int _vertices;
    private int _indices;
    private string _name = "merged";

    public void Begin(string name)
    {
        _name = name;
        _done.Clear();
        _parts.Clear();
        _vertices = _indices = 0;
    }

    public void Add(EngineMesh mesh, in Matrix4x4 toWorld)
    {
        var count = mesh.vertexCount;
        if (count == 0 || mesh.triangles.Length == 0)
        {
            return;
        }

        if (_vertices + count > PieceVertices)
        {
            // A part too big to share a piece goes alone (drawn unindexed if it must).
            Flush();
        }

        _parts.Add((mesh, toWorld));
        _vertices += count;
        _indices += mesh.triangles.Length;
    }

    /// <summary>The pieces made since <see cref="Begin"/>.</summary>
    public IReadOnlyList<EngineMesh> End()
    {
        Flush();
        return _done.ToArray();
    }

    private void Flush()
    {
        if (_parts.Count == 0)
        {
            return;
        }

        var positions = new Vector3[_vertices];
        var normals = new Vector3[_vertices];
        var uv = new Vector2[_vertices];
        var anyColors = _parts.Exists(p => p.Mesh.colors is not null);
        var colors = anyColors ? new Color[_vertices] : null;
        var triangles = new int[_indices];
        var v = 0;
        var t = 0;
        foreach (var (mesh, toWorld) in _parts)
        {
            Append(mesh, toWorld, positions, normals, uv, colors, triangles, ref v, ref t);
        }

        _done.Add(new EngineMesh($"{_name} {_done.Count + 1}")
        {
            vertices = positions,
            normals = normals,
            uv = uv,
            colors = colors,
            triangles = triangles,
        });
        _parts.Clear();
        _vertices = _indices = 0;
    }

    // Runs once per part when a batch is built, mostly in the first frame: compiled optimised at once.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void Append(EngineMesh mesh, in Matrix4x4 toWorld, Vector3[] positions, Vector3[] normals, Vector2[] uv, Color[]? colors, int[] triangles, ref int v, ref int t)
    {
        var first = v;
        var src = mesh.vertices;
        var srcNormals = mesh.normals;
        var srcUv = mesh.uv;
        var srcColors = mesh.colors;
        Matrix4x4.Invert(toWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var hasNormals = srcNormals.Length == src.Length;
        var hasUv = srcUv.Length == src.Length;
        for (var i = 0; i < src.Length; i++, v++)
        {
            positions[v] = Vector3.Transform(src[i], toWorld);
            var n = hasNormals ? Vector3.TransformNormal(srcNormals[i], normalMatrix) : Vector3.UnitY;
            var length = n.LengthSquared();
            normals[v] = length > 1e-20f ? n / MathF.Sqrt(length) : Vector3.UnitY;
            uv[v] = hasUv ? srcUv[i] : Vector2.Zero;
            if (colors is not null)
            {
                colors[v] = srcColors is not null && srcColors.Length == src.Length ? srcColors[i] : Color.white;
            }
        }

        var flip = toWorld.GetDeterminant() < 0f;
        var indices = mesh.triangles;
        for (var i = 0; i + 2 < indices.Length; i += 3, t += 3)
        {
            triangles[t] = first + indices[i];
            triangles[t + 1] = first + indices[flip ? i + 2 : i + 1];
            triangles[t + 2] = first + indices[flip ? i + 1 : i + 2];
        }
    }
}
