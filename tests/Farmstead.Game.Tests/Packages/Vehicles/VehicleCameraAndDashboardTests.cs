/*
 * Checks what the driver sees: the chase camera's place behind the vehicle, its answer to walls,
 * and the dashboard's readings. The camera tests build a vehicle, attach a camera through
 * ChaseCamera, and then drive or put up a wall before comparing the camera with a position worked
 * out from the vehicle's own pose. The dashboard test binds one vehicle and adds a second to see
 * which one the readings follow. At least one frame has to pass after a change to the scene before
 * the camera or the texts are read.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.UI;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

public sealed class VehicleCameraAndDashboardTests : IDisposable
{
    private readonly VehicleFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Sets the distance and height before the target and steps one frame, so the camera already
    /// stands in place when it is returned. AssertBehind reads the same two values back from the
    /// camera.
    /// </summary>
    private VehicleCamera ChaseCamera(Vehicle car)
    {
        VehicleCamera cam = null!;
        _f.Host.Build(() =>
        {
            cam = new GameObject("TractorCam").AddComponent<VehicleCamera>();
            cam.distance = 7f;
            cam.height = 4f;
            cam.SetTarget(car);
        });
        _f.Host.StepFrames(1);
        return cam;
    }

    [Fact]
    public void Chase_camera_sits_behind_and_above_looks_ahead_of_the_vehicle_and_settles_behind_after_a_turn()
    {
        var car = _f.AddVehicle();
        var cam = ChaseCamera(car);
        AssertBehind(cam, car, 0.05f);
        // Rebuilds the point the camera should aim at: lookHeight above the vehicle and lookAhead
        // in front of it along its heading.
        var ahead = car.transform.position + new Vector3(0f, cam.lookHeight, 0f) + (car.transform.forward * cam.lookAhead);
        Assert.True(Vector3.Dot(Vector3.Normalize(ahead - cam.transform.position), cam.transform.forward) > 0.999f, "looks at the way ahead");

        _f.Hold(KeyCode.UpArrow);
        _f.Drive(2f);
        _f.Hold(KeyCode.RightArrow);
        _f.Drive(0.6f);
        _f.Hold(KeyCode.RightArrow, false);
        _f.Hold(KeyCode.UpArrow, false);
        // The handbrake brings the vehicle to rest, so the camera has a fixed place to settle into
        // during the 4 s that follow.
        _f.Hold(KeyCode.Space);
        _f.Drive(4f);
        AssertBehind(cam, car, 0.2f);
    }

    [Fact]
    public void In_a_steady_turn_the_camera_keeps_up_with_the_heading_instead_of_trailing_it()
    {
        var car = _f.AddVehicle(setup: v => v.playerControlled = false);
        var cam = ChaseCamera(car);
        car.steerInput = 1f;
        var rates = new List<float>();
        var offsets = new List<float>();
        var last = VehicleFixture.Heading(car);
        _f.Drive(6f, () =>
        {
            // Switches the gas on and off around 15 km/h to keep the speed, and with it the turn
            // rate, nearly constant.
            car.gasInput = car.speed < 15f ? 1f : 0f;
            var heading = VehicleFixture.Heading(car);
            rates.Add(Mathf.DeltaAngle(last, heading) / _f.Host.FrameSeconds);
            last = heading;
            var from = cam.transform.position - car.transform.position;
            // The bearing from the camera to the vehicle, less the heading: 0 means straight
            // behind. Both parts are negated because the vector runs from the vehicle to the
            // camera.
            offsets.Add(Mathf.DeltaAngle(heading, MathF.Atan2(-from.X, -from.Z) * Mathf.Rad2Deg));
        });

        // Over the last two seconds the turn is steady; a camera that only follows would trail it by
        // the rate over its damping (a third of a second's turning here).
        var rate = rates.TakeLast(120).Average();
        var offset = offsets.TakeLast(120).Average();
        // Guards the next check: with hardly any turning, even a trailing camera would pass it.
        Assert.True(rate > 20f, $"a real turn ({rate:0} degrees a second)");
        // The limit grows with the turn rate: at 30 degrees a second it is 3.6 degrees, where a
        // lag of a third of a second would give 10.
        Assert.True(MathF.Abs(offset) < rate * 0.12f, $"the camera stands {offset:0.0} degrees off straight behind in a {rate:0} degrees a second turn");
    }

    [Fact]
    public void A_wall_between_the_vehicle_and_the_camera_pulls_the_camera_in_front_of_it_until_the_way_is_clear()
    {
        var car = _f.AddVehicle();
        var cam = ChaseCamera(car);
        GameObject wall = null!;
        _f.Host.Build(() =>
        {
            wall = new GameObject("Wall");
            wall.transform.position = new Vector3(0f, 3f, -4f);
            // At 6 m high and centred at y = 3, it spans the ground to y = 6, so the camera at its
            // normal height cannot see over it.
            wall.AddComponent<BoxCollider>().size = new Vector3(20f, 6f, 0.4f);
        });
        _f.Host.StepFrames(1);

        var p = cam.transform.position;
        Assert.True(p.Z > -3.8f + cam.clearance - 0.01f, $"camera at {p} stays in front of the wall's face at z = -3.8");
        // A radius slightly under the clearance keeps a camera resting exactly at its limit from
        // counting as a touch.
        Assert.DoesNotContain(Physics.OverlapSphere(p, cam.clearance * 0.9f, hitTriggers: false), c => c.name == "Wall");
        var toCar = car.transform.position + new Vector3(0f, cam.lookHeight, 0f) - p;
        Assert.False(
            Physics.RaycastAll(p, toCar, toCar.Length()).Any(h => h.collider.name == "Wall"),
            "nothing hides the vehicle");

        wall.SetActive(false);
        _f.Host.StepFrames(1);
        // The free position is about z = -7, so a camera still ahead of -6.5 after one frame has
        // not snapped back.
        Assert.True(cam.transform.position.Z > -6.5f, "it backs out gently, not in one jump");
        _f.Drive(4f);
        AssertBehind(cam, car, 0.1f);
    }

    [Fact]
    public void A_wall_right_behind_the_vehicle_lifts_the_camera_over_the_vehicle_instead_of_into_its_cab()
    {
        var car = _f.AddVehicle();
        var cam = ChaseCamera(car);
        _f.Host.Build(() =>
        {
            var wall = new GameObject("Wall");
            // The near face is at z = -2.2, which leaves too little room for the camera to come in
            // along its usual line and still keep minReach.
            wall.transform.position = new Vector3(0f, 3f, -2.4f);
            wall.AddComponent<BoxCollider>().size = new Vector3(20f, 6f, 0.4f);
        });
        _f.Host.StepFrames(2);

        var at = cam.transform.position;
        var pivot = car.transform.position + new Vector3(0f, cam.lookHeight, 0f);
        Assert.True(Vector3.Distance(at, pivot) >= cam.minReach - 0.05f, $"the camera at {at} keeps {cam.minReach} m from the vehicle, not {Vector3.Distance(at, pivot):0.0}");
        Assert.True(at.Y > pivot.Y + 2.5f, $"it looks down from above ({at.Y:0.0} m up)");
        Assert.True(at.Z > -2.2f + cam.clearance - 0.01f, "it stays on the vehicle's side of the wall");
        var toCar = pivot - at;
        Assert.DoesNotContain(Physics.RaycastAll(at, toCar, toCar.Length()), h => h.collider.name == "Wall");
    }

    private static void AssertBehind(VehicleCamera cam, Vehicle car, float tolerance)
    {
        // This follows the vehicle's current heading, so a camera that has not caught up after a
        // turn fails. The height is added along the world's up.
        var expected = car.transform.position - (car.transform.forward * cam.distance) + new Vector3(0f, cam.height, 0f);
        Assert.True(Vector3.Distance(expected, cam.transform.position) < tolerance, $"camera at {cam.transform.position}, expected {expected}");
    }

    [Fact]
    public void Dashboard_shows_the_bound_vehicle_even_after_another_becomes_active()
    {
        var tractor = _f.AddVehicle("Tractor");
        Dashboard dash = null!;
        _f.Host.Build(() =>
        {
            var canvas = Ui.CreateCanvas("HUD");
            dash = canvas.gameObject.AddComponent<Dashboard>();
            dash.speedText = Ui.CreateText("Speed", canvas, UiPlacement.Fill, "");
            dash.gearText = Ui.CreateText("Gear", canvas, UiPlacement.Fill, "");
            dash.rpmNeedle = Ui.CreateImage("Needle", canvas, UiPlacement.Fill, Color.white);
            dash.Bind(tractor);
        });
        _f.Hold(KeyCode.UpArrow);
        _f.Drive(3f);
        Assert.Equal(MathF.Round(tractor.speed).ToString("0"), dash.speedText!.text);
        // Gears count from 0 in the vehicle and from 1 on the display.
        Assert.Equal((tractor.currentGear + 1).ToString(), dash.gearText!.text);
        Assert.NotEqual(Quaternion.Identity, dash.rpmNeedle!.transform.localRotation);

        var harvester = _f.AddVehicle("Harvester", new Vector3(10f, 0.75f, 0f));
        _f.Hold(KeyCode.UpArrow, false);
        _f.Drive(0.5f);
        Assert.Same(harvester, Vehicle.ActiveVehicle);
        // The tractor must still be rolling, or its reading could not be told from that of the
        // newly added harvester standing still.
        Assert.True(tractor.speed > 5f);
        Assert.Equal(MathF.Round(tractor.speed).ToString("0"), dash.speedText.text);

        tractor.StopEngine();
        _f.Host.StepFrames(1);
        // With the engine off, the gear text shows N instead of a number.
        Assert.Equal("N", dash.gearText.text);
    }
}
