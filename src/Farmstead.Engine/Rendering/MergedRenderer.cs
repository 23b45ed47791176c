namespace Farmstead.Engine.Rendering;

/// <summary>
/// Draws the meshes of its object's descendants as one mesh, so a field of many small parts that
/// share one material costs a single draw. When it starts it takes their renderers over (they are
/// switched off and their meshes baked into its own renderer, in its object's space, with the first
/// part's material); whenever a part is shown or hidden it bakes again at the end of the frame, so
/// a part that disappears is gone from the picture in the same frame. Meant for parts that stay
/// where they stand: a moved part is drawn where it was until the next show or hide.
/// </summary>
public sealed class MergedRenderer : Component
{
    private readonly List<MeshRenderer> _parts = new();
    private readonly MeshCombiner _combiner = new();
    private bool[] _shown = [];
    private MeshRenderer? _own;
    private Mesh? _mesh;

    /// <summary>How many times the parts have been baked (once at the start, once per change since).</summary>
    public int bakes { get; private set; }

    /// <summary>Parts drawn in the merged mesh now.</summary>
    public int shownParts { get; private set; }

    protected internal override void Start()
    {
        _own = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        foreach (var part in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (part == _own || part.mesh is null)
            {
                continue;
            }

            _own.sharedMaterial ??= part.sharedMaterial;
            part.enabled = false;
            _parts.Add(part);
        }

        _shown = new bool[_parts.Count];
        _mesh = new Mesh(name + " (merged)");
        _own.mesh = _mesh;
        Bake();
    }

    protected internal override void LateUpdate()
    {
        for (var i = 0; i < _parts.Count; i++)
        {
            if (_shown[i] != IsShown(_parts[i]))
            {
                Bake();
                return;
            }
        }
    }

    private void Bake()
    {
        _combiner.Clear();
        System.Numerics.Matrix4x4.Invert(transform.localToWorldMatrix, out var toLocal);
        var count = 0;
        for (var i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            _shown[i] = IsShown(part);
            if (_shown[i])
            {
                _combiner.Add(part.mesh!, part.transform.localToWorldMatrix * toLocal);
                count++;
            }
        }

        _combiner.Fill(_mesh!);
        shownParts = count;
        bakes++;
    }

    private static bool IsShown(MeshRenderer part) => part.IsAlive() && part.gameObject.activeInHierarchy;
}
