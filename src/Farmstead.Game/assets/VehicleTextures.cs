namespace Farmstead.Game.Assets;

/// <summary>
/// Tractor paint jobs (128x128: a glossy body colour with a sheen, panel seams and a yellow
/// pin-stripe) and the tyre tread.
/// </summary>
public static class VehicleTextures
{
    private const int Size = 128;

    public static PixelImage RedTractorPaint() => Paint(ColorF.Hex(0xC8271E), 191);

    public static PixelImage GreenTractorPaint() => Paint(ColorF.Hex(0x2E8B3A), 192);

    public static PixelImage BlueTractorPaint() => Paint(ColorF.Hex(0x2A62C0), 193);

    public static PixelImage OrangeTractorPaint() => Paint(ColorF.Hex(0xE8741C), 194);

    /// <summary>Dark rubber with chevron lugs; repeats along the tyre (vertically) and across.</summary>
    public static PixelImage TyreTread()
    {
        const int period = 32;
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill((x, y) =>
        {
            float n = Noise.Fbm(x / (float)Size, y / (float)Size, 16, 2, 201);
            return ColorF.Hex(0x1C1C1E).Shade(0.85f + (n * 0.3f));
        });

        ColorF lug = ColorF.Hex(0x3A3A3D);
        ColorF lit = ColorF.Hex(0x515156);
        ColorF shadow = ColorF.Hex(0x0B0B0C, 0.8f);
        for (int i = 0; i < Size / period; i++)
        {
            float y = i * period;
            // The two halves of each chevron are offset, as on a tractor's drive tyre.
            // The lugs stop short of the sides so the tread also repeats across its width.
            DrawLug(12f, y + 20f, 58f, y + 4f);
            DrawLug(Size - 12f, y + 20f + (period / 2f), Size - 58f, y + 4f + (period / 2f));
        }

        return canvas.ToImage();

        void DrawLug(float ax, float ay, float bx, float by)
        {
            canvas.Stroke(ax, ay + 2.5f, bx, by + 2.5f, 6f, 5f, shadow, wrap: true);
            canvas.Stroke(ax, ay, bx, by, 6f, 5f, lug, wrap: true);
            canvas.Stroke(ax, ay - 3.2f, bx, by - 3.2f, 1.6f, 1.3f, lit, wrap: true);
        }
    }

    private static PixelImage Paint(ColorF body, uint seed)
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorF stripe = ColorF.Hex(0xF4C430);
        ColorF seam = body.Shade(0.45f);
        canvas.Fill((x, y) =>
        {
            float v = y / (Size - 1f);
            // Lighter towards the top where the sky reflects, darker underneath.
            ColorF c = body.Shade(1.12f - (0.34f * v));
            float sheen = MathF.Exp(-MathF.Pow((v - 0.2f) / 0.07f, 2f));
            c = ColorF.Lerp(c, ColorF.White, sheen * 0.28f);
            float fleck = Noise.Fbm(x / (float)Size, y / (float)Size, 32, 2, seed);
            c = c.Shade(0.97f + (fleck * 0.06f));

            if (y is >= 92 and < 100)
            {
                c = y is 92 or 99 ? stripe.Shade(0.6f) : stripe.Shade(1.05f - ((y - 93) * 0.04f));
            }

            // Panel seams: one across the upper body and one down the lower panel.
            if (y == 44 || (x == 84 && y > 44))
            {
                c = seam;
            }
            else if (y == 45 || (x == 85 && y > 44))
            {
                c = c.Shade(1.15f);
            }

            return c;
        });
        return canvas.ToImage();
    }
}
