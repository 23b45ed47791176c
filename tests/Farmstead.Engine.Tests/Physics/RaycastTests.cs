/*
 * Checks ray casts, sphere casts, overlap queries and penetration against one small scene of known
 * distances. xUnit builds a new instance of the class for each case, so the constructor lays out a
 * fresh scene in a fresh host and Dispose tears the host down. The two tables feed theories that
 * check whether something was hit, then which collider, then the distance and the contact point.
 * No frame is stepped here, so a query has to see colliders as they were just placed, turned or
 * switched off.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using static Farmstead.Engine.Tests.Physics.PhysicsKit;
using PhysicsApi = Farmstead.Engine.Physics.Physics;

namespace Farmstead.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BoxCollider _barn;

    public RaycastTests()
    {
        // Along +X from the origin at y = 1: a trigger gate at 4.5, the barn wall at 9.5, a silo at 19.
        Ground();
        Box("Gate", new Vector3(5f, 1f, 0f), new Vector3(1f, 4f, 4f), trigger: true);
        _barn = Box("Barn", new Vector3(10f, 1f, 0f), new Vector3(1f, 4f, 4f));
        var silo = new GameObject("Silo");
        silo.transform.position = new Vector3(20f, 1f, 0f);
        silo.AddComponent<SphereCollider>().radius = 1f;
        // Two metres wide and turned 45 degrees, so an upright edge points at the origin and lies
        // half a diagonal, sqrt(2), before the centre: 10 - 1.414 = 8.586 along +Z.
        var turned = Box("Turned", new Vector3(0f, 1f, 10f), new Vector3(2f, 2f, 2f));
        turned.transform.eulerAngles = new Vector3(0f, 45f, 0f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Distances run from the ray's origin to the surface, 10 - 0.5 = 9.5 for the barn. A ray that
    /// starts inside the barn leaves it unreported and meets the silo's near side at 19, so 19 - 10
    /// = 9. The direction (7, 0, 0) still gives 9.5, so its length does not scale the distance.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, bool, string?, float> Casts => new()
    {
        // case, origin, direction, max distance, hit triggers, expected collider (null = miss), distance
        { "wall within reach", new(0f, 1f, 0f), Vector3.UnitX, 50f, false, "Barn", 9.5f },
        { "wall beyond reach", new(0f, 1f, 0f), Vector3.UnitX, 9f, false, null, 0f },
        { "trigger when asked", new(0f, 1f, 0f), Vector3.UnitX, 50f, true, "Gate", 4.5f },
        { "unnormalised direction", new(0f, 1f, 0f), new(7f, 0f, 0f), 50f, false, "Barn", 9.5f },
        { "from inside the barn", new(10f, 1f, 0f), Vector3.UnitX, 50f, false, "Silo", 9f },
        { "straight down", new(3f, 2f, 3f), -Vector3.UnitY, 50f, false, "Ground", 2f },
        { "nothing behind", new(0f, 1f, 0f), -Vector3.UnitX, 50f, false, null, 0f },
        { "turned box corner", new(0f, 1f, 0f), Vector3.UnitZ, 50f, false, "Turned", 10f - MathF.Sqrt(2f) },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_ray_hits_the_nearest_collider_within_its_reach(string name, Vector3 origin, Vector3 direction, float max, bool triggers, string? expected, float distance)
    {
        var hit = PhysicsApi.Raycast(origin, direction, out var info, max, triggers);

        Assert.True(expected is not null == hit, name);
        if (expected is null)
        {
            return;
        }

        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 3);
        Assert.Equal(origin + (Vector3.Normalize(direction) * distance), info.point, new Vector3Comparer(1e-3f));
        Assert.Equal(expected, info.transform.name);
    }

    [Fact]
    public void The_hit_reports_the_face_normal_and_skips_disabled_colliders()
    {
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitX), out var hit, 50f));
        Assert.Equal(-Vector3.UnitX, hit.normal);
        Assert.Null(hit.rigidbody);

        _barn.enabled = false;
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitX), out hit, 50f));
        Assert.Equal("Silo", hit.collider.name);

        // The other way of switching a collider off: the component is enabled again, so only the
        // inactive object can keep the barn out. The gate is missing too, as RaycastAll leaves out
        // triggers unless asked.
        _barn.enabled = true;
        _barn.gameObject.SetActive(false);
        Assert.Equal(["Silo"], PhysicsApi.RaycastAll(new Vector3(0f, 1f, 0f), Vector3.UnitX).Select(h => h.collider.name));
    }

    [Fact]
    public void All_hits_come_nearest_first_and_overlap_finds_touching_colliders()
    {
        var names = PhysicsApi.RaycastAll(new Vector3(0f, 1f, 0f), Vector3.UnitX, 50f, hitTriggers: true).Select(h => h.collider.name);
        Assert.Equal(["Gate", "Barn", "Silo"], names);

        // The centre is 0.2 above the ground and 0.5 short of the gate's face at x = 4.5, both
        // within the radius of 0.6. Here triggers count by default, unlike in RaycastAll.
        Assert.Equal(["Ground", "Gate"], PhysicsApi.OverlapSphere(new Vector3(4f, 0.2f, 0f), 0.6f).Select(c => c.name));
        Assert.Equal(["Ground"], PhysicsApi.OverlapSphere(new Vector3(4f, 0.2f, 0f), 0.6f, hitTriggers: false).Select(c => c.name));
    }

    /// <summary>
    /// The centre stops one radius before a flat face: 9.5 - 0.5 = 9. In the grazing row the path
    /// runs 0.3 beside the edge at z = 2, so contact comes sqrt(0.25 - 0.09) = 0.4 before the face;
    /// at z = 2.6 the gap of 0.6 exceeds the radius. From x = 9.2 the sphere already overlaps the
    /// barn, which is then passed over, and the silo stops the centre at 20 - 1 - 0.5 = 18.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, bool, string?, float> SphereCasts => new()
    {
        // case, origin, direction, max distance, hit triggers, expected collider (null = miss), distance the centre travels (radius 0.5)
        { "wall face", new(0f, 1f, 0f), Vector3.UnitX, 50f, false, "Barn", 9f },
        { "trigger when asked", new(0f, 1f, 0f), Vector3.UnitX, 50f, true, "Gate", 4f },
        { "wall beyond reach", new(0f, 1f, 0f), Vector3.UnitX, 8.5f, false, null, 0f },
        { "passing clear beside the wall", new(0f, 1f, 2.6f), Vector3.UnitX, 50f, false, null, 0f },
        { "grazing the wall's rounded edge", new(0f, 1f, 2.3f), Vector3.UnitX, 50f, false, "Barn", 9.5f - 0.4f },
        { "starting against the wall, through to the silo", new(9.2f, 1f, 0f), Vector3.UnitX, 50f, false, "Silo", 18.5f - 9.2f },
        { "a sphere", new(12f, 1f, 0f), Vector3.UnitX, 50f, false, "Silo", 6.5f },
        { "down onto the ground", new(3f, 2f, 3f), -Vector3.UnitY, 50f, false, "Ground", 1.5f },
        { "a turned box's upright edge", new(0f, 1f, 0f), Vector3.UnitZ, 50f, false, "Turned", 10f - MathF.Sqrt(2f) - 0.5f },
    };

    [Theory]
    [MemberData(nameof(SphereCasts))]
    public void A_swept_sphere_stops_at_the_first_collider_it_would_touch(string name, Vector3 origin, Vector3 direction, float max, bool triggers, string? expected, float distance)
    {
        const float radius = 0.5f;
        var hit = PhysicsApi.SphereCast(origin, radius, direction, out var info, max, triggers);

        Assert.True(expected is not null == hit, $"{name}: {(hit ? info.collider.name : "no hit")}");
        if (expected is null)
        {
            return;
        }

        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 3);

        // The reported point is on the collider's surface, one radius from where the centre stopped.
        var centre = origin + (Vector3.Normalize(direction) * distance);
        Assert.Equal(radius, Vector3.Distance(centre, info.point), 3);
        Assert.Equal(info.point, info.collider.ClosestPoint(info.point), new Vector3Comparer(1e-3f));
        Assert.Equal(centre, info.point + (info.normal * radius), new Vector3Comparer(1e-3f));
    }

    /// <summary>
    /// The push needed is the gap asked for less the clearance there is: 0.5 - 0.2 = 0.3, and an
    /// overlap of 0.3 counts as a clearance of -0.3. With 0.1 asked and 0.2 free nothing needs to
    /// move, so the call returns false.
    /// </summary>
    [Theory]
    [InlineData("overlapping the barn by 0.3 m", 9.8f, 0f, true, 0.3f)]
    [InlineData("0.2 m short of the barn, asked to keep 0.5 m", 9.3f, 0.5f, true, 0.3f)]
    [InlineData("0.2 m short of the barn, asked to keep 0.1 m", 9.3f, 0.1f, false, 0f)]
    public void Penetration_says_which_way_and_how_far_to_move_clear(string name, float x, float gap, bool expected, float distance)
    {
        // A one-metre cube whose east face is at x, beside the barn's west face at x = 9.5.
        var cube = Box("Cube", new Vector3(x - 0.5f, 1f, 0f), new Vector3(1f, 1f, 1f));

        Assert.True(expected == PhysicsApi.ComputePenetration(cube, _barn, out var direction, out var reach, gap), name);
        if (expected)
        {
            Assert.Equal(-Vector3.UnitX, direction, new Vector3Comparer(1e-4f));
            Assert.Equal(distance, reach, 3);
        }

        Assert.False(PhysicsApi.ComputePenetration(cube, cube, out _, out _, 1f), "a collider is never clear of itself");
    }
}
