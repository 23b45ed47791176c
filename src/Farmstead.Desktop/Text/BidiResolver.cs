using System.Globalization;
using HarfBuzzSharp;

namespace Farmstead.Desktop.Text;

/// <summary>
/// Embedding levels for one paragraph, after the Unicode bidirectional algorithm without explicit
/// embeddings: enough for labels that mix Arabic or Urdu words with Latin words, numbers and
/// brackets. The paragraph is right-to-left when its first strong character is.
/// </summary>
internal static class BidiResolver
{
    public static BidiClass Classify(int codepoint)
    {
        switch (codepoint)
        {
            case 0x200E:
                return BidiClass.L;
            case 0x200F:
                return BidiClass.R;
            case 0x061C or 0x061B or 0x061F or 0x06D4:
                return BidiClass.AL;
            case >= '0' and <= '9':
            case >= 0x06F0 and <= 0x06F9:
                return BidiClass.EN;
            case >= 0x0660 and <= 0x0669:
            case 0x066B or 0x066C:
                return BidiClass.AN;
            case '+' or '-' or 0x2212:
                return BidiClass.ES;
            case '#' or '$' or '%' or 0x00B0 or 0x00B1 or 0x066A or 0x2030:
            case >= 0x00A2 and <= 0x00A5:
            case >= 0x20A0 and <= 0x20CF:
                return BidiClass.ET;
            case ',' or '.' or '/' or ':' or 0x00A0 or 0x060C or 0x202F:
                return BidiClass.CS;
        }

        switch (CharUnicodeInfo.GetUnicodeCategory(codepoint))
        {
            case UnicodeCategory.NonSpacingMark:
            case UnicodeCategory.EnclosingMark:
            case UnicodeCategory.Format:
                return BidiClass.NSM;
            case UnicodeCategory.UppercaseLetter:
            case UnicodeCategory.LowercaseLetter:
            case UnicodeCategory.TitlecaseLetter:
            case UnicodeCategory.ModifierLetter:
            case UnicodeCategory.OtherLetter:
            case UnicodeCategory.SpacingCombiningMark:
            case UnicodeCategory.DecimalDigitNumber:
            case UnicodeCategory.LetterNumber:
                var script = UnicodeFunctions.Default.GetScript(codepoint);
                if (script.HorizontalDirection != Direction.RightToLeft)
                {
                    return BidiClass.L;
                }

                return script == Script.Arabic || script == Script.Syriac || script == Script.Thaana ? BidiClass.AL : BidiClass.R;
            default:
                return BidiClass.ON;
        }
    }

    private const int MaxBracketDepth = 63;

    /// <summary>Resolves <paramref name="types"/> (one per code point of <paramref name="codepoints"/>, changed in place) to levels.</summary>
    public static int[] Resolve(ReadOnlySpan<int> codepoints, BidiClass[] types, out int baseLevel)
    {
        var n = types.Length;
        baseLevel = 0;
        foreach (var type in types)
        {
            if (type == BidiClass.L)
            {
                break;
            }

            if (type is BidiClass.R or BidiClass.AL)
            {
                baseLevel = 1;
                break;
            }
        }

        var edge = baseLevel == 1 ? BidiClass.R : BidiClass.L;

        // W1: marks take the type of what they follow.
        var previous = edge;
        for (var i = 0; i < n; i++)
        {
            if (types[i] == BidiClass.NSM)
            {
                types[i] = previous;
            }

            previous = types[i];
        }

        // W2, W3: digits after an Arabic letter are Arabic numbers; Arabic letters are then plain R.
        var strong = edge;
        for (var i = 0; i < n; i++)
        {
            switch (types[i])
            {
                case BidiClass.L or BidiClass.R:
                    strong = types[i];
                    break;
                case BidiClass.AL:
                    strong = BidiClass.AL;
                    types[i] = BidiClass.R;
                    break;
                case BidiClass.EN when strong == BidiClass.AL:
                    types[i] = BidiClass.AN;
                    break;
            }
        }

        // W4: one separator between two numbers of the same kind joins them ("1.5", "10,000").
        for (var i = 1; i < n - 1; i++)
        {
            var before = types[i - 1];
            var after = types[i + 1];
            if (types[i] == BidiClass.ES && before == BidiClass.EN && after == BidiClass.EN)
            {
                types[i] = BidiClass.EN;
            }
            else if (types[i] == BidiClass.CS && before == after && before is BidiClass.EN or BidiClass.AN)
            {
                types[i] = before;
            }
        }

        // W5: terminators next to a European number belong to it ("50%").
        for (var i = 0; i < n;)
        {
            if (types[i] != BidiClass.ET)
            {
                i++;
                continue;
            }

            var end = i;
            while (end < n && types[end] == BidiClass.ET)
            {
                end++;
            }

            if ((i > 0 && types[i - 1] == BidiClass.EN) || (end < n && types[end] == BidiClass.EN))
            {
                Array.Fill(types, BidiClass.EN, i, end - i);
            }

            i = end;
        }

        // W6, W7: leftover separators are neutral; European numbers in left-to-right context are L.
        strong = edge;
        for (var i = 0; i < n; i++)
        {
            switch (types[i])
            {
                case BidiClass.ES or BidiClass.ET or BidiClass.CS:
                    types[i] = BidiClass.ON;
                    break;
                case BidiClass.L or BidiClass.R:
                    strong = types[i];
                    break;
                case BidiClass.EN when strong == BidiClass.L:
                    types[i] = BidiClass.L;
                    break;
            }
        }

        ResolveBracketPairs(codepoints, types, baseLevel == 1 ? BidiClass.R : BidiClass.L);

        // N1, N2: neutrals between two sides of the same direction take it; otherwise the paragraph's.
        var paragraphDirection = baseLevel == 1 ? BidiClass.R : BidiClass.L;
        for (var i = 0; i < n;)
        {
            if (types[i] != BidiClass.ON)
            {
                i++;
                continue;
            }

            var end = i;
            while (end < n && types[end] == BidiClass.ON)
            {
                end++;
            }

            var left = i > 0 ? StrongDirection(types[i - 1]) : paragraphDirection;
            var right = end < n ? StrongDirection(types[end]) : paragraphDirection;
            Array.Fill(types, left == right ? left : paragraphDirection, i, end - i);
            i = end;
        }

        // I1, I2.
        var levels = new int[n];
        for (var i = 0; i < n; i++)
        {
            var type = types[i];
            levels[i] = baseLevel % 2 == 0
                ? baseLevel + type switch { BidiClass.R => 1, BidiClass.EN or BidiClass.AN => 2, _ => 0 }
                : baseLevel + (type == BidiClass.R ? 0 : 1);
        }

        return levels;
    }

    /// <summary>
    /// Reorders items of a line from logical to visual order (rule L2): from the highest level down to
    /// the lowest odd one, every stretch at that level or above is reversed.
    /// </summary>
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

    /// <summary>
    /// N0: a bracket pair takes the paragraph's direction when its content has some of it, else the
    /// content's direction when the text before the pair agrees, so "(Farm)" in an Arabic label keeps
    /// both brackets on the same side of the word.
    /// </summary>
    private static void ResolveBracketPairs(ReadOnlySpan<int> codepoints, BidiClass[] types, BidiClass embedding)
    {
        var pairs = new List<(int Open, int Close)>();
        var stack = new Stack<(int Closer, int Position)>();
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (types[i] != BidiClass.ON)
            {
                continue;
            }

            if (Closer(codepoints[i]) is { } closer)
            {
                if (stack.Count == MaxBracketDepth)
                {
                    break;
                }

                stack.Push((closer, i));
                continue;
            }

            var codepoint = codepoints[i];
            if (!stack.Any(entry => entry.Closer == codepoint))
            {
                continue;
            }

            while (stack.Count > 0)
            {
                var (expected, open) = stack.Pop();
                if (expected == codepoints[i])
                {
                    pairs.Add((open, i));
                    break;
                }
            }
        }

        pairs.Sort((a, b) => a.Open.CompareTo(b.Open));
        foreach (var (open, close) in pairs)
        {
            var sawEmbedding = false;
            var sawOpposite = false;
            for (var i = open + 1; i < close; i++)
            {
                if (types[i] == BidiClass.ON || types[i] == BidiClass.NSM)
                {
                    continue;
                }

                if (StrongDirection(types[i]) == embedding)
                {
                    sawEmbedding = true;
                }
                else
                {
                    sawOpposite = true;
                }
            }

            BidiClass resolved;
            if (sawEmbedding)
            {
                resolved = embedding;
            }
            else if (sawOpposite)
            {
                var before = embedding;
                for (var i = open - 1; i >= 0; i--)
                {
                    if (types[i] != BidiClass.ON && types[i] != BidiClass.NSM)
                    {
                        before = StrongDirection(types[i]);
                        break;
                    }
                }

                resolved = before == embedding ? embedding : before;
            }
            else
            {
                continue;
            }

            types[open] = resolved;
            types[close] = resolved;
        }
    }

    /// <summary>The closing bracket paired with an opening one; null for anything else.</summary>
    public static int? Closer(int codepoint) => codepoint switch
    {
        '(' => ')',
        '[' => ']',
        '{' => '}',
        _ => null,
    };

    private static BidiClass StrongDirection(BidiClass type) => type == BidiClass.L ? BidiClass.L : BidiClass.R;
}
