using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Menus;

/// <summary>
/// Keeps a menu's backdrop camera slowly on the move: it circles its look-at point to and fro by a
/// few degrees, in real time, so the farm behind the buttons lives without pulling the eye.
/// </summary>
public sealed class BackdropDrift : Component
{
    /// <summary>The point the camera keeps looking at.</summary>
    public Vector3 pivot;

    /// <summary>Degrees either side of the start the camera swings.</summary>
    public float swingDegrees = 7f;

    /// <summary>Seconds of one swing there and back.</summary>
    public float period = 36f;

    private Vector3 _offset;
    private float _elapsed;

    protected override void Start() => _offset = transform.position - pivot;

    protected override void LateUpdate()
    {
        _elapsed += Time.unscaledDeltaTime;
        var angle = swingDegrees * Mathf.Deg2Rad * MathF.Sin(_elapsed * MathF.Tau / period);
        transform.position = pivot + Vector3.Transform(_offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
        transform.LookAt(pivot);
    }
}
