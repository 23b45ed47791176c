using System.Text;

namespace Farmstead.Engine;

/// <summary>
/// Appends log lines to <c>&lt;dataFolder&gt;/logs/farmstead.log</c>; the previous run's log is kept as
/// <c>farmstead.prev.log</c>. Lines are flushed as written so a crash keeps everything before it.
/// </summary>
/// <remarks>
/// The log has a fixed size: when the file reaches <see cref="MaxFileBytes"/> it becomes
/// <c>farmstead.log.1</c> (replacing an older one) and a new file goes on, so one run keeps at most
/// two files of it, and the previous run's two are kept beside them as <c>farmstead.prev.log</c> and
/// <c>farmstead.prev.log.1</c>. Over-long lines are cut.
/// A log must never take the game down: the first failure to open or write the file switches it
/// off for the rest of the run, and <c>reportProblem</c> hears of it once (the host puts that on the
/// console). Safe to call from any thread; callers add their own timestamps, as the engine has no
/// wall clock of its own here.
/// </remarks>
public sealed class LogFile : IDisposable
{
    public const long DefaultMaxFileBytes = 2 * 1024 * 1024;

    private const int MaxLineChars = 16 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock _lock = new();
    private readonly Action<string>? _reportProblem;
    private StreamWriter? _writer;
    private long _bytes;
    private bool _problemReported;

    public LogFile(string dataFolder, Action<string>? reportProblem = null)
        : this(dataFolder, reportProblem, DefaultMaxFileBytes)
    {
    }

    internal LogFile(string dataFolder, Action<string>? reportProblem, long maxFileBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxFileBytes, 256);
        _reportProblem = reportProblem;
        MaxFileBytes = maxFileBytes;
        var folder = Path.Combine(Path.GetFullPath(dataFolder), "logs");
        FilePath = Path.Combine(folder, "farmstead.log");
        PreviousFilePath = Path.Combine(folder, "farmstead.prev.log");
        try
        {
            Directory.CreateDirectory(folder);
            KeepPreviousRun();
            Open();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail(ex);
        }
    }

    public string FilePath { get; }

    /// <summary>The earlier part of this run's log, once the file has reached its size.</summary>
    public string EarlierFilePath => FilePath + ".1";

    public string PreviousFilePath { get; }

    /// <summary>Size at which the file moves to <see cref="EarlierFilePath"/> and a new one starts.</summary>
    public long MaxFileBytes { get; }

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

            if (line.Length > MaxLineChars)
            {
                line = string.Concat(line.AsSpan(0, MaxLineChars), $" … ({line.Length - MaxLineChars} more characters)");
            }

            var size = Utf8.GetByteCount(line) + 1;
            try
            {
                if (_bytes > 0 && _bytes + size > MaxFileBytes)
                {
                    Rotate();
                }

                _writer!.WriteLine(line);
                _bytes += size;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Close();
                Fail(ex);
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

    private void KeepPreviousRun()
    {
        if (File.Exists(FilePath))
        {
            File.Move(FilePath, PreviousFilePath, overwrite: true);
        }

        var previousEarlier = PreviousFilePath + ".1";
        if (File.Exists(EarlierFilePath))
        {
            File.Move(EarlierFilePath, previousEarlier, overwrite: true);
        }
        else if (File.Exists(previousEarlier))
        {
            // It belongs to a run before the previous one.
            File.Delete(previousEarlier);
        }
    }

    private void Open()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(stream, Utf8) { AutoFlush = true };
        _bytes = stream.Length;
    }

    private void Rotate()
    {
        Close();
        File.Move(FilePath, EarlierFilePath, overwrite: true);
        Open();
        var note = $"(the log goes on from {Path.GetFileName(EarlierFilePath)})";
        _writer!.WriteLine(note);
        _bytes += Utf8.GetByteCount(note) + 1;
    }

    private void Fail(Exception ex)
    {
        if (!_problemReported)
        {
            _problemReported = true;
            _reportProblem?.Invoke($"Farmstead: cannot write the log file {FilePath} ({ex.Message}); the log goes to the console only.");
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
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Disposing flushes again, which fails the same way the write did.
        }
    }
}
