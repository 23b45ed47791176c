using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// Chase camera for one vehicle: it sits <see cref="distance"/> metres behind and <see cref="height"/>
/// metres above its target and looks at a point <see cref="lookAhead"/> metres ahead of it, so the way
/// in front shows above the vehicle. It follows the heading with some damping, but in a turn it swings
/// ahead into the turn by the turn's own rate, so it shows where the vehicle is going instead of where it
/// was. A solid between the vehicle and the camera pulls the camera in front of it at once, or up over
/// the vehicle when that would leave it too close; it backs out and down again smoothly once the way is
/// clear. Put it on the camera's own object; the scene sets the target.
/// It jumps straight into place when first enabled or given a new target.
/// </summary>
public sealed class VehicleCamera : Component
{
    private bool _placed;
    private float _lastHeading;
    private float _turnRate;
    private float _reach;
    private float _climb;
    private float _y;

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

    /// <summary>The point looked at is this far ahead of the target, along its heading, in metres.</summary>
    public float lookAhead = 4f;

    /// <summary>Seconds of the vehicle's turning that the camera swings ahead into a turn.</summary>
    public float turnLead = 0.4f;

    /// <summary>The most the camera swings ahead into a turn, in degrees.</summary>
    public float maxTurnLead = 30f;

    /// <summary>How close (metres) the camera may come to a solid it is pulled in front of.</summary>
    public float clearance = 0.35f;

    /// <summary>How quickly (per second) the camera backs out to its distance once a solid no longer stands in the way.</summary>
    public float pullOutDamping = 2f;

    /// <summary>The least room (metres from the look point) the camera keeps; with less behind the vehicle it climbs over it.</summary>
    public float minReach = 4f;

    private const float MaxClimb = 70f;
    private const float ClimbStep = 10f;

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
        var heading = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        var dt = Time.deltaTime;
        var wantedHeight = t.position.Y + height;
        var pivot = t.position + new Vector3(0f, lookHeight, 0f);
        float yaw;
        float y;
        if (!_placed)
        {
            _placed = true;
            _turnRate = 0f;
            _reach = float.PositiveInfinity;
            _climb = 0f;
            yaw = heading;
            y = wantedHeight;
        }
        else
        {
            // The turn's rate, smoothed so that one uneven frame does not jolt the view.
            var rate = dt > 1e-6f ? Mathf.DeltaAngle(_lastHeading, heading) / dt : 0f;
            _turnRate = Mathf.Lerp(_turnRate, rate, 1f - MathF.Exp(-8f * dt));
            var lead = Math.Clamp(_turnRate * turnLead, -maxTurnLead, maxTurnLead);
            var from = transform.position - t.position;
            var currentYaw = from.X * from.X + from.Z * from.Z > 1e-6f
                ? MathF.Atan2(-from.X, -from.Z) * Mathf.Rad2Deg
                : heading;
            // Exponential catch-up: the same swing per second at 25 or 144 frames a second; a plain
            // damping * dt would follow harder on slow frames and snap into place on a long one.
            yaw = Mathf.LerpAngle(currentYaw, heading + lead, 1f - MathF.Exp(-rotationDamping * dt));
            // Its own height, not the transform's: a camera pulled in low in front of a wall must not drag the height down.
            y = Mathf.Lerp(_y, wantedHeight, 1f - MathF.Exp(-heightDamping * dt));
        }

        _lastHeading = heading;
        _y = y;
        var r = yaw * Mathf.Deg2Rad;
        var wanted = t.position - (new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)) * distance);
        wanted.Y = y;
        transform.position = KeepInView(t, pivot, wanted, dt);
        transform.LookAt(pivot + (new Vector3(f.X, 0f, f.Z) * lookAhead));
    }

    /// <summary>
    /// Where the camera may stand on the way from the vehicle out to <paramref name="wanted"/>: in front
    /// of the first solid in between. When that leaves it nearer than <see cref="minReach"/> (a wall
    /// right behind the vehicle), it climbs instead, over the vehicle on the same bearing, until it has
    /// room, so it looks down on the vehicle rather than into its cab.
    /// </summary>
    private Vector3 KeepInView(Transform t, Vector3 pivot, Vector3 wanted, float dt)
    {
        var way = wanted - pivot;
        var full = way.Length();
        if (full < 1e-4f)
        {
            return wanted;
        }

        var flat = new Vector3(way.X, 0f, way.Z);
        var back = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : -t.forward;
        var rise = MathF.Atan2(way.Y, flat.Length()) * Mathf.Rad2Deg;

        // The least climb that gives the camera room; all the way up when none does.
        var climb = 0f;
        for (var extra = 0f; extra <= MaxClimb; extra += ClimbStep)
        {
            climb = extra;
            if (Free(t, pivot, Along(back, rise + extra), full) >= MathF.Min(minReach, full))
            {
                break;
            }
        }

        // Up at once, back down gently.
        _climb = climb > _climb ? climb : Mathf.Lerp(_climb, climb, 1f - MathF.Exp(-pullOutDamping * dt));
        var direction = Along(back, rise + _climb);
        var free = Free(t, pivot, direction, full);

        // In at once, so the vehicle is never hidden; out gently, so passing a post does not pump the view.
        _reach = free < _reach ? free : Mathf.Lerp(_reach, free, 1f - MathF.Exp(-pullOutDamping * dt));
        _reach = MathF.Min(_reach, full);
        return pivot + (direction * _reach);
    }

    /// <summary>How far the camera's sphere travels from <paramref name="pivot"/> along <paramref name="direction"/> before a solid that is not the target's.</summary>
    private float Free(Transform t, Vector3 pivot, Vector3 direction, float full)
    {
        foreach (var hit in Physics.SphereCastAll(pivot, clearance, direction, full))
        {
            if (!PartOf(hit.collider, t))
            {
                return hit.distance;
            }
        }

        return full;
    }

    /// <summary>A unit direction on the bearing <paramref name="back"/>, raised <paramref name="degrees"/> above the ground (at most straight up).</summary>
    private static Vector3 Along(Vector3 back, float degrees)
    {
        var a = MathF.Min(degrees, 89f) * Mathf.Deg2Rad;
        return (back * MathF.Cos(a)) + new Vector3(0f, MathF.Sin(a), 0f);
    }

    /// <summary>The target's own colliders (its body, a hitched implement) never stand in the way.</summary>
    private static bool PartOf(Collider collider, Transform t)
    {
        for (var c = collider.transform; c is not null; c = c.parent)
        {
            if (c == t)
            {
                return true;
            }
        }

        var body = collider.attachedRigidbody;
        return body is not null && t.GetComponent<Rigidbody>() == body;
    }
}
