using System.Numerics;
using Farmstead.Engine;
using Farmstead.Packages.Cameras;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A film cut for the intro camera: on the frame after its smooth follow is switched on (still
/// behind the fade-in), the camera jumps to where the follow would settle, behind and above the
/// farmer. Without it the follow would start from wherever the opening glide left the camera, high
/// over the farm and facing the other way, and swing round and down through the barn roof.
/// </summary>
public sealed class FollowCut : Component
{
    /// <summary>The follow to cut to; the camera is this component's own object.</summary>
    public SmoothFollow? follow;

    private bool _cut;

    protected override void Update()
    {
        if (_cut || follow is null || !follow.enabled || !follow.target.IsAlive())
        {
            return;
        }

        _cut = true;
        var target = follow.target!;
        var heading = target.eulerAngles.Y * Mathf.Deg2Rad;
        var back = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var position = target.position - (back * follow.distance);
        position.Y = target.position.Y + follow.height;
        transform.position = position;
        transform.LookAt(target.position);
    }
}
