/*
 * Tests the log file on a real temporary folder: fresh files per run, writes from many threads,
 * the size limit, overlong lines, and behaviour when opening fails or after disposal. Creating a
 * LogFile stands for starting a run, so several tests create one after another and check which
 * earlier contents were kept. Each log is disposed before the next opens the same folder, and
 * contents are read through ReadShared while a log is still open.
 */
namespace Farmstead.Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps tests from seeing one another's files or leftovers.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-tests", "log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder does not exist, hence the check.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Each_run_starts_a_fresh_log_and_keeps_the_previous_one()
    {
        using (var first = new LogFile(_folder))
        {
            first.Write("run one");
            // Flushed as written: readable while the game is still running.
            Assert.Equal("run one\n", ReadShared(first.FilePath));
        }

        using (var second = new LogFile(_folder))
        {
            second.Write("run two");
        }

        using var third = new LogFile(_folder);
        Assert.Equal(Path.Combine(_folder, "logs", "farmstead.log"), third.FilePath);
        // The third run finds the second one's text here, so opening a log replaces the previous
        // file instead of adding to it.
        Assert.Equal("run two\n", File.ReadAllText(third.PreviousFilePath));
        Assert.Equal("", ReadShared(third.FilePath));
    }

    [Fact]
    public void Lines_written_from_many_threads_arrive_whole()
    {
        using (var log = new LogFile(_folder))
        {
            Parallel.For(0, 8, thread =>
            {
                for (var i = 0; i < 200; i++)
                {
                    log.Write($"thread {thread} line {i} " + new string('x', 50));
                }
            });
        }

        var lines = File.ReadAllLines(Path.Combine(_folder, "logs", "farmstead.log"));
        // 8 threads times 200 lines is 1600. Thread and line number make each text unique, so the
        // distinct count exposes lost or repeated lines and the suffix check exposes torn ones.
        Assert.Equal(1600, lines.Length);
        Assert.Equal(1600, lines.Distinct().Count());
        Assert.All(lines, line => Assert.EndsWith(new string('x', 50), line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_says_so_once_and_is_switched_off_without_throwing()
    {
        // A file where the logs folder should be makes the folder impossible to create.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "logs"), "not a folder");
        var said = new List<string>();

        // The callback collects what the log says about its own failure. A failed open and two
        // lost writes must together produce a single message.
        using var log = new LogFile(_folder, said.Add);
        log.Write("lost");
        log.Write("lost too");

        Assert.False(log.IsEnabled);
        var line = Assert.Single(said);
        Assert.Contains(log.FilePath, line, StringComparison.Ordinal);
        Assert.Contains("console only", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_log_moves_to_an_earlier_file_at_its_size_and_a_run_keeps_at_most_two()
    {
        const long cap = 4096;
        var line = new string('x', 99);
        using (var log = new LogFile(_folder, null, cap))
        {
            for (var i = 0; i < 200; i++)
            {
                // Each line is 104 bytes with its newline, so 200 lines come to 20,800, about five
                // times the cap. The file therefore has to move several times, yet only two files
                // may remain.
                log.Write($"{i:000} {line}");
            }

            Assert.True(new FileInfo(log.FilePath).Length <= cap);
            Assert.True(new FileInfo(log.EarlierFilePath).Length <= cap);
            Assert.EndsWith($"199 {line}\n", ReadShared(log.FilePath), StringComparison.Ordinal);
            // After a move the new file opens with this note, so a reader knows to look in the
            // earlier file. The note counts towards the cap too.
            Assert.StartsWith("(the log goes on from farmstead.log.1)", ReadShared(log.FilePath), StringComparison.Ordinal);
            var logs = Directory.GetFiles(Path.GetDirectoryName(log.FilePath)!);
            Assert.Equal(2, logs.Length);
        }

        // The next run keeps both parts of this one as the previous run's.
        using (var next = new LogFile(_folder, null, cap))
        {
            Assert.EndsWith($"199 {line}\n", File.ReadAllText(next.PreviousFilePath), StringComparison.Ordinal);
            // The earlier part follows the main file into the previous run's names, keeping its
            // ".1" ending. The new run has no earlier part until its own file fills.
            Assert.True(File.Exists(next.PreviousFilePath + ".1"));
            Assert.False(File.Exists(next.EarlierFilePath));
        }

        // And one that never filled its file leaves no stale earlier part behind.
        using var third = new LogFile(_folder, null, cap);
        // The run before this one wrote nothing, so the ".1" left from the first run must be gone,
        // or it would pass as part of the wrong run.
        Assert.False(File.Exists(third.PreviousFilePath + ".1"));
    }

    [Fact]
    public void An_overlong_line_is_cut_so_the_size_holds()
    {
        using var log = new LogFile(_folder, null, 64 * 1024);
        log.Write(new string('y', 1_000_000));

        var text = ReadShared(log.FilePath);
        // One line of a million characters would overrun the 64 KiB cap by itself. It must shrink
        // below 20,480 characters, including the note that says more were cut.
        Assert.True(text.Length < 20 * 1024, $"{text.Length} characters written");
        Assert.Contains("more characters)", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Writing_after_dispose_is_ignored()
    {
        var log = new LogFile(_folder);
        log.Write("kept");
        log.Dispose();
        log.Write("dropped");

        Assert.False(log.IsEnabled);
        Assert.Equal("kept\n", File.ReadAllText(log.FilePath));
    }

    /// <summary>
    /// Allows other writers while reading, because the log still holds its file open for writing.
    /// File.ReadAllText does not share write access and can fail on such a file.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
