namespace Farmstead.Game.Assets;

/// <summary>
/// Sky backgrounds, 256x256, row 0 at the zenith and the last row at the horizon. Both repeat
/// across their width so they can wrap around a sky dome.
/// </summary>
public static class SkyTextures
{
    private const int Size = 256;

    /// <summary>A clear day: deep blue overhead fading to a pale horizon, with a few soft clouds.</summary>
    public static PixelImage DaySky()
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorF[] stops =
        [
            ColorF.Hex(0x3676CF), ColorF.Hex(0x4F92E0), ColorF.Hex(0x78B4EC),
            ColorF.Hex(0xA9D3F3), ColorF.Hex(0xDDEFFA),
        ];
        canvas.Fill((x, y) => ColorF.Ramp(y / (Size - 1f), stops));

        var seq = new SeededSequence(161);
        for (int cloud = 0; cloud < 6; cloud++)
        {
            float cx = (cloud + seq.Range(0.2f, 0.8f)) * Size / 6f;
            float baseY = seq.Range(135f, 200f);
            // Nearer the horizon clouds are further away, so smaller.
            float scale = seq.Range(0.8f, 1.15f) * (1.5f - (baseY / Size * 0.7f));
            int count = seq.Int(3, 7);
            var puffs = new (float X, float Y, float R)[count];
            for (int p = 0; p < count; p++)
            {
                float t = (p + 0.5f) / count;
                float r = (7f + (9f * MathF.Sin(t * MathF.PI)) + seq.Range(-1.5f, 2f)) * scale;
                float px = cx + (((t * 2f) - 1f) * 4.5f * count * scale);
                puffs[p] = (px, baseY - (r * 0.55f), r);
            }

            // A flat-bottomed cumulus: the union of its puffs cut off at the base. The grey
            // underside shows below the white body, which is the same shape lifted a little.
            float Shape(float x, float y, float lift)
            {
                float d = float.MaxValue;
                foreach ((float px, float py, float r) in puffs)
                {
                    d = MathF.Min(d, Sdf.Circle(x - px, y - py + lift, r));
                }

                return MathF.Max(d, y + lift - baseY);
            }

            float half = 40f * scale;
            float lift = 3f * scale;
            canvas.FillShape(cx - half, baseY - (30f * scale), cx + half, baseY + 2f, (x, y) => Shape(x, y, 0f), ColorF.Hex(0xD4E3F0, 0.9f), wrap: true, softness: 2.5f);
            canvas.FillShape(cx - half, baseY - (30f * scale), cx + half, baseY + 2f, (x, y) => MathF.Max(Shape(x, y, lift), Shape(x, y, 0f)), ColorF.Hex(0xFFFFFF, 0.95f), wrap: true, softness: 2.5f);
        }

        return canvas.ToImage();
    }

    /// <summary>A clear night: deep navy overhead, a lighter horizon glow and scattered stars.</summary>
    public static PixelImage NightSky()
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorF[] stops =
        [
            ColorF.Hex(0x060A20), ColorF.Hex(0x0B1431), ColorF.Hex(0x142147),
            ColorF.Hex(0x203461), ColorF.Hex(0x34507E),
        ];
        canvas.Fill((x, y) =>
        {
            ColorF c = ColorF.Ramp(y / (Size - 1f), stops);
            float haze = Noise.Fbm(x / (float)Size, y / (float)Size, 4, 2, 3, 181);
            return c.Shade(0.92f + (haze * 0.16f));
        });

        var seq = new SeededSequence(182);
        ColorF[] tints = [ColorF.Hex(0xFFFFFF), ColorF.Hex(0xFFF4D6), ColorF.Hex(0xDDE8FF)];
        for (int i = 0; i < 260; i++)
        {
            float x = seq.Range(0, Size);
            // Squaring packs more stars high up, fewer in the horizon haze.
            float y = 5f + (seq.Next() * seq.Next() * Size * 0.88f);
            float brightness = seq.Range(0.35f, 1f) * (1f - (y / Size * 0.6f));
            ColorF c = tints[seq.Int(0, tints.Length)];
            bool bright = i % 23 == 0;
            float r = bright ? 1.4f : seq.Range(0.45f, 0.9f);
            if (bright)
            {
                canvas.Disc(x, y, 4f, c.WithAlpha(0.22f), wrap: true, softness: 4f);
                canvas.Stroke(x - 4f, y, x + 4f, y, 0.35f, 0.35f, c.WithAlpha(0.6f), wrap: true);
                canvas.Stroke(x, y - 4f, x, y + 4f, 0.35f, 0.35f, c.WithAlpha(0.6f), wrap: true);
            }

            canvas.Disc(x, y, r, c.WithAlpha(bright ? 1f : brightness), wrap: true);
        }

        return canvas.ToImage();
    }
}
