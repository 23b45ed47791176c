/*
 * Plays a cultivator level through on simulated time and checks both what the player sees and what
 * the prefabs do to each other. xUnit makes a new instance of the class for each test, so the
 * constructor builds a fresh canvas, field, tractor with cultivator, detach zone and finish, and
 * Dispose releases the fixture. The tests act through button clicks, a push on the tractor or a
 * direct write to the field checker's cultLand, then step frames, physics or game time before they
 * look. Tests that need worked soil call Lower first, because a raised cultivator leaves no
 * patches.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Level;

/// <summary>
/// The farm-work prefabs put together as a cultivator level does: lower the cultivator, work the
/// field (patches along the way), the whole field at 100 %, detach in the zone, park at the finish.
/// </summary>
public sealed class FarmWorkPrefabTests : IDisposable
{
    private readonly FarmWorkFixture _f = new();
    private PushedVehicle _tractor = null!;
    private FieldParts _field = null!;
    private CultivatorParts _cultivator = null!;
    private DetachZoneParts _detach = null!;
    private FinishTriggerParts _finish = null!;
    private GameObject _comeBack = null!;
    private GameObject _parkPanel = null!;

    /// <summary>
    /// Builds in order of need: the field takes the progress widgets, the cultivator takes the
    /// tractor's transform and the field, and the detach zone takes its button and hand. The links
    /// between parts are set last, once both ends exist.
    /// </summary>
    public FarmWorkPrefabTests()
    {
        _f.AddLevelFrame();
        _f.Host.Build(() =>
        {
            // The widgets the level interface owns, as the prefabs receive them.
            var chip = Hidden(Ui.CreateImage("ProgressImg", _f.Canvas, UiPlacement.Fill, Color.black).gameObject);
            // The caption is a child of the chip and is hidden with it, but the ShowCult text
            // hangs directly on the canvas and would stay visible if only the chip were hidden.
            var progress = new FieldProgress(chip, Ui.CreateText("ProgressCaption", chip.GetComponent<RectTransform>()!, UiPlacement.Fill, "FIELD WORKED"), Ui.CreateText("ShowCult", _f.Canvas, UiPlacement.Fill, "00%"));
            progress.Label.gameObject.SetActive(false);
            var down = Ui.CreateButton("CultivatorDownBtn", _f.Canvas, UiPlacement.Fill, "LOWER", Color.gray);
            var up = Ui.CreateButton("CultivatorUpBtn", _f.Canvas, UiPlacement.Fill, "RAISE", Color.gray);
            var detachButton = Ui.CreateButton("DetachBtn", _f.Canvas, UiPlacement.Fill, "DETACH", Color.gray);
            var hand = Hidden(Ui.CreateImage("HandPointDetach", _f.Canvas, UiPlacement.Fill, Color.white).gameObject);
            // All three start hidden, so a button that a test finds shown was shown by the code
            // under test.
            foreach (var button in new[] { down, up, detachButton })
            {
                button.gameObject.SetActive(false);
            }

            // Centred on z = 30 and 40 m long, the field runs from z = 10 to 50. The tractor at z
            // = 14 carries the cultivator 2.2 m behind it, near z = 11.8, so work begins just
            // inside the south edge.
            _field = FieldPrefab.Build(new Vector3(0f, 0f, 30f), new Vector2(16f, 40f), 0f, progress);
            _tractor = FarmWorkFixture.MakeVehicle("tractorCultivator", new Vector3(0f, 1f, 14f));
            _cultivator = CultivatorPrefab.BuildAttached(_tractor.transform, new Vector3(0f, -0.4f, -2.2f), _field);
            CultivatorPrefab.UseButtons(_cultivator.Move, down, up);
            // The detach zone and the finish stand 30 m to either side of the field's centre line,
            // out of the tractor's path; the chain test reaches them by setting the tractor's
            // position.
            _detach = DetachZonePrefab.Build(new Vector3(30f, 0f, 0f), new Vector2(10f, 12f), 0f, DetachKind.Cultivator, detachButton, hand);
            _finish = FinishTriggerPrefab.Build(new Vector3(-30f, 0f, 0f), new Vector2(6f, 9f));
            _comeBack = new GameObject("ComeBackPanel");
            _comeBack.SetActive(false);
            _parkPanel = new GameObject("ParkPanel");
            _parkPanel.SetActive(false);

            // Each stage holds what the next one needs: the field checker has the detach zone, and
            // the detach checker has the parking panel and the finish trigger. The cultivator's
            // Move also gets the finish trigger, and the chain test expects both of its buttons
            // gone a frame after that object becomes active.
            var land = _field.Checker;
            land.comeBackInstPanel = _comeBack;
            land.DetachTrig = _detach.Zone;
            _detach.Checker.cultivator_D = _cultivator.Body.transform;
            _detach.Checker.intstPanelGoGarage = _parkPanel;
            _detach.Checker.levelCompTrig = _finish.Trigger;
            _cultivator.Move.levelCompTrig = _finish.Trigger;
        });
        // Gives the new components time to start, so that their first visible state, such as the
        // lower button being shown, is in place before a test looks.
        _f.Host.StepFrames(2);
    }

    public void Dispose() => _f.Dispose();

    private static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Searches by tag on each access and so gives the scene as it is now. A test that compares two
    /// moments must keep the earlier array.
    /// </summary>
    private GameObject[] Patches => GameObject.FindGameObjectsWithTag(FarmTags.CultFields);

    [Fact]
    public void The_raised_cultivator_shows_its_lower_button_and_lowered_its_tines_reach_the_field()
    {
        Assert.True(_f.Host.IsShown("CultivatorDownBtn"));
        Assert.False(CultvtrMove.isCultvtDown);
        var raisedTip = LowestTine();
        Assert.True(raisedTip > _field.SurfaceHeight + 0.25f, $"raised tines at {raisedTip}");

        Lower();
        Assert.True(_f.Host.IsShown("CultivatorUpBtn"));
        Assert.InRange(LowestTine(), _field.SurfaceHeight - 0.2f, _field.SurfaceHeight + 0.05f);
    }

    [Fact]
    public void Worked_soil_patches_appear_behind_the_cultivator_along_the_way_it_went_and_lie_on_the_field()
    {
        // Drives with the cultivator raised first, at 12 / 3.6 = 3.33 m/s, to show that movement
        // alone leaves no patches.
        _tractor.PushKmh(12f);
        _f.StepGameSeconds(1f);
        Assert.Empty(Patches);

        // Taken before lowering, because the tractor keeps rolling while the cultivator comes down
        // and patches laid on that stretch are checked too.
        var start = _tractor.transform.position;
        Lower();
        _f.StepGameSeconds(2f);
        var straight = Patches;
        Assert.True(straight.Length > 15, $"{straight.Length} patches after 2 s");
        Assert.All(straight, p =>
        {
            Assert.Null(p.transform.parent);
            Assert.Equal(0f, p.transform.position.X, 0.01f);
            Assert.InRange(p.transform.position.Y, _field.PatchHeight - 0.001f, _field.PatchHeight + (FieldPrefab.PatchLayers * FieldPrefab.PatchLayerLift));
            // Patches trail the tractor, so their range is its path shifted back: from 5 m behind
            // where it was before lowering to 4 m behind where it is now.
            Assert.InRange(p.transform.position.Z, start.Z - 5f, _tractor.transform.position.Z - 4f);
            Assert.NotNull(p.GetComponent<MeshRenderer>()?.mesh);
        });

        // Off at an angle: the trail bends with the path.
        var corner = _tractor.transform.position;
        // Keeps the speed of 3.33 m/s but splits it evenly, about 2.36 m/s along x and z. Two
        // seconds carry the tractor roughly 4.7 m sideways, which leaves room for the check that a
        // patch lies beyond x = 3.
        _tractor.push = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * (12f / 3.6f);
        _f.StepGameSeconds(2f);
        var bent = Patches.Except(straight).Select(p => p.transform.position).ToList();
        Assert.True(bent.Count > 15, $"{bent.Count} patches after the turn");
        // Along the diagonal every patch keeps the same x - z, and the trail runs off to the right of the first stretch.
        var lane = bent[0].X - bent[0].Z;
        Assert.All(bent, p => Assert.True(MathF.Abs(p.X - p.Z - lane) < 0.02f, $"patch at {p} is off the diagonal"));
        Assert.True(bent.Max(p => p.X) > 3f);
        Assert.True(bent.Min(p => p.Z) > corner.Z - 5f);

        // Raised, it leaves no more.
        _cultivator.Move.moveCultvtr(CultivatorPrefab.RaisedAngle);
        // Lets the lift take effect before counting, so that a patch laid on the way up is not
        // mistaken for one laid while raised.
        _f.StepGameSeconds(0.3f);
        var count = Patches.Length;
        _f.StepGameSeconds(1f);
        Assert.Equal(count, Patches.Length);
    }

    [Fact]
    public void At_100_per_cent_the_whole_cultivated_field_replaces_the_patches_behind_the_fade()
    {
        Lower();
        _tractor.PushKmh(12f);
        _f.StepGameSeconds(1f);
        Assert.NotEmpty(Patches);
        Assert.True(_f.Host.IsShown("ShowCult"));
        Assert.True(_f.Host.IsShown("ProgressImg"));

        // Writing progress just short of full saves driving the whole field. The label reads 100%
        // within two physics steps, but the swap comes later, so the whole cultivated field must
        // still be hidden at that point.
        _field.Checker.cultLand = 99.99f;
        _f.StepPhysics(2);
        Assert.Equal("100%", _f.Host.TextOf("ShowCult"));
        Assert.False(_field.WholeCultivatedField.activeSelf);

        _f.StepGameSeconds(1.1f);
        Assert.True(_comeBack.activeSelf);
        Assert.True(_field.WholeCultivatedField.activeSelf);
        Assert.Empty(Patches);
        Assert.True(_field.Surface.activeSelf);
    }

    [Fact]
    public void The_cultivator_level_chain_runs_from_the_come_back_button_to_the_detach_zone_and_the_finish()
    {
        Lower();
        _tractor.PushKmh(12f);
        _field.Checker.cultLand = 100f;
        _f.StepGameSeconds(1.2f);
        Assert.True(_comeBack.activeSelf);

        // The handler is called directly because the come-back panel built here is a bare object
        // without a button.
        _field.Checker.comeBackGotItBtnFtn();
        Assert.True(_detach.Zone.activeSelf);
        Assert.False(_field.LandTrig.activeSelf);

        // Into the detach zone: the cultivator body's box enters it.
        _tractor.push = Vector3.Zero;
        // With the push cleared, the tractor stays where it is put. At z = 3 its cultivator sits
        // near z = 0.8, inside a zone that reaches from z = -6 to 6.
        _tractor.transform.position = new Vector3(30f, 1f, 3f);
        _f.StepPhysics(1);
        Assert.True(_f.Host.IsShown("DetachBtn"));
        Assert.True(_f.Host.IsShown("HandPointDetach"));
        _f.StepGameSeconds(1.05f);
        Assert.True(FarmWorkFixture.Frozen(_tractor));
        Assert.False(_f.Host.IsShown("HandPointDetach"));

        // Kept to show that detaching changes the parent and not the place; without preserving the
        // world position the body would jump.
        var standing = _cultivator.Body.transform.position;
        _f.Host.Click("DetachBtn");
        Assert.Null(_cultivator.Body.transform.parent);
        Assert.True(Vector3.Distance(standing, _cultivator.Body.transform.position) < 0.01f);
        Assert.True(_parkPanel.activeSelf);

        _detach.Checker.gotItGarageBtnFtn();
        Assert.True(_finish.Trigger.activeSelf);
        Assert.False(FarmWorkFixture.Frozen(_tractor));
        _f.Host.StepFrames(1);
        Assert.False(_f.Host.IsShown("CultivatorDownBtn"));
        Assert.False(_f.Host.IsShown("CultivatorUpBtn"));

        // The cultivator is left behind without a parent, so the tractor completes the level
        // alone.
        _tractor.transform.position = new Vector3(-30f, 1f, 0f);
        _f.Host.RunUntil(() => _f.Hud.isLevelCompleted, 1f, "the level to complete at the finish");
    }

    [Fact]
    public void The_waiting_cultivator_is_a_tagged_root_whose_trigger_the_bare_tractor_touches()
    {
        GameObject waiting = null!;
        AttachChecker checker = null!;
        _f.Host.Build(() =>
        {
            waiting = CultivatorPrefab.BuildWaiting(new Vector3(60f, 0f, 0f), 0f);
            // Starts 6 m short of the waiting cultivator. At 10 km/h, or 2.78 m/s, it covers that
            // in a little over 2 s, well within the 5 s allowed below.
            var bare = FarmWorkFixture.MakeVehicle("Tractor", new Vector3(60f, 1f, -6f));
            checker = bare.gameObject.AddComponent<AttachChecker>();
            bare.PushKmh(10f);
        });

        _f.Host.RunUntil(() => checker.tempObject is not null, 5f, "the tractor to touch the waiting cultivator");
        Assert.Same(waiting, checker.tempObject);
        Assert.Equal(FarmTags.AttachCultivator, waiting.tag);
        Assert.True(waiting.GetComponentsInChildren<MeshRenderer>().Length > 10);
    }

    /// <summary>
    /// Lowers through the button, as a player would, so the button must be showing. It waits for
    /// the static isCultvtDown flag and then a further 1.5 s before callers measure; a tractor
    /// already being pushed moves on throughout.
    /// </summary>
    private void Lower()
    {
        _f.Host.Click("CultivatorDownBtn");
        _f.Host.RunUntil(() => CultvtrMove.isCultvtDown, 3f, "the cultivator to come down");
        _f.Host.StepSeconds(1.5f);
    }

    /// <summary>
    /// Takes the lowest world-space bound among the renderers named as tine tips. Min throws on an
    /// empty sequence, so renaming those parts fails the test rather than giving a false height.
    /// </summary>
    private float LowestTine() =>
        _cultivator.Body.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.name.StartsWith("TineTip", StringComparison.Ordinal))
            .Min(r => r.bounds.min.Y);
}
