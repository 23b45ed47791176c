using SkiaSharp;

namespace Farmstead.Desktop.Text;

/// <summary>
/// One run after shaping, glyphs in visual order (HarfBuzz already reverses right-to-left runs), with
/// pixel positions relative to the run's origin on the baseline, y down. A run without a font is a row
/// of boxes, one per character cluster, at <see cref="Positions"/>.
/// </summary>
internal sealed class ShapedRun
{
    public required LoadedFont? Font { get; init; }

    public required float Size { get; init; }

    /// <summary>Bold was asked for but the face is not bold: Skia thickens the outlines.</summary>
    public required bool Embolden { get; init; }

    /// <summary>Bidi embedding level; odd runs read right to left.</summary>
    public required int Level { get; init; }

    /// <summary>Logical range in the paragraph, UTF-16 indices.</summary>
    public required int Start { get; init; }

    public required int Length { get; init; }

    public required ushort[] Glyphs { get; init; }

    public required SKPoint[] Positions { get; init; }

    /// <summary>Per glyph (or box): the paragraph index of the first character of its cluster.</summary>
    public required int[] Clusters { get; init; }

    /// <summary>Per glyph (or box): the pen advance in pixels.</summary>
    public required float[] Advances { get; init; }

    public required float Width { get; init; }

    /// <summary>
    /// The glyphs' ink relative to the run origin, y down (so <c>Ink.Top</c> is negative above the
    /// baseline); empty for a run with nothing visible. Line boxes grow to it so tall marks are not cut.
    /// </summary>
    public required SKRect Ink { get; init; }

    public float BoxWidth => Size * BoxWidthEm;

    /// <summary>Boxes for characters without a face are this wide, in ems, and <see cref="BoxHeightEm"/> tall.</summary>
    public const float BoxWidthEm = 0.6f;

    public const float BoxHeightEm = 0.7f;
}
