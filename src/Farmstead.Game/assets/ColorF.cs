namespace Farmstead.Game.Assets;

/// <summary>A colour with float channels in [0, 1] (sRGB, straight alpha) for painting.</summary>
internal readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF White = new(1f, 1f, 1f);
    public static readonly ColorF Black = new(0f, 0f, 0f);
    public static readonly ColorF Clear = new(0f, 0f, 0f, 0f);

    /// <summary>From 0xRRGGBB.</summary>
    public static ColorF Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static ColorF Lerp(ColorF a, ColorF b, float t) => new(
        a.R + ((b.R - a.R) * t),
        a.G + ((b.G - a.G) * t),
        a.B + ((b.B - a.B) * t),
        a.A + ((b.A - a.A) * t));

    /// <summary>Scales the colour channels, leaving alpha.</summary>
    public ColorF Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public ColorF WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Samples a ramp of evenly spaced stops at t in [0, 1].</summary>
    public static ColorF Ramp(float t, params ColorF[] stops)
    {
        t = Math.Clamp(t, 0f, 1f) * (stops.Length - 1);
        int i = Math.Min((int)t, stops.Length - 2);
        return Lerp(stops[i], stops[i + 1], t - i);
    }
}
