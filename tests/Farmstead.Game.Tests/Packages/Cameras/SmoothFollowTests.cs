/*
 * Checks that the SmoothFollow camera stays still while disabled, then glides to its place behind
 * and above the target and looks at it. One test carries the camera through these stages in order,
 * each starting from where the last one ended. The expected place is worked out from the target's
 * position and forward direction, with a distance of 6 and a height of 3.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Packages.Cameras;

namespace Farmstead.Game.Tests.Packages.Cameras;

public sealed class SmoothFollowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_disabled_follow_camera_stays_put_and_once_enabled_settles_behind_and_above_its_target_facing_it()
    {
        Transform target = null!;
        SmoothFollow follow = null!;
        _host.Build(() =>
        {
            target = new GameObject("Farmer").transform;
            target.position = new Vector3(10f, 0f, 5f);
            // A yaw of 90 degrees faces the target along +X, so its back is at x = 10 - 6 = 4 and
            // the camera belongs at (4, 3, 5).
            target.eulerAngles = new Vector3(0f, 90f, 0f);
            var camera = new GameObject("CutSceneCam");
            camera.transform.position = new Vector3(-20f, 12f, -20f);
            follow = camera.AddComponent<SmoothFollow>();
            follow.target = target;
            follow.distance = 6f;
            follow.height = 3f;
            follow.enabled = false;
        });

        _host.StepSeconds(1f);
        Assert.Equal(new Vector3(-20f, 12f, -20f), follow.transform.position);

        follow.enabled = true;
        // Two frames are enough to start moving but not to arrive; a camera that snapped into
        // place would be within one unit already.
        _host.StepFrames(2);
        var early = follow.transform.position;
        Assert.True(Vector3.Distance(early, new Vector3(4f, 3f, 5f)) > 1f, "damped: it does not jump into place");

        _host.StepSeconds(6f);
        var behind = target.position - (target.forward * 6f) + new Vector3(0f, 3f, 0f);
        Assert.True(Vector3.Distance(behind, follow.transform.position) < 0.05f, $"camera at {follow.transform.position}, expected {behind}");
        var toTarget = Vector3.Normalize(target.position - follow.transform.position);
        // A dot product of 0.999 allows an angle of about 2.6 degrees between the view and the
        // line to the target.
        Assert.True(Vector3.Dot(follow.transform.forward, toTarget) > 0.999f);

        // The target turns round: the camera swings round behind it again.
        target.eulerAngles = new Vector3(0f, 270f, 0f);
        _host.StepSeconds(6f);
        // The target now faces -X, so the place behind it is x = 10 + 6 = 16. The tolerance is
        // wider because the camera has to swing half a turn.
        behind = target.position - (target.forward * 6f) + new Vector3(0f, 3f, 0f);
        Assert.True(Vector3.Distance(behind, follow.transform.position) < 0.1f, $"camera at {follow.transform.position}, expected {behind}");
    }
}
