using System.Numerics;
using Farmstead.Desktop.Text;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Desktop.Rendering;

/// <summary>Turns a UI label into a rasteriser request and puts the bitmap where the anchor says.</summary>
internal static class TextPlacement
{
    /// <summary>Best fit tries sizes in steps this fine (pixels).</summary>
    private const float FitStep = 1f;

    /// <param name="language">The interface language's direction, for labels in that language.</param>
    public static TextRequest Request(UiTextCommand command, float fontSize, TextDirection language) => new(
        command.Text ?? string.Empty,
        fontSize,
        command.Style == FontStyle.Bold,
        command.Wrap ? Math.Max(1, (int)MathF.Floor(command.Rect.width)) : 0,
        Horizontal(command.Alignment),
        command.LineSpacing > 0f ? command.LineSpacing : 1f,
        command.DirectionFromText ? TextDirection.FirstStrong : language);

    /// <summary>
    /// The size to draw at: the asked size, or for best fit the largest size from the minimum up to it
    /// whose block fits the rectangle.
    /// </summary>
    public static float FontSize(UiTextCommand command, TextDirection language, Func<TextRequest, Vector2> measure)
    {
        var max = Math.Max(1f, command.FontSizePx);
        if (command.MinFontSizePx <= 0f || command.MinFontSizePx >= max)
        {
            return max;
        }

        var rect = command.Rect;
        bool Fits(float size)
        {
            var s = measure(Request(command, size, language));
            return s.X <= rect.width + 0.5f && s.Y <= rect.height + 0.5f;
        }

        if (Fits(max))
        {
            return max;
        }

        // Sizes are whole steps so a label shrinking frame by frame reuses cached bitmaps.
        var lo = 0;
        var hi = (int)MathF.Floor((max - command.MinFontSizePx) / FitStep);
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Fits(command.MinFontSizePx + (mid * FitStep)))
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return command.MinFontSizePx + (lo * FitStep);
    }

    /// <summary>Top-left pixel of a bitmap inside the label's rectangle, on whole pixels so glyphs stay sharp.</summary>
    public static Vector2 Place(Rect rect, TextAnchor anchor, int width, int height)
    {
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var x = column switch
        {
            0 => rect.x,
            1 => rect.x + ((rect.width - width) / 2f),
            _ => rect.xMax - width,
        };
        var y = row switch
        {
            0 => rect.y,
            1 => rect.y + ((rect.height - height) / 2f),
            _ => rect.yMax - height,
        };
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }

    public static TextAlign Horizontal(TextAnchor anchor) => ((int)anchor % 3) switch
    {
        0 => TextAlign.Left,
        1 => TextAlign.Center,
        _ => TextAlign.Right,
    };
}
