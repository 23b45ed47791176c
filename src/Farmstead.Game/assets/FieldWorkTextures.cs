namespace Farmstead.Game.Assets;

/// <summary>
/// What sowing, spraying and watering leave on a field: sown soil with its seed rows, the sprouting
/// field, the young crop that is sprayed, the spray's wet film, wet ground in patches and all over,
/// and falling water for the waterfall and the spray jets. Tileable, 256x256. Drill and crop rows
/// run down the texture (along v), which on a field runs along its length, the way the implements
/// drive up and down it.
/// </summary>
public static class FieldWorkTextures
{
    private const int Size = 256;

    /// <summary>Rows of a texture: one repeat (2 m of field) holds this many drill rows, 25 cm apart.</summary>
    private const int Rows = 8;

    /// <summary>Strands of falling water across one repeat of its texture.</summary>
    private const int Strands = 10;

    /// <summary>
    /// Freshly drilled soil: rolled dark furrows between narrow pale ridges, a line of seed in each
    /// furrow; darker and more regular than the cultivated soil it is drilled into, so the sown part
    /// of a field stands out from the rest.
    /// </summary>
    public static PixelImage SownSoil()
    {
        var canvas = DrilledSoil(61, ColorF.Hex(0xA5825E), ColorF.Hex(0x170D07), ridgeShare: 0.22f);
        var seq = new SeededSequence(62);
        ColorF[] seed = [ColorF.Hex(0xE8D29A), ColorF.Hex(0xD9BE7C), ColorF.Hex(0xF2E2B4)];
        for (int row = 0; row < Rows; row++)
        {
            float rowY = RowCentre(row);
            for (int i = 0; i < 40; i++)
            {
                float x = seq.Range(0, Size);
                float y = rowY + seq.Range(-1.2f, 1.2f);
                ColorF c = seed[seq.Int(0, seed.Length)];
                canvas.Ellipse(x + 0.5f, y + 0.6f, 2.2f, 1.3f, 0f, ColorF.Hex(0x140B05, 0.45f), wrap: true);
                canvas.Ellipse(x, y, 2f, 1.2f, seq.Range(-0.3f, 0.3f), c, wrap: true);
            }
        }

        return Transposed(canvas.ToImage());
    }

    /// <summary>A sown field a few days on: the same drill rows with a fine line of green shoots.</summary>
    public static PixelImage SproutedField()
    {
        var canvas = DrilledSoil(71, ColorF.Hex(0x6E4C32), ColorF.Hex(0x2C1B10), ridgeShare: 0.4f);
        var seq = new SeededSequence(72);
        ColorF[] shoot = [ColorF.Hex(0x6DAA3A), ColorF.Hex(0x88C04A), ColorF.Hex(0x5C9530), ColorF.Hex(0xA2D05C)];
        for (int row = 0; row < Rows; row++)
        {
            float rowY = RowCentre(row);
            for (int i = 0; i < 60; i++)
            {
                float x = seq.Range(0, Size);
                float y = rowY + seq.Range(-1f, 1f);
                float length = seq.Range(3f, 6f);
                float lean = seq.Range(-0.6f, 0.6f);
                ColorF c = shoot[seq.Int(0, shoot.Length)];
                canvas.Stroke(x, y, x + (lean * length), y - length, 1.1f, 0.4f, c, wrap: true);
            }
        }

        return Transposed(canvas.ToImage());
    }

    /// <summary>A young crop a hand high in rows over dry earth: the field the sprayer works.</summary>
    public static PixelImage YoungCrop()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            float broad = Noise.Fbm(u, v, 4, 4, 81);
            return ColorF.Ramp(broad, ColorF.Hex(0x6B4E31), ColorF.Hex(0x86653F), ColorF.Hex(0x9A7A50));
        });

        var seq = new SeededSequence(82);
        ColorF[] leaf = [ColorF.Hex(0x3F7A26), ColorF.Hex(0x4E8F2E), ColorF.Hex(0x62A338), ColorF.Hex(0x79B744), ColorF.Hex(0x336A1F)];
        for (int row = 0; row < Rows; row++)
        {
            float rowY = CropRowCentre(row);
            // A soft green band under each row, so it reads as a row from afar.
            canvas.FillShape(0, rowY - 12f, Size, rowY + 12f, (px, py) => MathF.Abs(py - rowY) - 8f, ColorF.Hex(0x3F7026, 0.8f), wrap: true, softness: 5f);
            for (int plant = 0; plant < 34; plant++)
            {
                float cx = ((plant + seq.Range(0.2f, 0.8f)) * Size / 34f) % Size;
                float cy = rowY + seq.Range(-2f, 2f);
                int leaves = seq.Int(5, 8);
                for (int i = 0; i < leaves; i++)
                {
                    float angle = seq.Range(0f, MathF.Tau);
                    float length = seq.Range(6f, 12f);
                    float ex = cx + (MathF.Cos(angle) * length);
                    float ey = cy + (MathF.Sin(angle) * length * 0.8f);
                    ColorF c = leaf[seq.Int(0, leaf.Length)];
                    canvas.Stroke(cx + 0.8f, cy + 1f, ex + 0.8f, ey + 1f, 1.8f, 0.6f, ColorF.Hex(0x1E2E12, 0.35f), wrap: true);
                    canvas.Stroke(cx, cy, ex, ey, 1.9f, 0.5f, c, wrap: true);
                }
            }
        }

        return Transposed(canvas.ToImage());
    }

    /// <summary>The spray's film on a crop, see-through: a cool glistening tint with fine droplets.</summary>
    public static PixelImage SprayFilm()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill((x, y) =>
        {
            // A film in drifts where the mist settled thickest, the leaves clear between them.
            float n = Noise.Fbm(x / (float)Size, y / (float)Size, 6, 3, 91);
            return ColorF.Hex(0x9ED6E6, Math.Clamp((n - 0.3f) * 0.9f, 0.01f, 0.3f));
        });

        var seq = new SeededSequence(92);
        for (int i = 0; i < 450; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            float r = seq.Range(0.5f, 1.1f);
            canvas.Disc(x, y, r, ColorF.Hex(0xE8F8FF, seq.Range(0.45f, 0.9f)), wrap: true);
        }

        return canvas.ToImage();
    }

    /// <summary>A wet patch of ground, see-through: darkened soil, thickest in the middle, with a glint or two.</summary>
    public static PixelImage WetPatch()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            // Strongest along the middle of the way the water fell, fading to both sides.
            float across = MathF.Abs(v - 0.5f) * 2f;
            float edge = Math.Clamp((1f - across) * 2.2f, 0f, 1f);
            float n = Noise.Fbm(u, v, 5, 4, 101);
            // Never quite clear, so the wet colour carries right out to the edges and the rows meet.
            float a = MathF.Max(0.01f, edge * (0.2f + (n * 0.25f)));
            return ColorF.Hex(0x1C130C, a);
        });

        var seq = new SeededSequence(102);
        for (int i = 0; i < 60; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(Size * 0.3f, Size * 0.7f);
            canvas.Ellipse(x, y, seq.Range(1.5f, 4f), seq.Range(0.6f, 1.2f), 0f, ColorF.Hex(0xD6EEF7, 0.9f), wrap: true);
        }

        return canvas.ToImage();
    }

    /// <summary>The whole field watered: dark soaked soil over the sown rows, puddles glinting here and there.</summary>
    public static PixelImage WateredField()
    {
        var canvas = DrilledSoil(111, ColorF.Hex(0x3E3026), ColorF.Hex(0x15100C), ridgeShare: 0.4f);
        var seq = new SeededSequence(112);
        ColorF[] shoot = [ColorF.Hex(0x5E9E32), ColorF.Hex(0x7CB843), ColorF.Hex(0x4F8A2A)];
        for (int row = 0; row < Rows; row++)
        {
            float rowY = RowCentre(row);
            for (int i = 0; i < 50; i++)
            {
                float x = seq.Range(0, Size);
                float y = rowY + seq.Range(-1f, 1f);
                float length = seq.Range(2.5f, 5f);
                canvas.Stroke(x, y, x + seq.Range(-2f, 2f), y - length, 0.9f, 0.35f, shoot[seq.Int(0, shoot.Length)], wrap: true);
            }
        }

        for (int i = 0; i < 70; i++)
        {
            float x = seq.Range(0, Size);
            // Puddles lie in the troughs between rows, kept off the texture's edges.
            float y = Math.Clamp(RowCentre(seq.Int(0, Rows)) + (Size / (float)Rows / 2f), 12f, Size - 12f);
            float rx = seq.Range(4f, 12f);
            canvas.Ellipse(x, y, rx, seq.Range(2f, 4f), 0f, ColorF.Hex(0x7C9DB8, 0.75f), wrap: true, softness: 1.5f);
            canvas.Ellipse(x - (rx * 0.3f), y - 0.5f, rx * 0.4f, 0.7f, 0f, ColorF.Hex(0xE4F4FB, 0.7f), wrap: true);
        }

        return Transposed(canvas.ToImage());
    }

    /// <summary>Falling water, see-through: bright streaks running down the texture (along v).</summary>
    public static PixelImage FallingWater()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            // Stretched along the fall: long streaks of thicker and thinner water.
            float streak = Noise.Fbm(u, v, 24, 2, 3, 121);
            float foam = Noise.Fbm(u, v, 8, 8, 2, 122);
            float t = Math.Clamp((streak * 1.6f) - 0.45f, 0f, 1f);
            ColorF c = ColorF.Lerp(ColorF.Hex(0x4C9BD6), ColorF.Hex(0xDDF2FF), t);
            // Strands of water side by side with clear gaps between them; a strand is thickest
            // where a streak runs down it.
            float strand = MathF.Pow(MathF.Sin(u * MathF.PI * Strands), 2f);
            return c.WithAlpha(Math.Clamp(strand * (0.45f + (t * 0.6f) + ((foam - 0.5f) * 0.2f)), 0.01f, 1f));
        });

        return canvas.ToImage();
    }

    /// <summary>
    /// The centre line of drill row <paramref name="row"/>, a quarter of a row's spacing in from the
    /// texture's edge, so the edge falls on a furrow's even floor, clear of its seed and its ridge.
    /// </summary>
    private static float RowCentre(int row) => (row + 0.25f) * Size / Rows;

    /// <summary>The centre line of crop row <paramref name="row"/>: the texture's edge falls halfway between two rows.</summary>
    private static float CropRowCentre(int row) => (row + 0.5f) * Size / Rows;

    /// <summary>
    /// Soil drawn into drill rows: a trough along each row's centre line and a ridge between rows,
    /// the ridge <paramref name="ridgeShare"/> of the space between two rows (narrower is sharper).
    /// </summary>
    private static PixelCanvas DrilledSoil(uint seed, ColorF ridge, ColorF trough, float ridgeShare)
    {
        var canvas = new PixelCanvas(Size, Size);
        const float period = Size / (float)Rows;
        canvas.Fill((x, y) =>
        {
            float u = x / (float)Size;
            float v = y / (float)Size;
            float wobble = (Noise.Fbm(u, v, 3, 6, 2, seed) - 0.5f) * 3f;
            // 0 on a row's centre line, 1 halfway between two rows.
            float along = (((y + wobble - (period * 0.25f)) % period) + period) % period;
            float phase = MathF.Min(along, period - along) / (period / 2f);
            float profile = Math.Clamp((phase - (1f - ridgeShare)) / ridgeShare, 0f, 1f);
            profile = profile * profile * (3f - (2f * profile));
            float grain = Noise.Fbm(u, v, 32, 3, seed + 1);
            float t = Math.Clamp((profile * 0.85f) + ((grain - 0.5f) * 0.35f) + 0.08f, 0f, 1f);
            return ColorF.Lerp(trough, ridge, t);
        });

        var seq = new SeededSequence(seed + 2);
        for (int i = 0; i < 500; i++)
        {
            float x = seq.Range(0, Size);
            float y = seq.Range(0, Size);
            float r = seq.Range(0.7f, 1.6f);
            ColorF under = canvas.Get((int)x, (int)y);
            canvas.Disc(x + 0.5f, y + 0.6f, r, under.Shade(0.6f).WithAlpha(0.5f), wrap: true);
            canvas.Disc(x, y, r, under.Shade(1.2f), wrap: true);
        }

        return canvas;
    }

    /// <summary>The image turned on its diagonal, so rows drawn across it run down it.</summary>
    private static PixelImage Transposed(PixelImage image)
    {
        var turned = new PixelImage(image.Height, image.Width);
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b, a) = image.GetPixel(x, y);
                turned.SetPixel(y, x, r, g, b, a);
            }
        }

        return turned;
    }
}
