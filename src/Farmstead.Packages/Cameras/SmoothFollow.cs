using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Packages.Cameras;

/// <summary>
/// Keeps its object (a camera) behind a target: <see cref="distance"/> back along the target's
/// heading and <see cref="height"/> above it, facing the target. The heading and the height are
/// damped, so the camera swings round and rises smoothly instead of snapping; the distance is kept
/// exactly. A scene that wants the camera to take over later adds it disabled and enables it.
/// </summary>
public sealed class SmoothFollow : Component
{
    /// <summary>What to follow; nothing happens without one.</summary>
    public Transform? target;

    /// <summary>Horizontal distance behind the target.</summary>
    public float distance = 10f;

    /// <summary>Height above the target.</summary>
    public float height = 5f;

    /// <summary>How quickly the height catches up, per second.</summary>
    public float heightDamping = 2f;

    /// <summary>How quickly the heading catches up, per second.</summary>
    public float rotationDamping = 3f;

    // After the target has moved in its Update, so the camera never lags a frame behind.
    protected override void LateUpdate()
    {
        if (!target.IsAlive())
        {
            return;
        }

        var dt = Time.deltaTime;
        var targetPosition = target!.position;
        var wantedHeading = target.eulerAngles.Y;
        var wantedHeight = targetPosition.Y + height;

        var heading = Mathf.LerpAngle(transform.eulerAngles.Y, wantedHeading, rotationDamping * dt);
        var currentHeight = Mathf.Lerp(transform.position.Y, wantedHeight, heightDamping * dt);

        var back = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * Mathf.Deg2Rad));
        var position = targetPosition - (back * distance);
        position.Y = currentHeight;
        transform.position = position;
        transform.LookAt(targetPosition);
    }
}
