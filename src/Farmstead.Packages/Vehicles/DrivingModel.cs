using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// The longitudinal and steering behaviour of a vehicle, free of the scene: signed speed along the
/// vehicle's forward axis, the automatic switch into and out of reverse, pedal build-up and a
/// speed-dependent steering angle. The <see cref="Vehicle"/> component feeds it one command per physics
/// step and turns its result into the body's velocity and yaw.
/// </summary>
public sealed class DrivingModel
{
    /// <summary>Sliding speed (m/s) from which a deflected vehicle turns after its slide at the full glance rate.</summary>
    private const float GlanceFullSpeed = 2.5f;

    private float _standstillTime;

    /// <summary>Speed along the vehicle's forward axis in m/s; negative while reversing.</summary>
    public float forwardSpeed { get; private set; }

    /// <summary>1 while driving forward, -1 once reverse has engaged.</summary>
    public int direction { get; private set; } = 1;

    /// <summary>The throttle actually applied after build-up, 0..1 (in reverse it is the reverse pull).</summary>
    public float throttle { get; private set; }

    /// <summary>The brake actually applied after build-up, 0..1.</summary>
    public float brake { get; private set; }

    /// <summary>Current front-wheel angle in degrees, positive to the right.</summary>
    public float steerAngle { get; private set; }

    /// <summary>Turning rate of the last step in degrees per second, positive to the right (clockwise from above).</summary>
    public float yawRate { get; private set; }

    /// <summary>Advances one step of <paramref name="dt"/> game seconds.</summary>
    public void Step(DriveCommand command, DrivingTuning tuning, float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var gas = command.EngineRunning ? Math.Clamp(command.Gas, 0f, 1f) : 0f;
        var brakePedal = Math.Clamp(command.Brake, 0f, 1f);
        UpdateDirection(gas, brakePedal, command, tuning, dt);

        // Forward, gas pulls and brake slows; in reverse the brake pedal pulls backwards and gas slows.
        var pull = direction > 0 ? gas : (command.EngineRunning ? brakePedal : 0f);
        var slow = direction > 0 ? brakePedal : gas;
        throttle = Approach(throttle, pull, pull > throttle ? tuning.throttleRise : tuning.throttleFall, dt);
        brake = Approach(brake, slow, slow > brake ? tuning.brakeRise : tuning.brakeFall, dt);
        if (command.Handbrake)
        {
            throttle = 0f;
        }

        forwardSpeed = NextSpeed(command.Handbrake, tuning, dt);
        UpdateSteering(command.Steer, tuning, dt);
    }

    /// <summary>
    /// Takes in the speed the body really has after physics: a wall or another obstacle that ate some
    /// of the velocity makes the vehicle slower too, instead of pushing against it forever.
    /// </summary>
    public void ApplyMeasuredSpeed(float measuredForwardSpeed)
    {
        if (MathF.Abs(measuredForwardSpeed) < MathF.Abs(forwardSpeed) || MathF.Sign(measuredForwardSpeed) != MathF.Sign(forwardSpeed))
        {
            forwardSpeed = MathF.Abs(measuredForwardSpeed) < 1e-3f ? 0f : measuredForwardSpeed;
        }
    }

    /// <summary>
    /// Takes in the flat velocity (X, Z in m/s) the body really has after physics, against its flat unit
    /// <paramref name="heading"/>, and returns how far to turn the heading this step, in degrees
    /// (positive to the right). A solid that stopped the part of the motion heading into it leaves the
    /// part along its face: the vehicle keeps that sliding speed and turns toward the way it slides, so it
    /// glances off a fence or scrapes along it; only head-on is nothing left, and it stops.
    /// </summary>
    public float ApplyMeasuredVelocity(Vector2 measured, Vector2 heading, DrivingTuning tuning, float dt)
    {
        var along = Vector2.Dot(measured, heading);
        var sliding = measured.Length();
        var deflected = Vector2.Distance(measured, heading * forwardSpeed) > 1e-3f;
        if (!deflected || sliding >= MathF.Abs(forwardSpeed) || along * forwardSpeed < 0f)
        {
            // Free running, shoved along from behind, or knocked backwards: only the speed along the heading counts.
            ApplyMeasuredSpeed(along);
            return 0f;
        }

        var share = sliding / MathF.Abs(forwardSpeed);
        forwardSpeed = sliding < 1e-3f ? 0f : MathF.Sign(forwardSpeed) * sliding;
        if (sliding < 0.05f || tuning.glanceRate <= 0f || dt <= 0f)
        {
            return 0f;
        }

        // Reversing, the tail leads: the heading turns so that the back points the way it slides. The
        // more of the motion is left sliding, and the faster, the quicker it swings: a glancing touch at
        // speed lines the vehicle up with the fence, a hit nearly head-on hardly turns it, and at a
        // crawl (nosing out of a corner) the steering has the say.
        var way = forwardSpeed > 0f ? measured / sliding : -measured / sliding;
        var off = Mathf.DeltaAngle(MathF.Atan2(heading.X, heading.Y) * Mathf.Rad2Deg, MathF.Atan2(way.X, way.Y) * Mathf.Rad2Deg);
        var pace = Math.Min(1f, sliding / GlanceFullSpeed);
        return off * (1f - MathF.Exp(-tuning.glanceRate * share * pace * dt));
    }

    /// <summary>Stops dead, as when the body is frozen; the pedals keep their build-up.</summary>
    public void Halt()
    {
        forwardSpeed = 0f;
        yawRate = 0f;
    }

    /// <summary>Drops the throttle at once, as when the engine dies.</summary>
    public void CutThrottle() => throttle = 0f;

    private void UpdateDirection(float gas, float brakePedal, DriveCommand command, DrivingTuning tuning, float dt)
    {
        var standing = MathF.Abs(forwardSpeed) < tuning.standstillSpeed;
        // Only the pedal that asks for the other direction counts, and only while standing.
        var wantsOther = direction > 0
            ? brakePedal > 0.5f && gas < 0.1f && command.EngineRunning && !command.Handbrake
            : gas > 0.5f && brakePedal < 0.1f;
        if (standing && wantsOther)
        {
            _standstillTime += dt;
            if (_standstillTime >= tuning.reverseDelay - 1e-5f)
            {
                direction = -direction;
                _standstillTime = 0f;
                throttle = 0f;
                brake = 0f;
            }
        }
        else
        {
            _standstillTime = 0f;
        }
    }

    private float NextSpeed(bool handbrake, DrivingTuning tuning, float dt)
    {
        var v = forwardSpeed;
        var movingWay = direction > 0 ? MathF.Max(0f, v) : MathF.Max(0f, -v);
        var top = direction > 0 ? tuning.MaxForwardSpeed : tuning.MaxReverseSpeed;

        // Engine pull: strong from a standstill, fading to nothing at the top speed.
        var drive = 0f;
        if (top > 0f && movingWay < top)
        {
            var share = movingWay / top;
            drive = tuning.acceleration * throttle * (1f - (share * share));
        }

        var decel = (brake * tuning.brakeDeceleration) + ((1f - throttle) * tuning.coastDeceleration);
        if (handbrake)
        {
            decel += tuning.handbrakeDeceleration;
        }

        if (movingWay > top)
        {
            decel += tuning.overSpeedDeceleration;
        }

        // Drive pushes the way the gearbox points; every resistance works against the motion.
        v += direction * drive * dt;
        var slowBy = decel * dt;
        if (MathF.Abs(v) <= slowBy)
        {
            v = 0f;
        }
        else
        {
            v -= MathF.Sign(v) * slowBy;
        }

        // Never overshoot a lowered top speed by more than this step's shedding.
        if (movingWay > top && MathF.Abs(v) < top && MathF.Sign(v) == direction)
        {
            v = direction * top;
        }

        return v;
    }

    private void UpdateSteering(float steer, DrivingTuning tuning, float dt)
    {
        var top = tuning.MaxForwardSpeed;
        var v = MathF.Abs(forwardSpeed);
        var share = top > 0f ? Math.Clamp(v / top, 0f, 1f) : 0f;
        var limit = tuning.maxSteerAngle * Mathf.Lerp(1f, tuning.highSpeedSteerFactor, share * share);
        if (tuning.maxCornering > 0f && tuning.wheelbase > 0f && v > 0.1f)
        {
            // The widest angle whose sideways pull, v² tan(angle) / wheelbase, the tyres still hold.
            var grip = MathF.Atan(tuning.maxCornering * tuning.wheelbase / (v * v)) * Mathf.Rad2Deg;
            limit = MathF.Min(limit, grip);
        }

        var target = Math.Clamp(steer, -1f, 1f) * limit;
        steerAngle = Mathf.MoveTowards(steerAngle, target, tuning.steerSpeed * dt);

        // A wheeled body turns about its fixed axle: rate = v * tan(angle) / wheelbase. Reversing with the
        // wheels to the right swings the nose left, as a real tractor does. Pulling wheels turn it at
        // least as fast as the manoeuvring speed would.
        var turning = forwardSpeed;
        var creep = tuning.manoeuvreSpeed * throttle;
        if (creep > MathF.Abs(turning))
        {
            turning = direction * creep;
        }

        yawRate = tuning.wheelbase > 0f
            ? turning * MathF.Tan(steerAngle * Mathf.Deg2Rad) / tuning.wheelbase * Mathf.Rad2Deg
            : 0f;
    }

    private static float Approach(float current, float target, float ratePerSecond, float dt) =>
        Mathf.MoveTowards(current, target, ratePerSecond * dt);
}
