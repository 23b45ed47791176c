/*
 * Measures the geometry of what is laid on or poured over a field, using numbers that can be
 * worked out by hand. The constructor builds a field centred on the origin with a sweep of overlay
 * strips on it, and steps two frames so that both have started. The overlay tests write the field
 * checker's cultLand, step a frame and read the strips' transforms and materials. The patch test
 * adds its own spawner to the same field, while the stream test builds a separate tower beside it.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Level;

/// <summary>
/// What shows on a field while it is sown, sprayed or watered: the overlay laid in strips as far as
/// the progress goes, patches kept inside the field, and the tower's stream into a tank's hatch.
/// </summary>
public sealed class FieldOverlayTests : IDisposable
{
    /// <summary>A field 12 m across and 20 m long round the origin: four strips of 3 m.</summary>
    private static readonly Vector2 FieldSize = new(12f, 20f);

    private readonly FarmWorkFixture _f = new();
    private FieldParts _field = null!;
    private FieldSweep _sweep = null!;

    public FieldOverlayTests()
    {
        _f.AddLevelFrame();
        _f.Host.Build(() =>
        {
            var chip = Ui.CreateImage("ProgressImg", _f.Canvas, UiPlacement.Fill, Color.black).gameObject;
            var progress = new FieldProgress(chip, Ui.CreateText("ProgressCaption", _f.Canvas, UiPlacement.Fill, "FIELD WORKED"), Ui.CreateText("ShowCult", _f.Canvas, UiPlacement.Fill, "00%"));
            _field = FieldPrefab.Build(Vector3.Zero, FieldSize, 0f, progress, cultivatedWhenDone: false);
            // The strip width of 3 m given here is repeated in the expected positions below, so
            // the two must change together.
            _sweep = FieldOverlayPrefab.Sweep(_field, "SeedLand", new Material("Sown"), 3f);
            _sweep.gameObject.SetActive(true);
        });
        _f.Host.StepFrames(2);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// With four strips, the fill of strip i is progress / 100 * 4 - i, held between 0 and 1. For
    /// 37.5 that gives 1.5 strips, one full and one half; for 90 it gives 3.6. The last case goes
    /// slightly past 100 to show that the cover stops at the whole field.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(12.5f, new[] { 0.5f, 0f, 0f, 0f })]
    [InlineData(37.5f, new[] { 1f, 0.5f, 0f, 0f })]
    [InlineData(90f, new[] { 1f, 1f, 1f, 0.6f })]
    [InlineData(100.004f, new[] { 1f, 1f, 1f, 1f })]
    public void The_overlay_covers_as_much_of_the_field_as_the_progress_up_one_strip_and_down_the_next(float progress, float[] fills)
    {
        _field.Checker.cultLand = progress;
        _f.Host.StepFrames(1);

        Assert.Equal(fills.Length, _sweep.strips.Count);
        for (var i = 0; i < fills.Length; i++)
        {
            var strip = _sweep.strips[i].transform;
            // A strip not yet reached must be inactive, and its transform is then left unchecked.
            Assert.Equal(fills[i] > 0f, strip.gameObject.activeSelf);
            if (fills[i] <= 0f)
            {
                continue;
            }

            // The strip's plane is 10 units long at scale 1, so a half-filled strip of 10 m has a
            // z scale of 1.
            var length = strip.localScale.Z * 10f;
            Assert.Equal(fills[i] * FieldSize.Y, length, 2);
            // Strip centres run from the west edge at -6 in steps of 3 m, plus half a strip: -4.5,
            // -1.5, 1.5 and 4.5.
            Assert.Equal(-FieldSize.X / 2f + (i * 3f) + 1.5f, strip.localPosition.X, 3);
            // Even strips grow north from the south edge, odd ones south from the north edge.
            var start = i % 2 == 0 ? strip.localPosition.Z - (length / 2f) : strip.localPosition.Z + (length / 2f);
            // For strip 1 at half fill, the length is 10 and the centre lies at z = 5, so its
            // fixed end is 5 + 5 = 10, the north edge. Growing from the wrong end would give 0.
            Assert.Equal(i % 2 == 0 ? -FieldSize.Y / 2f : FieldSize.Y / 2f, start, 3);
        }

        Assert.Equal(Math.Min(progress / 100f, 1f), _sweep.covered, 3);
    }

    [Fact]
    public void A_growing_strip_keeps_its_texture_still_on_the_ground()
    {
        // 30 % is 1.2 strips, so strip 1 is 4 m long; at 45 % it is 1.8 strips and 16 m. Strip 1
        // is thus partly laid at both moments, and only its length changes.
        _field.Checker.cultLand = 30f;
        _f.Host.StepFrames(1);
        var odd = _sweep.strips[1];
        var tile = _sweep.tileMetres;
        // The north end of the odd strip lies at v = 1 of its plane: scale + offset gives the same texture coordinate as the strip grows.
        var before = odd.sharedMaterial!.mainTextureScale.Y + odd.sharedMaterial.mainTextureOffset.Y;
        _field.Checker.cultLand = 45f;
        _f.Host.StepFrames(1);
        var after = odd.sharedMaterial.mainTextureScale.Y + odd.sharedMaterial.mainTextureOffset.Y;

        Assert.Equal(before, after, 4);
        // The texture repeats once per tileMetres, so its scale must grow with the strip or the
        // pattern would stretch.
        Assert.Equal(odd.transform.localScale.Z * 10f / tile, odd.sharedMaterial.mainTextureScale.Y, 3);
        // Scale and offset belong to the material, so strips of different lengths cannot share one
        // without disturbing each other's texture.
        Assert.NotSame(_sweep.strips[0].sharedMaterial, odd.sharedMaterial);
    }

    /// <summary>
    /// Width is cut equally on both sides of the patch's centre line: at x = 4.8 the edge at 6
    /// leaves 1.2 m on the right, so the width becomes 2.4. Length is cut from the back: with the
    /// front at z = -7 the edge at -10 leaves 3. At heading 90 the width lies along z, so z = -9
    /// leaves 1 m to the edge and a width of 2.
    /// </summary>
    public static TheoryData<Vector2, float, Vector2, Vector2> EdgePatches => new()
    {
        // Where the spawner is, its heading, the patch's size asked for (across, along) and the size it gets.
        { new(0f, 0f), 0f, new(4f, 8f), new(4f, 8f) },
        { new(4.8f, 0f), 0f, new(4f, 8f), new(2.4f, 8f) },
        { new(0f, -7f), 0f, new(4f, 8f), new(4f, 3f) },
        { new(5f, -9f), 90f, new(4f, 8f), new(2f, 8f) },
        { new(5.5f, -8f), 0f, new(4f, 8f), new(1f, 2f) },
    };

    [Theory]
    [MemberData(nameof(EdgePatches))]
    public void A_patch_that_would_reach_over_the_fields_edge_is_cut_back_to_it_keeping_its_front(Vector2 at, float heading, Vector2 asked, Vector2 given)
    {
        instCFields spawner = null!;
        _f.Host.Build(() =>
        {
            var carrier = new GameObject("Carrier");
            carrier.transform.position = new Vector3(at.X, 1f, at.Y);
            carrier.transform.eulerAngles = new Vector3(0f, heading, 0f);
            // The spawner sits half a patch behind the carrier, so the patch's front edge is under it.
            spawner = FieldPrefab.AddPatchSpawner(carrier.transform, new Vector3(0f, 0f, -asked.Y / 2f), Quaternion.Identity, _field, asked.X, asked.Y, FarmTags.WaterFields, new Material("Wet"));
        });
        _f.Host.StepFrames(1);

        spawner.intsCFieldsFTn();

        // Single also requires that the one call left exactly one patch.
        var patch = GameObject.FindGameObjectsWithTag(FarmTags.WaterFields).Single().transform;
        // The patch's mesh is one unit along each side, so its local scale is its size in metres,
        // with no factor of 10 as for the strips.
        Assert.Equal(given.X, patch.localScale.X, 2);
        Assert.Equal(given.Y, patch.localScale.Z, 2);
        var front = patch.position + (patch.forward * (patch.localScale.Z / 2f));
        Assert.Equal(at.X, front.X, 2);
        Assert.Equal(at.Y, front.Z, 2);
        // Checks the four corners in world space, which also holds for the turned patch, where
        // width and length swap axes.
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            foreach (var z in new[] { -0.5f, 0.5f })
            {
                var corner = patch.TransformPoint(new Vector3(x, 0f, z));
                Assert.InRange(corner.X, -FieldSize.X / 2f - 0.01f, FieldSize.X / 2f + 0.01f);
                Assert.InRange(corner.Z, -FieldSize.Y / 2f - 0.01f, FieldSize.Y / 2f + 0.01f);
            }
        }
    }

    [Fact]
    public void The_towers_stream_runs_from_the_spout_into_a_hatch_standing_off_to_one_side()
    {
        PourInto pour = null!;
        Transform hatch = null!;
        _f.Host.Build(() =>
        {
            var parts = WaterFillPrefab.Build(new Spot(new Vector2(30f, 0f), 180f), 180f);
            pour = parts.Pour;
            hatch = new GameObject("Hatch").transform;
            // Uses the same Spot as the tower, then moves off the bay by 0.8 m and 0.5 m and up by
            // 2.1 m, so a stream aimed at the middle of the bay would miss the hatch.
            hatch.position = WaterTowerPrefab.FillBay(new Spot(new Vector2(30f, 0f), 180f)) + new Vector3(0.8f, 2.1f, -0.5f);
            // The target is set before the waterfall is switched on, so the stream has its hatch
            // from the first frame it runs.
            pour.target = hatch;
            parts.Waterfall.SetActive(true);
        });
        _f.Host.StepFrames(1);

        foreach (var column in pour.columns)
        {
            // A column's mesh reaches from -1 to 1 along its local y. Either end may be uppermost
            // once the column is turned, so the ends are sorted by height before being matched to
            // spout and hatch.
            var top = column.TransformPoint(new Vector3(0f, 1f, 0f));
            var bottom = column.TransformPoint(new Vector3(0f, -1f, 0f));
            var ends = new[] { top, bottom }.OrderByDescending(p => p.Y).ToArray();
            Assert.True(Vector3.Distance(ends[0], pour.source) < 0.01f, $"the stream leaves the spout ({ends[0]} vs {pour.source})");
            Assert.True(Vector3.Distance(ends[1], hatch.position) < 0.01f, $"the stream lands in the hatch ({ends[1]} vs {hatch.position})");
        }

        Assert.Equal(hatch.position, pour.splash!.position);
    }
}
