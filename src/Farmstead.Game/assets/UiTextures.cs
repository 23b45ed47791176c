namespace Farmstead.Game.Assets;

/// <summary>
/// Plain UI shapes in white with alpha, so the UI tints them to any colour: a 9-slice panel,
/// a round button, a soft blob (tinted dark it is the blob shadow), a vignette and a plain white
/// square for fades.
/// </summary>
public static class UiTextures
{
    /// <summary>Border width for 9-slicing <see cref="RoundedPanel"/>: the corners fit inside it.</summary>
    public const int PanelBorder = 20;

    /// <summary>64x64 rounded rectangle, corner radius 16; slice it with <see cref="PanelBorder"/>.</summary>
    public static PixelImage RoundedPanel()
    {
        const int size = 64;
        var canvas = new PixelCanvas(size, size);
        canvas.FillShape(0, 0, size, size, (x, y) => Sdf.RoundedBox(x - (size / 2f), y - (size / 2f), (size / 2f) - 1f, (size / 2f) - 1f, 16f), ColorF.White, wrap: false);
        return canvas.ToImage();
    }

    /// <summary>128x128 round button: white face shading to light grey at the bottom, with a rim.</summary>
    public static PixelImage RoundButton()
    {
        const int size = 128;
        const float c = size / 2f;
        var canvas = new PixelCanvas(size, size);
        canvas.FillShape(0, 0, size, size, (x, y) => Sdf.Circle(x - c, y - c, 62f), ColorF.Hex(0xBDBDBD), wrap: false);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = Sdf.Circle(x + 0.5f - c, y + 0.5f - c + 2f, 57f);
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                float shade = 1f - (0.14f * Math.Clamp((y - 20f) / 100f, 0f, 1f));
                canvas.Blend(x, y, ColorF.White.Shade(shade), cover);
            }
        }

        return canvas.ToImage();
    }

    /// <summary>128x128 white disc whose alpha falls smoothly from the centre to nothing at the edge.</summary>
    public static PixelImage SoftCircle()
    {
        const int size = 128;
        var canvas = new PixelCanvas(size, size);
        canvas.Fill((x, y) =>
        {
            float r = Sdf.Length(x + 0.5f - (size / 2f), y + 0.5f - (size / 2f)) / (size / 2f);
            float a = Math.Clamp(1f - (r * r), 0f, 1f);
            return ColorF.White.WithAlpha(a * a);
        });
        return canvas.ToImage();
    }

    /// <summary>256x256 white, clear in the middle and increasingly opaque towards the corners; tint it black.</summary>
    public static PixelImage Vignette()
    {
        const int size = 256;
        var canvas = new PixelCanvas(size, size);
        canvas.Fill((x, y) =>
        {
            float dx = (x + 0.5f - (size / 2f)) / (size / 2f);
            float dy = (y + 0.5f - (size / 2f)) / (size / 2f);
            float r = Sdf.Length(dx, dy) / MathF.Sqrt(2f);
            float t = Math.Clamp((r - 0.45f) / 0.55f, 0f, 1f);
            return ColorF.White.WithAlpha(t * t * (3f - (2f * t)) * 0.85f);
        });
        return canvas.ToImage();
    }

    /// <summary>64x64 opaque white, for full-screen fades and flat tinted quads.</summary>
    public static PixelImage White()
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Fill((_, _) => ColorF.White);
        return canvas.ToImage();
    }
}
