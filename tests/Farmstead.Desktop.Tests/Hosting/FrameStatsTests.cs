/*
 * Checks the nearest-rank percentile on its own, then the text that a FrameStats object builds
 * from the frames, scene loads and start-up steps fed to it. The report test fills one object with
 * made-up timings, asks for the report and looks for exact fragments of it. It then clears the
 * frames on that same object to see which figures outlive them.
 */
using Farmstead.Desktop.Hosting;

namespace Farmstead.Desktop.Tests.Hosting;

/// <summary>The frame-time figures printed at exit.</summary>
public sealed class FrameStatsTests
{
    /// <summary>
    /// The rank is fraction times count, rounded up, in sorted order: 0.5 of 4 values is rank 2,
    /// and 0.95 of 20 is rank 19, so the outlier 100 shows only at 1.0. Input may be unsorted, and
    /// an empty array gives 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 0.5, 5)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2)]
    [InlineData(new double[] { 4, 1, 3, 2, 5 }, 0.5, 3)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 100 }, 0.95, 19)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 100 }, 1.0, 100)]
    [InlineData(new double[] { }, 0.5, 0)]
    public void Percentiles_are_nearest_rank(double[] values, double fraction, double expected) =>
        Assert.Equal(expected, FrameStats.Percentile(values, fraction));

    [Fact]
    public void The_report_gives_every_phase_the_counts_and_the_start_up()
    {
        var stats = new FrameStats { Renderer = "test GL", Width = 1280, Height = 720, WindowOpenAt = 0.25, FirstFrameAt = 0.75 };
        // Totals run from 10 to 19 ms, so the median is rank 5, 14 ms, and p95 is rank 9.5 rounded
        // up to 10, 19 ms.
        for (var i = 0; i < 10; i++)
        {
            stats.AddFrame(new FrameTiming(TotalMs: 10 + i, LogicMs: 1, CullingMs: 0.5, DrawingMs: 3, PresentMs: 5 + i, Draws: 40 + i, Triangles: 9000));
        }

        stats.AddLoad("Farm", 120, 400);
        // Steps noted from other threads arrive out of order; the report lists them by time.
        stats.AddStep("scene built", 0.5);
        stats.AddStep("textures made", 0.125);
        stats.AddStep("window", 0.25);
        var report = stats.Report(200L * 1024 * 1024);

        Assert.Contains("10 frames at 1280x720, test GL", report, StringComparison.Ordinal);
        Assert.Contains("median   14.00 ms", report, StringComparison.Ordinal);
        Assert.Contains("p95   19.00 ms", report, StringComparison.Ordinal);
        foreach (var phase in new[] { "logic", "culling", "drawing", "present", "draws", "triangles" })
        {
            Assert.Contains(phase, report, StringComparison.Ordinal);
        }

        Assert.Contains("window 0.250 s, first frame 0.750 s; peak memory 200 MB", report, StringComparison.Ordinal);
        Assert.Contains("scene 'Farm': built in 120.0 ms, on screen 400.0 ms", report, StringComparison.Ordinal);
        Assert.Contains("start-up steps: textures made 0.125 s, window 0.250 s, scene built 0.500 s", report, StringComparison.Ordinal);
        Assert.Contains("first frame: 10.0 ms (logic 1.0, culling 0.5, drawing 3.0, present 5.0)", report, StringComparison.Ordinal);

        // Clearing resets the frame count but keeps the loads and the first frame's line, and a
        // report must still be possible with no frames left.
        stats.ClearFrames();
        Assert.Equal(0, stats.Frames);
        Assert.Single(stats.Loads);
        Assert.Contains("first frame: 10.0 ms", stats.Report(0), StringComparison.Ordinal);
    }
}
