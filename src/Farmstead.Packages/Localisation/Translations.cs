using System.Globalization;
using System.Text;

namespace Farmstead.Packages.Localisation;

/// <summary>
/// The translation tables the game registered, one per language, and the lookup of a label's English
/// text in them. A text is found as written, then regardless of case, line breaks, repeated spaces and
/// closing ".", "!" (so "NOT ENOUGH CASH!" and "Not enough\ncash" find "Not enough cash"), then with a
/// trailing number as "{0}".
/// </summary>
internal static class Translations
{
    private static readonly Dictionary<string, Table> Tables = new(StringComparer.Ordinal);

    /// <summary>
    /// Adds entries to a language's table. An English text already present keeps its first
    /// translation; the ones that differ from it are returned, so the caller can report them.
    /// </summary>
    public static IReadOnlyList<string> Add(string language, IEnumerable<KeyValuePair<string, string>> entries)
    {
        if (!Tables.TryGetValue(language, out var table))
        {
            table = new Table();
            Tables.Add(language, table);
        }

        var conflicts = new List<string>();
        foreach (var (english, translated) in entries)
        {
            if (!table.Add(english, translated))
            {
                conflicts.Add(english);
            }
        }

        return conflicts;
    }

    public static string Translate(string english, string language) =>
        TryTranslate(english, language, out var translated) ? translated : english;

    public static bool TryTranslate(string english, string language, out string translated)
    {
        translated = english;
        if (string.IsNullOrEmpty(english) || !Tables.TryGetValue(language, out var table))
        {
            return false;
        }

        if (table.Exact.TryGetValue(english, out var hit) || table.Loose.TryGetValue(Normalise(english), out hit))
        {
            translated = hit;
            return true;
        }

        // "Level 7" finds "Level {0}"; the number is kept as written.
        var trimmed = english.TrimEnd();
        var digits = trimmed.Length;
        while (digits > 0 && char.IsAsciiDigit(trimmed[digits - 1]))
        {
            digits--;
        }

        if (digits == trimmed.Length || digits == 0 || trimmed[digits - 1] != ' ')
        {
            return false;
        }

        var template = Normalise(trimmed[..digits] + "{0}");
        if (table.Loose.TryGetValue(template, out var pattern))
        {
            translated = pattern.Replace("{0}", trimmed[digits..], StringComparison.Ordinal);
            return true;
        }

        return false;
    }

    internal static string Normalise(string text)
    {
        var sb = new StringBuilder(text.Length);
        var space = false;
        foreach (var ch in text.Trim())
        {
            if (char.IsWhiteSpace(ch))
            {
                space = true;
                continue;
            }

            if (space && sb.Length > 0)
            {
                sb.Append(' ');
            }

            space = false;
            sb.Append(char.ToLower(ch, CultureInfo.InvariantCulture));
        }

        while (sb.Length > 0 && sb[^1] is '.' or '!')
        {
            sb.Length--;
        }

        return sb.ToString().TrimEnd();
    }

    private sealed class Table
    {
        public Dictionary<string, string> Exact { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, string> Loose { get; } = new(StringComparer.Ordinal);

        /// <summary>False when <paramref name="english"/> already has a different translation (which stays).</summary>
        public bool Add(string english, string translated)
        {
            if (Exact.TryGetValue(english, out var existing))
            {
                return existing == translated;
            }

            Exact.Add(english, translated);
            Loose.TryAdd(Normalise(english), translated);
            return true;
        }
    }
}
