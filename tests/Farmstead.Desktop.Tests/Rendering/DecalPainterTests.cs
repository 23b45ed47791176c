/*
 * Drives a DecalPainter over a headless world holding one field, and checks which decals it paints
 * into the field's layer, in what order, and when it does nothing. Each test places patches, runs
 * a pass that offers the visible renderers to the painter, and compares the log with the expected
 * lines. The paint targets and the draw callback write to that same log, so the order of begin,
 * draw and end is checked as one sequence. Tests clear the log after their set-up passes, so that
 * only the work of the last change is compared.
 */
using System.Numerics;
using Farmstead.Desktop.Rendering;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Tests.Rendering;

/// <summary>
/// Decals painted into the surface under them, against a paint target that records what it is told,
/// so the bookkeeping is seen without a GL context.
/// </summary>
public sealed class DecalPainterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();
    /// <summary>
    /// Filled by the painter's release callback, which hands over a layer when it is given up;
    /// replacing only the layer's target adds nothing here.
    /// </summary>
    private readonly List<DecalLayer> _released = new();
    private readonly DecalPainter _painter;
    private readonly MeshRenderer _field;
    private readonly Material _soil = new("worked soil");
    /// <summary>
    /// The painter's answer for each renderer offered in the latest pass. A renderer that was not
    /// visible has no entry, so looking it up throws.
    /// </summary>
    private readonly Dictionary<MeshRenderer, bool> _painted = new();
    private readonly List<RecordingTarget> _targets = new();

    public DecalPainterTests()
    {
        _painter = new DecalPainter(MakeTarget, (d, _) => _log.Add($"draw {d.Renderer.gameObject.name}"), _released.Add);
        // A field 20 m across and 30 m along, turned a little, with its top at y = 0.02.
        var field = new GameObject("Field");
        field.transform.SetPositionAndRotation(new Vector3(10f, 0.02f, 40f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f));
        // Primitives.Plane is 10 m on a side, so scales of 2 and 3 give the 20 m by 30 m field.
        // The unequal scales and the turn would show up any mix-up of axes.
        field.transform.localScale = new Vector3(2f, 1f, 3f);
        _field = field.AddComponent<MeshRenderer>();
        _field.mesh = Primitives.Plane;
        _field.sharedMaterial = new Material("unworked field");
        field.AddComponent<DecalSurface>().texelsPerUnit = 16f;
        _host.StepFrames(1);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Decals_on_the_field_are_painted_with_it_and_the_painted_field_takes_its_place()
    {
        Patch("P1", 0f, 0f);
        Patch("P2", 4f, -6f);
        Pass();

        Assert.True(_painted[Renderer("P1")] && _painted[Renderer("P2")]);
        Assert.True(_painter.Replaces(_field));
        var layer = _painter.Layers.Single();
        // 20 m and 30 m at 16 texels per unit make 320 by 480.
        Assert.Equal((320, 480), (layer.Width, layer.Height));
        // The field's own picture is worked out at once; only the decals are painted.
        Assert.True(_targets.Single().StartedFromPicture);
        Assert.Equal(Added("P1", "P2"), _log);

        // Nothing new: nothing painted.
        _log.Clear();
        Pass();
        Assert.Empty(_log);
    }

    /// <summary>
    /// An addition goes over what is already there, without clearing. A removal can't be undone in
    /// place, so each level is cleared and the field drawn first, then the decals that remain.
    /// </summary>
    [Fact]
    public void A_new_decal_is_painted_into_every_level_and_a_removed_one_repaints_the_rest()
    {
        Patch("P1", 0f, 0f);
        Pass();
        _log.Clear();

        Patch("P2", 2f, 2f);
        Pass();
        Assert.Equal(Added("P2"), _log);

        _log.Clear();
        Renderer("P1").gameObject.SetActive(false);
        Pass();
        Assert.Equal(Whole("Field", "P2"), _log);
    }

    [Fact]
    public void Many_decals_painted_again_go_into_the_top_level_and_the_rest_is_made_from_it()
    {
        // Two over the limit, so that hiding P0 leaves PaintEveryLevelUpTo + 1 decals, still one
        // too many for painting level by level.
        var names = Enumerable.Range(0, DecalLayer.PaintEveryLevelUpTo + 2).Select(i => $"P{i}").ToList();
        foreach (var (name, i) in names.Select((n, i) => (n, i)))
        {
            // Lays the patches out in rows of nine, a metre apart: i = 10 lands at x = -3, z = -3.
            Patch(name, (i % 9) - 4f, (i / 9) - 4f);
        }

        Pass();
        _log.Clear();
        Renderer("P0").gameObject.SetActive(false);
        Pass();

        // Only level 0 is cleared and painted; the "remake" at the end stands for deriving the
        // smaller levels from it.
        Assert.Equal(["begin 0 clear", "draw Field", .. names.Skip(1).Select(n => $"draw {n}"), "end remake"], _log);
    }

    public static TheoryData<string, bool> ChangesToAPaintedDecal => new()
    {
        // What changed, and whether the layer is painted again for it.
        { "nothing", false },
        { "moved and put back in the same frame", false },
        { "carried by what it hangs from", true },
        { "moved", true },
        { "another material", true },
        { "its mesh edited", true },
        { "destroyed", true },
    };

    [Theory]
    [MemberData(nameof(ChangesToAPaintedDecal))]
    public void A_painted_decal_that_moved_or_changed_is_painted_again_and_one_that_did_not_costs_nothing(string change, bool repainted)
    {
        var holder = new GameObject("Holder");
        var p1 = Patch("P1", 0f, 0f);
        Patch("P2", 3f, 3f);
        p1.transform.SetParent(holder.transform, true);
        // P1 gets a mesh of its own, so that editing it below leaves P2's mesh untouched and only
        // one decal changes.
        var mesh = new Mesh { vertices = Primitives.Plane.vertices, normals = Primitives.Plane.normals, uv = Primitives.Plane.uv, triangles = Primitives.Plane.triangles };
        p1.mesh = mesh;
        Pass();
        Pass();
        _log.Clear();

        var at = p1.transform.position;
        switch (change)
        {
            case "moved and put back in the same frame":
                // Both writes happen between two passes, so the painter must go by where the decal
                // ends up, not by its having been written to.
                p1.transform.position = at + Vector3.UnitX;
                p1.transform.position = at;
                break;
            case "carried by what it hangs from":
                // Only the holder's position is set, so the change has to be noticed through P1's
                // place in the world, not its own local values.
                holder.transform.position += new Vector3(0.5f, 0f, 0f);
                break;
            case "moved":
                p1.transform.position = at + new Vector3(0f, 0f, 0.5f);
                break;
            case "another material":
                p1.sharedMaterial = new Material("wet soil");
                break;
            case "its mesh edited":
                // The renderer still refers to the same Mesh object; only its contents differ, so
                // comparing references would miss this.
                mesh.uv = mesh.uv.Select(uv => uv * 0.5f).ToArray();
                break;
            case "destroyed":
                Component.Destroy(p1.gameObject);
                _host.StepFrames(1);
                break;
        }

        Pass();
        if (repainted)
        {
            // A changed decal goes to the end of the order, which is why P1 now comes after P2
            // although it was placed first.
            Assert.Equal(change == "destroyed" ? Whole("Field", "P2") : Whole("Field", "P2", "P1"), _log);
        }
        else
        {
            Assert.Empty(_log);
        }

        Assert.Equal(change == "destroyed" ? 1 : 2, _painter.DecalCount);
    }

    /// <summary>
    /// X and Z are metres from the field's centre along its own axes, and Y is a height in the
    /// world. The field reaches 10 m to each side, so X = 25 is well off it. The null entries keep
    /// a plain material, so those rows are refused for their place alone.
    /// </summary>
    public static TheoryData<string, Vector3, Action<Material>?> NotPainted => new()
    {
        { "off the field", new Vector3(25f, 0.03f, 0f), null },
        { "a metre above it", new Vector3(0f, 1.02f, 0f), null },
        { "see-through and lit otherwise", new Vector3(0f, 0.03f, 0f), m => (m.transparent, m.unlit) = (true, true) },
        { "lit otherwise than the field", new Vector3(0f, 0.03f, 0f), m => m.unlit = true },
    };

    [Theory]
    [MemberData(nameof(NotPainted))]
    public void A_decal_that_cannot_be_painted_is_left_to_be_drawn(string what, Vector3 local, Action<Material>? change)
    {
        var material = new Material("odd patch");
        change?.Invoke(material);
        var patch = Patch("Odd", 0f, 0f, material);
        // X and Z are divided by the field's scale because TransformPoint multiplies by it. The
        // point starts on the surface at 0.02, so Y = 0.03 ends 1 cm above it and Y = 1.02 a metre
        // above.
        patch.transform.position = _field.transform.TransformPoint(new Vector3(local.X / 2f, 0f, local.Z / 3f)) + new Vector3(0f, local.Y - 0.02f, 0f);
        Pass();

        Assert.False(_painted[patch], what);
        Assert.Empty(_log);
    }

    [Fact]
    public void See_through_decals_are_blended_into_the_layer_among_solid_ones_in_the_order_they_came()
    {
        var wet = new Material("wet ground") { transparent = true };
        // See-through by its colour's alpha of 0.4 alone, without the transparent flag that the
        // wet material sets.
        var faint = new Material("faint wet ground") { color = new Color(1f, 1f, 1f, 0.4f) };
        Patch("Wet", 0f, 0f, wet);
        Patch("Solid", 1f, 1f);
        Patch("Faint", 2f, 2f, faint);
        Pass();

        Assert.True(_painted[Renderer("Wet")] && _painted[Renderer("Solid")] && _painted[Renderer("Faint")]);
        Assert.Equal(Added("Wet", "Solid", "Faint"), _log);

        // Taking the solid one away paints the rest again, the wet ones kept in their order over the field.
        _log.Clear();
        Renderer("Solid").gameObject.SetActive(false);
        Pass();
        Assert.Equal(Whole("Field", "Wet", "Faint"), _log);
    }

    [Fact]
    public void The_field_is_drawn_from_its_layer_from_the_start_to_the_end_of_the_work()
    {
        // Even with no decals the field gets a layer, and the log stays empty because its picture
        // is supplied to the target rather than painted.
        Pass();
        Assert.True(_painter.Replaces(_field));
        Assert.Empty(_log);

        Patch("P1", 0f, 0f);
        Pass();
        Component.Destroy(Renderer("P1").gameObject);
        _host.StepFrames(1);
        _log.Clear();
        Pass();

        // With every decal gone the layer starts again from the field's own picture.
        Assert.True(_painter.Replaces(_field));
        Assert.Equal(["disposed"], _log);
        // One target from the first pass and one made after the last decal went. The layer itself
        // was kept, hence no release.
        Assert.Equal(2, _targets.Count(t => t.StartedFromPicture));
        Assert.Empty(_released);
    }

    [Fact]
    public void A_hidden_field_gives_up_its_layer_and_its_decals_are_drawn_as_they_are()
    {
        var patch = Patch("P1", 0f, 0f);
        Pass();
        // The patch is a separate object and stays visible, so it is still offered in the next
        // pass and must be refused, since there is no longer a layer to paint it into.
        _field.gameObject.SetActive(false);
        Pass();

        Assert.False(_painted[patch]);
        Assert.Empty(_painter.Layers);
        Assert.Single(_released);
        Assert.Equal("disposed", _log[^1]);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-9f, -14f)]
    [InlineData(7f, 11f)]
    public void A_decal_is_painted_where_the_layer_shows_that_spot(float x, float z)
    {
        var patch = Patch("P1", x, z);
        Pass();
        var layer = _painter.Layers.Single();
        // This Decal is built outside a pass, so its matrix is set by hand.
        var decal = new Decal(patch) { Matrix = patch.transform.localToWorldMatrix };

        // A corner of the decal as uploaded (Z mirrored), carried into the layer's clip space...
        var corner = new Vector3(5f, 0f, 5f);
        var uploaded = new Vector4(corner.X, corner.Y, -corner.Z, 1f);
        // Vector4.Transform treats the vector as a row, while ToLayer's matrix is meant for column
        // vectors, hence the transpose.
        var clip = Vector4.Transform(uploaded, Matrix4x4.Transpose(layer.ToLayer(decal)));
        // Maps clip space, -1 to 1, onto 0 to 1 across the layer.
        var painted = new Vector2((clip.X + 1f) / 2f, (clip.Y + 1f) / 2f);

        // ...lands on the texel the layer's quad samples over that spot: its texture coordinates
        // run across the field's own 10 m plane, v turned over as the upload turns it.
        var local = _field.transform.InverseTransformPoint(patch.transform.TransformPoint(corner));
        // For the patch at the centre the corner is 0.5 m out along both axes. Divided by the
        // field's scale that is 0.25 and 0.167, giving 0.525 and 0.517 of the way across. The last
        // argument allows for rounding at three decimals.
        Assert.Equal((local.X + 5f) / 10f, painted.X, 3);
        Assert.Equal((local.Z + 5f) / 10f, painted.Y, 3);
        var quad = layer.Quad!;
        // Takes the quad's vertex nearest the field's low X, low Z corner, ignoring height. The
        // painted position there is (0, 0), but its texture coordinate is (0, 1), which shows v
        // running the other way.
        var first = Enumerable.Range(0, quad.vertexCount).MinBy(i => Vector3.DistanceSquared(quad.vertices[i] with { Y = 0f }, new Vector3(-5f, 0f, -5f)));
        Assert.Equal(new Vector2(0f, 1f), quad.uv[first]);
    }

    private MeshRenderer Patch(string name, float x, float z, Material? material = null)
    {
        // A flat square metre on the field, 1 cm above it; x and z in metres from the field's centre, along its own axes.
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(_field.transform.TransformPoint(new Vector3(x / 2f, 0f, z / 3f)) + new Vector3(0f, 0.01f, 0f), _field.transform.rotation);
        // A tenth of the 10 m plane makes the one-metre square.
        go.transform.localScale = new Vector3(0.1f, 1f, 0.1f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Primitives.Plane;
        r.sharedMaterial = material ?? _soil;
        r.decal = true;
        return r;
    }

    /// <summary>
    /// Plays the renderer's part for one frame: begin, offer each visible renderer, end. The field
    /// is offered along with the decals. The answers are cleared first so that none is left from an
    /// earlier pass.
    /// </summary>
    private void Pass()
    {
        _painter.BeginPass(_host.World);
        _painted.Clear();
        foreach (var r in _host.World.Track<MeshRenderer>())
        {
            if (r.isVisible)
            {
                _painted[r] = _painter.Offer(r);
            }
        }

        _painter.EndPass();
    }

    /// <summary>What painting new decals into every level looks like.</summary>
    private List<string> Added(params string[] drawn)
    {
        // Read from the newest target, so this must be called after a pass has made one; the
        // expected length then follows the field's size.
        var levels = _targets[^1].Levels;
        var log = new List<string>();
        for (var level = 0; level < levels; level++)
        {
            log.Add($"begin {level}");
            log.AddRange(drawn.Select(d => $"draw {d}"));
        }

        log.Add("end");
        return log;
    }

    /// <summary>What painting everything again into every level looks like.</summary>
    private List<string> Whole(params string[] drawn)
    {
        // Differs from the list for additions only in the clear at each level, so callers name the
        // field first among the things drawn.
        var levels = _targets[^1].Levels;
        var log = new List<string>();
        for (var level = 0; level < levels; level++)
        {
            log.Add($"begin {level} clear");
            log.AddRange(drawn.Select(d => $"draw {d}"));
        }

        log.Add("end");
        return log;
    }

    [Fact]
    public void A_layer_left_alone_after_painting_is_moved_once_into_a_fresh_texture()
    {
        // Only the field's own picture, worked out on the CPU: nothing to move.
        IdlePasses(DecalLayer.SettleAfterIdlePasses + 5);
        Assert.Equal(0, _targets.Single().Settles);

        // Painting starts the count. One pass short of the limit nothing has moved, the next pass
        // moves it, and twice the limit again adds no second move.
        Patch("P1", 0f, 0f);
        Pass();
        IdlePasses(DecalLayer.SettleAfterIdlePasses - 1);
        Assert.Equal(0, _targets.Single().Settles);
        IdlePasses(1);
        Assert.Equal(1, _targets.Single().Settles);
        IdlePasses(DecalLayer.SettleAfterIdlePasses * 2);
        Assert.Equal(1, _targets.Single().Settles);

        // Painting again starts the wait afresh; a patch every few passes keeps the layer as it is.
        for (var i = 0; i < 6; i++)
        {
            Patch($"Q{i}", i, 2f);
            Pass();
            // Half the limit each time: the six waits together exceed it, but none does alone, so
            // the count of moves stays at 1 until a full wait follows.
            IdlePasses(DecalLayer.SettleAfterIdlePasses / 2);
        }

        Assert.Equal(1, _targets.Single().Settles);
        IdlePasses(DecalLayer.SettleAfterIdlePasses);
        Assert.Equal(2, _targets.Single().Settles);
        Assert.Equal(2, _painter.Layers.Single().Settles);
    }

    private void IdlePasses(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Pass();
        }
    }

    /// <summary>
    /// The factory handed to the painter. A non-null initial picture means the target starts from
    /// the field's own image, and this is recorded; the pixels themselves are not kept.
    /// </summary>
    private RecordingTarget MakeTarget(int width, int height, ushort[]? initial)
    {
        var target = new RecordingTarget(_log, width, height) { StartedFromPicture = initial is not null };
        _targets.Add(target);
        return target;
    }

    /// <summary>
    /// Single throws unless exactly one renderer has the name, so patch names must be unique within
    /// a test.
    /// </summary>
    private MeshRenderer Renderer(string name) => _host.World.Track<MeshRenderer>().Single(r => r.gameObject.name == name);

    /// <summary>
    /// Writes into the test's own log instead of drawing. Settling is only counted, not logged, so
    /// it can't disturb comparisons of the log.
    /// </summary>
    private sealed class RecordingTarget(List<string> log, int width, int height) : IPaintTarget
    {
        /// <summary>
        /// Uses the same level count as GroundImage gives for this size, so the painter goes
        /// through as many levels as a picture of that size has.
        /// </summary>
        public int Levels { get; } = GroundImage.Levels(width, height);

        public bool StartedFromPicture { get; init; }

        /// <summary>
        /// Describes a texture with a non-zero id and the right size, though nothing is created on
        /// a graphics device.
        /// </summary>
        public Raylib_cs.Texture2D Texture => new() { Id = 1, Width = width, Height = height };

        public void Begin(int level, bool clear) => log.Add($"begin {level}{(clear ? " clear" : "")}");

        public void End(bool remakeSmallerLevels) => log.Add(remakeSmallerLevels ? "end remake" : "end");

        public void Dispose() => log.Add("disposed");

        public int Settles { get; private set; }

        public void Settle() => Settles++;
    }
}
