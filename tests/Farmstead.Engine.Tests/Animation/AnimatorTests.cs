/*
 * Drives an Animator through a three-state controller in a headless host and checks state names,
 * blend heights and normalized time. Each state's clip holds the body at its own height, 0, 1 or
 * 3, so the height tells which states contribute and how far a fade has come. Tests set parameters
 * or request a fade, step the host so the animator can react, and then assert. Time scale, speed
 * and update mode are varied to show which clock the animator follows.
 */
using Farmstead.Engine.Animation;
using Farmstead.Engine.Hosting;

namespace Farmstead.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The 0.05 s frame makes a 0.2 s transition last four frames, so a test can stop in the middle
    /// of one.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.05f };

    public void Dispose() => _host.Dispose();

    /// <summary>Idle (2 s, body at 0) and Walk (1 s, body at 1), switched by the "walking" bool in 0.2 s, and a "jump" trigger from any state.</summary>
    private static AnimatorController Horse()
    {
        static AnimationClip Hold(string name, float length, float y) =>
            new AnimationClip(name, length, WrapMode.Loop).SetCurve("Body", AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, length, y));

        var controller = new AnimatorController("Horse");
        controller.AddParameter("walking", AnimatorControllerParameterType.Bool);
        controller.AddParameter("jump", AnimatorControllerParameterType.Trigger);
        var idle = controller.AddState("Idle", Hold("idle", 2f, 0f));
        var walk = controller.AddState("Walk", Hold("walk", 1f, 1f));
        var jump = controller.AddState("Jump", Hold("jump", 0.5f, 3f));
        // The two transitions test the same bool in opposite senses, so at any moment only one of
        // them can be taken and the states do not bounce back and forth.
        idle.AddTransition(walk, 0.2f).AddCondition(AnimatorConditionMode.If, 0f, "walking");
        walk.AddTransition(idle, 0.2f).AddCondition(AnimatorConditionMode.IfNot, 0f, "walking");
        controller.AddAnyStateTransition(jump, 0f).AddCondition(AnimatorConditionMode.If, 0f, "jump");
        // No condition is added, so exit time alone ends the jump, and the zero duration cuts
        // straight to Idle without a blend.
        jump.AddTransition(idle, 0f).hasExitTime = true;
        return controller;
    }

    private (Animator Animator, Transform Body) Rig()
    {
        Animator animator = null!;
        Transform body = null!;
        _host.Build(() =>
        {
            var root = new GameObject("Horse");
            body = new GameObject("Body").transform;
            body.SetParent(root.transform, false);
            animator = root.AddComponent<Animator>();
            animator.runtimeAnimatorController = Horse();
        });
        // One frame lets the animator enter Idle before a test acts. It also puts 0.05 s on Idle's
        // clock, which tests of normalized time have to count.
        _host.StepFrames(1);
        return (animator, body);
    }

    [Fact]
    public void Bool_parameter_drives_the_transition_there_and_back()
    {
        var (animator, body) = Rig();
        Assert.True(animator.IsInState("Idle"));

        animator.SetBool("walking", true);
        _host.StepFrames(1);
        Assert.True(animator.IsInState("Walk"), "the target counts as soon as the fade starts");
        Assert.True(animator.IsInTransition());
        // One 0.05 s frame of a 0.2 s fade is about a quarter of the way, so the range asks only
        // for a pose strictly between the two states.
        Assert.InRange(body.localPosition.Y, 0.01f, 0.99f);

        // Longer than the 0.2 s transition, so the fade is over and Walk alone sets the height.
        _host.StepSeconds(0.3f);
        Assert.False(animator.IsInTransition());
        Assert.Equal(1f, body.localPosition.Y, 4);

        animator.SetBool("walking", false);
        _host.StepSeconds(0.3f);
        Assert.Equal("Idle", animator.GetCurrentStateName());
        Assert.Equal(0f, body.localPosition.Y, 4);
    }

    [Fact]
    public void Trigger_fires_once_and_the_state_leaves_by_exit_time()
    {
        var (animator, body) = Rig();

        animator.SetTrigger("jump");
        _host.StepFrames(1);
        Assert.True(animator.IsInState("Jump"));
        Assert.Equal(3f, body.localPosition.Y);
        // Taking the transition must clear the trigger; left set, it would keep meeting the
        // any-state condition.
        Assert.False(animator.GetBool("jump"));

        // With the frame already stepped this makes 0.65 s, beyond the 0.5 s jump clip.
        _host.StepSeconds(0.6f);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Cross_fade_blends_over_the_current_state_length_then_settles()
    {
        var (animator, body) = Rig();

        // Idle lasts 2 s, so a quarter of it is a 0.5 s fade; the bool keeps Walk from leaving again.
        animator.SetBool("walking", true);
        animator.CrossFade("Walk", 0.25f);
        _host.StepSeconds(0.25f);
        Assert.True(animator.IsInTransition());
        // Halfway through the 0.5 s fade the height is 0.5. The bool also allows the 0.2 s
        // transition from Idle, which would already have reached 1, so this value shows that the
        // requested fade is the one running.
        Assert.Equal(0.5f, body.localPosition.Y, 2);

        _host.StepSeconds(0.3f);
        Assert.False(animator.IsInTransition());
        Assert.Equal("Walk", animator.GetCurrentStateName());
        Assert.Equal(1f, body.localPosition.Y, 4);
    }

    [Theory]
    [InlineData("speed 0")]
    [InlineData("disabled")]
    [InlineData("paused game")]
    public void Frozen_animator_holds_its_pose_and_time(string how)
    {
        var (animator, body) = Rig();
        // The fade length is given in seconds here, not as a share of the current state, so 0.5 s
        // later it is still under way.
        animator.CrossFadeInFixedTime("Walk", 1f);
        _host.StepSeconds(0.5f);
        var y = body.localPosition.Y;
        var t = animator.GetCurrentStateNormalizedTime();

        switch (how)
        {
            case "speed 0": animator.speed = 0f; break;
            case "disabled": animator.enabled = false; break;
            default: Time.timeScale = 0.000001f; break;
        }

        // Two seconds would finish the 1 s fade if the animator were still advancing. In the
        // paused case game time moves by about 0.000002 s, too little to show at four decimals.
        _host.StepSeconds(2f);
        Assert.Equal(y, body.localPosition.Y, 4);
        Assert.Equal(t, animator.GetCurrentStateNormalizedTime(), 4);
        Assert.True(animator.IsInTransition());
    }

    [Fact]
    public void Unscaled_animator_keeps_moving_while_the_game_is_paused()
    {
        var (animator, _) = Rig();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        Time.timeScale = 0.000001f;

        _host.StepSeconds(1f);

        // The setup frame plus one unscaled second is 1.05 s of the 2 s Idle clip, or 0.525. On
        // scaled time the value would stay near 0.025.
        Assert.Equal(1.05f / 2f, animator.GetCurrentStateNormalizedTime(), 3);
    }

    [Fact]
    public void Unknown_names_are_reported_once_each_and_ignored()
    {
        var (animator, _) = Rig();

        animator.Play("Gallop");
        animator.CrossFade("Gallop", 0.1f);
        Assert.False(animator.SetBool("running", true));
        Assert.False(animator.GetBool("running"));
        // The parameter exists but is a bool, so setting it as a float has to fail and be reported
        // like an unknown name.
        Assert.False(animator.SetFloat("walking", 1f));
        _host.StepFrames(2);

        Assert.True(animator.IsInState("Idle"));
        var warnings = _host.Log.Recent.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        // Gallop and running were each used twice, through different methods, yet each name may
        // produce only one warning.
        Assert.Single(warnings, m => m.Contains("'Gallop'", StringComparison.Ordinal));
        Assert.Single(warnings, m => m.Contains("'running'", StringComparison.Ordinal));
        Assert.Single(warnings, m => m.Contains("'walking'", StringComparison.Ordinal));
    }
}
