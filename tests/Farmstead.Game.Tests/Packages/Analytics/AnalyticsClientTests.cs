/*
 * Checks the analytics client's report log and its stored device identifier against real files.
 * Each test has its own temporary folder, and every HeadlessHost opened on that folder plays the
 * part of one run of the game, so two hosts in turn show what survives a restart. The client is
 * static and works with the host that is open at the time, which is why its calls sit inside a
 * host's lifetime. A host that does not own the folder stands for a second copy running beside the
 * first.
 */
using System.Text.Json;
using Farmstead.Engine.Hosting;
using Farmstead.Packages.Analytics;

namespace Farmstead.Game.Tests.Packages.Analytics;

public sealed class AnalyticsClientTests : IDisposable
{
    /// <summary>
    /// A new GUID in the name keeps tests from sharing files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may be missing: the named pipe case returns early on other systems, before
        // anything is created.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void A_run_writes_one_parseable_line_per_report_stamped_with_the_engine_clock()
    {
        string device;
        // The block closes the host before the log is read, so the file is complete and no longer
        // in use.
        using (var host = new HeadlessHost(dataFolder: _folder))
        {
            AnalyticsClient.OnStart("farmstead", "Google");
            device = AnalyticsClient.GetDeviceId();
            AnalyticsClient.SetAccount(device);
            host.StepSeconds(2f);
            AnalyticsClient.OnEnd();
        }

        var lines = File.ReadAllLines(Path.Combine(_folder, AnalyticsClient.LogFileName));
        // Parsing each line separately proves that every line is a JSON document of its own; a
        // malformed one throws here.
        var reports = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["start", "account", "end"], reports.Select(r => r.GetProperty("event").GetString()));
        Assert.Equal("farmstead", reports[0].GetProperty("productId").GetString());
        Assert.Equal("Google", reports[0].GetProperty("channel").GetString());
        Assert.Equal(device, reports[1].GetProperty("accountId").GetString());
        Assert.Equal("2026-06-01T09:00:00.000Z", reports[0].GetProperty("time").GetString());
        var end = reports[2].GetProperty("time").GetDateTime();
        // The host's clock starts at 09:00:00 and two seconds were stepped, so the end lies at
        // 09:00:02. The 20 ms leave room for rounding to whole frames.
        Assert.InRange((end - new DateTime(2026, 6, 1, 9, 0, 2, DateTimeKind.Utc)).Duration().TotalMilliseconds, 0, 20);
        Assert.Matches("^[0-9a-f]{32}$", device);
    }

    [Fact]
    public void The_device_identifier_is_kept_between_runs_and_a_damaged_one_is_replaced()
    {
        string first;
        using (new HeadlessHost(dataFolder: _folder))
        {
            first = AnalyticsClient.GetDeviceId();
        }

        using (new HeadlessHost(dataFolder: _folder))
        {
            Assert.Equal(first, AnalyticsClient.GetDeviceId());
        }

        // The text is not 32 lowercase hexadecimal digits, so the next run cannot accept it as an
        // identifier.
        File.WriteAllText(Path.Combine(_folder, AnalyticsClient.DeviceIdFileName), "not an identifier");
        using var host = new HeadlessHost(dataFolder: _folder);
        var replaced = AnalyticsClient.GetDeviceId();
        Assert.NotEqual(first, replaced);
        Assert.Matches("^[0-9a-f]{32}$", replaced);
        Assert.True(host.Log.Contains("does not hold a device identifier"));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a huge file")]
    [InlineData("a folder")]
    public void Anything_but_a_small_file_in_place_of_the_identifier_is_set_aside_with_one_line(string what)
    {
        // Named pipes are made with the mkfifo command, so elsewhere the case passes without
        // checking anything.
        if (what == "a named pipe" && !OperatingSystem.IsLinux())
        {
            return;
        }

        // Created by hand because the obstacle has to be in place before the host opens the
        // folder.
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, AnalyticsClient.DeviceIdFileName);
        Make(path, what);

        using var host = new HeadlessHost(dataFolder: _folder);
        var id = AnalyticsClient.GetDeviceId();

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The new identifier is written to the same path with a line feed, so the obstacle has
        // been moved out of the way and not merely skipped.
        Assert.Equal(id + "\n", File.ReadAllText(path));
        // The kept item may be a file or a directory, depending on the case, so both are looked
        // for.
        Assert.True(File.Exists(path + ".corrupt-1") || Directory.Exists(path + ".corrupt-1"), "nothing kept aside");
        // Single fails on none as well as on several, so the player's log gets exactly one line
        // that names the path.
        var line = Assert.Single(host.Log.Recent, e => e.Message.Contains(path, StringComparison.Ordinal));
        Assert.Contains("device-id.corrupt-1", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_copy_of_the_game_reads_the_identifier_but_never_writes_or_moves_one()
    {
        string first;
        using (new HeadlessHost(dataFolder: _folder))
        {
            first = AnalyticsClient.GetDeviceId();
        }

        // Without ownership the client may still read, and it must return the identifier of the
        // first copy.
        using (new HeadlessHost(dataFolder: _folder, ownsDataFolder: false))
        {
            Assert.Equal(first, AnalyticsClient.GetDeviceId());
        }

        var path = Path.Combine(_folder, AnalyticsClient.DeviceIdFileName);
        File.Delete(path);
        Make(path, "a folder");
        using var host = new HeadlessHost(dataFolder: _folder, ownsDataFolder: false);
        // An identifier is still handed out, although this copy can neither read one nor store it.
        Assert.Matches("^[0-9a-f]{32}$", AnalyticsClient.GetDeviceId());
        Assert.True(Directory.Exists(path));
        // Nothing named after the identifier file with a suffix may appear, which rules out a copy
        // set aside.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_folder), e => Path.GetFileName(e).StartsWith(AnalyticsClient.DeviceIdFileName + ".", StringComparison.Ordinal));
    }

    private static void Make(string path, string what)
    {
        switch (what)
        {
            case "a named pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)!)
                {
                    // Waits until the command has ended, so the pipe exists before the host looks
                    // at the path.
                    mkfifo.WaitForExit();
                }

                break;
            case "a huge file":
                // Sparse: 2 GB that take no room, as a read of the whole would take all the memory.
                using (var stream = File.Create(path))
                {
                    // The L suffix makes the product a long: 2,147,483,648 is one more than an int
                    // can hold.
                    stream.SetLength(2L * 1024 * 1024 * 1024);
                }

                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }
}
