/*
 * Moves the pointer and wheel of a headless host and measures what the scroller does to the anchor
 * and the camera in single frames. Build sets up both objects with known limits and speed, then
 * settles for two frames with the pointer mid-screen, and must run before the other helpers.
 * Panning shifts only the anchor here; the camera is no relative of it, so it stays in place and
 * merely turns, while the wheel changes its height. Expected numbers rest on frames of a sixtieth
 * of a second.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Scenery;
using Farmstead.Game.Tests.Level;

namespace Farmstead.Game.Tests.Scenery;

/// <summary>The overview camera on a 1280x720 screen with 10-pixel edge strips, a free-standing camera looking at the "Anchor".</summary>
public sealed class SideScrollerTests : IDisposable
{
    private readonly LevelFixture _f = new(LevelFixture.OtherScene);
    private SideScroller _scroller = null!;
    private Transform _anchor = null!;
    private Camera _camera = null!;

    public void Dispose() => _f.Dispose();

    private void Build(float scrollSpeed = 3f, Vector3? anchorAt = null)
    {
        _f.Build(() =>
        {
            _anchor = new GameObject(SideScroller.AnchorName).transform;
            _anchor.position = anchorAt ?? Vector3.Zero;
            var cameraObject = new GameObject("Main Camera") { tag = Tags.MainCamera };
            cameraObject.transform.position = new Vector3(0f, 10f, -20f);
            _camera = cameraObject.AddComponent<Camera>();
            _scroller = cameraObject.AddComponent<SideScroller>();
            _scroller.boundary = 10;
            // The limits bound the anchor, not the camera: xMin and xMax its X, yMin and yMax its
            // depth along Z.
            _scroller.scrollSpeed = scrollSpeed;
            (_scroller.xMin, _scroller.xMax, _scroller.yMin, _scroller.yMax) = (-50f, 50f, -40f, 40f);
        });
        // The pointer must be away from the edges before the first frames run, or the anchor would
        // leave its start before a test measures it.
        Pointer(640f, 360f);
        _f.Host.StepFrames(2);
    }

    private void Pointer(float x, float y) => _f.Host.Input.SetMousePosition(new Vector2(x, y));

    /// <summary>How the anchor moved in one frame with the pointer at (x, y), top-left origin.</summary>
    private Vector3 MoveWithPointerAt(float x, float y)
    {
        Pointer(x, y);
        // The position is read after the pointer moves but before the frame, so the difference
        // holds exactly one step.
        var before = _anchor.position;
        _f.Host.StepFrames(1);
        return _anchor.position - before;
    }

    // Pointer position (engine pixels, top-left origin) and the anchor's move in one frame at
    // scroll speed 3 (a twentieth of 10 units): the strips are measured from the bottom-left corner.
    [Theory]
    [InlineData(1275f, 360f, 0.5f, 0f)]
    [InlineData(4f, 360f, -0.5f, 0f)]
    [InlineData(640f, 4f, 0f, 0.5f)]
    [InlineData(640f, 716f, 0f, -0.5f)]
    [InlineData(1275f, 4f, 0f, 0.5f)]
    [InlineData(4f, 716f, 0f, -0.5f)]
    [InlineData(1270f, 360f, 0f, 0f)]
    [InlineData(640f, 360f, 0f, 0f)]
    public void The_pointer_in_an_edge_strip_moves_the_anchor_and_in_a_corner_the_depth_move_wins(float x, float y, float dx, float dz)
    {
        Build();
        // For example, y = 4 from the top is 716 from the bottom, past 720 - 10 = 710, and gives
        // +0.5 in Z. X = 1270 lies exactly on the strip's border and does not scroll.
        var move = MoveWithPointerAt(x, y);
        Assert.Equal(dx, move.X, 3);
        Assert.Equal(0f, move.Y, 3);
        Assert.Equal(dz, move.Z, 3);
    }

    [Fact]
    public void Past_a_limit_the_anchor_stops_on_that_side_only_and_can_overshoot_by_less_than_a_step()
    {
        Build(anchorAt: new Vector3(49.8f, 0f, 0f));
        // The limit is tested before the step: 49.8 is still below 50, so a full 0.5 is added and
        // the anchor ends at 50.3. The next try finds it past the limit and adds nothing, while
        // the way back stays open.
        Assert.Equal(0.5f, MoveWithPointerAt(1275f, 360f).X, 3);
        Assert.True(_anchor.position.X is > 50f and < 50.5f);
        Assert.Equal(0f, MoveWithPointerAt(1275f, 360f).X, 3);
        Assert.Equal(-0.5f, MoveWithPointerAt(4f, 360f).X, 3);
    }

    [Fact]
    public void A_frame_time_times_scroll_speed_of_one_or_more_moves_the_whole_ten_units()
    {
        // 90 / 60 is 1.5, which counts as 1, so the step is 10 units and not 15.
        Build(scrollSpeed: 90f);
        Assert.Equal(10f, MoveWithPointerAt(1275f, 360f).X, 3);
    }

    [Theory]
    [InlineData(1f, 9.2f)]
    [InlineData(-1f, 12f)]
    public void One_frame_of_wheel_moves_the_camera_a_tenth_of_the_way_to_its_low_or_high_height(float wheel, float height)
    {
        // The camera starts at height 10. Towards the low height of 2 it goes 10 - 0.1 * 8 = 9.2,
        // towards the high one of 30 it goes 10 + 0.1 * 20 = 12.
        Build();
        _f.Host.Input.AddScroll(wheel);
        _f.Host.StepFrames(1);
        var at = _camera.transform.position;
        Assert.Equal(height, at.Y, 3);
        Assert.Equal(0f, at.X, 3);
        Assert.Equal(-20f, at.Z, 3);
    }

    [Fact]
    public void Without_the_wheel_the_camera_stays_where_it_is_but_keeps_turning_to_the_moving_anchor()
    {
        Build();
        var at = _camera.transform.position;
        Pointer(1275f, 360f);
        _f.Host.StepFrames(30);
        Assert.Equal(at, _camera.transform.position);
        var toAnchor = Vector3.Normalize(_anchor.position - at);
        // It turned at the start of the last frame, before that frame's scroll.
        Assert.True(Vector3.Dot(_camera.transform.forward, toAnchor) > 0.999f);
        // Guards against a camera that never turned: it started with the anchor straight ahead,
        // where forward X is 0.
        Assert.True(_camera.transform.forward.X > 0.2f);
    }

    [Fact]
    public void The_screen_size_is_read_once_so_the_strips_stay_where_they_were_when_the_window_changes()
    {
        Build();
        _f.Host.World.Screen.width = 640;
        // 635 would lie in the right strip of a 640-pixel window, but the border is still at 1270.
        Assert.Equal(0f, MoveWithPointerAt(635f, 360f).X, 3);
        Assert.Equal(0.5f, MoveWithPointerAt(1275f, 360f).X, 3);
        Assert.Equal(1280, _scroller.width);
    }
}
