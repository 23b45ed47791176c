using System.Globalization;

namespace Farmstead.Engine;

/// <summary>
/// The engine's log. Lines go to every sink the host adds (console, the log file) and the most recent
/// ones are kept in memory for tests and for the on-screen error line.
/// </summary>
/// <remarks>
/// A warning or error that repeats word for word (a component throwing every frame) is written in
/// full the first time and then only counted: a short line gives the count after 10, 100 and 1000
/// repeats and then every 10000, so a broken frame cannot flood the log or the disk.
/// </remarks>
public sealed class Log
{
    private const int KeepLines = 2000;

    // Distinct warnings and errors remembered for counting; past this the memory is started afresh.
    private const int RememberedMessages = 4096;
    private const int SummaryChars = 160;

    private readonly Queue<LogEntry> _recent = new();
    private readonly Dictionary<(LogLevel, string), long> _repeats = new();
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
        Action<LogEntry>[] sinks;
        LogEntry entry;
        lock (_gate)
        {
            if (level is LogLevel.Error)
            {
                ErrorCount++;
            }

            var text = message;
            if (level is LogLevel.Warning or LogLevel.Error)
            {
                if (Repeated(level, message) is not { } line)
                {
                    return;
                }

                text = line;
            }

            entry = new LogEntry(level, text, _clock());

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

    /// <summary>
    /// Counts a warning or error: null when it is a repeat to leave out, else the line to write
    /// (the message itself the first time, a count line at 10, 100, 1000 and every 10000 repeats).
    /// </summary>
    private string? Repeated(LogLevel level, string message)
    {
        var key = (level, message);
        _repeats.TryGetValue(key, out var seen);
        if (seen == 0 && _repeats.Count >= RememberedMessages)
        {
            _repeats.Clear();
        }

        _repeats[key] = ++seen;
        if (seen == 1)
        {
            return message;
        }

        var report = seen is 10 or 100 or 1000 || seen % 10000 == 0;
        if (!report)
        {
            return null;
        }

        var firstLine = message.AsSpan();
        var end = firstLine.IndexOfAny('\r', '\n');
        if (end >= 0)
        {
            firstLine = firstLine[..end];
        }

        var cut = firstLine.Length > SummaryChars;
        return string.Create(CultureInfo.InvariantCulture, $"The same {(level is LogLevel.Error ? "error" : "warning")} {seen} times so far: {firstLine[..Math.Min(firstLine.Length, SummaryChars)]}{(cut ? "…" : "")}");
    }
}
