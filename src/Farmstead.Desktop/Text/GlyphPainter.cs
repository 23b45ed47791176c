/*
 * Paint walks the layout's lines from top to bottom and each line's runs from left to right,
 * moving a pen along the baseline. Runs with a font go to DrawGlyphs and runs without one to
 * DrawBoxes, both drawing into a mask of one byte per pixel. ExpandToRgba then turns that mask
 * into the returned array of width * height * 4 bytes.
 */
using SkiaSharp;

namespace Farmstead.Desktop.Text;

/// <summary>
/// Draws a laid-out label with Skia into a coverage mask and expands it to white RGBA with straight
/// alpha, the form the renderer tints and uploads.
/// </summary>
internal static class GlyphPainter
{
    /// <param name="boxWidth">The width lines are aligned in; the bitmap may be wider by a glyph's overhang.</param>
    public static byte[] Paint(TextLayout layout, int width, int height, float boxWidth, TextAlign align)
    {
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var mask = new SKBitmap(info);
        // The canvas is disposed at the end of this block, before the mask's pixels are read.
        using (var canvas = new SKCanvas(mask))
        {
            canvas.Clear(SKColors.Transparent);
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var stroke = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke };
            var top = 0f;
            foreach (var line in layout.Lines)
            {
                // top is the upper edge of the current line's box, while Skia places glyphs by
                // their baseline.
                var baseline = top + layout.Baseline(line);
                var x = line.OffsetIn(boxWidth, align);
                foreach (var run in line.Runs)
                {
                    if (run.Font is null)
                    {
                        DrawBoxes(canvas, stroke, run, x, baseline);
                    }
                    else
                    {
                        DrawGlyphs(canvas, fill, run, run.Font, x, baseline);
                    }

                    x += run.Width;
                }

                top += layout.BoxHeight(line);
            }
        }

        return ExpandToRgba(mask);
    }

    private static void DrawGlyphs(SKCanvas canvas, SKPaint paint, ShapedRun run, LoadedFont face, float x, float baseline)
    {
        if (run.Glyphs.Length == 0)
        {
            return;
        }

        using var font = face.CreateSkiaFont(run.Size, run.Embolden);
        using var builder = new SKTextBlobBuilder();
        // Positions are relative to the run's own origin; the pen position is added when the blob
        // is drawn.
        builder.AddPositionedRun(run.Glyphs, font, run.Positions);
        using var blob = builder.Build();
        if (blob is not null)
        {
            canvas.DrawText(blob, x, baseline, paint);
        }
    }

    /// <summary>An outlined box per cluster that no installed face can draw, so the player sees something is there.</summary>
    private static void DrawBoxes(SKCanvas canvas, SKPaint stroke, ShapedRun run, float x, float baseline)
    {
        // The stroke is centred on the rectangle's edge, so half the thickness is taken off each
        // side to keep the outline inside. At size 28 the thickness is 2, and the rectangle runs
        // from 18.6 to 1 above the baseline, with ink from 19.6 down to 0.
        var thickness = Math.Max(1f, run.Size / 14f);
        stroke.StrokeWidth = thickness;
        var inset = (run.BoxWidth * 0.12f) + (thickness / 2f);
        foreach (var position in run.Positions)
        {
            var left = x + position.X;
            canvas.DrawRect(
                new SKRect(left + inset, baseline - (run.Size * 0.7f) + (thickness / 2f), left + run.BoxWidth - inset, baseline - (thickness / 2f)),
                stroke);
        }
    }

    private static byte[] ExpandToRgba(SKBitmap mask)
    {
        var width = mask.Width;
        var height = mask.Height;
        var rowBytes = mask.RowBytes;
        var coverage = mask.GetPixelSpan();
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // A mask row can be longer than width because of padding, so rows are stepped by
            // rowBytes, while the output is tightly packed.
            var row = coverage.Slice(y * rowBytes, width);
            var o = y * width * 4;
            for (var x = 0; x < width; x++, o += 4)
            {
                // Colour stays full white even where coverage is 0; with straight alpha the
                // coverage goes into the fourth byte alone.
                rgba[o] = 255;
                rgba[o + 1] = 255;
                rgba[o + 2] = 255;
                rgba[o + 3] = row[x];
            }
        }

        return rgba;
    }
}
