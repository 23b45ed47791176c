using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Farmstead.Desktop.Text;

/// <summary>
/// Shapes runs with HarfBuzz: joining forms for Arabic, conjuncts and vowel signs for Devanagari,
/// kerning and ligatures for Latin. The whole paragraph goes into the buffer as context so that a
/// run cut out of a word still picks the forms its neighbours call for.
/// </summary>
internal sealed class GlyphShaper : IDisposable
{
    private static readonly Language Urdu = new("ur");
    private readonly Buffer _buffer = new();

    public ShapedRun Shape(string paragraph, int start, int length, LoadedFont? font, Script script, int level, float size, bool bold)
    {
        if (font is null)
        {
            return Boxes(paragraph, start, length, level, size);
        }

        _buffer.ClearContents();
        _buffer.AddUtf16(paragraph.AsSpan(), start, length);
        _buffer.Direction = level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.Script = script == Script.Common || script == Script.Inherited || script == Script.Unknown ? Script.Latin : script;
        if (script == Script.Arabic && LooksUrdu(paragraph.AsSpan(start, length)))
        {
            // Urdu digits and a few letters have their own forms in Arabic-script faces.
            _buffer.Language = Urdu;
        }

        font.Shaper.Shape(_buffer);
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var scale = size / font.UnitsPerEm;
        var glyphs = new ushort[infos.Length];
        var points = new SKPoint[infos.Length];
        var clusters = new int[infos.Length];
        var advances = new float[infos.Length];
        var pen = 0f;
        for (var i = 0; i < infos.Length; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            clusters[i] = (int)infos[i].Cluster;
            points[i] = new SKPoint(pen + (positions[i].XOffset * scale), -positions[i].YOffset * scale);
            advances[i] = positions[i].XAdvance * scale;
            pen += advances[i];
        }

        var embolden = bold && !font.File.IsBold;

        return new ShapedRun
        {
            Font = font,
            Size = size,
            Embolden = embolden,
            Level = level,
            Start = start,
            Length = length,
            Glyphs = glyphs,
            Positions = points,
            Clusters = clusters,
            Advances = advances,
            Width = pen,
            Ink = InkOf(font, size, embolden, glyphs, points),
        };
    }

    public void Dispose() => _buffer.Dispose();

    /// <summary>
    /// One box per cluster (a character with the marks that follow it), in visual order. The text is
    /// well-formed UTF-16 here: the rasteriser replaced lone surrogates before layout.
    /// </summary>
    private static ShapedRun Boxes(string paragraph, int start, int length, int level, float size)
    {
        var clusters = new List<int>();
        var end = start + length;
        for (var i = start; i < end; i += char.IsSurrogatePair(paragraph, i) ? 2 : 1)
        {
            var codepoint = char.ConvertToUtf32(paragraph, i);
            if (clusters.Count == 0 || !ScriptResolver.AttachesToPrevious(codepoint))
            {
                clusters.Add(i);
            }
        }

        if (level % 2 == 1)
        {
            clusters.Reverse();
        }

        var boxWidth = size * 0.6f;
        var points = new SKPoint[clusters.Count];
        var advances = new float[clusters.Count];
        for (var i = 0; i < clusters.Count; i++)
        {
            points[i] = new SKPoint(i * boxWidth, 0);
            advances[i] = boxWidth;
        }

        return new ShapedRun
        {
            Font = null,
            Size = size,
            Embolden = false,
            Level = level,
            Start = start,
            Length = length,
            Glyphs = [],
            Positions = points,
            Clusters = [.. clusters],
            Advances = advances,
            Width = boxWidth * clusters.Count,
            Ink = clusters.Count == 0 ? SKRect.Empty : new SKRect(0, -size * ShapedRun.BoxHeightEm, boxWidth * clusters.Count, 0),
        };
    }

    private static SKRect InkOf(LoadedFont face, float size, bool embolden, ushort[] glyphs, SKPoint[] points)
    {
        if (glyphs.Length == 0)
        {
            return SKRect.Empty;
        }

        using var font = face.CreateSkiaFont(size, embolden);
        var widths = new float[glyphs.Length];
        var bounds = new SKRect[glyphs.Length];
        font.GetGlyphWidths(glyphs, widths, bounds, null);
        var ink = SKRect.Empty;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var glyph = bounds[i];
            if (glyph.IsEmpty)
            {
                continue;
            }

            glyph.Offset(points[i]);
            ink = ink.IsEmpty ? glyph : SKRect.Union(ink, glyph);
        }

        return ink;
    }

    private static bool LooksUrdu(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            // Letters Urdu uses and Arabic does not: tteh, ddal, rreh, noon ghunna, do-chashmi heh,
            // heh goal, yeh barree.
            if (c is '\u0679' or '\u0688' or '\u0691' or '\u06BA' or '\u06BE' or '\u06C1' or '\u06D2')
            {
                return true;
            }
        }

        return false;
    }
}
