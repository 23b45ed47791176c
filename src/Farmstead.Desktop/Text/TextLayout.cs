namespace Farmstead.Desktop.Text;

/// <summary>
/// A label broken into lines and shaped, before drawing. Each line box is its natural height
/// (largest ascent plus largest descent of its faces) times the line spacing, with the extra split
/// above and below, as CSS line-height does.
/// </summary>
internal sealed class TextLayout
{
    public TextLayout(IReadOnlyList<LayoutLine> lines, float lineSpacing)
    {
        Lines = lines;
        LineSpacing = lineSpacing;
        Width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
        Height = lines.Sum(BoxHeight);
    }

    public IReadOnlyList<LayoutLine> Lines { get; }

    public float LineSpacing { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    public float Height { get; }

    public float BoxHeight(LayoutLine line) => (line.Ascent + line.Descent) * LineSpacing;

    /// <summary>Baseline of a line from the top of its own box.</summary>
    public float Baseline(LayoutLine line) => ((BoxHeight(line) - line.Ascent - line.Descent) / 2f) + line.Ascent;
}
