using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// Chase camera for one vehicle: it sits <see cref="distance"/> metres behind and <see cref="height"/>
/// metres above its target, follows the target's heading and height with some lag so turns feel
/// smooth, and keeps looking at the vehicle. Put it on the camera's own object; the scene sets the
/// target. It jumps straight into place when first enabled or given a new target.
/// </summary>
public sealed class VehicleCamera : Component
{
    private bool _placed;

    public Transform? target;

    /// <summary>Horizontal distance behind the target, in metres.</summary>
    public float distance = 8f;

    /// <summary>Height above the target, in metres.</summary>
    public float height = 3.5f;

    /// <summary>How quickly the camera swings round after the vehicle's heading (per second).</summary>
    public float rotationDamping = 3f;

    /// <summary>How quickly the camera follows the vehicle's height (per second).</summary>
    public float heightDamping = 2f;

    /// <summary>The point looked at is this far above the target's origin.</summary>
    public float lookHeight = 1f;

    public void SetTarget(Transform? newTarget)
    {
        target = newTarget;
        _placed = false;
    }

    public void SetTarget(Vehicle? vehicle) => SetTarget(vehicle is null ? null : vehicle.transform);

    protected override void OnEnable() => _placed = false;

    protected override void LateUpdate()
    {
        var t = target;
        if (t is null || !t.IsAlive())
        {
            return;
        }

        var f = t.forward;
        var wantedYaw = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        var wantedHeight = t.position.Y + height;
        float yaw;
        float y;
        if (!_placed)
        {
            yaw = wantedYaw;
            y = wantedHeight;
            _placed = true;
        }
        else
        {
            var dt = Time.deltaTime;
            var from = transform.position - t.position;
            var currentYaw = from.X * from.X + from.Z * from.Z > 1e-6f
                ? MathF.Atan2(-from.X, -from.Z) * Mathf.Rad2Deg
                : wantedYaw;
            // Exponential catch-up: the same swing per second at 25 or 144 frames a second; a plain
            // damping * dt would follow harder on slow frames and snap into place on a long one.
            yaw = Mathf.LerpAngle(currentYaw, wantedYaw, 1f - MathF.Exp(-rotationDamping * dt));
            y = Mathf.Lerp(transform.position.Y, wantedHeight, 1f - MathF.Exp(-heightDamping * dt));
        }

        var r = yaw * Mathf.Deg2Rad;
        var behind = new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)) * distance;
        var position = t.position - behind;
        position.Y = y;
        transform.position = position;
        transform.LookAt(t.position + new Vector3(0f, lookHeight, 0f));
    }
}
