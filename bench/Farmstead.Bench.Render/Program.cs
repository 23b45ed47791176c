namespace Farmstead.Bench.Render;

/// <summary>The rendering benchmarks; each needs a display (run them under xvfb-run).</summary>
internal static class Program
{
    private const string Usage = """
        usage: Farmstead.Bench.Render <benchmark> [options]
          level [SCENE] [--frames N] [--warmup N] [--block N] [--blocks N] [--restarts N] [--data-dir DIR]
                 drive SCENE (default 6Level2Cultivator), then same-frame replays, the field bare and worked, restarts
          startup [SCENE] [--runs N]
                 start the game N times with an empty data folder and N times with a filled one
          compare --before DIR --after DIR [--runs N] -- <benchmark> [options]
                 run one benchmark from two builds in turn and print each figure's medians and ratio
          grid [--frames N] [--renderers N] [--widgets N] [--warmup N]
                 a synthetic grid of primitives against a plain raylib loop
        """;

    private static int Main(string[] args)
    {
        var which = args.Length > 0 ? args[0] : "grid";
        return which switch
        {
            "level" => LevelBenchmark.Run(args),
            "startup" => StartupBenchmark.Run(args),
            "compare" => CompareBuilds.Run(args),
            "grid" => GridBenchmark.Run(args),
            _ => Fail(),
        };
    }

    private static int Fail()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
