using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Farmstead.Desktop.Hosting;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Game.Level;
using Raylib_cs;
using Camera = Farmstead.Engine.Rendering.Camera;

namespace Farmstead.Bench.Render;

/// <summary>
/// One scene in the real desktop host at 1280x720: the autopilot drives for a while (the frame
/// statistics of that stretch are the scene's figures); then, with time stopped, the frames the
/// host draws are paired block by block with replays of one recorded frame (the same draws with our
/// shaders, and with raylib's default shader); then, where the scene has a worked field, the field
/// is drawn empty and fully worked in alternating blocks; last the scene is restarted a few times.
/// </summary>
internal sealed class LevelBenchmark
{
    private const float Paused = 0.000001f;
    private const int Settle = 10;

    private readonly DesktopHost _host;
    private readonly int _driveFrames;
    private readonly int _warmFrames;
    private readonly int _block;
    private readonly int _blocks;
    private readonly int _restarts;
    private readonly Autopilot _pilot = new();
    private readonly Dictionary<string, List<double>> _samples = new();
    private IEnumerator<int>? _script;
    private long _lastHook;
    private string _sampleKind = "";
    private string _driveReport = "";
    private int _patches;
    private double _driveMedian;
    private double _driveP95;
    private double _drivePeakMb;
    private readonly string? _shots;

    private LevelBenchmark(DesktopHost host, string[] args)
    {
        _host = host;
        _driveFrames = BenchArgs.Int(args, "--frames", 600);
        _warmFrames = BenchArgs.Int(args, "--warmup", 90);
        _block = BenchArgs.Int(args, "--block", 40);
        _blocks = BenchArgs.Int(args, "--blocks", 6);
        _restarts = BenchArgs.Int(args, "--restarts", 3);
        _shots = BenchArgs.Text(args, "--shots");
    }

    public static int Run(string[] args)
    {
        var scene = args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal) ? args[1] : "6Level2Cultivator";
        var buildList = SceneCatalog.Default;
        var start = buildList.Resolve(scene);
        if (start?.Build is null)
        {
            Console.Error.WriteLine($"no built scene '{scene}'");
            return 2;
        }

        var keep = BenchArgs.Text(args, "--data-dir");
        var data = keep ?? Path.Combine(Path.GetTempPath(), $"farmstead-bench-{Environment.ProcessId}");
        try
        {
            var msaa = BenchArgs.Text(args, "--msaa") switch { "on" => Multisampling.On, "off" => Multisampling.Off, _ => Multisampling.Auto };
            var options = new DesktopOptions { Scene = scene, Frames = int.MaxValue, FrameStats = true, DataFolder = data, Multisampling = msaa };
            Directory.CreateDirectory(data);
            using var claim = DataFolderClaim.Acquire(data);
            using var host = new DesktopHost(options, buildList, claim);
            var bench = new LevelBenchmark(host, args);
            host.Stats!.PrintAtExit = false;
            host.BeforeFrame = bench.Hook;
            var code = host.Run(start);
            bench.Print(scene);
            return code;
        }
        finally
        {
            if (keep is null && Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private void Hook(DesktopHost host)
    {
        var now = Stopwatch.GetTimestamp();
        if (_sampleKind.Length > 0 && _lastHook != 0)
        {
            Add(_sampleKind, Stopwatch.GetElapsedTime(_lastHook, now).TotalMilliseconds);
        }

        _script ??= Script().GetEnumerator();
        if (!_script.MoveNext())
        {
            host.World.Application.Quit();
        }

        _lastHook = Stopwatch.GetTimestamp();
    }

    /// <summary>The benchmark's steps; each yield lets the host run one frame.</summary>
    private IEnumerable<int> Script()
    {
        var world = _host.World;
        var stats = _host.Stats!;
        for (var i = 0; i < Settle; i++)
        {
            yield return 0;
        }

        for (var i = 0; i < _warmFrames; i++)
        {
            _pilot.Step(world);
            yield return 0;
        }

        stats.ClearFrames();
        for (var i = 0; i < _driveFrames; i++)
        {
            _pilot.Step(world);
            yield return 0;
        }

        _driveReport = stats.Report(PeakMemory.Bytes());
        _driveMedian = stats.MedianFrameMs;
        _driveP95 = stats.P95FrameMs;
        _drivePeakMb = PeakMemory.Bytes() / 1048576.0;
        Autopilot.Release(world);

        // Time stopped: the view holds still, so every frame from here draws the same picture.
        // A field painted during the drive is left to move into its fresh texture first, so the
        // recorded frame names no texture that goes away.
        world.Time.timeScale = Paused;
        for (var i = 0; i < Farmstead.Desktop.Rendering.DecalLayer.SettleAfterIdlePasses + 5; i++)
        {
            yield return 0;
        }

        var renderer = _host.Renderer!;
        renderer.Scene.Recording.Armed = true;
        yield return 0;
        for (var b = 0; b < _blocks; b++)
        {
            _sampleKind = "ours";
            for (var i = 0; i < _block; i++)
            {
                yield return 0;
            }

            _sampleKind = "";
            yield return 0;
            foreach (var plain in b % 2 == 0 ? new[] { false, true } : [true, false])
            {
                Replay(plain ? "plain default shader" : "plain same shader", plain);
            }
        }

        foreach (var step in FieldBlocks())
        {
            yield return step;
        }

        world.Time.timeScale = 1f;
        for (var r = 0; r < _restarts; r++)
        {
            world.Scenes.Load(world.Scenes.ActiveScene.name);
            for (var i = 0; i < 30; i++)
            {
                yield return 0;
            }
        }
    }

    private void Replay(string kind, bool plain)
    {
        var renderer = _host.Renderer!;
        for (var i = 0; i < _block; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Replay(_host.World, _host.Frame, plain);
            if (i == _block - 1)
            {
                Shot(kind);
            }

            Raylib.EndDrawing();
            renderer.EndFrame();
            Add(kind, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    /// <summary>
    /// The field seen from behind its near end, in three states: as it was before any work (no
    /// patches at all), worked all over by the scene's own patch spawner driven along a
    /// back-and-forth path, and with those patches switched off. Each yield lets the host run a frame
    /// (patches taken away are gone at the end of one).
    /// </summary>
    private IEnumerable<int> FieldBlocks()
    {
        var world = _host.World;
        var zone = world.Track<LandChecker>().FirstOrDefault(z => z.IsAlive())?.GetComponent<BoxCollider>();
        var spawner = world.AllObjects.Select(o => o.GetComponent<instCFields>()).FirstOrDefault(s => s is not null);
        var camera = Camera.main;
        if (zone is null || spawner is null || camera is null)
        {
            yield break;
        }

        var t = zone.transform;
        var half = zone.size / 2f;
        var centre = t.TransformPoint(zone.center);
        var along = Vector3.Normalize(t.TransformDirection(Vector3.UnitZ));
        var across = Vector3.Normalize(t.TransformDirection(Vector3.UnitX));
        var savedPose = (camera.transform.position, camera.transform.rotation);
        var eye = new Vector3(centre.X, 0f, centre.Z) - (along * (half.Z + 9f)) + new Vector3(0f, 5.5f, 0f);
        var target = new Vector3(centre.X, 0f, centre.Z) - (along * half.Z * 0.2f);

        // The three states in turn, the order reversed every other block, so a change in the
        // machine's load falls on all alike. Showing patches paints them into the field's layer and
        // taking them away paints it afresh; the first frames of a block, which do that, are left out.
        List<GameObject>? patches = null;
        for (var b = 0; b < _blocks; b++)
        {
            foreach (var state in b % 2 == 0 ? new[] { "unworked", "worked", "bare" } : ["bare", "worked", "unworked"])
            {
                if (state == "unworked")
                {
                    foreach (var p in patches ?? [])
                    {
                        Component.Destroy(p);
                    }

                    patches = null;
                    yield return 0;
                }
                else
                {
                    patches ??= Fill(world, spawner, centre, along, across, half);
                    _patches = patches.Count;
                    foreach (var p in patches)
                    {
                        p.SetActive(state == "worked");
                    }
                }

                // The host's frame puts the camera back behind the vehicle.
                camera.transform.position = eye;
                camera.transform.LookAt(target);
                Render("field " + state, settle: 10);
            }
        }

        foreach (var p in patches ?? [])
        {
            p.SetActive(true);
        }

        camera.transform.SetPositionAndRotation(savedPose.position, savedPose.rotation);
    }

    /// <summary>
    /// Works the whole field with the scene's spawner, row by row, leaving patches as far apart as the
    /// field work leaves them at any speed (its patch constant over the speed): worked soil every
    /// 14 cm, wet ground every 8.3 m.
    /// </summary>
    private static List<GameObject> Fill(World world, instCFields spawner, Vector3 centre, Vector3 along, Vector3 across, Vector3 half)
    {
        var before = new HashSet<GameObject>(world.AllObjects);
        var t = spawner.transform;
        var saved = (t.localPosition, t.localRotation);
        // One patch from the template tells its kind and width (a patch laid at the edge is cut narrower).
        var probe = spawner.CFields!();
        probe.SetActive(false);
        Component.Destroy(probe);
        before.Add(probe);
        var width = MathF.Max(0.5f, probe.transform.localScale.X);
        // Speeds are in km/h: a patch every constant ÷ speed seconds is constant ÷ 3.6 metres apart.
        var step = (probe.tag == FarmTags.CultFields ? LandChecker.CultivatorPatchConstant : LandChecker.WetPatchConstant) / 3.6f;
        var row = 0;
        for (var x = -half.X + 1f; x <= half.X - 1f; x += width * 0.85f, row++)
        {
            var dir = row % 2 == 0 ? 1f : -1f;
            for (var z = -half.Z + 1f; z <= half.Z - 1f; z += step)
            {
                var p = centre + (across * x) + (along * (dir * z));
                t.position = p;
                t.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X * dir, along.Z * dir));
                spawner.intsCFieldsFTn();
            }
        }

        t.localPosition = saved.localPosition;
        t.localRotation = saved.localRotation;
        return world.AllObjects.Where(o => !before.Contains(o)).ToList();
    }

    private void Render(string kind, int settle)
    {
        var renderer = _host.Renderer!;
        for (var i = 0; i < _block; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var paints = renderer.Scene.Decals.Layers.Sum(l => l.Paints);
            Raylib.BeginDrawing();
            renderer.Draw(_host.World, _host.Frame);
            if (i == _block - 1)
            {
                Shot(kind);
            }

            var presentStart = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            renderer.EndFrame();
            // The first frames after a change may redo cached work; the steady cost is what counts.
            if (i >= settle)
            {
                Add(kind, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                Add(kind + " culling", renderer.Scene.CullingMs);
                Add(kind + " draws", renderer.Scene.DrawCalls);
                Add(kind + " triangles", renderer.Scene.Triangles);
                Add(kind + " paints", renderer.Scene.Decals.Layers.Sum(l => l.Paints) - paints);
                Add(kind + " present", Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds);
            }
        }
    }

    /// <summary>With --shots DIR, a PNG of what is drawn so far, named after the step.</summary>
    private void Shot(string kind)
    {
        if (_shots is not null)
        {
            Rlgl.DrawRenderBatchActive();
            Screenshot.Save(Path.Combine(_shots, kind.Replace(' ', '-') + ".png"), _host.World.Log);
        }
    }

    private void Add(string kind, double ms)
    {
        if (!_samples.TryGetValue(kind, out var list))
        {
            _samples[kind] = list = new List<double>();
        }

        list.Add(ms);
    }

    private List<double> Samples(string kind) => _samples.TryGetValue(kind, out var list) ? list : [];

    private double Percentile(string kind, double fraction) => FrameStats.Percentile(Samples(kind), fraction);

    private double Median(string kind) => _samples.TryGetValue(kind, out var list) ? BenchArgs.Median(list) : double.NaN;

    private void Print(string scene)
    {
        var ci = CultureInfo.InvariantCulture;
        var stats = _host.Stats!;
        Console.WriteLine($"scene {scene}, driving:");
        Console.Write(_driveReport);
        var ours = Median("ours");
        var same = Median("plain same shader");
        var plain = Median("plain default shader");
        Console.WriteLine(string.Create(ci, $"same frame, time stopped: ours {ours:0.00} ms, plain loop same shader {same:0.00} ms ({ours / same:0.00}x), plain loop default shader {plain:0.00} ms ({ours / plain:0.00}x)"));
        var bare = Median("field bare");
        var worked = Median("field worked");
        var unworked = Median("field unworked");
        if (Samples("field bare").Count > 0)
        {
            string Of(string state) => string.Create(ci, $"{Median($"field {state}"):0.00} ms (p95 {Percentile($"field {state}", 0.95):0.00}; choosing {Median($"field {state} culling"):0.00} ms, presenting {Median($"field {state} present"):0.00} ms, {Median($"field {state} draws"):0} draws, {Median($"field {state} triangles"):0} triangles, painted {Samples($"field {state} paints").Sum():0} times)");
            Console.WriteLine(string.Create(ci, $"field view: before any work {Of("unworked")}; worked all over ({_patches} patches) {Of("worked")}; patches switched off {Of("bare")}"));
            Console.WriteLine(string.Create(ci, $"field view: worked / before any work {worked / unworked:0.000}x, worked / switched off {worked / bare:0.000}x"));
        }

        var restarts = stats.Loads.Skip(1).Select(l => l.FirstFrameMs).ToList();
        var first = stats.Loads.FirstOrDefault();
        Console.WriteLine(string.Create(ci, $"start-up: window {stats.WindowOpenAt:0.000} s, first frame {stats.FirstFrameAt:0.000} s, scene built {first.BuildMs:0} ms; restart median {BenchArgs.Median(restarts):0} ms on screen ({string.Join(", ", restarts.Select(r => r.ToString("0", ci)))}); peak memory {PeakMemory.Bytes() / 1048576.0:0} MB"));
        Console.WriteLine(string.Create(ci, $"RESULT drive_ms={_driveMedian:0.000} drive_p95_ms={_driveP95:0.000} ours_ms={ours:0.000} plain_same_ms={same:0.000} plain_default_ms={plain:0.000} field_unworked_ms={unworked:0.000} field_bare_ms={bare:0.000} field_worked_ms={worked:0.000} restart_ms={BenchArgs.Median(restarts):0.0} build_ms={first.BuildMs:0.0} first_frame_s={stats.FirstFrameAt:0.000} drive_peak_mb={_drivePeakMb:0} peak_mb={PeakMemory.Bytes() / 1048576.0:0}"));
    }
}
