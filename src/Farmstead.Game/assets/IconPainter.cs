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
}
