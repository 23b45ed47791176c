/*
 * Exercises the links between two bodies: a trailer on a ConfigurableJoint and a loader on a
 * FixedJoint. Only tractors carry a Drive, so the towed body's motion has to come through its
 * joint. The tests drive for a second or two, then compare headings, anchor points and velocities,
 * in one case after the link is broken. TractorAndTrailer builds the shared scene and hands back
 * its parts, so a test can set swing, speed or release itself.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using static Farmstead.Engine.Tests.Physics.PhysicsKit;

namespace Farmstead.Engine.Tests.Physics;

public sealed class JointTests : IDisposable
{
    /// <summary>
    /// Each anchor is in its own body's axes. The hitch lies 0.5 m behind the tractor's rear and
    /// the drawbar 0.5 m ahead of the trailer's front, which puts the centres 2.5 + 1.5 = 4 m
    /// apart.
    /// </summary>
    private static readonly Vector3 Hitch = new(0f, 0f, -2.5f);
    private static readonly Vector3 Drawbar = new(0f, 0f, 1.5f);

    private readonly HeadlessHost _host = new() { FrameSeconds = 0.02f };

    public void Dispose() => _host.Dispose();

    /// <summary>A tractor on the ground with a trailer hitched 1 m behind its rear.</summary>
    private (Rigidbody Tractor, Rigidbody Trailer, ConfigurableJoint Joint, Drive Drive) TractorAndTrailer()
    {
        Ground();
        var tractor = Vehicle("Tractor", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f));
        var drive = tractor.gameObject.AddComponent<Drive>();
        var trailer = Vehicle("Trailer", new Vector3(0f, 0.5f, -4f), new Vector3(2f, 1f, 2f));
        var joint = trailer.gameObject.AddComponent<ConfigurableJoint>();
        joint.anchor = Drawbar;
        joint.connectedAnchor = Hitch;
        joint.connectedBody = tractor;
        return (tractor, trailer, joint, drive);
    }

    public static TheoryData<ConfigurableJointMotion, float, float> Motions => new()
    {
        // swing, limit in degrees, how far the trailer's heading may lag the tractor's
        { ConfigurableJointMotion.Free, 0f, 180f },
        { ConfigurableJointMotion.Limited, 10f, 10f },
        { ConfigurableJointMotion.Locked, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void A_hitched_trailer_follows_behind_and_swings_through_a_turn(ConfigurableJointMotion motion, float limit, float maxLag)
    {
        var (tractor, trailer, joint, drive) = TractorAndTrailer();
        joint.angularYMotion = motion;
        joint.angularYLimit = limit;
        drive.speed = 3f;

        _host.StepSeconds(1f);
        Assert.Equal(3f, tractor.position.Z, 1);
        Assert.Equal(new Vector3(0f, 0.5f, tractor.position.Z - 4f), trailer.position, new Vector3Comparer(1e-3f));
        Assert.Equal(3f, trailer.velocity.Z, 2);

        drive.turnRate = 1f;
        _host.StepSeconds(1f);

        var lag = Mathf.DeltaAngle(Yaw(trailer.transform), Yaw(tractor.transform));
        Assert.InRange(Yaw(tractor.transform), 50f, 60f);
        // One rad/s for one second turns the tractor about 57 degrees. A joint that may swing has
        // to lag by 5 degrees or more, so a rigid link fails the first two cases; a locked one has
        // to stay in line.
        Assert.InRange(lag, motion == ConfigurableJointMotion.Locked ? -0.01f : 5f, maxLag + 0.01f);
        Assert.Equal(tractor.transform.TransformPoint(Hitch), trailer.transform.TransformPoint(Drawbar), new Vector3Comparer(1e-3f));
        Assert.Equal(1f, trailer.transform.up.Y, 5);
        // In line the value is -4. With a lag of a degrees it is -2.5 - 1.5 cos a, so the free
        // trailer may swing to about 70 degrees before this fails.
        Assert.True(Vector3.Dot(trailer.position - tractor.position, tractor.transform.forward) < -3f, "the trailer is behind the tractor");
    }

    public static TheoryData<string> Releases => ["connected body cleared", "joint disabled", "tractor destroyed"];

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_released_trailer_stays_where_it_is_upright_and_still(string how)
    {
        var (tractor, trailer, joint, drive) = TractorAndTrailer();
        drive.speed = 3f;
        drive.turnRate = 0.8f;
        _host.StepSeconds(1f);

        switch (how)
        {
            case "connected body cleared":
                joint.connectedBody = null;
                // Clearing the body must stop the trailer at once, so this is checked before
                // another frame runs.
                Assert.Equal(Vector3.Zero, trailer.velocity);
                break;
            case "joint disabled":
                joint.enabled = false;
                break;
            default:
                Component.Destroy(tractor.gameObject);
                break;
        }

        // One frame lets the release take effect; the pose is then the reference for a second in
        // which the trailer must not move, even as the tractor, if it still exists, drives on.
        _host.StepFrames(1);
        var position = trailer.position;
        var rotation = trailer.rotation;
        _host.StepSeconds(1f);

        Assert.Equal(position, trailer.position, new Vector3Comparer(1e-4f));
        Assert.True(Mathf.Angle(rotation, trailer.rotation) < 0.01f, "the trailer turned after release");
        Assert.Equal(Vector3.Zero, trailer.velocity);
        Assert.Equal(Vector3.Zero, trailer.angularVelocity);
        Assert.Equal(1f, trailer.transform.up.Y, 5);
    }

    [Fact]
    public void A_fixed_tool_keeps_its_pose_on_the_tractor_and_never_pushes_it()
    {
        Ground();
        var tractor = Vehicle("Tractor", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f));
        // The loader starts 0.3 m above the ground and overlaps the tractor's front by 0.3 m. It
        // must neither drop nor be pushed out, so the joint has to win over gravity and over
        // contact between the pair.
        var loader = Body(Box("Loader", new Vector3(0f, 0.8f, 2.2f), new Vector3(2.4f, 1f, 1f)));
        loader.gameObject.AddComponent<FixedJoint>().connectedBody = tractor;
        // The same tractor alone, far away, shows the path the loader must not disturb.
        var alone = Vehicle("Alone", new Vector3(50f, 0.5f, 0f), new Vector3(2f, 1f, 4f));
        foreach (var body in new[] { tractor, alone })
        {
            var drive = body.gameObject.AddComponent<Drive>();
            drive.speed = 3f;
            drive.turnRate = 0.5f;
        }

        _host.StepSeconds(2f);

        Assert.Equal(alone.position - new Vector3(50f, 0f, 0f), tractor.position, new Vector3Comparer(1e-4f));
        // The offset is the starting one: 0.8 - 0.5 = 0.3 up and 2.2 ahead.
        Assert.Equal(PointOn(tractor, new Vector3(0f, 0.3f, 2.2f)), loader.position, new Vector3Comparer(1e-3f));
        Assert.True(Mathf.Angle(tractor.rotation, loader.rotation) < 0.01f, "the loader turned on its own");
        Assert.InRange(Yaw(tractor), 55f, 60f);
    }
}
