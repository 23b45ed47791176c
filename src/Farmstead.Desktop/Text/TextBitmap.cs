namespace Farmstead.Desktop.Text;

/// <summary>
/// A rasterised label: white glyphs whose alpha is the coverage, so the caller tints with the label
/// colour (multiply) and blends with ordinary non-premultiplied alpha.
/// </summary>
/// <param name="Width">Pixels across; at least 1. The lines are aligned inside the wrap width when there
/// is one (a single cluster wider than it widens the block), else inside the widest line; the bitmap
/// may be a pixel or two wider than that block where a last glyph's ink overhangs its advance.</param>
/// <param name="Height">Pixels down; at least 1.</param>
/// <param name="Rgba">Width * Height * 4 bytes, rows top to bottom, straight (not premultiplied) RGBA
/// with R = G = B = 255.</param>
/// <param name="LineCount">Lines laid out after forced breaks and wrapping; 0 for an empty label,
/// which gives a single transparent pixel.</param>
public sealed record TextBitmap(int Width, int Height, byte[] Rgba, int LineCount);
