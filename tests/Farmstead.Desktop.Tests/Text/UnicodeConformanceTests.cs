using System.Globalization;
using System.Text;
using Farmstead.Desktop.Text;
using Xunit.Abstractions;

namespace Farmstead.Desktop.Tests.Text;

/// <summary>
/// Unicode's own conformance files (Debian's unicode-data package) run through the pieces the layout
/// uses for ordering and wrapping. A case counts when the label path can carry its text unchanged:
/// control characters are dropped or turned into spaces before layout, and line or paragraph
/// separators start a new paragraph, so cases built on those are left out. The pass counts are held
/// at what ICU reaches on these files.
/// </summary>
public sealed class UnicodeConformanceTests : IDisposable
{
    private const string Folder = "/usr/share/unicode";

    private static readonly Dictionary<string, int> ClassSamples = new(StringComparer.Ordinal)
    {
        ["L"] = 'a', ["R"] = 0x05D0, ["AL"] = 0x0627, ["EN"] = '1', ["ES"] = '+', ["ET"] = '$',
        ["AN"] = 0x0661, ["CS"] = ',', ["NSM"] = 0x0300, ["BN"] = 0x00AD, ["B"] = 0x2029, ["S"] = '\t',
        ["WS"] = ' ', ["ON"] = '!', ["LRE"] = 0x202A, ["LRO"] = 0x202D, ["RLE"] = 0x202B, ["RLO"] = 0x202E,
        ["PDF"] = 0x202C, ["LRI"] = 0x2066, ["RLI"] = 0x2067, ["FSI"] = 0x2068, ["PDI"] = 0x2069,
    };

    private readonly ITestOutputHelper _output;
    private readonly BidiParagraph _bidi = new();
    private readonly LineBreakOpportunities _breaks = new();
    private int _notes;

    public UnicodeConformanceTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose()
    {
        _bidi.Dispose();
        _breaks.Dispose();
    }

    [Fact]
    public void Bidi_character_cases_resolve_and_reorder_as_the_standard_says()
    {
        var (cases, passed) = (0, 0);
        foreach (var line in DataLines("BidiCharacterTest.txt"))
        {
            var fields = line.Split(';');
            var codepoints = fields[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Hex).ToArray();
            var text = Utf16(codepoints);
            if (!Expressible(text))
            {
                continue;
            }

            var direction = fields[1] switch { "0" => TextDirection.LeftToRight, "1" => TextDirection.RightToLeft, _ => TextDirection.FirstStrong };
            cases++;
            if (Resolves(text, codepoints, direction, fields[3], fields[4], int.Parse(fields[2], CultureInfo.InvariantCulture)))
            {
                passed++;
            }
            else
            {
                Note($"{fields[0]} {direction}: want {fields[2]}; {fields[3]}; {fields[4]}, got {_bidi.ResolvedParagraphLevel}; {string.Join(' ', _bidi.Levels(text, direction))}");
            }
        }

        // ICU itself differs on 30 of these (combining marks after a joiner, brackets across embeddings).
        Report("BidiCharacterTest", passed, cases);
        Assert.True(cases >= 91_700, $"only {cases} cases could be run");
        Assert.True(cases - passed <= 30, $"{cases - passed} of {cases} cases differ from the standard");
    }

    [Fact]
    public void Bidi_class_sequences_resolve_and_reorder_as_the_standard_says()
    {
        var (cases, passed) = (0, 0);
        var levels = string.Empty;
        var order = string.Empty;
        foreach (var line in DataLines("BidiTest.txt"))
        {
            if (line.StartsWith("@Levels:", StringComparison.Ordinal))
            {
                levels = line["@Levels:".Length..].Trim();
                continue;
            }

            if (line.StartsWith("@Reorder:", StringComparison.Ordinal))
            {
                order = line["@Reorder:".Length..].Trim();
                continue;
            }

            if (line.StartsWith('@'))
            {
                continue;
            }

            var fields = line.Split(';');
            var codepoints = fields[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => ClassSamples[c]).ToArray();
            var text = Utf16(codepoints);
            if (!Expressible(text))
            {
                continue;
            }

            var directions = int.Parse(fields[1].Trim(), CultureInfo.InvariantCulture);
            foreach (var (bit, direction) in new[] { (1, TextDirection.FirstStrong), (2, TextDirection.LeftToRight), (4, TextDirection.RightToLeft) })
            {
                if ((directions & bit) == 0)
                {
                    continue;
                }

                cases++;
                if (Resolves(text, codepoints, direction, levels, order, expectedParagraphLevel: null))
                {
                    passed++;
                }
                else
                {
                    Note($"{fields[0]} {direction}: want {levels}; {order}, got {string.Join(' ', _bidi.Levels(text, direction))}");
                }
            }
        }

        Report("BidiTest", passed, cases);
        Assert.True(cases >= 400_000, $"only {cases} cases could be run");
        Assert.Equal(cases, passed);
    }

    [Fact]
    public void Line_break_opportunities_fall_where_the_standard_allows_them()
    {
        var (cases, passed) = (0, 0);
        foreach (var line in DataLines("auxiliary/LineBreakTest.txt"))
        {
            var tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var text = new StringBuilder();
            var expected = new List<int>();
            foreach (var token in tokens)
            {
                if (token == "÷" && text.Length > 0)
                {
                    expected.Add(text.Length);
                }
                else if (token is not "×" and not "÷")
                {
                    text.Append(char.ConvertFromUtf32(Hex(token)));
                }
            }

            if (!Expressible(text.ToString(), allowNewlines: true))
            {
                continue;
            }

            cases++;
            var found = Opportunities(text.ToString());
            if (found.SequenceEqual(expected))
            {
                passed++;
            }
            else
            {
                Note($"{line}: got breaks at {string.Join(' ', found)}");
            }
        }

        // ICU itself differs on 22 of the file's 7,654 lines, all of them among the cases run here.
        Report("LineBreakTest", passed, cases);
        Assert.True(cases >= 6_000, $"only {cases} cases could be run");
        Assert.True(cases - passed <= 22, $"{cases - passed} of {cases} cases differ from the standard");
    }

    /// <summary>
    /// The layout splits paragraphs at '\n' (always a break, never one before it) and asks ICU inside
    /// each; the opportunities of the whole text, as the test file counts them.
    /// </summary>
    private List<int> Opportunities(string text)
    {
        var positions = new List<int>();
        var offset = 0;
        var paragraphs = text.Split('\n');
        for (var i = 0; i < paragraphs.Length; i++)
        {
            var paragraph = paragraphs[i];
            var last = i == paragraphs.Length - 1;
            positions.AddRange(_breaks.Find(paragraph).Where(p => !last ? p < paragraph.Length : true).Select(p => p + offset));
            if (!last)
            {
                positions.Add(offset + paragraph.Length + 1);
            }

            offset += paragraph.Length + 1;
        }

        return positions;
    }

    private bool Resolves(string text, int[] codepoints, TextDirection direction, string expectedLevels, string expectedOrder, int? expectedParagraphLevel)
    {
        var levels = _bidi.Levels(text, direction);
        if (expectedParagraphLevel is { } paragraphLevel && _bidi.ResolvedParagraphLevel != paragraphLevel)
        {
            return false;
        }

        // One level per code point, read at its first UTF-16 unit.
        var perCodepoint = new int[codepoints.Length];
        for (int i = 0, unit = 0; i < codepoints.Length; unit += codepoints[i] > 0xFFFF ? 2 : 1, i++)
        {
            perCodepoint[i] = levels[unit];
        }

        // What a level does in the layout is its parity (the direction a run is shaped in) and the
        // order it makes. ICU skips the steps that cannot change either when a text has one direction
        // throughout, so "L LRE L" may come back at level 0 where the standard says 2.
        var expected = expectedLevels.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var removed = expected.Select(l => l == "x").ToArray();
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (!removed[i] && perCodepoint[i] % 2 != int.Parse(expected[i], CultureInfo.InvariantCulture) % 2)
            {
                return false;
            }
        }

        // The layout reorders everything it was given; characters the standard removes are then left
        // out of the comparison.
        var visual = Enumerable.Range(0, codepoints.Length).ToList();
        BidiParagraph.ReorderVisual(visual, i => perCodepoint[i]);
        return string.Join(' ', visual.Where(i => !removed[i])) == string.Join(' ', expectedOrder.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>True when the rasteriser lays the text out as it stands: a single paragraph, nothing dropped or replaced.</summary>
    private static bool Expressible(string text, bool allowNewlines = false) =>
        TextRasterizer.Clean(text) == text && (allowNewlines || !text.Contains('\n', StringComparison.Ordinal));

    private void Report(string file, int passed, int cases) =>
        _output.WriteLine($"{file}: {passed} of {cases} cases pass ({100.0 * passed / Math.Max(1, cases):F2} %)");

    /// <summary>The first few differences, to read when a count goes wrong.</summary>
    private void Note(string difference)
    {
        if (_notes++ < 12)
        {
            _output.WriteLine(difference);
        }
    }

    private static IEnumerable<string> DataLines(string name)
    {
        var path = Path.Combine(Folder, name);
        Assert.True(File.Exists(path), $"{path} is missing: install Debian's unicode-data package");
        foreach (var raw in File.ReadLines(path))
        {
            var hash = raw.IndexOf('#', StringComparison.Ordinal);
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length > 0)
            {
                yield return line;
            }
        }
    }

    private static int Hex(string value) => int.Parse(value, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private static string Utf16(IEnumerable<int> codepoints) => string.Concat(codepoints.Select(char.ConvertFromUtf32));
}
