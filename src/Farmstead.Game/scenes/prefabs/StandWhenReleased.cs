using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A towed or mounted implement, once its joint lets it go, stands where it was left: it settles onto
/// the ground if it was carried above it, and it no longer gives way when the tractor bumps it, as
/// a parked drill or tank would not.
/// </summary>
public sealed class StandWhenReleased : Component
{
    /// <summary>The joint the implement hangs on.</summary>
    public Joint? joint;

    /// <summary>Height of the implement's origin when it stands on the ground.</summary>
    public float groundHeight;

    /// <summary>Metres a second it settles.</summary>
    public float speed = 0.5f;

    private bool _standing;

    protected override void LateUpdate()
    {
        if (joint is null || !joint.IsAlive() || joint.connectedBody is not null)
        {
            return;
        }

        var body = GetComponent<Rigidbody>();
        if (body is null)
        {
            return;
        }

        if (!_standing)
        {
            _standing = true;
            body.isKinematic = true;
        }

        var at = body.position;
        if (at.Y > groundHeight)
        {
            at.Y = MathF.Max(groundHeight, at.Y - (speed * Time.deltaTime));
            body.position = at;
        }
    }
}
