using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>The harvester's reel: it turns about its own local Y axis while the cutting head is down, and stands still while it is up.</summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class reelerRotate : Component
#pragma warning restore CS8981
{
    /// <summary>Degrees per second of game time.</summary>
    public const float Speed = 500f;

    protected override void Update()
    {
        if (H_headMove.isharvestDown)
        {
            transform.Rotate(0f, Speed * Time.deltaTime, 0f);
        }
    }
}
