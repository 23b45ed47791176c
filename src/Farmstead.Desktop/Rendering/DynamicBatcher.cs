using System.Numerics;
using Farmstead.Engine.Rendering;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Small moving parts (the limbs of a walking figure, the pieces of a tractor) that share a material
/// and a shader variant are baked into one mesh each frame and drawn together: transforming a few
/// thousand corners on the CPU costs far less than a draw call each on a software rasteriser. A
/// group whose parts all stand where they stood last frame keeps last frame's mesh as it is.
/// </summary>
internal sealed class DynamicBatcher : IDisposable
{
    /// <summary>Parts with more corners than this are drawn on their own.</summary>
    public const int MaxPartVertices = 512;

    private readonly List<Part> _parts = new();
    private readonly Func<int, int, IMergedMesh> _make;
    private readonly List<IMergedMesh> _pool = new();
    private readonly List<IMergedMesh> _free = new();
    private readonly Dictionary<GroupKey, List<int>> _members = new();
    private readonly Dictionary<(GroupKey Key, int Chunk), Slot> _slots = new();
    private readonly List<(GroupKey Key, int Chunk)> _stale = new();
    private readonly List<Group> _built = new();
    private long _pass;

    /// <param name="make">Makes a mesh for up to the given corners and triangle corners.</param>
    public DynamicBatcher(Func<int, int, IMergedMesh> make) => _make = make;

    /// <summary>Groups whose mesh was filled anew in the last frame (the rest were as before, or had parts moved).</summary>
    public int Refilled { get; private set; }

    /// <summary>Groups of the same parts as before of which only the parts that moved were written again, last frame.</summary>
    public int Moved { get; private set; }

    /// <summary>Parts written again in place in the last frame.</summary>
    public int Rewritten { get; private set; }

    public static bool Accepts(EngineMesh mesh, Material material) =>
        mesh.vertexCount <= MaxPartVertices && !material.transparent && !material.marker && material.color.a >= 0.999f;

    public void Begin()
    {
        _parts.Clear();
        _pass++;
        Refilled = Moved = Rewritten = 0;
    }

    /// <param name="item">How the part would be drawn alone (its variant, lamps and material).</param>
    /// <param name="sortKey">Where it would stand in the nearest-first order.</param>
    /// <param name="body">Whether it belongs to a rigid body drawn after the markers.</param>
    public void Add(MeshRenderer renderer, EngineMesh mesh, in Matrix4x4 toWorld, in DrawItem item, float sortKey, bool body) =>
        _parts.Add(new Part(renderer, mesh, mesh.Version, toWorld, item, sortKey, body));

    /// <summary>
    /// The merged draws of this frame, each with its nearest part's sort key and whether it is a
    /// body's; a part alone in its group comes back with no mesh, to be drawn on its own.
    /// </summary>
    public IReadOnlyList<Group> Build()
    {
        _built.Clear();
        foreach (var list in _members.Values)
        {
            list.Clear();
        }

        for (var p = 0; p < _parts.Count; p++)
        {
            var part = _parts[p];
            var key = new GroupKey(part.Item.Material, part.Item.Key, part.Item.Lamps, part.Body);
            if (!_members.TryGetValue(key, out var list))
            {
                _members[key] = list = new List<int>();
            }

            list.Add(p);
        }

        foreach (var (key, members) in _members)
        {
            if (members.Count == 1)
            {
                var alone = _parts[members[0]];
                _built.Add(new Group(null, alone.Item, alone.SortKey, alone.Body, alone.Renderer, alone.Mesh));
            }
            else if (members.Count > 1)
            {
                Merge(key, members);
            }
        }

        Sweep();
        return _built;
    }

    public void Dispose()
    {
        foreach (var mesh in _pool)
        {
            mesh.Dispose();
        }

        _pool.Clear();
        _free.Clear();
        _slots.Clear();
    }

    /// <summary>A group's parts in chunks that fit 16-bit indices, each in its own slot.</summary>
    private void Merge(GroupKey key, List<int> members)
    {
        var start = 0;
        for (var chunk = 0; start < members.Count; chunk++)
        {
            int vertices = 0, indices = 0, end = start;
            for (; end < members.Count; end++)
            {
                var mesh = _parts[members[end]].Mesh;
                if (end > start && vertices + mesh.vertexCount > DynamicMesh.MaxVertices)
                {
                    break;
                }

                vertices += mesh.vertexCount;
                indices += mesh.triangles.Length;
            }

            if (!_slots.TryGetValue((key, chunk), out var slot))
            {
                _slots[(key, chunk)] = slot = new Slot();
            }

            slot.Pass = _pass;
            var sortKey = float.MaxValue;
            for (var i = start; i < end; i++)
            {
                sortKey = MathF.Min(sortKey, _parts[members[i]].SortKey);
            }

            switch (slot.Compare(_parts, members, start, end))
            {
                case Sameness.Moved:
                    Move(slot, members, start, end);
                    break;
                case Sameness.Different:
                    Fill(slot, members, start, end, vertices, indices);
                    break;
            }

            var first = _parts[members[start]];
            _built.Add(new Group(slot.Mesh, first.Item, sortKey, first.Body, null, null));
            start = end;
        }
    }

    private void Fill(Slot slot, List<int> members, int start, int end, int vertices, int indices)
    {
        if (slot.Mesh is { } held && !held.Holds(vertices, indices))
        {
            _free.Add(held);
            slot.Mesh = null;
        }

        slot.Mesh ??= Take(vertices, indices);
        slot.Mesh.Clear();
        slot.Parts.Clear();
        for (var i = start; i < end; i++)
        {
            var part = _parts[members[i]];
            slot.Mesh.Append(part.Mesh, part.ToWorld);
            slot.Parts.Add(part);
        }

        slot.Mesh.Upload();
        Refilled++;
    }

    /// <summary>The same parts as when the slot was filled, some of them elsewhere: only those are written again.</summary>
    private void Move(Slot slot, List<int> members, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            var part = _parts[members[i]];
            if (part.ToWorld != slot.Parts[i - start].ToWorld)
            {
                slot.Mesh!.Replace(i - start, part.Mesh, part.ToWorld);
                slot.Parts[i - start] = part;
                Rewritten++;
            }
        }

        slot.Mesh!.Upload();
        Moved++;
    }

    /// <summary>Slots not used this frame give their meshes back.</summary>
    private void Sweep()
    {
        _stale.Clear();
        foreach (var (key, slot) in _slots)
        {
            if (slot.Pass != _pass)
            {
                _stale.Add(key);
                if (slot.Mesh is { } mesh)
                {
                    _free.Add(mesh);
                }
            }
        }

        foreach (var key in _stale)
        {
            _slots.Remove(key);
        }
    }

    /// <summary>A free pooled mesh that holds the counts, the smallest such; a new one if none does.</summary>
    private IMergedMesh Take(int vertices, int indices)
    {
        IMergedMesh? best = null;
        foreach (var mesh in _free)
        {
            if (mesh.Holds(vertices, indices) && (best is null || mesh.VertexCapacity < best.VertexCapacity))
            {
                best = mesh;
            }
        }

        if (best is not null)
        {
            _free.Remove(best);
            return best;
        }

        // Rounded up, so a slightly larger group next frame still fits.
        best = _make((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(256, vertices)), (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(768, indices)));
        _pool.Add(best);
        return best;
    }

    /// <summary>One draw: merged parts in <paramref name="Mesh"/>, or the lone <paramref name="Alone"/>.</summary>
    internal readonly record struct Group(IMergedMesh? Mesh, DrawItem Item, float SortKey, bool Body, MeshRenderer? Alone, EngineMesh? AloneMesh);

    private readonly record struct Part(MeshRenderer Renderer, EngineMesh Mesh, int MeshVersion, Matrix4x4 ToWorld, DrawItem Item, float SortKey, bool Body);

    private sealed class Slot
    {
        public IMergedMesh? Mesh;
        public long Pass;
        public readonly List<Part> Parts = new();

        /// <summary>Whether the slot's mesh holds these parts, with the same meshes, and whether they stand where they stood.</summary>
        public Sameness Compare(List<Part> parts, List<int> members, int start, int end)
        {
            if (Mesh is null || Parts.Count != end - start)
            {
                return Sameness.Different;
            }

            var moved = false;
            for (var i = start; i < end; i++)
            {
                var now = parts[members[i]];
                var then = Parts[i - start];
                if (!ReferenceEquals(now.Renderer, then.Renderer) || !ReferenceEquals(now.Mesh, then.Mesh) || now.MeshVersion != then.MeshVersion)
                {
                    return Sameness.Different;
                }

                // A part mirrored since (or no longer) turns its triangles the other way, which a rewrite in place also does.
                moved |= now.ToWorld != then.ToWorld;
            }

            return moved ? Sameness.Moved : Sameness.Same;
        }
    }

    private enum Sameness
    {
        Same,
        Moved,
        Different,
    }

    private readonly record struct GroupKey(Material Material, ShaderKey Key, int Lamps, bool Body)
    {
        public bool Equals(GroupKey other) => ReferenceEquals(Material, other.Material) && Key == other.Key && Lamps == other.Lamps && Body == other.Body;

        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Material), Key, Lamps, Body);
    }
}
