using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Farmstead.Packages.Analytics;

/// <summary>One run's analytics: the report file, the device identifier and the clock to stamp lines with.</summary>
internal sealed class AnalyticsSession
{
    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string _folder;
    private readonly Farmstead.Engine.Log _log;
    private readonly Func<DateTime> _utcNow;
    private string? _deviceId;
    private bool _writeFailureReported;

    public AnalyticsSession(string folder, Farmstead.Engine.Log log, Func<DateTime> utcNow)
    {
        _folder = folder;
        _log = log;
        _utcNow = utcNow;
    }

    public string LogPath => Path.Combine(_folder, AnalyticsClient.LogFileName);

    public string DeviceId => _deviceId ??= LoadOrMakeDeviceId();

    public void Write(string name, params (string Key, string? Value)[] fields)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, LineOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", _utcNow().ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            foreach (var (key, value) in fields)
            {
                json.WriteString(key, value ?? "");
            }

            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(_folder);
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
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path, Encoding.UTF8).Trim();
                if (IsDeviceId(stored))
                {
                    return stored;
                }

                _log.Warning($"Analytics: {path} does not hold a device identifier; making a new one");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics: cannot read {path}: {ex.Message}; making a new device identifier");
        }

        var made = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(_folder);
            var temp = path + ".tmp";
            File.WriteAllText(temp, made + "\n", Encoding.UTF8);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Analytics: cannot keep the device identifier in {path}: {ex.Message}");
        }

        return made;
    }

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
