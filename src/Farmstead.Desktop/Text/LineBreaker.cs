namespace Farmstead.Desktop.Text;

/// <summary>
/// Greedy word wrap of one paragraph in logical order, at the break opportunities the Unicode rules
/// allow. The spaces at a break hang (they count in no line); a word longer than the line breaks
/// between clusters, never inside one.
/// </summary>
internal static class LineBreaker
{
    /// <param name="opportunities">Ascending positions a line may end at, the last one the paragraph's end.</param>
    /// <param name="advances">Pixel advance per UTF-16 index, all of a cluster's on its first index.</param>
    /// <param name="clusterStarts">True where a cluster begins: the only places a word may be cut.</param>
    /// <returns>Line ranges [Start, End) in UTF-16 indices; at least one (possibly empty) line.</returns>
    public static List<(int Start, int End)> Break(string text, IReadOnlyList<int> opportunities, float[] advances, bool[] clusterStarts, float maxWidth)
    {
        var lines = new List<(int Start, int End)>();
        var lineStart = 0;
        var lineEnd = 0;
        var lineWidth = 0f;
        var hasContent = false;
        var segmentStart = 0;
        foreach (var opportunity in opportunities)
        {
            // A segment is what lies between two opportunities: its words, then the spaces that hang
            // if the line ends after it.
            var contentEnd = opportunity;
            while (contentEnd > segmentStart && IsBreakSpace(text[contentEnd - 1]))
            {
                contentEnd--;
            }

            if (segmentStart == 0 && contentEnd == 0 && opportunity < text.Length)
            {
                // Spaces before the paragraph's first word are the author's indent and stay on the line.
                lineWidth = Sum(advances, 0, opportunity);
                segmentStart = opportunity;
                continue;
            }

            var contentWidth = Sum(advances, segmentStart, contentEnd);
            var spaceWidth = Sum(advances, contentEnd, opportunity);
            if (contentEnd > segmentStart)
            {
                if (hasContent && lineWidth + contentWidth > maxWidth)
                {
                    lines.Add((lineStart, lineEnd));
                    lineStart = segmentStart;
                    lineWidth = 0f;
                    hasContent = false;
                }

                if (lineWidth + contentWidth <= maxWidth)
                {
                    lineWidth += contentWidth;
                    lineEnd = contentEnd;
                    hasContent = true;
                }
                else
                {
                    (lineStart, lineEnd, lineWidth) = CutBetweenClusters(segmentStart, contentEnd, lineStart, lineWidth, hasContent, advances, clusterStarts, maxWidth, lines);
                    hasContent = true;
                }
            }

            lineWidth += spaceWidth;
            segmentStart = opportunity;
        }

        if (hasContent || lines.Count == 0)
        {
            lines.Add((lineStart, hasContent ? lineEnd : lineStart));
        }

        return lines;
    }

    /// <summary>Spaces that hang at a break; the no-break spaces are left out on purpose.</summary>
    public static bool IsBreakSpace(char c) =>
        c is ' ' or '\u1680' or '\u200B' or '\u205F' or '\u3000' || (c is >= '\u2000' and <= '\u200A' && c != '\u2007');

    /// <summary>A word wider than the line: as many clusters on each line as fit, at least one.</summary>
    private static (int LineStart, int LineEnd, float LineWidth) CutBetweenClusters(
        int from, int to, int lineStart, float lineWidth, bool hasContent, float[] advances, bool[] clusterStarts, float maxWidth, List<(int Start, int End)> lines)
    {
        var lineEnd = from;
        for (var i = from; i < to;)
        {
            var next = i + 1;
            while (next < to && !clusterStarts[next])
            {
                next++;
            }

            var clusterWidth = Sum(advances, i, next);
            if (hasContent && lineWidth + clusterWidth > maxWidth)
            {
                lines.Add((lineStart, lineEnd));
                lineStart = i;
                lineWidth = 0f;
            }

            lineWidth += clusterWidth;
            lineEnd = next;
            hasContent = true;
            i = next;
        }

        return (lineStart, lineEnd, lineWidth);
    }

    private static float Sum(float[] advances, int from, int to)
    {
        var sum = 0f;
        for (var i = from; i < to; i++)
        {
            sum += advances[i];
        }

        return sum;
    }
}
