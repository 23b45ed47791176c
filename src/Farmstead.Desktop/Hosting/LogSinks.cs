using System.Globalization;
using Farmstead.Engine;

namespace Farmstead.Desktop.Hosting;

/// <summary>Writes the world's log to standard error and, when <c>toFile</c>, to the log file in the data folder.</summary>
internal static class LogSinks
{
    public static LogFile? Attach(World world, string dataFolder, bool toFile)
    {
        // A log file that cannot be written says so once, on the console.
        var file = toFile ? new LogFile(dataFolder, static problem => Console.Error.WriteLine(problem)) : null;
        world.Log.AddSink(entry =>
        {
            var line = Format(entry);
            Console.Error.WriteLine(line);
            file?.Write(line);
        });
        return file;
    }

    public static string Format(LogEntry entry) =>
        string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Message}");
}
