namespace Farmstead.Desktop.Text;

/// <summary>
/// Greedy word wrap of one paragraph in logical order. Lines break after spaces; the spaces at a break
/// hang (they count in no line); a word longer than the line breaks between clusters, never inside one.
/// </summary>
internal static class LineBreaker
{
    /// <param name="advances">Pixel advance per UTF-16 index, all of a cluster's on its first index.</param>
    /// <param name="clusterStarts">True where a cluster begins: the only places a word may be cut.</param>
    /// <returns>Line ranges [Start, End) in UTF-16 indices; at least one (possibly empty) line.</returns>
    public static List<(int Start, int End)> Break(string text, float[] advances, bool[] clusterStarts, float maxWidth)
    {
        var lines = new List<(int Start, int End)>();
        var n = text.Length;
        var lineStart = 0;
        var lineEnd = 0;
        var lineWidth = 0f;
        var hasContent = false;
        var position = 0;
        while (position < n)
        {
            var spaceWidth = 0f;
            while (position < n && IsBreakSpace(text[position]))
            {
                spaceWidth += advances[position];
                position++;
            }

            if (position >= n)
            {
                break;
            }

            var wordStart = position;
            var wordWidth = 0f;
            while (position < n && !IsBreakSpace(text[position]))
            {
                wordWidth += advances[position];
                position++;
            }

            if (hasContent && lineWidth + spaceWidth + wordWidth > maxWidth)
            {
                lines.Add((lineStart, lineEnd));
                lineStart = wordStart;
                lineWidth = 0f;
                hasContent = false;
                spaceWidth = 0f;
            }

            // Spaces before the paragraph's first word are the author's indent and stay on the line.
            lineWidth += spaceWidth;
            if (lineWidth + wordWidth <= maxWidth)
            {
                lineWidth += wordWidth;
                lineEnd = position;
                hasContent = true;
                continue;
            }

            for (var i = wordStart; i < position;)
            {
                var next = i + 1;
                while (next < position && !clusterStarts[next])
                {
                    next++;
                }

                var clusterWidth = 0f;
                for (var j = i; j < next; j++)
                {
                    clusterWidth += advances[j];
                }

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
        }

        if (hasContent || lines.Count == 0)
        {
            lines.Add((lineStart, hasContent ? lineEnd : lineStart));
        }

        return lines;
    }

    /// <summary>Spaces a line may break at; the no-break spaces are left out on purpose.</summary>
    public static bool IsBreakSpace(char c) =>
        c is ' ' or '\u1680' or '\u200B' or '\u205F' or '\u3000' || (c is >= '\u2000' and <= '\u200A' && c != '\u2007');
}
