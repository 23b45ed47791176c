using System.Text;

namespace Farmstead.Engine;

/// <summary>
/// Appends log lines to <c>&lt;dataFolder&gt;/logs/farmstead.log</c>; the previous run's log is kept as
/// <c>farmstead.prev.log</c>. Lines are flushed as written so a crash keeps everything before it.
/// </summary>
/// <remarks>
/// A log must never take the game down: the first failure to open or write the file switches it
/// off for the rest of the run, silently (there is nowhere left to report it). Safe to call from
/// any thread; callers add their own timestamps, as the engine has no wall clock of its own here.
/// </remarks>
public sealed class LogFile : IDisposable
{
    private readonly Lock _lock = new();
    private StreamWriter? _writer;

    public LogFile(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        var folder = Path.Combine(Path.GetFullPath(dataFolder), "logs");
        FilePath = Path.Combine(folder, "farmstead.log");
        PreviousFilePath = Path.Combine(folder, "farmstead.prev.log");
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(FilePath))
            {
                File.Move(FilePath, PreviousFilePath, overwrite: true);
            }

            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception)
        {
            _writer = null;
        }
    }

    public string FilePath { get; }

    public string PreviousFilePath { get; }

    /// <summary>False once the file could not be opened or written, or after <see cref="Dispose"/>.</summary>
    public bool IsEnabled
    {
        get
        {
            lock (_lock)
            {
                return _writer is not null;
            }
        }
    }

    public void Write(string line)
    {
        lock (_lock)
        {
            if (_writer is null)
            {
                return;
            }

            try
            {
                _writer.WriteLine(line);
            }
            catch (Exception)
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            Close();
        }
    }

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception)
        {
            // Disposing flushes again, which fails the same way the write did.
        }
    }
}
