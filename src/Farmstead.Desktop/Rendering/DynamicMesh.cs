using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// A GPU mesh refilled every frame with small meshes baked into world space (in the mirrored GL
/// space, as <see cref="MeshUploader"/> writes them), so many small moving parts go in one draw.
/// </summary>
internal sealed unsafe class DynamicMesh : IMergedMesh
{
    /// <summary>Most corners one mesh holds (16-bit indices).</summary>
    public const int MaxVertices = 16384;

    private int _vertices;
    private int _indices;

    /// <summary>A mesh for up to <paramref name="vertices"/> corners and <paramref name="indices"/> triangle corners.</summary>
    public DynamicMesh(int vertices, int indices)
    {
        VertexCapacity = Math.Clamp(vertices, 1, MaxVertices);
        IndexCapacity = Math.Max(3, indices);
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = VertexCapacity,
            TriangleCount = IndexCapacity / 3,
            Vertices = Alloc<float>(VertexCapacity * 3),
            Normals = Alloc<float>(VertexCapacity * 3),
            TexCoords = Alloc<float>(VertexCapacity * 2),
            Colors = Alloc<byte>(VertexCapacity * 4),
            Indices = Alloc<ushort>(IndexCapacity),
        };
        Raylib.UploadMesh(ref mesh, true);
        Gpu = new GpuMesh { Mesh = mesh, Drawable = true };
    }

    public GpuMesh Gpu { get; }

    GpuMesh? IMergedMesh.Gpu => Gpu;

    public int VertexCapacity { get; }

    public int IndexCapacity { get; }

    public bool IsEmpty => _indices == 0;

    public void Clear() => _vertices = _indices = 0;

    public bool Holds(int vertices, int indices) => vertices <= VertexCapacity && indices <= IndexCapacity;

    /// <summary>Adds <paramref name="mesh"/> carried by <paramref name="toWorld"/>; the caller made sure it fits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Append(EngineMesh mesh, in Matrix4x4 toWorld)
    {
        var m = Gpu.Mesh;
        var src = mesh.vertices;
        var normals = mesh.normals;
        var uv = mesh.uv;
        var colors = mesh.colors;
        Matrix4x4.Invert(toWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = _vertices;
        for (var i = 0; i < src.Length; i++)
        {
            var v = _vertices + i;
            var p = Vector3.Transform(src[i], toWorld);
            m.Vertices[(v * 3) + 0] = p.X;
            m.Vertices[(v * 3) + 1] = p.Y;
            m.Vertices[(v * 3) + 2] = -p.Z;
            var n = normals.Length == src.Length ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
            var length = n.Length();
            n = length > 1e-10f ? n / length : Vector3.UnitY;
            m.Normals[(v * 3) + 0] = n.X;
            m.Normals[(v * 3) + 1] = n.Y;
            m.Normals[(v * 3) + 2] = -n.Z;
            var t = uv.Length == src.Length ? uv[i] : Vector2.Zero;
            m.TexCoords[(v * 2) + 0] = t.X;
            m.TexCoords[(v * 2) + 1] = 1f - t.Y;
            if (colors is not null && colors.Length == src.Length)
            {
                var (r, g, b, a) = colors[i].ToBytes();
                m.Colors[(v * 4) + 0] = r;
                m.Colors[(v * 4) + 1] = g;
                m.Colors[(v * 4) + 2] = b;
                m.Colors[(v * 4) + 3] = a;
            }
            else
            {
                m.Colors[(v * 4) + 0] = m.Colors[(v * 4) + 1] = m.Colors[(v * 4) + 2] = m.Colors[(v * 4) + 3] = 255;
            }
        }

        _vertices += src.Length;

        // The Z mirror reverses every triangle; a mirrored part reverses it back.
        var turn = toWorld.GetDeterminant() >= 0f;
        var triangles = mesh.triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            m.Indices[_indices++] = (ushort)(first + triangles[i]);
            m.Indices[_indices++] = (ushort)(first + triangles[turn ? i + 2 : i + 1]);
            m.Indices[_indices++] = (ushort)(first + triangles[turn ? i + 1 : i + 2]);
        }
    }

    /// <summary>
    /// Adds a blob shadow's disc: the unit square (X and Z from -0.5 to 0.5, facing up) carried by
    /// <paramref name="place"/>, its darkness in the vertex alpha. False when it does not fit.
    /// </summary>
    public bool AppendDisc(in Matrix4x4 place, float opacity)
    {
        if (_vertices + 4 > VertexCapacity || _indices + 6 > IndexCapacity)
        {
            return false;
        }

        var m = Gpu.Mesh;
        var alpha = (byte)(Math.Clamp(opacity, 0f, 1f) * 255f + 0.5f);
        ReadOnlySpan<Vector2> corners = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];
        for (var c = 0; c < 4; c++)
        {
            var v = _vertices + c;
            var p = Vector3.Transform(new Vector3(corners[c].X, 0f, corners[c].Y), place);
            m.Vertices[(v * 3) + 0] = p.X;
            m.Vertices[(v * 3) + 1] = p.Y;
            m.Vertices[(v * 3) + 2] = -p.Z;
            m.Normals[(v * 3) + 0] = 0f;
            m.Normals[(v * 3) + 1] = 1f;
            m.Normals[(v * 3) + 2] = 0f;
            // The disc texture is symmetric, so only its corners matter.
            m.TexCoords[(v * 2) + 0] = corners[c].X + 0.5f;
            m.TexCoords[(v * 2) + 1] = 0.5f - corners[c].Y;
            m.Colors[(v * 4) + 0] = m.Colors[(v * 4) + 1] = m.Colors[(v * 4) + 2] = 255;
            m.Colors[(v * 4) + 3] = alpha;
        }

        // Facing up in the mirrored space: the same corner order the uploads give a face.
        ReadOnlySpan<int> quad = [0, 2, 1, 0, 3, 2];
        foreach (var k in quad)
        {
            m.Indices[_indices++] = (ushort)(_vertices + k);
        }

        _vertices += 4;
        return true;
    }

    /// <summary>Sends what was appended to the GPU; the mesh draws exactly that.</summary>
    public void Upload()
    {
        var m = Gpu.Mesh;
        Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexVertices, m.Vertices, _vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexNormals, m.Normals, _vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexTexCoords, m.TexCoords, _vertices * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexColors, m.Colors, _vertices * 4, 0);
        Rlgl.UpdateVertexBufferElements(m.VboId[Raylib_cs.Mesh.VboIdIndexIndices], m.Indices, _indices * sizeof(ushort), 0);
        m.TriangleCount = _indices / 3;
        Gpu.Mesh = m;
    }

    public void Dispose() => Raylib.UnloadMesh(Gpu.Mesh);

    // raylib frees these arrays itself when the mesh is unloaded, so they come from its allocator.
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));
}
