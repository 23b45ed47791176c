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

    private readonly List<(int FirstVertex, int FirstIndex)> _parts = new();
    private int _vertices;
    private int _indices;

    // What was written since the last upload, so a group where a few parts moved sends only their stretch.
    private (int From, int To) _dirtyVertices = (int.MaxValue, 0);
    private (int From, int To) _dirtyIndices = (int.MaxValue, 0);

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

    public void Clear()
    {
        _vertices = _indices = 0;
        _parts.Clear();
        _dirtyVertices = _dirtyIndices = (int.MaxValue, 0);
    }

    public bool Holds(int vertices, int indices) => vertices <= VertexCapacity && indices <= IndexCapacity;

    /// <summary>Adds <paramref name="mesh"/> carried by <paramref name="toWorld"/>; the caller made sure it fits.</summary>
    public void Append(EngineMesh mesh, in Matrix4x4 toWorld)
    {
        _parts.Add((_vertices, _indices));
        Write(mesh, toWorld, _vertices, _indices);
        Touch(_vertices, _vertices + mesh.vertexCount, _indices, _indices + Corners(mesh));
        _vertices += mesh.vertexCount;
        _indices += Corners(mesh);
    }

    /// <summary>Writes the <paramref name="index"/>th appended part again where it now stands (same mesh, so the same room).</summary>
    public void Replace(int index, EngineMesh mesh, in Matrix4x4 toWorld)
    {
        var (firstVertex, firstIndex) = _parts[index];
        Write(mesh, toWorld, firstVertex, firstIndex);
        Touch(firstVertex, firstVertex + mesh.vertexCount, firstIndex, firstIndex + Corners(mesh));
    }

    private static int Corners(EngineMesh mesh) => mesh.triangles.Length / 3 * 3;

    private void Touch(int fromVertex, int toVertex, int fromIndex, int toIndex)
    {
        _dirtyVertices = (Math.Min(_dirtyVertices.From, fromVertex), Math.Max(_dirtyVertices.To, toVertex));
        _dirtyIndices = (Math.Min(_dirtyIndices.From, fromIndex), Math.Max(_dirtyIndices.To, toIndex));
    }

    // Runs for every moving part of every frame: compiled optimised at once, branches hoisted out of the corner loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Write(EngineMesh mesh, in Matrix4x4 toWorld, int first, int firstIndex)
    {
        var m = Gpu.Mesh;
        var src = mesh.vertices;
        var normals = mesh.normals;
        var uv = mesh.uv;
        var colors = mesh.colors;
        Matrix4x4.Invert(toWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var hasNormals = normals.Length == src.Length;
        var hasUv = uv.Length == src.Length;
        var hasColors = colors is not null && colors.Length == src.Length;
        var position = m.Vertices + (first * 3);
        var normal = m.Normals + (first * 3);
        var texCoord = m.TexCoords + (first * 2);
        var colour = (uint*)(m.Colors + (first * 4));
        for (var i = 0; i < src.Length; i++)
        {
            var p = Vector3.Transform(src[i], toWorld);
            position[0] = p.X;
            position[1] = p.Y;
            position[2] = -p.Z;
            position += 3;
            var n = hasNormals ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
            var lengthSquared = n.LengthSquared();
            n = lengthSquared > 1e-20f ? n * (1f / MathF.Sqrt(lengthSquared)) : Vector3.UnitY;
            normal[0] = n.X;
            normal[1] = n.Y;
            normal[2] = -n.Z;
            normal += 3;
            if (hasUv)
            {
                texCoord[0] = uv[i].X;
                texCoord[1] = 1f - uv[i].Y;
            }
            else
            {
                texCoord[0] = 0f;
                texCoord[1] = 1f;
            }

            texCoord += 2;
            if (hasColors)
            {
                var (r, g, b, a) = colors![i].ToBytes();
                *colour = r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);
            }
            else
            {
                *colour = uint.MaxValue;
            }

            colour++;
        }

        // The Z mirror reverses every triangle; a mirrored part reverses it back.
        var turn = toWorld.GetDeterminant() >= 0f;
        var triangles = mesh.triangles;
        var index = m.Indices + firstIndex;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            index[0] = (ushort)(first + triangles[i]);
            index[1] = (ushort)(first + triangles[turn ? i + 2 : i + 1]);
            index[2] = (ushort)(first + triangles[turn ? i + 1 : i + 2]);
            index += 3;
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

        Touch(_vertices, _vertices + 4, _indices - 6, _indices);
        _vertices += 4;
        return true;
    }

    /// <summary>Sends what was written since the last upload to the GPU; the mesh draws all that was appended.</summary>
    public void Upload()
    {
        var m = Gpu.Mesh;
        var (from, to) = _dirtyVertices;
        if (to > from)
        {
            Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexVertices, m.Vertices + (from * 3), (to - from) * 3 * sizeof(float), from * 3 * sizeof(float));
            Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexNormals, m.Normals + (from * 3), (to - from) * 3 * sizeof(float), from * 3 * sizeof(float));
            Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexTexCoords, m.TexCoords + (from * 2), (to - from) * 2 * sizeof(float), from * 2 * sizeof(float));
            Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexColors, m.Colors + (from * 4), (to - from) * 4, from * 4);
        }

        (from, to) = _dirtyIndices;
        if (to > from)
        {
            Rlgl.UpdateVertexBufferElements(m.VboId[Raylib_cs.Mesh.VboIdIndexIndices], m.Indices + from, (to - from) * sizeof(ushort), from * sizeof(ushort));
        }

        _dirtyVertices = _dirtyIndices = (int.MaxValue, 0);
        m.TriangleCount = _indices / 3;
        Gpu.Mesh = m;
    }

    public void Dispose() => Raylib.UnloadMesh(Gpu.Mesh);

    // raylib frees these arrays itself when the mesh is unloaded, so they come from its allocator.
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));
}
