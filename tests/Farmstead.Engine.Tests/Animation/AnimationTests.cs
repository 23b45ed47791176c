/*
 * Runs the Animation component inside a headless host and checks the pose it leaves on real
 * transforms. Tests build a small rig or panel in the host, step frames or seconds of simulated
 * time, then read positions, play state and the log. Most clips hold a constant height, so a
 * blended height shows directly how much weight each clip has. Nothing moves between steps, which
 * makes the order of calls and steps part of each expectation.
 */
using Farmstead.Engine.Animation;
using Farmstead.Engine.Hosting;

namespace Farmstead.Engine.Tests.Animation;

using Animation = Farmstead.Engine.Animation.Animation;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// Frames of 0.05 s turn a 0.5 s fade into ten equal steps. xUnit creates the class anew for
    /// each test case, so each case has its own host.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.05f };

    public void Dispose() => _host.Dispose();

    /// <summary>A clip that holds "Body" at a constant height.</summary>
    private static AnimationClip Hold(string name, float y) =>
        new AnimationClip(name, 1f, WrapMode.Loop).SetCurve("Body", AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 1f, y));

    /// <summary>
    /// Returns objects created inside the Build callback, so Build has to run it before returning.
    /// The first clip becomes the default and is expected to start without a Play call; the others
    /// are only added by name.
    /// </summary>
    private (Animation Animation, Transform Body) Rig(params AnimationClip[] clips)
    {
        Animation animation = null!;
        Transform body = null!;
        _host.Build(() =>
        {
            var root = new GameObject("Horse");
            body = new GameObject("Body").transform;
            body.SetParent(root.transform, false);
            animation = root.AddComponent<Animation>();
            foreach (var clip in clips)
            {
                animation.AddClip(clip);
            }

            animation.clip = clips[0];
        });
        return (animation, body);
    }

    [Fact]
    public void Cross_fade_moves_the_pose_smoothly_then_stops_the_clip_faded_out()
    {
        var (animation, body) = Rig(Hold("idle", 0f), Hold("walk", 1f));
        _host.StepFrames(2);
        Assert.True(animation.IsPlaying("idle"));

        animation.CrossFade("walk", 0.5f);
        var previous = body.localPosition.Y;
        // Idle holds 0 and walk holds 1, so the height equals walk's weight. Each frame adds 0.05
        // / 0.5 = 0.1, which leaves the weight at 0.9 after nine frames with idle still playing.
        for (var frame = 0; frame < 9; frame++)
        {
            _host.StepFrames(1);
            var y = body.localPosition.Y;
            Assert.InRange(y - previous, 0f, 0.1f + 1e-4f);
            Assert.Equal(y, animation["walk"].weight, 3);
            Assert.True(animation.IsPlaying("idle"), $"idle still fading out at frame {frame}");
            previous = y;
        }

        // The tenth frame completes the fade; one more leaves room for rounding in the summed
        // frame times.
        _host.StepFrames(2);
        Assert.False(animation.IsPlaying("idle"));
        Assert.True(animation.IsPlaying("walk"));
        Assert.Equal(1f, body.localPosition.Y, 4);
    }

    [Fact]
    public void Cross_fade_after_a_stop_starts_from_where_the_parts_were_left()
    {
        var (animation, body) = Rig(Hold("rest", 0f), Hold("raised", 1f));
        _host.StepFrames(1);
        animation.Play("raised");
        _host.StepFrames(2);
        animation.Stop();
        _host.StepFrames(2);
        Assert.Equal(1f, body.localPosition.Y);

        // No clip is playing here, so the fade has to start from the pose left at 1. One frame
        // gives rest a weight of 0.1, and 1 * 0.9 + 0 * 0.1 = 0.9.
        animation.CrossFade("rest", 0.5f);
        _host.StepFrames(1);

        Assert.Equal(0.9f, body.localPosition.Y, 3);
    }

    [Fact]
    public void Play_of_an_unknown_clip_is_reported_once_and_changes_nothing()
    {
        var (animation, _) = Rig(Hold("idle", 0f));
        _host.StepFrames(1);

        Assert.False(animation.Play("gallop"));
        Assert.False(animation.Play("gallop"));
        // The indexer must return an object even for an unknown name, since a null would throw
        // here. All three uses of the name may add only one log entry.
        animation["gallop"].speed = 3f;

        Assert.True(animation.IsPlaying("idle"));
        Assert.Single(_host.Log.Recent, e => e.Message.Contains("'gallop'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Position X equals the clip time, so each row shows how time is wrapped past the 1 s end. At
    /// 1.25 s Loop gives 1.25 - 1 = 0.25 and PingPong runs back to 2 - 1.25 = 0.75. Once and
    /// ClampForever both rest at 1, but only Once stops playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1.5f, 1f, false)]
    [InlineData(WrapMode.Once, 0.5f, 0.5f, true)]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f, true)]
    [InlineData(WrapMode.ClampForever, 1.5f, 1f, true)]
    public void Wrap_mode_decides_the_pose_after_the_end(WrapMode mode, float seconds, float expectedX, bool stillPlaying)
    {
        var slide = new AnimationClip("slide", 1f, mode).SetCurve(string.Empty, AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        Animation animation = null!;
        GameObject panel = null!;
        _host.Build(() =>
        {
            panel = new GameObject("Panel");
            animation = panel.AddComponent<Animation>();
            animation.clip = slide;
        });

        _host.StepSeconds(seconds);

        Assert.Equal(expectedX, panel.transform.localPosition.X, 3);
        Assert.Equal(stillPlaying, animation.isPlaying);
    }

    [Fact]
    public void Animation_follows_game_time_so_a_paused_game_holds_the_pose()
    {
        var times = new List<(float Time, float Weight)>();
        var walk = AnimationClip.Procedural("walk", 1f, WrapMode.Loop, (root, time, weight) =>
        {
            times.Add((time, weight));
            root.localEulerAngles = new System.Numerics.Vector3(30f * MathF.Sin(time * MathF.Tau), 0f, 0f);
        });
        var (animation, _) = Rig(walk);
        _host.StepSeconds(1.2f);
        // The callback receives time wrapped into the 1 s clip, 1.2 - 1 = 0.2, while the state's
        // own time, read further down, keeps counting to 1.2.
        Assert.Equal(0.2f, times[^1].Time, 3);
        Assert.Equal(1f, times[^1].Weight);

        // At this scale one second of frames advances game time by only a millionth of a second,
        // which the tolerances below absorb.
        Time.timeScale = 0.000001f;
        var pose = animation.transform.localRotation;
        _host.StepSeconds(1f);

        Assert.Equal(1.2f, animation["walk"].time, 4);
        Assert.True(Mathf.Angle(pose, animation.transform.localRotation) < 0.01f, "the leg barely moves while paused");
    }

    [Fact]
    public void Curve_on_a_missing_part_is_reported_once_and_the_rest_still_moves()
    {
        // The rig gives Body no child, so this path cannot be found. Three frames must still yield
        // one log entry, and the curve on Body must keep working.
        var clip = Hold("idle", 2f).SetCurve("Body/Tail", AnimatedProperty.LocalRotationZ, AnimationCurve.Constant(0f, 1f, 10f));
        var (_, body) = Rig(clip);

        _host.StepFrames(3);

        Assert.Equal(2f, body.localPosition.Y);
        Assert.Single(_host.Log.Recent, e => e.Message.Contains("Body/Tail", StringComparison.Ordinal));
    }
}
