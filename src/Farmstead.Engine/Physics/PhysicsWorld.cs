using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>
/// The world's physics: bodies, colliders, joints, contacts and triggers. Each 0.02 s step, in order:
/// integrate free bodies (gravity, forces, drag, velocity, spin, constraints); push them out of solid
/// colliders; place joint-towed bodies; then trigger Enter/Stay/Exit. Everything runs in creation order
/// over the world's live component lists, so two identical runs give identical results.
/// <para>
/// Around a frame's steps, <see cref="BeginFrame"/> and <see cref="EndFrame"/> move interpolated bodies
/// between their true poses (for the steps) and smoothed ones (for the rest of the frame).
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly IReadOnlyList<Collider> _colliders;
    private readonly IReadOnlyList<Rigidbody> _bodies;
    private readonly IReadOnlyList<Joint> _joints;
    private readonly List<Collider> _live = new();
    private readonly List<Collider> _withBody = new();
    private readonly List<Collider> _movers = new();
    private readonly List<Collider> _fixedSolids = new();
    private readonly List<(Joint Joint, Rigidbody Own, Rigidbody Target)> _activeJoints = new();
    private readonly ContactSolver _contacts = new();
    private readonly TriggerTracker _triggers;
    private int _stepIndex;
    private int _nextColliderId;

    internal PhysicsWorld(World world)
    {
        _world = world;
        _colliders = world.Track<Collider>();
        _bodies = world.Track<Rigidbody>();
        _joints = world.Track<Joint>();
        _triggers = new TriggerTracker(world.Log);
    }

    /// <summary>Acceleration given to bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Kerbs and slab seams up to this height (metres) lift a body rather than stop it.</summary>
    public float StepHeight
    {
        get => _contacts.StepHeight;
        set => _contacts.StepHeight = Math.Max(0f, value);
    }

    /// <summary>Start of a frame's physics phase, before any step: interpolated bodies take their true poses back.</summary>
    internal void BeginFrame()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsLive && body.Interpolates)
            {
                body.interpolationState.BeginFrame(body.transform);
            }
        }
    }

    /// <summary>
    /// End of a frame's physics phase, after its last step (or none): interpolated bodies show the pose
    /// <paramref name="alpha"/> of the way through the last step, alpha being the part of a step that game
    /// time has already run into the next one.
    /// </summary>
    internal void EndFrame(float alpha)
    {
        alpha = alpha > 0f ? MathF.Min(alpha, 1f) : 0f;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsLive && body.Interpolates)
            {
                body.interpolationState.EndFrame(body.transform, alpha);
            }
        }
    }

    /// <summary>One fixed step: move bodies, resolve contacts and joints, then deliver trigger events.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        _stepIndex++;
        FindActiveJoints();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsLive)
            {
                // Integrating one body never moves another (a body nested in another is not interpolated
                // itself), so this is still the pose the step starts from.
                if (body.Interpolates)
                {
                    body.interpolationState.BeforeStep(body.transform);
                }

                body.Integrate(dt, Gravity, body.drivenStep == _stepIndex, _world.Log);
            }
        }

        GatherColliders();
        _contacts.Resolve(_movers, _fixedSolids);
        foreach (var (joint, own, target) in _activeJoints)
        {
            joint.Solve(own, target, dt);
        }

        // Towed and pushed bodies moved: bring their colliders' shapes up to date for the trigger pass.
        foreach (var c in _withBody)
        {
            c.RefreshShape();
        }

        _triggers.Step(_live, _withBody);
    }

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>; triggers only when asked.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
    {
        hit = default;
        var ray = new Ray(origin, direction);
        if (ray.direction == Vector3.Zero || !(maxDistance >= 0f))
        {
            return false;
        }

        var found = false;
        var best = maxDistance;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsLive || (c.isTrigger && !hitTriggers))
            {
                continue;
            }

            c.RefreshShape();
            if (ShapeTests.Ray(c.shape, ray.origin, ray.direction, best, out var distance, out var normal) && (!found || distance < best))
            {
                found = true;
                best = distance;
                hit = new RaycastHit(c, ray.GetPoint(distance), normal, distance);
            }
        }

        return found;
    }

    /// <summary>Every collider the ray enters within <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
    {
        var ray = new Ray(origin, direction);
        if (ray.direction == Vector3.Zero || !(maxDistance >= 0f))
        {
            return [];
        }

        var hits = new List<RaycastHit>();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsLive || (c.isTrigger && !hitTriggers))
            {
                continue;
            }

            c.RefreshShape();
            if (ShapeTests.Ray(c.shape, ray.origin, ray.direction, maxDistance, out var distance, out var normal))
            {
                hits.Add(new RaycastHit(c, ray.GetPoint(distance), normal, distance));
            }
        }

        // A stable sort keeps equal distances in creation order.
        return [.. hits.OrderBy(h => h.distance)];
    }

    /// <summary>
    /// The nearest collider a sphere of <paramref name="radius"/> meets when swept from
    /// <paramref name="origin"/> along <paramref name="direction"/> within <paramref name="maxDistance"/>
    /// (how far its centre travels); colliders it already touches at the start are passed through.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
    {
        hit = default;
        var all = SphereCastAll(origin, radius, direction, maxDistance, hitTriggers);
        if (all.Length == 0)
        {
            return false;
        }

        hit = all[0];
        return true;
    }

    /// <summary>Every collider the swept sphere meets within <paramref name="maxDistance"/>, nearest first; the point is where the sphere touches it.</summary>
    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
    {
        var ray = new Ray(origin, direction);
        if (ray.direction == Vector3.Zero || !(maxDistance >= 0f) || !(radius >= 0f))
        {
            return [];
        }

        var hits = new List<RaycastHit>();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsLive || (c.isTrigger && !hitTriggers))
            {
                continue;
            }

            c.RefreshShape();
            if (ShapeTests.SphereCast(c.shape, ray.origin, radius, ray.direction, maxDistance, out var distance, out var normal))
            {
                hits.Add(new RaycastHit(c, ray.GetPoint(distance) - (normal * radius), normal, distance));
            }
        }

        return [.. hits.OrderBy(h => h.distance)];
    }

    /// <summary>
    /// Whether <paramref name="a"/> and <paramref name="b"/> overlap or come within <paramref name="gap"/>
    /// of each other where they stand now; if so, the way to move <paramref name="a"/> to be clear (the
    /// gap kept) and how far.
    /// </summary>
    public bool ComputePenetration(Collider a, Collider b, out Vector3 direction, out float distance, float gap = 0f)
    {
        direction = Vector3.Zero;
        distance = 0f;
        if (a == b || !a.IsLive || !b.IsLive)
        {
            return false;
        }

        a.RefreshShape();
        b.RefreshShape();
        gap = MathF.Max(0f, gap);
        if (!a.shape.ReachOverlaps(b.shape, gap) || !ShapeTests.Test(a.shape, b.shape, gap, out var normal, out var depth) || depth + gap <= 0f)
        {
            return false;
        }

        direction = normal;
        distance = depth + gap;
        return true;
    }

    /// <summary>Every live collider touching the sphere, in creation order.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, bool hitTriggers = true)
    {
        var probe = WorldShape.Sphere(center, MathF.Max(0f, radius));
        var found = new List<Collider>();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsLive || (c.isTrigger && !hitTriggers))
            {
                continue;
            }

            c.RefreshShape();
            if (probe.ReachOverlaps(c.shape, 0f) && ShapeTests.Test(probe, c.shape, 0f, out _, out _))
            {
                found.Add(c);
            }
        }

        return [.. found];
    }

    private void FindActiveJoints()
    {
        _activeJoints.Clear();
        _contacts.Links.Clear();
        for (var i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            var own = joint.DrivenBody(_world.Log, out var target);
            if (own is null || target is null || !own.IsLive)
            {
                continue;
            }

            own.drivenStep = _stepIndex;
            _activeJoints.Add((joint, own, target));
            _contacts.Links.Add((own, target));
        }
    }

    private void GatherColliders()
    {
        _live.Clear();
        _withBody.Clear();
        _movers.Clear();
        _fixedSolids.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsLive)
            {
                continue;
            }

            if (c.physicsId == 0)
            {
                c.physicsId = ++_nextColliderId;
            }

            c.RefreshShape();
            var body = c.attachedRigidbody;
            c.stepBody = body;
            c.liveIndex = _live.Count;
            _live.Add(c);
            if (body is not null)
            {
                _withBody.Add(c);
            }

            if (c.isTrigger)
            {
                continue;
            }

            var free = body is not null && !body.isKinematic && body.drivenStep != _stepIndex;
            (free ? _movers : _fixedSolids).Add(c);
        }
    }
}
