/*
 * Checks how the main camera is chosen and how its matrices and screen conversions agree with each
 * other. Cameras come from NewCamera and live in the world of a host made anew for each case; the
 * conversions depend on that world's screen size, so the tests that use pixels set it first. Depth
 * along the view is carried in Z of the screen point, which is what lets a pixel be turned back
 * into one world point.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Camera NewCamera(string name, float depth = 0f, string? tag = null)
    {
        var go = new GameObject(name);
        if (tag is not null)
        {
            go.tag = tag;
        }

        var camera = go.AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    [Fact]
    public void Main_is_the_highest_depth_then_the_tagged_then_the_first_made()
    {
        Assert.Null(Camera.main);

        var first = NewCamera("first");
        var second = NewCamera("second");
        Assert.Same(first, Camera.main);

        var tagged = NewCamera("tagged", tag: Tags.MainCamera);
        Assert.Same(tagged, Camera.main);

        // Untagged, yet its depth of 5 beats the tagged camera's 0: depth is compared before the
        // tag.
        var deep = NewCamera("deep", depth: 5f);
        Assert.Same(deep, Camera.main);

        // Turning the deep one off (either way) hands the view back.
        deep.enabled = false;
        Assert.Same(tagged, Camera.main);
        deep.enabled = true;
        deep.gameObject.SetActive(false);
        Assert.Same(tagged, Camera.main);

        // The deep camera is still inactive, so first and second are left, equal in depth and both
        // untagged; the one made first wins.
        Component.Destroy(tagged.gameObject);
        _host.StepFrames(1);
        Assert.Same(first, Camera.main);
        _ = second;
    }

    [Fact]
    public void Main_ignores_a_camera_under_an_inactive_parent()
    {
        var parent = new GameObject("rig");
        var onRig = NewCamera("onRig", depth: 10f);
        onRig.transform.SetParent(parent.transform);
        var ground = NewCamera("ground");

        // onRig has the greater depth and is itself still active; only its parent can rule it out.
        parent.SetActive(false);
        Assert.Same(ground, Camera.main);
        parent.SetActive(true);
        Assert.Same(onRig, Camera.main);
    }

    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        // position, euler angles, world point to look at
        { Vector3.Zero, Vector3.Zero, new Vector3(1.5f, -0.7f, 8f) },
        { new Vector3(3, 5, -10), new Vector3(20, 30, 0), new Vector3(4, 2, 4) },
        { new Vector3(-2, 1, 7), new Vector3(-10, 200, 5), new Vector3(-3, 0.5f, 0) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_to_screen_and_back_along_the_ray_meet_at_the_same_point(Vector3 position, Vector3 euler, Vector3 point)
    {
        _host.World.Screen.width = 1280;
        _host.World.Screen.height = 720;
        var camera = NewCamera("cam");
        camera.transform.position = position;
        camera.transform.eulerAngles = euler;

        var screen = camera.WorldToScreenPoint(point);
        Assert.InRange(screen.X, 0f, 1280f);
        Assert.InRange(screen.Y, 0f, 720f);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var (origin, direction) = (ray.origin, ray.direction);
        Assert.Equal(1f, direction.Length(), 3);
        // Measures how far the ray passes from the point: the part of toPoint along the ray is
        // taken away, and what is left is the sideways miss. This needs the unit direction checked
        // above. The tolerance grows with distance, 0.01 at 10 units.
        var toPoint = point - origin;
        var along = Vector3.Dot(toPoint, direction);
        Assert.True(along > 0f, "the point is in front of the ray");
        var miss = (toPoint - (direction * along)).Length();
        Assert.True(miss < 1e-3f * toPoint.Length(), $"ray misses the point by {miss}");

        var back = camera.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(point, back) < 1e-3f * Math.Max(1f, toPoint.Length()), $"round trip landed at {back}");
    }

    [Fact]
    public void Screen_axes_follow_the_left_handed_world_and_a_top_left_origin()
    {
        _host.World.Screen.width = 800;
        _host.World.Screen.height = 600;
        var camera = NewCamera("cam");

        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(400f, centre.X, 2);
        Assert.Equal(300f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);

        // Right of the camera is right on screen; above is nearer the top; behind has negative depth.
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 0, 10)).X > 400f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 1, 10)).Y < 300f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0f);

        // The top edge at the middle is half the vertical field of view above the axis.
        var up = camera.ScreenPointToRay(new Vector2(400, 0)).direction;
        // Y is positive because screen row 0 is the top edge, and 30 degrees is half of a new
        // camera's 60.
        Assert.Equal(30f, MathF.Atan2(up.Y, up.Z) * Mathf.Rad2Deg, 2);
    }

    [Fact]
    public void Projection_maps_the_clip_planes_to_depth_zero_and_one()
    {
        var camera = NewCamera("cam");
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 200f;
        // The camera looks along +Z in view space, so points at Z = 0.5 and Z = 200 lie on the
        // clip planes. The division by W is what turns the clip value into a depth.
        var near = Vector4.Transform(new Vector4(0, 0, 0.5f, 1), camera.ProjectionMatrix);
        var far = Vector4.Transform(new Vector4(0, 0, 200f, 1), camera.ProjectionMatrix);
        Assert.Equal(0f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);

        camera.transform.position = new Vector3(1, 2, 3);
        var viewOfSelf = Vector3.Transform(new Vector3(1, 2, 3), camera.ViewMatrix);
        Assert.True(viewOfSelf.Length() < 1e-5f);
    }
}
