/*
 * Drives the vehicle model without a world or physics, by feeding it commands in fixed time steps
 * and reading its speed, direction and yaw rate. Run repeats one command on the shared _model, so
 * the state carries over from one call to the next within a test. YawRateAt uses a model and
 * tuning of its own, so that turns at different speeds can be compared from the same start.
 */
using Farmstead.Engine;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

public sealed class DrivingModelTests
{
    private const float Step = 0.02f;
    /// <summary>
    /// 36 km/h is 10 m/s, which is where the tens in the expected speeds come from.
    /// </summary>
    private readonly DrivingTuning _tuning = new() { maxSpeedKmh = 36f };
    private readonly DrivingModel _model = new();

    private void Run(float seconds, float gas = 0f, float brake = 0f, float steer = 0f, bool engine = true, bool handbrake = false)
    {
        // The small margin keeps rounding in the summed time from adding a step: 0.1 seconds gives
        // five steps of 0.02.
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
        {
            _model.Step(new DriveCommand(gas, brake, steer, handbrake, engine), _tuning, Step);
        }
    }

    [Fact]
    public void Throttle_builds_up_and_speed_approaches_but_never_passes_the_top_speed()
    {
        _model.Step(new DriveCommand(1f, 0f, 0f, false, true), _tuning, Step);
        // One step of full gas must give some throttle but far from all of it, which shows that it
        // ramps up.
        Assert.InRange(_model.throttle, 0.01f, 0.2f);

        Run(3f, gas: 1f);
        var early = _model.forwardSpeed;
        Run(20f, gas: 1f);
        Assert.True(_model.forwardSpeed > early, "still gaining speed after 3 s");
        Assert.InRange(_model.forwardSpeed, 0.9f * 10f, 10f);
        Assert.Equal(1, _model.direction);
    }

    [Fact]
    public void Engine_off_gives_no_pull_and_a_moving_vehicle_coasts_to_a_stop()
    {
        Run(2f, gas: 1f, engine: false);
        Assert.Equal(0f, _model.forwardSpeed);

        Run(4f, gas: 1f);
        Assert.True(_model.forwardSpeed > 3f);
        Run(20f, gas: 1f, engine: false);
        Assert.Equal(0f, _model.forwardSpeed);
        Assert.Equal(1, _model.direction);
    }

    [Fact]
    public void Brake_stops_without_rolling_back_then_holding_it_at_a_standstill_engages_reverse()
    {
        Run(6f, gas: 1f);
        // Minus one means not stopped yet, so only the first step at zero speed is recorded. The
        // loop steps by hand instead of using Run because the rule against rolling back must hold
        // after each step.
        var stoppedAt = -1f;
        for (var t = 0f; t < 5f; t += Step)
        {
            _model.Step(new DriveCommand(0f, 1f, 0f, false, true), _tuning, Step);
            Assert.True(_model.direction == -1 || _model.forwardSpeed >= 0f, "braking never rolls backwards in forward gear");
            if (stoppedAt < 0f && _model.forwardSpeed == 0f)
            {
                stoppedAt = t;
            }
        }

        Assert.InRange(stoppedAt, 0.3f, 3f);
        Assert.Equal(-1, _model.direction);
        Assert.True(_model.forwardSpeed < -1f, "reversing");
        Run(20f, brake: 1f);
        // Reverse is limited to a third of the top speed, so the speed must settle between 3 and
        // about 3.33 m/s.
        Assert.InRange(-_model.forwardSpeed, 0.9f * 10f / 3f, 10f / 3f);

        // Gas in reverse brakes first, then takes it back into forward.
        Run(4f, gas: 1f);
        Assert.Equal(1, _model.direction);
        Assert.True(_model.forwardSpeed > 0f);
    }

    [Fact]
    public void A_short_brake_tap_at_a_standstill_does_not_engage_reverse()
    {
        // Five steps are too short to count as holding the brake. The longer press after it shows
        // that with the engine off even half a second does not change direction.
        Run(0.1f, brake: 1f);
        Assert.Equal(1, _model.direction);
        Run(0.5f, brake: 1f, engine: false);
        Assert.Equal(1, _model.direction);
    }

    [Fact]
    public void Lowering_the_top_speed_sheds_speed_down_to_it()
    {
        Run(20f, gas: 1f);
        _tuning.maxSpeedKmh = 18f;
        Run(5f, gas: 1f);
        // 18 km/h is 5 m/s. The model has to slow down to the new limit although the gas is still
        // held; the tiny excess allows for float rounding.
        Assert.InRange(_model.forwardSpeed, 4.5f, 5.0001f);
    }

    [Fact]
    public void Measured_speed_only_lowers_the_model_speed()
    {
        Run(5f, gas: 1f);
        var before = _model.forwardSpeed;
        // A measurement above the model's speed is ignored, while one close to zero brings it to
        // exactly zero, as when the vehicle is blocked.
        _model.ApplyMeasuredSpeed(before + 3f);
        Assert.Equal(before, _model.forwardSpeed);
        _model.ApplyMeasuredSpeed(0.0001f);
        Assert.Equal(0f, _model.forwardSpeed);
    }

    private float YawRateAt(float speedShare, float maxCornering = 4f)
    {
        var model = new DrivingModel();
        var tuning = new DrivingTuning { maxSpeedKmh = 36f, acceleration = 100f, maxCornering = maxCornering };
        // Drive up to the wanted speed by lowering the top speed, then hold it with full steering.
        tuning.maxSpeedKmh = 36f * speedShare;
        // 300 steps are 6 seconds, ample at this acceleration to reach the limit: a share of 0.45
        // gives 16.2 km/h, or 4.5 m/s.
        for (var i = 0; i < 300; i++)
        {
            model.Step(new DriveCommand(1f, 0f, 1f, false, true), tuning, Step);
        }

        // Then coast without losses for a second so the wheels settle at the angle this speed allows.
        tuning.maxSpeedKmh = 36f;
        // With neither pull nor drag the speed stays put while the limit is back at 36, so the
        // share of top speed is the one asked for. The assertion below fails if any speed was
        // gained or lost.
        tuning.acceleration = 0f;
        tuning.coastDeceleration = 0f;
        for (var i = 0; i < 50; i++)
        {
            model.Step(new DriveCommand(0f, 0f, 1f, false, true), tuning, Step);
        }

        Assert.Equal(10f * speedShare, model.forwardSpeed, 0.01f);
        return model.yawRate;
    }

    [Fact]
    public void Steering_turns_harder_at_medium_speed_than_at_top_speed_and_not_at_all_standing()
    {
        var standing = new DrivingModel();
        standing.Step(new DriveCommand(0f, 0f, 1f, false, true), _tuning, Step);
        Assert.Equal(0f, standing.yawRate);

        var slow = YawRateAt(0.15f);
        var medium = YawRateAt(0.45f);
        var fast = YawRateAt(0.999f);
        Assert.True(medium > fast, $"medium {medium} deg/s should beat top speed {fast} deg/s");
        Assert.True(fast > 0f);
        // Per metre driven the turn is tightest when slow.
        Assert.True(slow / 0.15f > medium / 0.45f);
    }

    [Theory]
    [InlineData(0.65f)]
    [InlineData(0.75f)]
    [InlineData(0.999f)]
    public void Full_lock_at_speed_asks_no_more_sideways_grip_than_the_cap_allows(float speedShare)
    {
        // Speed times yaw rate in radians is the sideways acceleration. At a share of 0.65 the
        // speed is 6.5 m/s, so a cap of 4 allows about 0.62 rad/s, or 35 degrees per second.
        var capped = YawRateAt(speedShare) * Mathf.Deg2Rad;
        // A cap of zero switches the limit off rather than forbidding turns.
        var free = YawRateAt(speedShare, maxCornering: 0f) * Mathf.Deg2Rad;
        var v = 10f * speedShare;
        // The lower bound keeps a model that hardly turns from passing.
        Assert.InRange(v * capped, 0.5f, 4.01f);
        Assert.True(free > capped, $"without the cap the turn is sharper ({free} vs {capped} rad/s)");
    }
}
