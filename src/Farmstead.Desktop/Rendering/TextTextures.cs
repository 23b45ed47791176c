using Farmstead.Desktop.Text;
using Raylib_cs;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// GPU textures of the text helper's label bitmaps, one per cached bitmap. When the text cache lets a
/// bitmap go, its texture is freed at the end of the frame (the frame's batch may still use it).
/// </summary>
internal sealed class TextTextures : IDisposable
{
    private readonly Dictionary<TextBitmap, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _retired = new();

    public TextTextures(TextRasterizer rasterizer)
    {
        Cache = new TextCache(rasterizer);
        Cache.Evicted += (_, bitmap) =>
        {
            if (_textures.Remove(bitmap, out var texture))
            {
                _retired.Add(texture);
            }
        };
    }

    public TextCache Cache { get; }

    public int Count => _textures.Count;

    public Texture2D Get(TextBitmap bitmap)
    {
        if (_textures.TryGetValue(bitmap, out var texture))
        {
            return texture;
        }

        texture = TextureCache.FromPixels(bitmap.Rgba, bitmap.Width, bitmap.Height);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[bitmap] = texture;
        return texture;
    }

    /// <summary>Frees textures of evicted bitmaps; call after the frame has been drawn.</summary>
    public void EndFrame()
    {
        foreach (var texture in _retired)
        {
            Raylib.UnloadTexture(texture);
        }

        _retired.Clear();
    }

    public void Dispose()
    {
        EndFrame();
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
    }
}
