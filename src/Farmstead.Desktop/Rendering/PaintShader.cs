/*
 * Paints one decal mesh at a time into whatever target is bound: the constructor compiles the
 * shader once, Draw sends the decal's matrix, tiling, texture and colour and then draws with an
 * identity model, since toLayer carries the whole transform.
 */
using System.Numerics;
using Raylib_cs;
using EngineMaterial = Farmstead.Engine.Rendering.Material;

namespace Farmstead.Desktop.Rendering;

/// <summary>The shader that paints decals into a layer texture (see <see cref="DecalLayer"/>).</summary>
internal sealed unsafe class PaintShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _toLayer;
    private readonly int _uvTransform;
    private Raylib_cs.Material _material;

    public PaintShader()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.PaintVertex, ShaderSources.PaintFragment);
        // raylib hands back its default shader when a compile fails, so the id is compared too.
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The decal paint shader did not compile (GLSL 330 needed).");
        }

        _toLayer = Raylib.GetShaderLocation(_shader, "toLayer");
        _uvTransform = Raylib.GetShaderLocation(_shader, "uvTransform");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <param name="toLayer">Column-vector matrix from the uploaded mesh to the layer's clip space.</param>
    public void Draw(Raylib_cs.Mesh mesh, Raylib_cs.Texture2D texture, EngineMaterial material, Matrix4x4 toLayer)
    {
        var scale = material.mainTextureScale;
        var offset = material.mainTextureOffset;
        Raylib.SetShaderValueMatrix(_shader, _toLayer, toLayer);
        // The last term turns the v offset round for the uploaded 1 - v: scale 2 and offset 0 give
        // -1, so the bottom edge at v 1 lands on 2 - 1 = 1 again.
        Raylib.SetShaderValue(_shader, _uvTransform, new Vector4(scale.X, scale.Y, offset.X, 1f - scale.Y - offset.Y), ShaderUniformDataType.Vec4);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = SceneRenderer.ToRaylib(material.color);
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        // Only the map array is freed: UnloadMaterial would also unload the decal's texture, which
        // the caller passed in.
        Raylib.MemFree(_material.Maps);
    }
}
