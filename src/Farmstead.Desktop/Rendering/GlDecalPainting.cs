using System.Numerics;
using EngineTexture = Farmstead.Engine.Rendering.Texture2D;

namespace Farmstead.Desktop.Rendering;

/// <summary>The GL side of <see cref="DecalPainter"/>: its layer textures, and each decal drawn into one with its own mesh and texture.</summary>
internal sealed class GlDecalPainting : IDisposable
{
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly Lazy<PaintShader> _shader = new(() => new PaintShader());

    public GlDecalPainting(MeshCache meshes, TextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
    }

    /// <summary>Rebinds what the frame draws into after painting (the window, or a multisampled target).</summary>
    public Action RestoreTarget { get; set; } = static () => { };

    /// <summary>The frame being drawn, which keeps the decals' GPU copies marked as in use.</summary>
    public long Frame { get; set; }

    public IPaintTarget MakeTarget(int width, int height, ushort[]? initial) => new GlPaintTarget(width, height, initial, RestoreTarget);

    public void Draw(Decal decal, Matrix4x4 toLayer)
    {
        if (decal.Mesh is not { } mesh || _meshes.Get(mesh, Frame) is not { } gpu)
        {
            return;
        }

        var texture = _textures.Get(decal.Material!.mainTexture ?? EngineTexture.whiteTexture, Frame);
        _shader.Value.Draw(gpu.Mesh, texture, decal.Material, toLayer);
    }

    /// <summary>Frees the GPU copy of a layer's quad.</summary>
    public void Released(DecalLayer layer)
    {
        if (layer.Quad is { } quad)
        {
            _meshes.Release(quad);
        }
    }

    public void Dispose()
    {
        if (_shader.IsValueCreated)
        {
            _shader.Value.Dispose();
        }
    }
}
