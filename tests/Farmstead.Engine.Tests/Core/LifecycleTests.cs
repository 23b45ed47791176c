/*
 * Pins down when the engine calls a component's lifecycle methods. Recorder writes each call into
 * a list, and the tests add it to objects, change their active or enabled state, step the headless
 * host and compare the list. Some calls, such as Awake on an active object, come at once from the
 * method that caused them, while Start and the frame calls need a step. The host is made before
 * each test body and disposed after it, since new objects need a running world.
 */
using Farmstead.Engine.Hosting;

namespace Farmstead.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Runs inside Update after the call is recorded, so a hook that throws still leaves
        /// "Update" in Calls.
        /// </summary>
        public Action<Recorder>? OnUpdate;

        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void Update()
        {
            Calls.Add("Update");
            OnUpdate?.Invoke(this);
        }

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Component_runs_awake_enable_start_then_frame_calls_then_destroy()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], r.Calls);

        _host.StepFrames(1);
        // FixedUpdate is filtered out because the number of physics steps in a frame depends on
        // elapsed time, not on the lifecycle order checked here.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], r.Calls.Where(c => c != "FixedUpdate"));

        r.Calls.Clear();
        Component.Destroy(r.gameObject);
        // Destroy only requests the end. OnDisable and OnDestroy come with the next step, so
        // nothing may be recorded yet.
        Assert.Empty(r.Calls);
        _host.StepFrames(1);
        Assert.Equal(["OnDisable", "OnDestroy"], r.Calls.Where(c => c is "OnDisable" or "OnDestroy"));
        Assert.False(r.IsAlive());
    }

    [Fact]
    public void Disabled_component_wakes_but_does_not_enable_or_start()
    {
        var go = new GameObject("a");
        // The object must be inactive before the component is added, or Awake and OnEnable would
        // run inside AddComponent, before enabled could be turned off.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.enabled = false;
        Assert.Empty(r.Calls);

        go.SetActive(true);
        // Activating the object wakes even a disabled component. OnEnable and Start stay withheld
        // until enabled is set, and then OnEnable comes at once while Start waits for a frame.
        Assert.Equal(["Awake"], r.Calls);
        _host.StepFrames(2);
        Assert.Equal(["Awake"], r.Calls);

        r.enabled = true;
        Assert.Equal(["Awake", "OnEnable"], r.Calls);
        _host.StepFrames(1);
        Assert.Contains("Start", r.Calls);
    }

    [Fact]
    public void Object_activated_in_the_middle_of_a_frame_starts_the_next_frame()
    {
        var late = new GameObject("late");
        late.SetActive(false);
        var lateRecorder = late.AddComponent<Recorder>();
        var trigger = new GameObject("trigger").AddComponent<Recorder>();
        // Activation happens while the frame's Update calls are running. Awake and OnEnable follow
        // at once, but the new component gets no Start, Update or even LateUpdate until the next
        // frame.
        trigger.OnUpdate = _ => late.SetActive(true);

        _host.StepFrames(1);
        Assert.Equal(["Awake", "OnEnable"], lateRecorder.Calls);

        _host.StepFrames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], lateRecorder.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void Built_objects_wake_after_the_builder_wired_them()
    {
        Recorder? seen = null;
        Wired? wired = null;
        // Build holds back Awake until the callback returns. Target is set after AddComponent, so
        // an immediate Awake would copy null into SeenInAwake.
        _host.Build(() =>
        {
            wired = new GameObject("w").AddComponent<Wired>();
            seen = new GameObject("r").AddComponent<Recorder>();
            wired.Target = seen;
        });

        Assert.Same(seen, wired!.SeenInAwake);
    }

    private sealed class Wired : Component
    {
        public Recorder? Target;
        public Recorder? SeenInAwake;

        protected internal override void Awake() => SeenInAwake = Target;
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var r = child.AddComponent<Recorder>();
        // Drops the Awake and OnEnable recorded on creation, leaving only what the parent's
        // changes cause.
        r.Calls.Clear();

        parent.SetActive(false);
        // The child's own flag stays true while the inactive parent makes it inactive in the
        // hierarchy. That kept flag is why reactivating the parent enables the child again.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        parent.SetActive(true);
        Assert.Equal(["OnDisable", "OnEnable"], r.Calls);
    }

    [Fact]
    public void Exception_in_update_is_logged_and_the_frame_goes_on()
    {
        var bad = new GameObject("bad").AddComponent<Recorder>();
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        var good = new GameObject("good").AddComponent<Recorder>();

        // An exception that escaped the frame loop would surface here and fail the test before
        // either assertion.
        _host.StepFrames(1);

        Assert.Contains("Update", good.Calls);
        Assert.True(_host.Log.Contains("boom"));
    }
}
