namespace Farmstead.Engine.UI;

/// <summary>
/// A label. Sizes are in reference pixels of the 1280x720 design and scale with the canvas; the host
/// shapes and draws the text. Labels let the pointer through unless <see cref="Graphic.raycastTarget"/> is set.
/// </summary>
public class Text : Graphic
{
    private UiTextCommand? _command;

    public Text()
        : base(raycastTargetByDefault: false)
    {
    }

    public string text { get; set; } = string.Empty;

    /// <summary>Font size in reference pixels.</summary>
    public int fontSize { get; set; } = 14;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>Shrink the text (between the min and max sizes) until it fits its rectangle.</summary>
    public bool bestFit { get; set; }

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 40;

    /// <summary>
    /// Lay the text out in the direction of its own first letter rather than the interface language's:
    /// for a text that is not in the interface language, such as each language's own name in a
    /// language list.
    /// </summary>
    public bool directionFromText { get; set; }

    internal override UiDrawCommand? BuildCommand(in UiFrame frame, Color finalColor)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var scale = frame.VerticalScale;
        _command ??= new UiTextCommand();
        _command.Rect = frame.ScreenBounds;
        _command.Text = text;
        _command.FontSizePx = (bestFit ? resizeTextMaxSize : fontSize) * scale;
        _command.MinFontSizePx = bestFit ? Math.Min(resizeTextMinSize, resizeTextMaxSize) * scale : 0f;
        _command.Style = fontStyle;
        _command.Alignment = alignment;
        _command.Color = finalColor;
        _command.Wrap = wrap;
        _command.LineSpacing = lineSpacing;
        _command.DirectionFromText = directionFromText;
        return _command;
    }
}
