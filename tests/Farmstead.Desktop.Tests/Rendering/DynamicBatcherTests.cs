/*
 * Drives DynamicBatcher frame by frame with a factory that hands out recording meshes, so the
 * tests can read which parts went into a mesh and how often it was uploaded. Frame runs the order
 * the batcher needs, Begin, one Add for each part, then Build, and returns the groups. The batcher
 * lives for the whole test, so a second Frame call shows what it carries over from the first. Its
 * Refilled, Moved and Rewritten counters are read after a Build and tell of that frame alone.
 */
using System.Numerics;
using Farmstead.Desktop.Rendering;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Tests.Rendering;

/// <summary>Small moving parts merged per material each frame, against meshes that record what they were given.</summary>
public sealed class DynamicBatcherTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<RecordingMesh> _made = new();
    private readonly DynamicBatcher _batcher;
    private readonly Material _red = new("red");
    private readonly Material _blue = new("blue");

    /// <summary>
    /// Each mesh the batcher asks for passes through this factory and lands in _made, which lets a
    /// test tell a new mesh from a reused one.
    /// </summary>
    public DynamicBatcherTests() => _batcher = new DynamicBatcher((v, i) =>
    {
        var mesh = new RecordingMesh(v, i);
        _made.Add(mesh);
        return mesh;
    });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Parts_merge_per_material_and_a_part_alone_is_drawn_as_it_is()
    {
        var a = Part("A", _red, new Vector3(0f, 0f, 0f));
        var b = Part("B", _red, new Vector3(5f, 0f, 0f));
        var c = Part("C", _blue, new Vector3(9f, 0f, 0f));

        var groups = Frame(a, b, c);

        var red = groups.Single(g => ReferenceEquals(g.Item.Material, _red));
        var merged = (RecordingMesh)red.Mesh!;
        Assert.Equal([0f, 5f], merged.Parts);
        Assert.Equal(2 * Primitives.Box.vertexCount, merged.Vertices);
        // The group sorts by the lowest key of its parts: A at X 0 has 10 and B at X 5 has 15, so
        // the group gets 10.
        Assert.Equal(Math.Min(Key(a), Key(b)), red.SortKey);
        var blue = groups.Single(g => ReferenceEquals(g.Item.Material, _blue));
        // With a single blue part there is nothing to merge, so the group has no mesh and carries
        // the renderer itself.
        Assert.Null(blue.Mesh);
        Assert.Same(c, blue.Alone);
    }

    [Fact]
    public void A_group_that_stood_still_keeps_its_mesh_one_whose_parts_moved_rewrites_just_those_and_a_new_set_is_filled_again()
    {
        var a = Part("A", _red, Vector3.Zero);
        var b = Part("B", _red, new Vector3(5f, 0f, 0f));
        var c = Part("C", _red, new Vector3(7f, 0f, 0f));
        // This frame fills the mesh and uploads it once. The counters checked below belong to the
        // second, identical frame, which must add no upload.
        Frame(a, b, c);
        var mesh = (RecordingMesh)Frame(a, b, c).Single().Mesh!;
        Assert.Equal((0, 0, 0), (_batcher.Refilled, _batcher.Moved, _batcher.Rewritten));
        Assert.Equal(1, mesh.Uploads);

        b.transform.position += new Vector3(1f, 0f, 0f);
        Assert.Same(mesh, Frame(a, b, c).Single().Mesh);
        Assert.Equal((0, 1, 1), (_batcher.Refilled, _batcher.Moved, _batcher.Rewritten));
        Assert.Equal([0f, 6f, 7f], mesh.Parts);
        // Replace leaves Vertices alone, so a total of three boxes rules out a moved part being
        // appended on top of its old copy.
        Assert.Equal(3 * Primitives.Box.vertexCount, mesh.Vertices);
        Assert.Equal(2, mesh.Uploads);

        // Still again after the move: nothing is written or sent.
        Frame(a, b, c);
        Assert.Equal((0, 0, 0), (_batcher.Refilled, _batcher.Moved, _batcher.Rewritten));
        Assert.Equal(2, mesh.Uploads);

        // Another mesh on a part, or one part fewer (out of view): filled again as it now is.
        b.GetComponent<MeshRenderer>()!.mesh = Primitives.Sphere;
        var reshaped = (RecordingMesh)Frame(a, b, c).Single().Mesh!;
        Assert.Equal(1, _batcher.Refilled);
        Assert.Equal(2 * Primitives.Box.vertexCount + Primitives.Sphere.vertexCount, reshaped.Vertices);
        var again = (RecordingMesh)Frame(a, c).Single().Mesh!;
        Assert.Equal(1, _batcher.Refilled);
        Assert.Equal([0f, 7f], again.Parts);
    }

    [Fact]
    public void A_mesh_nothing_uses_any_more_is_handed_to_the_next_group()
    {
        Frame(Part("A", _red, Vector3.Zero), Part("B", _red, Vector3.One));
        var red = _made.Single();
        // An empty frame leaves the red mesh without a group, which frees it for a later group
        // that fits in it.
        Frame();

        var blue = Frame(Part("C", _blue, Vector3.Zero), Part("D", _blue, Vector3.One)).Single().Mesh;

        Assert.Same(red, blue);
        Assert.Single(_made);
    }

    private IReadOnlyList<DynamicBatcher.Group> Frame(params MeshRenderer[] parts)
    {
        _batcher.Begin();
        foreach (var r in parts)
        {
            // The shader key is the same for all parts, so in these tests groups differ by
            // material.
            var item = new DrawItem { Material = r.drawnMaterial, Key = new ShaderKey(false, false, false, false) };
            _batcher.Add(r, r.mesh!, r.transform.localToWorldMatrix, item, Key(r), body: false);
        }

        return _batcher.Build();
    }

    /// <summary>
    /// Grows with X, so the expected order of parts can be read from where they stand: X 5 gives
    /// 15.
    /// </summary>
    private static float Key(MeshRenderer r) => r.transform.position.X + 10f;

    private static MeshRenderer Part(string name, Material material, Vector3 at)
    {
        var r = new GameObject(name).AddComponent<MeshRenderer>();
        r.transform.position = at;
        r.mesh = Primitives.Box;
        r.sharedMaterial = material;
        return r;
    }

    private sealed class RecordingMesh(int vertices, int indices) : IMergedMesh
    {
        /// <summary>Where each appended part stands (its X).</summary>
        public List<float> Parts { get; } = new();

        public int Vertices { get; private set; }

        public int Uploads { get; private set; }

        public int VertexCapacity => vertices;

        public GpuMesh? Gpu => null;

        /// <summary>
        /// Both limits are inclusive and are the sizes the factory was given, so a group of exactly
        /// that size still fits.
        /// </summary>
        public bool Holds(int v, int i) => v <= vertices && i <= indices;

        public void Clear()
        {
            Parts.Clear();
            Vertices = 0;
        }

        public void Append(Mesh mesh, in Matrix4x4 toWorld)
        {
            Parts.Add(toWorld.Translation.X);
            Vertices += mesh.vertexCount;
        }

        /// <summary>
        /// The index is the order of appending since the last Clear; one beyond the parts held
        /// throws.
        /// </summary>
        public void Replace(int index, Mesh mesh, in Matrix4x4 toWorld) => Parts[index] = toWorld.Translation.X;

        public void Upload() => Uploads++;

        public void Dispose()
        {
        }
    }
}
