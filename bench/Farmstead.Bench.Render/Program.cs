/*
 * Picks a benchmark by the first argument and makes its return value the process exit code. Main
 * hands over the whole argument array, so the benchmark's name stays at index 0 and its own
 * options start at index 1. PrintScenes is answered here, from the game's scene catalogue, and an
 * unknown name ends in Fail.
 */
using System.Text.RegularExpressions;
using Farmstead.Desktop.Hosting;
using Farmstead.Game.Scenes;

namespace Farmstead.Bench.Render;

/// <summary>The rendering benchmarks; each needs a display (run them under xvfb-run).</summary>
internal static partial class Program
{
    private const string Usage = """
        usage: Farmstead.Bench.Render <benchmark> [options]
          level [SCENE] [--frames N] [--warmup N] [--block N] [--blocks N] [--restarts N] [--data-dir DIR]
                 drive SCENE (default 6Level2Cultivator), then same-frame replays, the field bare and worked, restarts
          startup [SCENE] [--runs N]
                 start the game N times with an empty data folder and N times with a filled one
          compare --before DIR --after DIR [--runs N] -- <benchmark> [options]
                 run one benchmark from two builds in turn and print each figure's medians and ratio
          scenes
                 print the main menu's and every level's scene name, one a line (what all-scenes.sh measures)
          grid [--frames N] [--renderers N] [--widgets N] [--warmup N]
                 a synthetic grid of primitives against a plain raylib loop
        """;

    private static int Main(string[] args)
    {
        // With no arguments the grid benchmark runs; the usage text appears for an unknown name.
        var which = args.Length > 0 ? args[0] : "grid";
        return which switch
        {
            "level" => LevelBenchmark.Run(args),
            "startup" => StartupBenchmark.Run(args),
            "compare" => CompareBuilds.Run(args),
            "grid" => GridBenchmark.Run(args),
            "scenes" => PrintScenes(),
            _ => Fail(),
        };
    }

    /// <summary>The main menu and the levels: the scenes a player spends their time in.</summary>
    private static int PrintScenes()
    {
        foreach (var scene in SceneCatalog.Default.Scenes)
        {
            if (scene.Build is not null && (scene.Name == GameScenes.MainMenu || LevelName().IsMatch(scene.Name)))
            {
                Console.WriteLine(scene.Name);
            }
        }

        return 0;
    }

    /// <summary>
    /// Anchored at the start but not at the end: 6Level2Cultivator matches, while a name without
    /// leading digits does not.
    /// </summary>
    [GeneratedRegex(@"^[0-9]+Level[0-9]")]
    private static partial Regex LevelName();

    private static int Fail()
    {
        // The usage goes to standard error, so a script that reads scene names from standard
        // output does not take it for one.
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
