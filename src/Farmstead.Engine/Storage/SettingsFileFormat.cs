using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Farmstead.Engine;

/// <summary>
/// The settings file: a JSON object with a format version and one object of values, each
/// <c>{"i": whole number}</c> or <c>{"s": text}</c>, written one value to a line:
/// <code>
/// {
///   "version": 1,
///   "values": {
///     "v_Cash":{"i":5000},
///     "tractor":{"s":"red"}
///   }
/// }
/// </code>
/// One value to a line is what lets a damaged file give back its good values: when the file as a
/// whole is not valid JSON, each line is read on its own.
/// </summary>
internal static partial class SettingsFileFormat
{
    public const int Version = 1;

    private static readonly JsonWriterOptions EntryOptions = new()
    {
        // Keeps Hindi and Arabic texts readable in the file; the file is never embedded in a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Nothing the game writes is nested deeper than 3; a deeper file is not ours.
    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 16 };

    public static byte[] Serialize(IReadOnlyDictionary<string, SettingsEntry> entries)
    {
        var output = new ArrayBufferWriter<byte>(64 + (entries.Count * 40));
        output.Write("{\n  \"version\": 1,\n  \"values\": {"u8);
        var scratch = new ArrayBufferWriter<byte>(128);
        var first = true;
        foreach (var (key, entry) in entries)
        {
            output.Write(first ? "\n    "u8 : ",\n    "u8);
            first = false;
            scratch.ResetWrittenCount();
            using (var writer = new Utf8JsonWriter(scratch, EntryOptions))
            {
                writer.WriteStartObject();
                writer.WriteStartObject(key);
                if (entry.IsNumber)
                {
                    writer.WriteNumber("i", entry.Number);
                }
                else
                {
                    writer.WriteString("s", entry.Text);
                }

                writer.WriteEndObject();
                writer.WriteEndObject();
            }

            // {"key":{"i":1}} without its outer braces is the line's "key":{"i":1}.
            output.Write(scratch.WrittenSpan[1..^1]);
        }

        output.Write(first ? "}\n}\n"u8 : "\n  }\n}\n"u8);
        return output.WrittenSpan.ToArray();
    }

    public static SettingsFileContent Parse(ReadOnlySpan<byte> bytes)
    {
        // An editor may have saved the file with a byte-order mark, which the JSON reader rejects.
        if (bytes.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        var content = new SettingsFileContent();
        if (bytes.IsEmpty)
        {
            content.Unusable = "it is empty";
            return content;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes.ToArray(), ReadOptions);
            ReadDocument(document.RootElement, content);
        }
        catch (JsonException ex)
        {
            content.Entries.Clear();
            content.BadKeys.Clear();
            ReadLineByLine(bytes, content, (ex.LineNumber ?? 0) + 1);
        }

        return content;
    }

    private static void ReadDocument(JsonElement root, SettingsFileContent content)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            content.Unusable = $"the top level is a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object";
            return;
        }

        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number))
        {
            content.Problems.Add("it has no version number");
        }
        else if (number != Version)
        {
            content.Unusable = $"it is format version {number}, this game reads version {Version}";
            return;
        }

        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
        {
            content.Unusable = "it has no \"values\" object";
            return;
        }

        foreach (var property in values.EnumerateObject())
        {
            if (NameOf(property) is not { } name)
            {
                content.UnreadableLines++;
            }
            else if (ReadEntry(property.Value) is { } entry)
            {
                content.Entries[name] = entry;
            }
            else
            {
                content.Entries.Remove(name);
                content.AddBadKey(name);
            }
        }
    }

    /// <summary>The recovery path: every line that holds one whole value gives it back.</summary>
    private static void ReadLineByLine(ReadOnlySpan<byte> bytes, SettingsFileContent content, long firstBadLine)
    {
        foreach (var range in bytes.Split((byte)'\n'))
        {
            var line = Trim(bytes[range]);
            if (IsStructural(line))
            {
                continue;
            }

            if (TryReadLine(line, out var name, out var value))
            {
                if (ReadEntry(value) is { } entry)
                {
                    content.Entries[name] = entry;
                    continue;
                }

                if (name == "version" && value.ValueKind == JsonValueKind.Number)
                {
                    if (!value.TryGetInt32(out var version) || version != Version)
                    {
                        content.Unusable = $"it is format version {value.GetRawText()}, this game reads version {Version}";
                        return;
                    }

                    continue;
                }

                content.Entries.Remove(name);
                content.AddBadKey(name);
                continue;
            }

            if (KeyOfDamagedLine(line) is { } damagedKey)
            {
                content.Entries.Remove(damagedKey);
                content.AddBadKey(damagedKey);
                continue;
            }

            content.UnreadableLines++;
        }

        if (content.Entries.Count == 0 && content.BadKeys.Count == 0)
        {
            content.Unusable = $"it is not a settings file: not valid JSON at line {firstBadLine}";
            return;
        }

        content.Problems.Add($"it is not valid JSON from line {firstBadLine}");
    }

    private static bool TryReadLine(ReadOnlySpan<byte> line, out string name, out JsonElement value)
    {
        name = "";
        value = default;
        if (line.IsEmpty || line[0] != (byte)'"')
        {
            return false;
        }

        if (line[^1] == (byte)',')
        {
            line = line[..^1];
        }

        var wrapped = new byte[line.Length + 2];
        wrapped[0] = (byte)'{';
        line.CopyTo(wrapped.AsSpan(1));
        wrapped[^1] = (byte)'}';
        try
        {
            using var document = JsonDocument.Parse(wrapped, ReadOptions);
            using var members = document.RootElement.EnumerateObject();
            if (!members.MoveNext())
            {
                return false;
            }

            var only = members.Current;
            if (members.MoveNext())
            {
                return false;
            }

            if (NameOf(only) is not { } readable)
            {
                return false;
            }

            name = readable;
            value = only.Value.Clone();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The member's name, or null when it escapes to text that is not valid (half a surrogate pair).</summary>
    private static string? NameOf(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A value: exactly one member, "i" with a 32-bit whole number or "s" with a text.</summary>
    private static SettingsEntry? ReadEntry(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        using var members = value.EnumerateObject();
        if (!members.MoveNext())
        {
            return null;
        }

        var only = members.Current;
        if (members.MoveNext())
        {
            return null;
        }

        try
        {
            return only.Name switch
            {
                "i" when only.Value.ValueKind == JsonValueKind.Number && only.Value.TryGetInt32(out var number) => SettingsEntry.Of(number),
                "s" when only.Value.ValueKind == JsonValueKind.String => SettingsEntry.Of(only.Value.GetString()!),
                _ => null,
            };
        }
        catch (InvalidOperationException)
        {
            // A text that is not valid UTF-8 once unescaped.
            return null;
        }
    }

    /// <summary>The key a damaged line starts with (<c>"v_Cash": {"i": 12x</c>), when its name at least is whole.</summary>
    private static string? KeyOfDamagedLine(ReadOnlySpan<byte> line)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(line);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }

        var match = DamagedLineKey().Match(text);
        if (!match.Success)
        {
            return null;
        }

        try
        {
            using var quoted = JsonDocument.Parse(match.Groups[1].Value);
            return quoted.RootElement.GetString();
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    // The structure around the values, as this game writes it and as an indenting editor might.
    private static bool IsStructural(ReadOnlySpan<byte> line) =>
        line.IsEmpty || line.SequenceEqual("{"u8) || line.SequenceEqual("}"u8) || line.SequenceEqual("},"u8)
        || line.SequenceEqual("\"values\": {"u8) || line.SequenceEqual("\"values\":{"u8) || line.SequenceEqual("\"values\": {}"u8);

    private static ReadOnlySpan<byte> Trim(ReadOnlySpan<byte> line) => line.Trim(" \t\r"u8);

    [GeneratedRegex("""^("(?:[^"\\\u0000-\u001f]|\\.){0,4096}")\s*:\s*\{""", RegexOptions.CultureInvariant)]
    private static partial Regex DamagedLineKey();
}
