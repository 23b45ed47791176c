/*
 * Drives a box-shaped vehicle into fences and round tight circles, and checks where it ends up,
 * which way it points and how much speed it keeps. Most fence tests first build the fence, then
 * let AtSpeed place the vehicle and run it up to a steady speed, and then let it drive on with the
 * pedal still held. The turning tests need no fence and start from a standstill. Inputs are set
 * directly on the vehicle, with player control off, so they stay as set until a test changes them.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

/// <summary>How a vehicle meets fences and walls, and how it turns at a crawl.</summary>
public sealed class SolidsAndSlowSteeringTests : IDisposable
{
    private readonly VehicleFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A long fence along +Z whose face toward the vehicle is at x = 4.</summary>
    private void FenceAlongZ() => _f.Host.Build(() =>
    {
        var fence = new GameObject("Fence");
        fence.transform.position = new Vector3(4.25f, 1f, 0f);
        fence.AddComponent<BoxCollider>().size = new Vector3(0.5f, 2f, 400f);
    });

    /// <summary>
    /// Returns the vehicle already moving, with its gas or brake input still at 1, so callers that
    /// only drive on keep pushing against the fence. The speed it waits for is a magnitude, so the
    /// same condition serves both directions.
    /// </summary>
    private Vehicle AtSpeed(float heading, float kmh, bool reverse = false)
    {
        var car = _f.AddVehicle(setup: v => v.playerControlled = false);
        car.transform.eulerAngles = new Vector3(0f, heading, 0f);
        // Near the fence but clear of it, so the run-up is short and the hit is at a steady speed.
        car.transform.position = new Vector3(-1.5f, 0.75f, -20f);
        // Reverse tops out at a third of the top speed, so the limit is tripled to reach the asked
        // speed: 8 km/h backwards needs a maxspeed of 24.
        car.maxspeed = reverse ? kmh * 3f : kmh;
        if (reverse)
        {
            // Holding the brake at a standstill is what puts the vehicle into reverse.
            car.brakeInput = 1f;
        }
        else
        {
            car.gasInput = 1f;
        }

        // Waits for 97% because the speed may only creep up to its limit; waiting for the full
        // value could run into the 10 s timeout.
        _f.Host.RunUntil(() => car.speed >= kmh * 0.97f, 10f, $"reaching {kmh} km/h");
        return car;
    }

    /// <summary>
    /// The speed along the fence is the cosine of the angle: 0.97 at 15 degrees, 0.82 at 35 and 0.5
    /// at 60. Each share asked for lies a little below that, which leaves room for some loss on
    /// contact.
    /// </summary>
    [Theory]
    [InlineData("a light touch", 15f, 0.9f)]
    [InlineData("a slanting hit", 35f, 0.7f)]
    [InlineData("a steep hit", 60f, 0.35f)]
    public void Meeting_a_fence_at_a_slant_turns_the_vehicle_parallel_and_it_slides_on(string hit, float angle, float speedShareKept)
    {
        FenceAlongZ();
        var car = AtSpeed(angle, 20f);
        // The front corner of the 2 by 4 m body touches the fence's face.
        var a = angle * Mathf.Deg2Rad;
        // Seen from the middle, the leading corner reaches cos a + 2 sin a towards the fence. At
        // 35 degrees that is 0.82 + 1.15 = 1.97 m, so the wait ends at x = 1.93, a tenth of a
        // metre short of contact, and the speed is read before the hit.
        _f.Host.RunUntil(() => car.transform.position.X > 3.9f - MathF.Cos(a) - (2f * MathF.Sin(a)), 10f, "the fence");
        var before = car.speed;
        _f.Drive(1.5f);

        Assert.InRange(VehicleFixture.Heading(car), -3f, 3f);
        Assert.True(car.speed >= speedShareKept * before, $"{hit}: {car.speed:0.0} km/h kept of {before:0.0}");
        // Parallel to the fence, the half width of 1 m puts the middle at x = 3.0; the other 0.1 m
        // is tolerance.
        Assert.True(car.transform.position.X < 3.1f, "it stays on its side of the fence");
        var z = car.transform.position.Z;
        _f.Drive(1f);
        Assert.True(car.transform.position.Z > z + 2f, $"{hit}: it goes on along the fence");
    }

    [Fact]
    public void Reversing_into_a_fence_at_a_slant_swings_the_tail_along_it()
    {
        FenceAlongZ();
        // Facing back and to the left, so its tail meets the fence at 30 degrees.
        var car = AtSpeed(180f + 30f, 8f, reverse: true);
        _f.Drive(6f);
        // Measured against 180 degrees through DeltaAngle, since the vehicle ends up facing -Z
        // while it backs towards +Z.
        Assert.InRange(Mathf.DeltaAngle(180f, VehicleFixture.Heading(car)), -3f, 3f);
        Assert.True(car.speed > 3f, $"still backing along it at {car.speed:0.0} km/h");
        Assert.True(car.transform.position.X < 3.1f);
    }

    [Fact]
    public void Head_on_it_stops_and_gas_with_the_wheels_turned_swings_the_nose_off_the_fence()
    {
        FenceAlongZ();
        var car = AtSpeed(90f, 10f);
        _f.Drive(2f);
        Assert.Equal(0f, car.speed, 1f);
        Assert.InRange(VehicleFixture.Heading(car), 85f, 95f);

        // The gas input is still 1 from AtSpeed, so only the steering changes here.
        car.steerInput = -1f;
        _f.Drive(3f);
        Assert.True(VehicleFixture.Heading(car) < 30f, $"heading {VehicleFixture.Heading(car):0} after 3 s of gas and full left");
        // The run started at z = -20, so passing -18 shows movement along the fence and not just a
        // turn on the spot.
        Assert.True(car.transform.position.Z > -18f, "and it is on its way along the fence");
        Assert.True(car.transform.position.X < 3.1f);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void Wedged_nose_first_into_a_fence_corner_it_swings_out_either_way_with_the_wheels_turned(float steer)
    {
        // Fences meeting at a right angle north-east of the vehicle, which drives into the corner.
        FenceAlongZ();
        _f.Host.Build(() =>
        {
            var north = new GameObject("NorthFence");
            north.transform.position = new Vector3(0f, 1f, 10.25f);
            // Its near face is at z = 10.25 - 0.25 = 10, which closes the corner with the other
            // fence at x = 4.
            north.AddComponent<BoxCollider>().size = new Vector3(400f, 2f, 0.5f);
        });
        var car = _f.AddVehicle(setup: v => v.playerControlled = false);
        car.transform.position = new Vector3(0f, 0.75f, 4f);
        car.transform.eulerAngles = new Vector3(0f, 45f, 0f);
        car.gasInput = 1f;
        _f.Drive(4f);
        Assert.True(car.speed < 2f, $"wedged in the corner ({car.speed:0.0} km/h)");
        var wedged = car.transform.position;

        car.steerInput = steer;
        _f.Drive(7f);
        // The turn is taken from the 45-degree starting heading and without its sign, so one check
        // serves left and right steering.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(45f, VehicleFixture.Heading(car))) > 60f, $"heading {VehicleFixture.Heading(car):0} after 7 s of gas and the wheels turned");
        Assert.True(Vector3.Distance(wedged, car.transform.position) > 3f && car.speed > 5f, $"and it is on its way out (moved {Vector3.Distance(wedged, car.transform.position):0.0} m, {car.speed:0.0} km/h, heading {VehicleFixture.Heading(car):0})");
    }

    [Fact]
    public void At_walking_pace_full_lock_turns_a_circle_little_wider_than_the_vehicle()
    {
        var car = _f.AddVehicle(setup: v =>
        {
            v.playerControlled = false;
            v.tuning.wheelbase = 2.3f;
        });
        car.gasInput = 1f;
        car.steerInput = 1f;
        // Starts as an inside-out box, so the first position sampled sets both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var turned = 0f;
        var last = VehicleFixture.Heading(car);
        _f.Drive(20f, () =>
        {
            var p = new Vector2(car.transform.position.X, car.transform.position.Z);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            var heading = VehicleFixture.Heading(car);
            // Adds up the small signed changes, because the heading itself wraps round and could
            // not show more than one full turn.
            turned += Mathf.DeltaAngle(last, heading);
            last = heading;
            // Walking pace on the gas, as a driver holds it.
            car.gasInput = car.speed < 5f ? 1f : 0f;
        });

        // One and a half turns make sure that the box of positions spans the whole circle and not
        // just an arc, which would look narrower.
        Assert.True(turned > 540f, $"it kept circling ({turned:0} degrees in 20 s)");
        // A 45-degree lock on a 2.3 m wheelbase: the body's middle runs a circle about 5 m across.
        var across = max - min;
        Assert.True(across.X < 6.5f && across.Y < 6.5f, $"the circle is {across.X:0.0} by {across.Y:0.0} m");
    }

    [Fact]
    public void Pulling_away_with_the_wheels_on_full_lock_turns_the_vehicle_from_the_first_moment()
    {
        var car = _f.AddVehicle(setup: v => v.playerControlled = false);
        car.steerInput = 1f;
        // With no gas the heading must hold still, so the turn measured afterwards comes only from
        // pulling away.
        _f.Drive(1f);
        Assert.Equal(0f, VehicleFixture.Heading(car), 0.01f);

        car.gasInput = 1f;
        _f.Drive(0.6f);
        Assert.True(car.transform.position.Z < 0.6f, "it has hardly moved");
        Assert.True(VehicleFixture.Heading(car) > 8f, $"yet it has turned {VehicleFixture.Heading(car):0.0} degrees");
    }
}
