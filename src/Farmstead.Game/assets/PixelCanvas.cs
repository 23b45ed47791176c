namespace Farmstead.Game.Assets;

/// <summary>
/// A float RGBA drawing surface the texture generators paint on. Colours are kept premultiplied
/// so transparent layers (icons) compose correctly; shapes are drawn from signed distances for
/// smooth edges. With wrapping on, a shape that crosses an edge continues on the opposite side,
/// which keeps scattered details on ground textures tileable.
/// </summary>
internal sealed class PixelCanvas
{
    private readonly float[] _px;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints every pixel opaque-or-not from a function of its position (x, y in pixels).</summary>
    public void Fill(Func<int, int, ColorF> colorAt)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Set(x, y, colorAt(x, y));
            }
        }
    }

    public void Set(int x, int y, ColorF c)
    {
        int i = ((y * Width) + x) * 4;
        float a = Math.Clamp(c.A, 0f, 1f);
        _px[i] = c.R * a;
        _px[i + 1] = c.G * a;
        _px[i + 2] = c.B * a;
        _px[i + 3] = a;
    }

    /// <summary>Straight-alpha colour at a pixel.</summary>
    public ColorF Get(int x, int y)
    {
        int i = ((y * Width) + x) * 4;
        float a = _px[i + 3];
        if (a <= 0f)
        {
            return ColorF.Clear;
        }

        return new ColorF(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    /// <summary>Lays <paramref name="c"/> over the pixel with the given coverage (0..1).</summary>
    public void Blend(int x, int y, ColorF c, float coverage)
    {
        float sa = Math.Clamp(c.A * coverage, 0f, 1f);
        if (sa <= 0f)
        {
            return;
        }

        int i = ((y * Width) + x) * 4;
        float keep = 1f - sa;
        _px[i] = (c.R * sa) + (_px[i] * keep);
        _px[i + 1] = (c.G * sa) + (_px[i + 1] * keep);
        _px[i + 2] = (c.B * sa) + (_px[i + 2] * keep);
        _px[i + 3] = sa + (_px[i + 3] * keep);
    }

    /// <summary>Multiplies the colour of a pixel (not its alpha) by a factor, for shading.</summary>
    public void ShadePixel(int x, int y, float factor)
    {
        int i = ((y * Width) + x) * 4;
        _px[i] *= factor;
        _px[i + 1] *= factor;
        _px[i + 2] *= factor;
    }

    /// <summary>
    /// Fills the shape given by a signed distance (pixels, negative inside) over a bounding box.
    /// <paramref name="softness"/> widens the edge ramp for blurry shapes.
    /// </summary>
    public void FillShape(float minX, float minY, float maxX, float maxY, Func<float, float, float> distance, ColorF c, bool wrap, float softness = 1f)
    {
        int x0 = (int)MathF.Floor(minX - softness - 1f);
        int x1 = (int)MathF.Ceiling(maxX + softness + 1f);
        int y0 = (int)MathF.Floor(minY - softness - 1f);
        int y1 = (int)MathF.Ceiling(maxY + softness + 1f);
        for (int y = y0; y <= y1; y++)
        {
            int ty = y;
            if (wrap)
            {
                ty = Noise.Wrap(y, Height);
            }
            else if (y < 0 || y >= Height)
            {
                continue;
            }

            for (int x = x0; x <= x1; x++)
            {
                int tx = x;
                if (wrap)
                {
                    tx = Noise.Wrap(x, Width);
                }
                else if (x < 0 || x >= Width)
                {
                    continue;
                }

                float d = distance(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - (d / softness), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(tx, ty, c, coverage);
                }
            }
        }
    }

    public void Disc(float cx, float cy, float radius, ColorF c, bool wrap, float softness = 1f) =>
        FillShape(cx - radius, cy - radius, cx + radius, cy + radius, (x, y) => Sdf.Circle(x - cx, y - cy, radius), c, wrap, softness);

    public void Ellipse(float cx, float cy, float rx, float ry, float angle, ColorF c, bool wrap, float softness = 1f)
    {
        float r = MathF.Max(rx, ry);
        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        FillShape(cx - r, cy - r, cx + r, cy + r, (x, y) =>
        {
            float dx = x - cx;
            float dy = y - cy;
            return Sdf.Ellipse((dx * cos) + (dy * sin), (-dx * sin) + (dy * cos), rx, ry);
        }, c, wrap, softness);
    }

    /// <summary>A stroke from a to b whose half-width tapers from ra to rb.</summary>
    public void Stroke(float ax, float ay, float bx, float by, float ra, float rb, ColorF c, bool wrap, float softness = 1f)
    {
        float r = MathF.Max(ra, rb);
        FillShape(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r,
            (x, y) => Sdf.TaperedSegment(x, y, ax, ay, bx, by, ra, rb), c, wrap, softness);
    }

    public PixelImage ToImage()
    {
        var bytes = new byte[Width * Height * 4];
        for (int p = 0; p < Width * Height; p++)
        {
            int i = p * 4;
            float a = _px[i + 3];
            float inv = a > 0f ? 1f / a : 0f;
            bytes[i] = ToByte(_px[i] * inv);
            bytes[i + 1] = ToByte(_px[i + 1] * inv);
            bytes[i + 2] = ToByte(_px[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }

        return new PixelImage(Width, Height, bytes);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
