using System.Diagnostics;
using Farmstead.Desktop.WindowInput;
using Farmstead.Desktop.Rendering;
using Farmstead.Engine;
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
    private List<IHostService> _services = new();
    private FrameRenderer? _renderer;
    private long _frame;
    private long _sweepAt = -1;
    private long _sceneLoadedAt;
    private int _exitCode;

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

        _world.Scenes.SceneLoaded += _ =>
        {
            _sceneLoadedAt = _frame;
            _sweepAt = _frame + SceneSweepDelay;
        };
    }

    public World World => _world;

    /// <summary>Opens the window and runs; the process exit code.</summary>
    public int Run(SceneDefinition start)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (_options.Frames is null)
        {
            // Screenshot and timed runs go as fast as they can; a player's window waits for vsync.
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, "Farmstead");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Farmstead: could not open a window (no display, or no OpenGL 3.3)");
            return 1;
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            _world.Log.Info($"Window open: {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, data folder {_world.Application.DataPath}");
            _renderer = new FrameRenderer(_world.Log);
            _input.Open(_world.Log.Info);
            _services = HostServices.Create(_world);
            foreach (var service in _services)
            {
                Guard(() => service.Start(_world), $"Starting {service.GetType().Name}");
            }

            _world.Scenes.LoadNow(start);
            Loop();
            return _exitCode;
        }
        finally
        {
            Shutdown();
        }
    }

    private void Loop()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var first = true;
        while (!Raylib.WindowShouldClose() && !_world.Application.QuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var dt = first ? 1f / 60f : (float)(now - last);
            last = now;
            first = false;
            _frame++;
            _input.Pull(_world);
            _world.Frame(dt, Draw);
            foreach (var service in _services)
            {
                Guard(() => service.Update(_world, dt), service.GetType().Name);
            }

            if (_sweepAt >= 0 && _frame >= _sweepAt)
            {
                _sweepAt = -1;
                _renderer!.Scene.UnloadUnusedSince(_sceneLoadedAt);
            }

            if (_options.Frames is { } budget && _frame >= budget)
            {
                break;
            }
        }
    }

    private void Draw()
    {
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
            Raylib.EndDrawing();
            _renderer?.EndFrame();
        }
    }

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
