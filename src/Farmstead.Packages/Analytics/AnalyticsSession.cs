/*
 * Appends analytics events as JSON lines to a file in the data folder and supplies the identifier
 * of this installation. Each write builds its line in memory, then opens the file, appends and
 * closes it again, so no handle is held between events. The identifier is loaded or made on first
 * access and then cached for the session. I/O and access failures in writing either file are
 * logged rather than thrown, so they don't stop the caller.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Farmstead.Engine;

namespace Farmstead.Packages.Analytics;

/// <summary>One run's analytics: the report file, the device identifier and the clock to stamp lines with.</summary>
internal sealed class AnalyticsSession
{
    // The identifier is 32 characters; a file far larger is not one, and is never read whole.
    private const long MaxDeviceIdFileBytes = 4096;

    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string _folder;
    private readonly Farmstead.Engine.Log _log;
    private readonly Func<DateTime> _utcNow;
    /// <summary>
    /// When false, the identifier file is neither written nor moved, only read. Event lines are
    /// appended either way.
    /// </summary>
    private readonly bool _ownsFolder;
    private string? _deviceId;
    /// <summary>
    /// Limits a lasting write failure to one error in the log per session; later lines that fail
    /// are dropped silently.
    /// </summary>
    private bool _writeFailureReported;

    public AnalyticsSession(string folder, Farmstead.Engine.Log log, Func<DateTime> utcNow, bool ownsFolder = true)
    {
        _folder = folder;
        _log = log;
        _utcNow = utcNow;
        _ownsFolder = ownsFolder;
    }

    public string LogPath => Path.Combine(_folder, AnalyticsClient.LogFileName);

    public string DeviceId => _deviceId ??= LoadOrMakeDeviceId();

    public void Write(string name, params (string Key, string? Value)[] fields)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, LineOptions))
        {
            json.WriteStartObject();
            // Converted to UTC first because the Z is only a quoted literal: 14:05:09.123 local
            // time at UTC+2 is written as 12:05:09.123Z.
            json.WriteString("time", _utcNow().ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            foreach (var (key, value) in fields)
            {
                json.WriteString(key, value ?? "");
            }

            json.WriteEndObject();
        }

        // The writer must be disposed before this, since disposing flushes its last bytes into the
        // buffer; otherwise the newline could land ahead of them.
        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(_folder);
            // Others may read the file while it is open, but a second writer is refused; that
            // surfaces as an IOException below and the event is lost.
            using var file = new FileStream(LogPath, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.Position = 0;
            buffer.CopyTo(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailureReported)
            {
                _writeFailureReported = true;
                _log.Error($"Analytics: cannot write {LogPath}: {ex.Message}");
            }
        }
    }

    private string LoadOrMakeDeviceId()
    {
        var path = Path.Combine(_folder, AnalyticsClient.DeviceIdFileName);
        var read = RegularFile.Read(path, MaxDeviceIdFileBytes);
        // A status without a case here goes on to a new identifier with no log line.
        switch (read.Status)
        {
            case FileReadStatus.Read:
                var stored = Encoding.UTF8.GetString(read.Bytes).Trim();
                // Trimming has removed the newline that saving adds after the 32 characters.
                if (IsDeviceId(stored))
                {
                    return stored;
                }

                _log.Warning($"Analytics: {path} does not hold a device identifier; making a new one");
                break;
            case FileReadStatus.NotAFile or FileReadStatus.TooLarge:
                SetAside(path, read.Problem);
                break;
            case FileReadStatus.Failed:
                _log.Warning($"Analytics: cannot read {path}: {read.Problem}; making a new device identifier");
                break;
        }

        // Format "N" gives 32 lowercase hexadecimal digits without hyphens, the form IsDeviceId
        // accepts on the next run.
        var made = Guid.NewGuid().ToString("N");
        if (!_ownsFolder)
        {
            // Another copy of the game owns the folder; this run's identifier lives in memory only.
            return made;
        }

        try
        {
            Directory.CreateDirectory(_folder);
            DurableFile.Replace(path, Encoding.UTF8.GetBytes(made + "\n"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The new identifier is still returned and cached, so it holds for this session even
            // though it was not saved.
            _log.Error($"Analytics: cannot keep the device identifier in {path}: {ex.Message}");
        }

        return made;
    }

    /// <summary>Something that is not a small file stands where the identifier belongs: move it out of the way, once, with one line.</summary>
    private void SetAside(string path, string problem)
    {
        if (!_ownsFolder)
        {
            _log.Warning($"Analytics: {path} is not a device identifier file ({problem}); using a new identifier for this run");
            return;
        }

        try
        {
            // Moving the entry frees the path for the caller, which writes the new identifier
            // there next.
            var aside = KeptAside.Move(path);
            _log.Warning($"Analytics: {path} is not a device identifier file ({problem}); kept it as {Path.GetFileName(aside)} and made a new identifier");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics: {path} is not a device identifier file ({problem}) and could not be moved aside ({ex.Message}); using a new identifier for this run");
        }
    }

    /// <summary>
    /// Uppercase digits or a hyphenated GUID are rejected, so a file holding one gets a new
    /// identifier.
    /// </summary>
    private static bool IsDeviceId(string text)
    {
        if (text.Length != 32)
        {
            return false;
        }

        foreach (var ch in text)
        {
            if (!char.IsAsciiHexDigitLower(ch))
            {
                return false;
            }
        }

        return true;
    }
}
