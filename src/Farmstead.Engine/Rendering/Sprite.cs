namespace Farmstead.Engine.Rendering;

/// <summary>
/// A region of a texture shown by UI images. <see cref="border"/> (left, bottom, right, top in pixels)
/// keeps corners unscaled when an image is drawn sliced.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect? rect = null, System.Numerics.Vector4 border = default, string? name = null)
    {
        this.texture = texture;
        this.rect = rect ?? new Rect(0, 0, texture.width, texture.height);
        this.border = border;
        this.name = name ?? texture.name;
    }

    public string name { get; set; }

    public Texture2D texture { get; }

    /// <summary>The region in texture pixels (origin top-left).</summary>
    public Rect rect { get; }

    public System.Numerics.Vector4 border { get; }

    public static Sprite Create(Texture2D texture) => new(texture);
}
