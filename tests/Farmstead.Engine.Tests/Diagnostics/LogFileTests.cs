namespace Farmstead.Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-tests", "log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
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
        Assert.Equal(1600, lines.Length);
        Assert.Equal(1600, lines.Distinct().Count());
        Assert.All(lines, line => Assert.EndsWith(new string('x', 50), line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_is_switched_off_without_throwing()
    {
        // A file where the logs folder should be makes the folder impossible to create.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "logs"), "not a folder");

        using var log = new LogFile(_folder);
        log.Write("lost");

        Assert.False(log.IsEnabled);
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

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
