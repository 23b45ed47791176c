/*
 * Builds a field, a hidden tractor and one hitched implement, then steps the physics and reads
 * back the joint, the spray and the tank. Build picks scene and prefab by the implement's name and
 * fills the shared fields, so it has to run first; ShowRig then activates the tractor and PushKmh
 * sets it moving. _spray stays null for the seed drill, and _water for both the seed drill and the
 * sprayer. Where a test needs progress on the field, it writes it by hand through the field's
 * checker or the static goBackToGarage flag.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Level;

/// <summary>
/// The seed drill, sprayer and water tank on their rig's tractor: shown with the rig, towed on the
/// hitch, left standing by the detach, and the spray and the tank's water as the work goes.
/// </summary>
public sealed class TowedImplementTests : IDisposable
{
    /// <summary>The field the tractor works: 30 m across, from z = 10 to z = 50.</summary>
    private static readonly Vector3 FieldCentre = new(0f, 0f, 30f);

    /// <summary>
    /// X is the width along x and Y the length along z: 40 / 2 on either side of z = 30 gives the
    /// range from 10 to 50.
    /// </summary>
    private static readonly Vector2 FieldSize = new(30f, 40f);

    /// <summary>
    /// Assigned by Build and not by a constructor, because the scene depends on the implement.
    /// Dispose uses it without a null check, so each test calls Build.
    /// </summary>
    private FarmWorkFixture _f = null!;
    private PushedVehicle _tractor = null!;
    private FieldParts _field = null!;
    private TowedImplementParts _towed = null!;
    private WorkingSpray? _spray;
    private TankWater? _water;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// These names are also the switch keys in Build and ShapeOf, where a name other than the first
    /// two falls through to the water tank.
    /// </summary>
    public static TheoryData<string> Implements => new() { "SeedDrill", "Sprayer", "WaterTank" };

    /// <summary>The tractor (hidden, as a rig is) at <paramref name="z"/> facing the field, with <paramref name="implement"/> hitched behind it.</summary>
    private void Build(string implement, float z = 0f)
    {
        _f = new FarmWorkFixture(implement == "WaterTank" ? FarmWorkFixture.WaterScene : FarmWorkFixture.CultivatorScene);
        _f.AddLevelFrame();
        _f.Host.Build(() =>
        {
            var m = new FarmMaterials();
            var chip = Ui.CreateImage("ProgressImg", _f.Canvas, UiPlacement.Fill, Color.black).gameObject;
            chip.SetActive(false);
            var progress = new FieldProgress(chip, Ui.CreateText("ProgressCaption", _f.Canvas, UiPlacement.Fill, "FIELD WORKED"), Ui.CreateText("ShowCult", _f.Canvas, UiPlacement.Fill, "00%"));
            progress.Label.gameObject.SetActive(false);
            _field = FieldPrefab.Build(FieldCentre, FieldSize, 0f, progress, cultivatedWhenDone: false);
            _tractor = FarmWorkFixture.MakeVehicle("tractorImplement", new Vector3(0f, 0f, z), shown: false);
            switch (implement)
            {
                case "SeedDrill":
                    _towed = SeedDrillPrefab.BuildHitched(_tractor.gameObject, m);
                    break;
                case "Sprayer":
                    var sprayer = SprayerPrefab.BuildHitched(_tractor.gameObject, _field, m);
                    (_towed, _spray) = (sprayer.Towed, sprayer.Spray);
                    break;
                default:
                    var tank = WaterTankPrefab.BuildHitched(_tractor.gameObject, _field, m);
                    (_towed, _spray, _water) = (tank.Towed, tank.Spray, tank.Water);
                    // Ties the tank to the field's progress: once work is done, its level falls as
                    // the checker's cultLand rises.
                    _water.field = _field.Checker;
                    break;
            }
        });
        _f.StepPhysics(2);
    }

    /// <summary>
    /// Only the tractor is activated here. The implement's own activeSelf must turn true as well by
    /// the end of the two steps, which a parent's state alone would not bring about.
    /// </summary>
    private void ShowRig()
    {
        _tractor.gameObject.SetActive(true);
        _f.StepPhysics(2);
    }

    /// <summary>
    /// This and ImplementHitch give the two ends of the hitch in world space, each from a fixed
    /// point in its own object's local frame. While the joint holds, they must fall on the same
    /// spot.
    /// </summary>
    private Vector3 TractorHitch => _tractor.transform.TransformPoint(TowedImplementPrefab.TractorHitch);

    private Vector3 ImplementHitch(ImplementShape shape) => _towed.Root.transform.TransformPoint(shape.Hitch);

    private static ImplementShape ShapeOf(string implement) => implement switch
    {
        "SeedDrill" => SeedDrillPrefab.Shape,
        "Sprayer" => SprayerPrefab.Shape,
        _ => WaterTankPrefab.Shape,
    };

    [Theory]
    [MemberData(nameof(Implements))]
    public void The_implement_is_shown_with_its_rig_and_rides_on_the_tractors_hitch(string implement)
    {
        Build(implement);
        Assert.False(_towed.Root.activeSelf, "hidden with the rig");

        ShowRig();
        Assert.True(_towed.Root.activeSelf);
        Assert.Equal(implement switch { "SeedDrill" => FarmTags.LandSeedDrill, "Sprayer" => FarmTags.LandSprayer, _ => FarmTags.LandWatering }, _towed.Root.tag);

        _tractor.PushKmh(12f);
        // 12 km/h is about 3.33 m/s, so at that speed the 6 m asked for below take 1.8 s of
        // physics time.
        _f.StepPhysics(100);
        Assert.True(_tractor.transform.position.Z > 6f, "the tractor has driven on");
        Assert.True(Vector3.Distance(TractorHitch, ImplementHitch(ShapeOf(implement))) < 0.05f, $"the hitch points meet: {TractorHitch} and {ImplementHitch(ShapeOf(implement))}");
    }

    [Theory]
    [MemberData(nameof(Implements))]
    public void Detached_the_implement_stands_where_it_was_left_on_the_ground_and_the_tractor_drives_on(string implement)
    {
        Build(implement);
        ShowRig();
        _tractor.PushKmh(12f);
        _f.StepPhysics(50);

        backBodyDetach.instance!.detachBody();
        // The joint lets go in the call itself, before another step runs, so the positions read
        // next are those at the moment of release.
        Assert.Null(_towed.Joint.connectedBody);
        var left = _towed.Root.transform.position;
        var tractorAt = _tractor.transform.position;
        _f.StepPhysics(150);

        Assert.True(_tractor.transform.position.Z - tractorAt.Z > 9f, "the tractor drives on alone");
        var now = _towed.Root.transform.position;
        Assert.Equal(left.X, now.X, 2);
        Assert.Equal(left.Z, now.Z, 2);
        // Height is compared with the ground at 0 and not with left.Y, so the implement may settle
        // after the release but has to end up on the ground.
        Assert.Equal(0f, now.Y, 2);
        Assert.True(_towed.Body.isKinematic, "a parked implement no longer gives way when bumped");
    }

    /// <summary>
    /// startZ is an offset from the field's centre: 0 starts at z = 30, in the middle, and -40 at z
    /// = -10, 20 m short of the near edge. On the field 10 km/h sprays and 1.5 km/h does not, so
    /// the speed needed lies between the two.
    /// </summary>
    [Theory]
    [InlineData("Sprayer", 10f, 0f, true)]
    [InlineData("Sprayer", 1.5f, 0f, false)]
    [InlineData("Sprayer", 10f, -40f, false)]
    [InlineData("WaterTank", 10f, 0f, true)]
    [InlineData("WaterTank", 10f, -40f, false)]
    public void The_spray_shows_only_while_the_implement_works_the_field(string implement, float kmh, float startZ, bool sprays)
    {
        Build(implement, FieldCentre.Z + startZ);
        // A tank starts empty and sprays nothing when dry, so it is filled first; the sprayer has
        // no tank to fill.
        if (_water is not null)
        {
            _water.level = 1f;
        }

        ShowRig();
        _tractor.PushKmh(kmh);
        _f.StepPhysics(20);

        Assert.Equal(sprays, _spray!.spraying);
        Assert.All(_spray.jets, jet => Assert.Equal(sprays, jet.activeSelf));
    }

    [Fact]
    public void The_spray_stops_when_the_field_is_done_and_when_the_tank_runs_dry()
    {
        Build("WaterTank", FieldCentre.Z);
        _water!.level = 1f;
        ShowRig();
        _tractor.PushKmh(10f);
        _f.StepPhysics(10);
        Assert.True(_spray!.spraying);

        // Cut loose from the field's progress, the level is whatever the test writes, so 0 and
        // then 1 turn the spray off and on again.
        _water.field = null;
        _water.level = 0f;
        _f.StepPhysics(2);
        Assert.False(_spray.spraying, "no water, no spray");

        _water.level = 1f;
        _f.StepPhysics(2);
        Assert.True(_spray.spraying);
        // The tank is full at this point and only this static flag changes, so it alone must end
        // the spray.
        LandChecker.goBackToGarage = true;
        _f.StepPhysics(2);
        Assert.False(_spray.spraying, "the field is done");
    }

    [Fact]
    public void The_tank_fills_in_2_s_while_water_pours_in_and_empties_as_the_field_is_watered()
    {
        // At z = -20 the tractor stands 30 m short of the field and is never pushed, so driving
        // plays no part in the level.
        Build("WaterTank", -20f);
        var pour = _f.AddObject("Pour", shown: false);
        // The tank fills while this object is active, so SetActive is all it takes to turn the
        // water on.
        _water!.pour = pour;
        var fulls = 0;
        _water.onFull.AddListener(() => fulls++);
        ShowRig();
        var body = _water.water!;
        Assert.False(body.gameObject.activeSelf, "an empty tank shows no water");

        pour.SetActive(true);
        _f.StepGameSeconds(1f);
        // Filling takes 2 s, so 1 s gives about 0.5; the 0.05 on either side allows for time
        // advancing in whole steps.
        Assert.InRange(_water.level, 0.45f, 0.55f);
        Assert.True(body.gameObject.activeSelf);
        _f.StepGameSeconds(1.1f);
        // 1 s + 1.1 s is more than a full tank needs, so the level must be capped at exactly 1.
        // The further second of pouring below must not raise onFull again.
        Assert.Equal(1f, _water.level);
        Assert.Equal(_water.fullHeight, body.localScale.Y, 3);
        _f.StepGameSeconds(1f);
        Assert.Equal(1, fulls);

        // The level becomes 1 less the worked share: 25 leaves 0.75 and 100 leaves 0. The pour is
        // still active here, yet the level drops, so progress on the field overrides filling.
        _field.Checker.cultLand = 25f;
        _f.Host.StepFrames(1);
        Assert.Equal(0.75f, _water.level, 3);
        Assert.Equal(_water.fullHeight * 0.75f, body.localScale.Y, 3);
        // The water body is scaled about its centre, so the centre has to sit half the height
        // above the tank's floor; otherwise the water would lift off the floor as it sinks.
        Assert.Equal(_water.floorHeight + (body.localScale.Y / 2f), body.localPosition.Y, 3);

        _field.Checker.cultLand = 100f;
        _f.Host.StepFrames(1);
        Assert.Equal(0f, _water.level);
        Assert.False(body.gameObject.activeSelf);
    }
}
