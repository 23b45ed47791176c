namespace Farmstead.Engine.Rendering;

public enum FilterMode
{
    Point,
    Bilinear,
}

public enum TextureWrapMode
{
    Repeat,
    Clamp,
}

/// <summary>
/// A texture made from pixel data in code. Pixels are straight-alpha RGBA bytes, row 0 at the top.
/// The host uploads it on first use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    private byte[] _rgba;

    public Texture2D(int width, int height, byte[]? rgba = null, string name = "texture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        }

        if (rgba is not null && rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        }

        this.width = width;
        this.height = height;
        this.name = name;
        _rgba = rgba ?? new byte[width * height * 4];
    }

    public string name { get; set; }

    public int width { get; }

    public int height { get; }

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Raised by every change of the pixels, so the host knows to upload again.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<byte> Pixels => _rgba;

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != _rgba.Length)
        {
            throw new ArgumentException("Pixel data must keep the texture's size.", nameof(rgba));
        }

        _rgba = rgba;
        Version++;
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        var i = ((y * width) + x) * 4;
        return Color.FromBytes(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>A 1x1 texture of one colour.</summary>
    public static Texture2D Solid(Color color, string name = "solid")
    {
        var (r, g, b, a) = color.ToBytes();
        return new Texture2D(1, 1, [r, g, b, a], name);
    }

    private static Texture2D? _white;

    /// <summary>Shared plain white texture, for images without a sprite.</summary>
    public static Texture2D whiteTexture => _white ??= Solid(Color.white, "white");
}
