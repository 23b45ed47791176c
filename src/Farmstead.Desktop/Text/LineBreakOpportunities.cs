using Icu;

namespace Farmstead.Desktop.Text;

/// <summary>
/// Where a line may end inside one paragraph, by ICU's implementation of the Unicode line breaking
/// rules: after spaces, after hyphens and dashes, after a danda, never before closing punctuation.
/// One ICU iterator reused for every paragraph: main thread only.
/// </summary>
internal sealed class LineBreakOpportunities : IDisposable
{
    private readonly BreakIterator _lines;

    public LineBreakOpportunities()
    {
        IcuRuntime.EnsureLoaded();
        // The root locale: the rules must not change with the language of the machine the game runs on.
        _lines = BreakIterator.CreateLineInstance(new Locale("root"));
    }

    /// <summary>
    /// Ascending UTF-16 positions a line may end at; the last is the paragraph's length. The paragraph
    /// holds no line or paragraph separator (the rasteriser splits paragraphs at them first), so every
    /// position here is a choice, none a must.
    /// </summary>
    public List<int> Find(string paragraph)
    {
        var positions = new List<int>();
        if (paragraph.Length == 0)
        {
            return positions;
        }

        _lines.SetText(paragraph);
        for (var boundary = _lines.MoveFirst(); boundary != BreakIterator.DONE; boundary = _lines.MoveNext())
        {
            if (boundary > 0)
            {
                positions.Add(boundary);
            }
        }

        return positions;
    }

    public void Dispose() => _lines.Dispose();
}
