using Farmstead.Engine;

namespace Farmstead.Desktop.Hosting;

/// <summary>
/// Checks everything the switches name before the window opens: the start scene, the data folder
/// (it must be a folder the game can write in) and the screenshot file (its folder must take it), so
/// a mistake costs one line and exit code 2 instead of a window that fails at its end.
/// </summary>
internal static class SwitchCheck
{
    /// <summary>The checked start scene and data folder, or the one-line problem.</summary>
    public static (CheckedRun? Run, string? Error) Run(DesktopOptions options, BuildList buildList)
    {
        var start = options.Scene is null ? SceneCatalog.FirstScene(buildList) : buildList.Resolve(options.Scene);
        if (start is null || start.Build is null)
        {
            var what = start is null
                ? $"unknown scene '{options.Scene}'"
                : $"scene '{start.Name}' is not built yet";
            return (null, $"{what}; scenes: {Buildable(buildList)}");
        }

        var dataFolder = options.DataFolder ?? SettingsStore.DefaultDataFolder();
        if (WritableFolder(dataFolder) is { } folderProblem)
        {
            return (null, options.DataFolder is null
                ? $"the data folder '{dataFolder}' cannot be used ({folderProblem}); give a writable folder with --data-dir DIR"
                : $"--data-dir '{dataFolder}' cannot be used ({folderProblem}); give a writable folder");
        }

        if (options.ScreenshotPath is { } shot && WritableFile(shot) is { } shotProblem)
        {
            return (null, $"--screenshot '{shot}' cannot be written ({shotProblem}); give a PNG file name in a writable folder");
        }

        return (new CheckedRun(start, Path.GetFullPath(dataFolder)), null);
    }

    private static string? WritableFolder(string folder)
    {
        try
        {
            var full = Path.GetFullPath(folder);
            Directory.CreateDirectory(full);
            // Creating the folder proves little (it may exist read-only): a file must go in it.
            var probe = Path.Combine(full, $".write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
    }

    private static string? WritableFile(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return "it is a folder";
            }

            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (File.Exists(full))
            {
                // Opened for writing without truncating: an existing picture stays until the new one replaces it.
                using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                {
                }
            }
            else
            {
                using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                {
                }
            }

            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
    }

    private static string Buildable(BuildList list) =>
        string.Join(", ", list.Scenes.Where(s => s.Build is not null).Select(s => $"{s.Index} \"{s.Name}\""));
}
