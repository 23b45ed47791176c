/*
 * Drives a vehicle with simulated keys or direct inputs and checks speed, gears, direction,
 * braking, steering and wheel models. Each test adds its own vehicle, holds keys on the fixture
 * and lets time pass with Drive, whose optional callback samples the vehicle along the way. A held
 * key stays down until it is released, so many steps depend on what an earlier line left pressed.
 * Speed is a magnitude in km/h, while direction and forwardSpeed tell forward from reverse.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

public sealed class VehicleDrivingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no vehicle or held key carries
    /// over from one test to the next.
    /// </summary>
    private readonly VehicleFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Holding_gas_speeds_up_through_the_gears_and_speed_is_never_negative()
    {
        var car = _f.AddVehicle();
        _f.Host.StepFrames(2);
        var gearsAtLowSpeed = new HashSet<int>();
        var highestGear = 0;
        var lastSpeed = 0f;
        var minSpeed = 0f;
        _f.Hold(KeyCode.UpArrow);
        _f.Drive(12f, () =>
        {
            // The 0.01 leaves room for rounding, while a real dip during a gear change would fail.
            Assert.True(car.speed >= lastSpeed - 0.01f, $"speed dropped from {lastSpeed} to {car.speed} on the gas");
            lastSpeed = car.speed;
            if (car.speed < 4f)
            {
                // Collected here and checked after the run: below 4 km/h only the two lowest
                // gears, 0 and 1, may be used.
                gearsAtLowSpeed.Add(car.currentGear);
            }

            highestGear = Math.Max(highestGear, car.currentGear);
        });

        // The default top speed is 40 km/h, so this asks for 36 or more and lets it overshoot by
        // no more than rounding.
        Assert.InRange(car.speed, 0.9f * 40f, 40.01f);
        Assert.True(car.transform.position.Z > 50f, "it drove forward along +Z");
        Assert.Equal(1, car.direction);
        Assert.All(gearsAtLowSpeed, g => Assert.InRange(g, 0, 1));
        Assert.True(highestGear >= 2, $"highest gear {highestGear}");
        // The body must keep its height of about 0.75 m, neither sinking nor lifting off during
        // the run.
        Assert.InRange(car.transform.position.Y, 0.7f, 0.8f);

        // Reverse next: speed stays a magnitude.
        _f.Hold(KeyCode.UpArrow, false);
        _f.Hold(KeyCode.DownArrow);
        // The minimum starts at 0, so it stays exactly 0 unless a sample falls below it. The 15 s
        // cover both braking from full speed and picking up speed in reverse.
        _f.Drive(15f, () => minSpeed = MathF.Min(minSpeed, car.speed));
        Assert.Equal(0f, minSpeed);
        Assert.Equal(-1, car.direction);
        Assert.True(car.speed > 5f, "reversing at speed");
    }

    [Fact]
    public void Brake_held_at_a_standstill_reverses_at_about_a_third_of_top_speed_and_gas_goes_forward_again()
    {
        var car = _f.AddVehicle();
        _f.Hold(KeyCode.S);
        _f.Drive(0.1f);
        // After a tenth of a second the vehicle must still be in forward, so a short tap on the
        // brake does not change direction.
        Assert.Equal(1, car.direction);
        _f.Drive(10f);
        Assert.Equal(-1, car.direction);
        Assert.Equal(0, car.currentGear);
        // A third of 40 km/h is 13.3, so the range runs from 12 to just over that.
        Assert.InRange(car.speed, 0.9f * 40f / 3f, 40f / 3f + 0.01f);
        Assert.True(car.transform.position.Z < -10f, "it backed up along -Z");
        Assert.True(car.forwardSpeed < 0f);

        _f.Hold(KeyCode.S, false);
        _f.Hold(KeyCode.W);
        // The gas first has to cancel the backward motion, so the 5 s include stopping as well as
        // pulling away.
        _f.Drive(5f);
        Assert.Equal(1, car.direction);
        Assert.True(car.forwardSpeed > 3f);
    }

    [Fact]
    public void Braking_brings_the_vehicle_to_a_stop_and_it_stays_stopped()
    {
        var car = _f.AddVehicle();
        _f.Hold(KeyCode.UpArrow);
        _f.Drive(5f);
        Assert.True(car.speed > 20f);
        _f.Hold(KeyCode.UpArrow, false);
        _f.Hold(KeyCode.DownArrow);
        // Waits for the stop itself instead of a fixed time, because a brake held on at a
        // standstill would start reversing.
        _f.Host.RunUntil(() => car.speed < 0.5f, 3f, "the vehicle stops under braking");
        Assert.Equal(1, car.direction);
        _f.Hold(KeyCode.DownArrow, false);
        _f.Drive(0.5f);
        var z = car.transform.position.Z;
        // Two more seconds without any key show whether the vehicle creeps: its z may change by a
        // centimetre at most.
        _f.Drive(2f);
        Assert.Equal(0f, car.speed, 0.05f);
        Assert.Equal(z, car.transform.position.Z, 0.01f);
    }

    [Fact]
    public void Space_is_a_handbrake_that_stops_the_vehicle_without_reversing()
    {
        var car = _f.AddVehicle();
        _f.Hold(KeyCode.UpArrow);
        _f.Drive(4f);
        // The up arrow is still held, so this also shows that the handbrake wins over the gas.
        _f.Hold(KeyCode.Space);
        _f.Drive(4f);
        Assert.Equal(0f, car.speed, 0.05f);
        Assert.Equal(1, car.direction);
    }

    [Fact]
    public void A_frozen_vehicle_does_not_move_and_reports_no_speed_until_released()
    {
        var car = _f.AddVehicle();
        _f.Hold(KeyCode.UpArrow);
        _f.Drive(3f);
        // Freezes the body while the gas key is still down, and that key stays down through the
        // rest of the test.
        car.rigidbody!.isKinematic = true;
        // It stops where the physics has it; the drawn pose, up to a step behind, glides up to it.
        var at = car.rigidbody.position;
        _f.Drive(2f, () =>
        {
            Assert.Equal(0f, car.speed);
            Assert.Equal(at, car.rigidbody.position);
        });
        // By now the drawn pose has had 2 s to catch up, so it must match the physics position
        // exactly.
        Assert.Equal(at, car.transform.position);
        Assert.Equal(0, car.currentGear);

        // Released, it pulls away from a standstill rather than jumping back to its old speed.
        car.rigidbody.isKinematic = false;
        _f.Drive(0.1f);
        // Above 0 shows that the held gas works again at once; at most 5 km/h shows that the speed
        // from before the freeze was dropped.
        Assert.InRange(car.speed, 0.01f, 5f);
    }

    [Fact]
    public void A_wall_stops_the_vehicle_in_front_of_it_and_the_speed_drops_to_zero()
    {
        _f.AddWall(20f);
        var car = _f.AddVehicle();
        _f.Hold(KeyCode.UpArrow);
        _f.Drive(8f);
        Assert.Equal(0f, car.speed, 0.5f);
        // Wall face at z = 19.5, car half length 2.
        Assert.InRange(car.transform.position.Z, 16f, 17.55f);
        Assert.InRange(car.currentGear, 0, 1);

        // Backing away starts from the stop, not from a speed built up against the wall.
        _f.Hold(KeyCode.UpArrow, false);
        _f.Hold(KeyCode.DownArrow);
        // If speed had built up against the wall, braking it off would use up these 2 s and the
        // vehicle would not yet be reversing.
        _f.Drive(2f);
        Assert.Equal(-1, car.direction);
        Assert.True(car.transform.position.Z < 17f);
    }

    /// <summary>
    /// Measures a full-right turn entered at the given speed. It returns the heading change per
    /// second and the mean speed in m/s, both over the same half second.
    /// </summary>
    private (float degreesPerSecond, float metresPerSecond) TurnRateAt(float speedKmh)
    {
        // The speed goes into the name and the x position, so the runs at 18 and 38 km/h start 40
        // m apart.
        var car = _f.AddVehicle(name: "Turner" + speedKmh, at: new Vector3(speedKmh * 2f, 0.75f, 0f), setup: v => v.playerControlled = false);
        car.gasInput = 1f;
        _f.Host.RunUntil(() => car.speed >= speedKmh, 20f, $"reaching {speedKmh} km/h");
        car.gasInput = 0.25f;
        car.steerInput = 1f;
        // The first half second lets the steering come round and is left out of the measurement.
        _f.Drive(0.5f);
        var heading = VehicleFixture.Heading(car);
        var speed = car.speed;
        _f.Drive(0.5f);
        var turned = Mathf.DeltaAngle(heading, VehicleFixture.Heading(car));
        // Switched off so that it takes no part in the next measurement.
        car.gameObject.SetActive(false);
        return (turned / 0.5f, (speed + car.speed) / 2f / 3.6f);
    }

    [Fact]
    public void Steering_turns_the_vehicle_more_slowly_at_top_speed_than_at_medium_speed()
    {
        var medium = TurnRateAt(18f);
        var fast = TurnRateAt(38f);
        Assert.True(medium.degreesPerSecond > 0f, "full right turns the heading to the right");
        Assert.True(fast.degreesPerSecond < medium.degreesPerSecond, $"fast {fast.degreesPerSecond} deg/s, medium {medium.degreesPerSecond} deg/s");
        // Degrees per second over metres per second gives degrees per metre, which is how tight
        // the curve is. A lower rate alone would not prove a wider turn if the speeds were not
        // taken into account.
        Assert.True(fast.degreesPerSecond / fast.metresPerSecond < medium.degreesPerSecond / medium.metresPerSecond, "wider turns at speed");
    }

    [Fact]
    public void A_vehicle_standing_still_does_not_turn_on_the_spot()
    {
        var car = _f.AddVehicle();
        _f.Hold(KeyCode.RightArrow);
        _f.Drive(2f);
        Assert.Equal(0f, VehicleFixture.Heading(car), 0.01f);
        // Shows that the steering input did arrive, so the unchanged heading is not down to an
        // ignored key.
        Assert.True(car.steerAngle > 20f, "the front wheels still turn");
    }

    [Fact]
    public void A_top_speed_that_is_not_a_number_is_refused_with_a_warning()
    {
        var car = _f.AddVehicle();
        car.maxspeed = float.NaN;
        // The refused value must leave the earlier limit in force, and the drive below shows that
        // the vehicle still works with it.
        Assert.Equal(40f, car.maxspeed);
        Assert.True(_f.Host.Log.Contains("top speed"));
        _f.Hold(KeyCode.UpArrow);
        _f.Drive(1f);
        Assert.True(car.speed > 5f);
    }

    [Fact]
    public void Wheel_models_spin_with_the_distance_and_the_front_ones_turn_with_the_steering()
    {
        Transform front = null!;
        Transform rear = null!;
        var car = _f.AddVehicle(setup: v =>
        {
            front = new GameObject("FrontWheel").transform;
            rear = new GameObject("RearWheel").transform;
            front.SetParent(v.transform, false);
            rear.SetParent(v.transform, false);
            front.localPosition = new Vector3(0f, 0f, 1.3f);
            rear.localPosition = new Vector3(0f, 0f, -1.3f);
            v.wheelTransforms = [front, rear];
            v.frontWheels = [front];
            v.wheelRadius = 0.5f;
        });
        _f.Hold(KeyCode.UpArrow);
        _f.Hold(KeyCode.RightArrow);
        _f.Drive(0.3f);
        _f.Hold(KeyCode.UpArrow, false);

        // The rear wheel only spins about its axle; the front one also points to the right.
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitZ, rear.localRotation).X, 0.001f);
        Assert.NotEqual(Quaternion.Identity, rear.localRotation);
        // Spinning about the axle leaves its direction alone, so this vector shows only the
        // steering. A right turn swings it towards -Z, and -0.1 is reached at about 6 degrees.
        var axle = Vector3.Transform(Vector3.UnitX, front.localRotation);
        Assert.True(axle.Z < -0.1f, $"the front axle {axle} is turned for a right turn");
    }
}
