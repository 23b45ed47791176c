using System.Runtime.InteropServices;

namespace Farmstead.Desktop.Text;

/// <summary>
/// Turns a label into shaped lines: paragraphs at '\n'; in each, bidi levels, scripts and faces per
/// character, runs where any of them changes, shaping, word wrap, then each line's runs put in visual order.
/// </summary>
internal sealed class TextLayoutEngine : IDisposable
{
    // Used for lines with no face at all (a machine without fonts draws boxes).
    private const float FallbackAscent = 0.8f;
    private const float FallbackDescent = 0.2f;

    private readonly FontCatalog _catalog;
    private readonly GlyphShaper _shaper = new();
    private readonly BidiParagraph _bidi = new();
    private readonly LineBreakOpportunities _breaks = new();

    public TextLayoutEngine(FontCatalog catalog)
    {
        _catalog = catalog;
    }

    /// <param name="text">Well-formed UTF-16, lines separated by '\n' only.</param>
    /// <param name="maxWidth">Wrap width in pixels; 0 or less for no wrapping.</param>
    /// <param name="direction">Every paragraph's base direction.</param>
    public TextLayout Layout(string text, float size, bool bold, float maxWidth, float lineSpacing, TextDirection direction)
    {
        var lines = new List<LayoutLine>();
        foreach (var paragraph in text.Split('\n'))
        {
            LayoutParagraph(paragraph, size, bold, maxWidth, direction, lines);
        }

        return new TextLayout(lines, lineSpacing);
    }

    public void Dispose()
    {
        _shaper.Dispose();
        _bidi.Dispose();
        _breaks.Dispose();
    }

    private void LayoutParagraph(string paragraph, float size, bool bold, float maxWidth, TextDirection direction, List<LayoutLine> lines)
    {
        if (paragraph.Length == 0)
        {
            lines.Add(MakeLine([], size, bold));
            return;
        }

        var runs = Itemise(paragraph, bold, direction);
        var shaped = runs.Select(r => _shaper.Shape(paragraph, r.Start, r.Length, r.Font, r.Script, r.Level, size, bold)).ToList();
        if (maxWidth <= 0)
        {
            lines.Add(MakeLine(shaped, size, bold));
            return;
        }

        var advances = new float[paragraph.Length];
        var clusterStarts = new bool[paragraph.Length];
        foreach (var run in shaped)
        {
            for (var g = 0; g < run.Clusters.Length; g++)
            {
                advances[run.Clusters[g]] += run.Advances[g];
                clusterStarts[run.Clusters[g]] = true;
            }
        }

        foreach (var (start, end) in LineBreaker.Break(paragraph, _breaks.Find(paragraph), advances, clusterStarts, maxWidth))
        {
            var pieces = new List<ShapedRun>();
            for (var i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                var from = Math.Max(run.Start, start);
                var to = Math.Min(run.End, end);
                if (from >= to)
                {
                    continue;
                }

                // A run cut by the line break is shaped again: its ends may take other forms.
                pieces.Add(from == run.Start && to == run.End
                    ? shaped[i]
                    : _shaper.Shape(paragraph, from, to - from, run.Font, run.Script, run.Level, size, bold));
            }

            lines.Add(MakeLine(pieces, size, bold));
        }
    }

    private List<LogicalRun> Itemise(string paragraph, bool bold, TextDirection direction)
    {
        var codepoints = new List<int>(paragraph.Length);
        var offsets = new List<int>(paragraph.Length);
        for (var i = 0; i < paragraph.Length; i += char.IsSurrogatePair(paragraph, i) ? 2 : 1)
        {
            codepoints.Add(char.ConvertToUtf32(paragraph, i));
            offsets.Add(i);
        }

        var levels = _bidi.Levels(paragraph, direction);
        var scripts = ScriptResolver.Resolve(CollectionsMarshal.AsSpan(codepoints));

        var runs = new List<LogicalRun>();
        LoadedFont? previousFont = null;
        var runStart = 0;
        for (var k = 0; k < codepoints.Count; k++)
        {
            var font = k > 0 && ScriptResolver.AttachesToPrevious(codepoints[k])
                ? previousFont
                : _catalog.Resolve(codepoints[k], scripts[k], bold, previousFont);
            if (k > 0 && (font != previousFont || levels[offsets[k]] != levels[offsets[k - 1]] || scripts[k] != scripts[k - 1]))
            {
                runs.Add(new LogicalRun(offsets[runStart], offsets[k] - offsets[runStart], previousFont, scripts[runStart], levels[offsets[runStart]]));
                runStart = k;
            }

            previousFont = font;
        }

        runs.Add(new LogicalRun(offsets[runStart], paragraph.Length - offsets[runStart], previousFont, scripts[runStart], levels[offsets[runStart]]));
        return runs;
    }

    private LayoutLine MakeLine(List<ShapedRun> logical, float size, bool bold)
    {
        var visual = new List<ShapedRun>(logical);
        BidiParagraph.ReorderVisual(visual, r => r.Level);
        // Every line is at least as tall as the default face's, so labels in different scripts share a
        // baseline; beyond that it grows to the ink actually drawn (Arabic faces declare far taller
        // extents than most words reach, which would space wrapped lines too loosely).
        var fallback = _catalog.Default(bold);
        var ascent = (fallback?.Ascent ?? FallbackAscent) * size;
        var descent = (fallback?.Descent ?? FallbackDescent) * size;
        var x = 0f;
        var inkRight = 0f;
        foreach (var run in visual)
        {
            if (!run.Ink.IsEmpty)
            {
                ascent = Math.Max(ascent, -run.Ink.Top);
                descent = Math.Max(descent, run.Ink.Bottom);
                inkRight = Math.Max(inkRight, x + run.Ink.Right);
            }

            x += run.Width;
        }

        return new LayoutLine
        {
            Runs = visual,
            Width = x,
            Ascent = ascent,
            Descent = descent,
            InkRight = Math.Max(x, inkRight),
        };
    }
}
