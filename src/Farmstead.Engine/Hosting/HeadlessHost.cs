namespace Farmstead.Engine.Hosting;

/// <summary>
/// Runs a world without a window on a fixed step, for tests and tools: load a scene of the build
/// list, step frames or seconds, wait for a condition with a budget, and find objects.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _ownedDataFolder;

    /// <param name="ownsDataFolder">False to run as a second copy of the game would: the settings are read but never written.</param>
    public HeadlessHost(BuildList? buildList = null, string? dataFolder = null, int seed = 12345, float frameSeconds = 1f / 60f, bool ownsDataFolder = true)
    {
        if (dataFolder is null)
        {
            _ownedDataFolder = Path.Combine(Path.GetTempPath(), "farmstead-test-" + Guid.NewGuid().ToString("N"));
            dataFolder = _ownedDataFolder;
        }

        Directory.CreateDirectory(dataFolder);
        DataFolder = dataFolder;
        FrameSeconds = frameSeconds;
        var start = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);
        World = new World(new WorldOptions { DataFolder = dataFolder, RandomSeed = seed, OwnsDataFolder = ownsDataFolder });
        // The clock moves with real time so date-based cooldowns can be tested by stepping.
        World.SetClock(() => start.AddSeconds(World.Time.realtimeSinceStartup) + ClockOffset);
        if (buildList is not null)
        {
            World.Scenes.BuildList = buildList;
        }
    }

    public World World { get; }

    public string DataFolder { get; }

    /// <summary>Real seconds per frame (1/60 s unless a test chooses otherwise).</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Moves the reported date-time forward, as if the player came back later.</summary>
    public TimeSpan ClockOffset { get; set; }

    /// <summary>Called once per stepped frame, as the desktop's drawing pass would be.</summary>
    public Action? DrawPass { get; set; }

    public SettingsStore Settings => World.Settings;

    public Log Log => World.Log;

    public InputState Input => World.Input;

    /// <summary>Loads a scene by name or index now, as the host does for its first scene.</summary>
    public void LoadScene(string nameOrIndex)
    {
        World.MakeCurrent();
        var scene = World.Scenes.BuildList.Resolve(nameOrIndex)
            ?? throw new ArgumentException($"No scene '{nameOrIndex}'. Scenes: {World.Scenes.BuildList.Describe()}", nameof(nameOrIndex));
        World.Scenes.LoadNow(scene);
    }

    /// <summary>Builds objects as a scene builder would (they wake when the builder returns).</summary>
    public void Build(Action build)
    {
        World.MakeCurrent();
        using (World.DeferActivation())
        {
            build();
        }
    }

    public void StepFrames(int frames = 1)
    {
        World.MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            World.Frame(FrameSeconds, DrawPass is null ? World.RunOverlay : () =>
            {
                World.RunOverlay();
                DrawPass();
            });
        }
    }

    /// <summary>Steps frames until this many seconds of real time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f);
        StepFrames(Math.Max(1, frames));
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails naming <paramref name="what"/> if it never came.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, string what)
    {
        World.MakeCurrent();
        var budget = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i <= budget; i++)
        {
            if (condition())
            {
                return;
            }

            StepFrames(1);
        }

        if (!condition())
        {
            throw new TimeoutException($"'{what}' did not happen within {maxSeconds} s (scene '{World.Scenes.ActiveScene.name}', game time {World.Time.time:0.00}). Last errors: {LastErrors()}");
        }
    }

    /// <summary>Presses a key for one frame.</summary>
    public void TapKey(KeyCode key)
    {
        Input.SetKey(key, true);
        StepFrames(1);
        Input.SetKey(key, false);
        StepFrames(1);
    }

    public GameObject? Find(string name)
    {
        World.MakeCurrent();
        return World.Objects.FindByName(name);
    }

    /// <summary>Finds an object by name among all loaded objects, active or not.</summary>
    public GameObject? FindAny(string name)
    {
        foreach (var obj in World.Objects.All)
        {
            if (obj.name == name)
            {
                return obj;
            }
        }

        return null;
    }

    public GameObject Require(string name) =>
        FindAny(name) ?? throw new InvalidOperationException($"No object named '{name}' in scene '{World.Scenes.ActiveScene.name}'.");

    public T? FindComponent<T>(bool includeInactive = true) where T : class
    {
        World.MakeCurrent();
        return World.Objects.FindObjectOfType<T>(includeInactive);
    }

    public string LastErrors()
    {
        var errors = World.Log.Recent.Where(e => e.Level == LogLevel.Error).TakeLast(3).Select(e => e.Message);
        return string.Join(" | ", errors);
    }

    public void Dispose()
    {
        World.Dispose();
        if (_ownedDataFolder is not null)
        {
            try
            {
                Directory.Delete(_ownedDataFolder, true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }
}
