/*
 * Checks how the host's log treats repetition. Components that throw on every Update feed it
 * through the frame loop, while a sink collects the entries actually written, so the tests can
 * compare what happened with what was written. Repeated errors and warnings are folded, but
 * repeated Info lines are not.
 */
using Farmstead.Engine.Hosting;

namespace Farmstead.Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Broken : Component
    {
        public int Calls;

        protected internal override void Update()
        {
            Calls++;
            throw new InvalidOperationException("the wheel is missing");
        }
    }

    /// <summary>
    /// Throws the same type and text as Broken, so only the place it is thrown from can tell the
    /// two errors apart.
    /// </summary>
    private sealed class AlsoBroken : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("the wheel is missing");
    }

    [Fact]
    public void A_component_that_throws_every_frame_is_written_once_in_full_then_counted()
    {
        var written = new List<LogEntry>();
        _host.Log.AddSink(written.Add);
        Broken? broken = null;
        _host.Build(() => broken = new GameObject("cart").AddComponent<Broken>());

        _host.StepFrames(3600);

        Assert.Equal(3600, broken!.Calls);
        // The counter includes every error, even those that folding keeps from the sinks.
        Assert.Equal(3600, _host.Log.ErrorCount);
        // The count lines repeat the message too, so the line break is what singles out the full
        // entry.
        var full = Assert.Single(written, e => e.Message.Contains("the wheel is missing", StringComparison.Ordinal) && e.Message.Contains('\n'));
        Assert.Contains(nameof(Broken), full.Message, StringComparison.Ordinal);
        var counts = written.Where(e => e.Message.StartsWith("The same error", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        // Counts are written at powers of ten. 3600 errors pass 10, 100 and 1000 but not 10,000,
        // which with the full entry makes four lines for this error.
        Assert.Equal(["The same error 10 times", "The same error 100 times", "The same error 1000 times"], counts.Select(c => c[..c.IndexOf(" so far", StringComparison.Ordinal)]));
        Assert.All(counts, c => Assert.Contains("the wheel is missing", c, StringComparison.Ordinal));
        Assert.True(written.Count < 10, $"{written.Count} lines written for one repeated error");
    }

    [Fact]
    public void Different_errors_each_get_their_own_line_and_plain_lines_are_never_folded()
    {
        var written = new List<LogEntry>();
        _host.Log.AddSink(written.Add);
        _host.Build(() =>
        {
            new GameObject("cart").AddComponent<Broken>();
            new GameObject("plough").AddComponent<AlsoBroken>();
        });

        // Two frames give four exceptions, two from each component, and the second from each is
        // folded away.
        _host.StepFrames(2);
        for (var i = 0; i < 3; i++)
        {
            _host.Log.Info("你获得500金币");
            _host.Log.Warning("low fuel");
        }

        // Same message, thrown from two different components: two sources, two lines.
        Assert.Equal(2, written.Count(e => e.Level == LogLevel.Error));
        Assert.Equal(3, written.Count(e => e.Message == "你获得500金币"));
        // The three identical warnings leave just one entry with exactly this text, unlike the
        // Info lines above, which all arrive.
        Assert.Single(written, e => e.Message == "low fuel");
    }
}
