using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Merges the opaque renderers of static scenery (see <see cref="GameObject.isStatic"/>) into one
/// mesh per material and patch of ground, so a farm of a thousand parts is drawn in a few dozen
/// calls; the patches keep far scenery apart for culling. Every frame each member is checked: one
/// switched on or off, or given another mesh or material, has its batch rebuilt; one that moves is
/// drawn on its own from then on. The blob shadows of static renderers are merged the same way.
/// </summary>
internal sealed class StaticBatcher
{
    /// <summary>Side of the square patches of ground a batch covers, in metres.</summary>
    public const float CellSize = 40f;

    /// <summary>Round parts smaller than this (radius of their box, metres) are always merged in their coarse form.</summary>
    public const float SmallPart = 0.5f;

    private readonly Dictionary<MeshRenderer, Member> _members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BatchKey, StaticBatch> _batches = new();
    private readonly HashSet<MeshRenderer> _restless = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();
    private readonly List<BatchKey> _empty = new();
    private readonly MeshMerger _merger = new();
    private readonly Action<EngineMesh> _release;
    private long _pass;
    private Vector3? _sun;

    /// <param name="release">Called with each merged mesh that is replaced, to free its GPU copy.</param>
    public StaticBatcher(Action<EngineMesh> release) => _release = release;

    public IEnumerable<StaticBatch> Batches => _batches.Values;

    public int MemberCount => _members.Count;

    /// <summary>Batches rebuilt since the batcher was made (for tests and the frame statistics).</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Times a batch had only its shadows made again (the sun moved).</summary>
    public int ShadowRebuilds { get; private set; }

    public void BeginPass() => _pass++;

    /// <summary>True when <paramref name="r"/> is drawn (and casts its shadow) as part of a batch.</summary>
    public bool Draws(MeshRenderer r) => _members.ContainsKey(r);

    /// <summary>
    /// Looks at one renderer this frame; true when a batch draws it, so the caller skips it.
    /// Every live renderer must be offered each frame, hidden ones too, except decals: they are never
    /// merged, and a part that becomes one is not offered again, so the end of the pass lets it go.
    /// </summary>
    public bool Offer(MeshRenderer r)
    {
        if (_members.TryGetValue(r, out var member) && member.Unchanged(r))
        {
            // Where it was, as it was: only its switch and shadow are looked at.
            Seen(member, r);
            return true;
        }

        if (!Mergeable(r))
        {
            Leave(r);
            return false;
        }

        var mesh = r.mesh!;
        var material = r.drawnMaterial;
        var matrix = r.transform.localToWorldMatrix;
        if (member is null)
        {
            if (mesh.Validate() is not null)
            {
                // Drawn alone, so the renderer's own path reports what is wrong with it.
                return false;
            }

            member = new Member(r);
            _members[r] = member;
            Join(member, mesh, material, matrix);
        }
        else if (member.Matrix != matrix)
        {
            // Static scenery that moves after all: it is drawn on its own from now on.
            _restless.Add(r);
            Leave(r);
            return false;
        }
        else if (!ReferenceEquals(member.Mesh, mesh) || member.MeshVersion != mesh.Version || !ReferenceEquals(member.Material, material))
        {
            Leave(r);
            if (mesh.Validate() is not null)
            {
                return false;
            }

            member = new Member(r);
            _members[r] = member;
            Join(member, mesh, material, matrix);
        }

        // Read after the matrix, which leaves the transform clean: any move from here on raises it.
        member.TransformVersion = r.transform.version;
        Seen(member, r);
        return true;
    }

    private void Seen(Member member, MeshRenderer r)
    {
        member.Seen = _pass;
        var visible = r.isVisible;
        if (visible != member.Visible || r.castShadow != member.CastShadow)
        {
            member.Visible = visible;
            member.CastShadow = r.castShadow;
            member.Batch!.Dirty = true;
        }
    }

    /// <summary>Drops members not offered this pass (destroyed) and rebuilds what changed.</summary>
    public void EndPass(Vector3? sunDirection)
    {
        _gone.Clear();
        foreach (var (r, member) in _members)
        {
            if (member.Seen != _pass)
            {
                _gone.Add(r);
            }
        }

        foreach (var r in _gone)
        {
            Leave(r);
        }

        foreach (var r in _restless.Where(r => r.gameObject is null || r.gameObject.isDestroyed).ToList())
        {
            _restless.Remove(r);
        }

        var sunMoved = !Nullable.Equals(sunDirection, _sun);
        _sun = sunDirection;
        _empty.Clear();
        foreach (var (key, batch) in _batches)
        {
            if (batch.Members.Count == 0)
            {
                Release(batch);
                _empty.Add(key);
                continue;
            }

            if (batch.Dirty)
            {
                Rebuild(batch);
            }
            else if (sunMoved && batch.HasShadows)
            {
                // The sun only moves the shadows; the merged scenery stays as it is.
                ShadowRebuilds++;
                ReleaseShadows(batch);
                batch.Shadows = MergeShadows(batch);
            }
        }

        foreach (var key in _empty)
        {
            _batches.Remove(key);
        }
    }

    /// <summary>
    /// The far version of a batch, every round part with half its segments; made the first time the
    /// batch is seen from far enough away. Null when nothing in it is round.
    /// </summary>
    public StaticPart[]? CoarsePieces(StaticBatch batch, int level)
    {
        var slot = Math.Clamp(level, 1, batch.CoarsePieces.Length) - 1;
        if (!batch.HasCoarse || batch.CoarsePieces[slot] is { } made)
        {
            return batch.CoarsePieces[slot];
        }

        _merger.Begin($"static {batch.Material.name} far {slot + 1}");
        foreach (var m in batch.Members.Where(m => m.Visible))
        {
            _merger.Add(Primitives.Coarse(m.Mesh!, slot + 1) ?? m.Mesh!, m.Matrix);
        }

        batch.CoarsePieces[slot] = _merger.End().Select(mesh => new StaticPart(mesh, mesh.bounds)).ToArray();
        return batch.CoarsePieces[slot];
    }

    /// <summary>Forgets every batch (a new scene); GPU copies go through the release callback.</summary>
    public void Clear()
    {
        foreach (var batch in _batches.Values)
        {
            Release(batch);
        }

        _batches.Clear();
        _members.Clear();
        _restless.Clear();
    }

    private bool Mergeable(MeshRenderer r)
    {
        // The cheap questions first: most renderers that are not scenery fail one of them.
        if (r.mesh is null || r.decal || r.gameObject is null || r.gameObject.isDestroyed || !Opaque(r.drawnMaterial) || !r.gameObject.isStaticInHierarchy)
        {
            return false;
        }

        // A decal surface is drawn on its own: its painted layer takes its place once it has decals.
        return !_restless.Contains(r) && r.GetComponent<DecalSurface>() is null;
    }

    // Markers have a pass of their own; see-through surfaces are drawn back to front.
    private static bool Opaque(Material material) => !material.transparent && !material.marker && material.color.a >= 0.999f;

    private void Join(Member member, EngineMesh mesh, Material material, Matrix4x4 matrix)
    {
        member.Mesh = mesh;
        member.MeshVersion = mesh.Version;
        member.Material = material;
        member.Matrix = matrix;
        member.Visible = member.Renderer.isVisible;
        member.CastShadow = member.Renderer.castShadow;
        var centre = member.Renderer.bounds.center;
        var key = new BatchKey(material, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = new StaticBatch(material);
            _batches[key] = batch;
        }

        batch.Members.Add(member);
        batch.Dirty = true;
        member.Batch = batch;
    }

    private void Leave(MeshRenderer r)
    {
        if (_members.Remove(r, out var member) && member.Batch is { } batch)
        {
            batch.Members.Remove(member);
            batch.Dirty = true;
        }
    }

    private void Rebuild(StaticBatch batch)
    {
        Release(batch);
        Rebuilds++;
        var anyCoarse = false;
        _merger.Begin($"static {batch.Material.name}");
        foreach (var m in batch.Members)
        {
            if (!m.Visible)
            {
                continue;
            }

            var coarse = Primitives.Coarse(m.Mesh!);
            var small = m.Renderer.bounds.extents.Length() < SmallPart;
            anyCoarse |= coarse is not null && !small;
            _merger.Add(small && coarse is not null ? coarse : m.Mesh!, m.Matrix);
        }

        batch.Pieces = _merger.End().Select(mesh => new StaticPart(mesh, mesh.bounds)).ToArray();
        Array.Clear(batch.CoarsePieces);
        batch.HasCoarse = anyCoarse;
        batch.HasShadows = batch.Members.Any(m => m.CastShadow);
        batch.Shadows = MergeShadows(batch);
        batch.Dirty = false;
    }

    /// <summary>The discs under the batch's visible shadow casters, for the sun as it stands, as one mesh; null when there are none.</summary>
    private StaticPart? MergeShadows(StaticBatch batch)
    {
        var shadows = new List<Matrix4x4>();
        foreach (var m in batch.Members)
        {
            if (m.Visible && m.CastShadow)
            {
                shadows.Add(BlobShadowPainter.Place(m.Renderer, _sun));
            }
        }

        return shadows.Count == 0 ? null : BlobShadowPainter.Merge(shadows, $"static shadows {batch.Material.name}");
    }

    private void Release(StaticBatch batch)
    {
        foreach (var piece in batch.Pieces.Concat(batch.CoarsePieces.SelectMany(p => p ?? [])))
        {
            _release(piece.Mesh);
        }

        ReleaseShadows(batch);
        batch.Pieces = [];
        Array.Clear(batch.CoarsePieces);
    }

    private void ReleaseShadows(StaticBatch batch)
    {
        if (batch.Shadows is { } shadows)
        {
            _release(shadows.Mesh);
        }

        batch.Shadows = null;
    }

    private readonly record struct BatchKey(Material Material, int X, int Z)
    {
        public bool Equals(BatchKey other) => ReferenceEquals(Material, other.Material) && X == other.X && Z == other.Z;

        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Material), X, Z);
    }

    internal sealed class Member(MeshRenderer renderer)
    {
        public MeshRenderer Renderer { get; } = renderer;

        public EngineMesh? Mesh;
        public int MeshVersion;
        public Material? Material;
        public Matrix4x4 Matrix;
        public int TransformVersion;
        public bool Visible;
        public bool CastShadow;
        public long Seen;
        public StaticBatch? Batch;

        /// <summary>
        /// Still a member as it was joined: not moved (nor anything it hangs from), the same mesh and
        /// material, and still something a batch draws.
        /// </summary>
        public bool Unchanged(MeshRenderer r) =>
            r.gameObject is { isDestroyed: false } && r.transform.version == TransformVersion && ReferenceEquals(r.mesh, Mesh)
            && Mesh!.Version == MeshVersion && ReferenceEquals(r.drawnMaterial, Material) && Opaque(Material) && !r.decal;
    }
}
