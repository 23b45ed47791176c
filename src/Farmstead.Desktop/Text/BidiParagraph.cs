using Icu;

namespace Farmstead.Desktop.Text;

/// <summary>
/// Bidi embedding levels of one paragraph from ICU's implementation of the Unicode bidirectional
/// algorithm, and the reordering of a line's runs into visual order. One ICU object reused for every
/// paragraph: main thread only, like the rest of the layout.
/// </summary>
internal sealed class BidiParagraph : IDisposable
{
    private readonly BiDi _bidi;

    public BidiParagraph()
    {
        IcuRuntime.EnsureLoaded();
        _bidi = new BiDi();
    }

    /// <summary>One level per UTF-16 unit of <paramref name="paragraph"/>; odd levels read right to left.</summary>
    /// <remarks>
    /// The whole paragraph counts as one line here, so whitespace at its end is at the paragraph level
    /// (rule L1). Lines of a wrapped paragraph end before their hanging spaces, so their own ends need
    /// nothing more.
    /// </remarks>
    public byte[] Levels(string paragraph, TextDirection direction)
    {
        if (paragraph.Length == 0)
        {
            return [];
        }

        _bidi.SetPara(paragraph, ParagraphLevel(direction), null);
        var levels = _bidi.GetLevels();
        return levels as byte[] ?? [.. levels];
    }

    /// <summary>The paragraph level ICU resolved for the text of the last <see cref="Levels"/> call.</summary>
    public int ResolvedParagraphLevel => _bidi.GetParaLevel();

    public void Dispose() => _bidi.Dispose();

    /// <summary>
    /// Puts the items of one line from logical into visual order (rule L2): from the highest level down
    /// to the lowest odd one, every stretch at that level or above is reversed.
    /// </summary>
    /// <remarks>
    /// icu.net's line object cannot be used for this: its SetLine hands ICU a pointer-sized slot where
    /// ICU writes a whole line object.
    /// </remarks>
    public static void ReorderVisual<T>(List<T> items, Func<T, int> level)
    {
        if (items.Count < 2)
        {
            return;
        }

        var highest = items.Max(level);
        var lowest = items.Min(level);
        var lowestOdd = lowest % 2 == 1 ? lowest : lowest + 1;
        for (var current = highest; current >= lowestOdd; current--)
        {
            for (var i = 0; i < items.Count;)
            {
                if (level(items[i]) < current)
                {
                    i++;
                    continue;
                }

                var end = i;
                while (end < items.Count && level(items[end]) >= current)
                {
                    end++;
                }

                items.Reverse(i, end - i);
                i = end;
            }
        }
    }

    private static byte ParagraphLevel(TextDirection direction) => direction switch
    {
        TextDirection.LeftToRight => 0,
        TextDirection.RightToLeft => 1,
        _ => BiDi.DEFAULT_LTR,
    };
}
