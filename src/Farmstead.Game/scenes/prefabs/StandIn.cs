using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A stand-in that appears exactly where the thing it replaces stood: each time it is shown it takes
/// the world position and heading of <see cref="original"/> (a towed cart left behind turns into a
/// standing one in the same spot), keeping its own height above the ground.
/// </summary>
public sealed class StandIn : Component
{
    public Transform? original;

    protected override void OnEnable()
    {
        if (!original.IsAlive())
        {
            return;
        }

        var at = original!.position;
        var forward = original.forward;
        var heading = MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
        transform.position = new Vector3(at.X, transform.position.Y, at.Z);
        transform.eulerAngles = new Vector3(0f, heading, 0f);
    }
}
