using System.Text.Json;
using Farmstead.Engine.Hosting;
using Farmstead.Packages.Analytics;

namespace Farmstead.Game.Tests.Packages.Analytics;

public sealed class AnalyticsClientTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void A_run_writes_one_parseable_line_per_report_stamped_with_the_engine_clock()
    {
        string device;
        using (var host = new HeadlessHost(dataFolder: _folder))
        {
            AnalyticsClient.OnStart("farmstead", "Google");
            device = AnalyticsClient.GetDeviceId();
            AnalyticsClient.SetAccount(device);
            host.StepSeconds(2f);
            AnalyticsClient.OnEnd();
        }

        var lines = File.ReadAllLines(Path.Combine(_folder, AnalyticsClient.LogFileName));
        var reports = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["start", "account", "end"], reports.Select(r => r.GetProperty("event").GetString()));
        Assert.Equal("farmstead", reports[0].GetProperty("productId").GetString());
        Assert.Equal("Google", reports[0].GetProperty("channel").GetString());
        Assert.Equal(device, reports[1].GetProperty("accountId").GetString());
        Assert.Equal("2026-06-01T09:00:00.000Z", reports[0].GetProperty("time").GetString());
        var end = reports[2].GetProperty("time").GetDateTime();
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

        File.WriteAllText(Path.Combine(_folder, AnalyticsClient.DeviceIdFileName), "not an identifier");
        using var host = new HeadlessHost(dataFolder: _folder);
        var replaced = AnalyticsClient.GetDeviceId();
        Assert.NotEqual(first, replaced);
        Assert.Matches("^[0-9a-f]{32}$", replaced);
        Assert.True(host.Log.Contains("does not hold a device identifier"));
    }
}
