using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;
using Material = Farmstead.Engine.Rendering.Material;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// A <see cref="DecalSurface"/> and the decals lying on it, painted together into one texture that
/// is drawn in the surface's place: one opaque draw however much of it is covered. A new decal is
/// painted into every mip level of the texture at once, each level at its own size, so the far view
/// stays smooth without rebuilding the mip chain; a decal taken away has the whole layer painted
/// again. Decals end at the surface's edges.
/// </summary>
internal sealed class DecalLayer : IDisposable
{
    /// <summary>Most texels along either side of a layer.</summary>
    public const int MaxSide = 4096;

    /// <summary>Up to this many decals a repaint draws every level itself; beyond, it draws the top level and has the rest made from it.</summary>
    public const int PaintEveryLevelUpTo = 64;

    /// <summary>Passes with nothing painted after which the paint is moved into a fresh texture (see <see cref="IPaintTarget.Settle"/>).</summary>
    public const int SettleAfterIdlePasses = 8;

    private readonly List<Decal> _painted = new();
    private readonly List<Decal> _pending = new();
    private readonly Decal _ground;
    private readonly Vector2 _min;
    private readonly Vector2 _size;
    private IPaintTarget? _target;
    private bool _repaint;
    private bool _unsettled;
    private int _idlePasses;

    public DecalLayer(DecalSurface surface, MeshRenderer surfaceRenderer)
    {
        Surface = surface;
        SurfaceRenderer = surfaceRenderer;
        ToWorld = surface.transform.localToWorldMatrix;
        var box = surfaceRenderer.mesh!.bounds;
        var scale = surface.transform.lossyScale;
        _min = new Vector2(box.min.X, box.min.Z);
        _size = new Vector2(MathF.Max(box.size.X, 1e-4f), MathF.Max(box.size.Z, 1e-4f));
        var worldSize = _size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        Width = Math.Clamp((int)MathF.Ceiling(worldSize.X * surface.texelsPerUnit), 16, MaxSide);
        Height = Math.Clamp((int)MathF.Ceiling(worldSize.Y * surface.texelsPerUnit), 16, MaxSide);
        SurfaceTop = box.max.Y;
        Bounds = surfaceRenderer.bounds;
        SurfaceMaterial = surfaceRenderer.drawnMaterial;
        SurfaceMesh = surfaceRenderer.mesh;
        // The surface itself is the first thing painted, under every decal.
        _ground = new Decal(surfaceRenderer) { Mesh = SurfaceMesh, MeshVersion = SurfaceMesh.Version, Material = SurfaceMaterial, Matrix = ToWorld };
        Material = new Material(SurfaceMaterial)
        {
            name = $"{SurfaceMaterial.name} painted",
            mainTexture = null,
            mainTextureScale = Vector2.One,
            mainTextureOffset = Vector2.Zero,
            color = Color.white,
        };
    }

    public DecalSurface Surface { get; }

    public MeshRenderer SurfaceRenderer { get; }

    /// <summary>The surface's material and mesh when the layer was made (a change makes a new layer).</summary>
    public Material SurfaceMaterial { get; }

    public EngineMesh SurfaceMesh { get; }

    /// <summary>What the layer is drawn with: the surface's material, its texture replaced by the paint.</summary>
    public Material Material { get; }

    /// <summary>The surface's local-to-world matrix the layer was made for.</summary>
    public Matrix4x4 ToWorld { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Top of the surface's mesh, in its local space.</summary>
    public float SurfaceTop { get; }

    public EngineMesh? Quad { get; private set; }

    /// <summary>The surface's world box, which the layer takes the place of.</summary>
    public Bounds Bounds { get; }

    /// <summary>The paint, once something has been painted.</summary>
    public Raylib_cs.Texture2D? Texture => _target?.Texture;

    public int DecalCount => _painted.Count + _pending.Count;

    /// <summary>Times the layer was painted (new decals, or everything again), and of those, painted whole.</summary>
    public int Paints { get; private set; }

    public int Repaints { get; private set; }

    /// <summary>Times the paint was moved into a fresh texture after being left alone.</summary>
    public int Settles { get; private set; }

    /// <summary>True once the layer is painted and drawn instead of its surface.</summary>
    public bool Ready => Quad is not null && _target is not null;

    /// <summary>True when a point of the surface's local space lies over the surface.</summary>
    public bool Covers(Vector3 local) =>
        local.X >= _min.X && local.X <= _min.X + _size.X && local.Z >= _min.Y && local.Z <= _min.Y + _size.Y;

    /// <summary>
    /// Whether a decal of <paramref name="material"/> can be painted here: lit as the surface is,
    /// since the layer is lit as one. A see-through decal is blended into the paint once, which
    /// looks as it does blended over the lit surface each frame, light being the same on both.
    /// </summary>
    public bool Accepts(Material material) =>
        material.unlit == SurfaceMaterial.unlit && material.emission == SurfaceMaterial.emission;

    public void Add(Decal decal)
    {
        _pending.Add(decal);
        decal.Layer = this;
    }

    public void Remove(Decal decal)
    {
        if (_pending.Remove(decal) || _painted.Remove(decal))
        {
            _repaint = true;
        }

        decal.Layer = null;
    }

    /// <summary>
    /// Brings the paint up to date with the decals: new ones are drawn into every level; after a
    /// removal, the surface and every decal again (into every level when they are few, else into the
    /// first level with the rest made from it). At first, and once no decal is left, the layer starts
    /// from the surface's own picture where that can be worked out on the CPU (<see cref="GroundImage"/>).
    /// <paramref name="draw"/> draws one decal with the matrix from its uploaded mesh to the layer's clip space.
    /// </summary>
    public void Paint(Func<int, int, ushort[]?, IPaintTarget> makeTarget, Action<Decal, Matrix4x4> draw)
    {
        if (_target is null || (_repaint && _pending.Count == 0 && _painted.Count == 0))
        {
            // At first, and when every decal has gone: the surface's own picture, worked out at once;
            // only decals (and a surface it cannot work out) need painting.
            _target?.Dispose();
            var ground = GroundImage.Bake(SurfaceMesh, SurfaceMaterial, _min, _size, Width, Height, GroundImage.Levels(Width, Height));
            _target = makeTarget(Width, Height, ground);
            _unsettled = false;
            _pending.InsertRange(0, _painted);
            _painted.Clear();
            _repaint = ground is null;
            if (!_repaint && _pending.Count == 0)
            {
                Paints++;
                Quad ??= MakeQuad();
                return;
            }
        }
        else if (!_repaint && _pending.Count == 0)
        {
            // Left alone for a while since it was last painted: into a fresh texture, quicker to draw.
            if (_unsettled && ++_idlePasses >= SettleAfterIdlePasses)
            {
                _target.Settle();
                _unsettled = false;
                Settles++;
            }

            return;
        }

        _unsettled = true;
        _idlePasses = 0;

        _painted.AddRange(_pending);
        Paints++;
        if (_repaint && _painted.Count > PaintEveryLevelUpTo)
        {
            // Many decals: into the top level only, the smaller levels made from it.
            Repaints++;
            _target.Begin(0, clear: true);
            draw(_ground, ToLayer(_ground));
            foreach (var decal in _painted)
            {
                draw(decal, ToLayer(decal));
            }

            _target.End(remakeSmallerLevels: true);
        }
        else
        {
            // Each level painted at its own size: everything again after a removal, else the new decals.
            Repaints += _repaint ? 1 : 0;
            var decals = _repaint ? _painted : _pending;
            for (var level = 0; level < _target.Levels; level++)
            {
                _target.Begin(level, clear: _repaint);
                if (_repaint)
                {
                    draw(_ground, ToLayer(_ground));
                }

                foreach (var decal in decals)
                {
                    draw(decal, ToLayer(decal));
                }
            }

            _target.End(remakeSmallerLevels: false);
        }

        _repaint = false;
        _pending.Clear();
        Quad ??= MakeQuad();
    }

    /// <summary>
    /// The column-vector matrix from a decal's uploaded mesh (Z mirrored, see <see cref="GlSpace"/>)
    /// to the layer's clip space: x across the surface, y along it, both -1 to 1.
    /// </summary>
    public Matrix4x4 ToLayer(Decal decal)
    {
        // Row-vector chain: undo the upload's mirror, decal to world, world to the surface, surface to clip space.
        var mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        Matrix4x4.Invert(ToWorld, out var toSurface);
        var toClip = new Matrix4x4(
            2f / _size.X, 0f, 0f, 0f,
            0f, 0f, 0f, 0f,
            0f, 2f / _size.Y, 0f, 0f,
            (-2f * _min.X / _size.X) - 1f, (-2f * _min.Y / _size.Y) - 1f, 0f, 1f);
        return Matrix4x4.Transpose(mirror * decal.Matrix * toSurface * toClip);
    }

    public void Dispose()
    {
        _target?.Dispose();
        _target = null;
        foreach (var decal in _painted.Concat(_pending))
        {
            decal.Layer = null;
        }

        _painted.Clear();
        _pending.Clear();
    }

    private EngineMesh MakeQuad()
    {
        var y = SurfaceTop;
        // A grid rather than one quad, so light and fog worked out at the corners stay true across it.
        const int cells = 8;
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        var uv = new Vector2[vertices.Length];
        var normals = new Vector3[vertices.Length];
        for (var j = 0; j <= cells; j++)
        {
            for (var i = 0; i <= cells; i++)
            {
                var u = i / (float)cells;
                var v = j / (float)cells;
                var k = (j * (cells + 1)) + i;
                vertices[k] = new Vector3(_min.X + (u * _size.X), y, _min.Y + (v * _size.Y));
                // v runs against z so that the uploaded texture row (v turned over) follows the paint's rows.
                uv[k] = new Vector2(u, 1f - v);
                normals[k] = Vector3.UnitY;
            }
        }

        var triangles = new List<int>();
        for (var j = 0; j < cells; j++)
        {
            for (var i = 0; i < cells; i++)
            {
                var a = (j * (cells + 1)) + i;
                var b = a + cells + 1;
                // Wound so the face points up.
                triangles.AddRange([a, b, b + 1, a, b + 1, a + 1]);
            }
        }

        return new EngineMesh("decal layer") { vertices = vertices, normals = normals, uv = uv, triangles = triangles.ToArray() };
    }
}
