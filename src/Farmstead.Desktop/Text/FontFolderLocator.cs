using SkiaSharp;

namespace Farmstead.Desktop.Text;

/// <summary>
/// The stand-in for fontconfig: scans font folders for .ttf, .otf and .ttc files and reads each
/// face's family, weight and coverage itself. The scan happens on the first question.
/// </summary>
internal sealed class FontFolderLocator : IFontLocator
{
    private readonly IReadOnlyList<string> _folders;
    private List<Entry>? _entries;

    public FontFolderLocator(IReadOnlyList<string> folders)
    {
        _folders = folders;
    }

    /// <summary>The usual system and per-user font folders of a Linux desktop.</summary>
    public static IReadOnlyList<string> DefaultFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var folders = new List<string> { "/usr/share/fonts", "/usr/local/share/fonts" };
        if (!string.IsNullOrEmpty(home))
        {
            folders.Add(Path.Combine(home, ".local", "share", "fonts"));
            folders.Add(Path.Combine(home, ".fonts"));
        }

        return folders;
    }

    /// <summary>How many faces the scan found; 0 means the machine has no usable font files.</summary>
    public int FaceCount => Entries.Count;

    private List<Entry> Entries => _entries ??= Scan(_folders);

    public FontFile? FindFamily(string family, bool bold)
    {
        // Closest weight wins, but an upright face of normal width before any italic or condensed one.
        var target = bold ? (int)SKFontStyleWeight.Bold : (int)SKFontStyleWeight.Normal;
        return Entries
            .Where(e => string.Equals(e.Family, family, StringComparison.OrdinalIgnoreCase))
            .OrderBy(e => (e.Upright ? 0 : 10000) + (e.NormalWidth ? 0 : 5000) + Math.Abs(e.Weight - target))
            .Select(e => (FontFile?)e.File)
            .FirstOrDefault();
    }

    public FontFile? FindCovering(int codepoint, bool bold)
    {
        Entry? best = null;
        var bestScore = int.MinValue;
        foreach (var entry in Entries)
        {
            var score = (entry.File.IsBold == bold ? 4 : 0) + (entry.Upright ? 2 : 0)
                + (entry.Family.Contains("Sans", StringComparison.OrdinalIgnoreCase) ? 1 : 0);
            if (score > bestScore && entry.Font.ContainsGlyph(codepoint))
            {
                best = entry;
                bestScore = score;
            }
        }

        return best?.File;
    }

    public void Dispose()
    {
        if (_entries is null)
        {
            return;
        }

        foreach (var entry in _entries)
        {
            entry.Font.Dispose();
            entry.Typeface.Dispose();
        }

        _entries = null;
    }

    private static List<Entry> Scan(IReadOnlyList<string> folders)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        var entries = new List<Entry>();
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }

            // Sorted so that the same machine always picks the same face.
            var files = Directory.EnumerateFiles(folder, "*", options)
                .Where(IsFontFile)
                .Order(StringComparer.Ordinal);
            foreach (var path in files)
            {
                var typeface = SKTypeface.FromFile(path, 0);
                if (typeface is null || typeface.GlyphCount == 0)
                {
                    typeface?.Dispose();
                    continue;
                }

                var weight = typeface.FontWeight;
                var file = new FontFile(path, 0, weight >= (int)SKFontStyleWeight.SemiBold);
                entries.Add(new Entry(typeface.FamilyName ?? string.Empty, file, weight, typeface.FontSlant == SKFontStyleSlant.Upright,
                    typeface.FontWidth == (int)SKFontStyleWidth.Normal, typeface, typeface.ToFont()));
            }
        }

        return entries;
    }

    private static bool IsFontFile(string path)
    {
        var extension = Path.GetExtension(path);
        return extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase)
            || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase)
            || extension.Equals(".ttc", StringComparison.OrdinalIgnoreCase);
    }

    private sealed record Entry(string Family, FontFile File, int Weight, bool Upright, bool NormalWidth, SKTypeface Typeface, SKFont Font);
}
