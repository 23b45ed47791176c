using System.Numerics;

namespace Farmstead.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for the primitives. Triangles are turned to face the way their
/// vertex normals point, so each shape only has to get its normals right.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    public int Count => _positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uv.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle wound clockwise as seen from the side its normals face.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var outward = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>Two triangles over the corners a, b, c, d taken in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = _positions.ToArray(),
            normals = _normals.ToArray(),
            uv = _uv.ToArray(),
            triangles = _triangles.ToArray(),
        };
        return mesh;
    }
}
