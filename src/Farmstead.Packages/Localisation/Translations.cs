using System.Globalization;
using System.Text;

namespace Farmstead.Packages.Localisation;

/// <summary>
/// Looks a label's English text up in the table of a language. A text is found as written, then
/// regardless of case, line breaks, repeated spaces and closing ".", "!" (so "NOT ENOUGH CASH!" and
/// "Not enough\ncash" find "Not enough cash"), then with a trailing number as "{0}".
/// </summary>
internal static class Translations
{
    private static readonly Dictionary<string, Table> Tables = new(StringComparer.Ordinal)
    {
        [LocalizationManager.Hindi] = new Table(HindiTexts.Entries),
        [LocalizationManager.Arabic] = new Table(ArabicTexts.Entries),
        [LocalizationManager.Urdu] = new Table(UrduTexts.Entries),
    };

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

    /// <summary>The English texts a language has entries for (tests compare the tables with it).</summary>
    public static IReadOnlyCollection<string> KeysOf(string language) =>
        Tables.TryGetValue(language, out var table) ? table.Exact.Keys : [];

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
        public Table(IReadOnlyDictionary<string, string> entries)
        {
            Exact = new Dictionary<string, string>(entries, StringComparer.Ordinal);
            Loose = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (english, translated) in entries)
            {
                Loose.TryAdd(Normalise(english), translated);
            }
        }

        public Dictionary<string, string> Exact { get; }

        public Dictionary<string, string> Loose { get; }
    }
}
