using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Paints <see cref="MeshRenderer.decal"/> renderers into the <see cref="DecalSurface"/> under them:
/// the surface and its decals become one layer drawn in the surface's place from the start, so a
/// field worked all over costs what a bare one does. Each frame every decal is checked; one that moved, changed or went
/// away has its layer painted again; a see-through one is blended into the paint. A decal over no
/// surface, or one lit otherwise than its surface, is left to be drawn as usual.
/// </summary>
internal sealed class DecalPainter : IDisposable
{
    private readonly Dictionary<MeshRenderer, Decal> _decals = new(ReferenceEqualityComparer.Instance);
    private readonly List<DecalLayer> _layers = new();
    private readonly List<(DecalSurface Surface, MeshRenderer Renderer, Matrix4x4 ToSurface)> _surfaces = new();
    private readonly List<MeshRenderer> _gone = new();
    private readonly Func<int, int, ushort[]?, IPaintTarget> _makeTarget;
    private readonly Action<Decal, Matrix4x4> _draw;
    private readonly Action<DecalLayer> _released;
    private long _pass;
    private int _seenThisPass;

    /// <param name="makeTarget">Makes the texture a layer of the given size is painted into, from a starting picture if given.</param>
    /// <param name="draw">Draws one decal into the target being painted, through the given matrix.</param>
    /// <param name="released">Told of each layer given up, to free what was made for it.</param>
    public DecalPainter(Func<int, int, ushort[]?, IPaintTarget> makeTarget, Action<Decal, Matrix4x4> draw, Action<DecalLayer> released)
    {
        _makeTarget = makeTarget;
        _draw = draw;
        _released = released;
    }

    public IReadOnlyList<DecalLayer> Layers => _layers;

    public int DecalCount => _decals.Count;

    public void BeginPass(World world)
    {
        _pass++;
        _seenThisPass = 0;
        _surfaces.Clear();
        foreach (var surface in world.Track<DecalSurface>())
        {
            if (surface.isActiveAndEnabled && surface.GetComponent<MeshRenderer>() is { mesh: not null } renderer && renderer.isVisible)
            {
                Matrix4x4.Invert(surface.transform.localToWorldMatrix, out var toSurface);
                _surfaces.Add((surface, renderer, toSurface));
            }
        }

        // A layer whose surface went away, moved or changed is dropped; its decals find their place again.
        for (var i = _layers.Count - 1; i >= 0; i--)
        {
            var layer = _layers[i];
            var live = _surfaces.FindIndex(s => ReferenceEquals(s.Surface, layer.Surface));
            var r = layer.SurfaceRenderer;
            if (live < 0 || layer.Surface.transform.localToWorldMatrix != layer.ToWorld || !ReferenceEquals(r.mesh, layer.SurfaceMesh)
                || r.mesh!.Version != layer.SurfaceMesh.Version || !ReferenceEquals(r.drawnMaterial, layer.SurfaceMaterial))
            {
                Release(layer);
                _layers.RemoveAt(i);
            }
        }

        // Every surface is drawn from its layer from the start, so working it changes nothing in what
        // the field costs to draw, and its look does not change when the first decal lands.
        foreach (var (surface, renderer, _) in _surfaces)
        {
            LayerFor(surface, renderer);
        }
    }

    /// <summary>True when <paramref name="r"/> is the renderer of a live decal surface.</summary>
    public bool IsSurface(MeshRenderer r)
    {
        foreach (var s in _surfaces)
        {
            if (ReferenceEquals(s.Renderer, r))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when <paramref name="r"/> is a surface whose painted layer is drawn in its place.</summary>
    public bool Replaces(MeshRenderer r)
    {
        foreach (var layer in _layers)
        {
            if (ReferenceEquals(layer.SurfaceRenderer, r))
            {
                return layer.Ready;
            }
        }

        return false;
    }

    /// <summary>True when the visible renderer <paramref name="r"/> is painted into a layer, so the caller skips it.</summary>
    public bool Offer(MeshRenderer r)
    {
        if (!r.decal)
        {
            return false;
        }

        var material = r.drawnMaterial;
        var mesh = r.mesh!;
        var found = _decals.TryGetValue(r, out var decal);
        if (found && decal!.Layer is not null && decal.TransformVersion == r.transform.version && ReferenceEquals(decal.Mesh, mesh)
            && decal.MeshVersion == mesh.Version && ReferenceEquals(decal.Material, material))
        {
            // Painted, and not moved or changed since: nothing to do.
            Seen(decal);
            return true;
        }

        var matrix = r.transform.localToWorldMatrix;
        if (found)
        {
            if (decal!.Layer is not null && decal.Matrix == matrix && ReferenceEquals(decal.Mesh, mesh) && decal.MeshVersion == mesh.Version && ReferenceEquals(decal.Material, material))
            {
                // Moved back where it was painted (or set to where it stood).
                decal.TransformVersion = r.transform.version;
                Seen(decal);
                return true;
            }

            decal.Layer?.Remove(decal);
        }
        else
        {
            decal = new Decal(r);
            _decals[r] = decal;
        }

        Seen(decal);
        decal.Mesh = mesh;
        decal.MeshVersion = mesh.Version;
        decal.Material = material;
        decal.Matrix = matrix;
        // Read after the matrix, which leaves the transform clean: any move from here on raises it.
        decal.TransformVersion = r.transform.version;
        var centre = r.bounds.center;
        foreach (var (surface, renderer, toSurface) in _surfaces)
        {
            var local = Vector3.Transform(centre, toSurface);
            var height = local.Y - renderer.mesh!.bounds.max.Y;
            var scaleY = MathF.Max(1e-4f, MathF.Abs(surface.transform.lossyScale.Y));
            if (height < -0.01f / scaleY || height > surface.reach / scaleY)
            {
                continue;
            }

            var layer = LayerFor(surface, renderer);
            if (layer.Covers(local) && layer.Accepts(material))
            {
                layer.Add(decal);
                return true;
            }
        }

        return false;
    }

    /// <summary>Forgets decals no longer offered (hidden or gone), then paints what changed.</summary>
    public void EndPass()
    {
        _gone.Clear();
        // Every known decal was offered this pass (the usual case): none went away, so no need to look.
        if (_seenThisPass != _decals.Count)
        {
            foreach (var (r, decal) in _decals)
            {
                if (decal.Seen != _pass)
                {
                    _gone.Add(r);
                }
            }
        }

        foreach (var r in _gone)
        {
            _decals.Remove(r, out var decal);
            decal!.Layer?.Remove(decal);
        }

        foreach (var layer in _layers)
        {
            layer.Paint(_makeTarget, _draw);
        }
    }

    private void Seen(Decal decal)
    {
        if (decal.Seen != _pass)
        {
            decal.Seen = _pass;
            _seenThisPass++;
        }
    }

    public void Dispose()
    {
        foreach (var layer in _layers)
        {
            Release(layer);
        }

        _layers.Clear();
        _decals.Clear();
    }

    private void Release(DecalLayer layer)
    {
        _released(layer);
        layer.Dispose();
    }

    private DecalLayer LayerFor(DecalSurface surface, MeshRenderer renderer)
    {
        foreach (var layer in _layers)
        {
            if (ReferenceEquals(layer.Surface, surface))
            {
                return layer;
            }
        }

        var made = new DecalLayer(surface, renderer);
        _layers.Add(made);
        return made;
    }
}
