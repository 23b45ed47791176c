/*
 * Plays the developer scenes on a headless host: a test loads a scene by name, feeds pointer and
 * key input, steps frames and then asserts on the transforms, texts and components that result.
 * Input set on the host stays set until it is changed, so the helpers pair a press with its
 * release and step one more frame for the scene to see it. Steps within a test build on each
 * other, as the pose, speed or mode left by one is the start of the next. The vehicle settings are
 * static and outlive a host, so they are reset around each test.
 */
using System.Numerics;
using Farmstead.Desktop.Demo;
using Farmstead.Desktop.Hosting;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Packages.Ads;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Desktop.Tests;

/// <summary>
/// The desktop's developer scenes played as a developer plays them: through the pointer on their
/// buttons, slider and on-screen controls, and through the keys their help lines name. The scenes
/// share the vehicle settings and the active vehicle, so they are played one after another here.
/// </summary>
public sealed class DeveloperScenesPilotTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so the world, the held keys and the
    /// log start fresh with this host and nothing has to be undone at the end of a test.
    /// </summary>
    private readonly HeadlessHost _host;

    public DeveloperScenesPilotTests()
    {
        // The settings object is static, so a mode chosen in an earlier test would still hold
        // here. Resetting it before the host exists means a scene can only come up with the mobile
        // type and steering buttons.
        VehicleSettings.Instance.Reset();
        _host = new HeadlessHost(SceneCatalog.Default);
        AdNetworkSimulation.For(_host.World).WaitForBridgeEachFrame = true;
        // The middle of the 1280 by 720 screen that the Dusk test measures against.
        _host.Input.SetMousePosition(new Vector2(640f, 360f));
    }

    public void Dispose()
    {
        // The host goes first, so whatever its teardown may do to the settings is overwritten by
        // the reset after it. Should the disposal throw, the constructor's own reset still covers
        // the next test in this class.
        _host.Dispose();
        VehicleSettings.Instance.Reset();
    }

    private string Scene => _host.World.Scenes.ActiveScene.name;

    private void Load(string scene)
    {
        // The two frames let the new scene start before anything is looked up in it. The name
        // check then makes a failed switch show up here instead of as a missing widget later on.
        _host.LoadScene(scene);
        _host.StepFrames(2);
        Assert.Equal(scene, Scene);
    }

    /// <summary>
    /// Worked out anew at each call, so take it after the frame in which a mode change has shown or
    /// hidden controls, not before.
    /// </summary>
    private static Vector2 CentreOf(GameObject widget) => RectTransform.Of(widget).ScreenRect.center;

    /// <summary>Clicks the widget through the real pointer, failing if the press lands on something else.</summary>
    private void Press(string widget)
    {
        var target = _host.Require(widget);
        Assert.True(target.activeInHierarchy, $"'{widget}' is not shown in '{Scene}'");
        // The click goes to a screen position, not to the widget, so anything lying on top would
        // take it. A hit on an object beneath the widget, such as its label, counts as the widget.
        var pressed = _host.ClickAt(CentreOf(target));
        Assert.True(pressed is not null && pressed.transform.IsChildOf(target.transform), $"pressing '{widget}' hit '{pressed?.name ?? "nothing"}' in '{Scene}'");
    }

    /// <summary>Holds the pointer down on the widget for <paramref name="seconds"/>, then lets go.</summary>
    private void HoldPointer(string widget, float seconds, params KeyCode[] keys)
    {
        var target = _host.Require(widget);
        Assert.True(target.activeInHierarchy, $"'{widget}' is not shown in '{Scene}'");
        _host.Input.SetMousePosition(CentreOf(target));
        _host.Input.SetMouseButton(0, true);
        // The pointer's target is checked only after a frame has run with the button down; before
        // that it would still describe the old position.
        _host.StepFrames(1);
        Assert.True(_host.World.Ui.PointerOverObject is { } over && over.transform.IsChildOf(target.transform), $"the pointer is not over '{widget}'");
        // The keys go down after the pointer and come up before it, each with a frame of its own.
        // The widget is therefore held for the given time plus two frames, and the keys are never
        // down without it.
        HoldKeys(seconds, keys);
        _host.Input.SetMouseButton(0, false);
        _host.StepFrames(1);
    }

    private void HoldKeys(float seconds, params KeyCode[] keys)
    {
        // All keys are down before the first frame runs, so they act together from the start. With
        // no keys given this only lets the time pass, which is how a pointer is held on its own.
        foreach (var key in keys)
        {
            _host.Input.SetKey(key, true);
        }

        _host.StepSeconds(seconds);
        foreach (var key in keys)
        {
            _host.Input.SetKey(key, false);
        }

        _host.StepFrames(1);
    }

    /// <summary>Degrees of heading, clockwise seen from above, 0 along +Z.</summary>
    private static float Heading(Transform t) => MathF.Atan2(t.forward.X, t.forward.Z) * Mathf.Rad2Deg;

    /// <summary>
    /// Covers a click, a drag past the end of its range, a held key and the Tab step to the next
    /// scene, in that order and in one run of the scene.
    /// </summary>
    [Fact]
    public void Pilot_showcase_presses_play_drags_the_slider_orbits_and_tabs_on_to_the_dusk_yard()
    {
        Load("Showcase");
        Assert.Equal("Arrows orbit, Tab: next scene, Esc: quit", _host.TextOf("Status"));

        Press("PlayButton");
        Assert.Equal("Play pressed", _host.TextOf("Status"));

        // Drag the handle from where it rests to near the right end, then back to the left end and beyond.
        var slider = _host.Require("Volume").GetComponent<Slider>()!;
        var track = RectTransform.Of(slider.gameObject).ScreenRect;
        var handle = RectTransform.Of(slider.handleRect!.gameObject).ScreenRect.center;
        _host.Input.SetMousePosition(handle);
        _host.Input.SetMouseButton(0, true);
        _host.StepFrames(1);
        // Nine tenths along the slider's own rectangle. The handle's travel need not span that
        // whole width, so the value is checked as a range. The 6 pixels upward or downward show
        // that the drag need not stay level.
        _host.Input.SetMousePosition(new Vector2(track.x + (track.width * 0.9f), handle.Y + 6f));
        _host.StepFrames(2);
        Assert.InRange(slider.value, 0.8f, 1f);
        _host.Input.SetMousePosition(new Vector2(track.x - 80f, handle.Y));
        _host.StepFrames(2);
        _host.Input.SetMouseButton(0, false);
        _host.StepFrames(1);
        // The pointer went 80 pixels past the left end, so the value has to stop at exactly zero,
        // and it must keep that value after the button is let go outside the slider.
        Assert.Equal(0f, slider.value);

        var camera = Camera.main!.transform;
        var before = camera.position;
        HoldKeys(1f, KeyCode.RightArrow);
        Assert.True(Vector3.Distance(before, camera.position) > 3f, $"the camera stayed at {camera.position}");
        var look = Vector3.Normalize(new Vector3(0f, 0.8f, 1f) - camera.position);
        // Both vectors have length one, so the dot product is the cosine of the angle between
        // them: 0.999 allows about 2.6 degrees off the scene's middle.
        Assert.True(Vector3.Dot(look, camera.forward) > 0.999f, "the orbiting camera keeps looking at the middle of the scene");

        _host.TapKey(KeyCode.Tab);
        _host.StepFrames(1);
        Assert.Equal("Dusk", Scene);
    }

    [Fact]
    public void Pilot_dusk_head_lamps_are_on_and_light_the_ground_in_front_from_every_side()
    {
        Load("Dusk");
        var cart = _host.Require("Cart").transform;
        // The lamps share one name, so they are gathered from all objects rather than looked up
        // singly; the count then proves that neither is missing.
        var lamps = _host.World.AllObjects.Where(o => o.name == "Head-light").Select(o => o.GetComponent<Light>()!).ToList();
        Assert.Equal(2, lamps.Count);
        var yard = _host.Require("Yard").GetComponent<MeshRenderer>()!.bounds;

        foreach (var lamp in lamps)
        {
            Assert.True(lamp.isActiveAndEnabled && lamp.intensity > 0f && lamp.type == LightType.Spot, $"the lamp at {lamp.transform.position} is off");

            // The beam's middle comes down on the yard in front of the cart, well within the lamp's reach.
            var from = lamp.transform.position;
            var down = lamp.transform.forward;
            Assert.True(down.Y < 0f, $"the lamp points at {down}, not down at the ground");
            // Follows the beam to the ground at height 0. Each metre along it drops -down.Y
            // metres, so a lamp 1 m up with down.Y at -0.2 reaches the ground after 1 / 0.2 = 5 m.
            // The check above must come first: a level beam would divide by zero and a rising one
            // would give a spot behind the lamp.
            var spot = from + (down * (from.Y / -down.Y));
            Assert.InRange(Vector3.Distance(from, spot), 1f, lamp.range * 0.5f);
            // Measured in the cart's own space, where Z runs forward, so the check holds whichever
            // way the cart is turned in the yard.
            Assert.True(cart.InverseTransformPoint(spot).Z > 2f, $"the lit spot {spot} is not in front of the cart");
            Assert.True(spot.X > yard.min.X && spot.X < yard.max.X && spot.Z > yard.min.Z && spot.Z < yard.max.Z, $"the lit spot {spot} is off the yard");
        }

        // Orbit round the yard: the lit ground in front of the cart stays in view from each side.
        var camera = Camera.main!;
        var litSpot = cart.position + (cart.forward * 5f);
        for (var turn = 0; turn < 3; turn++)
        {
            // The camera is not put back between turns, so the three checks are made after one,
            // two and three seconds of orbiting.
            HoldKeys(1f, KeyCode.LeftArrow);
            var p = camera.WorldToScreenPoint(litSpot);
            // Z is the depth in front of the camera. Without that test a point behind the camera
            // could still project to coordinates inside the screen.
            Assert.True(p.Z > 0f && p.X is > 0f and < 1280f && p.Y is > 0f and < 720f, $"the lit ground is out of view at {p} after turn {turn}");
        }

        _host.TapKey(KeyCode.Tab);
        _host.StepFrames(1);
        Assert.Equal("Drive", Scene);
    }

    /// <summary>
    /// Goes through the four control modes in one scene. Each part drives the same tractor, and R
    /// puts it back at the origin facing +Z, which the distance and heading limits of the next part
    /// count on.
    /// </summary>
    [Fact]
    public void Pilot_drive_steers_with_the_keys_and_with_each_modes_on_screen_controls()
    {
        Load("Drive");
        var tractor = _host.Require("Tractor").GetComponent<Vehicle>()!;
        var controls = _host.Require("Driving controls").GetComponent<MobileControls>()!;

        // Keyboard only: the on-screen controls go, the arrows drive and steer.
        Press("Keyboard");
        // Gives the controls a frame to take up the new mode before their visibility is read; the
        // later mode presses do the same.
        _host.StepFrames(1);
        Assert.Equal("Mode: keyboard only", _host.TextOf("Mode"));
        Assert.False(controls.pedals!.activeSelf || controls.steeringButtons!.activeSelf || controls.steeringWheel!.activeSelf);
        HoldKeys(3f, KeyCode.UpArrow);
        Assert.True(tractor.transform.position.Z > 4f && tractor.speed > 5f, $"the tractor only got to {tractor.transform.position} at {tractor.speed} km/h");
        HoldKeys(2f, KeyCode.UpArrow, KeyCode.RightArrow);
        Assert.True(Heading(tractor.transform) > 15f, $"heading {Heading(tractor.transform)} after steering right");
        _host.TapKey(KeyCode.R);
        // Position and heading are both checked here because the later parts tap R without
        // checking and measure from this pose.
        Assert.True(tractor.transform.position.Length() < 0.5f && MathF.Abs(Heading(tractor.transform)) < 1f, $"R left the tractor at {tractor.transform.position}");

        // Buttons: the gas pedal pulls, the right button steers while the up key keeps it rolling.
        Press("Buttons");
        _host.StepFrames(1);
        Assert.Equal("Mode: pedals + steering buttons", _host.TextOf("Mode"));
        Assert.True(controls.pedals!.activeSelf && controls.steeringButtons!.activeSelf && !controls.steeringWheel!.activeSelf);
        // No key is held, so the pedal alone has to move the tractor.
        HoldPointer("Gas", 3f);
        Assert.True(tractor.transform.position.Z > 4f, $"the gas pedal only got the tractor to {tractor.transform.position}");
        // There is one pointer and it is on the steering button, so the gas has to come from the
        // keyboard. VehicleInput merges the two sources, taking the larger gas and adding the
        // steering. A left turn gives a negative heading.
        HoldPointer("Left", 2f, KeyCode.UpArrow);
        Assert.True(Heading(tractor.transform) < -15f, $"heading {Heading(tractor.transform)} after the left button");
        HoldPointer("Brake", 3f);
        // Holding the brake at a stop starts the tractor in reverse, so after three seconds it may
        // be moving again. Either nearly standing or already going backwards shows that the pedal
        // worked.
        Assert.True(tractor.speed < 1f || tractor.direction < 0, $"the brake pedal left the tractor at {tractor.speed} km/h");
        _host.TapKey(KeyCode.R);

        // Wheel: the buttons give way to the wheel; a quarter turn clockwise steers right and it springs back.
        Press("Wheel");
        _host.StepFrames(1);
        Assert.True(controls.steeringWheel!.activeSelf && !controls.steeringButtons!.activeSelf && controls.pedals!.activeSelf);
        var wheel = _host.FindComponent<SteeringWheel>()!;
        var centre = CentreOf(wheel.gameObject);
        _host.Input.SetKey(KeyCode.UpArrow, true);
        _host.Input.SetMousePosition(centre + new Vector2(100f, 0f));
        _host.Input.SetMouseButton(0, true);
        _host.StepFrames(1);
        // The three points lie on a circle of radius 100 at 0, 45 and 90 degrees (100 × cos 45° is
        // 70.7), so the drag goes round in two steps of 45 degrees instead of one jump across.
        _host.Input.SetMousePosition(centre + new Vector2(70.7f, 70.7f));
        _host.StepFrames(1);
        _host.Input.SetMousePosition(centre + new Vector2(0f, 100f));
        _host.StepFrames(1);
        Assert.Equal(90f, wheel.angle, 1f);
        // The pointer stays down and still, so the wheel keeps its quarter turn while the up key
        // drives. No steering key is held, so the turn comes from the wheel alone.
        _host.StepSeconds(3f);
        Assert.True(tractor.steerInput > 0.3f && Heading(tractor.transform) > 10f, $"the wheel steered {tractor.steerInput}, heading {Heading(tractor.transform)}");
        _host.Input.SetMouseButton(0, false);
        _host.Input.SetKey(KeyCode.UpArrow, false);
        _host.StepSeconds(0.5f);
        // Compared without tolerance: the wheel must come fully to rest at zero within the half
        // second, not just close to it.
        Assert.Equal(0f, wheel.angle);
        _host.TapKey(KeyCode.R);

        // Tilt: no steering control on screen; the left and right keys stand in for tilting.
        Press("Tilt");
        _host.StepFrames(1);
        Assert.True(controls.pedals!.activeSelf && !controls.steeringButtons!.activeSelf && !controls.steeringWheel!.activeSelf);
        // In tilt mode VehicleInput adds no on-screen steering. The left key gets through because
        // the horizontal axis is read in every mode.
        HoldPointer("Gas", 2f, KeyCode.LeftArrow);
        Assert.True(Heading(tractor.transform) < -5f, $"heading {Heading(tractor.transform)} after tilting left");
        Assert.Contains("km/h forward", _host.TextOf("Readout"), StringComparison.Ordinal);

        // T writes the read-out to the log until T is pressed again.
        _host.TapKey(KeyCode.T);
        _host.StepSeconds(1f);
        _host.TapKey(KeyCode.T);
        // Drops whatever was logged before this session. If the opening line is missing the list
        // is empty, and the count below fails before the last entry is read.
        var logged = _host.Log.Recent.Select(e => e.Message).SkipWhile(m => m != "Drive: read-out logging on").ToList();
        // Three to five lines in one second puts them about a quarter of a second apart, with room
        // for one falling just inside or outside the second.
        Assert.InRange(logged.Count(m => m.StartsWith("Drive: t ", StringComparison.Ordinal)), 3, 5);
        Assert.Equal("Drive: read-out logging off", logged[^1]);
    }

    [Fact]
    public void Pilot_drive_releases_and_hitches_the_trailer_and_shows_both_ads_from_their_buttons()
    {
        Load("Drive");
        var tractor = _host.Require("Tractor").GetComponent<Vehicle>()!;
        var trailer = _host.Require("Trailer").transform;
        var hitch = _host.FindComponent<TrailerHitchToggle>()!;
        Assert.Equal("Release trailer", _host.TextOf("Hitch"));

        Press("Hitch");
        Assert.False(hitch.IsHitched);
        Assert.Equal("Hitch trailer", _host.TextOf("Hitch"));
        // Taken after the release, so it is the resting place that the trailer must keep while the
        // tractor drives off.
        var left = trailer.position;
        HoldKeys(2f, KeyCode.UpArrow);
        Assert.True(Vector3.Distance(left, trailer.position) < 0.3f, $"the released trailer moved from {left} to {trailer.position}");
        _host.StepFrames(1);
        Assert.Equal("Trailer: back up", _host.TextOf("Hitch"));
        // Pressed out of reach on purpose: the button may be clicked, but the trailer must stay
        // unhitched.
        Press("Hitch");
        Assert.False(hitch.IsHitched);

        // Stop, then hold the brake: at a stop it reverses, back to the trailer's eye.
        _host.Input.SetKey(KeyCode.DownArrow, true);
        _host.RunUntil(() => _host.TextOf("Hitch") == "Hitch trailer", 20f, "the tractor backing up to its trailer");
        _host.Input.SetKey(KeyCode.DownArrow, false);
        // The handbrake stops the tractor within reach of the trailer; still rolling backwards, it
        // could leave the place where the button offers to hitch.
        _host.Input.SetKey(KeyCode.Space, true);
        _host.StepSeconds(1f);
        _host.Input.SetKey(KeyCode.Space, false);
        Press("Hitch");
        Assert.True(hitch.IsHitched);
        Assert.Equal("Release trailer", _host.TextOf("Hitch"));
        left = trailer.position;
        HoldKeys(2f, KeyCode.UpArrow);
        Assert.True(trailer.position.Z - left.Z > 2f, $"the hitched trailer stayed at {trailer.position}");
        Assert.True(tractor.transform.position.Z > trailer.position.Z, "the trailer follows behind the tractor");

        // The ads: each button loads its ad and shows it once loaded; the list tells what happened.
        Press("Show interstitial");
        _host.RunUntil(() => HouseAdScreen.Showing is not null, 5f, "the interstitial on screen");
        // Kept in a local because Showing turns null once the ad closes, and the waits below must
        // keep asking the same ad.
        var ad = HouseAdScreen.Showing!;
        Assert.Equal(HouseAdKind.Interstitial, ad.Kind);
        _host.RunUntil(() => ad.CanClose, 10f, "the interstitial's close button");
        Press("HouseAdClose");
        _host.StepFrames(3);
        Assert.Null(HouseAdScreen.Showing);
        var list = _host.TextOf("Lines");
        foreach (var line in new[] { "interstitial: load", "interstitial: loaded", "interstitial: opening", "interstitial: closed" })
        {
            Assert.Contains(line, list, StringComparison.Ordinal);
        }

        Press("Show rewarded video");
        _host.RunUntil(() => HouseAdScreen.Showing is not null, 5f, "the rewarded video on screen");
        ad = HouseAdScreen.Showing!;
        Assert.Equal(HouseAdKind.RewardedVideo, ad.Kind);
        // Waits for the end of the video, not just for a way to close it, as the list is expected
        // to show a reward below.
        _host.RunUntil(() => ad.IsWatched, 10f, "the video running to its end");
        Press("HouseAdClose");
        _host.StepFrames(3);
        Assert.Null(HouseAdScreen.Showing);
        list = _host.TextOf("Lines");
        foreach (var line in new[] { "rewarded video: load", "rewarded video: started", "rewarded video: rewarded", "rewarded video: closed" })
        {
            Assert.Contains(line, list, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Rests on the scene's own marker table, which gives each marker's name, place and the colour
    /// expected to show there. Covers works out from geometry alone whether the vehicle overlaps a
    /// marker, so the table is checked without reading pixels.
    /// </summary>
    [Fact]
    public void Pilot_markers_stand_where_placed_and_the_vehicle_covers_the_ones_in_line_with_it_from_every_side()
    {
        Load("Markers");
        var camera = Camera.main!;
        foreach (var (name, at, _) in MarkerScene.Markers)
        {
            var marker = _host.Require("Marker " + name);
            Assert.True(Vector3.Distance(at, marker.transform.position) < 1e-4f, $"the marker {name} stands at {marker.transform.position}");
            Assert.True(marker.GetComponent<MeshRenderer>()!.sharedMaterial!.marker, $"the marker {name} is drawn as scenery");
        }

        // The vehicle's paint belongs to a rigid body, so it is drawn over every marker it overlaps on screen.
        var paint = _host.Require("Paint");
        Assert.NotNull(paint.GetComponentInParent<Rigidbody>());
        Assert.False(paint.GetComponent<MeshRenderer>()!.sharedMaterial!.marker);

        // From the start view the table's expectations follow from where things stand: what is
        // expected to show the vehicle lies on the vehicle's outline on screen; the wall hides the one behind it.
        Assert.Equal(MarkerScene.CameraPosition, camera.transform.position);
        foreach (var (name, at, seen) in MarkerScene.Markers)
        {
            // Checks both directions: a marker expected to show the vehicle's colour must lie
            // under its outline, and one expected to show anything else must lie clear of it.
            Assert.Equal(seen == MarkerScene.VehicleColor, Covers(camera, paint, at));
        }

        var behindWall = MarkerScene.Markers.Single(m => m.Seen == MarkerScene.WallColor).At;
        var wall = _host.Require("Wall").GetComponent<MeshRenderer>()!.bounds;
        var from = camera.transform.position;
        // Tests 99 points, one per hundredth of the way and leaving out both ends. The line has to
        // run through the wall for at least one such step to be sure of a hit.
        Assert.True(Enumerable.Range(1, 99).Any(i => wall.Contains(Vector3.Lerp(from, behindWall, i / 100f))),
            "the wall stands between the camera and the marker behind it");

        // Round to the front: the marker that was in front of the vehicle is now behind it, and the
        // one ahead of it now stands before it; both are still under the vehicle, the one beside it clear.
        var camera0 = camera.transform.position;
        var ahead = MarkerScene.Markers.Single(m => m.Name == "ahead of the vehicle").At;
        var between = MarkerScene.Markers.Single(m => m.Name == "between the camera and the vehicle").At;
        var beside = MarkerScene.Markers.Single(m => m.Name == "beside the vehicle").At;
        // Both limits are needed: Z alone would stop the orbit while the camera is still well to
        // one side, where the markers ahead and between are not in line with the vehicle.
        Orbit(KeyCode.RightArrow, () => camera.transform.position.Z > 15f && MathF.Abs(camera.transform.position.X) < 0.8f, "the camera orbiting round to the vehicle's front");
        Assert.True(Vector3.Distance(camera.transform.position, ahead) < Vector3.Distance(camera.transform.position, paint.transform.position));
        Assert.True(Covers(camera, paint, ahead) && Covers(camera, paint, between) && !Covers(camera, paint, beside));
        Assert.Equal(camera0.Y, camera.transform.position.Y, 3);

        // Back round to the left side and out: the marker beside the vehicle is now in line with it.
        Orbit(KeyCode.LeftArrow, () => camera.transform.position.X < -10f && camera.transform.position.Z < -5f, "the camera orbiting back to the vehicle's left");
        HoldKeys(2.5f, KeyCode.S);
        Orbit(KeyCode.RightArrow, () => camera.transform.position.Z >= 0f, "the camera in line with the marker beside the vehicle");
        Assert.True(Vector3.Distance(camera.transform.position, beside) < Vector3.Distance(camera.transform.position, paint.transform.position), "the marker stands between the camera and the vehicle");
        Assert.True(Covers(camera, paint, beside), "from the left the vehicle covers the marker beside it");
    }

    /// <summary>
    /// Holds the key until a condition on the camera is met, with 8 seconds as the limit, so the
    /// checks depend on where the camera stands and not on how fast it orbits.
    /// </summary>
    private void Orbit(KeyCode key, Func<bool> until, string what)
    {
        _host.Input.SetKey(key, true);
        _host.RunUntil(until, 8f, what);
        _host.Input.SetKey(key, false);
        _host.StepFrames(1);
    }

    /// <summary>Whether the point lands on the screen outline of the box drawn by <paramref name="box"/>.</summary>
    private static bool Covers(Camera camera, GameObject box, Vector3 point)
    {
        var p = camera.WorldToScreenPoint(point);
        var t = box.transform;
        var corners = new List<Vector2>();
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i pick the sign on X, Y and Z, so 0 to 7 gives each corner of
            // a unit cube once: 5 is binary 101 and gives (0.5, -0.5, 0.5). The object's transform
            // then brings in its real size and turn.
            var local = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            var s = camera.WorldToScreenPoint(t.TransformPoint(local));
            corners.Add(new Vector2(s.X, s.Y));
        }

        // The screen outline of a box is the hull of its corners; this test keeps to its bounding rectangle shrunk a little.
        var minX = corners.Min(c => c.X) + 4f;
        var maxX = corners.Max(c => c.X) - 4f;
        var minY = corners.Min(c => c.Y) + 4f;
        var maxY = corners.Max(c => c.Y) - 4f;
        // Only the screen position counts, not the depth, so a marker nearer than the vehicle is
        // covered just like one behind it. With corners from 600 to 700 across, X must lie between
        // 604 and 696.
        return p.X > minX && p.X < maxX && p.Y > minY && p.Y < maxY;
    }

    /// <summary>
    /// One continuous ride: the gaits are reached by holding a key and waiting, so each wait needs
    /// the speed that the step before it left.
    /// </summary>
    [Fact]
    public void Pilot_stable_rides_the_horse_through_its_gaits_swaps_the_camera_and_hitches_the_cart()
    {
        Load("Stable");
        var keys = _host.FindComponent<StableKeys>()!;
        var rig = keys.rig!;
        var horse = rig.Horse.transform;
        var gaits = rig.Gaits;

        _host.TapKey(KeyCode.V);
        Assert.True(rig.Camera.activeInHierarchy && !keys.paddockView!.activeSelf);
        Assert.Same(rig.Camera.GetComponent<Camera>(), Camera.main);

        var start = horse.position;
        Assert.Equal(HorseGait.Idle, gaits.gait);
        // Held by hand rather than through HoldKeys, since the key must stay down from the trot
        // right through to the gallop.
        _host.Input.SetKey(KeyCode.UpArrow, true);
        _host.RunUntil(() => gaits.gait == HorseGait.Trot, 2f, "the horse trotting off");
        Assert.True(rig.Gaits.horseAnims!.IsPlaying(horseAnimations.TrotClip));
        _host.RunUntil(() => gaits.gait == HorseGait.Gallop, 15f, "the horse breaking into a gallop");
        _host.StepSeconds(2f);
        _host.Input.SetKey(KeyCode.UpArrow, false);
        Assert.True(horse.position.Z - start.Z > 8f && rig.Drive.speed > 15f, $"the horse only got from {start} to {horse.position}, at {rig.Drive.speed} km/h");
        // No frame has run since the key was let go, so this still sees the horse at full gallop.
        Assert.Equal(HorseGait.Gallop, gaits.gait);
        Assert.True(rig.Gaits.horseAnims!.IsPlaying(horseAnimations.GallopClip));

        var heading = Heading(horse);
        HoldKeys(1.5f, KeyCode.UpArrow, KeyCode.RightArrow);
        // A plain difference of two angles that each lie between -180 and 180. It works because
        // the ride starts out along +Z, far from the point where the heading wraps round.
        Assert.True(Heading(horse) - heading > 15f, $"heading {Heading(horse)} after reining right from {heading}");

        // No key is down, so the horse slows by itself. It has to stand before the down key is
        // pressed, so that the key is seen to start the walk back from rest.
        _host.RunUntil(() => gaits.gait == HorseGait.Idle, 20f, "the horse coming to a stand");
        _host.Input.SetKey(KeyCode.DownArrow, true);
        _host.RunUntil(() => gaits.gait == HorseGait.WalkBack, 10f, "the horse walking back");
        _host.StepSeconds(1f);
        _host.Input.SetKey(KeyCode.DownArrow, false);
        Assert.True(rig.Drive.speed <= horseAnimations.WalkBackTopSpeed + 0.5f, $"walking back at {rig.Drive.speed} km/h");

        _host.TapKey(KeyCode.C);
        Assert.True(rig.Cart.Root.activeSelf && rig.Cart.Driver.activeSelf && !rig.Rider.activeSelf, "C puts the cart on and the farmer on its bench");
        _host.TapKey(KeyCode.C);
        Assert.True(!rig.Cart.Root.activeSelf && !rig.Cart.Driver.activeSelf && rig.Rider.activeSelf, "C again takes the cart off and the rider back into the saddle");

        _host.TapKey(KeyCode.V);
        Assert.True(keys.paddockView!.activeSelf && !rig.Camera.activeSelf);
        Assert.Same(keys.paddockView.GetComponent<Camera>(), Camera.main);

        _host.TapKey(KeyCode.Escape);
        // Quitting shows up as a flag on the world's application, so the test can read it while
        // the host is still running.
        Assert.True(_host.World.Application.QuitRequested, "Esc quits");
    }
}
