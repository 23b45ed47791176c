/*
 * Keeps one GPU texture per engine texture object, matched by reference, and keeps it in step with
 * the engine side's version number. Get uploads on a miss, refreshes the pixels in place when the
 * version differs, and stamps the entry with the caller's frame number. UnloadUnusedSince reads
 * those stamps to free what has gone idle, and a later Get simply uploads again. IsOpaque works
 * apart from this, scanning pixels on the CPU and remembering the answer per version, so it needs
 * no upload.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineTexture = Farmstead.Engine.Rendering.Texture2D;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures, uploaded on first use and again when the texture's version moves.
/// Textures that repeat get mipmaps so tiled ground does not shimmer in the distance.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = new();
    /// <summary>
    /// Weak keys: a remembered answer outlives the GPU copy's unloading but does not keep the
    /// engine texture itself alive.
    /// </summary>
    private readonly ConditionalWeakTable<EngineTexture, Opacity> _opacity = new();

    public int Count => _textures.Count;

    /// <summary>
    /// The mipmaps flag counts only on the call that creates the entry; later calls get the texture
    /// as it was first made. The frame number must come from the same counter that
    /// UnloadUnusedSince is given.
    /// </summary>
    public Texture2D Get(EngineTexture texture, long frame, bool mipmaps = true)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            entry.LastUsedFrame = frame;
            if (entry.Version != texture.Version)
            {
                Update(entry, texture);
            }

            return entry.Gpu;
        }

        entry = new Entry { Gpu = Load(texture, mipmaps), Version = texture.Version, LastUsedFrame = frame, Mipmaps = mipmaps };
        _textures[texture] = entry;
        return entry.Gpu;
    }

    /// <summary>
    /// True when no texel of <paramref name="texture"/> is more than half see-through, so an opaque
    /// surface wearing it needs no cut-out test (no texture means plain white).
    /// </summary>
    public bool IsOpaque(EngineTexture? texture)
    {
        if (texture is null)
        {
            return true;
        }

        var known = _opacity.GetValue(texture, static _ => new Opacity());
        // A new Opacity starts at version -1, so a texture with any other version is scanned on
        // its first query, then again only after its version changes.
        if (known.Version != texture.Version)
        {
            known.Version = texture.Version;
            known.Opaque = !HasCutOut(texture.Pixels);
        }

        return known.Opaque;
    }

    /// <summary>
    /// The comparison is strict: with frame 100, an entry last used in 99 is freed and one used in
    /// 100 stays.
    /// </summary>
    public void UnloadUnusedSince(long frame)
    {
        _stale.Clear();
        foreach (var (texture, entry) in _textures)
        {
            if (entry.LastUsedFrame < frame)
            {
                Raylib.UnloadTexture(entry.Gpu);
                _stale.Add(texture);
            }
        }

        // Keys are collected first and removed here, so the dictionary is not changed while it is
        // being enumerated.
        foreach (var texture in _stale)
        {
            _textures.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        _textures.Clear();
    }

    /// <summary>Makes a GPU texture from straight-alpha RGBA rows, top row first.</summary>
    public static Texture2D FromPixels(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // The image only borrows the pinned pixels for the upload, so it must not be unloaded
        // through raylib. The span has to hold width * height * 4 bytes, 16 for a 2x2 texture.
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static Texture2D Load(EngineTexture texture, bool mipmaps)
    {
        if (Mipmapped(texture, mipmaps))
        {
            // The whole chain in one upload, made here rather than by GL (see MipChain).
            var chain = MipChain.Build(texture.Pixels, texture.width, texture.height, out var levels);
            uint id;
            fixed (byte* data = chain)
            {
                id = Rlgl.LoadTexture(data, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, levels);
            }

            // The rlgl call returns a bare id, so the struct is filled in by hand. Its Mipmaps
            // count matters: raylib applies trilinear filtering only when it is above 1.
            var made = new Texture2D { Id = id, Width = texture.width, Height = texture.height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(made, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(made, TextureWrap.Repeat);
            return made;
        }

        // Only textures that fail Mipmapped get here, so Configure just sets filter and wrap.
        var gpu = FromPixels(texture.Pixels, texture.width, texture.height);
        Configure(ref gpu, texture, mipmaps);
        return gpu;
    }

    /// <summary>Whether the texture gets mipmaps: one that repeats (tiled ground), filtered smoothly, larger than a texel.</summary>
    private static bool Mipmapped(EngineTexture texture, bool mipmaps) =>
        mipmaps && texture.wrapMode == Farmstead.Engine.Rendering.TextureWrapMode.Repeat && texture.filterMode != Farmstead.Engine.Rendering.FilterMode.Point
        && texture.width > 1 && texture.height > 1;

    private static void Update(Entry entry, EngineTexture texture)
    {
        entry.Version = texture.Version;
        fixed (byte* data = texture.Pixels)
        {
            // This overwrites the base level alone; Configure then regenerates the smaller levels,
            // which would otherwise still show the old pixels.
            Raylib.UpdateTexture(entry.Gpu, data);
        }

        Configure(ref entry.Gpu, texture, entry.Mipmaps);
    }

    /// <summary>
    /// Takes the texture by reference because generating mipmaps writes the new level count back
    /// into the struct.
    /// </summary>
    private static void Configure(ref Texture2D gpu, EngineTexture texture, bool mipmaps)
    {
        var repeat = texture.wrapMode == Farmstead.Engine.Rendering.TextureWrapMode.Repeat;
        var point = texture.filterMode == Farmstead.Engine.Rendering.FilterMode.Point;
        if (Mipmapped(texture, mipmaps))
        {
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(gpu, point ? TextureFilter.Point : TextureFilter.Bilinear);
        }

        Raylib.SetTextureWrap(gpu, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool HasCutOut(ReadOnlySpan<byte> rgba)
    {
        // Alpha is each texel's fourth byte, at offsets 3, 7, 11 and so on; 127 counts as cut out,
        // 128 does not.
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] < 128)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class Opacity
    {
        public int Version = -1;
        public bool Opaque;
    }

    /// <summary>
    /// A class, so Get and Update change the stored entry directly and Gpu can be passed by
    /// reference.
    /// </summary>
    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsedFrame;
        public bool Mipmaps;
    }
}
