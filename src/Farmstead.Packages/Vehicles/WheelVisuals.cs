using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Packages.Vehicles;

/// <summary>Spins wheel models with the distance driven and turns the front ones with the steering.</summary>
internal sealed class WheelVisuals
{
    private Transform[] _wheels = [];
    private Quaternion[] _rest = [];
    private bool[] _steers = [];
    private float _spinDegrees;

    /// <summary>Remembers each wheel's authored pose, which the spin and steering are applied on top of.</summary>
    public void Capture(Transform[] wheels, Transform[] front)
    {
        var all = wheels.Concat(front).Where(w => w.IsAlive()).Distinct().ToArray();
        _wheels = all;
        _rest = all.Select(w => w.localRotation).ToArray();
        _steers = all.Select(w => front.Contains(w)).ToArray();
    }

    public void Turn(float metres, float radius, float steerDegrees)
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
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerDegrees * Mathf.Deg2Rad);
        for (var i = 0; i < _wheels.Length; i++)
        {
            if (!_wheels[i].IsAlive())
            {
                continue;
            }

            // Steer about the vehicle's up axis first, then spin about the turned axle.
            _wheels[i].localRotation = _steers[i] ? steer * _rest[i] * spin : _rest[i] * spin;
        }
    }
}
