/*
 * Paints two 256x256 crop tiles, wheat and corn, entirely in code. Each public method fills a
 * canvas with a noisy ground colour, then paints plants over it from back to front, so the order
 * of the drawing calls decides what hides what. Positions, sizes and colour picks come from a
 * sequence with a fixed seed, which the wheat ears go on drawing from, so adding, removing or
 * reordering a draw changes everything painted after it. Shapes are drawn with wrapping on, so a
 * plant crossing one edge continues at the opposite one and the tile repeats without a seam.
 */
namespace Farmstead.Game.Assets;

/// <summary>Standing crops seen from the side and above: golden wheat and green-yellow corn. Tileable, 256x256.</summary>
public static class CropTextures
{
    private const int Size = 256;

    /// <summary>Ripe wheat: dense golden stalks with grain ears and fine awns.</summary>
    public static PixelImage Wheat()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill((x, y) =>
        {
            float n = Noise.Fbm(x / (float)Size, y / (float)Size, 8, 2, 3, 71);
            return ColorF.Lerp(ColorF.Hex(0x7E5A1C), ColorF.Hex(0xA9822E), n);
        });

        var seq = new SeededSequence(72);
        // Three depth layers: the back ones darker, the front ones brighter and larger.
        ColorF[][] layers =
        [
            [ColorF.Hex(0xB08A34), ColorF.Hex(0xA27C2C)],
            [ColorF.Hex(0xD2A642), ColorF.Hex(0xC89A38)],
            [ColorF.Hex(0xEDC55A), ColorF.Hex(0xF6D877)],
        ];
        for (int layer = 0; layer < layers.Length; layer++)
        {
            ColorF[] palette = layers[layer];
            // Gives 0.8, 0.95 and 1.1 from back to front; it scales stalk thickness and ear size,
            // but not stalk length.
            float scale = 0.8f + (layer * 0.15f);
            for (int i = 0; i < 70; i++)
            {
                float x = seq.Range(0, Size);
                float y = seq.Range(0, Size);
                float lean = seq.Range(-0.12f, 0.12f);
                float stalk = seq.Range(50f, 90f);
                ColorF c = palette[seq.Int(0, palette.Length)];
                // (x, y) is the neck where stalk and ear meet: the stalk runs down from it and the
                // ear up. The foot shifts by +lean per pixel and the ear by -lean, which keeps
                // both on one straight line.
                canvas.Stroke(x, y, x + (lean * stalk), y + stalk, 0.9f * scale, 0.9f * scale, c.Shade(0.85f), wrap: true);
                DrawEar(canvas, seq, x, y, lean, scale, c);
            }
        }

        return canvas.ToImage();
    }

    /// <summary>Corn: tall arching green-yellow leaves with the odd ripening cob.</summary>
    public static PixelImage Corn()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill((x, y) =>
        {
            float n = Noise.Fbm(x / (float)Size, y / (float)Size, 6, 3, 81);
            return ColorF.Lerp(ColorF.Hex(0x2A4F1A), ColorF.Hex(0x3E6A24), n);
        });

        var seq = new SeededSequence(82);
        ColorF[] leaves =
        [
            ColorF.Hex(0x4E7F28), ColorF.Hex(0x5F9130), ColorF.Hex(0x78A73A),
            ColorF.Hex(0x93B946), ColorF.Hex(0xAFC753), ColorF.Hex(0xC5D166),
        ];
        for (int i = 0; i < 26; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            canvas.Stroke(x, y, x + seq.Range(-4f, 4f), y + 110f, 2.6f, 3.2f, ColorF.Hex(0x6E9A34), wrap: true);
            canvas.Stroke(x - 0.8f, y, x - 0.8f + seq.Range(-1f, 1f), y + 110f, 0.7f, 0.9f, ColorF.Hex(0xA9C45A), wrap: true);
        }

        const int count = 110;
        for (int i = 0; i < count; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            float length = seq.Range(45f, 85f);
            // The size and the sign are drawn separately, so a leaf arches at least 12 pixels to
            // one side and none stands straight.
            float bend = seq.Range(12f, 30f) * (seq.Next() < 0.5f ? -1f : 1f);
            float width = seq.Range(3.2f, 5f);
            // The base index climbs from 0 to 5 as i grows, so later leaves, which lie on top, are
            // lighter. At i = 55 it is 55 * 6 / 110 = 3, then shifted by a small random step; the
            // clamp keeps the first and last leaves inside the palette.
            ColorF c = leaves[Math.Clamp((i * leaves.Length / count) + seq.Int(-1, 2), 0, leaves.Length - 1)];
            DrawLeaf(canvas, x, y, length, bend, width, c);
        }

        for (int i = 0; i < 7; i++)
        {
            DrawCob(canvas, seq.Range(0, Size), seq.Range(0, Size), seq.Range(-0.3f, 0.3f));
        }

        return canvas.ToImage();
    }

    private static void DrawEar(PixelCanvas canvas, SeededSequence seq, float x, float y, float lean, float scale, ColorF c)
    {
        float length = seq.Range(16f, 24f) * scale;
        const int grains = 7;
        for (int g = 0; g < grains; g++)
        {
            // Runs from 0 at the neck to 1 at the tip, so grains must stay above 1. Grain size
            // falls from full to 0.55 of it while the colour brightens.
            float t = g / (float)(grains - 1);
            float gx = x - (lean * length * t);
            float gy = y - (length * t);
            float size = (1f - (0.45f * t)) * scale;
            ColorF grain = ColorF.Lerp(c.Shade(0.8f), c.Shade(1.1f), t);
            canvas.Ellipse(gx - (1.6f * size), gy, 2.3f * size, 1.3f * size, -0.9f, grain, wrap: true);
            canvas.Ellipse(gx + (1.6f * size), gy, 2.3f * size, 1.3f * size, 0.9f, grain, wrap: true);
        }

        float topX = x - (lean * length);
        float topY = y - length;
        for (int a = -1; a <= 1; a++)
        {
            float awn = seq.Range(6f, 11f) * scale;
            // Three awns fan out from the tip: one 10 pixels tall ends 3.5 pixels left, level or
            // right.
            canvas.Stroke(topX, topY, topX + (a * awn * 0.35f), topY - awn, 0.35f, 0.2f, c.Shade(1.15f).WithAlpha(0.75f), wrap: true);
        }
    }

    private static void DrawLeaf(PixelCanvas canvas, float x, float y, float length, float bend, float width, ColorF c)
    {
        // The whole blade first, then the pale midrib over it, so the joins between segments
        // do not show as beads.
        ColorF rib = ColorF.Lerp(c, ColorF.Hex(0xE4EB9A), 0.45f);
        for (int pass = 0; pass < 2; pass++)
        {
            const int segments = 8;
            float px = x;
            float py = y;
            for (int s = 1; s <= segments; s++)
            {
                float t = s / (float)segments;
                // The sideways shift grows with the square of t, so the leaf leaves its base
                // upright and curls near the tip: halfway up it has only a quarter of its bend.
                float nx = x + (bend * t * t);
                float ny = y - (length * t);
                // Equals the previous segment's r1, so the outline has no steps; the radius tapers
                // from the full width to 8% of it at the tip.
                float r0 = width * (1f - ((s - 1) / (float)segments * 0.92f));
                float r1 = width * (1f - (t * 0.92f));
                if (pass == 0)
                {
                    canvas.Stroke(px, py, nx, ny, r0, r1, c, wrap: true);
                }
                else
                {
                    canvas.Stroke(px, py, nx, ny, r0 * 0.2f, r1 * 0.2f, rib, wrap: true);
                }

                px = nx;
                py = ny;
            }
        }
    }

    private static void DrawCob(PixelCanvas canvas, float x, float y, float angle)
    {
        canvas.Ellipse(x, y, 5f, 13f, angle, ColorF.Hex(0xE2BA3E), wrap: true);
        canvas.Ellipse(x - 1.2f, y - 2.5f, 2f, 8f, angle, ColorF.Hex(0xF7DF7A), wrap: true);
        // The two husk leaves go on last to cover the cob's lower sides, each tilted 0.3 further
        // to its own side.
        canvas.Ellipse(x + 3.5f, y + 4f, 3.4f, 11f, angle + 0.3f, ColorF.Hex(0x86AE3E), wrap: true);
        canvas.Ellipse(x - 3.5f, y + 5f, 2.8f, 9f, angle - 0.3f, ColorF.Hex(0x74A036), wrap: true);
    }
}
