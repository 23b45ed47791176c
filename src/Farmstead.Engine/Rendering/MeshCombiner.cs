using System.Numerics;

namespace Farmstead.Engine.Rendering;

/// <summary>
/// Bakes many meshes, each placed by its own matrix and tinted by its own colour, into one mesh, so
/// a crowd of small parts that share a material is drawn at the cost of one. The tint goes into the
/// vertex colours (multiplied with the material's colour and texture); a mesh with colours of its
/// own keeps them, tinted. Parts placed by a mirroring matrix keep their faces turned outward.
/// </summary>
public sealed class MeshCombiner
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    /// <summary>Vertices added so far.</summary>
    public int vertexCount => _vertices.Count;

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="placement"/>, tinted <paramref name="tint"/> (white when none).</summary>
    public MeshCombiner Add(Mesh mesh, Matrix4x4 placement, Color? tint = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var first = _vertices.Count;
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var uv = mesh.uv;
        var colors = mesh.colors;
        var colour = tint ?? Color.white;
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < vertices.Length; i++)
        {
            _vertices.Add(Vector3.Transform(vertices[i], placement));
            var n = i < normals.Length ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
            _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            _uv.Add(i < uv.Length ? uv[i] : Vector2.Zero);
            _colors.Add(colors is not null && i < colors.Length ? colors[i] * colour : colour);
        }

        // A mirroring placement turns the winding inside out; swapping two corners turns it back.
        var mirrored = placement.GetDeterminant() < 0f;
        var triangles = mesh.triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            _triangles.Add(first + triangles[i]);
            _triangles.Add(first + triangles[mirrored ? i + 2 : i + 1]);
            _triangles.Add(first + triangles[mirrored ? i + 1 : i + 2]);
        }

        return this;
    }

    /// <summary>A new mesh of everything added.</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        Fill(mesh);
        return mesh;
    }

    /// <summary>Replaces <paramref name="target"/>'s contents with everything added (one change for the host to upload).</summary>
    public void Fill(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Clear();
        target.vertices = [.. _vertices];
        target.normals = [.. _normals];
        target.uv = [.. _uv];
        target.colors = [.. _colors];
        target.triangles = [.. _triangles];
    }

    /// <summary>Starts again with nothing added.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _uv.Clear();
        _colors.Clear();
        _triangles.Clear();
    }
}
