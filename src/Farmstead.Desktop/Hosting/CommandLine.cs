/*
 * Turns the argument list into a DesktopOptions record or a single error message, without opening
 * a window or touching a file. Parse walks the arguments once, and its local function Value
 * fetches a switch's value from either "--name=value" or "--name value". Each case checks its
 * value before copying it into the options, and the first mistake ends the walk through Fail.
 * Scene names and folders are only checked for being non-blank, so whether they exist is not known
 * here.
 */
using System.Globalization;

namespace Farmstead.Desktop.Hosting;

/// <summary>
/// Reads the developer switches. A mistake gives one line naming what is valid, so a script that
/// starts the game sees at once what it got wrong.
/// </summary>
internal static class CommandLine
{
    /// <summary>Frames before a screenshot when only <c>--screenshot</c> is given.</summary>
    public const int DefaultScreenshotFrames = 30;

    public const string Usage =
        "usage: Farmstead.Desktop [--scene NAME|INDEX] [--screenshot FILE.png [--frames N]] [--frames N] [--data-dir DIR] [--size WxH] [--frame-stats] [--msaa auto|on|off] [--bake-assets DIR] [--help]";

    /// <summary>
    /// Quoted in the unknown-switch error. This list, Usage and Help are plain text, so a new case
    /// in Parse has to be added to them by hand.
    /// </summary>
    public const string Switches = "--scene NAME|INDEX, --screenshot FILE, --frames N, --data-dir DIR, --size WxH, --frame-stats, --msaa auto|on|off, --bake-assets DIR, --help";

    /// <summary>
    /// The defaults 30 and 1280x720 are typed out here, so they must change together with
    /// DefaultScreenshotFrames and the sizes in DesktopOptions.
    /// </summary>
    public const string Help = Usage + """


        --scene NAME|INDEX   start at this scene of the build list (default: build index 0)
        --screenshot FILE    write a PNG of the window after --frames frames (default 30), then exit 0
        --frames N           run N frames, then exit (with --screenshot: the frame to capture)
        --data-dir DIR       folder for settings, logs and caches (default: the user's data folder)
        --size WxH           window size in pixels (default 1280x720)
        --frame-stats        at exit, print frame times (median, 95th percentile; logic, culling,
                             drawing, present), draws and triangles, start-up and scene build times
        --msaa auto|on|off   smooth 3D edges by 4x multisampling (auto: on unless the GL is software)
        --bake-assets DIR    make every generated texture into DIR and exit, without a window (a
                             build ships them in the "assets" folder beside the game, so that a first
                             start reads them instead of making them)
        --help               show this text
        """;

    /// <summary>The options, or the one-line problem when the arguments are wrong.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Each accepted switch replaces this record with a changed copy, so a repeated switch
        // takes its last value: "--frames 5 --frames 9" runs 9.
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            // The split is at the first '=', so "--data-dir=a=b" gives "a=b". Requiring eq > 2
            // leaves at least one character of name after the dashes; "--=x" stays whole and ends
            // up as an unknown switch.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Call this at most once per switch, because the spaced form moves the loop's own
            // index past the value. It returns null when the next argument is absent or starts
            // with "--", so a value that itself starts that way must be written with '='.
            string? Value()
            {
                if (inlineValue is not null)
                {
                    return inlineValue;
                }

                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return args[++i];
                }

                return null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--frame-stats":
                    options = options with { FrameStats = true };
                    break;
                case "--msaa":
                    var msaa = Value();
                    // Enum.TryParse also accepts numbers. IsDefined turns away "7", but "1" would
                    // pass as On, so anything that reads as an integer is refused too.
                    if (!Enum.TryParse<Multisampling>(msaa, ignoreCase: true, out var mode) || !Enum.IsDefined(mode) || int.TryParse(msaa, out _))
                    {
                        return Fail($"--msaa '{msaa}' is not one of auto, on, off");
                    }

                    options = options with { Multisampling = mode };
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene))
                    {
                        return Fail("--scene needs a scene name or build index");
                    }

                    options = options with { Scene = scene };
                    break;
                case "--screenshot":
                    var path = Value();
                    if (string.IsNullOrWhiteSpace(path))
                    {
                        return Fail("--screenshot needs a file name ending in .png");
                    }

                    if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        return Fail($"--screenshot '{path}' is not a .png file name; give FILE.png");
                    }

                    options = options with { ScreenshotPath = path };
                    break;
                case "--frames":
                    var frames = Value();
                    // NumberStyles.None allows digits only, so "-5", "+5" and "1,000" fail, as do
                    // a missing value and one too large for an int. The n < 1 test is left to
                    // catch 0.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    {
                        return Fail($"--frames '{frames}' is not a whole number of frames from 1 up");
                    }

                    options = options with { Frames = n };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        return Fail("--data-dir needs a folder");
                    }

                    options = options with { DataFolder = dir };
                    break;
                case "--bake-assets":
                    var bake = Value();
                    if (string.IsNullOrWhiteSpace(bake))
                    {
                        return Fail("--bake-assets needs a folder");
                    }

                    options = options with { BakeAssetsTo = bake };
                    break;
                case "--size":
                    var size = Value();
                    if (!TryParseSize(size, out var w, out var h))
                    {
                        return Fail($"--size '{size}' is not WIDTHxHEIGHT in pixels (each 64 to 8192), e.g. 1280x720");
                    }

                    options = options with { Width = w, Height = h };
                    break;
                default:
                    // Uses args[i] rather than arg, so the message shows the argument as typed,
                    // including any "=value". A stray word such as "yes" after --frame-stats also
                    // lands here.
                    return Fail($"unknown switch '{args[i]}'; valid switches: {Switches}");
            }
        }

        // Done after the loop so that --frames may come before or after --screenshot. The host
        // captures when its frame number equals Frames, so a null here would mean no picture and
        // no automatic exit.
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            options = options with { Frames = DefaultScreenshotFrames };
        }

        return (options, null);
    }

    /// <summary>
    /// Judge by the return value alone: "1280x10" returns false yet leaves 1280 and 10 in the out
    /// parameters. Null text, or text without exactly one 'x' or 'X', fails before any number is
    /// read.
    /// </summary>
    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 8192 && height is >= 64 and <= 8192;
    }

    /// <summary>
    /// Null options mark failure and discard whatever was gathered, so a caller gets either options
    /// or a message, never both.
    /// </summary>
    private static (DesktopOptions?, string?) Fail(string message) => (null, message);
}
