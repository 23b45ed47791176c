/*
 * Starts writer processes on data folders and compares what each fresh process loads with the
 * steps acknowledged by those before it. RunLane takes one folder through its kills and carries
 * the acknowledged count from process to process, and CheckLoaded turns that count into expected
 * values with Steps.After. The other test runs a writer under strace and looks for the order of
 * flush, rename and folder flush in the recorded calls. Joined must run before that search,
 * because the patterns need each call whole on one line.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Farmstead.SaveWriter;
using Xunit.Abstractions;

namespace Farmstead.Engine.Tests.Storage;

/// <summary>
/// The store against real processes killed without warning: a writer saves step after step and is
/// killed (SIGKILL) at seeded random moments, before it loads, while it loads or after a random
/// number of acknowledged writes; the next writer, a fresh process, must find every acknowledged
/// write (and at most the one write that was under way), nothing damaged, and no file of a dead
/// writer left behind for good.
/// </summary>
public sealed partial class CrashConsistencyTests : IDisposable
{
    // Four folders side by side keep the run short; each one's kills follow one after another.
    private const int Lanes = 4;
    /// <summary>
    /// With four lanes this makes 4 * 75 = 300 kills.
    /// </summary>
    private const int KillsPerLane = 75;

    private readonly ITestOutputHelper _output;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "farmstead-tests", "crash-" + Guid.NewGuid().ToString("N"));

    public CrashConsistencyTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        // The root is missing when the traced test was skipped, and deleting a missing folder
        // throws.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public async Task No_acknowledged_write_is_lost_and_nothing_is_corrupt_after_hundreds_of_kills()
    {
        // RunLane blocks while it reads process output, so each lane gets its own Task.Run.
        // Without it the Select would run the lanes one after another.
        var lanes = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane))));

        _output.WriteLine($"{Lanes * KillsPerLane} kills, {lanes.Sum(l => l.Acknowledged)} acknowledged writes");
        // Guards against an empty success: a lane whose kills all came before the first
        // acknowledged write would say nothing about lost writes.
        Assert.All(lanes, l => Assert.True(l.KillsMidWrite > 0, "no kill landed after a write had started"));
    }

    [Fact]
    public void The_rename_is_flushed_to_the_device_and_then_the_folder_too()
    {
        if (FindOnPath("strace") is not { } strace || !CanTrace(strace))
        {
            _output.WriteLine("SKIPPED: strace is not installed or may not trace here, so the system calls cannot be watched.");
            return;
        }

        var folder = Path.Combine(_root, "traced");
        Directory.CreateDirectory(folder);
        var trace = Path.Combine(_root, "trace.txt");
        // The -f option follows threads and child processes, and -o sends the trace to a file so
        // that the writer's own output stays readable here. Finish waits for the process to end,
        // so the trace is complete before it is read.
        using (var writer = SaveWriter.Start(strace, ["-f", "-qq", "-o", trace, "-e", "trace=openat,open,fsync,fdatasync,rename,renameat,renameat2", "dotnet", SaveWriter.Dll, "once", folder]))
        {
            writer.ReadUntil("ack");
            writer.Finish();
        }

        var calls = Joined(File.ReadAllLines(trace));
        var settings = Path.Combine(folder, "settings.json");
        // Looks for a rename such as settings.json.1234.1.tmp to settings.json. Both ends are
        // checked, so renames of other files do not count.
        var rename = Array.FindIndex(calls, c => RenameCall().Match(c) is { Success: true } m && m.Groups["to"].Value == settings && m.Groups["from"].Value.StartsWith(settings + ".", StringComparison.Ordinal));
        Assert.True(rename >= 0, "no rename of a temporary file over settings.json:\n" + string.Join("\n", calls.Where(c => c.Contains("settings", StringComparison.Ordinal))));
        var temp = RenameCall().Match(calls[rename]).Groups["from"].Value;

        var tempFd = OpenedFd(calls, temp, before: rename);
        Assert.True(tempFd is not null, $"the temporary file {temp} was never opened");
        Assert.True(IndexOfFsync(calls, tempFd!.Value, from: 0, to: rename) >= 0, "the temporary file was not flushed before the rename");

        // The new name is stored in the folder, so a flush of the file alone does not secure the
        // rename. The search starts at the rename line, which cannot match an open call, so a hit
        // is later and a miss gives -1; the assertion below fails on -1.
        var folderOpen = Array.FindIndex(calls, rename, c => OpenCall().Match(c) is { Success: true } m && m.Groups["path"].Value == folder);
        Assert.True(folderOpen > rename, "the folder was not opened after the rename");
        var folderFd = int.Parse(OpenCall().Match(calls[folderOpen]).Groups["fd"].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(IndexOfFsync(calls, folderFd, from: folderOpen, to: calls.Length) > folderOpen, "the folder was not flushed after the rename");
    }

    private LaneResult RunLane(int lane)
    {
        var folder = Path.Combine(_root, "lane" + lane);
        Directory.CreateDirectory(folder);
        // A fixed seed per lane repeats the same choices on every run and gives each lane its own
        // sequence. The exact instant of a kill still depends on the machine.
        var random = new Random(20260601 + lane);
        var acknowledged = 0;
        var killsMidWrite = 0;
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            // Of the values 0 to 11, 0 and 1 select the two early kills and the other ten let the
            // writer save first. The upper bound is exclusive, so target is 1 to 29 acknowledged
            // writes.
            var moment = random.Next(12);
            var target = random.Next(1, 30);
            using var writer = SaveWriter.Start("write", folder);
            if (moment == 0)
            {
                // Before the runtime is even up.
                writer.Kill();
            }
            else if (moment == 1)
            {
                // While the store loads, tidies leftovers or recovers a file.
                writer.ReadUntil("owner");
                writer.Kill();
            }
            else
            {
                // The loaded state is compared before any new acknowledgement is counted, because
                // it reflects only what earlier processes wrote.
                CheckLoaded(writer.ReadUntil("loaded "), acknowledged, lane, kill);
                for (var acks = 0; acks < target; acks++)
                {
                    writer.ReadUntil("ack ");
                }

                writer.Kill();
                killsMidWrite++;
            }

            // Reads what was still in the pipe when the process died. Those acknowledgements count
            // too: if they were missed, the next process could load a state several steps ahead of
            // the count and CheckLoaded would fail.
            writer.Finish();
            Assert.DoesNotContain(writer.Lines, line => line.StartsWith("log Error", StringComparison.Ordinal));
            foreach (var line in writer.Lines.Where(l => l.StartsWith("ack ", StringComparison.Ordinal)))
            {
                // Acknowledgements carry a running step number, so "ack 17" gives 17. Taking the
                // maximum keeps the old count when a process died before it acknowledged anything.
                acknowledged = Math.Max(acknowledged, int.Parse(line[4..], System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        // A last, untouched start reads everything back and clears the dead writers' files.
        using (var reader = SaveWriter.Start("dump", folder))
        {
            CheckLoaded(reader.ReadUntil("loaded "), acknowledged, lane, KillsPerLane);
            reader.Finish();
            Assert.DoesNotContain(reader.Lines, line => line.StartsWith("log Error", StringComparison.Ordinal));
        }

        // Temporary files and copies kept aside would show up in this listing, so it must hold the
        // lock file and the settings file alone.
        var left = Directory.GetFileSystemEntries(folder).Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal([DataFolderClaim.LockFileName, "settings.json"], left);
        return new LaneResult(acknowledged, killsMidWrite);
    }

    /// <summary>The state a fresh process loaded is that of every acknowledged step, plus at most the one under way.</summary>
    private static void CheckLoaded(string line, int acknowledged, int lane, int kill)
    {
        var loaded = JsonSerializer.Deserialize<SortedDictionary<string, string>>(line["loaded ".Length..])!;
        var exact = Steps.After(acknowledged);
        // A kill can fall after a write reached the disk but before its acknowledgement went out.
        // With 17 steps acknowledged, the states after 17 and after 18 are therefore both
        // accepted.
        var withNext = Steps.After(acknowledged + 1);
        Assert.True(
            loaded.SequenceEqual(exact) || loaded.SequenceEqual(withNext),
            $"lane {lane}, start {kill}: after {acknowledged} acknowledged steps the store held\n{Show(loaded)}\nbut should hold\n{Show(exact)}");
    }

    private static string Show(SortedDictionary<string, string> values) => string.Join(", ", values.Select(kv => $"{kv.Key}={kv.Value}"));

    private static int? OpenedFd(string[] calls, string path, int before)
    {
        // Walks backwards from the rename because the system reuses descriptor numbers and a path
        // may be opened more than once; the nearest earlier open is the one that matters.
        for (var i = before - 1; i >= 0; i--)
        {
            if (OpenCall().Match(calls[i]) is { Success: true } m && m.Groups["path"].Value == path)
            {
                return int.Parse(m.Groups["fd"].Value, System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        return null;
    }

    /// <summary>
    /// Searches from the index from up to but not including to, and returns -1 when no successful
    /// flush of that descriptor is found.
    /// </summary>
    private static int IndexOfFsync(string[] calls, int fd, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (FsyncCall().Match(calls[i]) is { Success: true } m && m.Groups["fd"].Value == fd.ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Puts calls that another thread interrupted ("&lt;unfinished ...&gt;", "&lt;... resumed&gt;") back on one line, where they ended.</summary>
    private static string[] Joined(string[] lines)
    {
        // Keyed by the id at the start of each line. A thread waits for one call at a time, so one
        // pending start per id is enough.
        var pending = new Dictionary<string, string>(StringComparer.Ordinal);
        var joined = new List<string>();
        foreach (var line in lines)
        {
            var pid = line.Split(' ', 2)[0];
            var unfinished = line.IndexOf(" <unfinished ...>", StringComparison.Ordinal);
            if (unfinished >= 0)
            {
                pending[pid] = line[..unfinished];
                continue;
            }

            var resumed = line.IndexOf(" resumed>", StringComparison.Ordinal);
            if (resumed >= 0 && pending.Remove(pid, out var start))
            {
                // For example, "12 fsync(7 <unfinished ...>" is kept as "12 fsync(7", and "12 <...
                // fsync resumed>) = 0" adds ") = 0", which gives "12 fsync(7) = 0".
                joined.Add(start + line[(resumed + " resumed>".Length)..]);
                continue;
            }

            // Complete calls arrive here, and so does a resumed line whose beginning was never
            // seen; both are kept as they are.
            joined.Add(line);
        }

        return [.. joined];
    }

    /// <summary>Containers may forbid tracing; then the test has nothing to look at.</summary>
    private static bool CanTrace(string strace)
    {
        using var probe = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(strace, ["-o", "/dev/null", "true"]) { RedirectStandardError = true })!;
        // Standard error is read to its end before the wait, since a probe blocked on a full pipe
        // would never exit.
        probe.StandardError.ReadToEnd();
        probe.WaitForExit();
        return probe.ExitCode == 0;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    // strace -f lines: "1234 openat(AT_FDCWD, "/x/settings.json.1234.1.tmp", O_WRONLY|O_CREAT|O_EXCL|O_CLOEXEC, 0666) = 23"
    [GeneratedRegex("""open(?:at)?\((?:AT_FDCWD, )?"(?<path>[^"]+)",.*\) += (?<fd>\d+)$""")]
    private static partial Regex OpenCall();

    /// <summary>
    /// Only a result of 0 matches, so a failed rename is not taken for the real one. The part after
    /// the second path lets the flags of renameat2 through.
    /// </summary>
    [GeneratedRegex("""rename(?:at2?)?\((?:AT_FDCWD, )?"(?<from>[^"]+)", (?:AT_FDCWD, )?"(?<to>[^"]+)".*\) += 0$""")]
    private static partial Regex RenameCall();

    /// <summary>
    /// Accepts fsync and fdatasync alike, but only when the call succeeded.
    /// </summary>
    [GeneratedRegex("""f(?:data)?sync\((?<fd>\d+)\) += 0$""")]
    private static partial Regex FsyncCall();

    private sealed record LaneResult(int Acknowledged, int KillsMidWrite);
}
