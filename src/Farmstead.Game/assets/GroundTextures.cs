namespace Farmstead.Game.Assets;

/// <summary>
/// Tileable ground textures: grass, the dirt road, the three states of a field and water.
/// Each is 256x256 and repeats seamlessly in both directions.
/// </summary>
public static class GroundTextures
{
    private const int Size = 256;

    /// <summary>Meadow grass: patchy greens with short blades and the odd flower.</summary>
    public static PixelImage Grass()
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorF dark = ColorF.Hex(0x3F8A2E);
        ColorF mid = ColorF.Hex(0x58A336);
        ColorF light = ColorF.Hex(0x7DBA45);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            float patches = Noise.Fbm(u, v, 4, 4, 11);
            float fine = Noise.Fbm(u, v, 32, 2, 12);
            return ColorF.Ramp((patches * 1.2f) - 0.1f + ((fine - 0.5f) * 0.3f), dark, mid, light);
        });

        var seq = new SeededSequence(13);
        ColorF[] blades =
        [
            ColorF.Hex(0x2F7424), ColorF.Hex(0x3E8A2C), ColorF.Hex(0x5FAA3A),
            ColorF.Hex(0x78BD48), ColorF.Hex(0x92CC58),
        ];
        for (int i = 0; i < 2600; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            float length = seq.Range(4f, 9f);
            float lean = seq.Range(-0.5f, 0.5f);
            // Darker blades first so the bright ones sit on top.
            ColorF c = blades[Math.Min(blades.Length - 1, (int)(i * blades.Length / 2600f))];
            canvas.Stroke(x, y, x + (lean * length), y - length, 0.9f, 0.3f, c.WithAlpha(0.85f), wrap: true);
        }

        ColorF[] flowers = [ColorF.Hex(0xFFF3B0), ColorF.Hex(0xFFFFFF), ColorF.Hex(0xF7D54A)];
        for (int i = 0; i < 26; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            canvas.Disc(x, y, 1.6f, flowers[i % flowers.Length], wrap: true);
            canvas.Disc(x, y, 0.6f, ColorF.Hex(0xE8A530), wrap: true);
        }

        return canvas.ToImage();
    }

    /// <summary>Packed dirt road: warm browns with grit and small pebbles.</summary>
    public static PixelImage DirtRoad()
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorF dark = ColorF.Hex(0x8A6440);
        ColorF mid = ColorF.Hex(0xA57B50);
        ColorF light = ColorF.Hex(0xBF9866);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            float broad = Noise.Fbm(u, v, 4, 4, 21);
            float grit = Noise.Hash01(x, y, 22);
            float fine = Noise.Fbm(u, v, 48, 2, 23);
            float t = (broad * 1.3f) - 0.15f + ((fine - 0.5f) * 0.35f) + ((grit - 0.5f) * 0.12f);
            return ColorF.Ramp(t, dark, mid, light);
        });

        var seq = new SeededSequence(24);
        ColorF[] stones = [ColorF.Hex(0x9C948A), ColorF.Hex(0xB5AA98), ColorF.Hex(0x7E7468), ColorF.Hex(0xC9B48E)];
        for (int i = 0; i < 95; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            float r = i % 12 == 0 ? seq.Range(3.5f, 5f) : seq.Range(1.2f, 3f);
            float angle = seq.Range(0, MathF.PI);
            ColorF c = stones[seq.Int(0, stones.Length)];
            canvas.Ellipse(x + 0.8f, y + 0.9f, r * 1.25f, r, angle, ColorF.Hex(0x4A3420, 0.45f), wrap: true);
            canvas.Ellipse(x, y, r * 1.2f, r * 0.9f, angle, c, wrap: true);
            canvas.Ellipse(x - (r * 0.3f), y - (r * 0.3f), r * 0.5f, r * 0.35f, angle, ColorF.White.WithAlpha(0.3f), wrap: true);
        }

        return canvas.ToImage();
    }

    /// <summary>Freshly ploughed soil: broad dark furrows running across the texture.</summary>
    public static PixelImage PloughedSoil() =>
        Furrows(period: 32, ridge: ColorF.Hex(0x7A5236), trough: ColorF.Hex(0x3A2416), clodSeed: 31, clods: 900);

    /// <summary>Cultivated field: finer, darker furrows of moist crumbly soil.</summary>
    public static PixelImage CultivatedField() =>
        Furrows(period: 16, ridge: ColorF.Hex(0x5E3E28), trough: ColorF.Hex(0x2C1B10), clodSeed: 41, clods: 1400);

    /// <summary>An unworked field: light dry earth with rows of pale stubble.</summary>
    public static PixelImage UnworkedField()
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorF dark = ColorF.Hex(0xA1845A);
        ColorF mid = ColorF.Hex(0xBA9C6C);
        ColorF light = ColorF.Hex(0xCDB282);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            float broad = Noise.Fbm(u, v, 4, 4, 51);
            float fine = Noise.Fbm(u, v, 40, 2, 52);
            return ColorF.Ramp((broad * 1.2f) - 0.1f + ((fine - 0.5f) * 0.4f), dark, mid, light);
        });

        var seq = new SeededSequence(53);
        ColorF[] straw = [ColorF.Hex(0xE2CF92), ColorF.Hex(0xD4BC78), ColorF.Hex(0xB89D62), ColorF.Hex(0xEEDDA6)];
        const int rows = 16;
        for (int row = 0; row < rows; row++)
        {
            float rowY = (row + 0.5f) * Size / rows;
            for (int i = 0; i < 60; i++)
            {
                float x = seq.Range(0, Size);
                float y = rowY + seq.Range(-3.5f, 3.5f);
                float length = seq.Range(2.5f, 6f);
                float lean = seq.Range(-0.8f, 0.8f);
                ColorF c = straw[seq.Int(0, straw.Length)];
                canvas.Stroke(x + 0.7f, y + 0.7f, x + (lean * length) + 0.7f, y - length + 0.7f, 0.8f, 0.5f, ColorF.Hex(0x5E4A2E, 0.35f), wrap: true);
                canvas.Stroke(x, y, x + (lean * length), y - length, 0.75f, 0.45f, c, wrap: true);
            }
        }

        for (int i = 0; i < 500; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            float length = seq.Range(2f, 5f);
            float angle = seq.Range(0, MathF.Tau);
            ColorF c = straw[seq.Int(0, straw.Length)].WithAlpha(0.7f);
            canvas.Stroke(x, y, x + (MathF.Cos(angle) * length), y + (MathF.Sin(angle) * length), 0.5f, 0.4f, c, wrap: true);
        }

        return canvas.ToImage();
    }

    /// <summary>Pond water: calm blues with soft horizontal streaks, light ripple marks and sparkles.</summary>
    public static PixelImage Water()
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorF deep = ColorF.Hex(0x2470B4);
        ColorF mid = ColorF.Hex(0x348CCF);
        ColorF shallow = ColorF.Hex(0x55A9E0);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            float body = Noise.Fbm(u, v, 3, 3, 61);
            // Noise stretched sideways reads as a breeze moving over the surface.
            float streak = Noise.Fbm(u, v, 2, 16, 3, 62);
            float t = (body * 1.1f) - 0.1f + ((streak - 0.5f) * 0.7f);
            return ColorF.Ramp(t, deep, mid, shallow);
        });

        var seq = new SeededSequence(64);
        for (int i = 0; i < 150; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            float half = seq.Range(4f, 11f);
            float bow = half * 0.22f;
            float alpha = seq.Range(0.25f, 0.6f);
            ColorF c = ColorF.Hex(0xD8F0FC, alpha);
            // A ripple mark is a shallow arch: two strokes meeting at a raised middle.
            canvas.Stroke(x - half, y, x, y - bow, 0.5f, 0.9f, c, wrap: true);
            canvas.Stroke(x, y - bow, x + half, y, 0.9f, 0.5f, c, wrap: true);
        }

        for (int i = 0; i < 30; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            canvas.Ellipse(x, y, seq.Range(1.2f, 2.4f), 0.7f, 0f, ColorF.White.WithAlpha(0.85f), wrap: true);
        }

        return canvas.ToImage();
    }

    private static PixelImage Furrows(int period, ColorF ridge, ColorF trough, uint clodSeed, int clods)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            // The furrows wander a little so they look dragged through real ground, and the
            // wobble is tileable noise, so the stripes still meet at the edges.
            float wobble = (Noise.Fbm(u, v, 3, 6, 2, clodSeed) - 0.5f) * period * 0.6f;
            float phase = ((y + wobble) / period) * MathF.Tau;
            float profile = 0.5f + (0.5f * MathF.Sin(phase));
            // Sharper crests, wider shadowed troughs; the flank facing the sun is lit, the
            // other one falls into shade, which gives the ridges their depth.
            profile = MathF.Pow(profile, 1.4f);
            float facing = MathF.Cos(phase) * 0.25f;
            float grain = Noise.Fbm(u, v, 32, 3, clodSeed + 1);
            float t = Math.Clamp((profile * 0.75f) + facing + ((grain - 0.5f) * 0.5f), 0f, 1f);
            ColorF c = ColorF.Lerp(trough, ridge, t);
            float moist = Noise.Fbm(u, v, 4, 3, clodSeed + 2);
            return c.Shade(0.88f + (moist * 0.24f));
        });

        var seq = new SeededSequence(clodSeed + 3);
        for (int i = 0; i < clods; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            float r = seq.Range(0.8f, 2.2f);
            ColorF under = canvas.Get((int)x, (int)y);
            canvas.Disc(x + 0.6f, y + 0.7f, r, under.Shade(0.6f).WithAlpha(0.6f), wrap: true);
            canvas.Disc(x, y, r, under.Shade(1.25f), wrap: true);
        }

        return canvas.ToImage();
    }
}
