using System.Diagnostics;
using System.Text;

namespace Farmstead.Engine.Tests.Storage;

/// <summary>
/// One running copy of the test writer program (tests/Farmstead.SaveWriter), which opens a data
/// folder as the game does. Its output is read line by line; it can be killed at any moment.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    private static readonly TimeSpan Budget = TimeSpan.FromMinutes(2);
    private readonly Process _process;
    private readonly List<string> _lines = [];

    private SaveWriter(Process process) => _process = process;

    public int Id => _process.Id;

    /// <summary>Every line read so far.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public static string Dll
    {
        get
        {
            var path = Path.Combine(AppContext.BaseDirectory, "Farmstead.SaveWriter.dll");
            Assert.True(File.Exists(path), $"the test writer is missing at {path}");
            return path;
        }
    }

    public static SaveWriter Start(string command, string folder) => Start("dotnet", [Dll, command, folder]);

    /// <summary>Starts <paramref name="file"/> (the writer, or a tool wrapped around it) with its output read here.</summary>
    public static SaveWriter Start(string file, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = false,
            StandardOutputEncoding = new UTF8Encoding(false),
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        // Startup as quick as it gets: the writer runs for milliseconds.
        info.Environment["DOTNET_TieredPGO"] = "0";
        info.Environment["DOTNET_NOLOGO"] = "1";
        return new SaveWriter(Process.Start(info)!);
    }

    /// <summary>The next line of output, or null once the process has closed it.</summary>
    public string? ReadLine()
    {
        var line = _process.StandardOutput.ReadLine();
        if (line is not null)
        {
            _lines.Add(line);
        }

        return line;
    }

    /// <summary>Reads until a line starts with <paramref name="prefix"/>; fails naming what came instead.</summary>
    public string ReadUntil(string prefix)
    {
        while (ReadLine() is { } line)
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
            {
                return line;
            }
        }

        throw new InvalidOperationException($"the writer ended without a line starting '{prefix}':\n{string.Join("\n", _lines)}");
    }

    public void Send(string line)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
    }

    /// <summary>SIGKILL: no handler, no flush, no goodbye.</summary>
    public void Kill() => _process.Kill();

    /// <summary>Reads the rest of the output and waits for the process to end.</summary>
    public void Finish()
    {
        while (ReadLine() is not null)
        {
        }

        if (!_process.WaitForExit(Budget))
        {
            _process.Kill();
            throw new TimeoutException($"the writer did not end within {Budget.TotalSeconds} s");
        }
    }

    public int ExitCode => _process.ExitCode;

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        _process.Dispose();
    }
}
