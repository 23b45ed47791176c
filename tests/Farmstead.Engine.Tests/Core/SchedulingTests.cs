/*
 * Checks delayed calls by method name and coroutines, both advanced by stepping the headless host.
 * Timed counts firings and records how far each routine got, and the tests vary the time scale,
 * the active and enabled states, cancellation and destruction. Delayed calls and WaitForSeconds
 * follow scaled game time, while WaitForSecondsRealtime ignores the scale.
 */
using System.Collections;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Scheduling;

namespace Farmstead.Engine.Tests.Core;

public sealed class SchedulingTests : IDisposable
{
    /// <summary>
    /// Frames of 0.02 s keep the waits fine-grained: 0.1 s is about 5 frames and 1 s about 50.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);

    public void Dispose() => _host.Dispose();

    private sealed class Timed : Component
    {
        public int Fired;
        public readonly List<string> Steps = new();

        public void Fire() => Fired++;

        public IEnumerator GameTimeRoutine()
        {
            Steps.Add("begin");
            yield return new WaitForSeconds(1f);
            Steps.Add("after game second");
        }

        public IEnumerator RealTimeRoutine()
        {
            Steps.Add("begin");
            yield return new WaitForSecondsRealtime(1f);
            Steps.Add("after real second");
        }

        /// <summary>
        /// Yielding null waits one frame, so the three entries appear on the starting call and the
        /// two frames after it.
        /// </summary>
        public IEnumerator FrameRoutine()
        {
            for (var i = 0; i < 3; i++)
            {
                Steps.Add($"frame {i}");
                yield return null;
            }
        }
    }

    private Timed Make() => new GameObject("timed").AddComponent<Timed>();

    /// <summary>
    /// In the last case 5 real seconds amount to only 0.000005 game seconds, far short of the 1 s
    /// delay.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f, false)]
    [InlineData(1f, 1.1f, true)]
    [InlineData(0.000001f, 5f, false)] // a pause holds named delayed calls
    public void Delayed_call_fires_in_game_time(float timeScale, float realSeconds, bool fired)
    {
        var t = Make();
        _host.StepFrames(1);
        Time.timeScale = timeScale;
        t.Invoke(nameof(Timed.Fire), 1f);
        _host.StepSeconds(realSeconds);
        Assert.Equal(fired ? 1 : 0, t.Fired);
    }

    [Fact]
    public void Delayed_call_fires_on_inactive_objects_and_disabled_components_but_not_after_destroy()
    {
        var a = Make();
        var b = Make();
        var c = Make();
        a.Invoke(nameof(Timed.Fire), 0.1f);
        b.Invoke(nameof(Timed.Fire), 0.1f);
        c.Invoke(nameof(Timed.Fire), 0.1f);
        a.gameObject.SetActive(false);
        b.enabled = false;
        // No frame has run since the three calls were scheduled, so all are still pending when
        // their owners change state. Only destruction may stop one.
        Component.Destroy(c.gameObject);
        _host.StepSeconds(0.2f);
        Assert.Equal((1, 1, 0), (a.Fired, b.Fired, c.Fired));
    }

    [Fact]
    public void Cancel_by_name_and_cancel_all()
    {
        var t = Make();
        t.Invoke(nameof(Timed.Fire), 0.1f);
        t.CancelInvoke(nameof(Timed.Fire));
        Assert.False(t.IsInvoking(nameof(Timed.Fire)));
        t.Invoke(nameof(Timed.Fire), 0.1f);
        // A single and a repeating call are now pending together. CancelInvoke without a name must
        // clear both, and half a second would be enough for several firings.
        t.InvokeRepeating(nameof(Timed.Fire), 0.1f, 0.1f);
        t.CancelInvoke();
        _host.StepSeconds(0.5f);
        Assert.Equal(0, t.Fired);
    }

    [Fact]
    public void Invoking_an_unknown_method_is_logged_not_thrown()
    {
        var t = Make();
        t.Invoke("NoSuchMethod", 0.1f);
        // No frame is stepped first, so the unknown name has to be reported by Invoke itself.
        Assert.True(_host.Log.Contains("NoSuchMethod"));
    }

    /// <summary>
    /// A null gameStep means the game-time routine must still be waiting after 1.1 real seconds,
    /// while the real-time one has finished in both cases.
    /// </summary>
    [Theory]
    [InlineData(1f, "after game second", "after real second")]
    [InlineData(0.000001f, null, "after real second")]
    public void Routines_wait_in_game_or_real_time(float timeScale, string? gameStep, string realStep)
    {
        var game = Make();
        var real = Make();
        _host.StepFrames(1);
        Time.timeScale = timeScale;
        game.StartCoroutine(game.GameTimeRoutine());
        real.StartCoroutine(real.RealTimeRoutine());
        _host.StepSeconds(1.1f);
        Assert.Equal(gameStep is not null, game.Steps.Contains("after game second"));
        Assert.Contains(realStep, real.Steps);
        _ = gameStep;
    }

    [Fact]
    public void Routine_runs_first_step_at_once_then_one_step_per_frame()
    {
        var t = Make();
        t.StartCoroutine(t.FrameRoutine());
        // StartCoroutine runs the routine up to its first yield before returning, so one entry
        // exists without any frame.
        Assert.Equal(["frame 0"], t.Steps);
        _host.StepFrames(1);
        Assert.Equal(["frame 0", "frame 1"], t.Steps);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_but_disabling_the_component_does_not()
    {
        var deactivated = Make();
        var disabled = Make();
        deactivated.StartCoroutine(deactivated.FrameRoutine());
        disabled.StartCoroutine(disabled.FrameRoutine());
        deactivated.gameObject.SetActive(false);
        disabled.enabled = false;
        _host.StepFrames(5);
        // Reactivating must not resume the ended routine, which therefore stays at "frame 0". The
        // disabled component's routine had frames to spare for all three entries.
        deactivated.gameObject.SetActive(true);
        _host.StepFrames(5);
        Assert.Equal(["frame 0"], deactivated.Steps);
        Assert.Equal(["frame 0", "frame 1", "frame 2"], disabled.Steps);
    }
}
