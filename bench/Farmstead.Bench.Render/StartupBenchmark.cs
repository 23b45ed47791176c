/*
 * Measures start-up from outside: Start launches the game as a child process for two frames, reads
 * what it prints and turns it into one Figures record. Run collects those records in two lists,
 * cold and warm, and prints medians of each, then one RESULT line. The data folders live under a
 * temporary root that is deleted at the end, also after a failure. The regular expressions must
 * match the game's statistics wording, since they are the link between the two programs.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Farmstead.Bench.Render;

/// <summary>
/// Starts the game as a player would (its own process, the scene by switch) and reads its frame
/// statistics: time to the window, to the first frame on screen, the scene's build time and the
/// peak memory. Cold runs start from an empty data folder each time; warm runs share one that the
/// first of them filled.
/// </summary>
internal static partial class StartupBenchmark
{
    public static int Run(string[] args)
    {
        // The argument after the benchmark's name is a scene unless it begins with two dashes, so
        // "startup --runs 3" keeps the default scene.
        var scene = args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal) ? args[1] : "6Level2Cultivator";
        var runs = BenchArgs.Int(args, "--runs", 5);
        var game = Path.Combine(AppContext.BaseDirectory, "Farmstead.Desktop.dll");
        // The process id keeps two benchmarks running at once out of each other's folders.
        var root = Path.Combine(Path.GetTempPath(), $"farmstead-startup-{Environment.ProcessId}");
        var cold = new List<Figures>();
        var warm = new List<Figures>();
        try
        {
            var shared = Path.Combine(root, "warm");
            // This run fills the shared folder and its figures are dropped; otherwise the first
            // warm sample would really be a cold one.
            _ = Start(game, scene, shared);
            for (var i = 0; i < runs; i++)
            {
                // Cold and warm runs alternate, so a machine that slows down or speeds up
                // meanwhile affects both lists alike. A new folder name for each pass keeps the
                // cold runs cold.
                cold.Add(Start(game, scene, Path.Combine(root, $"cold{i}")));
                warm.Add(Start(game, scene, shared));
            }
        }
        finally
        {
            // The root exists once a game process has created it. Deleting a missing folder would
            // throw, and from this finally block that would hide the first error.
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }

        var ci = CultureInfo.InvariantCulture;
        foreach (var (name, list) in new[] { ("empty data folder", cold), ("filled data folder", warm) })
        {
            Console.WriteLine(string.Create(ci, $"{name}: window {BenchArgs.Median(list.Select(f => f.Window)):0.000} s, first frame {BenchArgs.Median(list.Select(f => f.FirstFrame)):0.000} s, scene built {BenchArgs.Median(list.Select(f => f.BuildMs)):0} ms, peak memory {BenchArgs.Median(list.Select(f => f.PeakMb)):0} MB (medians of {list.Count})"));
            // Where the time went, step by step (each step's median time from process start).
            var steps = list.SelectMany(f => f.Steps).GroupBy(s => s.Step)
                .Select(g => (Step: g.Key, At: BenchArgs.Median(g.Select(s => s.At))))
                .OrderBy(s => s.At);
            // A step that some runs did not print gets the median of the runs that did.
            Console.WriteLine("  steps: " + string.Join(", ", steps.Select(s => string.Create(ci, $"{s.Step} {s.At:0.000} s"))));
            Console.WriteLine(string.Create(ci, $"  first frame itself: {BenchArgs.Median(list.Select(f => f.FirstFrameMs)):0.0} ms"));
        }

        // Key and value pairs on one line, in the invariant culture so the decimal sign is a point
        // on any machine. The window time and peak memory come from the warm runs.
        Console.WriteLine(string.Create(ci, $"RESULT cold_first_frame_s={BenchArgs.Median(cold.Select(f => f.FirstFrame)):0.000} warm_first_frame_s={BenchArgs.Median(warm.Select(f => f.FirstFrame)):0.000} cold_build_ms={BenchArgs.Median(cold.Select(f => f.BuildMs)):0.0} warm_build_ms={BenchArgs.Median(warm.Select(f => f.BuildMs)):0.0} window_s={BenchArgs.Median(warm.Select(f => f.Window)):0.000} peak_mb={BenchArgs.Median(warm.Select(f => f.PeakMb)):0}"));
        return 0;
    }

    private static Figures Start(string game, string scene, string data)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList passes each item as one argument, so a path with spaces needs no quoting.
        foreach (var a in new[] { game, "--scene", scene, "--frames", "2", "--frame-stats", "--data-dir", data })
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
        // Standard error is drained in the background while standard output is read to its end.
        // Read one after the other, a full pipe could block the game while this process waits for
        // it.
        var stderr = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = stderr.Result;
        var window = Number(WindowPattern(), output);
        var first = Number(FirstFramePattern(), output);
        var build = Number(BuildPattern(), output);
        var peak = Number(PeakPattern(), output);
        var firstMs = Number(FirstFrameCostPattern(), output);
        var steps = new List<(string Step, double At)>();
        if (StepsPattern().Match(output) is { Success: true } line)
        {
            foreach (Match step in StepPattern().Matches(line.Groups[1].Value))
            {
                steps.Add((step.Groups[1].Value, double.Parse(step.Groups[2].Value, CultureInfo.InvariantCulture)));
            }
        }

        // The first-frame time is the proof that statistics were printed. Other figures that are
        // missing stay NaN and go on into the record.
        if (double.IsNaN(first))
        {
            throw new InvalidOperationException($"the game printed no frame statistics (exit {process.ExitCode}):\n{output}");
        }

        return new Figures(window, first, build, peak, firstMs, steps);
    }

    /// <summary>
    /// Parses the first match's number in the invariant culture, or gives NaN when the text has no
    /// match.
    /// </summary>
    private static double Number(Regex pattern, string text)
    {
        var m = pattern.Match(text);
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    [GeneratedRegex(@"window ([0-9.]+) s")]
    private static partial Regex WindowPattern();

    [GeneratedRegex(@"first frame ([0-9.]+) s")]
    private static partial Regex FirstFramePattern();

    [GeneratedRegex(@"built in ([0-9.]+) ms")]
    private static partial Regex BuildPattern();

    [GeneratedRegex(@"peak memory ([0-9.]+) MB")]
    private static partial Regex PeakPattern();

    /// <summary>
    /// Takes the rest of the line, which StepPattern then splits into single steps.
    /// </summary>
    [GeneratedRegex(@"start-up steps: ([^\n]*)")]
    private static partial Regex StepsPattern();

    /// <summary>
    /// The lazy name stops before the number: "a b 0.5 s, c 0.7 s" gives (a b, 0.5) and (c, 0.7).
    /// </summary>
    [GeneratedRegex(@"([a-z ]+?) ([0-9.]+) s(?:, |$)")]
    private static partial Regex StepPattern();

    /// <summary>
    /// The colon and the unit tell this cost in milliseconds from the first-frame time in seconds
    /// above.
    /// </summary>
    [GeneratedRegex(@"first frame: ([0-9.]+) ms")]
    private static partial Regex FirstFrameCostPattern();

    private readonly record struct Figures(double Window, double FirstFrame, double BuildMs, double PeakMb, double FirstFrameMs, IReadOnlyList<(string Step, double At)> Steps);
}
