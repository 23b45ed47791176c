using System.Globalization;
using System.Text;

namespace Farmstead.Desktop.Hosting;

/// <summary>
/// Frame times by phase and the drawing counts of every frame of a run, summarised at exit as the
/// median and the 95th percentile, with the start-up milestones. The first frame after a scene
/// starts pays for uploads and shader builds, so it is reported on its own rather than in the spread.
/// </summary>
internal sealed class FrameStats
{
    private readonly List<double> _total = new();
    private readonly List<double> _logic = new();
    private readonly List<double> _culling = new();
    private readonly List<double> _drawing = new();
    private readonly List<double> _present = new();
    private readonly List<double> _draws = new();
    private readonly List<double> _triangles = new();
    private readonly List<(string Scene, double BuildMs, double FirstFrameMs)> _loads = new();
    private readonly List<(string Step, double At)> _steps = new();
    private FrameTiming? _firstFrame;

    /// <summary>Seconds from process start to the open window.</summary>
    public double? WindowOpenAt { get; set; }

    /// <summary>Seconds from process start to the end of the first presented frame.</summary>
    public double? FirstFrameAt { get; set; }

    /// <summary>What drew the frames, e.g. "llvmpipe (LLVM 19.1.7, 256 bits), no MSAA".</summary>
    public string Renderer { get; set; } = "unknown renderer";

    public int Width { get; set; }

    public int Height { get; set; }

    public int Frames => _total.Count;

    /// <summary>Whether the host prints <see cref="Report"/> when it exits (a benchmark prints its own).</summary>
    public bool PrintAtExit { get; set; } = true;

    /// <summary>Every scene load so far: build time and time until its first frame was on screen.</summary>
    public IReadOnlyList<(string Scene, double BuildMs, double FirstFrameMs)> Loads => _loads;

    /// <summary>The start-up steps so far, each with its seconds from process start, in the order they were reached.</summary>
    public IReadOnlyList<(string Step, double At)> Steps => _steps;

    /// <summary>Notes that start-up reached <paramref name="step"/> <paramref name="at"/> seconds after the process began.</summary>
    public void AddStep(string step, double at)
    {
        lock (_steps)
        {
            _steps.Add((step, at));
        }
    }

    public void AddFrame(in FrameTiming timing)
    {
        _firstFrame ??= timing;
        _total.Add(timing.TotalMs);
        _logic.Add(timing.LogicMs);
        _culling.Add(timing.CullingMs);
        _drawing.Add(timing.DrawingMs);
        _present.Add(timing.PresentMs);
        _draws.Add(timing.Draws);
        _triangles.Add(timing.Triangles);
    }

    /// <summary>A scene was built in <paramref name="buildMs"/>; its first frame ended <paramref name="firstFrameMs"/> after the load began.</summary>
    public void AddLoad(string scene, double buildMs, double firstFrameMs) => _loads.Add((scene, buildMs, firstFrameMs));

    /// <summary>Forgets the frames so far (a benchmark's warm-up); the start-up figures stay.</summary>
    public void ClearFrames()
    {
        foreach (var list in new[] { _total, _logic, _culling, _drawing, _present, _draws, _triangles })
        {
            list.Clear();
        }
    }

    public double MedianFrameMs => Percentile(_total, 0.5);

    public double P95FrameMs => Percentile(_total, 0.95);

    public string Report(long peakMemoryBytes)
    {
        var ci = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(string.Create(ci, $"frame stats: {Frames} frames at {Width}x{Height}, {Renderer}"));
        if (Frames > 0)
        {
            var median = Percentile(_total, 0.5);
            text.AppendLine(string.Create(ci, $"  frame    median {median,7:0.00} ms ({1000.0 / Math.Max(median, 1e-6),6:0.0} fps)   p95 {Percentile(_total, 0.95),7:0.00} ms"));
            Phase(text, "logic", _logic);
            Phase(text, "culling", _culling);
            Phase(text, "drawing", _drawing);
            Phase(text, "present", _present);
            text.AppendLine(string.Create(ci, $"  draws    median {Percentile(_draws, 0.5),7:0}      max {Percentile(_draws, 1.0),7:0}"));
            text.AppendLine(string.Create(ci, $"  triangles median {Percentile(_triangles, 0.5),6:0}      max {Percentile(_triangles, 1.0),7:0}"));
        }

        text.Append("  start-up:");
        text.Append(WindowOpenAt is { } w ? string.Create(ci, $" window {w:0.000} s,") : " window -,");
        text.Append(FirstFrameAt is { } f ? string.Create(ci, $" first frame {f:0.000} s") : " first frame -");
        text.AppendLine(string.Create(ci, $"; peak memory {peakMemoryBytes / (1024.0 * 1024.0):0} MB"));
        (string Step, double At)[] steps;
        lock (_steps)
        {
            steps = _steps.OrderBy(s => s.At).ToArray();
        }

        if (steps.Length > 0)
        {
            text.AppendLine("  start-up steps: " + string.Join(", ", steps.Select(s => string.Create(ci, $"{s.Step} {s.At:0.000} s"))));
        }

        if (_firstFrame is { } f1)
        {
            text.AppendLine(string.Create(ci, $"  first frame: {f1.TotalMs:0.0} ms (logic {f1.LogicMs:0.0}, culling {f1.CullingMs:0.0}, drawing {f1.DrawingMs:0.0}, present {f1.PresentMs:0.0})"));
        }

        foreach (var (scene, build, first) in _loads)
        {
            text.AppendLine(string.Create(ci, $"  scene '{scene}': built in {build:0.0} ms, on screen {first:0.0} ms after the load began"));
        }

        return text.ToString();
    }

    /// <summary>Nearest-rank percentile of <paramref name="values"/> (0 for none).</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double fraction)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private static void Phase(StringBuilder text, string name, List<double> values) =>
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  {name,-8} median {Percentile(values, 0.5),7:0.00} ms   p95 {Percentile(values, 0.95),7:0.00} ms"));
}
