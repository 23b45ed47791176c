using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>
/// Ties this object's rigid body to <see cref="connectedBody"/>. While connected, the joint places this
/// body each step after contacts (it is towed, not pushed or pulled by gravity) and contacts between the
/// two bodies are ignored. Setting <see cref="connectedBody"/> to null releases it: the body stays where it
/// is, stands upright and stops.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Rigidbody? _boundBody;
    private bool _reportedMissingBody;

    public Rigidbody? connectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody == value)
            {
                return;
            }

            _connectedBody = value;
            if (value is null && _boundBody is not null)
            {
                Release();
            }
        }
    }

    /// <summary>The hitch point in this body's local space.</summary>
    public Vector3 anchor { get; set; }

    /// <summary>The hitch point in the connected body's local space.</summary>
    public Vector3 connectedAnchor { get; set; }

    /// <summary>When set, connecting takes <see cref="connectedAnchor"/> from where the anchor is at that moment.</summary>
    public bool autoConfigureConnectedAnchor { get; set; }

    internal bool IsLive => enabled && !destroyed && gameObject.activeInHierarchy;

    /// <summary>The body this joint drives this step (taking hold of a newly connected body), or null when it is not connected.</summary>
    internal Rigidbody? DrivenBody(Log log, out Rigidbody? target)
    {
        target = null;
        if (!IsLive)
        {
            return null;
        }

        var own = GetComponent<Rigidbody>();
        if (own is null)
        {
            if (!_reportedMissingBody && _connectedBody is not null)
            {
                _reportedMissingBody = true;
                log.Warning($"{this} has no Rigidbody on its own object; it does nothing.");
            }

            return null;
        }

        if (_connectedBody is not { } connected || !connected.IsAlive() || connected == own)
        {
            if (_boundBody is not null)
            {
                Release();
            }

            return null;
        }

        if (_boundBody != connected)
        {
            // Taken before this step moves anything, so the pose the builder set up is the one kept.
            _boundBody = connected;
            if (autoConfigureConnectedAnchor)
            {
                connectedAnchor = connected.transform.InverseTransformPoint(own.transform.TransformPoint(anchor));
            }

            Bind(own, connected);
        }

        target = connected;
        return own;
    }

    /// <summary>Places <paramref name="own"/> against <paramref name="target"/> for this step.</summary>
    internal void Solve(Rigidbody own, Rigidbody target, float dt)
    {
        var t = own.transform;
        var oldPosition = t.position;
        var oldYaw = YawOf(t.rotation);
        Place(own, target, out var position, out var rotation);
        t.SetPositionAndRotation(position, rotation);
        var turn = WrapAngle(YawOf(rotation) - oldYaw);
        own.SetDrivenVelocity((position - oldPosition) / dt, new Vector3(0f, turn / dt, 0f));
    }

    /// <summary>Called once when the joint takes hold of a (new) connected body.</summary>
    private protected abstract void Bind(Rigidbody own, Rigidbody target);

    /// <summary>The pose the towed body takes this step.</summary>
    private protected abstract void Place(Rigidbody own, Rigidbody target, out Vector3 position, out Quaternion rotation);

    protected internal override void OnDisable()
    {
        if (_boundBody is not null)
        {
            Release();
        }
    }

    private void Release()
    {
        _boundBody = null;
        var own = GetComponent<Rigidbody>();
        if (own.IsAlive())
        {
            own!.StandStill();
        }
    }

    /// <summary>Heading about +Y in radians; 0 faces +Z, positive turns toward +X.</summary>
    internal static float YawOf(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(f.X, f.Z);
    }

    internal static float WrapAngle(float radians)
    {
        while (radians > MathF.PI)
        {
            radians -= 2f * MathF.PI;
        }

        while (radians < -MathF.PI)
        {
            radians += 2f * MathF.PI;
        }

        return radians;
    }
}
