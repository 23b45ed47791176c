using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>
/// Pushes moving bodies out of solid colliders along the least-penetration axis and removes the part
/// of their velocity that heads into the surface, so a tractor stops at a fence and slides along it.
/// Two moving bodies are pushed apart half each. Bodies tied by a joint, and colliders of one body,
/// never push each other.
/// </summary>
internal sealed class ContactSolver
{
    /// <summary>Passes over all contacts; the second settles a body wedged between ground and a wall.</summary>
    private const int Passes = 2;

    /// <summary>Penetration below this is left alone.</summary>
    private const float Slop = 1e-6f;

    private readonly List<(Rigidbody A, Rigidbody B)> _links = new();

    public List<(Rigidbody A, Rigidbody B)> Links => _links;

    /// <summary>A flat-topped solid whose top is at most this far above a body's underside lifts the body instead of stopping it.</summary>
    public float StepHeight { get; set; } = 0.05f;

    /// <summary><paramref name="movers"/>: solid colliders of free bodies; <paramref name="fixedSolids"/>: every other solid collider.</summary>
    public void Resolve(List<Collider> movers, List<Collider> fixedSolids)
    {
        for (var pass = 0; pass < Passes; pass++)
        {
            for (var i = 0; i < movers.Count; i++)
            {
                var x = movers[i];
                var body = x.stepBody!;
                foreach (var s in fixedSolids)
                {
                    if (s.stepBody == body || !x.shape.ReachOverlaps(s.shape, 0f) || Linked(body, s.stepBody))
                    {
                        continue;
                    }

                    if (ShapeTests.Test(x.shape, s.shape, 0f, out var normal, out var depth) && depth > Slop)
                    {
                        StepUp(x.shape, s.shape, ref normal, ref depth);
                        Push(movers, body, body.MaskPosition(normal * depth));
                        body.StopInto(normal);
                    }
                }

                for (var j = i + 1; j < movers.Count; j++)
                {
                    var y = movers[j];
                    var other = y.stepBody!;
                    if (other == body || !x.shape.ReachOverlaps(y.shape, 0f) || Linked(body, other))
                    {
                        continue;
                    }

                    if (ShapeTests.Test(x.shape, y.shape, 0f, out var normal, out var depth) && depth > Slop)
                    {
                        var half = normal * (depth * 0.5f);
                        Push(movers, body, body.MaskPosition(half));
                        Push(movers, other, other.MaskPosition(-half));
                        body.StopInto(normal);
                        other.StopInto(-normal);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Seams between ground slabs and low kerbs would otherwise catch a vehicle's leading edge and stop
    /// it; when the obstacle's flat top is barely above the body's underside, lift the body onto it.
    /// </summary>
    private void StepUp(in WorldShape mover, in WorldShape obstacle, ref Vector3 normal, ref float depth)
    {
        if (normal.Y > 0.7f || obstacle.IsSphere || MathF.Abs(obstacle.AxisY.Y) < 0.999f)
        {
            return;
        }

        var top = obstacle.Max.Y;
        var rise = top - mover.Min.Y;
        if (rise > 0f && rise <= StepHeight && mover.Center.Y > top)
        {
            normal = Vector3.UnitY;
            depth = rise;
        }
    }

    private bool Linked(Rigidbody a, Rigidbody? b)
    {
        if (b is null)
        {
            return false;
        }

        foreach (var (p, q) in _links)
        {
            if ((p == a && q == b) || (p == b && q == a))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the body and keeps the cached shapes of its colliders in step with it.</summary>
    private static void Push(List<Collider> movers, Rigidbody body, Vector3 delta)
    {
        if (delta == Vector3.Zero)
        {
            return;
        }

        body.transform.position += delta;
        foreach (var c in movers)
        {
            if (c.stepBody == body)
            {
                c.shape.Translate(delta);
            }
        }
    }
}
