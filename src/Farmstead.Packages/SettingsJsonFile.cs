using System.Text;
using System.Text.Json;
using Farmstead.Engine;

namespace Farmstead.Packages;

/// <summary>
/// Reads a deployment's or a tester's small settings file in the data folder: one JSON object.
/// Only a file of at most <see cref="MaxBytes"/> is read, so a named pipe or a huge file in its place
/// cannot hold the game or take its memory. A file that cannot be used gives one log line with its
/// path and the reason, and the caller keeps its built-in values. The file's contents never reach
/// the log: they may be identifiers the deployment keeps to itself, and a JSON error's message
/// quotes them.
/// </summary>
internal static class SettingsJsonFile
{
    /// <summary>Far more than any of these files needs; a larger one is not a settings file.</summary>
    public const long MaxBytes = 64 * 1024;

    /// <summary>
    /// The file's object, or null when there is no file or it cannot be used (logged, ending with
    /// <paramref name="fallback"/>, which says what the game does instead).
    /// </summary>
    public static JsonElement? ReadObject(string path, Log log, string fallback)
    {
        var read = RegularFile.Read(path, MaxBytes);
        if (read.Status == FileReadStatus.Missing)
        {
            return null;
        }

        var problem = read.Status == FileReadStatus.Read ? null : read.Problem;
        if (problem is null)
        {
            try
            {
                using var doc = JsonDocument.Parse(Decode(read.Bytes));
                if (doc.RootElement.ValueKind == JsonValueKind.Object)
                {
                    return doc.RootElement.Clone();
                }

                problem = "it is not a JSON object";
            }
            catch (JsonException)
            {
                problem = "it is not valid JSON";
            }
        }

        log.Error($"{path} is not used ({problem}); {fallback}");
        return null;
    }

    /// <summary>The file's string values by name; empty when there is no usable file.</summary>
    public static Dictionary<string, string> ReadStrings(string path, Log log, string fallback)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (ReadObject(path, log, fallback) is not { } root)
        {
            return values;
        }

        foreach (var property in root.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.String)
            {
                values[property.Name] = property.Value.GetString() ?? "";
            }
        }

        return values;
    }

    // As a text file is read anywhere else: a byte-order mark picks the encoding, else UTF-8, and
    // bytes that are not text become replacement characters rather than an error.
    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
