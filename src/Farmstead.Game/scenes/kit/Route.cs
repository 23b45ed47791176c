using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The way of one leg of a level, on the ground (X, Z): the points a driver passes on the way in
/// (<see cref="LeadIn"/>, without arrows: out of a field to its gate, say), the points where the
/// leg's guide arrows stand, and the goal (the implement, the zone, the parking bay). The guide
/// arrows are placed from it and the test driver follows it, so the two never drift apart.
/// </summary>
public sealed record Route(Vector2[] Arrows, Vector2 Goal)
{
    /// <summary>Points driven before the first arrow; no arrow stands on them.</summary>
    public Vector2[] LeadIn { get; init; } = [];

    /// <summary>Every point in driving order: the lead-in, the arrows, the goal.</summary>
    public IReadOnlyList<Vector2> Path => [.. LeadIn, .. Arrows, Goal];

    /// <summary>
    /// Each arrow with the heading it points along, in degrees about Y (0 points to +Z, 90 to +X):
    /// halfway between the way in and the way out, so an arrow on a corner points round it.
    /// </summary>
    public IReadOnlyList<(Vector2 At, float Heading)> ArrowPlacements()
    {
        var path = Path;
        var placements = new List<(Vector2, float)>(Arrows.Length);
        for (var i = 0; i < Arrows.Length; i++)
        {
            var index = LeadIn.Length + i;
            var here = path[index];
            var outward = Direction(here, path[index + 1]);
            var inward = index > 0 ? Direction(path[index - 1], here) : outward;
            var sum = inward + outward;
            var way = sum.LengthSquared() > 1e-6f ? sum : outward;
            placements.Add((here, Heading(way)));
        }

        return placements;
    }

    /// <summary>The heading (degrees about Y, 0 along +Z) of a ground direction.</summary>
    public static float Heading(Vector2 direction)
    {
        var degrees = MathF.Atan2(direction.X, direction.Y) * Mathf.Rad2Deg;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var along = to - from;
        return along.LengthSquared() > 1e-6f ? Vector2.Normalize(along) : Vector2.UnitY;
    }
}
