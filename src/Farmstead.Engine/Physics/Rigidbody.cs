using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>
/// A body the physics world moves: gravity, drag, velocity and spin, stopped by solid colliders.
/// A kinematic body never moves by itself (game code or <see cref="MovePosition"/> moves it) but still
/// sets off triggers and pushes other bodies. Forces added between steps are applied at the next step.
/// <para>
/// Between steps the transform shows an interpolated pose (see <see cref="interpolation"/>), up to one
/// step behind the physics; <see cref="position"/> and <see cref="rotation"/> are the physics pose.
/// </para>
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _isKinematic;
    private Vector3 _acceleration;
    private Vector3 _velocityChange;
    private Vector3 _angularAcceleration;
    private Vector3 _angularVelocityChange;
    private Vector3? _pendingPosition;
    private Quaternion? _pendingRotation;
    private bool _sleeping;
    private bool _reportedBadValue;
    private RigidbodyInterpolation _interpolation = RigidbodyInterpolation.Interpolate;

    /// <summary>The true pose while the transform shows a blend between steps.</summary>
    internal readonly BodyInterpolation interpolationState = new();

    /// <summary>The step in which a joint last drove this body (joints move it, integration leaves it alone).</summary>
    internal int drivenStep = -1;

    public Vector3 velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            _sleeping = false;
        }
    }

    /// <summary>Spin in radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = value;
            _sleeping = false;
        }
    }

    /// <summary>Frozen: moved only by game code, yet still a trigger partner. Turning it on stops the body.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (value)
            {
                _velocity = Vector3.Zero;
                _angularVelocity = Vector3.Zero;
                ClearAccumulators();
            }
        }
    }

    public bool useGravity { get; set; } = true;

    public float mass { get; set; } = 1f;

    /// <summary>Linear damping per second.</summary>
    public float drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float angularDrag { get; set; } = 0.05f;

    /// <summary>Spin is capped at this many radians per second.</summary>
    public float maxAngularVelocity { get; set; } = 7f;

    /// <summary>Kept for vehicle tuning; bodies here turn about their own origin.</summary>
    public Vector3 centerOfMass { get; set; }

    public RigidbodyConstraints constraints { get; set; }

    /// <summary>
    /// Interpolate (the default, for kinematic and towed bodies too) keeps a body moving evenly on
    /// screen although physics steps at 50 Hz and frames come at 60 Hz or more. A body inside another
    /// body's hierarchy simply rides along with it.
    /// </summary>
    public RigidbodyInterpolation interpolation
    {
        get => _interpolation;
        set
        {
            if (value != RigidbodyInterpolation.Interpolate)
            {
                interpolationState.Settle(transform);
                value = RigidbodyInterpolation.None;
            }

            _interpolation = value;
        }
    }

    /// <summary>The body's world position in the physics, not the interpolated one the transform shows; setting it teleports.</summary>
    public Vector3 position
    {
        get => interpolationState.Shows(transform) ? interpolationState.TruePosition : transform.position;
        set
        {
            interpolationState.Settle(transform);
            transform.position = value;
        }
    }

    /// <summary>The body's world rotation in the physics; setting it teleports.</summary>
    public Quaternion rotation
    {
        get => interpolationState.Shows(transform) ? interpolationState.TrueRotation : transform.rotation;
        set
        {
            interpolationState.Settle(transform);
            transform.rotation = value;
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> at the next physics step (contacts still apply).</summary>
    public void MovePosition(Vector3 target)
    {
        _pendingPosition = target;
        _sleeping = false;
    }

    /// <summary>Turns the body to <paramref name="target"/> at the next physics step.</summary>
    public void MoveRotation(Quaternion target)
    {
        _pendingRotation = Quaternion.Normalize(target);
        _sleeping = false;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
        {
            return;
        }

        var m = mass > 1e-6f ? mass : 1e-6f;
        switch (mode)
        {
            case ForceMode.Force:
                _acceleration += force / m;
                break;
            case ForceMode.Acceleration:
                _acceleration += force;
                break;
            case ForceMode.Impulse:
                _velocityChange += force / m;
                break;
            default:
                _velocityChange += force;
                break;
        }

        _sleeping = false;
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>Torque about world axes; the body's inertia is taken as its mass.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
        {
            return;
        }

        var m = mass > 1e-6f ? mass : 1e-6f;
        switch (mode)
        {
            case ForceMode.Force:
                _angularAcceleration += torque / m;
                break;
            case ForceMode.Acceleration:
                _angularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                _angularVelocityChange += torque / m;
                break;
            default:
                _angularVelocityChange += torque;
                break;
        }

        _sleeping = false;
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>Stops the body until something wakes it (a force, a velocity, a move, or <see cref="WakeUp"/>).</summary>
    public void Sleep()
    {
        _sleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        ClearAccumulators();
    }

    public void WakeUp() => _sleeping = false;

    public bool IsSleeping() => _sleeping;

    internal bool IsLive => !destroyed && gameObject.activeInHierarchy;

    /// <summary>Interpolated by the physics world itself: asked for, and not riding inside another body's hierarchy.</summary>
    internal bool Interpolates
    {
        get
        {
            if (_interpolation != RigidbodyInterpolation.Interpolate)
            {
                return false;
            }

            // The outer body's blend already carries this one; blending both would count the lag twice.
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Rigidbody>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>A body that leaves the simulation is left at its true pose, not a blend it would never finish.</summary>
    protected internal override void OnDisable() => interpolationState.Settle(transform);

    /// <summary>Integration: pending moves, gravity and forces, drag, constraints, then the new pose.</summary>
    internal void Integrate(float dt, Vector3 gravity, bool drivenByJoint, Log log)
    {
        if (drivenByJoint)
        {
            _pendingPosition = null;
            _pendingRotation = null;
            ClearAccumulators();
            return;
        }

        if (_isKinematic || _sleeping)
        {
            ApplyPendingMoves();
            ClearAccumulators();
            return;
        }

        var v = _velocity + _velocityChange + ((_acceleration + (useGravity ? gravity : Vector3.Zero)) * dt);
        if (drag > 0f)
        {
            v /= 1f + (drag * dt);
        }

        var w = _angularVelocity + _angularVelocityChange + (_angularAcceleration * dt);
        if (angularDrag > 0f)
        {
            w /= 1f + (angularDrag * dt);
        }

        var spin = w.Length();
        if (spin > maxAngularVelocity && maxAngularVelocity >= 0f)
        {
            w *= maxAngularVelocity / spin;
        }

        ClearAccumulators();
        _velocity = MaskPosition(v);
        _angularVelocity = MaskRotation(w);
        if (!IsFinite(_velocity) || !IsFinite(_angularVelocity))
        {
            if (!_reportedBadValue)
            {
                _reportedBadValue = true;
                log.Error($"{this}: velocity became {_velocity} / {_angularVelocity}; the body is stopped.");
            }

            _velocity = Vector3.Zero;
            _angularVelocity = Vector3.Zero;
        }

        ApplyPendingMoves();
        var t = transform;
        if (_velocity != Vector3.Zero)
        {
            t.position += _velocity * dt;
        }

        spin = _angularVelocity.Length();
        if (spin > 1e-9f)
        {
            var turn = Quaternion.CreateFromAxisAngle(_angularVelocity / spin, spin * dt);
            t.rotation = Quaternion.Normalize(turn * t.rotation);
        }
    }

    /// <summary>Zeroes the parts of a move that run along frozen axes.</summary>
    internal Vector3 MaskPosition(Vector3 v)
    {
        var c = constraints;
        if (c == RigidbodyConstraints.None)
        {
            return v;
        }

        return new Vector3(
            (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
            (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
            (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);
    }

    private Vector3 MaskRotation(Vector3 w)
    {
        var c = constraints;
        if (c == RigidbodyConstraints.None)
        {
            return w;
        }

        return new Vector3(
            (c & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : w.X,
            (c & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : w.Y,
            (c & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : w.Z);
    }

    /// <summary>Takes the velocity along <paramref name="normal"/> away when it heads into the surface.</summary>
    internal void StopInto(Vector3 normal)
    {
        var into = Vector3.Dot(_velocity, normal);
        if (into < 0f)
        {
            _velocity -= normal * into;
        }
    }

    /// <summary>Sets the velocities a joint-driven body reports, without waking integration.</summary>
    internal void SetDrivenVelocity(Vector3 linear, Vector3 angular)
    {
        _velocity = linear;
        _angularVelocity = angular;
    }

    /// <summary>A released towed body: stopped and stood upright where it is.</summary>
    internal void StandStill()
    {
        // Released from game code between steps: stand up where the physics has it, not where it is drawn.
        interpolationState.Settle(transform);
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        ClearAccumulators();
        _pendingPosition = null;
        _pendingRotation = null;
        var forward = transform.forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-8f)
        {
            forward = transform.up;
            forward.Y = 0f;
        }

        if (forward.LengthSquared() > 1e-8f)
        {
            transform.rotation = Transform.LookRotation(forward, Vector3.UnitY);
        }
    }

    private void ApplyPendingMoves()
    {
        if (_pendingPosition is { } p)
        {
            transform.position = p;
            _pendingPosition = null;
        }

        if (_pendingRotation is { } r)
        {
            transform.rotation = r;
            _pendingRotation = null;
        }
    }

    private void ClearAccumulators()
    {
        _acceleration = Vector3.Zero;
        _velocityChange = Vector3.Zero;
        _angularAcceleration = Vector3.Zero;
        _angularVelocityChange = Vector3.Zero;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
