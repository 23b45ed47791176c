namespace Farmstead.Desktop.Text;

/// <summary>One laid-out line: its runs in visual order (left to right) and its vertical extent in pixels.</summary>
internal sealed class LayoutLine
{
    public required IReadOnlyList<ShapedRun> Runs { get; init; }

    public required float Width { get; init; }

    public required float Ascent { get; init; }

    public required float Descent { get; init; }

    /// <summary>Right edge of the ink from the line's origin; a little past <see cref="Width"/> where a last glyph overhangs its advance.</summary>
    public required float InkRight { get; init; }

    /// <summary>Where the line starts inside a block <paramref name="boxWidth"/> wide.</summary>
    public float OffsetIn(float boxWidth, TextAlign align) => align switch
    {
        TextAlign.Center => (boxWidth - Width) / 2f,
        TextAlign.Right => boxWidth - Width,
        _ => 0f,
    };
}
