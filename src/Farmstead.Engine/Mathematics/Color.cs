/*
 * Holds an immutable colour as four floats and converts it to and from bytes and hex text. Hex
 * digits are packed into one uint and split into bytes for FromBytes, while ToBytes goes the other
 * way through ToByte. The constructor and the operators do not clamp, so channels may leave [0, 1]
 * until ToByte limits them.
 */
namespace Farmstead.Engine;

/// <summary>A colour with straight alpha, each channel in [0, 1].</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1f, 1f, 1f);
    public static readonly Color black = new(0f, 0f, 0f);
    public static readonly Color clear = new(0f, 0f, 0f, 0f);
    public static readonly Color red = new(1f, 0f, 0f);
    public static readonly Color green = new(0f, 1f, 0f);
    public static readonly Color blue = new(0f, 0f, 1f);
    public static readonly Color yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(x.r + ((y.r - x.r) * t), x.g + ((y.g - x.g) * t), x.b + ((y.b - x.b) * t), x.a + ((y.a - x.a) * t));
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Scales alpha along with the colour, so white times 0.5 is a half-transparent grey.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    /// <summary>From 0-255 channels, as colours are usually written down.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA"; white when the text is not a colour.</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
        {
            return white;
        }

        if (s.Length == 6)
        {
            // Moves the six digits up and adds opaque alpha, so FF8000 becomes FF8000FF and both
            // forms unpack alike below.
            v = (v << 8) | 0xFF;
        }

        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public (byte R, byte G, byte B, byte A) ToBytes() =>
        (ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>
    /// Clamps as an int before the cast, so 1.2 (306) gives 255 rather than wrapping round.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
