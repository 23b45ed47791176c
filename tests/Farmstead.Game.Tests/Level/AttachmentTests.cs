/*
 * Checks that touching a waiting implement freezes the tractor, fades the screen and, on a
 * game-time schedule, swaps in the matching rig and then the field panel. The constructor puts a
 * tractor carrying the AttachChecker at the origin, builds the rigs hidden and wires both into the
 * controller. A test then places an implement within reach through AddWaitingImplement and steps
 * physics, which makes the trigger contact that starts the sequence. xUnit creates a new instance
 * for every test case, so the fixture, its clock and the rigs start afresh and Dispose releases
 * them afterwards.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Physics;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

/// <summary>Attaching an implement by touching it, and the rig swap behind the fade that follows.</summary>
public sealed class AttachmentTests : IDisposable
{
    private readonly FarmWorkFixture _f = new();
    /// <summary>
    /// Keyed by the name given to Rig, which is also the second column of AttachTags, so a theory
    /// row can look up the rig it expects.
    /// </summary>
    private readonly Dictionary<string, PushedVehicle> _rigVehicles = new();
    private PushedVehicle _tractor = null!;
    private AttachChecker _checker = null!;
    private GameObject _fieldPanel = null!;

    public AttachmentTests()
    {
        _f.AddLevelFrame();
        _f.Host.Build(() =>
        {
            var c = _f.Controller;
            _tractor = FarmWorkFixture.MakeVehicle("Tractor", Vector3.Zero);
            _checker = _tractor.gameObject.AddComponent<AttachChecker>();
            _fieldPanel = new GameObject("GotoLandInst");
            _fieldPanel.SetActive(false);
            _checker.gotoLandInst = _fieldPanel;
            c.Tractor = _tractor.gameObject;
            c.TractorDriver = new GameObject("TractorDriver");
            c.TractorCam = new GameObject("TractorCam");

            // Raised by 10 before it is used, so the six rigs stand at X 50, 60 and on to 100,
            // clear of the tractor at the origin and of one another.
            var x = 40f;
            GameObject Rig(string vehicle)
            {
                // Built hidden, so that finding the rig active later is proof of the swap.
                var v = FarmWorkFixture.MakeVehicle(vehicle, new Vector3(x += 10f, 0f, 0f), shown: false);
                _rigVehicles[vehicle] = v;
                return v.gameObject;
            }

            GameObject HiddenObject(string name)
            {
                var o = new GameObject(name);
                o.SetActive(false);
                return o;
            }

            c.tractorCultivator = Rig("tractorCultivator");
            c.tractorSprayer = Rig("tractorSprayer");
            c.tractorSeedDrill = Rig("tractorSeedDrill");
            c.tractorTrolly = Rig("tractorTrolly");
            c.tractorWaterTank = Rig("tractorWaterTank");
            c.horseCart = Rig("horseCart");
            c.TracCultDriver = HiddenObject("TracCultDriver");
            c.tractorCultivatorCam = HiddenObject("tractorCultivatorCam");
            c.TracSprayDriver = HiddenObject("TracSprayDriver");
            c.farmerOnCart = HiddenObject("farmerOnCart");
            // Left active while farmerOnCart is hidden, because the cart swap has to turn the one
            // off and the other on.
            c.horseDriver = new GameObject("horseDriver");
        });
        // These steps run before any implement exists, so the contact falls in a step that the
        // test itself makes.
        _f.StepPhysics(2);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Pairs the tag on the trigger with the rig that must appear. The cart row differs from the
    /// others: its rig is drawn by the horse, and the test expects the tractor to stay visible.
    /// </summary>
    public static TheoryData<string, string> AttachTags => new()
    {
        { FarmTags.AttachCultivator, "tractorCultivator" },
        { FarmTags.AttachSprayer, "tractorSprayer" },
        { FarmTags.AttachSeedDrill, "tractorSeedDrill" },
        { FarmTags.AttachTrolly, "tractorTrolly" },
        { FarmTags.AttachWater, "tractorWaterTank" },
        { FarmTags.AttachCart, "horseCart" },
    };

    [Theory]
    [MemberData(nameof(AttachTags))]
    public void Touching_a_waiting_implement_fades_out_swaps_the_rig_after_3_s_and_shows_the_field_panel_after_4_s(string tag, string rigVehicle)
    {
        var waiting = AddWaitingImplement(tag);
        _f.StepPhysics(1);
        // The contact came in the single step above, so this is the zero point for both the 3 s
        // and the 4 s mark.
        var touched = Time.time;

        // 0 s: frozen, fading out in silence, no driving controls; the implement still waits.
        Assert.True(FarmWorkFixture.Frozen(_tractor));
        Assert.True(_f.Fade.fadeout);
        Assert.Equal(0f, AudioListener.volume);
        Assert.False(_f.DriveUI.activeSelf);
        Assert.True(waiting.activeSelf);
        Assert.Same(waiting, _checker.tempObject);

        // Stops just short of 3 s, so a swap that came early would be caught here.
        _f.StepGameSeconds(2.9f);
        Assert.False(_rigVehicles[rigVehicle].gameObject.activeSelf);

        // 3 s: behind the fade the waiting implement goes and the rig that carries it shows.
        _f.StepGameSeconds(touched + 3.05f - Time.time);
        // The steps aim at an absolute time, touch plus 3.05 s, so rounding in earlier steps does
        // not add up. With about 2.9 s gone, this one covers some 0.15 s.
        Assert.False(waiting.activeSelf);
        Assert.True(_rigVehicles[rigVehicle].gameObject.activeSelf);
        Assert.True(_f.Fade.fadein);
        Assert.True(_f.DriveUI.activeSelf);
        var cart = tag == FarmTags.AttachCart;
        // For the five tractor implements the rig replaces the tractor, which must vanish; for the
        // cart it must remain.
        Assert.Equal(cart, _tractor.gameObject.activeSelf);
        if (cart)
        {
            Assert.False(_f.Controller.horseDriver!.activeSelf);
            Assert.True(_f.Controller.farmerOnCart!.activeSelf);
        }

        // Still hidden at 3.05 s, which shows that the panel has its own delay and does not come
        // with the swap.
        Assert.False(_fieldPanel.activeSelf);

        // 4 s: the field panel, with the new rig's vehicle (active by now) frozen until its button.
        _f.StepGameSeconds(touched + 4.05f - Time.time);
        Assert.True(_fieldPanel.activeSelf);
        Assert.Same(_rigVehicles[rigVehicle], Vehicle.ActiveVehicle);
        Assert.True(FarmWorkFixture.Frozen(_rigVehicles[rigVehicle]));

        // The panel's button handler must both close the panel and release the rig; without the
        // second the player could not drive on.
        _checker.gotitGotoLandBtnftn();
        Assert.False(_fieldPanel.activeSelf);
        Assert.False(FarmWorkFixture.Frozen(_rigVehicles[rigVehicle]));
    }

    [Fact]
    public void Another_tag_does_nothing()
    {
        var other = AddWaitingImplement("landCultivate");
        // Runs past both the 3 s and the 4 s mark, so a sequence started by the wrong tag would
        // have shown itself by now.
        _f.StepGameSeconds(4.5f);
        Assert.False(FarmWorkFixture.Frozen(_tractor));
        Assert.True(other.activeSelf);
        Assert.False(_f.Fade.fadeout);
        Assert.True(_f.DriveUI.activeSelf);
        Assert.Null(_checker.tempObject);
    }

    [Fact]
    public void The_carts_loose_part_tagged_attachCol_disappears_at_the_touch_not_after_the_swap()
    {
        // A separate object that is not a child of the waiting cart, so hiding the cart's root
        // would not hide it; it has to be found by its tag.
        var loose = _f.AddObject("CartShafts", tag: FarmTags.AttachCol);
        AddWaitingImplement(FarmTags.AttachCart);
        _f.StepPhysics(1);
        Assert.False(loose.activeSelf);
    }

    [Fact]
    public void The_cart_swap_goes_on_when_no_attachCol_object_exists()
    {
        AddWaitingImplement(FarmTags.AttachCart);
        // Passes both marks in one go. No object carries the AttachCol tag here, so the search for
        // it comes back empty and must not break off the rest of the sequence.
        _f.StepGameSeconds(4.1f);
        Assert.True(_f.Controller.horseCart!.activeSelf);
        Assert.True(_fieldPanel.activeSelf);
    }

    [Fact]
    public void A_pause_holds_the_swap()
    {
        AddWaitingImplement(FarmTags.AttachSprayer);
        _f.StepPhysics(1);
        LevelPause.StopTime();
        // Host time runs on while game time is all but stopped, so 5 s pass here, more than the
        // whole delay, without a swap.
        _f.Host.StepSeconds(5f);
        Assert.False(_f.Controller.tractorSprayer!.activeSelf);
        LevelPause.RunTime();
        // Enough game time for the full 3 s delay, however little of it had passed before the
        // pause.
        _f.StepGameSeconds(3.1f);
        Assert.True(_f.Controller.tractorSprayer.activeSelf);
    }

    /// <summary>A waiting implement whose tagged trigger is a child, so the whole root must be found and hidden.</summary>
    private GameObject AddWaitingImplement(string tag)
    {
        GameObject root = null!;
        _f.Host.Build(() =>
        {
            root = new GameObject("WaitingImplement");
            root.transform.position = new Vector3(0f, 0f, 2.5f);
            var hitch = new GameObject("Hitch") { tag = tag };
            hitch.transform.SetParent(root.transform, false);
            var box = hitch.AddComponent<BoxCollider>();
            box.isTrigger = true;
            // Centred on Z 2.5 and 2 deep, the trigger spans Z 1.5 to 3.5, near enough for the
            // tractor at the origin to touch it without being driven.
            box.size = new Vector3(3f, 1f, 2f);
        });
        return root;
    }
}
