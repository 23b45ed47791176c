using System.Numerics;

namespace Farmstead.Desktop.Text;

/// <summary>
/// Remembers rendered labels and measured sizes by request, least recently used out first, so the
/// renderer can ask for every label every frame. Main thread only, like the rasteriser it wraps
/// (which it does not own or dispose).
/// </summary>
public sealed class TextCache
{
    public const int DefaultCapacity = 512;

    private readonly TextRasterizer _rasterizer;
    private readonly LruMap<TextRequest, TextBitmap> _bitmaps;
    private readonly LruMap<TextRequest, Vector2> _sizes;

    public TextCache(TextRasterizer rasterizer, int capacity = DefaultCapacity)
    {
        ArgumentNullException.ThrowIfNull(rasterizer);
        _rasterizer = rasterizer;
        _bitmaps = new LruMap<TextRequest, TextBitmap>(capacity);
        _sizes = new LruMap<TextRequest, Vector2>(capacity);
    }

    /// <summary>
    /// Raised when a bitmap leaves the cache (pushed out or cleared), so a holder of a texture made
    /// from it can free that texture.
    /// </summary>
    public event Action<TextRequest, TextBitmap>? Evicted;

    public int Capacity => _bitmaps.Capacity;

    /// <summary>Bitmaps held now.</summary>
    public int Count => _bitmaps.Count;

    /// <summary>The same <see cref="TextBitmap"/> instance for equal requests while it stays cached.</summary>
    public TextBitmap Get(TextRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_bitmaps.TryGet(request, out var bitmap))
        {
            return bitmap;
        }

        bitmap = _rasterizer.Render(request);
        if (_bitmaps.Add(request, bitmap) is { } evicted)
        {
            Evicted?.Invoke(evicted.Key, evicted.Value);
        }

        return bitmap;
    }

    /// <summary><see cref="TextRasterizer.Measure"/>, remembered.</summary>
    public Vector2 Measure(TextRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_sizes.TryGet(request, out var size))
        {
            return size;
        }

        size = _rasterizer.Measure(request);
        _sizes.Add(request, size);
        return size;
    }

    /// <summary>Drops everything, raising <see cref="Evicted"/> for each bitmap.</summary>
    public void Clear()
    {
        _sizes.Clear();
        foreach (var (request, bitmap) in _bitmaps.Clear())
        {
            Evicted?.Invoke(request, bitmap);
        }
    }
}
