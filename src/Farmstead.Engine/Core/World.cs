using Farmstead.Engine.Physics;
using Farmstead.Engine.Scheduling;
using Farmstead.Engine.UI;

namespace Farmstead.Engine;

/// <summary>
/// One running engine: its objects, clocks, input, scenes, physics, UI, settings and log. A host
/// (the desktop window or the headless test host) owns a world and calls <see cref="Frame"/>.
///
/// One frame, in order: main-thread work posted by other threads; input snapshot; time advance;
/// pending Starts; UI pointer routing; zero or more 0.02 s physics steps (each: FixedUpdate on all,
/// move bodies, solid contacts and joints, trigger Enter/Stay/Exit; interpolated bodies are at their
/// physics pose for the steps and drawn smoothed after them); Update; due delayed calls and
/// routines; LateUpdate; the host's drawing and overlay pass; end of frame: queued destroys, then a
/// queued scene load.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? _current;

    /// <summary>A hard stop on physics steps per frame (a 1/3 s frame needs 17).</summary>
    private const int MaxPhysicsStepsPerFrame = 20;

    private Func<DateTime> _utcNow;
    private SettingsStore? _settings;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Time = new TimeState();
        Log = new Log(() => Time.realtimeSinceStartup);
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        DelayedCalls = new DelayedCalls(this);
        Routines = new Routines(this);
        Scenes = new SceneLoader(this);
        Input = new InputState();
        Screen = new ScreenState();
        Application = new ApplicationState { DataPath = options.DataFolder, OwnsDataFolder = options.OwnsDataFolder };
        MainThread = new MainThreadQueue(Log);
        Random = new RandomSource(options.RandomSeed);
        _utcNow = options.UtcNow;
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Audio = new Audio.AudioState(this);
        Rendering = new Rendering.RenderState(this);
        _current = this;
    }

    /// <summary>The world running on this thread; the game's static accessors read it.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No engine world is running on this thread.");

    public static bool HasCurrent => _current is not null;

    /// <summary>Makes this world the one the game's static accessors see on this thread.</summary>
    public void MakeCurrent() => _current = this;

    public TimeState Time { get; }

    public Log Log { get; }

    internal ObjectRegistry Objects { get; }

    internal Lifecycle Lifecycle { get; }

    internal DelayedCalls DelayedCalls { get; }

    internal Routines Routines { get; }

    public SceneLoader Scenes { get; }

    public InputState Input { get; }

    public ScreenState Screen { get; }

    public ApplicationState Application { get; }

    public MainThreadQueue MainThread { get; }

    public RandomSource Random { get; }

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    /// <summary>Master volume, listener pause and the voices the host plays.</summary>
    public Audio.AudioState Audio { get; }

    /// <summary>Sky, ambient light, fog and sun of this world (what RenderSettings reads).</summary>
    public Rendering.RenderState Rendering { get; }

    /// <summary>The key/value settings store, opened in the data folder on first use.</summary>
    public SettingsStore Settings
    {
        get
        {
            if (_settings is null)
            {
                var folder = string.IsNullOrEmpty(Application.DataPath) ? SettingsStore.DefaultDataFolder() : Application.DataPath;
                var notSaving = Application.OwnsDataFolder ? null : "another copy of the game is using this data folder";
                _settings = new SettingsStore(Path.Combine(folder, "settings.json"), Log.Error, notSaving);
            }

            return _settings;
        }
        set => _settings = value;
    }

    public DateTime UtcNow() => _utcNow();

    /// <summary>Replaces the clock (tests pin the date-time this way).</summary>
    public void SetClock(Func<DateTime> utcNow) => _utcNow = utcNow;

    public IReadOnlyList<GameObject> AllObjects => Objects.All;

    /// <summary>A live list of every component of type <typeparamref name="T"/>, kept current as they come and go.</summary>
    public IReadOnlyList<T> Track<T>() where T : class => Objects.Track<T>();

    /// <summary>Creates objects whose Awake and OnEnable wait until the returned scope ends.</summary>
    public IDisposable DeferActivation() => Lifecycle.Defer();

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/>; <paramref name="draw"/> is the host's drawing pass.</summary>
    public void Frame(float realDeltaSeconds, Action? draw = null)
    {
        _current = this;
        MainThread.Drain();
        Input.Snapshot();
        Time.Advance(realDeltaSeconds);
        Lifecycle.RunPendingStarts();
        Ui.ProcessPointer();
        RunPhysicsSteps();
        RunList(Lifecycle.updates, static c => c.Update(), nameof(Component.Update));
        DelayedCalls.RunDue();
        Routines.RunDue();
        RunList(Lifecycle.lateUpdates, static c => c.LateUpdate(), nameof(Component.LateUpdate));
        if (draw is not null)
        {
            try
            {
                draw();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Drawing");
            }
        }

        Lifecycle.FlushDestroys();
        Scenes.EndOfFrame();
    }

    /// <summary>The overlay pass: every active component's OnGUI, called by the host while drawing.</summary>
    public void RunOverlay()
    {
        Ui.BeginOverlay();
        RunList(Lifecycle.guis, static c => c.OnGUI(), nameof(Component.OnGUI));
        Ui.EndOverlay();
    }

    private void RunPhysicsSteps()
    {
        var steps = 0;
        var step = Time.fixedDeltaTime;
        Physics.BeginFrame();
        // A small tolerance keeps 0.02 s frames from drifting into a skipped step by rounding.
        while (Time.fixedAccumulator >= step - 1e-6f && steps < MaxPhysicsStepsPerFrame)
        {
            Time.fixedAccumulator -= step;
            Time.fixedTime += step;
            steps++;
            Time.inFixedStep = true;
            try
            {
                RunList(Lifecycle.fixedUpdates, static c => c.FixedUpdate(), nameof(Component.FixedUpdate));
                Physics.Step(step);
            }
            finally
            {
                Time.inFixedStep = false;
            }
        }

        if (steps == MaxPhysicsStepsPerFrame)
        {
            Time.fixedAccumulator = 0f;
        }

        // What is left over is how far game time has run into the next step: interpolated bodies show that.
        Physics.EndFrame(Time.fixedAccumulator / step);
    }

    private void RunList(List<Component> list, Action<Component> call, string what)
    {
        // Components added during the pass have not started, so the count taken now is enough.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.CanRunFrame)
            {
                continue;
            }

            try
            {
                call(c);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c} {what}");
            }
        }
    }

    /// <summary>Runs a component callback; an exception is logged and the frame goes on.</summary>
    internal void Guard(Component c, string what, Action action)
    {
        try
        {
            action();
        }
        catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException is not null)
        {
            Log.Exception(ex.InnerException, $"{c} {what}");
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{c} {what}");
        }
    }

    /// <summary>
    /// The end of the run: every object goes, those that survive scene loads too, each component
    /// disabled and destroyed as at a scene change, so their OnDisable and OnDestroy run once. The
    /// host calls it when the game closes.
    /// </summary>
    public void Shutdown()
    {
        _current = this;
        foreach (var obj in Objects.All.ToArray())
        {
            if (obj.transform.parent is null)
            {
                Lifecycle.DestroyNow(obj);
            }
        }
    }

    public void Dispose()
    {
        if (_current == this)
        {
            _current = null;
        }
    }
}
