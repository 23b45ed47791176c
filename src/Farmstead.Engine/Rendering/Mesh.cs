using System.Numerics;

namespace Farmstead.Engine.Rendering;

/// <summary>
/// Triangles in local space, as drawn by a <see cref="MeshRenderer"/>. Like the game's design, a
/// triangle faces the viewer when its corners run clockwise as seen from the front in the
/// left-handed world, so its outward normal is <c>Cross(b - a, c - a)</c>. Texture coordinates have
/// v = 0 at the bottom of the image.
/// </summary>
/// <remarks>
/// The arrays are held, not copied: after editing one in place call <see cref="MarkChanged"/> (or set
/// it again) so <see cref="Version"/> moves and the host uploads the mesh again. The shared
/// <see cref="Primitives"/> are read-only; copy one with <c>new Mesh(source)</c> to change it.
/// </remarks>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[]? _colors;
    private int[] _triangles = [];

    public Mesh(string name = "mesh") => this.name = name;

    /// <summary>A writable copy of <paramref name="source"/> (arrays copied).</summary>
    public Mesh(Mesh source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        _vertices = (Vector3[])source._vertices.Clone();
        _normals = (Vector3[])source._normals.Clone();
        _uv = (Vector2[])source._uv.Clone();
        _colors = (Color[]?)source._colors?.Clone();
        _triangles = (int[])source._triangles.Clone();
        bounds = source.bounds;
    }

    public string name { get; set; }

    /// <summary>Raised by every change, so the host knows to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>True for the shared primitives, which every renderer of that shape draws.</summary>
    public bool isReadOnly { get; private set; }

    public int vertexCount => _vertices.Length;

    /// <summary>Setting the vertices also recalculates <see cref="bounds"/>.</summary>
    public Vector3[] vertices
    {
        get => _vertices;
        set
        {
            Change();
            _vertices = value ?? [];
            bounds = BoundsMath.Around(_vertices);
        }
    }

    public Vector3[] normals
    {
        get => _normals;
        set
        {
            Change();
            _normals = value ?? [];
        }
    }

    public Vector2[] uv
    {
        get => _uv;
        set
        {
            Change();
            _uv = value ?? [];
        }
    }

    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Color[]? colors
    {
        get => _colors;
        set
        {
            Change();
            _colors = value;
        }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] triangles
    {
        get => _triangles;
        set
        {
            Change();
            _triangles = value ?? [];
        }
    }

    public Bounds bounds { get; set; }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        Change();
        bounds = BoundsMath.Around(_vertices);
    }

    public void RecalculateBounds() => bounds = BoundsMath.Around(_vertices);

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' faces.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[_vertices.Length];
        for (var i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            if ((uint)a >= (uint)result.Length || (uint)b >= (uint)result.Length || (uint)c >= (uint)result.Length)
            {
                continue;
            }

            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }

        for (var i = 0; i < result.Length; i++)
        {
            result[i] = result[i].LengthSquared() > 1e-20f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        }

        normals = result;
    }

    public void Clear()
    {
        Change();
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = null;
        _triangles = [];
        bounds = default;
    }

    /// <summary>
    /// What is wrong with the data, or null when it can be drawn: the host skips (and logs) a mesh
    /// whose indices point past its vertices or whose per-vertex arrays have the wrong length.
    /// </summary>
    public string? Validate()
    {
        if (_triangles.Length % 3 != 0)
        {
            return $"mesh '{name}' has {_triangles.Length} triangle indices, not a multiple of 3";
        }

        foreach (var index in _triangles)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                return $"mesh '{name}' has a triangle index {index} outside its {_vertices.Length} vertices";
            }
        }

        if (_normals.Length != 0 && _normals.Length != _vertices.Length)
        {
            return $"mesh '{name}' has {_normals.Length} normals for {_vertices.Length} vertices";
        }

        if (_uv.Length != 0 && _uv.Length != _vertices.Length)
        {
            return $"mesh '{name}' has {_uv.Length} texture coordinates for {_vertices.Length} vertices";
        }

        if (_colors is not null && _colors.Length != _vertices.Length)
        {
            return $"mesh '{name}' has {_colors.Length} colours for {_vertices.Length} vertices";
        }

        return null;
    }

    internal Mesh MakeReadOnly()
    {
        isReadOnly = true;
        return this;
    }

    private void Change()
    {
        if (isReadOnly)
        {
            throw new InvalidOperationException($"The shared '{name}' mesh is read-only; change a copy made with new Mesh(source).");
        }

        Version++;
    }
}
