namespace Farmstead.Engine;

/// <summary>
/// The engine's log. Lines go to every sink the host adds (console, the log file) and the most recent
/// ones are kept in memory for tests and for the on-screen error line.
/// </summary>
public sealed class Log
{
    private const int KeepLines = 2000;
    private readonly Queue<LogEntry> _recent = new();
    private readonly List<Action<LogEntry>> _sinks = new();
    private readonly Lock _gate = new();
    private readonly Func<float> _clock;

    internal Log(Func<float> clock) => _clock = clock;

    public void AddSink(Action<LogEntry> sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    public IReadOnlyList<LogEntry> Recent
    {
        get
        {
            lock (_gate)
            {
                return _recent.ToArray();
            }
        }
    }

    public int ErrorCount { get; private set; }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception ex, string where) => Write(LogLevel.Error, $"{where}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    /// <summary>A debug break is a marker in the log: the game keeps running.</summary>
    public void Break() => Write(LogLevel.Break, "Debug break");

    public bool Contains(string fragment)
    {
        lock (_gate)
        {
            foreach (var e in _recent)
            {
                if (e.Message.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        }
    }

    private void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, _clock());
        Action<LogEntry>[] sinks;
        lock (_gate)
        {
            if (level is LogLevel.Error)
            {
                ErrorCount++;
            }

            _recent.Enqueue(entry);
            while (_recent.Count > KeepLines)
            {
                _recent.Dequeue();
            }

            sinks = _sinks.ToArray();
        }

        foreach (var sink in sinks)
        {
            try
            {
                sink(entry);
            }
            catch (IOException)
            {
                // A sink that cannot write must not take the game down.
            }
        }
    }
}
