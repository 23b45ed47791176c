namespace Farmstead.Engine.Rendering;

/// <summary>
/// Draws <see cref="mesh"/> with the object's transform while enabled and active. The host reads
/// every renderer each frame through <c>world.Track&lt;MeshRenderer&gt;()</c>.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material? _shared;
    private Material? _own;

    public Mesh? mesh { get; set; }

    /// <summary>
    /// The material as shared with other renderers: changing it changes every renderer that holds it.
    /// After <see cref="material"/> has been read this is that renderer's own copy.
    /// </summary>
    public Material? sharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>
    /// This renderer's own material. The first read copies the shared one (or the default) so that
    /// changes here leave other renderers alone; setting it makes the given material this
    /// renderer's own.
    /// </summary>
    public Material material
    {
        get
        {
            if (_own is null)
            {
                _own = new Material(_shared ?? Material.Default);
                _own.name = _own.name.EndsWith(" (Instance)", StringComparison.Ordinal) ? _own.name : _own.name + " (Instance)";
                _shared = _own;
            }

            return _own;
        }
        set
        {
            _shared = value;
            _own = value;
        }
    }

    /// <summary>True once this renderer has its own copy of the material.</summary>
    public bool hasOwnMaterial => _own is not null;

    /// <summary>A soft dark disc under this renderer's footprint, on the ground below it.</summary>
    public bool castShadow { get; set; }

    /// <summary>
    /// A flat mark lying on a <see cref="DecalSurface"/> (worked soil, a wet patch) that stays where it
    /// was left: the host may paint it into the surface once instead of drawing it every frame, so
    /// any number of them cost the same to draw. Away from every decal surface it is drawn as usual.
    /// </summary>
    public bool decal { get; set; }

    /// <summary>The material drawn this frame: the shared one, or the default when none is set.</summary>
    public Material drawnMaterial => _shared ?? Material.Default;

    /// <summary>On and worth drawing: enabled, on an active object, with a mesh.</summary>
    public bool isVisible => enabled && !destroyedOrInactive && mesh is not null;

    private bool destroyedOrInactive => gameObject is null || gameObject.isDestroyed || !gameObject.activeInHierarchy;

    /// <summary>The renderer's box in world space.</summary>
    public Bounds bounds => mesh is null ? new Bounds(transform.position, default) : BoundsMath.Transformed(mesh.bounds, transform.localToWorldMatrix);
}
