using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.Level;

/// <summary>
/// On an implement that hangs on a vehicle: when it is let go (taken off the vehicle's hierarchy and
/// turned to its standing heading), it is moved straight back along its own length until its solid
/// parts stand clear of the vehicle that left it, wheels and all. Turned to a fixed heading about its
/// hitch, an implement left at a slant would otherwise stand in the tractor's rear wheel, and the two
/// solids would shove each other apart when the tractor moves off.
/// </summary>
public sealed class ImplementSetDown : Component
{
    /// <summary>Space kept between the implement and the vehicle's solid body, in metres: a tractor's rear wheels stand a tenth of a metre proud of it.</summary>
    public float clearance = 0.15f;

    /// <summary>The implement's own way back from its hitch, in its local axes.</summary>
    public Vector3 backward = Vector3.UnitX;

    /// <summary>Farthest it is moved, in metres.</summary>
    public float maxShift = 4f;

    private const float Step = 0.05f;
    private Transform? _vehicle;

    protected override void Start() => _vehicle = transform.parent;

    protected override void LateUpdate()
    {
        var vehicle = _vehicle;
        if (vehicle is null || !vehicle.IsAlive() || transform.parent == vehicle)
        {
            return;
        }

        _vehicle = null;
        StandClearOf(vehicle);
    }

    /// <summary>Moves the implement back along its length until its solids keep <see cref="clearance"/> from the vehicle's.</summary>
    public void StandClearOf(Transform vehicle)
    {
        var way = transform.TransformDirection(backward);
        way.Y = 0f;
        if (way.LengthSquared() < 1e-6f)
        {
            return;
        }

        way = Vector3.Normalize(way);
        var own = Solids(transform);
        var theirs = Solids(vehicle);
        for (var moved = 0f; moved < maxShift && TooClose(own, theirs); moved += Step)
        {
            transform.position += way * Step;
        }
    }

    private bool TooClose(List<Collider> own, List<Collider> theirs)
    {
        foreach (var a in own)
        {
            foreach (var b in theirs)
            {
                if (Physics.ComputePenetration(a, b, out _, out _, clearance))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static List<Collider> Solids(Transform root) =>
        root.gameObject.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger && c.enabled).ToList();
}
