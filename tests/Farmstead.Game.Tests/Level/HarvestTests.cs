/*
 * Checks the harvesting chain and the unloading of the bags. The head eases toward a target angle
 * and derives the static flag isharvestDown from its angle in each frame; the reel turns while
 * that flag is set, and a patch needs it, the harvester tag and a static harvestCount below 100 to
 * be cut. The patch that brings the count to 100 makes the field holder hide. Tests set these
 * statics before pushing a vehicle into the triggers, then step game time and read the result. The
 * drop zone is tested apart, as a timed sequence that ends with a button call.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Game.Level;

namespace Farmstead.Game.Tests.Level;

/// <summary>The cutting head, the reel, the crop patches and their field holder, and the drop zone where the bags come off.</summary>
public sealed class HarvestTests : IDisposable
{
    /// <summary>
    /// The scene matters here: a field holder removes itself outside the harvest scenes, so
    /// AddField would not keep its holder in, say, CultivatorScene.
    /// </summary>
    private readonly FarmWorkFixture _f = new(FarmWorkFixture.HarvesterScene);

    public void Dispose() => _f.Dispose();

    /// <summary>A head on a pivot whose buttons are plain objects, and a reel under it, as the harvester carries them.</summary>
    private (H_headMove Head, GameObject Down, GameObject Up, Transform Reel) AddHead(bool shown = true)
    {
        H_headMove head = null!;
        GameObject down = null!, up = null!;
        Transform reel = null!;
        _f.Host.Build(() =>
        {
            down = new GameObject("harvestDownBtn");
            up = new GameObject("harvestUpBtn");
            var mount = new GameObject("FeederMount");
            // The mount's 90 degrees and the feeder's -90 cancel out, so the head stands level in
            // the world while its local Z angle is not zero. That lets a test notice if turning
            // about Y wipes the other local angles.
            mount.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
            var feeder = new GameObject("Feeder");
            feeder.transform.SetParent(mount.transform, false);
            feeder.transform.localEulerAngles = new Vector3(0f, 0f, -90f);
            // Done before the head component is added, so with shown false the test itself decides
            // when the head is first enabled.
            feeder.SetActive(shown);
            head = feeder.AddComponent<H_headMove>();
            head.harvestDownBtn = down;
            head.harvestUpBtn = up;
            var reelObject = new GameObject("Reel");
            reelObject.transform.SetParent(feeder.transform, false);
            reelObject.AddComponent<reelerRotate>();
            reel = reelObject.transform;
        });
        return (head, down, up, reel);
    }

    /// <summary>
    /// The rows bracket both limits: 13 is up and 13.5 down, and on the far side 348.5 is down and
    /// 349 up. Negative angles count as their positive equivalent, so -16 is 344 and down, -10 is
    /// 350 and up.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(13f, false)]
    [InlineData(13.5f, true)]
    [InlineData(180f, true)]
    [InlineData(348.5f, true)]
    [InlineData(349f, false)]
    [InlineData(-16f, true)]
    [InlineData(-10f, false)]
    public void The_head_counts_as_down_more_than_13_degrees_either_side_of_its_zero_and_as_up_within_them(float angle, bool down)
    {
        var (head, _, _, _) = AddHead();
        _f.Host.StepFrames(1);
        // Current and target angle are set alike, so the easing in the next frame moves nothing
        // and the flag is judged at exactly this angle.
        head.harvestHead.Y = angle;
        head.rotationAngle = angle;
        _f.Host.StepFrames(1);
        Assert.Equal(down, H_headMove.isharvestDown);
    }

    [Fact]
    public void The_head_turns_toward_its_target_by_twice_the_frame_time_each_frame_about_its_own_Y_only()
    {
        var (head, _, _, _) = AddHead();
        _f.Host.StepFrames(1);
        var start = head.transform.localEulerAngles;
        head.rotationAngle = -16f;
        _f.Host.StepFrames(1);
        // One 0.02 s frame closes 4 % of the way: Y = 0 + (-16 - 0) × 0.04.
        Assert.Equal(-0.64f, head.harvestHead.Y, 0.001f);
        Assert.Equal(start.X, head.transform.localEulerAngles.X, 0.01f);
        Assert.Equal(start.Z, head.transform.localEulerAngles.Z, 0.01f);
        // Each frame leaves 96 % of the gap, so after 250 more frames less than 0.001 of the 16
        // degrees remains, and -16 reads back as 344.
        _f.StepGameSeconds(5f);
        Assert.Equal(344f, head.transform.localEulerAngles.Y, 0.1f);
    }

    [Fact]
    public void A_head_hides_both_buttons_when_it_first_starts_and_shows_the_lowering_one_each_time_it_is_enabled_again()
    {
        var (head, down, up, _) = AddHead(shown: false);
        head.gameObject.SetActive(true);
        _f.Host.StepFrames(1);
        Assert.False(down.activeSelf);
        Assert.False(up.activeSelf);
        Assert.Same(head, H_headMove.instance);

        // No frame is stepped between these calls and the checks, so the buttons must change
        // during enabling itself.
        head.gameObject.SetActive(false);
        head.gameObject.SetActive(true);
        Assert.True(down.activeSelf);
        Assert.False(up.activeSelf);
    }

    [Fact]
    public void Lowering_swaps_to_the_raise_button_and_raising_drops_the_flag_until_the_next_frame_reads_the_angle_back()
    {
        var (head, down, up, reel) = AddHead();
        _f.Host.StepFrames(1);
        // The first start hid this button, so it is shown again here to make its hiding by
        // moveReeler visible.
        down.SetActive(true);

        head.moveReeler(-16f);
        Assert.True(up.activeSelf);
        Assert.False(down.activeSelf);
        _f.StepGameSeconds(3f);
        Assert.True(H_headMove.isharvestDown);

        head.moveReeler(0f);
        // Read before any frame runs, so it is moveReeler that clears the flag, not the angle.
        Assert.False(H_headMove.isharvestDown);
        Assert.True(down.activeSelf);
        Assert.False(up.activeSelf);
        // One frame takes the head from about -16 to -15.3 degrees, which is still down, so the
        // flag is set again.
        _f.Host.StepFrames(1);
        Assert.True(H_headMove.isharvestDown, "still more than 13 degrees down in the next frame");

        // Within 13 degrees of zero the head is up, and the reel stands still from that frame on.
        _f.Host.RunUntil(() => !H_headMove.isharvestDown, 3f, "the head rising within 13 degrees");
        // Angles just below zero read as values just below 360, so the raised range is tested as
        // two ends of the circle.
        var angle = EulerAngles.Normalize(head.transform.localEulerAngles.Y);
        Assert.True(angle >= 347f || angle <= 13f, $"the head at {angle}");
        var still = reel.localRotation;
        _f.Host.StepFrames(10);
        Assert.Equal(still, reel.localRotation);
    }

    [Fact]
    public void The_reel_turns_500_degrees_per_second_about_its_own_Y_while_the_head_is_down()
    {
        var (_, _, _, reel) = AddHead();
        _f.Host.StepFrames(1);
        H_headMove.isharvestDown = true;
        var before = reel.localRotation;
        // The head itself recomputes the flag each frame; with it at zero the flag would drop, so hold it down.
        H_headMove.instance!.enabled = false;
        _f.Host.StepFrames(9);
        // Taking out the starting rotation leaves the turn about the reel's own axes, whatever its
        // pose was before.
        var turned = Quaternion.Inverse(before) * reel.localRotation;
        // Nine frames of 0.02 s at 500 degrees per second make 90 degrees.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 9 * 0.02f * 500f * Mathf.Deg2Rad);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // of 0.9999 allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, expected)) > 0.9999f, $"turned {turned}, expected {expected}");

        H_headMove.isharvestDown = false;
        var stopped = reel.localRotation;
        _f.Host.StepFrames(5);
        Assert.Equal(stopped, reel.localRotation);
    }

    /// <summary>A field holder at the origin with a row of patches along +Z, 4 m apart.</summary>
    private (destroyChecker Holder, List<harvesterChecker> Patches) AddField(int patches)
    {
        destroyChecker holder = null!;
        var list = new List<harvesterChecker>();
        _f.Host.Build(() =>
        {
            holder = new GameObject("WheatField").AddComponent<destroyChecker>();
            for (var i = 0; i < patches; i++)
            {
                var patch = new GameObject($"CropPatch{i + 1}");
                patch.transform.SetParent(holder.transform, false);
                // The boxes are 3 m long at 4 m spacing, which leaves 1 m between neighbours, so a
                // cutter driving along +Z reaches them in order.
                patch.transform.localPosition = new Vector3(0f, 0f, i * 4f);
                var box = patch.AddComponent<BoxCollider>();
                // As a trigger the patch reports the touch without stopping the vehicle.
                box.isTrigger = true;
                box.size = new Vector3(3f, 1f, 3f);
                list.Add(patch.AddComponent<harvesterChecker>());
            }
        });
        return (holder, list);
    }

    /// <summary>A head's trigger box on a pushed body, tagged <paramref name="tag"/>, starting well short of the patches.</summary>
    private PushedVehicle AddCutter(string tag = FarmTags.Harvester)
    {
        var vehicle = _f.AddVehicle("harvester", at: new Vector3(0f, 0f, -8f), tag: FarmTags.Player);
        // The head's box sits 3 m ahead, at z = -5, and carries the tag under test. The body
        // behind it keeps the Player tag and drives over the patch too, so the patch has to tell
        // the two apart.
        _f.AddImplement(vehicle, tag, "CuttingHead").transform.localPosition = new Vector3(0f, 0f, 3f);
        return vehicle;
    }

    /// <summary>
    /// A count of 99 still allows a cut and leads to 100, while 100 refuses it. The other refusing
    /// rows each break one condition, either the head position or the tag.
    /// </summary>
    public static TheoryData<string, bool, float, bool> PatchTouches => new()
    {
        // tag of what touches, head down, count before, cut
        { FarmTags.Harvester, true, 0f, true },
        { FarmTags.Harvester, true, 99f, true },
        { FarmTags.Harvester, false, 0f, false },
        { FarmTags.Player, true, 0f, false },
        { FarmTags.LandCultivate, true, 0f, false },
        { FarmTags.Harvester, true, 100f, false },
    };

    [Theory]
    [MemberData(nameof(PatchTouches))]
    public void A_patch_is_cut_only_by_the_lowered_head_while_the_field_is_not_yet_full(string tag, bool down, float count, bool cut)
    {
        var (_, patches) = AddField(1);
        var cutter = AddCutter(tag);
        // Both statics are set before the push, as the patch reads them at the moment of contact.
        // No head from AddHead exists here to recompute the flag.
        LandChecker.harvestCount = count;
        H_headMove.isharvestDown = down;
        // 18 km/h is 5 m/s, so at that speed two seconds carry the head about 10 m, from z = -5
        // across the patch at the origin.
        cutter.PushKmh(18f);

        _f.StepGameSeconds(2f);

        Assert.Equal(!cut, patches[0].gameObject.activeSelf);
        // The exact count shows that a cut adds one, even though several parts of the vehicle may
        // touch the patch.
        Assert.Equal(cut ? count + 1f : count, LandChecker.harvestCount);
    }

    [Fact]
    public void Driving_through_a_patch_with_the_head_up_and_again_with_it_down_cuts_it_on_the_second_pass()
    {
        var (_, patches) = AddField(1);
        var cutter = AddCutter();
        H_headMove.isharvestDown = false;
        cutter.PushKmh(18f);
        _f.StepGameSeconds(2.5f);
        Assert.True(patches[0].gameObject.activeSelf);
        Assert.Equal(0f, LandChecker.harvestCount);

        H_headMove.isharvestDown = true;
        // Reversing brings the head back over the same patch, so a pass with the head up must not
        // have used the patch up.
        cutter.PushKmh(-18f);
        _f.StepGameSeconds(2.5f);
        Assert.False(patches[0].gameObject.activeSelf);
        Assert.Equal(1f, LandChecker.harvestCount);
    }

    [Fact]
    public void The_patch_that_fills_the_field_hides_its_holder_with_the_patches_still_standing_under_it()
    {
        var (holder, patches) = AddField(3);
        var cutter = AddCutter();
        // One short of full, so the first of the three patches fills the field.
        LandChecker.harvestCount = 99f;
        H_headMove.isharvestDown = true;
        cutter.PushKmh(18f);

        _f.Host.RunUntil(() => !holder.gameObject.activeSelf, 3f, "the field holder hiding");
        Assert.Equal(100f, LandChecker.harvestCount);
        Assert.False(patches[0].gameObject.activeSelf);
        // activeSelf is an object's own flag and stays true when a parent is hidden, which tells a
        // patch that was cut from one that merely vanished with the holder.
        Assert.True(patches[1].gameObject.activeSelf && patches[2].gameObject.activeSelf, "the patches left are hidden with their holder, not cut");

        // Nothing is counted past 100, even by a patch that is shown again.
        holder.gameObject.SetActive(true);
        _f.StepGameSeconds(2f);
        Assert.Equal(100f, LandChecker.harvestCount);
        Assert.True(patches[1].gameObject.activeSelf);
    }

    [Theory]
    [InlineData(FarmWorkFixture.HarvesterScene, true)]
    [InlineData(FarmWorkFixture.LoadWheatScene, true)]
    [InlineData(FarmWorkFixture.CultivatorScene, false)]
    public void A_field_holder_keeps_to_the_two_harvest_scenes(string scene, bool stays)
    {
        // The scene is fixed when a fixture is built, so each row needs one of its own besides the
        // class's harvester scene.
        using var f = new FarmWorkFixture(scene);
        destroyChecker holder = null!;
        f.Host.Build(() => holder = new GameObject("WheatField").AddComponent<destroyChecker>());
        f.Host.StepFrames(2);
        Assert.Equal(stays, holder.IsAlive());
    }

    [Fact]
    public void A_second_field_holder_removes_itself_as_it_starts_and_the_first_stays()
    {
        var (first, _) = AddField(1);
        // The first holder must have started and registered before the second is built, or there
        // would be no earlier one for the second to give way to.
        _f.Host.StepFrames(1);
        var (second, _) = AddField(1);
        _f.Host.StepFrames(2);
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        Assert.Same(first, destroyChecker.instance);
    }

    /// <summary>The drop zone with its bags, panel and the detach zone it opens, all plain objects.</summary>
    private removeBags AddDropZone() => _f.AddZone<removeBags>("bagsTrig", new Vector3(0f, 0f, 0f), new Vector3(6f, 4f, 6f), zone =>
    {
        zone.cartBags = new GameObject("TrolleyBags");
        zone.instrPanel = new GameObject("unloadedPanel");
        zone.instrPanel.SetActive(false);
        zone.DetachTrig = new GameObject("DetachTrig");
        zone.DetachTrig.SetActive(false);
        // The zone is its own bagsTrig, which is why the test checks the zone's object for being
        // hidden after the button.
        zone.bagsTrig = zone.gameObject;
    });

    [Fact]
    public void Driving_into_the_drop_zone_stops_and_darkens_at_once_and_a_second_later_the_bags_are_gone_behind_the_panel()
    {
        _f.AddLevelFrame();
        var drop = AddDropZone();
        var tractor = _f.AddVehicle(at: new Vector3(0f, 0f, -10f));
        tractor.BecomeActive();
        tractor.PushKmh(20f);
        // Freezing marks the moment of entry, and the times below count from it.
        _f.Host.RunUntil(() => FarmWorkFixture.Frozen(tractor), 3f, "the tractor entering the drop zone");

        Assert.True(_f.Fade.fadeout);
        Assert.False(_f.DriveUI.activeSelf);
        Assert.True(drop.cartBags!.activeSelf);
        // 0.9 s and then 1.1 s after entry lie on either side of the one-second delay, so both an
        // early and a late unloading would fail.
        _f.StepGameSeconds(0.9f);
        Assert.True(drop.cartBags.activeSelf);
        _f.StepGameSeconds(0.2f);
        Assert.False(drop.cartBags.activeSelf);
        Assert.True(drop.instrPanel!.activeSelf);
        Assert.True(_f.Fade.fadein);
        Assert.True(_f.DriveUI.activeSelf);
        // The wait shows that no timer releases the vehicle; the button call below does.
        _f.StepGameSeconds(2f);
        Assert.True(FarmWorkFixture.Frozen(tractor), "frozen until the panel's button");

        drop.gotItButtonFtn();
        Assert.False(drop.instrPanel.activeSelf);
        Assert.True(drop.DetachTrig!.activeSelf);
        Assert.False(drop.gameObject.activeSelf);
        Assert.False(FarmWorkFixture.Frozen(tractor));
    }

    [Fact]
    public void Only_the_players_vehicle_unloads_at_the_drop_zone()
    {
        _f.AddLevelFrame();
        var drop = AddDropZone();
        // Same start and speed as the tractor, but another tag. Three seconds at 20 km/h are over
        // 16 m, enough to reach the zone, whose near edge is 7 m away, so the unchanged bags are
        // not due to a vehicle that fell short.
        var trolley = _f.AddVehicle("Trolley", at: new Vector3(0f, 0f, -10f), tag: FarmTags.LandTrolly);
        trolley.PushKmh(20f);
        _f.StepGameSeconds(3f);
        Assert.True(drop.cartBags!.activeSelf);
        Assert.False(drop.instrPanel!.activeSelf);
        Assert.False(_f.Fade.fadeout);
    }
}
