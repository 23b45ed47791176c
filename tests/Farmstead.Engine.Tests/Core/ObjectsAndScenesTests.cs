/*
 * Covers scene loading, object lookup, messages, destruction, shutdown, seeded random numbers,
 * frame time and work posted across threads. The constructor registers three scenes and loads "A",
 * so each test begins with the objects "inA" and "keeper" in place. Most tests then make a request
 * and step the host, because loads, destruction and posted work take effect during a frame rather
 * than at the call. Small private components record what reached them.
 */
using Farmstead.Engine.Hosting;

namespace Farmstead.Engine.Tests.Core;

public sealed class ObjectsAndScenesTests : IDisposable
{
    private readonly HeadlessHost _host;
    /// <summary>
    /// Counts runs of scene B's builder, so a load that built the scene twice would show.
    /// </summary>
    private int _sceneBBuilds;

    public ObjectsAndScenesTests()
    {
        // Position in the list is the build index: A is 0, B is 1. "NotYet" has a name but a null
        // builder, so it is listed yet cannot be loaded.
        var list = new BuildList()
            .Add("A", () =>
            {
                new GameObject("inA").tag = "Thing";
                var keeper = new GameObject("keeper");
                keeper.AddComponent<Keeper>();
            })
            .Add("B", () =>
            {
                _sceneBBuilds++;
                new GameObject("inB");
            })
            .Add("NotYet", null);
        _host = new HeadlessHost(list);
        _host.LoadScene("A");
    }

    public void Dispose() => _host.Dispose();

    private sealed class Keeper : Component
    {
        public static int Awakes;

        protected internal override void Awake()
        {
            Awakes++;
            // Called from Awake, so the object is already marked as surviving before any test asks
            // for another scene.
            DontDestroyOnLoad(gameObject);
        }
    }

    private sealed class Listener : Component
    {
        public readonly List<string> Heard = new();

        public void Ping() => Heard.Add("ping");

        public void PingWith(object value) => Heard.Add($"ping {value}");
    }

    [Fact]
    public void Scene_load_happens_at_frame_end_and_keeps_surviving_objects()
    {
        SceneManager.LoadScene("B");
        // The load is only requested so far, so the old scene's objects must still be found until
        // the frame ends.
        Assert.NotNull(GameObject.Find("inA"));
        _host.StepFrames(1);
        Assert.Null(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("inB"));
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.Equal("B", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Async_load_rises_over_several_frames_to_point_nine_then_activates()
    {
        var loaded = new List<string>();
        SceneManager.sceneLoaded += s => loaded.Add(s.name);
        var op = SceneManager.LoadSceneAsync(1)!;
        var seen = new List<float>();
        var frames = 0;
        // The limit of 100 frames turns a load that never finishes into a failed assertion instead
        // of a hang.
        while (!op.isDone && frames++ < 100)
        {
            _host.StepFrames(1);
            seen.Add(op.progress);
        }

        Assert.True(op.isDone);
        // Needs at least three readings strictly between 0 and 0.9, so a jump straight to the end
        // fails. The reading of exactly 0.9 is the stage before activation.
        Assert.True(seen.Count(p => p > 0f && p < 0.9f) >= 3, string.Join(",", seen));
        Assert.Contains(0.9f, seen);
        Assert.Equal(1, _sceneBBuilds);
        Assert.Equal(["B"], loaded);
    }

    /// <summary>
    /// One name is missing from the build list and the other is listed without a builder. Both must
    /// leave A active and put the name in the log.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("NotYet")]
    public void Unknown_or_unbuilt_scene_is_logged_and_the_scene_stays(string name)
    {
        SceneManager.LoadScene(name);
        _host.StepFrames(1);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.True(_host.Log.Contains(name));
    }

    [Fact]
    public void Shutdown_ends_every_object_the_surviving_ones_too_with_one_OnDisable_and_OnDestroy_each()
    {
        var ends = new List<string>();
        var child = new GameObject("child");
        // Hangs the child under the object that survives scene loads, so shutdown has to reach
        // that tree as well as the loose object.
        child.transform.SetParent(GameObject.Find("keeper")!.transform);
        child.AddComponent<EndWatcher>().Ends = ends;
        var loose = new GameObject("loose");
        loose.AddComponent<EndWatcher>().Ends = ends;
        _host.StepFrames(1);

        _host.World.Shutdown();
        // The second call must add nothing: the list below holds exactly one disable and one
        // destroy for each object, in that order.
        _host.World.Shutdown();
        Assert.Equal(["disable child", "destroy child", "disable loose", "destroy loose"], ends);
        Assert.Empty(_host.World.AllObjects);
    }

    private sealed class EndWatcher : Component
    {
        public List<string> Ends = new();

        protected internal override void OnDisable() => Ends.Add("disable " + name);

        protected internal override void OnDestroy() => Ends.Add("destroy " + name);
    }

    [Fact]
    public void Find_by_name_and_tag_sees_active_objects_only()
    {
        // Shares its tag with "inA", so the Assert.Single below would fail if inactive objects
        // were counted.
        var hidden = new GameObject("hidden") { tag = "Thing" };
        hidden.SetActive(false);
        Assert.Null(GameObject.Find("hidden"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Thing"));
        Assert.Equal("inA", GameObject.FindWithTag("Thing")!.name);
    }

    [Fact]
    public void SendMessageUpwards_reaches_ancestors_and_ignores_objects_without_the_method()
    {
        var root = new GameObject("root");
        var rootListener = root.AddComponent<Listener>();
        var mid = new GameObject("mid");
        mid.transform.SetParent(root.transform);
        var leaf = new GameObject("leaf");
        leaf.transform.SetParent(mid.transform);
        var leafListener = leaf.AddComponent<Listener>();

        // The message starts at the leaf itself and climbs through "mid", which has no listener,
        // to the root. Both listeners therefore hear each known message once.
        leaf.SendMessageUpwards(nameof(Listener.Ping));
        leaf.SendMessageUpwards("NobodyHasThis");
        leaf.SendMessageUpwards(nameof(Listener.PingWith), 7);

        Assert.Equal(["ping", "ping 7"], rootListener.Heard);
        Assert.Equal(["ping", "ping 7"], leafListener.Heard);
    }

    [Fact]
    public void Destroyed_objects_are_not_alive_and_destroy_is_deferred()
    {
        var go = new GameObject("doomed");
        Component.Destroy(go);
        Assert.True(go.IsAlive());
        _host.StepFrames(1);
        Assert.False(go.IsAlive());
        // IsAlive can be called on a null reference and answers false, so callers need no separate
        // null check.
        Assert.False(((GameObject?)null).IsAlive());
        Assert.Null(GameObject.Find("doomed"));
    }

    [Fact]
    public void Shared_random_repeats_with_a_seed()
    {
        Randomness.InitState(42);
        var first = Enumerable.Range(0, 5).Select(_ => Randomness.Range(0, 100)).ToArray();
        Randomness.InitState(42);
        var second = Enumerable.Range(0, 5).Select(_ => Randomness.Range(0, 100)).ToArray();
        Assert.Equal(first, second);
        // The integer range excludes its upper bound, so Range(0, 100) gives 0 to 99.
        Assert.All(first, v => Assert.InRange(v, 0, 99));
        Assert.InRange(Randomness.Range(2f, 3f), 2f, 3f);
    }

    [Fact]
    public void Time_caps_long_frames_and_counts_physics_steps_in_game_time()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        _host.StepFrames(1);
        // Discards the steps of the first, ordinary frame so that only the long one is counted.
        counter.Steps = 0;
        _host.FrameSeconds = 2f; // a long hitch counts as one third of a second
        _host.StepFrames(1);
        Assert.Equal(1f / 3f, Time.deltaTime, 4);
        // Sixteen or seventeen steps in a third of a second fit a step of about 0.02 s (0.333 /
        // 0.02 = 16.7), with carried-over time deciding which. Uncapped, two seconds would give
        // about 100.
        Assert.InRange(counter.Steps, 16, 17);
        Assert.Equal(2f, Time.unscaledDeltaTime, 4);
    }

    private sealed class StepCounter : Component
    {
        public int Steps;

        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_frame_loop()
    {
        var ranOn = -1;
        var world = _host.World;
        // The thread id is read when the work runs, not when it is posted. Join ensures the post
        // has happened before the -1 is checked, so that check proves the work is waiting for a
        // frame.
        var thread = new Thread(() => world.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        thread.Start();
        thread.Join();
        Assert.Equal(-1, ranOn);
        _host.StepFrames(1);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
