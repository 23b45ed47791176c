using HarfBuzzSharp;
using SkiaSharp;

namespace Farmstead.Desktop.Text;

/// <summary>
/// One face opened twice over the same file: by HarfBuzz for shaping and by Skia for drawing, so
/// glyph ids agree. HarfBuzz works at the face's own units per em; callers scale to pixels.
/// </summary>
internal sealed class LoadedFont : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;

    private LoadedFont(FontFile file, Blob blob, Face face, HarfBuzzSharp.Font shaper, SKTypeface typeface)
    {
        File = file;
        _blob = blob;
        _face = face;
        Shaper = shaper;
        Typeface = typeface;
        UnitsPerEm = Math.Max(1, face.UnitsPerEm);
        if (shaper.TryGetHorizontalFontExtents(out var extents) && extents.Ascender > 0)
        {
            Ascent = extents.Ascender / (float)UnitsPerEm;
            Descent = -extents.Descender / (float)UnitsPerEm;
        }
        else
        {
            Ascent = 0.8f;
            Descent = 0.2f;
        }
    }

    public FontFile File { get; }

    public HarfBuzzSharp.Font Shaper { get; }

    public SKTypeface Typeface { get; }

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    /// <summary>Null when the file is missing or not a font HarfBuzz and Skia can both read.</summary>
    public static LoadedFont? TryLoad(FontFile file)
    {
        Blob? blob = null;
        Face? face = null;
        HarfBuzzSharp.Font? shaper = null;
        SKTypeface? typeface = null;
        try
        {
            blob = Blob.FromFile(file.Path);
            face = new Face(blob, file.Index);
            typeface = SKTypeface.FromFile(file.Path, file.Index);
            if (face.GlyphCount == 0 || typeface is null)
            {
                throw new InvalidDataException("not a readable font face");
            }

            shaper = new HarfBuzzSharp.Font(face);
            shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
            return new LoadedFont(file, blob, face, shaper, typeface);
        }
        catch (Exception)
        {
            shaper?.Dispose();
            typeface?.Dispose();
            face?.Dispose();
            blob?.Dispose();
            return null;
        }
    }

    /// <summary>A Skia font of this face for drawing and ink bounds; the caller disposes it.</summary>
    public SKFont CreateSkiaFont(float size, bool embolden) => new(Typeface, size)
    {
        Embolden = embolden,
        Subpixel = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
    };

    public bool Covers(int codepoint) => Shaper.TryGetNominalGlyph(codepoint, out var glyph) && glyph != 0;

    public void Dispose()
    {
        Shaper.Dispose();
        Typeface.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}
