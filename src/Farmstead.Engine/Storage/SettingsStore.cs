using System.Globalization;
using System.Text;

namespace Farmstead.Engine;

/// <summary>
/// The game's durable settings: integers and texts under string keys, kept in one small JSON file.
/// Keys are typed: reading an integer key as text (or the reverse) gives the caller's default, and
/// says so once per key in the log.
/// </summary>
/// <remarks>
/// The game never asks for a flush, so every change is on disk when the call returns
/// (<see cref="DurableFile"/>): a crash leaves either the old or the new file complete.
/// A damaged file gives back every value it still holds: the file itself is kept aside unchanged as
/// <c>&lt;name&gt;.corrupt-&lt;n&gt;</c>, one error line names the bad keys, and the good ones are saved
/// again at once. No call throws because of the file: a failed save is reported once, the values stay
/// in memory and go out with the next change, and <see cref="SaveProblem"/> tells the game, which
/// tells the player.
/// </remarks>
public sealed class SettingsStore
{
    /// <summary>
    /// A settings file is a few kilobytes. Anything near this is not the game's own, so a larger file
    /// is not loaded and a change that would make the file larger is refused.
    /// </summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    private const int KeysNamedInALine = 8;
    private const int KeyCharsInALine = 40;

    private readonly Dictionary<string, SettingsEntry> _entries = new(StringComparer.Ordinal);
    private readonly Action<string>? _logError;
    private readonly Lock _lock = new();
    private readonly HashSet<string> _mismatchReported = new(StringComparer.Ordinal);
    private readonly HashSet<string> _refusalReported = new(StringComparer.Ordinal);

    // Why this run never writes the file (another copy owns the folder, or a bad file could not be
    // moved aside and saving would overwrite the only copy of it); null while it may.
    private string? _savingDisabled;

    // False when the values in memory may differ from the file (the last save failed).
    private bool _saved = true;

    // One report per run of failed saves, not one per write, until a save gets through.
    private bool _saveFailureReported;

    private string? _saveProblem;
    private bool _noticeDue;
    private bool _noticeTaken;

    /// <param name="filePath">The settings file.</param>
    /// <param name="logError">Where the store's error lines go.</param>
    /// <param name="savingDisabledBecause">
    /// When set, the store reads the file but never writes, moves or removes anything (another copy
    /// of the game owns the folder); the reason is its <see cref="SaveProblem"/>.
    /// </param>
    public SettingsStore(string filePath, Action<string>? logError = null, string? savingDisabledBecause = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        _logError = logError;
        if (savingDisabledBecause is not null)
        {
            DisableSaving(savingDisabledBecause);
        }

        Load();
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Why changes are not reaching the disk, in a few words for the log; null while every change
    /// is saved. Set when a save fails and cleared when one gets through again; fixed for the whole
    /// run when saving is off.
    /// </summary>
    public string? SaveProblem
    {
        get
        {
            lock (_lock)
            {
                return _saveProblem;
            }
        }
    }

    /// <summary>Runs after the temporary file is flushed and before it replaces the store; tests crash here.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>The user's data folder for the game: <c>$XDG_DATA_HOME/farmstead</c>, else <c>~/.local/share/farmstead</c>.</summary>
    public static string DefaultDataFolder() =>
        DefaultDataFolder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string DefaultDataFolder(Func<string, string?> environment, string homeFolder)
    {
        // The XDG rules ignore an empty or relative XDG_DATA_HOME.
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            dataHome = Path.Combine(homeFolder, ".local", "share");
        }

        return Path.Combine(dataHome, "farmstead");
    }

    /// <summary>
    /// True exactly once per run: at the first call after progress stopped reaching the disk. The
    /// game shows its one notice then.
    /// </summary>
    public bool TakeSaveProblemNotice()
    {
        lock (_lock)
        {
            if (!_noticeDue || _noticeTaken)
            {
                return false;
            }

            _noticeTaken = true;
            return true;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (!_entries.TryGetValue(key, out var entry))
            {
                return defaultValue;
            }

            if (entry.IsNumber)
            {
                return entry.Number;
            }

            ReportMismatch(key, $"holds a text where a whole number is expected; reading it as {defaultValue.ToString(CultureInfo.InvariantCulture)}");
            return defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, SettingsEntry.Of(value));

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (!_entries.TryGetValue(key, out var entry))
            {
                return defaultValue;
            }

            if (!entry.IsNumber)
            {
                return entry.Text!;
            }

            ReportMismatch(key, $"holds a whole number where a text is expected; reading it as {Quote(defaultValue ?? "")}");
            return defaultValue!;
        }
    }

    public void SetString(string key, string value) => Set(key, SettingsEntry.Of(value ?? string.Empty));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            return _entries.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (_entries.Remove(key) || !_saved)
            {
                Save(key);
            }
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            if (_entries.Count > 0 || !_saved)
            {
                _entries.Clear();
                Save(null);
            }
        }
    }

    private void Set(string key, SettingsEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            // Menus write the same value every time they open; an unchanged value costs no disk write.
            var had = _entries.TryGetValue(key, out var old);
            if (_saved && had && old == entry)
            {
                return;
            }

            _entries[key] = entry;
            if (Save(key) == SaveOutcome.Refused)
            {
                // The file keeps its last good state, and memory agrees with it.
                if (had)
                {
                    _entries[key] = old;
                }
                else
                {
                    _entries.Remove(key);
                }
            }
        }
    }

    private void Load()
    {
        // Only the folder's owner tidies it: a second copy leaves everything as it finds it.
        if (_savingDisabled is null)
        {
            DurableFile.RemoveLeftovers(FilePath);
        }

        var read = RegularFile.Read(FilePath, MaxFileBytes);
        if (read.Status == FileReadStatus.Missing)
        {
            return;
        }

        SettingsFileContent content;
        if (read.Status == FileReadStatus.Read)
        {
            content = SettingsFileFormat.Parse(read.Bytes);
            if (content.IsClean)
            {
                Take(content);
                return;
            }
        }
        else
        {
            content = new SettingsFileContent { Unusable = read.Problem };
        }

        if (content.Unusable is null)
        {
            Take(content);
        }

        RecoverFrom(content);
    }

    private void Take(SettingsFileContent content)
    {
        foreach (var (key, entry) in content.Entries)
        {
            _entries[key] = entry;
        }
    }

    /// <summary>The file is damaged: keep it aside, say what was lost, and save what was not.</summary>
    private void RecoverFrom(SettingsFileContent content)
    {
        var what = content.Unusable is null ? $"is damaged ({DescribeDamage(content)})" : $"could not be read ({content.Unusable})";
        var kept = _entries.Count == 0
            ? "started with empty settings"
            : string.Create(CultureInfo.InvariantCulture, $"loaded the {_entries.Count} good {(_entries.Count == 1 ? "key" : "keys")}");
        if (_savingDisabled is not null)
        {
            _logError?.Invoke($"Settings: {FilePath} {what}; {kept} and left the file as it is, as this copy of the game does not save.");
            return;
        }

        string aside;
        try
        {
            aside = KeptAside.Move(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Saving now would overwrite the only copy of the bad file, so this run keeps settings in memory.
            DisableSaving("the damaged settings file could not be moved aside");
            _logError?.Invoke($"Settings: {FilePath} {what} and could not be moved aside ({ex.Message}); {kept}, which will not be saved this run.");
            return;
        }

        _logError?.Invoke($"Settings: {FilePath} {what}; kept it as {Path.GetFileName(aside)} and {kept}.");
        if (_entries.Count > 0)
        {
            // Written back now, or a run that changes nothing would leave the next start empty.
            Save(null);
        }
    }

    private SaveOutcome Save(string? changedKey)
    {
        if (_savingDisabled is not null)
        {
            _saved = false;
            return SaveOutcome.Failed;
        }

        byte[] bytes;
        try
        {
            bytes = SettingsFileFormat.Serialize(_entries);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            // A text with half of a surrogate pair cannot be written as UTF-8.
            return Refuse(changedKey, ex.Message);
        }

        if (bytes.LongLength > MaxFileBytes)
        {
            return Refuse(changedKey, string.Create(CultureInfo.InvariantCulture, $"the settings would grow to {bytes.LongLength} bytes, over the limit of {MaxFileBytes}"));
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            DurableFile.Replace(FilePath, bytes, BeforeReplace);
            _saved = true;
            _saveFailureReported = false;
            _saveProblem = null;
            return SaveOutcome.Saved;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _saved = false;
            RaiseProblem("progress could not be saved");
            if (!_saveFailureReported)
            {
                _saveFailureReported = true;
                _logError?.Invoke($"Settings: could not save {FilePath} ({ex.Message}); changes are kept in memory and saved with the next change.");
            }

            return SaveOutcome.Failed;
        }
    }

    private SaveOutcome Refuse(string? changedKey, string why)
    {
        RaiseProblem("a change was too large to save");
        var key = changedKey ?? "";
        if (_refusalReported.Add(key))
        {
            _logError?.Invoke($"Settings: not saving {(changedKey is null ? "the settings" : Quote(changedKey))}: {why}; the file keeps its previous state.");
        }

        return SaveOutcome.Refused;
    }

    private void DisableSaving(string why)
    {
        _savingDisabled = why;
        RaiseProblem(why);
    }

    private void RaiseProblem(string why)
    {
        _saveProblem = _savingDisabled ?? why;
        _noticeDue = true;
    }

    private void ReportMismatch(string key, string what)
    {
        // Bounded: a game that reads a thousand different wrongly typed keys is not worth more lines.
        if (_mismatchReported.Count < 1000 && _mismatchReported.Add(key))
        {
            _logError?.Invoke($"Settings: {Quote(key)} {what}.");
        }
    }

    private static string DescribeDamage(SettingsFileContent content)
    {
        var parts = new List<string>(content.Problems);
        if (content.BadKeys.Count > 0)
        {
            var named = string.Join(", ", content.BadKeys.Take(KeysNamedInALine).Select(Quote));
            var more = content.BadKeys.Count > KeysNamedInALine ? $" and {content.BadKeys.Count - KeysNamedInALine} more" : "";
            parts.Add($"{(content.BadKeys.Count == 1 ? "a bad value under" : "bad values under")} {named}{more}");
        }

        if (content.UnreadableLines > 0)
        {
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{content.UnreadableLines} unreadable {(content.UnreadableLines == 1 ? "line" : "lines")}"));
        }

        return string.Join("; ", parts);
    }

    /// <summary>A key or text as it may appear in a log line: quoted, escaped, and cut short when long.</summary>
    private static string Quote(string text)
    {
        var length = Math.Min(text.Length, KeyCharsInALine);
        var shown = new StringBuilder(length + 8).Append('"');
        for (var i = 0; i < length; i++)
        {
            var ch = text[i];
            var pairs = char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            if (pairs)
            {
                shown.Append(ch).Append(text[++i]);
            }
            else if (char.IsControl(ch) || char.IsSurrogate(ch) || ch is '"' or '\\')
            {
                // Control characters and stray surrogates would break the line or the console.
                shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)ch:x4}");
            }
            else
            {
                shown.Append(ch);
            }
        }

        return shown.Append(text.Length > length ? "…\"" : "\"").ToString();
    }

    private enum SaveOutcome
    {
        Saved,
        Failed,
        Refused,
    }
}
