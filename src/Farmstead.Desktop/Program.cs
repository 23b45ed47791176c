/*
 * Turns the command line into help text, baked textures or a running game. Help and baking return
 * before the scene and data folder are checked, so neither needs them to be usable. Problems found
 * before the game starts go through Fail and give exit code 2; a game run returns the host's own
 * code.
 */
using Farmstead.Desktop.Hosting;
using Farmstead.Engine;
using Farmstead.Game.Assets;

namespace Farmstead.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            return Fail(error!);
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Help);
            return 0;
        }

        if (options.BakeAssetsTo is { } bakeTo)
        {
            return Bake(bakeTo);
        }

        var buildList = SceneCatalog.Default;
        var (run, problem) = SwitchCheck.Run(options, buildList);
        if (run is null)
        {
            return Fail(problem!);
        }

        // Held until the process ends: a second copy on this folder finds it taken and does not save.
        using var claim = DataFolderClaim.Acquire(run.DataFolder);
        // Disposed before the claim, being declared after it, so the folder stays claimed while
        // the host shuts down.
        using var host = new DesktopHost(options, buildList, claim);
        return host.Run(run.Start);
    }

    private static int Bake(string folder)
    {
        var cache = new AssetCache(folder);
        var made = cache.Bake(TextureCatalog.All);
        if (cache.LastProblem is { } problem)
        {
            return Fail($"baking textures into {folder}: {problem}");
        }

        Console.WriteLine($"Farmstead: {made} textures baked into {folder}");
        return 0;
    }

    private static int Fail(string message)
    {
        // Line breaks become spaces, so a multi-line message still prints as one line.
        Console.Error.WriteLine("Farmstead: " + message.ReplaceLineEndings(" "));
        return 2;
    }
}
