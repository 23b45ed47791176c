using Farmstead.Engine;

namespace Farmstead.Packages.Paths;

/// <summary>
/// An ordered list of waypoints that a <see cref="PathMover"/> walks, with the speed a walk starts at.
/// The waypoints are scene objects, so a builder can place them in the world or under a moving parent.
/// </summary>
public sealed class WaypointPath : Component
{
    /// <summary>The points, in walking order; a destroyed or missing entry is skipped.</summary>
    public List<Transform?> waypoints = new();

    /// <summary>Units per second of game time that a mover starts at.</summary>
    public float speed = 2f;

    /// <summary>After the last point, carry on to the first again; otherwise stop at the last.</summary>
    public bool loop = true;

    /// <summary>How many of the points are usable right now.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var w in waypoints)
            {
                if (w.IsAlive())
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>The usable points' world positions, in order.</summary>
    public void CopyPositions(List<System.Numerics.Vector3> into)
    {
        into.Clear();
        foreach (var w in waypoints)
        {
            if (w.IsAlive())
            {
                into.Add(w!.position);
            }
        }
    }
}
