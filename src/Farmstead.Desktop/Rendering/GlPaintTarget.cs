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
        var texels = 0;
        for (var level = 0; level < mipmaps; level++)
        {
            texels += Math.Max(1, width >> level) * Math.Max(1, height >> level);
        }

        // The whole chain made at once (from the starting picture, else from zeros): no clearing
        // pass and no mipmap pass to begin with.
        var start = initial is { } given && given.Length == texels ? given : new ushort[texels];
        uint id;
        fixed (ushort* data = start)
        {
            id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR5G6B5, mipmaps);
        }

        _texture = new Raylib_cs.Texture2D { Id = id, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedR5G6B5 };
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        _levels = new uint[mipmaps];
        for (var level = 0; level < mipmaps; level++)
        {
            _levels[level] = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(_levels[level], id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, level);
        }

        _restoreTarget();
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

    public void Dispose()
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
