using System.Globalization;
using HarfBuzzSharp;

namespace Farmstead.Desktop.Text;

/// <summary>
/// The script each code point is shaped in. Characters of no script of their own (spaces, digits,
/// punctuation, combining marks) join the script before them, or the one after them at the start,
/// so "खेती, 5" stays one Devanagari run. A closing bracket takes its opening bracket's script, so the
/// pair is drawn from one face.
/// </summary>
internal static class ScriptResolver
{
    public static Script[] Resolve(ReadOnlySpan<int> codepoints)
    {
        var scripts = new Script[codepoints.Length];
        var current = Script.Common;
        var firstReal = -1;
        var open = new List<(int Closer, int Position)>();
        var pairs = new List<(int Open, int Close)>();
        for (var i = 0; i < codepoints.Length; i++)
        {
            var codepoint = codepoints[i];
            var script = UnicodeFunctions.Default.GetScript(codepoint);
            if (IsReal(script))
            {
                current = script;
                if (firstReal < 0)
                {
                    firstReal = i;
                }
            }
            else if (Closer(codepoint) is { } closer)
            {
                open.Add((closer, i));
            }
            else if (open.FindLastIndex(entry => entry.Closer == codepoint) is var match and >= 0)
            {
                pairs.Add((open[match].Position, i));
                open.RemoveRange(match, open.Count - match);
            }

            scripts[i] = current;
        }

        if (firstReal > 0)
        {
            Array.Fill(scripts, scripts[firstReal], 0, firstReal);
        }

        foreach (var (opening, closing) in pairs)
        {
            scripts[closing] = scripts[opening];
        }

        return scripts;
    }

    /// <summary>
    /// Marks, joiners and variation selectors stay in the face of the character they attach to, even
    /// when another face also has them, or the cluster would be split across fonts.
    /// </summary>
    public static bool AttachesToPrevious(int codepoint)
    {
        if (codepoint is 0x200C or 0x200D || codepoint is >= 0xFE00 and <= 0xFE0F || codepoint is >= 0xE0100 and <= 0xE01EF)
        {
            return true;
        }

        var category = CharUnicodeInfo.GetUnicodeCategory(codepoint);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>The closing bracket paired with an opening one; null for anything else.</summary>
    private static int? Closer(int codepoint) => codepoint switch
    {
        '(' => ')',
        '[' => ']',
        '{' => '}',
        _ => null,
    };

    private static bool IsReal(Script script) => script != Script.Common && script != Script.Inherited && script != Script.Unknown;
}
