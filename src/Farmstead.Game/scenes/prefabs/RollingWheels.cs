using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>The wheels of a towed implement turn with the ground it covers, forward or back.</summary>
public sealed class RollingWheels : Component
{
    /// <summary>Wheel pivots, each turning about its own X axis (the axle).</summary>
    public List<Transform> wheels = [];

    public float radius = 0.5f;

    private Vector3 _last;
    private bool _started;

    protected override void OnEnable() => _started = false;

    protected override void LateUpdate()
    {
        var here = transform.position;
        if (!_started)
        {
            _started = true;
            _last = here;
            return;
        }

        var moved = Vector3.Dot(here - _last, transform.forward);
        _last = here;
        if (MathF.Abs(moved) < 1e-5f || radius <= 0f)
        {
            return;
        }

        var degrees = moved / radius * Mathf.Rad2Deg;
        foreach (var wheel in wheels)
        {
            wheel.Rotate(new Vector3(degrees, 0f, 0f));
        }
    }
}
