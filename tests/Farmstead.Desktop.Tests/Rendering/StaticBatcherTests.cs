/*
 * Runs StaticBatcher over a small headless world: a static farm with two wooden boxes and a
 * painted sphere that casts a shadow, and a cart that is not static. Pass plays one frame,
 * BeginPass, Offer for the renderers that are not decals, then EndPass with the sun, and keeps the
 * answers in _merged. The constructor makes the first pass, so a test starts from merged batches,
 * changes something, calls Pass again and looks at the batches, the rebuild count and the released
 * meshes.
 */
using System.Numerics;
using Farmstead.Desktop.Rendering;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Tests.Rendering;

/// <summary>Static scenery merged into one mesh per material and patch of ground, kept true to the scene.</summary>
public sealed class StaticBatcherTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Meshes the batcher has let go of, in order, filled by the callback given to its constructor.
    /// </summary>
    private readonly List<Mesh> _released = new();
    private readonly StaticBatcher _batcher;
    private readonly Material _wood = new("wood");
    private readonly Material _paint = new("paint");
    /// <summary>
    /// The latest pass's answer for each tracked renderer; a decal gets false without being
    /// offered.
    /// </summary>
    private readonly Dictionary<MeshRenderer, bool> _merged = new();

    public StaticBatcherTests()
    {
        _batcher = new StaticBatcher(_released.Add);
        // Only the root is marked static. The parts under it merge all the same, while the cart's
        // body, under an unmarked root, does not.
        var farm = new GameObject("Farm") { isStatic = true };
        Part(farm, "Post1", PrimitiveType.Box, new Vector3(1f, 0f, 1f), _wood);
        Part(farm, "Post2", PrimitiveType.Box, new Vector3(3f, 0f, 1f), _wood);
        Part(farm, "Crown", PrimitiveType.Sphere, new Vector3(2f, 3f, 2f), _paint).castShadow = true;
        Part(new GameObject("Cart"), "Body", PrimitiveType.Box, new Vector3(5f, 0f, 5f), _wood);
        _host.StepFrames(1);
        Pass();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Static_parts_merge_per_material_and_moving_ones_stay_apart()
    {
        Assert.True(_merged[Renderer("Post1")] && _merged[Renderer("Post2")] && _merged[Renderer("Crown")]);
        Assert.False(_merged[Renderer("Body")]);
        var wood = Batch(_wood);
        Assert.Equal(2 * Primitives.Box.vertexCount, wood.Pieces.Sum(p => p.Mesh.vertexCount));
        // Baked into world space: the batch spans both posts.
        var box = wood.Pieces.Single().Bounds;
        // The boxes are one unit wide and centred on X 1 and 3, so the batch runs from 1 - 0.5 to
        // 3 + 0.5.
        Assert.Equal(0.5f, box.min.X, 3);
        Assert.Equal(3.5f, box.max.X, 3);
        Assert.Single(Batch(_paint).Pieces);
    }

    [Fact]
    public void A_part_switched_off_leaves_its_batch_until_it_is_switched_on_again()
    {
        var rebuilds = _batcher.Rebuilds;
        Renderer("Post2").gameObject.SetActive(false);
        Pass();
        Assert.Equal(Primitives.Box.vertexCount, Batch(_wood).Pieces.Sum(p => p.Mesh.vertexCount));
        // Only the wood batch lost a part, so one rebuild is counted and the paint batch is left
        // as it was.
        Assert.Equal(rebuilds + 1, _batcher.Rebuilds);

        // Track still lists a renderer that is switched off, or this lookup by name would throw.
        Renderer("Post2").gameObject.SetActive(true);
        Pass();
        Assert.Equal(2 * Primitives.Box.vertexCount, Batch(_wood).Pieces.Sum(p => p.Mesh.vertexCount));
        Assert.NotEmpty(_released);
    }

    [Fact]
    public void A_static_part_that_moves_is_drawn_on_its_own_from_then_on()
    {
        var post = Renderer("Post2");
        post.transform.position += new Vector3(0f, 1f, 0f);
        Pass();
        Assert.False(_merged[post]);
        Assert.Equal(Primitives.Box.vertexCount, Batch(_wood).Pieces.Sum(p => p.Mesh.vertexCount));

        // Back at the very place where it was baked, the post is still refused: having moved is
        // what counts, not where it stands now.
        post.transform.position -= new Vector3(0f, 1f, 0f);
        Pass();
        Assert.False(_merged[post]);
    }

    [Fact]
    public void A_new_material_moves_the_part_and_a_destroyed_part_goes()
    {
        Renderer("Post1").sharedMaterial = _paint;
        Pass();
        Assert.Equal(Primitives.Box.vertexCount + Primitives.Sphere.vertexCount, Batch(_paint).Pieces.Sum(p => p.Mesh.vertexCount));

        Component.Destroy(Renderer("Post2").gameObject);
        _host.StepFrames(1);
        Pass();
        // The wood batch is empty now: gone, and its meshes released.
        Assert.DoesNotContain(_batcher.Batches, b => ReferenceEquals(b.Material, _wood));
    }

    /// <summary>
    /// Each of these leaves the renderer's mesh and material references as they were, so a check
    /// that compared only those two would miss it. The edited mesh is the one case where the part
    /// stays merged.
    /// </summary>
    public static TheoryData<string> ChangesToAMergedPart => new()
    {
        "the farm it stands on moves",
        "its material turns see-through",
        "its material becomes a marker",
        "its mesh is edited",
        "it becomes a decal",
    };

    [Theory]
    [MemberData(nameof(ChangesToAMergedPart))]
    public void A_merged_part_that_changes_without_a_new_mesh_or_material_is_still_seen(string change)
    {
        var post = Renderer("Post2");
        Pass();
        Assert.True(_merged[post]);
        // A mesh of its own in the shape of a box, because the other post uses the shared
        // Primitives.Box and must not change with it.
        var edited = new Mesh { vertices = Primitives.Box.vertices, triangles = Primitives.Box.triangles };
        if (change == "its mesh is edited")
        {
            // Taking the new mesh in is a change too, so it gets its own pass before the rebuild
            // count is read; the count then covers the edit alone.
            post.mesh = edited;
            Pass();
            Assert.True(_merged[post]);
        }

        var rebuilds = _batcher.Rebuilds;
        switch (change)
        {
            case "the farm it stands on moves":
                // The post itself is not touched; only its world matrix changes, through its
                // parent.
                post.transform.parent!.position += new Vector3(0f, 0f, 2f);
                break;
            case "its material turns see-through":
                _wood.color = new Color(1f, 1f, 1f, 0.5f);
                break;
            case "its material becomes a marker":
                _wood.marker = true;
                break;
            case "its mesh is edited":
                edited.vertices = edited.vertices.Select(v => v * 2f).ToArray();
                break;
            case "it becomes a decal":
                post.decal = true;
                break;
        }

        Pass();
        if (change == "its mesh is edited")
        {
            // Still scenery: its batch is made again with the new shape.
            Assert.True(_merged[post]);
            Assert.Equal(rebuilds + 1, _batcher.Rebuilds);
            // Doubling the vertices puts the box's right side 1 from its centre instead of 0.5, so
            // with the post at X 3 the batch now ends at 4.
            Assert.Equal(3.5f + 0.5f, _batcher.Batches.Single(b => ReferenceEquals(b.Material, _wood)).Pieces.Max(p => p.Bounds.max.X), 3);
        }
        else
        {
            Assert.False(_merged[post]);
            // Draws must agree with Offer's refusal, or the part could be taken for one its batch
            // still covers.
            Assert.False(_batcher.Draws(post));
        }
    }

    [Fact]
    public void Shadows_of_static_casters_are_merged_and_follow_the_sun()
    {
        var paint = Batch(_paint);
        var shadows = paint.Shadows!;
        // The Crown is the only part in the paint batch, and one caster's disc is a quad of four
        // vertices.
        Assert.Equal(4, shadows.Mesh.vertexCount);
        Assert.True(_batcher.Draws(Renderer("Crown")));
        var merged = paint.Pieces.Single().Mesh;
        var rebuilds = _batcher.Rebuilds;

        // The vector is the way the light travels. It leans towards +X here instead of pointing
        // straight down, so the disc of the Crown, which hangs at height 3, slides towards +X.
        Pass(sun: Vector3.Normalize(new Vector3(1f, -1f, 0f)));
        var moved = Batch(_paint).Shadows!;
        Assert.NotSame(shadows.Mesh, moved.Mesh);
        Assert.True(moved.Bounds.center.X > shadows.Bounds.center.X, "the disc is pushed away from the sun");
        Assert.Contains(shadows.Mesh, _released);
        // A moving sun (day and night) remakes only the discs, not the merged scenery, every frame.
        Assert.Same(merged, Batch(_paint).Pieces.Single().Mesh);
        Assert.DoesNotContain(merged, _released);
        Assert.Equal(rebuilds, _batcher.Rebuilds);

        // A caster switched off takes its disc with it even while the sun moves on.
        Renderer("Crown").gameObject.SetActive(false);
        Pass(sun: Vector3.Normalize(new Vector3(1f, -2f, 0f)));
        Assert.Null(Batch(_paint).Shadows);
    }

    [Fact]
    public void Round_parts_have_a_far_version_with_fewer_triangles()
    {
        var paint = Batch(_paint);
        Assert.True(paint.HasCoarse);
        var far = _batcher.CoarsePieces(paint, 1)!;
        var farther = _batcher.CoarsePieces(paint, 2)!;
        Assert.True(far.Sum(p => p.Mesh.triangles.Length) < paint.Pieces.Sum(p => p.Mesh.triangles.Length));
        Assert.True(farther.Sum(p => p.Mesh.triangles.Length) < far.Sum(p => p.Mesh.triangles.Length));
        // Asking again returns the same list, so the coarse pieces are kept and not worked out on
        // each call.
        Assert.Same(far, _batcher.CoarsePieces(paint, 1));
        Assert.False(Batch(_wood).HasCoarse);
    }

    /// <summary>
    /// Light falls straight down unless a direction is given. The old answers are cleared first, so
    /// a renderer that is no longer tracked leaves none behind.
    /// </summary>
    private void Pass(Vector3? sun = null)
    {
        _batcher.BeginPass();
        _merged.Clear();
        // As the scene renderer does: decals go to the decal painter, never to the batcher.
        foreach (var r in _host.World.Track<MeshRenderer>())
        {
            _merged[r] = !r.decal && _batcher.Offer(r);
        }

        _batcher.EndPass(sun ?? -Vector3.UnitY);
    }

    /// <summary>
    /// Throws unless exactly one batch has this material, so each use also checks that its parts
    /// were not split over several batches.
    /// </summary>
    private StaticBatch Batch(Material material) => _batcher.Batches.Single(b => ReferenceEquals(b.Material, material));

    private MeshRenderer Renderer(string name) => _host.World.Track<MeshRenderer>().Single(r => r.gameObject.name == name);

    private static MeshRenderer Part(GameObject parent, string name, PrimitiveType shape, Vector3 position, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        // Set after the parent and in world space, so the numbers in the constructor are where the
        // parts really stand.
        go.transform.position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Primitives.Get(shape);
        r.sharedMaterial = material;
        return r;
    }
}
