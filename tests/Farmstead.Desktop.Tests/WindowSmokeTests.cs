using System.Diagnostics;
using Farmstead.Desktop.Demo;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;
using SkiaSharp;
using Xunit.Abstractions;

namespace Farmstead.Desktop.Tests;

/// <summary>
/// Starts the real executable. Under Xvfb it opens the showcase, writes a screenshot and the test
/// checks the picture; the switch checks need no display.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private static readonly TimeSpan Budget = TimeSpan.FromMinutes(2);
    private readonly ITestOutputHelper _output;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    [Fact]
    public void Showcase_screenshot_is_a_real_picture_with_the_button_where_it_belongs()
    {
        if (FindOnPath("xvfb-run") is not { } xvfb)
        {
            _output.WriteLine("SKIPPED: xvfb-run is not installed, so no window can be opened here.");
            return;
        }

        var shot = Path.Combine(_folder, "showcase.png");
        var result = Run(xvfb, ["-a", "-s", "-screen 0 1280x720x24", "dotnet", DesktopDll(), "--scene", "Showcase", "--screenshot", shot, "--frames", "30", "--data-dir", _folder]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stderr}");

        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));

        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                colours.Add((uint)bitmap.GetPixel(x, y));
            }
        }

        Assert.True(colours.Count >= 500, $"only {colours.Count} distinct colours: a blank or flat frame");

        // The button's corners, clear of its label, are the button's colour.
        var (r, g, b, _) = DemoScenes.ButtonColor.ToBytes();
        var rect = DemoScenes.ButtonRect;
        foreach (var (x, y) in new[] { (rect.x + 10, rect.y + 10), (rect.xMax - 10, rect.y + 10), (rect.x + 10, rect.yMax - 10), (rect.xMax - 10, rect.yMax - 10) })
        {
            var p = bitmap.GetPixel((int)x, (int)y);
            Assert.True(Math.Abs(p.Red - r) <= 10 && Math.Abs(p.Green - g) <= 10 && Math.Abs(p.Blue - b) <= 10,
                $"pixel ({x}, {y}) is {p}, not the button's #{r:X2}{g:X2}{b:X2}");
        }

        // Just outside the button is the scene, not the button.
        var outside = bitmap.GetPixel((int)rect.x - 12, (int)rect.y + 20);
        Assert.False(Math.Abs(outside.Red - r) <= 10 && Math.Abs(outside.Green - g) <= 10 && Math.Abs(outside.Blue - b) <= 10);

        var log = File.ReadAllText(Path.Combine(_folder, "logs", "farmstead.log"));
        Assert.Contains("Scene 'Showcase' loaded", log, StringComparison.Ordinal);
        Assert.Contains("Screenshot written", log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_vehicle_is_drawn_over_markers_in_front_of_and_behind_it_and_walls_hide_markers_behind_them()
    {
        if (FindOnPath("xvfb-run") is not { } xvfb)
        {
            _output.WriteLine("SKIPPED: xvfb-run is not installed, so no window can be opened here.");
            return;
        }

        var shot = Path.Combine(_folder, "markers.png");
        var result = Run(xvfb, ["-a", "-s", "-screen 0 1280x720x24", "dotnet", DesktopDll(), "--scene", "Markers", "--screenshot", shot, "--frames", "5", "--data-dir", _folder]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stderr}");
        using var bitmap = SKBitmap.Decode(shot);

        // Where each marker's middle lands on the picture, from the same scene in a headless world.
        using var host = new HeadlessHost(DemoScenes.BuildList);
        host.World.Screen.width = bitmap.Width;
        host.World.Screen.height = bitmap.Height;
        host.LoadScene("Markers");
        host.StepFrames(1);
        var camera = Camera.main!;
        var wrong = new List<string>();
        foreach (var (name, at, seen) in MarkerScene.Markers)
        {
            var p = camera.WorldToScreenPoint(at);
            var pixel = bitmap.GetPixel((int)p.X, (int)p.Y);
            var (r, g, b, _) = seen.ToBytes();
            if (Math.Abs(pixel.Red - r) > 12 || Math.Abs(pixel.Green - g) > 12 || Math.Abs(pixel.Blue - b) > 12)
            {
                wrong.Add($"the marker {name} shows {pixel} at ({p.X:0}, {p.Y:0}), not #{r:X2}{g:X2}{b:X2}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>A file in the test folder, to stand where a folder should be.</summary>
    private const string AFile = "{folder}/a-file";

    [Fact]
    public void A_level_prints_its_frame_statistics_and_keeps_its_textures_for_the_next_start()
    {
        if (FindOnPath("xvfb-run") is not { } xvfb)
        {
            _output.WriteLine("SKIPPED: xvfb-run is not installed, so no window can be opened here.");
            return;
        }

        string[] args = ["-a", "-s", "-screen 0 1280x720x24", "dotnet", DesktopDll(), "--scene", "6Level2Cultivator", "--frames", "4", "--frame-stats", "--data-dir", _folder];
        var first = Run(xvfb, args);
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Stderr}");
        foreach (var line in new[] { "frame stats: 4 frames at 1280x720", "frame    median", "logic", "culling", "drawing", "present", "draws", "triangles", "first frame", "scene '6Level2Cultivator': built in" })
        {
            Assert.Contains(line, first.Stdout, StringComparison.Ordinal);
        }

        var cache = Path.Combine(_folder, "cache", "assets");
        var entries = Directory.GetFiles(cache, "*.asset");
        Assert.Equal(Farmstead.Game.Assets.TextureCatalog.All.Count, entries.Length);
        // No audio device here: no sound was made, the music least of all.
        Assert.DoesNotContain(entries, e => Path.GetFileName(e).StartsWith("BackgroundMusic", StringComparison.Ordinal));

        // A damaged entry is made again on the next start, and the level still starts.
        var grass = entries.Single(e => Path.GetFileName(e).StartsWith("Grass.", StringComparison.Ordinal));
        var good = File.ReadAllBytes(grass);
        var damaged = (byte[])good.Clone();
        damaged[^10] ^= 0xFF;
        File.WriteAllBytes(grass, damaged);

        var second = Run(xvfb, args);
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Stderr}");
        Assert.Equal(good, File.ReadAllBytes(grass));
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "--scene NAME|INDEX")]
    [InlineData(new[] { "--scene", "Nowhere" }, "\"Showcase\"")]
    [InlineData(new[] { "--scene", "99" }, "\"Showcase\"")]
    [InlineData(new[] { "--frames", "many" }, "--frames")]
    [InlineData(new[] { "--size", "12by7" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--screenshot", "shot.bmp" }, ".png")]
    [InlineData(new[] { "--scene", "Showcase", "--screenshot", AFile + "/shot.png" }, "--screenshot '{folder}/a-file/shot.png' cannot be written")]
    [InlineData(new[] { "--scene", "Showcase", "--screenshot", "{folder}/taken.png" }, "it is a folder")]
    [InlineData(new[] { "--scene", "Showcase", "--data-dir", AFile }, "--data-dir '{folder}/a-file' cannot be used")]
    [InlineData(new[] { "--data-dir", AFile + "/below" }, "--data-dir '{folder}/a-file/below' cannot be used")]
    public void Bad_command_line_exits_2_with_one_line_before_any_window_opens(string[] args, string named)
    {
        File.WriteAllText(Path.Combine(_folder, "a-file"), "");
        Directory.CreateDirectory(Path.Combine(_folder, "taken.png"));
        string[] full = [.. args.Select(Placed), .. args.Contains("--data-dir") ? [] : new[] { "--data-dir", _folder }];

        // With no display a switch checked only after the window tried to open would end in exit 1.
        var result = Run("dotnet", [DesktopDll(), .. full], withoutDisplay: true);

        Assert.Equal(2, result.ExitCode);
        var lines = result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1 && result.Stdout.Length == 0, $"expected one line, got:\n{result.Stdout}{result.Stderr}");
        Assert.Contains(Placed(named), lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_says_so_once_on_the_console()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "logs"), "a file where the logs folder goes");

        var result = Run("dotnet", [DesktopDll(), "--scene", "Showcase", "--frames", "2", "--data-dir", data], withoutDisplay: true);

        var said = result.Stderr.Split('\n').Where(l => l.Contains("log file", StringComparison.Ordinal)).ToList();
        Assert.True(said.Count == 1, $"expected one line about the log file, got:\n{result.Stderr}");
        Assert.Contains(Path.Combine(data, "logs", "farmstead.log"), said[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_in_one_line_and_leaves_the_first_ones_files_alone()
    {
        if (FindOnPath("xvfb-run") is not { } xvfb)
        {
            _output.WriteLine("SKIPPED: xvfb-run is not installed, so no window can be opened here.");
            return;
        }

        var data = Path.Combine(_folder, "data");
        var log = Path.Combine(data, "logs", "farmstead.log");
        using var first = Start(xvfb, ["-a", "-s", "-screen 0 640x360x24", "dotnet", DesktopDll(), "--scene", "Showcase", "--size", "640x360", "--data-dir", data]);
        try
        {
            WaitFor(() => File.Exists(log) && ReadShared(log).Contains("Window open", StringComparison.Ordinal), first, "the first copy's window");

            var second = Run(xvfb, ["-a", "-s", "-screen 0 640x360x24", "dotnet", DesktopDll(), "--scene", "Showcase", "--size", "640x360", "--frames", "3", "--data-dir", data]);

            Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Stderr}");
            var said = second.Stderr.Split('\n').Where(l => l.Contains("another copy", StringComparison.Ordinal)).ToList();
            Assert.True(said.Count == 1, $"expected one line about the other copy, got:\n{second.Stderr}");
            Assert.Contains("runs without saving progress", said[0], StringComparison.Ordinal);
            Assert.False(File.Exists(Path.Combine(data, "logs", "farmstead.prev.log")), "the second copy moved the first one's log aside");
            Assert.Contains("Window open", ReadShared(log), StringComparison.Ordinal);
            Assert.DoesNotContain("another copy", ReadShared(log), StringComparison.Ordinal);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    private string Placed(string text) => text.Replace("{folder}", _folder, StringComparison.Ordinal);

    private static void WaitFor(Func<bool> condition, Process process, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited)
            {
                throw new InvalidOperationException($"the game ended (exit {process.ExitCode}) before {what} came");
            }

            if (waited.Elapsed > Budget)
            {
                throw new TimeoutException($"{what} did not come within {Budget.TotalSeconds} s");
            }

            Thread.Sleep(50);
        }
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void Help_lists_every_switch_and_exits_0()
    {
        var result = Run("dotnet", [DesktopDll(), "--help"]);
        Assert.Equal(0, result.ExitCode);
        foreach (var name in new[] { "--scene", "--screenshot", "--frames", "--data-dir", "--size", "--frame-stats", "--msaa", "--help" })
        {
            Assert.Contains(name, result.Stdout, StringComparison.Ordinal);
        }
    }

    private static (int ExitCode, string Stdout, string Stderr) Run(string file, IEnumerable<string> args, bool withoutDisplay = false)
    {
        using var process = Start(file, args, withoutDisplay, redirect: true);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Budget))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not finish within {Budget.TotalSeconds} s");
        }

        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    private static Process Start(string file, IEnumerable<string> args, bool withoutDisplay = false, bool redirect = false)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = redirect,
            RedirectStandardError = redirect,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        if (withoutDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }

        return Process.Start(info)!;
    }

    /// <summary>The desktop build next to this test (copied with the reference), else the project's own output.</summary>
    private static string DesktopDll()
    {
        var here = Path.GetDirectoryName(typeof(WindowSmokeTests).Assembly.Location)!;
        var copied = Path.Combine(here, "Farmstead.Desktop.dll");
        if (File.Exists(copied) && File.Exists(Path.Combine(here, "Farmstead.Desktop.runtimeconfig.json")))
        {
            return copied;
        }

        // tests/Farmstead.Desktop.Tests/bin/<Configuration>/<tfm>/ -> src/Farmstead.Desktop/bin/<Configuration>/<tfm>/
        var tfm = new DirectoryInfo(here);
        var configuration = tfm.Parent!;
        var root = configuration.Parent!.Parent!.Parent!.Parent!.FullName;
        var built = Path.Combine(root, "src", "Farmstead.Desktop", "bin", configuration.Name, tfm.Name, "Farmstead.Desktop.dll");
        Assert.True(File.Exists(built), $"the desktop build is missing at {built}");
        return built;
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
