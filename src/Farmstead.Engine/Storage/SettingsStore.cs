using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Farmstead.Engine;

/// <summary>
/// The game's durable settings: integers and texts under string keys, kept in one small JSON file.
/// Keys are typed: reading an integer key as text (or the reverse) gives the caller's default.
/// </summary>
/// <remarks>
/// The game never asks for a flush, so every change is on disk when the call returns: the whole
/// store goes to a temporary file beside the real one, is flushed to the device, then renamed over
/// the old file, so a crash leaves either the old or the new file complete, never half of one.
/// A missing file is an empty store; a file that cannot be read is kept aside as
/// <c>&lt;name&gt;.corrupt-&lt;n&gt;</c>, reported with one error line, and the store starts empty.
/// No call throws because of the file: a failed save is reported and the values stay in memory.
/// </remarks>
public sealed class SettingsStore
{
    private const int FormatVersion = 1;

    // A settings file is a few kilobytes; anything far larger is not ours and is not loaded whole.
    private const long MaxFileBytes = 8 * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Keeps Hindi and Arabic texts readable in the file; the file is never embedded in a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Action<string>? _logError;
    private readonly string _tempPath;
    private readonly Lock _lock = new();

    // False when the values in memory may differ from the file (the last save failed).
    private bool _saved = true;

    // Set when a bad file could not be moved aside: saving would overwrite it, so nothing is saved.
    private bool _memoryOnly;

    // One report per run of failed saves, not one per write.
    private bool _saveFailureReported;

    public SettingsStore(string filePath, Action<string>? logError = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        _tempPath = FilePath + ".tmp";
        _logError = logError;
        Load();
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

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

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            return _entries.TryGetValue(key, out var entry) && entry.Text is null ? entry.Number : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, new Entry(value, null));

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            return _entries.TryGetValue(key, out var entry) && entry.Text is not null ? entry.Text : defaultValue;
        }
    }

    public void SetString(string key, string value) => Set(key, new Entry(0, value ?? string.Empty));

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
                Save();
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
                Save();
            }
        }
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            // Menus write the same value every time they open; an unchanged value costs no disk write.
            if (_saved && _entries.TryGetValue(key, out var old) && old == entry)
            {
                return;
            }

            _entries[key] = entry;
            Save();
        }
    }

    private void Load()
    {
        // A temporary file is only ever a write that did not reach its rename: the real file is
        // still the last complete save, so the leftover is dropped unread.
        TryDelete(_tempPath);

        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            var bytes = ReadWhole(FilePath);
            Parse(bytes, _entries);
        }
        catch (Exception ex)
        {
            _entries.Clear();
            SetAside(Describe(ex));
        }
    }

    private static byte[] ReadWhole(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"it is {stream.Length} bytes long");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static void Parse(ReadOnlyMemory<byte> bytes, Dictionary<string, Entry> into)
    {
        // An editor may have saved the file with a byte-order mark, which the JSON reader rejects.
        if (bytes.Span.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"the top level is a JSON {Kind(root)}, not an object");
        }

        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number))
        {
            throw new InvalidDataException("it has no version number");
        }

        if (number != FormatVersion)
        {
            throw new InvalidDataException($"it is format version {number}, this game reads version {FormatVersion}");
        }

        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("it has no \"values\" object");
        }

        foreach (var property in values.EnumerateObject())
        {
            into[property.Name] = ParseEntry(property);
        }
    }

    private static Entry ParseEntry(JsonProperty property)
    {
        var value = property.Value;
        if (value.ValueKind == JsonValueKind.Object)
        {
            using var members = value.EnumerateObject();
            if (members.MoveNext())
            {
                var only = members.Current;
                var single = !members.MoveNext();
                if (single && only.Name == "i" && only.Value.TryGetInt32(out var number))
                {
                    return new Entry(number, null);
                }

                if (single && only.Name == "s" && only.Value.ValueKind == JsonValueKind.String)
                {
                    return new Entry(0, only.Value.GetString()!);
                }
            }
        }

        throw new InvalidDataException($"the value of \"{property.Name}\" is neither {{\"i\": integer}} nor {{\"s\": text}}");
    }

    private void Save()
    {
        if (_memoryOnly)
        {
            _saved = false;
            return;
        }

        try
        {
            var json = Serialize();
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(json.WrittenSpan);
                // Reach the device before the rename, or a power cut could leave a renamed empty file.
                stream.Flush(flushToDisk: true);
            }

            BeforeReplace?.Invoke(_tempPath);
            // rename(2): readers see the old file or the new one, never a mix.
            File.Move(_tempPath, FilePath, overwrite: true);
            _saved = true;
            _saveFailureReported = false;
        }
        catch (Exception ex)
        {
            _saved = false;
            TryDelete(_tempPath);
            if (!_saveFailureReported)
            {
                _saveFailureReported = true;
                _logError?.Invoke($"Settings: could not save {FilePath} ({Describe(ex)}); changes are kept in memory and saved with the next change.");
            }
        }
    }

    private ArrayBufferWriter<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>(256 + (_entries.Count * 48));
        using var writer = new Utf8JsonWriter(buffer, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber("version", FormatVersion);
        writer.WriteStartObject("values");
        foreach (var (key, entry) in _entries)
        {
            writer.WriteStartObject(key);
            if (entry.Text is null)
            {
                writer.WriteNumber("i", entry.Number);
            }
            else
            {
                writer.WriteString("s", entry.Text);
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
        return buffer;
    }

    private void SetAside(string reason)
    {
        string message;
        try
        {
            var aside = FreeCorruptPath();
            // No overwrite: an earlier bad file kept aside is never replaced.
            File.Move(FilePath, aside, overwrite: false);
            message = $"Settings: {FilePath} could not be read ({reason}); kept it as {Path.GetFileName(aside)} and started with empty settings.";
        }
        catch (Exception ex)
        {
            // Saving now would overwrite the only copy of the bad file, so this run keeps settings in memory.
            _memoryOnly = true;
            message = $"Settings: {FilePath} could not be read ({reason}) nor moved aside ({Describe(ex)}); started with empty settings that will not be saved this run.";
        }

        _logError?.Invoke(message);
    }

    private string FreeCorruptPath()
    {
        for (var n = 1; ; n++)
        {
            var candidate = $"{FilePath}.corrupt-{n}";
            if (!File.Exists(candidate) && !Directory.Exists(candidate))
            {
                return candidate;
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception)
        {
            // A leftover that cannot be removed is harmless: it is never read, and the next save replaces it.
        }
    }

    private static string Kind(JsonElement element) => element.ValueKind.ToString().ToLowerInvariant();

    private static string Describe(Exception ex) => ex switch
    {
        JsonException => "not valid JSON: " + ex.Message,
        InvalidDataException => ex.Message,
        _ => $"{ex.GetType().Name}: {ex.Message}",
    };

    // Number is used when Text is null; a text entry always has a non-null Text.
    private readonly record struct Entry(int Number, string? Text);
}
