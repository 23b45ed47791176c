/*
 * Exercises the detachChecker zone in two stages: what happens when an implement's trigger box
 * enters it, and what each detach handler does when called directly. BuildZone places a pushed
 * vehicle and a wired zone in the fixture's scene, and the tests add an implement behind the
 * vehicle and step physics so that the trigger callbacks run. Entering shows the button and hand
 * and freezes the vehicle about a second later; the handlers then release the implement and show
 * the park panel, whose own handler shows the finish trigger and frees the vehicle. The fixture
 * runs one 0.02 s physics step per frame, so the timings can be counted in steps.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Game.Level;

namespace Farmstead.Game.Tests.Level;

/// <summary>The detach zone: the button and hand for the implement that enters, and the three detach handlers.</summary>
public sealed class DetachCheckerTests : IDisposable
{
    private readonly FarmWorkFixture _f;
    /// <summary>
    /// This field and those below are filled by BuildZone and stay null in a test that does not
    /// call it.
    /// </summary>
    private PushedVehicle _tractor = null!;
    private detachChecker _zone = null!;
    private GameObject _hand = null!;
    private GameObject _button = null!;
    private GameObject _parkPanel = null!;
    private GameObject _finish = null!;

    /// <summary>
    /// xunit creates the class through this constructor, so _f has the cultivator scene; the test
    /// that needs another scene makes its own fixture.
    /// </summary>
    public DetachCheckerTests()
        : this(FarmWorkFixture.CultivatorScene)
    {
    }

    private DetachCheckerTests(string scene) => _f = new FarmWorkFixture(scene);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The cultivator is the one tag that gets the button without setting isDetaching. The last two
    /// rows are tags that must be ignored altogether.
    /// </summary>
    public static TheoryData<string, bool, bool> EnteringTags => new()
    {
        // tag, shows the button and hand, counts as a towed implement (isDetaching)
        { FarmTags.LandCultivate, true, false },
        { FarmTags.LandSprayer, true, true },
        { FarmTags.LandSeedDrill, true, true },
        { FarmTags.LandTrolly, true, true },
        { FarmTags.LandWatering, true, true },
        { FarmTags.Harvester, true, true },
        { FarmTags.LandCart, true, true },
        { FarmTags.Player, false, false },
        { "attachSprayer", false, false },
    };

    [Theory]
    [MemberData(nameof(EnteringTags))]
    public void The_working_implement_entering_shows_the_button_and_hand_and_a_second_later_the_vehicle_freezes(string tag, bool reacts, bool towed)
    {
        BuildZone();
        // The implement hangs at z -3, inside a zone reaching from z -9 to 3, so it is in from the
        // first step. The tractor's own box, tagged Player, overlaps the zone as well and must
        // cause no reaction in any row.
        _f.AddImplement(_tractor, tag);
        _f.StepPhysics(1);

        Assert.Equal(reacts, _button.activeSelf);
        Assert.Equal(reacts, _hand.activeSelf);
        Assert.Equal(towed, _zone.isDetaching);
        // Freezing is delayed, so the vehicle must still be free at the step of entry.
        Assert.False(FarmWorkFixture.Frozen(_tractor));

        // Passes the one-second mark: the hand goes and the vehicle freezes, while the button
        // stays for the player to press.
        _f.StepGameSeconds(1.05f);
        Assert.False(_hand.activeSelf);
        Assert.Equal(reacts, _button.activeSelf);
        Assert.Equal(reacts, FarmWorkFixture.Frozen(_tractor));
    }

    [Fact]
    public void The_cultivator_leaving_within_the_second_hides_the_hand_at_once_and_the_vehicle_still_freezes()
    {
        // A zone 3 long reaches from z -4.5 to -1.5, and the implement's rear edge starts at
        // -3.75. At 36 km/h, or 10 m/s, that edge is out after 2.25 m, in about 0.23 s.
        BuildZone(zoneLength: 3f);
        _f.AddImplement(_tractor, FarmTags.LandCultivate);
        _tractor.PushKmh(36f);
        _f.StepPhysics(1);
        Assert.True(_hand.activeSelf);

        _f.StepGameSeconds(0.5f);
        Assert.False(_hand.activeSelf);
        Assert.False(FarmWorkFixture.Frozen(_tractor));

        // Brings the total to about 1.07 s. Leaving the zone hides the hand but does not cancel
        // the pending freeze.
        _f.StepGameSeconds(0.55f);
        Assert.True(FarmWorkFixture.Frozen(_tractor));
    }

    [Fact]
    public void Detaching_the_cultivator_leaves_it_standing_in_the_world_takes_its_buttons_away_and_shows_the_park_panel()
    {
        BuildZone();
        var body = _f.AddImplement(_tractor, FarmTags.LandCultivate, "Cultivator");
        CultvtrMove move = null!;
        var raise = _f.AddObject("CultivatorUpBtn");
        _f.Host.Build(() => move = body.AddComponent<CultvtrMove>());
        move.cultvatorUpBtn = raise;
        _zone.cultivator_D = body.transform;
        _f.StepPhysics(2);
        // Set by hand after the steps, so the later assertion shows that detaching leaves the flag
        // as it was although the component is disabled.
        CultvtrMove.isCultvtDown = true;
        // World position while still attached; it must be the same after the parent link is cut.
        var standing = body.transform.position;

        _zone.detachingBtnFtn();

        Assert.Null(body.transform.parent);
        AssertNear(standing, body.transform.position);
        // The body had no rotation of its own, so the 40 degrees around Y come from the handler.
        AssertNear(new Vector3(0f, 40f, 0f), body.transform.eulerAngles);
        Assert.False(move.enabled);
        Assert.True(CultvtrMove.isCultvtDown);
        Assert.False(raise.activeSelf, "the buttons of a cultivator that no longer answers them go");
        Assert.False(_button.activeSelf);
        Assert.True(_parkPanel.activeSelf);

        // The tractor drives off without it.
        _tractor.PushKmh(20f);
        // 25 steps at 20 km/h move the tractor about 2.8 m, which a cultivator still attached
        // would share. Only about 0.54 s have passed since entry, so the freeze has not yet
        // stopped the tractor.
        _f.StepPhysics(25);
        AssertNear(standing, body.transform.position);
    }

    [Fact]
    public void Detaching_a_cultivator_that_is_not_in_the_scene_still_shows_the_park_panel()
    {
        BuildZone();
        var body = _f.AddImplement(_tractor, FarmTags.LandCultivate, "Cultivator");
        _zone.cultivator_D = body.transform;
        // An inactive cultivator keeps its parent, so the handler must skip the release and still
        // go on to the park panel.
        body.SetActive(false);

        _zone.detachingBtnFtn();

        Assert.Same(_tractor.transform, body.transform.parent);
        Assert.True(_parkPanel.activeSelf);
    }

    [Fact]
    public void Detaching_the_cart_swaps_the_towed_cart_for_a_standing_one_with_its_farmer()
    {
        BuildZone();
        var towed = _f.AddImplement(_tractor, FarmTags.LandCart, "TowedCart");
        // The field is not only for cultivators: here it holds the towed cart that the handler
        // hides.
        _zone.cultivator_D = towed.transform;
        _zone.farmer = _f.AddObject("Farmer", shown: false);
        _zone.cart = _f.AddObject("StandingCart", shown: false);
        // Starts shown, unlike the farmer and the standing cart, because the handler hides the
        // rider as it shows those two.
        _zone.cartRider = _f.AddObject("CartRider");

        _zone.detachingCartFtn();

        Assert.False(towed.activeSelf);
        Assert.True(_zone.farmer.activeSelf);
        Assert.True(_zone.cart.activeSelf);
        Assert.False(_zone.cartRider.activeSelf);
        Assert.False(_button.activeSelf);
        Assert.True(_parkPanel.activeSelf);
    }

    /// <summary>
    /// Both joints exist and are connected in each scene, so every row also checks that the joint
    /// of the other kind is left connected.
    /// </summary>
    [Theory]
    [InlineData(FarmWorkFixture.CultivatorScene, true, false)]
    [InlineData(FarmWorkFixture.WaterScene, false, true)]
    public void Detaching_a_towed_implement_releases_the_joint_of_its_scene_kind(string scene, bool configurableReleased, bool fixedReleased)
    {
        // A separate fixture, because _f is tied to the cultivator scene and the scene name
        // decides which joint is released.
        using var f = new FarmWorkFixture(scene);
        var tractor = f.AddVehicle();
        ConfigurableJoint joint = null!;
        FixedJoint fixedJoint = null!;
        detachChecker zone = null!;
        var stick = f.AddObject("BackStick");
        var wheel1 = f.AddObject("BackWheel1");
        var wheel2 = f.AddObject("BackWheel2");
        f.Host.Build(() =>
        {
            var towed = new GameObject("Sprayer");
            towed.transform.position = new Vector3(0f, 0f, -4f);
            towed.AddComponent<Rigidbody>().useGravity = false;
            joint = towed.AddComponent<ConfigurableJoint>();
            joint.connectedBody = tractor.rigidbody ?? tractor.GetComponent<Rigidbody>();
            fixedJoint = towed.AddComponent<FixedJoint>();
            fixedJoint.connectedBody = joint.connectedBody;
            // The vehicle carries the joint references; the zone is given none here and has to
            // reach them by itself.
            var detach = tractor.gameObject.AddComponent<backBodyDetach>();
            detach.joint = joint;
            detach.fixJoint = fixedJoint;
            zone = new GameObject("DetachTrig").AddComponent<detachChecker>();
            zone.detachBtn = new GameObject("DetachBtn");
            zone.intstPanelGoGarage = new GameObject("ParkPanel");
            zone.intstPanelGoGarage.SetActive(false);
            zone.backStick = stick;
            zone.backWheel1 = wheel1;
            zone.backWheel2 = wheel2;
        });
        f.StepPhysics(1);

        zone.detachingBtnOtherAll();

        Assert.Equal(configurableReleased, joint.connectedBody is null);
        Assert.Equal(fixedReleased, fixedJoint.connectedBody is null);
        Assert.False(zone.detachBtn!.activeSelf);
        Assert.True(zone.intstPanelGoGarage!.activeSelf);
        Assert.False(stick.activeSelf);
        Assert.False(wheel1.activeSelf);
        Assert.False(wheel2.activeSelf);
    }

    /// <summary>
    /// The wheels are hidden only together with a back stick. No backBodyDetach is in the scene
    /// either, so the handler must also reach the park panel without a joint to release.
    /// </summary>
    [Fact]
    public void Without_a_back_stick_the_wheels_are_left_as_they_are()
    {
        BuildZone();
        var wheel = _f.AddObject("BackWheel1");
        _zone.backWheel1 = wheel;

        _zone.detachingBtnOtherAll();

        Assert.True(wheel.activeSelf);
        Assert.True(_parkPanel.activeSelf);
    }

    [Fact]
    public void The_park_panels_button_shows_the_finish_trigger_and_releases_the_vehicle()
    {
        BuildZone();
        _f.AddImplement(_tractor, FarmTags.LandSprayer);
        // Lets the delayed freeze take effect, so that there is something for the button to
        // release.
        _f.StepGameSeconds(1.1f);
        Assert.True(FarmWorkFixture.Frozen(_tractor));
        // Shown by hand, since no detach handler has run in this test.
        _parkPanel.SetActive(true);

        _zone.gotItGarageBtnFtn();

        Assert.False(_parkPanel.activeSelf);
        Assert.True(_finish.activeSelf);
        Assert.False(FarmWorkFixture.Frozen(_tractor));
    }

    /// <summary>
    /// The preset sets isDetaching before the first frame, so finding it false proves that start-up
    /// clears it. A test that wants it true must set it after BuildZone.
    /// </summary>
    [Fact]
    public void The_zone_registers_itself_and_starts_with_no_towed_implement_inside()
    {
        BuildZone(preset: zone => zone.isDetaching = true);
        Assert.Same(_zone, detachChecker.instance);
        Assert.False(_zone.isDetaching);
    }

    /// <summary>
    /// Builds the vehicle at the origin and the zone around z -3, where AddImplement hangs its box.
    /// A shorter zoneLength lets a moving implement leave in time, and preset changes the zone
    /// before its first frame.
    /// </summary>
    private void BuildZone(float zoneLength = 12f, Action<detachChecker>? preset = null)
    {
        _tractor = _f.AddVehicle();
        _zone = _f.AddZone<detachChecker>("DetachTrig", new Vector3(0f, 0f, -3f), new Vector3(8f, 4f, zoneLength), zone =>
        {
            _hand = Hidden("HandPointDetach");
            _button = Hidden("DetachBtn");
            _parkPanel = Hidden("ParkPanel");
            _finish = Hidden("LevelCompTrig");
            zone.handPointPressDown = _hand;
            zone.detachBtn = _button;
            zone.intstPanelGoGarage = _parkPanel;
            zone.levelCompTrig = _finish;
            // Runs last in the wiring, so a preset can override anything assigned above.
            preset?.Invoke(zone);
        });
        // Lets the zone start before a test adds an implement or calls a handler.
        _f.Host.StepFrames(1);
    }

    /// <summary>
    /// Creates scene objects, so it is called from the wiring callback, which AddZone runs inside
    /// Host.Build.
    /// </summary>
    private static GameObject Hidden(string name)
    {
        var obj = new GameObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Also used for Euler angles, where the distance does not wrap: 359.99 and 0 degrees would
    /// count as far apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
