using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The ground a level's own features take (its fields, lanes, stands, stations): the shared farm's
/// trees, bales and beds are left out where they would stand in the way.
/// </summary>
internal sealed class FarmClearance
{
    private readonly List<Func<Vector2, float, bool>> _taken = new();

    /// <summary>An axis-aligned rectangle from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Rectangle(Vector2 min, Vector2 max) =>
        _taken.Add((p, r) => p.X + r > min.X && p.X - r < max.X && p.Y + r > min.Y && p.Y - r < max.Y);

    /// <summary>A strip <paramref name="width"/> wide from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Strip(Vector2 from, Vector2 to, float width) =>
        _taken.Add((p, r) => DistanceToSegment(p, from, to) < (width / 2f) + r);

    public void Circle(Vector2 centre, float radius) =>
        _taken.Add((p, r) => Vector2.Distance(p, centre) < radius + r);

    /// <summary>Whether something <paramref name="radius"/> across-half at <paramref name="at"/> keeps out of every taken place.</summary>
    public bool IsClear(Vector2 at, float radius) => !_taken.Any(taken => taken(at, radius));

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
