using System.Globalization;
using HarfBuzzSharp;

namespace Farmstead.Desktop.Text;

/// <summary>
/// Chooses the face for each character: the script's preferred family first, then whatever face the
/// locator says covers the code point. Every answer is kept, including "nothing covers this", so a
/// label drawn every frame asks the machine once.
/// </summary>
internal sealed class FontCatalog : IDisposable
{
    // The faces the game's languages are designed against; DejaVu first for Latin because it is on
    // nearly every Linux desktop and has bold.
    private static readonly string[] LatinFamilies = ["DejaVu Sans", "Noto Sans", "Liberation Sans", "FreeSans"];
    private static readonly string[] DevanagariFamilies = ["Noto Sans Devanagari", "Lohit Devanagari", "Noto Serif Devanagari", "FreeSans"];
    private static readonly string[] ArabicFamilies = ["Noto Sans Arabic", "Noto Naskh Arabic", "DejaVu Sans"];

    private readonly IFontLocator? _locator;
    private readonly TextLog _log;
    private readonly Dictionary<FontFile, LoadedFont?> _loaded = [];
    private readonly Dictionary<(Script Script, bool Bold), LoadedFont?> _primary = [];
    private readonly Dictionary<(int Codepoint, bool Bold), LoadedFont?> _covering = [];

    /// <param name="locator">Null when the machine has no fonts at all: every character becomes a box.</param>
    public FontCatalog(IFontLocator? locator, TextLog log)
    {
        _locator = locator;
        _log = log;
    }

    /// <summary>The face for text with no script of its own (digits, punctuation, empty lines).</summary>
    public LoadedFont? Default(bool bold) => Primary(Script.Latin, bold);

    /// <summary>
    /// The face to shape this code point with, or null when no face on the machine has it.
    /// <paramref name="previous"/> is the face of the character before, kept when it covers this one so
    /// that a word found in a fallback face stays in one run.
    /// </summary>
    public LoadedFont? Resolve(int codepoint, Script script, bool bold, LoadedFont? previous)
    {
        var primary = Primary(script, bold);
        if (primary is not null && primary.Covers(codepoint))
        {
            return primary;
        }

        if (previous is not null && previous != primary && previous.Covers(codepoint))
        {
            return previous;
        }

        // Punctuation and symbols missing from a script's face look most at home in the Latin one.
        var latin = Default(bold);
        if (latin is not null && latin != primary && latin.Covers(codepoint))
        {
            return latin;
        }

        if (_covering.TryGetValue((codepoint, bold), out var known))
        {
            return known;
        }

        LoadedFont? found = null;
        var file = _locator?.FindCovering(codepoint, bold);
        if (file is { } f)
        {
            found = Load(f);
            if (found is not null && !found.Covers(codepoint))
            {
                found = null;
            }
        }

        if (found is null)
        {
            _log.Once(
                "missing:" + script,
                $"no installed font covers script {script} (first seen at U+{codepoint.ToString("X4", CultureInfo.InvariantCulture)}); drawing boxes");
        }

        _covering[(codepoint, bold)] = found;
        return found;
    }

    public void Dispose()
    {
        foreach (var font in _loaded.Values)
        {
            font?.Dispose();
        }

        _loaded.Clear();
        _primary.Clear();
        _covering.Clear();
        _locator?.Dispose();
    }

    private LoadedFont? Primary(Script script, bool bold)
    {
        if (_primary.TryGetValue((script, bold), out var known))
        {
            return known;
        }

        LoadedFont? found = null;
        if (_locator is not null)
        {
            foreach (var family in PreferredFamilies(script))
            {
                if (_locator.FindFamily(family, bold) is { } file && Load(file) is { } font)
                {
                    found = font;
                    break;
                }
            }
        }

        _primary[(script, bold)] = found;
        return found;
    }

    private static string[] PreferredFamilies(Script script)
    {
        if (script == Script.Devanagari)
        {
            return DevanagariFamilies;
        }

        if (script == Script.Arabic)
        {
            return ArabicFamilies;
        }

        // Scripts DejaVu covers well; any other script goes straight to the per-character search.
        if (script == Script.Latin || script == Script.Common || script == Script.Inherited || script == Script.Unknown
            || script == Script.Greek || script == Script.Cyrillic)
        {
            return LatinFamilies;
        }

        return [];
    }

    private LoadedFont? Load(FontFile file)
    {
        if (_loaded.TryGetValue(file, out var known))
        {
            return known;
        }

        var font = LoadedFont.TryLoad(file);
        if (font is null)
        {
            _log.Once("unreadable:" + file.Path, $"cannot read font {file.Path}; skipping it");
        }

        _loaded[file] = font;
        return font;
    }
}
