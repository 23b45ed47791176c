using Farmstead.Desktop.Hosting;
using Farmstead.Engine;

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

        var buildList = SceneCatalog.Default;
        var start = options.Scene is null ? SceneCatalog.FirstScene(buildList, Console.Out) : buildList.Resolve(options.Scene);
        if (start is null || start.Build is null)
        {
            var what = start is null
                ? $"unknown scene '{options.Scene}'"
                : $"scene '{start.Name}' is not built yet";
            return Fail($"{what}; scenes: {Buildable(buildList)}");
        }

        var dataFolder = options.DataFolder ?? SettingsStore.DefaultDataFolder();
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"cannot use data folder '{dataFolder}' ({ex.Message}); give a writable folder with --data-dir DIR");
        }

        using var host = new DesktopHost(options, buildList, dataFolder);
        return host.Run(start);
    }

    private static string Buildable(BuildList list) =>
        string.Join(", ", list.Scenes.Where(s => s.Build is not null).Select(s => $"{s.Index} \"{s.Name}\""));

    private static int Fail(string message)
    {
        Console.Error.WriteLine("Farmstead: " + message.ReplaceLineEndings(" "));
        return 2;
    }
}
