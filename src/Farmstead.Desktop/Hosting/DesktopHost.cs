using System.Diagnostics;
using Farmstead.Desktop.WindowInput;
using Farmstead.Desktop.Rendering;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using Raylib_cs;

namespace Farmstead.Desktop.Hosting;

/// <summary>
/// The window and its frame loop: input into the world, one world frame against the real clock with
/// the drawing pass inside it, then the host services (audio). Runs until the window is closed, the
/// game quits, or the frame budget of a screenshot run is spent.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    /// <summary>Frames after a scene load before GPU copies the new scene did not draw are freed.</summary>
    private const int SceneSweepDelay = 3;

    private readonly DesktopOptions _options;
    private readonly World _world;
    private readonly LogFile? _logFile;
    private readonly InputBridge _input = new();
    private readonly FrameStats? _stats;
    private List<IHostService> _services = new();
    private FrameRenderer? _renderer;
    private long _frame;
    private long _sweepAt = -1;
    private long _sceneLoadedAt;
    private int _exitCode;
    private long _drawTicks;
    private long _presentTicks;
    private long _loadStartedAt = -1;
    private string _loadingScene = "";
    private double _loadBuildMs;

    public DesktopHost(DesktopOptions options, BuildList buildList, DataFolderClaim claim)
    {
        _options = options;
        var dataFolder = claim.Folder;
        _world = new World(new WorldOptions { DataFolder = dataFolder, OwnsDataFolder = claim.IsOwner, UtcNow = static () => DateTime.UtcNow });
        _world.Application.DataPath = dataFolder;
        _world.Scenes.BuildList = buildList;
        _world.Screen.width = options.Width;
        _world.Screen.height = options.Height;
        // The log file is the folder owner's; a second copy logs to the console only.
        _logFile = LogSinks.Attach(_world, dataFolder, toFile: claim.IsOwner);
        if (claim.Problem is { } problem)
        {
            _world.Log.Warning("Farmstead: " + problem);
        }

        _stats = options.FrameStats ? new FrameStats() : null;
        _stats?.AddStep("host", SinceProcessStart());
        _world.Scenes.SceneLoading += scene =>
        {
            _loadingScene = scene.Name;
            _loadStartedAt = Stopwatch.GetTimestamp();
        };
        _world.Scenes.SceneLoaded += _ =>
        {
            _sceneLoadedAt = _frame;
            _sweepAt = _frame + SceneSweepDelay;
            if (_loadStartedAt >= 0)
            {
                _loadBuildMs = Stopwatch.GetElapsedTime(_loadStartedAt).TotalMilliseconds;
            }
        };
    }

    public World World => _world;

    /// <summary>The frame statistics of this run, when they were asked for.</summary>
    public FrameStats? Stats => _stats;

    /// <summary>The renderer, once the window is open.</summary>
    public FrameRenderer? Renderer => _renderer;

    /// <summary>Runs after the window's input is read and before the world's frame (benchmarks drive from here).</summary>
    public Action<DesktopHost>? BeforeFrame { get; set; }

    /// <summary>Frames run so far.</summary>
    public long Frame => _frame;

    /// <summary>Opens the window and runs; the process exit code.</summary>
    public int Run(SceneDefinition start)
    {
        // The textures are made (or read back) on other threads while the window opens.
        GameAssets.UseCache(Path.Combine(_world.Application.DataPath, "cache", "assets"), ShippedAssets);
        var textures = GameAssets.PrewarmTextures();
        if (_stats is { } stats)
        {
            _ = textures.ContinueWith(_ => stats.AddStep("textures made", SinceProcessStart()), TaskScheduler.Default);
        }

        var text = FrameRenderer.StartText(_world.Log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!WindowProfile.Open(_options, out var multisample, out var description))
        {
            Console.Error.WriteLine("Farmstead: could not open a window (no display, or no OpenGL 3.3)");
            return 1;
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            _world.Log.Info($"Window open: {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {description}, data folder {_world.Application.DataPath}");
            if (_stats is not null)
            {
                _stats.WindowOpenAt = SinceProcessStart();
                _stats.AddStep("window", _stats.WindowOpenAt.Value);
                _stats.Renderer = description;
                _stats.Width = Raylib.GetRenderWidth();
                _stats.Height = Raylib.GetRenderHeight();
            }

            _renderer = new FrameRenderer(_world.Log, multisample, text);
            _stats?.AddStep("renderer", SinceProcessStart());
            _input.Open(_world.Log.Info);
            _services = HostServices.Create(_world);
            foreach (var service in _services)
            {
                Guard(() => service.Start(_world), $"Starting {service.GetType().Name}");
            }

            _stats?.AddStep("services", SinceProcessStart());
            _world.Scenes.LoadNow(start);
            _stats?.AddStep("scene built", SinceProcessStart());
            if (GameAssets.Cache?.LastProblem is { } problem)
            {
                _world.Log.Warning($"Asset cache: {problem}; assets are made afresh where it failed.");
            }

            Loop();
            return _exitCode;
        }
        finally
        {
            Shutdown();
            if (_stats is { PrintAtExit: true })
            {
                Console.Out.Write(_stats.Report(PeakMemory.Bytes()));
            }
        }
    }

    private void Loop()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var first = true;
        while (!Raylib.WindowShouldClose() && !_world.Application.QuitRequested)
        {
            var frameStart = Stopwatch.GetTimestamp();
            var now = clock.Elapsed.TotalSeconds;
            var dt = first ? 1f / 60f : (float)(now - last);
            last = now;
            first = false;
            _frame++;
            _drawTicks = _presentTicks = 0;
            var loadPending = _loadStartedAt;
            _input.Pull(_world);
            BeforeFrame?.Invoke(this);
            _world.Frame(dt, Draw);
            foreach (var service in _services)
            {
                Guard(() => service.Update(_world, dt), service.GetType().Name);
            }

            if (_sweepAt >= 0 && _frame >= _sweepAt)
            {
                _sweepAt = -1;
                _renderer!.Scene.UnloadUnusedSince(_sceneLoadedAt);
                SettledMemory.Settle();
            }

            Record(frameStart, loadPending);
            if (_options.Frames is { } budget && _frame >= budget)
            {
                break;
            }
        }
    }

    private void Record(long frameStart, long loadPending)
    {
        if (_stats is null)
        {
            return;
        }

        var end = Stopwatch.GetTimestamp();
        if (_frame == 1)
        {
            _stats.FirstFrameAt = SinceProcessStart();
        }

        // A load that was waiting when this frame began has now been on screen once.
        if (loadPending >= 0 && _frame > _sceneLoadedAt)
        {
            _stats.AddLoad(_loadingScene, _loadBuildMs, Stopwatch.GetElapsedTime(loadPending, end).TotalMilliseconds);
            _loadStartedAt = -1;
        }

        var scene = _renderer!.Scene;
        var total = Stopwatch.GetElapsedTime(frameStart, end).TotalMilliseconds;
        var drawing = Ms(_drawTicks);
        var present = Ms(_presentTicks);
        var culling = Math.Min(drawing, scene.CullingMs);
        _stats.AddFrame(new FrameTiming(total, Math.Max(0, total - drawing - present), culling, drawing - culling, present, scene.DrawCalls, scene.Triangles));
    }

    private void Draw()
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        try
        {
            _renderer!.Draw(_world, _frame);
            if (_options.ScreenshotPath is { } path && _options.Frames is { } at && _frame == at)
            {
                Rlgl.DrawRenderBatchActive();
                _exitCode = Screenshot.Save(path, _world.Log) ? 0 : 1;
            }
        }
        finally
        {
            var present = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            _renderer?.EndFrame();
            _drawTicks = present - start;
            _presentTicks = Stopwatch.GetTimestamp() - present;
        }
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The textures a build bakes beside the game's files (see --bake-assets).</summary>
    public static readonly string ShippedAssets = Path.Combine(AppContext.BaseDirectory, "assets");

    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime;

    private static double SinceProcessStart() => (DateTime.Now - ProcessStart).TotalSeconds;

    private void Guard(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, what);
        }
    }

    private void Shutdown()
    {
        // The game's components see the end of the run (the analytics starter reports it).
        Guard(_world.Shutdown, "Ending the run");
        foreach (var service in _services)
        {
            Guard(service.Dispose, $"Stopping {service.GetType().Name}");
        }

        _services.Clear();
        _renderer?.Dispose();
        _renderer = null;
        _input.Dispose();
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }

    public void Dispose()
    {
        _world.Dispose();
        _logFile?.Dispose();
    }
}
