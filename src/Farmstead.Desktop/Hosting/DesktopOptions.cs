namespace Farmstead.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Scene name or build index to start at; null means build index 0.</summary>
    public string? Scene { get; init; }

    /// <summary>Where to write a PNG of the window, after <see cref="Frames"/> frames.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before the screenshot (or before quitting without one); null runs until closed.</summary>
    public int? Frames { get; init; }

    public string? DataFolder { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool ShowHelp { get; init; }

    /// <summary>Print frame-time statistics (median, 95th percentile, per phase) and the start-up figures at exit.</summary>
    public bool FrameStats { get; init; }

    public Multisampling Multisampling { get; init; } = Multisampling.Auto;

    /// <summary>Where to bake the generated textures instead of running the game; null runs it.</summary>
    public string? BakeAssetsTo { get; init; }
}
