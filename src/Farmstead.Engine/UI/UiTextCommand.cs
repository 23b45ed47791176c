namespace Farmstead.Engine.UI;

/// <summary>
/// A label for the host to shape and draw inside <see cref="Rect"/> (screen pixels). The size is in
/// pixels already (font size times canvas scale and any UI scale animation). When
/// <see cref="MinFontSizePx"/> is above zero the label asked for best fit: draw it at the largest size
/// between that and <see cref="FontSizePx"/> at which it fits the rectangle.
/// </summary>
public sealed class UiTextCommand : UiDrawCommand
{
    public UiTextCommand(Rect rect, string text, float fontSizePx, FontStyle style, TextAnchor alignment, Color color, bool wrap, float lineSpacing)
    {
        Rect = rect;
        Text = text;
        FontSizePx = fontSizePx;
        Style = style;
        Alignment = alignment;
        Color = color;
        Wrap = wrap;
        LineSpacing = lineSpacing;
    }

    internal UiTextCommand()
        : this(default, string.Empty, 14f, FontStyle.Normal, TextAnchor.UpperLeft, Color.white, true, 1f)
    {
    }

    public Rect Rect { get; internal set; }

    public string Text { get; internal set; }

    public float FontSizePx { get; internal set; }

    public FontStyle Style { get; internal set; }

    public TextAnchor Alignment { get; internal set; }

    public Color Color { get; internal set; }

    /// <summary>Break lines at the rectangle's width (otherwise lines break only at '\n').</summary>
    public bool Wrap { get; internal set; }

    /// <summary>Line height as a multiple of the font's natural line height.</summary>
    public float LineSpacing { get; internal set; }

    /// <summary>Smallest size best fit may shrink to, in pixels; 0 when the label does not shrink.</summary>
    public float MinFontSizePx { get; internal set; }

    /// <summary>
    /// The text takes the direction of its first strong letter; otherwise it is laid out in the
    /// interface language's direction (see <see cref="Text.directionFromText"/>).
    /// </summary>
    public bool DirectionFromText { get; internal set; }
}
