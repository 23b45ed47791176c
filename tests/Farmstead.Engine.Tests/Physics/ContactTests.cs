/*
 * Checks how bodies meet ground, walls and each other, and how forces, freezing and kinematic mode
 * change their motion. Each test builds its scene with the PhysicsKit helpers, lets the host step
 * the simulation, then compares poses and velocities with values worked out from the box sizes.
 * Vehicles are pushed by a Drive component that rewrites their velocity in every step, so a wall
 * has to hold against a steady push. xUnit creates a new instance for each case, so each has its
 * own host.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using static Farmstead.Engine.Tests.Physics.PhysicsKit;

namespace Farmstead.Engine.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    /// <summary>
    /// One frame lasts as long as one 0.02 s physics step, so StepFrames(1) advances the simulation
    /// by one step and the expected values below can use 0.02 directly.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.02f };

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, float> Shapes => new()
    {
        // shape, expected resting height of the centre
        { "box", 0.5f },
        { "yawed box", 0.5f },
        { "tall box", 1.5f },
        { "sphere", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_falling_body_comes_to_rest_on_the_ground_without_jitter(string shape, float restHeight)
    {
        Ground();
        var go = new GameObject("Crate");
        go.transform.position = new Vector3(3f, 4f, -2f);
        switch (shape)
        {
            case "sphere":
                go.AddComponent<SphereCollider>();
                break;
            case "tall box":
                go.AddComponent<BoxCollider>().size = new Vector3(1f, 3f, 1f);
                break;
            default:
                go.AddComponent<BoxCollider>();
                break;
        }

        if (shape == "yawed box")
        {
            go.transform.eulerAngles = new Vector3(0f, 37f, 0f);
        }

        var body = go.AddComponent<Rigidbody>();
        _host.StepSeconds(2f);

        var heights = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            _host.StepFrames(1);
            heights.Add(body.position.Y);
            // Compared without tolerance: gravity must leave no residue in the vertical velocity
            // of a resting body.
            Assert.Equal(0f, body.velocity.Y);
        }

        Assert.Equal(restHeight, body.position.Y, 3);
        Assert.True(heights.Max() - heights.Min() < 1e-5f, $"height wandered {heights.Min()}..{heights.Max()}");
        Assert.Equal(3f, body.position.X, 4);
        Assert.Equal(-2f, body.position.Z, 4);
    }

    public static TheoryData<string, float, float, float> Runs => new()
    {
        // how it meets the wall, yaw, drive x, drive z
        { "head on", 0f, 6f, 0f },
        { "glancing, slides along", 0f, 6f, 4f },
        { "yawed box head on", 30f, 6f, 0f },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_vehicle_stops_at_a_wall_and_may_slide_along_it(string how, float yaw, float vx, float vz)
    {
        Ground();
        Box("Fence", new Vector3(6f, 1f, 0f), new Vector3(0.4f, 2f, 40f), tag: "Fence");
        var tractor = Vehicle("Tractor", new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
        tractor.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        tractor.gameObject.AddComponent<Drive>().velocity = new Vector3(vx, 0f, vz);

        _host.StepSeconds(3f);

        var reach = tractor.GetComponent<BoxCollider>()!.bounds.max.X;
        // The fence is centred at x = 6 and is 0.4 thick, so its near face is at 5.8. The tractor
        // may stop up to 0.1 short or sink in by 1 mm; using the bounds covers the yawed case,
        // where a corner leads.
        Assert.InRange(reach, 5.7f, 5.8f + 1e-3f);
        Assert.Equal(0.5f, tractor.position.Y, 3);
        // Motion along the wall must not be lost: at 4 m/s for 3 s the tractor ends at z = 12,
        // still beside the fence, which reaches z = 20.
        Assert.Equal(vz * 3f, tractor.position.Z, 1);
        Assert.True(MathF.Abs(Mathf.DeltaAngle(yaw, Yaw(tractor.transform))) < 0.01f, $"{how}: the tractor turned");
    }

    [Theory]
    [InlineData(0f, 3.1f)]
    [InlineData(19f, -3.1f)]
    public void A_vehicle_rolls_over_seams_between_ground_tiles_and_small_kerbs(float startZ, float speed)
    {
        // Fields and roads are laid as separate slabs side by side; the road is 1.5 cm proud of the ground.
        for (var i = 0; i < 30; i++)
        {
            Box("Tile" + i, new Vector3(0f, -0.5f, (i * 0.7f) - 1f), new Vector3(20f, 1f, 0.7f));
        }

        // The top is at 0.015 and the slab spans z 7.5 to 11.5. In 5 s at 3.1 m/s the tractor
        // covers 15.5 m, from 0 to 15.5 or from 19 to 3.5, so both runs cross the whole road.
        Box("Road", new Vector3(0f, 0.015f - 0.5f, 9.5f), new Vector3(20f, 1f, 4f));
        var tractor = Vehicle("Tractor", new Vector3(0f, 0.5f, startZ), new Vector3(2f, 1f, 3f));
        tractor.gameObject.AddComponent<Drive>().speed = speed;

        var stalls = 0;
        var onRoad = false;
        for (var i = 0; i < 250; i++)
        {
            var before = tractor.position.Z;
            _host.StepFrames(1);
            // A frame counts as a stall when it covers under 99% of the 0.062 m due, which is how
            // catching on a seam or kerb would show.
            stalls += MathF.Abs(tractor.position.Z - before) < MathF.Abs(speed) * 0.02f * 0.99f ? 1 : 0;
            // Within 0.5 of the road's centre the 3 m long tractor stands wholly on the 4 m road,
            // so its own centre should be at 0.515.
            onRoad |= MathF.Abs(tractor.position.Z - 9.5f) < 0.5f && MathF.Abs(tractor.position.Y - 0.515f) < 1e-3f;
        }

        Assert.Equal(0, stalls);
        Assert.True(onRoad, "the tractor never climbed onto the road");
    }

    [Fact]
    public void A_kinematic_body_does_not_move_by_itself_and_freezing_stops_it()
    {
        var crate = Body(Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One));
        crate.velocity = new Vector3(1f, 2f, 3f);
        crate.angularVelocity = new Vector3(0f, 1f, 0f);
        // The velocities are set first because the switch to kinematic is what must clear them.
        crate.isKinematic = true;
        Assert.Equal(Vector3.Zero, crate.velocity);
        Assert.Equal(Vector3.Zero, crate.angularVelocity);

        crate.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        _host.StepSeconds(1f);

        Assert.Equal(new Vector3(0f, 3f, 0f), crate.position);
        Assert.Equal(Quaternion.Identity, crate.rotation);
    }

    [Fact]
    public void A_moving_body_is_stopped_by_a_kinematic_body_which_stays_put()
    {
        Ground();
        var gate = Body(Box("Gate", new Vector3(4f, 1f, 0f), new Vector3(1f, 2f, 6f)), kinematic: true);
        var horse = Vehicle("Horse", new Vector3(0f, 0.5f, 0f), Vector3.One);
        horse.gameObject.AddComponent<Drive>().velocity = new Vector3(5f, 0f, 0f);

        _host.StepSeconds(2f);

        // The gate's near face is at 3.5 and the horse reaches 0.5 from its centre, so it stops at
        // 3.
        Assert.Equal(3f, horse.position.X, 2);
        Assert.Equal(new Vector3(4f, 1f, 0f), gate.position);
    }

    [Fact]
    public void Two_overlapping_free_bodies_are_pushed_apart_half_each()
    {
        var a = Body(Box("A", Vector3.Zero, Vector3.One), gravity: false);
        var b = Body(Box("B", new Vector3(0.6f, 0f, 0f), Vector3.One), gravity: false);

        _host.StepFrames(1);

        // Centres 0.6 apart with 1 m boxes overlap by 0.4, so each moves 0.2: 0 to -0.2 and 0.6 to
        // 0.8.
        Assert.Equal(-0.2f, a.position.X, 4);
        Assert.Equal(0.8f, b.position.X, 4);
    }

    [Fact]
    public void Frozen_rotation_axes_keep_a_vehicle_upright_while_it_turns()
    {
        var tractor = Body(Box("Tractor", Vector3.Zero, Vector3.One), gravity: false);
        tractor.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        // Without drag the yaw rate stays at 1 rad/s, giving about 57.3 degrees after one second.
        tractor.angularDrag = 0f;
        tractor.angularVelocity = new Vector3(2f, 1f, 2f);

        _host.StepSeconds(1f);

        Assert.Equal(1f, Vector3.Transform(Vector3.UnitY, tractor.rotation).Y, 5);
        Assert.Equal(new Vector3(0f, 1f, 0f), tractor.angularVelocity);
        Assert.Equal(1f * Mathf.Rad2Deg, Yaw(tractor), 0);
    }

    public static TheoryData<ForceMode, float> Forces => new()
    {
        // a 2 kg body pushed along +X by 10 for one step; expected speed afterwards
        { ForceMode.Force, 10f / 2f * 0.02f },
        { ForceMode.Acceleration, 10f * 0.02f },
        { ForceMode.Impulse, 10f / 2f },
        { ForceMode.VelocityChange, 10f },
    };

    [Theory]
    [MemberData(nameof(Forces))]
    public void Forces_change_velocity_by_their_mode(ForceMode mode, float expected)
    {
        var crate = Body(Box("Crate", Vector3.Zero, Vector3.One), gravity: false);
        crate.mass = 2f;
        crate.AddForce(new Vector3(10f, 0f, 0f), mode);

        _host.StepFrames(1);

        Assert.Equal(expected, crate.velocity.X, 5);
        // The step moves the body with its already updated velocity: an impulse gives 5 m/s and
        // 0.1 m in the same step.
        Assert.Equal(expected * 0.02f, crate.position.X, 5);
    }
}
