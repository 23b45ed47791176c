/*
 * Checks the intro camera's glide and the corn level's camera, which slides between four
 * viewpoints and can tour them by itself. The glide test builds its own camera, while the corn
 * tests share BuildCornCamera and then drive the setter through changeCamera, as a button press
 * would. Positions are chosen so that a single coordinate tells how far a move has got. Time
 * passes only through the fixture, so a check depends on the seconds stepped before it.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Level;

namespace Farmstead.Game.Tests.Level;

public sealed class CameraTests : IDisposable
{
    private readonly LevelFixture _f = new(LevelFixture.HarvesterLevel);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_intro_glide_closes_a_fifth_of_the_distance_per_second_until_it_is_switched_off()
    {
        var glide = _f.Build(() =>
        {
            var cam = new GameObject("CutSceneCam").AddComponent<camFly>();
            cam.tempPos = new GameObject("marker").transform;
            cam.pos1 = new GameObject("pos1").transform;
            cam.pos1.position = new Vector3(100f, 0f, 0f);
            return cam;
        });

        _f.Seconds(1f);
        Assert.Same(glide, camFly.instance);
        // The marker has been moved onto pos1, the point that the camera is gliding towards.
        Assert.Equal(new Vector3(100f, 0f, 0f), glide.tempPos!.position);
        var x = glide.transform.position.X;
        // Closing a fifth of the remaining distance per second, frame by frame, covers about 18.2
        // of the 100 units in the first second. A steady 20 units per second would fall outside
        // this range.
        Assert.InRange(x, 17f, 19.5f);

        glide.camFollow = false;
        _f.Seconds(1f);
        // Compared exactly, since even one more frame of gliding would change X.
        Assert.Equal(x, glide.transform.position.X);
    }

    /// <summary>
    /// The viewpoints differ only in X, from 10 to 40, so X tells which one was reached. The
    /// floating camera starts 20 units behind their line, and the look target is at the origin.
    /// </summary>
    private cameraSetterCorn BuildCornCamera() => _f.Build(() =>
    {
        var setter = new GameObject("cameraSetterCorn").AddComponent<cameraSetterCorn>();
        Transform Point(string name, float x)
        {
            var t = new GameObject(name).transform;
            t.localPosition = new Vector3(x, 10f, 0f);
            return t;
        }

        setter.cam1 = Point("cam1", 10f);
        setter.cam2 = Point("cam2", 20f);
        setter.cam3 = Point("cam3", 30f);
        setter.cam4 = Point("cam4", 40f);
        setter.floatingCam = new GameObject("floatingCam").transform;
        setter.floatingCam.localPosition = new Vector3(0f, 10f, -20f);
        setter.lookTarget = new GameObject("lookTarget").transform;
        return setter;
    });

    [Fact]
    public void Before_any_press_the_corn_camera_stays_put_but_faces_its_target()
    {
        var setter = BuildCornCamera();

        _f.Seconds(1f);

        Assert.Equal(new Vector3(0f, 10f, -20f), setter.floatingCam!.localPosition);
        // The target is at the origin, so the negated position points at it. A dot product above
        // 0.999 allows under 3 degrees of error.
        var toTarget = Vector3.Normalize(-setter.floatingCam.position);
        Assert.True(Vector3.Dot(setter.floatingCam.forward, toTarget) > 0.999f);
    }

    [Fact]
    public void Presses_step_through_four_viewpoints_then_tour_then_stop_where_the_tour_is()
    {
        var setter = BuildCornCamera();
        _f.Host.StepFrames(1);
        var viewpoints = new List<int>();
        void Press()
        {
            setter.changeCamera();
            viewpoints.Add(setter.camNum);
        }

        Press();
        Press();
        Press();
        Press();
        Assert.Equal([1, 2, 3, 4], viewpoints);
        Assert.False(setter.isFloating);

        Press();
        Assert.True(setter.isFloating);
        Assert.Equal(1, setter.camNum);
        // The tour changes viewpoint about every 5 s. The extra 0.05 s carries the check past the
        // first change, and the next 5 s land just after the second.
        _f.Seconds(5.05f);
        Assert.Equal(2, setter.camNum);
        _f.Seconds(5f);
        Assert.Equal(3, setter.camNum);

        Press();
        Assert.False(setter.isFloating);
        Assert.Equal(3, setter.camNum);
        // Longer than one leg of the tour, so an unchanged number shows that the tour has ended.
        // It also gives the slide time to finish exactly on viewpoint 3.
        _f.Seconds(6f);
        Assert.Equal(3, setter.camNum);
        Assert.Equal(new Vector3(30f, 10f, 0f), setter.floatingCam!.localPosition);

        Press();
        Assert.Equal(4, setter.camNum);
        Press();
        Assert.True(setter.isFloating, "a press after viewpoint 4 starts the tour again");
        Assert.Equal(1, setter.camNum);
    }

    [Fact]
    public void The_corn_camera_slides_at_twenty_units_per_second_without_overshooting()
    {
        var setter = BuildCornCamera();
        _f.Host.StepFrames(1);
        // Lines the camera up with viewpoint 1 in X and Y, which leaves a move of 20 units along Z
        // alone.
        setter.floatingCam!.localPosition = new Vector3(10f, 10f, -20f);

        setter.changeCamera();
        _f.Seconds(0.5f);
        // Half a second at 20 units per second covers 10 of the 20 units, give or take a frame.
        // The further second would carry the camera on to Z 10 if the move were not clamped at the
        // target.
        Assert.InRange(setter.floatingCam.localPosition.Z, -10.5f, -9.4f);
        _f.Seconds(1f);
        Assert.Equal(new Vector3(10f, 10f, 0f), setter.floatingCam.localPosition);
    }
}
