namespace Farmstead.Game.Assets;

/// <summary>Trees: leafy foliage for the crowns and furrowed bark for the trunks. Tileable, 256x256.</summary>
public static class TreeTextures
{
    private const int Size = 256;

    /// <summary>A dense crown of leaves in layered greens, brighter where the sun catches it.</summary>
    public static PixelImage Foliage()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill((x, y) =>
        {
            float n = Noise.Fbm(x / (float)Size, y / (float)Size, 6, 3, 141);
            return ColorF.Lerp(ColorF.Hex(0x1F4F1E), ColorF.Hex(0x2F6A2A), n);
        });

        var seq = new SeededSequence(142);
        ColorF[] greens =
        [
            ColorF.Hex(0x2C6A2A), ColorF.Hex(0x3A7F32), ColorF.Hex(0x4A933A),
            ColorF.Hex(0x5DA743), ColorF.Hex(0x76BC4F), ColorF.Hex(0x92CF5E),
        ];
        const int count = 1700;
        for (int i = 0; i < count; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            float light = Noise.Fbm(x / Size, y / Size, 3, 2, 143);
            // Later leaves are drawn on top; they lean to the bright end where the light field is high.
            float depth = i / (float)count;
            float pick = Math.Clamp((depth * 0.7f) + ((light - 0.5f) * 0.9f) + seq.Range(-0.15f, 0.15f), 0f, 0.999f);
            ColorF c = greens[(int)(pick * greens.Length)];
            float angle = seq.Range(0, MathF.Tau);
            float rx = seq.Range(3.5f, 6.5f);
            float ry = rx * seq.Range(0.45f, 0.6f);
            float ox = MathF.Cos(angle) * rx * 0.5f;
            float oy = MathF.Sin(angle) * rx * 0.5f;
            canvas.Ellipse(x + 1f, y + 1.3f, rx, ry, angle, ColorF.Hex(0x10300F, 0.35f), wrap: true);
            canvas.Ellipse(x, y, rx, ry, angle, c, wrap: true);
            canvas.Ellipse(x - (ox * 0.3f) - 0.6f, y - (oy * 0.3f) - 0.6f, rx * 0.55f, ry * 0.4f, angle, c.Shade(1.18f).WithAlpha(0.7f), wrap: true);
        }

        return canvas.ToImage();
    }

    /// <summary>Brown bark with long vertical fissures between raised plates.</summary>
    public static PixelImage Bark()
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorF crack = ColorF.Hex(0x2E1F14);
        ColorF plate = ColorF.Hex(0x6E4C32);
        ColorF high = ColorF.Hex(0x93704C);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            // Eight wandering columns of plates; the lines between them are the fissures.
            float warp = (Noise.Fbm(u, v, 4, 2, 3, 151) - 0.5f) * 1.6f;
            float w = (u * 8f) + warp;
            float f = w - MathF.Floor(w);
            float edge = MathF.Min(f, 1f - f) * 2f;
            float width = 0.12f + (Noise.Fbm(u, v, 8, 4, 2, 152) * 0.25f);
            float plateness = Math.Clamp((edge - width) / 0.25f, 0f, 1f);
            float fine = Noise.Fbm(u, v, 64, 6, 2, 153);
            float lumps = Noise.Fbm(u, v, 8, 8, 3, 154);
            ColorF c = ColorF.Lerp(crack, plate, MathF.Sqrt(plateness));
            c = ColorF.Lerp(c, high, plateness * Math.Clamp((lumps - 0.35f) * 1.5f, 0f, 1f));
            // Light from the left rounds each plate.
            float rounding = 1.1f - (0.3f * f);
            return c.Shade((0.8f + (fine * 0.4f)) * rounding);
        });
        return canvas.ToImage();
    }
}
