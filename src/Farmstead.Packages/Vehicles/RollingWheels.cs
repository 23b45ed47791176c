using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// Spins the wheels of something that is pulled rather than driven (a cart, a trailer): every frame
/// the wheels turn by the distance its object moved along its own forward axis, backwards when it
/// is pushed back. A jump of more than <see cref="maxStep"/> metres in one frame (the object was put
/// somewhere new) turns nothing.
/// </summary>
public sealed class RollingWheels : Component
{
    private readonly WheelVisuals _visuals = new();
    private Vector3 _last;
    private bool _placed;

    /// <summary>The wheel models, each spinning about its local X axis.</summary>
    public Transform[] wheels = [];

    /// <summary>Radius of the wheels in metres.</summary>
    public float radius = 0.5f;

    /// <summary>Longest move in one frame that still counts as rolling, in metres.</summary>
    public float maxStep = 2f;

    protected override void Awake() => _visuals.Capture(wheels, []);

    protected override void OnEnable() => _placed = false;

    protected override void Update()
    {
        var now = transform.position;
        if (!_placed)
        {
            _last = now;
            _placed = true;
            return;
        }

        var moved = now - _last;
        _last = now;
        if (moved.LengthSquared() > maxStep * maxStep)
        {
            return;
        }

        _visuals.Turn(Vector3.Dot(moved, transform.forward), radius, 0f);
    }
}
