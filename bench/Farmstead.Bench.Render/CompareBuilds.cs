/*
 * Starts one child process per build and run, gathers the figures each prints by name, and
 * compares their medians. Run checks the arguments and hands everything after "--" to both builds
 * unchanged. RunOnce waits for one child to end, echoes its ordinary output and yields the numbers
 * of its last RESULT line. Children run one at a time, so they do not slow each other down.
 */
using System.Diagnostics;
using System.Globalization;

namespace Farmstead.Bench.Render;

/// <summary>
/// Runs the same benchmark from two builds of this program in turn (before, after, before, ...), so
/// both see the same machine load, and prints each RESULT figure's median for both and their ratio.
/// </summary>
internal static class CompareBuilds
{
    public static int Run(string[] args)
    {
        var before = BenchArgs.Text(args, "--before");
        var after = BenchArgs.Text(args, "--after");
        var runs = BenchArgs.Int(args, "--runs", 5);
        var split = Array.IndexOf(args, "--");
        // Something must follow "--", since it becomes the child's own command line.
        if (before is null || after is null || split < 0 || split == args.Length - 1)
        {
            Console.Error.WriteLine("usage: compare --before DIR --after DIR [--runs N] -- <benchmark> [options]");
            return 2;
        }

        var inner = args[(split + 1)..];
        var figures = new Dictionary<string, (List<double> Before, List<double> After)>();
        for (var i = 0; i < runs; i++)
        {
            // Every other run swaps the order (before, after, after, before), so a steady drift in
            // machine load does not keep falling on the same build.
            foreach (var (dir, isBefore) in i % 2 == 0 ? new[] { (before, true), (after, false) } : [(after, false), (before, true)])
            {
                foreach (var (key, value) in RunOnce(dir, inner))
                {
                    // The pair is a copy, but the lists in it are the dictionary's own, so adding
                    // to the copy is enough.
                    if (!figures.TryGetValue(key, out var pair))
                    {
                        figures[key] = pair = (new List<double>(), new List<double>());
                    }

                    (isBefore ? pair.Before : pair.After).Add(value);
                }
            }
        }

        var ci = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(ci, $"{string.Join(' ', inner)}: medians of {runs} runs each, taken in turn"));
        Console.WriteLine($"{"figure",-20} {"before",12} {"after",12} {"after/before",13}");
        foreach (var (key, (b, a)) in figures)
        {
            // A figure that only one build printed leaves the other list empty, and that median
            // and the ratio become NaN.
            var mb = BenchArgs.Median(b);
            var ma = BenchArgs.Median(a);
            Console.WriteLine(string.Create(ci, $"{key,-20} {mb,12:0.000} {ma,12:0.000} {ma / mb,12:0.000}x"));
        }

        return 0;
    }

    private static IEnumerable<(string Key, double Value)> RunOnce(string dir, string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(dir, "Farmstead.Bench.Render.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start the benchmark in {dir}");
        // Error output is drained in the background while standard output is read; otherwise a
        // child that filled the error pipe would block, and both processes would wait for ever.
        var stderr = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = stderr.Result;
        Console.Write(output.Split('\n').Where(l => !l.StartsWith("RESULT", StringComparison.Ordinal)).Select(l => $"[{Path.GetFileName(dir.TrimEnd('/'))}] {l}\n").Aggregate("", string.Concat));
        var result = output.Split('\n').LastOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal));
        if (result is null)
        {
            yield break;
        }

        foreach (var pair in result["RESULT ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            // "drive_ms=8.250" yields ("drive_ms", 8.25); a part with no name or no readable
            // number is dropped.
            if (eq > 0 && double.TryParse(pair[(eq + 1)..], CultureInfo.InvariantCulture, out var v))
            {
                yield return (pair[..eq], v);
            }
        }
    }
}
