namespace Farmstead.Game.Assets;

/// <summary>
/// Paints an icon from shapes, layer by layer: each layer lays its outline and then its fill,
/// so a later layer's outline draws the separating line over what lies underneath (the folded
/// fingers over the palm, the star on the coin).
/// </summary>
internal sealed class IconPainter
{
    public const int Size = 128;

    public static readonly ColorF Ink = ColorF.Hex(0x1F2933);

    /// <summary>The soft dark edge round a white glyph, so it reads on any button colour.</summary>
    public const float GlyphOutlineWidth = 4f;

    public static readonly ColorF GlyphOutline = Ink.WithAlpha(0.75f);

    private readonly PixelCanvas _canvas = new(Size, Size);

    public void Layer(Func<float, float, float> shape, ColorF fill, float outline = 0f, ColorF? outlineColour = null)
    {
        if (outline > 0f)
        {
            ColorF ink = outlineColour ?? Ink;
            _canvas.FillShape(0, 0, Size - 1, Size - 1, (x, y) => shape(x, y) - outline, ink, wrap: false);
        }

        _canvas.FillShape(0, 0, Size - 1, Size - 1, shape, fill, wrap: false);
    }

    /// <summary>A layer whose colour varies over the shape (gradients on the coin).</summary>
    public void Shaded(Func<float, float, float> shape, Func<float, float, ColorF> colour)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float px = x + 0.5f;
                float py = y + 0.5f;
                float cover = Math.Clamp(0.5f - shape(px, py), 0f, 1f);
                if (cover > 0f)
                {
                    _canvas.Blend(x, y, colour(px, py), cover);
                }
            }
        }
    }

    public PixelImage ToImage() => _canvas.ToImage();

    /// <summary>A white glyph of one shape with the glyph outline.</summary>
    public static PixelImage Glyph(Func<float, float, float> shape)
    {
        var p = new IconPainter();
        p.Layer(shape, ColorF.White, GlyphOutlineWidth, GlyphOutline);
        return p.ToImage();
    }

    /// <summary>The ten corners of a five-pointed star about (<paramref name="cx"/>, <paramref name="cy"/>), its first point up, as x, y pairs.</summary>
    public static float[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var points = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            points[i * 2] = cx + (MathF.Cos(a) * r);
            points[(i * 2) + 1] = cy + (MathF.Sin(a) * r);
        }

        return points;
    }
}
