using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>
/// The game's entry to the running world's physics: gravity, ray casts and overlap queries. Inside the
/// engine's own <c>Farmstead.Engine.*</c> namespaces the name <c>Physics</c> means the namespace, so
/// engine code uses <c>world.Physics</c> instead.
/// </summary>
public static class Physics
{
    public static Vector3 gravity
    {
        get => World.Current.Physics.Gravity;
        set => World.Current.Physics.Gravity = value;
    }

    /// <summary>The nearest enabled collider of an active object that the ray enters within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false) =>
        World.Current.Physics.Raycast(origin, direction, out hit, maxDistance, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, bool hitTriggers = false) =>
        World.Current.Physics.Raycast(origin, direction, out _, maxDistance, hitTriggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false) =>
        World.Current.Physics.Raycast(ray.origin, ray.direction, out hit, maxDistance, hitTriggers);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, bool hitTriggers = false) =>
        World.Current.Physics.Raycast(ray.origin, ray.direction, out _, maxDistance, hitTriggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, bool hitTriggers = false) =>
        World.Current.Physics.RaycastAll(origin, direction, maxDistance, hitTriggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, bool hitTriggers = false) =>
        World.Current.Physics.RaycastAll(ray.origin, ray.direction, maxDistance, hitTriggers);

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/> along
    /// <paramref name="direction"/>: the nearest collider it meets, <see cref="RaycastHit.distance"/> being
    /// how far the centre travels. Colliders the sphere touches at its start are not hit.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false) =>
        World.Current.Physics.SphereCast(origin, radius, direction, out hit, maxDistance, hitTriggers);

    /// <summary>Every collider the swept sphere meets, nearest first.</summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, bool hitTriggers = false) =>
        World.Current.Physics.SphereCastAll(origin, radius, direction, maxDistance, hitTriggers);

    /// <summary>
    /// Whether two colliders overlap, or come within <paramref name="gap"/> of each other, where they
    /// stand now; if so, the way to move <paramref name="a"/> to get clear and how far.
    /// </summary>
    public static bool ComputePenetration(Collider a, Collider b, out Vector3 direction, out float distance, float gap = 0f) =>
        World.Current.Physics.ComputePenetration(a, b, out direction, out distance, gap);

    /// <summary>Every enabled collider of an active object touching the sphere, triggers included unless told.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, bool hitTriggers = true) =>
        World.Current.Physics.OverlapSphere(center, radius, hitTriggers);
}
