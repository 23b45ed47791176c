using System.Diagnostics.CodeAnalysis;
using Raylib_cs;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// A GL texture with a frame buffer per mip level, for painting decals into. The painted ground is
/// opaque and noisy, so 16-bit colour (5, 6 and 5 bits) holds it without visible steps, at half the
/// memory and half the reads of full colour.
/// </summary>
internal sealed unsafe class GlPaintTarget : IPaintTarget
{
    private readonly int _width;
    private readonly int _height;
    private readonly Action _restoreTarget;
    private uint[] _levels;
    private Raylib_cs.Texture2D _texture;

    /// <param name="initial">Every level's texels to start from (see <see cref="GroundImage"/>), or null for black.</param>
    /// <param name="restoreTarget">Rebinds what the frame draws into once painting is done.</param>
    public GlPaintTarget(int width, int height, ushort[]? initial, Action restoreTarget)
    {
        _width = width;
        _height = height;
        _restoreTarget = restoreTarget;
        Rlgl.DrawRenderBatchActive();
        var mipmaps = GroundImage.Levels(width, height);
        var texels = ChainTexels(mipmaps);

        // The whole chain made at once (from the starting picture, else from zeros): no clearing
        // pass and no mipmap pass to begin with.
        Upload(initial is { } given && given.Length == texels ? given : new ushort[texels], mipmaps);
    }

    public int Levels => _levels.Length;

    public Raylib_cs.Texture2D Texture => _texture;

    public void Begin(int level, bool clear)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_levels[level]);
        Rlgl.Viewport(0, 0, Math.Max(1, _width >> level), Math.Max(1, _height >> level));
        // Decals lie flat, seen from above: no depth, no culling of either winding.
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        if (clear)
        {
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
        }
    }

    public void End(bool remakeSmallerLevels)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        if (remakeSmallerLevels)
        {
            var levels = 1;
            Rlgl.GenTextureMipmaps(_texture.Id, _width, _height, PixelFormat.UncompressedR5G6B5, &levels);
        }

        _restoreTarget();
        Rlgl.EnableBackfaceCulling();
    }

    public void Settle()
    {
        Rlgl.DrawRenderBatchActive();
        var mipmaps = _levels.Length;
        var chain = GC.AllocateUninitializedArray<ushort>(ChainTexels(mipmaps));
        // The first level as it is stored; the smaller ones read through their frame buffers (as
        // 8-bit colour, which turns back into the same 5, 6 and 5 bits).
        var top = (ushort*)Rlgl.ReadTexturePixels(_texture.Id, _width, _height, PixelFormat.UncompressedR5G6B5);
        new ReadOnlySpan<ushort>(top, _width * _height).CopyTo(chain);
        Raylib.MemFree(top);
        var at = _width * _height;
        for (var level = 1; level < mipmaps; level++)
        {
            var (w, h) = (Math.Max(1, _width >> level), Math.Max(1, _height >> level));
            Rlgl.EnableFramebuffer(_levels[level]);
            var rgba = Rlgl.ReadScreenPixels(w, h);
            for (var y = 0; y < h; y++)
            {
                // Read top row first; stored bottom row first.
                var row = rgba + ((h - 1 - y) * w * 4);
                var to = at + (y * w);
                for (var x = 0; x < w; x++)
                {
                    var p = row + (x * 4);
                    chain[to + x] = (ushort)(((p[0] >> 3) << 11) | ((p[1] >> 2) << 5) | (p[2] >> 3));
                }
            }

            Raylib.MemFree(rgba);
            at += w * h;
        }

        Rlgl.DisableFramebuffer();
        Release();
        Upload(chain, mipmaps);
    }

    public void Dispose() => Release();

    private int ChainTexels(int mipmaps)
    {
        var texels = 0;
        for (var level = 0; level < mipmaps; level++)
        {
            texels += Math.Max(1, _width >> level) * Math.Max(1, _height >> level);
        }

        return texels;
    }

    /// <summary>A new texture of the whole chain, with a frame buffer on each level.</summary>
    [MemberNotNull(nameof(_levels))]
    private void Upload(ushort[] chain, int mipmaps)
    {
        uint id;
        fixed (ushort* data = chain)
        {
            id = Rlgl.LoadTexture(data, _width, _height, PixelFormat.UncompressedR5G6B5, mipmaps);
        }

        _texture = new Raylib_cs.Texture2D { Id = id, Width = _width, Height = _height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedR5G6B5 };
        _levels = new uint[mipmaps];
        Attach(id, mipmaps);
        _restoreTarget();
    }

    private void Attach(uint id, int mipmaps)
    {
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        for (var level = 0; level < mipmaps; level++)
        {
            _levels[level] = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(_levels[level], id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, level);
        }
    }

    private void Release()
    {
        foreach (var fbo in _levels)
        {
            Rlgl.UnloadFramebuffer(fbo);
        }

        _levels = [];
        if (_texture.Id != 0)
        {
            Rlgl.UnloadTexture(_texture.Id);
            _texture = default;
        }
    }
}
