using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// Spins wheel models with the distance driven and turns the steered ones with the steering, each to the
/// angle at which it really rolls round the turn's centre on the line of the fixed axle: ahead of that
/// axle a wheel turns into the turn, behind it (a combine's rear wheels) the other way, and the wheel on the
/// inside of the turn a little more than the one outside.
/// </summary>
internal sealed class WheelVisuals
{
    private Transform[] _wheels = [];
    private Quaternion[] _rest = [];
    private bool[] _steered = [];
    private Vector2[] _fromFixedAxle = [];
    private float _spinDegrees;

    /// <summary>
    /// Remembers each wheel's authored pose, which the spin and steering are applied on top of, and where
    /// each steered wheel sits from the fixed axle (<paramref name="fixedAxle"/> metres ahead of
    /// <paramref name="vehicle"/>'s origin): X across, Z along.
    /// </summary>
    public void Capture(Transform[] wheels, Transform[] steered, Transform? vehicle = null, float fixedAxle = 0f)
    {
        var all = wheels.Concat(steered).Where(w => w.IsAlive()).Distinct().ToArray();
        _wheels = all;
        _rest = all.Select(w => w.localRotation).ToArray();
        _steered = all.Select(w => steered.Contains(w)).ToArray();
        _fromFixedAxle = all.Select(w =>
        {
            var at = vehicle is null ? w.localPosition : vehicle.InverseTransformPoint(w.position);
            return new Vector2(at.X, at.Z - fixedAxle);
        }).ToArray();
    }

    /// <summary>
    /// Spins every wheel by <paramref name="metres"/> driven and turns the steered ones for a steering angle
    /// of <paramref name="steerDegrees"/> (positive to the right) on a vehicle of <paramref name="wheelbase"/>.
    /// </summary>
    public void Turn(float metres, float radius, float steerDegrees, float wheelbase = 0f)
    {
        if (_wheels.Length == 0)
        {
            return;
        }

        if (radius > 1e-3f)
        {
            _spinDegrees = EulerAngles.Normalize(_spinDegrees + (metres / radius * Mathf.Rad2Deg));
        }

        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinDegrees * Mathf.Deg2Rad);

        // The turn's centre lies on the fixed axle's line, wheelbase / tan(angle) to the side: each
        // wheel rolls square to the line from that centre.
        var curvature = wheelbase > 1e-3f ? MathF.Tan(Math.Clamp(steerDegrees, -89f, 89f) * Mathf.Deg2Rad) / wheelbase : 0f;
        for (var i = 0; i < _wheels.Length; i++)
        {
            if (!_wheels[i].IsAlive())
            {
                continue;
            }

            // Steer about the vehicle's up axis first, then spin about the turned axle.
            var rolled = _rest[i] * spin;
            if (_steered[i])
            {
                var at = _fromFixedAxle[i];
                var angle = wheelbase > 1e-3f
                    ? MathF.Atan2(at.Y * curvature, 1f - (at.X * curvature))
                    : (at.Y >= 0f ? 1f : -1f) * steerDegrees * Mathf.Deg2Rad;
                rolled = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle) * rolled;
            }

            _wheels[i].localRotation = rolled;
        }
    }
}
